using System.Numerics;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Hedgerow.Desktop.Art;

/// <summary>
/// A creature drawn from parameters and posed from its figure's clocks: idle
/// breathing (or hovering), a walk or run cycle, an attack lunge and a topple over
/// the death. Define a creature by setting the parameters and registering it:
/// <c>r.Add(key, new CreatureDrawing { Stance = ..., Fur = ... })</c>.
/// Sizes are fractions of the sprite box; the figure stands on the box's bottom edge
/// and faces right. The body plans live in their own files (CreatureFourLegged.cs and
/// the others), the parts they share in CreatureParts.cs, the things worn and the
/// marks in CreatureProps.cs.
/// <para>
/// Every movement is a function of a <see cref="PoseMoment"/>, so the same drawing
/// can be painted live from the clocks (<see cref="Draw"/>) or once per quantised
/// <see cref="PoseFrame"/> into a cache (<see cref="DrawFrame"/>, <see cref="BoundsOf"/>).
/// </para>
/// </summary>
public sealed partial record CreatureDrawing
{
    /// <summary>How far any part may reach outside the box when standing, in box fractions.</summary>
    private const float BaseMargin = 0.22f;

    public CreatureStance Stance { get; init; } = CreatureStance.FourLegged;

    /// <summary>The main colour: fur, feathers, shell or skin.</summary>
    public Color Fur { get; init; } = Palette.RatGrey;

    /// <summary>Belly, muzzle and paw colour.</summary>
    public Color Belly { get; init; } = Palette.RatBelly;

    /// <summary>Pattern colour (stripes, spots, bristles, bands) and the tail tip; a bird's comb.</summary>
    public Color Accent { get; init; } = Palette.InkSoft;

    /// <summary>Nose, inner ears and a thin tail; a bird's beak and legs.</summary>
    public Color Nose { get; init; } = Palette.Pink;

    /// <summary>Wings: membranes of flyers, panes of insects, the folded wing of a bird (by default a shade of the fur).</summary>
    public Color? Wing { get; init; }

    public EarShape Ears { get; init; } = EarShape.Round;

    public TailShape Tail { get; init; } = TailShape.Thin;

    public SnoutShape Snout { get; init; } = SnoutShape.Long;

    public CoatPattern Pattern { get; init; }

    public HornShape Horns { get; init; }

    public bool Whiskers { get; init; }

    /// <summary>A cross brow over the eye (enemies look cross, heroes and animals don't).</summary>
    public bool Cross { get; init; }

    /// <summary>Rosy cheeks.</summary>
    public bool Blush { get; init; }

    /// <summary>Feelers on the head (insects).</summary>
    public bool Antennae { get; init; }

    /// <summary>Pincer jaws at the front of the head (insects).</summary>
    public bool Mandibles { get; init; }

    /// <summary>A sting at the tip of the abdomen (flying insects).</summary>
    public bool Stinger { get; init; }

    /// <summary>A red comb and wattle (chickens).</summary>
    public bool Comb { get; init; }

    /// <summary>Segments of a segmented body, head not counted.</summary>
    public int Segments { get; init; } = 5;

    /// <summary>Stubby legs under the segments of a segmented body.</summary>
    public bool SegmentLegs { get; init; } = true;

    /// <summary>Hoof colour instead of the fur's darker shade.</summary>
    public Color? Hooves { get; init; }

    /// <summary>A collar round the neck (tame animals).</summary>
    public Color? Collar { get; init; }

    public Headgear Hat { get; init; }

    public BackProp Back { get; init; }

    public bool EyePatch { get; init; }

    /// <summary>A glow round the whole figure, with wisps rising (possessed creatures, bosses).</summary>
    public Color? Aura { get; init; }

    /// <summary>Eyes that glow in this colour instead of dark eyes with a highlight.</summary>
    public Color? EyeGlow { get; init; }

    /// <summary>Drool and bubbles of a sick creature.</summary>
    public bool Sickly { get; init; }

    /// <summary>The pattern's spots glow softly (cave creatures).</summary>
    public bool GlowingSpots { get; init; }

    /// <summary>Body width and height as fractions of the box (four-legged: the barrel; upright: the torso; flyers: the body; segmented: one segment's height).</summary>
    public float BodyWidth { get; init; } = 0.6f;

    public float BodyHeight { get; init; } = 0.38f;

    /// <summary>Head diameter as a fraction of the box height.</summary>
    public float HeadSize { get; init; } = 0.32f;

    /// <summary>Leg length as a fraction of the box height.</summary>
    public float LegLength { get; init; } = 0.16f;

    /// <summary>Walk steps (flyers: wing beats) per second of figure phase at playback speed 1.</summary>
    public float StepRate { get; init; } = 1.8f;

    /// <summary>Flyers hover when idle instead of standing.</summary>
    public bool Hovers => Stance is CreatureStance.Flying or CreatureStance.FlyingInsect;

    /// <summary>Draws the creature in the context's box, posed by <see cref="DrawContext.Pose"/>.</summary>
    public void Draw(in DrawContext c) => DrawMoment(in c, PoseMoment.Of(c.Pose, StepRate, Hovers));

    /// <summary>Draws one quantised frame (the cache's picture of every pose that rounds to it).</summary>
    public void DrawFrame(in DrawContext c, PoseFrame frame) => DrawMoment(in c, frame.Moment);

    /// <summary>The frame a pose rounds to.</summary>
    public PoseFrame FrameOf(CreaturePose pose) => PoseFrame.Of(PoseMoment.Of(pose, StepRate, Hovers));

    /// <summary>
    /// Where the drawing may paint in <paramref name="frame"/>, in pixels from the box's
    /// top-left corner, for a box of <paramref name="boxSize"/> pixels: the box grown by
    /// what sticks out (wings, crowns, beams, auras), turned and dropped as the death
    /// turns the figure.
    /// </summary>
    public Rectangle BoundsOf(PoseFrame frame, Vector2 boxSize, float outline)
    {
        var left = BaseMargin;
        var top = BaseMargin;
        var right = BaseMargin;
        var bottom = BaseMargin * 0.5f;
        if (Aura.HasValue)
        {
            left += 0.1f;
            right += 0.1f;
            top += 0.2f;
        }

        if (Hat == Headgear.Crown || Hovers)
        {
            top += 0.15f;
        }

        if (Hat == Headgear.MinerHelmet || Back == BackProp.Cannon)
        {
            right += 0.35f;
        }

        var pad = outline * 2f + 2f;
        var x0 = -left * boxSize.X - pad;
        var y0 = -top * boxSize.Y - pad;
        var x1 = (1f + right) * boxSize.X + pad;
        var y1 = (1f + bottom) * boxSize.Y + pad;
        if (frame.Motion != Motion.Death)
        {
            return new Rectangle(x0, y0, x1 - x0, y1 - y0);
        }

        var death = Posing.From(frame.Moment).Death;
        DeathTurn(out var pivotU, out var pivotV, out var degrees, out var drop, out var slide);
        var pivot = new Vector2(pivotU * boxSize.X, pivotV * boxSize.Y);
        if (FlipsOver)
        {
            // Mirrored top to bottom about the middle, passing through every squash between.
            var flippedTop = 2f * pivot.Y - y1 + drop * death * boxSize.Y;
            var flippedBottom = 2f * pivot.Y - y0 + drop * death * boxSize.Y;
            var top0 = MathF.Min(y0, flippedTop);
            return new Rectangle(x0, top0, x1 - x0, MathF.Max(y1, flippedBottom) - top0);
        }

        var a = degrees * death * (MathF.PI / 180f);
        var cos = MathF.Cos(a);
        var sin = MathF.Sin(a);
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        Span<Vector2> corners = [new(x0, y0), new(x1, y0), new(x1, y1), new(x0, y1)];
        foreach (var corner in corners)
        {
            var d = corner - pivot;
            var p = pivot + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
            minX = MathF.Min(minX, p.X);
            maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxY = MathF.Max(maxY, p.Y);
        }

        // The shadow stays on the ground under the turning body.
        var dropY = drop * death * boxSize.Y;
        var slideX = slide * death * boxSize.Y;
        minX = MathF.Min(minX + slideX, x0);
        maxX = MathF.Max(maxX + slideX, x1);
        minY = MathF.Min(minY + dropY, y0);
        maxY = MathF.Max(maxY + dropY, y1);
        return new Rectangle(minX, minY, maxX - minX, maxY - minY);
    }

    private void DrawMoment(in DrawContext c, PoseMoment moment)
    {
        var pose = Posing.From(moment);
        var f = new Frame(c, pose);
        BodyCentre(out var centreU, out var centreV);
        if (Aura.HasValue)
        {
            DrawAura(in f, centreU, centreV);
        }

        var shadowWidth = Stance switch
        {
            CreatureStance.Upright => 0.26f,
            CreatureStance.Flying or CreatureStance.FlyingInsect => 0.22f,
            CreatureStance.Segmented => 0.42f,
            _ => 0.36f,
        };
        var shadowStrength = (Hovers ? 0.6f : 1f) * (1f - pose.Death * 0.4f);
        Paint.SoftShadow(c.P(0.5f, 0.95f), c.W(shadowWidth), c.H(0.05f), shadowStrength);

        var turned = pose.Death > 0f;
        if (turned)
        {
            DeathTurn(out var pivotU, out var pivotV, out var degrees, out var drop, out var slide);
            var pivot = c.P(pivotU, pivotV);
            Rlgl.PushMatrix();
            Rlgl.Translatef(pivot.X + f.Dir * c.H(slide) * pose.Death, pivot.Y + c.H(drop) * pose.Death, 0f);
            if (FlipsOver)
            {
                Rlgl.Scalef(1f, MathF.Cos(pose.Death * MathF.PI), 1f);
            }
            else
            {
                Rlgl.Rotatef(c.Angle(degrees * pose.Death), 0f, 0f, 1f);
            }

            Rlgl.Translatef(-pivot.X, -pivot.Y, 0f);
        }

        switch (Stance)
        {
            case CreatureStance.Upright:
                DrawUpright(in f);
                break;
            case CreatureStance.Flying:
                DrawFlying(in f);
                break;
            case CreatureStance.FlyingInsect:
                DrawFlyingInsect(in f);
                break;
            case CreatureStance.Segmented:
                DrawSegmented(in f);
                break;
            case CreatureStance.Shelled:
                DrawShelled(in f);
                break;
            case CreatureStance.Bird:
                DrawBird(in f);
                break;
            default:
                DrawFourLegged(in f);
                break;
        }

        if (turned)
        {
            Rlgl.PopMatrix();
        }
    }

    /// <summary>Long, low bodies (crawlers, beetles) flip over onto their backs in place instead of rolling.</summary>
    private bool FlipsOver => Stance is CreatureStance.Segmented or CreatureStance.Shelled;

    /// <summary>The middle of the body in the box, which the aura surrounds and a rolling death turns about.</summary>
    private void BodyCentre(out float u, out float v)
    {
        switch (Stance)
        {
            case CreatureStance.Upright:
                u = 0.5f;
                v = 0.93f - BodyHeight * 0.62f;
                return;
            case CreatureStance.Flying:
            case CreatureStance.FlyingInsect:
                u = 0.5f;
                v = HoverCentreV;
                return;
            case CreatureStance.Segmented:
                u = 0.5f;
                v = 0.93f - SegmentLegLength - BodyHeight * 0.5f;
                return;
            case CreatureStance.Shelled:
                u = 0.46f;
                v = ShellCentreV;
                return;
            case CreatureStance.Bird:
                u = 0.46f;
                v = BirdBodyV;
                return;
            default:
                u = 0.44f;
                v = BodyCentreV;
                return;
        }
    }

    /// <summary>
    /// How the death turns the figure: about which box point, by how many degrees
    /// (drawn clockwise, mirrored with the figure), how far it drops and how far it
    /// slides forward (both in box heights). Upright figures fall on their back about
    /// their feet, sliding forward so they lie across their own box; every other body
    /// rolls over about its middle and ends on its back with the legs in the air (long,
    /// low bodies flip over in place, see <see cref="FlipsOver"/>); flyers fall to the ground.
    /// </summary>
    private void DeathTurn(out float pivotU, out float pivotV, out float degrees, out float drop, out float slide)
    {
        BodyCentre(out pivotU, out pivotV);
        slide = 0f;
        switch (Stance)
        {
            case CreatureStance.Upright:
                pivotU = 0.5f;
                pivotV = 0.95f;
                degrees = -90f;

                // Turned about the feet, the back half would sink into the ground: lift it onto its back.
                drop = -BodyWidth * 0.45f;
                slide = 0.42f;
                return;
            case CreatureStance.Flying:
            case CreatureStance.FlyingInsect:
                degrees = -180f;
                drop = 0.9f - BodyHeight * 0.5f - pivotV;
                return;
            case CreatureStance.Segmented:
                degrees = -180f;
                drop = SegmentLegLength;
                return;
            default:
                degrees = -180f;
                drop = 0.93f - BodyHeight * 0.5f - pivotV;
                return;
        }
    }
}
