using System.Numerics;
using Hedgerow.Audio;
using Hedgerow.Core;
using Hedgerow.Engine;
using Hedgerow.Engine.UI;
using Hedgerow.Progression;

namespace Hedgerow.Scenes;

/// <summary>The run's scene. Each group of objects has its own method; add new groups as methods of their own.</summary>
public static class GameplayScene
{
    public static void Build(World world)
    {
        SceneParts.BuildTuning(world);
        var hub = SceneParts.BuildHub(world);
        SceneParts.BuildDevice(world, hub);
        SceneParts.BuildDevSwitches(world, hub);
        SceneParts.BuildAudio(world, hub, CurrentScene.Gameplay);
        SceneParts.BuildLocalisation(world);
        BuildRunState(world, hub);
        GameplayField.BuildPhysicsLayers(world);
        GameplayField.BuildCamera(world, hub);
        var lanes = GameplayField.BuildField(world, hub);
        GameplayField.BuildFarm(world, hub);
        GameplayField.BuildHero(world, hub, lanes);
        GameplayField.BuildScenery(world);
        BuildHud(world, hub);
        GameplayField.BuildTouchButtons(world, hub);
    }

    /// <summary>The run's tallies and its card upgrades.</summary>
    private static void BuildRunState(World world, CoreController hub)
    {
        var obj = new GameObject(world, "RunState");
        hub.currentRunValuesHolder = obj.AddComponent(new CurrentRunValuesHolder());
        hub.cardSaveHandler = obj.AddComponent(new CardSaveHandler());
    }

    /// <summary>The run's screen: the clock at the top centre and the daisy counter at the top right.</summary>
    private static void BuildHud(World world, CoreController hub)
    {
        var canvas = SceneParts.CreateCanvas(world, "HudCanvas", sortOrder: 0);

        var clock = SceneParts.CreateLabel(world, canvas, "RunTimer",
            anchor: new Vector2(0.5f, 0f), position: new Vector2(0f, 24f), size: new Vector2(240f, 64f),
            fontSize: 48f, TextAlignment.MiddleCenter);
        hub.runTimer = clock.GameObject.AddComponent(new RunTimer { timerText = clock });

        var daisies = SceneParts.CreateLabel(world, canvas, "DaisyCounter",
            anchor: new Vector2(1f, 0f), position: new Vector2(-32f, 24f), size: new Vector2(320f, 64f),
            fontSize: 44f, TextAlignment.MiddleRight);
        hub.goldController = daisies.GameObject.AddComponent(new GoldController { goldValue = daisies });
    }
}
