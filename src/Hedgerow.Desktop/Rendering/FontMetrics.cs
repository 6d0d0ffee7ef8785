using Raylib_cs;

namespace Hedgerow.Desktop.Rendering;

/// <summary>
/// The glyph advances of one of the game's fonts, read without a window: the window
/// library's font-data loader works on the CPU alone, at the size and with the
/// characters that <see cref="FontLibrary"/> rasterises, so texts measure here as
/// they draw. For checks and tools that lay texts out headless.
/// </summary>
public sealed unsafe class FontMetrics : IGlyphMetrics
{
    private readonly Dictionary<int, int> index = new();
    private readonly float[] advances;
    private readonly int fallback;

    private FontMetrics(string key, GlyphInfo* glyphs, int count, IReadOnlySet<int> mapped)
    {
        Key = key;
        advances = new float[count];
        for (var i = 0; i < count; i++)
        {
            var g = glyphs[i];
            advances[i] = g.AdvanceX != 0 ? g.AdvanceX : g.Image.Width;
            if (mapped.Count == 0 || mapped.Contains(g.Value) || g.Value == ' ')
            {
                index.TryAdd(g.Value, i);
            }
        }

        // As drawn: a character the font lacks shows as '?'.
        fallback = index.TryGetValue('?', out var q) ? q : 0;
    }

    public string Key { get; }

    public float BaseSize => FontLibrary.BaseSize;

    public bool Has(int codepoint) => index.ContainsKey(codepoint);

    public int GlyphIndex(int codepoint) => index.TryGetValue(codepoint, out var i) ? i : fallback;

    public float Advance(int glyphIndex) => advances[glyphIndex];

    /// <summary>The metrics of the font <paramref name="key"/> in <paramref name="assetFolder"/>/fonts, or null (with the reason) when its file cannot be read.</summary>
    public static FontMetrics? Load(string key, string assetFolder, out string? problem)
    {
        var path = Path.Combine(assetFolder, "fonts", key + ".ttf");
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = $"{path} could not be read ({ex.Message})";
            return null;
        }

        // The loader below crashes on a damaged file; such a file is refused first, as when drawing.
        if (FontFileCheck.Problem(bytes) is { } damage)
        {
            problem = $"{path} is damaged ({damage})";
            return null;
        }

        var mapped = new HashSet<int>(FontCodepoints.MappedCodepoints(bytes));
        var codepoints = FontCodepoints.Collect(key, assetFolder, bytes);
        fixed (byte* data = bytes)
        fixed (int* wanted = codepoints)
        {
            var glyphs = Raylib.LoadFontData(data, bytes.Length, FontLibrary.BaseSize, wanted, codepoints.Length, FontType.Default);
            if (glyphs is null)
            {
                problem = $"{path} holds no font the window library can read";
                return null;
            }

            try
            {
                problem = null;
                return new FontMetrics(key, glyphs, codepoints.Length, mapped);
            }
            finally
            {
                Raylib.UnloadFontData(glyphs, codepoints.Length);
            }
        }
    }
}
