/*
 * Checks ConfigManager in two roles: as a lookup from enemy, skill and bullet kinds to config
 * records, and as the single registered Instance of a scene. Most tests call LoadHolder, which
 * loads a scene with one manager, and then compare a lookup's result by reference with the public
 * field read through reflection. The later tests build their own scenes to pin down which manager
 * survives when there are two, what a further scene load does to Instance, and that it is set
 * before other components wake.
 */
using System.Reflection;
using Hedgerow.Core.Configs;
using Hedgerow.Engine;
using Hedgerow.Engine.Hosting;

namespace Hedgerow.Tests.Core;

public sealed class ConfigManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// With this set, an exception inside a component hook is meant to surface in the test instead
    /// of leaving a half-initialised scene to be judged by the assertions.
    /// </summary>
    public ConfigManagerTests() => host.World.ThrowOnHookFailure = true;

    public void Dispose() => host.Dispose();

    /// <summary>A holder whose every record is a distinct object, so a lookup that returns the wrong field shows.</summary>
    private ConfigManager LoadHolder()
    {
        ConfigManager? manager = null;
        host.World.RegisterScene("Holder", w => manager = new GameObject(w, "ConfigManager").AddComponent(new ConfigManager()));
        host.World.LoadSceneNow("Holder");
        return manager!;
    }

    /// <summary>
    /// Only public instance fields are found. A misspelt or renamed field makes GetField return
    /// null, so the helper throws at once rather than comparing against nothing.
    /// </summary>
    private static object? Field(ConfigManager manager, string name) =>
        typeof(ConfigManager).GetField(name, BindingFlags.Instance | BindingFlags.Public)!.GetValue(manager);

    /// <summary>
    /// Turns an enum name into its field name by changing the first letter alone: BoarMiner becomes
    /// boarMiner.
    /// </summary>
    private static string LowerFirst(string name) => char.ToLowerInvariant(name[0]) + name[1..];

    /// <summary>
    /// Cases come from the tuning data's own list of kinds, so a kind added there is tested here
    /// without an edit, provided its field follows the naming rule.
    /// </summary>
    public static TheoryData<EnemyType> EnemyKinds => new(TuningData.EnemyKinds);

    [Theory]
    [MemberData(nameof(EnemyKinds))]
    public void EnemyLookupGivesTheFieldOfTheSameName(EnemyType kind)
    {
        var manager = LoadHolder();
        Assert.Same(Field(manager, LowerFirst(kind.ToString())), manager.GetEnemyConfig(kind));
    }

    [Theory]
    [InlineData(SkillType.Bomb, "bomb")]
    [InlineData(SkillType.LightningStrike, "lightningStrike")]
    [InlineData(SkillType.LaneStomp, "laneStomp")]
    [InlineData(SkillType.ColumnDamage, "columnDamage")]
    [InlineData(SkillType.FrequencyBoost, "frequencyBoost")]
    [InlineData(SkillType.StatusDealer, "statusDealer")]
    public void SkillLookupGivesItsField(SkillType kind, string field)
    {
        var manager = LoadHolder();
        Assert.Same(Field(manager, field), manager.GetSkillConfig(kind));
    }

    /// <summary>
    /// Bullet fields carry a "Bullet" suffix, so LowerFirst cannot derive them and each pair is
    /// spelled out.
    /// </summary>
    [Theory]
    [InlineData(BulletType.Default, "defaultBullet")]
    [InlineData(BulletType.Ice, "iceBullet")]
    [InlineData(BulletType.Electro, "electroBullet")]
    [InlineData(BulletType.Fire, "fireBullet")]
    [InlineData(BulletType.Poison, "poisonBullet")]
    [InlineData(BulletType.EnemyCannon, "enemyCannonBullet")]
    [InlineData(BulletType.Slow, "slowBullet")]
    public void BulletLookupGoesByNameNotByPosition(BulletType kind, string field)
    {
        var manager = LoadHolder();
        Assert.Same(Field(manager, field), manager.GetBulletConfig(kind));
    }

    [Fact]
    public void KindsWithoutARecordGiveNone()
    {
        var manager = LoadHolder();
        // Named kinds without a record and casts outside the handled values, negative ones
        // included, must both come back as null rather than throw.
        Assert.Null(manager.GetEnemyConfig(EnemyType.Base));
        Assert.Null(manager.GetEnemyConfig((EnemyType)24));
        Assert.Null(manager.GetEnemyConfig((EnemyType)(-1)));
        Assert.Null(manager.GetSkillConfig(SkillType.None));
        Assert.Null(manager.GetSkillConfig(SkillType.ChainLightning));
        Assert.Null(manager.GetSkillConfig(SkillType.TileRemove));
        Assert.Null(manager.GetSkillConfig((SkillType)9));
        Assert.Null(manager.GetBulletConfig((BulletType)7));
    }

    [Fact]
    public void CandidateListsHoldTheirKindsInOrderAndAreFresh()
    {
        var manager = LoadHolder();
        string[] normal = ["bat", "bear", "bearBlack", "boar", "boarMiner", "boarPirate", "ratBlack", "ratInfected", "ratPossessed", "ratWhite", "wolf", "wasp"];
        string[] turned = ["caterPillar", "caterPillarCave", "crawler", "meatBug", "scarab", "scarabPurple"];

        var normalList = manager.GetEnemyConfigsNonBossDefault();
        var turnedList = manager.GetEnemyConfigsNonBossTurnedLane();

        // Assert.Equal on sequences also compares order and length, so this pins the exact
        // candidate order, not just membership.
        Assert.Equal(normal.Select(n => Field(manager, n)), normalList.Cast<object>());
        Assert.Equal(turned.Select(n => Field(manager, n)), turnedList.Cast<object>());
        Assert.DoesNotContain(manager.larva, normalList);
        Assert.DoesNotContain(manager.larva, turnedList);

        // Emptying the returned list must not reach the manager: the next call still has to give
        // all 12 entries, which fails if one cached list is handed out.
        normalList.Clear();
        Assert.Equal(12, manager.GetEnemyConfigsNonBossDefault().Count);
    }

    [Theory]
    [InlineData(25, new string[0])]
    [InlineData(10, new[] { "bossRatKing" })]
    [InlineData(30, new[] { "bossBearPossessed", "bossRatKing" })]
    [InlineData(40, new[] { "bossBearPossessed", "bossRatKing", "bossBugQueen" })]
    public void BossListHoldsEachBossWithAMatchingRangeOnceInOrder(int level, string[] expected)
    {
        var manager = LoadHolder();
        // A maxLevel of -1 leaves the range open, so this boss matches 10 to 19 and everything
        // from 30 up. Level 25 falls in the gap and yields no boss.
        manager.bossRatKing.spawnLevels = [new() { minLevel = 10, maxLevel = 19 }, new() { minLevel = 30, maxLevel = -1 }];
        // Both ranges include level 30, yet the boss may appear only once in the result. At level
        // 40 only the second range matches, through its inclusive upper end.
        manager.bossBearPossessed.spawnLevels = [new() { minLevel = 30, maxLevel = 30 }, new() { minLevel = 30, maxLevel = 40 }];
        manager.bossBugQueen.spawnLevels = [new() { minLevel = 40, maxLevel = 40 }];

        var bosses = manager.GetEnemyConfigsBoss(level);

        // Expected order is not the order of the assignments above: at level 40 bossBearPossessed
        // comes before bossRatKing, then bossBugQueen.
        Assert.Equal(expected.Select(n => Field(manager, n)), bosses.Cast<object>());
    }

    /// <summary>
    /// An open top does not loosen the bottom: with 5 and -1, level 4 is outside while 5 and 5000
    /// are inside. Both ends count, so 3 to 7 holds 7 but not 8.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, true)]
    [InlineData(0, 0, 1, false)]
    [InlineData(5, -1, 4, false)]
    [InlineData(5, -1, 5, true)]
    [InlineData(5, -1, 5000, true)]
    [InlineData(3, 7, 7, true)]
    [InlineData(3, 7, 8, false)]
    public void LevelRangeIsInclusiveAndMinusOneIsOpen(int min, int max, int level, bool inside) =>
        Assert.Equal(inside, new LevelRange { minLevel = min, maxLevel = max }.Contains(level));

    [Fact]
    public void SecondHolderInASceneDestroysItsOwnObject()
    {
        ConfigManager? first = null;
        ConfigManager? second = null;
        host.World.RegisterScene("Two", w =>
        {
            first = new GameObject(w, "A").AddComponent(new ConfigManager());
            second = new GameObject(w, "B").AddComponent(new ConfigManager());
        });

        host.World.LoadSceneNow("Two");
        // A frame is run before the check, so the test does not demand that the second object is
        // gone the moment loading ends.
        host.Step();

        Assert.Same(first, ConfigManager.Instance);
        Assert.True(second!.GameObject.IsGone);
    }

    [Fact]
    public void NextScenesHolderRegistersAfterASceneLoad()
    {
        var first = LoadHolder();
        // Loading the scene again reruns its builder and makes a new manager. Instance must move
        // on to it; if the old registration lingered, the newcomer would be treated as a
        // duplicate.
        host.World.LoadSceneNow("Holder");

        Assert.NotNull(ConfigManager.Instance);
        Assert.NotSame(first, ConfigManager.Instance);
        Assert.False(ConfigManager.Instance!.GameObject.IsGone);
    }

    [Fact]
    public void HolderRegistersBeforeComponentsCreatedAheadOfIt()
    {
        ReadsTuningAtCreation? reader = null;
        host.World.RegisterScene("Order", w =>
        {
            // The reader is deliberately added ahead of the manager, so plain creation order would
            // let it wake first and see no Instance.
            reader = new GameObject(w, "Reader").AddComponent(new ReadsTuningAtCreation());
            new GameObject(w, "ConfigManager").AddComponent(new ConfigManager());
        });

        host.World.LoadSceneNow("Order");

        Assert.NotNull(reader!.Seen);
    }

    private sealed class ReadsTuningAtCreation : Behaviour
    {
        public PlayerConfig? Seen { get; private set; }

        /// <summary>
        /// The null-conditional access turns a missing manager into a null Seen, which the test's
        /// assertion reports instead of an exception from Awake.
        /// </summary>
        protected override void Awake() => Seen = ConfigManager.Instance?.playerConfig;
    }
}
