/*
 * Checks how the difficulty adapts to crowding: the peak number of enemies in a time window
 * adjusts the spawn interval and the health addend of the run when that window ends. The window
 * tests place enemies by hand on a calm field and step past the window's end. The last test
 * follows the count behind the peak through spawns, minions, repeated kills and a lane kill.
 */
using Hedgerow.Core.Configs;
using Hedgerow.Tests.Battlefield;

namespace Hedgerow.Tests.Enemies;

public sealed class DifficultyTests
{
    // Enemies stand on the field for whole windows without felling a lane goal (which would change the interval).
    private static FieldScene Calm(int level) => FieldScene.Load(heroShoots: false, beforeStart: s =>
    {
        s.AtLevel(level);
        s.Hub.devConfig!.disableDeath = true;
    });

    /// <summary>
    /// An interval of 1 in a row means no change from the starting value. Shorter intervals are
    /// worked out from 3 and the level: level 11 with 5 enemies gives 3 × 0.9^11, about 0.941.
    /// Longer ones build on the current interval: level 3 with 25 enemies gives 1 / 0.95^3, about
    /// 1.166.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 0f, 2.5721f)]
    [InlineData(7, 5, 0f, 1.7383f)]
    [InlineData(10, 5, 0f, 1f)]
    [InlineData(11, 5, 0.05f, 0.9414f)]
    [InlineData(20, 5, 0f, 0.3647f)]
    [InlineData(21, 5, 0.1f, 0.3282f)]
    [InlineData(3, 25, 0f, 1.1664f)]
    [InlineData(15, 15, 0f, 1f)]
    [InlineData(12, 25, -0.05f, 1.8509f)]
    public void FirstWindowEndsWithin30To45SecondsAndItsPeakSetsHealthAndSpawnRateByLevel(int level, int peak, float addend, float interval)
    {
        using var scene = Calm(level);
        var generator = scene.Hub.enemyGenerator!;
        var runValues = scene.Hub.currentRunValuesHolder!;
        generator.SetSpawnInterval(1f);
        // All are placed before any frame runs, spread evenly over the five lanes, so the peak is
        // reached at once.
        for (var i = 0; i < peak; i++)
        {
            scene.Spawn(EnemyType.RatBlack, i % 5);
        }

        scene.Host.StepSeconds(29.9f);
        Assert.Equal(1f, generator.CurrentSpawnInterval);
        Assert.Equal(0f, runValues.healthMultiplierAdditionByDynamicallyAdjustment);

        // This brings the clock to 45.1 seconds, past the longest first window but before a second
        // one, which needs at least 30 seconds more, can end.
        scene.Host.StepSeconds(15.2f);
        Assert.Equal(interval, generator.CurrentSpawnInterval, 3);
        Assert.Equal(addend, runValues.healthMultiplierAdditionByDynamicallyAdjustment, 5);
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void EachWindowsPeakStartsAtNoneSoAQuietWindowAfterACrowdedOneCountsAsCalm()
    {
        using var scene = Calm(21);
        var runValues = scene.Hub.currentRunValuesHolder!;
        for (var i = 0; i < 25; i++)
        {
            scene.Spawn(EnemyType.RatBlack, i % 5);
        }

        // The limit is 46 seconds of frames, one more than the longest window.
        Assert.True(scene.Host.StepUntil(() => runValues.healthMultiplierAdditionByDynamicallyAdjustment != 0f, 46 * 60));
        Assert.Equal(-0.05f, runValues.healthMultiplierAdditionByDynamicallyAdjustment, 5);

        // The 25 enemies are still there, but nothing came or went in the second window.
        Assert.True(scene.Host.StepUntil(() => runValues.healthMultiplierAdditionByDynamicallyAdjustment > 0f, 46 * 60));
        // Addends add up: −0.05 from the crowded window plus 0.1 for a calm one at level 21 makes
        // 0.05.
        Assert.Equal(0.05f, runValues.healthMultiplierAdditionByDynamicallyAdjustment, 5);
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void CountIsTheNumberOfEnemiesOnTheFieldWhoeverBroughtThemAndNeverBelowNone()
    {
        using var scene = FieldScene.Load(heroShoots: false, enemiesSpawn: true, beforeStart: s => s.AtLevel(20));
        var difficulty = scene.Hub.dynamicDifficultyController!;
        var generator = scene.Hub.enemyGenerator!;

        // The first tick brought a boss and a regular enemy; a spawner's minion and a lane's kill follow.
        generator.SpawnEnemyOnRandomTile(scene.Record(EnemyType.Larva));
        scene.Spawn(EnemyType.Wolf, 3);
        scene.Spawn(EnemyType.Wolf, 3);
        // Boss, regular enemy, larva and two wolves.
        Assert.Equal(5, difficulty.ActiveEnemies);
        Assert.Equal(scene.LivingEnemies().Count, difficulty.ActiveEnemies);

        // Picks the regular enemy or the larva, whichever comes first. Wolves are left out because
        // the lane kill below is meant for them.
        var boar = scene.LivingEnemies().First(e => !scene.Record(e.Kind()).isBoss && e.Kind() != EnemyType.Wolf);
        boar.Die();
        // A second death of the same enemy must not lower the count again; the repeated lane kill
        // below checks the same.
        boar.Die();
        scene.Lane(3).KillAllEnemiesOnLane();
        scene.Lane(3).KillAllEnemiesOnLane();
        // The other enemy left may have stood on lane 3 as well, so the expected count is read
        // from the field and not fixed.
        Assert.Equal(scene.LivingEnemies().Count, difficulty.ActiveEnemies);
        Assert.Equal(5, difficulty.MaxEnemiesPresent);

        // With spawning stopped the boss's death brings no next boss.
        generator.StopSpawning();
        foreach (var enemy in scene.LivingEnemies())
        {
            enemy.Die();
        }

        // One more removal at a count of 0 must leave it at 0.
        difficulty.UpdateActiveEnemies(false);
        Assert.Equal(0, difficulty.ActiveEnemies);
        scene.AssertNoErrorLine();
    }
}
