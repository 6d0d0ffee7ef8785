using System.Numerics;
using Hedgerow.Core;
using Hedgerow.Engine;
using Hedgerow.Engine.Rendering;
using Hedgerow.Platform;

namespace Hedgerow.RunFlow;

/// <summary>The run's opening over the field: golden rays with a daisy crest, a red ribbon and the start text on it.</summary>
public static class LevelStartBuilder
{
    private const int CanvasOrder = 5;
    private static readonly Vector2 RaysOffset = new(0f, -150f);
    private static readonly Vector2 RaysSize = new(760f, 760f);
    private static readonly Vector2 RibbonOffset = new(0f, 40f);
    private static readonly Vector2 RibbonSize = new(1120f, 200f);

    // The ribbon's body is its upper four fifths: the text sits on it, a little above the ribbon's centre.
    private static readonly Vector2 TextOffset = new(0f, 22f);
    private static readonly Vector2 TextSize = new(860f, 140f);

    public static void Build(World world, CoreController hub, GameObject enemySide, GameObject runTime)
    {
        var canvas = Screens.Canvas(world, "LevelStartCanvas", CanvasOrder);
        canvas.AddComponent(new LevelStartHandler
        {
            startImageOne = Screens.Image(canvas, "StartRays", Place.At(Anchor.Center, RaysOffset, RaysSize), ArtKeys.RunStartRays, Color.White),
            startImageTwo = Screens.Image(canvas, "StartRibbon", Place.At(Anchor.Center, RibbonOffset, RibbonSize), ArtKeys.UiRibbon, ScreenColors.ButtonRed),
            startText = Screens.Label(canvas, "StartText", Place.At(Anchor.Center, TextOffset, TextSize),
                ScreenText.Title with { FontSize = 72f, Key = "level_start_text" }),
            enemiesObject = enemySide,
            runTimeObject = runTime,
        });
    }
}
