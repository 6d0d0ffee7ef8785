using Hedgerow.Core;
using Hedgerow.Engine;

namespace Hedgerow.Audio;

/// <summary>The sound effects and the scene's music track, on the hub.</summary>
public static class AudioBuilder
{
    public static void Build(World world, CoreController hub, CurrentScene track)
    {
        var obj = new GameObject(world, "Audio");
        hub.soundPlayer = obj.AddComponent(new SoundPlayer());
        hub.musicPlayer = obj.AddComponent(new MusicPlayer { currentScene = track });
    }
}
