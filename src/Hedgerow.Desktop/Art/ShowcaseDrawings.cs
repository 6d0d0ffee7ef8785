/*
 * Paints an animated farm scene from separate drawings, each filling whatever box its DrawContext
 * gives it. Register ties each key to a private method, which works in fractions of the box and
 * reads the context's time for movement. Nothing is remembered between calls: scattered details
 * get their places from Hash, which gives the same answer for the same index, so they stay put
 * from frame to frame. Within a drawing, later shapes cover earlier ones, so the order of the
 * paint calls is part of the picture.
 */
using System.Numerics;
using Raylib_cs;

namespace Hedgerow.Desktop.Art;

/// <summary>
/// The farm scenery of the showcase scene: sky, hills, grass lanes, the hedge, the
/// barn, defence posts and a few props. Keys start with "Showcase/" so the
/// battlefield's own drawings can take the plain names.
/// </summary>
public static class ShowcaseDrawings
{
    public const string Sky = "Showcase/Sky";
    public const string Hills = "Showcase/Hills";
    public const string Lane = "Showcase/Lane";
    public const string Hedge = "Showcase/Hedge";
    public const string Barn = "Showcase/Barn";
    public const string Post = "Showcase/Post";
    public const string HayBale = "Showcase/HayBale";
    /// <summary>
    /// The key's text says Daisy while the constant says Flower, so look the drawing up through the
    /// constant.
    /// </summary>
    public const string Flower = "Showcase/Daisy";
    public const string YarnBall = "Showcase/YarnBall";
    public const string Spark = "Showcase/Spark";

    public static void Register(DrawingRegistry r)
    {
        // Adds hand over methods without running them. None names a DrawingKind, and the sky,
        // lane, post and yarn ball read c.Time, so their pictures change from moment to moment.
        r.Add(Sky, DrawSky);
        r.Add(Hills, DrawHills);
        r.Add(Lane, DrawLane);
        r.Add(Hedge, DrawHedge);
        r.Add(Barn, DrawBarn);
        r.Add(Post, DrawPost);
        r.Add(HayBale, DrawHayBale);
        r.Add(Flower, DrawFlower);
        r.Add(YarnBall, DrawYarnBall);
        r.Add(Spark, DrawSpark);
    }

    /// <summary>Sky from deep blue to a pale horizon, with the sun and slow clouds.</summary>
    private static void DrawSky(in DrawContext c)
    {
        Paint.VerticalGradient(c.Rect, c.T(Palette.SkyTop), c.T(Palette.SkyHorizon));
        var sun = c.P(0.6f, 0.3f);
        var sr = c.H(0.2f);
        // Two see-through discs, the wider first, make a stepped glow: where both overlap at full
        // tint the cover is 1 - 0.84 × 0.78, about 0.35, against 0.16 in the outer ring.
        Paint.Circle(sun, sr * 1.9f, Paint.WithAlpha(c.T(Palette.Sun), 0.16f));
        Paint.Circle(sun, sr * 1.45f, Paint.WithAlpha(c.T(Palette.Sun), 0.22f));
        // The rim skips c.T and takes just the tint's alpha, so it fades with the drawing but
        // keeps its own hue.
        Paint.CircleOutlined(sun, sr, c.T(Palette.Sun), c.Outline, Paint.WithAlpha(Paint.Darken(Palette.Sun, 0.35f), c.Tint.A / 255f));
        for (var i = 0; i < 3; i++)
        {
            // Runs from -0.1 to 1.1 box widths and then wraps, so a cloud's centre jumps back
            // while outside the box. The first cloud moves 0.006 widths a second and takes 200
            // seconds a lap; the third moves 0.0108 and takes about 111. The i * 0.37 term starts
            // them at -0.1, 0.27 and 0.64.
            var drift = (c.Time * 0.006f * (1f + i * 0.4f) + i * 0.37f) % 1.2f - 0.1f;
            Cloud(c, c.P(drift, 0.22f + i * 0.17f), c.H(0.1f + i * 0.02f));
        }
    }

    private static void Cloud(in DrawContext c, Vector2 at, float r)
    {
        var fill = c.T(Palette.Cloud);
        var edge = Paint.WithAlpha(Paint.Darken(Palette.SkyTop, 0.25f), 0.35f * c.Tint.A / 255f);
        // All three enlarged edge shapes go down before any fill. Outlining each puff in turn
        // would leave edge lines inside the cloud where the puffs overlap.
        for (var pass = 0; pass < 2; pass++)
        {
            var grow = pass == 0 ? c.Outline : 0f;
            var color = pass == 0 ? edge : fill;
            Paint.Ellipse(at, r * 1.6f + grow, r * 0.7f + grow, 0f, color);
            Paint.Circle(at + new Vector2(-r * 0.7f, -r * 0.3f), r * 0.75f + grow, color);
            Paint.Circle(at + new Vector2(r * 0.35f, -r * 0.55f), r * 0.95f + grow, color);
        }
    }

    /// <summary>Two rows of rolling hills with round trees.</summary>
    private static void DrawHills(in DrawContext c)
    {
        var r = c.Rect;
        var far = c.T(Paint.Mix(Palette.GrassDark, Palette.SkyHorizon, 0.45f));
        var near = c.T(Paint.Mix(Palette.GrassDark, Palette.SkyHorizon, 0.15f));
        // Centres lie 0.2 widths apart with a half-width of 0.16, so neighbouring hills overlap
        // and leave no gap down to the box's bottom.
        for (var i = 0; i < 6; i++)
        {
            Paint.Ellipse(new Vector2(r.X + r.Width * (i * 0.2f + 0.02f), r.Y + r.Height * 0.85f), r.Width * 0.16f, r.Height * 0.75f, 0f, far);
        }

        for (var i = 0; i < 5; i++)
        {
            var x = r.X + r.Width * (i * 0.23f + 0.1f);
            var treeY = r.Y + r.Height * 0.42f;
            // The trunk precedes its crown, which hides its top. Its foot, at 0.82 of the height,
            // is covered by the near hills painted last, whose line runs between about 0.5 and
            // 0.62.
            Paint.Line(new Vector2(x, treeY), new Vector2(x, treeY + r.Height * 0.4f), c.W(0.006f), c.T(Palette.WoodDark));
            Paint.CircleOutlined(new Vector2(x, treeY), r.Height * 0.22f, c.T(Palette.Hedge), c.Outline * 0.7f, Paint.WithAlpha(Palette.HedgeDark, c.Tint.A / 255f));
        }

        for (var i = 0; i < 5; i++)
        {
            Paint.Ellipse(new Vector2(r.X + r.Width * (i * 0.25f + 0.12f), r.Y + r.Height * 1.05f), r.Width * 0.2f, r.Height * 0.55f, 0f, near);
        }
    }

    /// <summary>A band of grass with tufts and a few daisies; its tint sets light or dark rows.</summary>
    private static void DrawLane(in DrawContext c)
    {
        var r = c.Rect;
        var grass = c.T(Palette.Grass);
        Paint.Rect(r, grass);
        // Both edge strips and the tufts are shaded from the already tinted grass, so they follow
        // a light or dark row's tint.
        Paint.Rect(new Rectangle(r.X, r.Y, r.Width, r.Height * 0.1f), Paint.Lighten(grass, 0.12f));
        Paint.Rect(new Rectangle(r.X, r.Y + r.Height * 0.9f, r.Width, r.Height * 0.1f), Paint.Darken(grass, 0.12f));
        var tuft = Paint.Darken(grass, 0.22f);
        var lw = MathF.Max(2f, c.Outline * 0.7f);
        // Wider rows get more tufts: a 1000 by 100 lane gives 1000 / 60, cut to 16. The floor of 8
        // keeps very low rows from crowding and avoids dividing by zero.
        var count = (int)(r.Width / MathF.Max(8f, r.Height * 0.6f));

        // Each row scatters its tufts differently: the seed comes from where the row lies.
        var seed = (int)MathF.Round(c.Center.Y / MathF.Max(1f, r.Height)) * 1013;
        for (var i = 0; i < count; i++)
        {
            // Different strides for u and v keep the two positions from moving in step. With v
            // between 0.2 and 0.8, the roots stay clear of the edge strips.
            var u = Hash(seed + i * 3 + 1);
            var v = 0.2f + Hash(seed + i * 7 + 2) * 0.6f;
            var p = new Vector2(r.X + u * r.Width, r.Y + v * r.Height);
            var h = r.Height * 0.12f;
            // Added to the blade tips alone, so roots stay fixed. The u * 20 term puts tufts at
            // different points of the swing.
            var sway = MathF.Sin(c.Time * 1.6f + u * 20f) * h * 0.15f;
            Paint.Line(p, p + new Vector2(-h * 0.4f + sway, -h), lw, tuft);
            Paint.Line(p, p + new Vector2(sway, -h * 1.2f), lw, tuft);
            Paint.Line(p, p + new Vector2(h * 0.4f + sway, -h), lw, tuft);
            if (i % 5 == 2)
            {
                UiDrawings.Daisy(c, p + new Vector2(h * 1.6f, -h * 0.3f), r.Height * 0.07f);
            }
        }
    }

    /// <summary>The hedgerow: a long row of bushy, berried shrubs.</summary>
    private static void DrawHedge(in DrawContext c)
    {
        var r = c.Rect;
        var ink = Paint.WithAlpha(Palette.HedgeDark, c.Tint.A / 255f);
        var leaf = c.T(Palette.Hedge);
        var step = r.Height * 0.62f;
        // The two extra bushes carry the row past the right edge: at 1000 by 100 the step is 62, n
        // is 18 and the last centre lies at 1054.
        var n = (int)(r.Width / step) + 2;
        // Ink discs for the whole row come first, then the leaves, so ink shows just round the
        // joined outline. Both passes ask Hash for the same indices and so get matching circles.
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < n; i++)
            {
                var x = r.X + i * step;
                var y = r.Y + r.Height * (0.5f + (Hash(i) - 0.5f) * 0.18f);
                var rad = r.Height * (0.42f + Hash(i + 40) * 0.1f);
                if (pass == 0)
                {
                    Paint.Circle(new Vector2(x, y), rad + c.Outline, c.Ink);
                }
                else
                {
                    Paint.EllipseOutlined(new Vector2(x, y), rad, rad, 0f, leaf, 0f, ink);
                }
            }
        }

        // Covers the bushes' uneven feet with one dark base. Berries come afterwards, with centres
        // no lower than 0.65, above this band's top at 0.72.
        Paint.Rect(new Rectangle(r.X, r.Y + r.Height * 0.72f, r.Width, r.Height * 0.28f), Paint.Darken(leaf, 0.2f));
        for (var i = 0; i < n; i++)
        {
            if (i % 3 == 1)
            {
                var p = new Vector2(r.X + i * step + step * 0.3f, r.Y + r.Height * (0.35f + Hash(i + 9) * 0.3f));
                Paint.CircleOutlined(p, r.Height * 0.055f, c.T(Palette.Flower), c.Outline * 0.5f, c.Ink, shade: false);
            }
        }
    }

    /// <summary>The red barn with white trim, a hay loft and a crossed door.</summary>
    private static void DrawBarn(in DrawContext c)
    {
        var o = c.Outline;
        var ink = c.Ink;
        var red = c.T(Palette.BarnRed);
        var trim = c.T(Palette.Cream);
        Paint.SoftShadow(c.P(0.5f, 0.97f), c.W(0.55f), c.H(0.05f));

        // Roof behind the walls.
        Span<Vector2> roof = stackalloc Vector2[5];
        // The eaves reach 0.02 widths beyond the box on each side. The walls then cover the
        // middle, leaving the roof visible as a border.
        roof[0] = c.P(0.5f, 0.02f);
        roof[1] = c.P(1.02f, 0.36f);
        roof[2] = c.P(0.94f, 0.42f);
        roof[3] = c.P(0.06f, 0.42f);
        roof[4] = c.P(-0.02f, 0.36f);
        Paint.PolygonOutlined(roof, c.T(Palette.Roof), o, ink);

        // Walls.
        Span<Vector2> wall = stackalloc Vector2[5];
        wall[0] = c.P(0.5f, 0.12f);
        wall[1] = c.P(0.9f, 0.38f);
        wall[2] = c.P(0.9f, 0.96f);
        wall[3] = c.P(0.1f, 0.96f);
        wall[4] = c.P(0.1f, 0.38f);
        Paint.PolygonOutlined(wall, red, o, ink);
        // Draws the five seams between six equal boards; i = 0 and i = 6 would fall on the wall's
        // own edges.
        for (var i = 1; i < 6; i++)
        {
            var x = 0.1f + i * 0.8f / 6f;
            Paint.Line(c.P(x, 0.4f), c.P(x, 0.95f), MathF.Max(1.5f, o * 0.4f), Paint.Darken(red, 0.18f));
        }

        // Hay loft window.
        var loft = c.R(0.39f, 0.3f, 0.61f, 0.46f);
        Paint.RoundedBox(loft, 2f, c.T(Palette.Hay), o, ink, shade: false);
        Paint.Line(new Vector2(loft.X, loft.Y + loft.Height), new Vector2(loft.X + loft.Width, loft.Y), o * 0.8f, trim);

        // Door with its white cross.
        var door = c.R(0.3f, 0.58f, 0.7f, 0.96f);
        Paint.RoundedBox(door, 2f, Paint.Darken(red, 0.12f), o, ink, shade: false);
        var t = o * 1.1f;
        Paint.Line(new Vector2(door.X, door.Y), new Vector2(door.X + door.Width, door.Y + door.Height), t, trim);
        Paint.Line(new Vector2(door.X + door.Width, door.Y), new Vector2(door.X, door.Y + door.Height), t, trim);
        // The frame follows the cross to cover the ends of its strokes, and the dark middle line
        // comes last to split the door in two.
        Paint.RectLines(door, t, trim);
        Paint.Line(new Vector2(door.X + door.Width * 0.5f, door.Y), new Vector2(door.X + door.Width * 0.5f, door.Y + door.Height), o * 0.6f, ink);

        // Trim along the gable.
        Paint.Line(c.P(0.5f, 0.12f), c.P(0.9f, 0.38f), t, trim);
        Paint.Line(c.P(0.5f, 0.12f), c.P(0.1f, 0.38f), t, trim);
    }

    /// <summary>A defence post: a stout wooden stake with rope bands and a pennant.</summary>
    private static void DrawPost(in DrawContext c)
    {
        var o = c.Outline;
        var ink = c.Ink;
        var wood = c.T(Palette.Wood);
        Paint.SoftShadow(c.P(0.5f, 0.95f), c.W(0.42f), c.H(0.06f));

        // Pennant on a pole, waving.
        var pole = c.P(0.5f, 0.02f);
        Paint.LineOutlined(pole, c.P(0.5f, 0.3f), c.W(0.06f), c.T(Palette.WoodDark), o * 0.7f, ink);
        Span<Vector2> flag = stackalloc Vector2[3];
        var wave = MathF.Sin(c.Time * 3f) * 0.04f;
        flag[0] = c.P(0.52f, 0.03f);
        // Just this outer corner moves, between 0.04 and 0.12 of the height; the two corners by
        // the pole stay fixed.
        flag[1] = c.P(0.95f, 0.08f + wave);
        flag[2] = c.P(0.52f, 0.15f);
        Paint.PolygonOutlined(flag, c.T(Palette.Health), o * 0.7f, ink);

        // Stake with a pointed top.
        Paint.Stake(c, 0.22f, 0.78f, 0.2f, 0.34f, 0.94f, 0.14f, wood, o);
        for (var i = 0; i < 2; i++)
        {
            var band = c.R(0.18f, 0.46f + i * 0.28f, 0.82f, 0.54f + i * 0.28f);
            Paint.RoundedBox(band, band.Height * 0.4f, c.T(Palette.Hay), o * 0.7f, ink, shade: false);
        }
    }

    /// <summary>A round hay bale seen from its end.</summary>
    private static void DrawHayBale(in DrawContext c)
    {
        var o = c.Outline;
        var ink = c.Ink;
        var hay = c.T(Palette.Hay);
        Paint.SoftShadow(c.P(0.5f, 0.95f), c.W(0.5f), c.H(0.07f));
        Paint.RoundedBox(c.R(0.05f, 0.2f, 0.95f, 0.95f), c.H(0.2f), hay, o, ink);
        // Level with the middle of the body, which spans 0.2 to 0.95. The radius goes by height,
        // so the end stays round in a wide box.
        var end = c.P(0.3f, 0.575f);
        Paint.CircleOutlined(end, c.H(0.34f), c.T(Palette.Wheat), o, ink);
        for (var i = 1; i < 4; i++)
        {
            Raylib.DrawRingLines(end, c.H(0.08f * i), c.H(0.08f * i) + 1f, 0f, 360f, 24, Paint.Darken(hay, 0.25f));
        }

        Paint.Line(c.P(0.62f, 0.22f), c.P(0.62f, 0.93f), o * 0.9f, Paint.Darken(hay, 0.3f));
    }

    private static void DrawFlower(in DrawContext c) => UiDrawings.Daisy(c, c.Center, MathF.Min(c.Width, c.Height) * 0.5f);

    /// <summary>Kitty's projectile: a ball of yarn.</summary>
    private static void DrawYarnBall(in DrawContext c)
    {
        // Takes the outline off the radius to leave room for the ink inside the box.
        var r = MathF.Min(c.Width, c.Height) * 0.5f - c.Outline;
        var yarn = c.T(Palette.Flower);
        Paint.CircleOutlined(c.Center, r, yarn, c.Outline, c.Ink);
        var lw = MathF.Max(1.5f, c.Outline * 0.5f);
        var strand = Paint.Darken(yarn, 0.3f);
        var spin = c.Time * 6f;
        for (var i = 0; i < 3; i++)
        {
            // Steps of 1.05 radians are close to a sixth of a turn, so three full-width strands
            // make six nearly even spokes.
            var a = spin + i * 1.05f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * 0.8f;
            Paint.Line(c.Center - d, c.Center + d, lw, strand);
        }
    }

    /// <summary>A four-pointed sparkle (hits and rewards).</summary>
    private static void DrawSpark(in DrawContext c)
    {
        var r = MathF.Min(c.Width, c.Height) * 0.5f;
        Span<Vector2> star = stackalloc Vector2[9];
        star[0] = c.Center;
        for (var i = 0; i < 8; i++)
        {
            var a = i * (MathF.PI / 4f);
            // Even steps give the long tips, right, down, left and up; odd ones give the notches
            // between. A 20-pixel box has reaches of 10 and 3.5.
            var k = i % 2 == 0 ? r : r * 0.35f;
            star[i + 1] = c.Center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * k;
        }

        // A fan around the centre: the first point is the centre, the rest go round once.
        Span<Vector2> fan = stackalloc Vector2[10];
        star.CopyTo(fan);
        // Repeats the first tip to close the last wedge, between star[8] and star[1]; without it
        // the sparkle would lack that slice.
        fan[9] = star[1];
        Paint.Polygon(fan, c.T(Palette.Spark));
    }

    /// <summary>A steady pseudo-random number in 0..1 for index <paramref name="i"/> (scenery placement).</summary>
    internal static float Hash(int i)
    {
        // The multiplications are meant to overflow and wrap; in a checked build they would throw
        // without this block.
        unchecked
        {
            var x = (uint)i * 2654435761u;
            // Folds high bits into the low ones, which matters because the result keeps just the
            // low 24. Zero stays zero throughout, so Hash(0) is 0.
            x ^= x >> 15;
            x *= 2246822519u;
            x ^= x >> 13;
            // The largest result is 16777215 / 16777216, so 1 is never reached, and 24 bits fit a
            // float exactly.
            return (x & 0xFFFFFF) / (float)0x1000000;
        }
    }
}
