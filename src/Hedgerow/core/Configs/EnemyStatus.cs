/*
 * Names the statuses by explicit numbers; Default is 0, the value an unset field holds.
 */
namespace Hedgerow.Core.Configs;

/// <summary>Statuses an enemy can carry.</summary>
public enum EnemyStatus
{
    Default = 0,
    Frozen = 1,
    Burning = 2,
    Poisoned = 3,
    Slow = 4,
    Bleeding = 5,
    Cursed = 6,
    Healing = 7,
    Sleeping = 8,
    Fast = 9,
    Stunned = 10,
    Electrocuted = 11,
}
