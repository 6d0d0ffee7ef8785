/*
 * Turns the command-line arguments into one DesktopOptions, or into null and an error text at the
 * first mistake. Parse walks the arguments once: switches that stand alone are handled first, the
 * others must be listed in ValueSwitches and take the next argument, and --option and --dev go on
 * to ParseRunOption. Rules that tie two switches together are checked after the walk, so they hold
 * whatever the order on the command line. A repeated single-value switch keeps its last value,
 * while screenshots and run options add up.
 */
using System.Globalization;
using Hedgerow.Core;

namespace Hedgerow.Desktop.Hosting;

/// <summary>
/// The command-line switches. Players start the game without any; every switch but
/// --help is for tests and tools (see <see cref="HelpText"/> for the list).
/// </summary>
public sealed class DesktopOptions
{
    /// <summary>What --help prints.</summary>
    public const string HelpText =
        """
        Usage: Hedgerow.Desktop [switches]
        Players start the game without switches. For tests and tools:
          --help                 print this list and exit
          --scene NAME           start in the scene NAME ("Gameplay", "Showcase", ...)
          --frames N             run N frames, then quit (after taking the screenshots)
          --screenshot PATH      after the last frame save the picture to PATH (.ppm or .png);
                                 may repeat; needs --frames
          --screenshot-at F=PATH save the picture after frame F to PATH (.ppm or .png); may repeat
          --frame-time SECONDS   step the game by SECONDS (at most 0.1) every frame instead of by the
                                 time the frame took, so that a frame number always means the same moment
          --window WxH           open the window W by H pixels instead of 1280x720
          --input FILE           play the scripted input of FILE (key presses, releases and
                                 pointer clicks at given frames) through the game's input
          --option NAME=VALUE    a run option for the game's scenes; may repeat
          --playtest             the run option "playtest"
          --touch                the run option "touch" (play as on a touch device)
          --dev NAME[=VALUE]     the developer run option "dev.NAME" (VALUE "true" when left out); may repeat
          --assets FOLDER        read the game's assets from FOLDER instead of the one beside the game

        Scripted input, one event a line ("#" starts a comment):
          FRAME press KEY | FRAME release KEY | FRAME tap KEY
          FRAME click X Y | FRAME move X Y
        FRAME counts from 1. KEY is a key name (Down, Enter, W, ...), Mouse.Left, Mouse.Right or a pad-0
        button such as Pad.RightFaceDown; "tap" presses and releases within the frame. X and Y are
        pixels of the 1920x1080 reference canvas.
        """;

    /// <summary>The run option of --playtest.</summary>
    public const string PlaytestOption = GameRunOptions.Playtest;

    /// <summary>The run option of --touch.</summary>
    public const string TouchOption = GameRunOptions.Touch;

    /// <summary>What --dev NAME puts before NAME.</summary>
    public const string DevOptionPrefix = GameRunOptions.DevPrefix;

    /// <summary>
    /// Parse refuses a switch that is neither here nor among those that stand alone. A new entry
    /// also needs its own case in Parse's second switch statement, or its value is read as a run
    /// option.
    /// </summary>
    private static readonly string[] ValueSwitches = ["--scene", "--frames", "--screenshot", "--screenshot-at", "--frame-time", "--window", "--input", "--option", "--dev", "--assets"];

    /// <summary>True when --help was asked for: print <see cref="HelpText"/> and run nothing.</summary>
    public bool ShowHelp { get; private init; }

    /// <summary>
    /// Null when --scene was not given. The name is passed on as typed; Parse does not check that
    /// such a scene exists.
    /// </summary>
    public string? Scene { get; private init; }

    /// <summary>Frames to run before quitting; 0 runs until the player quits.</summary>
    public int Frames { get; private init; }

    /// <summary>
    /// Paths in command-line order, not checked here for their ending or folder. When there are
    /// any, Frames is above 0.
    /// </summary>
    public IReadOnlyList<string> Screenshots { get; private init; } = [];

    /// <summary>The window's size at start; null for the default.</summary>
    public (int Width, int Height)? Window { get; private init; }

    /// <summary>Screenshots taken after a given frame, ordered by frame (command-line order within a frame).</summary>
    public IReadOnlyList<(int Frame, string Path)> TimedScreenshots { get; private init; } = [];

    /// <summary>The game time every frame steps by, or null for the time the frame took.</summary>
    public float? FrameTime { get; private init; }

    /// <summary>The scripted-input file, or null.</summary>
    public string? InputFile { get; private init; }

    /// <summary>The asset folder asked for, or null for the one beside the game.</summary>
    public string? AssetFolder { get; private init; }

    /// <summary>Run options for the world, in the order given (a later value of a name wins).</summary>
    public IReadOnlyList<KeyValuePair<string, string>> RunOptions { get; private init; } = [];

    /// <summary>Parses the switches; on a mistake returns null and says what is wrong in <paramref name="error"/>.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        string? scene = null;
        string? input = null;
        string? assets = null;
        // 0 doubles as "not given", since --frames itself accepts nothing below 1; the checks
        // after the loop rely on that.
        var frames = 0;
        float? frameTime = null;
        var shots = new List<string>();
        (int, int)? window = null;
        var timedShots = new List<(int Frame, string Path)>();
        var runOptions = new List<KeyValuePair<string, string>>();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            switch (arg)
            {
                // Returns at once, so what follows is not looked at: "--help --bogus" shows the
                // help, while "--bogus --help" fails on the first argument.
                case "--help" or "-h":
                    error = null;
                    return new DesktopOptions { ShowHelp = true };
                case "--playtest":
                    runOptions.Add(new(PlaytestOption, "true"));
                    // Goes on with the for loop, past the value handling below, because this
                    // switch takes no value.
                    continue;
                case "--touch":
                    runOptions.Add(new(TouchOption, "true"));
                    continue;
            }

            // The match is exact and case-sensitive, and a value must be an argument of its own:
            // "--frames=60" is unknown, "--frames 60" is right.
            if (Array.IndexOf(ValueSwitches, arg) < 0)
            {
                error = $"unknown argument '{arg}' (--help lists the switches)";
                return null;
            }

            // An empty value counts as missing. A value that looks like a switch is still taken as
            // the value, so "--scene --touch" asks for a scene named "--touch".
            if (i + 1 >= args.Count || args[i + 1].Length == 0)
            {
                error = $"{arg} needs a value";
                return null;
            }

            // Steps i onto the value, so that the loop's own i++ then lands on the next switch.
            var value = args[++i];
            switch (arg)
            {
                case "--scene":
                    scene = value;
                    break;
                case "--frames":
                    // NumberStyles.None admits digits alone, so "+5", "-5", " 5" and "1,000" fail,
                    // as does a number too big for an int. The invariant culture keeps the result
                    // the same on every machine.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out frames) || frames <= 0)
                    {
                        error = $"--frames needs a whole number above 0, not '{value}'";
                        return null;
                    }

                    break;
                case "--screenshot":
                    shots.Add(value);
                    break;
                case "--window":
                    // Only a lowercase x separates: "1280x720" gives two parts, while "1280X720"
                    // gives one and "1x2x3" three, and both are refused.
                    var parts = value.Split('x');
                    if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w) ||
                        !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) || w < 1 || h < 1)
                    {
                        error = $"--window needs a size such as 1920x1080, not '{value}'";
                        return null;
                    }

                    window = (w, h);
                    break;
                case "--screenshot-at":
                    // Splits at the first '=', so the path may hold more of them: "30=a=b.png" is
                    // frame 30 and path "a=b.png". An empty path fails on the position of the
                    // sign, an empty frame on the parse.
                    var sign = value.IndexOf('=');
                    if (sign < 0 || sign == value.Length - 1
                        || !int.TryParse(value.AsSpan(0, sign), NumberStyles.None, CultureInfo.InvariantCulture, out var at) || at <= 0)
                    {
                        error = $"--screenshot-at needs FRAME=PATH with a frame above 0, not '{value}'";
                        return null;
                    }

                    timedShots.Add((at, value[(sign + 1)..]));
                    break;
                case "--frame-time":
                    // A sign or an exponent is refused, so write "0.01" and not "1e-2". The upper
                    // limit and the one in the error come from the host's constant, but HelpText
                    // spells out 0.1 by hand; change them together.
                    if (!float.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var step)
                        || step <= 0f || step > DesktopHost.MaxFrameSeconds)
                    {
                        error = $"--frame-time needs seconds above 0 and at most {DesktopHost.MaxFrameSeconds.ToString(CultureInfo.InvariantCulture)}, not '{value}'";
                        return null;
                    }

                    frameTime = step;
                    break;
                case "--input":
                    input = value;
                    break;
                case "--assets":
                    assets = value;
                    break;
                default:
                    // Reached by --option and --dev, the entries of ValueSwitches without a case
                    // above. ParseRunOption has already set the error when it returns null.
                    var option = ParseRunOption(value, arg == "--dev", out error);
                    if (option is null)
                    {
                        return null;
                    }

                    runOptions.Add(option.Value);
                    break;
            }
        }

        // Waits until all arguments are read, since --frames may come after --screenshot. Without
        // a last frame there would be no moment to take these pictures.
        if (shots.Count > 0 && frames == 0)
        {
            error = "--screenshot needs --frames (the frame after which to take it)";
            return null;
        }

        foreach (var (at, _) in timedShots)
        {
            // The last frame itself is allowed: with --frames 60, frame 60 passes and 61 is
            // refused. Without --frames the run has no known end, so there is nothing to compare
            // with.
            if (frames > 0 && at > frames)
            {
                error = $"--screenshot-at {at} comes after the last frame ({frames})";
                return null;
            }
        }

        error = null;
        // OrderBy is a stable sort, which keeps the command-line order within a frame: "30=b.png",
        // "10=a.png", "30=c.png" come out as a, b, c. Names of run options are not made unique
        // here; each stays in the list.
        return new DesktopOptions
        {
            Scene = scene,
            Frames = frames,
            Screenshots = shots,
            TimedScreenshots = timedShots.OrderBy(static s => s.Frame).ToArray(),
            FrameTime = frameTime,
            Window = window,
            InputFile = input,
            AssetFolder = assets,
            RunOptions = runOptions,
        };
    }

    /// <summary>"NAME=VALUE" (or, for --dev, "NAME" alone) as a run option.</summary>
    private static KeyValuePair<string, string>? ParseRunOption(string text, bool developer, out string? error)
    {
        // The first '=' ends the name, so "a=b=c" is name "a" with value "b=c", and "a=" gives an
        // empty value. Without a sign the value becomes "true", which the next check lets through
        // for --dev alone.
        var sign = text.IndexOf('=');
        var name = sign < 0 ? text : text[..sign];
        var value = sign < 0 ? "true" : text[(sign + 1)..];
        var which = developer ? "--dev" : "--option";
        if (sign < 0 && !developer)
        {
            error = $"--option needs NAME=VALUE, not '{text}'";
            return null;
        }

        // Checks the name only; the value may hold spaces. The test runs before the prefix is
        // added, so "--dev =1" is refused rather than becoming a bare prefix.
        if (name.Length == 0 || name.AsSpan().IndexOfAny(" \t\r\n") >= 0)
        {
            error = $"{which} needs a name without spaces before '=', not '{text}'";
            return null;
        }

        error = null;
        // The prefix keeps developer options under names of their own: "--dev fog" becomes
        // DevOptionPrefix followed by "fog", with the value "true".
        return new(developer ? DevOptionPrefix + name : name, value);
    }
}
