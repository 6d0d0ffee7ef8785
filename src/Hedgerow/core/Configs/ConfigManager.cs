using Hedgerow.Engine;

namespace Hedgerow.Core.Configs;

/// <summary>
/// The scene's holder of the tuning records, reached through <see cref="Instance"/>.
/// Registers at creation, ahead of every other component (execution order
/// -1000), so that components reading <see cref="Instance"/> at creation find
/// it. A second holder created while a live one is registered destroys its own
/// object. The records are set by the scene from the tuning files.
/// </summary>
[ExecutionOrder(-1000)]
public sealed class ConfigManager : Behaviour
{
    private static ConfigManager? registered;

    // Player Overall
    public PlayerConfig playerConfig = new();

    // Gameplay Overall
    public GameplayConfig gameplayConfig = new();

    // Enemies
    public EnemyConfig bat = new();
    public EnemyConfig bear = new();
    public EnemyConfig bearBlack = new();
    public EnemyConfig boar = new();
    public EnemyConfig boarMiner = new();
    public EnemyConfig boarPirate = new();
    public EnemyConfig ratBlack = new();
    public EnemyConfig ratInfected = new();
    public EnemyConfig ratPossessed = new();
    public EnemyConfig ratWhite = new();
    public EnemyConfig wolf = new();
    public EnemyConfig caterPillar = new();
    public EnemyConfig caterPillarCave = new();
    public EnemyConfig crawler = new();
    public EnemyConfig larva = new();
    public EnemyConfig meatBug = new();
    public EnemyConfig scarab = new();
    public EnemyConfig scarabPurple = new();
    public EnemyConfig wasp = new();
    public EnemyConfig bossBearPossessed = new();
    public EnemyConfig bossBoarPossessed = new();
    public EnemyConfig bossRatKing = new();
    public EnemyConfig bossBugQueen = new();

    // Skills
    public SkillConfig bomb = new();
    public SkillConfig lightningStrike = new();
    public SkillConfig laneStomp = new();
    public SkillConfig columnDamage = new();
    public SkillConfig frequencyBoost = new();
    public SkillConfig statusDealer = new();

    // Bullets
    public BulletConfig defaultBullet = new();
    public BulletConfig iceBullet = new();
    public BulletConfig fireBullet = new();
    public BulletConfig poisonBullet = new();
    public BulletConfig electroBullet = new();
    public BulletConfig enemyCannonBullet = new();
    public BulletConfig slowBullet = new();

    /// <summary>
    /// The registered holder, or null when there is none. A holder whose object is
    /// gone, or that belongs to a world other than the running one, counts as none.
    /// </summary>
    public static ConfigManager? Instance => IsLive(registered) ? registered : null;

    protected override void Awake()
    {
        if (IsLive(registered) && registered != this)
        {
            World.Destroy(GameObject);
            return;
        }

        registered = this;
    }

    private static bool IsLive(ConfigManager? holder) =>
        holder is not null && !holder.IsGone && holder.World == World.Current;

    // ---------------------------------------------------------------- lookups

    /// <summary>The record of the kind, or null for <see cref="EnemyType.Base"/> and numbers without a kind.</summary>
    public EnemyConfig? GetEnemyConfig(EnemyType type) => type switch
    {
        EnemyType.Bat => bat,
        EnemyType.Bear => bear,
        EnemyType.BearBlack => bearBlack,
        EnemyType.Boar => boar,
        EnemyType.BoarMiner => boarMiner,
        EnemyType.BoarPirate => boarPirate,
        EnemyType.RatBlack => ratBlack,
        EnemyType.RatInfected => ratInfected,
        EnemyType.RatPossessed => ratPossessed,
        EnemyType.RatWhite => ratWhite,
        EnemyType.BossBearPossessed => bossBearPossessed,
        EnemyType.BossBoarPossessed => bossBoarPossessed,
        EnemyType.BossRatKing => bossRatKing,
        EnemyType.Wolf => wolf,
        EnemyType.CaterPillar => caterPillar,
        EnemyType.CaterPillarCave => caterPillarCave,
        EnemyType.Crawler => crawler,
        EnemyType.Larva => larva,
        EnemyType.MeatBug => meatBug,
        EnemyType.Scarab => scarab,
        EnemyType.ScarabPurple => scarabPurple,
        EnemyType.Wasp => wasp,
        EnemyType.BossBugQueen => bossBugQueen,
        _ => null,
    };

    /// <summary>The record of the skill, or null for skills without one.</summary>
    public SkillConfig? GetSkillConfig(SkillType type) => type switch
    {
        SkillType.Bomb => bomb,
        SkillType.LightningStrike => lightningStrike,
        SkillType.LaneStomp => laneStomp,
        SkillType.ColumnDamage => columnDamage,
        SkillType.FrequencyBoost => frequencyBoost,
        SkillType.StatusDealer => statusDealer,
        _ => null,
    };

    /// <summary>The record of the projectile kind, or null for numbers without a kind.</summary>
    public BulletConfig? GetBulletConfig(BulletType type) => type switch
    {
        BulletType.Default => defaultBullet,
        BulletType.Ice => iceBullet,
        BulletType.Electro => electroBullet,
        BulletType.Fire => fireBullet,
        BulletType.Poison => poisonBullet,
        BulletType.EnemyCannon => enemyCannonBullet,
        BulletType.Slow => slowBullet,
        _ => null,
    };

    // ---------------------------------------------------------------- spawn candidates

    /// <summary>Candidates for lanes that are not turned, in a fixed order; a new list on each call.</summary>
    public List<EnemyConfig> GetEnemyConfigsNonBossDefault() =>
        new(12) { bat, bear, bearBlack, boar, boarMiner, boarPirate, ratBlack, ratInfected, ratPossessed, ratWhite, wolf, wasp };

    /// <summary>Candidates for turned lanes, in a fixed order; a new list on each call.</summary>
    public List<EnemyConfig> GetEnemyConfigsNonBossTurnedLane() =>
        new(6) { caterPillar, caterPillarCave, crawler, meatBug, scarab, scarabPurple };

    /// <summary>The bosses with a spawn range that holds the level, each at most once; a new list on each call.</summary>
    public List<EnemyConfig> GetEnemyConfigsBoss(int playerLevel)
    {
        var result = new List<EnemyConfig>(4);
        AddBossIfInRange(result, bossBearPossessed, playerLevel);
        AddBossIfInRange(result, bossBoarPossessed, playerLevel);
        AddBossIfInRange(result, bossRatKing, playerLevel);
        AddBossIfInRange(result, bossBugQueen, playerLevel);
        return result;
    }

    private static void AddBossIfInRange(List<EnemyConfig> result, EnemyConfig boss, int level)
    {
        if (boss.SpawnsAtLevel(level))
        {
            result.Add(boss);
        }
    }
}
