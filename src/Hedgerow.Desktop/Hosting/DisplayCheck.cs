namespace Hedgerow.Desktop.Hosting;

/// <summary>Whether a window can be opened at all: on Linux and the BSDs that needs an X11 or Wayland session.</summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage =
        "Hedgerow needs a graphical desktop to open its window, but neither DISPLAY nor WAYLAND_DISPLAY is set. " +
        "Start it from a desktop session.";

    public static bool HasDisplay(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return true;
        }

        return !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
    }
}
