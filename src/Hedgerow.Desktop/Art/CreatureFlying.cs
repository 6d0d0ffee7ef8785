using System.Numerics;
using Color = Raylib_cs.Color;

namespace Hedgerow.Desktop.Art;

/// <summary>
/// Flyers: a furry body on membrane wings (bats) and an insect of head, thorax and
/// striped abdomen on buzzing panes (wasps, the queen). Both hover above their shadow,
/// rising as the wings beat down; the walk and run are faster beats, the attack a dive
/// (the insect curls its sting forward), the death a fall onto the back.
/// </summary>
public sealed partial record CreatureDrawing
{
    private float HoverCentreV => 0.5f - BodyHeight * 0.1f;

    /// <summary>The hover's rise in box heights: up as the wings push down.</summary>
    private static float Hover(in Posing p) => MathF.Cos(p.Wave) * 0.03f * (1f - p.Death) - p.Strike * 0.05f;

    private void DrawFlying(in Frame f)
    {
        var c = f.C;
        var ink = c.Ink;
        var o = c.Outline;
        var fur = c.T(Fur);
        var wing = c.T(Wing ?? Paint.Lighten(Fur, 0.12f));
        var cu = 0.46f;
        var cv = HoverCentreV - Hover(f.Pose);
        var rx = c.W(BodyWidth * 0.5f);
        var ry = c.H(BodyHeight * 0.5f) * f.Pose.Breath;
        var shoulder = f.P(cu + BodyWidth * 0.08f, cv - BodyHeight * 0.3f);
        var span = c.S(0.62f);

        MembraneWing(in f, shoulder + new Vector2(f.Dir * rx * 0.2f, 0f), span * 0.9f, f.Pose.Flap * 0.85f + 0.15f, Paint.Darken(wing, 0.22f), ink, o);

        // Little feet dangling under the body.
        var footColor = Paint.Darken(fur, 0.2f);
        for (var i = 0; i < 2; i++)
        {
            var hip = f.P(cu - BodyWidth * (0.05f + i * 0.16f), cv + BodyHeight * 0.4f);
            var foot = Swung(in f, hip, -10f + MathF.Sin(f.Pose.Wave + i) * 8f, ry * 0.55f);
            Paint.LineOutlined(hip, foot, c.S(0.035f), footColor, o * 0.8f, ink);
        }

        var body = f.P(cu, cv);
        Paint.EllipseOutlined(body, rx, ry, c.Angle(-8f), fur, o, ink);
        Paint.Ellipse(f.P(cu + BodyWidth * 0.1f, cv + BodyHeight * 0.14f), rx * 0.55f, ry * 0.55f, 0f, c.T(Belly));

        var headSize = HeadSize;
        var hu = cu + BodyWidth * 0.4f;
        var hv = cv - BodyHeight * 0.28f - f.Pose.Nod;
        var head = f.P(hu, hv);
        var hr = c.H(headSize * 0.5f);
        DrawEars(in f, hu + headSize * 0.08f, hv, headSize, fur, ink, o, sideOn: true);
        Paint.CircleOutlined(head, hr, fur, o, ink);

        // A snub nose and two little fangs.
        var nose = head + new Vector2(f.Dir * hr * 0.82f, hr * 0.12f);
        Paint.CircleOutlined(nose, hr * 0.2f, c.T(Nose), o * 0.7f, ink, shade: false);
        Span<Vector2> fang = stackalloc Vector2[3];
        for (var i = 0; i < 2; i++)
        {
            var root = head + new Vector2(f.Dir * hr * (0.42f + i * 0.22f), hr * 0.5f);
            var length = hr * (0.34f + f.Pose.Strike * 0.16f);
            fang[0] = root + new Vector2(-hr * 0.09f, 0f);
            fang[1] = root + new Vector2(hr * 0.09f, 0f);
            fang[2] = root + new Vector2(0f, length);
            Paint.PolygonOutlined(fang, c.T(Palette.Tusk), o * 0.5f, ink);
        }

        EyeWithBrow(in f, head + new Vector2(f.Dir * hr * 0.38f, -hr * 0.12f), hr * 0.22f, ink);
        DrawHeadgear(in f, head, hr);

        // The near wing over the body's back.
        MembraneWing(in f, shoulder, span, f.Pose.Flap, wing, ink, o);
    }

    /// <summary>
    /// A bat's wing from the shoulder: a fan of finger bones with the skin scalloped
    /// between their tips, raised by <paramref name="flap"/> (-1 down to 1 up).
    /// </summary>
    private static void MembraneWing(in Frame f, Vector2 shoulder, float span, float flap, Color skin, Color ink, float o)
    {
        // Angles are measured from "straight back", upwards positive.
        var lift = 12f + flap * 55f;
        Span<Vector2> wing = stackalloc Vector2[9];
        wing[0] = shoulder;
        wing[1] = Along(in f, shoulder, lift + 22f, span * 0.5f);
        wing[2] = Along(in f, shoulder, lift, span);
        wing[3] = Along(in f, shoulder, lift - 16f, span * 0.7f);
        wing[4] = Along(in f, shoulder, lift - 26f, span * 0.86f);
        wing[5] = Along(in f, shoulder, lift - 42f, span * 0.56f);
        wing[6] = Along(in f, shoulder, lift - 54f, span * 0.66f);
        wing[7] = Along(in f, shoulder, lift - 70f, span * 0.36f);
        wing[8] = Along(in f, shoulder, lift - 90f, span * 0.3f);
        Paint.PolygonOutlined(wing, skin, o, ink);
        var bone = Paint.Darken(skin, 0.25f);
        var w = MathF.Max(1.5f, o * 0.5f);
        Paint.Line(shoulder, wing[2], w, bone);
        Paint.Line(wing[1], wing[4], w, bone);
        Paint.Line(wing[1], wing[6], w, bone);
        Paint.Line(wing[0], wing[1], w * 1.5f, bone);
    }

    /// <summary>A point <paramref name="length"/> pixels from <paramref name="from"/>, <paramref name="degrees"/> above straight back.</summary>
    private static Vector2 Along(in Frame f, Vector2 from, float degrees, float length)
    {
        var a = degrees * (MathF.PI / 180f);
        return new Vector2(from.X - f.Dir * MathF.Cos(a) * length, from.Y - MathF.Sin(a) * length);
    }

    private void DrawFlyingInsect(in Frame f)
    {
        var c = f.C;
        var ink = c.Ink;
        var o = c.Outline;
        var fur = c.T(Fur);
        var dark = c.T(Accent);
        var pane = c.T(Wing ?? Palette.WingPane);
        var cu = 0.5f;
        var cv = HoverCentreV - Hover(f.Pose);
        var thorax = f.P(cu, cv);
        var trx = c.W(BodyWidth * 0.2f);
        var tryy = c.H(BodyHeight * 0.4f) * f.Pose.Breath;
        var wingRoot = thorax + new Vector2(-f.Dir * trx * 0.2f, -tryy * 0.7f);
        var wingLength = c.S(0.3f + BodyWidth * 0.25f);

        // Fast beats: the wings sweep up and back.
        var beat = f.Pose.Flap;
        InsectWing(in f, wingRoot, wingLength * 0.92f, 62f + beat * 26f, Paint.Darken(pane, 0.14f), ink, o);

        // Legs hanging from the thorax.
        var legColor = Paint.Darken(dark, 0.1f);
        for (var i = 0; i < 3; i++)
        {
            var hip = thorax + new Vector2(f.Dir * trx * (0.5f - i * 0.5f), tryy * 0.6f);
            var knee = Swung(in f, hip, 30f - i * 30f + MathF.Sin(f.Pose.Wave + i) * 6f, tryy * 0.7f);
            var foot = Swung(in f, knee, -5f - i * 10f, tryy * 0.7f);
            JointedLeg(hip, knee, foot, c.S(0.022f), legColor, o * 0.7f, ink);
        }

        // The abdomen: banded segments from the tip to the waist, swung forward to sting.
        var waist = thorax + new Vector2(-f.Dir * trx * 0.85f, tryy * 0.2f);
        var curl = -24f - f.Pose.Strike * 70f;
        var length = c.W(BodyWidth * 0.62f);
        var thick = c.H(BodyHeight * 0.44f);
        var tip = Along(in f, waist, curl, length);
        if (Stinger)
        {
            var stingTip = Along(in f, waist, curl - 4f, length * 1.2f);
            var side = Vector2.Normalize(new Vector2(-(stingTip.Y - tip.Y), stingTip.X - tip.X)) * thick * 0.16f;
            Span<Vector2> sting = [tip - side, tip + side, stingTip];
            Paint.PolygonOutlined(sting, c.Ink, o * 0.6f, ink);
        }

        const int bands = 4;
        for (var i = bands - 1; i >= 0; i--)
        {
            var t = (i + 0.5f) / bands;
            var p = Vector2.Lerp(waist, tip, t * 0.88f);
            var r = thick * (0.56f + MathF.Sin((1f - t) * MathF.PI * 0.6f) * 0.5f) * (i == bands - 1 ? 0.7f : 1f);
            Paint.EllipseOutlined(p, r * 0.78f, r, c.Angle(curl), i % 2 == 0 ? fur : dark, o, ink);
        }

        Paint.EllipseOutlined(thorax, trx, tryy, 0f, dark, o, ink);
        Paint.Ellipse(thorax + new Vector2(f.Dir * trx * 0.2f, -tryy * 0.3f), trx * 0.5f, tryy * 0.35f, 0f, Paint.WithAlpha(fur, 0.7f));

        // Head with feelers, jaws and a big eye.
        var hr = c.H(HeadSize * 0.5f);
        var head = thorax + new Vector2(f.Dir * (trx + hr * 0.7f), -tryy * 0.15f + c.H(f.Pose.Nod));
        if (Antennae)
        {
            Feelers(in f, head, hr, dark, ink, o);
        }

        if (Mandibles)
        {
            Jaws(in f, head + new Vector2(f.Dir * hr * 0.75f, hr * 0.45f), hr * 0.5f, dark, ink, o);
        }

        Paint.CircleOutlined(head, hr, fur, o, ink);
        EyeWithBrow(in f, head + new Vector2(f.Dir * hr * 0.32f, -hr * 0.08f), hr * 0.3f, ink);
        DrawHeadgear(in f, head, hr);

        InsectWing(in f, wingRoot, wingLength, 48f + beat * 30f, pane, ink, o);
    }

    /// <summary>A long rounded pane with a vein down it, raised <paramref name="degrees"/> above straight back.</summary>
    private static void InsectWing(in Frame f, Vector2 root, float length, float degrees, Color pane, Color ink, float o)
    {
        var mid = Along(in f, root, degrees, length * 0.5f);
        Paint.EllipseOutlined(mid, length * 0.55f, length * 0.2f, f.C.Angle(degrees), pane, o * 0.7f, ink);
        Paint.Line(Along(in f, root, degrees, length * 0.12f), Along(in f, root, degrees - 4f, length * 0.9f), MathF.Max(1.5f, o * 0.4f), Paint.Darken(pane, 0.22f));
    }

    /// <summary>Two feelers from the top of the head, bent forward, with round tips.</summary>
    private void Feelers(in Frame f, Vector2 head, float r, Color color, Color ink, float o)
    {
        var sway = MathF.Sin(f.Pose.Wave) * 0.08f;
        for (var i = 0; i < 2; i++)
        {
            var root = head + new Vector2(f.Dir * r * (0.1f + i * 0.3f), -r * 0.8f);
            var bend = root + new Vector2(f.Dir * r * (0.25f + i * 0.15f), -r * (0.75f + sway));
            var tip = bend + new Vector2(f.Dir * r * 0.5f, -r * (0.1f - sway));
            JointedLeg(root, bend, tip, MathF.Max(1.5f, r * 0.1f), color, o * 0.6f, ink);
            Paint.CircleOutlined(tip, r * 0.14f, color, o * 0.6f, ink, shade: false);
        }
    }

    /// <summary>A pair of small hooked jaws under the front of the head.</summary>
    private void Jaws(in Frame f, Vector2 at, float r, Color color, Color ink, float o)
    {
        var open = 0.2f + f.Pose.Strike * 0.6f;
        for (var i = -1; i <= 1; i += 2)
        {
            var tip = at + new Vector2(f.Dir * r * 0.9f, i * r * (0.35f + open * 0.4f));
            Paint.LineOutlined(at, tip, r * 0.32f, color, o * 0.6f, ink);
        }
    }
}
