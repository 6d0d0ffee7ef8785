/*
 * Checks what enemies do once they walk: where each kind stops, when it strikes the lane goal or
 * the farm, and how turrets and spawners act from mid-lane. Tests raise or zero movement speeds in
 * the records before the start, then step until an enemy has arrived, since the first strike or
 * shot falls in that same frame. From there they measure intervals by sampling just before and
 * just after the expected moment. A lane whose goal has fallen counts as turned, which sends
 * strikes to the farm but leaves cannonballs aimed at the goal.
 */
using System.Numerics;
using Hedgerow.Battlefield;
using Hedgerow.Core.Configs;
using Hedgerow.Enemies;
using Hedgerow.Tests.Battlefield;

namespace Hedgerow.Tests.Enemies;

public sealed class MovementAndAttackTests
{
    private const string BarnHit = "event:/Barn/Hit";

    private static FieldScene Field(float frameSeconds = 1f / 60f, Action<FieldScene>? beforeStart = null) =>
        FieldScene.Load(heroShoots: false, frameSeconds: frameSeconds, beforeStart: beforeStart);

    /// <summary>
    /// The rows vary the distance covered in one frame: 1.4 at 60 frames a second moves about 0.02
    /// units, 500 moves more than 8. A step that long must still end on the point and not beyond
    /// it.
    /// </summary>
    [Theory]
    [InlineData(1.4f, 1f / 60f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(60f, 0.1f)]
    [InlineData(500f, 1f / 60f)]
    public void EnemyArrivesOnItsEndPointWhateverItsSpeedAndStrikesTheLaneGoalAtOnceThenEveryInterval(float speed, float frameSeconds)
    {
        using var scene = Field(frameSeconds, s => s.Record(EnemyType.RatBlack).movementSpeed = speed);
        var lane = scene.Lane(1);
        var rat = scene.Spawn(EnemyType.RatBlack, 1);
        var record = scene.Record(EnemyType.RatBlack);

        Assert.True(scene.Host.StepUntil(() => rat.Movement().HasReachedEnd, 40_000));
        Assert.True(Vector3.Distance(lane.enemyEnd!.GetEnemyPlacement(), rat.Transform.Position) <= 0.02f);
        // The wait ended in the frame of arrival, so the first strike has to fall in that very
        // frame.
        Assert.Equal(100 - record.attackDamage, lane.laneGoal!.currentHealth);

        // Stops two frames short of the second strike; the three frames after it then cross the
        // interval by one.
        scene.Host.StepSeconds(record.attackInterval - (2f * frameSeconds));
        Assert.Equal(100 - record.attackDamage, lane.laneGoal.currentHealth);
        scene.Host.StepFrames(3);
        Assert.Equal(100 - (2 * record.attackDamage), lane.laneGoal.currentHealth);
        scene.AssertNoErrorLine();
    }

    /// <summary>
    /// The two flags are independent: midLane chooses the tile, bossPoint the spot on that tile.
    /// The bug queen is both a boss and a mid-lane kind, so it stops at the boss point of the
    /// turret tile.
    /// </summary>
    [Theory]
    [InlineData(EnemyType.Wolf, false, false)]
    [InlineData(EnemyType.BearBlack, false, true)]
    [InlineData(EnemyType.BossRatKing, false, true)]
    [InlineData(EnemyType.BoarPirate, true, false)]
    [InlineData(EnemyType.BoarMiner, true, false)]
    [InlineData(EnemyType.BossBugQueen, true, true)]
    public void TurretsAndSpawnersStopMidLaneAndBossesAndBigOnesAtTheBossPoint(EnemyType kind, bool midLane, bool bossPoint)
    {
        using var scene = Field(beforeStart: s => s.Record(kind).movementSpeed = 20f);
        var lane = scene.Lane(0);
        var enemy = scene.Spawn(kind, 0);

        // At speed 20 this allows up to 40 units of walking.
        scene.Host.StepSeconds(2f);

        var tile = midLane ? lane.turretEnd! : lane.enemyEnd!;
        Assert.True(enemy.Movement().HasReachedEnd);
        var target = bossPoint ? tile.GetEnemyPlacementBoss() : tile.GetEnemyPlacement();
        Assert.True(Vector3.Distance(target, enemy.Transform.Position) <= 0.02f);
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void OnATurnedLaneTheStrikesHitTheFarmInsteadOfTheFallenGoal()
    {
        using var scene = Field(beforeStart: s => s.Record(EnemyType.CaterPillar).movementSpeed = 30f);
        var lane = scene.Lane(3);
        // Far more than the goal's 100 health, so it falls, which turns the lane before the enemy
        // arrives.
        lane.laneGoal!.ReduceHealth(1000);
        scene.Spawn(EnemyType.CaterPillar, 3);

        scene.Host.StepSeconds(1f);

        Assert.True(scene.Farm.HasDamage());
        Assert.Equal(1, scene.CountSounds(BarnHit));
        // The strike must not take the fallen goal below 0.
        Assert.Equal(0, lane.laneGoal.currentHealth);
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void FrozenOrStunnedEnemyKeepsItsAttackTimeAndGoesOnFromThereWhenFreed()
    {
        using var scene = Field(beforeStart: s =>
        {
            s.Record(EnemyType.RatBlack).movementSpeed = 50f;
            // A negative chance keeps the statuses from ending by themselves during the long
            // waits, so the test alone decides when the rat is free.
            s.Config.gameplayConfig.enemyChanceToRemoveStatus = -1f;
        });
        var goal = scene.Lane(2).laneGoal!;
        var rat = scene.Spawn(EnemyType.RatBlack, 2);
        // Ends on the first strike, which is where the attack time starts to count.
        scene.Host.StepUntil(() => goal.currentHealth < 100);

        scene.Host.StepSeconds(1.5f);
        rat.Statuses().ApplyStatus(EnemyStatus.Frozen);
        scene.Host.StepSeconds(10f);
        rat.Statuses().RemoveStatus(EnemyStatus.Frozen);
        // No frame passes between the two statuses, so the rat has no free moment in which its
        // attack time could run on.
        rat.Statuses().ApplyStatus(EnemyStatus.Stunned);
        scene.Host.StepSeconds(10f);
        Assert.Equal(97, goal.currentHealth);

        rat.Statuses().RemoveStatus(EnemyStatus.Stunned);
        // Free time adds up to 1.5 + 0.4 = 1.9 seconds, still short of the interval. The next 0.2
        // make 2.1 and bring the strike. The 20 seconds held do not count.
        scene.Host.StepSeconds(0.4f);
        Assert.Equal(97, goal.currentHealth);
        scene.Host.StepSeconds(0.2f);
        Assert.Equal(94, goal.currentHealth);
        scene.AssertNoErrorLine();
    }

    /// <summary>
    /// Damage is rounded half to even before the goal takes it: 2.5 takes 2 and 3.5 takes 4.
    /// </summary>
    [Theory]
    [InlineData(8f, 8)]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    public void TurretShootsCannonballsThatPassEnemiesAndHitTheLaneGoalOnceWithTheirRoundedDamage(float damage, int taken)
    {
        using var scene = Field(beforeStart: s =>
        {
            s.Config.enemyCannonBullet.damage = damage;
            s.Record(EnemyType.RatBlack).movementSpeed = 0f;
        });
        var lane = scene.Lane(4);
        var pirate = scene.Spawn(EnemyType.BoarPirate, 4);
        // Stands still between the turret and the goal, so each ball has to pass through it.
        var bystander = scene.Spawn(EnemyType.RatBlack, 4, lane.tiles[3].GetComponent<Tile>()!.GetEnemyPlacement());
        scene.Host.StepUntil(() => pirate.Movement().HasReachedEnd);

        // The first shot is fired in the frame of arrival and has not moved yet, so its starting
        // point can be compared exactly.
        var ball = scene.Live<EnemyBullet>().Single();
        Assert.Equal(pirate.Transform.Position + new Vector3(-0.5f, 0.5f, 1.3f), ball.Transform.Position);
        scene.Host.StepFrames(1);
        Assert.True(ball.Transform.Position.X < pirate.Transform.Position.X - 0.5f);

        // A spent ball is switched off, not destroyed, so the test watches its active flag.
        Assert.True(scene.Host.StepUntil(() => !ball.GameObject.ActiveSelf, 600));
        Assert.Equal(100 - taken, lane.laneGoal!.currentHealth);
        Assert.Equal(bystander.CurrentMaxHealth, bystander.CurrentHealth);
        Assert.Contains(scene.World.Objects.ToList(), o => o.Name == "CannonballBurst" && o.ActiveSelf);

        // The next shot comes an attack interval after the first.
        var interval = scene.Record(EnemyType.BoarPirate).attackInterval;
        // Both balls need the same flight time, so their hits lie one attack interval apart. The
        // samples fall 2 seconds before the second hit is due and half a second after it.
        scene.Host.StepSeconds(interval - 2f);
        Assert.Equal(100 - taken, lane.laneGoal.currentHealth);
        scene.Host.StepSeconds(2.5f);
        Assert.Equal(100 - (2 * taken), lane.laneGoal.currentHealth);
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void TurretOnATurnedLaneKeepsShootingAndItsShotsSpareTheFarm()
    {
        using var scene = Field();
        var lane = scene.Lane(0);
        lane.laneGoal!.ReduceHealth(1000);
        var pirate = scene.Spawn(EnemyType.BoarPirate, 0);

        // Time enough to walk to mid-lane at normal speed and fire several shots.
        scene.Host.StepSeconds(30f);

        Assert.True(pirate.Movement().HasReachedEnd);
        // The shots still reach the fallen goal, which only sounds.
        Assert.True(scene.CountSounds("event:/LaneGoal/Hit") >= 3);
        Assert.False(scene.Farm.HasDamage());
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void SpawnerCallsInAMinionSevenTenthsOfASecondAfterEachCallEvenWhenItDiesMeanwhile()
    {
        using var scene = Field(beforeStart: s => s.Record(EnemyType.BoarMiner).movementSpeed = 50f);
        var miner = scene.Spawn(EnemyType.BoarMiner, 2);
        scene.Host.StepUntil(() => miner.Movement().HasReachedEnd);

        // At 0.65 seconds the miner is still alone. It dies there, and the next 0.1 seconds pass
        // the 0.7 mark, so the call must outlive its caller.
        scene.Host.StepSeconds(0.65f);
        Assert.Single(scene.AllEnemies());
        miner.Die();
        scene.Host.StepSeconds(0.1f);

        // The miner's body is still on the field, so the larva is picked out by kind.
        var larva = Assert.Single(scene.AllEnemies(), e => e.Kind() == EnemyType.Larva);
        Assert.False(larva.Movement().HasReachedEnd);
        // The miner's death has been taken off the count and the larva added, which leaves 1.
        Assert.Equal(1, scene.Hub.dynamicDifficultyController!.ActiveEnemies);
        scene.AssertNoErrorLine();
    }
}
