/*
 * Exercises a lane goal through a loaded field scene: its health and health bar, its fall, the
 * development switches that alter damage, and the turret it can carry. Each test loads its own
 * scene with the hero's shooting off, so the live bullets it counts come from the goals. Damage
 * goes in through ReduceHealth, and the results are read back from the goal, its lane, the farm
 * and the recorded sounds. Turret tests step the host's clock by hand, because shots depend on
 * scaled game time.
 */
using System.Numerics;
using Hedgerow.Battlefield;
using Hedgerow.Core.Configs;
using Hedgerow.Engine.UI;
using Hedgerow.Persistence;
using Hedgerow.Platform;

namespace Hedgerow.Tests.Battlefield;

public sealed class LaneGoalTests
{
    private const string Hit = "event:/LaneGoal/Hit";
    private const string Fall = "event:/LaneGoal/Destroy";

    /// <summary>
    /// Inactive children are searched too, because the bar's object is switched off once the goal
    /// falls and the lookup would otherwise come back empty.
    /// </summary>
    private static Slider Bar(LaneGoal goal) => goal.GetComponentInChildren<Slider>(includeInactive: true)!;

    [Fact]
    public void GoalStartsFullAndItsBarFollowsTheHealth()
    {
        using var scene = FieldScene.Load(heroShoots: false);
        var goal = scene.Lane(3).laneGoal!;
        Assert.Equal(100, goal.currentHealth);
        Assert.Equal(1f, Bar(goal).Value);

        // 100 - 75 leaves 25, and the bar shows the share 25 / 100 = 0.25.
        goal.ReduceHealth(75);
        Assert.Equal(25, goal.currentHealth);
        Assert.Equal(0.25f, Bar(goal).Value);
        Assert.Equal(1, scene.CountSounds(Hit));

        // A negative damage heals, never above the maximum.
        goal.ReduceHealth(-500);
        Assert.Equal(100, goal.currentHealth);
    }

    [Fact]
    public void FirstFallTurnsTheLaneOnceAndLaterHitsOnlySound()
    {
        using var scene = FieldScene.Load(heroShoots: false);
        var lane = scene.Lane(1);
        var goal = lane.laneGoal!;
        // Starting at 30 makes the hit of 50 overshoot, so the 0 expected below proves that health
        // stops there instead of reaching -20.
        goal.currentHealth = 30;

        goal.ReduceHealth(50);
        Assert.Equal(0, goal.currentHealth);
        Assert.True(lane.isTurned);
        Assert.Equal(1, scene.CountSounds(Fall));
        Assert.Equal(0, scene.CountSounds(Hit));
        Assert.True(goal.destroyParticle!.ActiveSelf);
        Assert.False(goal.icon!.ActiveSelf);
        Assert.False(Bar(goal).GameObject.ActiveSelf);
        Assert.False(scene.Lane(0).isTurned);

        // A hit on a fallen goal plays the ordinary hit sound, while the fall count stays at 1, so
        // the turn is not started again.
        goal.ReduceHealth(10);
        Assert.Equal(0, goal.currentHealth);
        Assert.Equal(1, scene.CountSounds(Fall));
        Assert.Equal(1, scene.CountSounds(Hit));
    }

    [Fact]
    public void DevelopmentSwitchesStopOrHastenTheDamage()
    {
        using var scene = FieldScene.Load(heroShoots: false);
        var goal = scene.Lane(2).laneGoal!;

        // With death disabled the hit is dropped whole: no health lost, no sound, and no damage
        // passed on to the farm.
        scene.Hub.devConfig!.disableDeath = true;
        goal.ReduceHealth(60);
        Assert.Equal(100, goal.currentHealth);
        Assert.Empty(scene.Host.Audio.OneShots);
        Assert.False(scene.Farm.HasDamage());

        scene.Hub.devConfig.disableDeath = false;
        scene.Hub.devConfig.quickDeath = true;
        // The goal loses only the 10 it was dealt, yet the farm dies from the same hit. The barn's
        // sound comes first, so the farm is handled before the goal's own hit sound.
        goal.ReduceHealth(10);
        Assert.Equal(90, goal.currentHealth);
        Assert.True(scene.Farm.isDead);
        Assert.Equal(["event:/Barn/Destroy", Hit], scene.Host.Audio.OneShots.Select(s => s.Path));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(7)]
    public void SavedLevelMakesThatManyLanesShootEachWithItsOwnElement(int level)
    {
        using var scene = FieldScene.Load(beforeLoad: () => SaveHandler.SaveLaneGoalsShootingLevel(level), heroShoots: false);

        scene.Lanes.InitialiseShootingLaneGoals();

        var shooting = scene.Lanes.lanes.Select(l => l.laneGoal!).Where(g => g.isShooting).ToList();
        // The saved level may exceed the number of lanes: level 7 gives Min(7, 5) = 5 shooting
        // goals.
        Assert.Equal(Math.Min(level, 5), shooting.Count);
        var elements = shooting.Select(g => ShownIcon(g.laneGoalIconHandler!)).ToList();
        // Distinct icons equal in number to the goals mean no element is used twice. A null icon
        // on two goals would also fail here.
        Assert.Equal(shooting.Count, elements.Distinct().Count());
        Assert.All(scene.Lanes.lanes.Select(l => l.laneGoal!).Where(g => !g.isShooting), g => Assert.Null(ShownIcon(g.laneGoalIconHandler!)));

        // Each shooting goal's first shot leaves at once, in its element.
        var shots = scene.Live<Bullet>();
        Assert.Equal(shooting.Count, shots.Count);
        // Both lists are sorted because bullets need not be listed in lane order; what must match
        // is the set of elements.
        Assert.Equal(elements.Order(), shots.Select(b => IconOf(b.bulletType)).Order());
    }

    [Fact]
    public void TurretShootsWeakenedHalfSizedShotsAtItsIntervalUntilItsGoalFalls()
    {
        // Frames of 0.01 s make the distance of one step and the edge of the shooting interval
        // easy to work out.
        using var scene = FieldScene.Load(heroShoots: false, frameSeconds: 0.01f);
        var goal = scene.Lane(4).laneGoal!;
        var config = scene.Config.gameplayConfig;
        var kind = scene.Config.GetBulletConfig(BulletType.Fire)!;

        goal.StartShooting(BulletType.Fire);
        var shot = scene.Live<Bullet>().Single();
        Assert.Equal(BulletType.Fire, shot.bulletType);
        Assert.Equal(goal.Transform.Position + new Vector3(0.5f, 0.5f, 0f), shot.Transform.Position);
        Assert.Equal(new Vector3(0.5f), shot.Transform.LocalScale);
        Assert.Equal(kind.damage * config.laneGoalShootDamageFactor, shot.GetCurrentDamage(), 4);
        var x = shot.Transform.Position.X;
        // A single frame moves the shot by speed x factor x 0.01. This frame also counts towards
        // the turret's interval.
        scene.Host.Step();
        Assert.Equal(kind.speed * config.laneGoalBulletSpeedFactor * 0.01f, shot.Transform.Position.X - x, 4);

        // At time scale 0 the turret waits; then it shoots every interval.
        scene.World.Time.TimeScale = 0f;
        scene.Host.StepSeconds(config.laneGoalShootingFrequency * 2f);
        Assert.Single(scene.Live<Bullet>());
        scene.World.Time.TimeScale = 1f;
        // With the 0.01 s already stepped, this stops about 0.01 s short of the next shot; the two
        // frames that follow carry the clock just past it.
        scene.Host.StepSeconds(config.laneGoalShootingFrequency - 0.02f);
        Assert.Single(scene.Live<Bullet>());
        scene.Host.StepFrames(2);
        Assert.Equal(2, scene.Live<Bullet>().Count);

        // No shot follows the fall; those in flight leave the field by themselves.
        goal.ReduceHealth(100);
        var inFlight = scene.Live<Bullet>().Count;
        // The count is compared with the previous frame's, not with the starting one, so a new
        // shot shows up even after older ones have left. 600 frames give the shots 6 s to clear
        // the field.
        for (var i = 0; i < 600; i++)
        {
            scene.Host.Step();
            Assert.True(scene.Live<Bullet>().Count <= inFlight);
            inFlight = scene.Live<Bullet>().Count;
        }

        Assert.Equal(0, inFlight);
    }

    /// <summary>
    /// Returns the name of the one lit icon, or null when none is lit, and fails the test if two
    /// are lit together.
    /// </summary>
    private static string? ShownIcon(LaneGoalIconHandler icons)
    {
        var shown = new[] { icons.slow, icons.fire, icons.ice, icons.poison, icons.electro }.Where(i => i!.ActiveSelf).ToList();
        Assert.True(shown.Count <= 1);
        return shown.SingleOrDefault()?.Name;
    }

    /// <summary>
    /// Turns a bullet kind into the icon name that ShownIcon reports, so shots and goals can be
    /// compared. Another kind becomes "none", which matches no icon and fails the comparison.
    /// </summary>
    private static string IconOf(BulletType kind) => kind switch
    {
        BulletType.Slow => ArtKeys.IconSlow,
        BulletType.Fire => ArtKeys.IconFire,
        BulletType.Ice => ArtKeys.IconIce,
        BulletType.Poison => ArtKeys.IconPoison,
        BulletType.Electro => ArtKeys.IconElectro,
        _ => "none",
    };
}
