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
        var image = RunShowcase(frames: 90, "showcase");

        Assert.True(image.DistinctColours() > 1000, "the picture is nearly flat");
        Assert.Equal(0, image.Count(0, 0, image.Width, image.Height, static (r, g, b) => r > 240 && g < 30 && b > 240));

        // Flat colours of the field and the interface where the scene put them.
        AssertNear(image, 60, 700, Palette.BarnRed, "barn wall");
        AssertNear(image, 1832, 426, Palette.Panel, "panel");
        AssertNear(image, 960, 60, Palette.Grass, "meadow");
        AssertMostly(image, 1100, 840, 40, static (r, g, b) => r > g && g > b && r - b > 40 && r is > 100 and < 210, "soil lane");
        AssertMostly(image, 1467, 338, 20, static (r, g, b) => g > r && g > b + 40, "button");

        // The cat, the title text and the four words of the panel.
        AssertAtLeast(image, 295, 584, 150, 160, 150, static (r, g, b) => r > 200 && g is > 110 and < 190 && b < 110, "orange cat");
        AssertAtLeast(image, 70, 40, 480, 100, 400, static (r, g, b) => r > 235 && g > 235 && b > 225, "light title text");
        foreach (var (name, x, y) in new[] { ("Cyrillic", 1388, 126), ("simplified Chinese", 1636, 126), ("traditional Chinese", 1388, 196), ("Korean", 1636, 196) })
        {
            AssertAtLeast(image, x, y, 210, 60, 150, static (r, g, b) => Math.Abs(r - 206) + Math.Abs(g - 102) + Math.Abs(b - 42) < 90, name + " text");
        }

        // The focused button wears the focus mark; the slider does not.
        AssertFocusMark(image, PlayMarkStrip, expected: true, "the focused Play button");
        AssertFocusMark(image, SliderMarkStrip, expected: false, "the slider before it has focus");
    }

    [XvfbFact]
    public void The_focus_mark_follows_the_focus_to_the_slider()
    {
        var image = RunShowcase(frames: 150, "showcase-slider");

        AssertFocusMark(image, SliderMarkStrip, expected: true, "the focused slider");
        AssertFocusMark(image, PlayMarkStrip, expected: false, "the Play button once the focus has left it");
    }

    /// <summary>
    /// The run's field in an ultra-wide window: meadow (no bars) past the stage on both sides,
    /// five soil lanes, the fences and posts of the still pictures, and the opaque counter plates.
    /// </summary>
    [XvfbFact]
    public void The_run_fills_an_ultra_wide_window_with_its_field()
    {
        Directory.CreateDirectory(ShotFolder);
        var ppm = Path.Combine(ShotFolder, "field-2560x1080.ppm");
        File.Delete(ppm);
        var (code, log) = GameProcess.Run(["--scene", "Gameplay", "--frames", "60", "--window", "2560x1080", "--screenshot", ppm, "--screenshot", Path.ChangeExtension(ppm, ".png")], underXvfb: true, screen: "2560x1080");
        output.WriteLine(log);
        Assert.Equal(0, code);
        Assert.DoesNotContain("ERROR", log);
        var image = PpmImage.Read(ppm);
        Assert.Equal((2560, 1080), (image.Width, image.Height));

        // The stage is 1920 wide in the middle; the field's camera shows 72 pixels a world unit round (2.5, 0).
        static (int X, int Y) World(float x, float y) => ((int)(1280 + (x - 2.5f) * 72), (int)(540 - y * 72));
        foreach (var x0 in new[] { 0, 2240 })
        {
            Assert.Equal(0, image.Count(x0, 0, 320, 1080, static (r, g, b) => r + g + b < 75));
            var green = image.Count(x0, 0, 320, 1080, static (r, g, b) => g > r && g > b + 30);
            Assert.True(green > 320 * 1080 * 0.7f, $"the window's side from x {x0} is not meadow ({green} green pixels)");
        }

        for (var lane = 0; lane < 5; lane++)
        {
            var (x, y) = World(6f, 4f - lane * 2f);
            var soil = image.Count(x - 20, y - 20, 40, 40, static (r, g, b) => r > g && g > b && r - b > 40);
            Assert.True(soil > 1200, $"lane {lane} at ({x}, {y}): {soil} soil pixels");
        }

        static bool Wood(byte r, byte g, byte b) => r > g && g > b && r is > 100 and < 215 && g is > 55 and < 150 && b < 100;
        var (fx, fy) = World(6f, 5.7f);
        Assert.True(image.Count(fx - 100, fy, 200, 50, Wood) > 1000, "the top fence is missing");
        for (var lane = 0; lane < 5; lane++)
        {
            var (px, py) = World(-2f, 4f - lane * 2f + 0.32f);
            Assert.True(image.Count(px - 60, py - 50, 120, 100, Wood) > 800, $"the post of lane {lane} is missing");
        }

        // The daisy counter's plate right of its number, and the clock's right of its time: cream, not the grass below.
        AssertAllNear(image, 2150, 40, 40, 20, Palette.Panel, "daisy plate");
        AssertAllNear(image, 1370, 40, 12, 20, Palette.Panel, "clock plate");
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

    // Strips (reference pixels) just outside the Play button (above it) and the music slider (below it), where the mark's band runs.
    private static readonly (int X, int Y, int W, int H) PlayMarkStrip = (1480, 268, 270, 16);
    private static readonly (int X, int Y, int W, int H) SliderMarkStrip = (1480, 536, 270, 16);

    /// <summary>Runs the showcase for some frames and reads its last picture (a PNG is kept beside it for a look by eye).</summary>
    private PpmImage RunShowcase(int frames, string name)
    {
        Directory.CreateDirectory(ShotFolder);
        var ppm = Path.Combine(ShotFolder, name + ".ppm");
        var png = Path.Combine(ShotFolder, name + ".png");
        File.Delete(ppm);
        File.Delete(png);

        var (code, log) = GameProcess.Run(["--scene", "Showcase", "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", ppm, "--screenshot", png], underXvfb: true);
        output.WriteLine(log);

        Assert.Equal(0, code);
        Assert.True(File.Exists(png), "the PNG screenshot was not written");
        Assert.DoesNotContain("no drawing is registered", log);
        Assert.DoesNotContain("has no glyph", log);
        Assert.DoesNotContain("ERROR", log);
        var image = PpmImage.Read(ppm);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        return image;
    }

    /// <summary>The mark's golden band shows (or not) in a strip beside a control.</summary>
    private static void AssertFocusMark(PpmImage image, (int X, int Y, int W, int H) strip, bool expected, string what)
    {
        var (x, y) = At(strip.X, strip.Y);
        var n = image.Count(x, y, (int)(strip.W * Scale), (int)(strip.H * Scale), static (r, g, b) => r > 220 && g is > 150 and < 236 && b < 160);
        if (expected)
        {
            Assert.True(n >= 150, $"{what}: only {n} pixels of the focus mark");
        }
        else
        {
            Assert.True(n < 20, $"{what}: {n} pixels of a focus mark");
        }
    }

    private static void AssertAllNear(PpmImage image, int x, int y, int w, int h, Raylib_cs.Color expected, string what)
    {
        var n = image.Count(x, y, w, h, (r, g, b) => Math.Abs(r - expected.R) + Math.Abs(g - expected.G) + Math.Abs(b - expected.B) < 30);
        Assert.True(n == w * h, $"{what}: only {n} of {w * h} pixels at ({x}, {y}) are its colour");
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
