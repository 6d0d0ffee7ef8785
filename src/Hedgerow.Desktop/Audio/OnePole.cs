/*
 * Each sample pulls a running low-pass value toward the input; as a mutable struct, every copy
 * carries on with its own state.
 */
namespace Hedgerow.Desktop.Audio;

/// <summary>A one-pole filter: a gentle 6 dB/octave low or high cut.</summary>
public struct OnePole
{
    private readonly bool highPass;
    private float coefficient;
    private float state;

    private OnePole(double cutoff, bool highPass)
    {
        this.highPass = highPass;
        coefficient = 0;
        state = 0;
        SetCutoff(cutoff);
    }

    public static OnePole LowPass(double cutoff) => new(cutoff, false);

    public static OnePole HighPass(double cutoff) => new(cutoff, true);

    /// <summary>
    /// Leaves state untouched, so the cutoff can move mid-sound without restarting the filter.
    /// </summary>
    public void SetCutoff(double cutoff)
    {
        var c = Math.Clamp(cutoff, 1, Pcm.SampleRate * 0.45);
        // Stays between 0 and 1; 1000 Hz gives about 0.133.
        coefficient = (float)(1 - Math.Exp(-2 * Math.PI * c / Pcm.SampleRate));
    }

    public float Process(float x)
    {
        state += coefficient * (x - state);
        // Subtracting the lows leaves the highs.
        return highPass ? x - state : state;
    }
}
