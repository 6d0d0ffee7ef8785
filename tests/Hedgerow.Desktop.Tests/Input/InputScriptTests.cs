/*
 * Follows an input script from its text to the buttons the game sees. `InputScript.Parse` turns
 * lines into events or gives one error, `ScriptedRawInput` lays those events over another raw
 * input, and `DesktopInput` reads the two together. The parsing tests compare events and error
 * texts; the playback test runs nine frames, each begun with `BeginFrame`, then read, then closed
 * with the fake device's `NextFrame`.
 */
using System.Numerics;
using Hedgerow.Desktop.Input;
using Raylib_cs;

namespace Hedgerow.Desktop.Tests.Input;

public sealed class InputScriptTests
{
    /// <summary>One line each: what it becomes.</summary>
    [Theory]
    [InlineData("120 press Down", 120, ScriptAction.Press, ScriptDevice.Key, (int)KeyboardKey.Down, 0f, 0f)]
    [InlineData("  7   RELEASE   enter  # spaces, case, a comment", 7, ScriptAction.Release, ScriptDevice.Key, (int)KeyboardKey.Enter, 0f, 0f)]
    [InlineData("1 tap W", 1, ScriptAction.Tap, ScriptDevice.Key, (int)KeyboardKey.W, 0f, 0f)]
    [InlineData("30 press Mouse.Right", 30, ScriptAction.Press, ScriptDevice.Mouse, (int)MouseButton.Right, 0f, 0f)]
    [InlineData("31 tap Pad.RightFaceDown", 31, ScriptAction.Tap, ScriptDevice.Pad, (int)GamepadButton.RightFaceDown, 0f, 0f)]
    [InlineData("300 click 960 540", 300, ScriptAction.Click, ScriptDevice.Pointer, 0, 960f, 540f)]
    [InlineData("301 move -10.5 1e3", 301, ScriptAction.Move, ScriptDevice.Pointer, 0, -10.5f, 1000f)]
    public void A_good_line_becomes_its_event(string line, int frame, ScriptAction action, ScriptDevice device, int code, float x, float y)
    {
        // The comment and the blank line around the tested line may not become events, because
        // exactly one event is expected below.
        var script = InputScript.Parse("# a script\n\n" + line + "\n", out var error);

        Assert.Null(error);
        // Comparing whole events also checks the fields a line does not use: a button event has a
        // zero position, a pointer event has code 0.
        Assert.Equal(new ScriptEvent(frame, action, device, code, new Vector2(x, y)), Assert.Single(script!.Events));
    }

    /// <summary>A bad line: the error names its line number and what is wrong.</summary>
    [Theory]
    [InlineData("press Down", "not a frame number")]
    [InlineData("0 press Down", "not a frame number")]
    [InlineData("-3 press Down", "not a frame number")]
    [InlineData("12", "needs an action")]
    [InlineData("12 hold Down", "unknown action 'hold'")]
    [InlineData("12 press Dwn", "unknown button 'Dwn'")]
    [InlineData("12 press 5", "unknown button '5'")]
    [InlineData("12 press Null", "unknown button 'Null'")]
    [InlineData("12 press Mouse.Back", "unknown button 'Mouse.Back'")]
    [InlineData("12 tap Pad.Unknown", "unknown button 'Pad.Unknown'")]
    [InlineData("12 press Down Up", "needs one button name")]
    [InlineData("12 click 960", "needs two numbers")]
    [InlineData("12 click 960 NaN", "needs two numbers")]
    [InlineData("12 move a b", "needs two numbers")]
    public void A_bad_line_is_named_with_its_number(string line, string fragment)
    {
        Assert.Null(InputScript.Parse("1 tap Down\r\n# fine so far\r\n" + line + "\r\n4 tap Up", out var error));
        Assert.StartsWith("line 3: ", error);
        Assert.Contains(fragment, error);
    }

    [Fact]
    public void Events_are_ordered_by_frame_and_keep_file_order_within_one()
    {
        // The release on frame 20 stands before the press in the text and must stay there, while
        // the tap on frame 10 moves to the front from the second line.
        var script = InputScript.Parse("20 release S\n10 tap Pad.LeftFaceUp\n20 press S\n", out _)!;

        Assert.Equal([10, 20, 20], script.Events.Select(static e => e.Frame));
        Assert.Equal([ScriptAction.Tap, ScriptAction.Release, ScriptAction.Press], script.Events.Select(static e => e.Action));
        // A single pad event among key events is enough.
        Assert.True(script.UsesPad);
    }

    /// <summary>The script played through the desktop input, on top of (fake) real devices that stay usable.</summary>
    [Fact]
    public void A_script_drives_the_desktop_input_as_the_devices_would()
    {
        var script = InputScript.Parse(
            """
            2 tap Down
            3 press S
            6 release S
            7 click 960 540
            8 tap Pad.MiddleRight
            """,
            out _)!;
        var real = new FakeRawInput();
        var scripted = new ScriptedRawInput(real, script);
        var input = new DesktopInput(scripted);
        var seen = new List<string>();
        // Frames count from 1, as in the script, so frame 2 is found at `seen[1]`. Frame 9 lies
        // past the last event and shows that nothing repeats.
        for (var frame = 1; frame <= 9; frame++)
        {
            // The script holds S from frame 3 to frame 6, so a real Up in frame 4 shows that real
            // keys still get through during a scripted press.
            if (frame == 4)
            {
                real.Pressed.Add(KeyboardKey.Up);
            }

            input.BeginFrame();
            // One letter for each thing seen in the frame. A click needs its press and its release
            // in the same frame to give a C.
            seen.Add(
                (input.GetButtonDown("Down") ? "D" : string.Empty) + (input.GetButtonDown("Up") ? "U" : string.Empty)
                + (input.GetButtonDown("Pause") ? "P" : string.Empty)
                + (input.PointerPressedThisFrame && input.PointerReleasedThisFrame ? "C" : string.Empty));
            if (frame == 7)
            {
                Assert.Equal(960f, input.PointerPosition.X, 1);
                Assert.Equal(540f, input.PointerPosition.Y, 1);
                // The click has already let go within its own frame, so nothing is held even
                // though the press was reported.
                Assert.False(input.PointerHeld);
            }

            real.NextFrame();
        }

        // Down by the tap, again by the press (held for three frames), the real Up meanwhile, the click, the pad's start button.
        Assert.Equal(["", "D", "D", "U", "", "", "C", "P", ""], seen);
        // The last event is on frame 8, so the script has run out by now.
        Assert.True(scripted.Finished);
        Assert.Equal(1, input.JoystickCount);
    }

    [Fact]
    public void A_missing_file_is_named()
    {
        // The new Guid in the name makes sure that no such file exists.
        var path = Path.Combine(Path.GetTempPath(), $"hedgerow-no-such-script-{Guid.NewGuid():N}.txt");

        Assert.Null(InputScript.Load(path, out var error));
        Assert.Contains(path, error);
    }
}
