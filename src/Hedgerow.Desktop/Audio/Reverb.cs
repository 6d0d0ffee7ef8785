using System.Runtime.CompilerServices;

namespace Hedgerow.Desktop.Audio;

/// <summary>A small mono reverb (parallel damped combs into series all-passes) for the music.</summary>
public sealed class Reverb
{
    private const int Combs = 4;
    private const int AllPasses = 2;

    // Keeps the decaying tail out of the (very slow) subnormal float range.
    private const float AntiSubnormal = 1e-18f;

    private static readonly int[] Lengths = [1116, 1188, 1277, 1356, 556, 441];

    private readonly float[][] lines;
    private readonly int[] positions = new int[Combs + AllPasses];
    private readonly float[] combStates = new float[Combs];
    private readonly float feedback;
    private readonly float damp;

    /// <param name="roomSize">0 to 1: how long the tail rings.</param>
    /// <param name="damping">0 to 1: how quickly the tail loses its highs.</param>
    public Reverb(float roomSize, float damping)
    {
        feedback = 0.7f + 0.28f * Math.Clamp(roomSize, 0f, 1f);
        damp = Math.Clamp(damping, 0f, 1f) * 0.5f;
        lines = new float[Lengths.Length][];
        for (var i = 0; i < lines.Length; i++)
        {
            lines[i] = new float[Lengths[i]];
        }
    }

    /// <summary>Adds the reverb of <paramref name="dry"/>, times <paramref name="wetGain"/>, into <paramref name="target"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddWet(ReadOnlySpan<float> dry, Span<float> target, float wetGain)
    {
        var n = Math.Min(dry.Length, target.Length);
        for (var i = 0; i < n; i++)
        {
            target[i] += Process(dry[i]) * wetGain;
        }
    }

    /// <summary>One sample in, the wet signal out.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Process(float x)
    {
        var input = x * 0.25f + AntiSubnormal;
        var sum = 0f;
        for (var c = 0; c < Combs; c++)
        {
            var line = lines[c];
            var p = positions[c];
            var y = line[p];
            var state = y * (1 - damp) + combStates[c] * damp;
            combStates[c] = state;
            line[p] = input + state * feedback;
            positions[c] = p + 1 == line.Length ? 0 : p + 1;
            sum += y;
        }

        for (var a = Combs; a < Combs + AllPasses; a++)
        {
            var line = lines[a];
            var p = positions[a];
            var buffered = line[p];
            line[p] = sum + buffered * 0.5f;
            positions[a] = p + 1 == line.Length ? 0 : p + 1;
            sum = buffered - sum;
        }

        return sum;
    }
}
