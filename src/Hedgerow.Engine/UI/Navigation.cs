using Hedgerow.Engine.Platform;

namespace Hedgerow.Engine.UI;

/// <summary>
/// Explicit links from a selectable to its neighbours for keyboard and
/// gamepad navigation; a missing link leads nowhere.
/// </summary>
public record struct Navigation(
    Selectable? SelectOnUp,
    Selectable? SelectOnDown,
    Selectable? SelectOnLeft,
    Selectable? SelectOnRight)
{
    public readonly Selectable? Get(NavigationDirection direction) => direction switch
    {
        NavigationDirection.Up => SelectOnUp,
        NavigationDirection.Down => SelectOnDown,
        NavigationDirection.Left => SelectOnLeft,
        NavigationDirection.Right => SelectOnRight,
        _ => null,
    };
}
