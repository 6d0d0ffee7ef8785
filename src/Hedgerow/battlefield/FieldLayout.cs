using System.Numerics;

namespace Hedgerow.Battlefield;

/// <summary>
/// The field's measures in world units, in one place. Five lanes, 0 at the top,
/// each a row of tiles two units square: the hero's column, the lane goal's
/// tile, seven open tiles and the spawn tile at the right end. The farm stands
/// left of the hero's column; projectiles are spent at the field's right edge.
/// </summary>
public static class FieldLayout
{
    public const int LaneCount = 5;

    public const int TilesPerLane = 10;

    /// <summary>Edge length of a tile.</summary>
    public const float TileSize = 2f;

    /// <summary>Left edge of the hero's column (tile 0).</summary>
    public const float FirstTileX = -5f;

    /// <summary>Centre line of the top lane; each lane below is one tile lower.</summary>
    public const float TopLaneY = 4f;

    public const int MoveTileIndex = 0;

    public const int GoalTileIndex = 1;

    public const int SpawnTileIndex = TilesPerLane - 1;

    /// <summary>Where ordinary enemies stop: the tile right in front of the lane goal.</summary>
    public const int EnemyEndIndex = 2;

    /// <summary>Where shooting and spawning enemies stop, in the middle of the lane.</summary>
    public const int TurretEndIndex = 5;

    /// <summary>Depth of the hero's standing point; its throws leave 0.54 in front of it.</summary>
    public const float HeroDepth = -2f;

    /// <summary>Depth of the lane goals, the enemies' depth.</summary>
    public const float GoalDepth = -1.8f;

    /// <summary>A projectile whose x reaches this has left the field.</summary>
    public const float ProjectileSpentX = 15f;

    /// <summary>Height above a lane's centre line at which its enemies stand (their spawn and placement points).</summary>
    public const float EnemyStandHeight = 0.1f;

    /// <summary>
    /// Room kept between an enemy's collider and the top and bottom of its lane's band.
    /// Neighbouring lane boxes touch at those edges, so a collider reaching one would be
    /// listed by two lanes.
    /// </summary>
    public const float EnemyBandMargin = 0.1f;

    /// <summary>Depth span of an enemy's collider: reaches the hero's throws, the lane goals and its lane's box.</summary>
    public const float EnemyColliderDepth = 2f;

    /// <summary>The lane controller's lane from which the hero starts.</summary>
    public const int HeroStartLane = 2;

    /// <summary>Centre of the barn, left of the hero's column.</summary>
    public static readonly Vector3 BarnPosition = new(-7.6f, 0f, 0f);

    /// <summary>Centre of the camera's view, and half its height (orthographic).</summary>
    public static readonly Vector3 CameraPosition = new(2.5f, 0f, -10f);

    public const float CameraHalfHeight = 7.5f;

    public static float LaneY(int lane) => TopLaneY - (lane * TileSize);

    /// <summary>The tile's own position: its left edge on the lane's centre line.</summary>
    public static Vector3 TilePosition(int lane, int column) => new(FirstTileX + (column * TileSize), LaneY(lane), 0f);

    /// <summary>Centre of the lane's enemy box, which spans the barn's side to the field's right edge.</summary>
    public static Vector3 LaneCenter(int lane) => new(ProjectileSpentX - 12f, LaneY(lane), -1f);

    /// <summary>Where the lane's enemies appear: in the spawn tile.</summary>
    public static Vector3 LaneStart(int lane) => TilePosition(lane, SpawnTileIndex) + new Vector3(1f, EnemyStandHeight, GoalDepth);

    /// <summary>Where the hero stands on the lane: the middle of its column.</summary>
    public static Vector3 LaneEnd(int lane) => new(FirstTileX + (TileSize * 0.5f), LaneY(lane), HeroDepth);

    /// <summary>The lane goal on its tile.</summary>
    public static Vector3 GoalPosition(int lane) => new(FirstTileX + (GoalTileIndex * TileSize) + (TileSize * 0.5f), LaneY(lane), GoalDepth);

    /// <summary>
    /// An enemy's trigger box (centre and size in the enemy's local units) for the wanted
    /// width and height: centred on its lane's centre line and never taller than the lane's
    /// band less the margins, so that an enemy standing on a lane lies strictly inside that
    /// lane's box and no other.
    /// </summary>
    public static (Vector3 Center, Vector3 Size) EnemyCollider(float width, float height)
    {
        var tallest = TileSize - (2f * EnemyBandMargin);
        return (new Vector3(0f, -EnemyStandHeight, 0f), new Vector3(width, MathF.Min(height, tallest), EnemyColliderDepth));
    }
}
