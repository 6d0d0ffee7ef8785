// The drawing registry: every sprite key the game uses names a drawing made of shapes.
//
// Adding drawings (the whole API):
//   1. Make one static class per topic in Art/ (e.g. BattlefieldDrawings.cs) with
//          public static void Register(DrawingRegistry r)
//      that calls r.Add("Key", Method) for each drawing, where each drawing is
//          static void Method(in DrawContext c)
//      drawing into the box c.Center/c.Size with the Paint primitives, the Palette
//      colours passed through c.T(...) (the tint), c.P(u, v) for points (u 0 back to
//      1 front, v 0 top to 1 bottom; mirrored when the sprite is flipped) and
//      c.Outline for the outline thickness. Drawings face right. No allocation.
//   2. List the class in Drawings.RegisterAll.
//   Creatures: r.Add("Key", new CreatureDrawing { ... }) with the creature's
//   parameters; it animates from the figure's state by itself.
//   Small sprites drawn many times a frame (badges): r.Add("Key", Method, loop) says
//   how the drawing repeats over time, so the figure cache may draw it from a few
//   pictures (see SpriteLoop).
//   A drawing that depends only on its box size, tint, mirroring and scale (no time, no
//   place on screen) is registered with DrawingKind.Still, so that the renderer may draw
//   it from a cached picture; DrawingKind.StretchesAcross says moreover that its middle is
//   the same all along (bars, plates), so one picture serves every width.
//
// Keys are case-sensitive; adding a key twice throws. A key that has no drawing
// shows a magenta placeholder box and logs one warning per key (Draw, Find).

using Hedgerow.Engine.Platform;
using Raylib_cs;

namespace Hedgerow.Desktop.Art;

/// <summary>A drawing: paints itself into the box the context describes.</summary>
public delegate void Drawing(in DrawContext c);

/// <summary>
/// A drawing the figure cache may picture once and reuse: a creature (posed by its figure)
/// or a sprite that repeats by its <see cref="Loop"/>. <see cref="Id"/> is small and
/// unique per key.
/// </summary>
public readonly record struct CacheableDrawing(int Id, Drawing Drawing, CreatureDrawing? Creature, SpriteLoop Loop);

/// <summary>What a drawing's picture depends on, so the renderer knows when it may reuse one.</summary>
public enum DrawingKind
{
    /// <summary>Moves with time, its pose or its place on screen: drawn afresh every time.</summary>
    Live,

    /// <summary>Depends only on its box size, tint, mirroring and scale.</summary>
    Still,

    /// <summary>Still, and the same all along its middle: one picture serves every width.</summary>
    StretchesAcross,
}

/// <summary>Maps sprite keys to drawings (see the notes at the top of this file).</summary>
public sealed class DrawingRegistry
{
    private readonly Dictionary<string, Drawing> drawings = new(StringComparer.Ordinal);
    private readonly Dictionary<string, CacheableDrawing> cacheable = new(StringComparer.Ordinal);
    private readonly Dictionary<string, DrawingKind> kinds = new(StringComparer.Ordinal);
    private readonly HashSet<string> warned = new(StringComparer.Ordinal);
    private static readonly Drawing Placeholder = DrawPlaceholder;
    private readonly ILog log;

    public DrawingRegistry(ILog log) => this.log = log;

    /// <summary>The registered keys.</summary>
    public IReadOnlyCollection<string> Keys => drawings.Keys;

    public void Add(string key, Drawing drawing, DrawingKind kind = DrawingKind.Live)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        ArgumentNullException.ThrowIfNull(drawing);
        if (!drawings.TryAdd(key, drawing))
        {
            throw new ArgumentException($"A drawing named '{key}' is registered already.", nameof(key));
        }

        kinds[key] = kind;
    }

    /// <summary>The key's drawing and its kind (the placeholder is live).</summary>
    public Drawing Find(string key, out DrawingKind kind)
    {
        var drawing = Find(key);
        kind = kinds.GetValueOrDefault(key, DrawingKind.Live);
        return drawing;
    }

    /// <summary>Registers a parametric creature under its key.</summary>
    public void Add(string key, CreatureDrawing creature)
    {
        ArgumentNullException.ThrowIfNull(creature);
        Add(key, creature.Draw);
        cacheable.Add(key, new CacheableDrawing(cacheable.Count, creature.Draw, creature, SpriteLoop.Still));
    }

    /// <summary>Registers a sprite that repeats by <paramref name="loop"/>, which the figure cache may draw from pictures.</summary>
    public void Add(string key, Drawing drawing, SpriteLoop loop)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(loop.Frames, 1, nameof(loop));
        Add(key, drawing);
        cacheable.Add(key, new CacheableDrawing(cacheable.Count, drawing, null, loop));
    }

    /// <summary>The key's drawing when it may be cached (a creature or a looped sprite).</summary>
    public bool TryGetCacheable(string key, out CacheableDrawing drawing) => cacheable.TryGetValue(key, out drawing);

    public bool Contains(string key) => drawings.ContainsKey(key);

    /// <summary>Draws the key's drawing, or the placeholder (with one warning per key) when it has none.</summary>
    public void Draw(string key, in DrawContext c) => Find(key)(in c);

    /// <summary>The key's drawing; for a key without one the placeholder, warning the first time the key is asked for.</summary>
    public Drawing Find(string key)
    {
        if (drawings.TryGetValue(key, out var drawing))
        {
            return drawing;
        }

        if (warned.Add(key))
        {
            log.Warning($"Art: no drawing is registered for the sprite key '{key}'; showing a placeholder.");
        }

        return Placeholder;
    }

    /// <summary>The box for a missing drawing: magenta with a dark cross, impossible to overlook.</summary>
    public static void DrawPlaceholder(in DrawContext c)
    {
        var r = c.Rect;
        Paint.Rect(r, Palette.Placeholder);
        var thickness = MathF.Max(2f, MathF.Min(r.Width, r.Height) * 0.08f);
        Paint.RectLines(r, thickness, Palette.Ink);
        Paint.Line(new(r.X, r.Y), new(r.X + r.Width, r.Y + r.Height), thickness, Palette.Ink);
        Paint.Line(new(r.X + r.Width, r.Y), new(r.X, r.Y + r.Height), thickness, Palette.Ink);
    }
}
