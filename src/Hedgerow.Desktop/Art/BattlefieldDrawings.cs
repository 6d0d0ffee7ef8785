using System.Numerics;
using Hedgerow.Battlefield;
using Raylib_cs;
using Hedgerow.Platform;

namespace Hedgerow.Desktop.Art;

/// <summary>
/// The run's field: the meadow and the tiles of the five lanes. Open tiles
/// alternate soil and grass like a chequered allotment, so lanes and columns
/// read at a glance; the hero's column is a straw path and the spawn column a
/// rough edge of long grass. The other battlefield topics register from here.
/// Keys are the game's <see cref="ArtKeys"/>.
/// </summary>
public static class BattlefieldDrawings
{
    public static void Register(DrawingRegistry r)
    {
        r.Add(ArtKeys.Meadow, DrawMeadow);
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

    /// <summary>A seed for a drawing from where it stands on screen, so neighbouring tiles differ.</summary>
    internal static int Seed(in DrawContext c) => (int)(c.Center.X * 0.37f) * 7919 + (int)(c.Center.Y * 0.53f) * 104729;

    /// <summary>Three blades of grass rising from <paramref name="root"/>.</summary>
    internal static void Tuft(Vector2 root, float height, float width, float sway, Color color)
    {
        Paint.Line(root, root + new Vector2(-height * 0.45f + sway, -height * 0.8f), width, color);
        Paint.Line(root, root + new Vector2(sway * 1.3f, -height), width, color);
        Paint.Line(root, root + new Vector2(height * 0.45f + sway, -height * 0.8f), width, color);
    }

    /// <summary>The meadow round the field: grass with darker patches, tufts and a few daisies.</summary>
    private static void DrawMeadow(in DrawContext c)
    {
        var r = c.Rect;
        Paint.VerticalGradient(r, c.T(Palette.GrassLight), c.T(Palette.GrassDark));
        var patch = Paint.WithAlpha(c.T(Palette.GrassDark), 0.35f);
        for (var i = 0; i < 14; i++)
        {
            var p = new Vector2(r.X + Hash(i * 5 + 1) * r.Width, r.Y + Hash(i * 5 + 2) * r.Height);
            Paint.Ellipse(p, r.Width * (0.04f + Hash(i * 5 + 3) * 0.05f), r.Height * (0.03f + Hash(i * 5 + 4) * 0.04f), 0f, patch);
        }

        var tuft = c.T(Palette.GrassDark);
        var lw = MathF.Max(1.5f, c.Outline * 0.6f);
        var h = c.PixelsPerUnit * 0.22f;
        for (var i = 0; i < 160; i++)
        {
            var u = Hash(i * 3 + 11);
            var p = new Vector2(r.X + u * r.Width, r.Y + Hash(i * 3 + 12) * r.Height);
            Tuft(p, h, lw, MathF.Sin(c.Time * 1.4f + u * 30f) * h * 0.12f, tuft);
            if (i % 9 == 4)
            {
                UiDrawings.Daisy(c, p + new Vector2(h * 1.2f, -h * 0.2f), h * 0.35f);
            }
        }
    }

    /// <summary>Tilled soil: three furrows with a light ridge above each, and a few pebbles.</summary>
    private static void DrawSoil(in DrawContext c)
    {
        var r = c.Rect;
        var soil = c.T(Palette.Soil);
        Paint.Rect(r, soil);
        var furrow = Paint.Darken(soil, 0.2f);
        var ridge = Paint.Lighten(soil, 0.16f);
        var lw = MathF.Max(2f, r.Height * 0.045f);
        for (var i = 0; i < 3; i++)
        {
            var v = 0.22f + i * 0.28f;
            Paint.Line(c.P(0.1f, v), c.P(0.9f, v), lw, ridge);
            Paint.Line(c.P(0.1f, v + 0.06f), c.P(0.9f, v + 0.06f), lw, furrow);
        }

        var seed = Seed(c);
        for (var i = 0; i < 4; i++)
        {
            var p = c.P(0.12f + Hash(seed + i) * 0.76f, 0.12f + Hash(seed + i + 20) * 0.76f);
            Paint.Circle(p, r.Height * 0.022f, Paint.Darken(soil, 0.3f));
        }

        Edges(c, soil);
    }

    /// <summary>Short grass with tufts and the odd clover.</summary>
    private static void DrawGrass(in DrawContext c)
    {
        var r = c.Rect;
        var grass = c.T(Palette.GrassLight);
        Paint.Rect(r, grass);
        var tuft = Paint.Darken(grass, 0.25f);
        var lw = MathF.Max(1.5f, c.Outline * 0.6f);
        var h = r.Height * 0.11f;
        var seed = Seed(c);
        for (var i = 0; i < 7; i++)
        {
            var u = 0.1f + Hash(seed + i * 3) * 0.8f;
            var p = c.P(u, 0.22f + Hash(seed + i * 3 + 1) * 0.66f);
            Tuft(p, h, lw, MathF.Sin(c.Time * 1.7f + u * 12f + i) * h * 0.15f, tuft);
        }

        if (Hash(seed + 99) < 0.4f)
        {
            UiDrawings.Daisy(c, c.P(0.3f + Hash(seed + 98) * 0.4f, 0.6f), r.Height * 0.05f);
        }

        Edges(c, grass);
    }

    /// <summary>The hero's column: a trodden straw path with stepping stones.</summary>
    private static void DrawPath(in DrawContext c)
    {
        var r = c.Rect;
        var grass = c.T(Palette.Grass);
        Paint.Rect(r, grass);
        var straw = c.T(Paint.Mix(Palette.Hay, Palette.Soil, 0.35f));
        Paint.RoundedRect(c.R(0.08f, -0.02f, 0.92f, 1.02f), r.Width * 0.12f, straw);
        var stalk = Paint.Darken(straw, 0.2f);
        var lw = MathF.Max(1.5f, c.Outline * 0.5f);
        var seed = Seed(c);
        for (var i = 0; i < 9; i++)
        {
            var p = c.P(0.15f + Hash(seed + i) * 0.7f, 0.08f + Hash(seed + i + 30) * 0.84f);
            var a = Hash(seed + i + 60) * MathF.PI;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r.Width * 0.06f;
            Paint.Line(p - d, p + d, lw, stalk);
        }

        var stone = c.T(Palette.Stone);
        Paint.EllipseOutlined(c.P(0.5f, 0.5f), r.Width * 0.16f, r.Height * 0.1f, 0f, stone, c.Outline * 0.6f, c.Ink);
        Edges(c, grass);
    }

    /// <summary>Where enemies come in: long, wild grass leaning towards the field.</summary>
    private static void DrawSpawn(in DrawContext c)
    {
        var r = c.Rect;
        var grass = c.T(Palette.GrassDark);
        Paint.VerticalGradient(r, Paint.Lighten(grass, 0.08f), Paint.Darken(grass, 0.08f));
        var blade = c.T(Palette.Hedge);
        var lw = MathF.Max(2f, c.Outline * 0.8f);
        var h = r.Height * 0.28f;
        for (var i = 0; i < 9; i++)
        {
            var u = 0.08f + i * 0.105f;
            var p = c.P(u, 0.35f + Hash(i * 7 + Seed(c)) * 0.6f);
            var lean = -h * 0.35f + MathF.Sin(c.Time * 1.3f + i) * h * 0.08f;
            Paint.Line(p, p + new Vector2(lean, -h), lw, blade);
            Paint.Line(p, p + new Vector2(lean * 0.4f, -h * 0.8f), lw, Paint.Darken(blade, 0.2f));
        }

        Edges(c, grass);
    }

    /// <summary>A thin shade along the tile's bottom and back edges, so neighbouring tiles part.</summary>
    private static void Edges(in DrawContext c, Color fill)
    {
        var r = c.Rect;
        var edge = Paint.Darken(fill, 0.18f);
        var t = MathF.Max(1f, r.Height * 0.02f);
        Paint.Rect(new Rectangle(r.X, r.Y + r.Height - t, r.Width, t), edge);
        Paint.Rect(new Rectangle(r.X + r.Width - t, r.Y, t, r.Height), edge);
    }
}
