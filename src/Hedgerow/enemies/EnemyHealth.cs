using System.Collections;
using System.Numerics;
using Hedgerow.Battlefield;
using Hedgerow.Core;
using Hedgerow.Core.Configs;
using Hedgerow.Engine;
using Hedgerow.Engine.Platform;
using Hedgerow.Engine.Rendering;
using Hedgerow.Engine.UI;
using Hedgerow.Persistence;
using Hedgerow.Skills;

namespace Hedgerow.Enemies;

/// <summary>
/// The enemy unit's health, the centre of the enemy folder. An enemy is one object
/// tagged "Enemy" carrying <see cref="BaseStats"/>, this component,
/// <see cref="EnemyMovementController"/>, <see cref="EnemyAttackController"/>,
/// <see cref="EnemyStatusController"/> and <see cref="FlashOnHitHandler"/>, its trigger
/// box, its figure, its health bar and its status icon row. Its creator (the
/// <see cref="EnemyGenerator"/> for regular enemies and minions, the
/// <see cref="EnemyBossController"/> for bosses) places it and hands it its lane.
///
/// The enemy is whole from its creation: health, speed, statuses and attack timer are
/// set then, and it counts itself among the enemies on the field for the dynamic
/// difficulty. Every hit, from projectiles (this component's own contact), skills and
/// status ticks, goes through <see cref="ReduceHealth"/>; the death sequence runs once.
/// </summary>
public sealed class EnemyHealth : Behaviour
{
    // Seconds after death until the experience is credited and until the enemy removes itself.
    private const float ExperienceDelay = 0.5f;
    private const float RemoveDelay = 3f;

    // Where the death effect appears, from the enemy's position.
    private static readonly Vector3 DeathEffectOffset = new(0f, 0f, 0.5f);

    // However far dynamic difficulty lowers the addend, an enemy starts with this share of its health.
    internal const float MinHealthMultiplier = 0.1f;

    /// <summary>The enemy's figure; set in the template.</summary>
    public CreatureFigure? monster;

    /// <summary>Carries the enemy's health bar; set in the template.</summary>
    public GameObject? healthSliderObject;

    /// <summary>Created where the dead enemy is removed; set in the template.</summary>
    public Template? deathEffect;

    private CoreController? _coreController;
    private BaseStats? _baseStats;
    private BoxCollider? _boxCollider;
    private FlashOnHitHandler? _flashOnHitHandler;
    private EnemyStatusController? _enemyStatusController;
    private EnemyMovementController? _enemyMovementController;
    private bool _isDead;
    private float _currentHealth;
    private float _currentMaxHealth;
    private EnemyConfig? _config;
    private PlayerConfig? _playerConfig;
    private GameplayConfig? _gameplayConfig;
    private Slider? _healthSlider;

    internal float CurrentHealth => _currentHealth;

    internal float CurrentMaxHealth => _currentMaxHealth;

    private EnemyType Kind => _baseStats?.enemyType ?? EnemyType.Base;

    /// <summary>Damage from any source; the type only picks the hit flash's colour.</summary>
    public void ReduceHealth(float damage, BulletType bulletType)
    {
        if (_coreController?.devConfig is { singleEnemyKill: true })
        {
            Die();
        }

        _currentHealth -= damage;
        UpdateHealthSlider();
        _flashOnHitHandler?.DoFlashOnHit(bulletType);
        if (_coreController?.currentRunValuesHolder is { } runValues)
        {
            runValues.damageDealt += RuntimeMath.RoundToEven(damage);
        }

        if (_currentHealth <= 0f && !_isDead)
        {
            Die();
        }
        else
        {
            _coreController?.soundPlayer?.PlayEnemyHit(Kind, Transform.Position);
        }
    }

    /// <summary>
    /// The death sequence: sound, figure, daisies, statuses, the boss's end, then the
    /// experience after half a second and the removal after 3 seconds. An enemy dies
    /// once: a later call (a second lane kill, a hit while dead) does nothing, so no
    /// reward or counter is ever paid twice.
    /// </summary>
    public void Die()
    {
        if (_isDead)
        {
            return;
        }

        _isDead = true;
        _coreController?.dynamicDifficultyController?.UpdateActiveEnemies(false);
        _coreController?.soundPlayer?.PlayEnemyDie(Kind, Transform.Position);
        if (_boxCollider is not null)
        {
            _boxCollider.Enabled = false;
        }

        if (_enemyStatusController is not null && _enemyMovementController is not null)
        {
            if (_enemyStatusController.HasStatus(EnemyStatus.Frozen))
            {
                _enemyMovementController.UnFreeze();
            }

            if (_enemyStatusController.HasStatus(EnemyStatus.Stunned))
            {
                _enemyMovementController.UnFreeze();
            }
        }

        if (monster.IsAlive())
        {
            monster!.Die();
        }

        _coreController?.goldController?.AddGold(CalculateDaisyAmount());
        healthSliderObject.SetActiveIfAlive(false);

        _enemyStatusController?.Reset();
        if (_config is { isBoss: true })
        {
            SaveHandler.IncreaseDefeatedBosses();
            _coreController?.enemyBossController?.Die();
        }

        StartCoroutine(AddPlayerExperience());
        StartCoroutine(Remove());
        if (IsRat())
        {
            SaveHandler.IncreaseDefeatedRats();
        }

        SaveHandler.IncreaseDefeatedEnemies();
    }

    public bool IsDead() => _isDead;

    /// <summary>Sets the current and the full health to the value.</summary>
    public void OverrideHealth(float newHealth)
    {
        _currentHealth = newHealth;
        _currentMaxHealth = newHealth;
    }

    protected override void Awake()
    {
        _coreController = CoreController.Find(World);
        _baseStats = GetComponent<BaseStats>();
        _boxCollider = GetComponent<BoxCollider>();
        _flashOnHitHandler = GetComponent<FlashOnHitHandler>();
        _enemyStatusController = GetComponent<EnemyStatusController>();
        _enemyMovementController = GetComponent<EnemyMovementController>();
        var config = ConfigManager.Instance;
        _config = config?.GetEnemyConfig(Kind);
        _playerConfig = config?.playerConfig;
        _gameplayConfig = config?.gameplayConfig;
        _healthSlider = healthSliderObject.IsAlive() ? healthSliderObject!.GetComponent<Slider>() : null;

        _currentHealth = _currentMaxHealth = (_config?.maxHealth ?? 0f) * GetHealthMultiplier();
        _coreController?.dynamicDifficultyController?.UpdateActiveEnemies(true);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var obj = other.GameObject;

        // A bomb on the field explodes at an enemy's touch; its explosion does the damage.
        if (obj.CompareTag(Bomb.BombTag))
        {
            obj.GetComponent<Bomb>()?.EnemyTriggersExplosion();
            return;
        }

        if (!obj.CompareTag(Bullet.BulletTag) || obj.GetComponent<Bullet>() is not { } bullet)
        {
            return;
        }

        // A projectile that has reached the pierce count is spent, even if it touches
        // another enemy before it leaves the field at the end of the frame.
        var pierce = _coreController?.cardSaveHandler?.enemiesHitByBullet ?? 1;
        if (bullet.enemiesHit >= pierce)
        {
            return;
        }

        bullet.enemiesHit++;
        if (bullet.enemiesHit >= pierce)
        {
            bullet.Remove();
        }

        ReduceHealth(AddPlayerUpgradeToDamage(bullet.GetCurrentDamage()), bullet.bulletType);
        if (!_isDead && _enemyStatusController is not null
            && _enemyStatusController.ShouldStartElementalEffect(bullet.GetChanceToTriggerElementalEffect()))
        {
            _enemyStatusController.StartStatus(bullet.bulletType);
        }
    }

    /// <summary>
    /// The tuning record's health factor for the run level (from the level where enemy
    /// health starts to grow) plus the dynamic-difficulty addend, never below
    /// <see cref="MinHealthMultiplier"/>, so an enemy always starts alive.
    /// </summary>
    private float GetHealthMultiplier()
    {
        var level = _coreController?.playerExperienceController?.GetCurrentLevel() ?? 1;
        var factor = 1f;
        if (_gameplayConfig is not null && level >= _gameplayConfig.startingLevelOfEnemyHealthIncrease)
        {
            factor = 1f + (_gameplayConfig.enemyHealthIncreasePerLevel * level);
        }

        factor += _coreController?.currentRunValuesHolder?.healthMultiplierAdditionByDynamicallyAdjustment ?? 0f;
        return MathF.Max(factor, MinHealthMultiplier);
    }

    /// <summary>The saved damage upgrade: so many percent per level.</summary>
    private float AddPlayerUpgradeToDamage(float damage)
    {
        var percent = SaveHandler.GetPlayerLevelDamage() * (_playerConfig?.damagePercentagePerPlayerUpgradeLevel ?? 0);
        return damage * (1f + (percent / 100f));
    }

    private void UpdateHealthSlider() => HealthBar.Show(_healthSlider, _currentHealth, _currentMaxHealth);

    /// <summary>The kind's daisies plus one per level of the saved daisy upgrade.</summary>
    private int CalculateDaisyAmount() => (_config?.daisyValue ?? 0) + SaveHandler.GetPlayerLevelDaisyIncrease();

    private bool IsRat() => Kind is EnemyType.RatBlack or EnemyType.RatInfected or EnemyType.RatPossessed or EnemyType.RatWhite or EnemyType.BossRatKing;

    private IEnumerator AddPlayerExperience()
    {
        yield return new WaitForSeconds(ExperienceDelay);
        _coreController?.playerExperienceController?.AddExperience(_config?.experiencePointsValue ?? 0);
    }

    private IEnumerator Remove()
    {
        yield return new WaitForSeconds(RemoveDelay);
        _coreController?.soundPlayer?.PlayEnemyDisappear(Transform.Position);
        if (deathEffect is not null)
        {
            World.Instantiate(deathEffect, Transform.Position + DeathEffectOffset, Transform.Rotation);
        }

        World.Destroy(GameObject);
    }
}
