using System.Numerics;
using Hedgerow.Engine;
using Hedgerow.Engine.Rendering;
using Hedgerow.Engine.UI;
using Hedgerow.Platform;

namespace Hedgerow.Menu;

/// <summary>
/// The frame every screen but the start screen shares: its title on a ribbon
/// at the top, a cream panel for its content and a back button under it.
/// </summary>
public sealed record MenuPage(GameObject Screen, GameObject Panel, Button Back)
{
    private static readonly Vector2 RibbonSize = new(760f, 150f);
    private const float RibbonTop = 16f;
    private const float PanelTop = 170f;
    private const float BackBottom = 34f;
    private static readonly Vector2 BackSize = new(340f, 100f);

    // The ribbon's folded tails take its lower part: the title sits above them.
    private static readonly Place RibbonCaption = new(Vector2.Zero, Vector2.One, Anchor.Center, new Vector2(0f, -14f), new Vector2(-200f, -30f));

    /// <summary>A screen named <paramref name="name"/>, inactive until the menu shows it.</summary>
    public static MenuPage Build(GameObject canvas, string name, string titleKey, Vector2 panelSize, Action back)
    {
        var screen = Screens.Group(canvas, name, Place.Fill);
        var panel = Screens.Panel(screen, "Panel", Place.At(Anchor.TopCenter, new Vector2(0f, PanelTop), panelSize), Color.White);
        Ribbon(screen, titleKey);
        var backButton = Screens.Button(screen, "BackButton", Place.At(Anchor.BottomCenter, new Vector2(0f, -BackBottom), BackSize), new ButtonStyle
        {
            Color = ScreenColors.ButtonBlue,
            OnClick = back,
            Caption = ScreenText.ButtonCaption with { Key = "menu_back" },
        });
        screen.SetActive(false);
        return new MenuPage(screen, panel, backButton);
    }

    /// <summary>The title ribbon at the top centre of a screen.</summary>
    public static void Ribbon(GameObject screen, string? titleKey, string titleText = "")
    {
        var ribbon = Screens.Image(screen, "TitleRibbon", Place.At(Anchor.TopCenter, new Vector2(0f, RibbonTop), RibbonSize), ArtKeys.UiRibbon, ScreenColors.ButtonOrange);
        Screens.Label(ribbon.GameObject, "Title", RibbonCaption, ScreenText.Title with { Key = titleKey, Text = titleText });
    }
}
