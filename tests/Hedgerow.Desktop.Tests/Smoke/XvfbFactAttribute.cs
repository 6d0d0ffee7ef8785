namespace Hedgerow.Desktop.Tests.Smoke;

/// <summary>A test that opens the real window under a virtual X server; skipped, saying why, where xvfb-run is missing.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (!GameProcess.HasXvfb)
        {
            Skip = "xvfb-run is not installed (Debian package xvfb): the window smoke test needs a virtual X server.";
        }
    }
}
