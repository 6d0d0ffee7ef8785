/*
 * Checks the hero roster on the menu's start screen: who is unlocked, what each column shows, how
 * progress is worded and how the play buttons are linked for navigation. Tests write lifetime
 * totals with Save inside Start's callback, before the menu scene loads, and then read the roster
 * through the scene's objects and HeroesUnlockController. Tuning changes go through Start's
 * configure callback, which runs after the load but before the first frame.
 */
using Hedgerow.Engine;
using Hedgerow.Engine.UI;
using Hedgerow.I18n;
using Hedgerow.Menu;
using Hedgerow.Persistence;
using static Hedgerow.Tests.Menu.MenuFixture;

namespace Hedgerow.Tests.Menu;

public sealed class HeroRosterTests
{
    /// <summary>
    /// The order matters: the bool arrays in the test rows, and the controller's own
    /// unlockedCharacters, are compared with this list position by position.
    /// </summary>
    private static readonly string[] Heroes = ["Kitty", "Wolfy", "Foxy", "Porky", "Fluffy"];

    /// <summary>
    /// Sets the four totals that the unlock rules read, so that a row states the full situation.
    /// The run is in seconds: 754 means 12 minutes and 34 seconds.
    /// </summary>
    private static void Save(int rats, int enemies, int bosses, int longestRun)
    {
        SaveHandler.SaveValue(SaveHandler.DefeatedRatsKey, rats);
        SaveHandler.SaveValue(SaveHandler.DefeatedEnemiesKey, enemies);
        SaveHandler.SaveValue(SaveHandler.DefeatedBossesKey, bosses);
        SaveHandler.SaveLongestRunInSeconds(longestRun);
    }

    private static Text Label(World world, string hero, string label) => Find<Text>(world, $"Heroes/{hero}Column/{label}");

    // The shipped thresholds: 99 rats, 999 enemies, 30 bosses, a run of 1140 s; reaching one unlocks.
    [Theory]
    [InlineData(98, 998, 29, 1139, new[] { true, false, false, false, false })]
    [InlineData(99, 0, 0, 0, new[] { true, true, false, false, false })]
    [InlineData(0, 999, 0, 0, new[] { true, false, true, false, false })]
    [InlineData(0, 0, 30, 0, new[] { true, false, false, true, false })]
    [InlineData(0, 0, 0, 1140, new[] { true, false, false, false, true })]
    public void AHeroUnlocksWhenItsLifetimeValueReachesItsThresholdAndTheRosterShowsIt(int rats, int enemies, int bosses, int longestRun, bool[] unlocked)
    {
        // The first row puts each total one below its threshold and unlocks nobody new. Each later
        // row reaches just one threshold with the others at zero, so a hero tied to the wrong
        // total shows up at once.
        var (host, _) = Start(_ => Save(rats, enemies, bosses, longestRun));
        using var __ = host;
        var roster = host.World.FindObjectOfType<HeroesUnlockController>()!;

        Assert.Equal(unlocked, Array.ConvertAll(Heroes, roster.IsCharacterUnlocked));
        // Starts at 1 because Kitty is unlocked in each row and has no threshold to test. The
        // other four have a locked figure that swaps with the real one.
        for (var i = 1; i < Heroes.Length; i++)
        {
            var hero = Heroes[i];
            Assert.Equal(unlocked[i], Find(host.World, $"Heroes/{hero}Column/PlayButton").ActiveSelf);
            Assert.Equal(unlocked[i], Find(host.World, "Heroes/" + hero).ActiveSelf);
            // The locked figure must be the exact opposite of the hero's own figure, so that one
            // of the two stands in the column and never both.
            Assert.Equal(!unlocked[i], Find(host.World, $"Heroes/{hero}Locked").ActiveSelf);
            Assert.Equal(unlocked[i] ? hero : "???", Label(host.World, hero, "Name").Value);
            // Progress text is only for heroes still to be earned, so an unlocked hero's label
            // must be empty, not just hidden.
            Assert.Equal(unlocked[i], Label(host.World, hero, "Progress").Value.Length == 0);
        }

        Assert.Empty(Errors(host));
    }

    [Fact]
    public void TheDeveloperSwitchUnlocksEveryHeroWhateverTheSaveHolds()
    {
        // The option is set before the scene loads and no totals are saved, so the unlocks below
        // can only come from the switch.
        var (host, _) = Start(h => h.World.Options.Set("dev.allCharactersUnlocked", "true"));
        using var __ = host;
        var roster = host.World.FindObjectOfType<HeroesUnlockController>()!;

        Assert.All(Heroes, h => Assert.True(roster.IsCharacterUnlocked(h)));
        Assert.Equal(Heroes, Array.ConvertAll(Heroes, h => Label(host.World, h, "Name").Value));
        Assert.All(Heroes, h => Assert.Empty(Label(host.World, h, "Progress").Value));
        Assert.Empty(Errors(host));
    }

    // A threshold between whole minutes shows the minutes rounded up: the text never promises less than it asks.
    [Theory]
    [InlineData(1140, "Survive 19 Minutes (12:34)")]
    [InlineData(1190, "Survive 20 Minutes (12:34)")]
    public void TheProgressTextsNameTheThresholdAndWhereThePlayerStands(int electroThreshold, string fluffy)
    {
        // The totals all lie below their thresholds, so each label shows its progress text. The
        // threshold is changed before the first frame, and the Fluffy label must already reflect
        // it: 1140 / 60 is exactly 19, while 1190 / 60 is about 19.8 and is shown as 20.
        var (host, _) = Start(
            _ => Save(rats: 12, enemies: 108, bosses: 3, longestRun: 754),
            configure: config => config.unlockElectroLongestRunInSeconds = electroThreshold);
        using var __ = host;

        Assert.Equal("Defeat 99 Rats (12/99)", Label(host.World, "Wolfy", "Progress").Value);
        Assert.Equal("Defeat 999 Enemies (108/999)", Label(host.World, "Foxy", "Progress").Value);
        Assert.Equal("Defeat 30 Bosses (3/30)", Label(host.World, "Porky", "Progress").Value);
        Assert.Equal(fluffy, Label(host.World, "Fluffy", "Progress").Value);
        Assert.Empty(Errors(host));
    }

    [Theory]
    [InlineData(754f, "12:34")]
    [InlineData(59f, "00:59")]
    [InlineData(0f, "00:00")]
    [InlineData(6000f, "100:00")]
    public void ElapsedTimeIsWholeMinutesAndSeconds(float seconds, string shown)
    {
        var (host, _) = Start();
        using var __ = host;
        // Minutes are not carried into hours: 6000 seconds gives "100:00". Both parts are padded
        // to two digits, so 59 seconds gives "00:59".
        Assert.Equal(shown, host.World.FindObjectOfType<HeroesUnlockController>()!.GetFormattedElapsedTime(seconds));
        Assert.Empty(Errors(host));
    }

    [Fact]
    public void AChangeOfLanguageRewritesTheProgressTextsAtOnceAndAMissingWordFallsBackToEnglish()
    {
        // Declared before the host, so it is disposed after it. The copied folder is deleted only
        // once the host that was given it is gone.
        using var assets = new CopiedAssets();
        // Only the German word for rats is taken out, in the copy and before the menu loads. The
        // Wolfy label must then mix the German verb with the English "Rats", which shows that the
        // fallback works word by word and not on the whole sentence.
        assets.RemoveKey("de", "rats");
        var (host, _) = Start(_ => Save(rats: 12, enemies: 0, bosses: 0, longestRun: 754), assets.Folder);
        using var __ = host;

        // No frame is run between this call and the checks, so the labels have to be rewritten
        // during the language change itself.
        LocalizationManager.Instance!.LoadLanguage("de");

        Assert.Equal("Besiege 99 Rats (12/99)", Label(host.World, "Wolfy", "Progress").Value);
        Assert.Equal("Überlebe 19 Minuten (12:34)", Label(host.World, "Fluffy", "Progress").Value);

        // A text put together from the language's words is written in the language's font.
        LocalizationManager.Instance!.LoadLanguage("korean");
        Assert.Equal("Korean", Label(host.World, "Wolfy", "Progress").Font);
        Assert.Empty(Errors(host));
    }

    [Fact]
    public void OnlyUnlockedHeroesAreLinkedSideBySideWithoutWrappingAndDownToTheUpgradeButton()
    {
        // 999 enemies unlock Foxy but not Wolfy, who stands between Kitty and Foxy. The links must
        // therefore skip over a locked neighbour.
        var (host, _) = Start(_ => Save(rats: 0, enemies: 999, bosses: 0, longestRun: 0));
        using var __ = host;
        var kitty = Find<Button>(host.World, "Heroes/KittyColumn/PlayButton");
        var foxy = Find<Button>(host.World, "Heroes/FoxyColumn/PlayButton");
        var upgrade = Find<Button>(host.World, "MenuCanvas/StartScreen/Buttons/UpgradeButton");

        // The four places are up, down, left and right. Kitty has nothing on her left and Foxy
        // nothing on the right, so focus stops at the ends of the row.
        Assert.Equal(new Navigation(null, upgrade, null, foxy), kitty.Navigation);
        Assert.Equal(new Navigation(null, upgrade, kitty, null), foxy.Navigation);
        foreach (var locked in new[] { "Wolfy", "Porky", "Fluffy" })
        {
            var button = Find<Button>(host.World, $"Heroes/{locked}Column/PlayButton");
            // A locked button is both hidden and not interactable, and none of the links checked
            // above leads to it.
            Assert.False(button.Interactable);
            Assert.False(button.GameObject.ActiveSelf);
        }

        Assert.Equal(new[] { true, false, true, false, false }, host.World.FindObjectOfType<HeroesButtonNavigationHandler>()!.unlockedCharacters);
        Assert.Empty(Errors(host));
    }
}
