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
        Skills.SkillControllerBuilder.Build(world, hub);
        MenuBuilder.Build(world, hub);
    }
}
