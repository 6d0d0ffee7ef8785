namespace Hedgerow.Engine.Platform;

/// <summary>Seedable random numbers.</summary>
public interface IRandom
{
    /// <summary>Uniform whole number in [min, max); returns min when max &lt;= min.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>Uniform float in [min, max], both ends included.</summary>
    float Range(float minInclusive, float maxInclusive);
}
