using Hedgerow.Engine;

namespace Hedgerow.Core.Configs;

/// <summary>
/// Tuning of one enemy kind. Loaded from "tuning/enemies/&lt;EnemyType&gt;.json";
/// the templates are set by the scene, not by the file.
/// </summary>
public sealed class EnemyConfig
{
    /// <summary>Name for designers; the game does not read it.</summary>
    public string enemyName = string.Empty;
    public float maxHealth;
    public int experiencePointsValue;
    public int daisyValue;
    [Positive]
    public float attackInterval = 2f;
    public int attackDamage = 5;
    [Positive]
    public float movementSpeed = 1f;
    public bool isSpawner;
    public bool isTurret;
    public bool isBoss;
    public bool isBiggerSize;
    public List<LevelRange> spawnLevels = new();
    public Template? enemyTemplate;

    // Optional
    public Template? bulletTemplate;
    public EnemyConfig? smallEnemyToSpawn;

    /// <summary>Below 0: the gameplay record's boss-fight interval applies.</summary>
    public float bossRegularEnemiesSpawnInterval = -1f;

    /// <summary>Whether a range of <see cref="spawnLevels"/> holds the level.</summary>
    public bool SpawnsAtLevel(int level)
    {
        foreach (var range in spawnLevels)
        {
            if (range.Contains(level))
            {
                return true;
            }
        }

        return false;
    }
}
