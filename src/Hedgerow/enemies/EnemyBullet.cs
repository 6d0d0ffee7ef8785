using System.Numerics;
using Hedgerow.Battlefield;
using Hedgerow.Battlefield.Pooling;
using Hedgerow.Engine;
using Hedgerow.Engine.Platform;

namespace Hedgerow.Enemies;

/// <summary>
/// A turret enemy's cannonball: flies along its own negative x axis at its kind's speed,
/// with no range limit, until it meets a lane goal or its lifetime ends. It carries its
/// own tag and a layer that meets lane goals only, so it never touches an enemy; a shot
/// that has hit leaves the field at once and cannot hit again.
/// </summary>
public sealed class EnemyBullet : Bullet
{
    public const string EnemyBulletTag = "EnemyBullet";

    /// <summary>Where the shot's explosion comes from: a pool of the explosion effect; set in the template.</summary>
    public ObjectPool? explosionParticleEffect;

    protected override void Update()
    {
        var left = Vector3.Transform(-Vector3.UnitX, Transform.Rotation);
        Transform.Position += left * ((_bulletConfig?.speed ?? 0f) * Time.DeltaTime);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(LaneGoal.ColliderTag) || !GameObject.ActiveInHierarchy)
        {
            return;
        }

        other.GetComponent<LaneGoal>()?.ReduceHealth(RuntimeMath.RoundToEven(_bulletConfig?.damage ?? 0f));
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        GameObject.SetActive(false);
        Remove();
        explosionParticleEffect?.GetObject(position, rotation);
    }
}
