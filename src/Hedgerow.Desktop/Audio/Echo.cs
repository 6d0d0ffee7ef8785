/*
 * Adds repeats of a signal to itself through a circular buffer. Each slot is read just before it
 * is overwritten, so the delay equals the buffer's length; a span keeps its length, so repeats
 * falling past its end are not heard.
 */
namespace Hedgerow.Desktop.Audio;

/// <summary>A feedback delay with a darkening repeat: a small room's slap or a chime's echo.</summary>
public sealed class Echo
{
    private readonly float[] line;
    private readonly float feedback;
    private readonly float mix;
    private OnePole damping = OnePole.LowPass(3500);
    private int position;

    public Echo(double delaySeconds, float feedback, float mix)
    {
        line = new float[Math.Max(1, Pcm.Samples(delaySeconds))];
        this.feedback = feedback;
        this.mix = mix;
    }

    public float Process(float x)
    {
        var delayed = line[position];
        // Damping acts only inside the loop: the first repeat is the plain input, and each later
        // one is duller.
        line[position] = x + damping.Process(delayed) * feedback;
        position = (position + 1) % line.Length;
        return x + delayed * mix;
    }

    public void Process(Span<float> samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = Process(samples[i]);
        }
    }
}
