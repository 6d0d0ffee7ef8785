/*
 * Checks the settings screen's rows: the language picker with its two arrows, and the music and
 * effects volume sliders. OpenSettings saves a language, optionally marks the device as touch,
 * loads the menu and opens the screen, after which the tests click, drag or press arrow keys. The
 * results are read in several places, such as the label on screen, the saved value, the mixer's
 * volume and the list of sounds played. Sounds are cleared between setup and action where their
 * number matters, since moving the focus makes a sound of its own.
 */
using System.Text.Json;
using Hedgerow.Engine;
using Hedgerow.Engine.Hosting;
using Hedgerow.Engine.Platform;
using Hedgerow.Engine.UI;
using Hedgerow.I18n;
using Hedgerow.Menu;
using Hedgerow.Persistence;
using static Hedgerow.Tests.Menu.MenuFixture;

namespace Hedgerow.Tests.Menu;

public sealed class SettingsRowTests
{
    private const string Select = "event:/UI/Select";
    /// <summary>
    /// Ends in a slash, so that a row's path can be appended directly.
    /// </summary>
    private const string Rows = "MenuCanvas/SettingsScreen/";

    /// <summary>
    /// The language and the touch option are set before the scene loads, so the menu starts with
    /// them. Open then runs the frame in which the rows set themselves up and forgets the sounds
    /// made so far, leaving only those of the test's own action.
    /// </summary>
    private static (HeadlessHost Host, MenuController Menu) OpenSettings(string language = "en", bool touch = false)
    {
        var (host, menu) = Start(h =>
        {
            SaveHandler.SetCurrentLanguage(language);
            if (touch)
            {
                h.World.Options.Set("touch", "true");
            }
        });
        Open(host, menu.ShowSettingsScreen);
        return (host, menu);
    }

    /// <summary>
    /// Reads the label the player sees, which is checked apart from the saved code because the two
    /// could drift from each other.
    /// </summary>
    private static string Shown(World world) => Find<Text>(world, Rows + "LanguageRow/Value").Value;

    /// <summary>The settings title as the loaded language writes it.</summary>
    private static string TitleIn(string language) =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", language + ".json"))).RootElement.GetProperty("settings_title").GetString()!;

    [Theory]
    [InlineData("ukrainian", "RightButton", false, "en", "English")]
    [InlineData("en", "LeftButton", false, "ukrainian", "Українська (Ukrainian)")]
    [InlineData("de", "RightButton", true, "es_spain", "Español (España)")]
    [InlineData("en", "LeftButton", true, "ukrainian", "Українська (Ukrainian)")]
    public void EachLanguagePressShowsTheNameLoadsTheLanguageAndSavesItWithOneSelectSound(string saved, string button, bool touch, string code, string name)
    {
        // The first two rows wrap round the ends of the cycle: right from Ukrainian gives English,
        // and left from English gives Ukrainian. The touch rows show that the arrows, unlike the
        // sliders, sound there too.
        var (host, _) = OpenSettings(saved, touch);
        using var __ = host;

        Click(host, Find(host.World, Rows + "LanguageRow/" + button));

        Assert.Equal(name, Shown(host.World));
        Assert.Equal(code, SaveHandler.GetCurrentLanguage());
        // The title belongs to no row, so finding it in the new language proves that the language
        // was really loaded and not only named in the label.
        Assert.Equal(TitleIn(code), Find<Text>(host.World, "MenuCanvas/SettingsScreen/TitleRibbon/Title").Value);
        Assert.Equal(new[] { Select }, Sounds(host));
        Assert.Empty(Errors(host));
    }

    [Fact]
    public void SettingUpTheRowsSavesNothingPlaysNothingAndLoadsTheSavedLanguageOnceMore()
    {
        // Calls Start directly, because OpenSettings would clear the very sounds this test looks
        // for. Touch keeps the focus from moving, so no focus sound gets mixed in.
        var (host, menu) = Start(h =>
        {
            SaveHandler.SetCurrentLanguage("de");
            h.World.Options.Set("touch", "true");
        });
        using var _ = host;
        var saveFile = Path.Combine(host.DataFolder, "save.json");
        var before = File.ReadAllText(saveFile);
        // Makes the loaded language differ from the saved one. If the setup did not load the saved
        // language again, the title would still be French.
        LocalizationManager.Instance!.LoadLanguage("fr");

        menu.ShowSettingsScreen();
        host.Step();

        Assert.Equal("Deutsch", Shown(host.World));
        Assert.Equal(TitleIn("de"), Find<Text>(host.World, "MenuCanvas/SettingsScreen/TitleRibbon/Title").Value);
        Assert.Equal(SaveHandler.DefaultMusicVolume, Find<Slider>(host.World, Rows + "MusicRow/Slider").Value);
        // The whole file is compared as text, so a setup that wrote even one setting with a new
        // value would be caught.
        Assert.Equal(before, File.ReadAllText(saveFile));
        Assert.Empty(Sounds(host));
        Assert.Empty(Errors(host));
    }

    // Opening the settings never switches the game away from a language it has but does not cycle through.
    [Theory]
    [InlineData("korean", "한국어 (Korean)", "Korean")]
    [InlineData("chinese_traditional", "繁體中文 (Chinese Traditional)", "ChineseTraditional")]
    public void ASavedLanguageOutsideTheCycleShowsItsOwnNameReloadsNothingAndTheArrowsStartFromTheFirst(string code, string name, string font)
    {
        // The saved code has a readable name and a font but no place in the arrows' cycle, so the
        // row has to show it without treating it as a position.
        var (host, _) = OpenSettings(code);
        using var __ = host;
        var value = Find<Text>(host.World, Rows + "LanguageRow/Value");

        Assert.Equal((name, font), (value.Value, value.Font));
        Assert.Equal(font, LocalizationManager.Instance!.GetFontForCurrentLanguage());
        Assert.Equal(code, SaveHandler.GetCurrentLanguage());

        // The first language of the cycle, English, serves as the starting point, so one step
        // right gives German, the second.
        Click(host, Find(host.World, Rows + "LanguageRow/RightButton"));
        Assert.Equal(("Deutsch", "de"), (Shown(host.World), SaveHandler.GetCurrentLanguage()));
        Assert.Equal("Latin", value.Font);
        Assert.Empty(Errors(host));
    }

    /// <summary>
    /// A language need not be in the cycle to have a name, as Korean shows. An unknown or empty
    /// code gives "Unknown" and does not throw.
    /// </summary>
    [Theory]
    [InlineData("en", "English")]
    [InlineData("korean", "한국어 (Korean)")]
    [InlineData("klingon", "Unknown")]
    [InlineData("", "Unknown")]
    public void ALanguageCodeReadsAsItsOwnName(string code, string name) =>
        Assert.Equal(name, SingleSettingHandler.GetReadableLanguageName(code));

    [Fact]
    public void TheArrowKeysChangeTheLanguageOnlyOnTheirOwnButtonAndNeverMoveTheFocus()
    {
        var (host, _) = OpenSettings("en");
        using var __ = host;
        var left = Find(host.World, Rows + "LanguageRow/LeftButton");
        var right = Find(host.World, Rows + "LanguageRow/RightButton");
        Assert.Same(right, host.World.Ui.Focused);

        // The right button has the focus, so the left key must do nothing: it neither changes the
        // language nor moves the focus to the left button, although the key also sends a
        // navigation.
        ArrowKey(host, NavigationDirection.Left);
        Assert.Equal(("English", right), (Shown(host.World), host.World.Ui.Focused));

        ArrowKey(host, NavigationDirection.Right);
        Assert.Equal(("Deutsch", right), (Shown(host.World), host.World.Ui.Focused));

        // Now the roles are swapped. The left key goes from German back to English and the right
        // key is ignored, so two presses leave a single select sound. Clearing the list after the
        // focus moves keeps that count exact.
        host.World.Ui.SetFocused(left);
        host.Audio.OneShots.Clear();
        ArrowKey(host, NavigationDirection.Left);
        ArrowKey(host, NavigationDirection.Right);
        Assert.Equal(("English", left), (Shown(host.World), host.World.Ui.Focused));
        Assert.Equal(new[] { Select }, Sounds(host));
        Assert.Empty(Errors(host));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void AVolumeStepSavesAndAppliesTheValueWithASelectSoundExceptOnTouch(bool touch, int sounds)
    {
        var (host, _) = OpenSettings(touch: touch);
        using var __ = host;
        host.World.Ui.SetFocused(Find(host.World, Rows + "MusicRow/Slider"));
        host.Audio.OneShots.Clear();

        // One step is a tenth: the default music volume of 0.8 goes to 0.7. It is compared to four
        // decimals because the step is made in floating point.
        ArrowKey(host, NavigationDirection.Left);

        Assert.Equal(0.7f, SaveHandler.GetMusicVolume(), 4);
        Assert.Equal(0.7f, host.Audio.BusVolume("bus:/Music")!.Value, 4);
        // The other slider's value must stay as it was, which shows that a row saves only its own
        // setting.
        Assert.Equal(SaveHandler.DefaultSfxVolume, SaveHandler.GetSfxVolume());
        Assert.Equal(sounds, Sounds(host).Count(s => s == Select));
        // The same arrow keys drive the language row, so this checks that they leave the language
        // alone while a slider has the focus.
        Assert.Equal("English", Shown(host.World));
        Assert.Empty(Errors(host));
    }

    [Fact]
    public void ASliderDraggedWithThePointerSoundsAtMostOncePerTenthOfASecondWhileKeyStepsSoundEachTime()
    {
        var (host, _) = OpenSettings();
        using var __ = host;
        var slider = Find(host.World, Rows + "EffectsRow/Slider");
        var track = slider.GetComponent<RectTransform>()!.GetScreenRect();

        // Twelve frames (a fifth of a second) of the pointer held on the track, moving each frame.
        for (var frame = 0; frame < 12; frame++)
        {
            // The pointer goes from 0.9 of the track's width down to 0.9 - 11 * 0.05 = 0.35, which
            // is the volume expected below. The value changes on each of the twelve frames, yet
            // within a fifth of a second only two sounds may be heard.
            Press(host, i => i.Click(new System.Numerics.Vector2(track.X + (track.Width * (0.9f - (frame * 0.05f))), track.Center.Y)));
        }

        Assert.Equal(0.35f, SaveHandler.GetSfxVolume(), 3);
        Assert.Equal(2, Sounds(host).Count);

        // A frame without a pointer press separates the drag from the key presses that follow.
        host.Step();
        host.Audio.OneShots.Clear();
        host.World.Ui.SetFocused(slider);
        host.Audio.OneShots.Clear();
        // The three presses come on successive frames, far less than a tenth of a second apart, so
        // the limit for dragging would swallow some of them if it applied to keys. Starting from
        // 0.35 leaves room for three steps before the top.
        for (var step = 0; step < 3; step++)
        {
            ArrowKey(host, NavigationDirection.Right);
        }

        Assert.Equal(3, Sounds(host).Count);
        Assert.Empty(Errors(host));
    }

    [Fact]
    public void TheSpeakersBesideAVolumeSliderAreSignsTheFocusPassesBy()
    {
        var (host, _) = OpenSettings();
        using var __ = host;

        // The volume rows have buttons with the same names as the language row's arrows, but here
        // they must not be interactable.
        foreach (var row in new[] { "MusicRow", "EffectsRow" })
        {
            Assert.False(Find<Button>(host.World, Rows + row + "/LeftButton").IsInteractable());
            Assert.False(Find<Button>(host.World, Rows + row + "/RightButton").IsInteractable());
        }

        var order = new List<string>();
        for (var step = 0; step < 5; step++)
        {
            // The name is noted before each press, so the first entry is the focus the screen
            // opened with, the language row's right button. The two entries called "Slider" are
            // music and then effects.
            order.Add(host.World.Ui.Focused!.Name);
            Press(host, i => i.Navigate(NavigationDirection.Down));
        }

        Assert.Equal(["RightButton", "Slider", "Slider", "ResetSaveButton", "BackButton"], order);
        Assert.Empty(Errors(host));
    }

    /// <summary>One press of an arrow key: the raw key and the navigation it also makes.</summary>
    private static void ArrowKey(HeadlessHost host, NavigationDirection direction)
    {
        // Both forms of input are set for the same frame, because the language row must react to
        // the key while the navigation it brings along must not move the focus.
        host.Input.LeftArrowDown = direction == NavigationDirection.Left;
        host.Input.RightArrowDown = direction == NavigationDirection.Right;
        host.Input.Navigate(direction);
        host.Step();
        // The raw flags stay set until they are lowered by hand. Left up, they would count as
        // another press in the next frame a test runs.
        host.Input.LeftArrowDown = false;
        host.Input.RightArrowDown = false;
    }
}
