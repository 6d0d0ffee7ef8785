using System.Numerics;

namespace Hedgerow.Engine.Rendering;

/// <summary>
/// A world sprite: a named procedural drawing at the object's position, scaled
/// by the transform, tinted, and ordered against other sprites by
/// <see cref="SortingOrder"/> (higher is drawn later, on top).
/// </summary>
public class SpriteRenderer : Behaviour
{
    /// <summary>Names the drawing the renderer makes (e.g. "Tile", "Farm").</summary>
    public string SpriteKey { get; set; } = string.Empty;

    /// <summary>Tint multiplied into the drawing; its alpha fades the sprite.</summary>
    public Color Color { get; set; } = Color.White;

    public int SortingOrder { get; set; }

    /// <summary>Mirrors the drawing horizontally (a figure facing left).</summary>
    public bool FlipX { get; set; }

    /// <summary>Size in world units before the transform's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>
    /// Promises that the drawing does not move or animate by itself (ground, fences,
    /// buildings): the renderer may keep it in a cached picture and draw it again only
    /// when its key, transform, tint, size or activity changes. Leave it off for
    /// anything that sways, walks or flickers.
    /// </summary>
    public bool IsStatic { get; set; }

    /// <summary>Whether the renderer draws it (the component's enabled flag).</summary>
    public bool Visible
    {
        get => Enabled;
        set => Enabled = value;
    }
}
