using System.Numerics;
using Hedgerow.Desktop.Rendering;
using Hedgerow.Engine.Platform;
using Raylib_cs;

namespace Hedgerow.Desktop.Input;

/// <summary>
/// The input-mapping service on keyboard, mouse and up to four gamepads.
///
/// Actions (player 0, any device):
///   "Up"       W, Up arrow, d-pad up, left stick up
///   "Down"     S, Down arrow, d-pad down, left stick down
///   "Pause"    Escape, P, Start
///   "UICancel" Escape, Backspace, the east face button
/// UI navigation: arrows, WASD, d-pad and left stick, repeating while held; submit:
/// Enter, Space, the south face button. The stick counts as pressed past half its
/// travel, once per push. A press counts even when the button is up again by the
/// frame's start (a quick tap). The left mouse button is the pointer (and touch), its
/// position converted to reference-canvas pixels through the letterbox. Pads may
/// come and go while the game runs.
/// </summary>
public sealed class DesktopInput : IInputService
{
    public const int MaxPads = 4;

    private static readonly KeyboardKey[] UpKeys = [KeyboardKey.W, KeyboardKey.Up];
    private static readonly KeyboardKey[] DownKeys = [KeyboardKey.S, KeyboardKey.Down];
    private static readonly KeyboardKey[] LeftKeys = [KeyboardKey.A, KeyboardKey.Left];
    private static readonly KeyboardKey[] RightKeys = [KeyboardKey.D, KeyboardKey.Right];
    private static readonly KeyboardKey[] PauseKeys = [KeyboardKey.Escape, KeyboardKey.P];
    private static readonly KeyboardKey[] CancelKeys = [KeyboardKey.Escape, KeyboardKey.Backspace];
    private static readonly KeyboardKey[] SubmitKeys = [KeyboardKey.Enter, KeyboardKey.KpEnter, KeyboardKey.Space];

    private readonly IRawInput raw;
    private readonly PadState[] pads = new PadState[MaxPads];
    private readonly NavigationRepeat repeat = new();
    private double lastTime = double.NaN;
    private bool up;
    private bool down;
    private bool pause;
    private bool uiCancel;

    public DesktopInput(IRawInput raw) => this.raw = raw;

    public NavigationDirection NavigationThisFrame { get; private set; }

    public bool SubmitThisFrame { get; private set; }

    public bool CancelThisFrame => uiCancel;

    public bool LeftArrowDown { get; private set; }

    public bool RightArrowDown { get; private set; }

    public Vector2 PointerPosition { get; private set; } = new(-1f, -1f);

    public bool PointerPressedThisFrame { get; private set; }

    public bool PointerReleasedThisFrame { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerMovedThisFrame { get; private set; }

    public int JoystickCount { get; private set; }

    /// <summary>A desktop always has a keyboard.</summary>
    public bool KeyboardConnected => true;

    public bool GetButtonDown(string action) => action switch
    {
        "Up" => up,
        "Down" => down,
        "Pause" => pause,
        "UICancel" => uiCancel,
        _ => false,
    };

    public void BeginFrame()
    {
        raw.BeginFrame();
        var now = raw.Time;
        var seconds = double.IsNaN(lastTime) ? 0f : (float)Math.Clamp(now - lastTime, 0.0, 0.25);
        lastTime = now;

        // Gamepads: plugged in or out at any time; a pad that went away forgets its stick.
        var stickUp = false;
        var stickDown = false;
        var stickLeft = false;
        var stickRight = false;
        var padCount = 0;
        var heldStick = NavigationDirection.None;
        for (var i = 0; i < MaxPads; i++)
        {
            ref var pad = ref pads[i];
            if (!raw.IsGamepadAvailable(i))
            {
                pad.Reset();
                continue;
            }

            padCount++;
            var x = raw.GetGamepadAxis(i, GamepadAxis.LeftX);
            var y = raw.GetGamepadAxis(i, GamepadAxis.LeftY);
            stickUp |= pad.Up.Update(-y);
            stickDown |= pad.Down.Update(y);
            stickLeft |= pad.Left.Update(-x);
            stickRight |= pad.Right.Update(x);
            if (heldStick == NavigationDirection.None)
            {
                heldStick = pad.Up.Held ? NavigationDirection.Up
                    : pad.Down.Held ? NavigationDirection.Down
                    : pad.Left.Held ? NavigationDirection.Left
                    : pad.Right.Held ? NavigationDirection.Right
                    : NavigationDirection.None;
            }
        }

        JoystickCount = padCount;

        var upPressed = AnyKeyPressed(UpKeys) || PadPressed(GamepadButton.LeftFaceUp) || stickUp;
        var downPressed = AnyKeyPressed(DownKeys) || PadPressed(GamepadButton.LeftFaceDown) || stickDown;
        var leftPressed = AnyKeyPressed(LeftKeys) || PadPressed(GamepadButton.LeftFaceLeft) || stickLeft;
        var rightPressed = AnyKeyPressed(RightKeys) || PadPressed(GamepadButton.LeftFaceRight) || stickRight;

        up = upPressed;
        down = downPressed;
        pause = AnyKeyPressed(PauseKeys) || PadPressed(GamepadButton.MiddleRight);
        uiCancel = AnyKeyPressed(CancelKeys) || PadPressed(GamepadButton.RightFaceRight);
        SubmitThisFrame = AnyKeyPressed(SubmitKeys) || PadPressed(GamepadButton.RightFaceDown);
        LeftArrowDown = raw.IsKeyPressed(KeyboardKey.Left);
        RightArrowDown = raw.IsKeyPressed(KeyboardKey.Right);

        var pressed = upPressed ? NavigationDirection.Up
            : downPressed ? NavigationDirection.Down
            : leftPressed ? NavigationDirection.Left
            : rightPressed ? NavigationDirection.Right
            : NavigationDirection.None;
        var held = AnyKeyDown(UpKeys) || PadDown(GamepadButton.LeftFaceUp) ? NavigationDirection.Up
            : AnyKeyDown(DownKeys) || PadDown(GamepadButton.LeftFaceDown) ? NavigationDirection.Down
            : AnyKeyDown(LeftKeys) || PadDown(GamepadButton.LeftFaceLeft) ? NavigationDirection.Left
            : AnyKeyDown(RightKeys) || PadDown(GamepadButton.LeftFaceRight) ? NavigationDirection.Right
            : heldStick;
        NavigationThisFrame = repeat.Update(pressed, held, seconds);

        // The mouse: position through the letterbox, left button as the pointer.
        var letterbox = Letterbox.For(raw.WindowWidth, raw.WindowHeight);
        var position = letterbox.ToCanvas(raw.MousePosition);
        PointerMovedThisFrame = position != PointerPosition;
        PointerPosition = position;
        PointerPressedThisFrame = raw.IsMouseButtonPressed(MouseButton.Left);
        PointerReleasedThisFrame = raw.IsMouseButtonReleased(MouseButton.Left);
        PointerHeld = raw.IsMouseButtonDown(MouseButton.Left);
    }

    private bool AnyKeyPressed(KeyboardKey[] keys)
    {
        foreach (var k in keys)
        {
            if (raw.IsKeyPressed(k))
            {
                return true;
            }
        }

        return false;
    }

    private bool AnyKeyDown(KeyboardKey[] keys)
    {
        foreach (var k in keys)
        {
            if (raw.IsKeyDown(k))
            {
                return true;
            }
        }

        return false;
    }

    private bool PadPressed(GamepadButton button)
    {
        for (var i = 0; i < MaxPads; i++)
        {
            if (raw.IsGamepadAvailable(i) && raw.IsGamepadButtonPressed(i, button))
            {
                return true;
            }
        }

        return false;
    }

    private bool PadDown(GamepadButton button)
    {
        for (var i = 0; i < MaxPads; i++)
        {
            if (raw.IsGamepadAvailable(i) && raw.IsGamepadButtonDown(i, button))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The left stick of one pad as four buttons.</summary>
    private struct PadState
    {
        public StickEdge Up;
        public StickEdge Down;
        public StickEdge Left;
        public StickEdge Right;

        public void Reset()
        {
            Up.Reset();
            Down.Reset();
            Left.Reset();
            Right.Reset();
        }
    }
}
