using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Hedgerow.Battlefield;
using Hedgerow.Desktop.Art;
using Hedgerow.Desktop.Rendering;
using Hedgerow.Engine;
using Hedgerow.Engine.Hosting;
using Hedgerow.Engine.Platform;
using Hedgerow.Engine.Rendering;
using Hedgerow.Engine.UI;
using Hedgerow.Platform;
using Hedgerow.Scenes;
using Raylib_cs;
using EngineColor = Hedgerow.Engine.Rendering.Color;
using Transform = Hedgerow.Engine.Transform;
using Image = Hedgerow.Engine.UI.Image;

namespace Hedgerow.Benchmarks;

/// <summary>
/// The renderer in the real window (run it under a virtual screen:
/// xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project benchmarks/Hedgerow.Benchmarks render).
/// Runs of 1,200 frames at 1280x720 with the game's window settings and frame cap: a bare
/// window that only clears, the run's field alone, the field with 300 walking figures of
/// every enemy kind (each with a bar and two status badges) and 200 outlined labels, and the same
/// crowd with the figures hidden (what the bars, icons and labels cost by themselves).
/// Prints frames per second, vertices and draw calls per frame, the CPU time of the draw
/// submission (the renderer's work between starting and ending the frame) and the bytes
/// the renderer allocates per frame.
/// </summary>
public static class RenderBenchmark
{
    public const int Width = 1280;
    public const int Height = 720;
    public const int Frames = 1200;
    public const int WarmupFrames = 120;
    public const int Figures = 300;
    public const int Labels = 200;

    // The enemies' figures and the status badges over them.
    private static readonly string[] FigureKeys = FigureBenchmark.Kinds;
    private static readonly string[] IconKeys =
        [ArtKeys.StatusFrozen, ArtKeys.StatusBurning, ArtKeys.StatusPoisoned, ArtKeys.StatusElectrocuted, ArtKeys.StatusSlowed, ArtKeys.StatusStunned];

    public static BenchmarkResult Run() => BenchmarkWindow.Run("Hedgerow render benchmark", Width, Height, targetFps: 60, MeasureAll);

    private static BenchmarkResult MeasureAll()
    {
        Console.WriteLine(Measure("bare window", null, null));

        var log = new CapturingLog();
        using var fonts = FontLibrary.Load(DataFolders.Assets(), log);
        Paint.Fonts = fonts;
        var registry = new DrawingRegistry(log);
        Drawings.RegisterAll(registry);

        using (var host = GameplayHost())
        {
            using var renderer = new SceneRenderer(registry, fonts, log);
            Console.WriteLine(Measure("field alone", host, renderer));
            Console.WriteLine(MeasureTileChange(host, renderer));
        }

        RenderResult crowd;
        using (var host = GameplayHost())
        {
            AddCrowd(host.World, showFigures: true);
            using var renderer = new SceneRenderer(registry, fonts, log);
            crowd = Measure($"field with {Figures} figures and {Labels} labels", host, renderer);
            Console.WriteLine(crowd);
        }

        using (var host = GameplayHost())
        {
            AddCrowd(host.World, showFigures: false);
            using var renderer = new SceneRenderer(registry, fonts, log);
            Console.WriteLine(Measure("the same crowd with its figures hidden", host, renderer));
        }

        foreach (var line in log.Lines)
        {
            if (line.Level >= LogLevel.Warning)
            {
                Console.WriteLine($"{line.Level}: {line.Message}");
            }
        }

        Paint.Fonts = null;
        return crowd.Result;
    }

    private static HeadlessHost GameplayHost()
    {
        var host = new HeadlessHost(seed: 1);
        host.Audio.Recording = false;
        GameScenes.RegisterAll(host.World);
        host.World.LoadSceneNow(GameScenes.Gameplay);
        host.Step();
        return host;
    }

    private static RenderResult Measure(string name, HeadlessHost? host, SceneRenderer? renderer)
    {
        var submit = new Stopwatch();
        var step = new Stopwatch();
        var present = new Stopwatch();
        long vertices = 0;
        long draws = 0;
        long bytes = 0;
        // The first frame draws the still layers' pictures and makes the atlas.
        var first = new Stopwatch();
        Frame(host, renderer, null, first, null, ref bytes);
        for (var i = 1; i < WarmupFrames; i++)
        {
            Frame(host, renderer, null, null, null, ref bytes);
        }

        bytes = 0;
        var wall = Stopwatch.StartNew();
        for (var i = 0; i < Frames; i++)
        {
            Frame(host, renderer, step, submit, present, ref bytes);
            if (renderer is not null)
            {
                vertices += renderer.LastFrame.Vertices;
                draws += renderer.LastFrame.DrawCalls;
            }
        }

        wall.Stop();
        return new RenderResult(name, Frames / wall.Elapsed.TotalSeconds, vertices / (double)Frames, draws / (double)Frames,
            submit.Elapsed.TotalMilliseconds / Frames, bytes / (double)Frames, step.Elapsed.TotalMilliseconds / Frames, present.Elapsed.TotalMilliseconds / Frames, first.Elapsed.TotalMilliseconds);
    }

    /// <summary>What a still part's change costs: one tile turned over, and back, redraws the layer it lies in.</summary>
    private static string MeasureTileChange(HeadlessHost host, SceneRenderer renderer)
    {
        var tile = host.World.FindObjectsOfType<Tile>()[12].rotationTransform!;
        var clock = new Stopwatch();
        long bytes = 0;
        var rebuilds = renderer.Layers.Rebuilds;
        tile.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        Frame(host, renderer, null, clock, null, ref bytes);
        tile.LocalRotation = Quaternion.Identity;
        Frame(host, renderer, null, clock, null, ref bytes);
        return string.Create(CultureInfo.InvariantCulture,
            $"a tile turned over and back: {renderer.Layers.Rebuilds - rebuilds} layer pictures drawn again, {clock.Elapsed.TotalMilliseconds / 2:0.0} ms of draw submission a frame");
    }

    private static void Frame(HeadlessHost? host, SceneRenderer? renderer, Stopwatch? step, Stopwatch? submit, Stopwatch? present, ref long bytes)
    {
        step?.Start();
        host?.Step();
        step?.Stop();
        Raylib.BeginDrawing();
        var before = GC.GetAllocatedBytesForCurrentThread();
        submit?.Start();
        if (renderer is null)
        {
            Raylib.ClearBackground(new Raylib_cs.Color(124, 180, 70, 255));
        }
        else
        {
            renderer.Draw(host!.World, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        }

        submit?.Stop();
        bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        present?.Start();
        Raylib.EndDrawing();
        present?.Stop();
    }

    private readonly record struct RenderResult(string Name, double FramesPerSecond, double Vertices, double DrawCalls, double SubmitMilliseconds, double BytesPerFrame, double StepMilliseconds, double PresentMilliseconds, double FirstMilliseconds)
    {
        public BenchmarkResult Result => new(Name + " (draw submission)", Frames, SubmitMilliseconds, BytesPerFrame);

        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"{Name}: {FramesPerSecond:0.0} frames/s, {Vertices:0} vertices and {DrawCalls:0.0} draw calls a frame, draw submission {SubmitMilliseconds:0.00} ms a frame (CPU), {BytesPerFrame:0} bytes allocated a frame by the renderer; world step {StepMilliseconds:0.00} ms, end of frame (driver and wait) {PresentMilliseconds:0.00} ms; the first frame's submission (still pictures made) {FirstMilliseconds:0.0} ms");
    }

    /// <summary>The crowd: figures walking down the lanes with bars and status icons, and floating labels whose numbers change now and then.</summary>
    private static void AddCrowd(World world, bool showFigures)
    {
        var random = new Random(7);
        var walkers = new GameObject(world, "BenchmarkWalkers").AddComponent(new Walkers());
        for (var i = 0; i < Figures; i++)
        {
            var lane = i % FieldLayout.LaneCount;
            var obj = new GameObject(world, "Walker " + i);
            obj.Transform.Position = new Vector3(-2f + (float)random.NextDouble() * 17f, FieldLayout.LaneY(lane) + 0.1f, -1.8f);
            var figure = obj.AddComponent(new CreatureFigure { FigureKey = FigureKeys[i % FigureKeys.Length], Size = new Vector2(1.3f, 1.3f), FlipX = true, SortingOrder = 15 });
            figure.SetState(CreatureState.Walk);
            figure.Visible = showFigures;
            for (var k = 0; k < 2; k++)
            {
                var icon = new GameObject(world, "Status", obj);
                icon.Transform.LocalPosition = new Vector3(-0.25f + k * 0.5f, 1.05f, -0.1f);
                icon.AddComponent(new SpriteRenderer { SpriteKey = IconKeys[(i + k) % IconKeys.Length], Size = new Vector2(0.4f, 0.4f), SortingOrder = 16 });
            }

            Bar(obj);
            walkers.Add(obj.Transform, 0.4f + (float)random.NextDouble() * 0.8f);
        }

        var canvas = Screens.Canvas(world, "BenchmarkLabels", sortOrder: 5);
        var style = new LabelStyle { FontSize = 30f, Color = EngineColor.FromBytes(255, 250, 238), OutlineWidth = 4f, OutlineColor = EngineColor.FromBytes(59, 40, 31) };
        for (var i = 0; i < Labels; i++)
        {
            var place = Place.At(Anchor.TopLeft, new Vector2(40f + (i % 20) * 92f, 140f + (i / 20) * 84f), new Vector2(90f, 50f));
            var label = Screens.Label(canvas, "Label " + i, place, style with { Text = (i * 37 % 1000).ToString(CultureInfo.InvariantCulture) });
            walkers.Add(label);
        }
    }

    private static void Bar(GameObject owner) =>
        Screens.WorldBar(owner, "Bar", new WorldPlace(new Vector3(0f, -0.15f, -0.2f), new Vector2(80f, 11f), 30),
            new BarStyle { FillColor = EngineColor.FromBytes(228, 74, 60), Value = 0.7f });

    /// <summary>Moves the crowd: walkers go left and come back at the spawn end; one label in sixty changes its number each frame.</summary>
    private sealed class Walkers : Behaviour
    {
        private readonly List<(Transform Transform, float Speed)> walkers = new();
        private readonly List<Text> labels = new();
        private int frame;

        public void Add(Transform t, float speed) => walkers.Add((t, speed));

        public void Add(Text label) => labels.Add(label);

        protected override void Update()
        {
            var dt = Time.DeltaTime;
            foreach (var (t, speed) in walkers)
            {
                var p = t.Position;
                p.X -= speed * dt;
                if (p.X < -2f)
                {
                    p.X = 15f;
                }

                t.Position = p;
            }

            frame++;
            for (var i = frame % 60; i < labels.Count; i += 60)
            {
                labels[i].Value = ((frame * 7 + i) % 1000).ToString(CultureInfo.InvariantCulture);
            }
        }
    }
}
