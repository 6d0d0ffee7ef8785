/*
 * Checks the splash screen's hand-over: how long CrossFadeHandler keeps the splash up, whether it
 * fades, and whether it then loads a named scene, enables an object or falls back to the menu.
 * Load builds a small headless world around a handler made by the test, and the test then moves
 * time on with StepSeconds. Times are probed just before and just after the expected moment, so a
 * delay that is too short fails as surely as one too long. The last test instead runs the game's
 * registered splash scene through GameHost.
 */
using Hedgerow.Engine;
using Hedgerow.Engine.Hosting;
using Hedgerow.Engine.Platform;
using Hedgerow.Engine.Rendering;
using Hedgerow.Menu.Logo;
using Hedgerow.Scenes;
using Hedgerow.Tests.Scenes;

namespace Hedgerow.Tests.Menu;

public sealed class CrossFadeHandlerTests
{
    private const string Splash = "SplashTest";
    private const string Target = "Target";

    /// <summary>
    /// A splash whose animator records when "Start" arrives, built by <paramref name="make"/>
    /// (given the object to enable), beside two small scenes it may lead to: the menu and "Target".
    /// </summary>
    private static (HeadlessHost Host, Animator Fade, GameObject Hidden) Load(Func<GameObject, CrossFadeHandler> make)
    {
        var host = new HeadlessHost();
        host.World.ThrowOnHookFailure = true;
        host.World.RegisterScene(GameScenes.Menu, w => _ = new GameObject(w, "MenuMarker"));
        host.World.RegisterScene(Target, w => _ = new GameObject(w, "TargetMarker"));
        // Both variables are filled by the scene builder below, not here. The builder has to have
        // run by the time LoadSceneNow returns, because the return statement hands them out as
        // non-null.
        Animator? fade = null;
        GameObject? hidden = null;
        host.World.RegisterScene(Splash, w =>
        {
            hidden = new GameObject(w, "Hidden");
            // The object starts inactive, so finding it active later can only mean that the splash
            // enabled it.
            hidden.SetActive(false);
            var splash = new GameObject(w, "Splash");
            fade = splash.AddComponent(new Animator());
            // The looping state holds until the "Start" trigger arrives. The current state's name
            // therefore tells a test whether the fade has begun.
            fade.AddState("Shown", 1f, loop: true);
            fade.AddState("FadeOut", 1f);
            fade.AddTransition("Shown", "Start", "FadeOut");
            splash.AddComponent(make(hidden));
        });
        host.World.LoadSceneNow(Splash);
        return (host, fade!, hidden!);
    }

    [Fact]
    public void WithTheDefaultsTheSplashShowsThreeSecondsFadesThreeAndLoadsItsSceneEvenFromTimeScaleZero()
    {
        var (host, fade, _) = Load(_ => new CrossFadeHandler { SceneToLoadAfterwards = Target });
        using var __ = host;
        // Time stands still when the splash begins, as it might after leaving a paused scene. The
        // timings below must still come out right.
        host.World.Time.TimeScale = 0f;

        // The running totals are 2.95, 3.05, 5.95 and 6.05 seconds. The first pair brackets the
        // end of the three-second showing, the second pair the end of the three-second fade that
        // follows it.
        host.StepSeconds(2.95f);
        Assert.Equal(("Shown", Splash), (fade.CurrentStateName, host.World.ActiveSceneName));
        host.StepSeconds(0.1f);
        Assert.Equal("FadeOut", fade.CurrentStateName);
        host.StepSeconds(2.9f);
        Assert.Equal(Splash, host.World.ActiveSceneName);
        host.StepSeconds(0.1f);
        Assert.Equal(Target, host.World.ActiveSceneName);
        Assert.Equal(0, host.Log.Count(LogLevel.Error));
    }

    [Fact]
    public void WithoutTheFadeTheTargetFollowsTheShowingAloneAndTheAnimatorGetsNoTrigger()
    {
        // With the fade prevented only the one-second showing counts, so the scene must change
        // between 0.95 and 1.05 seconds.
        var (host, fade, _) = Load(_ => new CrossFadeHandler { SceneToLoadAfterwards = Target, PreventFadeOut = true, SecondsUntilAutomaticHide = 1f });
        using var __ = host;
        host.StepSeconds(0.95f);
        Assert.Equal(Splash, host.World.ActiveSceneName);

        host.StepSeconds(0.1f);

        Assert.Equal(Target, host.World.ActiveSceneName);
        // The trigger is looked at after the scene change, through the reference kept from Load.
        // It shows that the fade was left out altogether, not merely cut short.
        Assert.False(fade.IsTriggerSet("Start"));
        Assert.Equal(0, host.Log.Count(LogLevel.Error));
    }

    [Fact]
    public void ANamedSceneWinsOverTheObjectAndWithoutOneTheObjectIsActivated()
    {
        // Both destinations are set, so the outcome shows which one has precedence. The showing
        // time is left at its default of three seconds, which 3.1 seconds just passes.
        var (both, _, hiddenInBoth) = Load(h => new CrossFadeHandler { SceneToLoadAfterwards = Target, ObjectToEnableAfterwards = h, PreventFadeOut = true });
        using (both)
        {
            both.StepSeconds(3.1f);
            Assert.Equal(Target, both.World.ActiveSceneName);
            // The splash scene is no longer the active one here, but the kept reference still
            // tells whether the object was enabled on the way out.
            Assert.False(hiddenInBoth.ActiveSelf);
            Assert.Equal(0, both.Log.Count(LogLevel.Error));
        }

        var (objectOnly, _, hidden) = Load(h => new CrossFadeHandler { ObjectToEnableAfterwards = h, PreventFadeOut = true });
        using (objectOnly)
        {
            objectOnly.StepSeconds(3.1f);
            Assert.True(hidden.ActiveSelf);
            // Enabling an object is a complete ending in itself: the splash scene stays active and
            // the menu fallback is not used.
            Assert.Equal(Splash, objectOnly.World.ActiveSceneName);
            Assert.Equal(0, objectOnly.Log.Count(LogLevel.Error));
        }
    }

    [Theory]
    [InlineData("NoSuchScene", true)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void ASplashWithAnUnknownSceneOrNowhereToGoLeadsToTheMenu(string? scene, bool warns)
    {
        // The three rows share one ending, the menu, but differ in the log. A name that is not
        // registered is reported with a warning containing that name, while an empty or null name
        // is an ordinary case and leaves no such warning.
        var (host, _, _) = Load(_ => new CrossFadeHandler { SceneToLoadAfterwards = scene, PreventFadeOut = true });
        using var __ = host;

        host.StepSeconds(3.1f);

        Assert.Equal(GameScenes.Menu, host.World.ActiveSceneName);
        Assert.Equal(warns, host.Log.Contains(LogLevel.Warning, "NoSuchScene"));
        Assert.Equal(0, host.Log.Count(LogLevel.Error));
    }

    [Fact]
    public void ASplashThatWaitsForAPressStaysUntilTheFirstPressThenLeadsOn()
    {
        var (host, fade, _) = Load(_ => new CrossFadeHandler { HideWithButtonPress = true, SceneToLoadAfterwards = Target, FadeOutSecond = 1f });
        using var __ = host;
        // Ten seconds is well past the default three-second showing, so this proves that the timer
        // does not end a splash that waits for a press.
        host.StepSeconds(10f);
        Assert.Equal(("Shown", Splash), (fade.CurrentStateName, host.World.ActiveSceneName));

        host.Input.Submit();
        host.Step();
        // The second press falls inside the running one-second fade. It must not cut the fade
        // short: 0.9 seconds later the splash is still active, and the target follows within the
        // next 0.2.
        host.Input.Submit();
        host.StepSeconds(0.9f);
        Assert.Equal(("FadeOut", Splash), (fade.CurrentStateName, host.World.ActiveSceneName));
        host.StepSeconds(0.2f);

        Assert.Equal(Target, host.World.ActiveSceneName);
        Assert.Equal(0, host.Log.Count(LogLevel.Error));
    }

    [Fact]
    public void TheGamesSplashLeadsToTheMenuWithoutAnError()
    {
        using var host = GameHost.Load(GameScenes.Splash);

        // StepUntil gives up after 600 frames, about ten seconds at sixty frames a second. A
        // splash that never leads on fails here instead of hanging the run.
        Assert.True(host.StepUntil(() => host.World.ActiveSceneName == GameScenes.Menu, maxFrames: 600));
        // One more frame runs with the menu active, so errors from its first frame are counted
        // too.
        host.Step();
        Assert.Equal(0, host.Log.Count(LogLevel.Error));
    }
}
