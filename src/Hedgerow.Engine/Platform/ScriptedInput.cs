using System.Numerics;

namespace Hedgerow.Engine.Platform;

/// <summary>
/// Input for the headless host: tests press actions, navigation and the
/// pointer for the next frame (or a given frame) and the host consumes them.
/// </summary>
public sealed class ScriptedInput : IInputService
{
    private readonly HashSet<string> next = new(StringComparer.Ordinal);
    private readonly HashSet<string> current = new(StringComparer.Ordinal);
    private readonly List<(int Frame, Action<ScriptedInput> Press)> scheduled = new();
    private NavigationDirection nextNavigation;
    private bool nextSubmit;
    private bool nextCancel;
    private bool nextPointerDown;
    private bool nextPointerUp;
    private Vector2? nextPointer;
    private int frame;

    public NavigationDirection NavigationThisFrame { get; private set; }

    public bool SubmitThisFrame { get; private set; }

    public bool CancelThisFrame { get; private set; }

    public bool LeftArrowDown { get; set; }

    public bool RightArrowDown { get; set; }

    public Vector2 PointerPosition { get; private set; } = new(-1, -1);

    public bool PointerPressedThisFrame { get; private set; }

    public bool PointerReleasedThisFrame { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerMovedThisFrame { get; private set; }

    public int JoystickCount { get; set; }

    public bool KeyboardConnected { get; set; } = true;

    public bool GetButtonDown(string action) => current.Contains(action);

    /// <summary>The action goes down on the next frame.</summary>
    public void Press(string action) => next.Add(action);

    public void Navigate(NavigationDirection direction) => nextNavigation = direction;

    public void Submit() => nextSubmit = true;

    public void Cancel() => nextCancel = true;

    /// <summary>Moves the pointer (reference-canvas pixels) on the next frame.</summary>
    public void MovePointer(Vector2 position) => nextPointer = position;

    /// <summary>Presses and releases the pointer at a position over the next frame.</summary>
    public void Click(Vector2 position)
    {
        nextPointer = position;
        nextPointerDown = true;
        nextPointerUp = true;
    }

    /// <summary>Runs <paramref name="press"/> at the start of frame number <paramref name="frameNumber"/>.</summary>
    public void At(int frameNumber, Action<ScriptedInput> press) => scheduled.Add((frameNumber, press));

    public void BeginFrame()
    {
        frame++;
        for (var i = scheduled.Count - 1; i >= 0; i--)
        {
            if (scheduled[i].Frame == frame)
            {
                scheduled[i].Press(this);
                scheduled.RemoveAt(i);
            }
        }

        current.Clear();
        foreach (var a in next)
        {
            current.Add(a);
        }

        next.Clear();
        NavigationThisFrame = nextNavigation;
        SubmitThisFrame = nextSubmit;
        CancelThisFrame = nextCancel;
        nextNavigation = NavigationDirection.None;
        nextSubmit = false;
        nextCancel = false;

        PointerMovedThisFrame = nextPointer.HasValue && nextPointer.Value != PointerPosition;
        if (nextPointer.HasValue)
        {
            PointerPosition = nextPointer.Value;
        }

        nextPointer = null;
        PointerPressedThisFrame = nextPointerDown;
        PointerReleasedThisFrame = nextPointerUp;
        PointerHeld = nextPointerDown && !nextPointerUp;
        nextPointerDown = false;
        nextPointerUp = false;
    }
}
