using System.Diagnostics;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Hedgerow.Desktop.Art;
using Hedgerow.Engine.Platform;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Hedgerow.Desktop.Rendering;

/// <summary>
/// Draws creature figures (and looped badges) from pictures painted once, instead of
/// rebuilding their shapes vertex by vertex every frame.
/// <para>
/// A picture is one drawing in one quantised pose (<see cref="PoseFrame"/>, or a
/// <see cref="SpriteLoop"/> frame) at one box size and outline weight; every figure of
/// that kind in that pose shares it, so a crowd of figures costs one textured quad
/// each, all from the same atlas texture and so in one batch. Sizes within
/// <see cref="SizeStep"/> of each other share a picture, drawn a little scaled.
/// </para>
/// <para>
/// The frame order: <see cref="Draw"/> is called for each figure while the scene is
/// drawn. A figure whose picture is not painted yet is drawn live that frame and its
/// picture is asked for; <see cref="Prepare"/>, called at the start of the next frame's
/// drawing and outside any texture mode (render-to-texture cannot nest), paints asked-for
/// pictures within a time budget that grows with the figures still drawn live, so a crowd
/// of new kinds warms up over a few frames instead of stalling one.
/// </para>
/// <para>
/// Painting: each picture is painted at twice its size into a scratch texture, read back
/// to find what it really covers (drawings reach outside their box by different amounts
/// in every pose) and filtered down, trimmed to that, into an atlas page, so figures get
/// smooth edges the window's own drawing lacks and no quad wastes fill on empty margins.
/// A small shader turns the painted, premultiplied colours back into straight ones, so
/// translucent parts (glows, beams, shadows) blend as drawn. Pictures are shown texel for
/// texel on whole pixels (nearest sampling: the software renderer's cheapest). Pages fill
/// shelf by shelf (<see cref="AtlasShelves"/>); when all are full the page used longest
/// ago is emptied and its pictures are painted again when next needed.
/// </para>
/// <para>
/// Tints: the quad's colour multiplies the picture, as the live drawing's tint does.
/// A coloured tint (a status: frozen, burning...) also lays the figure's silhouette, less
/// its dark outlines and eyes, over it in the tint's colour, so the tint reads on dark
/// coats as well as light ones.
/// </para>
/// </summary>
public sealed class FigureCache : IDisposable
{
    public const int PageSize = 2048;
    public const int MaxPages = 4;

    /// <summary>Figures whose picture would be larger than this on a side are drawn live.</summary>
    public const int MaxPictureSide = 768;

    /// <summary>
    /// Milliseconds a frame may spend painting pictures: at least this, and more while many
    /// figures wait for theirs (each drawn live costs about as much as a tenth of a painting),
    /// up to <see cref="MaxPaintMilliseconds"/>. At least one is painted when any is asked for.
    /// </summary>
    public const float PaintBudgetMilliseconds = 4f;

    public const float MaxPaintMilliseconds = 50f;

    /// <summary>Painting time granted per figure drawn live in the last frame.</summary>
    private const float PaintMillisecondsPerLiveFigure = 0.4f;

    /// <summary>Box sizes within this ratio of each other share a picture.</summary>
    public const float SizeStep = 1.03f;

    /// <summary>Pictures are painted this many times larger, then filtered down.</summary>
    private const int Supersample = 2;

    private const int Gutter = 2;
    private const int ScratchSide = MaxPictureSide * Supersample;
    private const int MaxAskedPerFrame = 256;

    // OpenGL blend factors and equation (the window library takes them as numbers).
    private const int GlZero = 0;
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    private const string ResolveShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform float silhouette;
        out vec4 finalColor;
        void main()
        {
            vec4 t = texture(texture0, fragTexCoord);
            vec3 straight = t.a > 0.0 ? t.rgb / t.a : vec3(0.0);

            // A silhouette leaves out the ink (outlines, eyes), so a tint laid over it keeps them dark.
            float coat = smoothstep(0.19, 0.3, dot(straight, vec3(0.299, 0.587, 0.114)));
            finalColor = mix(vec4(straight, t.a), vec4(1.0, 1.0, 1.0, t.a * coat), silhouette);
        }
        """;

    private readonly DrawingRegistry registry;
    private readonly ILog log;
    private readonly Dictionary<PictureKey, Picture> pictures = new();
    private readonly List<Asked> asked = new();
    private readonly List<PictureKey> evicted = new();
    private readonly List<Page> pages = new();
    private RenderTexture2D scratch;
    private Shader resolve;
    private int silhouetteLocation = -1;
    private bool started;
    private bool resolveWorks;
    private int frame;
    private FigureCacheStats stats;
    private FigureCacheStats counting;

    public FigureCache(DrawingRegistry registry, ILog log)
    {
        this.registry = registry;
        this.log = log;
    }

    /// <summary>Off: every figure is drawn live (for comparisons and measurements).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>What the last complete frame did.</summary>
    public FigureCacheStats Stats => stats;

    /// <summary>
    /// Paints the pictures asked for since the last call. Call once a frame before the
    /// scene's drawing, inside the frame but outside any texture or scissor mode.
    /// </summary>
    public void Prepare()
    {
        stats = counting with { Pictures = pictures.Count, Pages = pages.Count };
        counting = default;
        frame++;
        if (asked.Count == 0)
        {
            return;
        }

        if (!started)
        {
            Start();
        }

        if (!resolveWorks)
        {
            asked.Clear();
            pictures.Clear();
            return;
        }

        var painted = 0;
        var budget = Math.Clamp(stats.Live * PaintMillisecondsPerLiveFigure, PaintBudgetMilliseconds, MaxPaintMilliseconds);
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < asked.Count; i++)
        {
            var a = asked[i];
            var late = painted > 0 && Stopwatch.GetElapsedTime(start).TotalMilliseconds >= budget;
            if (late || !TryPaint(in a))
            {
                // Not painted: forget the request; the figure asks again when next drawn.
                pictures.Remove(a.Key);
                continue;
            }

            painted++;
        }

        asked.Clear();
        counting.Painted = painted;
        counting.PaintMilliseconds = (float)Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>Draws the key's drawing in the context's box: from its picture when there is one, live otherwise.</summary>
    public void Draw(string key, in DrawContext c)
    {
        if (!Enabled || !registry.TryGetCacheable(key, out var art))
        {
            registry.Draw(key, in c);
            return;
        }

        var frameNumber = art.Creature is { } creature ? creature.FrameOf(c.Pose).Packed : art.Loop.FrameAt(c.Time);
        if (!PictureKey.TryMake(art.Id, frameNumber, c.Size, c.Outline, silhouette: false, out var pictureKey))
        {
            Live(in art, in c);
            return;
        }

        ref var picture = ref CollectionsMarshal.GetValueRefOrNullRef(pictures, pictureKey);
        if (Unsafe.IsNullRef(ref picture))
        {
            Ask(pictureKey, in art, frameNumber, in c);
            Live(in art, in c);
            return;
        }

        if (!picture.Ready)
        {
            Live(in art, in c);
            return;
        }

        Show(ref picture, in c, c.Tint);
        counting.FromPictures++;
        var lift = Lift(c.Tint);
        if (lift <= 0f)
        {
            return;
        }

        var shapeKey = pictureKey with { Silhouette = true };
        ref var shape = ref CollectionsMarshal.GetValueRefOrNullRef(pictures, shapeKey);
        if (Unsafe.IsNullRef(ref shape))
        {
            Ask(shapeKey, in art, frameNumber, in c);
        }
        else if (shape.Ready)
        {
            Show(ref shape, in c, new Color(c.Tint.R, c.Tint.G, c.Tint.B, (byte)(c.Tint.A * lift)));
        }
    }

    public void Dispose()
    {
        if (!started)
        {
            return;
        }

        foreach (var page in pages)
        {
            Raylib.UnloadRenderTexture(page.Target);
        }

        pages.Clear();
        pictures.Clear();
        Raylib.UnloadRenderTexture(scratch);
        if (resolveWorks)
        {
            Raylib.UnloadShader(resolve);
        }

        started = false;
    }

    /// <summary>How strongly a tint lays its colour over the figure's coat: nothing for white and greys, more the more coloured it is.</summary>
    internal static float Lift(Color tint)
    {
        var max = Math.Max(tint.R, Math.Max(tint.G, tint.B));
        var min = Math.Min(tint.R, Math.Min(tint.G, tint.B));
        var saturation = (max - min) / 255f;
        return saturation < 0.05f ? 0f : MathF.Min(0.5f, saturation * 0.9f);
    }

    private void Live(in CacheableDrawing art, in DrawContext c)
    {
        counting.Live++;
        art.Drawing(in c);
    }

    private void Ask(PictureKey key, in CacheableDrawing art, int frameNumber, in DrawContext c)
    {
        if (asked.Count >= MaxAskedPerFrame)
        {
            return;
        }

        pictures[key] = default;
        asked.Add(new Asked(key, art, frameNumber, c.Size, c.Outline, c.PixelsPerUnit));
    }

    /// <summary>Draws a painted picture so its box lands on the context's box, mirrored when the figure faces left.</summary>
    private void Show(ref Picture p, in DrawContext c, Color color)
    {
        if (p.Page < 0)
        {
            return;
        }

        var page = pages[p.Page];
        page.LastUsed = frame;
        var sx = c.Size.X / p.BoxWidth;
        var sy = c.Size.Y / p.BoxHeight;
        var boxLeft = c.Center.X - c.Size.X * 0.5f;
        var boxTop = c.Center.Y - c.Size.Y * 0.5f;
        var marginLeft = c.FlipX ? p.Width - p.BoxX - p.BoxWidth : p.BoxX;
        var x = boxLeft - marginLeft * sx;
        var y = boxTop - p.BoxY * sy;
        var exact = MathF.Abs(sx - 1f) < 0.002f && MathF.Abs(sy - 1f) < 0.002f;
        if (exact)
        {
            // One texel to one pixel: land on whole pixels so the picture stays crisp.
            x = MathF.Round(x);
            y = MathF.Round(y);
        }

        var source = new Rectangle(p.X, p.Y, p.Width, p.Height);
        var target = new Rectangle(x, y, p.Width * sx, p.Height * sy);
        TexturedQuad(page.Target.Texture, source, target, color, c.FlipX);
    }

    private void Start()
    {
        started = true;
        scratch = Raylib.LoadRenderTexture(ScratchSide, ScratchSide);
        Raylib.SetTextureFilter(scratch.Texture, TextureFilter.Bilinear);
        resolve = Raylib.LoadShaderFromMemory(null, ResolveShader);
        resolveWorks = Raylib.IsShaderValid(resolve) && resolve.Id != Rlgl.GetShaderIdDefault();
        if (resolveWorks)
        {
            silhouetteLocation = Raylib.GetShaderLocation(resolve, "silhouette");
        }
        else
        {
            log.Warning("Figures: the picture shader did not compile; figures are drawn live.");
            Enabled = false;
        }
    }

    private bool TryPaint(in Asked a)
    {
        // Where the drawing may reach: the picture is painted that large, then trimmed to what it covered.
        var bounds = a.Art.Creature is { } creature
            ? creature.BoundsOf(PoseFrame.FromPacked(a.FrameNumber), a.Size, a.Outline)
            : new Rectangle(-a.Outline * 2f - 2f, -a.Outline * 2f - 2f, a.Size.X + a.Outline * 4f + 4f, a.Size.Y + a.Outline * 4f + 4f);
        var width = (int)MathF.Ceiling(bounds.Width);
        var height = (int)MathF.Ceiling(bounds.Height);
        if (width > MaxPictureSide || height > MaxPictureSide)
        {
            return false;
        }

        var boxX = MathF.Round(-bounds.X);
        var boxY = MathF.Round(-bounds.Y);
        var top = ScratchSide - height * Supersample;
        var used = PaintScratch(in a, top, boxX, boxY, width, height);
        if (used.Width <= 0 || used.Height <= 0)
        {
            // Nothing to see in this frame (a figure faded out): an empty picture.
            pictures[a.Key] = new Picture(true, -1, 0, 0, 0, 0, boxX, boxY, a.Size.X, a.Size.Y);
            return true;
        }

        if (!TryPlace(used.Width, used.Height, out var pageIndex, out var x, out var y))
        {
            return false;
        }

        var page = pages[pageIndex];
        Raylib.BeginTextureMode(page.Target);
        Raylib.BeginShaderMode(resolve);
        var silhouette = a.Key.Silhouette ? 1f : 0f;
        Raylib.SetShaderValue(resolve, silhouetteLocation, silhouette, ShaderUniformDataType.Float);
        Rlgl.SetBlendFactorsSeparate(GlOne, GlZero, GlOne, GlZero, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        var source = new Rectangle(used.X * Supersample, top + used.Y * Supersample, used.Width * Supersample, used.Height * Supersample);
        TexturedQuad(scratch.Texture, source, new Rectangle(x, y, used.Width, used.Height), Color.White, flipX: false);
        Raylib.EndBlendMode();
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
        pictures[a.Key] = new Picture(true, pageIndex, x, y, used.Width, used.Height, boxX - used.X, boxY - used.Y, a.Size.X, a.Size.Y);
        return true;
    }

    /// <summary>
    /// Paints the drawing at twice the size into the scratch texture's bottom rows (accumulating
    /// premultiplied colour) and returns the part of the <paramref name="width"/> by
    /// <paramref name="height"/> picture it covered, in picture pixels.
    /// </summary>
    private unsafe Used PaintScratch(in Asked a, int top, float boxX, float boxY, int width, int height)
    {
        var w = width * Supersample;
        var h = height * Supersample;
        Raylib.BeginTextureMode(scratch);
        Raylib.BeginScissorMode(0, top, w, h);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        var size = a.Size * Supersample;
        var centre = new Vector2(boxX * Supersample + size.X * 0.5f, top + boxY * Supersample + size.Y * 0.5f);
        var loopTime = a.Art.Creature is null ? a.Art.Loop.TimeOf(a.FrameNumber) : 0f;
        var context = new DrawContext(centre, size, Color.White, false, loopTime, a.PixelsPerUnit * Supersample, a.Outline * Supersample);
        if (a.Art.Creature is { } creature)
        {
            creature.DrawFrame(in context, PoseFrame.FromPacked(a.FrameNumber));
        }
        else
        {
            a.Art.Drawing(in context);
        }

        Raylib.EndBlendMode();
        Raylib.EndScissorMode();

        // The painted rows are the framebuffer's bottom ones, which a read from the origin returns (top row first).
        Rlgl.DrawRenderBatchActive();
        var pixels = Rlgl.ReadScreenPixels(w, h);
        Raylib.EndTextureMode();
        try
        {
            return Used.Of(new ReadOnlySpan<byte>(pixels, w * h * 4), w, h, Supersample);
        }
        finally
        {
            Raylib.MemFree(pixels);
        }
    }

    /// <summary>Room for a picture: on a page with space, a new page, or the page used longest ago, emptied.</summary>
    private bool TryPlace(int width, int height, out int pageIndex, out int x, out int y)
    {
        for (pageIndex = 0; pageIndex < pages.Count; pageIndex++)
        {
            if (pages[pageIndex].Shelves.TryPlace(width, height, out x, out y))
            {
                return true;
            }
        }

        if (pages.Count < MaxPages)
        {
            var target = Raylib.LoadRenderTexture(PageSize, PageSize);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
            pages.Add(new Page(target, new AtlasShelves(PageSize, PageSize, Gutter)));
            pageIndex = pages.Count - 1;
            Empty(pages[pageIndex]);
            return pages[pageIndex].Shelves.TryPlace(width, height, out x, out y);
        }

        pageIndex = 0;
        for (var i = 1; i < pages.Count; i++)
        {
            if (pages[i].LastUsed < pages[pageIndex].LastUsed)
            {
                pageIndex = i;
            }
        }

        // Every page showed something this frame: emptying one would only make the next frame paint it again.
        x = y = 0;
        if (pages[pageIndex].LastUsed >= frame - 1)
        {
            return false;
        }

        foreach (var (key, picture) in pictures)
        {
            if (picture.Ready && picture.Page == pageIndex)
            {
                evicted.Add(key);
            }
        }

        foreach (var key in evicted)
        {
            pictures.Remove(key);
        }

        evicted.Clear();
        Empty(pages[pageIndex]);
        return pages[pageIndex].Shelves.TryPlace(width, height, out x, out y);
    }

    private static void Empty(Page page)
    {
        page.Shelves.Clear();
        Raylib.BeginTextureMode(page.Target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Raylib.EndTextureMode();
    }

    /// <summary>
    /// A textured quad from <paramref name="source"/> (pixels of a render texture, y down as
    /// it was drawn) to <paramref name="target"/>, colour-multiplied, optionally mirrored.
    /// Render textures are stored bottom up, so the rows are read flipped.
    /// </summary>
    private static void TexturedQuad(Texture2D texture, Rectangle source, Rectangle target, Color color, bool flipX)
    {
        var u0 = source.X / texture.Width;
        var u1 = (source.X + source.Width) / texture.Width;
        if (flipX)
        {
            (u0, u1) = (u1, u0);
        }

        var vTop = 1f - source.Y / texture.Height;
        var vBottom = 1f - (source.Y + source.Height) / texture.Height;
        Paint.Picture(texture.Id, target, new Vector2(u0, vTop), new Vector2(u1, vBottom), color);
    }

    /// <summary>One painted picture: where it lies on which page, and where the figure's box lies in it.</summary>
    private readonly record struct Picture(bool Ready, int Page, int X, int Y, int Width, int Height, float BoxX, float BoxY, float BoxWidth, float BoxHeight);

    private readonly record struct Asked(PictureKey Key, CacheableDrawing Art, int FrameNumber, Vector2 Size, float Outline, float PixelsPerUnit);

    private sealed class Page(RenderTexture2D target, AtlasShelves shelves)
    {
        public RenderTexture2D Target { get; } = target;

        public AtlasShelves Shelves { get; } = shelves;

        public int LastUsed { get; set; }
    }
}

/// <summary>The part of a painted picture that holds anything, in picture pixels.</summary>
internal readonly record struct Used(int X, int Y, int Width, int Height)
{
    /// <summary>
    /// The covered part of <paramref name="pixels"/> (RGBA, top row first, painted
    /// <paramref name="scale"/> times larger), as whole picture pixels. Colour is
    /// premultiplied, so any colour at all means something was painted there.
    /// </summary>
    public static Used Of(ReadOnlySpan<byte> pixels, int width, int height, int scale)
    {
        int minX = width, minY = height, maxX = -1, maxY = -1;
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * width * 4, width * 4);
            for (var x = 0; x < width; x++)
            {
                if ((row[x * 4] | row[x * 4 + 1] | row[x * 4 + 2]) == 0)
                {
                    continue;
                }

                minX = Math.Min(minX, x);
                maxX = Math.Max(maxX, x);
                minY = Math.Min(minY, y);
                maxY = Math.Max(maxY, y);
            }
        }

        if (maxX < 0)
        {
            return default;
        }

        var x0 = minX / scale;
        var y0 = minY / scale;
        return new Used(x0, y0, maxX / scale + 1 - x0, maxY / scale + 1 - y0);
    }
}

/// <summary>What the figure cache did in one frame.</summary>
public record struct FigureCacheStats(int FromPictures, int Live, int Painted, int Pictures, int Pages, float PaintMilliseconds);

/// <summary>
/// Names one picture: the drawing, its frame, its box size in <see cref="FigureCache.SizeStep"/>
/// steps, its outline in quarter pixels, and whether it is the plain silhouette.
/// </summary>
internal readonly record struct PictureKey(int Art, int Frame, short Width, short Height, short Outline, bool Silhouette)
{
    private static readonly float LogStep = MathF.Log(FigureCache.SizeStep);

    /// <summary>The key of a picture for a box of <paramref name="size"/> pixels; false for boxes too small or too large to picture.</summary>
    public static bool TryMake(int art, int frame, Vector2 size, float outline, bool silhouette, out PictureKey key)
    {
        key = default;
        if (size.X < 2f || size.Y < 2f || size.X > FigureCache.MaxPictureSide || size.Y > FigureCache.MaxPictureSide)
        {
            return false;
        }

        key = new PictureKey(art, frame, Step(size.X), Step(size.Y), (short)MathF.Round(outline * 4f), silhouette);
        return true;
    }

    /// <summary>Which size step a length falls in.</summary>
    public static short Step(float pixels) => (short)MathF.Round(MathF.Log(pixels) / LogStep);
}
