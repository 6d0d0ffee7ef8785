using Hedgerow.Engine;

namespace Hedgerow.Scenes;

/// <summary>The game's scenes by name.</summary>
public static class GameScenes
{
    public const string Menu = "Menu";
    public const string Gameplay = "Gameplay";

    /// <summary>Registers every scene of the game with the world.</summary>
    public static void RegisterAll(World world)
    {
        world.RegisterScene(Menu, MenuScene.Build);
        world.RegisterScene(Gameplay, GameplayScene.Build);
    }
}
