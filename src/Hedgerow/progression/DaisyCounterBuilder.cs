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
    private static readonly Vector2 PlateSize = new(280f, 76f);

    // The count may run to ten digits: it shrinks to fit its place.
    private static readonly LabelStyle CountStyle = new() { FontSize = 44f, MinFontSize = LabelStyle.LegibleFontSize, Alignment = TextAlignment.MiddleRight };

    private static readonly Vector2 MenuAmountOffset = new(-32f, 24f);
    private static readonly Vector2 MenuAmountSize = new(320f, 64f);

    /// <summary>The run's counter on its plate: the daisy, and the number right beside it.</summary>
    public static void BuildHud(GameObject hud, CoreController hub)
    {
        var daisies = Screens.Counter(hud, "DaisyPlate", Place.At(Anchor.TopRight, new Vector2(-EdgeMargin, EdgeMargin), PlateSize), ArtKeys.DaisyIcon, CountStyle);
        daisies.GameObject.Name = "DaisyCounter";
        hub.goldController = daisies.GameObject.AddComponent(new GoldController { goldValue = daisies });
    }

    /// <summary>The upgrade screen's daisy amount at its top right.</summary>
    public static void BuildMenuAmount(GameObject screen)
    {
        var label = Screens.Label(screen, "DaisyAmount", Place.At(Anchor.TopRight, MenuAmountOffset, MenuAmountSize), CountStyle);
        label.GameObject.AddComponent(new GoldUIHandler { goldAmount = label });
    }
}
