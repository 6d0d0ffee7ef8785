using Hedgerow.Engine;
using Hedgerow.I18n;
using Hedgerow.Menu.Logo;

namespace Hedgerow.Scenes;

/// <summary>The splash that opens the game: the language manager (so the texts are ready for the menu) and the splash.</summary>
public static class SplashScene
{
    public static void Build(World world)
    {
        LocalisationBuilder.Build(world);
        SplashBuilder.Build(world);
    }
}
