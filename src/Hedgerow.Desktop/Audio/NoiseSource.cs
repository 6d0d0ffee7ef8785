namespace Hedgerow.Desktop.Audio;

/// <summary>Seeded white noise (xorshift): the same seed always gives the same sound.</summary>
public struct NoiseSource
{
    private uint state;

    public NoiseSource(uint seed)
    {
        state = seed == 0 ? 0x9E3779B9u : seed;
    }

    /// <summary>A value in [-1, 1).</summary>
    public float Next() => (float)(NextDouble() * 2.0 - 1.0);

    /// <summary>A value in [0, 1).</summary>
    public double NextDouble()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / 4294967296.0;
    }

    public double Range(double min, double max) => min + (max - min) * NextDouble();
}
