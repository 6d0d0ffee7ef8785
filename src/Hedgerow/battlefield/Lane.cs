using System.Numerics;
using Hedgerow.Core;
using Hedgerow.Engine;

namespace Hedgerow.Battlefield;

/// <summary>
/// One numbered lane of the field: its tiles (the index is the column), its
/// lane goal, where its enemies appear and walk to, where the hero stands on
/// it, and whether it has been turned.
/// </summary>
public sealed class Lane : Behaviour
{
    public const string EnemyTag = "Enemy";

    private int number = 1;
    private Vector3 start;
    private Vector3 end;

    /// <summary>Centre of the lane's enemy box.</summary>
    public Vector3 laneCenter;

    public LaneGoal? laneGoal;

    /// <summary>Walk target of ordinary enemies.</summary>
    public Tile? enemyEnd;

    /// <summary>Walk target of shooting and spawning enemies.</summary>
    public Tile? turretEnd;

    /// <summary>The lane's tile objects; the index is the tile's column.</summary>
    public GameObject[] tiles = [];

    private Vector3 _halfExtentsVector3 = new(12f, 1f, 1f);

    /// <summary>Set once the lane's goal has fallen.</summary>
    public bool isTurned;

    // The hub, for the lane's own sequences.
    private CoreController? _coreController;

    private readonly List<Collider> _overlaps = new();

    /// <summary>Scene data: the lane's number, 0 (top) to 4 (bottom).</summary>
    public int LaneNumber { init => number = value; }

    /// <summary>Scene data: where the lane's enemies appear.</summary>
    public Vector3 StartPoint { init => start = value; }

    /// <summary>Scene data: where the hero stands on the lane.</summary>
    public Vector3 EndPoint { init => end = value; }

    public int GetLaneNumber() => number;

    public Vector3 GetStart() => start;

    public Vector3 GetEnd() => end;

    /// <summary>The objects tagged "Enemy" in the lane's box, once per collider, in query order; a new list on each call.</summary>
    public List<GameObject> GetAllEnemies()
    {
        var result = new List<GameObject>();
        CollectEnemies(World, laneCenter, _halfExtentsVector3, _overlaps, result);
        return result;
    }

    /// <summary>A random tile that is neither a move, a spawn nor a goal tile (a bomb does not matter), or null.</summary>
    public Tile? GetRandomTile()
    {
        var candidates = new List<Tile>();
        foreach (var obj in tiles)
        {
            var tile = obj.IsAlive() ? obj.GetComponent<Tile>() : null;
            if (tile is not null && !tile.isPlayerMoveTile && !tile.isEnemySpawnTile && !tile.isGoalTile)
            {
                candidates.Add(tile);
            }
        }

        return candidates.Count == 0 ? null : candidates[Services.Random.Range(0, candidates.Count)];
    }

    protected override void Awake() => _coreController = CoreController.Find(World);

    internal static void CollectEnemies(World world, Vector3 center, Vector3 halfExtents, List<Collider> scratch, List<GameObject> into)
    {
        world.Physics.OverlapBox(center, halfExtents, scratch);
        foreach (var collider in scratch)
        {
            if (collider.GameObject.CompareTag(EnemyTag))
            {
                into.Add(collider.GameObject);
            }
        }

        scratch.Clear();
    }
}
