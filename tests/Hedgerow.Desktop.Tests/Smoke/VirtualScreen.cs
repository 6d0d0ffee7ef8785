using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Hedgerow.Desktop.Tests.Smoke;

/// <summary>
/// A virtual X server of its own (Xvfb) that the test can send real device events to, through
/// the X server's test extension: key taps and clicks arrive exactly as a keyboard's and a
/// mouse's would, press and release back to back.
/// </summary>
internal sealed class VirtualScreen : IDisposable
{
    private readonly Process server;

    private VirtualScreen(Process server, string display)
    {
        this.server = server;
        Display = display;
    }

    public string Display { get; }

    /// <summary>Whether the server and the test extension's library are there.</summary>
    public static bool IsAvailable =>
        OperatingSystem.IsLinux() && GameProcess.FindXvfb() is not null
        && NativeLibrary.TryLoad("libXtst.so.6", out _) && NativeLibrary.TryLoad("libX11.so.6", out _);

    public static VirtualScreen Start()
    {
        var display = GameProcess.FreeDisplay();
        var info = new ProcessStartInfo(GameProcess.FindXvfb()!) { UseShellExecute = false, RedirectStandardError = true };
        foreach (var a in new[] { display, "-screen", "0", "1280x720x24", "-nolisten", "tcp" })
        {
            info.ArgumentList.Add(a);
        }

        var server = Process.Start(info)!;
        server.ErrorDataReceived += static (_, _) => { };
        server.BeginErrorReadLine();
        var socket = $"/tmp/.X11-unix/X{display[1..]}";
        for (var wait = 0; wait < 100 && !File.Exists(socket); wait++)
        {
            Thread.Sleep(50);
        }

        return new VirtualScreen(server, display);
    }

    /// <summary>Presses and releases the key of <paramref name="keysym"/> (an X key symbol) with nothing in between.</summary>
    public void TapKey(uint keysym) => Send(connection =>
    {
        var code = KeysymToKeycode(connection, keysym);
        FakeKeyEvent(connection, code, 1, 0);
        FakeKeyEvent(connection, code, 0, 0);
    });

    /// <summary>Moves the pointer to a window pixel, then presses and releases the left button with nothing in between.</summary>
    public void Click(int x, int y)
    {
        Send(connection => FakeMotionEvent(connection, 0, x, y, 0));
        Thread.Sleep(200);
        Send(connection =>
        {
            FakeButtonEvent(connection, 1, 1, 0);
            FakeButtonEvent(connection, 1, 0, 0);
        });
    }

    public void Dispose()
    {
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit();
        }

        server.Dispose();
    }

    private void Send(Action<nint> events)
    {
        var connection = OpenDisplay(Display);
        if (connection == 0)
        {
            throw new InvalidOperationException($"the virtual screen {Display} does not answer");
        }

        try
        {
            events(connection);
            Flush(connection);
        }
        finally
        {
            CloseDisplay(connection);
        }
    }

    [DllImport("libX11.so.6", EntryPoint = "XOpenDisplay")]
    private static extern nint OpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static extern int CloseDisplay(nint display);

    [DllImport("libX11.so.6", EntryPoint = "XFlush")]
    private static extern int Flush(nint display);

    [DllImport("libX11.so.6", EntryPoint = "XKeysymToKeycode")]
    private static extern byte KeysymToKeycode(nint display, nuint keysym);

    [DllImport("libXtst.so.6", EntryPoint = "XTestFakeKeyEvent")]
    private static extern int FakeKeyEvent(nint display, uint keycode, int isPress, nuint delay);

    [DllImport("libXtst.so.6", EntryPoint = "XTestFakeButtonEvent")]
    private static extern int FakeButtonEvent(nint display, uint button, int isPress, nuint delay);

    [DllImport("libXtst.so.6", EntryPoint = "XTestFakeMotionEvent")]
    private static extern int FakeMotionEvent(nint display, int screen, int x, int y, nuint delay);
}
