/*
 * Asks `AtlasShelves` for places until it refuses, then checks the places against the page and
 * against each other. Two tests use a gutter around each picture, two use sizes rounded up to
 * cells with no gutter. `TryPlace` returns false when there is no room, `Release` gives one place
 * back and `Clear` empties the page.
 */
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
        // Twenty rounds ask for more area than the page has, so some requests are refused and
        // later ones of other sizes are tried on a crowded page.
        for (var round = 0; round < 20; round++)
        {
            foreach (var side in sides)
            {
                var w = side;
                // Wide pictures come out flat and narrow ones tall: 95 gives 95x5, 5 gives 5x95.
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

                // Two places are apart if, along at least one axis, one ends a full gutter before
                // the other begins.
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

        // A picture and its gutter take 32, and 2 + 3 * 32 = 98 fits in 100 while a fourth does
        // not: three rows of three.
        Assert.Equal(9, count);
        Assert.False(page.TryPlace(97, 10, out _, out _));
        page.Clear();
        // 96 with a gutter on both sides is exactly 100, the largest picture the page can take; 97
        // would need 101.
        Assert.True(page.TryPlace(96, 96, out var x, out var y));
        Assert.Equal((2, 2), (x, y));
    }

    [Fact]
    public void Places_in_cells_stay_inside_below_the_reserved_rows_and_never_overlap()
    {
        var packer = new AtlasShelves(256, 256, gutter: 0, cell: 8, reservedTop: 8);
        // The fixed seed repeats the same sizes on each run.
        var random = new Random(3);
        var places = new List<PackedRect>();
        // Stops at the first refusal. Sizes stay below 90x40, so a request is refused because of
        // what is already placed, not because it exceeds the page.
        while (packer.TryPlace(random.Next(4, 90), random.Next(4, 40), out var place))
        {
            places.Add(place);
        }

        // Without enough places the checks below would pass with little to compare.
        Assert.True(places.Count > 10);
        foreach (var p in places)
        {
            Assert.True(p.X >= 0 && p.Y >= 8 && p.X + p.Width <= 256 && p.Y + p.Height <= 256, $"{p} is outside");
        }

        for (var i = 0; i < places.Count; i++)
        {
            for (var j = i + 1; j < places.Count; j++)
            {
                var (a, b) = (places[i], places[j]);
                // With no gutter, places may share an edge but not a pixel.
                var apart = a.X + a.Width <= b.X || b.X + b.Width <= a.X || a.Y + a.Height <= b.Y || b.Y + b.Height <= a.Y;
                Assert.True(apart, $"{a} and {b} overlap");
            }
        }
    }

    [Fact]
    public void A_released_place_serves_the_next_request_of_its_size_and_a_full_texture_says_so()
    {
        var packer = new AtlasShelves(64, 64, gutter: 0, cell: 8);
        // In cells of 8, 60x30 takes 64x32, so two of them fill the 64x64 texture and even 10x10
        // is refused.
        Assert.True(packer.TryPlace(60, 30, out var first));
        Assert.True(packer.TryPlace(60, 30, out _));
        Assert.False(packer.TryPlace(10, 10, out _));

        packer.Release(first);
        // 57x27 also rounds up to 64x32, so it gets the released place, and the same rectangle
        // comes back although the request is smaller.
        Assert.True(packer.TryPlace(57, 27, out var again));
        Assert.Equal(first, again);

        packer.Clear();
        // The full size fits only if the clearing forgot both places.
        Assert.True(packer.TryPlace(64, 64, out _));
    }
}
