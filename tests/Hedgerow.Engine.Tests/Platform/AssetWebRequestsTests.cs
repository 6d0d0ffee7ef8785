/*
 * Checks that a request for a local asset finishes only after a set number of frames, with either
 * a text or an error. One test drives the requests by hand with Tick, the other lets the host's
 * Step do it.
 */
using Hedgerow.Engine.Hosting;
using Hedgerow.Engine.Platform;

namespace Hedgerow.Engine.Tests.Platform;

public sealed class AssetWebRequestsTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(5, true)]
    public void ReadCompletesAfterItsFrames(int frames, bool asFileUri)
    {
        var path = folder.File("en.json");
        File.WriteAllText(path, "{\"play\": \"Play\"}");
        var requests = new AssetWebRequests(frames);

        var request = requests.Get(asFileUri ? new Uri(path).AbsoluteUri : path);
        // Makes one tick fewer than needed. With frames at 1 the loop does not run and the single
        // tick below completes the read.
        for (var i = 1; i < frames; i++)
        {
            requests.Tick();
            Assert.False(request.IsDone);
            Assert.Null(request.Text);
        }

        requests.Tick();
        Assert.True(request.IsDone);
        Assert.Equal("{\"play\": \"Play\"}", request.Text);
        Assert.Null(request.Error);
    }

    [Fact]
    public void MissingFileEndsWithAnErrorThroughTheHostsFrames()
    {
        using var host = new HeadlessHost();
        var request = host.WebRequests.Get(folder.File("xx.json"));

        // A missing file is reported no sooner than a good read would be: the host's requests take
        // two steps.
        host.Step();
        Assert.False(request.IsDone);
        host.Step();

        Assert.True(request.IsDone);
        Assert.Null(request.Text);
        Assert.False(string.IsNullOrEmpty(request.Error));
    }
}
