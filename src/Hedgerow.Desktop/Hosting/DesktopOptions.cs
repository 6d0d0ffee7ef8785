using System.Globalization;

namespace Hedgerow.Desktop.Hosting;

/// <summary>
/// The command-line switches (for tests and tools only; players start the game without any):
///   --scene NAME        start in the scene NAME instead of the default one
///   --frames N          run N frames, then quit (after taking the screenshots)
///   --screenshot PATH   after the last frame, save the picture to PATH (.ppm: binary PPM,
///                       any other extension: the window library's image export, e.g. .png);
///                       may be given more than once; needs --frames
///   --window WxH        open the window W by H pixels instead of 1280x720
/// </summary>
public sealed class DesktopOptions
{
    public string? Scene { get; private init; }

    /// <summary>Frames to run before quitting; 0 runs until the player quits.</summary>
    public int Frames { get; private init; }

    public IReadOnlyList<string> Screenshots { get; private init; } = [];

    /// <summary>The window's size at start; null for the default.</summary>
    public (int Width, int Height)? Window { get; private init; }

    /// <summary>Parses the switches; on a mistake returns null and says what is wrong in <paramref name="error"/>.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        string? scene = null;
        var frames = 0;
        var shots = new List<string>();
        (int, int)? window = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (arg is not ("--scene" or "--frames" or "--screenshot" or "--window"))
            {
                error = $"unknown argument '{arg}'";
                return null;
            }

            if (i + 1 >= args.Count || args[i + 1].Length == 0)
            {
                error = $"{arg} needs a value";
                return null;
            }

            var value = args[++i];
            switch (arg)
            {
                case "--scene":
                    scene = value;
                    break;
                case "--frames":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out frames) || frames <= 0)
                    {
                        error = $"--frames needs a whole number above 0, not '{value}'";
                        return null;
                    }

                    break;
                case "--window":
                    var parts = value.Split('x');
                    if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w) ||
                        !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) || w < 1 || h < 1)
                    {
                        error = $"--window needs a size such as 1920x1080, not '{value}'";
                        return null;
                    }

                    window = (w, h);
                    break;
                default:
                    shots.Add(value);
                    break;
            }
        }

        if (shots.Count > 0 && frames == 0)
        {
            error = "--screenshot needs --frames (the frame after which to take it)";
            return null;
        }

        error = null;
        return new DesktopOptions { Scene = scene, Frames = frames, Screenshots = shots, Window = window };
    }
}
