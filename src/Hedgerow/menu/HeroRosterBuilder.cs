/*
 * Builds the start screen's five hero columns and hands their pieces to the two components that
 * run them afterwards. Build calls BuildColumn per hero, which places the figures in the world and
 * the texts and button on a canvas, lined up through one shared canvas position. The resulting
 * Column records are wired by role into HeroesUnlockController, which decides what is shown, and
 * by position into HeroesButtonNavigationHandler, which links the buttons. No unlock state is read
 * here, so a lockable hero gets both its locked and its unlocked pieces.
 */
using System.Numerics;
using Hedgerow.Audio;
using Hedgerow.Core;
using Hedgerow.Engine;
using Hedgerow.Engine.Rendering;
using Hedgerow.Engine.UI;
using Hedgerow.Platform;
using Hedgerow.Progression;

namespace Hedgerow.Menu;

/// <summary>
/// The heroes of the start screen, side by side on the meadow: each stands on
/// its spot as a figure (a dark one with a padlock while locked), with its name
/// under it and its start button, or, while locked, what unlocks it.
/// </summary>
public static class HeroRosterBuilder
{
    private const int CanvasOrder = 1;
    private const float FirstColumnX = 300f;
    /// <summary>
    /// Centres the columns on canvas x 300, 630, 960, 1290 and 1620. The step has to stay above the
    /// progress label's width of 316, or neighbouring columns overlap; 14 units are left between
    /// them.
    /// </summary>
    private const float ColumnStep = 330f;
    private const float FeetY = 650f;

    private static readonly Vector2 FigureSize = new(2.3f, 2.3f);
    private static readonly Vector2 SpotSize = new(2.4f, 0.7f);
    private static readonly Vector3 PadlockOffset = new(0f, 0.05f, -0.1f);
    private static readonly Vector2 PadlockSize = new(0.8f, 0.8f);
    private static readonly Color LockedTint = new(0.2f, 0.17f, 0.2f, 1f);

    private const float NameTop = FeetY + 6f;
    private static readonly Vector2 NameSize = new(310f, 64f);
    /// <summary>
    /// Comes to 726: feet at 650, name from 656, then 70 down, past the name's height of 64. Button
    /// and progress label share this top, since ShowHero empties the progress text whenever it
    /// shows the button.
    /// </summary>
    private const float ButtonTop = NameTop + 70f;
    private static readonly Vector2 ButtonSize = new(250f, 90f);
    private static readonly Vector2 ProgressSize = new(316f, 120f);

    private static readonly LabelStyle NameStyle = ScreenText.OnPicture with { FontSize = 46f };
    private static readonly LabelStyle ProgressStyle = ScreenText.OnPicture with { FontSize = 30f, WordWrap = true, OutlineWidth = 3f, Alignment = TextAlignment.TopCenter };

    /// <summary>One hero's pieces, in roster order.</summary>
    private readonly record struct Column(GameObject? Locked, GameObject Unlocked, Button Button, Text Name, Text Progress);

    /// <summary>The roster group (figures and buttons), its controller on the hub and its button links.</summary>
    public static GameObject Build(World world, CoreController hub, MenuController menu, GoldUIHandler daisies, Button upgradeButton)
    {
        var heroes = new GameObject(world, "Heroes");
        var canvas = Screens.Canvas(heroes, "HeroButtons", CanvasOrder);

        var kitty = BuildColumn(heroes, canvas, 0, HeroesUnlockController.NAME_HERO_DEFAULT, ArtKeys.HeroKitty, menu, lockable: false);
        var wolfy = BuildColumn(heroes, canvas, 1, HeroesUnlockController.NAME_HERO_ICE, ArtKeys.HeroWolfy, menu, lockable: true);
        var foxy = BuildColumn(heroes, canvas, 2, HeroesUnlockController.NAME_HERO_FIRE, ArtKeys.HeroFoxy, menu, lockable: true);
        var porky = BuildColumn(heroes, canvas, 3, HeroesUnlockController.NAME_HERO_POISON, ArtKeys.HeroPorky, menu, lockable: true);
        var fluffy = BuildColumn(heroes, canvas, 4, HeroesUnlockController.NAME_HERO_ELECTRO, ArtKeys.HeroFluffy, menu, lockable: true);

        // The hub needs this reference: without it the navigation handler finds no roster and
        // treats only Kitty as unlocked. ShowHero skips null pieces silently, so a forgotten
        // assignment shows up as a part that never changes, not as an error.
        hub.heroesUnlockController = heroes.AddComponent(new HeroesUnlockController
        {
            kittyUnlocked = kitty.Unlocked,
            wolfyIceNotUnlocked = wolfy.Locked,
            wolfyIceUnlocked = wolfy.Unlocked,
            foxyFireNotUnlocked = foxy.Locked,
            foxyFireUnlocked = foxy.Unlocked,
            porkyPoisonNotUnlocked = porky.Locked,
            porkyPoisonUnlocked = porky.Unlocked,
            fluffyElectroNotUnlocked = fluffy.Locked,
            fluffyElectroUnlocked = fluffy.Unlocked,
            goldUIHandler = daisies,
            buttonTextIcy = wolfy.Name,
            buttonTextFire = foxy.Name,
            buttonTextPoison = porky.Name,
            buttonTextElectro = fluffy.Name,
            buttonIce = wolfy.Button.GameObject,
            buttonFire = foxy.Button.GameObject,
            buttonPoison = porky.Button.GameObject,
            buttonElectro = fluffy.Button.GameObject,
            unlockTextIcy = wolfy.Progress,
            unlockTextFire = foxy.Progress,
            unlockTextPoison = porky.Progress,
            unlockTextElectro = fluffy.Progress,
        });
        // The button order must match the flags in UpdateUnlockedCharactersList (default, ice,
        // fire, poison, electro), because the handler pairs the two lists by index.
        heroes.AddComponent(new HeroesButtonNavigationHandler
        {
            characterButtons = [kitty.Button, wolfy.Button, foxy.Button, porky.Button, fluffy.Button],
            upgradeButton = upgradeButton,
        });
        return heroes;
    }

    /// <summary>The roster's first button, Kitty's, which is always there.</summary>
    public static Button FirstButton(GameObject heroes) =>
        heroes.GetComponent<HeroesButtonNavigationHandler>()!.characterButtons[0];

    private static Column BuildColumn(GameObject heroes, GameObject canvas, int index, string name, string figureKey, MenuController menu, bool lockable)
    {
        var x = FirstColumnX + (index * ColumnStep);
        // Converts the column's canvas point to the world, so that the figure stands above its own
        // name and button.
        var feet = MenuBackdropBuilder.ToWorld(new Vector2(x, FeetY));
        var spot = new GameObject(heroes.World, name + "Spot", heroes);
        spot.Transform.Position = feet + new Vector3(0f, 0.05f, 0.5f);
        spot.AddComponent(new SpriteRenderer { SpriteKey = ArtKeys.MenuHeroSpot, Size = SpotSize, SortingOrder = 0 });

        // Raised by half the figure's height, 1.15, so that a figure drawn around its centre has
        // its lower edge at the feet point.
        var figureAt = feet + new Vector3(0f, FigureSize.Y * 0.5f, 0f);
        var unlocked = Figure(heroes, name, figureKey, figureAt, Color.White);
        GameObject? locked = null;
        if (lockable)
        {
            locked = Figure(heroes, name + "Locked", figureKey, figureAt, LockedTint);
            // A child of the locked figure, so it moves and is hidden with it; sorting order 3
            // draws it over the figure's 2.
            var padlock = new GameObject(heroes.World, "Padlock", locked);
            padlock.Transform.LocalPosition = PadlockOffset;
            padlock.AddComponent(new SpriteRenderer { SpriteKey = ArtKeys.MenuPadlock, Size = PadlockSize, SortingOrder = 3 });
        }

        // Starts 158 left of x, half its width, so children anchored top centre with offset 0 sit
        // exactly on x. Its top is the canvas top, which lets NameTop and ButtonTop count as
        // canvas heights.
        var column = Screens.Group(canvas, name + "Column", Place.At(Anchor.TopLeft, new Vector2(x - (ProgressSize.X * 0.5f), 0f), new Vector2(ProgressSize.X, Canvas.ReferenceHeight)));
        var nameLabel = Screens.Label(column, "Name", Place.At(Anchor.TopCenter, new Vector2(0f, NameTop), NameSize), NameStyle with { Text = name });
        var progress = Screens.Label(column, "Progress", Place.At(Anchor.TopCenter, new Vector2(0f, ButtonTop), ProgressSize), ProgressStyle);
        // The click starts the run with the captured name, not the label's text, which the
        // controller replaces with "???" while the hero is locked.
        var button = Screens.Button(column, "PlayButton", Place.At(Anchor.TopCenter, new Vector2(0f, ButtonTop), ButtonSize), new ButtonStyle
        {
            Color = ScreenColors.ButtonGreen,
            OnClick = () => menu.StartGame(name),
            Sound = ButtonSoundType.CustomClick,
            Caption = ScreenText.ButtonCaption with { Key = "menu_play" },
        });
        button.GameObject.AddComponent(new HeroButtonHandler { unlockDescription = progress });
        return new Column(locked, unlocked, button, nameLabel, progress);
    }

    private static GameObject Figure(GameObject heroes, string name, string key, Vector3 at, Color tint)
    {
        var obj = new GameObject(heroes.World, name, heroes);
        obj.Transform.Position = at;
        // Sits on the returned object itself, because PlayAttackAnimation looks for the
        // CreatureFigure there.
        obj.AddComponent(new CreatureFigure { FigureKey = key, Size = FigureSize, Color = tint, SortingOrder = 2, AttackDuration = 0.45f });
        return obj;
    }
}
