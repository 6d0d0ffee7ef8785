using System.Numerics;
using Hedgerow.Desktop.Art;
using Hedgerow.Desktop.Rendering;
using Hedgerow.Engine;
using Hedgerow.Engine.Rendering;
using Hedgerow.Engine.UI;
using EngineColor = Hedgerow.Engine.Rendering.Color;
using RColor = Raylib_cs.Color;

namespace Hedgerow.Desktop.Showcase;

/// <summary>
/// What the showcase and the bestiary build their scenes from: a camera over a
/// 1920x1080 reference screen at 100 pixels to a world unit, sprites and figures
/// placed in reference pixels (y down), and the labels they write with.
/// </summary>
internal static class ShowcaseKit
{
    public const float PixelsPerUnit = 100f;

    /// <summary>The camera that shows the whole reference screen over the meadow's green.</summary>
    public static void AddCamera(World world)
    {
        var camera = new GameObject(world, "Camera");
        camera.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent(new Camera { OrthographicSize = 5.4f, BackgroundColor = ToEngine(Palette.Grass) });
    }

    public static float WorldX(float px) => (px - 960f) / PixelsPerUnit;

    public static float WorldY(float py) => (540f - py) / PixelsPerUnit;

    /// <summary>A sprite centred at (x, y), w by h reference pixels; a static one is kept in the renderer's still pictures.</summary>
    public static SpriteRenderer Sprite(World world, string name, string key, float x, float y, float w, float h, int order, bool isStatic = false)
    {
        var obj = new GameObject(world, name);
        obj.Position = new Vector3(WorldX(x), WorldY(y), 0f);
        return obj.AddComponent(new SpriteRenderer { SpriteKey = key, Size = new Vector2(w, h) / PixelsPerUnit, SortingOrder = order, IsStatic = isStatic });
    }

    /// <summary>A creature figure centred at (x, y), w by h reference pixels, mirrored when it faces left.</summary>
    public static CreatureFigure Figure(World world, string name, string key, float x, float y, float w, float h, bool facesLeft, int order)
    {
        var obj = new GameObject(world, name);
        obj.Position = new Vector3(WorldX(x), WorldY(y), 0f);
        return obj.AddComponent(new CreatureFigure { FigureKey = key, Size = new Vector2(w, h) / PixelsPerUnit, FlipX = facesLeft, SortingOrder = order });
    }

    /// <summary>Puts a rect at (x, y) from its parent's top-left corner, w by h.</summary>
    public static void Place(RectTransform rt, float x, float y, float w, float h)
    {
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.Zero;
        rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = new Vector2(x, y);
        rt.SizeDelta = new Vector2(w, h);
    }

    /// <summary>A one-line Latin label on <paramref name="obj"/>, outlined in ink when <paramref name="outline"/> is above zero.</summary>
    public static Text AddText(GameObject obj, string value, float size, RColor color, float outline) =>
        obj.AddComponent(new Text
        {
            Value = value,
            FontSize = size,
            Color = ToEngine(color),
            OutlineWidth = outline,
            OutlineColor = ToEngine(Palette.Ink),
            WordWrap = false,
            Font = FontCodepoints.Latin,
        });

    public static EngineColor ToEngine(RColor c) => EngineColor.FromBytes(c.R, c.G, c.B, c.A);
}
