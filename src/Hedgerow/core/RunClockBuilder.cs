using System.Numerics;
using Hedgerow.Engine;
using Hedgerow.Engine.Rendering;
using Hedgerow.Engine.UI;
using Hedgerow.Platform;

namespace Hedgerow.Core;

/// <summary>The run's clock at the top centre of the screen, on its plate.</summary>
public static class RunClockBuilder
{
    private const float Top = 20f;
    private const float TextInset = 4f;
    private static readonly Vector2 PlateSize = new(220f, 72f);
    private static readonly Vector2 TextSize = new(240f, 64f);

    public static void Build(GameObject hud, CoreController hub)
    {
        Screens.Image(hud, "ClockPlate", Place.At(Anchor.TopCenter, new Vector2(0f, Top), PlateSize), ArtKeys.HudPlate, ScreenColors.HudPlate);
        var clock = Screens.Label(hud, "RunTimer", Place.At(Anchor.TopCenter, new Vector2(0f, Top + TextInset), TextSize),
            new LabelStyle { FontSize = 48f, Alignment = TextAlignment.MiddleCenter });
        hub.runTimer = clock.GameObject.AddComponent(new RunTimer { timerText = clock });
    }
}
