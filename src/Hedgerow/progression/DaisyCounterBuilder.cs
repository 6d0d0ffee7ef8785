using System.Numerics;
using Hedgerow.Core;
using Hedgerow.Engine;
using Hedgerow.Engine.UI;
using Hedgerow.Platform;

namespace Hedgerow.Progression;

/// <summary>The daisy counters: the run's at the top right of the field, the menu's at the top right of its screens.</summary>
public static class DaisyCounterBuilder
{
    private const float EdgeMargin = 20f;
    private static readonly Vector2 PlateSize = new(280f, 76f);

    // The count may run to ten digits: it shrinks to fit its place.
    private static readonly LabelStyle CountStyle = new() { FontSize = 44f, MinFontSize = LabelStyle.LegibleFontSize };

    /// <summary>The run's counter on its plate: the daisy, and the number beside it.</summary>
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
        var count = Screens.Counter(parent, "DaisyPlate", Place.At(Anchor.TopRight, new Vector2(-EdgeMargin, EdgeMargin), PlateSize), ArtKeys.DaisyIcon, CountStyle);
        count.GameObject.Name = "DaisyCounter";
        return count;
    }
}
