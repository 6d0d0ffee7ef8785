using Hedgerow.Audio;
using Hedgerow.Battlefield;
using Hedgerow.Core;
using Hedgerow.Enemies;
using Hedgerow.Engine;
using Hedgerow.Platform;
using Hedgerow.Progression;
using Hedgerow.RunFlow;
using Hedgerow.Skills;

namespace Hedgerow.Scenes;

/// <summary>The run's scene: which groups it holds, in the order they are built.</summary>
public static class GameplayScene
{
    private const int HudOrder = 0;

    public static void Build(World world)
    {
        var hub = SceneParts.BuildCommon(world, CurrentScene.Gameplay);
        CoreBuilder.BuildRunState(world, hub);
        FieldBuilder.BuildPhysicsLayers(world);
        FieldBuilder.BuildCamera(world, hub);
        var lanes = FieldBuilder.BuildLanes(world, hub);
        FarmBuilder.Build(world, hub);
        HeroBuilder.Build(world, hub, lanes);
        SceneryBuilder.Build(world);
        EnemySideBuilder.Build(world, hub);
        SkillControllerBuilder.Build(world, hub);
        BuildHud(world, hub);
        TouchButtonBuilder.Build(world, hub);
        RunFlowBuilder.BuildRunTester(world, hub);
    }

    /// <summary>The run's screen: the clock at the top centre, the experience bar left of it and the daisy counter at the top right.</summary>
    private static void BuildHud(World world, CoreController hub)
    {
        var hud = Screens.Canvas(world, "HudCanvas", HudOrder);
        RunClockBuilder.Build(hud, hub);
        DaisyCounterBuilder.BuildHud(hud, hub);
        LevelBuilder.Build(world, hud, hub);
    }
}
