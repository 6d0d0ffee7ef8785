using System.Collections;
using Hedgerow.Core;
using Hedgerow.Core.Configs;
using Hedgerow.Enemies;
using Hedgerow.Engine;
using Hedgerow.Engine.Platform;
using Hedgerow.Persistence;

namespace Hedgerow.Battlefield;

/// <summary>
/// The lanes of the field and the queries on them: a lane by number and its
/// neighbours, random lanes, tiles and columns, the boss lane and the lane
/// with the most enemies. Also chooses the shooting lane goals, turns a lane
/// whose goal has fallen, heals lane goals and gives a status to every enemy.
/// Queries keep no state: each builds its answer anew.
/// </summary>
public sealed class LaneController : Behaviour
{
    // The boss takes the middle lane first, then the lanes nearest to it.
    private static readonly int[] BossLaneOrder = [2, 1, 3, 4, 0];

    // The development switch's lane for everything that picks a lane by number.
    private const int DevLaneNumber = 1;

    // ...and for the random tiles.
    private const int DevTileLaneNumber = 2;

    private const int FirstColumn = 2;
    private const int LastColumn = 8;

    /// <summary>The lanes on the field, in scene order (which decides ties).</summary>
    public Lane[] lanes = [];

    private CoreController? _coreController;

    /// <summary>The elements of the shooting lane goals; filled when they are chosen.</summary>
    public List<BulletType>? laneGoalBulletTypes;

    private bool DoEverythingOnLaneOne => _coreController?.devConfig is { doEverythingOnLaneOne: true };

    /// <summary>The first lane with the number (lane 1 for every number under the development switch), or null.</summary>
    public Lane? GetLane(int laneNumber)
    {
        var target = DoEverythingOnLaneOne ? DevLaneNumber : laneNumber;
        return FindByNumber(target);
    }

    /// <summary>The first lane not turned of 2, 1, 3, 4, 0; lane 2 when all are turned; null when that is gone too.</summary>
    public Lane? GetBossLane()
    {
        foreach (var n in BossLaneOrder)
        {
            var lane = GetLane(n);
            if (lane is not null && !lane.isTurned)
            {
                return lane;
            }
        }

        return GetLane(2);
    }

    /// <summary>The lane numbered one lower (up on the screen), or null.</summary>
    public Lane? GetLeft(Lane currentLane) => FindByNumber(currentLane.GetLaneNumber() - 1);

    /// <summary>The lane numbered one higher (down on the screen), or null.</summary>
    public Lane? GetRight(Lane currentLane) => FindByNumber(currentLane.GetLaneNumber() + 1);

    /// <summary>Any lane on the field, turned or not, or null with a warning when none is left.</summary>
    public Lane? GetRandomLane()
    {
        if (lanes.Length == 0)
        {
            Log.Warning("No usable lanes available!");
            return null;
        }

        return lanes[Services.Random.Range(0, lanes.Length)];
    }

    /// <summary>A tile of the whole field that passes the filters, each equally likely, or null with a warning.</summary>
    public Tile? GetRandomTile(bool includeEnemySpawnTiles, bool includePlayerMovementTiles, bool includeGoalTile, bool includeTilesWithBomb)
    {
        var onlyDevLane = DoEverythingOnLaneOne;
        var candidates = new List<Tile>();
        foreach (var lane in lanes)
        {
            if (onlyDevLane && lane.GetLaneNumber() != DevTileLaneNumber)
            {
                continue;
            }

            foreach (var obj in lane.tiles)
            {
                var tile = obj.IsAlive() ? obj.GetComponent<Tile>() : null;
                if (tile is null
                    || (tile.isEnemySpawnTile && !includeEnemySpawnTiles)
                    || (tile.isGoalTile && !includeGoalTile)
                    || (tile.hasBomb && !includeTilesWithBomb)
                    || (tile.isPlayerMoveTile && !includePlayerMovementTiles))
                {
                    continue;
                }

                candidates.Add(tile);
            }
        }

        if (candidates.Count == 0)
        {
            Log.Warning("No valid tiles found!");
            return null;
        }

        return candidates[Services.Random.Range(0, candidates.Count)];
    }

    /// <summary>The tiles of one random column from 2 to 8, in lane order; lanes too short are left out.</summary>
    public List<Tile> GetRandomColumn()
    {
        var column = Services.Random.Range(FirstColumn, LastColumn + 1);
        var result = new List<Tile>();
        foreach (var lane in lanes)
        {
            if (lane.tiles.Length > column && lane.tiles[column].IsAlive() && lane.tiles[column].GetComponent<Tile>() is { } tile)
            {
                result.Add(tile);
            }
        }

        return result;
    }

    /// <summary>The first lane with the highest enemy count, or null when no lane has an enemy.</summary>
    public Lane? GetLaneWithMostEnemies()
    {
        Lane? best = null;
        var bestCount = 0;
        foreach (var lane in lanes)
        {
            var count = lane.GetAllEnemies().Count;
            if (count > bestCount)
            {
                best = lane;
                bestCount = count;
            }
        }

        return best;
    }

    /// <summary>
    /// Makes as many different random lanes' goals shoot as the saved lane-goal
    /// shooting level says (at most one per lane), each with a different element.
    /// </summary>
    public void InitialiseShootingLaneGoals()
    {
        laneGoalBulletTypes = [BulletType.Electro, BulletType.Fire, BulletType.Ice, BulletType.Slow, BulletType.Poison];
        var n = Math.Min(SaveHandler.GetPlayerLevelLaneGoalsShooting(), lanes.Length);

        var chosen = new List<Lane>();
        while (chosen.Count < n)
        {
            var lane = GetRandomLane();
            if (lane is not null && !chosen.Contains(lane))
            {
                chosen.Add(lane);
            }
        }

        var elements = new List<BulletType>(laneGoalBulletTypes);
        var random = Services.Random;
        for (var i = 0; i < elements.Count; i++)
        {
            var j = random.Range(i, elements.Count);
            (elements[i], elements[j]) = (elements[j], elements[i]);
        }

        for (var i = 0; i < n; i++)
        {
            chosen[i].laneGoal?.StartShooting(elements[i]);
        }
    }

    /// <summary>
    /// Turns a lane whose goal has fallen; started as a routine of the fallen goal, it
    /// runs at once, inside the hit that felled the goal: the lane is marked turned, the
    /// enemies in its box die, the goal falls, the turn sounds and the tiles start to flip.
    /// A turned lane stays on the field for the rest of the run: its insects are what hurt
    /// the farm, and an enemy walking on a removed lane would stand still for good.
    /// </summary>
    public IEnumerator TurnLane(Lane lane)
    {
        lane.isTurned = true;
        lane.KillAllEnemiesOnLane();
        lane.laneGoal?.Destroy();
        _coreController?.soundPlayer?.PlayStartTurnLane(Transform.Position);
        lane.DestroyLane();
        yield break;
    }

    /// <summary>Takes the first lane with the lane's number off the field and destroys its object, keeping the others' order.</summary>
    public void RemoveLane(Lane lane)
    {
        var number = lane.GetLaneNumber();
        var index = Array.FindIndex(lanes, l => l.GetLaneNumber() == number);
        if (index < 0)
        {
            Log.Warning("Lane not found: " + number);
            return;
        }

        var remaining = new Lane[lanes.Length - 1];
        Array.Copy(lanes, 0, remaining, 0, index);
        Array.Copy(lanes, index + 1, remaining, index, lanes.Length - index - 1);
        World.Destroy(lanes[index].GameObject);
        lanes = remaining;
        Log.Info("Lane " + number + " removed successfully.");
    }

    /// <summary>Whether a standing lane's goal is below full health.</summary>
    public bool HasLaneWithDamage() => GetOneLaneWithDamage() is not null;

    /// <summary>
    /// The first standing lane whose goal is below full health, or null. Turned lanes do
    /// not count: their goals have fallen for good, and a heal spent on one is lost.
    /// </summary>
    public Lane? GetOneLaneWithDamage()
    {
        var full = ConfigManager.Instance?.gameplayConfig.laneGoalHealth ?? 0;
        foreach (var lane in lanes)
        {
            if (!lane.isTurned && lane.laneGoal is { } goal && goal.currentHealth < full)
            {
                return lane;
            }
        }

        return null;
    }

    /// <summary>Heals the lane's goal by a percentage of full health, rounded half to even, never above full.</summary>
    public void HealLane(Lane? lane, float percentage)
    {
        if (lane?.laneGoal is not { } goal)
        {
            Log.Warning("Lane or lane goal not found!");
            return;
        }

        var full = ConfigManager.Instance?.gameplayConfig.laneGoalHealth ?? 0;
        goal.currentHealth += RuntimeMath.RoundToEven(percentage / 100f * full);
        if (goal.currentHealth > full)
        {
            goal.currentHealth = full;
        }

        goal.UpdateHealthSlider();
    }

    /// <summary>Heals every lane's goal on the field, fallen ones included.</summary>
    public void HealAllLanes(float percentage)
    {
        foreach (var lane in lanes)
        {
            HealLane(lane, percentage);
        }
    }

    /// <summary>Gives the status to every enemy on the field, lane by lane.</summary>
    public void DoStatusToAllEnemies(EnemyStatus status)
    {
        foreach (var lane in lanes)
        {
            foreach (var enemy in lane.GetAllEnemies())
            {
                enemy.GetComponent<EnemyStatusController>()?.ApplyStatus(status);
            }
        }
    }

    protected override void Awake() => _coreController = CoreController.Find(World);

    private Lane? FindByNumber(int laneNumber)
    {
        foreach (var lane in lanes)
        {
            if (lane.GetLaneNumber() == laneNumber)
            {
                return lane;
            }
        }

        return null;
    }
}
