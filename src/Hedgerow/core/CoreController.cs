using Hedgerow.Audio;
using Hedgerow.Battlefield;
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
    private LaneController? laneController;
    public CardSaveHandler? cardSaveHandler;
    public GoldController? goldController;
    public CurrentRunValuesHolder? currentRunValuesHolder;
    public DevConfigController? devConfig;
    public PlayerShootingController? playerShootingController;
    public RunTimer? runTimer;
    public FarmHealthController? farmHealthController;
    public SoundPlayer? soundPlayer;
    public SelectedClassHandler? selectedClassHandler;
    public PlayerMovementController? playerMovementController;
    public MusicPlayer? musicPlayer;
    public TouchHandler? touchHandler;
    public DeviceConfiguration? deviceConfiguration;

    public LaneController? GetLaneController() => laneController;

    /// <summary>Scene data: the lane controller, which is reached through <see cref="GetLaneController"/>.</summary>
    internal void SetLaneController(LaneController controller) => laneController = controller;

    /// <summary>The hub of the running scene, or null when the scene has none.</summary>
    public static CoreController? Find(World world) => world.FindWithTag(HubTag)?.GetComponent<CoreController>();
}
