using System.Numerics;
using Hedgerow.Desktop.Art;
using Hedgerow.Engine.UI;
using Raylib_cs;

namespace Hedgerow.Desktop.Rendering;

/// <summary>
/// One texture holding the finished pictures of the labels (fill and outline together,
/// at the size they show on screen) and the white spot every flat shape is drawn from,
/// so labels and shapes go to the driver in the same draw call. A label is drawn as one
/// textured quad; its outline, many glyph copies, is drawn once into the atlas when the
/// label's text, size or colours change. A label that has just changed is drawn directly
/// until it has kept its looks for <see cref="SteadyFrames"/> frames, and its picture is
/// made in the next <see cref="Prepare"/>, before the frame's picture begins (the window
/// library cannot draw into two targets at once).
/// </summary>
public sealed class LabelAtlas : IDisposable
{
    public const int Size = 2048;

    /// <summary>Frames a label keeps its looks before it gets a picture (a label that changes every frame is drawn directly).</summary>
    public const int SteadyFrames = 2;

    private const int WhiteSpot = ShelfPacker.Cell;
    private const int SweepEveryFrames = 600;
    private const int ResetAtMostEveryFrames = 120;

    // Blend factors and equation of the graphics library.
    private const int GlZero = 0;
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    private readonly ShelfPacker packer = new(Size, WhiteSpot);
    private readonly Dictionary<Text, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Entry> queued = new();
    private readonly List<Text> gone = new();
    private RenderTexture2D target;
    private bool loaded;
    private int frame;
    private int lastReset = -ResetAtMostEveryFrames;

    /// <summary>The atlas texture (0 until the first <see cref="Prepare"/>).</summary>
    public uint TextureId => loaded ? target.Texture.Id : 0;

    /// <summary>The atlas texture, for the window library's own shapes.</summary>
    public Texture2D Target => target.Texture;

    /// <summary>The white spot in the texture's image rows (the window library's shapes read it from there).</summary>
    public static Rectangle WhiteRect => new(2, Size - WhiteSpot + 2, WhiteSpot - 4, WhiteSpot - 4);

    /// <summary>Texture coordinates inside the white spot.</summary>
    public static Vector2 WhiteUv => new(WhiteSpot * 0.5f / Size, 1f - WhiteSpot * 0.5f / Size);

    /// <summary>Labels with a picture now (a measure for tests and benchmarks).</summary>
    public int Pictures { get; private set; }

    /// <summary>Pictures made so far.</summary>
    public int Renders { get; private set; }

    /// <summary>Makes the pictures of the labels queued last frame. Call before the frame's picture begins, outside any texture mode.</summary>
    public void Prepare()
    {
        frame++;
        if (!loaded)
        {
            Load();
        }

        if (queued.Count == 0)
        {
            return;
        }

        // The atlas must not draw from itself: flat shapes use the library's own texture meanwhile.
        Paint.UseSurface(0, Vector2.Zero);
        Raylib.BeginTextureMode(target);
        foreach (var entry in queued)
        {
            entry.Queued = false;
            Render(entry);
        }

        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        queued.Clear();
    }

    /// <summary>
    /// Draws the label from its picture when it has one for these looks, and returns
    /// true; otherwise returns false (the caller draws it directly this frame) and, once
    /// the label has kept its looks, queues its picture.
    /// </summary>
    public bool TryDraw(Text text, in LabelLook look, TextLayout layout, FontFace face, Rectangle rect, TextAlignment alignment, float alpha)
    {
        if (!entries.TryGetValue(text, out var entry))
        {
            entry = new Entry();
            entries[text] = entry;
        }

        if (entry.HasPicture && entry.Look == look)
        {
            DrawPicture(entry, rect, alignment, alpha);
            return true;
        }

        if (entry.Candidate == look)
        {
            entry.Steady++;
        }
        else
        {
            entry.Candidate = look;
            entry.Steady = 1;
        }

        if (entry.Steady >= SteadyFrames && !entry.Queued && loaded)
        {
            entry.Queued = true;
            entry.Layout = layout;
            entry.Face = face;
            queued.Add(entry);
        }

        return false;
    }

    /// <summary>Called once a frame: now and then gives back the places of labels that are gone.</summary>
    public void EndFrame()
    {
        if (frame % SweepEveryFrames != 0)
        {
            return;
        }

        foreach (var (text, entry) in entries)
        {
            if (text.IsGone)
            {
                gone.Add(text);
                Drop(entry);
            }
        }

        foreach (var text in gone)
        {
            entries.Remove(text);
        }

        gone.Clear();
    }

    public void Dispose()
    {
        if (loaded)
        {
            Raylib.UnloadRenderTexture(target);
            loaded = false;
        }
    }

    private void Load()
    {
        target = Raylib.LoadRenderTexture(Size, Size);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        loaded = true;
        Paint.UseSurface(0, Vector2.Zero);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Paint.Rect(new Rectangle(0, 0, WhiteSpot, WhiteSpot), new Color(255, 255, 255, 255));
        Raylib.EndTextureMode();
    }

    private void Render(Entry entry)
    {
        var look = entry.Candidate;
        var layout = entry.Layout!;
        var blockW = layout.Width * look.Scale;
        var blockH = layout.Height * look.Scale;
        var pad = (int)MathF.Ceiling(look.Outline + 2f + layout.FontSize * look.Scale * 0.12f);
        var w = (int)MathF.Ceiling(blockW) + pad * 2;
        var h = (int)MathF.Ceiling(blockH) + pad * 2;
        Drop(entry);
        if (w > Size / 2 || h > Size / 4)
        {
            // Too big to keep: it stays drawn directly.
            return;
        }

        if (!packer.TryPlace(w, h, out var place))
        {
            if (frame - lastReset < ResetAtMostEveryFrames)
            {
                return;
            }

            // Full: start again; the labels in view come back over the next frames.
            lastReset = frame;
            packer.Clear();
            foreach (var other in entries.Values)
            {
                other.HasPicture = false;
            }

            Pictures = 0;
            if (!packer.TryPlace(w, h, out place))
            {
                return;
            }
        }

        // Clear the place to the first colour drawn, fully clear, so the blend leaves plain (not darkened) colours at the edges.
        var background = look.Outline > 0f ? look.Ink : look.Fill;
        Rlgl.SetBlendFactors(GlOne, GlZero, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.Custom);
        Paint.Fill(new Rectangle(place.X, place.Y, place.Width, place.Height), background with { A = 0 });
        Raylib.EndBlendMode();

        // Colours blend over the place; coverage adds up.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        var box = new Rectangle(place.X + pad, place.Y + pad, blockW, blockH);
        TextPainter.Draw(layout, entry.Face!, box, look.Scale, (TextAlignment)look.Column, look.Fill, look.Outline, look.Ink);
        Raylib.EndBlendMode();

        entry.Look = look;
        entry.Place = place;
        entry.Pad = pad;
        entry.BlockW = blockW;
        entry.BlockH = blockH;
        entry.HasPicture = true;
        Pictures++;
        Renders++;
    }

    private void DrawPicture(Entry entry, Rectangle rect, TextAlignment alignment, float alpha)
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
        var x = MathF.Round(left) - entry.Pad;
        var y = MathF.Round(top) - entry.Pad;
        var uv0 = new Vector2(p.X / (float)Size, 1f - p.Y / (float)Size);
        var uv1 = new Vector2((p.X + p.Width) / (float)Size, 1f - (p.Y + p.Height) / (float)Size);
        var tint = new Color(255, 255, 255, (int)Math.Clamp(alpha * 255f, 0f, 255f));
        Paint.Picture(target.Texture.Id, new Rectangle(x, y, p.Width, p.Height), uv0, uv1, tint);
    }

    private void Drop(Entry entry)
    {
        if (entry.HasPicture)
        {
            packer.Release(entry.Place);
            entry.HasPicture = false;
            Pictures--;
        }
    }

    private sealed class Entry
    {
        public LabelLook Look;
        public LabelLook Candidate;
        public int Steady;
        public bool Queued;
        public bool HasPicture;
        public PackedRect Place;
        public int Pad;
        public float BlockW;
        public float BlockH;
        public TextLayout? Layout;
        public FontFace? Face;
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
