/*
 * Drives `NavigationRepeat.Update` with made-up frame times and checks on which calls a held
 * direction gives a step. Each call gets the direction newly pressed, the direction held and the
 * seconds passed; the object keeps the waiting time between calls, so the order of calls matters.
 */
using Hedgerow.Desktop.Input;
using Hedgerow.Engine.Platform;

namespace Hedgerow.Desktop.Tests.Input;

public sealed class NavigationRepeatTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void A_held_direction_steps_at_once_then_after_the_delay_then_at_the_interval()
    {
        var repeat = new NavigationRepeat();
        var steps = new List<float>();
        var time = 0f;
        for (var i = 0; i < 60; i++)
        {
            // The press is reported in the first frame alone; the later steps come from holding.
            var pressed = i == 0 ? NavigationDirection.Down : NavigationDirection.None;
            if (repeat.Update(pressed, NavigationDirection.Down, Frame) == NavigationDirection.Down)
            {
                steps.Add(time);
            }

            time += Frame;
        }

        Assert.Equal(0f, steps[0]);
        // Steps can fall only on whole frames, so the times may be off by one frame.
        Assert.InRange(steps[1], NavigationRepeat.InitialDelay - Frame, NavigationRepeat.InitialDelay + Frame);
        Assert.InRange(steps[2] - steps[1], NavigationRepeat.Interval - Frame, NavigationRepeat.Interval + Frame);
        // Within one second: one step at once, one after the delay and four at the interval.
        Assert.Equal(6, steps.Count);
    }

    [Fact]
    public void Letting_go_or_turning_starts_over_and_a_long_frame_steps_once()
    {
        var repeat = new NavigationRepeat();
        Assert.Equal(NavigationDirection.Up, repeat.Update(NavigationDirection.Up, NavigationDirection.Up, Frame));
        Assert.Equal(NavigationDirection.None, repeat.Update(NavigationDirection.None, NavigationDirection.None, Frame));

        // Held again without a new press: no step until the delay has passed anew.
        Assert.Equal(NavigationDirection.None, repeat.Update(NavigationDirection.None, NavigationDirection.Up, 0.3f));
        // Turning drops the time spent on Up: after that 0.3 s, two updates of 0.3 s on Left still
        // give no step.
        Assert.Equal(NavigationDirection.None, repeat.Update(NavigationDirection.None, NavigationDirection.Left, 0.3f));
        Assert.Equal(NavigationDirection.None, repeat.Update(NavigationDirection.None, NavigationDirection.Left, 0.3f));
        Assert.Equal(NavigationDirection.Left, repeat.Update(NavigationDirection.None, NavigationDirection.Left, 5f));
        // The five seconds before covered many intervals but gave one step, and the rest is not
        // saved up for this frame.
        Assert.Equal(NavigationDirection.None, repeat.Update(NavigationDirection.None, NavigationDirection.Left, Frame));
    }
}
