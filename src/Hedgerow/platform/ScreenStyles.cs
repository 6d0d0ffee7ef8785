using Hedgerow.Audio;
using Hedgerow.Engine.Rendering;
using Hedgerow.Engine.UI;

namespace Hedgerow.Platform;

/// <summary>How a label reads: its size, where the text sits, its colour and its text.</summary>
public sealed record LabelStyle
{
    /// <summary>The smallest size a label that shrinks to fit goes down to and still reads well.</summary>
    public const float LegibleFontSize = 24f;

    public float FontSize { get; init; } = 36f;

    /// <summary>A text too wide or too tall for its place shrinks down to this size; 0 keeps the size.</summary>
    public float MinFontSize { get; init; }

    public TextAlignment Alignment { get; init; } = TextAlignment.MiddleCenter;

    public bool WordWrap { get; init; }

    public Color Color { get; init; } = Color.White;

    public float OutlineWidth { get; init; }

    public Color OutlineColor { get; init; } = Color.Black;

    /// <summary>The label's fixed text (numbers that a component writes later may leave it empty).</summary>
    public string Text { get; init; } = string.Empty;

    /// <summary>Localisation key: the label shows its text in the player's language.</summary>
    public string? Key { get; init; }
}

/// <summary>A button's look, its caption and what it does.</summary>
public sealed record ButtonStyle
{
    public string SpriteKey { get; init; } = ArtKeys.UiButton;

    public Color Color { get; init; } = Color.White;

    /// <summary>Called when the button is clicked with the pointer or submitted while focused.</summary>
    public Action? OnClick { get; init; }

    /// <summary>The click the button makes; none for buttons that stay silent.</summary>
    public ButtonSoundType? Sound { get; init; } = ButtonSoundType.Default;

    /// <summary>The caption across the button; none for picture buttons.</summary>
    public LabelStyle? Caption { get; init; }
}

/// <summary>A slider's range, start value, colour and what a change does.</summary>
public sealed record SliderStyle
{
    public float MinValue { get; init; }

    public float MaxValue { get; init; } = 1f;

    public float Value { get; init; }

    public bool WholeNumbers { get; init; }

    public Color FillColor { get; init; } = Color.White;

    /// <summary>Width of the knob in canvas pixels (it spans the slider's height).</summary>
    public float HandleWidth { get; init; } = 36f;

    public Action<float>? OnValueChanged { get; init; }
}

/// <summary>A bar that shows a value (health, a cooldown): its fill colour, its sign and its start value.</summary>
public sealed record BarStyle
{
    public Color FillColor { get; init; } = Color.White;

    /// <summary>Drawing of what the bar measures, shown just left of the track; none for a bare bar.</summary>
    public string? IconKey { get; init; }

    /// <summary>0 (empty) to 1 (full).</summary>
    public float Value { get; init; } = 1f;
}

/// <summary>Colours that several screens share (the palette's interface roles).</summary>
public static class ScreenColors
{
    /// <summary>Dark warm brown: outlines, and text on cream panels.</summary>
    public static readonly Color Ink = Color.FromBytes(59, 40, 31);

    /// <summary>Softer ink for secondary text on cream panels.</summary>
    public static readonly Color InkSoft = Color.FromBytes(92, 66, 50);

    /// <summary>Text over the picture and on coloured buttons (with an ink outline).</summary>
    public static readonly Color TextLight = Color.FromBytes(255, 250, 238);

    /// <summary>The main action (play, buy).</summary>
    public static readonly Color ButtonGreen = Color.FromBytes(122, 192, 78);

    /// <summary>Going to another screen; the title ribbons.</summary>
    public static readonly Color ButtonOrange = Color.FromBytes(246, 156, 62);

    /// <summary>Going back.</summary>
    public static readonly Color ButtonBlue = Color.FromBytes(92, 164, 228);

    /// <summary>An action that loses something (erase the save).</summary>
    public static readonly Color ButtonRed = Color.FromBytes(200, 66, 52);

    /// <summary>The fill of a volume slider.</summary>
    public static readonly Color Gold = Color.FromBytes(255, 198, 56);

    /// <summary>Dims what lies behind a question that must be answered first.</summary>
    public static readonly Color Dim = new(0.12f, 0.08f, 0.05f, 0.62f);
}

/// <summary>Text styles that several screens share.</summary>
public static class ScreenText
{
    /// <summary>A screen's title on its ribbon.</summary>
    public static readonly LabelStyle Title = new()
    {
        FontSize = 64f,
        MinFontSize = 40f,
        Color = ScreenColors.TextLight,
        OutlineWidth = 5f,
        OutlineColor = ScreenColors.Ink,
    };

    /// <summary>A caption across a coloured button.</summary>
    public static readonly LabelStyle ButtonCaption = new()
    {
        FontSize = 40f,
        MinFontSize = LabelStyle.LegibleFontSize,
        Color = ScreenColors.TextLight,
        OutlineWidth = 4f,
        OutlineColor = ScreenColors.Ink,
    };

    /// <summary>Text straight over the picture: light with an ink outline, as on a button.</summary>
    public static readonly LabelStyle OnPicture = ButtonCaption;

    /// <summary>Text on a cream panel: ink, no outline.</summary>
    public static readonly LabelStyle OnPanel = new()
    {
        FontSize = 36f,
        MinFontSize = LabelStyle.LegibleFontSize,
        Color = ScreenColors.Ink,
    };
}
