/*
 * Paints what the skills show on the field, the marks they leave, the animals' bases and the signs
 * in the heads-up display. Register hands the registry one private method per art key. Each method
 * works from the DrawContext it is given and keeps nothing between calls, so movement comes from
 * c.Time alone. Within a method the order of calls is the depth: later shapes cover earlier ones,
 * so shadows and glows go first and highlights last. Bomb is shared by the field and the slot
 * sign, and Sparkle draws the stars of the status sparks.
 */
using System.Numerics;
using Hedgerow.Platform;
using Raylib_cs;

namespace Hedgerow.Desktop.Art;

/// <summary>
/// What the skills put on the field (the bomb with its burning fuse, the lightning bolt, the
/// stomp and the sweep on their tiles with the marks they leave), the glow of a boosted hero,
/// the status dealer's sparks (in the tint's colour), the animals' bases with their "not this
/// run" sign, and the skill slots of the heads-up display with each skill's sign.
/// </summary>
public static class SkillDrawings
{
    private static readonly Color White = new(255, 255, 255, 255);
    private static readonly Color BombBody = new(72, 66, 78, 255);
    /// <summary>
    /// Shared by the glow behind the bomb's spark, the stomp's rim and the lower boost arrow, so a
    /// change here shows in all three.
    /// </summary>
    private static readonly Color Flame = new(246, 120, 44, 255);
    private static readonly Color Bolt = new(252, 226, 80, 255);
    private static readonly Color BoltGlow = new(255, 246, 190, 255);
    private static readonly Color Dust = new(214, 178, 128, 255);
    private static readonly Color Leaf = new(150, 204, 86, 255);
    private static readonly Color Wind = new(236, 246, 232, 255);
    private static readonly Color Potion = new(170, 110, 220, 255);

    /// <summary>
    /// Each entry is a key and a method, with no SpriteLoop given. The movements run at rates that
    /// share no short period (the bomb uses 31 and 9 radians a second), so giving one of them a
    /// loop means fitting its rates to that loop first, or the picture jumps where it repeats.
    /// </summary>
    public static void Register(DrawingRegistry r)
    {
        r.Add(ArtKeys.SkillBomb, DrawBomb);
        r.Add(ArtKeys.SkillLightning, DrawLightning);
        r.Add(ArtKeys.SkillStomp, DrawStomp);
        r.Add(ArtKeys.SkillStompCracks, DrawStompCracks);
        r.Add(ArtKeys.SkillSweep, DrawSweep);
        r.Add(ArtKeys.SkillSweepScratches, DrawSweepScratches);
        r.Add(ArtKeys.SkillBoostAura, DrawBoostAura);
        r.Add(ArtKeys.SkillStatusSparks, DrawStatusSparks);
        r.Add(ArtKeys.SkillAnimalBase, DrawAnimalBase);
        r.Add(ArtKeys.SkillBaseClosed, DrawBaseClosed);
        r.Add(ArtKeys.SkillSlot, DrawSlot);
        r.Add(ArtKeys.SkillIconBomb, DrawIconBomb);
        r.Add(ArtKeys.SkillIconLightning, DrawIconLightning);
        r.Add(ArtKeys.SkillIconStomp, DrawIconStomp);
        r.Add(ArtKeys.SkillIconSweep, DrawIconSweep);
        r.Add(ArtKeys.SkillIconBoost, DrawIconBoost);
        r.Add(ArtKeys.SkillIconStatus, DrawIconStatus);
    }

    // ------------------------------------------------------------ on the field

    /// <summary>A round bomb on the ground, its fuse burning with a flickering spark.</summary>
    private static void DrawBomb(in DrawContext c)
    {
        Paint.SoftShadow(c.P(0.5f, 0.9f), c.W(0.36f), c.H(0.08f));
        Bomb(c, c.P(0.48f, 0.6f), c.S(0.3f), c.Time);
    }

    /// <summary>A bomb body of <paramref name="radius"/> pixels with its cap, fuse and spark.</summary>
    private static void Bomb(in DrawContext c, Vector2 at, float radius, float time)
    {
        // The shape is measured from the radius alone, so it scales as one piece; only the line
        // weights come from the context.
        var o = c.Outline;
        Paint.CircleOutlined(at, radius, c.T(BombBody), o, c.Ink);
        Paint.Circle(at + new Vector2(-radius * 0.38f, -radius * 0.38f), radius * 0.16f, Paint.WithAlpha(c.T(White), 0.55f));
        // The cap spans 0.1 to 0.6 radii right of the centre and 1.12 to 0.78 above it. Its lower
        // corners fall just inside the circle (0.6² + 0.78² is about 0.97), so no gap opens
        // between cap and body.
        var cap = new Rectangle(at.X + radius * 0.1f, at.Y - radius * 1.12f, radius * 0.5f, radius * 0.34f);
        Paint.RoundedBox(cap, radius * 0.08f, c.T(Palette.Stone), o * 0.7f, c.Ink, shade: false);

        var lw = MathF.Max(1.5f, o * 0.7f);
        var fuseStart = new Vector2(cap.X + cap.Width * 0.5f, cap.Y);
        var fuseEnd = fuseStart + new Vector2(radius * 0.45f, -radius * 0.4f);
        Paint.LineOutlined(fuseStart, fuseEnd, lw, c.T(Palette.Hay), o * 0.5f, c.Ink);

        // Swings between 0.5 and 1, about five times a second, and scales the glow and the core
        // together so the spark keeps its proportions.
        var flicker = 0.75f + (0.25f * MathF.Sin(time * 31f));
        Paint.Circle(fuseEnd, radius * 0.34f * flicker, Paint.WithAlpha(c.T(Flame), 0.45f));
        Paint.Circle(fuseEnd, radius * 0.18f * flicker, c.T(Palette.Sun));
        for (var i = 0; i < 4; i++)
        {
            // Four rays a quarter turn apart, all turning at 9 radians a second. Each starts at
            // 0.45 of its length, which leaves the core clear.
            var a = (time * 9f) + (i * MathF.PI * 0.5f);
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius * 0.42f;
            Paint.Line(fuseEnd + (d * 0.45f), fuseEnd + d, MathF.Max(1f, lw * 0.6f), c.T(Palette.Sun));
        }
    }

    /// <summary>A crackling bolt from the top of its box down to its foot, where it flashes on the ground.</summary>
    private static void DrawLightning(in DrawContext c)
    {
        var flicker = 0.8f + (0.2f * MathF.Sin(c.Time * 47f));
        Span<Vector2> points = stackalloc Vector2[9];
        for (var i = 0; i < points.Length; i++)
        {
            // The divisor is the last index, not the count, so the points run from exactly 0 to
            // exactly 1; the cast keeps the division from being whole-numbered.
            var v = i / (float)(points.Length - 1);
            // The two ends stay on the middle line so the bolt leaves the top and strikes the foot
            // at fixed places. Points between alternate sides and tremble by up to 0.06: point 1
            // sits near 0.5 - 0.2 = 0.3 and point 2 near 0.7. Adding i to the phase keeps them
            // from trembling in step.
            var swing = i == 0 || i == points.Length - 1 ? 0f : ((i % 2 == 0 ? 1f : -1f) * 0.2f) + (0.06f * MathF.Sin((c.Time * 23f) + i));
            points[i] = c.P(0.5f + swing, v);
        }

        var width = c.W(0.16f);
        // Halo, outlined bolt and white core each get a full pass over the segments. In a single
        // pass, the outline of one segment would cut across the core of the segment before it at
        // every bend.
        for (var i = 0; i < points.Length - 1; i++)
        {
            Paint.Line(points[i], points[i + 1], width * 2.6f, Paint.WithAlpha(c.T(BoltGlow), 0.28f * flicker));
        }

        for (var i = 0; i < points.Length - 1; i++)
        {
            Paint.LineOutlined(points[i], points[i + 1], width, c.T(Bolt), c.Outline, c.Ink);
        }

        for (var i = 0; i < points.Length - 1; i++)
        {
            Paint.Line(points[i], points[i + 1], width * 0.4f, c.T(White));
        }

        // The flash where it strikes.
        var foot = points[^1];
        Paint.Ellipse(foot, c.W(0.55f) * flicker, c.W(0.22f) * flicker, 0f, Paint.WithAlpha(c.T(BoltGlow), 0.55f));
        for (var i = 0; i < 6; i++)
        {
            // Runs from half a turn to a full turn, where the sine is zero or negative. As y grows
            // downwards, the six rays fan over the upper half only, from flat left (i = 0) to flat
            // right (i = 5), flattened to 0.6 of their height.
            var a = MathF.PI * (1f + (i / 5f));
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a) * 0.6f) * c.W(0.48f);
            Paint.Line(foot + (d * 0.4f), foot + d, MathF.Max(1.5f, width * 0.35f), c.T(Bolt));
        }
    }

    /// <summary>A stamping footprint in a ring of dust, glowing at its rim while its fuse runs.</summary>
    private static void DrawStomp(in DrawContext c)
    {
        var o = c.Outline;
        var at = c.P(0.5f, 0.62f);
        // Moves between 0 and 1 roughly twice a second, which takes the rim's opacity from 0.25 to
        // 0.45. The rim ellipse is wider than the dust laid over it, so only its edge is seen.
        var glow = 0.5f + (0.5f * MathF.Sin(c.Time * 12f));
        Paint.Ellipse(at, c.W(0.5f), c.H(0.3f), 0f, Paint.WithAlpha(c.T(Flame), 0.25f + (0.2f * glow)));
        Paint.EllipseOutlined(at, c.W(0.42f), c.H(0.24f), 0f, c.T(Dust), o, c.Ink, shade: false);
        Paint.Ellipse(at, c.W(0.32f), c.H(0.17f), 0f, Paint.Darken(c.T(Dust), 0.2f));

        // The footprint: a broad sole and four toes.
        var sole = at + new Vector2(0f, c.H(0.02f));
        Paint.Ellipse(sole, c.W(0.14f), c.H(0.1f), 0f, c.T(Palette.SoilDark));
        for (var i = 0; i < 4; i++)
        {
            // Toes sit at -0.15, -0.05, 0.05 and 0.15 from the middle of the sole, with the inner
            // two 0.03 higher to give the row its arch.
            var x = -0.15f + (i * 0.1f);
            Paint.Circle(sole + new Vector2(c.W(x), -c.H(0.12f + (i is 1 or 2 ? 0.03f : 0f))), c.S(0.045f), c.T(Palette.SoilDark));
        }

        // Dust kicked up round it.
        for (var i = 0; i < 5; i++)
        {
            var u = 0.16f + (i * 0.17f);
            var rise = (c.Time * 1.4f) + (i * 0.37f);
            // The fraction of rise is the puff's age, from 0 to just under 1. At time 1, puff 2
            // has rise 1.4 + 0.74 = 2.14, so its age is 0.14. The puff climbs, shrinks to half and
            // fades to nothing as it ages, so its jump back to the start is not seen.
            var t = rise - MathF.Floor(rise);
            Paint.Circle(c.P(u, 0.5f - (t * 0.35f)), c.S(0.07f) * (1f - (t * 0.5f)), Paint.WithAlpha(c.T(Dust), 0.7f * (1f - t)));
        }
    }

    /// <summary>Cracks in the ground where a stomp landed.</summary>
    private static void DrawStompCracks(in DrawContext c)
    {
        var at = c.P(0.5f, 0.55f);
        var lw = MathF.Max(1.5f, c.Outline * 0.9f);
        var crack = Paint.WithAlpha(c.T(Palette.InkSoft), 0.7f);
        Paint.Ellipse(at, c.W(0.2f), c.H(0.1f), 0f, Paint.WithAlpha(c.T(Palette.SoilDark), 0.5f));
        for (var i = 0; i < 6; i++)
        {
            // Six cracks 60 degrees apart; the 0.3 radian offset keeps any of them from lying flat
            // along the tile.
            var a = (i * MathF.PI / 3f) + 0.3f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a) * 0.55f);
            // The middle point is pushed sideways off the straight path, which puts a kink in each
            // crack. Lengths on both axes use c.W, so the 0.55 flattening in dir alone sets how
            // low the pattern lies.
            var mid = at + (dir * c.W(0.2f)) + new Vector2(dir.Y, -dir.X) * c.W(0.04f);
            var end = at + (dir * c.W(0.4f));
            Paint.Line(at, mid, lw, crack);
            Paint.Line(mid, end, lw * 0.7f, crack);
        }
    }

    /// <summary>A gust sweeping through: three curved strokes of wind with leaves tumbling in it.</summary>
    private static void DrawSweep(in DrawContext c)
    {
        var o = c.Outline;
        var spin = c.Time * 10f;
        for (var s = 0; s < 3; s++)
        {
            var v = 0.3f + (s * 0.2f);
            var prev = c.P(0.08f, v);
            for (var i = 1; i <= 8; i++)
            {
                var t = i / 8f;
                // Each stroke is a half sine arc, lifted by 0.14 at its middle: the top one starts
                // at 0.3 and peaks at 0.16. It is built from eight straight pieces, each thinner
                // than the last, down to half width at the end.
                var p = c.P(0.08f + (t * 0.84f), v - (0.14f * MathF.Sin(t * MathF.PI)));
                Paint.LineOutlined(prev, p, c.H(0.05f) * (1f - (t * 0.5f)), c.T(Wind), o * 0.6f, c.Ink);
                prev = p;
            }
        }

        for (var i = 0; i < 4; i++)
        {
            var u = 0.2f + (i * 0.2f);
            // Only the leaves move; the strokes stand still. The 1.7 step in phase makes
            // neighbours bob apart, and the two rows at 0.42 and 0.64 never meet by bobbing, since
            // it adds at most 0.08 either way.
            var bob = 0.08f * MathF.Sin(spin + (i * 1.7f));
            Paint.EllipseOutlined(c.P(u, 0.42f + (i % 2 * 0.22f) + bob), c.S(0.08f), c.S(0.04f), (spin * 30f) + (i * 70f), c.T(Leaf), o * 0.5f, c.Ink, shade: false);
        }
    }

    /// <summary>Three claw scratches left across the tile.</summary>
    private static void DrawSweepScratches(in DrawContext c)
    {
        var lw = MathF.Max(1.5f, c.Outline * 1.1f);
        var mark = Paint.WithAlpha(c.T(Palette.InkSoft), 0.55f);
        for (var i = 0; i < 3; i++)
        {
            var u = 0.3f + (i * 0.18f);
            Paint.Line(c.P(u - 0.08f, 0.3f), c.P(u + 0.08f, 0.75f), lw, mark);
        }
    }

    /// <summary>A golden glow round the boosted hero with speed chevrons rising through it.</summary>
    private static void DrawBoostAura(in DrawContext c)
    {
        var at = c.P(0.5f, 0.55f);
        // Stays between 0.8 and 1, so the glow and the ring never grow past the sizes given below.
        var pulse = 0.9f + (0.1f * MathF.Sin(c.Time * 9f));
        Paint.Ellipse(at, c.W(0.5f) * pulse, c.H(0.48f) * pulse, 0f, Paint.WithAlpha(c.T(Palette.Sun), 0.18f));
        Paint.Ring(at, c.S(0.4f) * pulse, c.S(0.45f) * pulse, Paint.WithAlpha(c.T(Palette.Gold), 0.6f));
        var lw = MathF.Max(2f, c.Outline);
        for (var i = 0; i < 3; i++)
        {
            var rise = (c.Time * 1.6f) + (i / 3f);
            var t = rise - MathF.Floor(rise);
            // Three chevrons at 0.2, 0.5 and 0.8 climb from 0.85 to 0.15, a third of a cycle
            // apart, each taking 0.625 seconds.
            var tip = c.P(i == 1 ? 0.5f : (i == 0 ? 0.2f : 0.8f), 0.85f - (t * 0.7f));
            // Zero at both ends of the climb and full in the middle, so a chevron is invisible
            // when it jumps back down. The arms run downwards from the tip, which makes it point
            // up.
            var alpha = MathF.Sin(t * MathF.PI);
            var arm = new Vector2(c.W(0.08f), c.H(0.07f));
            Paint.Line(tip, tip + arm, lw, Paint.WithAlpha(c.T(Palette.Gold), alpha));
            Paint.Line(tip, tip + new Vector2(-arm.X, arm.Y), lw, Paint.WithAlpha(c.T(Palette.Gold), alpha));
        }
    }

    /// <summary>Four sparkles circling in the tint's colour (the status dealt last).</summary>
    private static void DrawStatusSparks(in DrawContext c)
    {
        var at = c.P(0.5f, 0.45f);
        Paint.Circle(at, c.S(0.34f), Paint.WithAlpha(c.T(White), 0.16f));
        for (var i = 0; i < 4; i++)
        {
            var a = (c.Time * 2.4f) + (i * MathF.PI * 0.5f);
            // The path is a flattened ellipse, so the sparkles seem to circle round the figure and
            // not on a flat dial.
            var p = at + new Vector2(MathF.Cos(a) * c.W(0.38f), MathF.Sin(a) * c.H(0.22f));
            Sparkle(c, p, c.S(0.09f + (0.03f * MathF.Sin((c.Time * 7f) + i))));
        }
    }

    /// <summary>A four-pointed sparkle in the tint's colour with a white heart.</summary>
    private static void Sparkle(in DrawContext c, Vector2 at, float size)
    {
        Span<Vector2> star = stackalloc Vector2[8];
        for (var i = 0; i < star.Length; i++)
        {
            var a = i * MathF.PI / 4f;
            // Even corners are the long points, odd ones the waist at 0.35 of the size, which
            // gives four points from eight corners.
            var r = i % 2 == 0 ? size : size * 0.35f;
            star[i] = at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }

        // A star is not convex, so it is filled as a fan of triangles round its own centre: the
        // hub, the eight corners, then the first corner again. Without that repeat the wedge
        // between the last corner and the first would stay open.
        Span<Vector2> fan = stackalloc Vector2[10];
        fan[0] = at;
        for (var i = 0; i < 8; i++)
        {
            fan[i + 1] = star[i];
        }

        fan[9] = star[0];
        Paint.Polygon(fan, c.T(White));
        // Built from plain white with only the tint's alpha, so the heart keeps its colour under
        // any tint yet fades along with the rest.
        Paint.Circle(at, size * 0.3f, new Color((byte)255, (byte)255, (byte)255, c.Tint.A));
    }

    /// <summary>A round nest of straw where an animal stands.</summary>
    private static void DrawAnimalBase(in DrawContext c)
    {
        var o = c.Outline;
        var at = c.P(0.5f, 0.5f);
        Paint.EllipseOutlined(at, c.W(0.46f), c.H(0.4f), 0f, c.T(Palette.Hay), o, c.Ink);
        // Set slightly above the middle, which leaves more of the front rim showing and makes the
        // darker patch read as a hollow.
        Paint.Ellipse(at + new Vector2(0f, -c.H(0.06f)), c.W(0.3f), c.H(0.2f), 0f, Paint.Darken(c.T(Palette.Hay), 0.18f));
        var lw = MathF.Max(1f, o * 0.5f);
        var straw = Paint.Darken(c.T(Palette.Hay), 0.3f);
        for (var i = 0; i < 7; i++)
        {
            var u = 0.12f + (i * 0.125f);
            Paint.Line(c.P(u, 0.62f), c.P(u + 0.06f, 0.8f), lw, straw);
        }
    }

    /// <summary>A little sign with a red cross: this animal will not come in this run.</summary>
    private static void DrawBaseClosed(in DrawContext c)
    {
        var o = c.Outline;
        // The post goes before the board so that the board is painted over it.
        Paint.Stake(c, 0.44f, 0.56f, 0.5f, 0.55f, 1f, 0.03f, c.T(Palette.WoodDark), o);
        var board = c.R(0.1f, 0.05f, 0.9f, 0.62f);
        Paint.RoundedBox(board, board.Height * 0.2f, c.T(Palette.Cream), o, c.Ink);
        var lw = MathF.Max(2f, c.W(0.11f));
        Paint.LineOutlined(c.P(0.3f, 0.16f), c.P(0.7f, 0.5f), lw, c.T(Palette.BarnRed), o * 0.5f, c.Ink);
        Paint.LineOutlined(c.P(0.7f, 0.16f), c.P(0.3f, 0.5f), lw, c.T(Palette.BarnRed), o * 0.5f, c.Ink);
    }

    // ------------------------------------------------------------ the heads-up display

    /// <summary>A round cream badge on a wooden rim, for a skill's sign.</summary>
    private static void DrawSlot(in DrawContext c)
    {
        var o = c.Outline;
        // Half the shorter side less one outline width, so the badge stays round in a box that is
        // not square. A 100 by 80 box with an outline of 2 gives 38.
        var r = MathF.Min(c.Width, c.Height) * 0.5f - o;
        // The tint's alpha is multiplied in by hand so the shadow fades with the badge: at alpha
        // 255 it has an opacity of 0.3, at 51 only 0.06.
        Paint.Circle(c.Center + new Vector2(0f, o), r + o, Paint.WithAlpha(Palette.Shadow, 0.3f * c.Tint.A / 255f));
        Paint.CircleOutlined(c.Center, r, c.T(Palette.PanelEdge), o, c.Ink, shade: false);
        Paint.CircleOutlined(c.Center, r * 0.82f, c.T(Palette.Panel), 0f, c.Ink);
    }

    private static void DrawIconBomb(in DrawContext c) => Bomb(c, c.P(0.46f, 0.6f), c.S(0.3f), c.Time);

    private static void DrawIconLightning(in DrawContext c)
    {
        Span<Vector2> bolt = stackalloc Vector2[6];
        // The corners go round the edge in order, because the loop below joins each to the next
        // and the modulo joins the last back to the first.
        bolt[0] = c.P(0.62f, 0.04f);
        bolt[1] = c.P(0.24f, 0.56f);
        bolt[2] = c.P(0.48f, 0.56f);
        bolt[3] = c.P(0.36f, 0.96f);
        bolt[4] = c.P(0.78f, 0.4f);
        bolt[5] = c.P(0.54f, 0.4f);
        var lw = c.Outline * 1.6f;
        for (var i = 0; i < bolt.Length; i++)
        {
            // The ink is centred on the edge and drawn before the fill, so the fill hides its
            // inner half and about 0.8 of an outline width is left showing.
            Paint.Line(bolt[i], bolt[(i + 1) % bolt.Length], lw, c.Ink);
        }

        // Not convex: fill its two convex halves.
        Span<Vector2> half = stackalloc Vector2[4];
        // The cut runs between the two inner corners, 2 and 5. Both halves include that edge, so
        // they meet without a gap, and both list their corners in the same turning direction.
        // Moving a corner means checking that each half is still convex.
        half[0] = bolt[0];
        half[1] = bolt[1];
        half[2] = bolt[2];
        half[3] = bolt[5];
        Paint.Polygon(half, c.T(Bolt));
        half[0] = bolt[3];
        half[1] = bolt[4];
        half[2] = bolt[5];
        half[3] = bolt[2];
        Paint.Polygon(half, c.T(Bolt));
    }

    private static void DrawIconStomp(in DrawContext c)
    {
        var o = c.Outline;
        var sole = c.P(0.5f, 0.64f);
        Paint.EllipseOutlined(sole, c.W(0.3f), c.H(0.24f), 0f, c.T(Palette.BoarBrown), o, c.Ink);
        for (var i = 0; i < 4; i++)
        {
            // The same foot as on the field, but with toes spread wider (-0.27 to 0.27) and
            // outlined, to stay readable at the size of a sign.
            var x = -0.27f + (i * 0.18f);
            var up = i is 1 or 2 ? 0.34f : 0.28f;
            Paint.CircleOutlined(sole + new Vector2(c.W(x), -c.H(up)), c.S(0.09f), c.T(Palette.BoarBrown), o, c.Ink);
        }
    }

    private static void DrawIconSweep(in DrawContext c)
    {
        var o = c.Outline;
        for (var i = 0; i < 3; i++)
        {
            var u = 0.28f + (i * 0.2f);
            // These lean the other way from the scratches on the tile: the top end is 0.1 to the
            // right and the bottom end 0.1 to the left.
            Paint.LineOutlined(c.P(u + 0.1f, 0.12f), c.P(u - 0.1f, 0.88f), c.W(0.1f), c.T(Palette.Cream), o, c.Ink);
        }
    }

    private static void DrawIconBoost(in DrawContext c)
    {
        var o = c.Outline;
        Span<Vector2> arrow = stackalloc Vector2[3];
        for (var i = 0; i < 2; i++)
        {
            // The arrows cover 0.1 to 0.5 and 0.46 to 0.86. The second is painted later, so it
            // overlaps the base of the first by 0.04 and the two read as a stack.
            var v = 0.1f + (i * 0.36f);
            arrow[0] = c.P(0.5f, v);
            arrow[1] = c.P(0.88f, v + 0.4f);
            arrow[2] = c.P(0.12f, v + 0.4f);
            Paint.PolygonOutlined(arrow, c.T(i == 0 ? Palette.Gold : Flame), o, c.Ink);
        }
    }

    /// <summary>A round flask of bubbling potion.</summary>
    private static void DrawIconStatus(in DrawContext c)
    {
        var o = c.Outline;
        var neck = c.R(0.4f, 0.08f, 0.6f, 0.4f);
        Paint.RoundedBox(neck, neck.Width * 0.2f, c.T(Palette.Cream), o, c.Ink, shade: false);
        var flask = c.P(0.5f, 0.64f);
        // Painted after the neck, so the round body covers the neck's lower end and the two look
        // like one vessel.
        Paint.CircleOutlined(flask, c.S(0.32f), c.T(Potion), o, c.Ink);
        Paint.Circle(flask + new Vector2(-c.S(0.1f), -c.S(0.08f)), c.S(0.07f), Paint.WithAlpha(c.T(White), 0.7f));
        // The bubble's age, from 0 to 1 every 1.25 seconds. It reaches full transparency at the
        // top of its climb, which hides the restart.
        var rise = (c.Time * 0.8f) - MathF.Floor(c.Time * 0.8f);
        Paint.Circle(c.P(0.56f, 0.3f - (rise * 0.22f)), c.S(0.05f), Paint.WithAlpha(c.T(Potion), 1f - rise));
    }
}
