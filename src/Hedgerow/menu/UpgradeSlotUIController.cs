using System.Globalization;
using Hedgerow.Core;
using Hedgerow.Core.Configs;
using Hedgerow.Engine;
using Hedgerow.Engine.UI;
using Hedgerow.I18n;
using Hedgerow.Persistence;
using Hedgerow.Progression;

namespace Hedgerow.Menu;

/// <summary>
/// One row of the upgrade shop: a track of five levels bought in order with
/// saved daisies. It shows a pip per level (bought ones in the bought picture)
/// and the next level's price on its buy button, or "button_max" at the top.
/// The row keeps no level of its own: every call reads the save again. It
/// refreshes on first activation, after a purchase and after every change of
/// language.
/// </summary>
public class UpgradeSlotUIController : Behaviour
{
    public const int MaxLevel = 5;
    protected const int NoPrice = -1;
    private const string MaxKey = "button_max";

    public UpgradeType upgradeType;
    public Image? slotOne;
    public Image? slotTwo;
    public Image? slotThree;
    public Image? slotFour;
    public Image? slotFive;
    public string slotBoughtSprite = string.Empty;
    public GoldUIHandler? goldUIHandler;
    public Text? buttonCostText;
    public int costIncreaseFactor = 1;
    protected PlayerConfig? _playerConfig;
    protected CoreController? _coreController;

    private readonly LanguageChangeListener _language;

    public UpgradeSlotUIController() => _language = new LanguageChangeListener(UpdateVisuals);

    /// <summary>The buy button's click.</summary>
    public void BuyNewLevel()
    {
        var sound = _coreController?.soundPlayer;
        var level = GetLevel();
        if (level == MaxLevel)
        {
            sound?.PlayClickNegative();
            return;
        }

        var price = GetCostForLevel(level + 1);
        if (price == NoPrice)
        {
            sound?.PlayClickNegative();
            return;
        }

        var gold = SaveHandler.GetGold();
        if (gold < price)
        {
            sound?.PlayClickNegative();
            return;
        }

        SaveHandler.SaveGold(gold - price);
        sound?.PlayClickUpgrade();
        goldUIHandler?.UpdateAmount();
        IncreaseLevel();
        UpdateVisuals();
    }

    protected override void Awake() => _coreController = CoreController.Find(World);

    protected override void Start()
    {
        _playerConfig = ConfigManager.Instance?.playerConfig;
        UpdateVisuals();
        _language.Follow();
    }

    protected override void OnDestroy() => _language.Stop();

    /// <summary>The bought pips, then the price of the next level or the top-level text.</summary>
    protected virtual void UpdateVisuals()
    {
        var level = GetLevel();
        MarkBought(slotOne, level >= 1);
        MarkBought(slotTwo, level >= 2);
        MarkBought(slotThree, level >= 3);
        MarkBought(slotFour, level >= 4);
        MarkBought(slotFive, level >= 5);

        if (buttonCostText is null)
        {
            return;
        }

        LocalisedText.SetComposed(buttonCostText, LocalizationManager.Instance?.GetLocalizedValue(MaxKey) ?? MaxKey);
        var price = GetCostForLevel(level + 1);
        if (price != NoPrice)
        {
            buttonCostText.Value = price.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The saved level of the row's track; -1 for a value without one.</summary>
    protected virtual int GetLevel() => upgradeType switch
    {
        UpgradeType.Health => SaveHandler.GetPlayerLevelHealth(),
        UpgradeType.Damage => SaveHandler.GetPlayerLevelDamage(),
        UpgradeType.AttackSpeed => SaveHandler.GetPlayerLevelAttackSpeed(),
        UpgradeType.LaneGoalsShooting => SaveHandler.GetPlayerLevelLaneGoalsShooting(),
        UpgradeType.DaisyIncrease => SaveHandler.GetPlayerLevelDaisyIncrease(),
        UpgradeType.MaxSkillsUsablePerRun => SaveHandler.GetPlayerLevelMaxSkillsUnlockablePerRun(),
        _ => -1,
    };

    /// <summary>Writes the next level; a track without a saved value writes nothing.</summary>
    protected virtual void IncreaseLevel()
    {
        var next = GetLevel() + 1;
        switch (upgradeType)
        {
            case UpgradeType.Health:
                SaveHandler.SaveHealthLevel(next);
                break;
            case UpgradeType.Damage:
                SaveHandler.SaveDamageLevel(next);
                break;
            case UpgradeType.AttackSpeed:
                SaveHandler.SaveAttackSpeedLevel(next);
                break;
            case UpgradeType.LaneGoalsShooting:
                SaveHandler.SaveLaneGoalsShootingLevel(next);
                break;
            case UpgradeType.DaisyIncrease:
                SaveHandler.SaveDaisyIncreaseLevel(next);
                break;
            case UpgradeType.MaxSkillsUsablePerRun:
                SaveHandler.SaveMaxSkillsUnlockablePerRunLevel(next);
                break;
        }
    }

    /// <summary>The price of level 1 to 5 times the row's factor; -1 for any other level.</summary>
    protected virtual int GetCostForLevel(int level) => Prices is { } config
        ? PriceOf(level, config.costLevelOne, config.costLevelTwo, config.costLevelThree, config.costLevelFour, config.costLevelFive)
        : NoPrice;

    /// <summary>The record with the prices: the one taken on first activation, or the loaded one before that.</summary>
    protected PlayerConfig? Prices => _playerConfig ?? ConfigManager.Instance?.playerConfig;

    /// <summary>The price of level 1 to 5 from the five prices of a track times the row's factor; -1 for any other level.</summary>
    protected int PriceOf(int level, int one, int two, int three, int four, int five) => level switch
    {
        1 => one * costIncreaseFactor,
        2 => two * costIncreaseFactor,
        3 => three * costIncreaseFactor,
        4 => four * costIncreaseFactor,
        5 => five * costIncreaseFactor,
        _ => NoPrice,
    };

    // A pip not yet bought keeps the picture it has.
    private void MarkBought(Image? pip, bool bought)
    {
        if (bought && pip is not null)
        {
            pip.SpriteKey = slotBoughtSprite;
        }
    }
}
