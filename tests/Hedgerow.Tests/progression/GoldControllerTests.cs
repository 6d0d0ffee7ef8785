/*
 * Checks that the gold total and the current run's gold are kept apart while both follow a credit.
 * Each test seeds the saved total through SaveHandler before loading a scene, then steps the host
 * once before reading labels. A credit must reach the save, the label and the run counter; the
 * menu's label is checked against the saved total alone.
 */
using Hedgerow.Core;
using Hedgerow.Engine.Hosting;
using Hedgerow.Engine.Platform;
using Hedgerow.Engine.UI;
using Hedgerow.Persistence;
using Hedgerow.Progression;
using Hedgerow.Scenes;
using Hedgerow.Tests.Scenes;

namespace Hedgerow.Tests.Progression;

public sealed class GoldControllerTests : IDisposable
{
    private readonly HeadlessHost host = GameHost.Create();

    public void Dispose() => host.Dispose();

    [Fact]
    public void RunLabelStartsWithTheSavedTotal()
    {
        SaveHandler.SaveGold(120);
        host.World.LoadSceneNow(GameScenes.Gameplay);
        host.Step();

        var hub = CoreController.Find(host.World)!;
        Assert.Equal("120", hub.goldController!.goldValue!.Value);
        Assert.Equal(0, hub.currentRunValuesHolder!.gold);
    }

    [Fact]
    public void CreditIsSavedAtOnceAndCountsIntoTheRun()
    {
        SaveHandler.SaveGold(120);
        host.World.LoadSceneNow(GameScenes.Gameplay);
        host.Step();
        var hub = CoreController.Find(host.World)!;

        hub.goldController!.AddGold(3);
        host.Step();
        // Flushing comes before the second library opens the file, so the credit is on disk to be
        // read. The -1 default cannot pass for the expected total.
        host.Save.Flush();

        // A second library on the same file sees what is on disk, not a cache.
        Assert.Equal(123, new JsonSaveLibrary(host.Save.FilePath, new CapturingLog()).LoadInt("gold", -1));
        Assert.Equal(123, hub.goldController.GetGoldAmount());
        Assert.Equal("123", hub.goldController.goldValue!.Value);
        Assert.Equal(3, hub.currentRunValuesHolder!.gold);

        // A second credit adds to both counts: 123 + 20 = 143 saved in total, 3 + 20 = 23 for this
        // run.
        hub.goldController.AddGold(20);
        Assert.Equal("143", hub.goldController.goldValue.Value);
        Assert.Equal(23, hub.currentRunValuesHolder.gold);
    }

    [Fact]
    public void UpgradeScreenLabelShowsTheSavedTotal()
    {
        SaveHandler.SaveGold(1600);
        host.World.LoadSceneNow(GameScenes.Menu);
        host.Step();
        var handler = host.World.FindObjectOfType<GoldUIHandler>()!;
        Assert.Equal("1600", handler.goldAmount!.Value);

        // This save goes past the handler, so UpdateAmount has to read the total again for the
        // label to follow.
        SaveHandler.SaveGold(1500);
        handler.UpdateAmount();

        Assert.Equal("1500", handler.goldAmount.Value);
    }
}
