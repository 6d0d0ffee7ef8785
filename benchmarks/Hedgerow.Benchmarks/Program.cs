namespace Hedgerow.Benchmarks;

/// <summary>
/// Frame-cost benchmarks. Run: dotnet run -c Release --project benchmarks/Hedgerow.Benchmarks [name]
/// Each prints the mean frame cost and the bytes allocated per frame once warm.
/// Window cases, run only by name and under a display: "startup [runs]" (see <see cref="StartupBenchmark"/>),
/// "bare-window" (one process of it), "figures" and "render" (see <see cref="RenderBenchmark"/>).
/// The playtest soak runs only by name: "soak [runs]" (see <see cref="PlaytestSoak"/>).
/// </summary>
public static class Program
{
    private static readonly Dictionary<string, Func<BenchmarkResult>> Benchmarks = new(StringComparer.OrdinalIgnoreCase)
    {
        ["physics"] = PhysicsBenchmark.Run,
        ["gameplay"] = GameplayBenchmark.Run,
        ["save"] = SaveBenchmark.Run,
        ["enemies"] = EnemyBenchmark.Run,
    };

    /// <summary>Benchmarks that open the real window; run by name only, under a display.</summary>
    private static readonly Dictionary<string, Func<BenchmarkResult>> WindowBenchmarks = new(StringComparer.OrdinalIgnoreCase)
    {
        ["figures"] = FigureBenchmark.Run,
        ["render"] = RenderBenchmark.Run,
    };

    public static int Main(string[] args)
    {
        switch (args)
        {
            case [StartupBenchmark.BareWindowCase]:
                return BareWindow.Run();
            case ["startup"]:
                return StartupBenchmark.Run(runs: 9);
            case ["startup", var count] when int.TryParse(count, out var runs) && runs > 0:
                return StartupBenchmark.Run(runs);
            case ["soak"]:
                return PlaytestSoak.Run(runs: 100);
            case ["soak", var count] when int.TryParse(count, out var runs) && runs > 0:
                return PlaytestSoak.Run(runs);
        }

        var names = args.Length > 0 ? args : Benchmarks.Keys.ToArray();
        foreach (var name in names)
        {
            if (!Benchmarks.TryGetValue(name, out var run) && !WindowBenchmarks.TryGetValue(name, out run))
            {
                Console.Error.WriteLine($"Unknown benchmark '{name}'. Known: {string.Join(", ", Benchmarks.Keys)}, and in a window: {string.Join(", ", WindowBenchmarks.Keys)}");
                return 2;
            }

            Console.WriteLine(run());
        }

        return 0;
    }
}

public readonly record struct BenchmarkResult(string Name, int Frames, double MeanMilliseconds, double BytesPerFrame, string? Notes = null)
{
    public override string ToString() =>
        $"{Name}: {Frames} frames, mean {MeanMilliseconds:0.000} ms/frame, {BytesPerFrame:0.0} bytes allocated/frame (warm)"
        + (Notes is null ? string.Empty : "; " + Notes);
}

/// <summary>Measures a frame loop: warm-up first, then timing and allocation over the measured frames.</summary>
public static class FrameMeter
{
    public static BenchmarkResult Measure(string name, int warmupFrames, int frames, Action step)
    {
        for (var i = 0; i < warmupFrames; i++)
        {
            step();
        }

        GC.Collect();
        GC.WaitForPendingFinalizers();
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            step();
        }

        watch.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        return new BenchmarkResult(name, frames, watch.Elapsed.TotalMilliseconds / frames, (double)bytes / frames);
    }
}
