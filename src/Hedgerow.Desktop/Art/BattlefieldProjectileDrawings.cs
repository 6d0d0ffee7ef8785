/*
 * Draws the projectiles and particles from code, with no image files. Register ties each drawing
 * method to an art key, and each method then works only from the DrawContext it is handed: P
 * places points as fractions of the box, S gives sizes, T tints colours. Nothing is remembered
 * between calls, so motion such as spin, flicker or wobble is worked out afresh from c.Time.
 * Projectiles sit right of the box's middle to leave room for what streams out on the left, while
 * particles are built round c.Center.
 */
using System.Numerics;
using Hedgerow.Battlefield;
using Raylib_cs;
using Hedgerow.Platform;

namespace Hedgerow.Desktop.Art;

/// <summary>
/// What flies along the lanes, one look per kind (each with a short trail behind
/// it), and the particles of hits, falls and muzzle puffs. Particle drawings take
/// their colour from the particle (the tint).
/// </summary>
public static class BattlefieldProjectileDrawings
{
    /// <summary>
    /// A neutral base: passed through c.T it lets the particle's own colour show, where a coloured
    /// base would shift it.
    /// </summary>
    private static readonly Color White = new(255, 255, 255, 255);

    /// <summary>
    /// No DrawingKind is given here. Many of these methods read c.Time, so a picture drawn once and
    /// reused would freeze their motion.
    /// </summary>
    public static void Register(DrawingRegistry r)
    {
        r.Add(ArtKeys.ProjectilePlain, DrawYarn);
        r.Add(ArtKeys.ProjectileIce, DrawIce);
        r.Add(ArtKeys.ProjectileFire, DrawFire);
        r.Add(ArtKeys.ProjectilePoison, DrawPoison);
        r.Add(ArtKeys.ProjectileElectro, DrawElectro);
        r.Add(ArtKeys.ProjectileSlow, DrawSlow);
        r.Add(ArtKeys.ProjectileCannonball, DrawCannonball);
        r.Add(ArtKeys.ParticleSplinter, DrawSplinter);
        r.Add(ArtKeys.ParticleDust, DrawDust);
        r.Add(ArtKeys.ParticleStraw, DrawStraw);
        r.Add(ArtKeys.ParticleSpark, DrawSpark);
    }

    /// <summary>Fading streaks behind a projectile, towards its back edge.</summary>
    private static void Trail(in DrawContext c, Color color, float radius)
    {
        // Callers draw this first so that the body covers its front end. The three discs go from u
        // 0.38 to 0.14, radius factor 0.8 to 0.36 and alpha 0.45 to 0.19. A fifth step would turn
        // both radius and alpha negative.
        for (var i = 0; i < 3; i++)
        {
            var u = 0.38f - i * 0.12f;
            Paint.Circle(c.P(u, 0.5f), radius * (0.8f - i * 0.22f), Paint.WithAlpha(c.T(color), 0.45f - i * 0.13f));
        }
    }

    /// <summary>Kitty's throw: a tumbling ball of yarn with a loose end.</summary>
    private static void DrawYarn(in DrawContext c)
    {
        var r = c.S(0.3f);
        var yarn = c.T(Palette.Flower);
        var at = c.P(0.58f, 0.5f);
        Trail(c, Palette.Flower, r * 0.6f);
        Paint.CircleOutlined(at, r, yarn, c.Outline, c.Ink);
        var lw = MathF.Max(1.5f, c.Outline * 0.5f);
        var strand = Paint.Darken(yarn, 0.3f);
        var spin = c.Time * 8f;
        for (var i = 0; i < 3; i++)
        {
            // The strands are full diameters, so 1.05 radians, about a third of a half turn,
            // spaces them evenly.
            var a = spin + i * 1.05f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * 0.8f;
            Paint.Line(at - d, at + d, lw, strand);
        }

        // The loose end is tied to a fixed spot on the ball and does not turn with the strands;
        // only its far tip flutters.
        Paint.Line(at + new Vector2(-r * 0.8f, r * 0.4f), c.P(0.12f, 0.62f + MathF.Sin(c.Time * 10f) * 0.05f), lw, yarn);
    }

    /// <summary>Wolfy's throw: a spinning ice crystal.</summary>
    private static void DrawIce(in DrawContext c)
    {
        var ice = new Color(170, 224, 250, 255);
        Trail(c, ice, c.S(0.16f));
        var at = c.P(0.6f, 0.5f);
        var a = c.Time * 5f;
        Span<Vector2> gem = stackalloc Vector2[4];
        for (var i = 0; i < 4; i++)
        {
            // Alternating long and short radii make a stretched diamond instead of a square.
            // Corners 0 and 2 are the long pair, so the white line between them follows the spin.
            var k = i % 2 == 0 ? c.S(0.34f) : c.S(0.2f);
            var t = a + i * (MathF.PI / 2f);
            gem[i] = at + new Vector2(MathF.Cos(t), MathF.Sin(t)) * k;
        }

        Paint.PolygonOutlined(gem, c.T(ice), c.Outline, c.T(new Color(52, 108, 168, 255)));
        Paint.Line(gem[0], gem[2], MathF.Max(1.5f, c.Outline * 0.5f), c.T(White));
    }

    /// <summary>Foxy's throw: a flickering fireball with a flame tail.</summary>
    private static void DrawFire(in DrawContext c)
    {
        var flame = new Color(240, 104, 40, 255);
        // One value from -1 to 1 drives both the tail's tip (v 0.44 to 0.56) and the yellow core's
        // radius (0.16 to 0.2), keeping them in step.
        var flicker = MathF.Sin(c.Time * 14f);
        Span<Vector2> tail = stackalloc Vector2[3];
        tail[0] = c.P(0.6f, 0.26f);
        tail[1] = c.P(0.02f, 0.5f + flicker * 0.06f);
        tail[2] = c.P(0.6f, 0.74f);
        Paint.Polygon(tail, Paint.WithAlpha(c.T(flame), 0.7f));
        Paint.CircleOutlined(c.P(0.62f, 0.5f), c.S(0.28f), c.T(flame), c.Outline, c.Ink, shade: false);
        Paint.Circle(c.P(0.66f, 0.5f), c.S(0.18f + flicker * 0.02f), c.T(Palette.Sun));
        Paint.Circle(c.P(0.7f, 0.46f), c.S(0.07f), c.T(White));
    }

    /// <summary>Porky's throw: a wobbling green blob with bubbles.</summary>
    private static void DrawPoison(in DrawContext c)
    {
        var green = new Color(132, 204, 70, 255);
        Trail(c, green, c.S(0.16f));
        // Added to the width and taken from the height, so the blob flattens as it widens: 0.34 by
        // 0.22 at one extreme, 0.26 by 0.30 at the other.
        var wobble = MathF.Sin(c.Time * 9f) * 0.04f;
        var at = c.P(0.6f, 0.52f);
        Paint.EllipseOutlined(at, c.S(0.3f + wobble), c.S(0.26f - wobble), 0f, c.T(green), c.Outline, c.Ink);
        Paint.Circle(at + new Vector2(-c.S(0.08f), -c.S(0.06f)), c.S(0.06f), c.T(new Color(214, 244, 170, 255)));
        Paint.Circle(at + new Vector2(c.S(0.1f), c.S(0.05f)), c.S(0.04f), c.T(new Color(214, 244, 170, 255)));
        // Runs from 0 up to 1 and starts again. The bubble's alpha is 1 - rise, so it has faded
        // out by the time it jumps back down.
        var rise = (c.Time * 1.5f) % 1f;
        Paint.Circle(c.P(0.52f, 0.2f - rise * 0.12f), c.S(0.045f), Paint.WithAlpha(c.T(green), 1f - rise));
    }

    /// <summary>Fluffy's throw: a crackling ball of lightning.</summary>
    private static void DrawElectro(in DrawContext c)
    {
        var yellow = new Color(252, 222, 60, 255);
        Trail(c, yellow, c.S(0.15f));
        var at = c.P(0.6f, 0.5f);
        Paint.Circle(at, c.S(0.36f), Paint.WithAlpha(c.T(yellow), 0.3f));
        Paint.CircleOutlined(at, c.S(0.22f), c.T(yellow), c.Outline, c.Ink, shade: false);
        Paint.Circle(at, c.S(0.11f), c.T(White));
        var lw = MathF.Max(1.5f, c.Outline * 0.6f);
        // Truncating to a whole number holds each set of arcs for a twelfth of a time unit, so
        // they jump instead of sliding.
        var seed = (int)(c.Time * 12f);
        for (var i = 0; i < 3; i++)
        {
            // Multiplying by 3 gives each arc and step its own hash input: seed 5 uses 15 to 17,
            // seed 6 uses 18 to 20.
            var a = BattlefieldDrawings.Hash(seed * 3 + i) * MathF.PI * 2f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = new Vector2(-dir.Y, dir.X);
            // Starts inside the ball's 0.22 radius so no gap shows; the opposite side offsets of
            // the next two points make the kink.
            var p0 = at + dir * c.S(0.2f);
            var p1 = at + dir * c.S(0.32f) + side * c.S(0.06f);
            var p2 = at + dir * c.S(0.44f) - side * c.S(0.04f);
            Paint.Line(p0, p1, lw, c.T(yellow));
            Paint.Line(p1, p2, lw, c.T(yellow));
        }
    }

    /// <summary>The slowing turret's shot: a purple ball of goo with a swirl.</summary>
    private static void DrawSlow(in DrawContext c)
    {
        var purple = new Color(168, 116, 220, 255);
        Trail(c, purple, c.S(0.16f));
        var at = c.P(0.6f, 0.5f);
        Paint.CircleOutlined(at, c.S(0.28f), c.T(purple), c.Outline, c.Ink);
        var lw = MathF.Max(1.5f, c.Outline * 0.5f);
        var prev = at;
        var spin = c.Time * 4f;
        for (var i = 1; i <= 16; i++)
        {
            // Growing t drives both angle and distance, which winds the line outwards through 1.3
            // turns. It ends at radius 0.2, inside the 0.28 ball, and spin turns the whole swirl.
            var t = i / 16f;
            var a = spin + t * MathF.PI * 2.6f;
            var p = at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * c.S(0.2f) * t;
            Paint.Line(prev, p, lw, Paint.Lighten(c.T(purple), 0.5f));
            prev = p;
        }
    }

    /// <summary>An enemy's shot: a heavy iron cannonball with a glint.</summary>
    private static void DrawCannonball(in DrawContext c)
    {
        var iron = new Color(70, 72, 84, 255);
        Trail(c, Palette.Stone, c.S(0.14f));
        var at = c.P(0.6f, 0.5f);
        Paint.CircleOutlined(at, c.S(0.3f), c.T(iron), c.Outline, c.Ink);
        Paint.Circle(at + new Vector2(-c.S(0.1f), -c.S(0.1f)), c.S(0.07f), c.T(new Color(200, 204, 216, 255)));
    }

    /// <summary>A chip of wood, turning as it flies.</summary>
    private static void DrawSplinter(in DrawContext c)
    {
        var a = c.Time * 9f;
        var along = new Vector2(MathF.Cos(a), MathF.Sin(a)) * c.S(0.5f);
        // Being derived from along, this stays at right angles to it and at 0.3 of its length at
        // every size.
        var across = new Vector2(-along.Y, along.X) * 0.3f;
        Span<Vector2> chip = stackalloc Vector2[4];
        chip[0] = c.Center - along;
        chip[1] = c.Center - across;
        chip[2] = c.Center + along;
        chip[3] = c.Center + across;
        Paint.PolygonOutlined(chip, c.T(White), MathF.Max(1f, c.Outline * 0.6f), c.Ink);
    }

    /// <summary>A soft puff of dust.</summary>
    private static void DrawDust(in DrawContext c)
    {
        var color = c.T(White);
        Paint.Circle(c.Center, c.S(0.5f), Paint.WithAlpha(color, 0.35f));
        // Set off centre but reaching only about to the first disc's edge, this makes one side
        // denser without widening the puff.
        Paint.Circle(c.Center + new Vector2(-c.S(0.15f), -c.S(0.1f)), c.S(0.32f), Paint.WithAlpha(color, 0.45f));
    }

    /// <summary>A stalk of straw, spinning.</summary>
    private static void DrawStraw(in DrawContext c)
    {
        var a = c.Time * 6f;
        var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * c.S(0.5f);
        // The wider ink line goes down first and shows as a rim along both sides. The minimum
        // widths of 2 and 1 keep that rim at tiny sizes.
        Paint.Line(c.Center - d, c.Center + d, MathF.Max(2f, c.S(0.16f)), c.Ink);
        Paint.Line(c.Center - d, c.Center + d, MathF.Max(1f, c.S(0.09f)), c.T(White));
    }

    /// <summary>A four-pointed sparkle.</summary>
    private static void DrawSpark(in DrawContext c)
    {
        var r = c.S(0.5f);
        // The star is concave, so it is filled as a fan from its centre: one centre point plus
        // nine rim points. The ninth, at a full turn, repeats the first; without it the last wedge
        // would stay open.
        Span<Vector2> star = stackalloc Vector2[10];
        star[0] = c.Center;
        for (var i = 0; i < 9; i++)
        {
            var a = i * (MathF.PI / 4f);
            var k = i % 2 == 0 ? r : r * 0.35f;
            star[i + 1] = c.Center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * k;
        }

        Paint.Polygon(star, c.T(White));
    }
}
