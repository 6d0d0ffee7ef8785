using Hedgerow.Battlefield;
using Raylib_cs;
using Hedgerow.Platform;

namespace Hedgerow.Desktop.Art;

/// <summary>
/// The five heroes, standing upright and facing the field: the tabby cat, the
/// grey wolf, the red fox, the pig and the sheep. Each animates from its figure
/// (idle, the lunge before every throw, the topple of its death).
/// </summary>
public static class BattlefieldHeroDrawings
{
    /// <summary>The ice hero: a grey wolf with a pale muzzle and a bushy tail.</summary>
    public static readonly CreatureDrawing Wolfy = new()
    {
        Stance = CreatureStance.Upright,
        Fur = new Color(148, 158, 176, 255),
        Belly = new Color(226, 230, 236, 255),
        Accent = new Color(92, 100, 120, 255),
        Nose = Palette.Ink,
        Ears = EarShape.Pointy,
        Tail = TailShape.Bushy,
        Snout = SnoutShape.Long,
        Pattern = CoatPattern.Mane,
        BodyWidth = 0.42f,
        BodyHeight = 0.37f,
        HeadSize = 0.48f,
        StepRate = 1.5f,
    };

    /// <summary>The fire hero: a red fox with a white bib and a white-tipped brush.</summary>
    public static readonly CreatureDrawing Foxy = new()
    {
        Stance = CreatureStance.Upright,
        Fur = new Color(232, 112, 48, 255),
        Belly = Palette.Cream,
        Accent = Palette.Cream,
        Nose = Palette.Ink,
        Ears = EarShape.Pointy,
        Tail = TailShape.Bushy,
        Snout = SnoutShape.Long,
        Whiskers = true,
        Blush = true,
        BodyWidth = 0.4f,
        BodyHeight = 0.35f,
        HeadSize = 0.48f,
        StepRate = 1.7f,
    };

    /// <summary>The poison hero: a round pink pig with floppy ears and a curly tail.</summary>
    public static readonly CreatureDrawing Porky = new()
    {
        Stance = CreatureStance.Upright,
        Fur = new Color(246, 176, 180, 255),
        Belly = new Color(252, 210, 208, 255),
        Accent = new Color(222, 132, 142, 255),
        Nose = new Color(230, 128, 140, 255),
        Ears = EarShape.Floppy,
        Tail = TailShape.Curly,
        Snout = SnoutShape.Disc,
        Pattern = CoatPattern.Spots,
        Blush = true,
        BodyWidth = 0.48f,
        BodyHeight = 0.4f,
        HeadSize = 0.5f,
        StepRate = 1.3f,
    };

    /// <summary>The electro hero: a woolly white sheep with curls, floppy ears and a puff of a tail.</summary>
    public static readonly CreatureDrawing Fluffy = new()
    {
        Stance = CreatureStance.Upright,
        Fur = new Color(250, 246, 232, 255),
        Belly = new Color(232, 222, 206, 255),
        Accent = new Color(222, 212, 188, 255),
        Nose = new Color(96, 76, 72, 255),
        Ears = EarShape.Floppy,
        Tail = TailShape.Puff,
        Snout = SnoutShape.Short,
        Pattern = CoatPattern.Wool,
        Blush = true,
        BodyWidth = 0.5f,
        BodyHeight = 0.4f,
        HeadSize = 0.5f,
        StepRate = 1.4f,
    };

    public static void Register(DrawingRegistry r)
    {
        r.Add(ArtKeys.HeroKitty, CreatureDrawings.Kitty);
        r.Add(ArtKeys.HeroWolfy, Wolfy);
        r.Add(ArtKeys.HeroFoxy, Foxy);
        r.Add(ArtKeys.HeroPorky, Porky);
        r.Add(ArtKeys.HeroFluffy, Fluffy);
    }
}
