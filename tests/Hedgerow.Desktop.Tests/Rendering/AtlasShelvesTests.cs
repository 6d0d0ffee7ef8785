using Hedgerow.Desktop.Rendering;

namespace Hedgerow.Desktop.Tests.Rendering;

public sealed class AtlasShelvesTests
{
    [Theory]
    [InlineData(new[] { 30, 40, 30, 30, 50, 20, 10, 60 })]
    [InlineData(new[] { 90, 90, 90, 90 })]
    [InlineData(new[] { 5, 95, 5, 95, 40, 41, 42 })]
    public void Pictures_never_overlap_and_keep_their_gutter_inside_the_page(int[] sides)
    {
        var page = new AtlasShelves(200, 200, gutter: 2);
        var placed = new List<(int X, int Y, int W, int H)>();
        for (var round = 0; round < 20; round++)
        {
            foreach (var side in sides)
            {
                var w = side;
                var h = Math.Max(1, 100 - side);
                if (page.TryPlace(w, h, out var x, out var y))
                {
                    placed.Add((x, y, w, h));
                }
            }
        }

        Assert.NotEmpty(placed);
        foreach (var a in placed)
        {
            Assert.True(a.X >= 2 && a.Y >= 2 && a.X + a.W + 2 <= 200 && a.Y + a.H + 2 <= 200, $"{a} leaves the page");
            foreach (var b in placed)
            {
                if (a == b)
                {
                    continue;
                }

                var apart = a.X + a.W + 2 <= b.X || b.X + b.W + 2 <= a.X || a.Y + a.H + 2 <= b.Y || b.Y + b.H + 2 <= a.Y;
                Assert.True(apart, $"{a} and {b} touch");
            }
        }
    }

    [Fact]
    public void A_full_page_says_so_until_it_is_emptied()
    {
        var page = new AtlasShelves(100, 100, gutter: 2);
        var count = 0;
        while (page.TryPlace(30, 30, out _, out _))
        {
            count++;
        }

        Assert.Equal(9, count);
        Assert.False(page.TryPlace(97, 10, out _, out _));
        page.Clear();
        Assert.True(page.TryPlace(96, 96, out var x, out var y));
        Assert.Equal((2, 2), (x, y));
    }
}
