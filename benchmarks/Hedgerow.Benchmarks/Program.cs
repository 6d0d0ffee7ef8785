namespace Hedgerow.Benchmarks;

/// <summary>
/// Frame-cost benchmarks. Run: dotnet run -c Release --project benchmarks/Hedgerow.Benchmarks [name]
/// Each prints the mean frame cost and the bytes allocated per frame once warm. "render"
/// opens a window, so it runs only when named (under a virtual screen: see <see cref="RenderBenchmark"/>).
/// </summary>
public static class Program
{
    private static readonly Dictionary<string, Func<BenchmarkResult>> Benchmarks = new(StringComparer.OrdinalIgnoreCase)
    {
        ["physics"] = PhysicsBenchmark.Run,
        ["gameplay"] = GameplayBenchmark.Run,
        ["render"] = RenderBenchmark.Run,
    };

    private static readonly string[] Headless = ["physics", "gameplay"];

    public static int Main(string[] args)
    {
        var names = args.Length > 0 ? args : Headless;
        foreach (var name in names)
        {
            if (!Benchmarks.TryGetValue(name, out var run))
            {
                Console.Error.WriteLine($"Unknown benchmark '{name}'. Known: {string.Join(", ", Benchmarks.Keys)}");
                return 2;
            }

            Console.WriteLine(run());
        }

        return 0;
    }
}

public readonly record struct BenchmarkResult(string Name, int Frames, double MeanMilliseconds, double BytesPerFrame)
{
    public override string ToString() =>
        $"{Name}: {Frames} frames, mean {MeanMilliseconds:0.000} ms/frame, {BytesPerFrame:0.0} bytes allocated/frame (warm)";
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
