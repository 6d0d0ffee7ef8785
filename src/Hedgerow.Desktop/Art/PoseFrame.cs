namespace Hedgerow.Desktop.Art;

/// <summary>
/// A <see cref="PoseMoment"/> rounded to one of a few frames per motion: enough for the
/// motion to read smoothly at play speed, few enough that every frame of a figure can
/// be drawn once and reused. Repeating motions split their cycle evenly; the death
/// keeps its first and last frame exact so a fallen creature lies as drawn.
/// </summary>
public readonly record struct PoseFrame(Motion Motion, int Index, bool Blink)
{
    public const int IdleFrames = 16;
    public const int WalkFrames = 12;
    public const int AttackFrames = 10;
    public const int DeathFrames = 10;

    /// <summary>Every frame packs into a number below this (see <see cref="Packed"/>).</summary>
    public const int PackedLimit = 128;

    public static int FramesOf(Motion motion) => motion switch
    {
        Motion.Idle => IdleFrames,
        Motion.Walk or Motion.Run => WalkFrames,
        Motion.Attack => AttackFrames,
        _ => DeathFrames,
    };

    public static PoseFrame Of(PoseMoment moment)
    {
        var n = FramesOf(moment.Motion);
        var t = Math.Clamp(moment.T, 0f, 1f);
        var index = moment.Motion == Motion.Death
            ? (int)MathF.Round(t * (n - 1))
            : Math.Min(n - 1, (int)(t * n));
        return new PoseFrame(moment.Motion, index, moment.Blink && moment.Motion == Motion.Idle);
    }

    /// <summary>The moment this frame stands for (drawing it gives the frame's picture).</summary>
    public PoseMoment Moment
    {
        get
        {
            var n = FramesOf(Motion);
            var t = Motion == Motion.Death ? Index / (float)(n - 1) : Index / (float)n;
            return new PoseMoment(Motion, t, Blink);
        }
    }

    /// <summary>The frame as one small number, different for every frame: the motions' frames in a row, a blink 64 on.</summary>
    public int Packed => FirstOf(Motion) + Index + (Blink ? 64 : 0);

    /// <summary>The frame a <see cref="Packed"/> number stands for.</summary>
    public static PoseFrame FromPacked(int packed)
    {
        var blink = packed >= 64;
        var index = packed % 64;
        for (var motion = Motion.Idle; motion < Motion.Death; motion++)
        {
            var n = FramesOf(motion);
            if (index < n)
            {
                return new PoseFrame(motion, index, blink);
            }

            index -= n;
        }

        return new PoseFrame(Motion.Death, Math.Min(index, DeathFrames - 1), blink);
    }

    private static int FirstOf(Motion motion) => motion switch
    {
        Motion.Idle => 0,
        Motion.Walk => IdleFrames,
        Motion.Run => IdleFrames + WalkFrames,
        Motion.Attack => IdleFrames + 2 * WalkFrames,
        _ => IdleFrames + 2 * WalkFrames + AttackFrames,
    };
}
