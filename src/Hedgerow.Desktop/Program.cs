using Hedgerow.Desktop.Hosting;

namespace Hedgerow.Desktop;

/// <summary>
/// Starts the game in its window.
///
/// Switches for tests and tools only (players pass none):
///   --scene NAME        start in scene NAME ("Showcase", "Menu", "Gameplay")
///   --window WxH        open the window W by H pixels (for screenshots of other window shapes)
///   --frames N          quit after N frames
///   --screenshot PATH   save the last frame to PATH (.ppm or .png); needs --frames
/// e.g. dotnet run --project src/Hedgerow.Desktop -- --scene Showcase --frames 90 --screenshot /tmp/shot.png
/// </summary>
public static class Program
{
    /// <summary>The scene the game opens with.</summary>
    public const string DefaultScene = Hedgerow.Scenes.GameScenes.Gameplay;

    public static int Main(string[] args)
    {
        var options = DesktopOptions.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine($"Hedgerow: {error}.");
            return 2;
        }

        if (!DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable))
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return 1;
        }

        return new DesktopHost(options, options.Scene ?? DefaultScene).Run();
    }
}
