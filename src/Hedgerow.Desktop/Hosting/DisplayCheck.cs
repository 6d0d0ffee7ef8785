using System.Runtime.InteropServices;

namespace Hedgerow.Desktop.Hosting;

/// <summary>
/// Whether a window can be opened at all, asked before the window library tries (it crashes
/// when it cannot reach a display). On Linux and the BSDs the library speaks X11 only, so an
/// X server must answer at DISPLAY: a Wayland session needs its X11 layer.
/// </summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage =
        "Hedgerow needs a graphical desktop to open its window, but neither DISPLAY nor WAYLAND_DISPLAY is set. " +
        "Start it from a desktop session.";

    public const string WaylandOnlyMessage =
        "Hedgerow opens its window through X11, but this Wayland session has no X11 layer (DISPLAY is not set). " +
        "Enable Xwayland in the desktop's settings, or start it from an X11 session.";

    public const string NoX11LibraryMessage =
        "Hedgerow opens its window through X11, but the X11 client library (libX11.so.6) is not installed.";

    /// <summary>The message for a DISPLAY at which no X server answers.</summary>
    public static string UnreachableMessage(string display) =>
        $"Hedgerow could not reach the display DISPLAY={display}: no X server answers there. " +
        "Start it from a desktop session, or set DISPLAY to a running X server.";

    /// <summary>
    /// Null when a window can be opened; else the message to show. <paramref name="canConnect"/>
    /// tries the X server of a DISPLAY value: true, false, or null when the X11 library is missing.
    /// </summary>
    public static string? Problem(Func<string, string?> environment, Func<string, bool?> canConnect)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        var display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")) ? NoDisplayMessage : WaylandOnlyMessage;
        }

        return canConnect(display) switch
        {
            true => null,
            false => UnreachableMessage(display),
            null => NoX11LibraryMessage,
        };
    }

    /// <summary>The check on this process's environment and X server.</summary>
    public static string? Problem() => Problem(Environment.GetEnvironmentVariable, CanConnect);

    /// <summary>Opens and closes a connection to the X server named by <paramref name="display"/>; null when libX11 is missing.</summary>
    public static unsafe bool? CanConnect(string display)
    {
        // The library stays loaded: the window library uses it next.
        var open = NativeExports.Find("XOpenDisplay", "libX11.so.6");
        var close = NativeExports.Find("XCloseDisplay", "libX11.so.6");
        if (open == 0 || close == 0)
        {
            return null;
        }

        var name = Marshal.StringToCoTaskMemUTF8(display);
        try
        {
            var connection = ((delegate* unmanaged[Cdecl]<nint, nint>)open)(name);
            if (connection == 0)
            {
                return false;
            }

            ((delegate* unmanaged[Cdecl]<nint, int>)close)(connection);
            return true;
        }
        finally
        {
            Marshal.FreeCoTaskMem(name);
        }
    }
}
