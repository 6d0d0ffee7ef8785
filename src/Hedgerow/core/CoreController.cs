using Hedgerow.Audio;
using Hedgerow.Engine;
using Hedgerow.Progression;

namespace Hedgerow.Core;

/// <summary>
/// The scene's hub, on the one object tagged "Core". Its fields are the scene's
/// controllers, set by the scene; the hub itself never changes them. Components
/// find the hub when they are created and reach their collaborators through it.
/// Fields not needed in a scene stay empty (the menu has no run state).
/// </summary>
public sealed class CoreController : Behaviour
{
    /// <summary>The tag of the hub's object.</summary>
    public const string HubTag = "Core";

    // Declaration order follows the hub's reference table; add new references in their place.
    public CardSaveHandler? cardSaveHandler;
    public GoldController? goldController;
    public CurrentRunValuesHolder? currentRunValuesHolder;
    public DevConfigController? devConfig;
    public RunTimer? runTimer;
    public SoundPlayer? soundPlayer;
    public MusicPlayer? musicPlayer;
    public DeviceConfiguration? deviceConfiguration;

    /// <summary>The hub of the running scene, or null when the scene has none.</summary>
    public static CoreController? Find(World world) => world.FindWithTag(HubTag)?.GetComponent<CoreController>();
}
