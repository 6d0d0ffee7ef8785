using System.Diagnostics;
using System.Numerics;
using Hedgerow.Desktop.Art;
using Hedgerow.Desktop.Rendering;
using Hedgerow.Engine;
using Hedgerow.Engine.Hosting;
using Hedgerow.Engine.Platform;
using Hedgerow.Engine.Rendering;
using Hedgerow.Platform;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Hedgerow.Benchmarks;

/// <summary>
/// What creature figures cost to draw, in the real window (run it under a virtual screen:
/// <c>xvfb-run -a dotnet run -c Release --project benchmarks/Hedgerow.Benchmarks figures</c>):
/// 300 figures of every enemy kind walking and now and then attacking, at the field's
/// scale in a 1280x720 window with the game's window settings, drawn live (every shape
/// rebuilt each frame) and then from the figure cache's pictures (starting cold, so the
/// warm-up paints them). For each it prints the frame rate, the CPU time of the scene's
/// draw submission (building the batch and handing it to the driver), the crowd's
/// vertices and draw calls a frame, and the slowest warm-up frame.
/// </summary>
public static class FigureBenchmark
{
    public const int Figures = 300;
    private const int Width = 1280;
    private const int Height = 720;
    private const int WarmupFrames = 60;
    private const int MeasuredFrames = 1200;
    private const int LiveFrames = 120;

    /// <summary>Every enemy kind's figure.</summary>
    internal static readonly string[] Kinds =
    [
        ArtKeys.EnemyBat, ArtKeys.EnemyBear, ArtKeys.EnemyBearBlack, ArtKeys.EnemyBoar, ArtKeys.EnemyBoarMiner,
        ArtKeys.EnemyBoarPirate, ArtKeys.EnemyRatBlack, ArtKeys.EnemyRatInfected, ArtKeys.EnemyRatPossessed,
        ArtKeys.EnemyRatWhite, ArtKeys.EnemyWolf, ArtKeys.EnemyWasp, ArtKeys.EnemyCaterPillar, ArtKeys.EnemyCaterPillarCave,
        ArtKeys.EnemyCrawler, ArtKeys.EnemyLarva, ArtKeys.EnemyMeatBug, ArtKeys.EnemyScarab, ArtKeys.EnemyScarabPurple,
    ];

    public static BenchmarkResult Run() => BenchmarkWindow.Run("Hedgerow figures", Width, Height, targetFps: 0, MeasureAll);

    private static BenchmarkResult MeasureAll()
    {
        using var host = new HeadlessHost(seed: 3);
        using var fonts = FontLibrary.Load(DataFolders.Assets(), host.Log);
        var registry = new DrawingRegistry(host.Log);
        Drawings.RegisterAll(registry);
        using var renderer = new SceneRenderer(registry, fonts, host.Log);
        var crowd = Crowd(host.World);

        Console.WriteLine($"figures: {Figures} walking figures of {Kinds.Length} kinds, {Width}x{Height}");
        Console.WriteLine($"  bare window:   {BareFps():0.0} fps");
        renderer.Figures.Enabled = false;
        var live = Measure(host, renderer, crowd, LiveFrames);
        Console.WriteLine("  live:          " + live);
        renderer.Figures.Enabled = true;
        var cached = Measure(host, renderer, crowd, MeasuredFrames);
        Console.WriteLine("  from pictures: " + cached + $", {renderer.Figures.Stats.Pictures} pictures on {renderer.Figures.Stats.Pages} pages");
        return new BenchmarkResult($"figures ({Figures} from pictures)", MeasuredFrames, cached.FrameMilliseconds, cached.BytesPerFrame);
    }

    /// <summary>The crowd: a camera at the field's scale and the figures in rows, walking left.</summary>
    private static List<CreatureFigure> Crowd(World world)
    {
        var camera = new GameObject(world, "Camera");
        camera.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent(new Camera { OrthographicSize = 7.5f });
        var figures = new List<CreatureFigure>(Figures);
        for (var i = 0; i < Figures; i++)
        {
            var obj = new GameObject(world, "Figure");
            obj.Position = new Vector3(-12.5f + i % 20 * 1.3f, -6.5f + i / 20 * 0.9f, 0f);
            var figure = obj.AddComponent(new CreatureFigure { FigureKey = Kinds[i % Kinds.Length], Size = new Vector2(1.7f, 1.5f), FlipX = true, SortingOrder = i });
            figures.Add(figure);
        }

        world.Step(1f / 60f);
        foreach (var figure in figures)
        {
            figure.SetState(CreatureState.Walk);
        }

        return figures;
    }

    private static Measured Measure(HeadlessHost host, SceneRenderer renderer, List<CreatureFigure> crowd, int frames)
    {
        // Warm-up; from a cold cache this is where the pictures are painted, a few a frame.
        var slowest = 0.0;
        for (var i = 0; i < WarmupFrames; i++)
        {
            var frameStart = Stopwatch.GetTimestamp();
            Frame(host, renderer, crowd, i, out _);
            slowest = Math.Max(slowest, Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds);
        }

        GC.Collect();
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var draw = 0.0;
        long vertices = 0, calls = 0;
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            Frame(host, renderer, crowd, WarmupFrames + i, out var drawMs);
            draw += drawMs;
            vertices += renderer.LastFrame.Vertices;
            calls += renderer.LastFrame.DrawCalls;
        }

        watch.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        vertices /= frames;
        calls /= frames;
        var frameMs = watch.Elapsed.TotalMilliseconds / frames;
        return new Measured(1000.0 / frameMs, frameMs, draw / frames, vertices, calls, (double)bytes / frames, slowest);
    }

    /// <summary>The same window drawing nothing but its background.</summary>
    private static double BareFps()
    {
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.EndDrawing();
        }

        return MeasuredFrames / watch.Elapsed.TotalSeconds;
    }

    private static void Frame(HeadlessHost host, SceneRenderer renderer, List<CreatureFigure> crowd, int frame, out double drawMs)
    {
        // Every figure lunges once in a while, out of step with the others.
        for (var k = frame % 90; k < crowd.Count; k += 90)
        {
            crowd[k].Attack();
        }

        host.Step();
        Raylib.BeginDrawing();
        var start = Stopwatch.GetTimestamp();
        renderer.Draw(host.World, Width, Height);
        Rlgl.DrawRenderBatchActive();
        drawMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        Raylib.EndDrawing();
    }

    private readonly record struct Measured(double Fps, double FrameMilliseconds, double DrawMilliseconds, long Vertices, long Calls, double BytesPerFrame, double SlowestWarmupMilliseconds)
    {
        public override string ToString() =>
            $"{Fps:0.0} fps, draw submission {DrawMilliseconds:0.00} ms/frame, the crowd {Vertices:N0} vertices ({Vertices / (double)Figures:0} a figure) in {Calls} draw calls " +
            $"a frame, {BytesPerFrame:0} bytes allocated/frame, " +
            $"slowest warm-up frame {SlowestWarmupMilliseconds:0} ms";
    }
}
