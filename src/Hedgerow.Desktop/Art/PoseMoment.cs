using Hedgerow.Engine.Rendering;

namespace Hedgerow.Desktop.Art;

/// <summary>Which motion a creature is in, as its drawing sees it.</summary>
public enum Motion : byte
{
    /// <summary>Standing and breathing (flyers hover).</summary>
    Idle,
    Walk,
    Run,

    /// <summary>The attack lunge, whatever the feet were doing.</summary>
    Attack,
    Death,
}

/// <summary>
/// A creature's clocks reduced to what its drawing needs: the motion, how far through
/// it the creature is (0 to 1; a walk, a run and the idle repeat, the attack and the
/// death run once) and whether the eyes are shut. Every movement of a figure is a
/// function of this alone, so a moment can be quantised into a <see cref="PoseFrame"/>
/// and drawn once for all figures that share it.
/// </summary>
public readonly record struct PoseMoment(Motion Motion, float T, bool Blink)
{
    /// <summary>Seconds of one idle breath (the idle cycle of creatures that stand).</summary>
    public const float IdlePeriod = 2.4f;

    /// <summary>Steps of a run per step of a walk.</summary>
    public const float RunFactor = 1.6f;

    /// <summary>Wing beats of a hovering flyer per wing beat of its flight.</summary>
    public const float HoverFactor = 0.8f;

    /// <summary>Seconds between blinks, and how long the eyes stay shut.</summary>
    public const float BlinkEvery = 3.7f;

    public const float BlinkLength = 0.12f;

    /// <summary>The moment of a pose; <paramref name="stepRate"/> is steps (or wing beats) a second, <paramref name="hovers"/> for flyers.</summary>
    public static PoseMoment Of(CreaturePose pose, float stepRate, bool hovers)
    {
        if (pose.State == CreatureState.Death)
        {
            return new PoseMoment(Motion.Death, Math.Clamp(pose.DeathProgress, 0f, 1f), false);
        }

        if (pose.Attacking)
        {
            return new PoseMoment(Motion.Attack, Math.Clamp(pose.AttackProgress, 0f, 1f), false);
        }

        var phase = MathF.Max(0f, pose.Phase);
        switch (pose.State)
        {
            case CreatureState.Walk:
                return new PoseMoment(Motion.Walk, Fraction(phase * stepRate), false);
            case CreatureState.Run:
                return new PoseMoment(Motion.Run, Fraction(phase * stepRate * RunFactor), false);
        }

        var blink = phase % BlinkEvery < BlinkLength;
        var t = hovers ? Fraction(phase * stepRate * HoverFactor) : Fraction(phase / IdlePeriod);
        return new PoseMoment(Motion.Idle, t, blink);
    }

    private static float Fraction(float x)
    {
        var f = x - MathF.Floor(x);
        return f >= 1f ? 0f : f;
    }
}
