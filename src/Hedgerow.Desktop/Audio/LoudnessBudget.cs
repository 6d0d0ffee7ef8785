namespace Hedgerow.Desktop.Audio;

/// <summary>
/// Keeps a storm of effects from clipping the mix. Raylib sums the sounds on its own thread, where
/// no limiter of ours can run, so each new one-shot is admitted against an estimate of what is
/// sounding: the peaks of recent sounds, each fading linearly over its length. A sound that would
/// push the estimate over <see cref="Headroom"/> is played quieter, or not at all when little room is left.
/// </summary>
internal sealed class LoudnessBudget
{
    /// <summary>The summed peak level the estimate is kept under. Sounds of random phase sum well below their peaks' sum, hence above 1.</summary>
    public const float Headroom = 2.0f;

    /// <summary>Below this fraction of its level a sound is dropped rather than played as a whisper.</summary>
    public const float MinimumGain = 0.35f;

    private readonly long[] starts;
    private readonly long[] ends;
    private readonly float[] peaks;
    private int next;

    public LoudnessBudget(int capacity = 96)
    {
        starts = new long[capacity];
        ends = new long[capacity];
        peaks = new float[capacity];
    }

    /// <summary>The estimated summed peak of what still sounds at <paramref name="now"/>.</summary>
    public float Load(long now)
    {
        var load = 0f;
        for (var i = 0; i < ends.Length; i++)
        {
            if (ends[i] > now)
            {
                load += peaks[i] * (float)(ends[i] - now) / (ends[i] - starts[i]);
            }
        }

        return load;
    }

    /// <summary>
    /// Admits a sound of level <paramref name="peak"/> (already scaled by its volume) lasting
    /// <paramref name="durationTicks"/>; returns the gain to play it at (1 when there is room), 0 to drop it.
    /// </summary>
    public float Admit(long now, float peak, long durationTicks)
    {
        if (peak <= 0f || durationTicks <= 0)
        {
            return 1f;
        }

        var room = Headroom - Load(now);
        var gain = Math.Min(1f, room / peak);
        if (gain < MinimumGain)
        {
            return 0f;
        }

        starts[next] = now;
        ends[next] = now + durationTicks;
        peaks[next] = peak * gain;
        next = (next + 1) % ends.Length;
        return gain;
    }
}
