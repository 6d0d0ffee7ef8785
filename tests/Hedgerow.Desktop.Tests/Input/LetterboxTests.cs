/*
 * Checks where `Letterbox.For` puts the picture in a window, and that `ToWindow` and `ToCanvas`
 * undo each other.
 */
using System.Numerics;
using Hedgerow.Desktop.Rendering;

namespace Hedgerow.Desktop.Tests.Input;

public sealed class LetterboxTests
{
    /// <summary>Window size and the picture's area in it (bars on the sides left over).</summary>
    [Theory]
    [InlineData(1280, 720, 0f, 0f, 1280f, 720f)]
    [InlineData(1920, 1200, 0f, 60f, 1920f, 1080f)]
    [InlineData(2560, 1080, 320f, 0f, 1920f, 1080f)]
    [InlineData(800, 800, 0f, 175f, 800f, 450f)]
    public void The_reference_canvas_fits_the_window_and_is_centred(int w, int h, float x, float y, float pw, float ph)
    {
        // The picture keeps 16:9 and the spare space is halved: 1920x1200 leaves 1200 - 1080 = 120
        // rows, so y is 60, and 2560x1080 leaves 640 columns, so x is 320.
        var view = Letterbox.For(w, h).View;

        Assert.Equal(x, view.X, 2);
        Assert.Equal(y, view.Y, 2);
        Assert.Equal(pw, view.Width, 2);
        Assert.Equal(ph, view.Height, 2);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1000, 1000)]
    [InlineData(0, 0)]
    public void Window_and_canvas_points_convert_both_ways(int w, int h)
    {
        var box = Letterbox.For(w, h);
        var canvas = new Vector2(123.5f, 987.25f);

        // A window of 0 by 0 must survive the round trip too, so its scale may not collapse to
        // zero.
        var back = box.ToCanvas(box.ToWindow(canvas));

        Assert.Equal(canvas.X, back.X, 1);
        Assert.Equal(canvas.Y, back.Y, 1);
        Assert.True(float.IsFinite(box.ToCanvas(new Vector2(5f, 5f)).X));
    }
}
