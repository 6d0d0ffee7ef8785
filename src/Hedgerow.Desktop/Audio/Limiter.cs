namespace Hedgerow.Desktop.Audio;

/// <summary>The last stage of every sound: scale to a target peak, then round off anything above a soft knee.</summary>
public static class Limiter
{
    /// <summary>Identity below <paramref name="knee"/>; above it, bends smoothly towards 1 and never reaches it.</summary>
    public static float SoftClip(float x, float knee)
    {
        var a = MathF.Abs(x);
        if (a <= knee)
        {
            return x;
        }

        var room = 1f - knee;
        var bent = knee + room * MathF.Tanh((a - knee) / room);
        return MathF.CopySign(bent, x);
    }

    public static void SoftClip(Span<float> samples, float knee)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = SoftClip(samples[i], knee);
        }
    }

    /// <summary>Scales the buffer so that its peak is <paramref name="targetPeak"/>, then soft-clips the rare overshoot.</summary>
    public static void Normalise(Span<float> samples, float targetPeak)
    {
        var peak = Pcm.Peak(samples);
        if (peak <= 0f)
        {
            return;
        }

        Pcm.Scale(samples, targetPeak / peak);
        SoftClip(samples, 0.9f);
    }
}
