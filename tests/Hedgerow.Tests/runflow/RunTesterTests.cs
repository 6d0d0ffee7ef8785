/*
 * Tests the run tester, which spends saved gold on upgrades at a new game and, with the playtest
 * option set, mutes the game and steers the hero. The purchase tests write gold and levels to the
 * save before the scene loads, call the tester directly and read the save and the log back. The
 * playtest tests set the option at load and let the game clock run. The key and name arrays share
 * their order with the P and A positions in the test data, so they must change together.
 */
using Hedgerow.Core;
using Hedgerow.Core.Configs;
using Hedgerow.Engine.Platform;
using Hedgerow.Persistence;
using Hedgerow.Tests.Battlefield;
using Hedgerow.Tests.Enemies;

namespace Hedgerow.Tests.RunFlow;

public sealed class RunTesterTests
{
    // The permanent upgrades in their purchase order, then the skill animals in theirs.
    private static readonly string[] PermanentKeys =
    [
        SaveHandler.HealthLevelKey, SaveHandler.DamageLevelKey, SaveHandler.AttackSpeedLevelKey,
        SaveHandler.LaneGoalsShootingLevelKey, SaveHandler.DaisyIncreaseLevelKey, SaveHandler.MaxSkillsUnlockablePerRunLevelKey,
    ];

    /// <summary>
    /// Position i is named "A" + i in the cases. The bomb must stay first, because the test gives
    /// its own starting level to index 0 only.
    /// </summary>
    private static readonly string[] AnimalKeys =
    [
        SaveHandler.SkillBombLevelKey, SaveHandler.SkillLaneStompLevelKey, SaveHandler.SkillColumnDamageLevelKey,
        SaveHandler.SkillFrequencyBoostLevelKey, SaveHandler.SkillLightningStrikeLevelKey, SaveHandler.SkillStatusDealerLevelKey,
    ];

    /// <summary>
    /// Runs parallel to PermanentKeys: entry i is the name logged when key i is bought.
    /// </summary>
    private static readonly string[] PermanentNames = ["Health", "Damage", "AttackSpeed", "LaneGoalsShooting", "DaisyIncrease", "MaxSkillsUsablePerRun"];

    /// <summary>
    /// Every permanent upgrade starts at <paramref name="permanentLevel"/>, the bomb at <paramref name="bombLevel"/>
    /// and the other animals at 0; <paramref name="raised"/> names, by position (P0..P5, A0..A5), what goes up one level.
    /// </summary>
    [Theory]
    [InlineData(150, 0, 0, 50, "P0")]
    [InlineData(100, 0, 0, 0, "P0")]
    [InlineData(99, 0, 0, 99, "")]
    [InlineData(700, 5, 0, 100, "A0 A1 A2")]
    [InlineData(200, 5, 5, 0, "A1")]
    [InlineData(100_000, 0, 0, 98_200, "P0 P1 P2 P3 P4 P5 A0 A1 A2 A3 A4 A5")]
    [InlineData(10_000, 4, 4, 0, "P0 P1 P2 P3 P4 P5 A1 A2")]
    public void NewGamePurchasesBuyOneLevelEachInOrderWhileTheDaisiesLast(int gold, int permanentLevel, int bombLevel, int goldAfter, string raised)
    {
        // A first permanent level costs 100 and a first animal level 200, so buying all twelve
        // takes 600 + 1,200 = 1,800 of 100,000. Permanent upgrades at level 5 are passed over. In
        // the 10,000 case the six permanent levels take 9,600; the bomb's fifth level is beyond
        // the 400 left, yet the next two animals are still bought, so an unaffordable item does
        // not end the round.
        using var scene = FieldScene.Load(beforeLoad: () =>
        {
            SaveHandler.SaveGold(gold);
            foreach (var key in PermanentKeys)
            {
                SaveHandler.SaveValue(key, permanentLevel);
            }

            SaveHandler.SaveSkillBombLevel(bombLevel);
        });

        scene.Hub.runTester!.CheckAndUnlockUpgrades();

        Assert.Equal(goldAfter, SaveHandler.GetGold());
        var expectedLines = new List<string>();
        for (var i = 0; i < PermanentKeys.Length; i++)
        {
            // A plain substring search is enough while positions have one digit; with more than
            // ten entries "P1" would also match "P10".
            var up = raised.Contains("P" + i, StringComparison.Ordinal);
            Assert.Equal(permanentLevel + (up ? 1 : 0), SaveHandler.GetValue(PermanentKeys[i], 0));
            if (up)
            {
                expectedLines.Add("Upgradeded between runs: " + PermanentNames[i]);
            }
        }

        for (var i = 0; i < AnimalKeys.Length; i++)
        {
            var start = i == 0 ? bombLevel : 0;
            Assert.Equal(start + (raised.Contains("A" + i, StringComparison.Ordinal) ? 1 : 0), SaveHandler.GetValue(AnimalKeys[i], 0));
        }

        // Only permanent purchases are expected here, so a line with this prefix for an animal
        // would fail the comparison, as would a changed order.
        var purchaseLines = scene.Host.Log.Lines.Where(l => l.Message.StartsWith("Upgradeded", StringComparison.Ordinal)).ToList();
        Assert.All(purchaseLines, l => Assert.Equal(LogLevel.Information, l.Level));
        Assert.Equal(expectedLines, purchaseLines.Select(l => l.Message));
        scene.AssertNoErrorLine();
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(-7)]
    [InlineData(5)]
    public void AnimalLevelWithoutAPriceBuysNothingAndPaysNothing(int savedLevel)
    {
        using var scene = FieldScene.Load(beforeLoad: () => SaveHandler.SaveGold(5000));

        // With 5,000 gold in the save, a refusal comes from the level having no price and not from
        // a lack of daisies.
        Assert.False(scene.Hub.runTester!.UpgradeSkill(savedLevel));
        Assert.Equal(5000, SaveHandler.GetGold());
    }

    [Fact]
    public void DriverNeverActivatedStillBuysAtTheTuningPrices()
    {
        using var scene = FieldScene.Load(beforeLoad: () => SaveHandler.SaveGold(250));
        // The price is changed after loading and equals the gold exactly. At the usual 100, two
        // upgrades would be bought and 50 left over, so a balance of 0 shows that the tuning was
        // read at the time of purchase.
        scene.Config.playerConfig.costLevelOne = 250;
        var driver = scene.Hub.runTester!;
        var fresh = new Hedgerow.Engine.GameObject(scene.World, "SpareDriver");
        // Switched off before the component is added, so the tester gets no activation in which to
        // prepare anything.
        fresh.SetActive(false);
        var idle = fresh.AddComponent(new Hedgerow.RunFlow.RunTester());

        idle.CheckAndUnlockUpgrades();

        Assert.NotSame(driver, idle);
        Assert.Equal(0, SaveHandler.GetGold());
        Assert.Equal(1, SaveHandler.GetPlayerLevelHealth());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PlaytestMutesTheGameAndSendsTheHeroToTheBusiestLaneOnceASecond(bool playtest)
    {
        // The hero does not shoot, so the rats that decide the busiest lane are not shot away.
        using var scene = FieldScene.Load(heroShoots: false, options: o =>
        {
            if (playtest)
            {
                o.Set(GameRunOptions.Playtest, "true");
            }
        });
        var start = scene.Movement.GetCurrentLane()!.GetLaneNumber();
        Assert.Equal(playtest, scene.Host.Audio.MutedAll);

        // An empty field: the hero stays where it is.
        scene.Host.StepSeconds(1.5f);
        Assert.Equal(start, scene.Movement.GetCurrentLane()!.GetLaneNumber());

        // One rat on lane 1 against two on lane 4 makes lane 4 the busiest; the one-second step
        // then leaves room for one look at the field.
        scene.Spawn(EnemyType.RatBlack, 1);
        scene.Spawn(EnemyType.RatBlack, 4);
        scene.Spawn(EnemyType.RatBlack, 4);
        scene.Host.StepSeconds(1f);

        Assert.Equal(playtest ? 4 : start, scene.Movement.GetCurrentLane()!.GetLaneNumber());
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void PlaytestSwitchHoldsAcrossTheReloadThatStartsTheNextRun()
    {
        using var scene = FieldScene.Load(options: o => o.Set(GameRunOptions.Playtest, "true"));

        scene.World.LoadSceneNow(Hedgerow.Scenes.GameScenes.Gameplay);

        // The hub is looked up in the world after the reload, so the flag read belongs to the new
        // run's hub.
        Assert.True(CoreController.Find(scene.World)!.runTester!.enablePlaytest);
    }
}
