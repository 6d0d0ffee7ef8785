using Hedgerow.Audio;
using Hedgerow.Core;
using Hedgerow.Engine;
using Hedgerow.Engine.Hosting;

namespace Hedgerow.Tests.Audio;

/// <summary>A scene with the hub and the sound player, plus whatever the test adds.</summary>
internal static class AudioScene
{
    public const string Name = "AudioTest";

    /// <summary>Loads the scene and runs its first frame; the record starts empty.</summary>
    public static (HeadlessHost Host, CoreController Hub) Start(Action<World, CoreController> add)
    {
        var host = new HeadlessHost();
        host.World.ThrowOnHookFailure = true;
        CoreController? hub = null;
        host.World.RegisterScene(Name, w =>
        {
            hub = new GameObject(w, "Core") { Tag = CoreController.HubTag }.AddComponent(new CoreController());
            hub.soundPlayer = new GameObject(w, "Sound").AddComponent(new SoundPlayer());
            add(w, hub);
        });
        host.World.LoadSceneNow(Name);
        host.Step();
        host.Audio.ClearRecord();
        return (host, hub!);
    }
}
