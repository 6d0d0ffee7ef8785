using Hedgerow.Battlefield;
using Hedgerow.Core;
using Hedgerow.Core.Configs;
using Hedgerow.Enemies;

namespace Hedgerow.Benchmarks;

/// <summary>
/// A crowded field: 300 enemies of mixed kinds spread over the five lanes, walking,
/// striking their lane goals and shooting cannonballs at them, most carrying statuses
/// (ticking, slowed, frozen or stunned, and icon-only ones) with their icons pulsing and
/// their health bars, while the hero throws at its fastest. Spawning is off and every
/// enemy and goal is tough enough to last, so the field stays as it is for 10,000 frames.
/// Spawners are left out: they bring new enemies by design. The run clock is stopped, so
/// that what is measured is the field.
/// </summary>
public static class EnemyBenchmark
{
    private const int EnemyCount = 300;
    private const float Tough = 1e8f;

    // Every eighth enemy a turret, the rest of the kinds that only walk and strike, bosses included.
    private static readonly EnemyType[] Mix =
    [
        EnemyType.RatBlack, EnemyType.Wolf, EnemyType.Boar, EnemyType.Bear, EnemyType.Bat, EnemyType.Wasp, EnemyType.RatWhite, EnemyType.BoarPirate,
        EnemyType.CaterPillar, EnemyType.Scarab, EnemyType.RatInfected, EnemyType.BearBlack, EnemyType.Crawler, EnemyType.MeatBug, EnemyType.BossRatKing, EnemyType.BoarPirate,
    ];

    private static readonly EnemyStatus[][] Statuses =
    [
        [EnemyStatus.Burning, EnemyStatus.Slow],
        [EnemyStatus.Poisoned, EnemyStatus.Electrocuted, EnemyStatus.Cursed],
        [EnemyStatus.Frozen, EnemyStatus.Bleeding],
        [EnemyStatus.Stunned],
        [],
        [EnemyStatus.Slow, EnemyStatus.Fast, EnemyStatus.Healing],
    ];

    public static BenchmarkResult Run()
    {
        var (host, hub) = RunScene.Load();
        using var _ = host;
        var config = ConfigManager.Instance!;
        hub.enemyGenerator!.StopSpawning();
        config.gameplayConfig.laneGoalHealth = int.MaxValue;
        config.gameplayConfig.enemyChanceToRemoveStatus = -1f;
        foreach (var kind in Mix)
        {
            config.GetEnemyConfig(kind)!.maxHealth = Tough;
        }

        RunScene.StepIntoPlay(host, hub);
        RunScene.ThrowAtTheFastest(hub);

        var lanes = hub.GetLaneController()!.lanes;
        var random = host.Random;
        for (var i = 0; i < EnemyCount; i++)
        {
            var lane = lanes[i % lanes.Length];
            var tile = lane.tiles[random.Range(FieldLayout.EnemyEndIndex, FieldLayout.TilesPerLane)].GetComponent<Tile>()!;
            var enemy = hub.enemyGenerator.CreateEnemy(config.GetEnemyConfig(Mix[i % Mix.Length])!.enemyTemplate, tile.GetEnemyPlacement(), lane)!;
            var statuses = enemy.GetComponent<EnemyStatusController>()!;
            foreach (var status in Statuses[i % Statuses.Length])
            {
                statuses.ApplyStatus(status);
            }
        }

        // The run clock's label gets a new text once a second; the gameplay benchmark measures it.
        hub.runTimer!.StopTimer();
        return FrameMeter.Measure($"enemies ({EnemyCount} of {Mix.Distinct().Count()} kinds with statuses, turrets and the hero shooting)", 1200, 10_000, host.Step);
    }
}
