/*
 * Checks which addresses count as web addresses and that opening one hands it to the system opener
 * as a single argument. The policy table runs against both UrlPolicy and HeadlessApp, so the two
 * must agree. The launcher tests run on Linux only, putting a temporary folder on PATH to control
 * which opener is found; both helpers are undone after each test.
 */
using Hedgerow.Engine.Platform;

namespace Hedgerow.Engine.Tests.Platform;

public sealed class UrlPolicyTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly EnvironmentScope environment = new();

    public void Dispose()
    {
        // PATH is restored before the folder it points to is deleted.
        environment.Dispose();
        folder.Dispose();
    }

    public static TheoryData<string?, bool> Urls => new()
    {
        { "http://example.com/", true },
        { "https://example.com/invite/abc?x=1&y=2", true },
        { "HTTPS://EXAMPLE.COM", true },
        { "file:///etc/passwd", false },
        { "/etc/passwd", false },
        { "javascript:alert(1)", false },
        { "mailto:someone@example.com", false },
        { "ftp://example.com/", false },
        { "example.com/page", false },
        { "//example.com/page", false },
        { "https://", false },
        { "", false },
        { null, false },
        { "xdg-open; rm -rf ~", false },
        { "http://example.com; rm -rf ~", false },
    };

    [Theory]
    [MemberData(nameof(Urls))]
    public void OnlyAbsoluteWebAddressesPass(string? url, bool accepted)
    {
        Assert.Equal(accepted, UrlPolicy.IsWebAddress(url));

        var app = new HeadlessApp();
        Assert.Equal(accepted, app.OpenUrl(url!));
        // A refused address must not be recorded as opened either.
        Assert.Equal(accepted ? 1 : 0, app.OpenedUrls.Count);
    }

    [Theory]
    [InlineData("https://example.com/?q=$(touch%20pwned);echo&x='y'", true)]
    [InlineData("https://example.com/a b", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("xdg-open; touch pwned", false)]
    public void BrowserGetsTheAddressAsOneArgumentWithoutAShell(string url, bool accepted)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // A stand-in opener on the PATH records what it was given.
        var opener = folder.File("xdg-open");
        var record = opener + ".args";
        // The script writes the argument count and then each argument on its own line. It renames
        // the finished file into place, so the record is complete as soon as it exists.
        File.WriteAllText(opener, "#!/bin/sh\n{ printf '%s\\n' \"$#\"; for a in \"$@\"; do printf '%s\\n' \"$a\"; done; } > \"$0.part\"\nmv \"$0.part\" \"$0.args\"\n");
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        // The system folders stay on PATH because the script needs mv.
        environment.Set("PATH", folder.Path + ":/usr/bin:/bin");

        Assert.Equal(accepted, BrowserLauncher.Open(url));

        if (accepted)
        {
            var deadline = DateTime.UtcNow.AddSeconds(30);
            // The opener runs as a separate process and may finish after Open returns, so the test
            // polls for up to 30 seconds.
            while (!File.Exists(record) && DateTime.UtcNow < deadline)
            {
                Thread.Sleep(10);
            }

            // The address arrives in escaped form: "a b" is passed as "a%20b", still one argument.
            Assert.Equal(["1", new Uri(url).AbsoluteUri], File.ReadAllLines(record));
        }
        else
        {
            Assert.False(File.Exists(record));
        }

        // A shell that ran the embedded touch would leave this file in the working directory or
        // beside the opener.
        Assert.False(File.Exists("pwned"));
        Assert.False(File.Exists(folder.File("pwned")));
    }

    [Fact]
    public void MissingOpenerAnswersFalse()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // PATH holds only the empty folder, so no xdg-open can be found.
        environment.Set("PATH", folder.Path);

        Assert.False(BrowserLauncher.Open("https://example.com/"));
    }
}
