/*
 * Describes a handful of insects as data, with no drawing code: each is a CreatureDrawing whose
 * stance, colours and proportions are built once by the static initialisers. Two of them are
 * variants made from another with a with expression, so a change to the base reaches its variant
 * unless the variant sets that member itself. Register hands the finished descriptions to the
 * registry under their ArtKeys.
 */
using Hedgerow.Platform;

namespace Hedgerow.Desktop.Art;

/// <summary>
/// The creepers of the turned lanes: the green caterpillar and its glowing cave
/// cousin, the many-legged crawler, the fat meat bug, two horned scarabs, and the
/// pale larva that spawners let loose.
/// </summary>
public static class InsectDrawings
{
    public static readonly CreatureDrawing CaterPillar = new()
    {
        Stance = CreatureStance.Segmented,
        Fur = Palette.CaterpillarGreen,
        Accent = Palette.WaspYellow,
        Pattern = CoatPattern.Spots,
        Antennae = true,
        Cross = true,
        Segments = 5,
        BodyHeight = 0.3f,
        HeadSize = 0.38f,
        LegLength = 0.05f,
        StepRate = 1.4f,
    };

    /// <summary>
    /// Static fields are initialised in the order they are written, so this must stay below
    /// CaterPillar or it would copy an unset value. Stance, spots, antennae, Cross and the leg
    /// length of 0.05 come from there.
    /// </summary>
    public static readonly CreatureDrawing CaterPillarCave = CaterPillar with
    {
        Fur = Palette.CaveBlue,
        Accent = Palette.CaveGlow,
        GlowingSpots = true,
        EyeGlow = Palette.CaveGlow,
        Segments = 6,
        BodyHeight = 0.28f,
        HeadSize = 0.36f,
        StepRate = 1.3f,
    };

    /// <summary>
    /// The bands are mixed from the fur itself, 22% towards the shadow colour, so a new fur colour
    /// carries its bands along.
    /// </summary>
    public static readonly CreatureDrawing Crawler = new()
    {
        Stance = CreatureStance.Segmented,
        Fur = Palette.CrawlerRust,
        Accent = Paint.Darken(Palette.CrawlerRust, 0.22f),
        Pattern = CoatPattern.Bands,
        Antennae = true,
        Mandibles = true,
        Cross = true,
        Segments = 9,
        BodyHeight = 0.2f,
        HeadSize = 0.26f,
        LegLength = 0.16f,
        StepRate = 2.2f,
    };

    /// <summary>
    /// SegmentLegs is off, so no LegLength is given here, unlike the other segmented creatures.
    /// </summary>
    public static readonly CreatureDrawing Larva = new()
    {
        Stance = CreatureStance.Segmented,
        Fur = Palette.LarvaCream,
        Accent = Paint.Darken(Palette.LarvaCream, 0.1f),
        Pattern = CoatPattern.Bands,
        SegmentLegs = false,
        Mandibles = true,
        Blush = true,
        Cross = true,
        Segments = 4,
        BodyHeight = 0.3f,
        HeadSize = 0.32f,
        StepRate = 1.6f,
    };

    public static readonly CreatureDrawing MeatBug = new()
    {
        Stance = CreatureStance.Shelled,
        Fur = Palette.MeatRed,
        Accent = Palette.MeatFat,
        Belly = Paint.Darken(Palette.MeatRed, 0.4f),
        Pattern = CoatPattern.Bands,
        Antennae = true,
        Cross = true,
        BodyWidth = 0.64f,
        BodyHeight = 0.5f,
        HeadSize = 0.26f,
        LegLength = 0.1f,
        StepRate = 2.2f,
    };

    public static readonly CreatureDrawing Scarab = new()
    {
        Stance = CreatureStance.Shelled,
        Fur = Palette.ScarabTeal,
        Accent = Palette.ScarabSheen,
        Belly = Paint.Darken(Palette.ScarabTeal, 0.45f),
        Horns = HornShape.Beetle,
        Cross = true,
        BodyWidth = 0.6f,
        BodyHeight = 0.42f,
        HeadSize = 0.26f,
        LegLength = 0.13f,
        StepRate = 2.4f,
    };

    /// <summary>
    /// Must stay below Scarab, which it copies while the static fields initialise. The belly is set
    /// again because the copied one was already mixed from the teal fur and would not follow the
    /// new colour.
    /// </summary>
    public static readonly CreatureDrawing ScarabPurple = Scarab with
    {
        Fur = Palette.ScarabPurple,
        Accent = Palette.Gold,
        Belly = Paint.Darken(Palette.ScarabPurple, 0.45f),
        Pattern = CoatPattern.Spots,
    };

    public static void Register(DrawingRegistry r)
    {
        // A field alone is not registered: a new creature also needs its line here.
        r.Add(ArtKeys.EnemyCaterPillar, CaterPillar);
        r.Add(ArtKeys.EnemyCaterPillarCave, CaterPillarCave);
        r.Add(ArtKeys.EnemyCrawler, Crawler);
        r.Add(ArtKeys.EnemyLarva, Larva);
        r.Add(ArtKeys.EnemyMeatBug, MeatBug);
        r.Add(ArtKeys.EnemyScarab, Scarab);
        r.Add(ArtKeys.EnemyScarabPurple, ScarabPurple);
    }
}
