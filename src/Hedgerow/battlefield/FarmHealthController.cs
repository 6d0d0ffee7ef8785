using System.Numerics;
using Hedgerow.Core;
using Hedgerow.Core.Configs;
using Hedgerow.Engine;
using Hedgerow.Engine.Platform;
using Hedgerow.Engine.UI;
using Hedgerow.Persistence;

namespace Hedgerow.Battlefield;

/// <summary>
/// The farm's health, on the farm's health bar. Its maximum is the tuning
/// value raised by the saved health upgrade; the run ends at its first fall.
/// </summary>
public sealed class FarmHealthController : Behaviour
{
    /// <summary>Points where damage effects appear.</summary>
    public List<Transform> damagePositions = new();

    /// <summary>The damage effects to choose from.</summary>
    public List<Template> damageEffects = new();

    private CoreController? _coreController;
    private GameObject? _healthSliderObject;
    private PlayerConfig? _playerConfig;

    /// <summary>Set when the farm falls; never cleared.</summary>
    public bool isDead;

    private float _currentHealth;
    private float _maxHealth;

    /// <summary>Damage to the farm; the kind of projectile is not used. The run's damage tally counts only what the player's side deals.</summary>
    public void ReduceHealth(float damage, BulletType bulletType)
    {
        var current = _coreController?.devConfig is { quickDeath: true } ? 1f : _currentHealth;
        _currentHealth = current - damage;
        UpdateHealthSlider();
        ShowDamageEffect();
        var sound = _coreController?.soundPlayer;
        if (_currentHealth <= 0f && !isDead)
        {
            isDead = true;
            sound?.PlayFarmDestroy(Vector3.Zero);
            _coreController?.deathScreenController?.Show();
            return;
        }

        sound?.PlayFarmHit(Vector3.Zero);
    }

    /// <summary>Heals by a percentage of the maximum, never above it.</summary>
    public void Heal(float percentage)
    {
        _currentHealth = MathF.Min(_maxHealth, _currentHealth + (percentage / 100f * _maxHealth));
        UpdateHealthSlider();
    }

    public bool HasDamage() => _currentHealth < _maxHealth;

    protected override void Awake()
    {
        _coreController = CoreController.Find(World);
        _healthSliderObject = GameObject;
    }

    protected override void Start()
    {
        _playerConfig = ConfigManager.Instance?.playerConfig;
        _maxHealth = (_playerConfig?.farmHealth ?? 0f) * GetHealthMultiplier();
        _currentHealth = _maxHealth;
    }

    private float GetHealthMultiplier()
    {
        var level = SaveHandler.GetPlayerLevelHealth();
        var percentPerLevel = _playerConfig?.healthPercentagePerPlayerUpgradeLevel ?? 0;
        return 1f + ((percentPerLevel * level) / 100f);
    }

    private void UpdateHealthSlider()
    {
        var slider = _healthSliderObject.IsAlive() ? _healthSliderObject!.GetComponent<Slider>() : null;
        HealthBar.Show(slider, _currentHealth, _maxHealth);
    }

    private void ShowDamageEffect()
    {
        // Without a point or an effect to choose from, the hit shows nothing.
        if (damagePositions.Count == 0 || damageEffects.Count == 0)
        {
            return;
        }

        var random = Services.Random;
        var point = damagePositions[random.Range(0, damagePositions.Count)];
        var effect = damageEffects[random.Range(0, damageEffects.Count)];
        if (point is not null && !point.GameObject.IsGone && effect is not null)
        {
            World.Instantiate(effect, point.Position, Quaternion.Identity);
        }
    }
}
