/*
 * Checks that `Paint.Segments` picks the smallest number of segments that keeps a circle's chords
 * close enough to the curve.
 */
using Hedgerow.Desktop.Art;

namespace Hedgerow.Desktop.Tests.Rendering;

public sealed class PaintTests
{
    [Theory]
    [InlineData(0.4f)]
    [InlineData(2f)]
    [InlineData(7f)]
    [InlineData(30f)]
    [InlineData(120f)]
    [InlineData(500f)]
    public void A_round_outline_keeps_its_chords_within_the_tolerance_with_no_more_segments_than_that_needs(float radius)
    {
        var n = Paint.Segments(radius);
        // The widest gap between chord and arc: a radius of 10 with 6 segments gives 10 * (1 - cos
        // 30°), about 1.34.
        var sagitta = radius * (1f - MathF.Cos(MathF.PI / n));
        Assert.True(sagitta <= Paint.CurveTolerance + 1e-4f, $"radius {radius}: {n} segments leave chords {sagitta:0.00} px inside the curve");

        // Six is what the smallest dots get, so there one segment fewer might also do.
        if (n > 6)
        {
            var fewer = radius * (1f - MathF.Cos(MathF.PI / (n - 1)));
            Assert.True(fewer > Paint.CurveTolerance, $"radius {radius}: {n - 1} segments would do");
        }
    }

    [Fact]
    public void Small_dots_are_cheap_and_large_discs_take_more_segments()
    {
        Assert.Equal(6, Paint.Segments(1f));
        Assert.True(Paint.Segments(10f) < Paint.Segments(100f));
    }
}
