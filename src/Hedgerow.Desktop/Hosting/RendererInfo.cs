using System.Runtime.InteropServices;

namespace Hedgerow.Desktop.Hosting;

/// <summary>The OpenGL driver's own names for itself (vendor, renderer, version), for the log's start line.</summary>
public static unsafe class RendererInfo
{
    private const uint Vendor = 0x1F00;
    private const uint Renderer = 0x1F01;
    private const uint Version = 0x1F02;

    /// <summary>"vendor, renderer, OpenGL version", or "unknown renderer"; needs the window's context current (after the window opened).</summary>
    public static string Describe()
    {
        string[] libraries = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libOpenGL.so.0"];
        var address = NativeExports.Find("glGetString", libraries);
        if (address != 0)
        {
            var getString = (delegate* unmanaged[Cdecl]<uint, byte*>)address;
            var vendor = Read(getString(Vendor));
            var renderer = Read(getString(Renderer));
            var version = Read(getString(Version));
            if (vendor.Length + renderer.Length > 0)
            {
                return $"{vendor}, {renderer}, OpenGL {version}";
            }
        }

        return "unknown renderer";
    }

    private static string Read(byte* text) => text == null ? string.Empty : Marshal.PtrToStringUTF8((nint)text) ?? string.Empty;
}
