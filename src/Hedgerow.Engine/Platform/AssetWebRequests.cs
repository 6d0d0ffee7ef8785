/*
 * Get only queues a Request; the file is read synchronously inside the Tick that ends its
 * countdown, after which the queue drops it and the caller's reference holds the result.
 */
namespace Hedgerow.Engine.Platform;

/// <summary>Reads local files as requests that complete a few frames after they are made.</summary>
public sealed class AssetWebRequests(int framesToComplete = 2) : IWebRequests
{
    private readonly List<Request> pending = new();

    public IWebRequest Get(string uri)
    {
        var r = new Request(uri, framesToComplete);
        pending.Add(r);
        return r;
    }

    /// <summary>Advances every pending request by one frame (the host calls it each frame).</summary>
    public void Tick()
    {
        // Runs backwards so that RemoveAt shifts only entries already advanced this frame.
        for (var i = pending.Count - 1; i >= 0; i--)
        {
            if (pending[i].Tick())
            {
                pending.RemoveAt(i);
            }
        }
    }

    private sealed class Request(string uri, int frames) : IWebRequest
    {
        private int remaining = frames;

        public bool IsDone { get; private set; }

        public string? Text { get; private set; }

        public string? Error { get; private set; }

        public bool Tick()
        {
            // With 2 frames the first Tick leaves 1 and waits, the second reaches 0 and reads;
            // zero or less finishes on the first Tick.
            if (--remaining > 0)
            {
                return false;
            }

            try
            {
                var path = uri.StartsWith("file://", StringComparison.Ordinal) ? new Uri(uri).LocalPath : uri;
                Text = File.ReadAllText(path);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or UriFormatException or NotSupportedException)
            {
                // A failed read still completes: IsDone becomes true with Text left null, so
                // callers must check Error.
                Error = ex.Message;
            }

            IsDone = true;
            return true;
        }
    }
}
