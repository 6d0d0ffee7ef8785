using Hedgerow.Desktop.Hosting;
using Hedgerow.Desktop.Input;
using Hedgerow.Engine.Platform;

namespace Hedgerow.Desktop;

/// <summary>
/// Starts the game in its window. Players pass no switches; the switches for tests and
/// tools (scene, window size, frame count, screenshots, scripted input, run options such as --playtest,
/// --touch and --dev NAME, another asset folder) are listed in <see cref="DesktopOptions.HelpText"/>
/// and printed by --help, e.g.
///   dotnet run --project src/Hedgerow.Desktop -- --scene Showcase --frames 90 --screenshot /tmp/shot.png
///
/// Before the window opens, everything the run needs is checked, and a problem ends the run
/// with one clear line: exit code 2 for a mistake in the switches or the scripted-input file,
/// 1 for no reachable display, a data folder the game cannot write (it exits rather than play
/// without keeping progress), a screenshot path it cannot write, or any other fault.
/// </summary>
public static class Program
{
    /// <summary>The scene the game opens with.</summary>
    public const string DefaultScene = Hedgerow.Scenes.GameScenes.Splash;

    public static int Main(string[] args)
    {
        try
        {
            return Run(args);
        }
        catch (Exception ex)
        {
            // The last resort: the log itself may be what failed.
            Console.Error.WriteLine($"Hedgerow could not start: {ex.GetType().Name}: {ex.Message}");
            return 1;
        }
    }

    private static int Run(string[] args)
    {
        var options = DesktopOptions.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine($"Hedgerow: {error}.");
            return 2;
        }

        if (options.ShowHelp)
        {
            Console.WriteLine(DesktopOptions.HelpText);
            return 0;
        }

        InputScript? script = null;
        if (options.InputFile is not null)
        {
            script = InputScript.Load(options.InputFile, out error);
            if (script is null)
            {
                Console.Error.WriteLine($"Hedgerow: {error}.");
                return 2;
            }
        }

        var assets = options.AssetFolder is null ? DataFolders.Assets() : Path.GetFullPath(options.AssetFolder);
        if (options.AssetFolder is not null && !Directory.Exists(assets))
        {
            Console.Error.WriteLine($"Hedgerow: --assets {options.AssetFolder} is not a folder.");
            return 2;
        }

        using var log = FileLog.ForCurrentUser();
        var dataFolder = DataFolders.PersistentData(create: false);
        if (PathCheck.DataFolderProblem(dataFolder) is { } noData)
        {
            log.Error(noData);
            return 1;
        }

        // One copy of the game writes a data folder; a second one leaves the save alone.
        using var folderLock = DataFolderLock.TryAcquire(dataFolder, out _, out var noLock);
        if (folderLock is null)
        {
            log.Error(noLock ?? $"The data folder {dataFolder} could not be locked.");
            return 1;
        }

        foreach (var path in options.Screenshots.Concat(options.TimedScreenshots.Select(static s => s.Path)))
        {
            if (PathCheck.ScreenshotProblem(path) is { } noShot)
            {
                log.Error(noShot);
                return 1;
            }
        }

        if (DisplayCheck.Problem() is { } noDisplay)
        {
            log.Error(noDisplay);
            return 1;
        }

        return new DesktopHost(options, options.Scene ?? DefaultScene, dataFolder, assets, script, log).Run();
    }
}
