/*
 * Describes six farm animals as data and binds each one to its art key. The looks are
 * CreatureDrawing values built once, when the runtime initialises this class, so palette colours
 * and the shades mixed from them are worked out then and not per frame. Register hands those same
 * instances to the registry, so whoever draws by key or reads a field here shares one object per
 * animal. No field reads another, so their order is free.
 */
using Hedgerow.Platform;

namespace Hedgerow.Desktop.Art;

/// <summary>
/// The farm's animal helpers, one per skill: Chicky the hen (the bomb), Zappy the
/// hedgehog with crackling quills (the lightning), Stompy the cow (the lane stomp),
/// Toffy the dog (the column sweep, a runner), Floppy the lop bunny (the fire-rate
/// boost) and Ducky the duckling (the statuses). Friendly: no cross brows, rosy cheeks.
/// </summary>
public static class AnimalDrawings
{
    /// <summary>
    /// The wing is a darkened copy of the fur colour, so it stays distinguishable from the white
    /// body and follows if the fur changes.
    /// </summary>
    public static readonly CreatureDrawing Chicky = new()
    {
        Stance = CreatureStance.Bird,
        Fur = Palette.FeatherWhite,
        Belly = Palette.Cream,
        Accent = Palette.Comb,
        Nose = Palette.Beak,
        Wing = Paint.Darken(Palette.FeatherWhite, 0.1f),
        Snout = SnoutShape.Beak,
        Comb = true,
        Blush = true,
        BodyWidth = 0.5f,
        BodyHeight = 0.42f,
        HeadSize = 0.3f,
        LegLength = 0.2f,
        StepRate = 2.2f,
    };

    /// <summary>
    /// Belly and accent are both derived from the fur yellow, so changing Fur alone leaves them on
    /// the old shade. Unlike Chicky, it sets neither Wing nor Comb, which keep their
    /// CreatureDrawing defaults.
    /// </summary>
    public static readonly CreatureDrawing Ducky = new()
    {
        Stance = CreatureStance.Bird,
        Fur = Palette.DuckYellow,
        Belly = Paint.Lighten(Palette.DuckYellow, 0.35f),
        Accent = Paint.Darken(Palette.DuckYellow, 0.1f),
        Nose = Palette.ButtonOrange,
        Snout = SnoutShape.Bill,
        Blush = true,
        BodyWidth = 0.56f,
        BodyHeight = 0.4f,
        HeadSize = 0.34f,
        LegLength = 0.13f,
        StepRate = 2f,
    };

    /// <summary>
    /// Stance is not set here or on the three animals below, so they take CreatureDrawing's
    /// default, while the two birds choose theirs.
    /// </summary>
    public static readonly CreatureDrawing Zappy = new()
    {
        Fur = Palette.HedgehogBrown,
        Belly = Palette.Cream,
        Accent = Paint.Mix(Palette.Quill, Palette.Zap, 0.35f),
        Nose = Palette.Ink,
        Ears = EarShape.Round,
        Tail = TailShape.None,
        Snout = SnoutShape.Long,
        Pattern = CoatPattern.Quills,
        Blush = true,
        BodyWidth = 0.6f,
        BodyHeight = 0.44f,
        HeadSize = 0.3f,
        LegLength = 0.08f,
        StepRate = 2.6f,
    };

    /// <summary>
    /// Accent and Hooves use the same patch colour and should change together. The widest body of
    /// the six goes with the lowest StepRate, 1.2 against 2 to 2.6 for the others.
    /// </summary>
    public static readonly CreatureDrawing Stompy = new()
    {
        Fur = Palette.FeatherWhite,
        Belly = Palette.Cream,
        Accent = Palette.CowPatch,
        Nose = Palette.Pink,
        Ears = EarShape.Floppy,
        Tail = TailShape.Tuft,
        Snout = SnoutShape.Muzzle,
        Pattern = CoatPattern.Patches,
        Horns = HornShape.Cow,
        Hooves = Palette.CowPatch,
        Blush = true,
        BodyWidth = 0.68f,
        BodyHeight = 0.46f,
        HeadSize = 0.38f,
        LegLength = 0.18f,
        StepRate = 1.2f,
    };

    public static readonly CreatureDrawing Toffy = new()
    {
        Fur = Palette.Toffee,
        Belly = Palette.Cream,
        Accent = Palette.Cream,
        Nose = Palette.Ink,
        Ears = EarShape.Floppy,
        Tail = TailShape.Long,
        Snout = SnoutShape.Blunt,
        Collar = Palette.ButtonBlue,
        Blush = true,
        BodyWidth = 0.56f,
        BodyHeight = 0.34f,
        HeadSize = 0.36f,
        LegLength = 0.2f,
        StepRate = 2.2f,
    };

    /// <summary>
    /// Accent is left at its default, and no Pattern is chosen either.
    /// </summary>
    public static readonly CreatureDrawing Floppy = new()
    {
        Fur = Palette.BunnyFur,
        Belly = Palette.Cream,
        Nose = Palette.Pink,
        Ears = EarShape.Lop,
        Tail = TailShape.Puff,
        Snout = SnoutShape.Short,
        Whiskers = true,
        Blush = true,
        BodyWidth = 0.5f,
        BodyHeight = 0.42f,
        HeadSize = 0.38f,
        LegLength = 0.08f,
        StepRate = 2f,
    };

    /// <summary>
    /// A new animal needs a line here as well as its field, since nothing collects the fields
    /// automatically.
    /// </summary>
    public static void Register(DrawingRegistry r)
    {
        r.Add(ArtKeys.AnimalChicky, Chicky);
        r.Add(ArtKeys.AnimalZappy, Zappy);
        r.Add(ArtKeys.AnimalStompy, Stompy);
        r.Add(ArtKeys.AnimalToffy, Toffy);
        r.Add(ArtKeys.AnimalFloppy, Floppy);
        r.Add(ArtKeys.AnimalDucky, Ducky);
    }
}
