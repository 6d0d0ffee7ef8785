/*
 * Checks boss fights at every tenth level: which boss comes, on which lane and with what health,
 * and how the fight changes the interval between regular enemies. The fight tests load a scene
 * through AtLevel, whose first spawn tick has already run when it returns, then kill bosses by
 * hand and step the clock so that delayed experience can move the level on. The last test loads a
 * field without spawning and calls ShowBoss itself, so the boss is the sole enemy there.
 */
using Hedgerow.Core.Configs;
using Hedgerow.Enemies;
using Hedgerow.Tests.Battlefield;

namespace Hedgerow.Tests.Enemies;

public sealed class BossTests
{
    /// <summary>
    /// Goes by the isBoss flag of the kind's record. Dead bosses stay in the list until their
    /// bodies are removed, so callers that want the current one filter on IsDead.
    /// </summary>
    private static List<EnemyHealth> Bosses(FieldScene scene) => scene.AllEnemies().Where(e => scene.Record(e.Kind()).isBoss).ToList();

    /// <summary>
    /// The level is set before the extra set-up runs, so that set-up can still override it. Both
    /// run before the start, because the first tick already depends on them. The hero does not
    /// shoot, so bosses die just when a test kills them.
    /// </summary>
    private static FieldScene AtLevel(int level, Action<FieldScene>? more = null) =>
        FieldScene.Load(heroShoots: false, enemiesSpawn: true, beforeStart: s =>
        {
            s.AtLevel(level);
            more?.Invoke(s);
        });

    [Fact]
    public void AtATenthLevelBossesComeOneAtATimeAndAKillBringsTheNextAtOnceUntilTheLevelMovesOn()
    {
        using var scene = AtLevel(10);
        var generator = scene.Hub.enemyGenerator!;
        var fight = scene.Hub.enemyBossController!;

        // The first tick brings the rat king on the middle lane and, in the same tick, a regular enemy.
        var boss = Assert.Single(Bosses(scene));
        Assert.Equal(EnemyType.BossRatKing, boss.Kind());
        Assert.Equal(2, boss.LaneOf());
        Assert.Equal(2, scene.AllEnemies().Count);
        Assert.True(fight.isBossFightRunning);
        Assert.Equal(3.5f, generator.CurrentSpawnInterval);

        // Regular enemies come at 0, 3.5 and 7 seconds and the next is due at 10.5, so three stand
        // beside the boss after 10 seconds.
        scene.Host.StepSeconds(10f);
        Assert.Single(Bosses(scene));
        Assert.Equal(3, scene.AllEnemies().Count - 1);

        boss.Die();
        // The body of the first boss is still on the field, hence the filter. No frame has passed
        // since the kill, so the next boss must come within Die itself.
        var next = Assert.Single(Bosses(scene), b => !b.IsDead());
        Assert.True(fight.isBossFightRunning);

        // The first boss's experience lifts the run to level 11: the second kill ends the bosses.
        scene.Host.StepSeconds(0.6f);
        Assert.Equal(11, scene.Hub.playerExperienceController!.GetCurrentLevel());
        next.Die();
        Assert.False(fight.isBossFightRunning);
        Assert.Equal(3f, generator.CurrentSpawnInterval);
        scene.Host.StepSeconds(10f);
        Assert.DoesNotContain(Bosses(scene), b => !b.IsDead());
        scene.AssertNoErrorLine();
    }

    /// <summary>
    /// A record interval of 0 or more is used as it is; a negative one falls back to the gameplay
    /// interval of 3.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 0.8f)]
    [InlineData(-1f, 3f)]
    [InlineData(0f, 0f)]
    public void DuringTheFightRegularEnemiesComeAtTheBossRecordsIntervalOrTheGameplayOne(float recordInterval, float expected)
    {
        using var scene = AtLevel(10, s => s.Record(EnemyType.BossRatKing).bossRegularEnemiesSpawnInterval = recordInterval);

        Assert.Equal(expected, scene.Hub.enemyGenerator!.CurrentSpawnInterval);
        var before = scene.AllEnemies().Count;
        scene.Host.StepFrames(6);
        // Six frames last 0.1 seconds. At 0.8 that gives 0.125, cut to 0 new enemies, and at 3
        // also 0. An interval of 0 brings one enemy per frame, so 6, and is handled apart because
        // it cannot be divided by.
        var expectedNew = expected == 0f ? 6 : (int)(6 / 60f / expected);
        Assert.Equal(expectedNew, scene.AllEnemies().Count - before);
        Assert.Single(Bosses(scene));
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void LaneLostDuringTheFightChangesTheIntervalNeitherThenNorAfter()
    {
        using var scene = AtLevel(10);
        var generator = scene.Hub.enemyGenerator!;

        scene.Lane(4).laneGoal!.ReduceHealth(1000);
        Assert.Equal(3.5f, generator.CurrentSpawnInterval);
        Bosses(scene).Single().Die();
        // Long enough for the experience, credited half a second after the death, to lift the
        // level past 10.
        scene.Host.StepSeconds(0.6f);
        Assert.Equal(3.5f, generator.CurrentSpawnInterval);

        // The kill at level 10 brought the next boss; once the level has moved on its death ends the fights.
        Bosses(scene).Single(b => !b.IsDead()).Die();
        // A lane loss at level 10 outside a fight would give 3 × 0.95^10, about 1.796. A plain 3
        // shows that the loss was not saved up for the end of the fight.
        Assert.Equal(3f, generator.CurrentSpawnInterval);
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void WithBossesSwitchedOffATenthLevelBringsOnlyRegularEnemies()
    {
        using var scene = AtLevel(10, s => s.Hub.devConfig!.disableBoss = true);

        // With the interval at 3, ticks fall at 0, 3 and 6 seconds, which makes three enemies.
        scene.Host.StepSeconds(8f);
        Assert.Empty(Bosses(scene));
        Assert.Equal(3, scene.AllEnemies().Count);
        scene.AssertNoErrorLine();
    }

    /// <summary>
    /// The rows turn one more lane each time, which shows the order 2, 1, 3, 4. At level 30, lanes
    /// 2 and 1 are turned, so the boss takes lane 3 with 900 × 1.6 = 1440 health.
    /// </summary>
    [Theory]
    [InlineData(10, "", EnemyType.BossRatKing, 2, 350f)]
    [InlineData(20, "2", EnemyType.BossBoarPossessed, 1, 840f)]
    [InlineData(30, "2,1", EnemyType.BossBearPossessed, 3, 900f * 1.6f)]
    [InlineData(40, "2,1,3", EnemyType.BossBugQueen, 4, 1200f * 1.8f)]
    public void BossWalksTheFirstStandingLaneOfTheBossOrderWithItsRecordsHealthTimesTheLevelFactor(int level, string turned, EnemyType kind, int lane, float health)
    {
        using var scene = FieldScene.Load(heroShoots: false, beforeStart: s => s.AtLevel(level));
        foreach (var n in turned.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            scene.Lane(int.Parse(n)).isTurned = true;
        }

        scene.Hub.enemyBossController!.ShowBoss(2f);

        var boss = Assert.Single(scene.AllEnemies());
        Assert.Equal(kind, boss.Kind());
        Assert.Equal(lane, boss.LaneOf());
        Assert.Equal(health, boss.CurrentHealth, 2);
        Assert.Equal(health, boss.CurrentMaxHealth, 2);
        scene.AssertNoErrorLine();
    }
}
