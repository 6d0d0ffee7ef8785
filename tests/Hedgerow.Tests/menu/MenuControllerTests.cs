/*
 * Checks the menu's controller against the real menu scene: switching screens, starting a run,
 * resetting the save, quitting and opening the community link. Tests use the scene through
 * MenuFixture, either calling MenuController directly or clicking buttons by their path, and then
 * read the scene, the saved values and the headless host's records of sound and platform calls.
 * Several tests depend on two delays, about one second before the loader is switched off and about
 * two before gameplay loads, and step to just short of and just past them.
 */
using Hedgerow.Battlefield;
using Hedgerow.Core;
using Hedgerow.Engine;
using Hedgerow.Engine.Platform;
using Hedgerow.Engine.Rendering;
using Hedgerow.Engine.UI;
using Hedgerow.I18n;
using Hedgerow.Menu;
using Hedgerow.Persistence;
using Hedgerow.Platform;
using Hedgerow.Scenes;
using static Hedgerow.Tests.Menu.MenuFixture;

namespace Hedgerow.Tests.Menu;

public sealed class MenuControllerTests
{
    private const string StartSound = "event:/UI/Game/Start";
    /// <summary>
    /// The sibling screens under MenuCanvas. A new screen has to be added here as well as to
    /// ScreenTable, or the check that the others are hidden will not notice it.
    /// </summary>
    private static readonly string[] ScreenNames = ["StartScreen", "UpgradeScreen", "SettingsScreen", "AboutScreen", "SkillAnimalsScreen"];

    /// <summary>
    /// One row per screen: the method that shows it, the screen's object, whether the hero roster
    /// is visible with it, and the object that takes the focus. The touch test walks the same rows
    /// through ScreenTableRows.
    /// </summary>
    public static TheoryData<string, string, bool, string> ScreenTable => new()
    {
        { nameof(MenuController.ShowStartScreen), "StartScreen", true, "Heroes/KittyColumn/PlayButton" },
        { nameof(MenuController.ShowUpgradeScreen), "UpgradeScreen", false, "MenuCanvas/UpgradeScreen/HealthRow/BuyButton" },
        { nameof(MenuController.ShowSettingsScreen), "SettingsScreen", false, "MenuCanvas/SettingsScreen/LanguageRow/RightButton" },
        { nameof(MenuController.ShowScreenAbout), "AboutScreen", false, "MenuCanvas/AboutScreen/BackButton" },
        { nameof(MenuController.ShowScreenSkillAnimals), "SkillAnimalsScreen", false, "MenuCanvas/SkillAnimalsScreen/BombCard/Row/BuyButton" },
    };

    [Theory]
    [MemberData(nameof(ScreenTable))]
    public void EachScreenShowsAloneWithTheRosterOnlyOnTheStartScreenAndTakesTheFocusOnItsFirstButton(string show, string screen, bool heroes, string focus)
    {
        var (host, menu) = Start();
        using var _ = host;
        // Begins from a different screen, so that the start screen's row also has to make a real
        // change and cannot pass on the state left by loading.
        menu.ShowScreenAbout();

        // The method is found by name and called without arguments, so the methods in the table
        // have to be public and free of parameters.
        typeof(MenuController).GetMethod(show)!.Invoke(menu, null);

        foreach (var name in ScreenNames)
        {
            Assert.Equal(name == screen, Find(host.World, "MenuCanvas/" + name).ActiveSelf);
        }

        Assert.Equal(heroes, Find(host.World, "Heroes").ActiveSelf);
        // Checked before another frame runs: the focus must move within the call itself. The three
        // frames afterwards give late errors a chance to appear.
        Assert.Same(Find(host.World, focus), host.World.Ui.Focused);
        host.StepFrames(3);
        Assert.Empty(Errors(host));
    }

    [Fact]
    public void OnATouchDeviceNoScreenMovesTheFocusButAStartedRunStillClearsIt()
    {
        var (host, menu) = Start(h => h.World.Options.Set("touch", "true"));
        using var _ = host;
        Assert.Null(host.World.Ui.Focused);
        var quit = Find(host.World, "MenuCanvas/StartScreen/Buttons/QuitButton");
        // The focus is placed by hand on one button, because starting from null would not reveal a
        // screen that clears it. It must stay there even while the button's own screen is hidden.
        host.World.Ui.SetFocused(quit);

        foreach (var (show, _, _, _) in ScreenTableRows())
        {
            typeof(MenuController).GetMethod(show)!.Invoke(menu, null);
            Assert.Same(quit, host.World.Ui.Focused);
        }

        // Starting a run is the exception to the touch rule: it clears the focus whatever the
        // device.
        menu.StartGame(HeroesUnlockController.NAME_HERO_DEFAULT);
        Assert.Null(host.World.Ui.Focused);
        Assert.Empty(Errors(host));
    }

    [Fact]
    public void ComingBackToTheStartScreenRefreshesTheRosterAndSwitchesTheLoaderOffASecondLater()
    {
        var (host, menu) = Start();
        using var _ = host;
        var loader = Find<Canvas>(host.World, "LevelLoaderCanvas");
        menu.ShowUpgradeScreen();
        // Saved after the menu has loaded, so the roster can know of it only if ShowStartScreen
        // reads the totals again.
        SaveHandler.SaveValue(SaveHandler.DefeatedRatsKey, 99);
        // Switched on by hand, so that the delayed switch-off has something to do. It is still on
        // after 0.9 seconds and off after 1.1.
        loader.Enabled = true;

        menu.ShowStartScreen();

        Assert.Equal(HeroesUnlockController.NAME_HERO_ICE, Find<Text>(host.World, "Heroes/WolfyColumn/Name").Value);
        host.StepSeconds(0.9f);
        Assert.True(loader.Enabled);
        host.StepSeconds(0.2f);
        Assert.False(loader.Enabled);
        Assert.Empty(Errors(host));
    }

    [Theory]
    [InlineData("Wolfy")]
    [InlineData("kitty")]
    [InlineData("Nobody")]
    public void ALockedHeroOrAnyOtherNameStartsNothing(string name)
    {
        var (host, menu) = Start();
        using var _ = host;
        // A known choice is stored first, so that the check below can tell a refused start from
        // one that overwrote the selected hero.
        SaveHandler.SetSelectedCharacterClass(HeroesUnlockController.NAME_HERO_DEFAULT);

        menu.StartGame(name);
        // Longer than the two-second wait before gameplay loads, so a start that was wrongly
        // accepted would have changed the scene by now. The "kitty" row shows that names are
        // matched with their case.
        host.StepSeconds(2.5f);

        Assert.Empty(Sounds(host));
        Assert.Equal(HeroesUnlockController.NAME_HERO_DEFAULT, SaveHandler.GetSelectedCharacterClass());
        Assert.Equal(GameScenes.Menu, host.World.ActiveSceneName);
        Assert.False(Find<Canvas>(host.World, "LevelLoaderCanvas").Enabled);
        Assert.Empty(Errors(host));
    }

    [Fact]
    public void AnUnlockedHeroStartsTheRunBehindTheLoaderAndGameplayLoadsTwoSecondsLaterWithThatHero()
    {
        var (host, _) = Start(_ => SaveHandler.SaveValue(SaveHandler.DefeatedRatsKey, 99));
        using var __ = host;
        // Fetched before the click, while the menu is still up, so that its fade-out can be
        // checked on this very instance. Single also demands that the menu music plays only once.
        var music = host.Audio.Instances.Single(i => i.EventPath == "event:/Music/MainMenu");
        var wolfy = Find<CreatureFigure>(host.World, "Heroes/Wolfy");
        var loader = Find<Canvas>(host.World, "LevelLoaderCanvas");

        // The checks that follow describe the state after this one frame: sound, saved hero,
        // focus, music, attack and loader all respond at once, and only the scene change waits.
        Click(host, Find(host.World, "Heroes/WolfyColumn/PlayButton"));

        Assert.Equal(new[] { StartSound }, Sounds(host));
        Assert.Equal(HeroesUnlockController.NAME_HERO_ICE, SaveHandler.GetSelectedCharacterClass());
        Assert.Null(host.World.Ui.Focused);
        Assert.True(music.StoppedWithFadeOut);
        Assert.True(wolfy.IsAttacking);
        Assert.True(loader.Enabled);
        Assert.Equal("Cover", loader.GetComponent<Animator>()!.CurrentStateName);

        // The wait is bracketed: at 1.95 seconds after the click's frame the menu is still active,
        // and at 2.05 gameplay is.
        host.StepSeconds(1.95f);
        Assert.Equal(GameScenes.Menu, host.World.ActiveSceneName);
        host.StepSeconds(0.1f);
        Assert.Equal(GameScenes.Gameplay, host.World.ActiveSceneName);
        // Gameplay needs a frame before its selected hero is looked up. The figure then proves
        // that the saved choice reached the run.
        host.Step();
        Assert.Equal(ArtKeys.HeroWolfy, CoreController.Find(host.World)!.selectedClassHandler!.GetMonster()!.FigureKey);
        Assert.Empty(Errors(host));
    }

    [Fact]
    public void ASecondHeroWithinTheTwoSecondsIsTheOneThatRunsAndTheLoadKeepsTheFirstTime()
    {
        // Both thresholds are met, so both calls to StartGame are accepted and the second is not
        // turned away as a locked hero.
        var (host, menu) = Start(_ =>
        {
            SaveHandler.SaveValue(SaveHandler.DefeatedRatsKey, 99);
            SaveHandler.SaveValue(SaveHandler.DefeatedEnemiesKey, 999);
        });
        using var _ = host;

        menu.StartGame(HeroesUnlockController.NAME_HERO_ICE);
        host.StepSeconds(1f);
        menu.StartGame(HeroesUnlockController.NAME_HERO_FIRE);
        // By now 2.05 seconds have passed since the first start but only 1.05 since the second.
        // Gameplay being active shows that the second call did not restart the wait.
        host.StepSeconds(1.05f);

        Assert.Equal(GameScenes.Gameplay, host.World.ActiveSceneName);
        Assert.Equal(HeroesUnlockController.NAME_HERO_FIRE, SaveHandler.GetSelectedCharacterClass());
        Assert.Equal(2, host.Audio.OneShots.Count(s => s.Path == StartSound));
        Assert.Empty(Errors(host));
    }

    [Fact]
    public void WhileTheLoaderShowsNoOtherButtonReactsAndTheStartScreensPendingHideLeavesItOn()
    {
        var (host, _) = Start(_ => SaveHandler.SaveValue(SaveHandler.DefeatedRatsKey, 99));
        using var __ = host;
        // The start screen's one-second switch-off of the loader is still pending when the run
        // starts at half a second.
        host.StepSeconds(0.5f);
        Click(host, Find(host.World, "Heroes/KittyColumn/PlayButton"));
        host.Audio.ClearRecord();

        // Reaches about 1.2 seconds, past the pending switch-off, yet only 0.7 into the two-second
        // wait. The menu is therefore still there to be clicked, and the loader must still be on.
        host.StepSeconds(0.7f);
        Click(host, Find(host.World, "MenuCanvas/StartScreen/Buttons/UpgradeButton"));
        // Wolfy is unlocked in this test, so only the loader can explain why the click neither
        // changes the saved hero nor makes a sound.
        Click(host, Find(host.World, "Heroes/WolfyColumn/PlayButton"));
        Press(host, i => i.Submit());

        Assert.True(Find<Canvas>(host.World, "LevelLoaderCanvas").Enabled);
        Assert.True(Find(host.World, "MenuCanvas/StartScreen").ActiveSelf);
        Assert.Equal(HeroesUnlockController.NAME_HERO_DEFAULT, SaveHandler.GetSelectedCharacterClass());
        Assert.Empty(Sounds(host));
        Assert.Empty(Errors(host));
    }

    [Fact]
    public void TheSaveResetAsksFirstThenErasesEverySavedValueAndOpensTheMenuInTheDefaultLanguage()
    {
        // Each value is set away from its default, so that a reset which forgets one of them is
        // noticed.
        var (host, menu) = Start(_ =>
        {
            SaveHandler.SaveGold(500);
            SaveHandler.SaveHealthLevel(3);
            SaveHandler.SaveSkillBombLevel(2);
            SaveHandler.SaveValue(SaveHandler.DefeatedRatsKey, 120);
            SaveHandler.SaveLongestRunInSeconds(800);
            SaveHandler.SetCurrentLanguage("de");
            SaveHandler.SetMusicVolume(0.3f);
            SaveHandler.TutorialDone();
        });
        using var _ = host;
        // The selected hero and the run number are set as well, but belong to what the reset
        // leaves alone, like the run log written below.
        SaveHandler.SetSelectedCharacterClass(HeroesUnlockController.NAME_HERO_FIRE);
        SaveHandler.currentRun = 4;
        var runLog = Path.Combine(host.DataFolder, "RunData.csv");
        File.WriteAllText(runLog, "header\nrow\n");
        var music = host.Audio.Instances.Single(i => i.EventPath == "event:/Music/MainMenu");
        menu.ShowSettingsScreen();

        // The question comes first; cancelling it loses nothing and gives the focus back.
        var reset = Find(host.World, "MenuCanvas/SettingsScreen/ResetSaveButton");
        Click(host, reset);
        Assert.True(Find(host.World, "MenuCanvas/SettingsScreen/ResetQuestion").ActiveSelf);
        Assert.Same(Find(host.World, "MenuCanvas/SettingsScreen/ResetQuestion/CancelButton"), host.World.Ui.Focused);
        // With the question open, the Back button beneath it must not respond, so the settings
        // screen has to stay.
        Click(host, Find(host.World, "MenuCanvas/SettingsScreen/BackButton"));
        Assert.True(Find(host.World, "MenuCanvas/SettingsScreen").ActiveSelf);
        Click(host, Find(host.World, "MenuCanvas/SettingsScreen/ResetQuestion/CancelButton"));
        Assert.False(Find(host.World, "MenuCanvas/SettingsScreen/ResetQuestion").ActiveSelf);
        Assert.Same(reset, host.World.Ui.Focused);
        Assert.Equal(500, SaveHandler.GetGold());

        Click(host, reset);
        // Set away from 1 so that the check further down shows the reset restoring normal time.
        host.World.Time.TimeScale = 0.5f;
        Click(host, Find(host.World, "MenuCanvas/SettingsScreen/ResetQuestion/EraseButton"));
        host.Step();

        // A different controller object means that the menu scene was loaded afresh and not just
        // redrawn. Objects found before the reset are stale from here on, which is why the later
        // checks look them up again.
        Assert.NotSame(menu, host.World.FindObjectOfType<MenuController>());
        // The values are compared in pairs by position, so both tuples have to keep the same
        // order. The defaults after a reset are "en", a music volume of 0.8, an effects volume of
        // 1 and a tutorial not yet done.
        Assert.Equal(
            (0, 0, 0, 0, 0, "en", 0.8f, 1f, false),
            (SaveHandler.GetGold(), SaveHandler.GetPlayerLevelHealth(), SaveHandler.GetPlayerLevelSkillBomb(), SaveHandler.GetDefeatedRats(),
                SaveHandler.GetLongestRunInSeconds(), SaveHandler.GetCurrentLanguage(), SaveHandler.GetMusicVolume(), SaveHandler.GetSfxVolume(), SaveHandler.HasDoneTutorial()));
        Assert.Equal(HeroesUnlockController.NAME_HERO_FIRE, SaveHandler.GetSelectedCharacterClass());
        Assert.Equal(4, SaveHandler.currentRun);
        Assert.Equal("header\nrow\n", File.ReadAllText(runLog));
        Assert.Equal(1f, host.World.Time.TimeScale);
        Assert.True(music.StoppedWithFadeOut);
        Assert.Equal("Choose Your Hero", Find<Text>(host.World, "MenuCanvas/StartScreen/Heading").Value);
        // The 120 rats saved at the start had unlocked Wolfy. The hidden name shows that the
        // roster was rebuilt from the erased totals.
        Assert.Equal("???", Find<Text>(host.World, "Heroes/WolfyColumn/Name").Value);
        Assert.Empty(Errors(host));
    }

    [Fact]
    public void QuitAsksThePlatformToQuitAndTheCommunityLinkOpensItsWebAddress()
    {
        var (host, menu) = Start();
        using var _ = host;

        // The headless platform only records the request, so the test can go on using the same
        // menu afterwards.
        Click(host, Find(host.World, "MenuCanvas/StartScreen/Buttons/QuitButton"));
        menu.ShowScreenAbout();
        Click(host, Find(host.World, "MenuCanvas/AboutScreen/JoinButton"));

        Assert.True(host.App.QuitRequested);
        Assert.Equal(new[] { CommunityLink.Address }, host.App.OpenedUrls);
        Assert.StartsWith("https://", CommunityLink.Address, StringComparison.Ordinal);
        Assert.Empty(Errors(host));
    }

    /// <summary>
    /// Gives the table's rows typed columns for use in a plain loop. The casts follow the column
    /// order of ScreenTable, so a changed column type there compiles here but fails when run.
    /// </summary>
    private static IEnumerable<(string, string, bool, string)> ScreenTableRows()
    {
        foreach (var row in ScreenTable)
        {
            yield return ((string)row[0], (string)row[1], (bool)row[2], (string)row[3]);
        }
    }
}
