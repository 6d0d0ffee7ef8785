using System.Diagnostics;
using Hedgerow.Engine.Platform;
using Raylib_cs;

namespace Hedgerow.Desktop.Rendering;

/// <summary>
/// The first half of loading a font, which needs no window and may run on any thread: read the
/// file, check it (<see cref="FontFileCheck"/>), rasterise exactly the characters it must show
/// (<see cref="FontCodepoints"/>), pack them into an atlas image and build the atlas's smaller
/// sizes for smooth scaling. <see cref="Upload"/> (main thread, window open) makes the texture.
/// Until then this object owns the window library's glyph memory.
/// </summary>
public sealed unsafe class FontRaster
{
    /// <summary>Space kept round each glyph in the atlas, so smooth filtering never bleeds in a neighbour.</summary>
    public const int GlyphPadding = 4;

    private GlyphInfo* glyphs;
    private Rectangle* recs;
    private Image atlas;

    private FontRaster(string key, int size, int count, GlyphInfo* glyphs, Rectangle* recs, Image atlas, HashSet<int>? mapped)
    {
        Key = key;
        Size = size;
        Count = count;
        this.glyphs = glyphs;
        this.recs = recs;
        this.atlas = atlas;
        Mapped = mapped;
    }

    public string Key { get; }

    public int Size { get; }

    public int Count { get; }

    /// <summary>The characters the file really has (others were rasterised empty); null: every glyph counts.</summary>
    public HashSet<int>? Mapped { get; }

    /// <summary>
    /// Rasterises assets/fonts/KEY.ttf at <paramref name="size"/> pixels; null (with a warning naming
    /// <paramref name="fallback"/>, what its texts use instead) when the file is missing, damaged or unusable.
    /// </summary>
    public static FontRaster? Make(string key, string assetFolder, int size, ILog log, string fallback)
    {
        var started = Stopwatch.GetTimestamp();
        var path = Path.Combine(assetFolder, "fonts", key + ".ttf");
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Fonts: {path} could not be read ({ex.Message}); texts in that font use {fallback}.");
            return null;
        }

        if (FontFileCheck.Problem(bytes) is { } problem)
        {
            log.Warning($"Fonts: {path} is refused: {problem}; texts in that font use {fallback}.");
            return null;
        }

        var mapped = new HashSet<int>(FontCodepoints.MappedCodepoints(bytes));
        var codepoints = FontCodepoints.Collect(key, assetFolder, bytes);
        GlyphInfo* glyphs;
        fixed (byte* data = bytes)
        fixed (int* wanted = codepoints)
        {
            // From the checked bytes, never a second read of the file.
            glyphs = Raylib.LoadFontData(data, bytes.Length, size, wanted, codepoints.Length, FontType.Default);
        }

        if (glyphs == null)
        {
            log.Warning($"Fonts: {path} could not be rasterised; texts in that font use {fallback}.");
            return null;
        }

        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
        if (atlas.Data == null || recs == null)
        {
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            Raylib.MemFree(recs);
            log.Warning($"Fonts: {path} could not be packed; texts in that font use {fallback}.");
            return null;
        }

        Raylib.ImageMipmaps(&atlas);
        log.Info($"Fonts: {key} rasterised ({codepoints.Length} characters) in {Stopwatch.GetElapsedTime(started).TotalMilliseconds:F0} ms.");
        return new FontRaster(key, size, codepoints.Length, glyphs, recs, atlas, mapped.Count > 0 ? mapped : null);
    }

    /// <summary>Makes the atlas texture and hands the glyphs to a face (main thread, window open); null when the texture cannot be made.</summary>
    public FontFace? Upload()
    {
        var texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        atlas = default;
        if (texture.Id == 0)
        {
            Release();
            return null;
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        var font = new Font
        {
            BaseSize = Size,
            GlyphCount = Count,
            GlyphPadding = GlyphPadding,
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
        glyphs = null;
        recs = null;
        return new FontFace(Key, font, owned: true, Mapped);
    }

    /// <summary>Frees what was made when it is not uploaded after all.</summary>
    public void Release()
    {
        if (atlas.Data != null)
        {
            Raylib.UnloadImage(atlas);
            atlas = default;
        }

        if (glyphs != null)
        {
            Raylib.UnloadFontData(glyphs, Count);
            glyphs = null;
        }

        if (recs != null)
        {
            Raylib.MemFree(recs);
            recs = null;
        }
    }
}
