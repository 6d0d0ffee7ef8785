/*
 * Checks how RectTransform turns anchors, pivot, size and position into screen rectangles, and how
 * a world-space canvas maps its pixels to the world. Each test builds a small hierarchy in a
 * UiFixture and reads the rectangles straight away, without running a frame. Values are in canvas
 * pixels with y pointing down.
 */
using System.Numerics;
using Hedgerow.Engine.UI;

namespace Hedgerow.Engine.Tests.UI;

public class RectLayoutTests
{
    [Theory]
    // anchorMin, anchorMax, pivot, size, position -> expected x, y, w, h (1920x1080 canvas, y down)
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 200, 100, 0, 0, 860, 490, 200, 100)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 100, 50, 10, 20, 10, 20, 100, 50)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, 100, 50, -10, -20, 1810, 1010, 100, 50)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, -40, -20, 0, 0, 20, 10, 1880, 1060)]
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0, 80, 0, 30, 0, 30, 1920, 80)]
    [InlineData(0.5f, 1f, 0.5f, 1f, 0.5f, 1f, 300, 60, 0, -40, 810, 980, 300, 60)]
    public void AnchorsPivotSizeAndPositionMapToTheScreenRect(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float w, float h, float posX, float posY,
        float ex, float ey, float ew, float eh)
    {
        using var ui = new UiFixture();
        var go = new GameObject(ui.World, "Box", ui.Canvas().GameObject);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchorMin = new Vector2(minX, minY);
        rt.AnchorMax = new Vector2(maxX, maxY);
        rt.Pivot = new Vector2(pivotX, pivotY);
        rt.SizeDelta = new Vector2(w, h);
        rt.AnchoredPosition = new Vector2(posX, posY);

        // Size is the anchor span plus SizeDelta, and the pivot is the point that gets positioned.
        // In the third case the anchor (1920, 1080) plus (-10, -20) gives (1910, 1060); less the
        // full size 100 by 50, the corner is (1810, 1010). In the fourth, the stretched width is
        // 1920 - 40 = 1880.
        Assert.Equal(new Rect(ex, ey, ew, eh), rt.GetScreenRect());
    }

    [Fact]
    public void NestedRectsFollowTheirParentAndItsScaleAboutThePivot()
    {
        using var ui = new UiFixture();
        var panel = new GameObject(ui.World, "Panel", ui.Canvas().GameObject);
        var panelRect = UiFixture.Place(panel, 100, 100, 400, 200);
        // Place puts the pivot at the top-left, so doubling keeps that corner at (100, 100) and
        // grows the panel to 800 by 400.
        panelRect.LocalScale = new Vector2(2f, 2f);
        var child = new GameObject(ui.World, "Child", panel).AddComponent<RectTransform>();
        child.SizeDelta = new Vector2(100, 50); // centred in the panel
        var corner = UiFixture.Place(new GameObject(ui.World, "Corner", child.GameObject), 10, 10, 20, 20);

        Assert.Equal(new Rect(100, 100, 800, 400), panelRect.GetScreenRect());
        // Centred in the unscaled 400 by 200 panel, the child starts at (150, 75); doubled and
        // offset by 100 that is (400, 250).
        Assert.Equal(new Rect(400, 250, 200, 100), child.GetScreenRect());
        Assert.Equal(new Rect(420, 270, 40, 40), corner.GetScreenRect());
        Assert.True(corner.Contains(new Vector2(420, 270)));
        // The rectangle runs from 420 to 460: its left edge counts as inside, its right edge does
        // not.
        Assert.False(corner.Contains(new Vector2(460, 270)));
    }

    [Fact]
    public void WorldSpaceCanvasIsLaidOutAroundItsObjectInItsOwnPixels()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas("Health bar");
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.PixelsPerUnit = 100f;
        canvas.Transform.Position = new Vector3(3f, 2f, 0f);
        canvas.GetComponent<RectTransform>()!.SizeDelta = new Vector2(200, 40);
        var fill = new GameObject(ui.World, "Fill", canvas.GameObject).AddComponent<RectTransform>();
        fill.StretchToParent();

        Assert.Equal(new Rect(-100, -20, 200, 40), fill.GetScreenRect());
        // At 100 pixels per unit, (100, 20) is 1 unit right and 0.2 down. World y points up, so 2
        // - 0.2 = 1.8.
        Assert.Equal(new Vector3(4f, 1.8f, 0f), canvas.CanvasToWorld(new Vector2(100, 20)));
    }
}
