using System.Diagnostics;
using System.Globalization;
using Hedgerow.Desktop.Hosting;
using Raylib_cs;

namespace Hedgerow.Benchmarks;

/// <summary>
/// Start-up against a bare window. Needs a display (run it under xvfb-run). Each run starts a
/// fresh process and times it from the start to the moment it says its first frame is on
/// screen: the game in the Gameplay scene, and a bare window of the same size opened the same
/// way by the same window library (<see cref="BareWindow"/>). The runs alternate; the medians
/// and their ratio are printed.
///   dotnet run -c Release --project benchmarks/Hedgerow.Benchmarks -- startup [runs]
/// </summary>
public static class StartupBenchmark
{
    public const string BareWindowCase = "bare-window";

    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    public static int Run(int runs)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("startup: needs a display; run it under xvfb-run -a -s \"-screen 0 1280x720x24\".");
            return 2;
        }

        var game = Path.Combine(AppContext.BaseDirectory, "Hedgerow.Desktop.dll");
        var self = Path.Combine(AppContext.BaseDirectory, "Hedgerow.Benchmarks.dll");
        var data = Directory.CreateTempSubdirectory("hedgerow-startup-").FullName;
        try
        {
            var bare = new List<double>();
            var gameplay = new List<double>();
            for (var i = 0; i < runs; i++)
            {
                bare.Add(TimeToFirstFrame(self, [BareWindowCase], data));
                gameplay.Add(TimeToFirstFrame(game, ["--scene", "Gameplay", "--frames", "1"], data));
            }

            var bareMedian = Median(bare);
            var gameMedian = Median(gameplay);
            Console.WriteLine($"startup: {runs} runs each; bare window median {bareMedian:F0} ms ({Join(bare)}); " +
                $"Gameplay median {gameMedian:F0} ms ({Join(gameplay)}); ratio {gameMedian / bareMedian:F2}");
            return 0;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Milliseconds from the process start to its first-frame line.</summary>
    private static double TimeToFirstFrame(string dll, string[] args, string dataFolder)
    {
        var info = new ProcessStartInfo(DotnetHost()) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(dll);
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        info.Environment["HEDGEROW_DATA_DIR"] = Path.Combine(dataFolder, "data");
        info.Environment["HEDGEROW_STATE_DIR"] = Path.Combine(dataFolder, "state");
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(info)!;
        var firstFrame = double.NaN;
        process.ErrorDataReceived += static (_, _) => { };
        process.BeginErrorReadLine();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (double.IsNaN(firstFrame) && line.Contains(DesktopHost.FirstFrameLine, StringComparison.Ordinal))
            {
                firstFrame = watch.Elapsed.TotalMilliseconds;
            }
        }

        if (!process.WaitForExit(Timeout) || double.IsNaN(firstFrame))
        {
            throw new InvalidOperationException($"{Path.GetFileName(dll)} {string.Join(' ', args)} showed no first frame (exit code {(process.HasExited ? process.ExitCode : -1)}).");
        }

        return firstFrame;
    }

    private static string DotnetHost()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        return !string.IsNullOrEmpty(host) && File.Exists(host) ? host : Environment.ProcessPath ?? "dotnet";
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    private static string Join(List<double> values) => string.Join(", ", values.Select(static v => v.ToString("F0", CultureInfo.InvariantCulture)));
}

/// <summary>The yardstick for start-up: a window the game's size, opened as the game opens it, shown for one frame, closed.</summary>
public static class BareWindow
{
    public static int Run()
    {
        Raylib.SetTraceLogLevel(DesktopHost.WindowLogLevel);
        Raylib.SetConfigFlags(DesktopHost.WindowFlags);
        Raylib.InitWindow(DesktopHost.StartWidth, DesktopHost.StartHeight, DesktopHost.Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("bare-window: the window could not be opened.");
            return 1;
        }

        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.DarkGreen);
        Raylib.EndDrawing();
        Console.WriteLine($"{DesktopHost.FirstFrameLine} {StartupClock.MillisecondsSinceProcessStart():F0} ms after the process started.");
        Raylib.CloseWindow();
        return 0;
    }
}
