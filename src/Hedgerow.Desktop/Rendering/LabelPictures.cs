using Hedgerow.Engine.UI;
using Raylib_cs;

namespace Hedgerow.Desktop.Rendering;

/// <summary>
/// The labels' pictures in the <see cref="PictureAtlas"/>: fill and outline together, at
/// the size they show on screen, so a label costs one textured quad a frame and its
/// outline (many glyph copies) is drawn once, when its text, size or colours change.
/// </summary>
public sealed class LabelPictures
{
    private const int SweepEveryFrames = 600;

    private readonly PictureAtlas atlas;
    private readonly Dictionary<Text, LabelPicture> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Text> gone = new();

    public LabelPictures(PictureAtlas atlas) => this.atlas = atlas;

    /// <summary>
    /// Draws the label from its picture when it has one for these looks, and returns true;
    /// otherwise returns false (the caller draws it directly this frame) and, once the
    /// label has kept its looks, has its picture made.
    /// </summary>
    public bool TryDraw(Text text, in LabelLook look, TextLayout layout, FontFace face, Rectangle rect, TextAlignment alignment, float alpha)
    {
        if (!entries.TryGetValue(text, out var entry))
        {
            entry = new LabelPicture();
            entries[text] = entry;
        }

        if (entry.HasPlace && entry.Shown == look)
        {
            Draw(entry, rect, alignment, alpha);
            return true;
        }

        var same = entry.Wanted == look;
        entry.Wanted = look;
        entry.Layout = layout;
        entry.Face = face;
        atlas.Request(entry, same);
        return false;
    }

    /// <summary>Called once a frame: now and then gives back the places of labels that are gone.</summary>
    public void EndFrame()
    {
        if (atlas.Frame % SweepEveryFrames != 0)
        {
            return;
        }

        foreach (var (text, entry) in entries)
        {
            if (text.IsGone)
            {
                gone.Add(text);
                atlas.Release(entry);
            }
        }

        foreach (var text in gone)
        {
            entries.Remove(text);
        }

        gone.Clear();
    }

    private void Draw(LabelPicture entry, Rectangle rect, TextAlignment alignment, float alpha)
    {
        var row = (int)alignment / 3;
        var column = (int)alignment % 3;
        var top = row switch
        {
            0 => rect.Y,
            1 => rect.Y + (rect.Height - entry.BlockH) * 0.5f,
            _ => rect.Y + rect.Height - entry.BlockH,
        };
        var left = column switch
        {
            0 => rect.X,
            1 => rect.X + (rect.Width - entry.BlockW) * 0.5f,
            _ => rect.X + rect.Width - entry.BlockW,
        };

        var p = entry.Place;
        var dst = new Rectangle(MathF.Round(left) - entry.Pad, MathF.Round(top) - entry.Pad, p.Width, p.Height);
        atlas.Draw(entry, new Rectangle(0, 0, p.Width, p.Height), dst, new Color(255, 255, 255, (int)Math.Clamp(alpha * 255f, 0f, 255f)));
    }

    private sealed class LabelPicture : Picture
    {
        public LabelLook Wanted;
        public LabelLook Shown;
        public TextLayout? Layout;
        public FontFace? Face;
        public int Pad;
        public float BlockW;
        public float BlockH;

        public override Color Background => Wanted.Outline > 0f ? Wanted.Ink : Wanted.Fill;

        public override bool Measure(out int width, out int height)
        {
            var layout = Layout!;
            BlockW = layout.Width * Wanted.Scale;
            BlockH = layout.Height * Wanted.Scale;
            Pad = (int)MathF.Ceiling(Wanted.Outline + 2f + layout.FontSize * Wanted.Scale * 0.12f);
            width = (int)MathF.Ceiling(BlockW) + Pad * 2;
            height = (int)MathF.Ceiling(BlockH) + Pad * 2;
            return layout.Count > 0;
        }

        public override void Render(Rectangle area)
        {
            var box = new Rectangle(area.X + Pad, area.Y + Pad, BlockW, BlockH);
            TextPainter.Draw(Layout!, Face!, box, Wanted.Scale, (TextAlignment)Wanted.Column, Wanted.Fill, Wanted.Outline, Wanted.Ink);
            Shown = Wanted;
        }
    }
}

/// <summary>
/// What a label's picture depends on: its layout (the text's version, and the size and line
/// count it was laid out to, which follow its rect when it wraps or shrinks to fit),
/// its scale on screen, its colours without their alpha (the alpha fades the picture
/// instead), its outline in screen pixels and the column its lines align to.
/// </summary>
public readonly record struct LabelLook(int Version, float FontSize, float Width, int Lines, float Scale, uint FillRgb, uint InkRgb, float Outline, int Column)
{
    public Color Fill => Unpack(FillRgb);

    public Color Ink => Unpack(InkRgb);

    public static LabelLook Of(Text text, TextLayout layout, float scale, Color fill, Color ink, float outline, TextAlignment alignment) =>
        new(text.Version, layout.FontSize, layout.Width, layout.LineCount, scale, Pack(fill), Pack(ink), outline, (int)alignment % 3);

    private static uint Pack(Color c) => (uint)((c.R << 16) | (c.G << 8) | c.B);

    private static Color Unpack(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, (byte)255);
}
