using System.Collections;
using Hedgerow.Core;
using Hedgerow.Core.Configs;
using Hedgerow.Engine;

namespace Hedgerow.Enemies;

/// <summary>
/// The statuses an enemy carries, in the order applied, each at most once, and their
/// effects: freezing and stunning stop it (with a chance each second to break free),
/// slowing cuts its speed, burning, poisoning and electrocution tick damage until it
/// dies. Statuses come from the enemy's own contact (a projectile's element), the
/// field-wide status cards and the skills.
/// </summary>
public sealed class EnemyStatusController : Behaviour
{
    public List<EnemyStatus> activeStatuses = new();

    /// <summary>The enemy's icon row; set in the template.</summary>
    public StatusIconLayout? statusIconLayout;

    private CoreController? _coreController;
    private EnemyMovementController? _enemyMovementController;
    private EnemyHealth? _enemyHealth;
    private BaseStats? _baseStats;
    private FlashOnHitHandler? _flashOnHitHandler;
    private EnemyConfig? _config;
    private PlayerConfig? _playerConfig;
    private GameplayConfig? _gameplayConfig;
    private float _currentStatusCheckTimer;
    private float _checkInterval = 1f;

    // The running damage ticks, so that removing their status ends them.
    private Coroutine? _burningTicks;
    private Coroutine? _poisonedTicks;
    private Coroutine? _electrocutedTicks;
    private WaitForSeconds? _tickWait;

    /// <summary>Frozen or stunned: the enemy neither walks nor attacks.</summary>
    private bool IsStopped => HasStatus(EnemyStatus.Frozen) || HasStatus(EnemyStatus.Stunned);

    private float SlowFactor => _gameplayConfig?.statusSlowFactor ?? 1f;

    /// <summary>Adds a status and starts its effect; a status already present is left alone.</summary>
    public void ApplyStatus(EnemyStatus newStatus)
    {
        if (HasStatus(newStatus))
        {
            return;
        }

        activeStatuses.Add(newStatus);
        statusIconLayout?.EnableIcon(newStatus);
        _coreController?.soundPlayer?.ApplyStatus(newStatus);
        switch (newStatus)
        {
            case EnemyStatus.Frozen:
                _enemyMovementController?.Freeze();
                _flashOnHitHandler?.SetColor(FlashOnHitHandler.FrozenTint);
                break;
            case EnemyStatus.Stunned:
                _enemyMovementController?.Freeze();
                _flashOnHitHandler?.SetColor(FlashOnHitHandler.StunnedTint);
                break;
            case EnemyStatus.Slow:
                _enemyMovementController?.ChangeSpeed(SlowFactor);
                break;
            case EnemyStatus.Burning:
                _burningTicks = StartTicks(_gameplayConfig?.burnDamagePerTick ?? 0, BulletType.Fire);
                break;
            case EnemyStatus.Poisoned:
                _poisonedTicks = StartTicks(_gameplayConfig?.poisonDamagePerTick ?? 0, BulletType.Poison);
                break;
            case EnemyStatus.Electrocuted:
                _electrocutedTicks = StartTicks(_gameplayConfig?.electroDamagePerTick ?? 0, BulletType.Default);
                break;
        }
    }

    /// <summary>
    /// Ends a status. Freed of one of Frozen and Stunned while the other stays, the enemy
    /// stays stopped; freed of both, it walks again (slowed while Slow is on it). The
    /// tint follows what remains; a ticking status stops ticking.
    /// </summary>
    public void RemoveStatus(EnemyStatus status)
    {
        if (!HasStatus(status))
        {
            return;
        }

        _coreController?.soundPlayer?.RemoveStatus(status);
        activeStatuses.Remove(status);
        statusIconLayout?.DisableIconForStatus(status);
        switch (status)
        {
            case EnemyStatus.Frozen:
            case EnemyStatus.Stunned:
                if (!IsStopped && _enemyMovementController is not null)
                {
                    _enemyMovementController.UnFreeze();
                    if (HasStatus(EnemyStatus.Slow))
                    {
                        _enemyMovementController.ChangeSpeed(SlowFactor);
                    }
                }

                _flashOnHitHandler?.ResetColor();
                break;
            case EnemyStatus.Slow:
                _flashOnHitHandler?.ResetColor();
                break;
            case EnemyStatus.Burning:
                StopTicks(ref _burningTicks);
                break;
            case EnemyStatus.Poisoned:
                StopTicks(ref _poisonedTicks);
                break;
            case EnemyStatus.Electrocuted:
                StopTicks(ref _electrocutedTicks);
                break;
        }
    }

    public bool HasStatus(EnemyStatus status) => activeStatuses.Contains(status);

    /// <summary>Clears every status and icon and restores the walking speed; the tint is left as it is.</summary>
    public void Reset()
    {
        activeStatuses.Clear();
        StopTicks(ref _burningTicks);
        StopTicks(ref _poisonedTicks);
        StopTicks(ref _electrocutedTicks);
        statusIconLayout?.Reset();
        _enemyMovementController?.ResetSpeed();
    }

    /// <summary>Whether a projectile's element starts its status: a draw from 0 to 100 at most the chance.</summary>
    public bool ShouldStartElementalEffect(float bulletPercentage)
    {
        if (_coreController?.devConfig is { triggerStatusEffectsAlways: true })
        {
            return true;
        }

        return Services.Random.Range(0f, 100f) <= Math.Clamp(bulletPercentage, 0f, 100f);
    }

    /// <summary>The status of a projectile's element; plain, slowing and cannon projectiles start none.</summary>
    public void StartStatus(BulletType bulletType)
    {
        switch (bulletType)
        {
            case BulletType.Ice:
                ApplyStatus(EnemyStatus.Frozen);
                break;
            case BulletType.Electro:
                ApplyStatus(EnemyStatus.Electrocuted);
                break;
            case BulletType.Fire:
                ApplyStatus(EnemyStatus.Burning);
                break;
            case BulletType.Poison:
                ApplyStatus(EnemyStatus.Poisoned);
                break;
        }
    }

    protected override void Awake()
    {
        _coreController = CoreController.Find(World);
        _baseStats = GetComponent<BaseStats>();
        _enemyMovementController = GetComponent<EnemyMovementController>();
        _enemyHealth = GetComponent<EnemyHealth>();
        _flashOnHitHandler = GetComponent<FlashOnHitHandler>();
        var config = ConfigManager.Instance;
        _config = _baseStats is null ? null : config?.GetEnemyConfig(_baseStats.enemyType);
        _playerConfig = config?.playerConfig;
        _gameplayConfig = config?.gameplayConfig;

        // At creation rather than on the first frame, so a status given in between stays.
        Reset();
    }

    /// <summary>Once a second while frozen or stunned, one draw may free the enemy of both.</summary>
    protected override void Update()
    {
        if (!IsStopped)
        {
            return;
        }

        _currentStatusCheckTimer += Time.DeltaTime;
        if (_currentStatusCheckTimer < _checkInterval)
        {
            return;
        }

        _currentStatusCheckTimer = 0f;
        if (Services.Random.Range(0f, 100f) <= (_gameplayConfig?.enemyChanceToRemoveStatus ?? 0f))
        {
            RemoveStatus(EnemyStatus.Frozen);
            RemoveStatus(EnemyStatus.Stunned);
        }
    }

    private Coroutine StartTicks(int damagePerTick, BulletType type) => StartCoroutine(ApplyDamageReducingPerTickEffect(damagePerTick, type));

    private void StopTicks(ref Coroutine? ticks)
    {
        StopCoroutine(ticks);
        ticks = null;
    }

    /// <summary>A hit now and then one every tick interval (read anew each time), until the enemy dies.</summary>
    private IEnumerator ApplyDamageReducingPerTickEffect(int damagePerTick, BulletType type)
    {
        while (_enemyHealth is not null && !_enemyHealth.IsDead())
        {
            _enemyHealth.ReduceHealth(damagePerTick, type);
            var seconds = _gameplayConfig?.timeBetweenApplyStatusDamage ?? 1f;
            if (_tickWait is null || _tickWait.Seconds != seconds)
            {
                _tickWait = new WaitForSeconds(seconds);
            }

            yield return _tickWait;
        }
    }
}
