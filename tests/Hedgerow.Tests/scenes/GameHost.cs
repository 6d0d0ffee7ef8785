using Hedgerow.Engine.Hosting;
using Hedgerow.Scenes;

namespace Hedgerow.Tests.Scenes;

/// <summary>Starts a headless host with the game's scenes registered.</summary>
internal static class GameHost
{
    /// <summary>A host with the game's scenes registered; failing hooks fail the test.</summary>
    public static HeadlessHost Create(string? dataFolder = null)
    {
        var host = new HeadlessHost(dataFolder: dataFolder);
        host.World.ThrowOnHookFailure = true;
        GameScenes.RegisterAll(host.World);
        return host;
    }

    /// <summary>Loads a scene: creation hooks have run, first activations wait for the next step.</summary>
    public static HeadlessHost Load(string scene)
    {
        var host = Create();
        host.World.LoadSceneNow(scene);
        return host;
    }
}
