namespace Hedgerow.Engine.Platform;

/// <summary>
/// The platform services a world runs on. The headless host fills it with
/// silent and scripted versions; the desktop host with real ones.
/// </summary>
public sealed class Services
{
    public required ILog Log { get; init; }

    public required IAudioService Audio { get; init; }

    public required IInputService Input { get; init; }

    public required ISaveLibrary Save { get; init; }

    public required IFileService Files { get; init; }

    public required IAppService App { get; init; }

    public required IRandom Random { get; init; }

    public required IWebRequests WebRequests { get; init; }
}
