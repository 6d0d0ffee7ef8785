using System.Numerics;
using Hedgerow.Engine.Platform;
using Hedgerow.Engine.UI;

namespace Hedgerow.Desktop.Rendering;

/// <summary>
/// The laid-out form of every label, rebuilt only when the label's version or
/// (for wrapping labels) its width changes. Entries of labels that are gone are
/// dropped now and then. A character that a label's font lacks is drawn as '?' and
/// reported once per font and character.
/// </summary>
public sealed class TextCache
{
    private const int SweepEveryFrames = 600;

    private readonly Dictionary<Text, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Text> gone = new();
    private readonly HashSet<(string Font, int Codepoint)> reported = new();
    private readonly FontLibrary fonts;
    private readonly ILog log;
    private int frames;

    public TextCache(FontLibrary fonts, ILog log)
    {
        this.fonts = fonts;
        this.log = log;
    }

    public int Count => entries.Count;

    /// <summary>How many layouts have been built (a measure for tests and benchmarks).</summary>
    public int Builds { get; private set; }

    /// <summary>The layout of <paramref name="text"/> for a rect of <paramref name="size"/> canvas pixels.</summary>
    public TextLayout Get(Text text, Vector2 size, out FontFace face)
    {
        if (!entries.TryGetValue(text, out var entry))
        {
            entry = new Entry();
            entries[text] = entry;
        }

        // The rect matters to wrapping labels and to labels that shrink to fit.
        var box = text.WordWrap || text.MinFontSize > 0f ? size : Vector2.Zero;
        if (!entry.Built || entry.Version != text.Version || Vector2.Distance(entry.Box, box) > 0.5f)
        {
            entry.Face = fonts.Get(text.Font);
            entry.Layout.BuildToFit(text.Value, entry.Face, text.FontSize, text.MinFontSize, box, text.WordWrap);
            entry.Version = text.Version;
            entry.Box = box;
            entry.Built = true;
            Builds++;
            ReportMissing(entry.Layout, entry.Face);
        }

        face = entry.Face!;
        return entry.Layout;
    }

    /// <summary>Called once a frame: drops the layouts of labels that are gone, every few hundred frames.</summary>
    public void EndFrame()
    {
        if (++frames < SweepEveryFrames)
        {
            return;
        }

        frames = 0;
        foreach (var text in entries.Keys)
        {
            if (text.IsGone)
            {
                gone.Add(text);
            }
        }

        foreach (var text in gone)
        {
            entries.Remove(text);
        }

        gone.Clear();
    }

    private void ReportMissing(TextLayout layout, FontFace face)
    {
        foreach (var cp in layout.Codepoints)
        {
            if (cp != ' ' && !face.Has(cp) && reported.Add((face.Key, cp)))
            {
                log.Warning($"Fonts: the {face.Key} font has no glyph for U+{cp:X4}; it shows as '?'.");
            }
        }
    }

    private sealed class Entry
    {
        public readonly TextLayout Layout = new();
        public FontFace? Face;
        public int Version;
        public Vector2 Box;
        public bool Built;
    }
}
