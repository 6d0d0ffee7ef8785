using System.Runtime.CompilerServices;

namespace Hedgerow.Desktop.Audio;

/// <summary>Renders the building blocks of a sound (tones, filtered noise, struck partials) into a buffer.</summary>
public static class Synth
{
    /// <summary>Semitones to a frequency ratio.</summary>
    public static double Ratio(double semitones) => Math.Pow(2, semitones / 12);

    /// <summary>The frequency of a MIDI note number (69 is A4, 440 Hz).</summary>
    public static double Frequency(double midi) => 440 * Ratio(midi - 69);

    /// <summary>
    /// Adds an oscillator from <paramref name="start"/> seconds on for the envelope's length, with a
    /// pitch that follows <paramref name="pitch"/> and an optional vibrato (depth in semitones).
    /// </summary>
    public static void AddTone(
        Span<float> target,
        double start,
        Waveform waveform,
        Sweep pitch,
        Envelope envelope,
        float gain,
        double vibratoRate = 0,
        double vibratoDepth = 0,
        double vibratoDelay = 0)
    {
        var tone = new ToneSpec(pitch, envelope, gain, vibratoRate, vibratoDepth, vibratoDelay);
        var first = Pcm.Samples(start);
        switch (waveform)
        {
            case Waveform.Triangle:
                Render<TriangleShape>(target, first, tone);
                break;
            case Waveform.SoftSquare:
                Render<SoftSquareShape>(target, first, tone);
                break;
            case Waveform.SoftSaw:
                Render<SoftSawShape>(target, first, tone);
                break;
            default:
                Render<SineShape>(target, first, tone);
                break;
        }
    }

    /// <summary>Adds seeded noise through a band, low or high-pass filter whose frequency follows <paramref name="cutoff"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddNoise(
        Span<float> target,
        double start,
        Envelope envelope,
        BiquadKind kind,
        Sweep cutoff,
        double q,
        float gain,
        uint seed)
    {
        var noise = new NoiseSource(seed);
        var filter = new Biquad(kind, cutoff.Value(0), q);
        var first = Pcm.Samples(start);
        var count = Math.Min(Pcm.Samples(envelope.Length), target.Length - first);
        for (var b = 0; b < count; b += Block)
        {
            var n = Math.Min(Block, count - b);
            var t0 = b * Dt;
            if (!cutoff.IsConstant)
            {
                filter.Tune(cutoff.Value(t0), q);
            }

            var e = (float)envelope.Value(t0) * gain;
            var step = ((float)envelope.Value((b + n) * Dt) * gain - e) / n;
            for (var i = 0; i < n; i++)
            {
                var y = filter.Process(noise.Next());
                var at = first + b + i;
                if (at >= 0)
                {
                    target[at] += y * e;
                }

                e += step;
            }
        }
    }

    /// <summary>
    /// Adds a struck body: sine partials at ratios of <paramref name="frequency"/>, each with its own
    /// level and decay (a bell, a wooden block, a chime bar).
    /// </summary>
    public static void AddStruck(
        Span<float> target,
        double start,
        double frequency,
        ReadOnlySpan<Partial> partials,
        float gain,
        double attack = 0.001)
    {
        foreach (var p in partials)
        {
            AddTone(target, start, Waveform.Sine, Sweep.Constant(frequency * p.Ratio), Envelope.Percussive(attack, p.Decay), gain * p.Level);
        }
    }

    /// <summary>A quick wide-band tick that gives a sound its attack.</summary>
    public static void AddClick(Span<float> target, double start, double centre, float gain, uint seed) =>
        AddNoise(target, start, Envelope.Percussive(0.0004, 0.003), BiquadKind.BandPass, Sweep.Constant(centre), 0.9, gain, seed);

    public static float[] Buffer(double seconds) => new float[Pcm.Samples(seconds)];

    /// <summary>Runs the whole buffer through one filter.</summary>
    public static void Filter(Span<float> samples, BiquadKind kind, double frequency, double q)
    {
        var filter = new Biquad(kind, frequency, q);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = filter.Process(samples[i]);
        }
    }

    /// <summary>Amplitude wobble at <paramref name="rate"/> Hz: a flutter, a growl's roughness.</summary>
    public static void Tremolo(Span<float> samples, double rate, float depth)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var m = 0.5f + 0.5f * Oscillators.Sine(rate * i / Pcm.SampleRate);
            samples[i] *= 1 - depth * m;
        }
    }

    // The renderers work in blocks: envelope, pitch and filter settings are worked out at each
    // block's edges and ramped within, which keeps long music renders fast.
    private const int Block = 16;
    private const int ToneBlock = 32;
    private const double Dt = 1.0 / Pcm.SampleRate;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Render<TShape>(Span<float> target, int first, in ToneSpec tone)
        where TShape : struct, IShape
    {
        var shape = default(TShape);
        var count = Math.Min(Pcm.Samples(tone.Envelope.Length), target.Length - first);
        var vibrato = tone.VibratoDepth != 0;
        var constantPitch = tone.Pitch.IsConstant && !vibrato;
        var increment = tone.Pitch.Value(0) * Dt;
        double phase = 0;
        var next = (float)tone.Envelope.Value(0) * tone.Gain;
        for (var b = 0; b < count; b += ToneBlock)
        {
            var n = Math.Min(ToneBlock, count - b);
            var t0 = b * Dt;
            if (!constantPitch)
            {
                var f = tone.Pitch.Value(t0);
                if (vibrato && t0 > tone.VibratoDelay)
                {
                    var depth = tone.VibratoDepth * Math.Min(1, (t0 - tone.VibratoDelay) / 0.15);
                    f *= Ratio(depth * Oscillators.Sine(tone.VibratoRate * t0));
                }

                increment = f * Dt;
            }

            var e = next;
            next = (float)tone.Envelope.Value((b + n) * Dt) * tone.Gain;
            var step = (next - e) / n;
            var skip = Math.Max(0, -(first + b));
            if (skip >= n)
            {
                phase = Advance(phase, increment * n);
                continue;
            }

            e += step * skip;
            phase = Advance(phase, increment * skip);
            var span = target.Slice(first + b + skip, n - skip);
            for (var i = 0; i < span.Length; i++)
            {
                span[i] += shape.At(phase) * e;
                e += step;
                phase += increment;
                if (phase >= 1)
                {
                    phase -= 1;
                }
            }
        }
    }

    private static double Advance(double phase, double by)
    {
        phase += by;
        return phase - Math.Floor(phase);
    }

    private readonly record struct ToneSpec(Sweep Pitch, Envelope Envelope, float Gain, double VibratoRate, double VibratoDepth, double VibratoDelay);

    private interface IShape
    {
        float At(double phase);
    }

    private readonly struct SineShape : IShape
    {
        public float At(double phase) => Oscillators.SineUnit(phase);
    }

    private readonly struct TriangleShape : IShape
    {
        public float At(double phase) => Oscillators.TriangleUnit(phase);
    }

    private readonly struct SoftSquareShape : IShape
    {
        public float At(double phase) => Oscillators.SoftSquareUnit(phase);
    }

    private readonly struct SoftSawShape : IShape
    {
        public float At(double phase) => Oscillators.SoftSawUnit(phase);
    }
}
