using Hedgerow.Desktop.Hosting;
using Raylib_cs;

namespace Hedgerow.Benchmarks;

/// <summary>
/// The real window the drawing benchmarks measure in, opened with the game's window
/// settings and closed again whatever the measurement does.
/// </summary>
public static class BenchmarkWindow
{
    /// <summary>
    /// Opens a <paramref name="width"/> by <paramref name="height"/> window capped at
    /// <paramref name="targetFps"/> (0 for no cap), runs <paramref name="measure"/> in it and closes it.
    /// </summary>
    public static T Run<T>(string title, int width, int height, int targetFps, Func<T> measure)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(DesktopHost.WindowFlags);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException($"{title}: no window could be opened (run it under a display: xvfb-run -a).");
        }

        try
        {
            Raylib.SetTargetFPS(targetFps);

            // As the game does: mirrored drawings turn their triangles round, so both faces are drawn.
            Rlgl.DisableBackfaceCulling();
            return measure();
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
