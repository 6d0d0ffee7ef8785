using System.Numerics;
using Hedgerow.Battlefield.Pooling;
using Hedgerow.Core.Configs;
using Hedgerow.Engine;

namespace Hedgerow.Battlefield;

/// <summary>
/// A projectile of the hero or of a lane goal: damage and speed from its kind's
/// tuning record, straight flight along its own x axis, and out of play after
/// 10 seconds or at the field's right edge, back to its pool when it has one
/// and destroyed otherwise. The enemy it touches does the rest.
/// </summary>
public class Bullet : Behaviour
{
    public const string BulletTag = "Bullet";

    private const string DeactivateMethod = nameof(Deactivate);

    public BulletType bulletType = BulletType.Default;

    /// <summary>Enemies hit since the projectile was last set up; the enemy adds 1 per hit.</summary>
    public int enemiesHit;

    /// <summary>Effect created where the projectile starts.</summary>
    public Template? startEffect;

    /// <summary>Muzzle effect of the lane-goal turret.</summary>
    public Template? laneGoalStartEffect;

    /// <summary>The projectile's visual child.</summary>
    public GameObject? visuals;

    protected BulletConfig? _bulletConfig;
    protected float _lifetime = 10f;
    private ObjectPool? _bulletPool;
    private float _currentDamage;
    private float _currentSpeed;

    /// <summary>Sets the projectile up afresh from its kind and makes the pool its owner.</summary>
    public void Initialize(ObjectPool pool)
    {
        Initialise();
        _bulletPool = pool;
    }

    public void IncreaseDamage(float damageToAdd) => _currentDamage += damageToAdd;

    /// <summary>Multiplies the damage by a factor (0.25 leaves a quarter).</summary>
    public void DecreaseDamageByPercentage(float factor) => _currentDamage *= factor;

    /// <summary>Multiplies the speed by a factor (0.25 leaves a quarter).</summary>
    public void DecreaseSpeedByPercentage(float speedFactor) => _currentSpeed *= speedFactor;

    public float GetCurrentDamage() => _currentDamage;

    /// <summary>Chance in percent, 0 to 100, that a hit starts the kind's status.</summary>
    public float GetChanceToTriggerElementalEffect() => _bulletConfig?.chanceToTriggerElementalEffect ?? 0f;

    /// <summary>Takes the projectile out of play (the pierce limit is reached).</summary>
    public void Remove() => Deactivate();

    protected override void Awake() => Initialise();

    protected override void OnEnable() => Invoke(DeactivateMethod, _lifetime);

    protected override void OnDisable() => CancelInvoke(DeactivateMethod);

    protected override void Start()
    {
        if (startEffect is not null)
        {
            World.Instantiate(startEffect, Transform.Position, Quaternion.Identity);
        }
    }

    protected override void Update()
    {
        var right = Vector3.Transform(Vector3.UnitX, Transform.Rotation);
        Transform.Position += right * (_currentSpeed * Time.DeltaTime);
        if (Transform.Position.X >= FieldLayout.ProjectileSpentX)
        {
            Deactivate();
        }
    }

    private void Initialise()
    {
        _bulletConfig = ConfigManager.Instance?.GetBulletConfig(bulletType);
        _currentDamage = _bulletConfig?.damage ?? 0f;
        _currentSpeed = _bulletConfig?.speed ?? 0f;
        enemiesHit = 0;
    }

    private void Deactivate()
    {
        if (_bulletPool.IsAlive())
        {
            _bulletPool!.ReturnObject(GameObject);
        }
        else
        {
            World.Destroy(GameObject);
        }
    }
}
