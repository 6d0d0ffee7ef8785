/*
 * Assembles the splash from the menu's backdrop and a canvas holding the ribbon and heroes, then
 * leaves the timing to CrossFadeHandler. The canvas fades in over 0.6 seconds and stays for 2.2;
 * the handler then fires "Start", waits 0.8 for the fade-out and loads the menu, 3.6 seconds in
 * all. The landscape is a world sprite outside the canvas, so it does not fade with it.
 */
using System.Numerics;
using Hedgerow.Engine;
using Hedgerow.Engine.Rendering;
using Hedgerow.Engine.UI;
using Hedgerow.Platform;
using Hedgerow.Scenes;

namespace Hedgerow.Menu.Logo;

/// <summary>
/// The splash: the game's name on its ribbon over the farm landscape, with the
/// five heroes lined up below it. It fades in, shows, fades out and leads on to
/// the main menu, whose picture is the same landscape.
/// </summary>
public static class SplashBuilder
{
    private const int SplashOrder = 10;
    private const string FadeIn = "FadeIn";
    private const string Shown = "Shown";
    private const string FadeOut = "FadeOut";
    private const float FadeInSeconds = 0.6f;
    private const float ShowSeconds = 2.2f;
    private const float FadeOutSeconds = 0.8f;

    private static readonly Vector2 RibbonSize = new(1120f, 230f);
    private const float RibbonTop = 250f;
    private static readonly Place RibbonCaption = new(Vector2.Zero, Vector2.One, Anchor.Center, new Vector2(0f, -20f), new Vector2(-280f, -50f));
    private static readonly Vector2 HeroSize = new(230f, 230f);
    private const float HeroesTop = 520f;
    private const float HeroStep = 250f;

    private static readonly string[] Heroes = [ArtKeys.HeroKitty, ArtKeys.HeroWolfy, ArtKeys.HeroFoxy, ArtKeys.HeroPorky, ArtKeys.HeroFluffy];

    public static void Build(World world)
    {
        MenuBackdropBuilder.Build(world);
        var splash = Screens.Canvas(world, "Splash", SplashOrder);
        var fade = splash.AddComponent(new Animator());
        fade.AddState(FadeIn, FadeInSeconds, loop: false, next: Shown);
        // Loops until the trigger arrives, so the handler's wait decides how long the splash
        // shows, not this state's length.
        fade.AddState(Shown, 1f, loop: true);
        fade.AddState(FadeOut, FadeOutSeconds, loop: false);
        // The name must match the trigger CrossFadeHandler sets; otherwise the scene would change
        // without a fade.
        fade.AddAnyStateTransition("Start", FadeOut);
        splash.AddComponent(new AnimatorBinding()
            .Alpha(FadeIn, 0f, 1f, BindingEase.Smooth)
            .Alpha(FadeOut, 1f, 0f, BindingEase.Smooth));

        var ribbon = Screens.Image(splash, "TitleRibbon", Place.At(Anchor.TopCenter, new Vector2(0f, RibbonTop), RibbonSize), ArtKeys.UiRibbon, ScreenColors.ButtonOrange);
        Screens.Label(ribbon.GameObject, "Title", RibbonCaption, ScreenText.Title with { FontSize = 120f, OutlineWidth = 8f, Text = StartScreenBuilder.GameName });

        // Centres the row: five heroes give -(250 * 4 * 0.5) = -500, so they stand at -500, -250,
        // 0, 250 and 500.
        var left = -(HeroStep * (Heroes.Length - 1) * 0.5f);
        for (var i = 0; i < Heroes.Length; i++)
        {
            Screens.Image(splash, "Hero" + i, Place.At(Anchor.TopCenter, new Vector2(left + (i * HeroStep), HeroesTop), HeroSize), Heroes[i], Color.White);
        }

        // Sits on the animator's own object because its Awake finds the animator with
        // GetComponent. The wait includes the fade-in, 0.6 + 2.2 = 2.8 seconds, as it counts from
        // the start.
        splash.AddComponent(new CrossFadeHandler
        {
            SceneToLoadAfterwards = GameScenes.Menu,
            SecondsUntilAutomaticHide = FadeInSeconds + ShowSeconds,
            FadeOutSecond = FadeOutSeconds,
        });
    }
}
