namespace Hedgerow.Desktop.Art;

/// <summary>
/// How a sprite's drawing changes over time: it repeats every <see cref="Seconds"/> and
/// reads well enough as <see cref="Frames"/> still pictures, so a cache may hold it as
/// those pictures. A still drawing is one frame.
/// </summary>
public readonly record struct SpriteLoop(int Frames, float Seconds)
{
    public static SpriteLoop Still => new(1, 1f);

    /// <summary>The frame shown at <paramref name="time"/> seconds.</summary>
    public int FrameAt(float time)
    {
        if (Frames <= 1 || Seconds <= 0f)
        {
            return 0;
        }

        var t = time / Seconds;
        t -= MathF.Floor(t);
        return Math.Clamp((int)(t * Frames), 0, Frames - 1);
    }

    /// <summary>The time a frame is drawn at.</summary>
    public float TimeOf(int frame) => Frames <= 1 ? 0f : frame * Seconds / Frames;
}
