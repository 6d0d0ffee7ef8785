using System.Collections;
using System.Numerics;
using Hedgerow.Core;
using Hedgerow.Enemies;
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

    // The tile flip of a turned lane: the wait before the first tile, the gap between tiles, one tile's flip.
    private const float FlipDelay = 4f;
    private const float TileFlipGap = 0.2f;
    private const float TileFlipSeconds = 1f;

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

    /// <summary>The objects tagged "Enemy" in the lane's box, each once whatever its colliders, in query order; a new list on each call.</summary>
    public List<GameObject> GetAllEnemies()
    {
        var result = new List<GameObject>();
        CollectEnemies(World, laneCenter, _halfExtentsVector3, _overlaps, result, eachOnce: true);
        return result;
    }

    /// <summary>Every enemy in the lane's box dies, with its sound, rewards and counters.</summary>
    public void KillAllEnemiesOnLane()
    {
        foreach (var enemy in GetAllEnemies())
        {
            enemy.GetComponent<EnemyHealth>()?.Die();
        }
    }

    /// <summary>Starts the flip of the lane's tiles, a routine of the lane's own.</summary>
    public void DestroyLane() => StartCoroutine(RotateTiles());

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

    internal static void CollectEnemies(World world, Vector3 center, Vector3 halfExtents, List<Collider> scratch, List<GameObject> into, bool eachOnce = false)
    {
        world.Physics.OverlapBox(center, halfExtents, scratch);
        foreach (var collider in scratch)
        {
            var obj = collider.GameObject;
            if (obj.CompareTag(EnemyTag) && !(eachOnce && into.Contains(obj)))
            {
                into.Add(obj);
            }
        }

        scratch.Clear();
    }

    /// <summary>After 4 seconds, flips the tiles from the last to the first, one every 0.2 seconds, each over 1 second.</summary>
    private IEnumerator RotateTiles()
    {
        yield return new WaitForSeconds(FlipDelay);
        for (var i = tiles.Length - 1; i >= 0; i--)
        {
            var tile = tiles[i].IsAlive() ? tiles[i].GetComponent<Tile>() : null;
            if (tile is not null)
            {
                StartCoroutine(RotateTile(tile, TileFlipSeconds));
            }

            _coreController?.soundPlayer?.PlayLaneTileRotate(Transform.Position);
            yield return new WaitForSeconds(TileFlipGap);
        }
    }

    /// <summary>Turns the tile's flipping part half a turn about its own z axis over the duration, ending exactly on the turn.</summary>
    private IEnumerator RotateTile(Tile tile, float duration)
    {
        var part = tile.rotationTransform;
        if (part is null)
        {
            yield break;
        }

        var from = part.Rotation;
        var to = from * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        var elapsed = 0f;
        while (elapsed < duration)
        {
            part.Rotation = Quaternion.Slerp(from, to, elapsed / duration);
            elapsed += Time.DeltaTime;
            yield return null;
        }

        part.Rotation = to;
    }
}
