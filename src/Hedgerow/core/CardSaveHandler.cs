using Hedgerow.Core.Configs;
using Hedgerow.Engine;
using Hedgerow.Engine.Platform;

namespace Hedgerow.Core;

/// <summary>
/// The upgrades the run's level-up cards have granted. Starts afresh with every
/// run and is never saved; every field is written when a card is picked.
/// </summary>
public sealed class CardSaveHandler : Behaviour
{
    public int currentRunBulletDamageLevel;
    public int currentRunBulletFrequencyLevel;
    public int enemiesHitByBullet = 1;
    public bool isBombUnlocked;
    public bool isLightningStrikeUnlocked;
    public bool isLaneStompUnlocked;
    public bool isColumnDamageUnlocked;
    public bool isFrequencyBoostUnlocked;
    public bool isStatusDealerUnlocked;
    public int currentRunBomDamageLevel;
    public int currentRunBombCooldownReductionLevel;
    public int currentRunLightningStrikeDamageLevel;
    public int currentRunLightningStrikeCooldownReductionLevel;
    public int currentRunLaneStompDamageLevel;
    public int currentRunLaneStompCooldownReductionLevel;
    public bool currentRunLaneStompStunUnlocked;
    public int currentRunColumDamageLevel;
    public int currentRunColumnDamageCooldownReductionLevel;
    public bool currentRunColumnDamageStunUnlocked;
    public int currentRunFrequencyBoostCooldownReductionLevel;
    public int currentRunStatusDealerCooldownReductionLevel;
    public int currentRunStatusDealerEnemiesToDoStatusTo = 1;

    /// <summary>Damage cards of the skill taken in this run, or -1 for a skill without a damage level.</summary>
    public int GetCurrentDamageLevelForSkillType(SkillType skillType)
    {
        switch (skillType)
        {
            case SkillType.Bomb: return currentRunBomDamageLevel;
            case SkillType.LightningStrike: return currentRunLightningStrikeDamageLevel;
            case SkillType.LaneStomp: return currentRunLaneStompDamageLevel;
            case SkillType.ColumnDamage: return currentRunColumDamageLevel;
            default:
                Log.Info("NO DAMAGE LEVEL FOR SKILL " + skillType);
                return -1;
        }
    }

    /// <summary>Cooldown cards of the skill taken in this run, or -1 for a skill without a cooldown level.</summary>
    public int GetCurrentCooldownReductionLevelForSkillType(SkillType skillType)
    {
        switch (skillType)
        {
            case SkillType.Bomb: return currentRunBombCooldownReductionLevel;
            case SkillType.LightningStrike: return currentRunLightningStrikeCooldownReductionLevel;
            case SkillType.LaneStomp: return currentRunLaneStompCooldownReductionLevel;
            case SkillType.ColumnDamage: return currentRunColumnDamageCooldownReductionLevel;
            case SkillType.FrequencyBoost: return currentRunFrequencyBoostCooldownReductionLevel;
            case SkillType.StatusDealer: return currentRunStatusDealerCooldownReductionLevel;
            default:
                Log.Info("NO COOLDOWN REDUCTION LEVEL FOR " + skillType);
                return -1;
        }
    }
}
