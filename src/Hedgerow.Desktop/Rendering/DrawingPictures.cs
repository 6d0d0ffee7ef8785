using System.Numerics;
using Hedgerow.Desktop.Art;
using Raylib_cs;

namespace Hedgerow.Desktop.Rendering;

/// <summary>
/// Still drawings (plates, bars, signs, icons, buttons, props that only sway) as pictures
/// in the <see cref="PictureAtlas"/>, made at twice their size for smooth edges and shared
/// by every use of the same looks (key, box size, tint, mirroring, scale): three hundred
/// bars of one size are one picture and cost six vertices each. A drawing that stretches
/// across is kept at one width and drawn at any other as its two ends and a stretched
/// middle. Boxes larger than <see cref="MaxSide"/> are drawn directly.
/// </summary>
public sealed class DrawingPictures
{
    /// <summary>Largest box side (screen pixels) kept as a picture.</summary>
    public const float MaxSide = 256f;

    private const int Supersample = 2;
    private const int ForgetAfterFrames = 600;

    private readonly PictureAtlas atlas;
    private readonly Dictionary<DrawingLook, DrawingPicture> entries = new();
    private readonly List<DrawingLook> stale = new();

    public DrawingPictures(PictureAtlas atlas) => this.atlas = atlas;

    /// <summary>
    /// Draws <paramref name="drawing"/> in <paramref name="c"/>'s box from its picture and
    /// returns true; false when it has none yet (the caller draws it directly this frame).
    /// </summary>
    public bool TryDraw(string key, Drawing drawing, DrawingKind kind, in DrawContext c)
    {
        if (kind == DrawingKind.Live || c.Width > MaxSide || c.Height > MaxSide || c.Width < 1f || c.Height < 1f)
        {
            return false;
        }

        var stretches = kind == DrawingKind.StretchesAcross;
        var width = stretches ? StretchedWidth(c.Height) : c.Width;
        var look = DrawingLook.Of(key, width, c.Height, c);
        if (!entries.TryGetValue(look, out var entry))
        {
            entry = new DrawingPicture(look, drawing);
            entries[look] = entry;
        }

        entry.LastUsed = atlas.Frame;
        if (!entry.HasPlace)
        {
            if (entry.LastRequest != atlas.Frame)
            {
                atlas.Request(entry, same: entry.LastRequest == atlas.Frame - 1);
                entry.LastRequest = atlas.Frame;
            }

            return false;
        }

        var tint = new Color(255, 255, 255, (int)c.Tint.A);
        var pad = entry.Pad;
        var x = MathF.Round(c.Center.X - c.Width * 0.5f) - pad;
        var y = MathF.Round(c.Center.Y - c.Height * 0.5f) - pad;
        var h = look.Height + pad * 2f;
        var sh = h * Supersample;
        var sw = (look.Width + pad * 2f) * Supersample;
        if (!stretches)
        {
            atlas.Draw(entry, new Rectangle(0, 0, sw, sh), new Rectangle(x, y, look.Width + pad * 2f, h), tint);
            return true;
        }

        // Its two ends as they are, the middle stretched between them.
        var total = c.Width + pad * 2f;
        var cap = pad + look.Height * 0.5f;
        if (total < cap * 2f)
        {
            var half = total * 0.5f;
            atlas.Draw(entry, new Rectangle(0, 0, cap * Supersample, sh), new Rectangle(x, y, half, h), tint);
            atlas.Draw(entry, new Rectangle(sw - cap * Supersample, 0, cap * Supersample, sh), new Rectangle(x + half, y, half, h), tint);
            return true;
        }

        atlas.Draw(entry, new Rectangle(0, 0, cap * Supersample, sh), new Rectangle(x, y, cap, h), tint);
        atlas.Draw(entry, new Rectangle(cap * Supersample, 0, sw - cap * Supersample * 2f, sh), new Rectangle(x + cap, y, total - cap * 2f, h), tint);
        atlas.Draw(entry, new Rectangle(sw - cap * Supersample, 0, cap * Supersample, sh), new Rectangle(x + total - cap, y, cap, h), tint);
        return true;
    }

    /// <summary>Called once a frame: now and then forgets looks that have not been drawn for a while.</summary>
    public void EndFrame()
    {
        if (atlas.Frame % ForgetAfterFrames != 0)
        {
            return;
        }

        foreach (var (look, entry) in entries)
        {
            if (atlas.Frame - entry.LastUsed > ForgetAfterFrames)
            {
                stale.Add(look);
                atlas.Release(entry);
            }
        }

        foreach (var look in stale)
        {
            entries.Remove(look);
        }

        stale.Clear();
    }

    /// <summary>The width a stretching drawing's picture is made at: its ends and a short middle.</summary>
    private static float StretchedWidth(float height) => height * 2f + 8f;

    /// <summary>Room round the box for outlines and shadows that reach past it.</summary>
    private static int PadFor(in DrawingLook look) => (int)MathF.Ceiling(look.Outline * 3f + 3f);

    private sealed class DrawingPicture(DrawingLook look, Drawing drawing) : Picture
    {
        public int LastUsed;
        public int LastRequest = -10;

        public int Pad => PadFor(look);

        public override Color Background => Palette.Ink;

        public override bool Measure(out int width, out int height)
        {
            width = (int)MathF.Ceiling((look.Width + Pad * 2f) * Supersample);
            height = (int)MathF.Ceiling((look.Height + Pad * 2f) * Supersample);
            return true;
        }

        public override void Render(Rectangle area)
        {
            var tint = new Color((byte)(look.Tint >> 16), (byte)(look.Tint >> 8), (byte)look.Tint, (byte)255);
            var centre = new Vector2(Pad + look.Width * 0.5f, Pad + look.Height * 0.5f);
            var c = new DrawContext(centre, new Vector2(look.Width, look.Height), tint, look.FlipX, 0f, look.PixelsPerUnit, look.Outline);
            Rlgl.PushMatrix();
            Rlgl.Translatef(area.X, area.Y, 0f);
            Rlgl.Scalef(Supersample, Supersample, 1f);
            drawing(in c);
            Rlgl.PopMatrix();
        }
    }
}

/// <summary>What a still drawing's picture depends on (sizes in screen pixels).</summary>
public readonly record struct DrawingLook(string Key, float Width, float Height, uint Tint, bool FlipX, float Outline, float PixelsPerUnit)
{
    public static DrawingLook Of(string key, float width, float height, in DrawContext c) =>
        new(key, Snap(width), Snap(height), (uint)((c.Tint.R << 16) | (c.Tint.G << 8) | c.Tint.B), c.FlipX, Snap(c.Outline), c.PixelsPerUnit);

    // Sizes a quarter pixel apart share a picture.
    private static float Snap(float v) => MathF.Round(v * 4f) * 0.25f;
}
