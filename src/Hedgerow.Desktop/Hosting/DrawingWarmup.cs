using System.Reflection;
using System.Runtime.CompilerServices;

namespace Hedgerow.Desktop.Hosting;

/// <summary>
/// Compiles the drawing code (the renderer and the art) on a background thread while the window
/// opens, so that the first frame does not wait for the just-in-time compiler. Generic code is
/// left to be compiled when first used.
/// </summary>
internal static class DrawingWarmup
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    private static readonly string[] Namespaces = ["Hedgerow.Desktop.Rendering", "Hedgerow.Desktop.Art"];

    public static void Run()
    {
        foreach (var type in typeof(DrawingWarmup).Assembly.GetTypes())
        {
            if (Array.IndexOf(Namespaces, type.Namespace) < 0 || type.ContainsGenericParameters)
            {
                continue;
            }

            foreach (var method in type.GetMethods(Declared))
            {
                Prepare(method);
            }

            foreach (var constructor in type.GetConstructors(Declared))
            {
                Prepare(constructor);
            }
        }
    }

    private static void Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null)
        {
            return;
        }

        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or TypeLoadException or BadImageFormatException)
        {
            // Compiled when first called instead.
        }
    }
}
