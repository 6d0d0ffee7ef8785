/*
 * Builds a canvas with two buttons whose clicks go straight to the hero's movement controller, and
 * gives their objects to a TouchHandler, which only shows or hides them.
 */
using System.Numerics;
using Hedgerow.Core;
using Hedgerow.Engine;
using Hedgerow.Platform;

namespace Hedgerow.Battlefield;

/// <summary>The on-screen up and down buttons at the left edge, shown from the start.</summary>
public static class TouchButtonBuilder
{
    private const int CanvasOrder = 1;
    private const float EdgeMargin = 36f;
    private static readonly Vector2 ButtonSize = new(150f, 150f);

    public static void Build(World world, CoreController hub)
    {
        var canvas = Screens.Canvas(world, "TouchCanvas", CanvasOrder);
        var touch = canvas.AddComponent(new TouchHandler());
        // Read once here, so the hub needs its movement controller before Build runs; with null
        // the buttons still appear but get no click action.
        var movement = hub.playerMovementController;
        touch.touchUpwards = Screens.Button(canvas, "TouchUp",
            Place.At(Anchor.TopLeft, new Vector2(EdgeMargin, EdgeMargin), ButtonSize),
            new ButtonStyle { SpriteKey = ArtKeys.TouchUp, OnClick = movement is null ? null : movement.MoveUpwards, Sound = null }).GameObject;
        // The y margin changes sign with the anchor: +36 at the top, -36 at the bottom.
        touch.touchDownwards = Screens.Button(canvas, "TouchDown",
            Place.At(Anchor.BottomLeft, new Vector2(EdgeMargin, -EdgeMargin), ButtonSize),
            new ButtonStyle { SpriteKey = ArtKeys.TouchDown, OnClick = movement is null ? null : movement.MoveDownwards, Sound = null }).GameObject;
        hub.touchHandler = touch;
    }
}
