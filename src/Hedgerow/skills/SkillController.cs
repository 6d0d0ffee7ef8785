using Hedgerow.Core;
using Hedgerow.Core.Configs;
using Hedgerow.Engine;
using Hedgerow.Engine.Platform;
using Hedgerow.Persistence;

namespace Hedgerow.Skills;

/// <summary>
/// The skill dispatcher, one per scene on the hub's <c>skillController</c>. In a run a
/// skill slot (<see cref="Skill"/>) asks it to fire its skill; it also owns the skill
/// formulas: the damage of one hit and the base damage, cooldown and duration at the
/// saved skill-animal level. The base formulas read only the tuning records and the saved
/// levels, so the main menu's upgrade shop shows the same values with its own dispatcher.
/// Every formula reads its inputs anew at each call.
/// </summary>
public sealed class SkillController : Behaviour
{
    private CoreController? _coreController;

    /// <summary>
    /// The damage of one hit of the skill: the base damage at the saved level, raised by
    /// the run's damage cards (each adds the same share of that base). 0 with a warning
    /// for a skill without a tuning record.
    /// </summary>
    public float CalculateSkillDamage(SkillType skillType)
    {
        var record = ConfigManager.Instance?.GetSkillConfig(skillType);
        if (record is null)
        {
            Log.Warning("No tuning record for the skill " + skillType + ": its hit does no damage.");
            return 0f;
        }

        var runLevel = GetCoreController()?.cardSaveHandler?.GetCurrentDamageLevelForSkillType(skillType) ?? 0;
        var baseDamage = CalculateSkillBaseDamage(record.skillDamage, skillType);
        return baseDamage * (((record.damageIncreasePercentagePerLevel * runLevel) / 100f) + 1f);
    }

    /// <summary>The damage plus the saved level's bonus.</summary>
    public float CalculateSkillBaseDamage(float baseDamage, SkillType skillType) =>
        baseDamage + (PlayerConfig.damageIncreasePerSkillUpgradeLevel * (float)GetLevel(skillType));

    /// <summary>The cooldown less the saved level's reduction.</summary>
    public float CalculateSkillBaseCooldown(float baseCooldown, SkillType skillType) =>
        baseCooldown - (PlayerConfig.cooldownDecreasePerSkillUpgradeLevel * (float)GetLevel(skillType));

    /// <summary>The boost's duration plus the saved level's lengthening.</summary>
    public float CalculateSkillBaseDuration(float baseDuration, SkillType skillType) =>
        baseDuration + (PlayerConfig.durationIncreasePerSkillUpgradeLevel * (float)GetLevel(skillType));

    protected override void Awake() => _coreController = CoreController.Find(World);

    private PlayerConfig PlayerConfig => ConfigManager.Instance?.playerConfig ?? DefaultPlayerConfig;

    private static readonly PlayerConfig DefaultPlayerConfig = new();

    private CoreController? GetCoreController()
    {
        if (_coreController is null || _coreController.IsGone)
        {
            _coreController = CoreController.Find(World);
        }

        return _coreController;
    }

    /// <summary>The saved skill-animal level of the skill; -1 for the skills that have none.</summary>
    private int GetLevel(SkillType skillType)
    {
        switch (skillType)
        {
            case SkillType.Bomb: return SaveHandler.GetPlayerLevelSkillBomb();
            case SkillType.LightningStrike: return SaveHandler.GetPlayerLevelSkillLightningStrike();
            case SkillType.ChainLightning: return -1;
            case SkillType.LaneStomp: return SaveHandler.GetPlayerLevelSkillLaneStomp();
            case SkillType.ColumnDamage: return SaveHandler.GetPlayerLevelSkillColumnDamage();
            case SkillType.FrequencyBoost: return SaveHandler.GetPlayerLevelSkillFrequencyBoost();
            case SkillType.StatusDealer: return SaveHandler.GetPlayerLevelSkillStatusDealer();
            default:
                Log.Info("IMPLEMENT ME");
                return -1;
        }
    }
}
