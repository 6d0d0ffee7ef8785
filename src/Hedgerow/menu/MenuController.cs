using System.Collections;
using Hedgerow.Core;
using Hedgerow.Engine;
using Hedgerow.Engine.Platform;
using Hedgerow.Engine.Rendering;
using Hedgerow.Engine.UI;
using Hedgerow.I18n;
using Hedgerow.Persistence;
using Hedgerow.Scenes;

namespace Hedgerow.Menu;

/// <summary>
/// The main menu's screen switcher and its way out of the menu. It shows one of
/// five screens (start, upgrade, settings, about, skill animals; the hero roster
/// only with the start screen), starts a run with an unlocked hero behind the
/// loader, resets the save, quits and opens the community link. Each public
/// operation is bound to buttons by the menu's builder; on first activation it
/// shows the start screen.
///
/// While the loader is up for a run, nothing else in the menu reacts: the focus
/// is cleared and the loader's canvas covers the buttons until the scene loads.
/// </summary>
public sealed class MenuController : Behaviour
{
    /// <summary>The tag of the input layer's manager object, removed before a run starts.</summary>
    public const string InputHubTag = "Inputhub";

    private const float LoaderHideSeconds = 1f;
    private const float SceneLoadSeconds = 2f;
    private static readonly int StartTrigger = Animator.StringToHash("Start");

    public Button? initialSelectedButtonStart;
    public Button? initialSelectedButtonUpgrade;
    public Button? initialSelectedButtonSettings;
    public Button? initialSelectedButtonAbout;
    public Button? initialSelectedButtonSkillAnimals;
    public GameObject? screenStart;
    public GameObject? screenUpgrade;
    public GameObject? screenSettings;
    public GameObject? screenAbout;
    public GameObject? screenSkillAnimals;
    public GameObject? heroes;
    public Canvas? levelLoaderCanvas;
    public Animator? transition;
    private CoreController? _coreController;

    // Set once the loader is up for a run: a pending hide then leaves the loader on.
    private bool _loading;

    public void ShowStartScreen()
    {
        _coreController?.heroesUnlockController?.UpdateView();
        Show(screenStart, initialSelectedButtonStart, withHeroes: true);
        StartCoroutine(ReduceLevelLoaderCanvasOrder());
    }

    public void ShowUpgradeScreen() => Show(screenUpgrade, initialSelectedButtonUpgrade, withHeroes: false);

    public void ShowSettingsScreen() => Show(screenSettings, initialSelectedButtonSettings, withHeroes: false);

    public void ShowScreenAbout() => Show(screenAbout, initialSelectedButtonAbout, withHeroes: false);

    public void ShowScreenSkillAnimals() => Show(screenSkillAnimals, initialSelectedButtonSkillAnimals, withHeroes: false);

    /// <summary>Starts a run with the hero of this name when it is unlocked; otherwise nothing happens.</summary>
    public void StartGame(string characterName)
    {
        var roster = _coreController?.heroesUnlockController;
        if (roster is null || !roster.IsCharacterUnlocked(characterName))
        {
            return;
        }

        SaveHandler.SetSelectedCharacterClass(characterName);
        _coreController!.soundPlayer?.PlayStartGameClick();
        World.Ui.SetFocused(null);
        _coreController.musicPlayer?.EndMusic();
        roster.PlayAttackAnimation(characterName);
        StartCoroutine(LoadScene(GameScenes.Gameplay));
    }

    /// <summary>Deletes every saved value and opens the menu afresh, in the default language.</summary>
    public void ResetSave()
    {
        Services.Save.DeleteDefaultFile();
        Time.TimeScale = 1f;
        _coreController?.musicPlayer?.EndMusic();

        // The language manager outlives the scene: it takes the saved language (now the default) at once.
        LocalizationManager.Instance?.LoadLanguage(SaveHandler.GetCurrentLanguage());
        if (_coreController is { IsGone: false } hub)
        {
            World.DestroyImmediate(hub.GameObject);
        }

        World.LoadScene(GameScenes.Menu);
    }

    public void QuitGame() => Services.App.Quit();

    /// <summary>Opens the community chat's invitation in the system browser.</summary>
    public void JoinDiscord()
    {
        if (!Services.App.OpenUrl(CommunityLink.Address))
        {
            Log.Warning("The community link " + CommunityLink.Address + " could not be opened.");
        }
    }

    protected override void Awake() => _coreController = CoreController.Find(World);

    protected override void Start() => ShowStartScreen();

    private void Show(GameObject? screen, Button? focus, bool withHeroes)
    {
        SetShown(screenStart, screen);
        SetShown(screenUpgrade, screen);
        SetShown(screenSettings, screen);
        SetShown(screenAbout, screen);
        SetShown(screenSkillAnimals, screen);
        heroes?.SetActive(withHeroes);
        if (_coreController?.deviceConfiguration?.IsMobile() != true)
        {
            World.Ui.SetFocused(focus?.GameObject);
        }
    }

    private static void SetShown(GameObject? candidate, GameObject? shown) =>
        candidate?.SetActive(ReferenceEquals(candidate, shown));

    private IEnumerator LoadScene(string sceneName)
    {
        _loading = true;
        if (levelLoaderCanvas is not null)
        {
            levelLoaderCanvas.Enabled = true;
        }

        transition?.SetTrigger(StartTrigger);
        yield return new WaitForSeconds(SceneLoadSeconds);
        if (_coreController is { IsGone: false } hub)
        {
            World.Destroy(hub.GameObject);
        }

        if (World.FindWithTag(InputHubTag) is { } inputHub)
        {
            World.Destroy(inputHub);
        }

        World.LoadScene(sceneName);
    }

    private IEnumerator ReduceLevelLoaderCanvasOrder()
    {
        yield return new WaitForSeconds(LoaderHideSeconds);
        if (!_loading && levelLoaderCanvas is not null)
        {
            levelLoaderCanvas.Enabled = false;
        }
    }
}
