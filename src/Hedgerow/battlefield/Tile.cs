using System.Numerics;
using Hedgerow.Engine;

namespace Hedgerow.Battlefield;

/// <summary>
/// One tile of a lane: its kind, whether a bomb lies on it, the part that flips
/// when the lane turns, and the points where enemies stand on it.
/// </summary>
public sealed class Tile : Behaviour
{
    // Ordinary enemies stand this far into the tile, so that the widest of them lies wholly
    // inside the tile's query box: a tile-by-tile skill then hits it on this tile only.
    private const float EnemyPlacementInset = 0.65f;
    private static readonly Vector3 EnemyPlacementOffset = new(EnemyPlacementInset, FieldLayout.EnemyStandHeight, FieldLayout.GoalDepth);
    private static readonly Vector3 EnemyPlacementBossOffset = new(1f, FieldLayout.EnemyStandHeight, FieldLayout.GoalDepth);
    private static readonly Vector3 TileCenterOffset = new(1f, 0f, -1f);
    private static readonly Vector3 TileHalfExtents = new(1f, 1f, 1f);

    public bool isPlayerMoveTile;
    public bool isEnemySpawnTile;
    public bool isGoalTile;
    public bool hasBomb;

    /// <summary>The part of the tile that the turn flip rotates.</summary>
    public Transform? rotationTransform;

    // Kept as the tile's starting point; nothing reads it yet.
    private Vector3 _originalPosition;

    private readonly List<Collider> _overlaps = new();

    /// <summary>Where ordinary enemies stop on this tile.</summary>
    public Vector3 GetEnemyPlacement() => Transform.Position + EnemyPlacementOffset;

    /// <summary>Where bosses and bigger enemies stop on this tile.</summary>
    public Vector3 GetEnemyPlacementBoss() => Transform.Position + EnemyPlacementBossOffset;

    public Vector3 GetTileCenter() => Transform.Position + TileCenterOffset;

    /// <summary>The objects tagged "Enemy" whose colliders touch the tile, once per collider; a new list on each call.</summary>
    public List<GameObject> GetAllEnemiesOnTile()
    {
        var result = new List<GameObject>();
        Lane.CollectEnemies(World, GetTileCenter(), TileHalfExtents, _overlaps, result);
        return result;
    }

    protected override void Awake() => _originalPosition = Transform.Position;
}
