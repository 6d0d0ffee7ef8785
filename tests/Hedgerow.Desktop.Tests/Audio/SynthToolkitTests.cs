/*
 * Checks the building blocks of the synthesis one at a time: envelope, limiter, filter, noise
 * source and tone. Each is judged by its output alone, with tolerances where rounding matters.
 * Gain measures a filter by running a sine through it, and the pitch test counts the waves in a
 * rendered buffer.
 */
using Hedgerow.Desktop.Audio;

namespace Hedgerow.Desktop.Tests.Audio;

public sealed class SynthToolkitTests
{
    [Theory]
    [InlineData(0.01, 0.2, 0.5, 0.3, 0.4)]
    [InlineData(0.001, 0.05, 0, 0.02, 0.3)]
    public void An_envelope_rises_to_full_and_ends_exactly_on_zero(double attack, double decay, double sustain, double release, double gate)
    {
        var envelope = Envelope.Adsr(attack, decay, sustain, release, gate);

        Assert.Equal(0, envelope.Value(0), 6);
        Assert.Equal(1, envelope.Value(attack), 3);
        Assert.Equal(0, envelope.Value(envelope.Length - 1e-7), 4);
        // Times past the end must also read as zero rather than carry the release on below it.
        Assert.Equal(0, envelope.Value(envelope.Length + 1));
        for (var t = 0.0; t < envelope.Length; t += 0.001)
        {
            Assert.InRange(envelope.Value(t), 0, 1 + 1e-9);
        }
    }

    [Fact]
    public void Soft_clip_leaves_quiet_samples_alone_and_never_reaches_full_scale()
    {
        Assert.Equal(0.3f, Limiter.SoftClip(0.3f, 0.5f));
        Assert.Equal(-0.3f, Limiter.SoftClip(-0.3f, 0.5f));
        Assert.InRange(Limiter.SoftClip(50f, 0.5f), 0.9f, 1f);
        Assert.InRange(Limiter.SoftClip(-50f, 0.5f), -1f, -0.9f);
        // Both inputs lie above the 0.5 threshold, where the curve must still rise, so louder
        // stays louder instead of flattening to one value.
        Assert.True(Limiter.SoftClip(0.8f, 0.5f) < Limiter.SoftClip(0.9f, 0.5f));
    }

    [Theory]
    [InlineData(BiquadKind.LowPass, 0.707, 200.0, 8000.0)]
    [InlineData(BiquadKind.HighPass, 0.707, 8000.0, 200.0)]
    [InlineData(BiquadKind.BandPass, 2.0, 1000.0, 8000.0)]
    [InlineData(BiquadKind.BandPass, 2.0, 1000.0, 120.0)]
    public void A_filter_at_1kHz_passes_its_band_and_cuts_the_other(BiquadKind kind, double q, double passed, double cut)
    {
        // Each measurement takes a new filter, since a biquad carries its past samples along and
        // the first sine would leak into the second.
        Assert.True(Gain(new Biquad(kind, 1000, q), passed) > 0.7);
        Assert.True(Gain(new Biquad(kind, 1000, q), cut) < 0.15);
    }

    [Fact]
    public void Noise_is_seeded_and_within_range()
    {
        var a = new NoiseSource(42);
        var b = new NoiseSource(42);
        var c = new NoiseSource(43);
        var differs = false;
        for (var i = 0; i < 1000; i++)
        {
            var x = a.Next();
            Assert.Equal(x, b.Next());
            Assert.InRange(x, -1f, 1f);
            // One differing sample in the 1000 is enough; two seeds may agree on single values.
            differs |= x != c.Next();
        }

        Assert.True(differs);
    }

    [Fact]
    public void A_tone_has_the_pitch_asked_for()
    {
        var buffer = Synth.Buffer(1.0);
        // Sustain is 1, so the decay changes nothing and the level stays even through the stretch
        // counted below.
        Synth.AddTone(buffer, 0, Waveform.Sine, Sweep.Constant(441), Envelope.Adsr(0.01, 1, 1, 0.01, 0.98), 0.5f);

        // 0.8 s of the held part: 352.8 cycles.
        var rising = 0;
        for (var i = Pcm.Samples(0.1); i < Pcm.Samples(0.9); i++)
        {
            // A sine crosses zero upwards once per cycle, so each hit is one wave.
            if (buffer[i - 1] < 0 && buffer[i] >= 0)
            {
                rising++;
            }
        }

        Assert.InRange(rising, 352, 354);
    }

    private static double Gain(Biquad filter, double frequency)
    {
        var peak = 0.0;
        for (var i = 0; i < Pcm.SampleRate / 4; i++)
        {
            var y = filter.Process((float)Math.Sin(2 * Math.PI * frequency * i / Pcm.SampleRate));
            // The first half of the run is left out, so the filter's start-up transient does not
            // count as gain. The input has amplitude 1, so the peak that remains is the gain
            // itself.
            if (i > Pcm.SampleRate / 8)
            {
                peak = Math.Max(peak, Math.Abs(y));
            }
        }

        return peak;
    }
}
