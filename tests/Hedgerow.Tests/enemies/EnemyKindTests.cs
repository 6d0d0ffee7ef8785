/*
 * Checks that the table of enemy kinds, the tuning records and the templates fit together. The
 * first test builds each listed kind on each lane and inspects the object that its template makes.
 * The second hands EnemyKinds.Check a small faulty table and configuration and expects a warning
 * for each mismatch. Both rely on the messages of Check starting with "Enemy ": the first test
 * looks for that prefix to show that the real data raises none.
 */
using System.Numerics;
using Hedgerow.Battlefield;
using Hedgerow.Core.Configs;
using Hedgerow.Engine;
using Hedgerow.Engine.Platform;
using Hedgerow.Engine.Rendering;
using Hedgerow.Engine.UI;
using Hedgerow.Enemies;
using Hedgerow.Tests.Battlefield;

namespace Hedgerow.Tests.Enemies;

public sealed class EnemyKindTests
{
    /// <summary>
    /// Taken from the table itself, so a kind added there is tested without a change here.
    /// </summary>
    public static TheoryData<EnemyType> Kinds() => new(EnemyKinds.All.Select(k => k.Type));

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryKindsTemplateIsACompleteEnemyListedByItsOwnLaneOnly(EnemyType kind)
    {
        using var scene = FieldScene.Load(heroShoots: false);
        // Single also fails if the table lists the kind twice.
        var row = EnemyKinds.All.Single(k => k.Type == kind);
        var record = scene.Record(kind);

        foreach (var lane in scene.Lanes.lanes)
        {
            // Placed at the boss point of the end tile, whatever the kind. Enemies from earlier
            // rounds stay on the field while the next lanes are checked.
            var enemy = scene.Spawn(kind, lane.GetLaneNumber(), lane.enemyEnd!.GetEnemyPlacementBoss());
            var obj = enemy.GameObject;
            var box = obj.GetComponent<BoxCollider>()!;
            Assert.Equal((Lane.EnemyTag, PhysicsLayers.Enemies, true), (obj.Tag, obj.Layer, box.IsTrigger));
            Assert.NotNull(obj.GetComponent<Rigidbody>());
            Assert.Equal(kind, enemy.Kind());
            Assert.Equal(row.FigureKey, enemy.monster!.FigureKey);
            Assert.NotNull(enemy.healthSliderObject!.GetComponent<Slider>());
            Assert.Equal(11, enemy.Statuses().statusIconLayout!.statusIcons.Count);
            // Holds because the run starts with neither a level factor nor an addend that changes
            // the record's health.
            Assert.Equal(record.maxHealth, enemy.CurrentMaxHealth);

            // The box must stay within one unit either side of the lane's middle, less a margin of
            // 0.01, so that it does not reach into a neighbouring lane.
            box.GetBounds(out var min, out var max);
            Assert.InRange(min.Y, FieldLayout.LaneY(lane.GetLaneNumber()) - 1f + 0.01f, float.MaxValue);
            Assert.InRange(max.Y, float.MinValue, FieldLayout.LaneY(lane.GetLaneNumber()) + 1f - 0.01f);
            // The lane it stands on must list the enemy and the other lanes must not.
            Assert.All(scene.Lanes.lanes, l => Assert.Equal(l == lane, l.GetAllEnemies().Contains(obj)));
        }

        // Works both ways: a turret needs a shot template, and a kind that is no turret must not
        // have one.
        Assert.Equal(record.isTurret, record.bulletTemplate is not null);
        Assert.False(scene.Host.Log.Lines.Any(l => l.Message.StartsWith("Enemy ", StringComparison.Ordinal)), "the shipped kinds and records agree");
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void CheckNamesWhatTheTableAndTheRecordsLackOrDisagreeOn()
    {
        var log = new CapturingLog();
        var config = new ConfigManager();
        // Flags without their counterpart: a turret with no shot template and a spawner with no
        // minion. Only the black rat gets an enemy template, which leaves the pirate without one.
        config.boarPirate.isTurret = true;
        config.boarMiner.isSpawner = true;
        config.ratBlack.enemyTemplate = new Template("Rat", w => new GameObject(w, "Rat"));
        // RatBlack stands twice, and its first row claims a turret part that its record denies.
        // Base has a row but no record, and Wolf has no row at all.
        var rows = new List<EnemyKind>
        {
            new(EnemyType.RatBlack, "Rat", 1f, 1f, Vector2.One, EnemyParts.Turret),
            new(EnemyType.RatBlack, "Rat", 1f, 1f, Vector2.One, EnemyParts.None),
            new(EnemyType.BoarPirate, "Boar", 1f, 1f, Vector2.One, EnemyParts.Turret),
            new(EnemyType.BoarMiner, "Boar", 1f, 1f, Vector2.One, EnemyParts.Spawner),
            new(EnemyType.Base, "Base", 1f, 1f, Vector2.One, EnemyParts.None),
        };

        EnemyKinds.Check(rows, config, log);

        Assert.True(log.Contains(LogLevel.Warning, "Enemy kind Wolf has no row in the enemy table"));
        Assert.True(log.Contains(LogLevel.Warning, "Enemy kind RatBlack has 2 rows in the enemy table; the first is used."));
        Assert.True(log.Contains(LogLevel.Warning, "Enemy kind RatBlack: its row has the part Turret but its record's isTurret is false."));
        Assert.True(log.Contains(LogLevel.Warning, "Enemy kind BoarPirate has no template"));
        Assert.True(log.Contains(LogLevel.Warning, "Enemy kind BoarPirate is a turret without a shot template"));
        Assert.True(log.Contains(LogLevel.Warning, "Enemy kind BoarMiner is a spawner without a minion"));
        Assert.True(log.Contains(LogLevel.Warning, "Enemy row Base has no tuning record"));
        // Mismatches are reported as warnings, not as errors.
        Assert.Equal(0, log.Count(LogLevel.Error));
    }
}
