using Hedgerow.Core.Configs;

namespace Hedgerow.Benchmarks;

/// <summary>
/// The run's scene as the player meets it, headless: the field, the farm, the enemies
/// as they spawn and die, and the hero throwing pooled projectiles at the fastest
/// interval the frequency cards allow, for 10,000 frames. At each level-up a card of the
/// deal is taken at once, as a player would, so the run goes on with what it brings.
/// </summary>
public static class GameplayBenchmark
{
    public static BenchmarkResult Run()
    {
        var (host, hub) = RunScene.Load();
        using var _ = host;

        // The barn stands for the whole measure: its fall would end the run on the death screen.
        ConfigManager.Instance!.playerConfig.farmHealth = 1e9f;
        host.Step();
        RunScene.ThrowAtTheFastest(hub);
        var shooting = hub.playerShootingController!;
        var deal = hub.GetCardSelectorUIHandler()!;
        var interval = shooting.GetShotInterval() + 0.2f;
        var result = FrameMeter.Measure($"gameplay (hero throwing every {interval:0.00} s)", 1200, 10_000, () =>
        {
            host.Step();
            if (deal.isVisible)
            {
                deal.GetRandomCard()?.SelectCard();
            }
        });
        return result with { Notes = $"level {hub.playerExperienceController!.GetCurrentLevel()} reached" };
    }
}
