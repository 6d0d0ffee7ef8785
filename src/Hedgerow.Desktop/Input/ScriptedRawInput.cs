using System.Numerics;
using Hedgerow.Desktop.Rendering;
using Raylib_cs;

namespace Hedgerow.Desktop.Input;

/// <summary>
/// The real devices with an <see cref="InputScript"/> played on top: each frame the script's
/// events of that frame press, release and tap keys, mouse buttons and pad-0 buttons, and move
/// the pointer, exactly as a device would; the real devices keep working beside it.
/// Frames are counted by <see cref="BeginFrame"/> calls, from 1.
/// </summary>
public sealed class ScriptedRawInput : IRawInput
{
    private const int KeySlots = 512;
    private const int MouseSlots = 3;
    private const int PadSlots = 32;

    private readonly IRawInput real;
    private readonly IReadOnlyList<ScriptEvent> events;
    private readonly bool usesPad;
    private readonly Buttons keys = new(KeySlots);
    private readonly Buttons mouse = new(MouseSlots);
    private readonly Buttons pad = new(PadSlots);
    private Vector2? pointer;
    private int next;

    public ScriptedRawInput(IRawInput real, InputScript script)
    {
        this.real = real;
        events = script.Events;
        usesPad = script.UsesPad;
    }

    /// <summary>The frame now running (0 before the first).</summary>
    public int Frame { get; private set; }

    /// <summary>True once every event has been played.</summary>
    public bool Finished => next >= events.Count;

    public double Time => real.Time;

    public int WindowWidth => real.WindowWidth;

    public int WindowHeight => real.WindowHeight;

    /// <summary>The scripted pointer (converted to window pixels) once the script has placed it, else the real mouse.</summary>
    public Vector2 MousePosition =>
        pointer is { } canvas ? Letterbox.For(WindowWidth, WindowHeight).ToWindow(canvas) : real.MousePosition;

    public void BeginFrame()
    {
        real.BeginFrame();
        Frame++;
        keys.BeginFrame();
        mouse.BeginFrame();
        pad.BeginFrame();
        while (next < events.Count && events[next].Frame <= Frame)
        {
            Apply(events[next++]);
        }
    }

    public bool IsKeyPressed(KeyboardKey key) => keys.Pressed((int)key) || real.IsKeyPressed(key);

    public bool IsKeyDown(KeyboardKey key) => keys.Down((int)key) || real.IsKeyDown(key);

    public bool IsGamepadAvailable(int pad) => (usesPad && pad == 0) || real.IsGamepadAvailable(pad);

    public bool IsGamepadButtonPressed(int pad, GamepadButton button) =>
        (pad == 0 && this.pad.Pressed((int)button)) || real.IsGamepadButtonPressed(pad, button);

    public bool IsGamepadButtonDown(int pad, GamepadButton button) =>
        (pad == 0 && this.pad.Down((int)button)) || real.IsGamepadButtonDown(pad, button);

    public float GetGamepadAxis(int pad, GamepadAxis axis) => real.GetGamepadAxis(pad, axis);

    public bool IsMouseButtonPressed(MouseButton button) => mouse.Pressed((int)button) || real.IsMouseButtonPressed(button);

    public bool IsMouseButtonDown(MouseButton button) => mouse.Down((int)button) || real.IsMouseButtonDown(button);

    public bool IsMouseButtonReleased(MouseButton button) => mouse.Released((int)button) || real.IsMouseButtonReleased(button);

    private void Apply(in ScriptEvent e)
    {
        if (e.Action is ScriptAction.Move or ScriptAction.Click)
        {
            pointer = e.Position;
            if (e.Action == ScriptAction.Click)
            {
                mouse.Apply(ScriptAction.Tap, (int)MouseButton.Left);
            }

            return;
        }

        var buttons = e.Device switch
        {
            ScriptDevice.Key => keys,
            ScriptDevice.Mouse => mouse,
            _ => pad,
        };
        buttons.Apply(e.Action, e.Code);
    }

    /// <summary>Scripted state of one device's buttons: held, and pressed or released this frame.</summary>
    private sealed class Buttons(int slots)
    {
        private readonly bool[] down = new bool[slots];
        private readonly bool[] pressed = new bool[slots];
        private readonly bool[] released = new bool[slots];

        public bool Down(int code) => (uint)code < (uint)down.Length && down[code];

        public bool Pressed(int code) => (uint)code < (uint)pressed.Length && pressed[code];

        public bool Released(int code) => (uint)code < (uint)released.Length && released[code];

        public void BeginFrame()
        {
            Array.Clear(pressed);
            Array.Clear(released);
        }

        public void Apply(ScriptAction action, int code)
        {
            if ((uint)code >= (uint)down.Length)
            {
                return;
            }

            switch (action)
            {
                case ScriptAction.Press:
                    pressed[code] |= !down[code];
                    down[code] = true;
                    break;
                case ScriptAction.Release:
                    released[code] |= down[code];
                    down[code] = false;
                    break;
                default:
                    pressed[code] = true;
                    released[code] = true;
                    down[code] = false;
                    break;
            }
        }
    }
}
