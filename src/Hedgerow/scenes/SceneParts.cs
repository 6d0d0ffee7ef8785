using Hedgerow.Audio;
using Hedgerow.Core;
using Hedgerow.Engine;
using Hedgerow.I18n;

namespace Hedgerow.Scenes;

/// <summary>The groups that every scene starts with.</summary>
public static class SceneParts
{
    /// <summary>In order: tuning, hub, device, developer switches, audio with the scene's track, localisation.</summary>
    public static CoreController BuildCommon(World world, CurrentScene track)
    {
        CoreBuilder.BuildTuning(world);
        var hub = CoreBuilder.BuildHub(world);
        CoreBuilder.BuildDevice(world, hub);
        CoreBuilder.BuildDevSwitches(world, hub);
        AudioBuilder.Build(world, hub, track);
        LocalisationBuilder.Build(world);
        return hub;
    }
}
