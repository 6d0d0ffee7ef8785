using Hedgerow.Core;
using Hedgerow.Engine;

namespace Hedgerow.Skills;

/// <summary>The skill dispatcher of a scene, on the scene's hub: the run fires skills through it, the menu's shop uses its formulas.</summary>
public static class SkillControllerBuilder
{
    public static SkillController Build(World world, CoreController hub)
    {
        var controller = new GameObject(world, "SkillController").AddComponent(new SkillController());
        hub.skillController = controller;
        return controller;
    }
}
