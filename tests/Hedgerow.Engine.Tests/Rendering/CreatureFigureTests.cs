/*
 * Checks the timing of a creature's attack and death and which of them gives way to the other.
 * Each test gets a stepped figure from the helper, starts an action, advances the host by seconds
 * and reads the progress values, which run from 0 to 1 over the configured durations. The caller
 * disposes the host.
 */
using Hedgerow.Engine.Hosting;
using Hedgerow.Engine.Rendering;

namespace Hedgerow.Engine.Tests.Rendering;

public class CreatureFigureTests
{
    private static (HeadlessHost Host, CreatureFigure Figure) Figure()
    {
        var host = new HeadlessHost();
        host.World.ThrowOnHookFailure = true;
        var figure = new GameObject(host.World, "Rat").AddComponent(new CreatureFigure { FigureKey = "RatBlack", AttackDuration = 0.4f, DeathDuration = 0.8f });
        host.Step();
        return (host, figure);
    }

    /// <summary>
    /// Progress is seconds times both speeds over the 0.4 s duration: 0.1 x 2 / 0.4 = 0.5. With
    /// either speed at zero the attack stays active at progress 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.2f, 0.5f)]
    [InlineData(2f, 1f, 0.1f, 0.5f)]
    [InlineData(1f, 0.5f, 0.4f, 0.5f)]
    [InlineData(0f, 1f, 1f, 0f)]  // frozen figure
    [InlineData(1f, 0f, 1f, 0f)]  // paused game
    public void AttackProgressRunsOnScaledTimeTimesPlaybackSpeed(float playbackSpeed, float timeScale, float seconds, float expected)
    {
        var (host, figure) = Figure();
        using var _ = host;
        figure.PlaybackSpeed = playbackSpeed;
        host.World.Time.TimeScale = timeScale;

        figure.Attack();
        host.StepSeconds(seconds);

        Assert.True(figure.IsAttacking);
        Assert.Equal(expected, figure.AttackProgress, 1);
    }

    [Fact]
    public void AttackPlaysOnceAndReturns()
    {
        var (host, figure) = Figure();
        using var _ = host;
        figure.SetState(CreatureState.Walk);

        figure.Attack();
        // Just past the 0.4 s duration, so the attack has ended and its progress is back at 0.
        host.StepSeconds(0.45f);

        Assert.False(figure.IsAttacking);
        Assert.Equal(0f, figure.AttackProgress);
        // The attack leaves the underlying walk state in place.
        Assert.Equal(CreatureState.Walk, figure.State);
    }

    [Fact]
    public void DeathEndsAnAttackRunsToItsEndAndRefusesFurtherAttacks()
    {
        var (host, figure) = Figure();
        using var _ = host;
        figure.Attack();
        host.StepSeconds(0.1f);

        figure.Die();
        Assert.Equal(CreatureState.Death, figure.State);
        // Die cancels the running attack at once, before any further step.
        Assert.False(figure.IsAttacking);
        host.StepSeconds(0.4f);
        // 0.4 s of the 0.8 s death is half.
        Assert.Equal(0.5f, figure.DeathProgress, 1);

        figure.Attack();
        figure.SetState(CreatureState.Death); // again: the death does not restart
        host.StepSeconds(1f);
        Assert.False(figure.IsAttacking);
        // 1.4 s have passed since Die, so progress is held at 1 beyond the duration.
        Assert.Equal(1f, figure.DeathProgress);
    }
}
