using Hedgerow.Engine;

namespace Hedgerow.Core;

/// <summary>
/// Developer switches, set by the scene and read through the hub where they take
/// effect. This component applies the faster time scale and the free daisies
/// itself; everything else is read by the components it concerns. All off in
/// the shipped scenes.
/// </summary>
public sealed class DevConfigController : Behaviour
{
    public const int FreeDaisies = 10000;

    // Gameplay
    public bool disableLevelUp;
    public bool disableDeath;
    public bool triggerStatusEffectsAlways;
    public bool increaseSpeed;
    public float speed = 5f;
    public bool singleEnemyKill;
    public bool quickDeath;
    public bool disableBoss;
    public bool gimmeSomeDaisies;
    public bool makeAllSkillsAvailable;
    public bool allCharactersUnlocked;

    // Testing
    public bool doEverythingOnLaneOne;
    public bool isFixedEnemySpawnInterval;
    public float fixedSpawnInterval = 1f;
    public bool setStartingLevel;
    public int startingLevel = 1;

    private CoreController? _coreController;

    protected override void Awake() => _coreController = CoreController.Find(World);

    protected override void Start()
    {
        if (increaseSpeed)
        {
            Time.TimeScale = speed;
        }

        // Only the gameplay scene's hub has a daisy counter.
        if (gimmeSomeDaisies && _coreController?.goldController is { IsGone: false } goldController)
        {
            goldController.AddGold(FreeDaisies);
        }
    }
}
