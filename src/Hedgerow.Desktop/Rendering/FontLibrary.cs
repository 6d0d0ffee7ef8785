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
/// The game's fonts, loaded once from assets/fonts with exactly the characters each
/// must show (see <see cref="FontCodepoints"/>), rasterised large and drawn scaled with
/// smooth filtering. A missing or unknown font key falls back to Latin; a missing
/// font file falls back to the window library's built-in font.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    /// <summary>Pixel size the glyphs are rasterised at.</summary>
    public const int BaseSize = 64;

    private readonly Dictionary<string, FontFace> faces = new(StringComparer.Ordinal);
    private readonly Dictionary<string, TextLayout> fixedTexts = new(StringComparer.Ordinal);

    private FontLibrary(FontFace latin) => Latin = latin;

    public FontFace Latin { get; }

    /// <summary>Loads every font of the game. Needs an open window.</summary>
    public static FontLibrary Load(string assetFolder, ILog log)
    {
        var folder = Path.Combine(assetFolder, "fonts");
        var loaded = new Dictionary<string, FontFace>(StringComparer.Ordinal);
        foreach (var key in FontCodepoints.FontKeys)
        {
            var face = LoadFace(key, folder, assetFolder, log);
            if (face is not null)
            {
                loaded[key] = face;
            }
        }

        if (!loaded.TryGetValue(FontCodepoints.Latin, out var latin))
        {
            latin = new FontFace(FontCodepoints.Latin, Raylib.GetFontDefault(), owned: false, mapped: null);
            loaded[FontCodepoints.Latin] = latin;
        }

        var library = new FontLibrary(latin);
        foreach (var (key, face) in loaded)
        {
            library.faces[key] = face;
        }

        return library;
    }

    /// <summary>The face for a font key; empty or unknown keys get Latin.</summary>
    public FontFace Get(string key) =>
        key.Length != 0 && faces.TryGetValue(key, out var face) ? face : Latin;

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
        foreach (var face in faces.Values)
        {
            if (face.Owned)
            {
                Raylib.UnloadFont(face.Font);
            }
        }

        faces.Clear();
    }

    private static FontFace? LoadFace(string key, string folder, string assetFolder, ILog log)
    {
        var path = Path.Combine(folder, key + ".ttf");
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Fonts: {path} could not be read ({ex.Message}); texts in that font use the Latin font.");
            return null;
        }

        var mapped = new HashSet<int>(FontCodepoints.MappedCodepoints(bytes));
        var codepoints = FontCodepoints.Collect(key, assetFolder, bytes);
        var font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
        if (font.GlyphCount == 0 || font.Texture.Id == 0 || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            log.Warning($"Fonts: {path} could not be loaded; texts in that font use the Latin font.");
            return null;
        }

        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return new FontFace(key, font, owned: true, mapped.Count > 0 ? mapped : null);
    }
}
