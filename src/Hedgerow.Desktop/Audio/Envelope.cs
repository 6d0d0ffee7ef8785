namespace Hedgerow.Desktop.Audio;

/// <summary>
/// Amplitude over time: a raised-cosine attack, an exponential fall towards the sustain
/// level while the gate is held, then a release that ends exactly on zero.
/// </summary>
public readonly struct Envelope
{
    private readonly double attack;
    private readonly double decayTime;
    private readonly double sustain;
    private readonly double release;
    private readonly double gate;

    private Envelope(double attack, double decayTime, double sustain, double release, double gate)
    {
        this.attack = Math.Max(attack, 1e-4);
        this.decayTime = Math.Max(decayTime, 1e-4);
        this.sustain = sustain;
        this.release = Math.Max(release, 1e-3);
        this.gate = Math.Max(gate, this.attack);
    }

    /// <summary>Total length in seconds, release included.</summary>
    public double Length => gate + release;

    /// <param name="decayTime">Time constant of the fall from full level to <paramref name="sustain"/>.</param>
    /// <param name="gate">How long the note is held before its release starts.</param>
    public static Envelope Adsr(double attack, double decayTime, double sustain, double release, double gate) =>
        new(attack, decayTime, sustain, release, gate);

    /// <summary>A strike: quick attack, then an exponential decay with time constant <paramref name="decayTime"/>, out to -50 dB.</summary>
    public static Envelope Percussive(double attack, double decayTime) =>
        new(attack, decayTime, 0, Math.Min(0.02, decayTime), attack + 5.8 * decayTime);

    public double Value(double t)
    {
        if (t < 0 || t >= Length)
        {
            return 0;
        }

        if (t < gate)
        {
            return Held(t);
        }

        var u = (t - gate) / release;
        return Held(gate) * Math.Exp(-4 * u) * (1 - u);
    }

    private double Held(double t)
    {
        if (t < attack)
        {
            return 0.5 - 0.5 * Math.Cos(Math.PI * t / attack);
        }

        return sustain + (1 - sustain) * Math.Exp(-(t - attack) / decayTime);
    }
}
