namespace Hedgerow.Engine.Platform;

/// <summary>Random numbers from a seed (the same seed gives the same run).</summary>
public sealed class SeededRandom : IRandom
{
    // 2^24 + 1 equally likely steps from min to max, so that both ends can come up.
    private const int FloatSteps = 1 << 24;

    private readonly Random random;

    public SeededRandom(int seed)
        : this(new Random(seed))
    {
    }

    public SeededRandom()
        : this(Environment.TickCount)
    {
    }

    /// <summary>Draws from <paramref name="source"/> (tests hand in a scripted one).</summary>
    public SeededRandom(Random source) => random = source;

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive)
    {
        if (maxInclusive <= minInclusive)
        {
            return minInclusive;
        }

        // Weighted sum rather than min + (max - min) * t: the ends come out exactly
        // (min + (max - min) can round past max) and wide ranges cannot overflow.
        // (1 - t) is exact for t = k / 2^24; the clamp catches rounding in between.
        var t = random.Next(0, FloatSteps + 1) / (float)FloatSteps;
        var value = (minInclusive * (1f - t)) + (maxInclusive * t);
        return Math.Clamp(value, minInclusive, maxInclusive);
    }
}
