/*
 * Loads the menu and gameplay scenes on a headless host and checks what their hub offers: both
 * carry the tuning and device settings, but only gameplay has the state of a run. GameHost makes
 * failing hooks fail the test.
 */
using Hedgerow.Core;
using Hedgerow.Core.Configs;
using Hedgerow.Scenes;

namespace Hedgerow.Tests.Scenes;

public sealed class GameScenesTests
{
    [Theory]
    [InlineData(GameScenes.Menu)]
    [InlineData(GameScenes.Gameplay)]
    public void SceneLoadsQuietlyWithHubAndTuning(string scene)
    {
        using var host = GameHost.Load(scene);
        // Loading runs creation hooks only; the steps let first activations run too, so the empty
        // log below covers both.
        host.StepFrames(3);

        var hub = CoreController.Find(host.World);
        Assert.NotNull(hub);
        Assert.Equal("Core", hub.GameObject.Tag);
        Assert.NotNull(hub.devConfig);
        Assert.NotNull(hub.deviceConfiguration);
        // A sample value that shows the tuning has been loaded.
        Assert.Equal(350f, ConfigManager.Instance!.bossRatKing.maxHealth);
        Assert.Equal(60, host.App.TargetFrameRate);
        Assert.Empty(host.Log.Lines);
    }

    [Fact]
    public void GameplayHubReachesTheRunState()
    {
        using var host = GameHost.Load(GameScenes.Gameplay);
        host.Step();

        var hub = CoreController.Find(host.World)!;
        Assert.NotNull(hub.currentRunValuesHolder);
        Assert.NotNull(hub.cardSaveHandler);
        Assert.Equal(1, hub.cardSaveHandler.enemiesHitByBullet);
        Assert.Equal(1, hub.cardSaveHandler.currentRunStatusDealerEnemiesToDoStatusTo);
        Assert.NotNull(hub.goldController);
        Assert.Equal("00:00", hub.runTimer!.GetFormattedElapsedTime());
    }

    [Fact]
    public void MenuHubHasNoRunState()
    {
        // No step is needed: the run state is already absent after creation.
        using var host = GameHost.Load(GameScenes.Menu);

        var hub = CoreController.Find(host.World)!;
        Assert.Null(hub.currentRunValuesHolder);
        Assert.Null(hub.goldController);
        Assert.Null(hub.runTimer);
    }
}
