using System.Collections;
using System.Numerics;
using Hedgerow.Battlefield.Pooling;
using Hedgerow.Core;
using Hedgerow.Core.Configs;
using Hedgerow.Engine;
using Hedgerow.Persistence;

namespace Hedgerow.Battlefield;

/// <summary>
/// The hero's shooting loop: the attack, a short wind-up, the throw of a pooled
/// projectile along the lane, a wait of the shot interval, and again, for as
/// long as the hero lives. The interval starts from the tuning data and the
/// saved attack-speed upgrade; cards and the frequency boost change it.
/// </summary>
public sealed class PlayerShootingController : Behaviour
{
    private const float WindUpSeconds = 0.2f;
    private static readonly Vector3 ThrowOffset = new(2f, 0.5f, 0.54f);

    /// <summary>Shown while a frequency boost runs.</summary>
    public GameObject? boostEffect;

    private CoreController? _coreController;
    private SelectedClassHandler? _selectedClassHandler;
    private PlayerConfig? _playerConfig;
    private float _shotInterval = 3f;
    private bool _isAlive = true;
    private Coroutine? _currentRoutine;

    // Boosts under way, and the interval that holds once none runs.
    private int _runningBoosts;
    private float _intervalWithoutBoost;

    /// <summary>The pool the hero's projectiles come from.</summary>
    public ObjectPool? bulletPool;

    // Waits reused between throws; the interval's wait is made anew only when the interval changes.
    private readonly WaitForSeconds _windUp = new(WindUpSeconds);
    private WaitForSeconds? _intervalWait;

    /// <summary>
    /// A frequency card: one step shorter, with no lower bound here. During a boost it
    /// shortens the boosted interval and the one the boost's end brings back alike.
    /// </summary>
    public void IncreaseFrequency()
    {
        var step = _playerConfig?.bulletFrequencyIncreasePerLevel ?? 0f;
        _shotInterval -= step;
        _intervalWithoutBoost -= step;
    }

    public float GetShotInterval() => _shotInterval;

    /// <summary>
    /// The frequency boost, run as a routine of the caller's object: a new loop at the
    /// boosted interval at once, and when the boost ends the interval that holds without
    /// boosts. Boosts may overlap: one that starts while another runs extends the boosted
    /// time, and only the end of the last one brings the interval back and hides the effect.
    /// </summary>
    public IEnumerator DoBoost(float duration, float boostedInterval)
    {
        StopCoroutine(_currentRoutine);
        if (_runningBoosts == 0)
        {
            _intervalWithoutBoost = _shotInterval;
        }

        _runningBoosts++;
        _shotInterval = boostedInterval;
        boostEffect.SetActiveIfAlive(true);
        _currentRoutine = StartCoroutine(ShootBullet());

        yield return new WaitForSeconds(duration);

        _runningBoosts--;
        if (_runningBoosts == 0)
        {
            _shotInterval = _intervalWithoutBoost;
            boostEffect.SetActiveIfAlive(false);
        }
    }

    /// <summary>The hero dies: no throw follows the one under way, and the figure plays its death.</summary>
    public void Die()
    {
        _isAlive = false;
        _selectedClassHandler?.GetMonster()?.Die();
    }

    protected override void Awake()
    {
        _coreController = CoreController.Find(World);
        _playerConfig = ConfigManager.Instance?.playerConfig;
        _selectedClassHandler = GetComponent<SelectedClassHandler>();
    }

    protected override void Start()
    {
        InitializeBulletPool();
        var config = _playerConfig ?? new PlayerConfig();
        _shotInterval = config.bulletFrequencyAtStart;
        var level = (float)SaveHandler.GetPlayerLevelAttackSpeed();
        var percent = (float)config.bulletSpeedIncreasePercentagePerPlayerLevelUpgrade;
        var x = _shotInterval + ((config.bulletFrequencyAtStart * percent / -100f) * level);
        _shotInterval = x > config.minimalBulletFrequency ? x : config.minimalBulletFrequency;
        _currentRoutine = StartCoroutine(ShootBullet());
    }

    private void InitializeBulletPool()
    {
        var throwable = _selectedClassHandler?.GetThrowable();
        if (bulletPool is not null && throwable is not null)
        {
            bulletPool.SetObjectTemplate(throwable);
        }
    }

    private IEnumerator ShootBullet()
    {
        while (_isAlive)
        {
            _selectedClassHandler?.GetMonster()?.Attack();
            yield return _windUp;
            Throw();
            yield return IntervalWait();
        }
    }

    private void Throw()
    {
        var spawn = Transform.Position + ThrowOffset;
        var shot = bulletPool?.GetObject(spawn, Transform.Rotation);
        var bullet = shot?.GetComponent<Bullet>();
        if (bullet is null)
        {
            return;
        }

        bullet.Initialize(bulletPool!);
        var damageLevel = _coreController?.cardSaveHandler?.currentRunBulletDamageLevel ?? 0;
        bullet.IncreaseDamage((_playerConfig?.bulletDamageIncreasePerLevel ?? 0f) * damageLevel);
        if (bullet.startEffect is not null)
        {
            World.Instantiate(bullet.startEffect, spawn, Quaternion.Identity);
        }

        _coreController?.soundPlayer?.PlayPlayerShoot(bullet.bulletType);
    }

    private WaitForSeconds IntervalWait()
    {
        if (_intervalWait is null || _intervalWait.Seconds != _shotInterval)
        {
            _intervalWait = new WaitForSeconds(_shotInterval);
        }

        return _intervalWait;
    }
}
