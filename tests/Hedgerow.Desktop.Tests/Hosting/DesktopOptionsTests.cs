/*
 * Checks how DesktopOptions.Parse turns command-line arguments into settings. A good line gives an
 * options object and no error, while a bad one gives null and a message that names the mistake.
 * The cases cover the defaults, all the test switches together, help, and one mistake per row.
 */
using Hedgerow.Desktop.Hosting;

namespace Hedgerow.Desktop.Tests.Hosting;

public sealed class DesktopOptionsTests
{
    [Fact]
    public void No_switches_run_the_default_scene_until_quit()
    {
        var options = DesktopOptions.Parse([], out var error);

        Assert.NotNull(options);
        Assert.Null(error);
        Assert.Null(options.Scene);
        Assert.Null(options.Window);
        // Zero means no frame limit. The switch itself refuses 0, so this value comes only from
        // leaving it out.
        Assert.Equal(0, options.Frames);
        Assert.Empty(options.Screenshots);
        Assert.Empty(options.TimedScreenshots);
        Assert.Null(options.FrameTime);
        Assert.Empty(options.RunOptions);
        Assert.Null(options.InputFile);
        Assert.False(options.ShowHelp);
    }

    [Fact]
    public void The_test_switches_are_read_and_screenshots_and_run_options_may_repeat_timed_ones_in_frame_order()
    {
        var options = DesktopOptions.Parse(
            ["--scene", "Showcase", "--frames", "90", "--screenshot", "/tmp/a.png", "--screenshot", "/tmp/a.ppm",
             "--screenshot-at", "90=/tmp/last.png", "--screenshot-at", "30=/tmp/x=y.ppm", "--screenshot-at", "30=/tmp/z.png",
             "--frame-time", "0.05", "--window", "2560x1080", "--input", "/tmp/in.txt", "--assets", "/tmp/assets",
             "--playtest", "--option", "runs=20", "--touch", "--dev", "singleEnemyKill", "--dev", "speed=2.5", "--option", "empty="],
            out _);

        Assert.NotNull(options);
        Assert.Equal("Showcase", options.Scene);
        Assert.Equal(90, options.Frames);
        Assert.Equal(["/tmp/a.png", "/tmp/a.ppm"], options.Screenshots);
        Assert.Equal((2560, 1080), options.Window);
        // Sorted by frame although 90 was given first, and the two shots for frame 30 keep their
        // given order. The argument is split at its first equals sign, so the one inside x=y.ppm
        // stays in the path.
        Assert.Equal([(30, "/tmp/x=y.ppm"), (30, "/tmp/z.png"), (90, "/tmp/last.png")], options.TimedScreenshots);
        Assert.Equal(0.05f, options.FrameTime);
        Assert.Equal("/tmp/in.txt", options.InputFile);
        Assert.Equal("/tmp/assets", options.AssetFolder);
        // Every switch that feeds the run options adds to one list in command-line order. A bare
        // --playtest or --touch becomes "true", --dev puts "dev." before the name and takes "true"
        // when no value follows, and "empty=" keeps an empty value.
        Assert.Equal(
            [new("playtest", "true"), new("runs", "20"), new("touch", "true"), new("dev.singleEnemyKill", "true"), new("dev.speed", "2.5"), new("empty", "")],
            options.RunOptions);
    }

    [Fact]
    public void Help_wins_over_everything_and_lists_every_switch()
    {
        // The unknown switch after --help would be an error on its own, so a null error shows that
        // help outranks it.
        var options = DesktopOptions.Parse(["--frames", "3", "--help", "--nonsense"], out var error);

        Assert.Null(error);
        Assert.True(options!.ShowHelp);
        foreach (var name in new[] { "--scene", "--frames", "--screenshot", "--screenshot-at", "--frame-time", "--window", "--input", "--option", "--playtest", "--touch", "--dev", "--assets" })
        {
            Assert.Contains(name, DesktopOptions.HelpText);
        }
    }

    /// <summary>
    /// An empty string counts as a missing value. Frames are numbered from 1, so 0=PATH is refused;
    /// with 20 frames, 21 is too late, while the test above accepts a shot at 90 of 90. The frame
    /// time must lie above 0 and may reach 0.1.
    /// </summary>
    [Theory]
    [InlineData("unknown argument", "--fullscreen")]
    [InlineData("needs a value", "--scene")]
    [InlineData("needs a value", "--frames", "")]
    [InlineData("needs a value", "--input")]
    [InlineData("above 0", "--frames", "0")]
    [InlineData("above 0", "--frames", "-5")]
    [InlineData("above 0", "--frames", "lots")]
    [InlineData("needs --frames", "--screenshot", "/tmp/x.png")]
    [InlineData("needs FRAME=PATH", "--screenshot-at", "/tmp/x.png")]
    [InlineData("needs FRAME=PATH", "--screenshot-at", "0=/tmp/x.png")]
    [InlineData("needs FRAME=PATH", "--screenshot-at", "ten=/tmp/x.png")]
    [InlineData("needs FRAME=PATH", "--screenshot-at", "10=")]
    [InlineData("after the last frame (20)", "--frames", "20", "--screenshot-at", "21=/tmp/x.png")]
    [InlineData("at most 0.1, not '0.5'", "--frame-time", "0.5")]
    [InlineData("above 0", "--frame-time", "0")]
    [InlineData("above 0", "--frame-time", "-0.01")]
    [InlineData("above 0", "--frame-time", "fast")]
    [InlineData("needs NAME=VALUE", "--option", "playtest")]
    [InlineData("without spaces", "--option", "=5")]
    [InlineData("without spaces", "--option", "two words=5")]
    [InlineData("without spaces", "--dev", "=true")]
    [InlineData("such as 1920x1080", "--window", "1920")]
    [InlineData("such as 1920x1080", "--window", "0x720")]
    [InlineData("such as 1920x1080", "--window", "wide")]
    public void Mistakes_are_named(string fragment, params string[] args)
    {
        Assert.Null(DesktopOptions.Parse(args, out var error));
        // Only a fragment is compared, so the rest of the message may be reworded freely.
        Assert.Contains(fragment, error);
    }
}
