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

/// <summary>Colours that several screens share.</summary>
public static class ScreenColors
{
    /// <summary>Text on the cream plates and panels: the drawings' ink, without an outline.</summary>
    public static readonly Color PlateText = Color.FromBytes(59, 40, 31);

    /// <summary>Light text over the picture (with an ink outline).</summary>
    public static readonly Color LightText = Color.FromBytes(255, 250, 238);
}
