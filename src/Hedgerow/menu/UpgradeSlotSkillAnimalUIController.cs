using System.Globalization;
using Hedgerow.Core.Configs;
using Hedgerow.Engine.Platform;
using Hedgerow.Engine.UI;
using Hedgerow.I18n;
using Hedgerow.Persistence;

namespace Hedgerow.Menu;

/// <summary>
/// A shop row for one skill animal: besides the pips and the price it shows the skill's
/// cooldown, damage and duration at the saved level. A skill without a tuning record
/// leaves its description empty; a skill without damage or without a duration shows no
/// line for it.
/// </summary>
public sealed class UpgradeSlotSkillAnimalUIController : UpgradeSlotUIController
{
    private const string CooldownKey = "card_cooldown";
    private const string DamageKey = "upgrade_damage";
    private const string DurationKey = "duration";

    public Text? description;
    public SkillType skillType;

    /// <summary>
    /// The general number format with at most seven significant digits and no trailing
    /// zeros (9.2, 12, 0.5), the same in every culture.
    /// </summary>
    public static string FormatNumber(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    protected override void UpdateVisuals()
    {
        base.UpdateVisuals();
        if (description is null)
        {
            return;
        }

        var config = ConfigManager.Instance?.GetSkillConfig(skillType);
        var skills = _coreController?.skillController;
        if (config is null || skills is null)
        {
            description.Value = string.Empty;
            return;
        }

        var text = Localized(CooldownKey) + ": " + FormatNumber(skills.CalculateSkillBaseCooldown(config.coolDown, skillType)) + "s";
        if (config.skillDamage > 0f)
        {
            text += "\n " + Localized(DamageKey) + ": " + FormatNumber(skills.CalculateSkillBaseDamage(config.skillDamage, skillType));
        }

        if (config.boostDuration > 0f)
        {
            text += "\n" + Localized(DurationKey) + ": " + FormatNumber(skills.CalculateSkillBaseDuration(config.boostDuration, skillType)) + "s";
        }

        LocalisedText.SetComposed(description, text);
    }

    /// <summary>The saved level of the row's skill; -1 unless the row is a skill-animal row.</summary>
    protected override int GetLevel()
    {
        if (upgradeType != UpgradeType.SkillAnimal)
        {
            return -1;
        }

        switch (skillType)
        {
            case SkillType.Bomb: return SaveHandler.GetPlayerLevelSkillBomb();
            case SkillType.LightningStrike: return SaveHandler.GetPlayerLevelSkillLightningStrike();
            case SkillType.LaneStomp: return SaveHandler.GetPlayerLevelSkillLaneStomp();
            case SkillType.ColumnDamage: return SaveHandler.GetPlayerLevelSkillColumnDamage();
            case SkillType.FrequencyBoost: return SaveHandler.GetPlayerLevelSkillFrequencyBoost();
            case SkillType.StatusDealer: return SaveHandler.GetPlayerLevelSkillStatusDealer();
            case SkillType.ChainLightning: return -1;
            default:
                Log.Info("IMPLEMENT ME");
                return -1;
        }
    }

    /// <summary>Writes the next level of the row's skill; a row whose level reads -1 writes nothing.</summary>
    protected override void IncreaseLevel()
    {
        var level = GetLevel();
        if (skillType is SkillType.None or SkillType.TileRemove)
        {
            Log.Info("IMPLEMENT ME");
            return;
        }

        // Without a track the row must never overwrite a saved level with 0.
        if (level < 0)
        {
            return;
        }

        var next = level + 1;
        switch (skillType)
        {
            case SkillType.Bomb:
                SaveHandler.SaveSkillBombLevel(next);
                break;
            case SkillType.LightningStrike:
                SaveHandler.SaveSkillLightningStrikeLevel(next);
                break;
            case SkillType.LaneStomp:
                SaveHandler.SaveSkillLaneStompLevel(next);
                break;
            case SkillType.ColumnDamage:
                SaveHandler.SaveSkillColumnDamageLevel(next);
                break;
            case SkillType.FrequencyBoost:
                SaveHandler.SaveSkillFrequencyBoosLevel(next);
                break;
            case SkillType.StatusDealer:
                SaveHandler.SaveSkillStatusDealerLevel(next);
                break;
        }
    }

    /// <summary>The price of level 1 to 5 of a skill animal times the row's factor; -1 for any other level.</summary>
    protected override int GetCostForLevel(int level) => Prices is { } config
        ? PriceOf(level, config.costSkillAnimalLevelOne, config.costSkillAnimalLevelTwo, config.costSkillAnimalLevelThree, config.costSkillAnimalLevelFour, config.costSkillAnimalLevelFive)
        : NoPrice;

    private static string Localized(string key) => LocalizationManager.Instance?.GetLocalizedValue(key) ?? key;
}
