/*
 * Filters a stream of samples one at a time, with a response that can change while it runs. Tune
 * turns the kind, frequency and q into five coefficients, and Process applies them to the new
 * input and the last two inputs and outputs. The constructor clears that history before tuning;
 * later Tune calls keep it, so a sweep goes on without a restart.
 */
namespace Hedgerow.Desktop.Audio;

public enum BiquadKind
{
    LowPass,
    HighPass,

    /// <summary>Band-pass with 0 dB at the centre.</summary>
    BandPass,
}

/// <summary>A second-order filter (the usual cookbook forms), retunable while running for swept sounds.</summary>
public struct Biquad
{
    private readonly BiquadKind kind;
    private float b0, b1, b2, a1, a2;
    /// <summary>
    /// Copying the struct copies this history too, so one variable must carry a whole stream.
    /// </summary>
    private float x1, x2, y1, y2;

    public Biquad(BiquadKind kind, double frequency, double q)
    {
        this.kind = kind;
        b0 = b1 = b2 = a1 = a2 = 0;
        x1 = x2 = y1 = y2 = 0;
        Tune(frequency, q);
    }

    public void Tune(double frequency, double q)
    {
        // The upper limit keeps w below pi, half the sample rate, where the filter would
        // degenerate; the floor on q below keeps alpha finite.
        var f = Math.Clamp(frequency, 10, Pcm.SampleRate * 0.45);
        var w = 2 * Math.PI * f / Pcm.SampleRate;
        var cos = Math.Cos(w);
        var alpha = Math.Sin(w) / (2 * Math.Max(q, 0.05));
        double nb0, nb1, nb2;
        switch (kind)
        {
            case BiquadKind.HighPass:
                nb0 = (1 + cos) / 2;
                nb1 = -(1 + cos);
                nb2 = (1 + cos) / 2;
                break;
            case BiquadKind.BandPass:
                nb0 = alpha;
                nb1 = 0;
                nb2 = -alpha;
                break;
            default:
                nb0 = (1 - cos) / 2;
                nb1 = 1 - cos;
                nb2 = (1 - cos) / 2;
                break;
        }

        var a0 = 1 + alpha;
        b0 = (float)(nb0 / a0);
        b1 = (float)(nb1 / a0);
        b2 = (float)(nb2 / a0);
        a1 = (float)(-2 * cos / a0);
        a2 = (float)((1 - alpha) / a0);
    }

    public float Process(float x)
    {
        var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }
}
