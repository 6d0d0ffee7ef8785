using Hedgerow.Desktop.Art;
using Hedgerow.Desktop.Audio;
using Hedgerow.Desktop.Input;
using Hedgerow.Desktop.Rendering;
using Hedgerow.Desktop.Showcase;
using Hedgerow.Engine;
using Hedgerow.Engine.Platform;
using Hedgerow.Scenes;
using Raylib_cs;

namespace Hedgerow.Desktop.Hosting;

/// <summary>
/// The game in a native window: opens the window, assembles the world on the desktop
/// services (file log, saves in the player's data folder, synthesised audio, keyboard,
/// mouse and gamepads), and runs the frame loop until the player quits: step the
/// world on real (clamped) frame time, then draw it.
/// </summary>
public sealed class DesktopHost
{
    public const int StartWidth = 1280;
    public const int StartHeight = 720;
    public const string Title = "Hedgerow";

    /// <summary>The longest frame the simulation is stepped by; a longer stall is cut to this.</summary>
    public const float MaxFrameSeconds = 0.1f;

    private readonly DesktopOptions options;
    private readonly string startScene;

    public DesktopHost(DesktopOptions options, string startScene)
    {
        this.options = options;
        this.startScene = startScene;
    }

    /// <summary>Runs the game; returns the process exit code.</summary>
    public int Run()
    {
        using var log = FileLog.ForCurrentUser();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        var (width, height) = options.Window ?? (StartWidth, StartHeight);
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Hedgerow could not open its window (no usable display or OpenGL driver).");
            return 1;
        }

        var app = new DesktopApp();
        RaylibAudioService? audio = null;
        FontLibrary? fonts = null;
        try
        {
            Raylib.SetWindowMinSize(480, 270);

            // Escape belongs to the game (pause, back); only the close button closes the window.
            Raylib.SetExitKey(KeyboardKey.Null);

            // Mirrored drawings turn their triangles round; draw both faces.
            Rlgl.DisableBackfaceCulling();
            app.WindowOpened();

            var assets = DataFolders.Assets();
            GamepadMappings.Apply(assets, log);
            fonts = FontLibrary.Load(assets, log);
            Paint.Fonts = fonts;
            var registry = new DrawingRegistry(log);
            Drawings.RegisterAll(registry);
            audio = new RaylibAudioService(log);

            var files = new LocalFileService(DataFolders.PersistentData(), assets);
            var webRequests = new AssetWebRequests();
            var world = new World(new Services
            {
                Log = log,
                Audio = audio,
                Input = new DesktopInput(new RaylibRawInput()),
                Save = new JsonSaveLibrary(Path.Combine(files.PersistentDataPath, "save.json"), log),
                Files = files,
                App = app,
                Random = new SeededRandom(),
                WebRequests = webRequests,
            });
            GameScenes.RegisterAll(world);
            world.RegisterScene(ShowcaseScene.Name, ShowcaseScene.Build);
            if (!world.HasScene(startScene))
            {
                Console.Error.WriteLine($"Hedgerow: there is no scene named '{startScene}'.");
                return 2;
            }

            world.LoadSceneNow(startScene);
            var renderer = new SceneRenderer(registry, fonts, log);
            return Loop(world, webRequests, renderer, app, log);
        }
        finally
        {
            audio?.Dispose();
            fonts?.Dispose();
            Paint.Fonts = null;
            app.WindowClosed();
            Raylib.CloseWindow();
        }
    }

    private int Loop(World world, AssetWebRequests webRequests, SceneRenderer renderer, DesktopApp app, ILog log)
    {
        var frame = 0;
        while (!Raylib.WindowShouldClose() && !app.QuitRequested)
        {
            var seconds = Math.Clamp(Raylib.GetFrameTime(), 0f, MaxFrameSeconds);
            webRequests.Tick();
            world.Step(seconds);

            Raylib.BeginDrawing();
            renderer.Draw(world, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            frame++;
            var last = options.Frames > 0 && frame >= options.Frames;
            if (last)
            {
                foreach (var path in options.Screenshots)
                {
                    if (Screenshot.Save(path))
                    {
                        log.Info($"Screenshot saved to {path}.");
                    }
                    else
                    {
                        log.Error($"Screenshot {path} could not be saved.");
                        Raylib.EndDrawing();
                        return 1;
                    }
                }
            }

            Raylib.EndDrawing();
            if (last)
            {
                break;
            }
        }

        return 0;
    }
}
