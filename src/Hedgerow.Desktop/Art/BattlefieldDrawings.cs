using System.Numerics;
using Raylib_cs;
using Hedgerow.Platform;

namespace Hedgerow.Desktop.Art;

/// <summary>
/// The run's field seen from above: the meadow, the farmyard and the tiles of the five
/// lanes. A lane's tiles join into one tilled strip with its furrows running along it,
/// between grass verges that make the seams between lanes; the hero's column is a straw
/// path running across all lanes, and the spawn end is wild grass round a burrow with a
/// red marker flag. The other battlefield topics register from here. Keys are the game's
/// <see cref="ArtKeys"/>.
/// </summary>
public static class BattlefieldDrawings
{
    // A lane tile from top to bottom: verge, soil with its furrows, verge.
    private const float Verge = 0.1f;
    private static readonly float[] Furrows = [0.3f, 0.5f, 0.7f];

    public static void Register(DrawingRegistry r)
    {
        r.Add(ArtKeys.Meadow, DrawMeadow);
        r.Add(ArtKeys.FarmYard, DrawYard);
        r.Add(ArtKeys.TileSoil, DrawSoil);
        r.Add(ArtKeys.TileGrass, DrawGrass);
        r.Add(ArtKeys.TilePath, DrawPath);
        r.Add(ArtKeys.TileSpawn, DrawSpawn);
        BattlefieldGoalDrawings.Register(r);
        BattlefieldHeroDrawings.Register(r);
        BattlefieldProjectileDrawings.Register(r);
        BattlefieldSceneryDrawings.Register(r);
    }

    /// <summary>A steady pseudo-random number in 0..1 for index <paramref name="i"/> (placement of details).</summary>
    internal static float Hash(int i)
    {
        unchecked
        {
            var x = ((uint)i * 2654435761u) + 0x9E3779B9u;
            x ^= x >> 15;
            x *= 2246822519u;
            x ^= x >> 13;
            return (x & 0xFFFFFF) / (float)0x1000000;
        }
    }

    /// <summary>A seed for a drawing from where it stands in the world, so neighbouring tiles differ.</summary>
    internal static int Seed(in DrawContext c) =>
        (int)MathF.Round(c.Center.X / MathF.Max(1f, c.Width)) * 7919 + (int)MathF.Round(c.Center.Y / MathF.Max(1f, c.Height)) * 104729;

    /// <summary>Three blades of grass rising from <paramref name="root"/>.</summary>
    internal static void Tuft(Vector2 root, float height, float width, float sway, Color color)
    {
        Paint.Line(root, root + new Vector2(-height * 0.45f + sway, -height * 0.8f), width, color);
        Paint.Line(root, root + new Vector2(sway * 1.3f, -height), width, color);
        Paint.Line(root, root + new Vector2(height * 0.45f + sway, -height * 0.8f), width, color);
    }

    /// <summary>
    /// The meadow round the field, as large as the view needs: grass mottled with lighter
    /// and darker patches, tufts, clover and daisies on a grid fixed to the meadow, so the
    /// same spots show at any window shape; only the visible part is detailed.
    /// </summary>
    private static void DrawMeadow(in DrawContext c)
    {
        var r = c.Rect;
        var grass = c.T(Palette.Grass);
        Paint.Rect(r, grass);
        var area = c.Visible.Width > 0f ? Overlap(r, c.Visible) : r;
        var unit = c.PixelsPerUnit;

        // Patches on a coarse grid.
        var patch = unit * 3.4f;
        ForCells(r, area, patch, patch, (c, grass), static (in (DrawContext C, Color Grass) s, Vector2 corner, float w, float h, int seed) =>
        {
            var p = corner + new Vector2(Hash(seed) * w, Hash(seed + 1) * h);
            var shade = Hash(seed + 2) < 0.5f ? Paint.Lighten(s.Grass, 0.045f) : Paint.Darken(s.Grass, 0.04f);
            Paint.Ellipse(p, w * (0.45f + Hash(seed + 3) * 0.35f), h * (0.3f + Hash(seed + 4) * 0.25f), 0f, shade);
        });

        // Tufts, and now and then a daisy or clover, on a fine grid.
        var cell = unit * 0.9f;
        ForCells(r, area, cell, cell, (c, grass), static (in (DrawContext C, Color Grass) s, Vector2 corner, float w, float h, int seed) =>
        {
            var p = corner + new Vector2(Hash(seed) * w, Hash(seed + 1) * h);
            var pick = Hash(seed + 2);
            var tuft = Paint.Darken(s.Grass, 0.22f);
            var lw = MathF.Max(1.5f, s.C.Outline * 0.55f);
            if (pick < 0.55f)
            {
                Tuft(p, h * 0.22f, lw, 0f, tuft);
            }
            else if (pick < 0.63f)
            {
                UiDrawings.Daisy(s.C, p, h * 0.09f);
            }
            else if (pick < 0.7f)
            {
                Clover(p, h * 0.07f, Paint.Lighten(s.Grass, 0.18f));
            }
        });
    }

    /// <summary>The farmyard round the barn: trodden earth spread with straw, reaching the hero's path on the right.</summary>
    private static void DrawYard(in DrawContext c)
    {
        var earth = c.T(Paint.Mix(Palette.Soil, Palette.Hay, 0.35f));
        var rim = Paint.Darken(earth, 0.18f);
        var radius = c.S(0.12f);

        // The right edge runs under the path, so yard and path meet without a seam.
        Paint.RoundedRect(c.R(0f, 0f, 1.05f, 1f), radius + c.Outline, rim);
        Paint.RoundedRect(c.R(0.02f, 0.01f, 1.05f, 0.99f), radius, earth);

        var seed = Seed(c);
        var straw = Paint.Darken(earth, 0.14f);
        var light = Paint.Lighten(earth, 0.16f);
        var lw = MathF.Max(1.5f, c.Outline * 0.5f);
        for (var i = 0; i < 70; i++)
        {
            var p = c.P(0.06f + Hash(seed + i) * 0.9f, 0.03f + Hash(seed + i + 100) * 0.94f);
            var a = Hash(seed + i + 200) * MathF.PI;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * c.W(0.025f);
            Paint.Line(p - d, p + d, lw, i % 3 == 0 ? light : straw);
        }

        for (var i = 0; i < 10; i++)
        {
            var p = c.P(0.08f + Hash(seed + i + 300) * 0.84f, 0.05f + Hash(seed + i + 400) * 0.9f);
            Paint.EllipseOutlined(p, c.W(0.018f), c.W(0.013f), 0f, c.T(Palette.Stone), c.Outline * 0.4f, Paint.WithAlpha(rim, c.Tint.A / 255f), shade: false);
        }
    }

    /// <summary>A stretch of a lane: tilled soil with three furrows running along it, between grass verges.</summary>
    private static void DrawSoil(in DrawContext c)
    {
        var soil = c.T(Palette.Soil);
        LaneBed(c, soil);
        var groove = Paint.Darken(soil, 0.24f);
        var ridge = Paint.Lighten(soil, 0.14f);
        var lane = c.Rect;
        var h = MathF.Max(2f, lane.Height * 0.045f);
        foreach (var v in Furrows)
        {
            // Straight to both edges, so the tiles of a lane join into one strip.
            var y = lane.Y + lane.Height * v;
            Paint.Rect(new Rectangle(lane.X, y - h * 1.5f, lane.Width, h), ridge);
            Paint.Rect(new Rectangle(lane.X, y - h * 0.5f, lane.Width, h), groove);
        }

        var seed = Seed(c);
        for (var i = 0; i < 5; i++)
        {
            var p = c.P(0.06f + Hash(seed + i) * 0.88f, 0.2f + Hash(seed + i + 20) * 0.6f);
            Paint.Ellipse(p, lane.Height * 0.022f, lane.Height * 0.016f, 0f, Paint.Darken(soil, 0.32f));
            Paint.Ellipse(p - new Vector2(0f, lane.Height * 0.006f), lane.Height * 0.012f, lane.Height * 0.008f, 0f, Paint.Lighten(soil, 0.2f));
        }

        Verges(c);
    }

    /// <summary>A lane gone back to grass: the same strip and verges, grassed over, with the furrows still showing.</summary>
    private static void DrawGrass(in DrawContext c)
    {
        var grass = c.T(Palette.GrassLight);
        LaneBed(c, grass);
        var lane = c.Rect;
        var h = MathF.Max(2f, lane.Height * 0.04f);
        foreach (var v in Furrows)
        {
            Paint.Rect(new Rectangle(lane.X, lane.Y + lane.Height * v - h * 0.5f, lane.Width, h), Paint.Darken(grass, 0.1f));
        }

        var seed = Seed(c);
        var tuft = Paint.Darken(grass, 0.25f);
        var lw = MathF.Max(1.5f, c.Outline * 0.55f);
        for (var i = 0; i < 6; i++)
        {
            Tuft(c.P(0.08f + Hash(seed + i * 3) * 0.84f, 0.25f + Hash(seed + i * 3 + 1) * 0.6f), lane.Height * 0.1f, lw, 0f, tuft);
        }

        Verges(c);
    }

    /// <summary>The hero's column: a trodden straw path from the top lane to the bottom one, a stepping stone in each lane.</summary>
    private static void DrawPath(in DrawContext c)
    {
        var r = c.Rect;
        var grass = c.T(Palette.Grass);
        Paint.Rect(r, grass);
        var straw = c.T(Paint.Mix(Palette.Hay, Palette.Soil, 0.35f));

        // Full height, so the path runs on from lane to lane; it reaches the yard on the back side.
        Paint.Rect(c.R(0f, 0f, 0.88f, 1f), straw);
        Paint.Rect(c.R(0.86f, 0f, 0.9f, 1f), Paint.Darken(straw, 0.16f));
        var stalk = Paint.Darken(straw, 0.18f);
        var lw = MathF.Max(1.5f, c.Outline * 0.5f);
        var seed = Seed(c);
        for (var i = 0; i < 12; i++)
        {
            var p = c.P(0.06f + Hash(seed + i) * 0.76f, 0.04f + Hash(seed + i + 30) * 0.92f);
            var a = Hash(seed + i + 60) * MathF.PI;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r.Width * 0.06f;
            Paint.Line(p - d, p + d, lw, stalk);
        }

        var stone = c.T(Palette.Stone);
        Paint.SoftShadow(c.P(0.45f, 0.56f), r.Width * 0.2f, r.Height * 0.07f);
        Paint.EllipseOutlined(c.P(0.45f, 0.52f), r.Width * 0.17f, r.Height * 0.1f, 0f, stone, c.Outline * 0.6f, c.Ink);
    }

    /// <summary>Where enemies come in: the soil gives way to wild grass round a burrow, and a red flag marks the lane's end.</summary>
    private static void DrawSpawn(in DrawContext c)
    {
        var r = c.Rect;
        var o = c.Outline;
        var wild = c.T(Palette.GrassDark);
        var soil = c.T(Palette.Soil);
        LaneBed(c, wild);

        // The furrows run out into rough ground: the soil breaks up into clods.
        var h = MathF.Max(2f, r.Height * 0.045f);
        var seed = Seed(c);
        LaneBed(c, soil, 0.12f);
        foreach (var v in Furrows)
        {
            var y = r.Y + r.Height * v;
            Paint.Rect(new Rectangle(r.X, y - h * 1.5f, r.Width * 0.12f, h), Paint.Lighten(soil, 0.14f));
            Paint.Rect(new Rectangle(r.X, y - h * 0.5f, r.Width * 0.12f, h), Paint.Darken(soil, 0.24f));
        }

        for (var i = 0; i < 9; i++)
        {
            var p = c.P(0.12f + Hash(seed + i * 5) * 0.2f, 0.2f + Hash(seed + i * 5 + 1) * 0.6f);
            var size = r.Height * (0.025f + Hash(seed + i * 5 + 2) * 0.03f);
            Paint.Ellipse(p, size * 1.3f, size, 0f, Paint.Darken(soil, 0.12f));
            Paint.Ellipse(p - new Vector2(0f, size * 0.3f), size * 0.8f, size * 0.55f, 0f, Paint.Lighten(soil, 0.08f));
        }

        // The burrow: a heap of earth round a dark hole.
        var hole = c.P(0.6f, 0.52f);
        Paint.SoftShadow(hole + new Vector2(0f, r.Height * 0.12f), r.Width * 0.3f, r.Height * 0.08f);
        Paint.EllipseOutlined(hole, r.Width * 0.27f, r.Height * 0.2f, 0f, Paint.Darken(soil, 0.06f), o, c.Ink);
        Paint.Ellipse(hole + new Vector2(0f, r.Height * 0.02f), r.Width * 0.16f, r.Height * 0.1f, 0f, c.T(Palette.Shadow));
        Paint.Ellipse(hole + new Vector2(-r.Width * 0.04f, r.Height * 0.04f), r.Width * 0.07f, r.Height * 0.035f, 0f, Paint.WithAlpha(Palette.Ink, c.Tint.A / 255f));

        // Long grass leaning in from the far edge.
        var blade = c.T(Palette.Hedge);
        var lw = MathF.Max(2f, o * 0.8f);
        for (var i = 0; i < 10; i++)
        {
            var u = 0.3f + i * 0.075f;
            var p = c.P(u, 0.25f + Hash(seed + i * 7) * 0.65f);
            var lean = -r.Height * 0.08f;
            Paint.Line(p, p + new Vector2(lean, -r.Height * 0.2f), lw, blade);
            Paint.Line(p, p + new Vector2(lean * 0.4f, -r.Height * 0.16f), lw, Paint.Darken(blade, 0.2f));
        }

        // The marker: a stake with a red pennant, its point towards the field.
        var foot = c.P(0.2f, 0.42f);
        var top = c.P(0.2f, 0.13f);
        Paint.SoftShadow(foot, r.Width * 0.06f, r.Height * 0.025f);
        Paint.LineOutlined(top, foot, r.Width * 0.035f, c.T(Palette.WoodDark), o * 0.7f, c.Ink);
        Span<Vector2> flag = stackalloc Vector2[3];
        flag[0] = top + new Vector2(0f, r.Height * 0.005f);
        flag[1] = c.P(0.02f, 0.19f);
        flag[2] = top + new Vector2(0f, r.Height * 0.13f);
        Paint.PolygonOutlined(flag, c.T(Palette.Health), o * 0.7f, c.Ink);
        Paint.Circle(top, r.Width * 0.025f, c.T(Palette.Gold));
        Verges(c);
    }

    /// <summary>A lane tile's ground between its verges, over the first <paramref name="share"/> of its width.</summary>
    private static void LaneBed(in DrawContext c, Color ground, float share = 1f)
    {
        var r = c.Rect;
        r.Width *= share;
        Paint.Rect(r, ground);

        // A darker lip where the bed meets each verge.
        var lip = Paint.Darken(ground, 0.22f);
        var t = MathF.Max(2f, r.Height * 0.025f);
        Paint.Rect(new Rectangle(r.X, r.Y + r.Height * Verge, r.Width, t), lip);
        Paint.Rect(new Rectangle(r.X, r.Y + r.Height * (1f - Verge) - t, r.Width, t), Paint.Darken(ground, 0.1f));
    }

    /// <summary>The grass verges along a lane tile's top and bottom: two lanes' verges meet in a seam of grass.</summary>
    private static void Verges(in DrawContext c)
    {
        var r = c.Rect;
        var verge = c.T(Palette.Grass);
        var seam = Paint.Darken(verge, 0.18f);
        var h = r.Height * Verge;
        Paint.Rect(new Rectangle(r.X, r.Y, r.Width, h), verge);
        Paint.Rect(new Rectangle(r.X, r.Y + r.Height - h, r.Width, h), verge);

        // The seam itself: a thin darker line on the tile's edge.
        var t = MathF.Max(1f, r.Height * 0.012f);
        Paint.Rect(new Rectangle(r.X, r.Y, r.Width, t), seam);
        Paint.Rect(new Rectangle(r.X, r.Y + r.Height - t, r.Width, t), seam);

        // Grass hanging over the bed's edges.
        var tuft = Paint.Darken(verge, 0.2f);
        var lw = MathF.Max(1.5f, c.Outline * 0.5f);
        var seed = Seed(c);
        for (var i = 0; i < 4; i++)
        {
            var u = (i + Hash(seed + i)) / 4f;
            Tuft(new Vector2(r.X + u * r.Width, r.Y + h * 1.15f), h * 0.8f, lw, 0f, tuft);
            Tuft(new Vector2(r.X + (1f - u) * r.Width, r.Y + r.Height - h * 0.1f), h * 0.7f, lw, 0f, tuft);
        }
    }

    /// <summary>A three-leaf clover.</summary>
    private static void Clover(Vector2 at, float radius, Color leaf)
    {
        for (var i = 0; i < 3; i++)
        {
            var a = i * (MathF.PI * 2f / 3f) - MathF.PI * 0.5f;
            Paint.Circle(at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius, radius, leaf);
        }
    }

    private delegate void CellDrawing<TState>(in TState state, Vector2 corner, float width, float height, int seed);

    /// <summary>Calls <paramref name="draw"/> for each cell of a grid fixed to <paramref name="r"/> that touches <paramref name="area"/>.</summary>
    private static void ForCells<TState>(Rectangle r, Rectangle area, float cellW, float cellH, in TState state, CellDrawing<TState> draw)
    {
        // A cell's details may spill a little into its neighbours.
        var i0 = Math.Max(0, (int)MathF.Floor((area.X - r.X) / cellW) - 1);
        var j0 = Math.Max(0, (int)MathF.Floor((area.Y - r.Y) / cellH) - 1);
        var i1 = Math.Min((int)MathF.Ceiling(r.Width / cellW), (int)MathF.Ceiling((area.X + area.Width - r.X) / cellW) + 1);
        var j1 = Math.Min((int)MathF.Ceiling(r.Height / cellH), (int)MathF.Ceiling((area.Y + area.Height - r.Y) / cellH) + 1);
        for (var j = j0; j < j1; j++)
        {
            for (var i = i0; i < i1; i++)
            {
                draw(state, new Vector2(r.X + i * cellW, r.Y + j * cellH), cellW, cellH, (j * 1009 + i) * 31 + 17);
            }
        }
    }

    private static Rectangle Overlap(Rectangle a, Rectangle b)
    {
        var x0 = MathF.Max(a.X, b.X);
        var y0 = MathF.Max(a.Y, b.Y);
        var x1 = MathF.Min(a.X + a.Width, b.X + b.Width);
        var y1 = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }
}
