using System.Numerics;
using Hedgerow.Engine;
using Hedgerow.Engine.UI;
using Hedgerow.Platform;

namespace Hedgerow.Core;

/// <summary>The run's clock at the top centre of the screen: a stopwatch and the time beside it, on an opaque plate.</summary>
public static class RunClockBuilder
{
    private const float Top = 20f;
    private static readonly Vector2 PlateSize = new(236f, 76f);

    public static void Build(GameObject hud, CoreController hub)
    {
        var clock = Screens.Counter(hud, "ClockPlate", Place.At(Anchor.TopCenter, new Vector2(0f, Top), PlateSize), ArtKeys.ClockIcon,
            new LabelStyle { FontSize = 46f, MinFontSize = LabelStyle.LegibleFontSize });
        clock.GameObject.Name = "RunTimer";
        hub.runTimer = clock.GameObject.AddComponent(new RunTimer { timerText = clock });
    }
}
