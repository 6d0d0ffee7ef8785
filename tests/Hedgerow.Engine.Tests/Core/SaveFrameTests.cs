/*
 * Runs a whole headless host and checks when values saved during a frame reach the save file. The
 * constructor registers a "Field" scene, whose KillCounter saves values in each Update, and a
 * "Menu" scene without one. OnDisk reads the results back through a second save library, so the
 * host's in-memory values cannot answer in place of the file.
 */
using Hedgerow.Engine;
using Hedgerow.Engine.Hosting;
using Hedgerow.Engine.Platform;

namespace Hedgerow.Engine.Tests.Core;

/// <summary>How the frame loop hands saved values to the file: once per frame, and all of them before a scene change.</summary>
public sealed class SaveFrameTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public SaveFrameTests()
    {
        host.World.ThrowOnHookFailure = true;
        host.World.RegisterScene("Field", w => new GameObject(w, "counter").AddComponent(new KillCounter()));
        host.World.RegisterScene("Menu", w => new GameObject(w, "menu"));
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The default of -1 tells a missing key from a stored 0, and the separate log keeps this
    /// reader's messages out of the host's log counts.
    /// </summary>
    private int OnDisk(string key) => new JsonSaveLibrary(host.Save.FilePath, new CapturingLog()).LoadInt(key, -1);

    [Fact]
    public void EveryFrameWithChangesMakesOneWriteAndAQuietFrameNone()
    {
        host.World.LoadSceneNow("Field");
        var counter = host.World.FindObjectOfType<KillCounter>()!;

        host.Step();
        // The write runs in the background after the frame, so it has to be waited for before the
        // counter and the file are checked.
        host.Save.Flush();
        Assert.Equal(1, host.Save.WritesCompleted);
        Assert.Equal(20, OnDisk("defeated_enemies"));
        // 20 kills at 3 gold each; the frame's 60 saves still make a single write.
        Assert.Equal(60, OnDisk("gold"));

        host.Step();
        host.Save.Flush();
        Assert.Equal(2, host.Save.WritesCompleted);
        Assert.Equal(40, OnDisk("defeated_enemies"));

        // Without the counter's Update nothing changes, so the third frame must leave the number
        // of writes at 2.
        counter.Enabled = false;
        host.Step();
        host.Save.Flush();
        Assert.Equal(2, host.Save.WritesCompleted);
        Assert.Equal(0, host.Log.Count(LogLevel.Error));
    }

    [Fact]
    public void SceneLoadCompletesOnlyOnceTheOldScenesValuesAreOnDisk()
    {
        host.World.LoadSceneNow("Field");
        var counter = host.World.FindObjectOfType<KillCounter>()!;
        counter.LoadAfterwards = "Menu";

        host.Step();

        // There is no Flush before these checks: the values must be on disk by the time the new
        // scene is active.
        Assert.Equal("Menu", host.World.ActiveSceneName);
        Assert.Equal(20, OnDisk("defeated_enemies"));

        // Saved outside any frame, so only the scene load itself can bring it to disk.
        host.Save.SaveInt("gold", 7);
        host.World.LoadSceneNow("Menu");
        Assert.Equal(7, OnDisk("gold"));
        Assert.Equal(0, host.Log.Count(LogLevel.Error));
    }

    [Fact]
    public void QuittingTheHostWritesWhatTheLastFrameChanged()
    {
        using var folder = new Platform.TempFolder();
        // The folder is passed in because a host deletes a folder it made itself. The block
        // disposes the host before the file is read.
        using (var quitting = new HeadlessHost(dataFolder: folder.Path))
        {
            quitting.Save.SaveInt("gold", 9);
        }

        Assert.Equal(9, new JsonSaveLibrary(Path.Combine(folder.Path, "save.json"), new CapturingLog()).LoadInt("gold", -1));
    }

    /// <summary>Twenty kills a frame, three saved values each.</summary>
    private sealed class KillCounter : Behaviour
    {
        public string? LoadAfterwards { get; set; }

        protected override void Update()
        {
            var save = World.Services.Save;
            for (var i = 0; i < 20; i++)
            {
                // Each pass builds on the value saved in the pass before, so a save must be
                // readable from memory at once.
                save.SaveInt("defeated_enemies", save.LoadInt("defeated_enemies", 0) + 1);
                save.SaveInt("defeated_rats", save.LoadInt("defeated_rats", 0) + 1);
                save.SaveInt("gold", save.LoadInt("gold", 0) + 3);
            }

            if (LoadAfterwards is not null)
            {
                World.LoadScene(LoadAfterwards);
            }
        }
    }
}
