using Hedgerow.Engine.Hosting;
using Hedgerow.Persistence;
using Hedgerow.Scenes;

namespace Hedgerow.Benchmarks;

/// <summary>
/// The run's scene as the player meets it, headless: the field, the farm and
/// the hero throwing pooled projectiles at the fastest interval the frequency
/// cards allow, for 10,000 frames.
/// </summary>
public static class GameplayBenchmark
{
    public static BenchmarkResult Run()
    {
        using var host = new HeadlessHost(seed: 1);
        host.Audio.Recording = false;
        GameScenes.RegisterAll(host.World);
        SaveHandler.SaveAttackSpeedLevel(5);
        host.World.LoadSceneNow(GameScenes.Gameplay);
        host.Step();

        // Frequency cards until the interval is at the floor.
        var hub = Core.CoreController.Find(host.World)!;
        var shooting = hub.playerShootingController!;
        var floor = Core.Configs.ConfigManager.Instance!.playerConfig.minimalBulletFrequency;
        while (shooting.GetShotInterval() > floor)
        {
            shooting.IncreaseFrequency();
        }

        return FrameMeter.Measure($"gameplay (hero throwing every {shooting.GetShotInterval() + 0.2f:0.00} s)", 1200, 10_000, host.Step);
    }
}
