using System.Collections;
using System.Numerics;
using Hedgerow.Battlefield;
using Hedgerow.Battlefield.Pooling;
using Hedgerow.Core;
using Hedgerow.Core.Configs;
using Hedgerow.Engine;
using Hedgerow.Engine.Rendering;

namespace Hedgerow.Enemies;

/// <summary>
/// Attacks from the end of the walk on the kind's cadence: a turret shoots a
/// cannonball at the lane goals, a spawner calls in a minion elsewhere on the field,
/// every other enemy strikes its lane's goal, or the farm once the lane is turned.
/// Freezing and stunning pause the cadence without resetting it.
/// </summary>
public sealed class EnemyAttackController : Behaviour
{
    // Where a turret's shot leaves, from the enemy's position.
    private static readonly Vector3 MuzzleOffset = new(-0.5f, 0.5f, 1.3f);

    // A spawner's call takes this long before its minion appears.
    private const float SpawnDelay = 0.7f;

    private CreatureFigure? _monster;
    private EnemyHealth? _enemyHealth;
    private BaseStats? _baseStats;
    private EnemyStatusController? _enemyStatusController;
    private bool _doAttack;
    private float _attackTimer;
    private Lane? _currentLane;
    private CoreController? _coreController;
    private EnemyConfig? _config;

    /// <summary>Where a turret's shots come from: the enemy side's pool of its kind's shot; set in the template.</summary>
    public ObjectPool? bulletPool;

    private WaitForSeconds? _spawnWait;

    /// <summary>Called on arrival: the figure stands and the attacks begin.</summary>
    public void SetAttackState(Lane? lane)
    {
        _currentLane = lane;
        if (_monster.IsAlive())
        {
            _monster!.SetState(CreatureState.Idle);
        }

        _doAttack = true;
    }

    protected override void Awake()
    {
        _monster = GetComponentInChildren<CreatureFigure>(includeInactive: true);
        _coreController = CoreController.Find(World);
        _enemyHealth = GetComponent<EnemyHealth>();
        _baseStats = GetComponent<BaseStats>();
        _enemyStatusController = GetComponent<EnemyStatusController>();
        _config = _baseStats is null ? null : ConfigManager.Instance?.GetEnemyConfig(_baseStats.enemyType);

        // The first attack comes in the first frame after arrival.
        _attackTimer = _config?.attackInterval ?? 0f;
    }

    protected override void Update()
    {
        if (!_doAttack || _config is null || (_enemyHealth is not null && _enemyHealth.IsDead())
            || (_enemyStatusController is not null
                && (_enemyStatusController.HasStatus(EnemyStatus.Frozen) || _enemyStatusController.HasStatus(EnemyStatus.Stunned))))
        {
            return;
        }

        _attackTimer += Time.DeltaTime;
        if (_attackTimer < _config.attackInterval)
        {
            return;
        }

        if (_monster.IsAlive())
        {
            _monster!.Attack();
        }

        _attackTimer = 0f;
        if (_config.isTurret)
        {
            ShootBullet();
        }
        else if (_config.isSpawner)
        {
            StartCoroutine(SpawnSmallEnemy());
        }
        else if (_currentLane is { isTurned: true })
        {
            _coreController?.farmHealthController?.ReduceHealth(_config.attackDamage, BulletType.Default);
        }
        else
        {
            _currentLane?.laneGoal?.ReduceHealth(_config.attackDamage);
        }
    }

    private void ShootBullet()
    {
        var shot = bulletPool?.GetObject(Transform.Position + MuzzleOffset, Transform.Rotation);
        if (shot?.GetComponent<Bullet>() is { } bullet)
        {
            bullet.Initialize(bulletPool!);
        }
    }

    private IEnumerator SpawnSmallEnemy()
    {
        yield return _spawnWait ??= new WaitForSeconds(SpawnDelay);
        if (_config?.smallEnemyToSpawn is { } minion)
        {
            _coreController?.enemyGenerator?.SpawnEnemyOnRandomTile(minion);
        }
    }
}
