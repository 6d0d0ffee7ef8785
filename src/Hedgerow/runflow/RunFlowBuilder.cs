using Hedgerow.Core;
using Hedgerow.Engine;

namespace Hedgerow.RunFlow;

/// <summary>The run flow's parts of the run's scene.</summary>
public static class RunFlowBuilder
{
    /// <summary>The playtest driver, switched on by the "playtest" run option (read at every load, so it holds for every run).</summary>
    public static void BuildRunTester(World world, CoreController hub)
    {
        var obj = new GameObject(world, "RunTester");
        hub.runTester = obj.AddComponent(new RunTester { enablePlaytest = world.Options.IsOn(GameRunOptions.Playtest) });
    }
}
