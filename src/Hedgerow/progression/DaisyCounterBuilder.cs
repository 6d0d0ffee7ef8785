using System.Numerics;
using Hedgerow.Core;
using Hedgerow.Engine;
using Hedgerow.Engine.Rendering;
using Hedgerow.Engine.UI;
using Hedgerow.Platform;

namespace Hedgerow.Progression;

/// <summary>The daisy counters: the run's at the top right of the field, the menu's on the upgrade screen.</summary>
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

    private static readonly Vector2 MenuAmountOffset = new(-32f, 24f);
    private static readonly Vector2 MenuAmountSize = new(320f, 64f);

    /// <summary>The run's counter on its plate, with the daisy before the number.</summary>
    public static void BuildHud(GameObject hud, CoreController hub)
    {
        var top = EdgeMargin + TextInset;
        Screens.Image(hud, "DaisyPlate", Place.At(Anchor.TopRight, new Vector2(-EdgeMargin, EdgeMargin), PlateSize), ArtKeys.HudPlate, ScreenColors.HudPlate);
        Screens.Image(hud, "DaisyIcon", Place.At(Anchor.TopRight, new Vector2(-IconLeft, top), IconSize), ArtKeys.DaisyIcon, Color.White);
        var daisies = Screens.Label(hud, "DaisyCounter", Place.At(Anchor.TopRight, new Vector2(-CountRight, top), CountSize), CountStyle);
        hub.goldController = daisies.GameObject.AddComponent(new GoldController { goldValue = daisies });
    }

    /// <summary>The upgrade screen's daisy amount at its top right.</summary>
    public static void BuildMenuAmount(GameObject screen)
    {
        var label = Screens.Label(screen, "DaisyAmount", Place.At(Anchor.TopRight, MenuAmountOffset, MenuAmountSize), CountStyle);
        label.GameObject.AddComponent(new GoldUIHandler { goldAmount = label });
    }
}
