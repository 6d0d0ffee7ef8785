using Hedgerow.Engine.Platform;
using Raylib_cs;

namespace Hedgerow.Desktop.Hosting;

/// <summary>Application services of the desktop window.</summary>
public sealed class DesktopApp : IAppService
{
    private readonly int startWidth;
    private readonly int startHeight;
    private int targetFrameRate = 60;
    private bool windowOpen;

    /// <param name="startWidth">The window's width as asked for: reported until the window is open.</param>
    /// <param name="startHeight">The window's height as asked for.</param>
    public DesktopApp(int startWidth, int startHeight)
    {
        this.startWidth = startWidth;
        this.startHeight = startHeight;
    }

    public bool QuitRequested { get; private set; }

    /// <summary>Frames per second the loop waits for; 0 or less runs as fast as it can.</summary>
    public int TargetFrameRate
    {
        get => targetFrameRate;
        set
        {
            targetFrameRate = value;
            if (windowOpen)
            {
                Raylib.SetTargetFPS(Math.Max(0, value));
            }
        }
    }

    public PlatformId Platform =>
        OperatingSystem.IsWindows() ? PlatformId.WindowsPlayer
        : OperatingSystem.IsMacOS() ? PlatformId.OSXPlayer
        : PlatformId.LinuxPlayer;

    public int ScreenWidth => windowOpen ? Raylib.GetScreenWidth() : startWidth;

    public int ScreenHeight => windowOpen ? Raylib.GetScreenHeight() : startHeight;

    /// <summary>96 dots per inch times the window's content scale.</summary>
    public float Dpi => windowOpen ? 96f * MathF.Max(0.1f, Raylib.GetWindowScaleDPI().X) : 96f;

    /// <summary>Ends the frame loop after the current frame.</summary>
    public void Quit() => QuitRequested = true;

    public bool OpenUrl(string url) => BrowserLauncher.Open(url);

    /// <summary>Called by the host once the window is open: applies the frame rate asked for so far.</summary>
    internal void WindowOpened()
    {
        windowOpen = true;
        TargetFrameRate = targetFrameRate;
    }

    internal void WindowClosed() => windowOpen = false;
}
