using System.Numerics;
using Hedgerow.Desktop.Art;
using Hedgerow.Engine.Rendering;
using Raylib_cs;
using EngineColor = Hedgerow.Engine.Rendering.Color;

namespace Hedgerow.Desktop.Rendering;

/// <summary>One drawable of the field in the frame's drawing order.</summary>
public struct FieldItem
{
    public int Order;
    public float Z;

    /// <summary>Index into the frame's sprites, or past them into its particle systems.</summary>
    public int Index;

    /// <summary>Where it may draw on screen, in window pixels.</summary>
    public Rectangle Bounds;

    /// <summary>The static layer it is kept in, or -1 when it is drawn each frame.</summary>
    public int Layer;

    /// <summary>The first item of its layer (the layer's picture is drawn in its place).</summary>
    public bool Head;
}

/// <summary>
/// The field's still parts kept as pictures. Sprites marked <see cref="SpriteRenderer.IsStatic"/>
/// that follow each other in the drawing order (no moving drawing between them) form a
/// layer; each layer is drawn once into a texture of its own (at twice the screen size
/// when it fits, for smooth edges) and from then on costs one textured quad a frame,
/// in the same draw call as the shapes round it. A
/// layer is drawn again only when one of its sprites changes key, transform, tint, size,
/// mirroring, order or activity, or when the view changes (window size, camera). A
/// static sprite that keeps changing (a tile in its flip) is drawn live meanwhile and
/// goes back into its layer once it has been still for <see cref="StillFramesToSettle"/> frames.
/// </summary>
public sealed class StaticLayers : IDisposable
{
    /// <summary>Changes in a row that make a static sprite drawn live.</summary>
    public const int ChangesToUnsettle = 2;

    /// <summary>Frames a live static sprite must stay still to go back into its layer.</summary>
    public const int StillFramesToSettle = 30;

    private const int Supersample = 2;
    private const int MaxTextureEdge = 4096;
    private const int SweepEveryFrames = 600;


    private readonly Dictionary<SpriteRenderer, Watch> watched = new(ReferenceEqualityComparer.Instance);
    private readonly List<SpriteRenderer> gone = new();
    private readonly List<Layer> layers = new();
    private readonly List<Layer?> ordered = new();
    private bool[] taken = new bool[8];
    private SpriteState[] states = new SpriteState[64];
    private SpriteState[] previousStates = new SpriteState[64];
    private Run[] runs = new Run[8];
    private Run[] previousRuns = new Run[8];
    private int runCount;
    private int previousRunCount;
    private ViewKey previousView;
    private int frame;

    /// <summary>Layers of the last plan.</summary>
    public int Count => runCount;

    /// <summary>Layer pictures drawn so far (a measure for tests and benchmarks).</summary>
    public int Rebuilds { get; private set; }

    /// <summary>
    /// Sorts the frame's items into layers: sets each item's <see cref="FieldItem.Layer"/>
    /// and <see cref="FieldItem.Head"/>, and marks the layers whose pictures must be drawn again.
    /// </summary>
    public void Plan(Span<FieldItem> items, IReadOnlyList<SpriteRenderer> sprites, in ViewKey view)
    {
        frame++;
        (states, previousStates) = (previousStates, states);
        (runs, previousRuns) = (previousRuns, runs);
        previousRunCount = runCount;
        var stateCount = 0;
        runCount = 0;
        var open = -1;
        for (var k = 0; k < items.Length; k++)
        {
            ref var item = ref items[k];
            item.Layer = -1;
            item.Head = false;
            if (item.Index >= sprites.Count)
            {
                open = -1;
                continue;
            }

            var sprite = sprites[item.Index];
            if (!sprite.IsStatic || sprite is CreatureFigure)
            {
                open = -1;
                continue;
            }

            var state = SpriteState.Of(sprite);
            if (IsRestless(sprite, state))
            {
                open = -1;
                continue;
            }

            if (open < 0)
            {
                open = runCount++;
                Grow(ref runs, runCount);
                runs[open] = new Run { FirstItem = k, FirstState = stateCount, Bounds = item.Bounds };
                item.Head = true;
            }
            else
            {
                runs[open].Bounds = Union(runs[open].Bounds, item.Bounds);
            }

            runs[open].Count++;
            Grow(ref states, stateCount + 1);
            states[stateCount++] = state;
            item.Layer = open;
        }

        var viewChanged = view != previousView;

        for (var r = 0; r < runCount; r++)
        {
            runs[r].Bounds = Snap(runs[r].Bounds, view);
        }

        MatchPictures(viewChanged);
        previousView = view;
        Sweep();
    }

    /// <summary>Whether layer <paramref name="r"/>'s sprites, their looks or the view changed since the last plan.</summary>
    public bool HasChanged(int r) => layers[r].Changed;

    /// <summary>Whether layer <paramref name="r"/>'s picture must be drawn (again) this frame.</summary>
    public bool IsDirty(int r) => layers[r].Changed || !layers[r].Drawn;

    /// <summary>The layer's items: <paramref name="count"/> items in a row from <paramref name="first"/>.</summary>
    public void ItemsOf(int r, out int first, out int count)
    {
        first = runs[r].FirstItem;
        count = runs[r].Count;
    }

    /// <summary>The window area the layer covers.</summary>
    public Rectangle BoundsOf(int r) => runs[r].Bounds;

    /// <summary>Starts drawing layer <paramref name="r"/>'s picture; draw its sprites in window pixels, then call <see cref="EndPicture"/>.</summary>
    public void BeginPicture(int r)
    {
        var layer = layers[r];
        var bounds = runs[r].Bounds;
        var scale = MathF.Max(bounds.Width, bounds.Height) * Supersample <= MaxTextureEdge ? Supersample : 1;
        var w = Math.Max(1, (int)bounds.Width * scale);
        var h = Math.Max(1, (int)bounds.Height * scale);
        if (!layer.Loaded || layer.TextureWidth != w || layer.TextureHeight != h)
        {
            layer.Unload();
            layer.Target = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(layer.Target.Texture, TextureFilter.Bilinear);
            layer.TextureWidth = w;
            layer.TextureHeight = h;
            layer.Loaded = true;
        }

        // Cleared to the ink, fully clear: the edges of the style's outlines and shadows fade into
        // their own colour, so the picture keeps plain colours and blends like any shape,
        // with no change of blend (and no flush) when it is drawn.
        Raylib.BeginTextureMode(layer.Target);
        Raylib.ClearBackground(Palette.Ink with { A = 0 });

        // Colours blend over the picture; coverage adds up.
        PictureBlend.Begin();
        Rlgl.PushMatrix();
        Rlgl.Scalef(scale, scale, 1f);
        Rlgl.Translatef(-bounds.X, -bounds.Y, 0f);
    }

    public void EndPicture(int r)
    {
        Rlgl.PopMatrix();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        layers[r].Drawn = true;
        Rebuilds++;
    }

    /// <summary>Draws layer <paramref name="r"/>'s picture in place: one textured quad.</summary>
    public void DrawPicture(int r)
    {
        var layer = layers[r];
        if (layer.Loaded)
        {
            Paint.Picture(layer.Target.Texture.Id, runs[r].Bounds, new Vector2(0f, 1f), new Vector2(1f, 0f), new Raylib_cs.Color(255, 255, 255, 255));
        }
    }

    public void Dispose()
    {
        foreach (var layer in layers)
        {
            layer.Unload();
        }

        layers.Clear();
    }

    /// <summary>
    /// Gives each run a layer: a run the same as one of the last plan keeps that run's picture
    /// wherever it now stands (a sprite going live splits its layer without redrawing the
    /// others); the rest take the pictures left over and are marked changed.
    /// </summary>
    private void MatchPictures(bool viewChanged)
    {
        Grow(ref taken, layers.Count);
        Array.Clear(taken, 0, taken.Length);
        ordered.Clear();
        for (var r = 0; r < runCount; r++)
        {
            var found = -1;
            for (var p = 0; !viewChanged && p < previousRunCount && found < 0; p++)
            {
                if (!taken[p] && SameRun(runs[r], previousRuns[p]))
                {
                    found = p;
                }
            }

            if (found >= 0)
            {
                taken[found] = true;
                layers[found].Changed = false;
            }

            ordered.Add(found >= 0 ? layers[found] : null);
        }

        var spare = 0;
        for (var r = 0; r < runCount; r++)
        {
            if (ordered[r] is not null)
            {
                continue;
            }

            while (spare < layers.Count && taken[spare])
            {
                spare++;
            }

            Layer layer;
            if (spare < layers.Count)
            {
                layer = layers[spare];
                taken[spare++] = true;
            }
            else
            {
                layer = new Layer();
            }

            layer.Changed = true;
            ordered[r] = layer;
        }

        // Pictures no run uses now stay behind the used ones, for later runs to take.
        for (var p = 0; p < layers.Count; p++)
        {
            if (!taken[p])
            {
                ordered.Add(layers[p]);
            }
        }

        layers.Clear();
        foreach (var layer in ordered)
        {
            layers.Add(layer!);
        }
    }

    private bool IsRestless(SpriteRenderer sprite, in SpriteState state)
    {
        if (!watched.TryGetValue(sprite, out var watch))
        {
            watched[sprite] = new Watch { Last = state, Seen = frame };
            return false;
        }

        watch.Seen = frame;
        if (SpriteState.Same(watch.Last, state))
        {
            if (++watch.Still >= StillFramesToSettle)
            {
                watch.Live = false;
                watch.Changes = 0;
            }
        }
        else
        {
            watch.Last = state;
            watch.Still = 0;
            if (++watch.Changes >= ChangesToUnsettle)
            {
                watch.Live = true;
            }
        }

        return watch.Live;
    }

    private bool SameRun(in Run run, in Run before)
    {
        if (run.Count != before.Count || !SameRect(run.Bounds, before.Bounds))
        {
            return false;
        }

        for (var i = 0; i < run.Count; i++)
        {
            if (!SpriteState.Same(states[run.FirstState + i], previousStates[before.FirstState + i]))
            {
                return false;
            }
        }

        return true;
    }

    private void Sweep()
    {
        if (frame % SweepEveryFrames != 0)
        {
            return;
        }

        foreach (var (sprite, watch) in watched)
        {
            if (sprite.IsGone || frame - watch.Seen > SweepEveryFrames)
            {
                gone.Add(sprite);
            }
        }

        foreach (var sprite in gone)
        {
            watched.Remove(sprite);
        }

        gone.Clear();
    }

    /// <summary>Whole window pixels, inside the window.</summary>
    private static Rectangle Snap(Rectangle r, in ViewKey view)
    {
        var x0 = MathF.Max(0f, MathF.Floor(r.X));
        var y0 = MathF.Max(0f, MathF.Floor(r.Y));
        var x1 = MathF.Min(view.WindowWidth, MathF.Ceiling(r.X + r.Width));
        var y1 = MathF.Min(view.WindowHeight, MathF.Ceiling(r.Y + r.Height));
        return new Rectangle(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    private static Rectangle Union(Rectangle a, Rectangle b)
    {
        var x0 = MathF.Min(a.X, b.X);
        var y0 = MathF.Min(a.Y, b.Y);
        var x1 = MathF.Max(a.X + a.Width, b.X + b.Width);
        var y1 = MathF.Max(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x0, y0, x1 - x0, y1 - y0);
    }

    private static bool SameRect(Rectangle a, Rectangle b) => a.X == b.X && a.Y == b.Y && a.Width == b.Width && a.Height == b.Height;

    private static void Grow<T>(ref T[] array, int needed)
    {
        if (array.Length < needed)
        {
            Array.Resize(ref array, Math.Max(needed, array.Length * 2));
        }
    }

    private struct Run
    {
        public int FirstItem;
        public int FirstState;
        public int Count;
        public Rectangle Bounds;
    }

    private sealed class Watch
    {
        public SpriteState Last;
        public int Changes;
        public int Still;
        public bool Live;
        public int Seen;
    }

    private sealed class Layer
    {
        public RenderTexture2D Target;
        public int TextureWidth;
        public int TextureHeight;
        public bool Loaded;
        public bool Drawn;
        public bool Changed;

        public void Unload()
        {
            if (Loaded)
            {
                Raylib.UnloadRenderTexture(Target);
                Loaded = false;
                Drawn = false;
            }
        }
    }
}

/// <summary>What the field looks through: the window's size and the camera's place and scale.</summary>
public readonly record struct ViewKey(int WindowWidth, int WindowHeight, Vector2 Camera, float PixelsPerUnit);

/// <summary>Everything about a static sprite that changes its picture.</summary>
public readonly struct SpriteState
{
    public readonly SpriteRenderer Sprite;
    public readonly string Key;
    public readonly Vector3 Position;
    public readonly Quaternion Rotation;
    public readonly Vector3 Scale;
    public readonly EngineColor Color;
    public readonly Vector2 Size;
    public readonly bool FlipX;
    public readonly int Order;

    private SpriteState(SpriteRenderer sprite)
    {
        Sprite = sprite;
        Key = sprite.SpriteKey;
        var t = sprite.Transform;
        Position = t.Position;
        Rotation = t.Rotation;
        Scale = t.LossyScale;
        Color = sprite.Color;
        Size = sprite.Size;
        FlipX = sprite.FlipX;
        Order = sprite.SortingOrder;
    }

    public static SpriteState Of(SpriteRenderer sprite) => new(sprite);

    public static bool Same(in SpriteState a, in SpriteState b) =>
        ReferenceEquals(a.Sprite, b.Sprite) && string.Equals(a.Key, b.Key, StringComparison.Ordinal) &&
        a.Position == b.Position && a.Rotation == b.Rotation && a.Scale == b.Scale &&
        a.Color.R == b.Color.R && a.Color.G == b.Color.G && a.Color.B == b.Color.B && a.Color.A == b.Color.A &&
        a.Size == b.Size && a.FlipX == b.FlipX && a.Order == b.Order;
}
