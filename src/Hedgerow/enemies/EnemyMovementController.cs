using System.Numerics;
using Hedgerow.Battlefield;
using Hedgerow.Core;
using Hedgerow.Core.Configs;
using Hedgerow.Engine;
using Hedgerow.Engine.Rendering;

namespace Hedgerow.Enemies;

/// <summary>
/// Walks the enemy from where it was created to its placement point on its lane's end
/// tile (mid-lane for turrets and spawners), then hands over to the attack. Also holds
/// the speed operations the statuses use: slow, freeze and their undoing.
/// </summary>
public sealed class EnemyMovementController : Behaviour
{
    // Within this distance of its target the enemy has arrived.
    private const float ArrivalDistance = 0.02f;

    // The walk cycle's playback speed per unit of walking speed.
    private const float WalkPlaybackPerSpeed = 0.6f;

    private Lane? _currentLane;

    /// <summary>The enemy's figure; set in the template.</summary>
    public CreatureFigure? monster;

    private CoreController? _coreController;
    private EnemyHealth? _enemyHealth;
    private EnemyAttackController? _enemyAttackController;
    private BaseStats? _baseStats;
    private EnemyConfig? _config;
    private bool _hasReachedEnd;
    private float _currentSpeed;
    private Tile? _endTile;
    private float _savedAnimatorSpeed;

    // Set by a freeze until its undoing: a second freeze keeps the playback speed to restore.
    private bool _isFrozen;

    internal float CurrentSpeed => _currentSpeed;

    internal bool HasReachedEnd => _hasReachedEnd;

    /// <summary>The lane to walk; turrets and spawners stop mid-lane, the others in front of the lane goal.</summary>
    public void SetCurrentLane(Lane lane)
    {
        _currentLane = lane;
        _endTile = _config is { isTurret: true } or { isSpawner: true } ? lane.turretEnd : lane.enemyEnd;
    }

    /// <summary>Back to the kind's walking speed.</summary>
    public void ResetSpeed() => _currentSpeed = _config?.movementSpeed ?? 0f;

    public void ChangeSpeed(float factor) => _currentSpeed *= factor;

    /// <summary>Stops the enemy and its figure; the figure's playback speed is kept for the undoing.</summary>
    public void Freeze()
    {
        if (!_isFrozen && monster.IsAlive())
        {
            _savedAnimatorSpeed = monster!.PlaybackSpeed;
        }

        _isFrozen = true;
        _currentSpeed = 0f;
        if (monster.IsAlive())
        {
            monster!.PlaybackSpeed = 0f;
        }
    }

    /// <summary>Walks at the kind's speed again and gives the figure back its playback speed.</summary>
    public void UnFreeze()
    {
        if (!_isFrozen)
        {
            return;
        }

        _isFrozen = false;
        _currentSpeed = _config?.movementSpeed ?? 0f;
        if (monster.IsAlive())
        {
            monster!.PlaybackSpeed = _savedAnimatorSpeed;
        }
    }

    protected override void Awake()
    {
        _coreController = CoreController.Find(World);
        _baseStats = GetComponent<BaseStats>();
        _enemyHealth = GetComponent<EnemyHealth>();
        _enemyAttackController = GetComponent<EnemyAttackController>();
        _config = _baseStats is null ? null : ConfigManager.Instance?.GetEnemyConfig(_baseStats.enemyType);

        _currentSpeed = _config?.movementSpeed ?? 0f;
        if (monster.IsAlive())
        {
            monster!.SetState(CreatureState.Walk);
            monster.PlaybackSpeed = _currentSpeed * WalkPlaybackPerSpeed;
        }
    }

    protected override void Update()
    {
        if (_endTile is null || _endTile.IsGone || _hasReachedEnd || (_enemyHealth is not null && _enemyHealth.IsDead()))
        {
            return;
        }

        var target = _config is { isBoss: true } or { isBiggerSize: true } ? _endTile.GetEnemyPlacementBoss() : _endTile.GetEnemyPlacement();
        Transform.Rotation = Quaternion.Identity;

        // A step that would reach or pass the target ends on it, whatever the speed and frame time.
        var position = Transform.Position;
        var toTarget = target - position;
        var distance = toTarget.Length();
        var step = _currentSpeed * Time.DeltaTime;
        position = distance <= step ? target : position + (toTarget / distance * step);
        Transform.Position = position;

        if (Vector3.Distance(position, target) <= ArrivalDistance)
        {
            _hasReachedEnd = true;
            _enemyAttackController?.SetAttackState(_currentLane);
        }
    }
}
