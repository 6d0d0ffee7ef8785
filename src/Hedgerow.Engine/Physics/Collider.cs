using System.Numerics;

namespace Hedgerow.Engine;

/// <summary>
/// A collider: an axis-aligned shape on its object. Triggers report contacts
/// instead of blocking; a switched-off collider takes part in nothing.
/// </summary>
public abstract class Collider : Component
{
    private bool enabled = true;

    internal int physicsId = -1;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (!value && !IsGone)
            {
                GameObject.World.Physics.OnColliderOff(this);
            }
        }
    }

    public bool IsTrigger { get; set; }

    /// <summary>Offset of the shape's centre from the object's position, in local units.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Enabled, alive, and on an object that is live and active in the hierarchy.</summary>
    public bool TakesPart => enabled && !IsGone && GameObject.IsLive && GameObject.ActiveInHierarchy;

    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    /// <summary>World-space bounds of the shape.</summary>
    public abstract void GetBounds(out Vector3 min, out Vector3 max);

    /// <summary>Whether the shape overlaps the world-space box.</summary>
    public abstract bool OverlapsBox(Vector3 boxMin, Vector3 boxMax);

    /// <summary>Whether the shape overlaps the world-space sphere.</summary>
    public abstract bool OverlapsSphere(Vector3 center, float radius);

    /// <summary>Narrow-phase test against another collider.</summary>
    public abstract bool Overlaps(Collider other);
}
