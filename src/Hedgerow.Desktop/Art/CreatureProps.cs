/*
 * Draws a creature's gear and effects straight to the screen, taking each position from a point
 * and radius and each movement from the frame's pose. The methods write no fields, so the same
 * pose and settings give the same picture. Sizes are multiples of the radius passed in; "forward"
 * offsets are multiplied by the facing direction so they mirror, and Y grows downwards, so a
 * negative Y offset is up. Shapes are painted back to front, which makes the order of the Paint
 * calls the layering. The aura differs in taking box coordinates, which it places through the
 * frame itself.
 */
using System.Numerics;
using Color = Raylib_cs.Color;

namespace Hedgerow.Desktop.Art;

/// <summary>
/// What creatures wear and carry, and the marks on them: the miner's helmet and lamp,
/// the pirate's bandana, eye patch and cannon, the king's crown and cape, the glow of
/// the possessed, and a sick creature's drool and bubbles. Each is placed from the
/// head (centre and radius) or the body its plan hands over.
/// </summary>
public sealed partial record CreatureDrawing
{
    /// <summary>
    /// Points along a curved edge, shared by the dome and the cape. It must be at least 2, because
    /// both divide by ArcPoints - 1 to land a point on each end of the arc. The cape's folds also
    /// pick arc points by fixed index.
    /// </summary>
    private const int ArcPoints = 10;

    /// <summary>
    /// Paints over the head, so the head has to be drawn first, as DrawSegmented does. A Hat value
    /// without a case here draws nothing.
    /// </summary>
    private void DrawHeadgear(in Frame f, Vector2 head, float r)
    {
        var c = f.C;
        var ink = c.Ink;
        var o = c.Outline;
        var dir = f.Dir;
        switch (Hat)
        {
            case Headgear.MinerHelmet:
            {
                var lamp = head + new Vector2(dir * r * 0.62f, -r * 0.78f);
                // Death is above 0 only once the death motion is under way, so the beam goes out
                // at that moment, together with the lens below.
                if (f.Pose.Death <= 0f)
                {
                    // The lamp's beam, reaching forward along the ground.
                    Span<Vector2> beam = stackalloc Vector2[3];
                    // The beam is painted before the helmet, so the dome and lamp housing cover
                    // its narrow end. Its far edge runs from 0.6r above the lamp to 1.3r below,
                    // which tilts the light downwards.
                    beam[0] = lamp;
                    beam[1] = lamp + new Vector2(dir * r * 2.3f, -r * 0.6f);
                    beam[2] = lamp + new Vector2(dir * r * 2.3f, r * 1.3f);
                    Paint.Polygon(beam, Paint.WithAlpha(c.T(Palette.LampGlow), 0.3f));
                    // A shorter triangle from the same tip brightens the near part: where both
                    // overlap, the alphas 0.3 and 0.25 cover about 0.48.
                    beam[1] = lamp + new Vector2(dir * r * 1.6f, -r * 0.2f);
                    beam[2] = lamp + new Vector2(dir * r * 1.6f, r * 0.7f);
                    Paint.Polygon(beam, Paint.WithAlpha(c.T(Palette.LampGlow), 0.25f));
                }

                Dome(head + new Vector2(-dir * r * 0.02f, -r * 0.28f), r * 1.02f, r * 0.82f, c.T(Palette.HelmetYellow), o, ink);
                // The brim hides the dome's flat lower edge and reaches further in front (1.2r)
                // than behind (1.0r).
                var brimL = head + new Vector2(-dir * r * 1.0f, -r * 0.3f);
                var brimR = head + new Vector2(dir * r * 1.2f, -r * 0.3f);
                Paint.LineOutlined(brimL, brimR, r * 0.18f, c.T(Paint.Darken(Palette.HelmetYellow, 0.12f)), o * 0.8f, ink);
                Paint.Line(head + new Vector2(-dir * r * 0.1f, -r * 1.02f), head + new Vector2(-dir * r * 0.1f, -r * 0.4f), MathF.Max(2f, r * 0.1f), c.T(Paint.Darken(Palette.HelmetYellow, 0.18f)));
                Paint.CircleOutlined(lamp, r * 0.3f, c.T(Palette.Iron), o * 0.8f, ink, shade: false);
                Paint.Circle(lamp + new Vector2(dir * r * 0.05f, 0f), r * 0.2f, c.T(f.Pose.Death > 0f ? Palette.Stone : Palette.LampGlow));
                break;
            }

            case Headgear.Bandana:
            {
                var cloth = c.T(Palette.BarnRed);
                var knot = head + new Vector2(-dir * r * 0.92f, -r * 0.42f);
                // TailPhase runs at twice the wave while idle and at the wave's own pace
                // otherwise. Both complete whole turns per cycle, so the cloth does not jump when
                // the cycle restarts.
                var sway = MathF.Sin(f.Pose.TailPhase) * r * 0.12f;
                Span<Vector2> tail = stackalloc Vector2[3];
                for (var i = 0; i < 2; i++)
                {
                    tail[0] = knot + new Vector2(0f, -r * 0.12f);
                    tail[1] = knot + new Vector2(0f, r * 0.14f);
                    // The first tail reaches 0.75r back and 0.25r down, the second 0.55r back and
                    // 0.7r down, so they fan apart. Both start at the knot, which is painted last
                    // to cover their roots.
                    tail[2] = knot + new Vector2(-dir * r * (0.75f - i * 0.2f), r * (0.25f + i * 0.45f) + sway);
                    Paint.PolygonOutlined(tail, Paint.Darken(cloth, 0.1f * i), o * 0.8f, ink);
                }

                Dome(head + new Vector2(-dir * r * 0.06f, -r * 0.3f), r * 1.04f, r * 0.74f, cloth, o, ink);
                var dot = c.T(Palette.Cream);
                Paint.Circle(head + new Vector2(dir * r * 0.3f, -r * 0.72f), r * 0.11f, dot);
                Paint.Circle(head + new Vector2(-dir * r * 0.3f, -r * 0.82f), r * 0.11f, dot);
                Paint.Circle(head + new Vector2(-dir * r * 0.62f, -r * 0.5f), r * 0.09f, dot);
                Paint.CircleOutlined(knot, r * 0.18f, cloth, o * 0.8f, ink, shade: false);
                break;
            }

            case Headgear.Crown:
            {
                var gold = c.T(Palette.Gold);
                var w = r * 1.2f;
                var h = r * 0.8f;
                var foot = head + new Vector2(-dir * r * 0.08f, -r * 0.62f);
                Span<Vector2> crown = stackalloc Vector2[8];
                // The middle of the base comes first. It lies on the line between the two base
                // corners, so it leaves the outline unchanged, and a triangle fan from it fills
                // the points without crossing the notches. Keep the order round the edge.
                crown[0] = foot;
                crown[1] = foot + new Vector2(-w * 0.5f, 0f);
                crown[2] = foot + new Vector2(-w * 0.56f, -h);
                crown[3] = foot + new Vector2(-w * 0.24f, -h * 0.5f);
                crown[4] = foot + new Vector2(0f, -h * 1.18f);
                crown[5] = foot + new Vector2(w * 0.24f, -h * 0.5f);
                crown[6] = foot + new Vector2(w * 0.56f, -h);
                crown[7] = foot + new Vector2(w * 0.5f, 0f);
                Paint.PolygonOutlined(crown, gold, o, ink);
                Paint.Line(foot + new Vector2(-w * 0.48f, -h * 0.2f), foot + new Vector2(w * 0.48f, -h * 0.2f), MathF.Max(2f, h * 0.16f), Paint.Darken(gold, 0.15f));
                Paint.CircleOutlined(foot + new Vector2(0f, -h * 0.28f), h * 0.16f, c.T(Palette.Health), o * 0.5f, ink, shade: false);
                Paint.CircleOutlined(foot + new Vector2(-w * 0.3f, -h * 0.24f), h * 0.11f, c.T(Palette.ButtonBlue), o * 0.5f, ink, shade: false);
                Paint.CircleOutlined(foot + new Vector2(w * 0.3f, -h * 0.24f), h * 0.11f, c.T(Palette.ButtonBlue), o * 0.5f, ink, shade: false);
                // Indexes 2, 4 and 6 are the three tips; 3 and 5 are the notches between them.
                for (var i = 2; i <= 6; i += 2)
                {
                    Paint.CircleOutlined(crown[i], h * 0.12f, Paint.Lighten(gold, 0.35f), o * 0.5f, ink, shade: false);
                }

                break;
            }
        }
    }

    /// <summary>The top half of an ellipse, outlined, with a lit band near the top.</summary>
    private static void Dome(Vector2 centre, float rx, float ry, Color fill, float o, Color ink)
    {
        Span<Vector2> dome = stackalloc Vector2[ArcPoints + 1];
        dome[0] = centre;
        for (var i = 0; i < ArcPoints; i++)
        {
            // Runs from π to 2π, where the sine is negative and so points up the screen. With 10
            // points the step is 20 degrees, from the left end over the top to the right end.
            var a = MathF.PI + i * (MathF.PI / (ArcPoints - 1));
            dome[i + 1] = new Vector2(centre.X + MathF.Cos(a) * rx, centre.Y + MathF.Sin(a) * ry);
        }

        Paint.PolygonOutlined(dome, fill, o, ink);
        Paint.Ellipse(centre + new Vector2(-rx * 0.15f, -ry * 0.62f), rx * 0.42f, ry * 0.14f, 0f, Paint.WithAlpha(Paint.Lighten(fill, 0.55f), 0.6f));
    }

    private void DrawEyePatch(in Frame f, Vector2 eye, float r)
    {
        var c = f.C;
        var ink = c.Ink;
        // The strap slants from high behind the eye to low in front, and the patch is painted
        // afterwards so that it covers the crossing.
        var strapFrom = eye + new Vector2(-f.Dir * r * 4.2f, -r * 3.4f);
        var strapTo = eye + new Vector2(f.Dir * r * 2.4f, r * 2.0f);
        Paint.Line(strapFrom, strapTo, MathF.Max(2f, r * 0.45f), ink);
        Paint.Ellipse(eye, r * 1.6f, r * 1.5f, 0f, ink);
    }

    /// <summary>A cannon strapped on the back, aimed forward; it kicks back and puffs smoke as the attack fires.</summary>
    private void DrawCannon(in Frame f, Vector2 at, float ry)
    {
        var c = f.C;
        var ink = c.Ink;
        var o = c.Outline;
        var dir = f.Dir;
        var kick = f.Pose.Strike;
        var s = ry * 0.9f;
        Paint.EllipseOutlined(at + new Vector2(0f, s * 0.1f), s * 0.75f, s * 0.32f, 0f, c.T(Palette.Wood), o, ink);
        // Breech and muzzle both slide back by 0.2s at full strike, so the barrel recoils without
        // changing length: it spans 1.65s horizontally throughout.
        var breech = at + new Vector2(-dir * s * (0.55f + kick * 0.2f), -s * 0.25f);
        var muzzle = at + new Vector2(dir * s * (1.1f - kick * 0.2f), -s * 0.55f);
        var iron = c.T(Palette.Iron);
        Paint.LineOutlined(breech, muzzle, s * 0.46f, iron, o, ink);
        Paint.CircleOutlined(breech, s * 0.3f, iron, o, ink);
        Paint.CircleOutlined(muzzle, s * 0.3f, Paint.Darken(iron, 0.15f), o, ink, shade: false);
        Paint.Circle(muzzle + new Vector2(dir * s * 0.05f, 0f), s * 0.14f, ink);
        Paint.Line(Vector2.Lerp(breech, muzzle, 0.35f) + new Vector2(0f, -s * 0.2f), Vector2.Lerp(breech, muzzle, 0.35f) + new Vector2(0f, s * 0.2f), MathF.Max(2f, s * 0.1f), Paint.Lighten(iron, 0.25f));
        // Strike stays 0 during the wind-up, so nothing fires until the lunge. The threshold also
        // skips circles too small to see.
        if (kick > 0.05f)
        {
            // The smoke's distance and size both follow the strike: its centre is 1.4s past the
            // muzzle at the peak, then it shrinks back as the lunge ends.
            var puff = muzzle + new Vector2(dir * s * (0.5f + kick * 0.9f), -s * 0.1f);
            Paint.Circle(muzzle + new Vector2(dir * s * 0.35f, 0f), s * 0.34f * kick, c.T(Palette.Spark));
            Paint.CircleOutlined(puff, s * 0.45f * kick, c.T(Palette.Cloud), o * 0.6f, ink);
            Paint.CircleOutlined(puff + new Vector2(dir * s * 0.4f * kick, -s * 0.3f * kick), s * 0.32f * kick, c.T(Palette.Cloud), o * 0.6f, ink);
        }
    }

    /// <summary>
    /// A royal cape draped over the back from the shoulders to the rump, its hem swaying
    /// with the step, a gold border along the hem and an ermine band at the shoulders.
    /// </summary>
    private void DrawCape(in Frame f, Vector2 body, float rx, float ry)
    {
        var c = f.C;
        var dir = f.Dir;
        // A rising sway moves both hem corners backwards and lowers the rear one, while the middle
        // hem point stays still.
        var sway = MathF.Sin(f.Pose.Wave) * 0.06f;
        Span<Vector2> cape = stackalloc Vector2[ArcPoints + 4];
        // Layout of the outline: index 0 is a point inside the body, 1 to ArcPoints follow the
        // back, and the last three are the hem from rear to front. The folds, border and band
        // below reuse these indexes.
        cape[0] = body + new Vector2(-dir * rx * 0.15f, ry * 0.1f);

        // Over the back: from the shoulders (front) round to the rump, just outside the body.
        for (var i = 0; i < ArcPoints; i++)
        {
            // Goes from 0.36π, about 65 degrees and forward of the top, to 0.98π, nearly level at
            // the rump. The sine is negated because up is negative Y.
            var a = MathF.PI * (0.36f + i * (0.62f / (ArcPoints - 1)));
            cape[i + 1] = body + new Vector2(dir * MathF.Cos(a) * rx * 1.06f, -MathF.Sin(a) * ry * 1.1f);
        }

        // The hem down the flank, back to the front.
        cape[ArcPoints + 1] = body + new Vector2(-dir * rx * (0.86f + sway), ry * (0.42f + sway));
        cape[ArcPoints + 2] = body + new Vector2(-dir * rx * 0.3f, ry * 0.62f);
        cape[ArcPoints + 3] = body + new Vector2(dir * rx * (0.3f - sway), ry * 0.4f);
        Paint.PolygonOutlined(cape, c.T(Palette.CapeRed), c.Outline, c.Ink);
        var fold = Paint.Darken(c.T(Palette.CapeRed), 0.2f);
        var w = MathF.Max(1.5f, rx * 0.04f);
        // Folds start three quarters of the way from the inner point to the back. Indexes 6 and 3
        // suit the current ArcPoints: the first lies over the rear, the second almost at the top.
        Paint.Line(Vector2.Lerp(cape[0], cape[6], 0.75f), Vector2.Lerp(cape[ArcPoints + 2], cape[ArcPoints + 1], 0.55f), w, fold);
        Paint.Line(Vector2.Lerp(cape[0], cape[3], 0.75f), Vector2.Lerp(cape[ArcPoints + 2], cape[ArcPoints + 3], 0.45f), w, fold);
        var gold = c.T(Palette.Gold);
        var hem = MathF.Max(2f, ry * 0.1f);
        Paint.Line(cape[ArcPoints + 1], cape[ArcPoints + 2], hem, gold);
        Paint.Line(cape[ArcPoints + 2], cape[ArcPoints + 3], hem, gold);

        // The ermine band across the shoulders.
        var band = MathF.Max(3f, ry * 0.26f);
        // The band ends on the swaying front hem corner, so it moves with the cloth, and it covers
        // the front end of the gold border.
        var from = cape[1];
        var to = cape[ArcPoints + 3];
        Paint.LineOutlined(from, to, band, c.T(Palette.Cream), c.Outline * 0.8f, c.Ink);
        for (var i = 1; i <= 2; i++)
        {
            Paint.Ellipse(Vector2.Lerp(from, to, i / 3f), band * 0.12f, band * 0.26f, 0f, c.Ink);
        }
    }

    /// <summary>A glow round the body with wisps rising from it, fading as the creature dies.</summary>
    private void DrawAura(in Frame f, float u, float v)
    {
        if (Aura is not { } aura)
        {
            return;
        }

        var c = f.C;
        // Death is eased, so the glow fades quickly at first: halfway through the death motion
        // Death is 0.875 and only an eighth of the glow is left.
        var fade = 1f - f.Pose.Death;
        if (fade <= 0f)
        {
            return;
        }

        var glow = c.T(aura);
        var centre = f.P(u, v);
        var rx = c.W(BodyWidth * 0.5f + 0.16f);
        // The 0.3 floor keeps the glow from becoming a thin sliver round a very flat body.
        var ry = c.H(MathF.Max(BodyHeight, 0.3f) * 0.5f + HeadSize * 0.3f + 0.12f);
        var pulse = 1f + MathF.Sin(f.Pose.Wave) * 0.04f;
        Paint.Ellipse(centre, rx * pulse, ry * pulse, 0f, Paint.WithAlpha(glow, 0.14f * fade));
        Paint.Ellipse(centre, rx * 0.84f * pulse, ry * 0.84f * pulse, 0f, Paint.WithAlpha(glow, 0.16f * fade));
        // The three ellipses stack, so the middle is strongest, at about 0.42 alpha before fading.
        // This inner one does not pulse.
        Paint.Ellipse(centre, rx * 0.68f, ry * 0.68f, 0f, Paint.WithAlpha(glow, 0.2f * fade));

        // Wisps: little flames climbing from the back and fading out at the top.
        Span<Vector2> wisp = stackalloc Vector2[4];
        for (var i = 0; i < 4; i++)
        {
            // Wave over 2π gives the cycle as 0 to 1, and each wisp is a quarter cycle apart. At
            // half a cycle the four stand at 0.5, 0.75, 0 and 0.25, so they never rise in step.
            var t = (f.Pose.Wave / (MathF.PI * 2f) + i * 0.25f) % 1f;
            var baseP = centre + new Vector2((i - 1.5f) * rx * 0.45f, -ry * (0.4f + t * 0.75f));
            var size = rx * 0.16f * (1f - t * 0.6f);
            wisp[0] = baseP + new Vector2(0f, -size * 2.4f);
            wisp[1] = baseP + new Vector2(size, 0f);
            wisp[2] = baseP + new Vector2(0f, size * 0.9f);
            wisp[3] = baseP + new Vector2(-size, 0f);
            // Alpha reaches 0 as t nears 1, which hides the jump back to the bottom.
            Paint.Polygon(wisp, Paint.WithAlpha(Paint.Lighten(glow, 0.3f), (1f - t) * 0.7f * fade));
        }
    }

    /// <summary>A green drop of drool hanging from the mouth, stretching and shrinking.</summary>
    private void DrawDrool(in Frame f, Vector2 mouth, float r)
    {
        var c = f.C;
        // Ranges from 0.55 to 1.05. The drop's offset and height scale together, so its top stays
        // within about 0.04r of the mouth while the lower end moves.
        var stretch = 0.8f + MathF.Sin(f.Pose.Wave) * 0.25f;
        var drop = mouth + new Vector2(0f, r * 0.3f * stretch);
        Paint.EllipseOutlined(drop, r * 0.12f, r * 0.26f * stretch, 0f, c.T(Palette.Sickly), c.Outline * 0.6f, c.Ink, shade: false);
    }

    /// <summary>Sick bubbles rising off the back and bursting.</summary>
    private void DrawSores(in Frame f, Vector2 body, float rx, float ry)
    {
        var c = f.C;
        for (var i = 0; i < 3; i++)
        {
            // Dividing by 3f keeps the fraction and spaces the bubbles a third of a cycle apart.
            var t = (f.Pose.Wave / (MathF.PI * 2f) + i / 3f) % 1f;
            var p = body + new Vector2(-f.Dir * rx * (0.5f - i * 0.35f), -ry * (1.1f + t * 0.9f));
            // The middle bubble has a base size of 0.1rx, the others 0.07rx. Each grows from 0.6
            // to 1.2 times that and, having no fade, vanishes at full size, which reads as the
            // burst.
            var r = rx * (0.07f + i % 2 * 0.03f) * (0.6f + t * 0.6f);
            Paint.CircleOutlined(p, r, c.T(Palette.Sickly), c.Outline * 0.5f, c.Ink, shade: false);
            Paint.Circle(p + new Vector2(-r * 0.3f, -r * 0.3f), r * 0.3f, c.T(Palette.EyeWhite));
        }
    }
}
