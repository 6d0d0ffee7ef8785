/*
 * Drives the pause screen through input actions, keyboard navigation and pointer clicks, and
 * watches the time scale, the visible objects and the focus. Pausing sets the time scale to 0 and
 * hides the touch buttons, and resuming sets it to 1. Cancel first closes the settings and only
 * then resumes. The remaining tests cover states that refuse a pause, touch devices, and leaving
 * for the menu, which must record the longest run without logging or buying anything.
 */
using Hedgerow.Core.Configs;
using Hedgerow.Engine;
using Hedgerow.Persistence;
using Hedgerow.RunFlow;
using Hedgerow.Scenes;
using Hedgerow.Tests.Battlefield;
using Hedgerow.Tests.Menu;

namespace Hedgerow.Tests.RunFlow;

public sealed class PauseScreenTests
{
    private const string Pause = PauseScreenController.PauseAction;
    private const string Cancel = PauseScreenController.CancelAction;

    private static PauseScreenController Screen(FieldScene scene) => scene.World.FindObjectOfType<PauseScreenController>()!;

    /// <summary>
    /// Queues the given actions before a single step, so they arrive in the same frame. Separate
    /// calls put them in separate frames.
    /// </summary>
    private static void Press(FieldScene scene, params string[] actions)
    {
        foreach (var action in actions)
        {
            scene.Host.Input.Press(action);
        }

        scene.Host.Step();
    }

    /// <summary>
    /// Looks at the whole hierarchy, so a button that is itself active but sits under a hidden
    /// parent counts as not shown.
    /// </summary>
    private static bool Shown(GameObject? obj) => obj!.ActiveInHierarchy;

    [Fact]
    public void ActionsPauseOpenTheSettingsStepBackAndResumeWithTheirFocusAndTheTouchButtons()
    {
        using var scene = FieldScene.Load(heroShoots: false);
        var pause = Screen(scene);
        var touch = scene.Hub.touchHandler!;
        var ui = scene.World.Ui;
        Assert.False(Shown(pause.background) || Shown(pause.resumeButton) || Shown(pause.settingsPanel));

        Press(scene, Pause);
        Assert.Equal(0f, scene.World.Time.TimeScale);
        Assert.True(Shown(pause.background) && Shown(pause.resumeButton) && Shown(pause.settingsButton) && Shown(pause.backButton));
        Assert.False(Shown(touch.touchUpwards) || Shown(touch.touchDownwards));
        Assert.Same(pause.resumeButton, ui.Focused);

        // The settings button through the keyboard: down once, then submit.
        MenuFixture.Press(scene.Host, i => i.Navigate(Hedgerow.Engine.Platform.NavigationDirection.Down));
        MenuFixture.Press(scene.Host, i => i.Submit());
        Assert.True(Shown(pause.settingsPanel) && Shown(pause.background));
        Assert.False(Shown(pause.resumeButton));
        Assert.Same(pause.settingsInitialButtonSelected, ui.Focused);

        // Cancel in the settings goes back one level only: the pause buttons and their focus
        // return, while time stays stopped.
        Press(scene, Cancel);
        Assert.False(Shown(pause.settingsPanel));
        Assert.True(Shown(pause.resumeButton));
        Assert.Same(pause.resumeButton, ui.Focused);
        Assert.Equal(0f, scene.World.Time.TimeScale);

        // Both actions in one frame (Escape is both) toggle once.
        Press(scene, Pause, Cancel);
        Assert.Equal(1f, scene.World.Time.TimeScale);
        Assert.False(Shown(pause.background) || Shown(pause.resumeButton));
        Assert.True(Shown(touch.touchUpwards) && Shown(touch.touchDownwards));
        Assert.Null(ui.Focused);
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void PointerPausesWithTheRunsPauseButtonAndResumesWithResumeAlwaysAtFullSpeed()
    {
        using var scene = FieldScene.Load(heroShoots: false);
        // Starts at five times the speed to show that resuming sets 1 and does not restore the
        // speed from before the pause.
        scene.World.Time.TimeScale = 5f;
        var pause = Screen(scene);

        MenuFixture.Click(scene.Host, MenuFixture.Find(scene.World, "HudCanvas/PauseButton"));
        Assert.Equal(0f, scene.World.Time.TimeScale);
        MenuFixture.Click(scene.Host, pause.resumeButton!);

        Assert.Equal(1f, scene.World.Time.TimeScale);
        Assert.False(Shown(pause.background));
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void PauseDuringTheOpeningFreezesItAndResumingGoesOnWhereItStood()
    {
        using var scene = FieldScene.Load(opening: true);
        // Half of the opening's roughly 3 seconds pass before the pause. The 10 paused seconds
        // would finish it if they counted. After resuming, 1.4 seconds more make 2.9, still too
        // early for shooting, which must then start within 12 steps.
        scene.Host.StepSeconds(1.5f);

        Press(scene, Pause);
        scene.Host.StepSeconds(10f);
        Assert.False(scene.Shooting.Enabled);
        Press(scene, Pause);

        scene.Host.StepSeconds(1.4f);
        Assert.False(scene.Shooting.Enabled);
        Assert.True(scene.Host.StepUntil(() => scene.Shooting.Enabled, 12));
        scene.AssertNoErrorLine();
    }

    [Theory]
    [InlineData("tutorial")]
    [InlineData("fallen farm")]
    [InlineData("card deal")]
    public void PressesAreRefusedWhileTheTutorialIsShownTheCardsAreDealtOrTheFarmHasFallen(string state)
    {
        using var scene = FieldScene.Load(heroShoots: false);
        switch (state)
        {
            case "tutorial":
                scene.Hub.tutorialController!.Show();
                break;
            case "card deal":
                // 50 points are exactly what level 1 needs, so this gains a level and opens the
                // card deal.
                scene.Hub.playerExperienceController!.AddExperience(50);
                break;
            default:
                scene.Farm.ReduceHealth(1e6f, BulletType.Default);
                break;
        }

        // Read after the state is set up, because the states run at different speeds: a card deal
        // stops time and a fallen farm slows it. A refused press must leave that speed as it is.
        var scale = scene.World.Time.TimeScale;
        Press(scene, Pause);
        Press(scene, Cancel);

        Assert.Equal(scale, scene.World.Time.TimeScale);
        Assert.False(Shown(Screen(scene).background));
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void OnATouchDeviceNoButtonTakesTheFocus()
    {
        using var scene = FieldScene.Load(heroShoots: false, options: o => o.Set(Hedgerow.Core.GameRunOptions.Touch, "true"));

        Press(scene, Pause);
        // Opening the settings would move the focus to their first button on a device without
        // touch, so this covers both places where focus is given.
        Screen(scene).ShowSettings();

        Assert.Null(scene.World.Ui.Focused);
    }

    [Fact]
    public void LeavingForTheMenuRecordsTheLongestRunAndWritesNoRunLogAndBuysNothing()
    {
        using var scene = FieldScene.Load(heroShoots: false, beforeLoad: () =>
        {
            SaveHandler.SaveGold(5000);
            // A saved 3 is beaten by the 4.2 seconds stepped below, which count as 4 whole
            // seconds.
            SaveHandler.SaveLongestRunInSeconds(3);
        });
        scene.Host.StepSeconds(4.2f);
        Press(scene, Pause);

        MenuFixture.Click(scene.Host, Screen(scene).backButton!);

        Assert.Equal(GameScenes.Menu, scene.World.ActiveSceneName);
        Assert.Equal(4, SaveHandler.GetLongestRunInSeconds());
        Assert.True(scene.Host.Log.Contains(Hedgerow.Engine.Platform.LogLevel.Information, "New longest run time: 4 seconds"));
        // The 5000 gold would pay for upgrades if leaving bought any, so the unchanged total and
        // health level 0 show that it does not.
        Assert.Equal(5000, SaveHandler.GetGold());
        Assert.Equal(0, SaveHandler.GetPlayerLevelHealth());
        Assert.False(File.Exists(Path.Combine(scene.Host.DataFolder, DeathScreenController.RunLogFileName)));
        // The pause had stopped time, so the menu must get its normal speed back. No sound of the
        // run may still be playing either.
        Assert.Equal(1f, scene.World.Time.TimeScale);
        Assert.True(scene.Host.Audio.Instances.TrueForAll(i => !i.IsPlaying));
        scene.AssertNoErrorLine();
    }
}
