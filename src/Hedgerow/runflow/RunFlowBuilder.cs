using Hedgerow.Core;
using Hedgerow.Engine;

namespace Hedgerow.RunFlow;

/// <summary>The run flow's parts of the run's scene: the playtest driver, the opening, the tutorial, the pause and the death screens.</summary>
public static class RunFlowBuilder
{
    /// <param name="hud">The run's screen, hidden behind the death screen; the pause button joins it.</param>
    /// <param name="enemySide">The enemy side, held back by the opening.</param>
    /// <param name="runTime">The run clock with its plate, held back by the opening.</param>
    public static void Build(World world, CoreController hub, GameObject hud, GameObject enemySide, GameObject runTime)
    {
        BuildRunTester(world, hub);
        LevelStartBuilder.Build(world, hub, enemySide, runTime);
        TutorialBuilder.Build(world, hub);
        PauseScreenBuilder.Build(world, hub, hud);
        DeathScreenBuilder.Build(world, hub, hud);
    }

    /// <summary>The playtest driver, switched on by the "playtest" run option (read at every load, so it holds for every run).</summary>
    private static void BuildRunTester(World world, CoreController hub)
    {
        var obj = new GameObject(world, "RunTester");
        hub.runTester = obj.AddComponent(new RunTester { enablePlaytest = world.Options.IsOn(GameRunOptions.Playtest) });
    }
}
