using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;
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
/// The game in a native window, once <see cref="Program"/> has checked the display and the
/// folders. Start-up, in order:
///   1. the window library's messages are routed into the log;
///   2. what needs no window starts on background threads: the Latin font's raster, the
///      world on the desktop services (saves in the data folder, synthesised audio, keyboard,
///      mouse and gamepads with a scripted input on top when asked for, the run options) with
///      its start scene loaded, and a first compilation of the drawing code;
///   3. meanwhile the window opens, and the log's start line is written;
///   4. the window-bound parts follow (mouse hook, gamepad mappings, the fonts' textures),
///      the background work is joined, and the frame loop runs until the player quits:
///      step the world on real (clamped) frame time, or the fixed one asked for, then draw it.
/// Whatever goes wrong ends as one log line and exit code 1; the exit line closes the log.
/// </summary>
public sealed class DesktopHost
{
    public const int StartWidth = 1280;
    public const int StartHeight = 720;
    public const string Title = "Hedgerow";

    /// <summary>How the window is opened (also by the bare-window benchmark, which must open the same).</summary>
    public const ConfigFlags WindowFlags = ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint;

    /// <summary>The window library's messages from this level up go into the log.</summary>
    public const TraceLogLevel WindowLogLevel = TraceLogLevel.Warning;

    /// <summary>The log line that says the first frame is on screen (the start-up benchmark waits for it).</summary>
    public const string FirstFrameLine = "First frame shown";

    /// <summary>The longest frame the simulation is stepped by; a longer stall is cut to this.</summary>
    public const float MaxFrameSeconds = 0.1f;

    private readonly DesktopOptions options;
    private readonly string startScene;
    private readonly string dataFolder;
    private readonly string assetFolder;
    private readonly InputScript? script;
    private readonly HeldLog log;
    private readonly (int Width, int Height) windowSize;
    private readonly DesktopApp app;
    private int frame;
    private int nextTimedShot;

    public DesktopHost(DesktopOptions options, string startScene, string dataFolder, string assetFolder, InputScript? script, ILog log)
    {
        this.options = options;
        windowSize = options.Window ?? (StartWidth, StartHeight);
        app = new DesktopApp(windowSize.Width, windowSize.Height);
        this.startScene = startScene;
        this.dataFolder = dataFolder;
        this.assetFolder = assetFolder;
        this.script = script;
        this.log = new HeldLog(log);
    }

    /// <summary>The version the game was built as.</summary>
    public static string GameVersion =>
        typeof(DesktopHost).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    /// <summary>Runs the game; returns the process exit code.</summary>
    public int Run()
    {
        var started = Stopwatch.GetTimestamp();
        var code = 1;
        WindowLibraryLog.Attach(log, WindowLogLevel);
        var latin = Task.Run(() => FontLibrary.PrepareLatin(assetFolder, log));
        var session = Task.Run(StartSession);
        var warmup = Task.Run(DrawingWarmup.Run);
        try
        {
            Raylib.SetConfigFlags(WindowFlags);
            Raylib.InitWindow(windowSize.Width, windowSize.Height, Title);
            if (!Raylib.IsWindowReady())
            {
                log.Release(StartLine("none", 0, 0));
                log.Error("Hedgerow could not open its window (no usable display or OpenGL driver).");
                return code;
            }

            try
            {
                code = RunInWindow(latin, session);
            }
            finally
            {
                app.WindowClosed();
                MouseButtonHook.Closed();
                Raylib.CloseWindow();
            }

            return code;
        }
        catch (Exception ex)
        {
            log.Error($"Hedgerow stopped on an unexpected fault: {ex}");
            code = 1;
            return code;
        }
        finally
        {
            // Background work is never left half done, nor its results behind.
            Settle(latin);
            Settle(session);
            Settle(warmup);
            if (latin.IsCompletedSuccessfully)
            {
                latin.Result?.Release();
            }

            if (session.IsCompletedSuccessfully)
            {
                session.Result.Audio.Dispose();
            }

            WindowLibraryLog.Detach();
            log.Release(StartLine("none", 0, 0));
            log.Info(FileLog.ExitLine(code, string.Create(CultureInfo.InvariantCulture, $"after {frame} frames, {Stopwatch.GetElapsedTime(started).TotalSeconds:F1} s")));
        }
    }

    private int RunInWindow(Task<FontRaster?> latin, Task<Session> starting)
    {
        FontLibrary? fonts = null;
        try
        {
            Raylib.SetWindowMinSize(480, 270);

            // Escape belongs to the game (pause, back); only the close button closes the window.
            Raylib.SetExitKey(KeyboardKey.Null);

            // Mirrored drawings turn their triangles round; draw both faces.
            Rlgl.DisableBackfaceCulling();
            log.Release(StartLine(RendererInfo.Describe(), Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));

            if (MouseButtonHook.TryInstall() is { } noHook)
            {
                log.Info($"Input: quick mouse clicks are read from the polled state only ({noHook}).");
            }

            GamepadMappings.Apply(assetFolder, log);
            fonts = FontLibrary.Load(assetFolder, log, latin.GetAwaiter().GetResult());
            Paint.Fonts = fonts;

            var session = starting.GetAwaiter().GetResult();
            if (session.World is null)
            {
                log.Error($"Hedgerow: there is no scene named '{startScene}'.");
                return 2;
            }

            app.WindowOpened();
            using var renderer = new SceneRenderer(session.Registry, fonts, log);
            var code = Loop(session.World, session.WebRequests, renderer);
            if (session.Script is { Finished: false })
            {
                log.Warning($"Input: the scripted input still had events after frame {session.Script.Frame}; they were not played.");
            }

            return code;
        }
        finally
        {
            fonts?.Dispose();
            Paint.Fonts = null;
        }
    }

    /// <summary>Everything the run needs that no window is needed for (a background thread, while the window opens).</summary>
    private Session StartSession()
    {
        var audio = new RaylibAudioService(log);
        var registry = new DrawingRegistry(log);
        Drawings.RegisterAll(registry);

        // The data folder is locked by Program before the host starts.
        var files = new LocalFileService(dataFolder, assetFolder);
        var webRequests = new AssetWebRequests();
        IRawInput raw = new RaylibRawInput();
        var scripted = script is null ? null : new ScriptedRawInput(raw, script);
        var world = new World(new Services
        {
            Log = log,
            Audio = audio,
            Input = new DesktopInput(scripted ?? raw),
            Save = new JsonSaveLibrary(Path.Combine(files.PersistentDataPath, "save.json"), log),
            Files = files,
            App = app,
            Random = new SeededRandom(),
            WebRequests = webRequests,
        });
        foreach (var (name, value) in options.RunOptions)
        {
            world.Options.Set(name, value);
        }

        if (options.RunOptions.Count > 0)
        {
            log.Info($"Run options: {string.Join(", ", options.RunOptions.Select(static o => $"{o.Key}={o.Value}"))}.");
        }

        GameScenes.RegisterAll(world);
        world.RegisterScene(ShowcaseScene.Name, ShowcaseScene.Build);
        world.RegisterScene(BestiaryScene.Name, BestiaryScene.Build);
        if (!world.HasScene(startScene))
        {
            return new Session(null, audio, registry, webRequests, scripted);
        }

        world.SceneLoaded += name => log.Info($"Scene {name} loaded.");
        world.LoadSceneNow(startScene);
        return new Session(world, audio, registry, webRequests, scripted);
    }

    private int Loop(World world, AssetWebRequests webRequests, SceneRenderer renderer)
    {
        while (!Raylib.WindowShouldClose() && !app.QuitRequested)
        {
            var seconds = options.FrameTime ?? Math.Clamp(Raylib.GetFrameTime(), 0f, MaxFrameSeconds);
            webRequests.Tick();
            world.Step(seconds);

            // A scene loaded at the end of this frame is drawn as its components set it up, never before.
            world.StartLoadedScene();
            Raylib.BeginDrawing();
            renderer.Draw(world, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            frame++;
            var last = options.Frames > 0 && frame >= options.Frames;
            var saved = true;
            for (; saved && nextTimedShot < options.TimedScreenshots.Count && options.TimedScreenshots[nextTimedShot].Frame <= frame; nextTimedShot++)
            {
                saved = SaveScreenshot(options.TimedScreenshots[nextTimedShot].Path);
            }

            if (last)
            {
                for (var i = 0; saved && i < options.Screenshots.Count; i++)
                {
                    saved = SaveScreenshot(options.Screenshots[i]);
                }
            }

            if (!saved)
            {
                Raylib.EndDrawing();
                return 1;
            }

            Raylib.EndDrawing();
            if (frame == 1)
            {
                log.Info($"{FirstFrameLine} {StartupClock.MillisecondsSinceProcessStart():F0} ms after the process started.");
            }

            if (last)
            {
                break;
            }
        }

        world.Services.Save.Flush();
        return 0;
    }

    /// <summary>Saves the frame drawn so far and says so in the log; false (with an error line) when it could not be saved.</summary>
    private bool SaveScreenshot(string path)
    {
        if (Screenshot.Save(path))
        {
            log.Info($"Screenshot saved to {path}.");
            return true;
        }

        log.Error($"Screenshot {path} could not be saved.");
        return false;
    }

    /// <summary>The log's first line: the game's version, the system, the renderer and the window's size.</summary>
    private static string StartLine(string renderer, int width, int height) =>
        FileLog.StartLine(GameVersion, $"{RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}), .NET {Environment.Version}", renderer, width, height);

    /// <summary>Waits for a task; its fault, if any, was reported where its result was taken.</summary>
    private static void Settle(Task task)
    {
        try
        {
            task.Wait();
        }
        catch (AggregateException)
        {
        }
    }

    /// <summary>What <see cref="StartSession"/> made; <see cref="World"/> is null when the start scene does not exist.</summary>
    private sealed record Session(World? World, RaylibAudioService Audio, DrawingRegistry Registry, AssetWebRequests WebRequests, ScriptedRawInput? Script);
}
