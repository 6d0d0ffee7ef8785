using Hedgerow.Core;
using Hedgerow.Core.Configs;
using Hedgerow.Engine.Hosting;
using Hedgerow.Persistence;
using Hedgerow.Scenes;

namespace Hedgerow.Benchmarks;

/// <summary>The run's scene on a silent headless host, as the benchmarks start it.</summary>
public static class RunScene
{
    /// <summary>Loads "Gameplay" with the attack-speed upgrade at its top; its first frame has not run yet.</summary>
    public static (HeadlessHost Host, CoreController Hub) Load()
    {
        var host = new HeadlessHost(seed: 1);
        host.Audio.Recording = false;
        GameScenes.RegisterAll(host.World);
        SaveHandler.SaveAttackSpeedLevel(5);
        host.World.LoadSceneNow(GameScenes.Gameplay);
        return (host, CoreController.Find(host.World)!);
    }

    /// <summary>Runs the run's opening until play begins: the hero shoots and the enemy side is in.</summary>
    public static void StepIntoPlay(HeadlessHost host, CoreController hub)
    {
        host.Step();
        if (!host.StepUntil(() => hub.playerShootingController!.Enabled, 600))
        {
            throw new InvalidOperationException("The run's opening did not let play begin.");
        }
    }

    /// <summary>Frequency cards until the hero throws at the fastest interval they allow (after the first frame).</summary>
    public static void ThrowAtTheFastest(CoreController hub)
    {
        var shooting = hub.playerShootingController!;
        var floor = ConfigManager.Instance!.playerConfig.minimalBulletFrequency;
        while (shooting.GetShotInterval() > floor)
        {
            shooting.IncreaseFrequency();
        }
    }
}
