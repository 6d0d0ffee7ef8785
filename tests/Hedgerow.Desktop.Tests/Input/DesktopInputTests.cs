/*
 * Checks how DesktopInput turns raw device state into actions, navigation steps, submit and
 * cancel, and a pointer. Each test sets up the fake devices, calls BeginFrame on the input, reads
 * the results, then calls NextFrame on the fake. That order matters: NextFrame clears the
 * one-frame presses and moves the fake clock on by a sixtieth of a second. Held state, such as
 * sticks, connected pads and the mouse button, stays until the test changes it.
 */
using System.Numerics;
using Hedgerow.Desktop.Input;
using Hedgerow.Engine.Platform;
using Raylib_cs;

namespace Hedgerow.Desktop.Tests.Input;

public sealed class DesktopInputTests
{
    private readonly FakeRawInput raw = new();
    private readonly DesktopInput input;

    public DesktopInputTests() => input = new DesktopInput(raw);

    /// <summary>Each default binding: the action and the source, as "key NAME", "pad N BUTTON" or "stick N AXIS VALUE".</summary>
    [Theory]
    [InlineData("Up", "key W")]
    [InlineData("Up", "key Up")]
    [InlineData("Up", "pad 1 LeftFaceUp")]
    [InlineData("Up", "stick 0 LeftY -0.8")]
    [InlineData("Down", "key S")]
    [InlineData("Down", "key Down")]
    [InlineData("Down", "pad 2 LeftFaceDown")]
    [InlineData("Down", "stick 3 LeftY 0.6")]
    [InlineData("Pause", "key Escape")]
    [InlineData("Pause", "key P")]
    [InlineData("Pause", "pad 0 MiddleRight")]
    [InlineData("UICancel", "key Escape")]
    [InlineData("UICancel", "key Backspace")]
    [InlineData("UICancel", "pad 0 RightFaceRight")]
    public void Every_default_binding_presses_its_action_for_one_frame(string action, string source)
    {
        var parts = source.Split(' ');
        switch (parts[0])
        {
            case "key":
                raw.Pressed.Add(Enum.Parse<KeyboardKey>(parts[1]));
                break;
            case "pad":
                // The pad must be connected as well, or its button is ignored.
                raw.Pads[int.Parse(parts[1])] = true;
                raw.PadPressed.Add((int.Parse(parts[1]), Enum.Parse<GamepadButton>(parts[2])));
                break;
            default:
                raw.Pads[int.Parse(parts[1])] = true;
                // The invariant culture keeps "-0.8" readable on machines that use a decimal
                // comma.
                raw.Axes[(int.Parse(parts[1]), Enum.Parse<GamepadAxis>(parts[2]))] = float.Parse(parts[3], System.Globalization.CultureInfo.InvariantCulture);
                break;
        }

        input.BeginFrame();
        Assert.True(input.GetButtonDown(action));

        raw.NextFrame();
        input.BeginFrame();
        // Keys and buttons are up again here, but the stick is still pushed, so its rows show that
        // holding it is not a second press.
        Assert.False(input.GetButtonDown(action));
    }

    [Fact]
    public void A_pad_without_power_is_ignored_and_unknown_actions_are_never_down()
    {
        // The fake reports these although pad 0 is not connected, so it is the input that has to
        // ask whether the pad is there.
        raw.PadPressed.Add((0, GamepadButton.LeftFaceUp));
        raw.Axes[(0, GamepadAxis.LeftY)] = -1f;
        input.BeginFrame();

        Assert.False(input.GetButtonDown("Up"));
        Assert.False(input.GetButtonDown("Jump"));
        Assert.Equal(0, input.JoystickCount);
        Assert.True(input.KeyboardConnected);
    }

    [Fact]
    public void A_held_stick_presses_Up_once_and_a_pad_plugged_in_later_counts()
    {
        raw.Pads[0] = true;
        raw.Axes[(0, GamepadAxis.LeftY)] = -1f;
        var presses = 0;
        for (var frame = 0; frame < 30; frame++)
        {
            input.BeginFrame();
            presses += input.GetButtonDown("Up") ? 1 : 0;
            raw.NextFrame();
        }

        Assert.Equal(1, presses);
        Assert.Equal(1, input.JoystickCount);

        // Unplugged and plugged in again with the stick still pushed: a new press.
        raw.Pads[0] = false;
        // The input has to see one frame without the pad. The axis still reads -1 in the fake, so
        // without this frame it would look like one unbroken hold.
        input.BeginFrame();
        Assert.Equal(0, input.JoystickCount);
        raw.NextFrame();
        raw.Pads[0] = true;
        raw.Pads[2] = true;
        input.BeginFrame();
        Assert.True(input.GetButtonDown("Up"));
        Assert.Equal(2, input.JoystickCount);
    }

    [Fact]
    public void Navigation_comes_from_keys_pad_and_stick_and_repeats_while_held()
    {
        raw.Pressed.Add(KeyboardKey.D);
        input.BeginFrame();
        Assert.Equal(NavigationDirection.Right, input.NavigationThisFrame);
        // D steps to the right, but this flag follows the arrow key and not the direction.
        Assert.False(input.RightArrowDown);

        raw.NextFrame();
        raw.Pressed.Add(KeyboardKey.Left);
        input.BeginFrame();
        Assert.Equal(NavigationDirection.Left, input.NavigationThisFrame);
        Assert.True(input.LeftArrowDown);

        // The stick held to the right: a step at once, none for a while, then repeats.
        raw.NextFrame();
        raw.Pads[1] = true;
        raw.Axes[(1, GamepadAxis.LeftX)] = 0.9f;
        var steps = 0;
        // Sixty frames make one second on the fake clock.
        for (var frame = 0; frame < 60; frame++)
        {
            input.BeginFrame();
            if (input.NavigationThisFrame == NavigationDirection.Right)
            {
                steps++;
            }

            // A sideways push must not leak into the vertical actions.
            Assert.False(input.GetButtonDown("Up"));
            raw.NextFrame();
        }

        // A single step would mean no repeat, and 60 would mean one on every frame. The range
        // leaves room to tune the delay and the rate.
        Assert.InRange(steps, 3, 8);
    }

    [Theory]
    [InlineData(KeyboardKey.Enter)]
    [InlineData(KeyboardKey.KpEnter)]
    [InlineData(KeyboardKey.Space)]
    public void Enter_space_and_the_south_button_submit(KeyboardKey key)
    {
        raw.Pressed.Add(key);
        input.BeginFrame();
        Assert.True(input.SubmitThisFrame);

        raw.NextFrame();
        raw.Pads[0] = true;
        // The key is already cleared, so this submit can come only from the pad.
        raw.PadPressed.Add((0, GamepadButton.RightFaceDown));
        input.BeginFrame();
        Assert.True(input.SubmitThisFrame);
        Assert.False(input.CancelThisFrame);
    }

    /// <summary>Window size, mouse position in the window, and where that is on the reference canvas.</summary>
    [Theory]
    [InlineData(1280, 720, 640f, 360f, 960f, 540f)]
    [InlineData(1280, 720, 0f, 0f, 0f, 0f)]
    [InlineData(1920, 1080, 1919f, 1079f, 1919f, 1079f)]
    [InlineData(2560, 1080, 320f, 0f, 0f, 0f)]
    [InlineData(2560, 1080, 10f, 540f, -310f, 540f)]
    [InlineData(960, 1080, 480f, 270f, 960f, 0f)]
    public void The_mouse_is_the_pointer_in_reference_pixels_through_the_letterbox(int w, int h, float mx, float my, float cx, float cy)
    {
        // The reference canvas is 1920x1080, scaled to fit and centred. A 2560x1080 window has
        // bars of 320 at the sides, so x = 10 gives 10 - 320 = -310: positions on the bars fall
        // outside the canvas and are not clamped. A 960x1080 window has scale 0.5 and bars of 270
        // above and below, so (480, 270) gives (960, 0).
        raw.WindowWidth = w;
        raw.WindowHeight = h;
        raw.MousePosition = new Vector2(mx, my);
        raw.MousePressed = true;
        raw.MouseDown = true;
        input.BeginFrame();

        Assert.Equal(cx, input.PointerPosition.X, 2);
        Assert.Equal(cy, input.PointerPosition.Y, 2);
        Assert.True(input.PointerPressedThisFrame);
        Assert.True(input.PointerHeld);
        // The first frame counts as movement even in the row at (0, 0), where the fake's mouse has
        // never left its starting position.
        Assert.True(input.PointerMovedThisFrame);

        // Held still: no movement, no new press; then released.
        raw.NextFrame();
        input.BeginFrame();
        Assert.False(input.PointerMovedThisFrame);
        Assert.False(input.PointerPressedThisFrame);
        // NextFrame clears the press but not MouseDown, so the button is still held.
        Assert.True(input.PointerHeld);

        raw.NextFrame();
        raw.MouseDown = false;
        // The fake does not derive a release from MouseDown, so the test sets both.
        raw.MouseReleased = true;
        input.BeginFrame();
        Assert.True(input.PointerReleasedThisFrame);
        Assert.False(input.PointerHeld);
    }

    /// <summary>Six quick taps in a row, each down and up again before its frame began: every one counts, as do quick clicks.</summary>
    [Fact]
    public void Quick_taps_count_although_the_button_is_up_again_by_the_frame()
    {
        raw.Pads[0] = true;
        var downs = 0;
        var steps = 0;
        var submits = 0;
        for (var tap = 0; tap < 6; tap++)
        {
            // A tapped key reads as pressed but not as down, so an input that watched only the
            // down state would miss it.
            raw.Tapped.Add(KeyboardKey.Down);
            raw.PadTapped.Add((0, GamepadButton.RightFaceDown));
            input.BeginFrame();
            downs += input.GetButtonDown("Down") ? 1 : 0;
            steps += input.NavigationThisFrame == NavigationDirection.Down ? 1 : 0;
            submits += input.SubmitThisFrame ? 1 : 0;
            raw.NextFrame();

            // A frame between taps, with nothing held.
            input.BeginFrame();
            // The quiet frame shows that a tap is not taken for a held key and does not start
            // repeating.
            Assert.False(input.GetButtonDown("Down"));
            Assert.Equal(NavigationDirection.None, input.NavigationThisFrame);
            raw.NextFrame();
        }

        // Six taps must give exactly six of each: fewer means lost taps, more means repeats.
        Assert.Equal((6, 6, 6), (downs, steps, submits));

        // A click whose press and release both came before the frame: pressed and released at once, never held.
        raw.MousePosition = new Vector2(640f, 360f);
        raw.MousePressed = true;
        raw.MouseReleased = true;
        input.BeginFrame();
        Assert.True(input.PointerPressedThisFrame);
        Assert.True(input.PointerReleasedThisFrame);
        Assert.False(input.PointerHeld);
    }
}
