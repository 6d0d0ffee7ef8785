/*
 * Paints one frame of an upright creature from back to front, so that each part hides the joints
 * of the parts behind it. DrawUpright places the far foot, tail and far arm, then the body with
 * its coat, the near foot, the head and last the near arm. Foot and Arm serve both sides, told
 * apart by position and by a darker fur for the far side. DrawFrontHead builds the face as offsets
 * from the head's centre, so moving the head moves the whole face.
 */
using System.Numerics;
using Color = Raylib_cs.Color;

namespace Hedgerow.Desktop.Art;

/// <summary>Upright on two feet with a big head turned towards the viewer and a throwing arm (the heroes).</summary>
public sealed partial record CreatureDrawing
{
    private void DrawUpright(in Frame f)
    {
        var c = f.C;
        var ink = c.Ink;
        var o = c.Outline;
        var fur = c.T(Fur);
        var belly = c.T(Belly);
        var farFur = Paint.Darken(fur, 0.16f);
        // With BodyHeight 0.5 the centre is at 0.93 - 0.31 = 0.62 and the body ends at 0.87,
        // leaving the feet to show below it.
        var bodyV = 0.93f - BodyHeight * 0.62f;

        // Feet: the back foot first, stepping with the walk.
        var step = f.Pose.Swing / 30f;
        // The feet slide in opposite directions and lift on opposite signs of step, so they are
        // not both raised at once. At a step of 1 this foot is at 0.36, raised by 0.04, and the
        // near one at 0.64 on the ground.
        Foot(in f, 0.42f - step * 0.06f, 0.92f - MathF.Max(0f, step) * 0.04f, farFur, ink, o);
        DrawTail(in f, 0.5f - BodyWidth * 0.42f, bodyV + BodyHeight * 0.2f);

        // Back arm behind the body.
        Arm(in f, 0.5f - BodyWidth * 0.22f, bodyV - BodyHeight * 0.2f, 25f - f.Pose.Swing * 0.8f, farFur, ink, o);

        var body = f.P(0.5f, bodyV);
        var rx = c.W(BodyWidth * 0.5f) * f.Pose.Stretch;
        var ry = c.H(BodyHeight * 0.5f) * f.Pose.Breath;
        if (Pattern == CoatPattern.Wool)
        {
            // Must come before the body, which covers the inner part of each puff and leaves a
            // woolly rim.
            WoolRing(body, rx, ry, 9, c.T(Accent), fur, ink, o);
        }

        Paint.EllipseOutlined(body, rx, ry, 0f, fur, o, ink);
        Paint.Ellipse(f.P(0.53f, bodyV + BodyHeight * 0.1f), rx * 0.58f, ry * 0.66f, 0f, belly);
        if (Pattern == CoatPattern.Stripes)
        {
            var stripe = c.T(Accent);
            for (var i = 0; i < 2; i++)
            {
                // The two stripes sit behind the middle, clear of most of the belly patch, at 0.18
                // of the body height above its centre and 0.08 below.
                var s = f.P(0.5f - BodyWidth * 0.34f, bodyV - BodyHeight * 0.18f + i * BodyHeight * 0.26f);
                Paint.Ellipse(s, rx * 0.2f, ry * 0.07f, c.Angle(-20f), stripe);
            }
        }
        else if (Pattern == CoatPattern.Spots)
        {
            var spot = c.T(Accent);
            Paint.Ellipse(f.P(0.5f - BodyWidth * 0.3f, bodyV - BodyHeight * 0.12f), rx * 0.16f, ry * 0.14f, 0f, spot);
            Paint.Ellipse(f.P(0.5f - BodyWidth * 0.18f, bodyV + BodyHeight * 0.22f), rx * 0.11f, ry * 0.1f, 0f, spot);
        }

        Foot(in f, 0.58f + step * 0.06f, 0.92f - MathF.Max(0f, -step) * 0.04f, fur, ink, o);

        // Head on top, nodding with the breath and the lunge.
        var headV = bodyV - BodyHeight * 0.5f - HeadSize * 0.36f - f.Pose.Nod;
        // The head follows the lunge by 0.35 of Reach. Its centre lies 0.36 of HeadSize above the
        // top of the body while its half height is 0.48, so at rest they overlap by 0.12 of
        // HeadSize and no neck is needed.
        var headU = 0.52f + f.Pose.Reach * 0.35f;
        DrawFrontHead(in f, headU, headV, fur, belly, ink, o);

        // The throwing arm in front: wound back, then flung forward by the attack.
        Arm(in f, 0.5f + BodyWidth * 0.18f, bodyV - BodyHeight * 0.2f, f.Pose.ArmDegrees, fur, ink, o);
    }

    /// <summary>Woolly curls round an ellipse: a ring of outlined puffs behind it.</summary>
    private static void WoolRing(Vector2 centre, float rx, float ry, int puffs, Color shade, Color wool, Color ink, float o)
    {
        // Based on the smaller radius, so a long body does not get puffs taller than itself.
        var r = MathF.Min(rx, ry) * 0.36f;
        // All the ink discs go down before any wool. Where puffs overlap, the wool then covers the
        // ink between them and the outline runs round the ring as a whole; a single pass would ink
        // every seam.
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < puffs; i++)
            {
                var a = i * (2f * MathF.PI / puffs) + 0.3f;
                var p = new Vector2(centre.X + MathF.Cos(a) * rx * 0.92f, centre.Y + MathF.Sin(a) * ry * 0.92f);
                if (pass == 0)
                {
                    Paint.Circle(p, r + o, ink);
                }
                else
                {
                    // Colours alternate by index, so an odd count such as 9 puts two wool puffs, 8
                    // and 0, side by side.
                    Paint.Circle(p, r, i % 2 == 0 ? wool : shade);
                }
            }
        }
    }

    /// <summary>
    /// The centre is raised 0.035 above v and the half height is 0.05, so the sole ends 0.015 below
    /// v. The size is a fixed share of the box and does not follow the body's measures.
    /// </summary>
    private void Foot(in Frame f, float u, float v, Color fur, Color ink, float o)
    {
        var c = f.C;
        Paint.EllipseOutlined(f.P(u, v - 0.035f), c.W(0.075f), c.H(0.05f), 0f, fur, o, ink);
    }

    /// <summary>
    /// Swung turns the angle into the paw's position, half a body height from the shoulder. The paw
    /// is painted after the limb to cover its end, and is wider: 1.24 times the limb's thickness.
    /// </summary>
    private void Arm(in Frame f, float u, float v, float degrees, Color fur, Color ink, float o)
    {
        var c = f.C;
        var shoulder = f.P(u, v);
        var paw = Swung(in f, shoulder, degrees, c.H(BodyHeight * 0.5f));
        var thickness = c.S(0.075f);
        Paint.LineOutlined(shoulder, paw, thickness, fur, o, ink);
        Paint.CircleOutlined(paw, thickness * 0.62f, c.T(Belly), o, ink, shade: false);
    }

    private void DrawFrontHead(in Frame f, float u, float v, Color fur, Color belly, Color ink, float o)
    {
        var c = f.C;
        // Both radii use the box height, so the head keeps its 56 to 48 shape whatever the box's
        // width.
        var rx = c.H(HeadSize * 0.56f);
        var ry = c.H(HeadSize * 0.48f);
        var head = f.P(u, v);
        // Ears go under the head so that its outline closes over their roots.
        DrawEars(in f, u, v, HeadSize, fur, ink, o, sideOn: false);
        Paint.EllipseOutlined(head, rx, ry, 0f, fur, o, ink);
        DrawForeheadStripes(in f, u - 0.02f, v, HeadSize);
        if (Pattern == CoatPattern.Wool)
        {
            // A woolly fringe on the crown.
            var shade = c.T(Accent);
            for (var i = -2; i <= 2; i++)
            {
                // The middle curl is highest, at 0.82 of ry; the outer ones drop to 0.62 to follow
                // the skull.
                var p = head + new Vector2(i * rx * 0.3f, -ry * 0.82f + MathF.Abs(i) * ry * 0.1f);
                Paint.CircleOutlined(p, rx * 0.24f, i % 2 == 0 ? fur : shade, o, ink, shade: false);
            }
        }

        // Face turned a little towards the front.
        var face = u + HeadSize * 0.12f;
        // The muzzle ends up 0.22 of HeadSize ahead of the head's centre, 0.12 from the turned
        // face and 0.1 from here.
        var muzzle = f.P(face + HeadSize * 0.1f, v + HeadSize * 0.2f);
        switch (Snout)
        {
            case SnoutShape.Disc:
            // Shares the disc with pigs; this view paints no tusks.
            case SnoutShape.Tusked:
                Paint.EllipseOutlined(muzzle, rx * 0.3f, ry * 0.24f, 0f, c.T(Nose), o * 0.7f, ink, shade: false);
                Paint.Ellipse(muzzle + new Vector2(-rx * 0.1f, 0f), rx * 0.05f, ry * 0.08f, 0f, ink);
                Paint.Ellipse(muzzle + new Vector2(rx * 0.1f, 0f), rx * 0.05f, ry * 0.08f, 0f, ink);
                break;
            case SnoutShape.Long:
                Paint.EllipseOutlined(muzzle, rx * 0.34f, ry * 0.24f, 0f, belly, o * 0.6f, ink, shade: false);
                Paint.Ellipse(f.P(face + HeadSize * 0.28f, v + HeadSize * 0.13f), rx * 0.12f, ry * 0.09f, 0f, ink);
                break;
            // Every other snout, beaks and bills included, gets the small muzzle and nose.
            default:
                Paint.Ellipse(muzzle, rx * 0.34f, ry * 0.22f, 0f, belly);
                Paint.Ellipse(f.P(face + HeadSize * 0.1f, v + HeadSize * 0.12f), rx * 0.1f, ry * 0.07f, 0f, c.T(Nose));
                break;
        }

        // A small "w" smile under the nose.
        var mouth = f.P(face + HeadSize * 0.1f, v + HeadSize * 0.17f);
        var lw = MathF.Max(1.5f, o * 0.45f);
        // Runs twice, for -1 and 1. Each side goes down from the middle and up again, and the two
        // halves make the "w"; being symmetrical, it needs no mirroring.
        for (var side = -1f; side <= 1f; side += 2f)
        {
            var low = mouth + new Vector2(side * rx * 0.09f, ry * 0.09f);
            Paint.Line(mouth, low, lw, ink);
            Paint.Line(low, mouth + new Vector2(side * rx * 0.18f, ry * 0.03f), lw, ink);
        }

        if (Blush)
        {
            Paint.Ellipse(f.P(face - HeadSize * 0.28f, v + HeadSize * 0.18f), rx * 0.16f, ry * 0.1f, 0f, Paint.WithAlpha(c.T(Palette.Blush), 0.55f));
            // The front cheek is narrower than the rear one, as it lies close to the edge of the
            // turned head.
            Paint.Ellipse(f.P(face + HeadSize * 0.42f, v + HeadSize * 0.18f), rx * 0.12f, ry * 0.1f, 0f, Paint.WithAlpha(c.T(Palette.Blush), 0.55f));
        }

        // The eyes are centred 0.08 of HeadSize ahead of the face point, which adds to the turn of
        // the head.
        EyeWithBrow(in f, f.P(face - HeadSize * 0.14f, v - HeadSize * 0.02f), rx * 0.15f, ink);
        EyeWithBrow(in f, f.P(face + HeadSize * 0.3f, v - HeadSize * 0.02f), rx * 0.15f, ink);

        if (Whiskers)
        {
            // Left and right mean the rear and front side. The whisker ends are pixel offsets, so
            // they need dir to point outwards when the creature faces left.
            var left = f.P(face - HeadSize * 0.08f, v + HeadSize * 0.2f);
            var right = f.P(face + HeadSize * 0.3f, v + HeadSize * 0.2f);
            var lwid = MathF.Max(1.5f, o * 0.4f);
            var dir = f.Dir;
            Paint.Line(left, left + new Vector2(-dir * rx * 0.55f, -ry * 0.06f), lwid, ink);
            Paint.Line(left, left + new Vector2(-dir * rx * 0.55f, ry * 0.1f), lwid, ink);
            Paint.Line(right, right + new Vector2(dir * rx * 0.55f, -ry * 0.06f), lwid, ink);
            Paint.Line(right, right + new Vector2(dir * rx * 0.55f, ry * 0.1f), lwid, ink);
        }

        // Comes last so that a hat covers the ears, fringe and forehead stripes.
        DrawHeadgear(in f, head, ry);
    }
}
