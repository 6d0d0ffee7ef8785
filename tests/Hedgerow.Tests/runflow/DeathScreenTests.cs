/*
 * Follows a run from the farm's fall to what comes next: slow motion, transition, paused screen,
 * then a new game or the menu. Tests bring the farm down with huge damage and step the host
 * through the timed phases, or call NewGame directly when the timing does not matter. A new game
 * appends one row to the run log, spends saved gold on upgrades and reloads the gameplay scene,
 * while going back to the menu does neither of the first two. The run counter is static and shared
 * by the tests, so it is reset around each one.
 */
using System.Text;
using Hedgerow.Core;
using Hedgerow.Core.Configs;
using Hedgerow.Engine;
using Hedgerow.Engine.Platform;
using Hedgerow.Engine.Rendering;
using Hedgerow.Persistence;
using Hedgerow.RunFlow;
using Hedgerow.Scenes;
using Hedgerow.Tests.Battlefield;
using Hedgerow.Tests.Enemies;
using Hedgerow.Tests.Menu;

namespace Hedgerow.Tests.RunFlow;

public sealed class DeathScreenTests : IDisposable
{
    private const string Header = DeathScreenController.RunLogHeader + "\n";

    /// <summary>
    /// The counter outlives a scene and a host, and it numbers the log rows. Without the reset here
    /// and in Dispose, the expected first row would not begin with 1.
    /// </summary>
    public DeathScreenTests() => SaveHandler.currentRun = 0;

    public void Dispose() => SaveHandler.currentRun = 0;

    /// <summary>
    /// Prefers the controller the hub refers to, and searches the world by type when there is no
    /// hub or its reference is null.
    /// </summary>
    private static DeathScreenController Death(World world) => CoreController.Find(world)?.deathScreenController ?? world.FindObjectOfType<DeathScreenController>()!;

    private static string LogPath(FieldScene scene) => Path.Combine(scene.Host.DataFolder, DeathScreenController.RunLogFileName);

    private static void Fall(FieldScene scene) => scene.Farm.ReduceHealth(1e6f, BulletType.Default);

    /// <summary>Fells the farm and runs the 3 real seconds of slow motion and the 1.5 s of the transition.</summary>
    private static void FallAndWaitForTheScreen(FieldScene scene)
    {
        Fall(scene);
        // The second entry turning active is the sign that the screen is up. The limit of 5
        // seconds' worth of steps leaves half a second over the 4.5 the sequence takes.
        Assert.True(scene.Host.StepUntil(() => Death(scene.World).entries[1].ActiveSelf, 60 * 5));
    }

    /// <summary>Runs until the run clock shows <paramref name="seconds"/> whole seconds.</summary>
    private static void RunClockTo(FieldScene scene, int seconds) =>
        Assert.True(scene.Host.StepUntil(() => CoreController.Find(scene.World)!.runTimer!.GetTimeInSeconds() >= seconds, 60 * (seconds + 10)));

    /// <summary>Tuning prices nobody can pay, so a new game buys nothing.</summary>
    private static void PricesOutOfReach()
    {
        var config = ConfigManager.Instance!.playerConfig;
        config.costLevelOne = config.costLevelTwo = config.costLevelThree = config.costLevelFour = config.costLevelFive = int.MaxValue;
        config.costSkillAnimalLevelOne = config.costSkillAnimalLevelTwo = config.costSkillAnimalLevelThree = int.MaxValue;
        config.costSkillAnimalLevelFour = config.costSkillAnimalLevelFive = int.MaxValue;
    }

    [Fact]
    public void FallSlowsTheFieldForThreeRealSecondsThenTheTransitionThenShowsTheScreenPausedAndSwept()
    {
        using var scene = FieldScene.Load(beforeLoad: () => SaveHandler.SaveGold(40));
        scene.Host.StepSeconds(2.5f);
        // The rat, like the tagged shot below, gives the sweep something to remove; otherwise the
        // later checks for an empty field would prove less.
        scene.Spawn(EnemyType.RatBlack, 1);
        scene.Hub.currentRunValuesHolder!.damageDealt = 321;
        scene.Hub.goldController!.AddGold(7);
        var shot = new GameObject(scene.World, "Cannonball") { Tag = "EnemyBullet" };
        var hud = MenuFixture.Find(scene.World, "HudCanvas");
        var death = Death(scene.World);
        // Taken before the fall, so it can be compared with both the label and the clock a second
        // later, which shows that the run clock stops.
        var time = scene.Hub.runTimer!.GetFormattedElapsedTime();

        Fall(scene);
        Assert.False(scene.Farm.GameObject.ActiveSelf);
        Assert.False(scene.Hub.touchHandler!.touchUpwards!.ActiveSelf || scene.Hub.touchHandler.touchDownwards!.ActiveSelf);
        Assert.Equal(["1", "321", "7", time], new[] { death.level!.Value, death.damageDealt!.Value, death.goldCollected!.Value, death.runTime!.Value });
        Assert.True(scene.Hub.selectedClassHandler!.GetMonster()!.IsDead);
        Assert.Equal("event:/Music/GameOver", scene.Host.Audio.Instances[^1].EventPath);
        // The fixed step halves together with the time scale, from 0.02 to 0.01, so physics keeps
        // its number of steps per real second during the slow motion.
        Assert.Equal(0.5f, scene.World.Time.TimeScale);
        Assert.Equal(0.01f, scene.World.Time.FixedDeltaTime, 5);
        Assert.Contains(scene.World.FindObjectsOfType<ParticleSystem>(), p => p.GameObject.Name == "FarmFall");

        // A card pick or a level-up landing now cannot end the slow motion early.
        scene.Host.StepSeconds(1f);
        scene.World.Time.TimeScale = 1f;
        scene.Host.Step();
        Assert.Equal(0.5f, scene.World.Time.TimeScale);
        Assert.Equal(time, scene.Hub.runTimer.GetFormattedElapsedTime());

        // With the 1 second and single frame above, this stops just short of 3 real seconds, so
        // slow motion must still hold. It then has 10 steps in which to end.
        scene.Host.StepSeconds(1.9f);
        Assert.Equal(0.5f, scene.World.Time.TimeScale);
        Assert.True(scene.Host.StepUntil(() => scene.World.Time.TimeScale == 1f, 10));
        Assert.Equal(0.02f, scene.World.Time.FixedDeltaTime, 5);
        scene.Host.Step();
        Assert.Equal("Cover", death.transition!.CurrentStateName);
        Assert.All(death.entries, e => Assert.False(e.ActiveSelf));

        // Stops 0.1 seconds before the transition's 1.5 are over, so entries that appear too early
        // fail here. The next wait allows only 10 steps.
        scene.Host.StepSeconds(1.4f);
        Assert.False(death.entries[1].ActiveSelf);
        Assert.True(scene.Host.StepUntil(() => death.entries[1].ActiveSelf, 10));
        Assert.All(death.entries, e => Assert.True(e.ActiveSelf));
        Assert.False(hud.ActiveSelf);
        Assert.Empty(scene.World.FindGameObjectsWithTag("Enemy"));
        Assert.Empty(scene.World.FindGameObjectsWithTag("Bullet"));
        Assert.False(shot.ActiveSelf);
        Assert.Empty(scene.World.FindObjectsOfType<ParticleSystem>());
        Assert.Equal(0f, scene.World.Time.TimeScale);
        // The run's values are back at zero once the screen is shown. The labels were already
        // filled at the fall, before this reset.
        Assert.Equal((0, 0), (scene.Hub.currentRunValuesHolder.gold, scene.Hub.currentRunValuesHolder.damageDealt));
        Assert.Same(death.backButton, scene.World.Ui.Focused);

        // The screen must put the pause back by itself within one step when something else
        // restarts time.
        scene.World.Time.TimeScale = 1f;
        scene.Host.Step();
        Assert.Equal(0f, scene.World.Time.TimeScale);
        scene.AssertNoErrorLine();
    }

    /// <summary>
    /// The run lasts 4 whole seconds in each case. It replaces a saved 3, but a tie with a saved 4
    /// is logged as not exceeding it.
    /// </summary>
    [Theory]
    [InlineData(3, 4, "New longest run time: 4 seconds")]
    [InlineData(4, 4, "Current run time 4 seconds did not exceed longest run time 4 seconds.")]
    [InlineData(9, 9, "Current run time 4 seconds did not exceed longest run time 9 seconds.")]
    public void FallRecordsTheRunAsTheLongestOnlyWhenItBeatsTheSavedOne(int saved, int after, string line)
    {
        using var scene = FieldScene.Load(beforeLoad: () => SaveHandler.SaveLongestRunInSeconds(saved));
        RunClockTo(scene, 4);

        Fall(scene);

        Assert.Equal(after, SaveHandler.GetLongestRunInSeconds());
        Assert.True(scene.Host.Log.Contains(LogLevel.Information, line));
    }

    [Fact]
    public void RunLogGetsItsHeaderOnceAndOneRowPerNewGameNumberedByTheProcessInUtf8WithoutAMark()
    {
        using var scene = FieldScene.Load(heroShoots: false);
        RunClockTo(scene, 42);
        FallAndWaitForTheScreen(scene);
        // Keeps the new game from spending gold on upgrades, so the values in the next row are
        // just those set by this test.
        PricesOutOfReach();
        MenuFixture.Click(scene.Host, MenuFixture.Find(scene.World, "DeathCanvas/DeathBoard/PlayAgainButton"));
        Assert.Equal(GameScenes.Gameplay, scene.World.ActiveSceneName);
        Assert.Equal(1, SaveHandler.currentRun);
        Assert.True(scene.Host.Log.Contains(LogLevel.Information, "SAVED CSV to " + LogPath(scene)));

        // The second run: level 12, 3456 damage, 4:07, 1250 daisies after the new game, some levels and kills.
        SaveHandler.SaveGold(1250);
        SaveHandler.SaveHealthLevel(2);
        SaveHandler.SaveDamageLevel(1);
        SaveHandler.SaveSkillBombLevel(1);
        SaveHandler.SaveValue(SaveHandler.DefeatedRatsKey, 120);
        SaveHandler.SaveValue(SaveHandler.DefeatedEnemiesKey, 388);
        SaveHandler.SaveValue(SaveHandler.DefeatedBossesKey, 1);
        // The new game replaced the scene, so the hub has to be looked up again; the one held by
        // the fixture belongs to the first run.
        var hub = CoreController.Find(scene.World)!;
        hub.devConfig!.setStartingLevel = true;
        hub.devConfig.startingLevel = 12;
        // With no spawning and no shooting, the run itself does not add to the kill counts saved
        // above or to the damage set below.
        hub.enemyGenerator!.StopSpawning();
        hub.playerShootingController!.Enabled = false;
        PricesOutOfReach();
        // 247 seconds are 4 × 60 + 7, which the row shows as 04:07. Prices were raised again just
        // before, so the 1250 daisies stay unspent.
        RunClockTo(scene, 247);
        hub.currentRunValuesHolder!.damageDealt = 3456;
        hub.farmHealthController!.ReduceHealth(1e6f, BulletType.Default);
        Assert.True(scene.Host.StepUntil(() => hub.deathScreenController!.entries[1].ActiveSelf, 60 * 5));
        Assert.Equal("3456", hub.deathScreenController!.damageDealt!.Value);

        // Play again from the keyboard: the focus starts on the way back to the menu.
        MenuFixture.Press(scene.Host, i => i.Navigate(NavigationDirection.Right));
        MenuFixture.Press(scene.Host, i => i.Submit());

        // Reads raw bytes because a text reader would swallow a byte order mark. 0xEF is the first
        // byte of the UTF-8 mark.
        var bytes = File.ReadAllBytes(LogPath(scene));
        Assert.Equal(
            Header
            + "1, 0, 0, 1, , , 00:42,0, 0, 0\n"
            + "2, 1250, 3456, 12, Health Level 2|Damage Level 1, Bomb Level 1, 04:07,120, 388, 1\n",
            new UTF8Encoding(false).GetString(bytes));
        Assert.NotEqual(0xEF, bytes[0]);
        Assert.Equal(2, SaveHandler.currentRun);
        scene.AssertNoErrorLine();
    }

    /// <summary>
    /// Null means no file, the one case that gets a header. An existing empty file gets only the
    /// row, and an older header with its rows is kept as it stands.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("Run, All_Daisies\n7, 0, 0, 1, , , 00:03,0, 0, 0\n")]
    public void RowGoesAfterWhatTheFileHoldsAndTheHeaderOnlyIntoANewFile(string? before)
    {
        using var scene = FieldScene.Load(heroShoots: false);
        if (before is not null)
        {
            File.WriteAllText(LogPath(scene), before);
        }

        RunClockTo(scene, 1);
        Fall(scene);
        // Called straight after the fall, without waiting for the screen: the row is written all
        // the same.
        Death(scene.World).NewGame();

        Assert.Equal((before ?? Header) + "1, 0, 0, 1, , , 00:01,0, 0, 0\n", File.ReadAllText(LogPath(scene)));
    }

    [Fact]
    public void SecondPressBeforeTheReloadBuysNothingMoreAndWritesNoSecondRow()
    {
        using var scene = FieldScene.Load(heroShoots: false, beforeLoad: () => SaveHandler.SaveGold(250));
        FallAndWaitForTheScreen(scene);
        var again = MenuFixture.Find(scene.World, "DeathCanvas/DeathBoard/PlayAgainButton");
        // Focusing the button first makes the submit hit the same button as the click, so one
        // frame carries two requests for a new game.
        scene.World.Ui.SetFocused(again);

        // Clicked and submitted in the same frame.
        scene.Host.Input.Click(MenuFixture.Middle(again));
        scene.Host.Input.Submit();
        scene.Host.Step();

        Assert.Single(File.ReadAllLines(LogPath(scene)).Skip(1));
        // One round of purchases takes 100 for health and 100 for damage from the 250, leaving 50.
        Assert.Equal((50, 1, 1), (SaveHandler.GetGold(), SaveHandler.GetPlayerLevelHealth(), SaveHandler.GetPlayerLevelDamage()));
        Assert.Equal(1, SaveHandler.currentRun);
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void RunLogThatCannotBeWrittenIsAnErrorAndTheNewRunStartsWithThePurchasesMade()
    {
        using var scene = FieldScene.Load(heroShoots: false, beforeLoad: () => SaveHandler.SaveGold(100));
        // A directory occupying the log's path makes opening it as a file fail.
        Directory.CreateDirectory(LogPath(scene));
        var oldHub = scene.Hub;
        Fall(scene);

        Death(scene.World).NewGame();
        scene.Host.Step();

        var error = Assert.Single(scene.Host.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains(DeathScreenController.RunLogFileName, error.Message, StringComparison.Ordinal);
        Assert.False(scene.Host.Log.Contains(LogLevel.Information, "SAVED CSV"));
        // The old hub being gone while another is found shows that the scene was reloaded despite
        // the failed write.
        Assert.True(oldHub.IsGone);
        Assert.NotNull(CoreController.Find(scene.World));
        Assert.Equal((0, 1), (SaveHandler.GetGold(), SaveHandler.GetPlayerLevelHealth()));
    }

    /// <summary>
    /// The driver is the hub's run tester. Removed, it leaves the 100 gold untouched; merely
    /// inactive since before the start, it still buys health level 1 for exactly 100.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 100)]
    [InlineData(true, 1, 0)]
    public void NewGameWithoutADriverBuysNothingAndWithOneNeverActivatedBuysAtTheTuningPrices(bool driverInScene, int health, int gold)
    {
        using var scene = FieldScene.Load(heroShoots: false, beforeLoad: () => SaveHandler.SaveGold(100), beforeStart: s =>
        {
            if (driverInScene)
            {
                s.Hub.runTester!.GameObject.SetActive(false);
            }
            else
            {
                s.World.DestroyImmediate(s.Hub.runTester!.GameObject);
            }
        });
        Fall(scene);

        Death(scene.World).NewGame();

        Assert.Equal((health, gold), (SaveHandler.GetPlayerLevelHealth(), SaveHandler.GetGold()));
        // Header plus one row: the log is written whether or not there is a driver to buy
        // upgrades.
        Assert.Equal(2, File.ReadAllLines(LogPath(scene)).Length);
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void BackToTheMenuFromTheScreenWritesNoRowBuysNothingAndLeavesTheDaisies()
    {
        using var scene = FieldScene.Load(heroShoots: false, beforeLoad: () => SaveHandler.SaveGold(5000));
        FallAndWaitForTheScreen(scene);

        // Submit alone is enough, because the screen opens with the focus on its back button.
        MenuFixture.Press(scene.Host, i => i.Submit());

        Assert.Equal(GameScenes.Menu, scene.World.ActiveSceneName);
        Assert.Equal(1f, scene.World.Time.TimeScale);
        Assert.False(File.Exists(LogPath(scene)));
        Assert.Equal((5000, 0), (SaveHandler.GetGold(), SaveHandler.GetPlayerLevelHealth()));
        Assert.Equal(0, SaveHandler.currentRun);
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void InAPlaytestTheFallLogsTheRunsDamageAndStartsTheNextRunAtOnce()
    {
        using var scene = FieldScene.Load(heroShoots: false, options: o => o.Set(GameRunOptions.Playtest, "true"));
        RunClockTo(scene, 2);
        scene.Hub.currentRunValuesHolder!.damageDealt = 77;
        var oldHub = scene.Hub;

        // Nothing but the fall and one step is needed here: a playtest skips the slow motion, the
        // screen and its music, and nobody presses a button.
        Fall(scene);
        scene.Host.Step();

        Assert.True(oldHub.IsGone);
        Assert.Equal(Header + "1, 0, 77, 1, , , 00:02,0, 0, 0\n", File.ReadAllText(LogPath(scene)));
        Assert.DoesNotContain(scene.Host.Audio.Instances, i => i.EventPath == "event:/Music/GameOver");
        Assert.Equal(1f, scene.World.Time.TimeScale);
        Assert.True(CoreController.Find(scene.World)!.runTester!.enablePlaytest);
        scene.AssertNoErrorLine();
    }
}
