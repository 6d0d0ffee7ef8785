namespace Hedgerow.Engine.Platform;

/// <summary>
/// Reads a file of the asset folder as a request that completes over frames
/// (the way packaged assets are read on platforms without plain file access).
/// </summary>
public interface IWebRequests
{
    IWebRequest Get(string uri);
}

public interface IWebRequest
{
    bool IsDone { get; }

    /// <summary>Null until done; null after an error.</summary>
    string? Text { get; }

    /// <summary>Null on success.</summary>
    string? Error { get; }
}
