using System.Diagnostics;
using Hedgerow.Core;
using Hedgerow.Engine.Hosting;
using Hedgerow.Engine.Platform;
using Hedgerow.Persistence;
using Hedgerow.RunFlow;
using Hedgerow.Scenes;

namespace Hedgerow.Benchmarks;

/// <summary>
/// The automated playtest left to play run after run, headless, seeded, as fast as the
/// machine steps frames: each farm's fall spends the daisies, writes its run-log row and
/// reloads the run's scene. Prints runs per minute, simulated seconds per real second,
/// the managed heap after each run from run 10 on (after a full collection) with its trend, the peak working set,
/// and every warning and error line with its count. Fails on an error line, an exception,
/// a run log without one row per run, or a heap that grows from run 10 on by more than 50 KB a run.
///   dotnet run -c Release --project benchmarks/Hedgerow.Benchmarks -- soak [runs]
/// </summary>
public static class PlaytestSoak
{
    private const float FrameSeconds = 1f / 60f;
    private const int HeapReferenceRun = 10;

    // The heap after a run wobbles by a megabyte or two, and its lists grow to the busiest field
    // seen while the bought upgrades lengthen the first runs (400 runs: 0.8 to 4.3 MB, trend +2 KB
    // a run). A leak shows as a steady trend: more than this many bytes a run fails.
    private const double AllowedHeapSlope = 50 * 1024;

    // A run that has not ended after this much game time is stuck.
    private const int MaxFramesPerRun = 60 * 60 * 60;

    public static int Run(int runs)
    {
        SaveHandler.currentRun = 0;
        using var host = new HeadlessHost(seed: 1, frameSeconds: FrameSeconds);
        host.Audio.Recording = false;
        host.World.ThrowOnHookFailure = true;
        host.World.Options.Set(GameRunOptions.Playtest, "true");
        GameScenes.RegisterAll(host.World);

        var lines = new Dictionary<(LogLevel, string), int>();
        var errors = 0;
        var heaps = new List<long>();
        long frames = 0;
        var watch = Stopwatch.StartNew();
        try
        {
            host.World.LoadSceneNow(GameScenes.Gameplay);
            for (var run = 1; run <= runs; run++)
            {
                var framesThisRun = 0;
                while (SaveHandler.currentRun < run)
                {
                    host.Step();
                    frames++;
                    if (++framesThisRun > MaxFramesPerRun)
                    {
                        throw new InvalidOperationException($"Run {run} has not ended after {MaxFramesPerRun / 3600} minutes of game time.");
                    }
                }

                errors += Collect(host.Log, lines);
                if (run >= HeapReferenceRun)
                {
                    heaps.Add(GC.GetTotalMemory(forceFullCollection: true));
                }
            }
        }
        catch (Exception ex)
        {
            Console.Error.WriteLine($"soak: failed after {SaveHandler.currentRun} runs: {ex}");
            Report(lines);
            return 1;
        }

        watch.Stop();
        errors += Collect(host.Log, lines);
        var simulated = frames * (double)FrameSeconds;
        var rows = File.ReadAllLines(Path.Combine(host.DataFolder, DeathScreenController.RunLogFileName)).Length - 1;
        var peak = Process.GetCurrentProcess().PeakWorkingSet64;
        Console.WriteLine(
            $"soak: {runs} playtest runs in {watch.Elapsed.TotalSeconds:0.0} s real, {simulated / 60:0.0} min simulated; "
            + $"{runs / watch.Elapsed.TotalMinutes:0.0} runs/min, {simulated / watch.Elapsed.TotalSeconds:0}x real time; "
            + HeapSummary(heaps, out var slope)
            + $"peak working set {Mb(peak)}; run log rows {rows}");
        Report(lines);

        var grew = slope > AllowedHeapSlope;
        if (errors > 0 || rows != runs || grew)
        {
            Console.Error.WriteLine($"soak: FAILED ({errors} error lines, {rows} rows for {runs} runs{(grew ? ", heap grew" : string.Empty)})");
            return 1;
        }

        return 0;
    }

    /// <summary>Counts the log's warning and error lines by text and empties the log; returns the error lines.</summary>
    private static int Collect(CapturingLog log, Dictionary<(LogLevel, string), int> lines)
    {
        var errors = 0;
        foreach (var (level, message) in log.Lines)
        {
            if (level == LogLevel.Information)
            {
                continue;
            }

            errors += level == LogLevel.Error ? 1 : 0;
            lines[(level, message)] = lines.GetValueOrDefault((level, message)) + 1;
        }

        log.Lines.Clear();
        return errors;
    }

    private static void Report(Dictionary<(LogLevel, string), int> lines)
    {
        Console.WriteLine(lines.Count == 0 ? "soak: no warning or error line" : "soak: warning and error lines:");
        foreach (var ((level, message), count) in lines)
        {
            Console.WriteLine($"  {level} x{count}: {message}");
        }
    }

    /// <summary>The heap after the reference run and the last, its range, and its trend (least-squares slope a run).</summary>
    private static string HeapSummary(List<long> heaps, out double slope)
    {
        slope = 0;
        if (heaps.Count < 2)
        {
            return "too few runs for the heap's trend; ";
        }

        double n = heaps.Count, sumX = 0, sumY = 0, sumXY = 0, sumXX = 0;
        for (var i = 0; i < heaps.Count; i++)
        {
            sumX += i;
            sumY += heaps[i];
            sumXY += i * (double)heaps[i];
            sumXX += (double)i * i;
        }

        slope = ((n * sumXY) - (sumX * sumY)) / ((n * sumXX) - (sumX * sumX));
        return $"managed heap {Mb(heaps[0])} after run {HeapReferenceRun}, {Mb(heaps[^1])} after run {HeapReferenceRun + heaps.Count - 1} "
            + $"(between {Mb(heaps.Min())} and {Mb(heaps.Max())}, trend {slope / 1024:+0.0;-0.0} KB a run); ";
    }

    private static string Mb(long bytes) => $"{bytes / (1024.0 * 1024.0):0.0} MB";
}
