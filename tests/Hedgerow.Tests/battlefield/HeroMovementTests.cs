/*
 * Tests how the hero changes lanes by key, on-screen button and direct call, in the gameplay scene
 * with shooting switched off. The hero begins on lane 2; "Up" leads to lower lane numbers and
 * "Down" to higher ones. A request changes the current lane at once, while the position glides to
 * that lane's end over several frames, and isMoving stays true until the glide is finished. Most
 * tests therefore check the lane directly after a request and the position only after stepping.
 */
using System.Numerics;
using Hedgerow.Battlefield;

namespace Hedgerow.Tests.Battlefield;

public sealed class HeroMovementTests : IDisposable
{
    private readonly FieldScene scene = FieldScene.Load(heroShoots: false);

    public void Dispose() => scene.Dispose();

    private Vector3 HeroPosition => scene.Movement.Transform.Position;

    /// <summary>Puts the hero on a lane, standing.</summary>
    private void StandOn(int lane)
    {
        scene.Movement.MoveToLane(scene.Lane(lane));
        scene.Host.StepUntil(() => !scene.Movement.isMoving, 100);
    }

    /// <summary>
    /// The press is handled within this step, so on return the lane has changed and the first part
    /// of the glide is already covered.
    /// </summary>
    private void Press(string action)
    {
        scene.Host.Input.Press(action);
        scene.Host.Step();
    }

    /// <summary>
    /// The field has lanes 0 to 4. At the edges the request has no effect: "Up" on 0 stays on 0 and
    /// "Down" on 4 stays on 4.
    /// </summary>
    [Theory]
    [InlineData(2, "Up", 1)]
    [InlineData(2, "Down", 3)]
    [InlineData(0, "Up", 0)]
    [InlineData(4, "Down", 4)]
    [InlineData(1, "Down", 2)]
    public void ActionsMoveOneLaneUntilTheEdge(int from, string action, int expected)
    {
        StandOn(from);

        Press(action);
        scene.Host.StepUntil(() => !scene.Movement.isMoving, 100);

        Assert.Equal(expected, scene.Movement.GetCurrentLane()!.GetLaneNumber());
        // Exact equality holds because the glide ends on the target itself, not merely close to
        // it.
        Assert.Equal(scene.Lane(expected).GetEnd(), HeroPosition);
    }

    [Fact]
    public void HeroStartsStandingOnItsLane()
    {
        Assert.Equal(2, scene.Movement.GetCurrentLane()!.GetLaneNumber());
        Assert.Equal(scene.Lane(2).GetEnd(), HeroPosition);
        Assert.Equal(scene.Lane(2).GetEnd(), scene.Movement.targetPosition);
    }

    [Fact]
    public void GlideSwitchesTheLaneAtOnceAndIgnoresRequestsUntilItEnds()
    {
        var start = HeroPosition;
        var target = scene.Lane(1).GetEnd();
        // moveSpeed is in units per second and the scene runs at 60 frames per second.
        var step = scene.Movement.moveSpeed / 60f;

        Press("Up");
        Assert.Equal(1, scene.Movement.GetCurrentLane()!.GetLaneNumber());
        Assert.True(scene.Movement.isMoving);
        Assert.Equal(step, Vector3.Distance(start, HeroPosition), 3);

        // A press during the glide is dropped, not kept for later.
        Press("Down");
        Assert.Equal(1, scene.Movement.GetCurrentLane()!.GetLaneNumber());

        // Two units at a third of a unit per frame: on the target in the sixth step, standing in the seventh.
        scene.Host.StepFrames(3);
        // The two presses ran one frame each, so five steps are done: about 1.67 of the 2 units.
        Assert.NotEqual(target, HeroPosition);
        scene.Host.Step();
        Assert.Equal(target, HeroPosition);
        Assert.True(scene.Movement.isMoving);
        scene.Host.Step();
        Assert.False(scene.Movement.isMoving);

        // Extra frames would expose a "Down" that had been stored and carried out after the glide.
        scene.Host.StepFrames(5);
        Assert.Equal(1, scene.Movement.GetCurrentLane()!.GetLaneNumber());
        Assert.Equal(target, HeroPosition);
    }

    [Fact]
    public void UpWinsWhenBothGoDownInOneFrame()
    {
        // "Down" is queued first and without a step, so both reach the same frame and the result
        // cannot come from "Up" having been pressed earlier.
        scene.Host.Input.Press("Down");
        Press("Up");

        Assert.Equal(1, scene.Movement.GetCurrentLane()!.GetLaneNumber());
    }

    [Fact]
    public void HeroNeverJumpsOverARemovedLane()
    {
        // Lane 0 still exists, so the search must be for the neighbouring number. Taking the next
        // array element would carry the hero from 2 to 0.
        scene.RemoveLanes(1);

        Press("Up");
        Assert.Equal(2, scene.Movement.GetCurrentLane()!.GetLaneNumber());
        Assert.False(scene.Movement.isMoving);

        // The refused move must not leave the hero stuck; the other direction still works.
        Press("Down");
        Assert.Equal(3, scene.Movement.GetCurrentLane()!.GetLaneNumber());
    }

    [Fact]
    public void AtTimeScaleZeroKeysAreIgnoredButButtonsSwitchTheLaneAndTheGlideWaits()
    {
        var start = HeroPosition;
        scene.World.Time.TimeScale = 0f;

        Press("Up");
        Assert.Equal(2, scene.Movement.GetCurrentLane()!.GetLaneNumber());

        // The direct call skips the key handling, which ignores input at time scale zero. The lane
        // switches, but the glide gains no distance until time runs again.
        scene.Movement.MoveDownwards();
        scene.Host.StepFrames(10);
        Assert.Equal(3, scene.Movement.GetCurrentLane()!.GetLaneNumber());
        Assert.Equal(start, HeroPosition);

        scene.World.Time.TimeScale = 1f;
        scene.Host.StepUntil(() => !scene.Movement.isMoving, 100);
        Assert.Equal(scene.Lane(3).GetEnd(), HeroPosition);
    }

    [Fact]
    public void OnScreenButtonsMoveTheHeroAndCanBeHidden()
    {
        var up = scene.Hub.touchHandler!.touchUpwards!.GetComponent<Hedgerow.Engine.UI.RectTransform>()!.GetScreenRect();
        var down = scene.Hub.touchHandler.touchDownwards!.GetComponent<Hedgerow.Engine.UI.RectTransform>()!.GetScreenRect();

        scene.Host.Input.Click(new Vector2(up.X + (up.Width / 2), up.Y + (up.Height / 2)));
        scene.Host.Step();
        Assert.Equal(1, scene.Movement.GetCurrentLane()!.GetLaneNumber());
        scene.Host.StepUntil(() => !scene.Movement.isMoving, 100);

        scene.Hub.touchHandler.DeactivatePlayerMovementByTouch();
        scene.Host.Input.Click(new Vector2(down.X + (down.Width / 2), down.Y + (down.Height / 2)));
        // Two frames give a hidden button time to react, should it still be listening.
        scene.Host.StepFrames(2);
        Assert.Equal(1, scene.Movement.GetCurrentLane()!.GetLaneNumber());

        scene.Hub.touchHandler.ActivatePlayerMovementByTouch();
        scene.Host.Input.Click(new Vector2(down.X + (down.Width / 2), down.Y + (down.Height / 2)));
        scene.Host.Step();
        Assert.Equal(2, scene.Movement.GetCurrentLane()!.GetLaneNumber());
    }

    [Fact]
    public void MoveToLaneGoesStraightToAnyOtherLane()
    {
        // Asking for the lane the hero already stands on starts no glide, so later requests are
        // not blocked.
        scene.Movement.MoveToLane(scene.Lane(2));
        Assert.False(scene.Movement.isMoving);

        scene.Movement.MoveToLane(scene.Lane(4));
        Assert.Equal(4, scene.Movement.GetCurrentLane()!.GetLaneNumber());
        // Even a direct call is dropped during a glide: lane 4 stays current and is where the hero
        // ends up.
        scene.Movement.MoveToLane(scene.Lane(0));
        Assert.Equal(4, scene.Movement.GetCurrentLane()!.GetLaneNumber());

        scene.Host.StepUntil(() => !scene.Movement.isMoving, 100);
        Assert.Equal(scene.Lane(4).GetEnd(), HeroPosition);
    }
}
