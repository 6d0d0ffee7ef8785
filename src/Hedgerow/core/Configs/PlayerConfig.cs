namespace Hedgerow.Core.Configs;

/// <summary>
/// Tuning of the hero and the farm: farm health, the experience curve, projectile
/// growth, permanent-upgrade percentages, hero unlocks and prices. Loaded from
/// "tuning/PlayerConfig.json"; a value missing there keeps the default below.
/// </summary>
public sealed class PlayerConfig
{
    public float farmHealth = 200f;

    // In-Game
    public int baseXpNeededForLevelUp = 50;
    public float increaseXpNeededEachLevelFactor = 1.05f;
    public float bulletDamageIncreasePerLevel = 2f;
    [Positive]
    public float bulletFrequencyAtStart = 2f;
    public float bulletFrequencyIncreasePerLevel = 0.1f;
    [Positive]
    public float minimalBulletFrequency = 0.3f;
    public int maxEnemiesHitByBullet = 10;

    // Persistent Upgrades
    public int damagePercentagePerPlayerUpgradeLevel = 5;
    public int healthPercentagePerPlayerUpgradeLevel = 5;
    public int bulletSpeedIncreasePercentagePerPlayerLevelUpgrade = 5;
    public int unlockIceNumberOfDefeatedRats = 99;
    public int unlockFireNumberOfDefeatedEnemies = 999;
    public int unlockPoisonNumberOfDefeatedBosses = 99;
    public int unlockElectroLongestRunInSeconds = 1140;
    public int costLevelOne = 100;
    public int costLevelTwo = 200;
    public int costLevelThree = 400;
    public int costLevelFour = 800;
    public int costLevelFive = 1600;
    public float damageIncreasePerSkillUpgradeLevel = 0.5f;
    public float cooldownDecreasePerSkillUpgradeLevel = 0.4f;
    public float durationIncreasePerSkillUpgradeLevel = 0.3f;
    public int costSkillAnimalLevelOne = 200;
    public int costSkillAnimalLevelTwo = 400;
    public int costSkillAnimalLevelThree = 800;
    public int costSkillAnimalLevelFour = 1600;
    public int costSkillAnimalLevelFive = 3200;
}
