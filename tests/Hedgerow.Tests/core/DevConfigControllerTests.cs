/*
 * Checks what the developer switches do to a real game scene. Start loads a scene, lets the test
 * set switches on the hub's devConfig, and only then runs the first frame, so the game acts on
 * them as it starts. Results are read from saved gold, the hub's run values and label, or the
 * world's time scale.
 */
using Hedgerow.Core;
using Hedgerow.Engine.Hosting;
using Hedgerow.Persistence;
using Hedgerow.Scenes;
using Hedgerow.Tests.Scenes;

namespace Hedgerow.Tests.Core;

public sealed class DevConfigControllerTests : IDisposable
{
    private readonly HeadlessHost host = GameHost.Create();

    public void Dispose()
    {
        host.World.Time.TimeScale = 1f;
        host.Dispose();
    }

    /// <summary>Loads a scene and sets its switches before their first activation.</summary>
    private CoreController Start(string scene, Action<DevConfigController> set)
    {
        host.World.LoadSceneNow(scene);
        var hub = CoreController.Find(host.World)!;
        set(hub.devConfig!);
        // This frame must follow the switch changes, since the components act on them when first
        // activated.
        host.Step();
        return hub;
    }

    [Fact]
    public void FreeDaisiesAreCreditedAtEveryStartOfARun()
    {
        SaveHandler.SaveGold(250);

        var hub = Start(GameScenes.Gameplay, d => d.gimmeSomeDaisies = true);
        // The saved 250 plus a credit of 10000 gives 10250; the run's own holder starts from
        // nothing and shows the 10000 alone.
        Assert.Equal(10250, SaveHandler.GetGold());
        Assert.Equal(10000, hub.currentRunValuesHolder!.gold);
        Assert.Equal("10250", hub.goldController!.goldValue!.Value);

        // A second load credits again on top of the saved total: 10250 + 10000 = 20250.
        Start(GameScenes.Gameplay, d => d.gimmeSomeDaisies = true);
        Assert.Equal(20250, SaveHandler.GetGold());
    }

    [Fact]
    public void FreeDaisiesAreNotCreditedInTheMenu()
    {
        SaveHandler.SaveGold(250);

        Start(GameScenes.Menu, d => d.gimmeSomeDaisies = true);

        Assert.Equal(250, SaveHandler.GetGold());
    }

    [Fact]
    public void ShippedScenesHaveEverySwitchOff()
    {
        foreach (var scene in new[] { GameScenes.Menu, GameScenes.Gameplay })
        {
            // The empty action leaves the switches as the scene sets them, so the values read are
            // the scene's own.
            var dev = Start(scene, _ => { }).devConfig!;
            Assert.False(dev.disableLevelUp || dev.disableDeath || dev.triggerStatusEffectsAlways || dev.increaseSpeed
                || dev.singleEnemyKill || dev.quickDeath || dev.disableBoss || dev.gimmeSomeDaisies
                || dev.makeAllSkillsAvailable || dev.allCharactersUnlocked || dev.doEverythingOnLaneOne
                || dev.isFixedEnemySpawnInterval || dev.setStartingLevel);
            Assert.Equal(1f, host.World.Time.TimeScale);
        }

        Assert.Equal(0, SaveHandler.GetGold());
    }

    [Fact]
    public void SpeedSwitchSetsTheTimeScale()
    {
        Start(GameScenes.Gameplay, d =>
        {
            d.increaseSpeed = true;
            d.speed = 5f;
        });

        Assert.Equal(5f, host.World.Time.TimeScale);
    }
}
