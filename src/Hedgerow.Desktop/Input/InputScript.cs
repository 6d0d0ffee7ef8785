using System.Globalization;
using System.Numerics;
using Raylib_cs;

namespace Hedgerow.Desktop.Input;

public enum ScriptAction
{
    /// <summary>The button goes down and stays down.</summary>
    Press,

    /// <summary>The button comes up.</summary>
    Release,

    /// <summary>The button goes down and up again within the frame.</summary>
    Tap,

    /// <summary>The pointer moves to the position and the left mouse button is tapped there.</summary>
    Click,

    /// <summary>The pointer moves to the position.</summary>
    Move,
}

public enum ScriptDevice
{
    Pointer,
    Key,
    Mouse,
    Pad,
}

/// <summary>One line of a script: at <see cref="Frame"/>, do <see cref="Action"/> to a button (device and code) or at a position.</summary>
public readonly record struct ScriptEvent(int Frame, ScriptAction Action, ScriptDevice Device, int Code, Vector2 Position);

/// <summary>
/// Scripted input for window tests and screenshots: a text file of timed events that
/// <see cref="ScriptedRawInput"/> plays through the same path as the real devices.
/// One event a line, "#" starts a comment:
///   120 press Down       key (a key name: Down, Enter, W, Escape, ...), Mouse.Left / Mouse.Right / Mouse.Middle,
///   121 release Down     or a button of pad 0 (Pad.RightFaceDown, Pad.LeftFaceUp, Pad.MiddleRight, ...)
///   200 tap Enter        pressed and released within the frame
///   300 click 960 540    left button tapped at a point of the 1920x1080 reference canvas
///   310 move 100 80      the pointer moves there
/// Frames count from 1 (the first frame the game runs); events of a frame apply in file order.
/// </summary>
public sealed class InputScript
{
    private InputScript(ScriptEvent[] events) => Events = events;

    /// <summary>The events, ordered by frame (file order within a frame).</summary>
    public IReadOnlyList<ScriptEvent> Events { get; }

    /// <summary>Whether any event uses a pad button (the script then plugs in pad 0).</summary>
    public bool UsesPad { get; private init; }

    /// <summary>Reads a script file; null with the reason in <paramref name="error"/> when it cannot be read or has a bad line.</summary>
    public static InputScript? Load(string path, out string? error)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"the input file {path} could not be read ({ex.Message})";
            return null;
        }

        var script = Parse(text, out error);
        if (script is null)
        {
            error = $"the input file {path}, {error}";
        }

        return script;
    }

    /// <summary>Parses script text; on a bad line returns null and says "line N: what is wrong" in <paramref name="error"/>.</summary>
    public static InputScript? Parse(string text, out string? error)
    {
        var events = new List<ScriptEvent>();
        var lineNumber = 0;
        foreach (var rawLine in text.Split('\n'))
        {
            lineNumber++;
            var hash = rawLine.IndexOf('#');
            var line = (hash < 0 ? rawLine : rawLine[..hash]).Trim();
            if (line.Length == 0)
            {
                continue;
            }

            var problem = ParseLine(line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries), out var e);
            if (problem is not null)
            {
                error = $"line {lineNumber}: {problem} (in \"{line}\")";
                return null;
            }

            events.Add(e);
        }

        // A stable sort: events of one frame keep their file order.
        var ordered = new ScriptEvent[events.Count];
        var usesPad = false;
        var at = 0;
        foreach (var e in events.OrderBy(static e => e.Frame))
        {
            ordered[at++] = e;
            usesPad |= e.Device == ScriptDevice.Pad;
        }

        error = null;
        return new InputScript(ordered) { UsesPad = usesPad };
    }

    private static string? ParseLine(string[] words, out ScriptEvent result)
    {
        result = default;
        if (!int.TryParse(words[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 1)
        {
            return $"'{words[0]}' is not a frame number (a whole number from 1)";
        }

        if (words.Length < 2)
        {
            return "an event needs an action after the frame (press, release, tap, click or move)";
        }

        var action = words[1].ToLowerInvariant() switch
        {
            "press" => ScriptAction.Press,
            "release" => ScriptAction.Release,
            "tap" => ScriptAction.Tap,
            "click" => ScriptAction.Click,
            "move" => ScriptAction.Move,
            _ => (ScriptAction?)null,
        };
        if (action is null)
        {
            return $"unknown action '{words[1]}' (press, release, tap, click or move)";
        }

        if (action is ScriptAction.Click or ScriptAction.Move)
        {
            if (words.Length != 4 || !TryCoordinate(words[2], out var x) || !TryCoordinate(words[3], out var y))
            {
                return $"{words[1]} needs two numbers X Y (reference-canvas pixels)";
            }

            result = new ScriptEvent(frame, action.Value, ScriptDevice.Pointer, 0, new Vector2(x, y));
            return null;
        }

        if (words.Length != 3)
        {
            return $"{words[1]} needs one button name";
        }

        if (!TryButton(words[2], out var device, out var code))
        {
            return $"unknown button '{words[2]}' (a key name such as Down, Enter or W; Mouse.Left; Pad.RightFaceDown)";
        }

        result = new ScriptEvent(frame, action.Value, device, code, default);
        return null;
    }

    private static bool TryCoordinate(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    private static bool TryButton(string name, out ScriptDevice device, out int code)
    {
        if (name.StartsWith("Mouse.", StringComparison.OrdinalIgnoreCase))
        {
            device = ScriptDevice.Mouse;
            return TryName<MouseButton>(name[6..], out code) && code <= (int)MouseButton.Middle;
        }

        if (name.StartsWith("Pad.", StringComparison.OrdinalIgnoreCase))
        {
            device = ScriptDevice.Pad;
            return TryName<GamepadButton>(name[4..], out code) && code != (int)GamepadButton.Unknown;
        }

        device = ScriptDevice.Key;
        return TryName<KeyboardKey>(name, out code) && code != (int)KeyboardKey.Null;
    }

    /// <summary>An enum member by name, any case; numbers are not names.</summary>
    private static bool TryName<T>(string name, out int code)
        where T : struct, Enum
    {
        code = 0;
        if (name.Length == 0 || !char.IsLetter(name[0]) || !Enum.TryParse<T>(name, ignoreCase: true, out var value) || !Enum.IsDefined(value))
        {
            return false;
        }

        code = Convert.ToInt32(value, CultureInfo.InvariantCulture);
        return true;
    }
}
