using System.Numerics;
using Raylib_cs;

namespace Hedgerow.Desktop.Input;

/// <summary>
/// The real devices, read from the window library (which polls them at the end of each drawn
/// frame). The library's "pressed" queries compare the states of two polls, so a button pressed
/// and released between them is lost; this class adds what the library saw happen in between:
/// keys from its press queue, mouse buttons through <see cref="MouseButtonHook"/>. Gamepad
/// buttons cannot be helped: the library reads a pad only as its state at the poll.
/// </summary>
public sealed class RaylibRawInput : IRawInput
{
    private const int KeySlots = 512;

    private readonly bool[] keysPressed = new bool[KeySlots];
    private readonly bool[] mousePressed = new bool[MouseButtonHook.ButtonSlots];
    private readonly bool[] mouseReleased = new bool[MouseButtonHook.ButtonSlots];

    public double Time => Raylib.GetTime();

    public int WindowWidth => Raylib.GetScreenWidth();

    public int WindowHeight => Raylib.GetScreenHeight();

    public Vector2 MousePosition => Raylib.GetMousePosition();

    public void BeginFrame()
    {
        // Every key that went down since the last poll is in the queue, in order, even when it is up again.
        Array.Clear(keysPressed);
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            if ((uint)key < KeySlots)
            {
                keysPressed[key] = true;
            }
        }

        MouseButtonHook.Take(mousePressed, mouseReleased);
    }

    public bool IsKeyPressed(KeyboardKey key) => ((uint)key < KeySlots && keysPressed[(int)key]) || Raylib.IsKeyPressed(key);

    public bool IsKeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);

    public bool IsGamepadAvailable(int pad) => Raylib.IsGamepadAvailable(pad);

    public bool IsGamepadButtonPressed(int pad, GamepadButton button) => Raylib.IsGamepadButtonPressed(pad, button);

    public bool IsGamepadButtonDown(int pad, GamepadButton button) => Raylib.IsGamepadButtonDown(pad, button);

    public float GetGamepadAxis(int pad, GamepadAxis axis) => Raylib.GetGamepadAxisMovement(pad, axis);

    public bool IsMouseButtonPressed(MouseButton button) => Seen(mousePressed, button) || Raylib.IsMouseButtonPressed(button);

    public bool IsMouseButtonDown(MouseButton button) => Raylib.IsMouseButtonDown(button);

    public bool IsMouseButtonReleased(MouseButton button) => Seen(mouseReleased, button) || Raylib.IsMouseButtonReleased(button);

    private static bool Seen(bool[] events, MouseButton button) => (uint)button < (uint)events.Length && events[(int)button];
}
