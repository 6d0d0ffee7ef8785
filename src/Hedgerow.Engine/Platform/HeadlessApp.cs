namespace Hedgerow.Engine.Platform;

/// <summary>Application services of the headless host; every setting is plain state tests can set.</summary>
public sealed class HeadlessApp : IAppService
{
    public bool QuitRequested { get; private set; }

    public List<string> OpenedUrls { get; } = new();

    public int TargetFrameRate { get; set; } = -1;

    public PlatformId Platform { get; set; } = PlatformId.Headless;

    public int ScreenWidth { get; set; } = 1920;

    public int ScreenHeight { get; set; } = 1080;

    public float Dpi { get; set; } = 96f;

    public void Quit() => QuitRequested = true;

    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.IsWebAddress(url))
        {
            return false;
        }

        OpenedUrls.Add(url);
        return true;
    }
}

/// <summary>Which addresses the game may hand to a browser: absolute http and https only.</summary>
public static class UrlPolicy
{
    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
