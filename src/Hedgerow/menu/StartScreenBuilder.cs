using System.Numerics;
using Hedgerow.Engine;
using Hedgerow.Engine.UI;
using Hedgerow.Platform;
using Hedgerow.Progression;

namespace Hedgerow.Menu;

/// <summary>
/// The start screen: the game's name on its ribbon, the call to choose a hero
/// above the roster, the daisies owned, and the row of buttons to the other
/// screens and out of the game along the bottom.
/// </summary>
public static class StartScreenBuilder
{
    public const string GameName = "Hedgerow";

    private const float HeadingTop = 176f;
    private static readonly Vector2 HeadingSize = new(1100f, 72f);
    private const float ButtonRowBottom = 40f;
    private static readonly Vector2 ButtonSize = new(320f, 100f);
    private const float ButtonGap = 24f;

    private static readonly LabelStyle Heading = ScreenText.OnPicture with { FontSize = 52f };

    /// <summary>The start screen's parts that other builders link to.</summary>
    public sealed record Parts(GameObject Screen, GoldUIHandler Daisies, Button Upgrades, Button SkillAnimals, Button Settings, Button About, Button Quit);

    public static Parts Build(GameObject canvas, MenuController menu)
    {
        var screen = Screens.Group(canvas, "StartScreen", Place.Fill);
        MenuPage.Ribbon(screen, titleKey: null, titleText: GameName);
        Screens.Label(screen, "Heading", Place.At(Anchor.TopCenter, new Vector2(0f, HeadingTop), HeadingSize), Heading with { Key = "heroes_title" });
        var daisies = DaisyCounterBuilder.BuildMenuAmount(screen);

        var row = Screens.Group(screen, "Buttons", Place.At(Anchor.BottomCenter, new Vector2(0f, -ButtonRowBottom), new Vector2((5f * ButtonSize.X) + (4f * ButtonGap), ButtonSize.Y)));
        var upgrades = RowButton(row, 0, "UpgradeButton", "menu_upgrades", ScreenColors.ButtonOrange, menu.ShowUpgradeScreen);
        var skills = RowButton(row, 1, "SkillAnimalsButton", "menu_skill_animals", ScreenColors.ButtonOrange, menu.ShowScreenSkillAnimals);
        var settings = RowButton(row, 2, "SettingsButton", "menu_settings", ScreenColors.ButtonOrange, menu.ShowSettingsScreen);
        var about = RowButton(row, 3, "AboutButton", "menu_about", ScreenColors.ButtonOrange, menu.ShowScreenAbout);
        var quit = RowButton(row, 4, "QuitButton", "menu_quit", ScreenColors.ButtonRed, menu.QuitGame);
        Chain(upgrades, skills, settings, about, quit);
        return new Parts(screen, daisies, upgrades, skills, settings, about, quit);
    }

    /// <summary>Up from every button of the row leads to the roster's first hero.</summary>
    public static void LinkUp(Parts parts, Selectable hero)
    {
        foreach (var b in new[] { parts.Upgrades, parts.SkillAnimals, parts.Settings, parts.About, parts.Quit })
        {
            b.Navigation = b.Navigation with { SelectOnUp = hero };
        }
    }

    private static Button RowButton(GameObject row, int index, string name, string key, Engine.Rendering.Color color, Action onClick) =>
        Screens.Button(row, name, Place.At(Anchor.TopLeft, new Vector2(index * (ButtonSize.X + ButtonGap), 0f), ButtonSize), new ButtonStyle
        {
            Color = color,
            OnClick = onClick,
            Caption = ScreenText.ButtonCaption with { Key = key },
        });

    /// <summary>Left and right along the row, without wrapping.</summary>
    private static void Chain(params Button[] buttons)
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            buttons[i].Navigation = new Navigation(
                SelectOnUp: null,
                SelectOnDown: null,
                SelectOnLeft: i > 0 ? buttons[i - 1] : null,
                SelectOnRight: i < buttons.Length - 1 ? buttons[i + 1] : null);
        }
    }
}
