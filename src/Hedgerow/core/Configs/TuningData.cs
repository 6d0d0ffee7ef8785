namespace Hedgerow.Core.Configs;

/// <summary>
/// One complete set of tuning records, as read from the tuning files: the two
/// overall records and one record per enemy kind, skill and projectile kind
/// that has one.
/// </summary>
public sealed class TuningData
{
    /// <summary>Enemy kinds with a record (every kind but <see cref="EnemyType.Base"/>), in value order.</summary>
    public static readonly IReadOnlyList<EnemyType> EnemyKinds = Array.FindAll(Enum.GetValues<EnemyType>(), t => t != EnemyType.Base);

    /// <summary>Skills with a record, in value order.</summary>
    public static readonly IReadOnlyList<SkillType> SkillKinds = new[]
    {
        SkillType.Bomb, SkillType.LightningStrike, SkillType.LaneStomp,
        SkillType.ColumnDamage, SkillType.FrequencyBoost, SkillType.StatusDealer,
    };

    /// <summary>Projectile kinds, all of which have a record, in value order.</summary>
    public static readonly IReadOnlyList<BulletType> BulletKinds = Enum.GetValues<BulletType>();

    private readonly Dictionary<EnemyType, EnemyConfig> enemies = new();
    private readonly Dictionary<SkillType, SkillConfig> skills = new();
    private readonly Dictionary<BulletType, BulletConfig> bullets = new();

    public TuningData()
    {
        foreach (var kind in EnemyKinds)
        {
            enemies[kind] = new EnemyConfig();
        }

        foreach (var kind in SkillKinds)
        {
            skills[kind] = new SkillConfig();
        }

        foreach (var kind in BulletKinds)
        {
            bullets[kind] = new BulletConfig();
        }
    }

    public PlayerConfig PlayerConfig { get; } = new();

    public GameplayConfig GameplayConfig { get; } = new();

    /// <summary>The record of an enemy kind; throws for <see cref="EnemyType.Base"/>, which has none.</summary>
    public EnemyConfig Enemy(EnemyType kind) => enemies[kind];

    public SkillConfig Skill(SkillType kind) => skills[kind];

    public BulletConfig Bullet(BulletType kind) => bullets[kind];

    /// <summary>Hands every record to a scene's holder.</summary>
    public void ApplyTo(ConfigManager manager)
    {
        manager.playerConfig = PlayerConfig;
        manager.gameplayConfig = GameplayConfig;

        manager.bat = enemies[EnemyType.Bat];
        manager.bear = enemies[EnemyType.Bear];
        manager.bearBlack = enemies[EnemyType.BearBlack];
        manager.boar = enemies[EnemyType.Boar];
        manager.boarMiner = enemies[EnemyType.BoarMiner];
        manager.boarPirate = enemies[EnemyType.BoarPirate];
        manager.ratBlack = enemies[EnemyType.RatBlack];
        manager.ratInfected = enemies[EnemyType.RatInfected];
        manager.ratPossessed = enemies[EnemyType.RatPossessed];
        manager.ratWhite = enemies[EnemyType.RatWhite];
        manager.wolf = enemies[EnemyType.Wolf];
        manager.caterPillar = enemies[EnemyType.CaterPillar];
        manager.caterPillarCave = enemies[EnemyType.CaterPillarCave];
        manager.crawler = enemies[EnemyType.Crawler];
        manager.larva = enemies[EnemyType.Larva];
        manager.meatBug = enemies[EnemyType.MeatBug];
        manager.scarab = enemies[EnemyType.Scarab];
        manager.scarabPurple = enemies[EnemyType.ScarabPurple];
        manager.wasp = enemies[EnemyType.Wasp];
        manager.bossBearPossessed = enemies[EnemyType.BossBearPossessed];
        manager.bossBoarPossessed = enemies[EnemyType.BossBoarPossessed];
        manager.bossRatKing = enemies[EnemyType.BossRatKing];
        manager.bossBugQueen = enemies[EnemyType.BossBugQueen];

        manager.bomb = skills[SkillType.Bomb];
        manager.lightningStrike = skills[SkillType.LightningStrike];
        manager.laneStomp = skills[SkillType.LaneStomp];
        manager.columnDamage = skills[SkillType.ColumnDamage];
        manager.frequencyBoost = skills[SkillType.FrequencyBoost];
        manager.statusDealer = skills[SkillType.StatusDealer];

        manager.defaultBullet = bullets[BulletType.Default];
        manager.iceBullet = bullets[BulletType.Ice];
        manager.fireBullet = bullets[BulletType.Fire];
        manager.poisonBullet = bullets[BulletType.Poison];
        manager.electroBullet = bullets[BulletType.Electro];
        manager.enemyCannonBullet = bullets[BulletType.EnemyCannon];
        manager.slowBullet = bullets[BulletType.Slow];
    }
}
