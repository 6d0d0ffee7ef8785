using Hedgerow.Audio;
using Hedgerow.Engine;
using Hedgerow.Platform;
using Hedgerow.Progression;

namespace Hedgerow.Scenes;

/// <summary>The main menu's scene: which groups it holds, in the order they are built.</summary>
public static class MenuScene
{
    private const int MenuOrder = 0;

    public static void Build(World world)
    {
        SceneParts.BuildCommon(world, CurrentScene.MainMenu);
        BuildUpgradeScreen(world);
    }

    /// <summary>The upgrade screen with its daisy amount (the screen's rows come with the shop).</summary>
    private static void BuildUpgradeScreen(World world)
    {
        var canvas = Screens.Canvas(world, "MenuCanvas", MenuOrder);
        var screen = Screens.Group(canvas, "UpgradeScreen", Place.Fill);
        DaisyCounterBuilder.BuildMenuAmount(screen);
    }
}
