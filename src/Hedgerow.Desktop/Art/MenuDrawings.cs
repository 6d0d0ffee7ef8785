/*
 * Paints the menu's pictures from code: Register ties each ArtKeys entry to a handler, and each
 * handler draws its picture afresh from the DrawContext it is given. Nothing is kept between
 * calls; movement comes from c.Time alone, and scattered details from DrawHash, which gives the
 * same number for the same index. The handlers paint back to front, so the order of calls decides
 * what covers what. The largest, DrawBackdrop, splits its work over Sun, Cloud, Hills, Hedge and
 * Meadow, which line up through the shared band fractions. Small pairs such as the arrows and
 * speakers share one helper with a parameter.
 */
using System.Numerics;
using Hedgerow.Platform;
using Raylib_cs;

namespace Hedgerow.Desktop.Art;

/// <summary>
/// The splash's and the main menu's drawings: the farm landscape behind them,
/// the heroes' spots and padlock, the shop's level pips and signs, the arrows
/// and speakers of the settings, and the loader's curtain.
/// </summary>
public static class MenuDrawings
{
    /// <summary>
    /// The base of DrawShade's plate. In a multiply such as Paint.Multiply, 255 * x / 255 gives x,
    /// so white leaves a tint exactly as it is.
    /// </summary>
    private static readonly Color White = new(255, 255, 255, 255);

    // Where the landscape's bands lie, as fractions of its height.
    private const float Horizon = 0.40f;
    /// <summary>
    /// Also sets where the sky ends and the near hills are centred, both 0.02 lower, so moving it
    /// moves all three together.
    /// </summary>
    private const float HedgeTop = 0.44f;
    /// <summary>
    /// Must stay below HedgeTop on screen (a larger fraction): the difference, 0.06, plus 0.015 is
    /// the height the hedge is built from.
    /// </summary>
    private const float MeadowTop = 0.5f;

    public static void Register(DrawingRegistry r)
    {
        // The backdrop reads c.Time for its clouds and grass, so it is registered without
        // DrawingKind.Still; the handlers marked Still do not read the time in their own code.
        // Keep the two in step when adding movement.
        r.Add(ArtKeys.MenuBackdrop, DrawBackdrop);
        r.Add(ArtKeys.MenuHeroSpot, DrawHeroSpot, DrawingKind.Still);
        r.Add(ArtKeys.MenuPadlock, DrawPadlock, DrawingKind.Still);
        r.Add(ArtKeys.MenuPip, DrawPip, DrawingKind.Still);
        r.Add(ArtKeys.MenuPipBought, DrawPipBought, DrawingKind.Still);
        r.Add(ArtKeys.MenuArrowLeft, DrawArrowLeft, DrawingKind.Still);
        r.Add(ArtKeys.MenuArrowRight, DrawArrowRight, DrawingKind.Still);
        r.Add(ArtKeys.MenuSpeakerQuiet, DrawSpeakerQuiet, DrawingKind.Still);
        r.Add(ArtKeys.MenuSpeakerLoud, DrawSpeakerLoud, DrawingKind.Still);
        r.Add(ArtKeys.MenuIconHeart, DrawHeart, DrawingKind.Still);
        r.Add(ArtKeys.MenuIconSpeed, DrawStopwatch, DrawingKind.Still);
        r.Add(ArtKeys.MenuIconPaw, DrawPaw, DrawingKind.Still);
        r.Add(ArtKeys.MenuShade, DrawShade);
        r.Add(ArtKeys.MenuLoaderCurtain, DrawCurtain);
    }

    // ------------------------------------------------------------ landscape

    /// <summary>The farm seen from the meadow: sky with sun and drifting clouds, far hills, the hedge and the mown meadow.</summary>
    private static void DrawBackdrop(in DrawContext c)
    {
        var r = c.Rect;
        // The sky runs on to 0.46, behind the hills and the hedge that are painted later, so no
        // bare strip shows at the seam.
        Paint.VerticalGradient(c.R(0f, 0f, 1f, HedgeTop + 0.02f), c.T(Palette.SkyTop), c.T(Palette.SkyHorizon));
        Sun(c, c.P(0.8f, 0.2f), c.H(0.06f));
        for (var i = 0; i < 4; i++)
        {
            // The remainder runs from 0 to 1.3 and the offset makes that -0.15 to 1.15, so a cloud
            // jumps back while it is beyond the edge. At time 0 the clouds start at -0.15, 0.14,
            // 0.43 and 0.72; each moves 0.3 of the base speed faster than the one before, so their
            // spacing keeps changing.
            var drift = ((c.Time * 0.004f * (1f + (i * 0.3f))) + (i * 0.29f)) % 1.3f - 0.15f;
            // Heights come out as 0.08, 0.22, 0.12 and 0.26, alternating high and low so that
            // clouds passing each other seldom overlap.
            Cloud(c, c.P(drift, 0.08f + (i % 2 * 0.12f) + (i * 0.02f)), c.H(0.035f + (i % 3 * 0.008f)));
        }

        // Far to near: the hedge hides the feet of the hills, and the meadow, painted last, cuts
        // the round undersides of the hedge to a straight line.
        Hills(c);
        Hedge(c);
        Meadow(c, r);
    }

    private static void Sun(in DrawContext c, Vector2 at, float radius)
    {
        // The two halos overlap, so the light steps up towards the disc: 0.15 in the outer band,
        // about a third where both lie (1 - 0.85 * 0.78).
        Paint.Circle(at, radius * 1.9f, Paint.WithAlpha(c.T(Palette.Sun), 0.15f));
        Paint.Circle(at, radius * 1.4f, Paint.WithAlpha(c.T(Palette.Sun), 0.22f));
        // The edge is a darkened sun colour instead of c.Ink, so it takes the tint's alpha by hand
        // here to fade along with the rest of the picture.
        Paint.CircleOutlined(at, radius, c.T(Palette.Sun), c.Outline, Paint.WithAlpha(Paint.Darken(Palette.Sun, 0.35f), c.Tint.A / 255f));
    }

    /// <summary>A flat-bottomed cloud: three puffs on a rounded base, outlined in a soft sky blue.</summary>
    private static void Cloud(in DrawContext c, Vector2 at, float r)
    {
        // The tint's alpha is multiplied in by hand, as this colour does not go through c.T: a
        // tint alpha of 128 turns 0.4 into about 0.2.
        var edge = Paint.WithAlpha(Paint.Darken(Palette.SkyTop, 0.2f), 0.4f * c.Tint.A / 255f);
        var fill = c.T(Palette.Cloud);
        var o = c.Outline * 0.8f;
        // The base reaches 0.35 r below the centre while all three puffs end at 0.3 r (for the
        // middle one, 0.85 - 0.55), so the straight base alone forms the underside. Keep that when
        // resizing a puff.
        var baseRect = new Rectangle(at.X - (r * 1.8f), at.Y - (r * 0.35f), r * 3.6f, r * 0.7f);
        // All edges go down before any fill. Drawn puff by puff, each edge would cut a line across
        // its neighbour.
        Paint.RoundedRect(Paint.Grow(baseRect, o), (r * 0.35f) + o, edge);
        Paint.Circle(at + new Vector2(-r * 0.9f, -r * 0.3f), (r * 0.6f) + o, edge);
        Paint.Circle(at + new Vector2(0f, -r * 0.55f), (r * 0.85f) + o, edge);
        Paint.Circle(at + new Vector2(r * 0.95f, -r * 0.25f), (r * 0.55f) + o, edge);
        Paint.RoundedRect(baseRect, r * 0.35f, fill);
        Paint.Circle(at + new Vector2(-r * 0.9f, -r * 0.3f), r * 0.6f, fill);
        Paint.Circle(at + new Vector2(0f, -r * 0.55f), r * 0.85f, fill);
        Paint.Circle(at + new Vector2(r * 0.95f, -r * 0.25f), r * 0.55f, fill);
    }

    /// <summary>Two rows of rolling hills, the far row hazy, with a little barn on the near one.</summary>
    private static void Hills(in DrawContext c)
    {
        // Distance is shown by haze: the far row is mixed half into the sky's horizon colour, the
        // near row only a fifth.
        var far = c.T(Paint.Mix(Palette.GrassDark, Palette.SkyHorizon, 0.5f));
        var near = c.T(Paint.Mix(Palette.Grass, Palette.SkyHorizon, 0.2f));
        for (var i = 0; i < 7; i++)
        {
            Paint.Ellipse(c.P((i * 0.17f) + 0.02f, Horizon + 0.03f), c.W(0.13f), c.H(0.09f), 0f, far);
        }

        for (var i = 0; i < 5; i++)
        {
            Paint.Ellipse(c.P((i * 0.24f) + 0.1f, HedgeTop + 0.02f), c.W(0.17f), c.H(0.08f), 0f, near);
        }

        // A small barn far off on the left hill.
        var o = c.Outline * 0.6f;
        var barn = c.R(0.225f, Horizon - 0.02f, 0.26f, Horizon + 0.025f);
        // The roof is painted after the walls, so it covers their top edge; its eaves stick out 8%
        // of the barn's width on either side.
        Span<Vector2> roof = stackalloc Vector2[3];
        roof[0] = new Vector2(barn.X + (barn.Width * 0.5f), barn.Y - (barn.Height * 0.55f));
        roof[1] = new Vector2(barn.X + barn.Width + (barn.Width * 0.08f), barn.Y + (barn.Height * 0.05f));
        roof[2] = new Vector2(barn.X - (barn.Width * 0.08f), barn.Y + (barn.Height * 0.05f));
        Paint.RoundedBox(barn, 2f, c.T(Palette.BarnRed), o, c.Ink, shade: false);
        Paint.PolygonOutlined(roof, c.T(Palette.Roof), o, c.Ink);
        Paint.RoundedRect(new Rectangle(barn.X + (barn.Width * 0.36f), barn.Y + (barn.Height * 0.4f), barn.Width * 0.28f, barn.Height * 0.6f), 1f, c.T(Palette.Cream));

        // A few round trees on the hills.
        for (var i = 0; i < 4; i++)
        {
            var at = c.P(0.41f + (i * 0.172f), Horizon - 0.005f + (DrawHash(i) * 0.02f));
            // The shifted index draws another number than the one used for the tree's height, so
            // size and position vary apart.
            var radius = c.H(0.03f + (DrawHash(i + 5) * 0.012f));
            // The trunk starts at the crown's centre and is 1.6 radii long; the crown, painted
            // over it, leaves about 0.6 radius showing.
            Paint.Line(at, at + new Vector2(0f, radius * 1.6f), MathF.Max(2f, radius * 0.25f), c.T(Palette.WoodDark));
            Paint.CircleOutlined(at, radius, c.T(Palette.Hedge), c.Outline * 0.6f, c.Ink);
        }
    }

    /// <summary>The hedgerow across the field's far side, berried.</summary>
    private static void Hedge(in DrawContext c)
    {
        var top = c.H(HedgeTop);
        var height = c.H(MeadowTop - HedgeTop + 0.015f);
        var r = c.Rect;
        var step = height * 0.75f;
        // The cast drops the part step and the 2 makes up for it: a width of 31.6 steps gives 33
        // bushes, the last centred at 32 steps, just past the right edge.
        var n = (int)(r.Width / step) + 2;
        var leaf = c.T(Palette.Hedge);
        // First the ink of every bush, then every leaf fill on top, so ink remains only around the
        // hedge's whole outline and not between bushes. Both passes must work out the same
        // position and radius, which DrawHash guarantees.
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < n; i++)
            {
                // The centre lies between 0.4 and 0.6 of the hedge's height, and the radius below
                // between 0.45 and 0.55 of it, for an uneven top.
                var at = new Vector2(r.X + (i * step), r.Y + top + (height * (0.5f + ((DrawHash(i) - 0.5f) * 0.2f))));
                var radius = height * (0.45f + (DrawHash(i + 31) * 0.1f));
                if (pass == 0)
                {
                    Paint.Circle(at, radius + c.Outline, c.Ink);
                }
                else
                {
                    // An outline of 0 makes EllipseOutlined skip its ink, already laid in the
                    // first pass, and add just the fill with its shading.
                    Paint.EllipseOutlined(at, radius, radius, 0f, leaf, 0f, c.Ink);
                }
            }
        }

        // Berries sit on every third bush, at 0.3 to 0.6 of the hedge's height. The lowest centre
        // is then at 0.44 + 0.6 * 0.075 = 0.485, above the meadow's top at 0.5, so the meadow does
        // not cover them.
        for (var i = 0; i < n; i += 3)
        {
            var berry = new Vector2(r.X + (i * step) + (step * 0.3f), r.Y + top + (height * (0.3f + (DrawHash(i + 7) * 0.3f))));
            Paint.CircleOutlined(berry, height * 0.07f, c.T(Palette.Flower), c.Outline * 0.5f, c.Ink, shade: false);
        }
    }

    /// <summary>The mown meadow: light and dark stripes, tufts and daisies.</summary>
    private static void Meadow(in DrawContext c, Rectangle r)
    {
        var top = r.Y + c.H(MeadowTop);
        var meadow = new Rectangle(r.X, top, r.Width, r.Y + r.Height - top);
        Paint.VerticalGradient(meadow, c.T(Palette.GrassLight), c.T(Palette.Grass));
        var stripe = Paint.WithAlpha(c.T(Palette.GrassDark), 0.18f);
        const int stripes = 6;
        // Only the odd stripes are painted, the gradient showing through as the light ones. In a
        // meadow 600 pixels tall they start at 100, 300 and 500, each 100 high.
        for (var i = 1; i < stripes; i += 2)
        {
            var y0 = top + (meadow.Height * i / stripes);
            Raylib.DrawRectangleRec(new Rectangle(r.X, y0, r.Width, meadow.Height / stripes), stripe);
        }

        var tuft = Paint.Darken(c.T(Palette.Grass), 0.25f);
        var lw = MathF.Max(2f, c.Outline * 0.6f);
        for (var i = 0; i < 90; i++)
        {
            // Separate seeds scatter x and y; y stays within 0.06 to 0.98 of the meadow, clear of
            // the hedge's foot. The seeds depend on i alone, so plants stay put from frame to
            // frame.
            var p = new Vector2(r.X + (DrawHash(i * 3 + 1) * r.Width), top + ((0.06f + (DrawHash(i * 7 + 2) * 0.92f)) * meadow.Height));
            // Plants grow towards the viewer: the factor is about 0.75 at the top of the scatter
            // and 1.48 at the bottom.
            var h = c.H(0.012f) * (0.7f + (((p.Y - top) / meadow.Height) * 0.8f));
            // At most 15% of the plant's height either way. The shift by i keeps neighbours from
            // swaying in step.
            var sway = MathF.Sin((c.Time * 1.4f) + (i * 0.7f)) * h * 0.15f;
            // Of the 90 plants, 15 become daisies (0, 6, up to 84); these take no sway.
            if (i % 6 == 0)
            {
                UiDrawings.Daisy(c, p, h * 0.9f);
                continue;
            }

            // Sway is added to the tips only, so the blades bend from a fixed root.
            Paint.Line(p, p + new Vector2((-h * 0.4f) + sway, -h), lw, tuft);
            Paint.Line(p, p + new Vector2(sway, -h * 1.2f), lw, tuft);
            Paint.Line(p, p + new Vector2((h * 0.4f) + sway, -h), lw, tuft);
        }
    }

    /// <summary>The trodden patch of grass a hero stands on.</summary>
    private static void DrawHeroSpot(in DrawContext c)
    {
        // The shadow is a little larger than the hay patch painted over it, which leaves a dark
        // rim all round.
        Paint.SoftShadow(c.Center, c.W(0.46f), c.H(0.42f), 1.4f);
        Paint.Ellipse(c.Center, c.W(0.42f), c.H(0.36f), 0f, Paint.WithAlpha(c.T(Palette.Hay), 0.55f));
        // The lighter patch is shifted up but stays inside the first: 0.05 + 0.24 is below 0.36.
        // The wider margin left below makes the front edge look darker.
        Paint.Ellipse(c.Center - new Vector2(0f, c.H(0.05f)), c.W(0.34f), c.H(0.24f), 0f, Paint.WithAlpha(Paint.Lighten(c.T(Palette.Hay), 0.3f), 0.5f));
    }

    /// <summary>A golden padlock: what keeps a hero locked.</summary>
    private static void DrawPadlock(in DrawContext c)
    {
        var o = c.Outline;
        var shackle = c.P(0.5f, 0.38f);
        var outer = c.S(0.3f);
        var thickness = c.S(0.1f);
        // 180 to 360 degrees is the upper half, as y grows downwards. The ink ring is wider by the
        // outline on both its inner and outer side, so the stone ring on top shows an edge on
        // each.
        Raylib.DrawRing(shackle, outer - thickness - o, outer + o, 180f, 360f, 24, c.Ink);
        Raylib.DrawRing(shackle, outer - thickness, outer, 180f, 360f, 24, c.T(Palette.Stone));
        // Its top is level with the shackle's centre, where the half ring ends; painted later, the
        // body's ink covers those open ends.
        var body = c.R(0.14f, 0.38f, 0.86f, 0.95f);
        Paint.RoundedBox(body, c.S(0.12f), c.T(Palette.Gold), o, c.Ink);
        var hole = c.P(0.5f, 0.6f);
        Paint.Circle(hole, c.S(0.07f), c.Ink);
        // The line's thickness equals the circle's radius, so the slot is half as wide as the
        // round part of the keyhole.
        Paint.Line(hole, hole + new Vector2(0f, c.S(0.15f)), c.S(0.07f), c.Ink);
    }

    // ------------------------------------------------------------ controls

    /// <summary>An empty socket of an upgrade level, pressed into the wood.</summary>
    private static void DrawPip(in DrawContext c)
    {
        // The same radius as in DrawPipBought, so a level does not change size when it is bought.
        var radius = c.S(0.42f);
        Paint.CircleOutlined(c.Center, radius, Paint.Darken(c.T(Palette.PanelEdge), 0.15f), c.Outline * 0.75f, c.Ink, shade: false);
        // Pushed down by 0.12 of the radius, the dark hollow still stays inside the rim (0.78 +
        // 0.12 = 0.9). The rim is left wider above than below, which makes the socket look sunken;
        // shading is off for the same reason.
        Paint.Circle(c.Center + new Vector2(0f, radius * 0.12f), radius * 0.78f, Paint.Darken(c.T(Palette.PanelEdge), 0.32f));
    }

    /// <summary>A bought level: a daisy in its socket.</summary>
    private static void DrawPipBought(in DrawContext c)
    {
        var radius = c.S(0.42f);
        Paint.CircleOutlined(c.Center, radius, c.T(Palette.Gold), c.Outline * 0.75f, c.Ink);
        UiDrawings.Daisy(c, c.Center, radius * 0.95f);
    }

    private static void DrawArrowLeft(in DrawContext c) => Arrow(c, -1f);

    private static void DrawArrowRight(in DrawContext c) => Arrow(c, 1f);

    /// <summary>A chunky cream arrow pointing left (-1) or right (1).</summary>
    private static void Arrow(in DrawContext c, float direction)
    {
        var s = c.S(0.5f);
        var at = c.Center - new Vector2(0f, c.H(0.03f));
        Span<Vector2> head = stackalloc Vector2[3];
        head[0] = at + new Vector2(direction * s * 0.5f, 0f);
        // The direction flips the y offsets as well as x, so the corners run clockwise on screen
        // for both arrows. Mirroring x alone would reverse the winding, which matters wherever
        // back-face culling is on.
        head[1] = at + new Vector2(-direction * s * 0.28f, direction * s * 0.48f);
        head[2] = at + new Vector2(-direction * s * 0.28f, -direction * s * 0.48f);
        Paint.PolygonOutlined(head, c.T(Palette.Cream), c.Outline * 0.8f, c.Ink);
    }

    private static void DrawSpeakerQuiet(in DrawContext c) => Speaker(c, waves: 1);

    private static void DrawSpeakerLoud(in DrawContext c) => Speaker(c, waves: 3);

    /// <summary>A speaker with its sound waves: one for quiet, three for loud.</summary>
    private static void Speaker(in DrawContext c, int waves)
    {
        var o = c.Outline * 0.8f;
        Span<Vector2> cone = stackalloc Vector2[4];
        cone[0] = c.P(0.1f, 0.36f);
        cone[1] = c.P(0.3f, 0.36f);
        cone[2] = c.P(0.3f, 0.64f);
        cone[3] = c.P(0.1f, 0.64f);
        Paint.PolygonOutlined(cone, c.T(Palette.InkSoft), o, c.Ink);
        // The buffer can be used again because Paint sends its vertices before returning. The horn
        // starts at 0.28, inside the box that ends at 0.3, so the two parts join without a gap.
        cone[0] = c.P(0.28f, 0.36f);
        cone[1] = c.P(0.52f, 0.14f);
        cone[2] = c.P(0.52f, 0.86f);
        cone[3] = c.P(0.28f, 0.64f);
        Paint.PolygonOutlined(cone, c.T(Palette.InkSoft), o, c.Ink);
        var centre = c.P(0.5f, 0.5f);
        var band = c.S(0.07f);
        for (var i = 0; i < waves; i++)
        {
            // The factors are 0.16, 0.30 and 0.44, each arc's band lying inside its radius. With
            // one wave only the smallest is drawn.
            var radius = c.S(0.16f + (i * 0.14f));
            // Angle 0 points right, so -50 to 50 opens the waves away from the horn's mouth.
            Raylib.DrawRing(centre, radius - band, radius, -50f, 50f, 20, c.T(Palette.InkSoft));
        }
    }

    // ------------------------------------------------------------ upgrade signs

    /// <summary>A red heart: the farm's health.</summary>
    private static void DrawHeart(in DrawContext c)
    {
        var o = c.Outline * 0.8f;
        var fill = c.T(Palette.Health);
        Span<Vector2> tip = stackalloc Vector2[3];
        // The heart is two circles and a triangle, drawn once grown in ink and once in red.
        // Outlining each part by itself would leave ink lines inside the heart.
        for (var pass = 0; pass < 2; pass++)
        {
            var grow = pass == 0 ? o : 0f;
            var color = pass == 0 ? c.Ink : fill;
            Paint.Circle(c.P(0.31f, 0.36f), c.S(0.22f) + grow, color);
            Paint.Circle(c.P(0.69f, 0.36f), c.S(0.22f) + grow, color);
            // The corners are fractions of the box while grow is in pixels, hence the division by
            // its width or height. The lower point takes 1.4 times as much, since a sharp corner
            // must move further than the sides for the ink to look even.
            tip[0] = c.P(0.1f - (grow / c.Width), 0.44f);
            tip[1] = c.P(0.9f + (grow / c.Width), 0.44f);
            tip[2] = c.P(0.5f, 0.9f + (grow / c.Height * 1.4f));
            Paint.Polygon(tip, color);
        }

        // Painted after both passes so neither covers it; it tints the left lobe only.
        Paint.Ellipse(c.P(0.3f, 0.3f), c.S(0.08f), c.S(0.05f), -30f, Paint.WithAlpha(Paint.Lighten(fill, 0.6f), 0.7f));
    }

    /// <summary>A stopwatch: the rate of fire.</summary>
    private static void DrawStopwatch(in DrawContext c)
    {
        var o = c.Outline * 0.8f;
        var at = c.P(0.5f, 0.56f);
        var radius = c.S(0.36f);
        // The button goes first: its lower end meets the top of the face (0.56 - 0.36 = 0.2),
        // whose outline then covers the joint.
        Paint.RoundedBox(c.R(0.42f, 0.06f, 0.58f, 0.2f), c.S(0.03f), c.T(Palette.Stone), o, c.Ink, shade: false);
        Paint.CircleOutlined(at, radius, c.T(Palette.Cream), o, c.Ink);
        Paint.Ring(at, radius * 0.82f, radius * 0.9f, c.T(Palette.ButtonBlue));
        // The hand points up and right at 45 degrees and is about 0.59 of the radius long, so it
        // ends short of the blue ring, which begins at 0.82.
        Paint.Line(at, at + new Vector2(radius * 0.42f, -radius * 0.42f), MathF.Max(2f, o), c.Ink);
        Paint.Circle(at, radius * 0.1f, c.Ink);
    }

    /// <summary>A paw print: the skill animals a run may call.</summary>
    private static void DrawPaw(in DrawContext c)
    {
        var o = c.Outline * 0.8f;
        var fill = c.T(Palette.CatOrange);
        // The toes below mirror each other about 0.5 (0.2 with 0.8, 0.38 with 0.62), so move them
        // in pairs.
        Paint.EllipseOutlined(c.P(0.5f, 0.66f), c.S(0.26f), c.S(0.21f), 0f, fill, o, c.Ink);
        Paint.CircleOutlined(c.P(0.2f, 0.42f), c.S(0.1f), fill, o, c.Ink);
        Paint.CircleOutlined(c.P(0.38f, 0.22f), c.S(0.11f), fill, o, c.Ink);
        Paint.CircleOutlined(c.P(0.62f, 0.22f), c.S(0.11f), fill, o, c.Ink);
        Paint.CircleOutlined(c.P(0.8f, 0.42f), c.S(0.1f), fill, o, c.Ink);
    }

    // ------------------------------------------------------------ covers

    /// <summary>A flat plate of the image's colour.</summary>
    private static void DrawShade(in DrawContext c) => Raylib.DrawRectangleRec(c.Rect, c.T(White));

    /// <summary>The loader's curtain: deep meadow green scattered with faint daisies.</summary>
    private static void DrawCurtain(in DrawContext c)
    {
        Paint.VerticalGradient(c.Rect, c.T(Palette.Grass), c.T(Palette.HedgeDark));
        const int columns = 12;
        const int rows = 7;
        // UiDrawings.Daisy takes a context and no alpha, so the fading goes in through a copy
        // whose tint has 15% of the alpha. The gradient above keeps the full tint.
        var faint = new DrawContext(c.Center, c.Size, Paint.WithAlpha(c.Tint, 0.15f), c.FlipX, c.Time, c.PixelsPerUnit, c.Outline);
        for (var y = 0; y < rows; y++)
        {
            for (var x = 0; x < columns; x++)
            {
                // Odd rows shift by half a column, so the daisies are staggered: even rows run
                // from 0.04 to 0.96, odd ones from 0.08 to exactly 1, their last daisy centred on
                // the right edge.
                var u = (x + 0.5f + (y % 2 * 0.5f)) / columns;
                var v = (y + 0.5f) / rows;
                UiDrawings.Daisy(faint, c.P(u, v), c.S(0.035f));
            }
        }
    }

    /// <summary>A steady pseudo-random number in 0..1 (where details lie; the same every frame).</summary>
    private static float DrawHash(int i) => BattlefieldDrawings.Hash(i);
}
