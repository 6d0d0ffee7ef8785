using System.Numerics;
using Hedgerow.Desktop.Rendering;
using Raylib_cs;

namespace Hedgerow.Desktop.Tests.Rendering;

/// <summary>The figure cache's decisions that need no window: which figures share a picture, how a tint lays its colour, what a painting covered.</summary>
public sealed class FigureCacheTests
{
    [Theory]
    [InlineData(100f, 80f, 101f, 80.5f, true)]
    [InlineData(100f, 80f, 104f, 80f, false)]
    [InlineData(100f, 80f, 100f, 84f, false)]
    [InlineData(300f, 300f, 302f, 298f, true)]
    public void Boxes_of_nearly_the_same_size_share_a_picture(float w1, float h1, float w2, float h2, bool shared)
    {
        Assert.True(PictureKey.TryMake(1, 5, new Vector2(w1, h1), 3f, false, out var a));
        Assert.True(PictureKey.TryMake(1, 5, new Vector2(w2, h2), 3f, false, out var b));

        Assert.Equal(shared, a == b);
    }

    [Theory]
    [InlineData(1f, 50f)]
    [InlineData(50f, 800f)]
    public void Boxes_too_small_or_too_large_are_not_pictured(float w, float h) =>
        Assert.False(PictureKey.TryMake(1, 5, new Vector2(w, h), 3f, false, out _));

    [Fact]
    public void Frames_drawings_outlines_and_silhouettes_each_get_their_own_picture()
    {
        var size = new Vector2(90f, 70f);
        PictureKey.TryMake(1, 5, size, 3f, false, out var key);
        PictureKey.TryMake(1, 6, size, 3f, false, out var otherFrame);
        PictureKey.TryMake(2, 5, size, 3f, false, out var otherArt);
        PictureKey.TryMake(1, 5, size, 3.5f, false, out var otherOutline);
        PictureKey.TryMake(1, 5, size, 3f, true, out var silhouette);

        Assert.Equal(5, new HashSet<PictureKey> { key, otherFrame, otherArt, otherOutline, silhouette }.Count);
    }

    /// <summary>White and grey tints (a fade, a plain figure) lay nothing over it; coloured ones do, more the stronger, within a bound.</summary>
    [Theory]
    [InlineData(255, 255, 255, 0f, 0f)]
    [InlineData(128, 128, 128, 0f, 0f)]
    [InlineData(150, 205, 255, 0.25f, 0.5f)]
    [InlineData(255, 0, 0, 0.5f, 0.5f)]
    public void How_strongly_a_tint_colours_the_coat(int r, int g, int b, float least, float most) =>
        Assert.InRange(FigureCache.Lift(new Color(r, g, b, 255)), least, most);

    [Fact]
    public void A_painting_is_trimmed_to_the_picture_pixels_it_covered()
    {
        // 8x6 painted pixels at twice the size of a 4x3 picture; colour at (3,1) and (4,4).
        const int w = 8, h = 6;
        var pixels = new byte[w * h * 4];
        pixels[(1 * w + 3) * 4 + 2] = 9;
        pixels[(4 * w + 4) * 4] = 1;

        Assert.Equal(new Used(1, 0, 2, 3), Used.Of(pixels, w, h, 2));
        Assert.Equal(default, Used.Of(new byte[w * h * 4], w, h, 2));
    }
}
