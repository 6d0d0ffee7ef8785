using System.Numerics;
using Hedgerow.Core;
using Hedgerow.Engine;
using Hedgerow.Engine.Rendering;
using Hedgerow.Engine.UI;
using Hedgerow.Platform;

namespace Hedgerow.Progression;

/// <summary>The daisy counters: the run's at the top right of the field, the menu's at the top right of its screens.</summary>
public static class DaisyCounterBuilder
{
    private const float EdgeMargin = 20f;
    private const float TextInset = 4f;
    private static readonly Vector2 PlateSize = new(280f, 72f);
    private static readonly Vector2 IconSize = new(64f, 64f);
    private const float IconLeft = 226f;
    private static readonly Vector2 CountSize = new(180f, 64f);
    private const float CountRight = 44f;
    // The count may run to ten digits: it shrinks to fit its place.
    private static readonly LabelStyle CountStyle = new() { FontSize = 44f, MinFontSize = LabelStyle.LegibleFontSize, Alignment = TextAlignment.MiddleRight };

    /// <summary>The run's counter on its plate, with the daisy before the number.</summary>
    public static void BuildHud(GameObject hud, CoreController hub)
    {
        var daisies = Plate(hud);
        hub.goldController = daisies.GameObject.AddComponent(new GoldController { goldValue = daisies });
    }

    /// <summary>The menu's daisy amount, the saved total, on the same plate at the top right of a screen.</summary>
    public static GoldUIHandler BuildMenuAmount(GameObject screen)
    {
        var label = Plate(screen);
        return label.GameObject.AddComponent(new GoldUIHandler { goldAmount = label });
    }

    /// <summary>The plate at the top right with the daisy and the label for the number.</summary>
    private static Text Plate(GameObject parent)
    {
        var top = EdgeMargin + TextInset;
        Screens.Image(parent, "DaisyPlate", Place.At(Anchor.TopRight, new Vector2(-EdgeMargin, EdgeMargin), PlateSize), ArtKeys.HudPlate, ScreenColors.HudPlate);
        Screens.Image(parent, "DaisyIcon", Place.At(Anchor.TopRight, new Vector2(-IconLeft, top), IconSize), ArtKeys.DaisyIcon, Color.White);
        return Screens.Label(parent, "DaisyCounter", Place.At(Anchor.TopRight, new Vector2(-CountRight, top), CountSize), CountStyle);
    }
}
