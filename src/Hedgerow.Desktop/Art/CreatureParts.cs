/*
 * Draws the features that the body plans have in common, each from a position, a size and the
 * current pose. EyeWithBrow layers eye, brow and patch, DrawEars and DrawLopEar split the ear
 * shapes between them, and DrawCoat, DrawForeheadStripes and DrawTail choose their drawing from
 * the record's Pattern and Tail. JointedLeg and Swung are small geometry helpers used for limbs
 * and feelers. Callers decide the layering by when they call: ears and tail before the shape that
 * hides their roots, coats after the body.
 */
using System.Numerics;
using Color = Raylib_cs.Color;

namespace Hedgerow.Desktop.Art;

/// <summary>The parts every body plan shares: eyes and brows, ears, coats and tails.</summary>
public sealed partial record CreatureDrawing
{
    // ------------------------------------------------------------ eyes

    private void Eye(in Frame f, Vector2 at, float r, Color ink)
    {
        var c = f.C;
        // Death is tested first, so the crosses appear as soon as the fall begins and override
        // both glow and blink.
        if (f.Pose.Death > 0f)
        {
            // A fallen creature's eyes are little crosses.
            var w = MathF.Max(2f, r * 0.45f);
            Paint.Line(at + new Vector2(-r, -r), at + new Vector2(r, r), w, ink);
            Paint.Line(at + new Vector2(-r, r), at + new Vector2(r, -r), w, ink);
            return;
        }

        var blink = f.Pose.Blink;
        if (EyeGlow is { } glow)
        {
            // Glowing eyes: a soft halo, a bright almond and a white-hot middle.
            var lit = c.T(glow);
            // The two halo circles ignore blink, so the glow stays while the almond inside narrows
            // to nothing.
            Paint.Circle(at, r * 2.3f, Paint.WithAlpha(lit, 0.22f));
            Paint.Circle(at, r * 1.6f, Paint.WithAlpha(lit, 0.3f));
            Paint.Ellipse(at, r * 1.15f, r * 1.05f * blink, 0f, ink);
            Paint.Ellipse(at, r * 0.85f, r * 0.75f * blink, 0f, lit);
            Paint.Ellipse(at, r * 0.35f, r * 0.3f * blink, 0f, c.T(Palette.EyeWhite));
            return;
        }

        // Blink scales the height alone: 1 is fully open, 0 a closed eye with no height.
        Paint.Ellipse(at, r, r * 1.3f * blink, 0f, ink);
        if (blink > 0.5f)
        {
            // The catchlight is dropped once the eye is half shut, since its fixed size would
            // spill over the narrowed pupil. The -0.1 part is not mirrored with Dir, so the offset
            // is 0.2 r when Dir is 1 and -0.4 r when it is -1.
            Paint.Circle(at + new Vector2(f.Dir * r * 0.3f - r * 0.1f, -r * 0.45f), r * 0.38f, c.T(Palette.EyeWhite));
        }
    }

    private void CrossBrow(in Frame f, Vector2 eye, float r, Color ink)
    {
        if (!Cross || f.Pose.Death > 0f)
        {
            return;
        }

        var dir = f.Dir;
        // The brow is lower at the front (1.2 r above the eye) than at the back (2 r), and that
        // slope makes the scowl.
        Paint.Line(eye + new Vector2(-dir * r * 1.3f, -r * 2.0f), eye + new Vector2(dir * r * 1.2f, -r * 1.2f), MathF.Max(2f, r * 0.55f), ink);
    }

    /// <summary>An eye with its brow, and the patch over it when the creature wears one.</summary>
    private void EyeWithBrow(in Frame f, Vector2 at, float r, Color ink)
    {
        Eye(in f, at, r, ink);
        CrossBrow(in f, at, r, ink);
        if (EyePatch)
        {
            DrawEyePatch(in f, at, r);
        }
    }

    // ------------------------------------------------------------ ears

    private void DrawEars(in Frame f, float u, float v, float size, Color fur, Color ink, float o, bool sideOn)
    {
        var c = f.C;
        var r = c.H(size * 0.5f);
        var inner = c.T(Nose);
        // Allocated once outside the loop, because stackalloc memory is released only when the
        // method returns.
        Span<Vector2> ear = stackalloc Vector2[3];
        for (var i = 0; i < 2; i++)
        {
            // Side on both ears sit towards the back of the head; from the front one each side.
            var du = sideOn ? -size * (0.14f + i * 0.2f) : (i == 0 ? -size * 0.3f : size * 0.34f);
            var baseP = f.P(u + du, v - size * 0.3f);
            var lean = sideOn ? -10f - i * 8f : (i == 0 ? -16f : 16f);
            var a = c.Angle(lean) * (MathF.PI / 180f);
            // With no lean, up is (0, -1), since screen Y grows downwards, and side is (1, 0).
            // Shapes built from these two vectors tilt with the ear.
            var up = new Vector2(MathF.Sin(a), -MathF.Cos(a));
            var side = new Vector2(-up.Y, up.X);
            var earFur = sideOn && i == 1 ? Paint.Darken(fur, 0.12f) : fur;
            switch (Ears)
            {
                case EarShape.Pointy:
                    ear[0] = baseP - side * r * 0.36f;
                    ear[1] = baseP + side * r * 0.36f;
                    ear[2] = baseP + up * r * 0.78f;
                    Paint.PolygonOutlined(ear, earFur, o, ink);
                    // The same three points are reused for the smaller inner ear, so the outer
                    // triangle must already be painted. Its base is raised by 0.08 r to leave a
                    // rim of fur.
                    ear[0] = baseP - side * r * 0.18f + up * r * 0.08f;
                    ear[1] = baseP + side * r * 0.18f + up * r * 0.08f;
                    ear[2] = baseP + up * r * 0.56f;
                    Paint.Polygon(ear, inner);
                    break;
                case EarShape.Round:
                    Paint.CircleOutlined(baseP + up * r * 0.22f, r * 0.42f, earFur, o, ink, shade: false);
                    Paint.Circle(baseP + up * r * 0.24f, r * 0.26f, inner);
                    break;
                // Floppy ears show no inner colour. Lop has no case here: DrawLopEar paints it
                // over the head instead.
                case EarShape.Floppy:
                    Paint.EllipseOutlined(baseP + side * r * 0.1f + up * r * 0.05f, r * 0.22f, r * 0.4f, c.Angle(lean + 50f), Paint.Darken(earFur, 0.08f), o, ink, shade: false);
                    break;
                case EarShape.Long:
                    Paint.EllipseOutlined(baseP + up * r * 0.6f, r * 0.2f, r * 0.62f, c.Angle(lean), earFur, o, ink, shade: false);
                    Paint.Ellipse(baseP + up * r * 0.6f, r * 0.1f, r * 0.45f, c.Angle(lean), inner);
                    break;
            }
        }
    }

    /// <summary>Long ears hanging from the crown down the side of the head (drawn over the head).</summary>
    private void DrawLopEar(in Frame f, Vector2 head, float r, Color fur, Color ink, float o, float sway)
    {
        var c = f.C;
        var root = head + new Vector2(-f.Dir * r * 0.45f, -r * 0.72f);
        // Sway is in degrees. It tilts the ear directly, but moves its middle by only a hundredth
        // of r per degree, so 6 degrees shifts it 0.06 r.
        var mid = root + new Vector2(-f.Dir * r * (0.2f + sway * 0.01f), r * 0.72f);
        var tilt = c.Angle(18f + sway);
        Paint.EllipseOutlined(mid, r * 0.3f, r * 0.8f, tilt, Paint.Darken(fur, 0.06f), o, ink, shade: false);
        Paint.Ellipse(mid + new Vector2(0f, r * 0.06f), r * 0.14f, r * 0.55f, tilt, Paint.WithAlpha(c.T(Nose), 0.7f));
    }

    // ------------------------------------------------------------ coats

    private void DrawForeheadStripes(in Frame f, float u, float v, float size)
    {
        if (Pattern != CoatPattern.Stripes)
        {
            return;
        }

        var c = f.C;
        var stripe = c.T(Accent);
        var r = c.H(size * 0.5f);
        for (var i = -1; i <= 1; i++)
        {
            var top = f.P(u + i * size * 0.12f, v - size * 0.42f);
            // The middle stripe is the longest, and the 2 pixel minimum keeps all three visible on
            // small heads.
            Paint.Line(top, top + new Vector2(0f, r * (i == 0 ? 0.34f : 0.24f)), MathF.Max(2f, r * 0.1f), stripe);
        }
    }

    /// <summary>The pattern on a side-on body of radii <paramref name="rx"/>, <paramref name="ry"/> round box point (u, v).</summary>
    private void DrawCoat(in Frame f, float u, float v, float rx, float ry)
    {
        var c = f.C;
        var accent = c.T(Accent);
        var ink = c.Ink;
        var centre = f.P(u, v);
        var dir = f.Dir;
        // Marks are placed by BodyWidth and BodyHeight but sized by rx and ry, so they swell with
        // the body while their centres stay fixed. A pattern without a case leaves the coat plain.
        switch (Pattern)
        {
            case CoatPattern.Stripes:
                for (var i = 0; i < 3; i++)
                {
                    // The stripes stand 0.6 ry above the centre with a half-height of 0.32 ry.
                    // Their tops reach about 0.92 ry, just inside the body's edge, so a longer
                    // stripe would stick out.
                    var p = f.P(u - BodyWidth * 0.18f + i * BodyWidth * 0.16f, v - BodyHeight * 0.3f);
                    Paint.Ellipse(p, rx * 0.06f, ry * 0.32f, c.Angle(12f), accent);
                }

                break;
            case CoatPattern.Spots:
                Paint.Ellipse(f.P(u - BodyWidth * 0.16f, v - BodyHeight * 0.12f), rx * 0.2f, ry * 0.22f, 0f, accent);
                Paint.Ellipse(f.P(u + BodyWidth * 0.12f, v - BodyHeight * 0.2f), rx * 0.14f, ry * 0.16f, 0f, accent);
                Paint.Ellipse(f.P(u - BodyWidth * 0.02f, v + BodyHeight * 0.12f), rx * 0.1f, ry * 0.12f, 0f, accent);
                break;
            case CoatPattern.Patches:
                Paint.Ellipse(f.P(u - BodyWidth * 0.18f, v - BodyHeight * 0.08f), rx * 0.3f, ry * 0.42f, c.Angle(20f), accent);
                Paint.Ellipse(f.P(u + BodyWidth * 0.16f, v - BodyHeight * 0.22f), rx * 0.22f, ry * 0.26f, c.Angle(-15f), accent);
                Paint.Ellipse(f.P(u + BodyWidth * 0.04f, v + BodyHeight * 0.18f), rx * 0.14f, ry * 0.14f, 0f, accent);
                break;
            case CoatPattern.Bands:
                for (var i = -1; i <= 1; i++)
                {
                    var p = f.P(u + i * BodyWidth * 0.2f, v);
                    // The outer bands are shortened to follow the curve of the body: 0.86 *
                    // sqrt(0.65) = 0.69 ry, against 0.86 ry in the middle.
                    Paint.Ellipse(p, rx * 0.1f, ry * 0.86f * MathF.Sqrt(1f - i * i * 0.35f), c.Angle(8f), accent);
                }

                break;
            case CoatPattern.Mane:
            case CoatPattern.Quills:
            {
                // Tufts (or spines) fanned over the back, drawn over the body's top edge.
                var quills = Pattern == CoatPattern.Quills;
                var count = quills ? 9 : 5;
                Span<Vector2> tuft = stackalloc Vector2[3];
                for (var i = 0; i < count; i++)
                {
                    // Angles between pi and 2 pi lie above the centre because Y grows downwards.
                    // Mane tufts run from 1.15 to 1.79 pi and quills from 1.02 to 1.86 pi, going
                    // from rump to neck; a larger count or step would carry them round to the
                    // belly.
                    var a = quills ? MathF.PI * (1.02f + i * 0.105f) : MathF.PI * (1.15f + i * 0.16f);
                    var reach = quills ? 1.34f : 1.18f;
                    var root = new Vector2(centre.X + MathF.Cos(a) * rx * dir * 0.86f, centre.Y + MathF.Sin(a) * ry * 0.86f);
                    var tip = new Vector2(centre.X + MathF.Cos(a) * rx * dir * reach, centre.Y + MathF.Sin(a) * ry * (quills ? 1.5f : 1.3f));
                    // A vector at right angles to the tuft gives its base width. The tip lies
                    // further out than the root, so with non-zero radii there is a length to
                    // normalise.
                    var side = Vector2.Normalize(new Vector2(-(tip.Y - root.Y), tip.X - root.X)) * rx * (quills ? 0.08f : 0.09f);
                    tuft[0] = root - side;
                    tuft[1] = root + side;
                    tuft[2] = tip;
                    Paint.PolygonOutlined(tuft, i % 2 == 0 || !quills ? accent : Paint.Lighten(accent, 0.2f), c.Outline * 0.7f, ink);
                }

                break;
            }
        }
    }

    // ------------------------------------------------------------ tails

    private void DrawTail(in Frame f, float u, float v)
    {
        if (Tail == TailShape.None)
        {
            return;
        }

        var c = f.C;
        var ink = c.Ink;
        var o = c.Outline;
        var sway = MathF.Sin(f.Pose.TailPhase) * 0.05f;
        // Puff and Bushy are complete shapes and return from the method here; the other tails fall
        // through to the curve below.
        switch (Tail)
        {
            case TailShape.Puff:
                Paint.CircleOutlined(f.P(u, v), c.S(0.08f), c.T(Belly), o, ink);
                return;
            case TailShape.Bushy:
                Paint.EllipseOutlined(f.P(u - 0.1f, v - 0.08f + sway), c.W(0.14f), c.H(0.09f), c.Angle(-35f), c.T(Fur), o, ink);
                Paint.Ellipse(f.P(u - 0.2f, v - 0.15f + sway), c.W(0.05f), c.H(0.045f), c.Angle(-35f), c.T(Accent));
                return;
        }

        // Line tails: a curve of segments, ink first, then the colour.
        Span<Vector2> pts = stackalloc Vector2[7];
        var curl = Tail == TailShape.Curly;
        for (var i = 0; i < pts.Length; i++)
        {
            // The cast avoids integer division, so t runs in sixths from exactly 0 at the root to
            // 1 at the tip.
            var t = i / (float)(pts.Length - 1);
            float du, dv;
            if (curl)
            {
                // Traces 0.8 of a circle of radius 0.06, starting level with the root and 0.04
                // behind it. This tail does not sway.
                var a = t * MathF.PI * 1.6f;
                du = -0.04f - MathF.Sin(a) * 0.06f;
                dv = -MathF.Cos(a) * 0.06f + 0.06f;
            }
            else if (Tail is TailShape.Thin or TailShape.Tuft)
            {
                // Hang blends two curves: at 0 the thin tail trails back 0.3 and ends about 0.1
                // lower, at 1 the tufted one goes back only 0.12 and drops 0.22. The wave is
                // multiplied by t, so the root stays fixed to the body.
                var hang = Tail == TailShape.Tuft ? 1f : 0f;
                du = -t * (0.3f - hang * 0.18f);
                dv = -MathF.Sin(t * MathF.PI) * (0.08f - hang * 0.1f) + t * (0.1f + hang * 0.12f) + MathF.Sin(f.Pose.TailPhase + t * 3f) * 0.03f * t;
            }
            else
            {
                // The long tail rises instead, its tip ending about 0.15 behind and 0.27 above the
                // root, with the sway growing towards the tip.
                du = -MathF.Sin(t * 1.3f) * 0.16f;
                dv = -t * 0.32f + (1f - MathF.Cos(t * 1.6f)) * 0.05f + sway * t;
            }

            pts[i] = f.P(u + du, v + dv);
        }

        var thick = Tail is TailShape.Thin or TailShape.Tuft ? c.S(0.03f) : c.S(0.07f);
        // A thin tail is bare skin, so it takes the nose colour rather than the fur.
        var color = Tail == TailShape.Thin ? c.T(Nose) : c.T(Fur);
        for (var i = 0; i < pts.Length - 1; i++)
        {
            // The whole ink line is laid before any colour, otherwise each segment's outline would
            // cross the one before it at the joint.
            Paint.Line(pts[i], pts[i + 1], thick + o * 2f, ink);
        }

        for (var i = 0; i < pts.Length - 1; i++)
        {
            // With seven points there are six segments, and this picks the last two, giving a long
            // tail its accent tip.
            var segment = Tail == TailShape.Long && i >= pts.Length - 3 ? c.T(Accent) : color;
            Paint.Line(pts[i], pts[i + 1], thick, segment);
        }

        if (Tail == TailShape.Tuft)
        {
            Paint.EllipseOutlined(pts[^1], thick * 1.3f, thick * 2f, c.Angle(10f), c.T(Accent), o, ink, shade: false);
        }
    }

    // ------------------------------------------------------------ limbs

    /// <summary>A thin two-part leg from <paramref name="hip"/>: out to the knee, then down to the foot.</summary>
    private static void JointedLeg(Vector2 hip, Vector2 knee, Vector2 foot, float thickness, Color color, float o, Color ink)
    {
        // Ink for both parts goes first, so the knee shows no dark seam. The extra 2 * o leaves an
        // edge about o wide on each side.
        Paint.Line(hip, knee, thickness + o * 2f, ink);
        Paint.Line(knee, foot, thickness + o * 2f, ink);
        Paint.Line(hip, knee, thickness, color);
        Paint.Line(knee, foot, thickness, color);
    }

    /// <summary>A point at angle <paramref name="degrees"/> (0 straight down, positive towards the front) and distance from <paramref name="from"/>.</summary>
    private static Vector2 Swung(in Frame f, Vector2 from, float degrees, float length)
    {
        // Zero degrees gives sine 0 and cosine 1, which is straight down the screen. Along
        // measures from straight back instead, so angles cannot be swapped between the two.
        var a = f.C.Angle(degrees) * (MathF.PI / 180f);
        return new Vector2(from.X + MathF.Sin(a) * length, from.Y + MathF.Cos(a) * length);
    }
}
