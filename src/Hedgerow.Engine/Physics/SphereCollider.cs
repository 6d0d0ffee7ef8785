/*
 * Answers bounds and overlap queries for a sphere in world space; the tests all go through
 * WorldRadius, so the object's scale is applied in one place.
 */
using System.Numerics;

namespace Hedgerow.Engine;

/// <summary>Sphere collider; its radius grows with the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public float WorldRadius
    {
        get
        {
            // Abs keeps a mirrored axis from shrinking the sphere: scale (-3, 1, 2) with Radius
            // 0.5 gives 1.5.
            var s = Vector3.Abs(Transform.LossyScale);
            return Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        }
    }

    public override void GetBounds(out Vector3 min, out Vector3 max)
    {
        var r = new Vector3(WorldRadius);
        var c = WorldCenter;
        min = c - r;
        max = c + r;
    }

    public override bool OverlapsBox(Vector3 boxMin, Vector3 boxMax)
    {
        var c = WorldCenter;
        var r = WorldRadius;
        // A centre inside the box clamps to itself, giving distance 0; exact touching also counts
        // as overlap.
        var closest = Vector3.Clamp(c, boxMin, boxMax);
        return Vector3.DistanceSquared(closest, c) <= r * r;
    }

    public override bool OverlapsSphere(Vector3 center, float radius)
    {
        var r = WorldRadius + radius;
        return Vector3.DistanceSquared(WorldCenter, center) <= r * r;
    }

    /// <summary>
    /// Other shapes run their own test against this sphere.
    /// </summary>
    public override bool Overlaps(Collider other) =>
        other is SphereCollider s ? OverlapsSphere(s.WorldCenter, s.WorldRadius) : other.OverlapsSphere(WorldCenter, WorldRadius);
}
