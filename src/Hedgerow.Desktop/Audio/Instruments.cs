namespace Hedgerow.Desktop.Audio;

/// <summary>The music's instruments. Each adds one note, at a time in seconds, into a part's buffer.</summary>
public static class Instruments
{
    /// <summary>A harp-like pluck: harmonics that fade faster the higher they are.</summary>
    public static void Pluck(Span<float> target, double time, int midi, double seconds, float velocity)
    {
        var f = Synth.Frequency(midi);
        for (var h = 1; h <= 5; h++)
        {
            var decay = 0.7 / (1 + 0.8 * (h - 1));
            var level = velocity / MathF.Pow(h, 1.4f);
            Synth.AddTone(target, time, Waveform.Sine, Sweep.Constant(f * h), Envelope.Adsr(0.002, decay, 0, 0.12, seconds), level);
        }
    }

    /// <summary>A wooden mallet bar: a warm fundamental, a fourfold overtone that dies quickly, a soft knock.</summary>
    public static void Mallet(Span<float> target, double time, int midi, float velocity)
    {
        var f = Synth.Frequency(midi);
        Synth.AddTone(target, time, Waveform.Sine, Sweep.Constant(f), Envelope.Percussive(0.002, 0.4), velocity);
        Synth.AddTone(target, time, Waveform.Sine, Sweep.Constant(f * 3.99), Envelope.Percussive(0.001, 0.05), velocity * 0.3f);
        Synth.AddTone(target, time, Waveform.Sine, Sweep.Constant(f * 10.1), Envelope.Percussive(0.0005, 0.01), velocity * 0.08f);
    }

    /// <summary>A soft flute: nearly pure, breathy, with a vibrato that comes in on held notes.</summary>
    public static void Flute(Span<float> target, double time, int midi, double seconds, float velocity, uint seed)
    {
        var f = Synth.Frequency(midi);
        var envelope = Envelope.Adsr(0.05, 0.3, 0.85, 0.12, seconds);
        Synth.AddTone(target, time, Waveform.Sine, Sweep.Constant(f), envelope, velocity, 5, 0.12, 0.25);
        Synth.AddTone(target, time, Waveform.Sine, Sweep.Constant(f * 2), envelope, velocity * 0.22f, 5, 0.12, 0.25);
        Synth.AddTone(target, time, Waveform.Sine, Sweep.Constant(f * 3), envelope, velocity * 0.07f, 5, 0.12, 0.25);
        Synth.AddNoise(target, time, envelope, BiquadKind.BandPass, Sweep.Constant(f * 2), 2, velocity * 0.06f, seed);
    }

    /// <summary>A warm pad: three slightly detuned triangles with a slow swell.</summary>
    public static void Pad(Span<float> target, double time, int midi, double seconds, float velocity)
    {
        var f = Synth.Frequency(midi);
        var envelope = Envelope.Adsr(0.35, 1.0, 0.8, 0.7, seconds);
        foreach (var cents in (ReadOnlySpan<double>)[-7, 0, 7])
        {
            Synth.AddTone(target, time, Waveform.Triangle, Sweep.Constant(f * Synth.Ratio(cents / 100)), envelope, velocity / 3);
        }
    }

    /// <summary>A round bass: sine body, a touch of octave and edge so it carries on small speakers.</summary>
    public static void Bass(Span<float> target, double time, int midi, double seconds, float velocity, double attack = 0.005)
    {
        var f = Synth.Frequency(midi);
        var envelope = Envelope.Adsr(attack, 0.25, 0.6, 0.06, seconds);
        Synth.AddTone(target, time, Waveform.Sine, Sweep.Constant(f), envelope, velocity);
        Synth.AddTone(target, time, Waveform.Sine, Sweep.Constant(f * 2), envelope, velocity * 0.3f);
        Synth.AddTone(target, time, Waveform.Triangle, Sweep.Constant(f), envelope, velocity * 0.15f);
    }

    /// <summary>Soft electric keys: a bell-like tine over a mellow body.</summary>
    public static void Keys(Span<float> target, double time, int midi, double seconds, float velocity)
    {
        var f = Synth.Frequency(midi);
        Synth.AddTone(target, time, Waveform.Sine, Sweep.Constant(f), Envelope.Adsr(0.003, 0.9, 0.15, 0.35, seconds), velocity);
        Synth.AddTone(target, time, Waveform.Sine, Sweep.Constant(f * 2), Envelope.Adsr(0.002, 0.35, 0, 0.2, seconds), velocity * 0.35f);
        Synth.AddTone(target, time, Waveform.Sine, Sweep.Constant(f * 3), Envelope.Adsr(0.002, 0.15, 0, 0.1, seconds), velocity * 0.12f);
    }

    public static void Kick(Span<float> target, double time, float velocity, uint seed)
    {
        Synth.AddTone(target, time, Waveform.Sine, Sweep.Exp(150, 50, 0.06), Envelope.Percussive(0.001, 0.12), velocity);
        Synth.AddClick(target, time, 3000, velocity * 0.15f, seed);
    }

    public static void Snare(Span<float> target, double time, float velocity, uint seed)
    {
        Synth.AddNoise(target, time, Envelope.Percussive(0.001, 0.07), BiquadKind.BandPass, Sweep.Constant(2000), 0.8, velocity, seed);
        Synth.AddTone(target, time, Waveform.Sine, Sweep.Exp(200, 160, 0.03), Envelope.Percussive(0.001, 0.04), velocity * 0.5f);
    }

    public static void HiHat(Span<float> target, double time, float velocity, bool open, uint seed) =>
        Synth.AddNoise(target, time, Envelope.Percussive(0.0005, open ? 0.05 : 0.018), BiquadKind.HighPass, Sweep.Constant(8000), 0.7, velocity, seed);
}
