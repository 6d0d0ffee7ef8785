using Hedgerow.Audio;
using Hedgerow.Engine;
using Hedgerow.Menu;

namespace Hedgerow.Scenes;

/// <summary>The main menu's scene: the common groups, then the menu with its screens and its hero roster.</summary>
public static class MenuScene
{
    public static void Build(World world)
    {
        var hub = SceneParts.BuildCommon(world, CurrentScene.MainMenu);
        MenuBuilder.Build(world, hub);
    }
}
