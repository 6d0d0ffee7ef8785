using Hedgerow.Audio;
using Hedgerow.Battlefield;
using Hedgerow.Enemies;
using Hedgerow.Engine;
using Hedgerow.Engine.UI;
using Hedgerow.Menu;
using Hedgerow.Progression;
using Hedgerow.RunFlow;
using Hedgerow.Skills;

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
    private GameObject? experienceSliderObject;
    private CardSelectorUIHandler? cardSelectorUIHandler;
    public CardSaveHandler? cardSaveHandler;
    private CardSelectionController? cardSelectionController;
    public GoldController? goldController;
    public CurrentRunValuesHolder? currentRunValuesHolder;
    public DeathScreenController? deathScreenController;
    public DevConfigController? devConfig;
    public EnemyGenerator? enemyGenerator;
    public PlayerShootingController? playerShootingController;
    public EnemyBossController? enemyBossController;
    public RunTimer? runTimer;
    public SkillAnimalsController? skillAnimalsController;
    public SkillController? skillController;
    public SkillUIHandler? skillUIHandler;
    public ExperienceController? playerExperienceController;
    public FarmHealthController? farmHealthController;
    public LevelCounterFieldHandler? levelCounterFieldHandler;
    public SoundPlayer? soundPlayer;
    public SelectedClassHandler? selectedClassHandler;
    public DynamicDifficultyController? dynamicDifficultyController;
    public PlayerMovementController? playerMovementController;
    public RunTester? runTester;
    public HeroesUnlockController? heroesUnlockController;
    public MusicPlayer? musicPlayer;
    public TouchHandler? touchHandler;
    public DeviceConfiguration? deviceConfiguration;
    public TutorialController? tutorialController;
    private Slider? _experienceSlider;

    public LaneController? GetLaneController() => laneController;

    public CardSelectorUIHandler? GetCardSelectorUIHandler() => cardSelectorUIHandler;

    public CardSelectionController? GetCardSelectionController() => cardSelectionController;

    /// <summary>The slider of the experience bar; empty in a scene without one (the menu).</summary>
    public Slider? GetPlayerExperienceSlider() => _experienceSlider;

    /// <summary>Scene data: the lane controller, which is reached through <see cref="GetLaneController"/>.</summary>
    internal void SetLaneController(LaneController controller) => laneController = controller;

    /// <summary>Scene data: the card deal screen, reached through <see cref="GetCardSelectorUIHandler"/>.</summary>
    internal void SetCardSelectorUIHandler(CardSelectorUIHandler handler) => cardSelectorUIHandler = handler;

    /// <summary>Scene data: the card rules, reached through <see cref="GetCardSelectionController"/>.</summary>
    internal void SetCardSelectionController(CardSelectionController controller) => cardSelectionController = controller;

    /// <summary>Scene data: the experience bar's object, whose slider the hub takes at creation.</summary>
    internal void SetExperienceSliderObject(GameObject bar) => experienceSliderObject = bar;

    protected override void Awake()
    {
        if (experienceSliderObject is not null)
        {
            _experienceSlider = experienceSliderObject.GetComponent<Slider>();
        }
    }

    /// <summary>The hub of the running scene, or null when the scene has none.</summary>
    public static CoreController? Find(World world) => world.FindWithTag(HubTag)?.GetComponent<CoreController>();

    /// <summary>The hub a component keeps, found again when that reference is empty or gone.</summary>
    public static CoreController? FindIfEmpty(World world, CoreController? kept) => kept is { IsGone: false } ? kept : Find(world);
}
