using System.Numerics;
using Hedgerow.Battlefield;
using Raylib_cs;
using Hedgerow.Platform;

namespace Hedgerow.Desktop.Art;

/// <summary>
/// The props round the field (an apple tree, a bush, a square hay bale, a fence
/// length) and the two on-screen arrow buttons. Trees and bushes are drawn from
/// their foot up, so a sway about the foot looks like wind.
/// </summary>
public static class BattlefieldSceneryDrawings
{
    private static readonly Color White = new(255, 255, 255, 255);

    public static void Register(DrawingRegistry r)
    {
        r.Add(ArtKeys.Tree, DrawTree, DrawingKind.Still);
        r.Add(ArtKeys.Bush, DrawBush, DrawingKind.Still);
        r.Add(ArtKeys.HayBale, DrawHayBale, DrawingKind.Still);
        r.Add(ArtKeys.Fence, DrawFence, DrawingKind.Still);
        r.Add(ArtKeys.TouchUp, DrawArrowUp, DrawingKind.Still);
        r.Add(ArtKeys.TouchDown, DrawArrowDown, DrawingKind.Still);
    }

    /// <summary>A round apple tree: a tapering trunk under a canopy of leafy lobes.</summary>
    private static void DrawTree(in DrawContext c)
    {
        var o = c.Outline;
        var ink = c.Ink;
        Paint.SoftShadow(c.P(0.5f, 0.96f), c.W(0.36f), c.H(0.04f));
        Span<Vector2> trunk = stackalloc Vector2[4];
        trunk[0] = c.P(0.44f, 0.5f);
        trunk[1] = c.P(0.56f, 0.5f);
        trunk[2] = c.P(0.6f, 0.96f);
        trunk[3] = c.P(0.4f, 0.96f);
        Paint.PolygonOutlined(trunk, c.T(Palette.WoodDark), o, ink);
        Paint.LineOutlined(c.P(0.52f, 0.66f), c.P(0.68f, 0.52f), c.W(0.05f), c.T(Palette.WoodDark), o * 0.8f, ink);

        var leaf = c.T(Palette.Hedge);
        var light = c.T(Palette.Grass);
        Span<Vector3> lobes = stackalloc Vector3[5];
        lobes[0] = new Vector3(0.5f, 0.3f, 0.3f);
        lobes[1] = new Vector3(0.28f, 0.4f, 0.22f);
        lobes[2] = new Vector3(0.72f, 0.4f, 0.22f);
        lobes[3] = new Vector3(0.36f, 0.2f, 0.2f);
        lobes[4] = new Vector3(0.64f, 0.2f, 0.2f);
        for (var pass = 0; pass < 2; pass++)
        {
            foreach (var l in lobes)
            {
                var at = c.P(l.X, l.Y);
                var rad = c.W(l.Z);
                if (pass == 0)
                {
                    Paint.Circle(at, rad + o, ink);
                }
                else
                {
                    Paint.Circle(at, rad, leaf);
                    Paint.Circle(at + new Vector2(-rad * 0.2f, -rad * 0.25f), rad * 0.6f, light);
                }
            }
        }

        for (var i = 0; i < 4; i++)
        {
            var p = c.P(0.3f + BattlefieldDrawings.Hash(i + 7) * 0.4f, 0.2f + BattlefieldDrawings.Hash(i + 17) * 0.25f);
            Paint.CircleOutlined(p, c.W(0.04f), c.T(Palette.Health), o * 0.5f, ink, shade: false);
        }
    }

    /// <summary>A low, round bush of three clumps with a few pink flowers.</summary>
    private static void DrawBush(in DrawContext c)
    {
        var o = c.Outline;
        var ink = c.Ink;
        Paint.SoftShadow(c.P(0.5f, 0.94f), c.W(0.44f), c.H(0.08f));
        var leaf = c.T(Palette.Hedge);
        Span<Vector3> clumps = stackalloc Vector3[3];
        clumps[0] = new Vector3(0.3f, 0.62f, 0.26f);
        clumps[1] = new Vector3(0.7f, 0.62f, 0.26f);
        clumps[2] = new Vector3(0.5f, 0.46f, 0.3f);
        for (var pass = 0; pass < 2; pass++)
        {
            foreach (var k in clumps)
            {
                var at = c.P(k.X, k.Y);
                var rx = c.W(k.Z);
                var ry = c.H(k.Z * 1.15f);
                if (pass == 0)
                {
                    Paint.Ellipse(at, rx + o, ry + o, 0f, ink);
                }
                else
                {
                    Paint.EllipseOutlined(at, rx, ry, 0f, leaf, 0f, ink);
                }
            }
        }

        for (var i = 0; i < 3; i++)
        {
            Paint.CircleOutlined(c.P(0.3f + i * 0.2f, 0.42f + (i % 2) * 0.2f), c.W(0.035f), c.T(Palette.Flower), o * 0.5f, ink, shade: false);
        }
    }

    /// <summary>A square bale of hay tied with two strings.</summary>
    private static void DrawHayBale(in DrawContext c)
    {
        var o = c.Outline;
        var ink = c.Ink;
        var hay = c.T(Palette.Hay);
        Paint.SoftShadow(c.P(0.5f, 0.95f), c.W(0.5f), c.H(0.07f));
        Paint.RoundedBox(c.R(0.06f, 0.18f, 0.94f, 0.94f), c.H(0.08f), hay, o, ink);
        var stalk = Paint.Darken(hay, 0.22f);
        var lw = MathF.Max(1.5f, o * 0.45f);
        for (var i = 0; i < 6; i++)
        {
            var v = 0.3f + i * 0.11f;
            Paint.Line(c.P(0.12f, v), c.P(0.88f, v + 0.02f), lw, stalk);
        }

        var twine = c.T(Palette.WoodDark);
        Paint.Line(c.P(0.32f, 0.18f), c.P(0.32f, 0.94f), o * 0.9f, twine);
        Paint.Line(c.P(0.68f, 0.18f), c.P(0.68f, 0.94f), o * 0.9f, twine);
        for (var i = 0; i < 5; i++)
        {
            var u = 0.12f + i * 0.19f;
            Paint.Line(c.P(u, 0.2f), c.P(u + 0.03f, 0.1f), lw, hay);
        }
    }

    /// <summary>
    /// One length of post-and-rail fence: two rails across the whole length and a post on
    /// each end, centred on the box's edge, so lengths in a row share their posts.
    /// </summary>
    private static void DrawFence(in DrawContext c)
    {
        var o = c.Outline;
        var ink = c.Ink;
        var wood = c.T(Palette.Wood);
        for (var i = 0; i < 2; i++)
        {
            var rail = c.R(0f, 0.3f + i * 0.3f, 1f, 0.42f + i * 0.3f);
            Paint.Rect(Paint.Grow(rail, o * 0.8f), ink);
            Paint.Rect(rail, Paint.Darken(wood, 0.05f));
            Paint.Rect(new Rectangle(rail.X, rail.Y, rail.Width, rail.Height * 0.35f), Paint.Lighten(wood, 0.12f));
        }

        Span<Vector2> post = stackalloc Vector2[5];
        for (var end = 0; end < 2; end++)
        {
            var u = end;
            Paint.SoftShadow(c.P(u, 0.97f), c.W(0.07f), c.H(0.05f));
            post[0] = c.P(u, 0.02f);
            post[1] = c.P(u + 0.06f, 0.12f);
            post[2] = c.P(u + 0.06f, 0.98f);
            post[3] = c.P(u - 0.06f, 0.98f);
            post[4] = c.P(u - 0.06f, 0.12f);
            Paint.PolygonOutlined(post, wood, o, ink);
            Paint.Rect(c.R(u - 0.045f, 0.14f, u - 0.025f, 0.96f), Paint.Lighten(wood, 0.15f));
        }
    }

    private static void DrawArrowUp(in DrawContext c) => Arrow(c, up: true);

    private static void DrawArrowDown(in DrawContext c) => Arrow(c, up: false);

    /// <summary>
    /// A round on-screen button that stands out from the grass: an orange face in a cream
    /// rim with the ink outline, on a shadow, and a chunky white arrow. Its tint shows the
    /// press.
    /// </summary>
    private static void Arrow(in DrawContext c, bool up)
    {
        var o = c.Outline;
        var r = c.S(0.46f) - o;
        var alpha = c.Tint.A / 255f;
        Paint.Circle(c.Center + new Vector2(0f, o * 2f), r + o, Paint.WithAlpha(Palette.Shadow, 0.35f * alpha));
        Paint.Circle(c.Center, r + o, c.Ink);
        Paint.Circle(c.Center, r, c.T(Palette.Cream));
        Paint.CircleOutlined(c.Center, r * 0.82f, c.T(Palette.ButtonOrange), o * 0.6f, Paint.WithAlpha(Paint.Darken(Palette.ButtonOrange, 0.45f), alpha));
        var s = up ? -1f : 1f;
        Span<Vector2> head = stackalloc Vector2[3];
        head[0] = c.Center + new Vector2(0f, s * r * 0.58f);
        head[1] = c.Center + new Vector2(r * 0.46f, s * r * 0.02f);
        head[2] = c.Center + new Vector2(-r * 0.46f, s * r * 0.02f);
        Paint.PolygonOutlined(head, c.T(White), o * 0.8f, c.Ink);
        var shaft = new Rectangle(c.Center.X - r * 0.17f, up ? c.Center.Y : c.Center.Y - r * 0.5f, r * 0.34f, r * 0.5f);
        Paint.RoundedBox(shaft, r * 0.06f, c.T(White), o * 0.8f, c.Ink, shade: false);
        Paint.Polygon(head, c.T(White));
    }
}
