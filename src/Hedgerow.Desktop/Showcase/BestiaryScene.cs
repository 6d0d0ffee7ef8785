/*
 * Assembles the bestiary world from the card list in BestiaryLayout. Build sets up camera, meadow,
 * director and canvas, then gives each entry a card, a caption and a figure, and hands the figure
 * to the director, which animates it afterwards. Sprite and Figure turn corner-based rectangles
 * into the centre points ShowcaseKit expects, while Caption keeps the corner, as canvas boxes are
 * placed from the top left.
 */
using System.Numerics;
using Hedgerow.Desktop.Art;
using Hedgerow.Desktop.Rendering;
using Hedgerow.Engine;
using Hedgerow.Engine.Rendering;
using Hedgerow.Engine.UI;
using Hedgerow.Platform;
using Raylib_cs;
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

    private const int CardOrder = 0;
    private const int FigureOrder = 10;

    public static void Build(World world)
    {
        ShowcaseKit.AddCamera(world);
        // Reaches 20 reference pixels past each screen edge, and order -10 keeps it under the
        // cards.
        Sprite(world, "Meadow", ArtKeys.Meadow, new Rectangle(-20f, -20f, 1960f, 1120f), -10);

        var director = new GameObject(world, "Director").AddComponent(new BestiaryDirector());
        var canvas = new GameObject(world, "Canvas");
        canvas.AddComponent(new RectTransform());
        canvas.AddComponent(new Canvas { SortOrder = 10 });
        Caption(world, canvas, "Title", "Bestiary", new Rectangle(0f, 8f, 1920f, 46f), 44f, Palette.TextLight, 5f);
        Caption(world, canvas, "Hint", "Every enemy, boss, hero and animal walks, attacks, runs and falls in turn; each status badge sits beside an enemy in its tint.", new Rectangle(0f, 50f, 1920f, 28f), 22f, Palette.TextLight, 3f);

        // Each badge and figure takes the next order, so no two share one; a status card uses two,
        // the wearer's above the badge's.
        var order = FigureOrder;
        foreach (var entry in BestiaryLayout.Entries)
        {
            Sprite(world, "Card " + entry.Caption, BestiaryDrawings.Card, entry.Card, CardOrder);
            if (entry.Kind == BestiaryKind.Status)
            {
                Sprite(world, entry.Caption, entry.Key, entry.Figure, order++);
                // Starts 84 pixels into the card: 12 of margin, the 64 pixel badge and 8 of gap.
                var text = new Rectangle(entry.Figure.X + entry.Figure.Width + 8f, entry.Card.Y, 130f, entry.Card.Height * 0.84f);
                Caption(world, canvas, entry.Caption, entry.Caption, text, 26f, Palette.TextDark, 0f).Alignment = TextAlignment.MiddleLeft;
                // The entry carries the badge's key but not its wearer or tint, so those come from
                // the Statuses table.
                var (_, _, wearer, tint) = FindStatus(entry.Key);
                var figure = Figure(world, entry.Caption + " wearer", wearer, BestiaryLayout.WearerBox(entry.Card), facesLeft: true, order++);
                figure.Color = ShowcaseKit.ToEngine(tint);
                director.Add(figure, walkOnly: true);
                continue;
            }

            Caption(world, canvas, entry.Caption, entry.Caption, new Rectangle(entry.Card.X, entry.Card.Y + 4f, entry.Card.Width, BestiaryLayout.CaptionHeight - 4f), 24f, Palette.TextDark, 0f);
            // The director offsets a figure by how many it already holds, so the order of Entries
            // decides who does what when.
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

        // Entries builds its status cards from the same table, so a key that gets here came from
        // elsewhere.
        throw new ArgumentException($"No status card for '{key}'.", nameof(key));
    }

    /// <summary>
    /// Takes the rectangle to its centre: the meadow's (-20, -20, 1960, 1120) becomes (960, 540),
    /// the middle of the screen.
    /// </summary>
    private static SpriteRenderer Sprite(World world, string name, string key, Rectangle r, int order) =>
        ShowcaseKit.Sprite(world, name, key, r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f, r.Width, r.Height, order);

    private static CreatureFigure Figure(World world, string name, string key, Rectangle r, bool facesLeft, int order) =>
        ShowcaseKit.Figure(world, name, key, r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f, r.Width, r.Height, facesLeft, order);

    private static Text Caption(World world, GameObject parent, string name, string value, Rectangle r, float size, RColor color, float outline)
    {
        var obj = new GameObject(world, name, parent);
        ShowcaseKit.Place(obj.AddComponent(new RectTransform()), r.X, r.Y, r.Width, r.Height);
        return ShowcaseKit.AddText(obj, value, size, color, outline);
    }
}
