/*
 * Exercises how statuses act on a live enemy: damage ticks, stopping and slowing, tints, sounds
 * and the flash on a hit. WalkingRat builds a scene whose hero does not shoot, so health changes
 * come from the test alone, and Apply sends statuses to the rat's controller in the order given.
 * Tests then step the host's simulated time and read health, speed, playback speed and colour.
 * Time checks step to just before and just after a boundary, so they depend on the step size
 * staying small.
 */
using Hedgerow.Core.Configs;
using Hedgerow.Engine.Rendering;
using Hedgerow.Enemies;
using Hedgerow.Tests.Battlefield;

namespace Hedgerow.Tests.Enemies;

public sealed class StatusTests
{
    private const string FrozenApply = "event:/Status/Frozen/Apply";
    private const string FrozenRemove = "event:/Status/Frozen/Remove";

    /// <summary>A rat walking on lane 2 whose freezes never break by chance unless told.</summary>
    private static (FieldScene Scene, EnemyHealth Rat) WalkingRat(float health = 100f, float chanceToBreakFree = -1f, float speed = 1.4f)
    {
        // The records are changed before the scene starts, and so before the rat spawns with these
        // values. The hero holds fire because a stray hit would alter both health and tint.
        var scene = FieldScene.Load(heroShoots: false, beforeStart: s =>
        {
            s.Record(EnemyType.RatBlack).maxHealth = health;
            s.Record(EnemyType.RatBlack).movementSpeed = speed;
            s.Config.gameplayConfig.enemyChanceToRemoveStatus = chanceToBreakFree;
        });
        return (scene, scene.Spawn(EnemyType.RatBlack, 2));
    }

    private static Color Tint(EnemyHealth enemy) => enemy.monster!.Color;

    private static void Apply(EnemyHealth enemy, params EnemyStatus[] statuses)
    {
        foreach (var status in statuses)
        {
            enemy.Statuses().ApplyStatus(status);
        }
    }

    /// <summary>
    /// A tick takes 10 health. Burning alone brings 25 to 15, then 5, then death on the third tick.
    /// Burning with Poisoned takes 20 a second, so 45 goes to 25, then 5, which shows that the two
    /// tick separately.
    /// </summary>
    [Theory]
    [InlineData(25f, new[] { EnemyStatus.Burning }, 15f, 5f)]
    [InlineData(45f, new[] { EnemyStatus.Burning, EnemyStatus.Poisoned }, 25f, 5f)]
    [InlineData(25f, new[] { EnemyStatus.Electrocuted }, 15f, 5f)]
    public void TickingStatusesHitAtOnceThenEverySecondEachOnItsOwnUntilTheEnemyDies(float health, EnemyStatus[] statuses, float atOnce, float afterOneSecond)
    {
        var (scene, rat) = WalkingRat(health);
        using var _ = scene;

        Apply(rat, statuses);
        Assert.Equal(atOnce, rat.CurrentHealth);
        // At 0.98 seconds the second tick is still due; the next 0.04 carries the clock to 1.02,
        // past it.
        scene.Host.StepSeconds(0.98f);
        Assert.Equal(atOnce, rat.CurrentHealth);
        scene.Host.StepSeconds(0.04f);
        Assert.Equal(afterOneSecond, rat.CurrentHealth);
        Assert.False(rat.IsDead());
        scene.Host.StepSeconds(1f);
        Assert.True(rat.IsDead());
        // Death and removal are separate stages: the rat counts as dead first and is gone only
        // after more time has passed.
        scene.Host.StepSeconds(3f);
        Assert.True(rat.IsGone);
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void RemovingATickingStatusStopsItsTicks()
    {
        var (scene, rat) = WalkingRat();
        using var _ = scene;

        Apply(rat, EnemyStatus.Burning);
        rat.Statuses().RemoveStatus(EnemyStatus.Burning);
        scene.Host.StepSeconds(3f);

        // Only the tick made on applying counts, 100 - 10 = 90, although three seconds have
        // passed.
        Assert.Equal(90f, rat.CurrentHealth);
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void FrozenEnemyStandsBlueUntilAOneSecondDrawFreesItOfFreezeAndStunTogether()
    {
        // With a chance of 100 the first draw succeeds, which makes the moment of release
        // predictable.
        var (scene, rat) = WalkingRat(chanceToBreakFree: 100f);
        using var _ = scene;
        var walking = rat.monster!.PlaybackSpeed;

        // The second Frozen must not repeat the apply sound, and Stunned, applied last, decides
        // the tint.
        Apply(rat, EnemyStatus.Frozen, EnemyStatus.Frozen, EnemyStatus.Stunned);
        var x = rat.Transform.Position.X;
        Assert.Equal(0f, rat.Movement().CurrentSpeed);
        Assert.Equal(0f, rat.monster.PlaybackSpeed);
        Assert.Equal(1, scene.CountSounds(FrozenApply));
        Assert.Equal(Color.Yellow, Tint(rat));
        scene.Host.StepSeconds(0.95f);
        Assert.Equal(x, rat.Transform.Position.X);

        // Total time is now 1.05 seconds, just past the draw. Freeing clears both stops at once,
        // with a single remove sound, and restores tint, playback and movement.
        scene.Host.StepSeconds(0.1f);
        Assert.Empty(rat.Statuses().activeStatuses);
        Assert.Equal(1, scene.CountSounds(FrozenRemove));
        Assert.Equal(Color.White, Tint(rat));
        Assert.Equal(walking, rat.monster.PlaybackSpeed);
        Assert.Equal(1.4f, rat.Movement().CurrentSpeed);
        scene.AssertNoErrorLine();
    }

    [Theory]
    [InlineData(EnemyStatus.Frozen)]
    [InlineData(EnemyStatus.Stunned)]
    public void SlowedEnemyThatIsStoppedAndFreedWalksSlowedWhileSlowIsOnIt(EnemyStatus stop)
    {
        var (scene, rat) = WalkingRat();
        using var _ = scene;

        // Slow halves the speed, 1.4 to 0.7. Being stopped in between must not lose that factor,
        // so release returns to 0.7 and not to 1.4.
        Apply(rat, EnemyStatus.Slow, stop);
        rat.Statuses().RemoveStatus(stop);
        Assert.Equal(0.7f, rat.Movement().CurrentSpeed, 5);

        // Slowed while stopped: the freeing still slows.
        Apply(rat, stop);
        // Slow ends while the rat stands still, so the later release must work out the speed from
        // the statuses left and give the full 1.4.
        rat.Statuses().RemoveStatus(EnemyStatus.Slow);
        rat.Statuses().RemoveStatus(stop);
        Assert.Equal(1.4f, rat.Movement().CurrentSpeed, 5);
        scene.AssertNoErrorLine();
    }

    /// <summary>
    /// The third value is the status removed first. The rows free the later stop, then the earlier
    /// one, in differing orders of application.
    /// </summary>
    [Theory]
    [InlineData(EnemyStatus.Frozen, EnemyStatus.Stunned, EnemyStatus.Stunned)]
    [InlineData(EnemyStatus.Frozen, EnemyStatus.Stunned, EnemyStatus.Frozen)]
    [InlineData(EnemyStatus.Stunned, EnemyStatus.Frozen, EnemyStatus.Frozen)]
    public void FreedOfOneStopWhileTheOtherStaysTheEnemyStaysStoppedInTheOthersTintAndKeepsItsPlaybackSpeed(EnemyStatus first, EnemyStatus second, EnemyStatus freed)
    {
        var (scene, rat) = WalkingRat();
        using var _ = scene;
        // Taken before any stop. If the second stop stored the already halted speed as the one to
        // restore, the rat would end with playback at zero.
        var walking = rat.monster!.PlaybackSpeed;
        var remaining = freed == first ? second : first;

        Apply(rat, first, second);
        rat.Statuses().RemoveStatus(freed);
        Assert.Equal(0f, rat.Movement().CurrentSpeed);
        Assert.Equal(remaining == EnemyStatus.Frozen ? Color.Blue : Color.Yellow, Tint(rat));

        // A slow that ends meanwhile leaves that tint as it is.
        Apply(rat, EnemyStatus.Slow);
        rat.Statuses().RemoveStatus(EnemyStatus.Slow);
        Assert.Equal(remaining == EnemyStatus.Frozen ? Color.Blue : Color.Yellow, Tint(rat));

        rat.Statuses().RemoveStatus(remaining);
        Assert.Equal(Color.White, Tint(rat));
        Assert.Equal(walking, rat.monster.PlaybackSpeed);
        Assert.Equal(1.4f, rat.Movement().CurrentSpeed);
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void FrozenAndStunnedEnemyThatDiesPlaysItsDeath()
    {
        var (scene, rat) = WalkingRat();
        using var _ = scene;

        Apply(rat, EnemyStatus.Frozen, EnemyStatus.Stunned);
        // Both stops hold playback at zero. Dying has to lift them, or the death animation could
        // not advance.
        rat.Die();
        scene.Host.StepSeconds(0.5f);

        Assert.True(rat.monster!.PlaybackSpeed > 0f);
        Assert.True(rat.monster.DeathProgress > 0.5f);
        Assert.Empty(rat.Statuses().activeStatuses);
        scene.AssertNoErrorLine();
    }

    /// <summary>
    /// Default and Fire share red. The Slow colour is 235/255 green and 4/255 blue, and EnemyCannon
    /// flashes plain white.
    /// </summary>
    [Theory]
    [InlineData(BulletType.Default, 1f, 0f, 0f)]
    [InlineData(BulletType.Fire, 1f, 0f, 0f)]
    [InlineData(BulletType.Ice, 0f, 0f, 1f)]
    [InlineData(BulletType.Poison, 0f, 1f, 0f)]
    [InlineData(BulletType.Electro, 0f, 1f, 1f)]
    [InlineData(BulletType.Slow, 1f, 0.92156863f, 0.015686275f)]
    [InlineData(BulletType.EnemyCannon, 1f, 1f, 1f)]
    public void EveryHitFlashesVisiblyInItsKindsColourForATenthOfASecond(BulletType kind, float r, float g, float b)
    {
        var (scene, rat) = WalkingRat();
        using var _ = scene;

        rat.GetComponent<FlashOnHitHandler>()!.DoFlashOnHit(kind);
        Assert.Equal(new Color(r, g, b), Tint(rat));
        // The flash still holds at 0.09 seconds and is over at 0.12, which brackets the tenth of a
        // second.
        scene.Host.StepSeconds(0.09f);
        Assert.Equal(new Color(r, g, b), Tint(rat));
        scene.Host.StepSeconds(0.03f);
        Assert.Equal(Color.White, Tint(rat));
        scene.AssertNoErrorLine();
    }

    [Theory]
    [InlineData(EnemyStatus.Stunned)]
    [InlineData(EnemyStatus.Frozen)]
    public void AfterAHitFlashAStoppedEnemyShowsItsStatusTintAgain(EnemyStatus stop)
    {
        var (scene, rat) = WalkingRat();
        using var _ = scene;
        Apply(rat, stop);

        // A hit's red covers the status tint for a moment. When the flash ends, the colour must
        // come from the current status, not fall back to white.
        rat.ReduceHealth(1f, BulletType.Default);
        Assert.Equal(Color.Red, Tint(rat));
        scene.Host.StepSeconds(0.15f);

        Assert.Equal(stop == EnemyStatus.Frozen ? Color.Blue : Color.Yellow, Tint(rat));
        scene.AssertNoErrorLine();
    }

    [Theory]
    [InlineData(BulletType.Ice, EnemyStatus.Frozen)]
    [InlineData(BulletType.Electro, EnemyStatus.Electrocuted)]
    [InlineData(BulletType.Fire, EnemyStatus.Burning)]
    [InlineData(BulletType.Poison, EnemyStatus.Poisoned)]
    [InlineData(BulletType.Default, null)]
    [InlineData(BulletType.Slow, null)]
    [InlineData(BulletType.EnemyCannon, null)]
    public void ProjectileElementStartsItsStatusAndAChanceAbove100AlwaysSucceeds(BulletType kind, EnemyStatus? status)
    {
        var (scene, rat) = WalkingRat();
        using var _ = scene;
        var statuses = rat.Statuses();

        // Asked a hundred times, so that a result left to chance would almost surely show a
        // failure.
        Assert.All(Enumerable.Range(0, 100), _ => Assert.True(statuses.ShouldStartElementalEffect(150f)));
        statuses.StartStatus(kind);

        // A null status in the row means that the projectile kind starts nothing, so the active
        // list must be empty.
        Assert.Equal(status is null ? [] : [status.Value], statuses.activeStatuses);
        scene.AssertNoErrorLine();
    }
}
