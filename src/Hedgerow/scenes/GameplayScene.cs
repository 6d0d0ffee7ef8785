using System.Numerics;
using Hedgerow.Audio;
using Hedgerow.Battlefield;
using Hedgerow.Core;
using Hedgerow.Engine;
using Hedgerow.Engine.Rendering;
using Hedgerow.Engine.UI;
using Hedgerow.Progression;
using Hedgerow.Platform;

namespace Hedgerow.Scenes;

/// <summary>The run's scene. Each group of objects has its own method; add new groups as methods of their own.</summary>
public static class GameplayScene
{
    // Translucent dark plate under the counters, so they read on grass and soil alike.
    private static readonly Color HudPlateColor = new(0.16f, 0.12f, 0.08f, 0.55f);

    public static void Build(World world)
    {
        var hub = SceneParts.BuildCommon(world, CurrentScene.Gameplay);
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

        SceneParts.CreateImage(world, canvas, "ClockPlate", ArtKeys.HudPlate,
            anchor: new Vector2(0.5f, 0f), position: new Vector2(0f, 20f), size: new Vector2(220f, 72f), HudPlateColor);
        SceneParts.CreateImage(world, canvas, "DaisyPlate", ArtKeys.HudPlate,
            anchor: new Vector2(1f, 0f), position: new Vector2(-20f, 20f), size: new Vector2(280f, 72f), HudPlateColor);
        SceneParts.CreateImage(world, canvas, "DaisyIcon", ArtKeys.DaisyIcon,
            anchor: new Vector2(1f, 0f), position: new Vector2(-226f, 24f), size: new Vector2(64f, 64f), Color.White);

        var clock = SceneParts.CreateLabel(world, canvas, "RunTimer",
            anchor: new Vector2(0.5f, 0f), position: new Vector2(0f, 24f), size: new Vector2(240f, 64f),
            fontSize: 48f, TextAlignment.MiddleCenter);
        hub.runTimer = clock.GameObject.AddComponent(new RunTimer { timerText = clock });

        var daisies = SceneParts.CreateLabel(world, canvas, "DaisyCounter",
            anchor: new Vector2(1f, 0f), position: new Vector2(-44f, 24f), size: new Vector2(180f, 64f),
            fontSize: 44f, TextAlignment.MiddleRight);
        hub.goldController = daisies.GameObject.AddComponent(new GoldController { goldValue = daisies });
    }
}
