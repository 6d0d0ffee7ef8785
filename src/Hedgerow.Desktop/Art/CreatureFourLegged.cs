/*
 * Paints a creature seen from the side on four legs, working from back to front so that each new
 * shape hides the inner ends of those before it. DrawFourLegged places body, hips and head in box
 * fractions taken from the record's proportions, then hands the legs to Leg and the head to
 * DrawSideHead, which calls Tusk for a tusked snout. These methods keep nothing between calls:
 * movement comes from f.Pose, and the order of the draw calls alone settles what covers what.
 */
using System.Numerics;
using Color = Raylib_cs.Color;

namespace Hedgerow.Desktop.Art;

/// <summary>Four legs, side on: a barrel of a body, legs stepping in pairs, a head reaching forward.</summary>
public sealed partial record CreatureDrawing
{
    /// <summary>Height of a four-legged body's centre in the box.</summary>
    private float BodyCentreV => 0.93f - LegLength - BodyHeight * 0.42f;

    private void DrawFourLegged(in Frame f)
    {
        var c = f.C;
        var ink = c.Ink;
        var o = c.Outline;
        var fur = c.T(Fur);
        var farFur = Paint.Darken(fur, 0.18f);
        var bodyX = 0.44f;
        var bodyY = BodyCentreV;
        // V grows downwards and the feet stand at 0.93. For the Rat the centre is 0.93 - 0.12 -
        // 0.34 * 0.42 = 0.667 and the hips 0.769, still inside the barrel, so the body painted
        // later hides the tops of the far legs.
        var hipY = bodyY + BodyHeight * 0.3f;
        var backHip = bodyX - BodyWidth * 0.3f;
        var frontHip = bodyX + BodyWidth * 0.3f;
        // Stretch and Breath scale only the radii. Hips, tail and head are placed from the plain
        // BodyWidth and BodyHeight, so they stay put while the barrel swells.
        var rx = c.W(BodyWidth * 0.5f) * f.Pose.Stretch;
        var ry = c.H(BodyHeight * 0.5f) * f.Pose.Breath;

        // Far legs first, then the tail, the body, the near legs and the head.
        Leg(in f, backHip + 0.05f, hipY, -f.Pose.Swing, farFur, ink, o);
        // The signs pair the legs diagonally: far front moves with near back, far back with near
        // front. Changing one sign alone breaks the gait.
        Leg(in f, frontHip + 0.05f, hipY, f.Pose.Swing, farFur, ink, o);
        DrawTail(in f, bodyX - BodyWidth * 0.48f, bodyY - BodyHeight * 0.05f);

        var body = f.P(bodyX, bodyY);
        Paint.EllipseOutlined(body, rx, ry, c.Angle(-4f), fur, o, ink);
        Paint.Ellipse(f.P(bodyX + 0.04f, bodyY + BodyHeight * 0.22f), rx * 0.6f, ry * 0.45f, 0f, c.T(Belly));
        DrawCoat(in f, bodyX, bodyY, rx, ry);
        if (Sickly)
        {
            DrawSores(in f, body, rx, ry);
        }

        Leg(in f, backHip, hipY, f.Pose.Swing, fur, ink, o);
        Leg(in f, frontHip, hipY, -f.Pose.Swing, fur, ink, o);
        // Painted after the near legs, so it lies over them, and before the head, which overlaps
        // it.
        if (Back == BackProp.Cape)
        {
            DrawCape(in f, body, rx, ry);
        }

        if (Back == BackProp.Cannon)
        {
            DrawCannon(in f, f.P(bodyX - BodyWidth * 0.05f, bodyY - BodyHeight * 0.5f), ry);
        }

        var headSize = HeadSize;
        // Only half of Reach goes into the head's position. At rest the Rat's head centre is 0.44
        // + 0.26 + 0.041 = 0.741, and its long snout puts the nose at about 0.95, so there is
        // little room left in front.
        var hx = bodyX + BodyWidth * 0.5f + headSize * 0.12f + f.Pose.Reach * 0.5f;
        var hy = bodyY - BodyHeight * 0.25f - f.Pose.Nod;
        if (Collar is { } collar)
        {
            // The neck point lies behind and below the head centre, so the head, painted next,
            // covers part of the collar and leaves the rest showing.
            var neck = f.P(hx - headSize * 0.3f, hy + headSize * 0.2f);
            Paint.EllipseOutlined(neck, c.H(headSize * 0.12f), c.H(headSize * 0.36f), c.Angle(-25f), c.T(collar), o * 0.8f, ink, shade: false);
            Paint.CircleOutlined(neck + new Vector2(f.Dir * c.H(headSize * 0.04f), c.H(headSize * 0.34f)), c.H(headSize * 0.08f), c.T(Palette.Gold), o * 0.6f, ink, shade: false);
        }

        DrawSideHead(in f, hx, hy, headSize, fur, ink, o);
    }

    private void Leg(in Frame f, float u, float hipV, float swingDegrees, Color fur, Color ink, float o)
    {
        var c = f.C;
        var hip = f.P(u, hipV);
        // The leg spans from the hip to the ground line and keeps that length as it swings, so the
        // foot lifts a little at each end of the step: at 20 degrees it hangs at 0.94 of the
        // length.
        var length = c.H(0.93f - hipV);
        var foot = Swung(in f, hip, -swingDegrees, length);
        // Heavier bodies get thicker legs: the Boar's factor is 0.44 / 0.38 = 1.16, the Rat's
        // 0.89. The floor of 0.7 takes over below a BodyHeight of about 0.27, so small creatures
        // keep visible legs.
        var thickness = c.S(0.085f) * MathF.Max(0.7f, BodyHeight / 0.38f);
        Paint.LineOutlined(hip, foot, thickness, fur, o, ink);
        var hoof = Hooves is { } h ? c.T(h) : Paint.Darken(fur, 0.1f);
        Paint.EllipseOutlined(new Vector2(foot.X + f.Dir * thickness * 0.2f, foot.Y), thickness * 0.62f, thickness * 0.42f, 0f, hoof, o, ink, shade: false);
    }

    private void DrawSideHead(in Frame f, float u, float v, float size, Color fur, Color ink, float o)
    {
        var c = f.C;
        var r = c.H(size * 0.5f);
        var head = f.P(u, v);
        var dir = f.Dir;

        // Ears and horns behind the head.
        if (Ears != EarShape.Lop)
        {
            DrawEars(in f, u, v, size, fur, ink, o, sideOn: true);
        }

        if (Horns == HornShape.Cow)
        {
            for (var i = 0; i < 2; i++)
            {
                // The root is 0.36 of the head size above the centre, inside the head's radius of
                // 0.5, so the head circle hides it. The tip reaches about 0.635 and shows. The
                // second horn sits further back, shorter and darker.
                var root = f.P(u - size * (0.02f + i * 0.2f), v - size * 0.36f);
                var tip = root + new Vector2(dir * r * (0.45f - i * 0.1f), -r * 0.55f);
                Paint.LineOutlined(root, tip, r * 0.2f, c.T(i == 0 ? Palette.Tusk : Paint.Darken(Palette.Tusk, 0.12f)), o * 0.8f, ink);
            }
        }

        // Snout reaching forward.
        switch (Snout)
        {
            case SnoutShape.Long:
            {
                var tip = f.P(u + size * 0.62f, v + size * 0.14f);
                var mid = f.P(u + size * 0.3f, v + size * 0.1f);
                Paint.EllipseOutlined(mid, r * 0.78f, r * 0.52f, c.Angle(12f), fur, o, ink);
                Paint.CircleOutlined(tip, r * 0.2f, c.T(Nose), o, ink, shade: false);
                break;
            }

            case SnoutShape.Blunt:
            {
                var mid = f.P(u + size * 0.36f, v + size * 0.14f);
                Paint.EllipseOutlined(mid, r * 0.55f, r * 0.42f, 0f, c.T(Belly), o, ink);
                Paint.EllipseOutlined(f.P(u + size * 0.62f, v + size * 0.04f), r * 0.2f, r * 0.15f, 0f, c.T(Nose), o * 0.7f, ink, shade: false);
                break;
            }

            case SnoutShape.Disc:
            case SnoutShape.Tusked:
                Paint.EllipseOutlined(f.P(u + size * 0.3f, v + size * 0.08f), r * 0.7f, r * 0.6f, 0f, fur, o, ink);
                break;
            case SnoutShape.Muzzle:
                Paint.EllipseOutlined(f.P(u + size * 0.36f, v + size * 0.2f), r * 0.62f, r * 0.5f, c.Angle(10f), c.T(Nose), o, ink);
                break;
        }

        Paint.CircleOutlined(head, r, fur, o, ink);

        DrawForeheadStripes(in f, u, v, size);

        // Snout is switched on twice, once on each side of the head circle. Shapes above are
        // partly covered by the head, those here lie on its face. Long and Blunt need only the
        // first pass, Short only this one, so a new shape may need a case in both.
        switch (Snout)
        {
            case SnoutShape.Short:
                Paint.EllipseOutlined(f.P(u + size * 0.34f, v + size * 0.16f), r * 0.36f, r * 0.26f, 0f, c.T(Belly), o * 0.6f, ink, shade: false);
                Paint.Circle(f.P(u + size * 0.44f, v + size * 0.08f), r * 0.11f, c.T(Nose));
                break;
            case SnoutShape.Disc:
            case SnoutShape.Tusked:
            {
                var disc = f.P(u + size * 0.5f, v + size * 0.12f);
                Paint.EllipseOutlined(disc, r * 0.26f, r * 0.36f, 0f, c.T(Nose), o, ink, shade: false);
                Paint.Ellipse(disc + new Vector2(-dir * 2f, -r * 0.1f), r * 0.06f, r * 0.1f, 0f, ink);
                Paint.Ellipse(disc + new Vector2(-dir * 2f, r * 0.12f), r * 0.06f, r * 0.1f, 0f, ink);
                if (Snout == SnoutShape.Tusked)
                {
                    // In front of the snout, so the tusks always show.
                    Tusk(in f, f.P(u + size * 0.34f, v + size * 0.36f), r, ink, o);
                }

                break;
            }

            case SnoutShape.Muzzle:
            {
                var muzzle = f.P(u + size * 0.46f, v + size * 0.22f);
                Paint.Ellipse(muzzle + new Vector2(dir * r * 0.12f, -r * 0.06f), r * 0.08f, r * 0.12f, 0f, ink);
                Paint.Ellipse(muzzle + new Vector2(dir * r * 0.34f, -r * 0.02f), r * 0.06f, r * 0.1f, 0f, ink);
                break;
            }
        }

        if (Blush)
        {
            Paint.Ellipse(f.P(u + size * 0.1f, v + size * 0.2f), r * 0.2f, r * 0.12f, 0f, Paint.WithAlpha(c.T(Palette.Blush), 0.55f));
        }

        if (Sickly)
        {
            DrawDrool(in f, f.P(u + size * 0.42f, v + size * 0.3f), r);
        }

        var eye = f.P(u + size * 0.2f, v - size * 0.06f);
        // Comes after snout and blush so that neither can cover the eye.
        EyeWithBrow(in f, eye, r * 0.2f, ink);
        if (Whiskers)
        {
            var root = f.P(u + size * 0.5f, v + size * 0.16f);
            Paint.Line(root, root + new Vector2(dir * r * 0.45f, -r * 0.4f), MathF.Max(1.5f, o * 0.4f), ink);
            Paint.Line(root, root + new Vector2(dir * r * 0.5f, r * 0.3f), MathF.Max(1.5f, o * 0.4f), ink);
        }

        if (Ears == EarShape.Lop)
        {
            // Lop ears wait until now because they hang over the face; the sway runs from -6 to 6
            // degrees in time with the tail.
            DrawLopEar(in f, head, r, fur, ink, o, MathF.Sin(f.Pose.TailPhase) * 6f);
        }

        DrawHeadgear(in f, head, r);
    }

    /// <summary>A tusk curving out of the jaw and up in front of the snout, thinning to its point.</summary>
    private static void Tusk(in Frame f, Vector2 root, float r, Color ink, float o)
    {
        var c = f.C;
        var dir = f.Dir;
        var bend = root + new Vector2(dir * r * 0.36f, -r * 0.14f);
        var tip = root + new Vector2(dir * r * 0.5f, -r * 0.62f);
        var ivory = c.T(Palette.Tusk);
        var thick = r * 0.2f;
        // Both ink strokes go down before either ivory one. Painted segment by segment, the second
        // outline would cut a dark line across the bend.
        Paint.Line(root, bend, thick + o * 1.4f, ink);
        Paint.Line(bend, tip, thick * 0.55f + o * 1.4f, ink);
        Paint.Line(root, bend, thick, ivory);
        Paint.Line(bend, tip, thick * 0.55f, ivory);
    }
}
