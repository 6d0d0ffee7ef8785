/*
 * Paints one frame of a beetle from the record's own measures and the pose in the frame, keeping
 * no state between calls. Later paint covers earlier paint, so the order of calls is the depth
 * order: far legs, near legs, belly, head parts, shell, then anything worn or carried. DrawShelled
 * works out the shell's centre and radii once and hands them to BeetleLeg for each of the six
 * legs, so legs and shell stretch and breathe together.
 */
using System.Numerics;
using Color = Raylib_cs.Color;

namespace Hedgerow.Desktop.Art;

/// <summary>
/// A beetle side on: a domed, shining shell over a dark belly, a small head with
/// feelers, jaws or a horn, and six jointed legs scuttling three at a time. The attack
/// butts forward with the horn.
/// </summary>
public sealed partial record CreatureDrawing
{
    /// <summary>
    /// Measured up from the ground line at 0.93. With LegLength 0.2 and BodyHeight 0.4 the centre
    /// is 0.93 - 0.2 - 0.18 = 0.55, so the shell's lower edge, at 0.75, dips 0.02 below the top of
    /// the leg space and hides the gap.
    /// </summary>
    private float ShellCentreV => 0.93f - LegLength - BodyHeight * 0.45f;

    private void DrawShelled(in Frame f)
    {
        var c = f.C;
        var ink = c.Ink;
        var o = c.Outline;
        var shell = c.T(Fur);
        var accent = c.T(Accent);
        var cu = 0.46f;
        var cv = ShellCentreV;
        var rx = c.W(BodyWidth * 0.5f) * f.Pose.Stretch;
        var ry = c.H(BodyHeight * 0.5f) * f.Pose.Breath;
        // A Strike of 1 takes the tilt from -4 to -12 degrees; c.Angle turns it round when the
        // drawing is mirrored.
        var tilt = -4f - f.Pose.Strike * 8f;
        var legColor = Paint.Darken(shell, 0.45f);

        // Legs first, coming out from under the shell; then the belly, the head and the shell.
        for (var i = 0; i < 3; i++)
        {
            BeetleLeg(in f, cu, cv, rx, ry, i, far: true, Paint.Darken(legColor, 0.2f), ink, o);
        }

        for (var i = 0; i < 3; i++)
        {
            BeetleLeg(in f, cu, cv, rx, ry, i, far: false, legColor, ink, o);
        }

        Paint.EllipseOutlined(f.P(cu + BodyWidth * 0.04f, cv + BodyHeight * 0.26f), rx * 0.86f, ry * 0.42f, 0f, c.T(Belly), o, ink, shade: false);

        // Taken from the box height alone, so the head stays round in a box that is not square.
        var hr = c.H(HeadSize * 0.5f);
        var head = f.P(cu + BodyWidth * 0.46f + HeadSize * 0.18f, cv + BodyHeight * 0.12f - f.Pose.Strike * 0.04f);
        if (Antennae)
        {
            Feelers(in f, head, hr * 0.8f, legColor, ink, o);
        }

        // Feelers and jaws come before the head circle, which then covers their roots.
        if (Mandibles)
        {
            Jaws(in f, head + new Vector2(f.Dir * hr * 0.8f, hr * 0.4f), hr * 0.55f, legColor, ink, o);
        }

        Paint.CircleOutlined(head, hr, c.T(Belly), o, ink);
        if (Horns == HornShape.Beetle)
        {
            var dir = f.Dir;
            // The points run round the horn in order: back of the base, front of the base, outer
            // curve, tip, inner curve. Only x is multiplied by dir, so the horn mirrors without
            // turning over.
            Span<Vector2> horn = stackalloc Vector2[5];
            horn[0] = head + new Vector2(dir * hr * 0.2f, -hr * 0.7f);
            horn[1] = head + new Vector2(dir * hr * 0.95f, -hr * 0.1f);
            horn[2] = head + new Vector2(dir * hr * 1.35f, -hr * 0.9f);
            horn[3] = head + new Vector2(dir * hr * 1.2f, -hr * 1.75f);
            horn[4] = head + new Vector2(dir * hr * 0.9f, -hr * 1.05f);
            Paint.PolygonOutlined(horn, accent, o, ink);
        }

        EyeWithBrow(in f, head + new Vector2(f.Dir * hr * 0.34f, -hr * 0.14f), hr * 0.26f, ink);

        // The shell: a dome with the seam of its wing cases, a sheen and its marks.
        var body = f.P(cu, cv);
        Paint.EllipseOutlined(body, rx, ry, c.Angle(tilt), shell, o, ink);
        Paint.Ellipse(body + new Vector2(0f, ry * 0.55f), rx * 0.8f, ry * 0.22f, c.Angle(tilt), Paint.WithAlpha(accent, 0.55f));
        switch (Pattern)
        {
            case CoatPattern.Spots:
                Paint.Ellipse(body + new Vector2(-f.Dir * rx * 0.35f, -ry * 0.2f), rx * 0.13f, ry * 0.18f, 0f, accent);
                Paint.Ellipse(body + new Vector2(f.Dir * rx * 0.12f, -ry * 0.4f), rx * 0.11f, ry * 0.14f, 0f, accent);
                Paint.Ellipse(body + new Vector2(-f.Dir * rx * 0.02f, ry * 0.1f), rx * 0.09f, ry * 0.12f, 0f, accent);
                break;
            case CoatPattern.Bands:
                for (var i = -1; i <= 1; i++)
                {
                    // The bands sit at -0.42, 0 and 0.42 of rx with half heights of 0.64, 0.8 and
                    // 0.64 of ry; the shorter outer ones stay inside the curve of the dome.
                    var p = body + new Vector2(f.Dir * i * rx * 0.42f, -ry * 0.05f);
                    Paint.Ellipse(p, rx * 0.08f, ry * (0.8f - MathF.Abs(i) * 0.16f), c.Angle(-10f + tilt), accent);
                }

                break;
        }

        // This is the upper end of the seam and seamBack the lower. Both lines share a midpoint
        // pushed forward by 0.08 of rx, which makes the seam bulge.
        var seamFront = body + new Vector2(f.Dir * rx * 0.55f, -ry * 0.8f);
        var seamBack = body + new Vector2(f.Dir * rx * 0.5f, ry * 0.7f);
        Paint.Line(seamFront, Vector2.Lerp(seamFront, seamBack, 0.5f) + new Vector2(f.Dir * rx * 0.08f, 0f), MathF.Max(2f, o * 0.6f), Paint.Darken(shell, 0.3f));
        Paint.Line(Vector2.Lerp(seamFront, seamBack, 0.5f) + new Vector2(f.Dir * rx * 0.08f, 0f), seamBack, MathF.Max(2f, o * 0.6f), Paint.Darken(shell, 0.3f));
        Paint.Ellipse(body + new Vector2(-f.Dir * rx * 0.2f, -ry * 0.55f), rx * 0.32f, ry * 0.12f, c.Angle(tilt - 8f), Paint.WithAlpha(Paint.Lighten(shell, 0.7f), 0.7f));
        // Waits until the shell is painted, or the shell would cover the part of the hat that
        // overlaps it.
        DrawHeadgear(in f, head, hr);
        if (Back == BackProp.Cannon)
        {
            DrawCannon(in f, body + new Vector2(0f, -ry * 0.9f), ry);
        }
    }

    /// <summary>Leg <paramref name="i"/> (0 front to 2 back): out from under the shell to a knee, then down to the ground; three step together.</summary>
    private void BeetleLeg(in Frame f, float cu, float cv, float rx, float ry, int i, bool far, Color color, Color ink, float o)
    {
        var c = f.C;
        // Near legs 0 and 2 and far leg 1 get 1, the other three -1, so one set lifts while the
        // other stays down.
        var tripod = (i % 2 == 0) ^ far ? 1f : -1f;
        var step = f.Pose.Swing * tripod / 26f;
        // Gives 0.9, 0 and -0.9 for front, middle and back, which fans the legs out from the
        // centre.
        var spread = (1 - i) * 0.9f;
        var hip = f.P(cu, cv) + new Vector2(f.Dir * rx * (spread * 0.5f + (far ? 0.12f : 0f)), ry * 0.6f);
        var knee = hip + new Vector2(f.Dir * rx * (spread * 0.45f + step * 0.12f + 0.05f), -ry * (0.1f + MathF.Max(0f, step) * 0.2f));
        // Only a positive step lifts the foot; a negative one slides it along the ground.
        var ground = c.P(0f, 0.93f).Y - MathF.Max(0f, step) * c.H(0.03f);
        var foot = new Vector2(knee.X + f.Dir * rx * (spread * 0.2f + step * 0.1f), ground - o);
        JointedLeg(hip, knee, foot, MathF.Max(1.5f, c.S(0.04f)), color, o * 0.8f, ink);
    }
}
