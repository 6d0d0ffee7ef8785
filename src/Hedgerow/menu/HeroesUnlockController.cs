using System.Globalization;
using Hedgerow.Core;
using Hedgerow.Core.Configs;
using Hedgerow.Engine;
using Hedgerow.Engine.Rendering;
using Hedgerow.Engine.UI;
using Hedgerow.I18n;
using Hedgerow.Persistence;
using Hedgerow.Progression;

namespace Hedgerow.Menu;

/// <summary>
/// The hero roster of the start screen. Kitty is always free; the four
/// elemental heroes unlock by lifetime achievements read from the save at every
/// call. The view shows each hero's locked or unlocked figure, its start button,
/// the name on it ("???" while locked) and the progress towards the unlock. It
/// is rebuilt on first activation, by every return to the start screen and
/// after every change of language.
/// </summary>
public sealed class HeroesUnlockController : Behaviour
{
    public const string NAME_HERO_DEFAULT = "Kitty";
    public const string NAME_HERO_ICE = "Wolfy";
    public const string NAME_HERO_FIRE = "Foxy";
    public const string NAME_HERO_POISON = "Porky";
    public const string NAME_HERO_ELECTRO = "Fluffy";

    private const string LockedName = "???";

    public GameObject? kittyUnlocked;
    public GameObject? wolfyIceNotUnlocked;
    public GameObject? wolfyIceUnlocked;
    public GameObject? foxyFireNotUnlocked;
    public GameObject? foxyFireUnlocked;
    public GameObject? porkyPoisonNotUnlocked;
    public GameObject? porkyPoisonUnlocked;
    public GameObject? fluffyElectroNotUnlocked;
    public GameObject? fluffyElectroUnlocked;
    public GoldUIHandler? goldUIHandler;
    public Text? buttonTextIcy;
    public Text? buttonTextFire;
    public Text? buttonTextPoison;
    public Text? buttonTextElectro;
    public GameObject? buttonIce;
    public GameObject? buttonFire;
    public GameObject? buttonPoison;
    public GameObject? buttonElectro;
    public Text? unlockTextIcy;
    public Text? unlockTextFire;
    public Text? unlockTextPoison;
    public Text? unlockTextElectro;
    private CoreController? _coreController;
    private PlayerConfig? _playerConfig;

    private readonly LanguageChangeListener _language;

    public HeroesUnlockController() => _language = new LanguageChangeListener(UpdateView);

    protected override void Awake()
    {
        _coreController = CoreController.Find(World);
        _playerConfig = ConfigManager.Instance?.playerConfig;
    }

    protected override void Start()
    {
        UpdateView();
        _language.Follow();
    }

    protected override void OnDestroy() => _language.Stop();

    /// <summary>Whether the hero of this name may start a run; any other name is never unlocked.</summary>
    public bool IsCharacterUnlocked(string characterName)
    {
        if (_coreController?.devConfig is { allCharactersUnlocked: true })
        {
            return true;
        }

        return characterName switch
        {
            NAME_HERO_DEFAULT => true,
            NAME_HERO_ICE => IsHeroIceUnlocked(),
            NAME_HERO_FIRE => IsHeroFireUnlocked(),
            NAME_HERO_POISON => IsHeroPoisonUnlocked(),
            NAME_HERO_ELECTRO => IsHeroElectroUnlocked(),
            _ => false,
        };
    }

    /// <summary>Shows every elemental hero as locked or unlocked, with its name and progress; Kitty is left as built.</summary>
    public void UpdateView()
    {
        var defeat = Word("defeat", "Defeat");
        var survive = Word("survive", "Survive");
        var rats = Word("rats", "Rats");
        var enemies = Word("enemies", "Enemies");
        var bosses = Word("bosses", "Bosses");
        var minutes = Word("minutes", "Minutes");
        var config = GetPlayerConfig();

        ShowHero(NAME_HERO_ICE, wolfyIceNotUnlocked, wolfyIceUnlocked, buttonIce, buttonTextIcy, unlockTextIcy,
            Count(defeat, config.unlockIceNumberOfDefeatedRats, rats, SaveHandler.GetDefeatedRats()));
        ShowHero(NAME_HERO_FIRE, foxyFireNotUnlocked, foxyFireUnlocked, buttonFire, buttonTextFire, unlockTextFire,
            Count(defeat, config.unlockFireNumberOfDefeatedEnemies, enemies, SaveHandler.GetDefeatedEnemies()));
        ShowHero(NAME_HERO_POISON, porkyPoisonNotUnlocked, porkyPoisonUnlocked, buttonPoison, buttonTextPoison, unlockTextPoison,
            Count(defeat, config.unlockPoisonNumberOfDefeatedBosses, bosses, SaveHandler.GetDefeatedBosses()));
        ShowHero(NAME_HERO_ELECTRO, fluffyElectroNotUnlocked, fluffyElectroUnlocked, buttonElectro, buttonTextElectro, unlockTextElectro,
            Survive(survive, config.unlockElectroLongestRunInSeconds, minutes, SaveHandler.GetLongestRunInSeconds()));
    }

    /// <summary>The unlocked figure of that hero plays its attack; any other name does nothing.</summary>
    public void PlayAttackAnimation(string characterName)
    {
        var figure = characterName switch
        {
            NAME_HERO_DEFAULT => kittyUnlocked,
            NAME_HERO_ICE => wolfyIceUnlocked,
            NAME_HERO_FIRE => foxyFireUnlocked,
            NAME_HERO_POISON => porkyPoisonUnlocked,
            NAME_HERO_ELECTRO => fluffyElectroUnlocked,
            _ => null,
        };

        if (figure is not null && !figure.IsGone)
        {
            figure.GetComponent<CreatureFigure>()?.Attack();
        }
    }

    /// <summary>Whole minutes and whole seconds, each at least two digits: 754 gives "12:34", 6000 "100:00".</summary>
    public string GetFormattedElapsedTime(float inputTime) => RunTimer.FormatClock(inputTime);

    private bool IsHeroIceUnlocked() => SaveHandler.GetDefeatedRats() >= GetPlayerConfig().unlockIceNumberOfDefeatedRats;

    private bool IsHeroFireUnlocked() => SaveHandler.GetDefeatedEnemies() >= GetPlayerConfig().unlockFireNumberOfDefeatedEnemies;

    private bool IsHeroPoisonUnlocked() => SaveHandler.GetDefeatedBosses() >= GetPlayerConfig().unlockPoisonNumberOfDefeatedBosses;

    private bool IsHeroElectroUnlocked() => SaveHandler.GetLongestRunInSeconds() >= GetPlayerConfig().unlockElectroLongestRunInSeconds;

    /// <summary>The kept tuning record, fetched again when none was kept.</summary>
    private PlayerConfig GetPlayerConfig() => _playerConfig ??= ConfigManager.Instance?.playerConfig ?? new PlayerConfig();

    private void ShowHero(string name, GameObject? locked, GameObject? unlocked, GameObject? button, Text? buttonText, Text? progress, string progressText)
    {
        var isUnlocked = IsCharacterUnlocked(name);
        locked?.SetActive(!isUnlocked);
        unlocked?.SetActive(isUnlocked);
        button?.SetActive(isUnlocked);
        if (buttonText is not null)
        {
            buttonText.Value = isUnlocked ? name : LockedName;
        }

        if (progress is not null)
        {
            LocalisedText.SetComposed(progress, isUnlocked ? string.Empty : progressText);
        }
    }

    /// <summary>The word of the key, or its English word when the language has none.</summary>
    private static string Word(string key, string english)
    {
        var manager = LocalizationManager.Instance;
        if (manager is null)
        {
            return english;
        }

        var text = manager.GetLocalizedValue(key);
        return text == key ? english : text;
    }

    /// <summary>"Defeat 99 Rats (12/99)".</summary>
    private static string Count(string verb, int threshold, string noun, int value) =>
        verb + " " + Whole(threshold) + " " + noun + " (" + Whole(value) + "/" + Whole(threshold) + ")";

    /// <summary>"Survive 19 Minutes (12:34)": a threshold between whole minutes is shown rounded up, never promising less.</summary>
    private string Survive(string verb, int thresholdSeconds, string noun, int longestRun)
    {
        var wholeMinutes = (int)Math.Ceiling(thresholdSeconds / 60.0);
        return verb + " " + Whole(wholeMinutes) + " " + noun + " (" + GetFormattedElapsedTime(longestRun) + ")";
    }

    private static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);
}
