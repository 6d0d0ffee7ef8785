using System.Numerics;
using Hedgerow.Desktop.Input;
using Raylib_cs;

namespace Hedgerow.Desktop.Tests.Input;

/// <summary>
/// Devices set by the test: keys and buttons "pressed" go down for the next frame only;
/// "tapped" ones went down and up again before the frame (pressed, but not down).
/// </summary>
internal sealed class FakeRawInput : IRawInput
{
    public readonly HashSet<KeyboardKey> Pressed = new();
    public readonly HashSet<KeyboardKey> Tapped = new();
    public readonly HashSet<(int Pad, GamepadButton Button)> PadTapped = new();
    public readonly HashSet<KeyboardKey> Down = new();
    public readonly bool[] Pads = new bool[4];
    public readonly HashSet<(int Pad, GamepadButton Button)> PadPressed = new();
    public readonly HashSet<(int Pad, GamepadButton Button)> PadDown = new();
    public readonly Dictionary<(int Pad, GamepadAxis Axis), float> Axes = new();
    public bool MousePressed;
    public bool MouseDown;
    public bool MouseReleased;

    public double Time { get; set; }

    public int WindowWidth { get; set; } = 1280;

    public int WindowHeight { get; set; } = 720;

    public Vector2 MousePosition { get; set; }

    public void BeginFrame()
    {
    }

    public bool IsKeyPressed(KeyboardKey key) => Pressed.Contains(key) || Tapped.Contains(key);

    public bool IsKeyDown(KeyboardKey key) => Down.Contains(key) || Pressed.Contains(key);

    public bool IsGamepadAvailable(int pad) => Pads[pad];

    public bool IsGamepadButtonPressed(int pad, GamepadButton button) => PadPressed.Contains((pad, button)) || PadTapped.Contains((pad, button));

    public bool IsGamepadButtonDown(int pad, GamepadButton button) => PadDown.Contains((pad, button)) || PadPressed.Contains((pad, button));

    public float GetGamepadAxis(int pad, GamepadAxis axis) => Axes.TryGetValue((pad, axis), out var v) ? v : 0f;

    public bool IsMouseButtonPressed(MouseButton button) => button == MouseButton.Left && MousePressed;

    public bool IsMouseButtonDown(MouseButton button) => button == MouseButton.Left && MouseDown;

    public bool IsMouseButtonReleased(MouseButton button) => button == MouseButton.Left && MouseReleased;

    /// <summary>Ends the frame: one-frame presses are over and a sixtieth of a second passes.</summary>
    public void NextFrame()
    {
        Pressed.Clear();
        Tapped.Clear();
        PadPressed.Clear();
        PadTapped.Clear();
        MousePressed = false;
        MouseReleased = false;
        Time += 1.0 / 60.0;
    }
}
