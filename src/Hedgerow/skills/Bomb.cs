using System.Numerics;
using Hedgerow.Battlefield;
using Hedgerow.Core.Configs;
using Hedgerow.Engine;

namespace Hedgerow.Skills;

/// <summary>
/// A bomb lying on a tile until an enemy touches it (the enemy's contact calls
/// <see cref="EnemyTriggersExplosion"/>); then it explodes once, frees its tile, sounds,
/// leaves its blast and is gone.
/// </summary>
public sealed class Bomb : SkillBase
{
    /// <summary>The tag of the bomb's object, which an enemy's contact looks for.</summary>
    public const string BombTag = "Bomb";

    private static readonly Vector3 BlastOffset = new(0f, 0.1f, 0f);

    /// <summary>Set on the template: the blast.</summary>
    public Template? explosionVFX;

    /// <summary>The tile the bomb lies on; set by the bomb action.</summary>
    public Tile? tile;

    private bool hasExploded;

    public void EnemyTriggersExplosion() => Explode();

    protected override void Explode()
    {
        if (hasExploded)
        {
            return;
        }

        hasExploded = true;
        if (tile is { IsGone: false })
        {
            tile.hasBomb = false;
        }

        base.Explode();
        var position = Transform.Position;
        _coreController?.soundPlayer?.PlaySKillHit(SkillType.Bomb, position);
        if (explosionVFX is not null)
        {
            World.Instantiate(explosionVFX, position + BlastOffset, Quaternion.Identity);
        }

        World.Destroy(GameObject);
    }
}
