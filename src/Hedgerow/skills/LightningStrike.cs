using System.Collections;
using System.Numerics;
using Hedgerow.Core.Configs;
using Hedgerow.Engine;

namespace Hedgerow.Skills;

/// <summary>
/// A lightning strike: it explodes the moment it arrives, round the tile it was aimed at,
/// sounds, and is gone a second later. Its picture stands above that tile.
/// </summary>
public sealed class LightningStrike : SkillBase
{
    /// <summary>
    /// How far the strike's picture stands from the tile it hits. The bolt is drawn
    /// coming down from the sky, so its height (1.58) and its step back (4) both lift it
    /// on the side-on field: the bolt's foot then lies on the tile's centre.
    /// </summary>
    public static readonly Vector3 PictureOffset = new(0f, 1.58f + 4f, 0f);

    private const float Lifetime = 1f;

    protected override void Start()
    {
        base.Start();
        Explode();
        _coreController?.soundPlayer?.PlaySKillHit(SkillType.LightningStrike, Transform.Position);
        StartCoroutine(DestroyAfterSeconds());
    }

    protected override Vector3 GetImpactPosition() => Transform.Position - PictureOffset;

    private IEnumerator DestroyAfterSeconds()
    {
        yield return new WaitForSeconds(Lifetime);
        World.Destroy(GameObject);
    }
}
