/*
 * Records lines in write order in one growing list, which the query methods scan from the start.
 */
namespace Hedgerow.Engine.Platform;

/// <summary>A log that keeps every line in memory (tests read it), optionally passing lines on.</summary>
public sealed class CapturingLog(ILog? inner = null) : ILog
{
    public List<(LogLevel Level, string Message)> Lines { get; } = new();

    public void Write(LogLevel level, string message)
    {
        // Stored before forwarding, so the line is kept even if the inner log throws.
        Lines.Add((level, message));
        inner?.Write(level, message);
    }

    public bool Contains(LogLevel level, string fragment)
    {
        foreach (var (l, m) in Lines)
        {
            // The level must match exactly and the fragment is case-sensitive: "Save" does not
            // match "save failed".
            if (l == level && m.Contains(fragment, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    public int Count(LogLevel level)
    {
        var n = 0;
        foreach (var (l, _) in Lines)
        {
            if (l == level)
            {
                n++;
            }
        }

        return n;
    }
}
