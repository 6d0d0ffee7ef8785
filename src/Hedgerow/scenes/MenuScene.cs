using System.Numerics;
using Hedgerow.Audio;
using Hedgerow.Engine;
using Hedgerow.Engine.UI;
using Hedgerow.Progression;

namespace Hedgerow.Scenes;

/// <summary>The main menu's scene. Each group of objects has its own method; add new groups as methods of their own.</summary>
public static class MenuScene
{
    public static void Build(World world)
    {
        SceneParts.BuildCommon(world, CurrentScene.MainMenu);
        BuildUpgradeScreen(world);
    }

    /// <summary>The upgrade screen's daisy label (the screen's rows come with the shop).</summary>
    private static void BuildUpgradeScreen(World world)
    {
        var canvas = SceneParts.CreateCanvas(world, "MenuCanvas", sortOrder: 0);
        var screen = new GameObject(world, "UpgradeScreen", canvas);
        screen.AddComponent(new RectTransform()).StretchToParent();

        var label = SceneParts.CreateLabel(world, screen, "DaisyAmount",
            anchor: new Vector2(1f, 0f), position: new Vector2(-32f, 24f), size: new Vector2(320f, 64f),
            fontSize: 44f, TextAlignment.MiddleRight);
        label.GameObject.AddComponent(new GoldUIHandler { goldAmount = label });
    }
}
