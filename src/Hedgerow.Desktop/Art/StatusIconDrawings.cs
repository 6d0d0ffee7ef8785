/*
 * Paints the round badges that show an enemy's status. Register ties each status key to one method
 * and tells the registry whether its picture moves. Each of those methods calls Coin first, which
 * paints the background and returns the radius from which the sign's parts are measured, then
 * takes its line weight from Edge and lays the sign on top. Signs made of several overlapping
 * pieces put down their ink before their light fill, so no outline runs through the middle of a
 * shape.
 */
using System.Numerics;
using Hedgerow.Platform;
using Color = Raylib_cs.Color;

namespace Hedgerow.Desktop.Art;

/// <summary>
/// The status badges over an enemy: a round coin in the status's colour with a light,
/// ink-outlined sign on it, so each reads by its shape even without its colour: a
/// snowflake (frozen), a flame (burning), a skull (poisoned), a bolt (electrocuted), a
/// snail (slowed) and circling stars (stunned). The flame flickers and the stars turn,
/// over one second.
/// </summary>
public static class StatusIconDrawings
{
    /// <summary>Seconds of the badges' loop, and the frames a cache needs to show it.</summary>
    public static readonly SpriteLoop Loop = new(8, 1f);

    /// <summary>
    /// Only Burning and Stunned read c.Time, and only they get Loop. A still badge is described as
    /// a single frame at time 0, so one that starts to use the time must change its entry here as
    /// well.
    /// </summary>
    public static void Register(DrawingRegistry r)
    {
        r.Add(ArtKeys.StatusFrozen, Frozen, SpriteLoop.Still);
        r.Add(ArtKeys.StatusBurning, Burning, Loop);
        r.Add(ArtKeys.StatusPoisoned, Poisoned, SpriteLoop.Still);
        r.Add(ArtKeys.StatusElectrocuted, Electrocuted, SpriteLoop.Still);
        r.Add(ArtKeys.StatusSlowed, Slowed, SpriteLoop.Still);
        r.Add(ArtKeys.StatusStunned, Stunned, Loop);
    }

    /// <summary>The badge's coin; returns its radius.</summary>
    private static float Coin(in DrawContext c, Color color)
    {
        // The colour comes in untinted, since the tint is applied here; callers darken the palette
        // colour first so that the light sign stands out.
        var r = c.S(0.42f);
        Paint.CircleOutlined(c.P(0.5f, 0.5f), r, c.T(color), c.Outline, c.Ink);
        return r;
    }

    /// <summary>The sign's outline weight: thinner than a figure's so the sign stays open.</summary>
    private static float Edge(in DrawContext c) => MathF.Max(1.5f, c.Outline * 0.7f);

    private static void Frozen(in DrawContext c)
    {
        var r = Coin(in c, Paint.Darken(Palette.Frost, 0.2f));
        var centre = c.P(0.5f, 0.5f);
        var o = Edge(in c);
        var w = r * 0.16f;
        var ice = c.T(Palette.DaisyPetal);

        // Three bars crossing make six arms, each with a little V near its tip.
        for (var pass = 0; pass < 2; pass++)
        {
            // The whole flake is drawn in ink, then again in ice. Doing both arm by arm would let
            // the ink of a later arm cross the ice of an earlier one at the centre.
            var color = pass == 0 ? c.Ink : ice;
            var thick = pass == 0 ? w + o * 2f : w;
            for (var i = 0; i < 6; i++)
            {
                // Starts straight up and steps by 60 degrees.
                var a = i * MathF.PI / 3f - MathF.PI / 2f;
                var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
                var side = new Vector2(-dir.Y, dir.X);
                var tip = centre + dir * r * 0.72f;
                var fork = centre + dir * r * 0.46f;
                Paint.Line(centre, tip, thick, color);
                // Each leg goes 0.2 of the radius outwards and as much sideways, so it leaves the
                // arm at 45 degrees and ends at 0.66, just short of the tip at 0.72.
                Paint.Line(fork, fork + (dir - side) * r * 0.2f, thick * 0.85f, color);
                Paint.Line(fork, fork + (dir + side) * r * 0.2f, thick * 0.85f, color);
            }
        }
    }

    private static void Burning(in DrawContext c)
    {
        var r = Coin(in c, Paint.Darken(Palette.Flame, 0.1f));
        var o = Edge(in c);
        // One full sine wave a second, matching Loop, so the last cached frame leads back into the
        // first.
        var flicker = MathF.Sin(c.Time * MathF.PI * 2f);
        Flame(in c, r * 1.05f, 0.7f, flicker * 0.05f, c.T(Palette.Cream), o);
        // The inner flame sways against the outer one, and its outline of 0 makes Flame skip the
        // ink.
        Flame(in c, r * 0.55f, 0.66f, -flicker * 0.04f, c.T(Palette.Sun), 0f);
    }

    /// <summary>A flame on the coin's lower part: a round belly and three tongues, the middle one swaying by <paramref name="sway"/>.</summary>
    private static void Flame(in DrawContext c, float size, float baseV, float sway, Color fill, float o)
    {
        var b = c.P(0.5f, baseV);
        Span<Vector2> flame = stackalloc Vector2[14];
        // The hub of the fan, inside the flame. Points 1 to 7 are the belly, 8 to 12 the tongues
        // and the notches between them, and 13 repeats point 1 to close the shape.
        flame[0] = b + new Vector2(0f, -size * 0.3f);
        for (var i = 0; i < 7; i++)
        {
            // The round belly, from the right side under and round to the left.
            var a = -0.25f + i * ((MathF.PI + 0.5f) / 6f);
            flame[i + 1] = b + new Vector2(MathF.Cos(a) * size * 0.44f, MathF.Sin(a) * size * 0.3f - size * 0.1f);
        }

        // A positive sway moves all three tips to the right while the notches stay put. At 0.05
        // the left tip goes from -0.42 to -0.37 sizes, the middle from 0 to 0.11 and the right
        // from 0.4 to 0.45.
        flame[8] = b + new Vector2(-size * (0.42f - sway), -size * 0.78f);
        flame[9] = b + new Vector2(-size * 0.14f, -size * 0.5f);
        flame[10] = b + new Vector2(sway * size * 2.2f, -size * 1.12f);
        flame[11] = b + new Vector2(size * 0.16f, -size * 0.55f);
        flame[12] = b + new Vector2(size * (0.4f + sway), -size * 0.72f);
        flame[13] = flame[1];
        if (o > 0f)
        {
            // Starts at 1 to leave out the hub, which is not on the edge. The lines are twice the
            // outline's weight because the fill covers their inner half.
            for (var i = 1; i < flame.Length - 1; i++)
            {
                Paint.Line(flame[i], flame[i + 1], o * 2f, c.Ink);
            }

            Paint.Polygon(flame, c.Ink);
        }

        Paint.Polygon(flame, fill);
    }

    private static void Poisoned(in DrawContext c)
    {
        var r = Coin(in c, Paint.Darken(Palette.Venom, 0.15f));
        var o = Edge(in c);
        var bone = c.T(Palette.Cream);
        var ink = c.Ink;
        var skull = c.P(0.5f, 0.45f);
        var jaw = c.P(0.5f, 0.62f);
        Paint.EllipseOutlined(jaw, r * 0.3f, r * 0.2f, 0f, bone, o, ink, shade: false);
        Paint.EllipseOutlined(skull, r * 0.48f, r * 0.42f, 0f, bone, o, ink, shade: false);
        // A patch of bone without an outline, which wipes out the skull's lower edge where it
        // crosses the jaw. It has to come before the nose and teeth, as it would cover parts of
        // them.
        Paint.Ellipse(jaw + new Vector2(0f, -r * 0.04f), r * 0.28f, r * 0.14f, 0f, bone);
        Paint.Ellipse(skull + new Vector2(-r * 0.19f, r * 0.04f), r * 0.13f, r * 0.15f, 0f, ink);
        Paint.Ellipse(skull + new Vector2(r * 0.19f, r * 0.04f), r * 0.13f, r * 0.15f, 0f, ink);
        Span<Vector2> nose = stackalloc Vector2[3];
        nose[0] = skull + new Vector2(0f, r * 0.18f);
        nose[1] = skull + new Vector2(-r * 0.06f, r * 0.28f);
        nose[2] = skull + new Vector2(r * 0.06f, r * 0.28f);
        Paint.Polygon(nose, ink);
        for (var i = -1; i <= 1; i++)
        {
            var tooth = jaw + new Vector2(i * r * 0.12f, r * 0.02f);
            Paint.Line(tooth, tooth + new Vector2(0f, r * 0.14f), MathF.Max(1.5f, o * 0.6f), ink);
        }
    }

    private static void Electrocuted(in DrawContext c)
    {
        var r = Coin(in c, Paint.Darken(Palette.Zap, 0.3f));
        var o = Edge(in c);
        var centre = c.P(0.5f, 0.5f);
        Span<Vector2> bolt = stackalloc Vector2[6];

        // The bolt as two wedges meeting at the step, so each is convex.
        bolt[0] = centre + new Vector2(r * 0.2f, -r * 0.72f);
        bolt[1] = centre + new Vector2(-r * 0.38f, r * 0.1f);
        bolt[2] = centre + new Vector2(r * 0.1f, r * 0.06f);
        var upper = bolt[..3];
        // The lower wedge is the upper one turned half round the centre: each offset is the
        // negative of its partner, so a change to one wedge needs the same change here with the
        // signs swapped.
        bolt[3] = centre + new Vector2(-r * 0.2f, r * 0.72f);
        bolt[4] = centre + new Vector2(r * 0.38f, -r * 0.1f);
        bolt[5] = centre + new Vector2(-r * 0.1f, -r * 0.06f);
        var lower = bolt[3..];
        var light = c.T(Palette.DaisyPetal);
        for (var i = 0; i < 3; i++)
        {
            Paint.Line(upper[i], upper[(i + 1) % 3], o * 2f, c.Ink);
            Paint.Line(lower[i], lower[(i + 1) % 3], o * 2f, c.Ink);
        }

        // The wedges overlap at the centre, so both are inked before either is filled; otherwise
        // the second one's ink would cut the bolt in two.
        Paint.Polygon(upper, c.Ink);
        Paint.Polygon(lower, c.Ink);
        Paint.Polygon(upper, light);
        Paint.Polygon(lower, light);
    }

    private static void Slowed(in DrawContext c)
    {
        var r = Coin(in c, Paint.Darken(Palette.Snail, 0.25f));
        var o = Edge(in c);
        var ink = c.Ink;
        var body = c.T(Palette.Cream);
        var shell = c.T(Palette.Paper);

        // A snail crawling right: a foot along the bottom, two stalks, a spiral shell.
        var foot = c.P(0.5f, 0.7f);
        Paint.EllipseOutlined(foot, r * 0.7f, r * 0.14f, 0f, body, o, ink, shade: false);
        var head = foot + new Vector2(r * 0.55f, -r * 0.16f);
        for (var i = 0; i < 2; i++)
        {
            var tip = head + new Vector2(r * (0.04f + i * 0.18f), -r * 0.42f);
            Paint.LineOutlined(head, tip, MathF.Max(1.5f, r * 0.07f), body, o * 0.7f, ink);
            Paint.Circle(tip, MathF.Max(1.5f, r * 0.07f), ink);
        }

        // Drawn after the stalks so that it covers the point where they both start.
        Paint.CircleOutlined(head, r * 0.17f, body, o, ink, shade: false);
        var shellCentre = c.P(0.44f, 0.44f);
        Paint.CircleOutlined(shellCentre, r * 0.44f, shell, o, ink, shade: false);
        Span<Vector2> spiral = stackalloc Vector2[12];
        for (var i = 0; i < spiral.Length; i++)
        {
            var t = i / (float)(spiral.Length - 1);
            // The spiral makes 1.6 turns while its radius grows from 0.05 to 0.35, which keeps it
            // inside the shell's 0.44.
            var a = t * MathF.PI * 3.2f;
            spiral[i] = shellCentre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * (0.05f + t * 0.3f);
        }

        for (var i = 0; i < spiral.Length - 1; i++)
        {
            Paint.Line(spiral[i], spiral[i + 1], MathF.Max(1.5f, o * 0.6f), ink);
        }
    }

    private static void Stunned(in DrawContext c)
    {
        var r = Coin(in c, Paint.Darken(Palette.Daze, 0.35f));
        var o = Edge(in c);
        var centre = c.P(0.5f, 0.5f);
        // A third of a turn each second. With three stars evenly spaced, each then stands where
        // the next one stood, so the one-second loop closes without a full turn.
        var turn = c.Time * MathF.PI * 2f / 3f;
        Span<Vector2> star = stackalloc Vector2[12];
        for (var k = 0; k < 3; k++)
        {
            var a = turn + k * MathF.PI * 2f / 3f;
            var p = centre + new Vector2(MathF.Cos(a) * r * 0.5f, MathF.Sin(a) * r * 0.26f);
            // The size follows the height on the ellipse: 0.32 of the radius at the lowest point,
            // 0.2 at the highest, so the lower stars look nearer.
            var size = r * (0.26f + 0.06f * MathF.Sin(a));
            star[0] = p;
            for (var i = 0; i < 10; i++)
            {
                var b = -MathF.PI / 2f + i * MathF.PI / 5f;
                // Ten corners, 36 degrees apart from straight up, alternate between the full reach
                // and 0.45 of it to make five points.
                var reach = i % 2 == 0 ? size : size * 0.45f;
                star[i + 1] = p + new Vector2(MathF.Cos(b), MathF.Sin(b)) * reach;
            }

            // Repeats the first corner, which closes the fan and gives the ink loop below its last
            // edge.
            star[11] = star[1];
            for (var i = 1; i <= 10; i++)
            {
                Paint.Line(star[i], star[i + 1], o * 2f, c.Ink);
            }

            Paint.Polygon(star, c.Ink);
            Paint.Polygon(star, c.T(Palette.Cream));
        }
    }
}
