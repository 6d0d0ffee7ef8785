/*
 * Checks that SeededRandom repeats its sequence for a given seed and that its float ranges include
 * both ends without leaving them. Seeded instances cover repeatability and a long run, while a
 * scripted Random feeds chosen raw draws to reach the extreme values on demand.
 */
using Hedgerow.Engine.Platform;

namespace Hedgerow.Engine.Tests.Platform;

public sealed class SeededRandomTests
{
    /// <summary>
    /// A float range draws a whole number from 0 to 2^24 inclusive; 0 maps to the minimum and this
    /// value to the maximum.
    /// </summary>
    private const int Steps = 1 << 24;

    [Fact]
    public void SameSeedGivesTheSameSequence()
    {
        var a = new SeededRandom(42);
        var b = new SeededRandom(42);
        var c = new SeededRandom(43);
        var differs = false;
        for (var i = 0; i < 1000; i++)
        {
            var x = a.Range(0, 1000);
            Assert.Equal(x, b.Range(0, 1000));
            Assert.Equal(a.Range(0f, 100f), b.Range(0f, 100f));
            // The |= operator does not short-circuit, so c draws on every pass and stays level
            // with a and b.
            differs |= x != c.Range(0, 1000);
            c.Range(0f, 100f);
        }

        Assert.True(differs);
    }

    [Theory]
    [InlineData(0f, 100f)]
    [InlineData(0.1f, 100f)]
    [InlineData(-29.183247f, 88.77245f)] // min + (max - min) rounds to just above max
    [InlineData(-float.MaxValue, float.MaxValue)] // max - min overflows
    public void FloatRangeHitsBothEndsExactlyAndStaysInside(float min, float max)
    {
        // The first two draws hit the ends; the other three land in the middle and one step inside
        // each end.
        var random = new SeededRandom(new ScriptedSource(0, Steps, Steps / 2, Steps - 1, 1));

        Assert.Equal(min, random.Range(min, max));
        Assert.Equal(max, random.Range(min, max));
        for (var i = 0; i < 3; i++)
        {
            var v = random.Range(min, max);
            Assert.InRange(v, min, max);
        }
    }

    [Fact]
    public void SeededFloatsStayInsideAnAwkwardRange()
    {
        var random = new SeededRandom(7);
        for (var i = 0; i < 100_000; i++)
        {
            Assert.InRange(random.Range(-29.183247f, 88.77245f), -29.183247f, 88.77245f);
        }
    }

    /// <summary>Answers the given draws in turn.</summary>
    private sealed class ScriptedSource(params int[] draws) : Random
    {
        private int next;

        public override int Next(int minValue, int maxValue)
        {
            // Next excludes its upper bound, hence Steps + 1 to make Steps itself reachable.
            Assert.Equal((0, Steps + 1), (minValue, maxValue));
            return draws[next++];
        }
    }
}
