/*
 * Checks that an orthographic camera maps world points to 1920x1080 canvas pixels and that the
 * reverse mapping returns to the same x and y.
 */
using System.Numerics;
using Hedgerow.Engine.Hosting;
using Hedgerow.Engine.Rendering;

namespace Hedgerow.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// The size is half the visible height, so size 5 gives 1080 / 10 = 108 pixels per unit. World
    /// (1, -1) lands at 960 + 108 and 540 + 108, as canvas y grows downwards.
    /// </summary>
    [Theory]
    // orthographic size, camera x, y, world x, y -> canvas x, y (1920x1080, y down)
    [InlineData(5f, 0f, 0f, 0f, 0f, 960f, 540f)]
    [InlineData(5f, 0f, 0f, 0f, 5f, 960f, 0f)]
    [InlineData(5f, 0f, 0f, 1f, -1f, 1068f, 648f)]
    [InlineData(10f, 2f, 1f, 2f, 11f, 960f, 0f)]
    public void WorldPointsMapToReferenceCanvasPixelsAndBack(float size, float camX, float camY, float x, float y, float cx, float cy)
    {
        using var host = new HeadlessHost();
        var camera = new GameObject(host.World, "Camera").AddComponent(new Camera { OrthographicSize = size });
        camera.Transform.Position = new Vector3(camX, camY, -10f);

        var canvas = camera.WorldToCanvas(new Vector3(x, y, 0f));

        Assert.Equal(cx, canvas.X, 3);
        Assert.Equal(cy, canvas.Y, 3);
        var back = camera.CanvasToWorld(canvas);
        Assert.Equal(x, back.X, 3);
        Assert.Equal(y, back.Y, 3);
    }
}
