/*
 * Drives the skill animals screen of the menu through a headless host and checks what its six
 * cards show and what a purchase saves. Each test calls Start, with a callback that writes the
 * save or edits the config where it needs one, then opens the screen and acts on it by clicks,
 * arrow keys or a change of language. Results are read from the UI tree by path, through Stats and
 * Price, and from the static SaveHandler, through Levels and GetGold. Save, config and language
 * are reached through static members, so each test starts its own host and disposes it at the end.
 */
using System.Globalization;
using Hedgerow.Core.Configs;
using Hedgerow.Engine;
using Hedgerow.Engine.Hosting;
using Hedgerow.Engine.Platform;
using Hedgerow.Engine.UI;
using Hedgerow.I18n;
using Hedgerow.Menu;
using Hedgerow.Persistence;
using Hedgerow.Platform;
using static Hedgerow.Tests.Menu.MenuFixture;

namespace Hedgerow.Tests.Menu;

public sealed class SkillAnimalRowTests
{
    /// <summary>
    /// Levels returns the saved levels in this same order, so the index of a skill here is the slot
    /// its purchase must raise.
    /// </summary>
    private static readonly SkillType[] Animals =
        [SkillType.Bomb, SkillType.LightningStrike, SkillType.LaneStomp, SkillType.ColumnDamage, SkillType.FrequencyBoost, SkillType.StatusDealer];

    private static string Card(SkillType skill) => "MenuCanvas/SkillAnimalsScreen/" + skill + "Card";

    private static string Stats(World world, SkillType skill) => Find<Text>(world, Card(skill) + "/Stats").Value;

    private static string Price(World world, SkillType skill) => Find<Text>(world, Card(skill) + "/BuyButton/Caption").Value;

    private static UpgradeSlotSkillAnimalUIController Row(World world, SkillType skill) => Find<UpgradeSlotSkillAnimalUIController>(world, Card(skill) + "/Row");

    /// <summary>
    /// Keep the getters in the order of Animals: a LaneStomp purchase has to read as 0, 0, 1, 0, 0,
    /// 0.
    /// </summary>
    private static int[] Levels() =>
    [
        SaveHandler.GetPlayerLevelSkillBomb(), SaveHandler.GetPlayerLevelSkillLightningStrike(), SaveHandler.GetPlayerLevelSkillLaneStomp(),
        SaveHandler.GetPlayerLevelSkillColumnDamage(), SaveHandler.GetPlayerLevelSkillFrequencyBoost(), SaveHandler.GetPlayerLevelSkillStatusDealer(),
    ];

    /// <summary>Runs <paramref name="test"/> with a system culture that writes 9,2 for 9.2.</summary>
    private static void InGerman(Action test)
    {
        var (culture, ui) = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture);
        // Number formatting follows CurrentCulture, so a card text built with the system culture
        // would read 9,2s here and fail against the expected 9.2s.
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo("de-DE");
        // The runner may use this thread for other tests, so both cultures are put back even when
        // an assertion throws.
        try
        {
            test();
        }
        finally
        {
            (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = (culture, ui);
        }
    }

    // The per-level steps of the code defaults: 0.5 damage, 0.4 s of cooldown, 0.3 s of duration.
    public static TheoryData<SkillType, float, float, float, int, string> Records => new()
    {
        { SkillType.Bomb, 5f, 10f, 1f, 5, "Cooldown: 3s\n Damage: 12.5\nDuration: 2.5s" },
        { SkillType.LightningStrike, 10f, 11f, 0f, 2, "Cooldown: 9.2s\n Damage: 12" },
        { SkillType.FrequencyBoost, 8f, 0f, 0.5f, 0, "Cooldown: 8s\nDuration: 0.5s" },
        { SkillType.StatusDealer, 12.345678f, 0f, 0f, 0, "Cooldown: 12.34568s" },
    };

    /// <summary>
    /// Each level takes one step off the cooldown and adds one to damage and duration. Bomb at
    /// level 5 gives 5 - 5 * 0.4 = 3 s, 10 + 5 * 0.5 = 12.5 damage and 1 + 5 * 0.3 = 2.5 s. A value
    /// whose configured base is 0 is left out even if levels would raise it: LightningStrike at
    /// level 2 shows no duration, not 0.6 s. The 12.345678 row pins the rounding to seven
    /// significant digits.
    /// </summary>
    [Theory]
    [MemberData(nameof(Records))]
    public void TheDescriptionShowsTheValuesAtTheSavedLevelInTheSameFormatInEveryCulture(SkillType skill, float coolDown, float skillDamage, float boostDuration, int level, string expected) => InGerman(() =>
    {
        var (host, menu) = Start(
            _ => SaveLevel(skill, level),
            configure: player =>
            {
                // Takes the steps from a fresh PlayerConfig because the shipped tuning has others
                // (0.6 s, 4 damage and 0.4 s), which would not give the expected texts.
                var defaults = new PlayerConfig();
                player.damageIncreasePerSkillUpgradeLevel = defaults.damageIncreasePerSkillUpgradeLevel;
                player.cooldownDecreasePerSkillUpgradeLevel = defaults.cooldownDecreasePerSkillUpgradeLevel;
                player.durationIncreasePerSkillUpgradeLevel = defaults.durationIncreasePerSkillUpgradeLevel;
                var record = ConfigManager.Instance!.GetSkillConfig(skill)!;
                (record.coolDown, record.skillDamage, record.boostDuration) = (coolDown, skillDamage, boostDuration);
            });
        using var _ = host;

        Open(host, menu.ShowScreenSkillAnimals);

        Assert.Equal(expected, Stats(host.World, skill));
        Assert.Empty(Errors(host));
    });

    /// <summary>
    /// With nothing saved, this pins the shipped numbers at level 0. A change of tuning has to
    /// change these texts and those of Purchases, which lie one step further on.
    /// </summary>
    [Fact]
    public void WithTheShippedTuningOnlyTheFireRateBoostShowsADurationAndOnlyDamagingSkillsADamage()
    {
        var (host, menu) = Start();
        using var _ = host;
        Open(host, menu.ShowScreenSkillAnimals);

        Assert.Equal(
            [
                "Cooldown: 8s\n Damage: 40", "Cooldown: 6s\n Damage: 35", "Cooldown: 12s\n Damage: 25",
                "Cooldown: 14s\n Damage: 30", "Cooldown: 15s\nDuration: 3s", "Cooldown: 10s",
            ],
            Animals.Select(s => Stats(host.World, s)));
        Assert.All(Animals, s => Assert.Equal("200", Price(host.World, s)));
        Assert.Empty(Errors(host));
    }

    public static TheoryData<SkillType, string> Purchases => new()
    {
        { SkillType.Bomb, "Cooldown: 7.4s\n Damage: 44" },
        { SkillType.LightningStrike, "Cooldown: 5.4s\n Damage: 39" },
        { SkillType.LaneStomp, "Cooldown: 11.4s\n Damage: 29" },
        { SkillType.ColumnDamage, "Cooldown: 13.4s\n Damage: 34" },
        { SkillType.FrequencyBoost, "Cooldown: 14.4s\nDuration: 3.4s" },
        { SkillType.StatusDealer, "Cooldown: 9.4s" },
    };

    /// <summary>
    /// Each expected text is the level 0 text moved by one shipped step: Bomb goes from 8 s and 40
    /// damage to 7.4 s and 44. The 200 gold is exactly the first price, so the total falls to 0,
    /// and the next price is double, 400.
    /// </summary>
    [Theory]
    [MemberData(nameof(Purchases))]
    public void APurchaseSavesOnlyItsSkillsNextLevelAndTheCardShowsTheNewValuesAtOnce(SkillType skill, string after) => InGerman(() =>
    {
        var (host, menu) = Start(_ => SaveHandler.SaveGold(200));
        using var _ = host;
        Open(host, menu.ShowScreenSkillAnimals);

        Click(host, Find(host.World, Card(skill) + "/BuyButton"));

        // Comparing all six levels also catches a purchase that is saved under another skill's
        // key.
        var levels = new int[Animals.Length];
        levels[Array.IndexOf(Animals, skill)] = 1;
        Assert.Equal(levels, Levels());
        Assert.Equal(0, SaveHandler.GetGold());
        Assert.Equal("0", Find<Text>(host.World, "MenuCanvas/SkillAnimalsScreen/DaisyCounter").Value);
        Assert.Equal(ArtKeys.MenuPipBought, Find<Image>(host.World, Card(skill) + "/Pip1").SpriteKey);
        Assert.Equal(ArtKeys.MenuPip, Find<Image>(host.World, Card(skill) + "/Pip2").SpriteKey);
        Assert.Equal("400", Price(host.World, skill));
        Assert.Equal(after, Stats(host.World, skill));
        Assert.Equal(new[] { UpgradeClick }, Sounds(host));
        Assert.Empty(Errors(host));
    });

    /// <summary>
    /// The upgrade screen is shown once before the purchase, so its counter has already been on
    /// view with the old total. After Bomb's 200 is spent it must read 50; a counter filled in once
    /// and kept would still say 250.
    /// </summary>
    [Fact]
    public void EveryDaisyCounterOfTheMenuShowsTheTotalLeftAfterAPurchase()
    {
        var (host, menu) = Start(_ => SaveHandler.SaveGold(250));
        using var _ = host;
        menu.ShowUpgradeScreen();
        host.Step();
        Open(host, menu.ShowScreenSkillAnimals);
        Click(host, Find(host.World, Card(SkillType.Bomb) + "/BuyButton"));

        var shown = new List<string>();
        foreach (var (show, screen) in new (Action Show, string Screen)[] { (menu.ShowStartScreen, "StartScreen"), (menu.ShowUpgradeScreen, "UpgradeScreen") })
        {
            show();
            host.Step();
            shown.Add(Find<Text>(host.World, "MenuCanvas/" + screen + "/DaisyCounter").Value);
        }

        Assert.Equal(["50", "50"], shown);
        Assert.Empty(Errors(host));
    }

    /// <summary>
    /// The price is 200 * factor * 2^level. With factor 2 the five purchases cost 400, 800, 1600,
    /// 3200 and 6400, together 12,400, which the saved 20,000 covers.
    /// </summary>
    [Fact]
    public void TheRowsFactorMultipliesTheSkillPricesAndTheTopLevelRefusesTheNextPress()
    {
        var (host, menu) = Start(_ => SaveHandler.SaveGold(20_000));
        using var _ = host;
        Row(host.World, SkillType.LaneStomp).costIncreaseFactor = 2;
        Open(host, menu.ShowScreenSkillAnimals);

        var prices = new List<string> { Price(host.World, SkillType.LaneStomp) };
        for (var i = 0; i < 5; i++)
        {
            Click(host, Find(host.World, Card(SkillType.LaneStomp) + "/BuyButton"));
            prices.Add(Price(host.World, SkillType.LaneStomp));
        }

        // Drops the sounds of the five purchases, so the check below sees just the refused press.
        host.Audio.OneShots.Clear();
        Click(host, Find(host.World, Card(SkillType.LaneStomp) + "/BuyButton"));

        Assert.Equal(["400", "800", "1600", "3200", "6400", "MAX"], prices);
        Assert.Equal(new[] { NegativeClick }, Sounds(host));
        Assert.Equal(20_000 - 12_400, SaveHandler.GetGold());
        Assert.Equal([0, 0, 5, 0, 0, 0], Levels());
        Assert.Empty(Errors(host));
    }

    // A row set to a skill without a track, or a skill row whose track is not the skill
    // animals', reads -1: it shows no bought pip and "MAX", and refuses every purchase.
    public static TheoryData<UpgradeType, SkillType, string, int> WithoutATrack => new()
    {
        { UpgradeType.SkillAnimal, SkillType.ChainLightning, "", 0 },
        { UpgradeType.SkillAnimal, SkillType.None, "", 2 },
        { UpgradeType.SkillAnimal, SkillType.TileRemove, "", 2 },
        { UpgradeType.Health, SkillType.Bomb, "Cooldown: 6.2s\n Damage: 52", 0 },
    };

    /// <summary>
    /// The row on the Bomb card is pointed elsewhere while Bomb itself is saved at level 3. Price
    /// and pips follow the row's track, but the description follows its skill: on the Health track
    /// with skill Bomb the price reads MAX, yet the text still gives 8 - 3 * 0.6 = 6.2 s and 40 + 3
    /// * 4 = 52 damage.
    /// </summary>
    [Theory]
    [MemberData(nameof(WithoutATrack))]
    public void ARowWithoutATrackOrARecordShowsNothingForItAndRefusesEveryPurchase(UpgradeType track, SkillType skill, string stats, int notices)
    {
        var (host, menu) = Start(_ =>
        {
            SaveHandler.SaveGold(5000);
            SaveHandler.SaveSkillBombLevel(3);
        });
        using var _ = host;
        var row = Row(host.World, SkillType.Bomb);
        (row.upgradeType, row.skillType) = (track, skill);
        Open(host, menu.ShowScreenSkillAnimals);

        Assert.Equal(stats, Stats(host.World, SkillType.Bomb));
        Assert.Equal("MAX", Price(host.World, SkillType.Bomb));
        Assert.Equal(ArtKeys.MenuPip, Find<Image>(host.World, Card(SkillType.Bomb) + "/Pip1").SpriteKey);

        Click(host, Find(host.World, Card(SkillType.Bomb) + "/BuyButton"));

        Assert.Equal(new[] { NegativeClick }, Sounds(host));
        Assert.Equal(5000, SaveHandler.GetGold());
        Assert.Equal([3, 0, 0, 0, 0, 0], Levels());
        // The count spans both the opening and the press: None and TileRemove leave two notices in
        // all, the other two cases none.
        Assert.Equal(notices, host.Log.Lines.Count(l => l.Level == LogLevel.Information && l.Message == "IMPLEMENT ME"));
        Assert.Empty(Errors(host));
    }

    /// <summary>
    /// No frame is run between LoadLanguage and the checks, so the open screen must have its texts
    /// rewritten by the time that call returns. FrequencyBoost at level 5 gives 15 - 5 * 0.6 = 12 s
    /// and 3 + 5 * 0.4 = 5 s.
    /// </summary>
    [Fact]
    public void AChangeOfLanguageRewritesTheDescriptionInTheNewLanguagesWordsAndFont() => InGerman(() =>
    {
        var (host, menu) = Start(_ => SaveHandler.SaveSkillFrequencyBoosLevel(5));
        using var _ = host;
        Open(host, menu.ShowScreenSkillAnimals);
        Assert.Equal("Cooldown: 12s\nDuration: 5s", Stats(host.World, SkillType.FrequencyBoost));

        LocalizationManager.Instance!.LoadLanguage("de");

        Assert.Equal("Abklingzeit: 12s\nDauer: 5s", Stats(host.World, SkillType.FrequencyBoost));
        Assert.Equal("Abklingzeit: 6s\n Schaden: 35", Stats(host.World, SkillType.LightningStrike));
        Assert.Equal("MAX", Price(host.World, SkillType.FrequencyBoost));

        LocalizationManager.Instance!.LoadLanguage("chinese_simplified");
        var stats = Find<Text>(host.World, Card(SkillType.Bomb) + "/Stats");
        Assert.Equal("ChineseSimplified", stats.Font);
        Assert.StartsWith(LocalizationManager.Instance.GetLocalizedValue("card_cooldown") + ": 8s", stats.Value);
        Assert.Empty(Errors(host));
    });

    /// <summary>
    /// The walk pins the layout: Bomb, LightningStrike and LaneStomp in the upper row,
    /// FrequencyBoost below LightningStrike and StatusDealer below LaneStomp. The list begins with
    /// the focus that opening the screen sets, so seven presses give eight entries.
    /// </summary>
    [Fact]
    public void TheArrowKeysWalkTheCardsAsTheyLieAndOnToTheBackButton()
    {
        var (host, menu) = Start();
        using var _ = host;
        Open(host, menu.ShowScreenSkillAnimals);
        var visited = new List<GameObject?> { host.World.Ui.Focused };
        foreach (var direction in new[] { NavigationDirection.Right, NavigationDirection.Right, NavigationDirection.Down, NavigationDirection.Left, NavigationDirection.Down, NavigationDirection.Up, NavigationDirection.Up })
        {
            Press(host, i => i.Navigate(direction));
            visited.Add(host.World.Ui.Focused);
        }

        Assert.Equal(
            new[] { SkillType.Bomb, SkillType.LightningStrike, SkillType.LaneStomp, SkillType.StatusDealer, SkillType.FrequencyBoost }
                .Select(s => Card(s) + "/BuyButton")
                .Append("MenuCanvas/SkillAnimalsScreen/BackButton")
                .Append(Card(SkillType.FrequencyBoost) + "/BuyButton")
                .Append(Card(SkillType.LightningStrike) + "/BuyButton")
                .Select(path => Find(host.World, path)),
            visited);
        Assert.Empty(Errors(host));
    }

    /// <summary>
    /// The default branch writes the StatusDealer level. A Records entry for LaneStomp or
    /// ColumnDamage therefore needs its own case first, or its card would be read at level 0.
    /// </summary>
    private static void SaveLevel(SkillType skill, int level)
    {
        switch (skill)
        {
            case SkillType.Bomb: SaveHandler.SaveSkillBombLevel(level); break;
            case SkillType.LightningStrike: SaveHandler.SaveSkillLightningStrikeLevel(level); break;
            case SkillType.FrequencyBoost: SaveHandler.SaveSkillFrequencyBoosLevel(level); break;
            default: SaveHandler.SaveSkillStatusDealerLevel(level); break;
        }
    }
}
