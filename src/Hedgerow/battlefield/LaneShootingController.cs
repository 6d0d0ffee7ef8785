using System.Collections;
using System.Numerics;
using Hedgerow.Core;
using Hedgerow.Core.Configs;
using Hedgerow.Engine;

namespace Hedgerow.Battlefield;

/// <summary>
/// The turret of a lane goal: once started, it fires a weakened, slowed
/// projectile of its element along the lane at a fixed interval until its goal
/// falls. Its projectiles are not pooled; they remove themselves.
/// </summary>
public sealed class LaneShootingController : Behaviour
{
    private static readonly Vector3 MuzzleOffset = new(0.5f, 0.5f, 0f);

    private CoreController? _coreController;
    private GameplayConfig? _gameplayConfig;
    // Taken with the other tuning record; the turret reads nothing from it.
    private PlayerConfig? _playerConfig;
    private Template? _bulletTemplate;
    private float _shotInterval = 3f;
    private bool _isAlive = true;

    private WaitForSeconds? _shotWait;

    /// <summary>Arms the turret with the element's projectile and starts shooting; the first shot leaves at once.</summary>
    public void Initialise(BulletType bulletType)
    {
        _isAlive = true;
        _shotInterval = GetGameplayConfig()?.laneGoalShootingFrequency ?? _shotInterval;
        _shotWait = new WaitForSeconds(_shotInterval);
        _bulletTemplate = GetBulletTemplateBasedOnType(bulletType);
        StartCoroutine(ShootBullet());
    }

    /// <summary>Ends the shooting at its next step.</summary>
    public void Die() => _isAlive = false;

    protected override void Awake() => _coreController = CoreController.Find(World);

    protected override void Start()
    {
        var config = ConfigManager.Instance;
        _gameplayConfig = config?.gameplayConfig;
        _playerConfig = config?.playerConfig;
    }

    private GameplayConfig? GetGameplayConfig() => _gameplayConfig ??= ConfigManager.Instance?.gameplayConfig;

    private Template? GetBulletTemplateBasedOnType(BulletType type) =>
        _coreController?.selectedClassHandler?.GetBulletTemplateBaseOnBulletType(type);

    private IEnumerator ShootBullet()
    {
        while (_isAlive)
        {
            if (_bulletTemplate is not null)
            {
                Shoot(_bulletTemplate);
            }

            yield return _shotWait;
        }
    }

    private void Shoot(Template template)
    {
        var position = Transform.Position + MuzzleOffset;
        var shot = World.Instantiate(template, position, Transform.Rotation);
        shot.Transform.LocalScale *= 0.5f;

        var bullet = shot.GetComponent<Bullet>();
        if (bullet is null)
        {
            return;
        }

        if (bullet.visuals.IsAlive())
        {
            var visuals = bullet.visuals!.Transform;
            visuals.Rotation = EulerAngles.ToRotation(EulerAngles.FromRotation(visuals.Rotation) + new Vector3(90f, 0f, 0f));
        }

        var config = GetGameplayConfig();
        if (config is not null)
        {
            bullet.DecreaseDamageByPercentage(config.laneGoalShootDamageFactor);
            bullet.DecreaseSpeedByPercentage(config.laneGoalBulletSpeedFactor);
        }

        if (bullet.laneGoalStartEffect is not null)
        {
            World.Instantiate(bullet.laneGoalStartEffect, position, Quaternion.Identity);
        }
    }
}
