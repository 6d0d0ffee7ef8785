using System.Diagnostics;
using Hedgerow.Engine;
using Hedgerow.Engine.Hosting;
using Hedgerow.Persistence;

namespace Hedgerow.Benchmarks;

/// <summary>
/// Twenty kills in every frame, three saved values each (two lifetime counters
/// and a daisy credit): 60 saved-value changes a frame, with frames paced at
/// 60 per second as in the game, so the writer runs beside them. Reports the
/// frame thread's cost of such a frame (target: 0.05 ms at most) and how long
/// the background writes take.
/// </summary>
public static class SaveBenchmark
{
    private const int WarmupFrames = 120;
    private const int Frames = 600;
    private const double FrameMilliseconds = 1000.0 / 60.0;

    public static BenchmarkResult Run()
    {
        using var host = new HeadlessHost(seed: 1);
        host.Audio.Recording = false;
        host.World.RegisterScene("Kills", w => new GameObject(w, "kills").AddComponent(new TwentyKills()));
        host.World.LoadSceneNow("Kills");

        var writes = new double[WarmupFrames + Frames + 16];
        var writeCount = 0;
        host.Save.WriteFinished = took =>
        {
            var i = Interlocked.Increment(ref writeCount) - 1;
            if (i < writes.Length)
            {
                writes[i] = took.TotalMilliseconds;
            }
        };

        var frameCosts = new double[Frames];
        for (var i = 0; i < WarmupFrames; i++)
        {
            PacedStep(host);
        }

        host.Save.Flush();
        var firstMeasuredWrite = Volatile.Read(ref writeCount);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++)
        {
            frameCosts[i] = PacedStep(host);
        }

        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        host.Save.Flush();
        var measuredWrites = writes[firstMeasuredWrite..Math.Min(Volatile.Read(ref writeCount), writes.Length)];

        // The same frames without the kills, for what the frame costs without any saving.
        host.World.FindObjectOfType<TwentyKills>()!.Enabled = false;
        var emptyCosts = new double[Frames];
        for (var i = 0; i < Frames; i++)
        {
            emptyCosts[i] = PacedStep(host);
        }

        var mean = frameCosts.Average();
        var notes =
            $"frame thread p50 {Percentile(frameCosts, 0.50):0.0000} ms, p99 {Percentile(frameCosts, 0.99):0.0000} ms, max {frameCosts.Max():0.0000} ms (target 0.05 ms); " +
            $"the same frame without saving p50 {Percentile(emptyCosts, 0.50):0.0000} ms, p99 {Percentile(emptyCosts, 0.99):0.0000} ms; " +
            $"background write ({measuredWrites.Length} writes for {Frames} frames) p50 {Percentile(measuredWrites, 0.50):0.000} ms, p99 {Percentile(measuredWrites, 0.99):0.000} ms, max {measuredWrites.Max():0.000} ms";
        return new BenchmarkResult("save (60 saved-value changes a frame)", Frames, mean, (double)bytes / Frames, notes);
    }

    /// <summary>Runs one frame and waits out the rest of its 1/60 s; answers the frame thread's milliseconds.</summary>
    private static double PacedStep(HeadlessHost host)
    {
        var start = Stopwatch.GetTimestamp();
        host.Step();
        var cost = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        var rest = FrameMilliseconds - Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (rest > 0)
        {
            Thread.Sleep(TimeSpan.FromMilliseconds(rest));
        }

        return cost;
    }

    private static double Percentile(double[] samples, double p)
    {
        var sorted = (double[])samples.Clone();
        Array.Sort(sorted);
        return sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
    }

    private sealed class TwentyKills : Behaviour
    {
        protected override void Update()
        {
            for (var i = 0; i < 20; i++)
            {
                SaveHandler.IncreaseDefeatedEnemies();
                SaveHandler.IncreaseDefeatedRats();
                SaveHandler.AddToGold(3);
            }
        }
    }
}
