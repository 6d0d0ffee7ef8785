using System.Numerics;
using Raylib_cs;

namespace Hedgerow.Desktop.Input;

/// <summary>
/// The devices as the window library reports them this frame (a fake stands in for tests).
/// "Pressed" and "released" mean: at least once since the last frame, even when the button
/// went down and up again in between.
/// </summary>
public interface IRawInput
{
    /// <summary>Called once at the start of each frame, before any query: takes in what happened since the last frame.</summary>
    void BeginFrame();

    /// <summary>Seconds since start, for key repeat.</summary>
    double Time { get; }

    int WindowWidth { get; }

    int WindowHeight { get; }

    bool IsKeyPressed(KeyboardKey key);

    bool IsKeyDown(KeyboardKey key);

    bool IsGamepadAvailable(int pad);

    bool IsGamepadButtonPressed(int pad, GamepadButton button);

    bool IsGamepadButtonDown(int pad, GamepadButton button);

    float GetGamepadAxis(int pad, GamepadAxis axis);

    /// <summary>Mouse position in window pixels.</summary>
    Vector2 MousePosition { get; }

    bool IsMouseButtonPressed(MouseButton button);

    bool IsMouseButtonDown(MouseButton button);

    bool IsMouseButtonReleased(MouseButton button);
}
