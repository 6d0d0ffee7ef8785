using Hedgerow.Platform;

namespace Hedgerow.Desktop.Art;

/// <summary>
/// The enemies of the open lanes: rats in four coats, boars plain, mining and
/// pirating, bears brown and black, the wolf, the bat and the wasp. All look cross;
/// each is told apart by its outline first (size, stance, what it wears) and its
/// colour second.
/// </summary>
public static class EnemyDrawings
{
    public static readonly CreatureDrawing Bat = new()
    {
        Stance = CreatureStance.Flying,
        Fur = Palette.BatPurple,
        Belly = Paint.Lighten(Palette.BatPurple, 0.3f),
        Wing = Palette.BatWing,
        Nose = Palette.Pink,
        Ears = EarShape.Pointy,
        Tail = TailShape.None,
        Cross = true,
        BodyWidth = 0.36f,
        BodyHeight = 0.34f,
        HeadSize = 0.38f,
        StepRate = 3.2f,
    };

    public static readonly CreatureDrawing Bear = new()
    {
        Fur = Palette.BearBrown,
        Belly = Palette.BearMuzzle,
        Accent = Paint.Darken(Palette.BearBrown, 0.2f),
        Nose = Palette.Ink,
        Ears = EarShape.Round,
        Tail = TailShape.Puff,
        Snout = SnoutShape.Blunt,
        Cross = true,
        BodyWidth = 0.66f,
        BodyHeight = 0.48f,
        HeadSize = 0.4f,
        LegLength = 0.15f,
        StepRate = 1.2f,
    };

    public static readonly CreatureDrawing BearBlack = Bear with
    {
        Fur = Palette.BearBlack,
        Accent = Palette.Cream,
        StepRate = 1.25f,
    };

    /// <summary>A boar in a miner's hard hat, its lamp lit, its coat grey with dust.</summary>
    public static readonly CreatureDrawing BoarMiner = CreatureDrawings.Boar with
    {
        Fur = Paint.Mix(Palette.BoarBrown, Palette.Stone, 0.3f),
        Belly = Paint.Lighten(Palette.BoarBrown, 0.3f),
        Hat = Headgear.MinerHelmet,
        BodyWidth = 0.6f,
        BodyHeight = 0.42f,
    };

    /// <summary>A pirate boar: bandana, eye patch and a cannon on its back, no bristles.</summary>
    public static readonly CreatureDrawing BoarPirate = CreatureDrawings.Boar with
    {
        Fur = Paint.Mix(Palette.BoarBrown, Palette.Roof, 0.3f),
        Pattern = CoatPattern.None,
        Hat = Headgear.Bandana,
        Back = BackProp.Cannon,
        EyePatch = true,
        BodyWidth = 0.6f,
        BodyHeight = 0.42f,
    };

    public static readonly CreatureDrawing RatBlack = CreatureDrawings.Rat with { Fur = Palette.RatBlack, Belly = Paint.Lighten(Palette.RatBlack, 0.3f) };

    public static readonly CreatureDrawing RatWhite = CreatureDrawings.Rat with { Fur = Palette.RatWhite, Belly = Palette.Cream };

    /// <summary>A sick green rat: blotches, drool and bubbles, a slower step.</summary>
    public static readonly CreatureDrawing RatInfected = CreatureDrawings.Rat with
    {
        Fur = Palette.RatInfected,
        Belly = Paint.Lighten(Palette.RatInfected, 0.3f),
        Accent = Paint.Darken(Palette.Sickly, 0.3f),
        Pattern = CoatPattern.Spots,
        Sickly = true,
        StepRate = 2.2f,
    };

    /// <summary>A haunted violet rat in a glow, with glowing eyes and a quicker step.</summary>
    public static readonly CreatureDrawing RatPossessed = CreatureDrawings.Rat with
    {
        Fur = Paint.Mix(Palette.RatGrey, Palette.Possessed, 0.55f),
        Belly = Paint.Lighten(Palette.Possessed, 0.45f),
        Aura = Palette.Possessed,
        EyeGlow = Palette.PossessedGlow,
        StepRate = 2.6f,
    };

    public static readonly CreatureDrawing Wolf = new()
    {
        Fur = Palette.WolfGrey,
        Belly = Palette.WolfBelly,
        Accent = Palette.WolfBelly,
        Nose = Palette.Ink,
        Ears = EarShape.Pointy,
        Tail = TailShape.Bushy,
        Snout = SnoutShape.Long,
        Cross = true,
        BodyWidth = 0.58f,
        BodyHeight = 0.34f,
        HeadSize = 0.34f,
        LegLength = 0.21f,
        StepRate = 1.9f,
    };

    public static readonly CreatureDrawing Wasp = new()
    {
        Stance = CreatureStance.FlyingInsect,
        Fur = Palette.WaspYellow,
        Accent = Palette.WaspBand,
        Wing = Palette.WingPane,
        Antennae = true,
        Mandibles = true,
        Stinger = true,
        Cross = true,
        BodyWidth = 0.5f,
        BodyHeight = 0.3f,
        HeadSize = 0.26f,
        StepRate = 4f,
    };

    public static void Register(DrawingRegistry r)
    {
        r.Add(ArtKeys.EnemyBat, Bat);
        r.Add(ArtKeys.EnemyBear, Bear);
        r.Add(ArtKeys.EnemyBearBlack, BearBlack);
        r.Add(ArtKeys.EnemyBoar, CreatureDrawings.Boar);
        r.Add(ArtKeys.EnemyBoarMiner, BoarMiner);
        r.Add(ArtKeys.EnemyBoarPirate, BoarPirate);
        r.Add(ArtKeys.EnemyRatBlack, RatBlack);
        r.Add(ArtKeys.EnemyRatInfected, RatInfected);
        r.Add(ArtKeys.EnemyRatPossessed, RatPossessed);
        r.Add(ArtKeys.EnemyRatWhite, RatWhite);
        r.Add(ArtKeys.EnemyWolf, Wolf);
        r.Add(ArtKeys.EnemyWasp, Wasp);
    }
}
