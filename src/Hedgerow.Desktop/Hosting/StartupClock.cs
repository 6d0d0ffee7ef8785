using System.Diagnostics;

namespace Hedgerow.Desktop.Hosting;

/// <summary>Time since this process started, for the log's first-frame line (the system clock's tick, about 10 ms, is its resolution).</summary>
public static class StartupClock
{
    public static double MillisecondsSinceProcessStart()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalMilliseconds;
    }
}
