using Hedgerow.Engine.Platform;

namespace Hedgerow.Desktop.Input;

/// <summary>
/// Turns presses and a held direction into UI navigation steps: a press steps at once;
/// while the same direction stays held it steps again after <see cref="InitialDelay"/>
/// and then every <see cref="Interval"/> seconds. Letting go, or holding another
/// direction, starts over.
/// </summary>
public sealed class NavigationRepeat
{
    public const float InitialDelay = 0.45f;
    public const float Interval = 0.12f;

    private NavigationDirection held;
    private float wait;

    /// <param name="pressed">A direction that went down this frame, or None.</param>
    /// <param name="down">The direction held now, or None.</param>
    /// <param name="seconds">Real time since the last frame.</param>
    /// <returns>The step to take this frame, or None.</returns>
    public NavigationDirection Update(NavigationDirection pressed, NavigationDirection down, float seconds)
    {
        if (pressed != NavigationDirection.None)
        {
            held = pressed;
            wait = InitialDelay;
            return pressed;
        }

        if (down == NavigationDirection.None || down != held)
        {
            held = down;
            wait = InitialDelay;
            return NavigationDirection.None;
        }

        wait -= seconds;
        if (wait > 0f)
        {
            return NavigationDirection.None;
        }

        // One step a frame at most: after a long frame the next step is a full interval away.
        wait += Interval;
        if (wait <= 0f)
        {
            wait = Interval;
        }

        return held;
    }
}
