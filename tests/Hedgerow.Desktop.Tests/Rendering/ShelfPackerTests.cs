/*
 * Asks `ShelfPacker` for places in a square texture until it refuses, and checks that they stay
 * inside, below the reserved rows and clear of each other. The second test follows one place
 * through release and reuse, then clears the texture.
 */
using Hedgerow.Desktop.Rendering;

namespace Hedgerow.Desktop.Tests.Rendering;

public sealed class ShelfPackerTests
{
    [Fact]
    public void Places_stay_inside_below_the_reserved_rows_and_never_overlap()
    {
        var packer = new ShelfPacker(256, reservedTop: 8);
        var random = new Random(3);
        var places = new List<PackedRect>();
        // The sizes come from a fixed seed, and the first refusal ends the loop.
        while (packer.TryPlace(random.Next(4, 90), random.Next(4, 40), out var place))
        {
            places.Add(place);
        }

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
                // Sharing an edge is allowed, sharing a pixel is not.
                var apart = a.X + a.Width <= b.X || b.X + b.Width <= a.X || a.Y + a.Height <= b.Y || b.Y + b.Height <= a.Y;
                Assert.True(apart, $"{a} and {b} overlap");
            }
        }
    }

    [Fact]
    public void A_released_place_serves_the_next_request_of_its_size_and_a_full_texture_says_so()
    {
        var packer = new ShelfPacker(64, reservedTop: 0);
        Assert.True(packer.TryPlace(60, 30, out var first));
        Assert.True(packer.TryPlace(60, 30, out _));
        // Two places of 60x30 leave strips of at most 4 pixels, too thin for 10x10.
        Assert.False(packer.TryPlace(10, 10, out _));

        packer.Release(first);
        // Slightly smaller than the released place, yet it gets the same rectangle back.
        Assert.True(packer.TryPlace(57, 27, out var again));
        Assert.Equal(first, again);

        packer.Clear();
        Assert.True(packer.TryPlace(64, 64, out _));
    }
}
