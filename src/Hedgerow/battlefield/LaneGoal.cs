using Hedgerow.Core;
using Hedgerow.Core.Configs;
using Hedgerow.Engine;
using Hedgerow.Engine.Rendering;
using Hedgerow.Engine.UI;

namespace Hedgerow.Battlefield;

/// <summary>
/// The defence post of a lane, with whole-number health from 0 to the tuning
/// value. Its first fall turns its lane; a permanent upgrade can make it a
/// turret of one element.
/// </summary>
public sealed class LaneGoal : Behaviour
{
    public const string ColliderTag = "LaneGoal";

    // What the farm takes from each hit on a goal under the quick-death switch.
    private const float QuickDeathFarmDamage = 100f;

    /// <summary>The lane this goal guards.</summary>
    public Lane? lane;

    private GameObject? healthSliderObject;

    /// <summary>Holder of the element icon; hidden when the goal falls.</summary>
    public GameObject? icon;

    /// <summary>Shown when the goal falls.</summary>
    public GameObject? destroyParticle;

    /// <summary>Played on every hit.</summary>
    public ParticleSystem? takeDamageParticle;

    public LaneGoalIconHandler? laneGoalIconHandler;

    /// <summary>Set when the goal becomes a turret.</summary>
    public bool isShooting;

    private CoreController? _coreController;
    private GameplayConfig? _gameplayConfig;
    private LaneShootingController? _laneShootingController;

    /// <summary>The goal's health, 0 to the tuning value.</summary>
    public int currentHealth;

    /// <summary>Scene data: the goal's health bar, which carries a slider.</summary>
    public GameObject? HealthSliderObject { init => healthSliderObject = value; }

    private int MaxHealth => (_gameplayConfig ??= ConfigManager.Instance?.gameplayConfig)?.laneGoalHealth ?? 0;

    /// <summary>Damage from an enemy's attack or shot; the first hit that takes the health to 0 turns the lane.</summary>
    public void ReduceHealth(int damage)
    {
        var devConfig = _coreController?.devConfig;
        if (devConfig is { disableDeath: true })
        {
            return;
        }

        if (devConfig is { quickDeath: true })
        {
            _coreController?.farmHealthController?.ReduceHealth(QuickDeathFarmDamage, BulletType.Default);
        }

        var max = MaxHealth;
        currentHealth = Math.Clamp(currentHealth - damage, 0, max);
        UpdateHealthSlider();
        if (takeDamageParticle is not null && !takeDamageParticle.IsGone)
        {
            takeDamageParticle.Stop();
            takeDamageParticle.Play();
        }

        var sound = _coreController?.soundPlayer;
        if (currentHealth > 0 || lane is null || lane.isTurned)
        {
            sound?.PlayLaneGoalHit(Transform.Position);
            return;
        }

        sound?.PlayLaneGoalDestroy(Transform.Position);
        if (_gameplayConfig is not null)
        {
            _coreController?.enemyGenerator?.IncreaseSpawnInterval(_gameplayConfig.spawnIntervalDecreaseRatePerTurnedLane);
        }

        var laneController = _coreController?.GetLaneController();
        if (laneController is not null)
        {
            StartCoroutine(laneController.TurnLane(lane));
        }
    }

    /// <summary>Makes the goal a turret of the element and shows its icon; the first shot leaves at once.</summary>
    public void StartShooting(BulletType type)
    {
        isShooting = true;
        _laneShootingController?.Initialise(type);
        laneGoalIconHandler?.SetIconBasedOnBulletType(type);
    }

    /// <summary>Shows the health as a fraction of the tuning value on the bar.</summary>
    public void UpdateHealthSlider()
    {
        var slider = healthSliderObject.IsAlive() ? healthSliderObject!.GetComponent<Slider>() : null;
        HealthBar.Show(slider, currentHealth, MaxHealth);
    }

    /// <summary>The goal's fall: the turret stops, the fall shows, the icon and the bar hide. The post itself stays.</summary>
    public void Destroy()
    {
        _laneShootingController?.Die();
        destroyParticle.SetActiveIfAlive(true);
        icon.SetActiveIfAlive(false);
        healthSliderObject.SetActiveIfAlive(false);
    }

    protected override void Awake()
    {
        _coreController = CoreController.Find(World);
        _laneShootingController = GetComponent<LaneShootingController>();
    }

    protected override void Start()
    {
        _gameplayConfig = ConfigManager.Instance?.gameplayConfig;
        currentHealth = MaxHealth;
    }
}
