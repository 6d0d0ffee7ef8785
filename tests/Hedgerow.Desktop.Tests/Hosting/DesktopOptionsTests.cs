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
        Assert.Equal(0, options.Frames);
        Assert.Empty(options.Screenshots);
    }

    [Fact]
    public void The_test_switches_are_read_and_screenshots_may_repeat()
    {
        var options = DesktopOptions.Parse(["--scene", "Showcase", "--frames", "90", "--screenshot", "/tmp/a.png", "--screenshot", "/tmp/a.ppm", "--window", "2560x1080"], out _);

        Assert.NotNull(options);
        Assert.Equal("Showcase", options.Scene);
        Assert.Equal(90, options.Frames);
        Assert.Equal(["/tmp/a.png", "/tmp/a.ppm"], options.Screenshots);
        Assert.Equal((2560, 1080), options.Window);
    }

    [Theory]
    [InlineData("unknown argument", "--fullscreen")]
    [InlineData("needs a value", "--scene")]
    [InlineData("needs a value", "--frames", "")]
    [InlineData("above 0", "--frames", "0")]
    [InlineData("above 0", "--frames", "-5")]
    [InlineData("above 0", "--frames", "lots")]
    [InlineData("needs --frames", "--screenshot", "/tmp/x.png")]
    [InlineData("such as 1920x1080", "--window", "1920")]
    [InlineData("such as 1920x1080", "--window", "0x720")]
    [InlineData("such as 1920x1080", "--window", "wide")]
    public void Mistakes_are_named(string fragment, params string[] args)
    {
        Assert.Null(DesktopOptions.Parse(args, out var error));
        Assert.Contains(fragment, error);
    }

    [Theory]
    [InlineData(null, null, false)]
    [InlineData("", "", false)]
    [InlineData(":0", null, true)]
    [InlineData(null, "wayland-0", true)]
    public void A_window_needs_an_X11_or_Wayland_session(string? display, string? wayland, bool expected)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };

        Assert.Equal(expected || !OperatingSystem.IsLinux(), DisplayCheck.HasDisplay(name => environment.GetValueOrDefault(name)));
    }
}
