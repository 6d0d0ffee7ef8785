using Raylib_cs;

namespace Hedgerow.Desktop.Rendering;

/// <summary>
/// How cached pictures are drawn into: colours blend over the picture as usual while
/// coverage adds up, so a picture cleared to its outermost colour (fully clear) keeps
/// plain colours and later blends over the screen like any shape.
/// </summary>
internal static class PictureBlend
{
    // Blend factors and equation of the graphics library.
    private const int GlZero = 0;
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    /// <summary>Starts drawing into a picture; end with <see cref="Raylib.EndBlendMode"/>.</summary>
    public static void Begin()
    {
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>Starts a blend that writes colours as they are (to clear part of a picture); end with <see cref="Raylib.EndBlendMode"/>.</summary>
    public static void BeginReplace()
    {
        Rlgl.SetBlendFactors(GlOne, GlZero, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.Custom);
    }
}
