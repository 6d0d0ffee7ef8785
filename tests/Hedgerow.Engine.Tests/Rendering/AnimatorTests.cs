/*
 * Drives a small Animator state machine through a headless host and checks how triggers, clip
 * ends, speed and clocks move it between states. Each test takes a fresh host and animator from
 * Loader, sets triggers or speeds, then steps the host, since a trigger is acted on during a step
 * and not when it is set. The caller owns the returned host and disposes it.
 */
using Hedgerow.Engine.Hosting;
using Hedgerow.Engine.Rendering;

namespace Hedgerow.Engine.Tests.Rendering;

public class AnimatorTests
{
    /// <summary>"Idle" loops until "Start" plays the one-second "Transition", which ends in "Covered".</summary>
    private static (HeadlessHost Host, Animator Animator) Loader()
    {
        var host = new HeadlessHost();
        host.World.ThrowOnHookFailure = true;
        var animator = new GameObject(host.World, "Loader").AddComponent<Animator>();
        animator.AddState("Idle", 1f, loop: true);
        animator.AddState("Transition", 1f, next: "Covered");
        animator.AddState("Covered", 0.5f, loop: true);
        animator.AddTransition("Idle", "Start", "Transition");
        // One step settles the animator in "Idle" before a test touches it.
        host.Step();
        return (host, animator);
    }

    [Fact]
    public void TriggerPlaysItsStateWhichRunsIntoTheNextState()
    {
        var (host, animator) = Loader();
        using var _ = host;
        Assert.Equal("Idle", animator.CurrentStateName);

        // Set by hash here but queried by name below, so both must refer to the same trigger.
        animator.SetTrigger(Animator.StringToHash("Start"));
        host.Step();
        Assert.Equal("Transition", animator.CurrentStateName);
        // Taking the transition consumes the trigger.
        Assert.False(animator.IsTriggerSet("Start"));

        host.StepSeconds(0.5f);
        // The frame that took the trigger already advanced the clip, so progress may sit slightly
        // above half.
        Assert.InRange(animator.NormalizedTime, 0.5f, 0.53f);
        host.StepSeconds(0.5f);
        Assert.Equal("Covered", animator.CurrentStateName);
    }

    /// <summary>
    /// At speed 2 the one-second clip ends after 0.5 s, so 0.55 s reaches "Covered". With speed or
    /// time scale at zero the trigger is still taken, but the clip never ends.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, false, 0.5f, "Transition")]
    [InlineData(2f, 1f, false, 0.55f, "Covered")]
    [InlineData(1f, 0f, false, 5f, "Transition")]  // paused game: scaled clock stands still
    [InlineData(1f, 0f, true, 1.05f, "Covered")]   // unscaled clock runs on
    [InlineData(0f, 1f, false, 5f, "Transition")]
    public void ClipsAdvanceOnTheirClockTimesSpeed(float speed, float timeScale, bool unscaled, float seconds, string expected)
    {
        var (host, animator) = Loader();
        using var _ = host;
        animator.Speed = speed;
        animator.UpdateMode = unscaled ? AnimatorUpdateMode.UnscaledTime : AnimatorUpdateMode.Normal;
        host.World.Time.TimeScale = timeScale;

        animator.SetTrigger("Start");
        host.StepSeconds(seconds);

        Assert.Equal(expected, animator.CurrentStateName);
    }

    [Fact]
    public void ResetTriggerAndUnusedTriggersChangeNothing()
    {
        var (host, animator) = Loader();
        using var _ = host;
        animator.SetTrigger("Start");
        // The reset comes before any step, so the animator never sees "Start"; "Unknown" has no
        // transition to fire.
        animator.ResetTrigger("Start");
        animator.SetTrigger("Unknown");
        host.Step();
        Assert.Equal("Idle", animator.CurrentStateName);

        // Any-state transitions work from every state, here from the end state.
        animator.AddAnyStateTransition("Again", "Transition");
        // Play enters the state directly, without a trigger or transition.
        animator.Play("Covered");
        animator.SetTrigger("Again");
        host.Step();
        Assert.Equal("Transition", animator.CurrentStateName);
    }
}
