/*
 * Pins the results of the RuntimeMath helpers at the inputs where float arithmetic tends to slip:
 * exact halves and their neighbours, values outside the int range, NaN and the ends of an
 * interpolation. Each test is stateless and passes literals straight to the helper. Nearly all
 * results are compared exactly, so merely reordering float operations in a helper can break a row.
 */
using System.Numerics;
using Hedgerow.Engine.Platform;

namespace Hedgerow.Engine.Tests.Platform;

public sealed class RuntimeMathTests
{
    /// <summary>
    /// A tie goes to the even neighbour, so 2.5 gives 2 but 3.5 gives 4. Out-of-range input
    /// saturates at the int limits and NaN gives 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-0.5f, 0)]
    [InlineData(-1.5f, -2)]
    [InlineData(-2.5f, -2)]
    [InlineData(2.4999998f, 2)]
    [InlineData(2.5000002f, 3)]
    [InlineData(0.49999997f, 0)] // floor(x + 0.5) would give 1
    [InlineData(8388609f, 8388609)] // 2^23 + 1: x + 0.5 is not representable
    [InlineData(-7.6f, -8)]
    [InlineData(1e10f, int.MaxValue)]
    [InlineData(-1e10f, int.MinValue)]
    [InlineData(float.NaN, 0)]
    public void RoundToEvenSendsHalvesToTheEvenNeighbour(float value, int expected) =>
        Assert.Equal(expected, RuntimeMath.RoundToEven(value));

    /// <summary>
    /// The -0.5 row separates flooring from an int cast, which would truncate to 0.
    /// </summary>
    [Theory]
    [InlineData(1.999f, 1)]
    [InlineData(-0.5f, -1)]
    [InlineData(-2f, -2)]
    [InlineData(0f, 0)]
    public void FloorToIntRoundsDown(float value, int expected) =>
        Assert.Equal(expected, RuntimeMath.FloorToInt(value));

    /// <summary>
    /// The step is a magnitude applied towards the target: 10 to 0 by 4 gives 6.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(9f, 10f, 3f, 10f)]
    [InlineData(10f, 0f, 4f, 6f)]
    [InlineData(0.1f, 0.3f, 0.2f, 0.3f)]
    [InlineData(5f, 5f, 1f, 5f)]
    public void MoveTowardsStepsWithoutOvershooting(float current, float target, float maxDelta, float expected) =>
        Assert.Equal(expected, RuntimeMath.MoveTowards(current, target, maxDelta));

    [Fact]
    public void MoveTowardsInSpaceStepsAlongTheLineAndLandsOnTheTarget()
    {
        var target = new Vector3(3f, 4f, 0f);

        // The target lies 5 away (3-4-5 triangle), so 2.5 covers half of each component.
        var step = RuntimeMath.MoveTowards(Vector3.Zero, target, 2.5f);
        Assert.Equal(1.5f, step.X, 5);
        Assert.Equal(2f, step.Y, 5);
        // A hair over the remaining 2.5 absorbs rounding in the first step, so the result must
        // equal the target exactly.
        Assert.Equal(target, RuntimeMath.MoveTowards(step, target, 2.5000002f));
        // At zero distance there is no direction to normalise; the target must still come back.
        Assert.Equal(target, RuntimeMath.MoveTowards(target, target, 1f));
    }

    [Theory]
    [InlineData(-29.183247f, 88.77245f, 1f, 88.77245f)] // a + (b - a) * 1 would give 88.77246
    [InlineData(-29.183247f, 88.77245f, 0f, -29.183247f)]
    [InlineData(0f, 10f, 0.25f, 2.5f)]
    [InlineData(0f, 10f, 2f, 10f)]
    [InlineData(0f, 10f, -1f, 0f)]
    public void LerpClampsAndHitsBothEnds(float a, float b, float t, float expected)
    {
        Assert.Equal(expected, RuntimeMath.Lerp(a, b, t));
        Assert.Equal(new Vector3(expected), RuntimeMath.Lerp(new Vector3(a), new Vector3(b), t));
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1.5f, 1f)]
    public void Clamp01KeepsToTheUnitRange(float value, float expected)
    {
        Assert.Equal(expected, RuntimeMath.Clamp01(value));
        Assert.Equal(expected, RuntimeMath.Clamp(value, 0f, 1f));
    }

    /// <summary>
    /// The tolerance grows with magnitude: a gap of 1 passes at a million, yet 1e-5 from zero
    /// fails.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.1f + 0.2f, true)]
    [InlineData(1f, 1.0000001f, true)]
    [InlineData(1_000_000f, 1_000_001f, true)]
    [InlineData(1_000_000f, 1_000_008f, false)]
    [InlineData(0f, 1e-5f, false)]
    [InlineData(1f, -1f, false)]
    public void ApproximatelyAllowsRoundingNoise(float a, float b, bool expected) =>
        Assert.Equal(expected, RuntimeMath.Approximately(a, b));
}
