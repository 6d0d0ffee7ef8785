using System.Runtime.InteropServices;

namespace Hedgerow.Desktop.Hosting;

/// <summary>Functions of the system's own native libraries, looked up by name where they may be missing.</summary>
internal static class NativeExports
{
    /// <summary>The address of <paramref name="symbol"/> in the first of <paramref name="libraries"/> that loads and has it; 0 when none does. The library stays loaded.</summary>
    public static nint Find(string symbol, params ReadOnlySpan<string> libraries)
    {
        foreach (var name in libraries)
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, symbol, out var address))
            {
                return address;
            }
        }

        return 0;
    }
}
