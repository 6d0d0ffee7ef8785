/*
 * Checks the regular spawn loop and its interval: which kinds a lane gets at a level, when ticks
 * come, how the interval is shortened or lengthened, and where minions appear. Tests of the loop
 * load the scene with enemiesSpawn on, so one tick has already run when they begin. Tests of the
 * interval leave it off and call the generator directly. The method names are easy to misread:
 * IncreaseSpawnInterval makes the interval shorter, so more enemies come, and
 * DecreaseSpawnInterval makes it longer.
 */
using Hedgerow.Core.Configs;
using Hedgerow.Engine.Platform;
using Hedgerow.Enemies;
using Hedgerow.Tests.Battlefield;

namespace Hedgerow.Tests.Enemies;

public sealed class SpawningTests
{
    /// <summary>
    /// The levels avoid multiples of ten, which would bring a boss into the list. Kinds come and go
    /// with the level: RatBlack is there at 12 but no longer at 31. The names are sorted because
    /// the order of arrival is random.
    /// </summary>
    [Theory]
    [InlineData(1, false, "RatBlack")]
    [InlineData(1, true, "CaterPillar")]
    [InlineData(12, false, "Bat,Bear,Boar,RatBlack,RatInfected,RatPossessed,RatWhite,Wolf")]
    [InlineData(16, true, "CaterPillar,Crawler,MeatBug,Scarab")]
    [InlineData(31, false, "Bat,Bear,BearBlack,Boar,BoarMiner,BoarPirate,RatInfected,RatPossessed,RatWhite,Wasp,Wolf")]
    public void EachTickBringsAKindOfItsLaneListThatTheLevelAllowsAtTheLaneStart(int level, bool turned, string kinds)
    {
        using var scene = FieldScene.Load(heroShoots: false, enemiesSpawn: true, beforeStart: s =>
        {
            s.AtLevel(level);
            s.Hub.devConfig!.isFixedEnemySpawnInterval = true;
            s.Hub.devConfig.fixedSpawnInterval = 0.05f;
            foreach (var lane in s.Lanes.lanes)
            {
                lane.isTurned = turned;
            }

            // They stand where they appear: no lane falls and no spawner calls its minions meanwhile.
            foreach (var kind in Enum.GetValues<EnemyType>())
            {
                // Skips values of the enum that have no tuning record.
                if (s.Config.GetEnemyConfig(kind) is { } record)
                {
                    record.movementSpeed = 0f;
                }
            }
        });

        scene.Host.StepSeconds(12f);

        var enemies = scene.AllEnemies();
        // About 240 ticks fit into 12 seconds at 0.05. So many draws make it very unlikely that an
        // allowed kind or a lane is missing by chance.
        Assert.True(enemies.Count > 200);
        Assert.Equal(kinds.Split(','), enemies.Select(e => e.Kind().ToString()).Distinct().Order());
        Assert.All(scene.Lanes.lanes, lane => Assert.Contains(enemies, e => e.LaneOf() == lane.GetLaneNumber()));
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void FirstTickComesAtOnceThenOneEveryInitialInterval()
    {
        using var scene = FieldScene.Load(heroShoots: false, enemiesSpawn: true);
        var initial = scene.Config.gameplayConfig.initialSpawnInterval;

        // It came at the lane's start in the first frame and has taken one step since.
        var enemy = Assert.Single(scene.AllEnemies());
        var start = scene.Lane(enemy.LaneOf()).GetStart();
        // One step along the lane shifts X slightly, so it is compared to one decimal, while Y
        // must match exactly.
        Assert.Equal(start.X, enemy.Transform.Position.X, 1);
        Assert.Equal(start.Y, enemy.Transform.Position.Y);
        // Stops 0.05 seconds before the second tick; the three frames after it make up just that
        // time.
        scene.Host.StepSeconds(initial - 0.05f);
        Assert.Single(scene.AllEnemies());
        scene.Host.StepFrames(3);
        Assert.Equal(2, scene.AllEnemies().Count);
        scene.Host.StepSeconds(initial);
        Assert.Equal(3, scene.AllEnemies().Count);
        scene.AssertNoErrorLine();
    }

    /// <summary>
    /// The interval is 3 × (1 − rate)^level: at level 10 and 0.05 about 1.796. At level 100 the
    /// formula would give about 0.018, and the minimum of 0.2 holds instead.
    /// </summary>
    [Theory]
    [InlineData(1, 0.05f, 2.85f)]
    [InlineData(10, 0.05f, 1.7962f)]
    [InlineData(7, 0.075f, 1.7383f)]
    [InlineData(100, 0.05f, 0.2f)]
    public void ShorterIntervalComesFromTheLevelAndTheRateAloneNotBelowTheMinimum(int level, float rate, float expected)
    {
        using var scene = FieldScene.Load(heroShoots: false, beforeStart: s => s.AtLevel(level));
        var generator = scene.Hub.enemyGenerator!;

        generator.IncreaseSpawnInterval(rate);
        Assert.Equal(expected, generator.CurrentSpawnInterval, 3);

        // Losses do not compound: the same call again gives the same interval.
        generator.IncreaseSpawnInterval(rate);
        Assert.Equal(expected, generator.CurrentSpawnInterval, 3);
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void LongerIntervalBuildsOnTheCurrentOneUpToTheInitialAndTheFixedSwitchHoldsBoth()
    {
        using var scene = FieldScene.Load(heroShoots: false, beforeStart: s => s.AtLevel(4));
        var generator = scene.Hub.enemyGenerator!;

        generator.SetSpawnInterval(1f);
        generator.DecreaseSpawnInterval(0.05f);
        // Here the current interval is divided by 0.95^4, which turns 1 into about 1.228.
        Assert.Equal(1f / MathF.Pow(0.95f, 4), generator.CurrentSpawnInterval, 4);
        // After five calls in all the interval is about 2.79. The sixth would reach about 3.42 and
        // is held at the initial 3.
        for (var i = 0; i < 5; i++)
        {
            generator.DecreaseSpawnInterval(0.05f);
        }

        Assert.Equal(3f, generator.CurrentSpawnInterval);

        scene.Hub.devConfig!.isFixedEnemySpawnInterval = true;
        // Without the fixed switch this would cut the interval down to the minimum of 0.2.
        generator.IncreaseSpawnInterval(0.5f);
        generator.DecreaseSpawnInterval(0.5f);
        Assert.Equal(3f, generator.CurrentSpawnInterval);
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void FallenLaneGoalShortensTheIntervalOnce()
    {
        using var scene = FieldScene.Load(heroShoots: false, beforeStart: s => s.AtLevel(10));
        var generator = scene.Hub.enemyGenerator!;
        var goal = scene.Lane(3).laneGoal!;

        goal.ReduceHealth(1000);
        Assert.Equal(3f * MathF.Pow(0.95f, 10), generator.CurrentSpawnInterval, 4);

        // A value that a second shortening would visibly replace with about 1.796, so the later
        // hit on the fallen goal can be told apart from its fall.
        generator.SetSpawnInterval(2.5f);
        goal.ReduceHealth(10);
        Assert.Equal(2.5f, generator.CurrentSpawnInterval);
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void AfterStoppingOnlyTheTickAlreadyWaitingEndsAndNothingMoreComes()
    {
        using var scene = FieldScene.Load(heroShoots: false, enemiesSpawn: true);
        scene.Hub.enemyGenerator!.StopSpawning();

        // Covers several intervals of 3 seconds. The one enemy left is from the tick that ran
        // while the scene loaded.
        scene.Host.StepSeconds(20f);
        Assert.Single(scene.AllEnemies());
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void KindWithoutATemplateIsLeftOutAndTheSpawnLoopGoesOn()
    {
        using var scene = FieldScene.Load(heroShoots: false, enemiesSpawn: true, beforeStart: s =>
        {
            // At level 1 a standing lane has no other kind to offer, so each tick picks the black
            // rat and comes away with nothing.
            s.Record(EnemyType.RatBlack).enemyTemplate = null;
            s.Hub.devConfig!.isFixedEnemySpawnInterval = true;
            s.Hub.devConfig.fixedSpawnInterval = 0.1f;
        });

        scene.Host.StepSeconds(2f);
        Assert.Empty(scene.AllEnemies());

        // Turned lanes still get their insects.
        scene.Lane(1).isTurned = true;
        // About 50 ticks at 0.1 seconds. Those that choose one of the four standing lanes still
        // bring nothing, and the loop has to survive them.
        scene.Host.StepSeconds(5f);
        Assert.All(scene.AllEnemies(), e => Assert.Equal(EnemyType.CaterPillar, e.Kind()));
        Assert.NotEmpty(scene.AllEnemies());
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void MinionComesOnAnOpenTileOfAnyLaneAndWalksToThatLanesEnd()
    {
        using var scene = FieldScene.Load(heroShoots: false);
        var generator = scene.Hub.enemyGenerator!;
        var larva = scene.Record(EnemyType.Larva);

        var lanesSeen = new HashSet<int>();
        // Forty draws make it very unlikely that one of the five lanes is left out.
        for (var i = 0; i < 40; i++)
        {
            generator.SpawnEnemyOnRandomTile(larva);
        }

        foreach (var minion in scene.AllEnemies())
        {
            var lane = scene.Lane(minion.LaneOf());
            // The exact comparison works because no frame has run since the spawns. Once the
            // minions walk they no longer stand on a tile's point, so this must come before the
            // clock is stepped.
            var tile = lane.tiles.Select(t => t.GetComponent<Hedgerow.Battlefield.Tile>()!).Single(t => t.GetEnemyPlacement() == minion.Transform.Position);
            Assert.False(tile.isPlayerMoveTile || tile.isEnemySpawnTile || tile.isGoalTile);
            lanesSeen.Add(lane.GetLaneNumber());
        }

        Assert.Equal(5, lanesSeen.Count);
        scene.Host.StepSeconds(20f);
        Assert.All(scene.AllEnemies(), m => Assert.True(m.Movement().HasReachedEnd));
        scene.AssertNoErrorLine();
    }
}
