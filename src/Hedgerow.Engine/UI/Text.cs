using Hedgerow.Engine.Rendering;

namespace Hedgerow.Engine.UI;

/// <summary>Where a text sits in its rect.</summary>
public enum TextAlignment
{
    TopLeft,
    TopCenter,
    TopRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}

/// <summary>
/// A text label. <see cref="Version"/> goes up whenever something that changes
/// the laid-out text changes (text, font, sizes, wrapping, outline), so the
/// renderer measures and caches a label only when it has changed. Labels are
/// no pointer target unless <see cref="Graphic.RaycastTarget"/> is set.
/// </summary>
public sealed class Text : Graphic
{
    private string value = string.Empty;
    private string font = string.Empty;
    private float fontSize = 36f;
    private float minFontSize;
    private bool wordWrap = true;
    private float outlineWidth;

    public Text() => RaycastTarget = false;

    /// <summary>The label's text.</summary>
    public string Value
    {
        get => value;
        set
        {
            var v = value ?? string.Empty;
            if (!string.Equals(this.value, v, StringComparison.Ordinal))
            {
                this.value = v;
                Version++;
            }
        }
    }

    /// <summary>Key of the font (empty: the renderer's default font).</summary>
    public string Font
    {
        get => font;
        set
        {
            var v = value ?? string.Empty;
            if (!string.Equals(font, v, StringComparison.Ordinal))
            {
                font = v;
                Version++;
            }
        }
    }

    /// <summary>Font size in canvas pixels.</summary>
    public float FontSize
    {
        get => fontSize;
        set
        {
            if (fontSize != value)
            {
                fontSize = value;
                Version++;
            }
        }
    }

    /// <summary>
    /// A text that does not fit its rect at <see cref="FontSize"/> is drawn smaller, down
    /// to this size (labels whose text may grow: translations, counters); 0 keeps the size.
    /// </summary>
    public float MinFontSize
    {
        get => minFontSize;
        set
        {
            if (minFontSize != value)
            {
                minFontSize = value;
                Version++;
            }
        }
    }

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    /// <summary>Breaks lines at the rect's width.</summary>
    public bool WordWrap
    {
        get => wordWrap;
        set
        {
            if (wordWrap != value)
            {
                wordWrap = value;
                Version++;
            }
        }
    }

    /// <summary>Outline thickness in canvas pixels; 0 draws none.</summary>
    public float OutlineWidth
    {
        get => outlineWidth;
        set
        {
            if (outlineWidth != value)
            {
                outlineWidth = value;
                Version++;
            }
        }
    }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Goes up on every change of the laid-out text.</summary>
    public int Version { get; private set; }
}
