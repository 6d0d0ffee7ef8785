using System.Numerics;
using Hedgerow.Desktop.Art;
using Raylib_cs;

namespace Hedgerow.Desktop.Rendering;

/// <summary>
/// One texture of finished pictures (labels with their outlines, still drawings such as
/// plates, bars and signs) and the white spot every flat shape is drawn from, so that
/// pictures and shapes go to the driver in the same draw call. A picture is made once
/// its looks have stayed the same for <see cref="SteadyFrames"/> frames (until then its
/// owner draws it directly), in the next <see cref="Prepare"/>, before the frame's picture
/// begins: the window library draws into one target at a time. Pictures keep plain (not
/// premultiplied) colours, their places cleared to their outermost colour, so they blend
/// like the shapes round them.
/// </summary>
public sealed class PictureAtlas : IDisposable
{
    public const int Size = 2048;

    /// <summary>Frames a picture's looks must stay the same before it is made (what changes every frame is drawn directly).</summary>
    public const int SteadyFrames = 2;

    // Sizes are packed in whole cells, so a label whose number changes finds its old place again.
    private const int Cell = 8;
    private const int WhiteSpot = Cell;
    private const int ResetAtMostEveryFrames = 120;

    private readonly AtlasShelves packer = new(Size, Size, gutter: 0, cell: Cell, reservedTop: WhiteSpot);
    private readonly List<Picture> queued = new();
    private readonly List<Picture> placed = new();
    private RenderTexture2D target;
    private bool loaded;
    private int lastReset = -ResetAtMostEveryFrames;

    /// <summary>Frames begun so far (one <see cref="Prepare"/> each).</summary>
    public int Frame { get; private set; }

    /// <summary>The atlas texture (0 until the first <see cref="Prepare"/>).</summary>
    public uint TextureId => loaded ? target.Texture.Id : 0;

    /// <summary>The atlas texture, for the window library's own shapes.</summary>
    public Texture2D Texture => target.Texture;

    /// <summary>The white spot in the texture's image rows (the window library's shapes read it from there).</summary>
    public static Rectangle WhiteRect => new(2, Size - WhiteSpot + 2, WhiteSpot - 4, WhiteSpot - 4);

    /// <summary>Texture coordinates inside the white spot.</summary>
    public static Vector2 WhiteUv => new(WhiteSpot * 0.5f / Size, 1f - WhiteSpot * 0.5f / Size);

    /// <summary>Pictures in the atlas now.</summary>
    public int Count => placed.Count;

    /// <summary>Pictures made so far (a measure for tests and benchmarks).</summary>
    public int Renders { get; private set; }

    /// <summary>Makes the pictures queued last frame. Call before the frame's picture begins, outside any texture mode.</summary>
    public void Prepare()
    {
        Frame++;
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
        foreach (var picture in queued)
        {
            picture.Queued = false;
            Make(picture);
        }

        Raylib.EndTextureMode();
        queued.Clear();
    }

    /// <summary>
    /// Counts one more frame of a picture's looks staying the same (<paramref name="same"/>
    /// false: they changed) and queues it to be made once they have been steady long enough.
    /// </summary>
    public void Request(Picture picture, bool same)
    {
        picture.Steady = same ? picture.Steady + 1 : 1;
        if (picture.Steady >= SteadyFrames && !picture.Queued && loaded)
        {
            picture.Queued = true;
            queued.Add(picture);
        }
    }

    /// <summary>Gives a picture's place back.</summary>
    public void Release(Picture picture)
    {
        if (picture.HasPlace)
        {
            packer.Release(picture.Place);
            picture.HasPlace = false;
            placed.Remove(picture);
        }
    }

    /// <summary>Draws the part <paramref name="part"/> (pixels of the picture's place) of a picture over <paramref name="dst"/>.</summary>
    public void Draw(Picture picture, Rectangle part, Rectangle dst, Color tint)
    {
        var p = picture.Place;
        var uv0 = new Vector2((p.X + part.X) / Size, 1f - (p.Y + part.Y) / Size);
        var uv1 = new Vector2((p.X + part.X + part.Width) / Size, 1f - (p.Y + part.Y + part.Height) / Size);
        Paint.Picture(target.Texture.Id, dst, uv0, uv1, tint);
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

    private void Make(Picture picture)
    {
        Release(picture);
        if (!picture.Measure(out var w, out var h) || w > Size / 2 || h > Size / 4)
        {
            // Too big to keep: its owner goes on drawing it directly.
            return;
        }

        if (!packer.TryPlace(w, h, out var place))
        {
            if (Frame - lastReset < ResetAtMostEveryFrames)
            {
                return;
            }

            // Full: start again; the pictures in view come back over the next frames.
            lastReset = Frame;
            packer.Clear();
            foreach (var other in placed)
            {
                other.HasPlace = false;
            }

            placed.Clear();
            if (!packer.TryPlace(w, h, out place))
            {
                return;
            }
        }

        // Clear the place to the picture's outermost colour, fully clear, so blending leaves plain colours at its edges.
        var area = new Rectangle(place.X, place.Y, place.Width, place.Height);
        PictureBlend.BeginReplace();
        Paint.Fill(area, picture.Background with { A = 0 });
        Raylib.EndBlendMode();

        // Colours blend over the place; coverage adds up.
        PictureBlend.Begin();
        picture.Render(area);
        Raylib.EndBlendMode();

        picture.Place = place;
        picture.HasPlace = true;
        placed.Add(picture);
        Renders++;
    }
}

/// <summary>A picture kept in the <see cref="PictureAtlas"/>: its owner says how big it is and draws it.</summary>
public abstract class Picture
{
    /// <summary>Its place in the atlas, when <see cref="HasPlace"/>.</summary>
    public PackedRect Place { get; internal set; }

    public bool HasPlace { get; internal set; }

    internal bool Queued;
    internal int Steady;

    /// <summary>The colour its edges fade into (the outermost colour it draws).</summary>
    public abstract Color Background { get; }

    /// <summary>The pixels it needs; false when it cannot be made now.</summary>
    public abstract bool Measure(out int width, out int height);

    /// <summary>Draws itself into <paramref name="area"/> (pixels of the atlas, in the atlas's drawing target).</summary>
    public abstract void Render(Rectangle area);
}
