using Hedgerow.Desktop.Art;
using Xunit.Abstractions;

namespace Hedgerow.Desktop.Tests.Smoke;

/// <summary>
/// The real game in a real window under Xvfb: it runs the showcase scene for a while,
/// saves the picture, and the picture must hold what the scene drew.
/// </summary>
public sealed class WindowSmokeTests(ITestOutputHelper output)
{
    // The window is 1280x720: reference pixels times two thirds.
    private const float Scale = 1280f / 1920f;

    /// <summary>Where the screenshots of the last run are kept, for a look by eye.</summary>
    private static readonly string ShotFolder = Path.Combine(AppContext.BaseDirectory, "smoke");

    [XvfbFact]
    public void The_showcase_opens_draws_every_kind_of_drawable_and_quits_by_itself()
    {
        Directory.CreateDirectory(ShotFolder);
        var ppm = Path.Combine(ShotFolder, "showcase.ppm");
        var png = Path.Combine(ShotFolder, "showcase.png");
        File.Delete(ppm);
        File.Delete(png);

        var (code, log) = GameProcess.Run(["--scene", "Showcase", "--frames", "90", "--screenshot", ppm, "--screenshot", png], underXvfb: true);
        output.WriteLine(log);

        Assert.Equal(0, code);
        Assert.True(File.Exists(png), "the PNG screenshot was not written");
        Assert.DoesNotContain("no drawing is registered", log);
        Assert.DoesNotContain("has no glyph", log);
        Assert.DoesNotContain("ERROR", log);

        var image = PpmImage.Read(ppm);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(image.DistinctColours() > 1000, "the picture is nearly flat");
        Assert.Equal(0, image.Count(0, 0, image.Width, image.Height, static (r, g, b) => r > 240 && g < 30 && b > 240));

        // Flat colours of the field and the interface where the scene put them.
        AssertNear(image, 60, 560, Palette.BarnRed, "barn wall");
        AssertNear(image, 1832, 426, Palette.Panel, "panel");
        AssertNear(image, 960, 4, Palette.SkyTop, "sky");
        AssertMostly(image, 1100, 868, 40, static (r, g, b) => g > r + 30 && g > b + 60, "grass lane");
        AssertMostly(image, 1467, 338, 20, static (r, g, b) => g > r && g > b + 40, "button");

        // The cat, the title text and the four words of the panel.
        AssertAtLeast(image, 405, 452, 150, 160, 150, static (r, g, b) => r > 200 && g is > 110 and < 190 && b < 110, "orange cat");
        AssertAtLeast(image, 70, 40, 480, 100, 400, static (r, g, b) => r > 235 && g > 235 && b > 225, "light title text");
        foreach (var (name, x, y) in new[] { ("Cyrillic", 1388, 126), ("simplified Chinese", 1636, 126), ("traditional Chinese", 1388, 196), ("Korean", 1636, 196) })
        {
            AssertAtLeast(image, x, y, 210, 60, 150, static (r, g, b) => Math.Abs(r - 206) + Math.Abs(g - 102) + Math.Abs(b - 42) < 90, name + " text");
        }
    }

    [Fact]
    public void Without_a_display_it_says_so_and_exits_with_1()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var (code, log) = GameProcess.Run([], underXvfb: false, static env =>
        {
            env.Remove("DISPLAY");
            env.Remove("WAYLAND_DISPLAY");
        });

        Assert.Equal(1, code);
        Assert.Contains("neither DISPLAY nor WAYLAND_DISPLAY", log);
    }

    private static (int X, int Y) At(int referenceX, int referenceY) => ((int)(referenceX * Scale), (int)(referenceY * Scale));

    private static void AssertNear(PpmImage image, int rx, int ry, Raylib_cs.Color expected, string what)
    {
        var (x, y) = At(rx, ry);
        var (r, g, b) = image[x, y];
        var distance = Math.Abs(r - expected.R) + Math.Abs(g - expected.G) + Math.Abs(b - expected.B);
        Assert.True(distance < 40, $"{what} at ({x}, {y}) is ({r}, {g}, {b}), expected about ({expected.R}, {expected.G}, {expected.B})");
    }

    /// <summary>Most pixels of a square of <paramref name="size"/> reference pixels round the point pass the test.</summary>
    private static void AssertMostly(PpmImage image, int rx, int ry, int size, Func<byte, byte, byte, bool> test, string what)
    {
        var (x, y) = At(rx - size / 2, ry - size / 2);
        var side = (int)(size * Scale);
        var n = image.Count(x, y, side, side, test);
        Assert.True(n > side * side * 0.7f, $"{what}: only {n} of {side * side} pixels round ({x}, {y}) look right");
    }

    private static void AssertAtLeast(PpmImage image, int rx, int ry, int rw, int rh, int least, Func<byte, byte, byte, bool> test, string what)
    {
        var (x, y) = At(rx, ry);
        var n = image.Count(x, y, (int)(rw * Scale), (int)(rh * Scale), test);
        Assert.True(n >= least, $"{what}: {n} pixels, expected at least {least}");
    }
}
