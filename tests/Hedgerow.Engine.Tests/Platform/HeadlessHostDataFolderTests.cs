/*
 * Checks who owns a headless host's data folder. A host started without one makes its own and
 * deletes it on disposal, while a folder passed in stays, with its save, for the next host.
 */
using Hedgerow.Engine.Hosting;

namespace Hedgerow.Engine.Tests.Platform;

public sealed class HeadlessHostDataFolderTests
{
    [Fact]
    public void EachHostHasAFreshDataFolderThatDisposeDeletes()
    {
        var host = new HeadlessHost();
        using var other = new HeadlessHost();
        host.Save.SaveInt("gold", 5);
        host.Files.AppendAllText(Path.Combine(host.Files.PersistentDataPath, "RunData.csv"), "run\n");

        host.Step();
        // The step hands the change to the writer; the flush waits until the file is there.
        host.Save.Flush();

        Assert.NotEqual(host.DataFolder, other.DataFolder);
        Assert.Equal(0, other.Save.LoadInt("gold", 0));
        Assert.True(File.Exists(Path.Combine(host.DataFolder, "save.json")));

        host.Dispose();
        // A second disposal must do no harm.
        host.Dispose();
        Assert.False(Directory.Exists(host.DataFolder));
    }

    [Fact]
    public void GivenDataFolderIsKept()
    {
        using var folder = new TempFolder();
        using (var host = new HeadlessHost(dataFolder: folder.Path))
        {
            // There is no step or flush after this, so disposing the host has to write the value.
            host.Save.SaveInt("gold", 5);
        }

        using var restarted = new HeadlessHost(dataFolder: folder.Path);
        Assert.Equal(5, restarted.Save.LoadInt("gold", 0));
    }
}
