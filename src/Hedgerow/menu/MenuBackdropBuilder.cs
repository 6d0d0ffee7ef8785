using System.Numerics;
using Hedgerow.Engine;
using Hedgerow.Engine.Rendering;
using Hedgerow.Platform;

namespace Hedgerow.Menu;

/// <summary>
/// The picture behind the splash and the menu: a camera that shows the
/// reference canvas one to one (100 canvas pixels per world unit) and the farm
/// landscape filling it. Figures placed on it use <see cref="ToWorld"/>.
/// </summary>
public static class MenuBackdropBuilder
{
    public const float PixelsPerUnit = 100f;
    public const int BackdropOrder = -100;

    private static readonly Vector2 StageSize = new(19.2f, 10.8f);
    private static readonly Color SkyColor = Color.FromBytes(222, 240, 226);

    public static void Build(World world)
    {
        var camera = new GameObject(world, "Main Camera");
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent(new Camera { OrthographicSize = StageSize.Y * 0.5f, BackgroundColor = SkyColor });

        var backdrop = new GameObject(world, "Backdrop");
        backdrop.AddComponent(new SpriteRenderer { SpriteKey = ArtKeys.MenuBackdrop, Size = StageSize, SortingOrder = BackdropOrder });
    }

    /// <summary>The world point under a point of the reference canvas (pixels, y down).</summary>
    public static Vector3 ToWorld(Vector2 canvasPixel) =>
        new((canvasPixel.X - (StageSize.X * PixelsPerUnit * 0.5f)) / PixelsPerUnit, ((StageSize.Y * PixelsPerUnit * 0.5f) - canvasPixel.Y) / PixelsPerUnit, 0f);
}
