using System.Numerics;

namespace Hedgerow.Engine.Platform;

/// <summary>UI navigation directions fed into the focus system.</summary>
public enum NavigationDirection
{
    None,
    Up,
    Down,
    Left,
    Right,
}

/// <summary>
/// The input-mapping service: named actions of player 0, UI navigation, a few
/// raw keys and the pointer. Values describe the current frame; the host
/// refreshes them before the frame's hooks run.
/// </summary>
public interface IInputService
{
    /// <summary>True on the frame the named action ("Up", "Down", "Pause", "UICancel") went down.</summary>
    bool GetButtonDown(string action);

    /// <summary>The UI navigation pressed this frame, or None.</summary>
    NavigationDirection NavigationThisFrame { get; }

    bool SubmitThisFrame { get; }

    bool CancelThisFrame { get; }

    bool LeftArrowDown { get; }

    bool RightArrowDown { get; }

    /// <summary>Pointer position in reference-canvas pixels (1920x1080, origin top left).</summary>
    Vector2 PointerPosition { get; }

    /// <summary>True on the frame the pointer (mouse button or touch) went down.</summary>
    bool PointerPressedThisFrame { get; }

    /// <summary>True on the frame the pointer was released.</summary>
    bool PointerReleasedThisFrame { get; }

    bool PointerHeld { get; }

    /// <summary>Whether the pointer moved this frame (hover only follows a moving pointer).</summary>
    bool PointerMovedThisFrame { get; }

    int JoystickCount { get; }

    bool KeyboardConnected { get; }

    /// <summary>Called by the host at the start of each frame.</summary>
    void BeginFrame();
}
