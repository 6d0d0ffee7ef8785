/*
 * Checks the message given when no window can open on Linux. DisplayCheck.Problem receives the
 * environment lookup and the X server probe as delegates, so the rows can play through each
 * combination without a real display. The last test calls the real probe.
 */
using Hedgerow.Desktop.Hosting;

namespace Hedgerow.Desktop.Tests.Hosting;

public sealed class DisplayCheckTests
{
    /// <summary>DISPLAY, WAYLAND_DISPLAY, whether an X server answers (null: no X11 library), and what is said (null: the window may open).</summary>
    [Theory]
    [InlineData(null, null, true, "neither DISPLAY nor WAYLAND_DISPLAY")]
    [InlineData("", "", true, "neither DISPLAY nor WAYLAND_DISPLAY")]
    [InlineData(null, "wayland-0", true, "no X11 layer")]
    [InlineData(":0", null, true, null)]
    [InlineData(":0", "wayland-0", true, null)]
    [InlineData(":99", null, false, "could not reach the display DISPLAY=:99")]
    [InlineData(":0", "wayland-0", false, "could not reach the display DISPLAY=:0")]
    [InlineData(":0", null, null, "libX11.so.6")]
    public void A_window_needs_an_X_server_that_answers(string? display, string? wayland, bool? answers, string? fragment)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        var asked = new List<string>();

        var problem = DisplayCheck.Problem(name => environment.GetValueOrDefault(name), d =>
        {
            asked.Add(d);
            return answers;
        });

        // Other systems must report no problem whatever the variables say, so the expected
        // fragments apply to Linux alone.
        if (fragment is null || !OperatingSystem.IsLinux())
        {
            Assert.Null(problem);
            return;
        }

        Assert.Contains(fragment, problem);
        // The probe runs exactly once, with the DISPLAY value, and not at all when that is null or
        // empty: a Wayland-only session is refused without asking.
        Assert.Equal(string.IsNullOrEmpty(display) ? [] : [display], asked);
    }

    [Fact]
    public void A_display_number_with_no_server_does_not_answer()
    {
        if (OperatingSystem.IsLinux())
        {
            // False, or null where the X11 library is missing: never a crash.
            Assert.NotEqual(true, DisplayCheck.CanConnect(Smoke.GameProcess.FreeDisplay()));
        }
    }
}
