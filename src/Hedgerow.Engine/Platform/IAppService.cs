namespace Hedgerow.Engine.Platform;

public enum PlatformId
{
    LinuxPlayer,
    WindowsPlayer,
    OSXPlayer,
    Android,
    IPhonePlayer,
    Headless,
}

/// <summary>Application services of the host.</summary>
public interface IAppService
{
    void Quit();

    bool QuitRequested { get; }

    /// <summary>Opens an http or https address in the system browser. Returns false for anything else.</summary>
    bool OpenUrl(string url);

    int TargetFrameRate { get; set; }

    PlatformId Platform { get; }

    int ScreenWidth { get; }

    int ScreenHeight { get; }

    float Dpi { get; }
}
