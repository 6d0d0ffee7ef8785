using System.Numerics;
using Hedgerow.Core;
using Hedgerow.Engine;
using Hedgerow.Engine.Rendering;
using Hedgerow.Engine.UI;
using Hedgerow.Platform;

namespace Hedgerow.Menu;

/// <summary>
/// The main menu: the landscape, the menu's controller with its five screens
/// and the hero roster, and the loader that covers the menu while a run loads.
/// </summary>
public static class MenuBuilder
{
    private const int ScreensOrder = 0;
    private const int LoaderOrder = 100;

    // The loader: it covers the menu, then a daisy breathes until the run is loaded.
    private const string LoaderIdle = "Idle";
    private const string LoaderCover = "Cover";
    private const string LoaderLoading = "Loading";
    private const float CoverSeconds = 0.45f;
    private const float BreathSeconds = 1.1f;
    private static readonly Vector2 LoaderDaisySize = new(200f, 200f);

    public static MenuController Build(World world, CoreController hub)
    {
        MenuBackdropBuilder.Build(world);
        var menu = new GameObject(world, "MenuController").AddComponent(new MenuController());
        var canvas = Screens.Canvas(world, "MenuCanvas", ScreensOrder);

        var start = StartScreenBuilder.Build(canvas, menu);
        var heroes = HeroRosterBuilder.Build(world, hub, menu, start.Daisies, start.Upgrades);
        var kitty = HeroRosterBuilder.FirstButton(heroes);
        StartScreenBuilder.LinkUp(start, kitty);
        var upgrade = UpgradeScreenBuilder.Build(canvas, menu);
        var settings = InfoScreensBuilder.BuildSettings(canvas, menu);
        var about = InfoScreensBuilder.BuildAbout(canvas, menu);
        var skills = SkillAnimalsScreenBuilder.Build(canvas, menu);
        var (loader, transition) = BuildLoader(world);

        if (hub.deviceConfiguration is { } device)
        {
            device.buttonQuit = start.Quit.GameObject;
        }

        menu.initialSelectedButtonStart = kitty;
        menu.initialSelectedButtonUpgrade = upgrade.First;
        menu.initialSelectedButtonSettings = settings.First;
        menu.initialSelectedButtonAbout = about.First;
        menu.initialSelectedButtonSkillAnimals = skills.First;
        menu.screenStart = start.Screen;
        menu.screenUpgrade = upgrade.Screen;
        menu.screenSettings = settings.Screen;
        menu.screenAbout = about.Screen;
        menu.screenSkillAnimals = skills.Screen;
        menu.heroes = heroes;
        menu.levelLoaderCanvas = loader;
        menu.transition = transition;
        return menu;
    }

    /// <summary>The loader's canvas over everything, off until a run starts; its animator's "Start" covers the menu.</summary>
    private static (Canvas Canvas, Animator Transition) BuildLoader(World world)
    {
        var obj = Screens.Canvas(world, "LevelLoaderCanvas", LoaderOrder);
        var transition = obj.AddComponent(new Animator());
        transition.AddState(LoaderIdle, 1f, loop: true);
        transition.AddState(LoaderCover, CoverSeconds, loop: false, next: LoaderLoading);
        transition.AddState(LoaderLoading, BreathSeconds, loop: true);
        transition.AddTransition(LoaderIdle, "Start", LoaderCover);
        obj.AddComponent(new AnimatorBinding()
            .Alpha(LoaderIdle, 0f, 0f)
            .Alpha(LoaderCover, 0f, 1f, BindingEase.Smooth));

        // The curtain catches the pointer: nothing below it reacts while the run loads.
        Screens.Panel(obj, "Curtain", Place.Fill, Color.White, ArtKeys.MenuLoaderCurtain);
        var daisy = Screens.Image(obj, "Daisy", Place.At(Anchor.Center, Vector2.Zero, LoaderDaisySize), ArtKeys.DaisyIcon, Color.White);
        daisy.GameObject.AddComponent(new AnimatorBinding { Source = transition }
            .Scale(LoaderCover, new Vector2(0.6f, 0.6f), Vector2.One, BindingEase.Smooth)
            .Scale(LoaderLoading, Vector2.One, new Vector2(1.15f, 1.15f), BindingEase.PingPong));

        var canvas = obj.GetComponent<Canvas>()!;
        canvas.Enabled = false;
        return (canvas, transition);
    }
}
