using Hedgerow.Engine;

namespace Hedgerow.Scenes;

/// <summary>The game's scenes by name.</summary>
public static class GameScenes
{
    /// <summary>The splash the game opens with; it leads on to the menu.</summary>
    public const string Splash = "Splash";
    public const string Menu = "Menu";
    public const string Gameplay = "Gameplay";

    /// <summary>Registers every scene of the game with the world.</summary>
    public static void RegisterAll(World world)
    {
        world.RegisterScene(Splash, SplashScene.Build);
        world.RegisterScene(Menu, MenuScene.Build);
        world.RegisterScene(Gameplay, GameplayScene.Build);
    }
}
