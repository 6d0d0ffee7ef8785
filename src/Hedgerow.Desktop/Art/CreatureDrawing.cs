using System.Numerics;
using Hedgerow.Engine.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Hedgerow.Desktop.Art;

/// <summary>How a creature stands.</summary>
public enum CreatureStance
{
    /// <summary>On two legs with a big head and paws (the heroes).</summary>
    Upright,

    /// <summary>On four legs, side on (vermin and beasts).</summary>
    FourLegged,
}

public enum EarShape
{
    None,
    Pointy,
    Round,
    Floppy,
    Long,
}

public enum TailShape
{
    None,
    Long,
    Thin,
    Bushy,
    Curly,
    Puff,
}

public enum SnoutShape
{
    /// <summary>A small muzzle under the nose (cats).</summary>
    Short,

    /// <summary>A pointed nose reaching forward (rats, foxes, wolves).</summary>
    Long,

    /// <summary>A flat round snout disc (pigs).</summary>
    Disc,

    /// <summary>A snout disc with two tusks (boars).</summary>
    Tusked,
}

public enum CoatPattern
{
    None,

    /// <summary>Tabby stripes on the back and forehead.</summary>
    Stripes,

    /// <summary>A few round patches.</summary>
    Spots,

    /// <summary>A row of bristles along the back.</summary>
    Mane,
}

/// <summary>
/// A creature drawn from parameters and posed from its figure's clocks: idle
/// breathing, a walk (or run) cycle paced by the figure's phase (which already runs
/// at its playback speed), an attack lunge over the attack progress and a topple
/// over the death progress. Define a creature by setting the parameters and
/// registering it: <c>r.Add("Rat", new CreatureDrawing { Stance = ..., Fur = ... })</c>.
/// Sizes are fractions of the sprite box; the figure stands on the box's bottom edge
/// and faces right.
/// </summary>
public sealed class CreatureDrawing
{
    private const float Tau = MathF.PI * 2f;

    public CreatureStance Stance { get; init; } = CreatureStance.FourLegged;

    public Color Fur { get; init; } = Palette.RatGrey;

    /// <summary>Belly, muzzle and paw colour.</summary>
    public Color Belly { get; init; } = Palette.RatBelly;

    /// <summary>Pattern colour (stripes, spots, bristles) and the tail tip.</summary>
    public Color Accent { get; init; } = Palette.InkSoft;

    /// <summary>Nose, inner ears and a thin tail.</summary>
    public Color Nose { get; init; } = Palette.Pink;

    public EarShape Ears { get; init; } = EarShape.Round;

    public TailShape Tail { get; init; } = TailShape.Thin;

    public SnoutShape Snout { get; init; } = SnoutShape.Long;

    public CoatPattern Pattern { get; init; }

    public bool Whiskers { get; init; }

    /// <summary>A cross brow over the eye (enemies look cross, heroes don't).</summary>
    public bool Cross { get; init; }

    /// <summary>Rosy cheeks.</summary>
    public bool Blush { get; init; }

    /// <summary>Body width and height as fractions of the box (four-legged: the barrel; upright: the torso).</summary>
    public float BodyWidth { get; init; } = 0.6f;

    public float BodyHeight { get; init; } = 0.38f;

    /// <summary>Head diameter as a fraction of the box height.</summary>
    public float HeadSize { get; init; } = 0.32f;

    /// <summary>Leg length as a fraction of the box height (four-legged).</summary>
    public float LegLength { get; init; } = 0.16f;

    /// <summary>Walk steps per second of figure phase at playback speed 1.</summary>
    public float StepRate { get; init; } = 1.8f;

    /// <summary>Height of a four-legged body's centre in the box.</summary>
    private float BodyCentreV => 0.93f - LegLength - BodyHeight * 0.42f;

    /// <summary>Draws the creature in the context's box, posed by <see cref="DrawContext.Pose"/>.</summary>
    public void Draw(in DrawContext c)
    {
        var pose = Posing.From(c.Pose, StepRate);
        Paint.SoftShadow(c.P(0.5f, 0.95f), c.W(Stance == CreatureStance.Upright ? 0.26f : 0.36f), c.H(0.05f), 1f - pose.Death * 0.4f);
        var turned = pose.Death > 0f;
        if (turned)
        {
            // Upright figures fall on their back about their feet; four-legged ones roll
            // over about their middle and end on their back with the legs in the air.
            Vector2 pivot;
            float degrees, drop;
            if (Stance == CreatureStance.Upright)
            {
                pivot = c.P(0.5f, 0.95f);
                degrees = -95f * pose.Death;
                drop = 0f;
            }
            else
            {
                pivot = c.P(0.44f, BodyCentreV);
                degrees = -180f * pose.Death;
                drop = c.H(LegLength - BodyHeight * 0.08f) * pose.Death;
            }

            Rlgl.PushMatrix();
            Rlgl.Translatef(pivot.X, pivot.Y + drop, 0f);
            Rlgl.Rotatef(c.Angle(degrees), 0f, 0f, 1f);
            Rlgl.Translatef(-pivot.X, -pivot.Y, 0f);
        }

        var f = new Frame(c, pose);
        if (Stance == CreatureStance.Upright)
        {
            DrawUpright(in f);
        }
        else
        {
            DrawFourLegged(in f);
        }

        if (turned)
        {
            Rlgl.PopMatrix();
        }
    }

    // ------------------------------------------------------------ four-legged

    private void DrawFourLegged(in Frame f)
    {
        var c = f.C;
        var ink = c.Ink;
        var o = c.Outline;
        var fur = c.T(Fur);
        var farFur = Paint.Darken(fur, 0.18f);
        var bodyX = 0.44f;
        var bodyY = BodyCentreV;
        var hipY = bodyY + BodyHeight * 0.3f;
        var backHip = bodyX - BodyWidth * 0.3f;
        var frontHip = bodyX + BodyWidth * 0.3f;

        // Far legs first, then the tail, the body, the near legs and the head.
        Leg(in f, backHip + 0.05f, hipY, -f.Pose.Swing, farFur, ink, o);
        Leg(in f, frontHip + 0.05f, hipY, f.Pose.Swing, farFur, ink, o);
        DrawTail(in f, bodyX - BodyWidth * 0.48f, bodyY - BodyHeight * 0.05f);

        var body = f.P(bodyX, bodyY);
        var rx = c.W(BodyWidth * 0.5f) * f.Pose.Stretch;
        var ry = c.H(BodyHeight * 0.5f) * f.Pose.Breath;
        Paint.EllipseOutlined(body, rx, ry, c.Angle(-4f), fur, o, ink);
        Paint.Ellipse(f.P(bodyX + 0.04f, bodyY + BodyHeight * 0.22f), rx * 0.6f, ry * 0.45f, 0f, c.T(Belly));
        DrawCoat(in f, bodyX, bodyY, rx, ry);

        Leg(in f, backHip, hipY, f.Pose.Swing, fur, ink, o);
        Leg(in f, frontHip, hipY, -f.Pose.Swing, fur, ink, o);

        var headSize = HeadSize;
        var hx = bodyX + BodyWidth * 0.5f + headSize * 0.12f + f.Pose.Reach * 0.5f;
        var hy = bodyY - BodyHeight * 0.25f - f.Pose.Nod;
        DrawSideHead(in f, hx, hy, headSize, fur, ink, o);
    }

    private void Leg(in Frame f, float u, float hipV, float swingDegrees, Color fur, Color ink, float o)
    {
        var c = f.C;
        var hip = f.P(u, hipV);
        var length = c.H(0.93f - hipV);
        var a = c.Angle(swingDegrees) * (MathF.PI / 180f);
        var foot = new Vector2(hip.X - MathF.Sin(a) * length, hip.Y + MathF.Cos(a) * length);
        var thickness = c.S(0.085f) * MathF.Max(0.7f, BodyHeight / 0.38f);
        Paint.LineOutlined(hip, foot, thickness, fur, o, ink);
        Paint.EllipseOutlined(new Vector2(foot.X + (c.FlipX ? -1f : 1f) * thickness * 0.2f, foot.Y), thickness * 0.62f, thickness * 0.42f, 0f, Paint.Darken(fur, 0.1f), o, ink, shade: false);
    }

    private void DrawSideHead(in Frame f, float u, float v, float size, Color fur, Color ink, float o)
    {
        var c = f.C;
        var r = c.H(size * 0.5f);
        var head = f.P(u, v);

        // Ears behind the head.
        DrawEars(in f, u, v, size, fur, ink, o, sideOn: true);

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

            case SnoutShape.Disc:
            case SnoutShape.Tusked:
            {
                var disc = f.P(u + size * 0.5f, v + size * 0.12f);
                Paint.EllipseOutlined(f.P(u + size * 0.3f, v + size * 0.08f), r * 0.7f, r * 0.6f, 0f, fur, o, ink);
                Paint.EllipseOutlined(disc, r * 0.26f, r * 0.36f, 0f, c.T(Nose), o, ink, shade: false);
                Paint.Ellipse(disc + new Vector2(c.FlipX ? 2f : -2f, -r * 0.1f), r * 0.06f, r * 0.1f, 0f, ink);
                Paint.Ellipse(disc + new Vector2(c.FlipX ? 2f : -2f, r * 0.12f), r * 0.06f, r * 0.1f, 0f, ink);
                if (Snout == SnoutShape.Tusked)
                {
                    Tusk(in f, u + size * 0.36f, v + size * 0.26f, r, ink, o);
                }

                break;
            }
        }

        Paint.CircleOutlined(head, r, fur, o, ink);
        DrawForeheadStripes(in f, u, v, size);

        if (Snout == SnoutShape.Short)
        {
            Paint.EllipseOutlined(f.P(u + size * 0.34f, v + size * 0.16f), r * 0.36f, r * 0.26f, 0f, c.T(Belly), o * 0.6f, ink, shade: false);
            Paint.Circle(f.P(u + size * 0.44f, v + size * 0.08f), r * 0.11f, c.T(Nose));
        }

        if (Blush)
        {
            Paint.Ellipse(f.P(u + size * 0.1f, v + size * 0.2f), r * 0.2f, r * 0.12f, 0f, Paint.WithAlpha(c.T(Palette.Blush), 0.55f));
        }

        var eye = f.P(u + size * 0.2f, v - size * 0.06f);
        Eye(in f, eye, r * 0.2f, ink);
        if (Cross && f.Pose.Death <= 0f)
        {
            CrossBrow(in f, eye, r * 0.2f, ink);
        }
        if (Whiskers)
        {
            var root = f.P(u + size * 0.5f, v + size * 0.16f);
            var dir = c.FlipX ? -1f : 1f;
            Paint.Line(root, root + new Vector2(dir * r * 0.45f, -r * 0.4f), MathF.Max(1.5f, o * 0.4f), ink);
            Paint.Line(root, root + new Vector2(dir * r * 0.5f, r * 0.3f), MathF.Max(1.5f, o * 0.4f), ink);
        }
    }

    private void Tusk(in Frame f, float u, float v, float r, Color ink, float o)
    {
        var c = f.C;
        Span<Vector2> tusk = stackalloc Vector2[3];
        var dir = c.FlipX ? -1f : 1f;
        var root = f.P(u, v);
        tusk[0] = root + new Vector2(-dir * r * 0.12f, 0f);
        tusk[1] = root + new Vector2(dir * r * 0.14f, 0f);
        tusk[2] = root + new Vector2(dir * r * 0.22f, -r * 0.42f);
        Paint.PolygonOutlined(tusk, c.T(Palette.Tusk), o * 0.7f, ink);
    }

    // ------------------------------------------------------------ upright

    private void DrawUpright(in Frame f)
    {
        var c = f.C;
        var ink = c.Ink;
        var o = c.Outline;
        var fur = c.T(Fur);
        var belly = c.T(Belly);
        var farFur = Paint.Darken(fur, 0.16f);
        var bodyV = 0.93f - BodyHeight * 0.62f;

        // Feet: the back foot first, stepping with the walk.
        var step = f.Pose.Swing / 30f;
        Foot(in f, 0.42f - step * 0.06f, 0.92f - MathF.Max(0f, step) * 0.04f, farFur, ink, o);
        DrawTail(in f, 0.5f - BodyWidth * 0.42f, bodyV + BodyHeight * 0.2f);

        // Back arm behind the body.
        Arm(in f, 0.5f - BodyWidth * 0.22f, bodyV - BodyHeight * 0.2f, 25f - f.Pose.Swing * 0.8f, farFur, ink, o);

        var body = f.P(0.5f, bodyV);
        var rx = c.W(BodyWidth * 0.5f) * f.Pose.Stretch;
        var ry = c.H(BodyHeight * 0.5f) * f.Pose.Breath;
        Paint.EllipseOutlined(body, rx, ry, 0f, fur, o, ink);
        Paint.Ellipse(f.P(0.53f, bodyV + BodyHeight * 0.1f), rx * 0.58f, ry * 0.66f, 0f, belly);
        if (Pattern == CoatPattern.Stripes)
        {
            var stripe = c.T(Accent);
            for (var i = 0; i < 2; i++)
            {
                var s = f.P(0.5f - BodyWidth * 0.34f, bodyV - BodyHeight * 0.18f + i * BodyHeight * 0.26f);
                Paint.Ellipse(s, rx * 0.2f, ry * 0.07f, c.Angle(-20f), stripe);
            }
        }

        Foot(in f, 0.58f + step * 0.06f, 0.92f - MathF.Max(0f, -step) * 0.04f, fur, ink, o);

        // Head on top, nodding with the breath and the lunge.
        var headV = bodyV - BodyHeight * 0.5f - HeadSize * 0.36f - f.Pose.Nod;
        var headU = 0.52f + f.Pose.Reach * 0.35f;
        DrawFrontHead(in f, headU, headV, fur, belly, ink, o);

        // The throwing arm in front: wound back, then flung forward by the attack.
        Arm(in f, 0.5f + BodyWidth * 0.18f, bodyV - BodyHeight * 0.2f, f.Pose.ArmDegrees, fur, ink, o);
    }

    private void Foot(in Frame f, float u, float v, Color fur, Color ink, float o)
    {
        var c = f.C;
        Paint.EllipseOutlined(f.P(u, v - 0.035f), c.W(0.075f), c.H(0.05f), 0f, fur, o, ink);
    }

    private void Arm(in Frame f, float u, float v, float degrees, Color fur, Color ink, float o)
    {
        var c = f.C;
        var shoulder = f.P(u, v);
        var length = c.H(BodyHeight * 0.5f);
        var a = c.Angle(degrees) * (MathF.PI / 180f);

        // 0 degrees hangs down; positive swings the paw forward.
        var paw = new Vector2(shoulder.X + MathF.Sin(a) * length, shoulder.Y + MathF.Cos(a) * length);
        var thickness = c.S(0.075f);
        Paint.LineOutlined(shoulder, paw, thickness, fur, o, ink);
        Paint.CircleOutlined(paw, thickness * 0.62f, c.T(Belly), o, ink, shade: false);
    }

    private void DrawFrontHead(in Frame f, float u, float v, Color fur, Color belly, Color ink, float o)
    {
        var c = f.C;
        var rx = c.H(HeadSize * 0.56f);
        var ry = c.H(HeadSize * 0.48f);
        DrawEars(in f, u, v, HeadSize, fur, ink, o, sideOn: false);
        var head = f.P(u, v);
        Paint.EllipseOutlined(head, rx, ry, 0f, fur, o, ink);
        DrawForeheadStripes(in f, u - 0.02f, v, HeadSize);

        // Face turned a little towards the front.
        var face = u + HeadSize * 0.12f;
        var muzzle = f.P(face + HeadSize * 0.1f, v + HeadSize * 0.2f);
        switch (Snout)
        {
            case SnoutShape.Disc:
            case SnoutShape.Tusked:
                Paint.EllipseOutlined(muzzle, rx * 0.3f, ry * 0.24f, 0f, c.T(Nose), o * 0.7f, ink, shade: false);
                Paint.Ellipse(muzzle + new Vector2(-rx * 0.1f, 0f), rx * 0.05f, ry * 0.08f, 0f, ink);
                Paint.Ellipse(muzzle + new Vector2(rx * 0.1f, 0f), rx * 0.05f, ry * 0.08f, 0f, ink);
                break;
            case SnoutShape.Long:
                Paint.EllipseOutlined(muzzle, rx * 0.34f, ry * 0.24f, 0f, belly, o * 0.6f, ink, shade: false);
                Paint.Ellipse(f.P(face + HeadSize * 0.28f, v + HeadSize * 0.13f), rx * 0.12f, ry * 0.09f, 0f, ink);
                break;
            default:
                Paint.Ellipse(muzzle, rx * 0.34f, ry * 0.22f, 0f, belly);
                Paint.Ellipse(f.P(face + HeadSize * 0.1f, v + HeadSize * 0.12f), rx * 0.1f, ry * 0.07f, 0f, c.T(Nose));
                break;
        }

        // A small "w" smile under the nose.
        var mouth = f.P(face + HeadSize * 0.1f, v + HeadSize * 0.17f);
        var lw = MathF.Max(1.5f, o * 0.45f);
        for (var side = -1f; side <= 1f; side += 2f)
        {
            var low = mouth + new Vector2(side * rx * 0.09f, ry * 0.09f);
            Paint.Line(mouth, low, lw, ink);
            Paint.Line(low, mouth + new Vector2(side * rx * 0.18f, ry * 0.03f), lw, ink);
        }

        if (Blush)
        {
            Paint.Ellipse(f.P(face - HeadSize * 0.28f, v + HeadSize * 0.18f), rx * 0.16f, ry * 0.1f, 0f, Paint.WithAlpha(c.T(Palette.Blush), 0.55f));
            Paint.Ellipse(f.P(face + HeadSize * 0.42f, v + HeadSize * 0.18f), rx * 0.12f, ry * 0.1f, 0f, Paint.WithAlpha(c.T(Palette.Blush), 0.55f));
        }

        Eye(in f, f.P(face - HeadSize * 0.14f, v - HeadSize * 0.02f), rx * 0.15f, ink);
        Eye(in f, f.P(face + HeadSize * 0.3f, v - HeadSize * 0.02f), rx * 0.15f, ink);

        if (Whiskers)
        {
            var left = f.P(face - HeadSize * 0.08f, v + HeadSize * 0.2f);
            var right = f.P(face + HeadSize * 0.3f, v + HeadSize * 0.2f);
            var lwid = MathF.Max(1.5f, o * 0.4f);
            var dir = c.FlipX ? -1f : 1f;
            Paint.Line(left, left + new Vector2(-dir * rx * 0.55f, -ry * 0.06f), lwid, ink);
            Paint.Line(left, left + new Vector2(-dir * rx * 0.55f, ry * 0.1f), lwid, ink);
            Paint.Line(right, right + new Vector2(dir * rx * 0.55f, -ry * 0.06f), lwid, ink);
            Paint.Line(right, right + new Vector2(dir * rx * 0.55f, ry * 0.1f), lwid, ink);
        }
    }

    // ------------------------------------------------------------ shared parts

    private void DrawEars(in Frame f, float u, float v, float size, Color fur, Color ink, float o, bool sideOn)
    {
        var c = f.C;
        var r = c.H(size * 0.5f);
        var inner = c.T(Nose);
        Span<Vector2> ear = stackalloc Vector2[3];
        for (var i = 0; i < 2; i++)
        {
            // Side on both ears sit towards the back of the head; from the front one each side.
            var du = sideOn ? -size * (0.14f + i * 0.2f) : (i == 0 ? -size * 0.3f : size * 0.34f);
            var baseP = f.P(u + du, v - size * 0.3f);
            var lean = sideOn ? -10f - i * 8f : (i == 0 ? -16f : 16f);
            var a = c.Angle(lean) * (MathF.PI / 180f);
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
                    ear[0] = baseP - side * r * 0.18f + up * r * 0.08f;
                    ear[1] = baseP + side * r * 0.18f + up * r * 0.08f;
                    ear[2] = baseP + up * r * 0.56f;
                    Paint.Polygon(ear, inner);
                    break;
                case EarShape.Round:
                    Paint.CircleOutlined(baseP + up * r * 0.22f, r * 0.42f, earFur, o, ink, shade: false);
                    Paint.Circle(baseP + up * r * 0.24f, r * 0.26f, inner);
                    break;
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
            Paint.Line(top, top + new Vector2(0f, r * (i == 0 ? 0.34f : 0.24f)), MathF.Max(2f, r * 0.1f), stripe);
        }
    }

    private void DrawCoat(in Frame f, float u, float v, float rx, float ry)
    {
        var c = f.C;
        var accent = c.T(Accent);
        switch (Pattern)
        {
            case CoatPattern.Stripes:
                for (var i = 0; i < 3; i++)
                {
                    var p = f.P(u - BodyWidth * 0.18f + i * BodyWidth * 0.16f, v - BodyHeight * 0.3f);
                    Paint.Ellipse(p, rx * 0.06f, ry * 0.32f, c.Angle(12f), accent);
                }

                break;
            case CoatPattern.Spots:
                Paint.Ellipse(f.P(u - BodyWidth * 0.16f, v - BodyHeight * 0.12f), rx * 0.2f, ry * 0.22f, 0f, accent);
                Paint.Ellipse(f.P(u + BodyWidth * 0.12f, v - BodyHeight * 0.2f), rx * 0.14f, ry * 0.16f, 0f, accent);
                break;
            case CoatPattern.Mane:
            {
                Span<Vector2> tuft = stackalloc Vector2[3];
                var ink = c.Ink;
                for (var i = 0; i < 5; i++)
                {
                    var a = MathF.PI * (1.15f + i * 0.16f);
                    var bodyC = f.P(u, v);
                    var root = new Vector2(bodyC.X + MathF.Cos(a) * rx * (c.FlipX ? -1f : 1f) * 0.92f, bodyC.Y + MathF.Sin(a) * ry * 0.92f);
                    var tip = new Vector2(bodyC.X + MathF.Cos(a) * rx * (c.FlipX ? -1f : 1f) * 1.18f, bodyC.Y + MathF.Sin(a) * ry * 1.3f);
                    var side = Vector2.Normalize(new Vector2(-(tip.Y - root.Y), tip.X - root.X)) * rx * 0.09f;
                    tuft[0] = root - side;
                    tuft[1] = root + side;
                    tuft[2] = tip;
                    Paint.PolygonOutlined(tuft, accent, c.Outline * 0.7f, ink);
                }

                break;
            }
        }
    }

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
        switch (Tail)
        {
            case TailShape.Puff:
                Paint.CircleOutlined(f.P(u, v), c.S(0.08f), c.T(Belly), o, ink);
                return;
            case TailShape.Bushy:
                Paint.EllipseOutlined(f.P(u - 0.1f, v - 0.08f + sway), c.W(0.14f), c.H(0.09f), c.Angle(-35f), c.T(Fur), o, ink);
                Paint.Ellipse(f.P(u - 0.2f, v - 0.15f + sway), c.W(0.05f), c.H(0.045f), c.Angle(-35f), c.T(Palette.Cream));
                return;
        }

        // Line tails: a curve of segments, ink first, then the colour.
        Span<Vector2> pts = stackalloc Vector2[7];
        var curl = Tail == TailShape.Curly;
        for (var i = 0; i < pts.Length; i++)
        {
            var t = i / (float)(pts.Length - 1);
            float du, dv;
            if (curl)
            {
                var a = t * MathF.PI * 1.6f;
                du = -0.04f - MathF.Sin(a) * 0.06f;
                dv = -MathF.Cos(a) * 0.06f + 0.06f;
            }
            else if (Tail == TailShape.Thin)
            {
                du = -t * 0.3f;
                dv = -MathF.Sin(t * MathF.PI) * 0.08f + t * 0.1f + MathF.Sin(f.Pose.TailPhase + t * 3f) * 0.03f * t;
            }
            else
            {
                du = -MathF.Sin(t * 1.3f) * 0.16f;
                dv = -t * 0.32f + (1f - MathF.Cos(t * 1.6f)) * 0.05f + sway * t;
            }

            pts[i] = f.P(u + du, v + dv);
        }

        var thick = Tail == TailShape.Thin ? c.S(0.03f) : c.S(0.07f);
        var color = Tail == TailShape.Thin ? c.T(Nose) : c.T(Fur);
        for (var i = 0; i < pts.Length - 1; i++)
        {
            Paint.Line(pts[i], pts[i + 1], thick + o * 2f, ink);
        }

        for (var i = 0; i < pts.Length - 1; i++)
        {
            var segment = Tail == TailShape.Long && i >= pts.Length - 3 ? c.T(Accent) : color;
            Paint.Line(pts[i], pts[i + 1], thick, segment);
        }
    }

    private static void Eye(in Frame f, Vector2 at, float r, Color ink)
    {
        var c = f.C;
        if (f.Pose.Death > 0f)
        {
            // A fallen creature's eyes are little crosses.
            var w = MathF.Max(2f, r * 0.45f);
            Paint.Line(at + new Vector2(-r, -r), at + new Vector2(r, r), w, ink);
            Paint.Line(at + new Vector2(-r, r), at + new Vector2(r, -r), w, ink);
            return;
        }

        var blink = f.Pose.Blink;
        Paint.Ellipse(at, r, r * 1.3f * blink, 0f, ink);
        if (blink > 0.5f)
        {
            var dir = c.FlipX ? -1f : 1f;
            Paint.Circle(at + new Vector2(dir * r * 0.3f - r * 0.1f, -r * 0.45f), r * 0.38f, c.T(Palette.EyeWhite));
        }
    }

    private static void CrossBrow(in Frame f, Vector2 eye, float r, Color ink)
    {
        var dir = f.C.FlipX ? -1f : 1f;
        Paint.Line(eye + new Vector2(-dir * r * 1.3f, -r * 2.0f), eye + new Vector2(dir * r * 1.2f, -r * 1.2f), MathF.Max(2f, r * 0.55f), ink);
    }

    /// <summary>The drawing's frame: box points moved by the pose's bob and lunge.</summary>
    private readonly struct Frame
    {
        public Frame(DrawContext c, Posing pose)
        {
            C = c;
            Pose = pose;
        }

        public DrawContext C { get; }

        public Posing Pose { get; }

        public Vector2 P(float u, float v) => C.P(u + Pose.Reach, v - Pose.Bob);
    }

    /// <summary>What the clocks mean for the limbs this frame.</summary>
    private readonly struct Posing
    {
        /// <summary>Leg swing in degrees.</summary>
        public float Swing { get; init; }

        /// <summary>Upwards bob of the whole figure, in box heights.</summary>
        public float Bob { get; init; }

        /// <summary>Forward lunge, in box widths.</summary>
        public float Reach { get; init; }

        /// <summary>Body height factor from breathing.</summary>
        public float Breath { get; init; }

        /// <summary>Body width factor from the lunge.</summary>
        public float Stretch { get; init; }

        /// <summary>Head drop in box heights.</summary>
        public float Nod { get; init; }

        /// <summary>The throwing arm's angle (0 hangs down, positive forward).</summary>
        public float ArmDegrees { get; init; }

        public float TailPhase { get; init; }

        /// <summary>Eye openness, 0 to 1.</summary>
        public float Blink { get; init; }

        /// <summary>Eased death progress, 0 to 1.</summary>
        public float Death { get; init; }

        public static Posing From(CreaturePose p, float stepRate)
        {
            var phase = p.Phase;
            var walking = p.State is CreatureState.Walk or CreatureState.Run;
            var run = p.State == CreatureState.Run;
            var stepPhase = phase * Tau * stepRate * (run ? 1.6f : 1f);
            var swing = walking ? MathF.Sin(stepPhase) * (run ? 38f : 26f) : 0f;
            var bob = walking ? MathF.Abs(MathF.Sin(stepPhase)) * (run ? 0.035f : 0.022f) : 0f;
            var breath = 1f + MathF.Sin(phase * Tau * 0.55f) * (walking ? 0.01f : 0.03f);

            // Attack: a short wind-up back, then a lunge forward and back.
            float lunge = 0f, arm = 20f;
            if (p.Attacking)
            {
                var a = p.AttackProgress;
                if (a < 0.3f)
                {
                    var k = a / 0.3f;
                    lunge = -0.03f * k;
                    arm = 20f - 170f * k;
                }
                else
                {
                    var k = (a - 0.3f) / 0.7f;
                    lunge = MathF.Sin(k * MathF.PI) * 0.09f;
                    arm = -150f + 240f * MathF.Min(1f, k * 2.2f) - 40f * MathF.Max(0f, k * 2.2f - 1.2f);
                }
            }
            else if (walking)
            {
                arm = 20f + swing * 0.8f;
            }

            var death = p.State == CreatureState.Death ? 1f - MathF.Pow(1f - p.DeathProgress, 3f) : 0f;

            // Blink briefly every few seconds.
            var blinkT = phase % 3.7f;
            var blink = blinkT < 0.12f ? 0.15f : 1f;
            return new Posing
            {
                Swing = swing * (1f - death),
                Bob = bob - death * 0.02f,
                Reach = lunge,
                Breath = breath,
                Stretch = 1f + lunge * 0.6f,
                Nod = MathF.Sin(phase * Tau * 0.55f) * 0.006f - lunge * 0.1f,
                ArmDegrees = arm,
                TailPhase = phase * Tau * 0.7f,
                Blink = blink,
                Death = death,
            };
        }
    }
}
