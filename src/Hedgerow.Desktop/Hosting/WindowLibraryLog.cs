using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Hedgerow.Engine.Platform;
using Raylib_cs;

namespace Hedgerow.Desktop.Hosting;

/// <summary>
/// Routes the window library's own messages into the game's log with their level (its
/// trace, debug and info as information, warnings as warnings, errors and fatal errors as
/// errors). The library hands a printf format and its arguments; they are formatted by the
/// C library into a stack buffer (long messages are cut), one string a message. Messages
/// may come from the library's audio thread, which the log allows.
/// </summary>
public static unsafe class WindowLibraryLog
{
    public const string Prefix = "Raylib: ";

    private const int BufferSize = 1024;

    private static ILog? target;
    private static delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int> format;

    /// <summary>Sends the library's messages from <paramref name="minimum"/> up to <paramref name="log"/>; call before the window opens.</summary>
    public static void Attach(ILog log, TraceLogLevel minimum)
    {
        format = FindFormatter();
        target = log;
        Raylib.SetTraceLogLevel(minimum);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    /// <summary>Stops routing (the library prints to the console again); call after the window has closed.</summary>
    public static void Detach()
    {
        Raylib.SetTraceLogCallback((delegate* unmanaged[Cdecl]<int, sbyte*, sbyte*, void>)null);
        target = null;
    }

    /// <summary>The log level of a window-library message level.</summary>
    public static LogLevel LevelOf(int level) => level switch
    {
        (int)TraceLogLevel.Warning => LogLevel.Warning,
        >= (int)TraceLogLevel.Error => LogLevel.Error,
        _ => LogLevel.Information,
    };

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* text, sbyte* args)
    {
        var log = target;
        if (log is null || text == null)
        {
            return;
        }

        try
        {
            var buffer = stackalloc byte[BufferSize];
            string message;
            var written = format != null ? format(buffer, BufferSize, text, args) : -1;
            if (written >= 0)
            {
                message = Encoding.UTF8.GetString(buffer, Math.Min(written, BufferSize - 1));
            }
            else
            {
                // No formatter: the format itself says what happened, with its placeholders.
                message = Marshal.PtrToStringUTF8((nint)text) ?? string.Empty;
            }

            log.Write(LevelOf(level), Prefix + message.TrimEnd());
        }
        catch (Exception)
        {
            // Nothing may escape into the library's native frames.
        }
    }

    /// <summary>vsnprintf of the C library.</summary>
    private static delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int> FindFormatter()
    {
        string[] libraries = OperatingSystem.IsWindows() ? ["ucrtbase.dll", "msvcrt.dll"]
            : OperatingSystem.IsMacOS() ? ["/usr/lib/libSystem.B.dylib"]
            : ["libc.so.6", "libc.so.7", "libc.so"];
        return (delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int>)NativeExports.Find("vsnprintf", libraries);
    }
}
