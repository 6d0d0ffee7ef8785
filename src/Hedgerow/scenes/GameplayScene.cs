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
        var enemySide = EnemySideBuilder.Build(world, hub);
        SkillsBuilder.Build(world, hub);
        var (hud, runTime) = BuildHud(world, hub);
        TouchButtonBuilder.Build(world, hub);
        CardScreenBuilder.Build(world, hub);
        RunFlowBuilder.Build(world, hub, hud, enemySide, runTime);
    }

    /// <summary>
    /// The run's screen: the clock at the top centre, the experience bar left of it, the skill slots
    /// right of it and the daisy counter at the top right. Returns the screen and the clock's group
    /// (the clock with its plate).
    /// </summary>
    private static (GameObject Hud, GameObject RunTime) BuildHud(World world, CoreController hub)
    {
        var hud = Screens.Canvas(world, "HudCanvas", HudOrder);
        var runTime = Screens.Group(hud, "RunTime", Place.Fill);
        RunClockBuilder.Build(runTime, hub);
        DaisyCounterBuilder.BuildHud(hud, hub);
        LevelBuilder.Build(world, hud, hub);
        SkillsBuilder.BuildSlots(hud, hub);
        return (hud, runTime);
    }
}
