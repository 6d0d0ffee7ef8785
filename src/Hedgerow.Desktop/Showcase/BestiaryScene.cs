using System.Numerics;
using Hedgerow.Desktop.Art;
using Hedgerow.Desktop.Rendering;
using Hedgerow.Engine;
using Hedgerow.Engine.Rendering;
using Hedgerow.Engine.UI;
using Hedgerow.Platform;
using Raylib_cs;
using EngineColor = Hedgerow.Engine.Rendering.Color;
using RColor = Raylib_cs.Color;

namespace Hedgerow.Desktop.Showcase;

/// <summary>
/// Every creature the game draws, on a card each with its name (see
/// <see cref="BestiaryLayout"/>): the enemies facing left as they walk, the bosses in big
/// cards, the heroes and animals facing the field, and the status badges each beside an
/// enemy in that status's tint. The <see cref="BestiaryDirector"/> takes every figure
/// through walking, attacking, running, falling and standing in turn. Laid out in
/// reference pixels (1920x1080, y down), 100 pixels to a world unit.
/// </summary>
public static class BestiaryScene
{
    public const string Name = "Bestiary";

    private const float PixelsPerUnit = 100f;
    private const int CardOrder = 0;
    private const int FigureOrder = 10;

    public static void Build(World world)
    {
        var camera = new GameObject(world, "Camera");
        camera.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent(new Camera { OrthographicSize = 5.4f, BackgroundColor = ToEngine(Palette.Grass) });
        Sprite(world, "Meadow", ArtKeys.Meadow, new Rectangle(-20f, -20f, 1960f, 1120f), -10);

        var director = new GameObject(world, "Director").AddComponent(new BestiaryDirector());
        var canvas = new GameObject(world, "Canvas");
        canvas.AddComponent(new RectTransform());
        canvas.AddComponent(new Canvas { SortOrder = 10 });
        Caption(world, canvas, "Title", "Bestiary", new Rectangle(0f, 8f, 1920f, 46f), 44f, Palette.TextLight, 5f);
        Caption(world, canvas, "Hint", "Every enemy, boss, hero and animal walks, attacks, runs and falls in turn; each status badge sits beside an enemy in its tint.", new Rectangle(0f, 50f, 1920f, 28f), 22f, Palette.TextLight, 3f);

        var order = FigureOrder;
        foreach (var entry in BestiaryLayout.Entries)
        {
            Sprite(world, "Card " + entry.Caption, BestiaryDrawings.Card, entry.Card, CardOrder);
            if (entry.Kind == BestiaryKind.Status)
            {
                Sprite(world, entry.Caption, entry.Key, entry.Figure, order++);
                var text = new Rectangle(entry.Figure.X + entry.Figure.Width + 8f, entry.Card.Y, 130f, entry.Card.Height * 0.84f);
                Caption(world, canvas, entry.Caption, entry.Caption, text, 26f, Palette.TextDark, 0f).Alignment = TextAlignment.MiddleLeft;
                var (_, _, wearer, tint) = FindStatus(entry.Key);
                var figure = Figure(world, entry.Caption + " wearer", wearer, BestiaryLayout.WearerBox(entry.Card), facesLeft: true, order++);
                figure.Color = ToEngine(tint);
                director.Add(figure, walkOnly: true);
                continue;
            }

            Caption(world, canvas, entry.Caption, entry.Caption, new Rectangle(entry.Card.X, entry.Card.Y + 4f, entry.Card.Width, BestiaryLayout.CaptionHeight - 4f), 24f, Palette.TextDark, 0f);
            director.Add(Figure(world, entry.Caption, entry.Key, entry.Figure, entry.FacesLeft, order++), walkOnly: false);
        }
    }

    private static (string Status, string Caption, string Wearer, RColor Tint) FindStatus(string key)
    {
        foreach (var status in BestiaryLayout.Statuses)
        {
            if (status.Status == key)
            {
                return status;
            }
        }

        throw new ArgumentException($"No status card for '{key}'.", nameof(key));
    }

    private static SpriteRenderer Sprite(World world, string name, string key, Rectangle r, int order)
    {
        var obj = new GameObject(world, name);
        obj.Position = Centre(r);
        return obj.AddComponent(new SpriteRenderer { SpriteKey = key, Size = new Vector2(r.Width, r.Height) / PixelsPerUnit, SortingOrder = order });
    }

    private static CreatureFigure Figure(World world, string name, string key, Rectangle r, bool facesLeft, int order)
    {
        var obj = new GameObject(world, name);
        obj.Position = Centre(r);
        return obj.AddComponent(new CreatureFigure { FigureKey = key, Size = new Vector2(r.Width, r.Height) / PixelsPerUnit, FlipX = facesLeft, SortingOrder = order });
    }

    private static Vector3 Centre(Rectangle r) =>
        new((r.X + r.Width * 0.5f - 960f) / PixelsPerUnit, (540f - (r.Y + r.Height * 0.5f)) / PixelsPerUnit, 0f);

    private static Text Caption(World world, GameObject parent, string name, string value, Rectangle r, float size, RColor color, float outline)
    {
        var obj = new GameObject(world, name, parent);
        var rt = obj.AddComponent(new RectTransform());
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.Zero;
        rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = new Vector2(r.X, r.Y);
        rt.SizeDelta = new Vector2(r.Width, r.Height);
        return obj.AddComponent(new Text
        {
            Value = value,
            FontSize = size,
            Color = ToEngine(color),
            OutlineWidth = outline,
            OutlineColor = ToEngine(Palette.Ink),
            WordWrap = false,
            Font = FontCodepoints.Latin,
        });
    }

    private static EngineColor ToEngine(RColor c) => EngineColor.FromBytes(c.R, c.G, c.B, c.A);
}
