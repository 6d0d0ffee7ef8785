/*
 * Checks the rows of the menu's upgrade screen: what a purchase costs, saves, shows and plays, and
 * when it is refused. Each test starts a headless host with a prepared save, opens the screen and
 * then buys through a row's button or switches the language. Price and Pips read the row's texts
 * and images from the UI tree, while Levels and GetGold read the static SaveHandler, so a test can
 * tell a wrong display from a wrong save.
 */
using Hedgerow.Engine;
using Hedgerow.Engine.Hosting;
using Hedgerow.Engine.UI;
using Hedgerow.I18n;
using Hedgerow.Menu;
using Hedgerow.Persistence;
using Hedgerow.Platform;
using static Hedgerow.Tests.Menu.MenuFixture;

namespace Hedgerow.Tests.Menu;

public sealed class UpgradeShopTests
{
    private static string Row(UpgradeType type) => "MenuCanvas/UpgradeScreen/" + type + "Row";

    private static string Price(World world, UpgradeType type) => Find<Text>(world, Row(type) + "/BuyButton/Caption").Value;

    private static string[] Pips(World world, UpgradeType type) =>
        Enumerable.Range(1, 5).Select(n => Find<Image>(world, Row(type) + "/Pip" + n).SpriteKey).ToArray();

    /// <summary>
    /// The order has to match the numeric values of UpgradeType, because the purchase test marks
    /// its expected slot with levels[(int)type]. A Damage purchase, for example, must read as 0, 1,
    /// 0, 0, 0, 0.
    /// </summary>
    private static int[] Levels() =>
    [
        SaveHandler.GetPlayerLevelHealth(), SaveHandler.GetPlayerLevelDamage(), SaveHandler.GetPlayerLevelAttackSpeed(),
        SaveHandler.GetPlayerLevelLaneGoalsShooting(), SaveHandler.GetPlayerLevelDaisyIncrease(), SaveHandler.GetPlayerLevelMaxSkillsUnlockablePerRun(),
    ];

    /// <summary>
    /// The 100 gold saved is exactly the price at level 0, so this is also the edge case where a
    /// purchase is still allowed and leaves 0. All six levels are compared, which shows that no
    /// other row was raised.
    /// </summary>
    [Theory]
    [InlineData(UpgradeType.Health)]
    [InlineData(UpgradeType.Damage)]
    [InlineData(UpgradeType.AttackSpeed)]
    [InlineData(UpgradeType.LaneGoalsShooting)]
    [InlineData(UpgradeType.DaisyIncrease)]
    [InlineData(UpgradeType.MaxSkillsUsablePerRun)]
    public void AClickedPurchaseSpendsTheDaisiesSavesTheRowsNextLevelAndShowsTheNextPrice(UpgradeType type)
    {
        var (host, menu) = Start(_ => SaveHandler.SaveGold(100));
        using var _ = host;
        Open(host, menu.ShowUpgradeScreen);
        Assert.Equal("100", Price(host.World, type));

        Click(host, Find(host.World, Row(type) + "/BuyButton"));

        var levels = new int[6];
        levels[(int)type] = 1;
        Assert.Equal(levels, Levels());
        Assert.Equal(0, SaveHandler.GetGold());
        Assert.Equal("0", Find<Text>(host.World, "MenuCanvas/UpgradeScreen/DaisyCounter").Value);
        Assert.Equal([ArtKeys.MenuPipBought, ArtKeys.MenuPip, ArtKeys.MenuPip, ArtKeys.MenuPip, ArtKeys.MenuPip], Pips(host.World, type));
        Assert.Equal("200", Price(host.World, type));

        // The button's own click is the purchase's: nothing else sounds.
        Assert.Equal(new[] { UpgradeClick }, Sounds(host));
        Assert.Empty(Errors(host));
    }

    /// <summary>
    /// Two separate reasons to refuse: 99 gold is one short of the price of 100, and at level 5
    /// there is nothing left to buy whatever the gold. The button is pressed by Submit on the
    /// focused element here, not by a click.
    /// </summary>
    [Theory]
    [InlineData(99, 0, "100")]
    [InlineData(1_000_000, 5, "MAX")]
    public void ARefusedPurchaseOnlyPlaysTheNegativeClick(int gold, int level, string price)
    {
        var (host, menu) = Start(_ =>
        {
            SaveHandler.SaveGold(gold);
            SaveHandler.SaveDamageLevel(level);
        });
        using var _ = host;
        Open(host, menu.ShowUpgradeScreen);
        host.World.Ui.SetFocused(Find(host.World, Row(UpgradeType.Damage) + "/BuyButton"));
        // Removes whatever sounded while the screen opened and the focus moved, so that the press
        // alone is judged.
        host.Audio.OneShots.Clear();

        Press(host, i => i.Submit());

        Assert.Equal(new[] { NegativeClick }, Sounds(host));
        Assert.Equal((gold, level), (SaveHandler.GetGold(), SaveHandler.GetPlayerLevelDamage()));
        Assert.Equal(price, Price(host.World, UpgradeType.Damage));
        Assert.Empty(Errors(host));
    }

    /// <summary>
    /// The price is 100 * factor * 2^level. Factor 3 gives 300, 600, 1200, 2400 and 4800, together
    /// 9,300, so 700 of the 10,000 gold is left once the row reaches level 5 and shows MAX.
    /// </summary>
    [Fact]
    public void TheRowsFactorMultipliesEveryPriceAndTheTopLevelShowsMax()
    {
        var (host, menu) = Start(_ => SaveHandler.SaveGold(10_000));
        using var _ = host;
        Find<UpgradeSlotUIController>(host.World, Row(UpgradeType.Health)).costIncreaseFactor = 3;
        Open(host, menu.ShowUpgradeScreen);

        var prices = new List<string> { Price(host.World, UpgradeType.Health) };
        for (var i = 0; i < 5; i++)
        {
            Click(host, Find(host.World, Row(UpgradeType.Health) + "/BuyButton"));
            prices.Add(Price(host.World, UpgradeType.Health));
        }

        Assert.Equal(["300", "600", "1200", "2400", "4800", "MAX"], prices);
        Assert.Equal(10_000 - 9_300, SaveHandler.GetGold());
        Assert.Equal(5, SaveHandler.GetPlayerLevelHealth());
        Assert.Empty(Errors(host));
    }

    /// <summary>
    /// Attack speed at level 2 shows two bought pips and costs 100 * 2^2 = 400. The Health row is
    /// set to SkillAnimal, for which this kind of row has no track, so it is refused although 5000
    /// gold would pay for any price in these tests' default range.
    /// </summary>
    [Fact]
    public void ASavedLevelShowsItsPipsAndARowWithoutATrackShowsMaxAndRefusesEveryPurchase()
    {
        var (host, menu) = Start(_ =>
        {
            SaveHandler.SaveGold(5000);
            SaveHandler.SaveAttackSpeedLevel(2);
        });
        using var _ = host;
        Find<UpgradeSlotUIController>(host.World, Row(UpgradeType.Health)).upgradeType = UpgradeType.SkillAnimal;
        Open(host, menu.ShowUpgradeScreen);

        Assert.Equal([ArtKeys.MenuPipBought, ArtKeys.MenuPipBought, ArtKeys.MenuPip, ArtKeys.MenuPip, ArtKeys.MenuPip], Pips(host.World, UpgradeType.AttackSpeed));
        Assert.Equal("400", Price(host.World, UpgradeType.AttackSpeed));
        Assert.All(Pips(host.World, UpgradeType.Health), key => Assert.Equal(ArtKeys.MenuPip, key));
        Assert.Equal("MAX", Price(host.World, UpgradeType.Health));

        Click(host, Find(host.World, Row(UpgradeType.Health) + "/BuyButton"));
        Assert.Equal(new[] { NegativeClick }, Sounds(host));
        Assert.Equal(5000, SaveHandler.GetGold());
        Assert.Equal([0, 0, 2, 0, 0, 0], Levels());
        Assert.Empty(Errors(host));
    }

    /// <summary>
    /// The texts are read straight after LoadLanguage, without a frame in between. The price of 100
    /// must stay as it is, since just the word for the top level is translated, and the Chinese
    /// text needs its own font as well.
    /// </summary>
    [Fact]
    public void AChangeOfLanguageRewritesTheTopLevelTextAtOnce()
    {
        var (host, menu) = Start(_ => SaveHandler.SaveLaneGoalsShootingLevel(5));
        using var _ = host;
        Open(host, menu.ShowUpgradeScreen);
        Assert.Equal("MAX", Price(host.World, UpgradeType.LaneGoalsShooting));

        LocalizationManager.Instance!.LoadLanguage("polish");

        Assert.Equal("MAKS.", Price(host.World, UpgradeType.LaneGoalsShooting));
        Assert.Equal("100", Price(host.World, UpgradeType.Health));

        LocalizationManager.Instance!.LoadLanguage("chinese_simplified");
        var max = Find<Text>(host.World, Row(UpgradeType.LaneGoalsShooting) + "/BuyButton/Caption");
        Assert.Equal(("满级", "ChineseSimplified"), (max.Value, max.Font));
        Assert.Empty(Errors(host));
    }
}
