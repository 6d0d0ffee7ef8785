using System.Numerics;
using Hedgerow.Battlefield;
using Raylib_cs;
using Hedgerow.Platform;

namespace Hedgerow.Desktop.Art;

/// <summary>
/// The lane goals and the farm: a defence post (a crossbow on a stake, aimed down
/// its lane) on its stump (the post goes when the goal falls, leaving the stump and
/// a heap of planks), the five element badges of the shooting posts, and the barn.
/// </summary>
public static class BattlefieldGoalDrawings
{
    public static void Register(DrawingRegistry r)
    {
        r.Add(ArtKeys.LaneGoalStump, DrawStump, DrawingKind.Still);
        r.Add(ArtKeys.LaneGoalPost, DrawPost, DrawingKind.Still);
        r.Add(ArtKeys.LaneGoalRubble, DrawRubble, DrawingKind.Still);
        r.Add(ArtKeys.IconFire, DrawFire, DrawingKind.Still);
        r.Add(ArtKeys.IconIce, DrawIce, DrawingKind.Still);
        r.Add(ArtKeys.IconPoison, DrawPoison, DrawingKind.Still);
        r.Add(ArtKeys.IconElectro, DrawElectro, DrawingKind.Still);
        r.Add(ArtKeys.IconSlow, DrawSlow, DrawingKind.Still);
        r.Add(ArtKeys.Barn, DrawBarn, DrawingKind.Still);
    }

    /// <summary>A sawn log end set in the ground, its rings on top.</summary>
    private static void DrawStump(in DrawContext c)
    {
        var o = c.Outline;
        var wood = c.T(Palette.Wood);
        Paint.SoftShadow(c.P(0.5f, 0.88f), c.W(0.46f), c.H(0.14f));
        Paint.RoundedBox(c.R(0.2f, 0.3f, 0.8f, 0.86f), c.W(0.06f), Paint.Darken(wood, 0.1f), o, c.Ink);
        var top = c.P(0.5f, 0.32f);
        Paint.EllipseOutlined(top, c.W(0.3f), c.H(0.16f), 0f, c.T(Palette.Wheat), o, c.Ink, shade: false);
        Paint.Ellipse(top, c.W(0.18f), c.H(0.09f), 0f, Paint.Darken(c.T(Palette.Wheat), 0.15f));
        Paint.Ellipse(top, c.W(0.07f), c.H(0.035f), 0f, Paint.Darken(c.T(Palette.Wheat), 0.3f));

        // Grass round its foot.
        var grass = c.T(Palette.GrassDark);
        var lw = MathF.Max(1.5f, o * 0.6f);
        for (var i = 0; i < 5; i++)
        {
            BattlefieldDrawings.Tuft(c.P(0.18f + i * 0.16f, 0.9f), c.H(0.22f), lw, 0f, grass);
        }
    }

    /// <summary>
    /// The lane's defence: a wooden crossbow on a stout stake, aimed down the lane (to the
    /// front): the stock runs forward from the round hub where the element badge goes, the
    /// bow arms sweep back from its front, and an iron-tipped bolt lies ready in the groove.
    /// </summary>
    private static void DrawPost(in DrawContext c)
    {
        var o = c.Outline;
        var ink = c.Ink;
        var wood = c.T(Palette.Wood);
        var dark = c.T(Palette.WoodDark);
        var iron = c.T(Palette.Stone);
        var lw = MathF.Max(1.5f, o * 0.5f);

        // The hub's height in the box: where the post's element badge hangs.
        const float y = 0.33f;

        // The stake, lashed with rope, and the fork holding the hub.
        Paint.Stake(c, 0.43f, 0.57f, 0.4f, 0.45f, 1.0f, 0.035f, wood, o);
        var band = c.R(0.41f, 0.76f, 0.59f, 0.82f);
        Paint.RoundedBox(band, band.Height * 0.4f, c.T(Palette.Hay), o * 0.6f, ink, shade: false);
        Paint.LineOutlined(c.P(0.5f, 0.56f), c.P(0.4f, y + 0.05f), c.W(0.045f), dark, o * 0.7f, ink);
        Paint.LineOutlined(c.P(0.5f, 0.56f), c.P(0.6f, y + 0.05f), c.W(0.045f), dark, o * 0.7f, ink);

        // The stock, from its shoulder at the back to the bow at the front.
        var stock = c.R(0.1f, y - 0.045f, 0.86f, y + 0.045f);
        Paint.RoundedBox(stock, stock.Height * 0.35f, dark, o, ink, shade: false);
        Paint.RoundedBox(c.R(0.04f, y - 0.07f, 0.2f, y + 0.09f), c.H(0.03f), wood, o, ink, shade: false);

        // The bow: two arms swept back from the front of the stock, the string drawn back to the hub.
        var front = c.P(0.8f, y);
        var upper = c.P(0.68f, 0.03f);
        var lower = c.P(0.68f, 0.63f);
        var nock = c.P(0.56f, y);
        Paint.Line(upper, nock, lw, c.T(Palette.Cream));
        Paint.Line(lower, nock, lw, c.T(Palette.Cream));
        Paint.LineOutlined(front, Vector2.Lerp(front, upper, 0.55f) + new Vector2(0f, 0f), c.W(0.05f), wood, o * 0.8f, ink);
        Paint.LineOutlined(Vector2.Lerp(front, upper, 0.5f), upper, c.W(0.04f), wood, o * 0.8f, ink);
        Paint.LineOutlined(front, Vector2.Lerp(front, lower, 0.55f), c.W(0.05f), wood, o * 0.8f, ink);
        Paint.LineOutlined(Vector2.Lerp(front, lower, 0.5f), lower, c.W(0.04f), wood, o * 0.8f, ink);

        // The bolt, ready in its groove, its iron head past the front of the stock.
        Paint.LineOutlined(nock, c.P(0.9f, y), c.H(0.035f), c.T(Palette.Wheat), o * 0.6f, ink);
        Span<Vector2> head = stackalloc Vector2[3];
        head[0] = c.P(1.0f, y);
        head[1] = c.P(0.88f, y - 0.07f);
        head[2] = c.P(0.88f, y + 0.07f);
        Paint.PolygonOutlined(head, iron, o * 0.7f, ink);
        Paint.CircleOutlined(front, c.S(0.04f), iron, o * 0.6f, ink, shade: false);

        // The hub the element badge sits on.
        var hub = c.P(0.5f, y);
        Paint.CircleOutlined(hub, c.S(0.17f), Paint.Lighten(wood, 0.12f), o, ink);
        Paint.Ring(hub, c.S(0.11f), c.S(0.14f), dark);
        Paint.Circle(hub, c.S(0.035f), iron);
    }

    /// <summary>What is left of a fallen post: broken planks and splinters around the stump.</summary>
    private static void DrawRubble(in DrawContext c)
    {
        var o = c.Outline;
        var ink = c.Ink;
        var wood = c.T(Palette.Wood);
        Plank(c, c.P(0.2f, 0.7f), c.W(0.3f), c.H(0.12f), -14f, Paint.Darken(wood, 0.08f), o, ink);
        Plank(c, c.P(0.78f, 0.72f), c.W(0.28f), c.H(0.12f), 18f, wood, o, ink);
        Plank(c, c.P(0.55f, 0.84f), c.W(0.4f), c.H(0.13f), 4f, c.T(Palette.WoodDark), o, ink);

        // The snapped top of the stake, jagged.
        Span<Vector2> snap = stackalloc Vector2[6];
        snap[0] = c.P(0.5f, 0.55f);
        snap[1] = c.P(0.4f, 0.5f);
        snap[2] = c.P(0.45f, 0.32f);
        snap[3] = c.P(0.5f, 0.44f);
        snap[4] = c.P(0.56f, 0.28f);
        snap[5] = c.P(0.6f, 0.5f);
        Paint.PolygonOutlined(snap, Paint.Lighten(wood, 0.1f), o, ink);
    }

    private static void Plank(in DrawContext c, Vector2 at, float halfLength, float halfHeight, float degrees, Color fill, float o, Color ink)
    {
        var a = c.Angle(degrees) * (MathF.PI / 180f);
        var along = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var across = new Vector2(-along.Y, along.X);
        Span<Vector2> quad = stackalloc Vector2[4];
        quad[0] = at - along * halfLength - across * halfHeight;
        quad[1] = at + along * halfLength - across * halfHeight;
        quad[2] = at + along * halfLength + across * halfHeight;
        quad[3] = at - along * halfLength + across * halfHeight;
        Paint.PolygonOutlined(quad, fill, o, ink);
        Paint.Line(at - along * halfLength * 0.7f, at + along * halfLength * 0.7f, MathF.Max(1f, o * 0.4f), Paint.Darken(fill, 0.2f));
    }

    /// <summary>The round badge every element icon sits on.</summary>
    private static void Badge(in DrawContext c, Color rim)
    {
        Paint.CircleOutlined(c.Center, c.S(0.46f), c.T(Palette.Cream), c.Outline, c.Ink, shade: false);
        Paint.Ring(c.Center, c.S(0.38f), c.S(0.46f), c.T(rim));
    }

    private static void DrawFire(in DrawContext c)
    {
        Badge(c, new Color(236, 98, 46, 255));
        Flame(c, 0.5f, 0.5f, 0.22f, 0.3f, new Color(236, 98, 46, 255));
        Flame(c, 0.5f, 0.58f, 0.12f, 0.18f, Palette.Sun);
    }

    /// <summary>A teardrop flame standing on (u, v + h), tip up.</summary>
    private static void Flame(in DrawContext c, float u, float v, float w, float h, Color color)
    {
        Span<Vector2> drop = stackalloc Vector2[7];
        drop[0] = c.P(u, v + h * 0.35f);
        drop[1] = c.P(u, v - h);
        drop[2] = c.P(u + w * 0.6f, v - h * 0.2f);
        drop[3] = c.P(u + w * 0.5f, v + h * 0.6f);
        drop[4] = c.P(u, v + h * 0.85f);
        drop[5] = c.P(u - w * 0.5f, v + h * 0.6f);
        drop[6] = c.P(u - w * 0.6f, v - h * 0.2f);
        Span<Vector2> closed = stackalloc Vector2[8];
        drop.CopyTo(closed);
        closed[7] = drop[1];
        Paint.Polygon(closed, c.T(color));
    }

    private static void DrawIce(in DrawContext c)
    {
        var blue = new Color(120, 196, 240, 255);
        Badge(c, blue);
        var ink = c.T(new Color(60, 120, 180, 255));
        var lw = MathF.Max(2f, c.S(0.07f));
        for (var i = 0; i < 3; i++)
        {
            var a = i * (MathF.PI / 3f) + MathF.PI / 2f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * c.S(0.28f);
            Paint.Line(c.Center - d, c.Center + d, lw, ink);
            for (var s = -1; s <= 1; s += 2)
            {
                var tip = c.Center + d * s * 0.62f;
                var side = new Vector2(-d.Y, d.X) * 0.28f;
                Paint.Line(tip, tip + d * s * 0.3f + side, lw * 0.7f, ink);
                Paint.Line(tip, tip + d * s * 0.3f - side, lw * 0.7f, ink);
            }
        }

        Paint.Circle(c.Center, c.S(0.07f), c.T(blue));
    }

    private static void DrawPoison(in DrawContext c)
    {
        var green = new Color(126, 196, 64, 255);
        Badge(c, green);
        Span<Vector2> drop = stackalloc Vector2[3];
        drop[0] = c.P(0.5f, 0.2f);
        drop[1] = c.P(0.66f, 0.52f);
        drop[2] = c.P(0.34f, 0.52f);
        Paint.Polygon(drop, c.T(green));
        Paint.CircleOutlined(c.P(0.5f, 0.58f), c.S(0.17f), c.T(green), c.Outline * 0.6f, c.Ink);
        Paint.Circle(c.P(0.44f, 0.56f), c.S(0.045f), c.T(Palette.Cream));
        Paint.Circle(c.P(0.57f, 0.64f), c.S(0.03f), c.T(Palette.Cream));
    }

    private static void DrawElectro(in DrawContext c)
    {
        var yellow = new Color(250, 206, 40, 255);
        Badge(c, yellow);
        Span<Vector2> bolt = stackalloc Vector2[6];
        bolt[0] = c.P(0.58f, 0.16f);
        bolt[1] = c.P(0.34f, 0.54f);
        bolt[2] = c.P(0.5f, 0.54f);
        bolt[3] = c.P(0.42f, 0.86f);
        bolt[4] = c.P(0.68f, 0.44f);
        bolt[5] = c.P(0.52f, 0.44f);
        var lw = MathF.Max(2f, c.Outline * 0.8f);
        for (var i = 0; i < bolt.Length; i++)
        {
            Paint.Line(bolt[i], bolt[(i + 1) % bolt.Length], lw, c.Ink);
        }

        // The bolt isn't convex: fill its two convex halves (each a fan round its tip).
        var fill = c.T(yellow);
        Span<Vector2> half = stackalloc Vector2[4];
        half[0] = bolt[0];
        half[1] = bolt[1];
        half[2] = bolt[2];
        half[3] = bolt[5];
        Paint.Polygon(half, fill);
        half[0] = bolt[3];
        half[1] = bolt[4];
        half[2] = bolt[5];
        half[3] = bolt[2];
        Paint.Polygon(half, fill);
    }

    private static void DrawSlow(in DrawContext c)
    {
        var purple = new Color(164, 110, 214, 255);
        Badge(c, purple);

        // A snail shell: a spiral on a round shell.
        var shell = c.P(0.5f, 0.5f);
        Paint.CircleOutlined(shell, c.S(0.24f), c.T(purple), c.Outline * 0.6f, c.Ink);
        var lw = MathF.Max(1.5f, c.Outline * 0.5f);
        var prev = shell;
        for (var i = 1; i <= 24; i++)
        {
            var t = i / 24f;
            var a = t * MathF.PI * 3.2f;
            var p = shell + new Vector2(MathF.Cos(a), MathF.Sin(a)) * c.S(0.2f) * t;
            Paint.Line(prev, p, lw, Paint.Darken(c.T(purple), 0.35f));
            prev = p;
        }
    }

    /// <summary>The farm's red barn: gambrel roof, hay loft with straw poking out, crossed doors and a weathervane.</summary>
    private static void DrawBarn(in DrawContext c)
    {
        var o = c.Outline;
        var ink = c.Ink;
        var red = c.T(Palette.BarnRed);
        var trim = c.T(Palette.Cream);
        Paint.SoftShadow(c.P(0.5f, 0.98f), c.W(0.56f), c.H(0.04f));

        // Weathervane.
        Paint.LineOutlined(c.P(0.5f, 0.02f), c.P(0.5f, 0.14f), c.W(0.02f), c.T(Palette.InkSoft), o * 0.5f, ink);
        Paint.LineOutlined(c.P(0.42f, 0.05f), c.P(0.58f, 0.05f), c.W(0.018f), c.T(Palette.Gold), o * 0.5f, ink);

        // Gambrel roof.
        Span<Vector2> roof = stackalloc Vector2[6];
        roof[0] = c.P(0.5f, 0.12f);
        roof[1] = c.P(0.8f, 0.2f);
        roof[2] = c.P(1.0f, 0.42f);
        roof[3] = c.P(0.0f, 0.42f);
        roof[4] = c.P(0.2f, 0.2f);
        roof[5] = c.P(0.5f, 0.12f);
        Paint.PolygonOutlined(roof.Slice(0, 5), c.T(Palette.Roof), o, ink);
        for (var i = 1; i < 4; i++)
        {
            var v = 0.2f + i * 0.055f;
            Paint.Line(c.P(0.08f + (0.42f - v) * 0.5f, v), c.P(0.92f - (0.42f - v) * 0.5f, v), MathF.Max(1.5f, o * 0.4f), Paint.Darken(c.T(Palette.Roof), 0.2f));
        }

        // Walls with their boards.
        var wall = c.R(0.06f, 0.4f, 0.94f, 0.97f);
        Paint.RoundedBox(wall, 2f, red, o, ink, shade: false);
        for (var i = 1; i < 8; i++)
        {
            var u = 0.06f + i * 0.88f / 8f;
            Paint.Line(c.P(u, 0.41f), c.P(u, 0.96f), MathF.Max(1.5f, o * 0.4f), Paint.Darken(red, 0.18f));
        }

        Paint.Rect(c.R(0.06f, 0.4f, 0.94f, 0.44f), Paint.Darken(red, 0.25f));

        // Hay loft.
        var loft = c.R(0.38f, 0.24f, 0.62f, 0.38f);
        Paint.RoundedBox(loft, 2f, c.T(Palette.Roof), o, ink, shade: false);
        Paint.RoundedRect(c.R(0.4f, 0.31f, 0.6f, 0.38f), 2f, c.T(Palette.Hay));
        var straw = c.T(Palette.Wheat);
        for (var i = 0; i < 5; i++)
        {
            var u = 0.41f + i * 0.045f;
            Paint.Line(c.P(u, 0.32f), c.P(u + (i - 2) * 0.015f, 0.27f), MathF.Max(1.5f, o * 0.45f), straw);
        }

        // Double door with white crosses.
        var t = o * 1.1f;
        for (var side = 0; side < 2; side++)
        {
            var door = c.R(0.26f + side * 0.24f, 0.6f, 0.5f + side * 0.24f, 0.97f);
            Paint.RoundedBox(door, 2f, Paint.Darken(red, 0.1f), o, ink, shade: false);
            Paint.Line(new Vector2(door.X, door.Y), new Vector2(door.X + door.Width, door.Y + door.Height), t, trim);
            Paint.Line(new Vector2(door.X + door.Width, door.Y), new Vector2(door.X, door.Y + door.Height), t, trim);
            Paint.RectLines(door, t, trim);
        }

        // Trim along the eaves and two small windows.
        Paint.Line(c.P(0.04f, 0.42f), c.P(0.2f, 0.2f), t, trim);
        Paint.Line(c.P(0.2f, 0.2f), c.P(0.5f, 0.12f), t, trim);
        Paint.Line(c.P(0.5f, 0.12f), c.P(0.8f, 0.2f), t, trim);
        Paint.Line(c.P(0.8f, 0.2f), c.P(0.96f, 0.42f), t, trim);
        for (var side = 0; side < 2; side++)
        {
            var w = c.R(0.1f + side * 0.68f, 0.5f, 0.22f + side * 0.68f, 0.6f);
            Paint.RoundedBox(w, 2f, c.T(Palette.SkyHorizon), o * 0.8f, ink, shade: false);
            Paint.Line(new Vector2(w.X + w.Width * 0.5f, w.Y), new Vector2(w.X + w.Width * 0.5f, w.Y + w.Height), o * 0.6f, trim);
        }
    }
}
