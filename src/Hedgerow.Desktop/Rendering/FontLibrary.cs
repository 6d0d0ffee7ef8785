using System.Numerics;
using Hedgerow.Engine.Platform;
using Raylib_cs;

namespace Hedgerow.Desktop.Rendering;

/// <summary>One loaded font: its glyph atlas and a codepoint-to-glyph table.</summary>
public sealed unsafe class FontFace : IGlyphMetrics
{
    private readonly Dictionary<int, int> index = new();
    private readonly int fallback;

    /// <param name="mapped">The characters the font file really has (others were rasterised empty); null: every glyph counts.</param>
    internal FontFace(string key, Font font, bool owned, IReadOnlySet<int>? mapped)
    {
        Key = key;
        Font = font;
        Owned = owned;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var cp = font.Glyphs[i].Value;
            if (mapped is null || mapped.Contains(cp) || cp == ' ')
            {
                index.TryAdd(cp, i);
            }
        }

        // A character the font lacks shows as '?', never as a failure.
        fallback = index.TryGetValue('?', out var q) ? q : 0;
    }

    public string Key { get; }

    internal Font Font { get; }

    internal bool Owned { get; }

    public float BaseSize => Font.BaseSize;

    public int GlyphCount => Font.GlyphCount;

    public bool Has(int codepoint) => index.ContainsKey(codepoint);

    public int GlyphIndex(int codepoint) => index.TryGetValue(codepoint, out var i) ? i : fallback;

    public float Advance(int glyphIndex)
    {
        var g = Font.Glyphs[glyphIndex];
        return g.AdvanceX != 0 ? g.AdvanceX : Font.Recs[glyphIndex].Width;
    }

    /// <summary>Draws one glyph with its line box's top-left corner at <paramref name="pen"/>, <paramref name="size"/> pixels tall.</summary>
    public void DrawGlyph(int glyphIndex, Vector2 pen, float size, Color color)
    {
        var font = Font;
        var scale = size / font.BaseSize;
        var rec = font.Recs[glyphIndex];
        var glyph = font.Glyphs[glyphIndex];
        var pad = font.GlyphPadding;
        var src = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
        var dst = new Rectangle(
            pen.X + (glyph.OffsetX - pad) * scale,
            pen.Y + (glyph.OffsetY - pad) * scale,
            (rec.Width + 2 * pad) * scale,
            (rec.Height + 2 * pad) * scale);
        Raylib.DrawTexturePro(font.Texture, src, dst, Vector2.Zero, 0f, color);
    }
}

/// <summary>
/// The game's fonts, each made by <see cref="FontRaster"/> from assets/fonts with exactly the
/// characters it must show, rasterised large and drawn scaled with smooth filtering. Latin
/// is there from the start (its raster may be made beforehand, off the main thread); the font
/// of another script is loaded the first time a text asks for it, so the Chinese and Korean
/// fonts only when such a language is shown. A missing, damaged or unknown font falls back to
/// Latin; a missing or damaged Latin font to the window library's built-in font.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    /// <summary>Pixel size the glyphs are rasterised at.</summary>
    public const int BaseSize = 64;

    private const string LatinFallback = "the built-in font";
    private const string OtherFallback = "the Latin font";

    private readonly Dictionary<string, FontFace> faces = new(StringComparer.Ordinal);
    private readonly Dictionary<string, TextLayout> fixedTexts = new(StringComparer.Ordinal);
    private readonly string assetFolder;
    private readonly ILog log;

    private FontLibrary(string assetFolder, ILog log, FontFace latin)
    {
        this.assetFolder = assetFolder;
        this.log = log;
        Latin = latin;
        faces[FontCodepoints.Latin] = latin;
    }

    public FontFace Latin { get; }

    /// <summary>The window-free half of loading the Latin font (any thread); hand it to <see cref="Load(string, ILog, FontRaster?)"/>.</summary>
    public static FontRaster? PrepareLatin(string assetFolder, ILog log) =>
        FontRaster.Make(FontCodepoints.Latin, assetFolder, BaseSize, log, LatinFallback);

    /// <summary>Loads the Latin font; the others come when first asked for. Needs an open window.</summary>
    public static FontLibrary Load(string assetFolder, ILog log) => Load(assetFolder, log, PrepareLatin(assetFolder, log));

    /// <summary>Starts the library with the Latin raster made beforehand (null: it could not be made). Needs an open window.</summary>
    public static FontLibrary Load(string assetFolder, ILog log, FontRaster? latin)
    {
        var face = latin?.Upload();
        if (latin is not null && face is null)
        {
            log.Warning($"Fonts: the Latin font's texture could not be made; texts use {LatinFallback}.");
        }

        return new FontLibrary(assetFolder, log, face ?? new FontFace(FontCodepoints.Latin, Raylib.GetFontDefault(), owned: false, mapped: null));
    }

    /// <summary>The face for a font key, loaded on first use (main thread, window open); empty, unknown or unloadable keys get Latin.</summary>
    public FontFace Get(string key)
    {
        if (key.Length == 0)
        {
            return Latin;
        }

        if (!faces.TryGetValue(key, out var face))
        {
            face = Array.IndexOf(FontCodepoints.FontKeys, key) >= 0 ? LoadOther(key) ?? Latin : Latin;
            faces[key] = face;
        }

        return face;
    }

    /// <summary>One line of fixed text centred on a point, with an outline (drawings' own words).</summary>
    public void DrawCentred(string text, Vector2 center, float size, Color fill, float outline, Color ink)
    {
        if (!fixedTexts.TryGetValue(text, out var layout))
        {
            layout = new TextLayout();
            layout.Build(text, Latin, BaseSize, 0f);
            fixedTexts[text] = layout;
        }

        var scale = size / BaseSize;
        var box = new Rectangle(center.X - layout.Width * scale * 0.5f, center.Y - layout.Height * scale * 0.5f, layout.Width * scale, layout.Height * scale);
        TextPainter.Draw(layout, Latin, box, scale, Hedgerow.Engine.UI.TextAlignment.MiddleCenter, fill, outline, ink);
    }

    public void Dispose()
    {
        foreach (var (key, face) in faces)
        {
            // A key that fell back holds another key's face: each face is unloaded under its own key only.
            if (face.Owned && face.Key == key)
            {
                Raylib.UnloadFont(face.Font);
            }
        }

        faces.Clear();
    }

    private FontFace? LoadOther(string key)
    {
        var raster = FontRaster.Make(key, assetFolder, BaseSize, log, OtherFallback);
        var face = raster?.Upload();
        if (raster is not null && face is null)
        {
            log.Warning($"Fonts: the {key} font's texture could not be made; texts in that font use {OtherFallback}.");
        }

        return face;
    }
}
