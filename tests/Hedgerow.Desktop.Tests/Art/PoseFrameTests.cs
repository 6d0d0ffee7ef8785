/*
 * Checks how a creature's pose becomes one of a limited set of numbered frames. A CreaturePose
 * goes through PoseMoment.Of, which picks the motion and its time, and PoseFrame.Of then rounds
 * that moment to a frame. The tests cover the packed numbers and their way back, the step rhythm,
 * the priority between motions, and blinking.
 */
using Hedgerow.Desktop.Art;
using Hedgerow.Engine.Rendering;

namespace Hedgerow.Desktop.Tests.Art;

public sealed class PoseFrameTests
{
    public static TheoryData<Motion> Motions => new() { Motion.Idle, Motion.Walk, Motion.Run, Motion.Attack, Motion.Death };

    [Theory]
    [MemberData(nameof(Motions))]
    public void Every_frame_packs_to_its_own_number_and_its_moment_rounds_back_to_it(Motion motion)
    {
        // Add returns false for a number already taken, so two frames sharing one, even across
        // motions, fail here. These are the open-eyed frames; blinking ones are checked by the
        // round trip below.
        var seen = new HashSet<int>();
        foreach (var other in new[] { Motion.Idle, Motion.Walk, Motion.Run, Motion.Attack, Motion.Death })
        {
            for (var i = 0; i < PoseFrame.FramesOf(other); i++)
            {
                Assert.True(seen.Add(new PoseFrame(other, i, false).Packed));
            }
        }

        for (var i = 0; i < PoseFrame.FramesOf(motion); i++)
        {
            // Only idle frames come with shut eyes, so a blinking frame of another motion is not
            // expected to survive the round trip.
            foreach (var blink in motion == Motion.Idle ? new[] { false, true } : new[] { false })
            {
                var frame = new PoseFrame(motion, i, blink);

                Assert.InRange(frame.Packed, 0, PoseFrame.PackedLimit - 1);
                Assert.Equal(frame, PoseFrame.FromPacked(frame.Packed));
                Assert.Equal(frame, PoseFrame.Of(frame.Moment));
            }
        }
    }

    [Fact]
    public void A_walk_repeats_every_step_and_a_run_steps_faster()
    {
        const float stepRate = 2f;
        var walk = new CreaturePose(CreatureState.Walk, 0.1f, false, 0f, 0f);
        // At 2 steps a second one step lasts 0.5, so phases 0.1 and 0.6 must give the same T.
        var stepLater = walk with { Phase = 0.1f + 1f / stepRate };
        var run = walk with { State = CreatureState.Run };

        var a = PoseMoment.Of(walk, stepRate, hovers: false);
        var b = PoseMoment.Of(stepLater, stepRate, hovers: false);
        var r = PoseMoment.Of(run, stepRate, hovers: false);

        Assert.Equal(Motion.Walk, a.Motion);
        Assert.Equal(a.T, b.T, 3);
        Assert.Equal(a.T * PoseMoment.RunFactor, r.T, 3);
        Assert.Equal(Motion.Run, r.Motion);
    }

    /// <summary>Which motion wins: death over an attack, an attack over the feet, and only a standing creature blinks.</summary>
    [Theory]
    [InlineData(CreatureState.Death, true, 0.5f, 1f, Motion.Death, 9)]
    [InlineData(CreatureState.Walk, true, 0.55f, 0f, Motion.Attack, 5)]
    [InlineData(CreatureState.Run, false, 0f, 0f, Motion.Run, 0)]
    [InlineData(CreatureState.Ready, false, 0f, 0f, Motion.Idle, 0)]
    public void The_motion_and_frame_of_a_pose(CreatureState state, bool attacking, float attack, float death, Motion motion, int index)
    {
        // The first row is attacking and dying at once, and its finished death (1) must land on
        // frame 9. Ready has no motion of its own and comes out as Idle.
        var frame = PoseFrame.Of(PoseMoment.Of(new CreaturePose(state, 0f, attacking, attack, death), 2f, hovers: false));

        Assert.Equal(motion, frame.Motion);
        Assert.Equal(index, frame.Index);
    }

    [Fact]
    public void Eyes_shut_briefly_while_standing_but_not_while_walking()
    {
        // A blink begins at a multiple of BlinkEvery: 0.01 past the second one the eyes are shut,
        // 1 past it they are open again. The walker shares the shut phase, so only its state can
        // make the difference.
        var standing = new CreaturePose(CreatureState.Idle, PoseMoment.BlinkEvery * 2f + 0.01f, false, 0f, 0f);
        var walking = standing with { State = CreatureState.Walk };
        var open = standing with { Phase = PoseMoment.BlinkEvery * 2f + 1f };

        Assert.True(PoseFrame.Of(PoseMoment.Of(standing, 2f, false)).Blink);
        Assert.False(PoseFrame.Of(PoseMoment.Of(walking, 2f, false)).Blink);
        Assert.False(PoseFrame.Of(PoseMoment.Of(open, 2f, false)).Blink);
    }
}
