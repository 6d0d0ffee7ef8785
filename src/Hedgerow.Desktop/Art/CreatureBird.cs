/*
 * Paints the bird stance of a creature, chicken or duck, from the parameters of the record and the
 * pose in the frame. DrawMoment calls DrawBird after laying the shadow and, for a dying figure,
 * pushing the matrix that rolls it, so death needs no handling here. Parts are placed from
 * BirdBodyV and painted back to front, legs first and wing last: the order of calls is the depth,
 * and later parts hide the joints of earlier ones. No state is kept between calls.
 */
using System.Numerics;
using Color = Raylib_cs.Color;

namespace Hedgerow.Desktop.Art;

/// <summary>
/// A bird side on: an egg of a body on two thin legs, tail feathers behind, a folded
/// wing, and a round head that bobs with the step. A beak with a comb makes a chicken,
/// a bill with webbed feet a duck. Running flaps the wing; the attack is a peck.
/// </summary>
public sealed partial record CreatureDrawing
{
    /// <summary>
    /// Worked up from the ground line at 0.93: the default LegLength 0.16 and BodyHeight 0.38 put
    /// the centre at 0.58. BodyCentre hands the same value to the aura and the death turn, so a
    /// change here moves those too.
    /// </summary>
    private float BirdBodyV => 0.93f - LegLength - BodyHeight * 0.5f;

    private void DrawBird(in Frame f)
    {
        var c = f.C;
        var ink = c.Ink;
        var o = c.Outline;
        var feathers = c.T(Fur);
        var legColor = c.T(Nose);
        var cu = 0.44f;
        var cv = BirdBodyV;
        var rx = c.W(BodyWidth * 0.5f);
        // Breath stretches only the height of body, belly and wing; head and hips are placed from
        // the plain BodyHeight and stay put.
        var ry = c.H(BodyHeight * 0.5f) * f.Pose.Breath;
        // The snout alone picks bill, webbed feet and single tail feather; any other shape gets
        // the beak. The comb is a separate switch.
        var duck = Snout == SnoutShape.Bill;

        // Legs: the far one first, stepping opposite the near one.
        for (var side = 0; side < 2; side++)
        {
            var swing = (side == 0 ? -1f : 1f) * f.Pose.Swing;
            var hip = f.P(cu + (side == 0 ? 0.04f : -0.02f), cv + BodyHeight * 0.35f);
            // The hip sits inside the body, so the length is LegLength plus 0.15 of BodyHeight,
            // less one outline width: 0.217 of the box height by default.
            var foot = Swung(in f, hip, -swing, c.H(0.93f - cv - BodyHeight * 0.35f) - o);
            var color = side == 0 ? Paint.Darken(legColor, 0.15f) : legColor;
            Paint.LineOutlined(hip, foot, MathF.Max(2f, c.S(0.032f)), color, o * 0.7f, ink);
            BirdFoot(in f, foot, c.S(0.07f), duck, color, ink, o);
        }

        // Tail feathers behind the body.
        var tailRoot = f.P(cu - BodyWidth * 0.42f, cv - BodyHeight * 0.1f);
        // One buffer serves all the feathers, since stackalloc inside the loop would take more
        // stack on each pass until the method returns.
        Span<Vector2> feather = stackalloc Vector2[3];
        var fans = duck ? 1 : 3;
        for (var i = 0; i < fans; i++)
        {
            // A chicken's feathers stand at 50, 68 and 86 degrees, swaying by up to 4; the sway
            // belongs to that branch, so a duck's tail stays at 40.
            var lift = duck ? 40f : 50f + i * 18f + MathF.Sin(f.Pose.TailPhase) * 4f;
            var tip = Along(in f, tailRoot, lift, c.S(duck ? 0.16f : 0.24f - i * 0.03f));
            // Half the feather's width, at right angles to it. The length must stay above zero or
            // Normalize yields NaN; it shrinks by 0.03 per feather, from 0.24 to 0.18 for three.
            var side = Vector2.Normalize(new Vector2(-(tip.Y - tailRoot.Y), tip.X - tailRoot.X)) * c.S(0.055f);
            feather[0] = tailRoot - side;
            feather[1] = tailRoot + side;
            feather[2] = tip;
            var shade = i == 1 ? c.T(Accent) : Paint.Darken(feathers, 0.08f * i);
            Paint.PolygonOutlined(feather, duck ? feathers : shade, o, ink);
        }

        var body = f.P(cu, cv);
        Paint.EllipseOutlined(body, rx, ry, c.Angle(-8f), feathers, o, ink);
        Paint.Ellipse(f.P(cu + BodyWidth * 0.12f, cv + BodyHeight * 0.2f), rx * 0.6f, ry * 0.5f, c.Angle(-8f), c.T(Belly));

        // Head, bobbing forward and back with each step, and lunging down to peck.
        var bobU = f.Pose.Moving ? MathF.Sin(f.Pose.Wave * 2f) * 0.025f : 0f;
        var hu = cu + BodyWidth * 0.36f + bobU + f.Pose.Strike * 0.08f;
        // V grows downward, so the nod raises the head while a strike of 1 lowers it by 0.14.
        var hv = cv - BodyHeight * 0.48f - f.Pose.Nod + f.Pose.Strike * 0.14f;
        var head = f.P(hu, hv);
        var hr = c.H(HeadSize * 0.5f);
        var dir = f.Dir;
        if (Comb)
        {
            var comb = c.T(Accent);
            for (var i = 0; i < 3; i++)
            {
                // Set from front to back at 0.35, 0.03 and -0.29 head radii, the middle one
                // highest. The head is painted afterwards and covers their lower halves.
                Paint.CircleOutlined(head + new Vector2(dir * hr * (0.35f - i * 0.32f), -hr * (0.95f - MathF.Abs(i - 0.7f) * 0.08f)), hr * 0.26f, comb, o * 0.8f, ink, shade: false);
            }

            Paint.EllipseOutlined(head + new Vector2(dir * hr * 0.72f, hr * 0.72f), hr * 0.16f, hr * 0.26f, 0f, comb, o * 0.8f, ink, shade: false);
        }

        Paint.CircleOutlined(head, hr, feathers, o, ink);
        var open = f.Pose.Strike * 0.25f;
        if (duck)
        {
            var bill = head + new Vector2(dir * hr * 1.02f, hr * 0.18f);
            // The lower half goes first so the upper overlaps it; only this half drops as the
            // strike opens the bill.
            Paint.EllipseOutlined(bill + new Vector2(0f, hr * (0.1f + open)), hr * 0.56f, hr * 0.16f, c.Angle(6f), Paint.Darken(legColor, 0.1f), o, ink, shade: false);
            Paint.EllipseOutlined(bill, hr * 0.6f, hr * 0.2f, c.Angle(-4f), legColor, o, ink, shade: false);
        }
        else
        {
            Span<Vector2> beak = stackalloc Vector2[3];
            beak[0] = head + new Vector2(dir * hr * 0.75f, -hr * 0.12f);
            beak[1] = head + new Vector2(dir * hr * 0.75f, hr * (0.32f + open));
            beak[2] = head + new Vector2(dir * hr * 1.42f, hr * (0.1f + open * 0.5f));
            Paint.PolygonOutlined(beak, legColor, o, ink);
        }

        if (Blush)
        {
            Paint.Ellipse(head + new Vector2(dir * hr * 0.12f, hr * 0.42f), hr * 0.24f, hr * 0.14f, 0f, Paint.WithAlpha(c.T(Palette.Blush), 0.55f));
        }

        EyeWithBrow(in f, head + new Vector2(dir * hr * 0.3f, -hr * 0.14f), hr * 0.2f, ink);
        DrawHeadgear(in f, head, hr);

        // The folded wing, lifting to flap on the run and in the attack.
        var flap = f.Pose.Running || f.Pose.Strike > 0f ? (f.Pose.Flap * 0.5f + 0.5f) : 0f;
        // Darkened from the raw Fur, not from feathers, which has already been through c.T.
        var wing = c.T(Wing ?? Paint.Darken(Fur, 0.08f));
        var shoulder = f.P(cu + BodyWidth * 0.1f, cv - BodyHeight * 0.12f);
        // The centre lies 0.55 rx from the shoulder and the half-length is 0.58 rx, so the wing
        // pivots about the shoulder, from 8 degrees folded to 58 at full flap.
        var wingMid = Along(in f, shoulder, 8f + flap * 50f, rx * 0.55f);
        Paint.EllipseOutlined(wingMid, rx * 0.58f, ry * 0.42f, c.Angle(8f + flap * 50f), wing, o, ink);
        var featherLine = Paint.Darken(wing, 0.2f);
        for (var i = 0; i < 2; i++)
        {
            var a = Along(in f, shoulder, 8f + flap * 50f - 18f + i * 16f, rx * 0.55f);
            var b = Along(in f, shoulder, 8f + flap * 50f - 12f + i * 16f, rx * 1.0f);
            Paint.Line(a, b, MathF.Max(1.5f, o * 0.45f), featherLine);
        }
    }

    /// <summary>Three toes on the ground, or a webbed paddle.</summary>
    private static void BirdFoot(in Frame f, Vector2 at, float size, bool webbed, Color color, Color ink, float o)
    {
        var dir = f.Dir;
        if (webbed)
        {
            // Corners run round the edge, heel to toe and back; another order would cross the
            // sides.
            Span<Vector2> paddle = stackalloc Vector2[4];
            paddle[0] = at + new Vector2(-dir * size * 0.3f, -size * 0.1f);
            paddle[1] = at + new Vector2(dir * size * 1.1f, -size * 0.25f);
            paddle[2] = at + new Vector2(dir * size * 1.2f, size * 0.25f);
            paddle[3] = at + new Vector2(-dir * size * 0.3f, size * 0.2f);
            Paint.PolygonOutlined(paddle, color, o * 0.7f, ink);
            return;
        }

        var w = MathF.Max(1.5f, size * 0.28f);
        for (var i = -1; i <= 1; i++)
        {
            // The middle toe reaches 0.9 of the size and the outer two 0.6.
            var toe = at + new Vector2(dir * size * (0.9f - MathF.Abs(i) * 0.3f), i * size * 0.1f + size * 0.05f);
            Paint.LineOutlined(at, toe, w, color, o * 0.5f, ink);
        }

        Paint.LineOutlined(at, at + new Vector2(-dir * size * 0.45f, size * 0.05f), w, color, o * 0.5f, ink);
    }
}
