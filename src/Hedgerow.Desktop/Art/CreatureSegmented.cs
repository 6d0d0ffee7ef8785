using System.Numerics;
using Color = Raylib_cs.Color;

namespace Hedgerow.Desktop.Art;

/// <summary>
/// A row of round segments behind a head, crawling in a hump that travels from the tail
/// to the head (caterpillars, crawlers, larvae). Stubby legs step under each segment;
/// long-legged crawlers (a longer <see cref="LegLength"/>) ripple many jointed legs.
/// The attack rears the head up and forward.
/// </summary>
public sealed partial record CreatureDrawing
{
    /// <summary>Most segments a segmented body draws.</summary>
    private const int MaxSegments = 12;

    /// <summary>How far a segmented body stands off the ground on its legs, in box heights.</summary>
    private float SegmentLegLength => SegmentLegs ? LegLength : 0f;

    private void DrawSegmented(in Frame f)
    {
        var c = f.C;
        var ink = c.Ink;
        var o = c.Outline;
        var fur = c.T(Fur);
        var count = Math.Clamp(Segments, 1, MaxSegments);
        var groundV = 0.93f - SegmentLegLength;
        var r = c.H(BodyHeight * 0.5f);
        var headR = c.H(HeadSize * 0.5f);
        var backU = 0.1f;
        var headU = 0.86f - HeadSize * 0.3f;
        var spacing = (headU - backU) / count;
        var rx = MathF.Max(r, c.W(spacing) * 0.66f);
        var wave = f.Pose.Wave;
        var rear = f.Pose.Strike;
        var moving = f.Pose.Moving ? 1f : 0.25f;

        Span<Vector2> centres = stackalloc Vector2[MaxSegments + 1];
        for (var i = 0; i <= count; i++)
        {
            var k = i / (float)count;
            var hump = MathF.Max(0f, MathF.Sin(wave - i * 0.9f));
            var lift = hump * hump * 0.07f * moving + rear * k * k * 0.22f;
            var u = backU + i * spacing + MathF.Sin(wave - i * 0.9f) * 0.012f * moving;
            var radius = i == count ? headR : r;
            centres[i] = f.P(u, groundV - radius / c.Height - lift);
        }

        // Far legs, then the segments from the tail, each with its near legs and marks.
        var legColor = Paint.Darken(fur, 0.28f);
        var longLegs = LegLength > 0.1f;
        if (SegmentLegs && longLegs)
        {
            for (var i = 0; i < count; i++)
            {
                SegmentLeg(in f, centres[i], r, i, far: true, Paint.Darken(legColor, 0.15f), ink, o);
            }
        }

        for (var i = 0; i < count; i++)
        {
            var p = centres[i];
            var shade = Pattern == CoatPattern.Bands && i % 2 == 1 ? c.T(Accent) : (i % 2 == 0 ? fur : Paint.Darken(fur, 0.07f));
            var taper = 0.72f + 0.28f * MathF.Min(1f, (i + 1f) / 2.5f);
            Paint.EllipseOutlined(p, rx * taper, r * taper * f.Pose.Breath, 0f, shade, o, ink);
            if (SegmentLegs)
            {
                SegmentLeg(in f, p, r * taper, i, far: false, legColor, ink, o);
            }
        }

        // Spots on the part of each segment the next one leaves in view.
        if (Pattern == CoatPattern.Spots)
        {
            for (var i = 0; i < count; i++)
            {
                var taper = 0.72f + 0.28f * MathF.Min(1f, (i + 1f) / 2.5f);
                var spot = centres[i] + new Vector2(-f.Dir * rx * 0.3f * taper, -r * 0.5f * taper);
                if (GlowingSpots)
                {
                    Paint.Circle(spot, r * 0.42f, Paint.WithAlpha(c.T(Accent), 0.3f));
                }

                Paint.CircleOutlined(spot, r * 0.18f * taper, c.T(Accent), o * 0.5f, ink, shade: false);
            }
        }

        // The head, reared by the attack.
        var head = centres[count];
        if (Antennae)
        {
            Feelers(in f, head, headR, legColor, ink, o);
        }

        if (Mandibles)
        {
            Jaws(in f, head + new Vector2(f.Dir * headR * 0.75f, headR * 0.45f), headR * 0.55f, legColor, ink, o);
        }

        Paint.CircleOutlined(head, headR, fur, o, ink);
        if (Blush)
        {
            Paint.Ellipse(head + new Vector2(f.Dir * headR * 0.3f, headR * 0.38f), headR * 0.22f, headR * 0.13f, 0f, Paint.WithAlpha(c.T(Palette.Blush), 0.55f));
        }

        EyeWithBrow(in f, head + new Vector2(f.Dir * headR * 0.38f, -headR * 0.12f), headR * 0.24f, ink);
        DrawHeadgear(in f, head, headR);
    }

    /// <summary>A leg under a segment: a stub with a foot, or (long-legged) a jointed leg rippling with the wave.</summary>
    private void SegmentLeg(in Frame f, Vector2 segment, float r, int i, bool far, Color color, Color ink, float o)
    {
        var c = f.C;
        var ripple = MathF.Sin(f.Pose.Wave * (f.Pose.Moving ? 2f : 1f) - i * 1.3f + (far ? MathF.PI : 0f));
        var hip = segment + new Vector2(f.Dir * (far ? r * 0.3f : 0f), r * 0.6f);
        var ground = c.P(0f, 0.93f).Y;
        if (LegLength > 0.1f)
        {
            var knee = hip + new Vector2(f.Dir * r * (0.35f + ripple * 0.35f), r * (far ? 0.3f : 0.5f) - r * 0.6f);
            knee.Y = MathF.Min(knee.Y, hip.Y);
            var foot = new Vector2(knee.X + f.Dir * r * (0.25f + ripple * 0.25f), ground - o);
            JointedLeg(hip, knee, foot, MathF.Max(1.5f, r * 0.16f), color, o * 0.7f, ink);
            return;
        }

        var stub = new Vector2(hip.X + f.Dir * ripple * r * 0.22f, MathF.Max(hip.Y + r * 0.2f, ground - r * 0.2f));
        Paint.LineOutlined(hip, stub, r * 0.28f, color, o * 0.7f, ink);
    }
}
