/*
 * Steps a field scene through its opening on the game clock and checks when play begins: just over
 * three seconds in, or later when the touch tutorial must be finished first. Saved values are
 * written before the scene loads, and scene objects are altered before it starts. The tests then
 * ask Playing at chosen moments, which also checks that the hero, the enemy side and the clock
 * switch together. Step times add up within a test, so changing one step shifts the later checks.
 */
using Hedgerow.Engine.Rendering;
using Hedgerow.Persistence;
using Hedgerow.RunFlow;
using Hedgerow.Tests.Battlefield;
using Hedgerow.Tests.Menu;

namespace Hedgerow.Tests.RunFlow;

public sealed class RunOpeningTests
{
    private static LevelStartHandler Opening(FieldScene scene) => scene.World.FindObjectOfType<LevelStartHandler>()!;

    private static TutorialController Tutorial(FieldScene scene) => scene.Hub.tutorialController!;

    /// <summary>Play has begun: the hero shoots, the enemy side and the clock with its plate are in.</summary>
    private static bool Playing(FieldScene scene)
    {
        // The hero's shooting is the reference: the two asserts fail the test if the enemies or
        // the clock plate are ahead of it or behind it, so the returned bool stands for the three
        // together.
        var opening = Opening(scene);
        var inPlay = scene.Shooting.Enabled;
        Assert.Equal(inPlay, opening.enemiesObject!.ActiveSelf);
        Assert.Equal(inPlay, opening.runTimeObject!.ActiveSelf);
        return inPlay;
    }

    private static int ShootingGoals(FieldScene scene) => scene.Lanes.lanes.Count(l => l.laneGoal!.isShooting);

    /// <summary>
    /// Both saves are written even at their defaults, so a test that passes only touchBuild has an
    /// unfinished tutorial and no shooting goals.
    /// </summary>
    private static FieldScene Load(bool touchBuild = false, bool tutorialDone = false, int shootingGoals = 0) => FieldScene.Load(
        beforeLoad: () =>
        {
            SaveHandler.SaveValue(SaveHandler.TutorialDoneKey, tutorialDone);
            SaveHandler.SaveLaneGoalsShootingLevel(shootingGoals);
        },
        beforeStart: s => s.Hub.deviceConfiguration!.forceMobile = touchBuild,
        opening: true);

    /// <summary>
    /// The combination left out, a touch build with the tutorial not done, is the one that waits
    /// for taps and has its own test below.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void WithoutTheTutorialPlayBeginsJustOverThreeSecondsInAndTheShootingGoalsStartOnce(bool touchBuild, bool tutorialDone)
    {
        using var scene = Load(touchBuild, tutorialDone, shootingGoals: 2);
        Assert.False(Playing(scene));
        Assert.Equal("00:00", scene.Hub.runTimer!.GetFormattedElapsedTime());

        // Stops 0.05 seconds short of the three-second mark; the range check on the clock below
        // then pins the start between 3 and 3.1 seconds.
        scene.Host.StepSeconds(2.95f);
        Assert.False(Playing(scene));
        Assert.Equal(0, ShootingGoals(scene));

        Assert.True(scene.Host.StepUntil(() => scene.Shooting.Enabled, 10));
        Assert.InRange(scene.World.Time.Time, 3f, 3.1f);
        Assert.True(Playing(scene));
        Assert.Equal(2, ShootingGoals(scene));
        Assert.False(Tutorial(scene).touchTutorialObjectTop!.ActiveSelf);

        // Goals started again later on other lanes would raise the count above 2.
        scene.Host.StepSeconds(5f);
        Assert.Equal(2, ShootingGoals(scene));
        Assert.NotEqual("00:00", scene.Hub.runTimer.GetFormattedElapsedTime());
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void StartVisualsFadeLinearlyFromTheirOwnAlphaAndKeepTheirColours()
    {
        using var scene = FieldScene.Load(opening: true, beforeStart: s =>
        {
            var opening = Opening(s);
            opening.startImageOne!.Color = new Color(0.2f, 0.4f, 0.6f, 0.6f);
            opening.startImageTwo!.Color = Color.White.WithAlpha(0f);
        });
        var handler = Opening(scene);
        var textColour = handler.startText!.Color;

        // The fade begins about two seconds in, so at 1.98 the image still has the alpha of 0.6 it
        // was given.
        scene.Host.StepSeconds(1.98f);
        Assert.Equal(0.6f, handler.startImageOne!.Color.A, 3);

        // Half the fade (its first step counts the frame it starts in): 0.6 is down to 0.3; the transparent one stays so.
        scene.Host.StepSeconds(0.5f);
        Assert.Equal(0.3f, handler.startImageOne.Color.A, 3);
        Assert.Equal(0f, handler.startImageTwo!.Color.A);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f), handler.startImageOne.Color with { A = 1f });

        // Now 3.08 seconds in, past the end of the one-second fade. The text's object stays active
        // and is merely transparent.
        scene.Host.StepSeconds(0.6f);
        Assert.Equal(0f, handler.startImageOne.Color.A);
        Assert.Equal(textColour with { A = 0f }, handler.startText.Color);
        Assert.True(handler.startText.GameObject.ActiveSelf);
        scene.AssertNoErrorLine();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnATouchBuildTheFirstRunWaitsForBothTapZonesInEitherOrderAndOneSecondMore(bool topFirst)
    {
        using var scene = Load(touchBuild: true);
        var tutorial = Tutorial(scene);
        var top = tutorial.touchTutorialObjectTop!;
        var bottom = tutorial.touchTutorialObjectBottom!;
        scene.Host.StepSeconds(3.1f);
        Assert.True(tutorial.IsVisible());
        Assert.True(top.ActiveSelf && bottom.ActiveSelf);

        // No time limit: the tutorial waits as long as it takes.
        scene.Host.StepSeconds(20f);
        Assert.False(Playing(scene));

        MenuFixture.Click(scene.Host, topFirst ? top : bottom);
        Assert.False(topFirst ? top.ActiveSelf : bottom.ActiveSelf);
        Assert.True(topFirst ? bottom.ActiveSelf : top.ActiveSelf);
        // The lane is read only once the move has ended. Top leads to lane 1 and bottom to lane 3,
        // one lane either way from lane 2.
        scene.Host.StepUntil(() => !scene.Movement.isMoving, 100);
        Assert.Equal(topFirst ? 1 : 3, scene.Movement.GetCurrentLane()!.GetLaneNumber());

        MenuFixture.Click(scene.Host, topFirst ? bottom : top);
        Assert.False(top.ActiveSelf || bottom.ActiveSelf);
        // Just under the second that follows the last tap: the tutorial is still up and must not
        // be saved as done yet.
        scene.Host.StepSeconds(0.9f);
        Assert.True(tutorial.IsVisible());
        Assert.False(SaveHandler.HasDoneTutorial());
        Assert.False(Playing(scene));

        Assert.True(scene.Host.StepUntil(() => !tutorial.IsVisible(), 10));
        Assert.True(SaveHandler.HasDoneTutorial());
        Assert.True(scene.Host.StepUntil(() => scene.Shooting.Enabled, 3));
        Assert.True(Playing(scene));
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void TapZoneAtTheEdgeLaneHidesEvenThoughTheHeroCannotMove()
    {
        using var scene = Load(touchBuild: true);
        // Lane 0 is the edge: the top zone would lead to a lane above it, which does not exist.
        scene.Movement.MoveToLane(scene.Lane(0));
        scene.Host.StepSeconds(3.1f);
        var tutorial = Tutorial(scene);

        MenuFixture.Click(scene.Host, tutorial.touchTutorialObjectTop!);

        Assert.False(tutorial.touchTutorialObjectTop!.ActiveSelf);
        Assert.Equal(0, scene.Movement.GetCurrentLane()!.GetLaneNumber());
        // The bottom zone has not been tapped, so the tutorial stays open.
        Assert.True(tutorial.IsVisible());
    }
}
