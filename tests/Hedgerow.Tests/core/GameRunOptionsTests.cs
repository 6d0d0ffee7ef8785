/*
 * Checks that run options set on the world reach the developer switches and the touch flag of the
 * scenes loaded afterwards. Options go in before the first load; each scene's hub is then looked
 * up and its switches read. Bad names or values must leave the defaults in place and log one
 * warning that names the option.
 */
using Hedgerow.Core;
using Hedgerow.Engine.Platform;
using Hedgerow.Scenes;
using Hedgerow.Tests.Scenes;

namespace Hedgerow.Tests.Core;

public sealed class GameRunOptionsTests
{
    [Fact]
    public void OptionsSetTheSwitchesAndTheTouchFlagOfEverySceneLoadedAfterThem()
    {
        using var host = GameHost.Create();
        host.World.Options.Set("dev.increaseSpeed", "true");
        host.World.Options.Set("dev.speed", "2.5");
        host.World.Options.Set("dev.startingLevel", "4");
        host.World.Options.Set(GameRunOptions.Touch, "");
        host.World.LoadSceneNow(GameScenes.Gameplay);
        host.Step();

        // Each load brings a new hub with its own devConfig, so the options have to be applied
        // again per scene, not once at startup.
        foreach (var next in new[] { GameScenes.Menu, GameScenes.Gameplay })
        {
            host.World.LoadScene(next);
            // LoadScene, unlike LoadSceneNow, is given frames to take effect before the active
            // scene is checked.
            host.StepFrames(2);

            var hub = CoreController.Find(host.World)!;
            Assert.Equal(next, host.World.ActiveSceneName);
            Assert.True(hub.devConfig!.increaseSpeed);
            Assert.Equal(4, hub.devConfig.startingLevel);
            Assert.Equal(2.5f, host.World.Time.TimeScale);
            Assert.True(hub.deviceConfiguration!.IsMobile());
        }

        host.World.Time.TimeScale = 1f;
        Assert.Empty(host.Log.Lines);
    }

    /// <summary>
    /// NaN is listed because float parsing accepts it, so it needs a refusal of its own.
    /// </summary>
    [Theory]
    [InlineData("dev.nonsense", "true", "there is no developer switch \"nonsense\"")]
    [InlineData("dev.increaseSpeed", "yes", "\"yes\" is not true or false")]
    [InlineData("dev.speed", "fast", "\"fast\" is not a number")]
    [InlineData("dev.speed", "NaN", "\"NaN\" is not a number")]
    [InlineData("dev.startingLevel", "2.5", "\"2.5\" is not a whole number")]
    public void AnUnknownSwitchOrABadValueIsLeftOutWithAWarningNamingIt(string name, string value, string reason)
    {
        using var host = GameHost.Create();
        host.World.Options.Set(name, value);
        host.World.LoadSceneNow(GameScenes.Gameplay);
        host.Step();

        var dev = CoreController.Find(host.World)!.devConfig!;
        Assert.False(dev.increaseSpeed);
        // 5 and 1 are the switches' defaults, which a refused option must leave untouched.
        Assert.Equal(5f, dev.speed);
        Assert.Equal(1, dev.startingLevel);
        var line = Assert.Single(host.Log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains($"Run option \"{name}\": {reason}", line.Message);
    }
}
