namespace Hedgerow.Desktop.Audio;

/// <summary>The sample format every synthesiser writes: mono float PCM at 44100 Hz.</summary>
public static class Pcm
{
    public const int SampleRate = 44100;

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
        {
            var a = MathF.Abs(s);
            if (a > peak)
            {
                peak = a;
            }
        }

        return peak;
    }

    public static float Rms(ReadOnlySpan<float> samples)
    {
        if (samples.IsEmpty)
        {
            return 0f;
        }

        double sum = 0;
        foreach (var s in samples)
        {
            sum += s * s;
        }

        return (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>Adds <paramref name="source"/> times <paramref name="gain"/> into <paramref name="target"/> from <paramref name="offset"/> on, cut at the target's end.</summary>
    public static void MixInto(Span<float> target, ReadOnlySpan<float> source, int offset, float gain)
    {
        if (offset < 0)
        {
            source = source[Math.Min(-offset, source.Length)..];
            offset = 0;
        }

        var n = Math.Min(source.Length, target.Length - offset);
        for (var i = 0; i < n; i++)
        {
            target[offset + i] += source[i] * gain;
        }
    }

    public static void Scale(Span<float> samples, float gain)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }

    /// <summary>Raised-cosine ramps at both ends, so a buffer starts and ends on silence.</summary>
    public static void FadeEdges(Span<float> samples, double fadeInSeconds, double fadeOutSeconds)
    {
        var fadeIn = Math.Min(Samples(fadeInSeconds), samples.Length);
        for (var i = 0; i < fadeIn; i++)
        {
            samples[i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / fadeIn));
        }

        var fadeOut = Math.Min(Samples(fadeOutSeconds), samples.Length);
        for (var i = 0; i < fadeOut; i++)
        {
            samples[samples.Length - 1 - i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / fadeOut));
        }
    }

    /// <summary>Removes trailing samples quieter than <paramref name="floor"/>, keeping a short fade to zero.</summary>
    public static float[] TrimTail(float[] samples, float floor)
    {
        var end = samples.Length;
        while (end > 1 && MathF.Abs(samples[end - 1]) < floor)
        {
            end--;
        }

        end = Math.Min(samples.Length, end + Samples(0.005));
        if (end == samples.Length)
        {
            return samples;
        }

        var trimmed = samples[..end];
        FadeEdges(trimmed, 0, 0.005);
        return trimmed;
    }
}
