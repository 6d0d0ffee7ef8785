using System.ComponentModel;
using System.Diagnostics;

namespace Hedgerow.Engine.Platform;

/// <summary>
/// Opens a web address in the system browser. No shell is involved: the opener
/// of the platform is started directly with the address as one argument, and
/// only addresses that <see cref="UrlPolicy"/> accepts are passed on.
/// </summary>
public static class BrowserLauncher
{
    /// <summary>Returns whether the browser was started; false for a refused address or a failed start. Never throws.</summary>
    public static bool Open(string url)
    {
        var startInfo = CreateStartInfo(url);
        if (startInfo is null)
        {
            return false;
        }

        try
        {
            using var process = Process.Start(startInfo);
            return process is not null;
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or PlatformNotSupportedException or IOException)
        {
            return false;
        }
    }

    /// <summary>How <see cref="Open"/> starts the browser, or null when the address is refused or the platform has no opener.</summary>
    private static ProcessStartInfo? CreateStartInfo(string url)
    {
        if (!UrlPolicy.IsWebAddress(url) || !Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            return null;
        }

        ProcessStartInfo info;
        if (OperatingSystem.IsWindows())
        {
            info = new ProcessStartInfo("rundll32") { ArgumentList = { "url.dll,FileProtocolHandler" } };
        }
        else if (OperatingSystem.IsMacOS())
        {
            info = new ProcessStartInfo("open");
        }
        else if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            info = new ProcessStartInfo("xdg-open");
        }
        else
        {
            return null;
        }

        // The normalised form: escaped, so it holds no spaces or control characters.
        info.ArgumentList.Add(uri.AbsoluteUri);
        info.UseShellExecute = false;
        info.CreateNoWindow = true;
        return info;
    }
}
