/*
 * Answers overlap tests for a box that ignores rotation, deriving its world bounds afresh through
 * GetBounds on each call.
 */
using System.Numerics;

namespace Hedgerow.Engine;

/// <summary>Axis-aligned box collider (rotation is not applied to the box).</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    public override void GetBounds(out Vector3 min, out Vector3 max)
    {
        // Abs keeps min <= max under a mirrored scale: size 2 at scale -3 gives half 3, not -3.
        var half = Vector3.Abs(Size * Transform.LossyScale) * 0.5f;
        var c = WorldCenter;
        min = c - half;
        max = c + half;
    }

    public override bool OverlapsBox(Vector3 boxMin, Vector3 boxMax)
    {
        GetBounds(out var min, out var max);
        return min.X <= boxMax.X && max.X >= boxMin.X
            && min.Y <= boxMax.Y && max.Y >= boxMin.Y
            && min.Z <= boxMax.Z && max.Z >= boxMin.Z;
    }

    public override bool OverlapsSphere(Vector3 center, float radius)
    {
        GetBounds(out var min, out var max);
        // A centre inside the box clamps to itself, giving distance 0.
        var closest = Vector3.Clamp(center, min, max);
        return Vector3.DistanceSquared(closest, center) <= radius * radius;
    }

    public override bool Overlaps(Collider other)
    {
        // A sphere's bounds reach past it at the corners, so it needs the exact test.
        if (other is SphereCollider s)
        {
            return OverlapsSphere(s.WorldCenter, s.WorldRadius);
        }

        other.GetBounds(out var min, out var max);
        return OverlapsBox(min, max);
    }
}
