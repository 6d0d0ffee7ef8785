using System.Globalization;
using Hedgerow.Engine.Platform;
using Raylib_cs;

namespace Hedgerow.Desktop.Input;

/// <summary>
/// Applies the shipped gamepad mappings (assets/gamecontrollerdb.txt, one SDL mapping a line,
/// "#" lines are comments) on top of the built-in ones. The window library skips a line it
/// cannot read without a word, so the lines are checked here first: each bad line is named
/// in the log, and a file that holds no valid mapping at all says so.
/// </summary>
public static class GamepadMappings
{
    public const string FileName = "gamecontrollerdb.txt";

    private static readonly HashSet<string> Elements = new(StringComparer.Ordinal)
    {
        "a", "b", "x", "y", "back", "guide", "start", "leftstick", "rightstick", "leftshoulder", "rightshoulder",
        "dpup", "dpdown", "dpleft", "dpright", "leftx", "lefty", "rightx", "righty", "lefttrigger", "righttrigger",
        "misc1", "paddle1", "paddle2", "paddle3", "paddle4", "touchpad",
    };

    /// <summary>Reads, checks and applies the file; a missing file leaves the built-in mappings. Needs an open window.</summary>
    public static void Apply(string assetFolder, ILog log)
    {
        var path = Path.Combine(assetFolder, FileName);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Input: gamepad mappings {path} could not be read ({ex.Message}); using the built-in ones.");
            return;
        }

        var valid = Check(text, out var badLines);
        if (badLines.Count > 0)
        {
            log.Warning($"Input: line{(badLines.Count == 1 ? string.Empty : "s")} {string.Join(", ", badLines)} of {path} {(badLines.Count == 1 ? "is not a gamepad mapping" : "are not gamepad mappings")}; skipped.");
        }

        if (valid.Length == 0)
        {
            log.Warning($"Input: {path} holds no valid gamepad mapping; using the built-in ones.");
            return;
        }

        Raylib.SetGamepadMappings(valid);
    }

    /// <summary>
    /// The valid mapping lines of <paramref name="text"/> (joined by newlines, empty when there is
    /// none), and the numbers of the lines that are neither mappings, comments nor blank.
    /// </summary>
    public static string Check(string text, out List<int> badLines)
    {
        badLines = new List<int>();
        var valid = new List<string>();
        var number = 0;
        foreach (var raw in text.Split('\n'))
        {
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#')
            {
                continue;
            }

            if (IsMapping(line))
            {
                valid.Add(line);
            }
            else
            {
                badLines.Add(number);
            }
        }

        return string.Join('\n', valid);
    }

    /// <summary>"GUID,name,element:input,...": a 32-digit hex GUID, a name, and at least one known element bound to b N, a N or h N.M.</summary>
    private static bool IsMapping(string line)
    {
        // The window library skips longer lines.
        var fields = line.Split(',');
        if (line.Length >= 1024 || fields.Length < 3 || fields[0].Length != 32 || !IsHex(fields[0]) || fields[1].Trim().Length == 0)
        {
            return false;
        }

        var bound = 0;
        for (var i = 2; i < fields.Length; i++)
        {
            var field = fields[i].Trim();
            if (field.Length == 0)
            {
                continue;
            }

            var colon = field.IndexOf(':');
            if (colon <= 0)
            {
                return false;
            }

            var name = field[..colon].TrimStart('+', '-');
            var input = field[(colon + 1)..];
            if (name == "platform" || name == "crc" || name == "hint" || name == "sdk>=" || name == "sdk<=")
            {
                continue;
            }

            if (!Elements.Contains(name) || !IsInput(input))
            {
                return false;
            }

            bound++;
        }

        return bound > 0;
    }

    /// <summary>"b3", "a1", "+a2", "-a5~", "h0.4".</summary>
    private static bool IsInput(string input)
    {
        var s = input.TrimStart('+', '-').TrimEnd('~');
        if (s.Length < 2)
        {
            return false;
        }

        var number = s[1..];
        return s[0] switch
        {
            'b' or 'a' => IsNumber(number),
            'h' => number.Split('.') is [var hat, var mask] && IsNumber(hat) && IsNumber(mask),
            _ => false,
        };
    }

    private static bool IsNumber(string s) => int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out _);

    private static bool IsHex(string s)
    {
        foreach (var c in s)
        {
            if (!char.IsAsciiHexDigit(c))
            {
                return false;
            }
        }

        return true;
    }
}
