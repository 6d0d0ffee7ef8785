/*
 * Checks how lanes and tiles are looked up: the boss lane, neighbours, random draws of lanes,
 * tiles and columns, and the enemies standing in a lane or on a tile. Tests shape a loaded field
 * by turning lanes, removing them, setting bombs or placing enemy probes, and then compare the
 * answers by lane number or tile index. Random queries are repeated many times, so that the whole
 * set of possible results is seen and not just one lucky draw.
 */
using Hedgerow.Battlefield;
using Hedgerow.Engine.Platform;

namespace Hedgerow.Tests.Battlefield;

public sealed class LaneQueryTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case gets a fresh
    /// field, and Dispose releases it afterwards.
    /// </summary>
    private readonly FieldScene scene = FieldScene.Load(heroShoots: false);

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The empty string is handled apart because Split would return one empty entry, which
    /// int.Parse rejects.
    /// </summary>
    private static int[] Numbers(string list) =>
        list.Length == 0 ? [] : Array.ConvertAll(list.Split(','), int.Parse);

    /// <summary>
    /// The rows fix the order 2, 1, 3, 4: with 2, 1 and 3 turned the answer is 4, although lane 0
    /// still stands. When all five are turned the answer falls back to lane 2, but if lane 2 has
    /// been removed as well there is nothing to fall back on and the result is null.
    /// </summary>
    [Theory]
    [InlineData("", "", 2)]
    [InlineData("2", "", 1)]
    [InlineData("2,1", "", 3)]
    [InlineData("2,1,3", "", 4)]
    [InlineData("0,1,2,3,4", "", 2)]
    [InlineData("1", "2", 3)]
    [InlineData("0,1,3,4", "2", null)]
    public void BossLaneIsTheFirstStandingOfTheMiddleAndItsNeighbours(string turned, string removed, int? expected)
    {
        foreach (var n in Numbers(turned))
        {
            scene.Lane(n).isTurned = true;
        }

        scene.RemoveLanes(Numbers(removed));

        Assert.Equal(expected, scene.Lanes.GetBossLane()?.GetLaneNumber());
    }

    /// <summary>
    /// Neighbours go by lane number, not by place in the array. With lane 2 removed, lane 3 follows
    /// lane 1 in the array, yet lane 1 has no right neighbour.
    /// </summary>
    [Theory]
    [InlineData(0, "", null, 1)]
    [InlineData(4, "", 3, null)]
    [InlineData(2, "", 1, 3)]
    [InlineData(1, "2", 0, null)]
    [InlineData(3, "2", null, 4)]
    public void NeighboursAreTheLanesNumberedOneLowerAndOneHigher(int lane, string removed, int? left, int? right)
    {
        // The lane is fetched before the removal, so the query starts from the same object
        // whatever the array looks like afterwards.
        var current = scene.Lane(lane);
        scene.RemoveLanes(Numbers(removed));

        Assert.Equal(left, scene.Lanes.GetLeft(current)?.GetLaneNumber());
        Assert.Equal(right, scene.Lanes.GetRight(current)?.GetLaneNumber());
    }

    [Fact]
    public void DevelopmentSwitchSendsLaneQueriesToLaneOneAndTileDrawsToLaneTwo()
    {
        scene.Hub.devConfig!.doEverythingOnLaneOne = true;

        Assert.Equal(1, scene.Lanes.GetLane(3)!.GetLaneNumber());
        var laneTwoTiles = scene.Lane(2).tiles;
        // One draw could land in lane 2 by chance; a hundred in a row make that practically
        // impossible unless the switch is obeyed.
        for (var i = 0; i < 100; i++)
        {
            var tile = scene.Lanes.GetRandomTile(true, true, true, true)!;
            Assert.Contains(tile.GameObject, laneTwoTiles);
        }
    }

    [Fact]
    public void RandomLaneIncludesTurnedLanesAndWarnsWhenNoneIsLeft()
    {
        foreach (var lane in scene.Lanes.lanes)
        {
            lane.isTurned = true;
        }

        var drawn = new HashSet<int>();
        // Two hundred draws over five lanes leave a negligible chance that a lane which can be
        // drawn is missed.
        for (var i = 0; i < 200; i++)
        {
            drawn.Add(scene.Lanes.GetRandomLane()!.GetLaneNumber());
        }

        Assert.Equal([0, 1, 2, 3, 4], drawn.Order());

        scene.RemoveLanes(0, 1, 2, 3, 4);
        Assert.Null(scene.Lanes.GetRandomLane());
        // The second call shows that the warning is logged on each failed draw and not just once,
        // hence the count of 2 below.
        Assert.Null(scene.Lanes.GetRandomLane());
        Assert.Equal(2, scene.Host.Log.Lines.Count(l => l == (LogLevel.Warning, "No usable lanes available!")));
    }

    [Fact]
    public void RandomTileKeepsToItsFilters()
    {
        // Every open tile but one carries a bomb.
        var open = scene.Lanes.lanes.SelectMany(l => l.tiles).Select(t => t.GetComponent<Tile>()!)
            .Where(t => !t.isEnemySpawnTile && !t.isGoalTile && !t.isPlayerMoveTile).ToList();
        // Seven tiles in each of the five lanes are open; this guards the setup, since the later
        // counts rest on it.
        Assert.Equal(5 * 7, open.Count);
        // Leaving exactly one tile without a bomb makes the random draw predictable: only this
        // tile may come back.
        var free = open[17];
        foreach (var tile in open.Where(t => t != free))
        {
            tile.hasBomb = true;
        }

        for (var i = 0; i < 50; i++)
        {
            Assert.Same(free, scene.Lanes.GetRandomTile(false, false, false, false));
        }

        var withBombs = new HashSet<Tile>();
        // Once bombs are allowed all 35 open tiles qualify, so many draws are needed before each
        // has turned up.
        for (var i = 0; i < 500; i++)
        {
            withBombs.Add(scene.Lanes.GetRandomTile(false, false, false, true)!);
        }

        Assert.Equal(open.Count, withBombs.Count);
        Assert.All(withBombs, t => Assert.Contains(t, open));

        // A bomb on the last free tile leaves nothing to draw, which must give null and a warning.
        free.hasBomb = true;
        Assert.Null(scene.Lanes.GetRandomTile(false, false, false, false));
        Assert.True(scene.Host.Log.Contains(LogLevel.Warning, "No valid tiles found!"));
    }

    [Fact]
    public void LaneRandomTileSkipsMoveSpawnAndGoalTilesButNotBombs()
    {
        var lane = scene.Lane(3);
        // Bombs go on all the lane's tiles, so a draw that skipped bombs would have nothing left
        // to return.
        foreach (var obj in lane.tiles)
        {
            obj.GetComponent<Tile>()!.hasBomb = true;
        }

        var drawn = new HashSet<int>();
        for (var i = 0; i < 300; i++)
        {
            drawn.Add(Array.IndexOf(lane.tiles, lane.GetRandomTile()!.GameObject));
        }

        // Of the tile indexes 0 to 9, the draw leaves out 0, 1 and 9, the move, spawn and goal
        // tiles.
        Assert.Equal([2, 3, 4, 5, 6, 7, 8], drawn.Order());
    }

    [Fact]
    public void RandomColumnIsOneOpenColumnAcrossTheLanesInLaneOrder()
    {
        scene.RemoveLanes(3);
        var columns = new HashSet<int>();
        for (var i = 0; i < 300; i++)
        {
            var column = scene.Lanes.GetRandomColumn();
            Assert.Equal(4, column.Count);
            // The column's index is read from its first tile, in lane 0; the tiles from lanes 1, 2
            // and 4 must then have the same index, in that order.
            var index = Array.IndexOf(scene.Lane(0).tiles, column[0].GameObject);
            columns.Add(index);
            Assert.Equal(new[] { 0, 1, 2, 4 }.Select(n => scene.Lane(n).tiles[index]), column.Select(t => t.GameObject));
        }

        Assert.Equal([2, 3, 4, 5, 6, 7, 8], columns.Order());
    }

    /// <summary>
    /// In "0,3,3,1,0" lanes 1 and 2 both hold three enemies and lane 1 wins, so a later lane needs
    /// strictly more to take over. With no enemies at all the answer is null, not lane 0.
    /// </summary>
    [Theory]
    [InlineData("0,3,3,1,0", 1)]
    [InlineData("0,0,0,2,0", 3)]
    [InlineData("0,0,0,0,0", null)]
    public void LaneWithMostEnemiesKeepsTheEarlierLaneOnATie(string counts, int? expected)
    {
        var perLane = Numbers(counts);
        for (var n = 0; n < perLane.Length; n++)
        {
            for (var k = 0; k < perLane[n]; k++)
            {
                // Each enemy of a lane gets its own tile from index 3 upwards, so three enemies
                // stand on tiles 3, 4 and 5.
                EnemyProbe.Place(scene.World, scene.Lane(n).tiles[3 + k].GetComponent<Tile>()!.GetEnemyPlacement());
            }
        }

        Assert.Equal(expected, scene.Lanes.GetLaneWithMostEnemies()?.GetLaneNumber());
    }

    [Fact]
    public void EnemiesAreFoundInTheirLaneAndOnTheirTileOnly()
    {
        var tile = scene.Lane(1).tiles[4].GetComponent<Tile>()!;
        var onTile = EnemyProbe.Place(scene.World, tile.GetEnemyPlacementBoss()).GameObject;
        var beside = EnemyProbe.Place(scene.World, scene.Lane(1).tiles[7].GetComponent<Tile>()!.GetEnemyPlacement()).GameObject;
        EnemyProbe.Place(scene.World, scene.Lane(2).tiles[4].GetComponent<Tile>()!.GetEnemyPlacement());
        // This probe stands on the queried tile, but its disabled collider must keep it out of
        // both results: enemies are found through their colliders.
        var switchedOff = EnemyProbe.Place(scene.World, tile.GetEnemyPlacement());
        switchedOff.GetComponent<Hedgerow.Engine.BoxCollider>()!.Enabled = false;

        Assert.Equal([onTile], tile.GetAllEnemiesOnTile());
        Assert.Equal([onTile, beside], scene.Lane(1).GetAllEnemies());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void EnemiesWhereTheLaneSendsThemAreInThatLaneOnly(int n)
    {
        var lane = scene.Lane(n);
        // Start, enemy end and turret end are the outermost places an enemy is sent to, so they
        // test whether the lane's box is long enough without reaching into a neighbour.
        EnemyProbe.Place(scene.World, lane.GetStart());
        EnemyProbe.Place(scene.World, lane.enemyEnd!.GetEnemyPlacement());
        EnemyProbe.Place(scene.World, lane.turretEnd!.GetEnemyPlacementBoss());

        Assert.Equal(3, lane.GetAllEnemies().Count);
        Assert.All(scene.Lanes.lanes.Where(l => l != lane), l => Assert.Empty(l.GetAllEnemies()));
        Assert.True(lane.enemyEnd.GetEnemyPlacement().X > lane.laneGoal!.Transform.Position.X);
        // An enemy must start left of the line where projectiles are spent, or shots would vanish
        // before reaching it.
        Assert.True(lane.GetStart().X < FieldLayout.ProjectileSpentX);
    }
}
