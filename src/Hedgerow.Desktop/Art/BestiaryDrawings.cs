namespace Hedgerow.Desktop.Art;

/// <summary>The bestiary's own scenery: a paper card with a strip of grass for each figure to stand on.</summary>
public static class BestiaryDrawings
{
    public const string Card = "Bestiary/Card";

    /// <summary>Where a card's grass begins, as a fraction of its height from the top.</summary>
    public const float GroundV = 0.84f;

    public static void Register(DrawingRegistry r) => r.Add(Card, DrawCard);

    private static void DrawCard(in DrawContext c)
    {
        var rect = c.Rect;
        var radius = c.S(0.09f);
        Paint.RoundedBox(rect, radius, c.T(Palette.Paper), c.Outline, c.Ink, shade: false);
        var ground = c.R(0f, GroundV, 1f, 1f);
        Paint.RoundedRect(ground, radius, c.T(Palette.Grass));
        Paint.RoundedRect(new Raylib_cs.Rectangle(ground.X, ground.Y, ground.Width, ground.Height * 0.5f), 0f, c.T(Palette.Grass));
        Paint.RoundedRect(new Raylib_cs.Rectangle(ground.X, ground.Y, ground.Width, MathF.Max(2f, ground.Height * 0.14f)), 0f, c.T(Palette.GrassDark));
        for (var i = 0; i < 4; i++)
        {
            var tuft = c.P(0.14f + i * 0.24f, GroundV + 0.07f + (i % 2) * 0.04f);
            var w = MathF.Max(1.5f, c.Outline * 0.5f);
            var h = c.H(0.05f);
            Paint.Line(tuft, tuft + new System.Numerics.Vector2(-h * 0.4f, -h), w, c.T(Palette.GrassDark));
            Paint.Line(tuft, tuft + new System.Numerics.Vector2(h * 0.4f, -h), w, c.T(Palette.GrassDark));
        }
    }
}
