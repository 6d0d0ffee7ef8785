using Hedgerow.Engine.Rendering;

namespace Hedgerow.Engine.UI;

/// <summary>
/// Something drawn on a canvas (an image or a text) inside the object's
/// <see cref="UI.RectTransform"/>. The renderer draws it with
/// <see cref="GetDrawColor"/>: the own colour, times the tint a button or a
/// slider gives it, times the group alpha of the canvases above.
/// </summary>
public abstract class Graphic : Behaviour
{
    /// <summary>The graphic's own colour (a fade changes its alpha).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Set by the selectable that uses this graphic as its target; white otherwise.</summary>
    public Color TintColor { get; set; } = Color.White;

    /// <summary>Whether the pointer hits it (and so is blocked by it from what lies below).</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform? RectTransform => GetComponent<RectTransform>();

    public Color GetDrawColor()
    {
        var c = Color * TintColor;
        return c with { A = c.A * Canvas.AlphaOf(GameObject) };
    }
}
