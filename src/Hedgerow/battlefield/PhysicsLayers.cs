namespace Hedgerow.Battlefield;

/// <summary>The physics layers of the field's objects.</summary>
public static class PhysicsLayers
{
    public const int Enemies = 8;

    /// <summary>The hero's and the lane goals' shots.</summary>
    public const int Projectiles = 9;

    public const int LaneGoals = 10;

    /// <summary>The enemies' cannonballs, which meet lane goals only.</summary>
    public const int EnemyShots = 11;

    public static int Mask(int layer) => 1 << layer;
}
