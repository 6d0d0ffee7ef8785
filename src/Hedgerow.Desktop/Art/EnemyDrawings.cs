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

    public static readonly CreatureDrawing BearBlack = new()
    {
        Fur = Palette.BearBlack,
        Belly = Palette.BearMuzzle,
        Accent = Palette.Cream,
        Nose = Palette.Ink,
        Ears = EarShape.Round,
        Tail = TailShape.Puff,
        Snout = SnoutShape.Blunt,
        Cross = true,
        BodyWidth = 0.66f,
        BodyHeight = 0.48f,
        HeadSize = 0.4f,
        LegLength = 0.15f,
        StepRate = 1.25f,
    };

    public static readonly CreatureDrawing BoarMiner = new()
    {
        Fur = Paint.Mix(Palette.BoarBrown, Palette.Stone, 0.3f),
        Belly = Paint.Lighten(Palette.BoarBrown, 0.3f),
        Accent = Palette.BoarBristle,
        Nose = Paint.Lighten(Palette.Pink, 0.1f),
        Ears = EarShape.Pointy,
        Tail = TailShape.Curly,
        Snout = SnoutShape.Tusked,
        Pattern = CoatPattern.Mane,
        Hat = Headgear.MinerHelmet,
        Cross = true,
        BodyWidth = 0.6f,
        BodyHeight = 0.42f,
        HeadSize = 0.36f,
        LegLength = 0.13f,
        StepRate = 1.5f,
    };

    public static readonly CreatureDrawing BoarPirate = new()
    {
        Fur = Paint.Mix(Palette.BoarBrown, Palette.Roof, 0.3f),
        Belly = Paint.Lighten(Palette.BoarBrown, 0.25f),
        Accent = Palette.BoarBristle,
        Nose = Paint.Lighten(Palette.Pink, 0.1f),
        Ears = EarShape.Pointy,
        Tail = TailShape.Curly,
        Snout = SnoutShape.Tusked,
        Hat = Headgear.Bandana,
        Back = BackProp.Cannon,
        EyePatch = true,
        Cross = true,
        BodyWidth = 0.6f,
        BodyHeight = 0.42f,
        HeadSize = 0.36f,
        LegLength = 0.13f,
        StepRate = 1.5f,
    };

    public static readonly CreatureDrawing RatBlack = Rat(Palette.RatBlack, Paint.Lighten(Palette.RatBlack, 0.3f));

    public static readonly CreatureDrawing RatWhite = Rat(Palette.RatWhite, Palette.Cream);

    public static readonly CreatureDrawing RatInfected = new()
    {
        Fur = Palette.RatInfected,
        Belly = Paint.Lighten(Palette.RatInfected, 0.3f),
        Accent = Paint.Darken(Palette.Sickly, 0.3f),
        Nose = Palette.Pink,
        Ears = EarShape.Round,
        Tail = TailShape.Thin,
        Snout = SnoutShape.Long,
        Pattern = CoatPattern.Spots,
        Sickly = true,
        Whiskers = true,
        Cross = true,
        BodyWidth = 0.52f,
        BodyHeight = 0.34f,
        HeadSize = 0.34f,
        LegLength = 0.12f,
        StepRate = 2.2f,
    };

    public static readonly CreatureDrawing RatPossessed = new()
    {
        Fur = Paint.Mix(Palette.RatGrey, Palette.Possessed, 0.55f),
        Belly = Paint.Lighten(Palette.Possessed, 0.45f),
        Nose = Palette.Pink,
        Ears = EarShape.Round,
        Tail = TailShape.Thin,
        Snout = SnoutShape.Long,
        Aura = Palette.Possessed,
        EyeGlow = Palette.PossessedGlow,
        Whiskers = true,
        Cross = true,
        BodyWidth = 0.52f,
        BodyHeight = 0.34f,
        HeadSize = 0.34f,
        LegLength = 0.12f,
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

    /// <summary>A rat of the common build in another coat.</summary>
    private static CreatureDrawing Rat(Raylib_cs.Color fur, Raylib_cs.Color belly) => new()
    {
        Fur = fur,
        Belly = belly,
        Accent = Palette.InkSoft,
        Nose = Palette.Pink,
        Ears = EarShape.Round,
        Tail = TailShape.Thin,
        Snout = SnoutShape.Long,
        Whiskers = true,
        Cross = true,
        BodyWidth = 0.52f,
        BodyHeight = 0.34f,
        HeadSize = 0.34f,
        LegLength = 0.12f,
        StepRate = 2.4f,
    };
}
