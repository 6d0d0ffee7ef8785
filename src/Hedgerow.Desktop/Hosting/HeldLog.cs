using Hedgerow.Engine.Platform;

namespace Hedgerow.Desktop.Hosting;

/// <summary>
/// A log that holds its lines back until <see cref="Release"/>, then passes them on in order, and
/// every later line straight through. The start line needs the open window, while work that logs
/// starts before the window opens; this lets the start line still come first. Any thread.
/// </summary>
public sealed class HeldLog(ILog target) : ILog
{
    private readonly object gate = new();
    private List<(LogLevel Level, string Message)>? held = new();

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            if (held is not null)
            {
                held.Add((level, message));
                return;
            }
        }

        target.Write(level, message);
    }

    /// <summary>Writes <paramref name="first"/> (when given), then the held lines; from now on lines pass straight through.</summary>
    public void Release(string? first = null)
    {
        lock (gate)
        {
            if (held is null)
            {
                return;
            }

            if (first is not null)
            {
                target.Info(first);
            }

            // Inside the lock: a line written meanwhile waits, and so comes after the held ones.
            foreach (var (level, message) in held)
            {
                target.Write(level, message);
            }

            held = null;
        }
    }
}
