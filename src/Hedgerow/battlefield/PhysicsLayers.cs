namespace Hedgerow.Battlefield;

/// <summary>The physics layers of the field's objects.</summary>
public static class PhysicsLayers
{
    public const int Enemies = 8;

    /// <summary>The hero's, the lane goals' and the enemies' shots.</summary>
    public const int Projectiles = 9;

    public const int LaneGoals = 10;

    public static int Mask(int layer) => 1 << layer;
}
