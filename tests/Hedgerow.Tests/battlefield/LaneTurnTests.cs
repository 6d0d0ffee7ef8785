/*
 * Follows what happens after a lane goal falls, and how lanes are removed, healed and struck by a
 * status as a whole. A fall comes either from enemies reaching the goal or from a direct
 * ReduceHealth call; it marks the lane as turned, kills the enemies in it and later flips its
 * tiles one by one. The tests drive this by stepping the host's clock and read the results from
 * the lanes, the saved counters, the sounds and the log. Turning and removal are separate: a
 * turned lane stays on the field until RemoveLane is called.
 */
using System.Numerics;
using Hedgerow.Battlefield;
using Hedgerow.Core.Configs;
using Hedgerow.Engine;
using Hedgerow.Engine.Platform;
using Hedgerow.Engine.UI;
using Hedgerow.Persistence;
using Hedgerow.Tests.Enemies;

namespace Hedgerow.Tests.Battlefield;

public sealed class LaneTurnTests
{
    private const string TurnSound = "event:/LaneGoal/TurnStart";
    private const string TileSound = "event:/LaneGoal/TileRotate";

    /// <summary>
    /// Settings passed as beforeStart are applied while the scene loads, for values that must be in
    /// place before the field starts, such as a goal's full health.
    /// </summary>
    private static FieldScene Field(Action<FieldScene>? beforeStart = null) => FieldScene.Load(heroShoots: false, beforeStart: beforeStart);

    [Fact]
    public void StrikeThatFellsAGoalTurnsItsLaneAtOnceKillingAndRewardingEveryEnemyInItsBox()
    {
        // Such a high speed brings the three rats to the goal within the 120 frames allowed below.
        using var scene = Field(s => s.Record(EnemyType.RatBlack).movementSpeed = 40f);
        var lane = scene.Lane(1);
        lane.laneGoal!.currentHealth = 3;
        lane.laneGoal.StartShooting(BulletType.Fire);
        var rats = Enumerable.Range(0, 3).Select(_ => scene.Spawn(EnemyType.RatBlack, 1)).ToList();
        // The speed is lowered again only after the three rats exist, so that the rat in lane 0
        // walks slowly and is still on its way when lane 1 turns.
        scene.Record(EnemyType.RatBlack).movementSpeed = 1.4f;
        var elsewhere = scene.Spawn(EnemyType.RatBlack, 0, scene.Lane(0).tiles[8].GetComponent<Tile>()!.GetEnemyPlacement());

        Assert.True(scene.Host.StepUntil(() => lane.isTurned, 120));

        Assert.All(rats, r => Assert.True(r.IsDead()));
        // Three rats give three gold and three defeats; a fourth would mean that the turn had
        // reached into lane 0.
        Assert.Equal(3, SaveHandler.GetGold());
        Assert.Equal(3, SaveHandler.GetDefeatedEnemies());
        Assert.Equal(1, scene.CountSounds(TurnSound));
        Assert.True(lane.laneGoal.destroyParticle!.ActiveSelf);
        Assert.False(elsewhere.IsDead());
        Assert.False(elsewhere.Movement().HasReachedEnd);

        // The fallen goal's turret has stopped.
        var shots = scene.Live<Bullet>().Count;
        scene.Host.StepSeconds(5f);
        Assert.True(scene.Live<Bullet>().Count <= shots);
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void TilesFlipHalfATurnFromTheLastAfterFourSecondsOneEveryFifthOfASecondAndTheLaneStays()
    {
        using var scene = Field();
        var lane = scene.Lane(3);
        var faces = lane.tiles.Select(t => t.GetComponent<Tile>()!.rotationTransform!).ToList();
        var flipped = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);

        lane.laneGoal!.ReduceHealth(1000);
        // Ten seconds pass at time scale 0 and must not count towards the four-second delay. If
        // they did, the tiles would already have turned at the check below.
        scene.World.Time.TimeScale = 0f;
        scene.Host.StepSeconds(10f);
        scene.World.Time.TimeScale = 1f;
        scene.Host.StepSeconds(3.95f);
        Assert.All(faces, f => Assert.Equal(Quaternion.Identity, f.Rotation));
        Assert.Equal(0, scene.CountSounds(TileSound));

        // The clock now stands at 4.5 s. Tile 9 began at 4.0 and is halfway through its one-second
        // half turn, hence 90 degrees; tile 6 begins at 4 + 3 x 0.2 = 4.6 and has not moved.
        scene.Host.StepSeconds(0.55f);
        Assert.Equal(90f, MathF.Abs(faces[9].EulerZ), 0);
        Assert.Equal(Quaternion.Identity, faces[6].Rotation);

        // Tile 0 starts last, at 5.8 seconds, and ends a second later on the half turn.
        scene.Host.StepSeconds(1.25f);
        Assert.Equal(Quaternion.Identity, faces[0].Rotation);
        scene.Host.StepSeconds(1.1f);
        // A quaternion and its negative describe the same rotation, so the absolute value of the
        // dot product is compared with 1.
        Assert.All(faces, f => Assert.True(MathF.Abs(Quaternion.Dot(f.Rotation, flipped)) > 0.99999f));
        Assert.Equal(10, scene.CountSounds(TileSound));

        scene.Host.StepSeconds(20f);
        Assert.Contains(lane, scene.Lanes.lanes);
        Assert.False(lane.IsGone);
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void RemovedLaneLeavesTheOthersInOrderAndASecondRemovalOnlyWarns()
    {
        using var scene = Field();
        var lane = scene.Lane(2);

        scene.Lanes.RemoveLane(lane);
        scene.Host.Step();
        Assert.Equal([0, 1, 3, 4], scene.Lanes.lanes.Select(l => l.GetLaneNumber()));
        Assert.True(lane.IsGone);
        Assert.True(scene.Host.Log.Contains(LogLevel.Information, "Lane 2 removed successfully."));

        // The removed lane still knows its number, which the warning prints, and the second call
        // leaves the other four lanes alone.
        scene.Lanes.RemoveLane(lane);
        Assert.True(scene.Host.Log.Contains(LogLevel.Warning, "Lane not found: 2"));
        Assert.Equal(4, scene.Lanes.lanes.Length);
        scene.AssertNoErrorLine();
    }

    /// <summary>
    /// For a full health of 90, 25 % is 22.5, which rounds to the even 22 and gives 50 + 22 = 72.
    /// From 80 of 100 the sum would be 105, so it is held at 100.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 25f, 75)]
    [InlineData(100, 80, 25f, 100)]
    [InlineData(90, 50, 25f, 72)]
    [InlineData(100, 1, 100f, 100)]
    public void HealAddsAPercentageOfFullHealthRoundedHalfToEvenNeverAboveFull(int full, int health, float percentage, int healed)
    {
        using var scene = Field(s => s.Config.gameplayConfig.laneGoalHealth = full);
        var goal = scene.Lane(4).laneGoal!;
        goal.currentHealth = health;

        scene.Lanes.HealLane(scene.Lane(4), percentage);

        Assert.Equal(healed, goal.currentHealth);
        Assert.Equal((float)healed / full, goal.GetComponentInChildren<Slider>()!.Value, 5);
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void HealCardsFindOnlyStandingDamagedGoalsWhileHealingAllMendsFallenOnesToo()
    {
        using var scene = Field();
        var fallen = scene.Lane(0);
        fallen.laneGoal!.ReduceHealth(1000);

        // The fallen goal has lost all its health but is not offered for healing, so the query
        // gives null. Passing that null on to HealLane only logs a warning.
        Assert.Null(scene.Lanes.GetOneLaneWithDamage());
        Assert.False(scene.Lanes.HasLaneWithDamage());
        scene.Lanes.HealLane(scene.Lanes.GetOneLaneWithDamage(), 25f);
        Assert.True(scene.Host.Log.Contains(LogLevel.Warning, "Lane or lane goal not found!"));

        // Lane 3 is damaged first, yet lane 2 is returned: the search goes by lane order, not by
        // the time of the damage.
        scene.Lane(3).laneGoal!.ReduceHealth(10);
        scene.Lane(2).laneGoal!.ReduceHealth(10);
        Assert.Same(scene.Lane(2), scene.Lanes.GetOneLaneWithDamage());

        // Healing all lanes refills the fallen goal's health too but does not revive it: the lane
        // stays turned and its bar hidden.
        scene.Lanes.HealAllLanes(100f);
        Assert.All(scene.Lanes.lanes, l => Assert.Equal(100, l.laneGoal!.currentHealth));
        Assert.True(fallen.isTurned);
        Assert.False(fallen.laneGoal.GetComponentInChildren<Slider>(includeInactive: true)!.GameObject.ActiveSelf);
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void FieldWideStatusReachesEveryEnemyOnceWhateverItsColliders()
    {
        using var scene = Field(s => s.Record(EnemyType.Wolf).maxHealth = 1000f);
        var wolves = Enumerable.Range(0, 5).Select(n => scene.Spawn(EnemyType.Wolf, n)).ToList();
        // The middle wolf gets a second collider inside the lane's box. Found once per collider it
        // would burn twice and end at 980 instead of 990.
        wolves[2].GameObject.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(0.5f, 0.5f, 1f) });

        Assert.Equal([wolves[2].GameObject], scene.Lane(2).GetAllEnemies());
        scene.Lanes.DoStatusToAllEnemies(EnemyStatus.Burning);
        Assert.All(wolves, w => Assert.Equal(990f, w.CurrentHealth));
        scene.Lanes.DoStatusToAllEnemies(EnemyStatus.Slow);
        Assert.All(wolves, w => Assert.Equal(scene.Record(EnemyType.Wolf).movementSpeed * 0.5f, w.Movement().CurrentSpeed, 5));
        scene.AssertNoErrorLine();
    }
}
