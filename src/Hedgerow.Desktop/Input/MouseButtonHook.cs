using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Hedgerow.Desktop.Hosting;
using Raylib_cs;

namespace Hedgerow.Desktop.Input;

/// <summary>
/// Counts mouse-button presses and releases as the window library's own event handler receives
/// them, so a click whose press and release both arrive between two frames still counts (the
/// library's "pressed" queries compare two polled states and lose it; for keys its press queue
/// does the job, for mouse buttons it has none).
///
/// The library links its windowing layer in without exporting it. On Linux the hook looks up that
/// layer's "current context" and "set mouse-button handler" functions in the library's symbol
/// table, checks the table against an exported function's real address, installs its handler
/// and hands every event on to the library's handler it replaced. Where any step fails (another
/// build of the library, another system) it stays off and the polled states are used.
/// Main thread only: the handler runs inside the library's event poll at the end of a frame.
/// </summary>
internal static unsafe class MouseButtonHook
{
    public const int ButtonSlots = 8;

    private const int ActionRelease = 0;
    private const int ActionPress = 1;

    private static readonly string[] Symbols = ["InitWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback"];
    private static readonly int[] Presses = new int[ButtonSlots];
    private static readonly int[] Releases = new int[ButtonSlots];
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> previous;

    public static bool Installed { get; private set; }

    /// <summary>Installs the hook once the window is open; returns why not when it cannot.</summary>
    public static string? TryInstall()
    {
        if (Installed)
        {
            return null;
        }

        if (!OperatingSystem.IsLinux())
        {
            return "not available on this system";
        }

        if (!NativeLibrary.TryLoad(Raylib.NativeLibName, typeof(Raylib).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, Symbols[0], out var exported))
        {
            return "the window library's file was not found";
        }

        if (!TryLocate(exported, out var file, out var loadBase))
        {
            return "the window library's load address is unknown";
        }

        if (!ElfSymbols.TryFind(file, Symbols, out var values) || values[1] == 0 || values[2] == 0)
        {
            return $"{file} has no symbol table with the handler functions";
        }

        if (loadBase + (nint)values[0] != exported)
        {
            return $"the symbol table of {file} does not match the loaded library";
        }

        var currentContext = (delegate* unmanaged[Cdecl]<nint>)(loadBase + (nint)values[1]);
        var setHandler = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)(loadBase + (nint)values[2]);
        var window = currentContext();
        if (window == 0)
        {
            return "no window is open";
        }

        previous = setHandler(window, &OnMouseButton);
        Installed = true;
        return null;
    }

    /// <summary>Whether each button went down, and came up, since the last call; starts counting afresh.</summary>
    public static void Take(Span<bool> pressed, Span<bool> released)
    {
        for (var b = 0; b < ButtonSlots; b++)
        {
            pressed[b] = Presses[b] > 0;
            released[b] = Releases[b] > 0;
            Presses[b] = 0;
            Releases[b] = 0;
        }
    }

    /// <summary>Forgets the window (its handler goes with it when it closes).</summary>
    public static void Closed()
    {
        Installed = false;
        previous = null;
        Array.Clear(Presses);
        Array.Clear(Releases);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMouseButton(nint window, int button, int action, int mods)
    {
        if ((uint)button < ButtonSlots)
        {
            if (action == ActionPress)
            {
                Presses[button]++;
            }
            else if (action == ActionRelease)
            {
                Releases[button]++;
            }
        }

        if (previous != null)
        {
            previous(window, button, action, mods);
        }
    }

    /// <summary>The file and load address of the library holding <paramref name="address"/>.</summary>
    private static bool TryLocate(nint address, out string file, out nint loadBase)
    {
        file = string.Empty;
        loadBase = 0;
        var dladdr = NativeExports.Find("dladdr", "libc.so.6", "libdl.so.2");
        if (dladdr == 0)
        {
            return false;
        }

        SharedObjectInfo info;
        if (((delegate* unmanaged[Cdecl]<nint, SharedObjectInfo*, int>)dladdr)(address, &info) == 0 || info.FileName == 0)
        {
            return false;
        }

        file = Marshal.PtrToStringUTF8(info.FileName) ?? string.Empty;
        loadBase = info.FileBase;
        return file.Length > 0 && loadBase != 0;
    }

    /// <summary>What dladdr fills in.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct SharedObjectInfo
    {
        public nint FileName;
        public nint FileBase;
        public nint SymbolName;
        public nint SymbolAddress;
    }
}
