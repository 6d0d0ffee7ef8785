using System.Numerics;
using Hedgerow.Audio;
using Hedgerow.Engine;
using Hedgerow.Engine.Rendering;
using Hedgerow.Engine.UI;
using Hedgerow.Platform;

namespace Hedgerow.Menu;

/// <summary>
/// The three settings rows, built where a screen wants them (the menu's settings
/// screen, the pause screen): its first and last selectables, so the screen can
/// put the focus on it and link its own buttons above and below.
/// </summary>
public sealed record SettingsPanel(GameObject Root, SingleSettingHandler Language, SingleSettingHandler Music, SingleSettingHandler Effects)
{
    /// <summary>Where the focus goes when the screen shows: the language row's right arrow.</summary>
    public Button First => Language.rightButton!;

    /// <summary>The last selectable going down: the effects slider.</summary>
    public Slider Last => Effects.slider!;

    /// <summary>Down from the effects slider leads to <paramref name="below"/>, and up from it back here.</summary>
    public void LinkBelow(Selectable below)
    {
        Last.Navigation = Last.Navigation with { SelectOnDown = below };
        below.Navigation = below.Navigation with { SelectOnUp = Last };
    }

    /// <summary>Up from the language row leads to <paramref name="above"/>, and down from it back here.</summary>
    public void LinkAbove(Selectable above)
    {
        var left = Language.leftButton!;
        left.Navigation = left.Navigation with { SelectOnUp = above };
        above.Navigation = above.Navigation with { SelectOnDown = left };
    }
}

/// <summary>
/// Builds the settings rows: the language with its arrows, the music and the
/// effects volume with their sliders between a quiet and a loud speaker. The
/// rows are drawn for a cream panel (ink text); the caller brings the panel.
/// Keyboard and gamepad go down the rows one selectable at a time (language
/// left arrow, right arrow, music, effects); left and right change the value of
/// the focused control and never move the focus.
/// </summary>
public static class SettingsPanelBuilder
{
    /// <summary>The size the rows need; give the panel's place at least this.</summary>
    public static readonly Vector2 Size = new(1040f, 360f);

    private const float RowHeight = 100f;
    private const float RowGap = 30f;
    private const float CaptionWidth = 400f;
    private const float ControlLeft = 430f;
    private const float ArrowSide = 84f;
    private const float ValueGap = 14f;
    private const float SliderGap = 60f;
    private const float SliderHeight = 40f;
    private const float IconSide = 64f;

    private static readonly LabelStyle Caption = ScreenText.OnPanel with { Alignment = TextAlignment.MiddleLeft };
    private static readonly LabelStyle Value = ScreenText.OnPanel with { FontSize = 38f };

    public static SettingsPanel Build(GameObject parent, string name, Place place)
    {
        var root = Screens.Group(parent, name, place);
        var language = LanguageRow(Row(root, "LanguageRow", 0));
        var music = VolumeRow(Row(root, "MusicRow", 1), SettingType.MusicVolume, "settings_music_volume");
        var effects = VolumeRow(Row(root, "EffectsRow", 2), SettingType.SFXVolume, "settings_effects_volume");

        var left = language.leftButton!;
        var right = language.rightButton!;
        left.Navigation = new Navigation(null, right, null, null);
        right.Navigation = new Navigation(left, music.slider, null, null);
        music.slider!.Navigation = new Navigation(right, effects.slider, null, null);
        effects.slider!.Navigation = new Navigation(music.slider, null, null, null);
        return new SettingsPanel(root, language, music, effects);
    }

    private static GameObject Row(GameObject root, string name, int index) =>
        Screens.Group(root, name, Place.At(Anchor.TopLeft, new Vector2(0f, index * (RowHeight + RowGap)), new Vector2(Size.X, RowHeight)));

    private static SingleSettingHandler LanguageRow(GameObject row)
    {
        var controlWidth = Size.X - ControlLeft;
        var left = Arrow(row, "LeftButton", Anchor.MiddleLeft, ControlLeft, ArtKeys.MenuArrowLeft);
        var right = Arrow(row, "RightButton", Anchor.MiddleRight, 0f, ArtKeys.MenuArrowRight);
        var valueWidth = controlWidth - (2f * (ArrowSide + ValueGap));
        var value = Screens.Label(row, "Value", Place.At(Anchor.MiddleLeft, new Vector2(ControlLeft + ArrowSide + ValueGap, 0f), new Vector2(valueWidth, RowHeight)), Value);
        return row.AddComponent(new SingleSettingHandler
        {
            labelText = CaptionLabel(row, "settings_language"),
            leftButton = left,
            rightButton = right,
            valueText = value,
            settingType = SettingType.Language,
        });
    }

    private static SingleSettingHandler VolumeRow(GameObject row, SettingType type, string captionKey)
    {
        var quiet = Speaker(row, "LeftButton", Anchor.MiddleLeft, ControlLeft, ArtKeys.MenuSpeakerQuiet);
        var loud = Speaker(row, "RightButton", Anchor.MiddleRight, 0f, ArtKeys.MenuSpeakerLoud);
        var sliderLeft = ControlLeft + IconSide + SliderGap;
        var sliderWidth = Size.X - sliderLeft - IconSide - SliderGap;
        var slider = Screens.Slider(row, "Slider", Place.At(Anchor.MiddleLeft, new Vector2(sliderLeft, 0f), new Vector2(sliderWidth, SliderHeight)),
            new SliderStyle { FillColor = ScreenColors.Gold, HandleWidth = 56f });
        return row.AddComponent(new SingleSettingHandler
        {
            labelText = CaptionLabel(row, captionKey),
            leftButton = quiet,
            rightButton = loud,
            slider = slider,
            settingType = type,
        });
    }

    private static Text CaptionLabel(GameObject row, string key) =>
        Screens.Label(row, "Caption", Place.At(Anchor.MiddleLeft, Vector2.Zero, new Vector2(CaptionWidth, RowHeight)), Caption with { Key = key });

    /// <summary>A round orange arrow button; its click is the row's, attached when the row starts.</summary>
    private static Button Arrow(GameObject row, string name, Vector2 anchor, float inset, string arrowKey)
    {
        var offset = new Vector2(anchor.X < 0.5f ? inset : -inset, 0f);
        var button = Screens.Button(row, name, Place.At(anchor, offset, new Vector2(ArrowSide, ArrowSide)),
            new ButtonStyle { Color = ScreenColors.ButtonOrange, Sound = ButtonSoundType.CustomClick });
        Screens.Image(button.GameObject, "Arrow", Place.Fill, arrowKey, Color.White);
        return button;
    }

    /// <summary>A speaker beside a volume slider: a sign, not a control, so the slider alone takes the focus.</summary>
    private static Button Speaker(GameObject row, string name, Vector2 anchor, float inset, string speakerKey)
    {
        var offset = new Vector2(anchor.X < 0.5f ? inset : -inset, 0f);
        var button = Screens.Button(row, name, Place.At(anchor, offset, new Vector2(IconSide, IconSide)),
            new ButtonStyle { SpriteKey = speakerKey, Sound = null });
        button.Interactable = false;
        button.Colors = button.Colors with { DisabledColor = Color.White };
        return button;
    }
}
