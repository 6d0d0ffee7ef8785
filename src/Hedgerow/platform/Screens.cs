using System.Numerics;
using Hedgerow.Audio;
using Hedgerow.Engine;
using Hedgerow.Engine.Rendering;
using Hedgerow.Engine.UI;
using Hedgerow.I18n;

namespace Hedgerow.Platform;

/// <summary>Where a bar that follows something in the field hangs: beside its owner, its size in canvas pixels.</summary>
public readonly record struct WorldPlace(Vector3 LocalPosition, Vector2 Pixels, int SortOrder);

/// <summary>
/// The builders every screen is made of: canvases, panels, labels, images,
/// buttons, sliders and bars. Each takes its parent, a name, a <see cref="Place"/>
/// and a small style record, and returns what callers wire up, so that a screen's
/// builder reads like its layout.
/// </summary>
public static class Screens
{
    /// <summary>Canvas pixels per world unit of the bars in the field.</summary>
    public const float WorldPixelsPerUnit = 100f;

    // A counter's plate: its sign fills the plate's height less this share at top and bottom; the number starts this far past the sign.
    private const float CounterInset = 0.12f;
    private const float CounterGap = 10f;

    // The sign beside a bar: this many times the bar's height, this far left of its track.
    private const float BarIconScale = 1.6f;
    private const float BarIconGap = 6f;

    /// <summary>A screen-space canvas spanning the reference canvas; higher orders draw on top.</summary>
    public static GameObject Canvas(World world, string name, int sortOrder) => AddCanvas(new GameObject(world, name), sortOrder);

    /// <summary>A screen-space canvas below an object that is no canvas (a group that holds figures and their buttons).</summary>
    public static GameObject Canvas(GameObject parent, string name, int sortOrder) =>
        AddCanvas(new GameObject(parent.World, name, parent), sortOrder);

    private static GameObject AddCanvas(GameObject obj, int sortOrder)
    {
        obj.AddComponent(new RectTransform());
        obj.AddComponent(new Canvas { SortOrder = sortOrder, RenderMode = CanvasRenderMode.ScreenSpace });
        return obj;
    }

    /// <summary>An empty rect to hold other pieces (a screen, a row).</summary>
    public static GameObject Group(GameObject parent, string name, Place place)
    {
        var obj = new GameObject(parent.World, name, parent);
        obj.AddComponent(place.ToRect());
        return obj;
    }

    /// <summary>A plate behind other pieces; it catches the pointer so that nothing below it is clicked through.</summary>
    public static GameObject Panel(GameObject parent, string name, Place place, Color color, string spriteKey = ArtKeys.UiPanel)
    {
        var obj = Group(parent, name, place);
        obj.AddComponent(new Image { SpriteKey = spriteKey, Color = color });
        return obj;
    }

    /// <summary>A picture; no pointer target.</summary>
    public static Image Image(GameObject parent, string name, Place place, string spriteKey, Color color)
    {
        var obj = Group(parent, name, place);
        return obj.AddComponent(new Image { SpriteKey = spriteKey, Color = color, RaycastTarget = false });
    }

    /// <summary>A text label; with a key it follows the player's language.</summary>
    public static Text Label(GameObject parent, string name, Place place, LabelStyle style)
    {
        var obj = Group(parent, name, place);
        var text = obj.AddComponent(new Text
        {
            Value = style.Text,
            FontSize = style.FontSize,
            MinFontSize = style.MinFontSize,
            Alignment = style.Alignment,
            WordWrap = style.WordWrap,
            Color = style.Color,
            OutlineWidth = style.OutlineWidth,
            OutlineColor = style.OutlineColor,
        });
        if (style.Key is { } key)
        {
            obj.AddComponent(new LocalisedText { key = key });
        }

        return text;
    }

    /// <summary>
    /// A counter of the heads-up display: an opaque plate with the sign of what it counts
    /// at its left and the number in ink, centred in the rest of the plate so a short
    /// number leaves no wide gap at one end. Returns the number's label.
    /// </summary>
    public static Text Counter(GameObject parent, string name, Place place, string iconKey, LabelStyle style)
    {
        var plate = Image(parent, name, place, ArtKeys.HudPlate, Color.White).GameObject;
        var inset = place.Size.Y * CounterInset;
        var side = place.Size.Y - inset * 2f;
        var iconLeft = inset * 1.5f;
        Image(plate, "Icon", Place.At(Anchor.MiddleLeft, new Vector2(iconLeft, 0f), new Vector2(side, side)), iconKey, Color.White);
        var left = iconLeft + side + CounterGap;
        var right = inset * 2f;
        var numberPlace = new Place(Vector2.Zero, Vector2.One, Anchor.TopLeft, new Vector2(left, inset * 0.5f), new Vector2(-(left + right), -inset));
        return Label(plate, "Count", numberPlace, style with { Alignment = TextAlignment.MiddleCenter, Color = ScreenColors.Ink });
    }

    /// <summary>A button with its picture, its optional caption, its click and its sound.</summary>
    public static Button Button(GameObject parent, string name, Place place, ButtonStyle style)
    {
        var obj = Group(parent, name, place);
        obj.AddComponent(new Image { SpriteKey = style.SpriteKey, Color = style.Color });
        var button = obj.AddComponent(new Button());
        if (style.OnClick is { } onClick)
        {
            button.OnClick.AddListener(onClick);
        }

        if (style.Sound is { } sound)
        {
            obj.AddComponent(new ButtonSound { soundType = sound });
        }

        if (style.Caption is { } caption)
        {
            Label(obj, "Caption", Place.Fill, caption);
        }

        return button;
    }

    /// <summary>A horizontal slider: a track, a fill up to the value and a knob that shows focus.</summary>
    public static Slider Slider(GameObject parent, string name, Place place, SliderStyle style)
    {
        var obj = Group(parent, name, place);
        Image(obj, "Track", Place.Fill, ArtKeys.UiSliderTrack, Color.White);
        var fill = Image(obj, "Fill", Place.Fill, ArtKeys.UiSliderFill, style.FillColor);
        var handle = Group(obj, "Handle", Place.Fill with { Size = new Vector2(style.HandleWidth, 0f) });
        var knob = handle.AddComponent(new Image { SpriteKey = ArtKeys.UiSliderHandle });

        var slider = obj.AddComponent(new Slider
        {
            MinValue = style.MinValue,
            MaxValue = style.MaxValue,
            WholeNumbers = style.WholeNumbers,
            FillRect = fill.RectTransform,
            HandleRect = handle.GetComponent<RectTransform>(),
            TargetGraphic = knob,
        });
        slider.SetValueWithoutNotify(style.Value);
        if (style.OnValueChanged is { } onChange)
        {
            slider.OnValueChanged.AddListener(onChange);
        }

        return slider;
    }

    /// <summary>A bar on a screen: its track, its fill and, when given, the sign of what it measures.</summary>
    public static Slider Bar(GameObject parent, string name, Place place, BarStyle style) =>
        FillBar(Group(parent, name, place), style);

    /// <summary>A bar in the field beside <paramref name="owner"/>, on a world-space canvas of its own.</summary>
    public static Slider WorldBar(GameObject owner, string name, WorldPlace place, BarStyle style)
    {
        var obj = new GameObject(owner.World, name, owner);
        obj.Transform.LocalPosition = place.LocalPosition;
        obj.AddComponent(new RectTransform { SizeDelta = place.Pixels });
        obj.AddComponent(new Canvas { RenderMode = CanvasRenderMode.WorldSpace, PixelsPerUnit = WorldPixelsPerUnit, SortOrder = place.SortOrder });
        return FillBar(obj, style);
    }

    private static Slider FillBar(GameObject bar, BarStyle style)
    {
        Image(bar, "Back", Place.Fill, ArtKeys.BarBack, Color.White);
        var fill = Image(bar, "Fill", Place.Fill, ArtKeys.BarFill, style.FillColor);
        if (style.IconKey is { } icon)
        {
            var side = bar.GetComponent<RectTransform>()!.GetLocalSize().Y * BarIconScale;
            var beside = new Place(Anchor.MiddleLeft, Anchor.MiddleLeft, Anchor.MiddleRight, new Vector2(-BarIconGap, 0f), new Vector2(side, side));
            Image(bar, "Icon", beside, icon, Color.White);
        }

        return bar.AddComponent(new Slider { Interactable = false, FillRect = fill.RectTransform, Value = style.Value });
    }
}
