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

/// <summary>A test that runs its own virtual X server and sends it device events; skipped, saying why, where Xvfb or the X test extension is missing.</summary>
public sealed class VirtualScreenFactAttribute : FactAttribute
{
    public VirtualScreenFactAttribute()
    {
        if (!VirtualScreen.IsAvailable)
        {
            Skip = "Xvfb or libXtst.so.6 is missing (Debian packages xvfb and libxtst6): the test sends device events to its own virtual X server.";
        }
    }
}
