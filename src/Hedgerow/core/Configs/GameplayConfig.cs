namespace Hedgerow.Core.Configs;

/// <summary>
/// Tuning of a run: spawn intervals, enemy health growth, statuses, lane goals and
/// their turrets, card rarities and dynamic difficulty. Loaded from
/// "tuning/GameplayConfig.json"; a value missing there keeps the default below.
/// </summary>
public sealed class GameplayConfig
{
    [Positive]
    public float initialSpawnInterval = 3f;
    public float spawnIntervalDecreaseRate = 0.05f;
    public float spawnIntervalDecreaseRatePerTurnedLane = 0.05f;

    // Health Increase Per Level
    public int startingLevelOfEnemyHealthIncrease = 15;
    public float enemyHealthIncreasePerLevel = 0.02f;
    [Positive]
    public float minSpwanInterval = 0.2f;
    public int burnDamagePerTick = 10;
    public int poisonDamagePerTick = 10;
    public int electroDamagePerTick = 10;
    public float statusSlowFactor = 0.5f;
    public float enemyChanceToRemoveStatus = 10f;
    [Positive]
    public float timeBetweenApplyStatusDamage = 1f;
    [Positive]
    public float bossOtherEnemiesSpawnInterval = 3f;

    // LaneGoal
    public float laneGoalShootDamageFactor = 0.25f;
    [Positive]
    public float laneGoalBulletSpeedFactor = 0.25f;
    [Positive]
    public float laneGoalShootingFrequency = 2f;
    public int laneGoalHealth = 100;
    public float laneGoalHealPercentage = 25f;
    public float chanceToAddRareCardToDeck = 10f;
    public float chanceToAddEpicCardToDeck = 5f;
    public float chanceToAddLegendaryCardToDeck = 2.5f;

    // Skills
    public int maxEnemiesStatusDealerCanDealStatusTo = 10;

    // Dynamic Difficulty
    public float dynamicHealthFactor = 0.05f;
    public float dynamicSpawnRateFactor = 0.05f;
}
