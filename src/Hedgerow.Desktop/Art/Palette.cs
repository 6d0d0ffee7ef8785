/*
 * Holds the shared colours as fixed values that drawings read by name and mostly pass through
 * their context's T before painting. Entries list red, green, blue and alpha, and each alpha is
 * 255, so see-through effects come from calls such as Paint.WithAlpha where the colour is used.
 * The fields are readonly and filled once, in the order written, so an entry built from another
 * must stand below it. One entry often serves several unrelated drawings, so changing a value can
 * recolour things its name doesn't suggest.
 */
using Raylib_cs;

namespace Hedgerow.Desktop.Art;

/// <summary>
/// The game's colours (see STYLE.md for their roles). Drawings take their colours from here so the
/// whole game keeps one warm farm look; shades of a colour come from
/// <see cref="Paint.Lighten"/> and <see cref="Paint.Darken"/>.
/// </summary>
public static class Palette
{
    // Ink: every outline and dark detail.
    public static readonly Color Ink = new(59, 40, 31, 255);
    public static readonly Color InkSoft = new(92, 66, 50, 255);
    /// <summary>
    /// Opaque like the rest; the run's touch zone turns it into a dark veil by painting it at 0.32
    /// alpha, so this value sets only the hue of that plate.
    /// </summary>
    public static readonly Color Shadow = new(40, 28, 20, 255);

    // Sky and light: the menus' sky over the meadow, the pale sky seen in window glass, sunshine, clouds and puffs of smoke.
    public static readonly Color SkyTop = new(118, 190, 232, 255);
    /// <summary>
    /// Does two jobs in the showcase: the lower end of the sky gradient, and the haze mixed into
    /// the hills so that the far row fades towards the sky. A change here moves both together.
    /// </summary>
    public static readonly Color SkyHorizon = new(222, 240, 226, 255);
    /// <summary>
    /// The showcase sun takes its disc, both halos and, darkened, its rim from this one value. The
    /// run's opening rays and the heart of the damage burst use it too.
    /// </summary>
    public static readonly Color Sun = new(255, 214, 92, 255);
    public static readonly Color Cloud = new(255, 252, 244, 255);

    // Field.
    public static readonly Color GrassLight = new(150, 200, 86, 255);
    public static readonly Color Grass = new(124, 180, 70, 255);
    /// <summary>
    /// The showcase hills start from this green and mix in SkyHorizon, 0.45 for the far row and
    /// 0.15 for the near one.
    /// </summary>
    public static readonly Color GrassDark = new(92, 148, 58, 255);
    public static readonly Color Hedge = new(70, 128, 62, 255);
    public static readonly Color HedgeDark = new(48, 98, 50, 255);
    public static readonly Color Soil = new(176, 124, 78, 255);
    public static readonly Color SoilDark = new(138, 92, 58, 255);

    // Farm things.
    public static readonly Color Wheat = new(242, 204, 98, 255);
    /// <summary>
    /// Beyond the bale itself, this also fills the barn's loft window and the rope bands on the
    /// defence post.
    /// </summary>
    public static readonly Color Hay = new(226, 180, 78, 255);
    public static readonly Color Wood = new(176, 116, 68, 255);
    public static readonly Color WoodDark = new(128, 80, 48, 255);
    /// <summary>
    /// Shared by the barn's walls, its darker door and planks, and the outer star of the damage
    /// sign.
    /// </summary>
    public static readonly Color BarnRed = new(200, 66, 52, 255);
    public static readonly Color Roof = new(122, 62, 52, 255);
    public static readonly Color Stone = new(170, 164, 156, 255);
    public static readonly Color Cream = new(255, 244, 222, 255);
    public static readonly Color Paper = new(250, 234, 200, 255);
    public static readonly Color DaisyPetal = new(255, 255, 250, 255);
    public static readonly Color DaisyHeart = new(250, 190, 40, 255);
    /// <summary>
    /// Paints the hedge's berries and the yarn ball, whose strands are a darkened shade of it.
    /// </summary>
    public static readonly Color Flower = new(236, 110, 130, 255);

    // Interface.
    public static readonly Color Panel = new(252, 238, 208, 255);
    public static readonly Color PanelEdge = new(214, 172, 116, 255);
    public static readonly Color ButtonGreen = new(122, 192, 78, 255);
    public static readonly Color ButtonOrange = new(246, 156, 62, 255);
    public static readonly Color ButtonBlue = new(92, 164, 228, 255);
    /// <summary>
    /// Also the pennant on the showcase's defence post, so it isn't confined to the interface.
    /// </summary>
    public static readonly Color Health = new(228, 74, 60, 255);
    public static readonly Color Experience = new(88, 170, 236, 255);
    public static readonly Color Gold = new(255, 198, 56, 255);
    public static readonly Color TextLight = new(255, 250, 238, 255);
    /// <summary>
    /// Copies Ink's value while the class initialises. Ink must stay above this line: static fields
    /// are filled in textual order, and a copy taken earlier would get the default colour, with all
    /// four channels zero.
    /// </summary>
    public static readonly Color TextDark = Ink;

    // Creatures.
    public static readonly Color CatOrange = new(244, 152, 62, 255);
    public static readonly Color CatStripe = new(206, 102, 42, 255);
    public static readonly Color CatBelly = new(255, 232, 200, 255);
    public static readonly Color RatGrey = new(150, 140, 152, 255);
    public static readonly Color RatBelly = new(208, 198, 204, 255);
    public static readonly Color Pink = new(244, 164, 172, 255);
    public static readonly Color BoarBrown = new(138, 92, 70, 255);
    public static readonly Color BoarBristle = new(98, 62, 46, 255);
    public static readonly Color Tusk = new(255, 248, 228, 255);
    /// <summary>
    /// Pure white with all channels full; the whites nearby, such as DaisyPetal and FeatherWhite,
    /// are slightly warm.
    /// </summary>
    public static readonly Color EyeWhite = new(255, 255, 255, 255);
    public static readonly Color Blush = new(246, 120, 120, 255);

    // Creature coats (the kit's figures; see STYLE.md, "Creatures").
    public static readonly Color BearBrown = new(158, 102, 64, 255);
    public static readonly Color BearMuzzle = new(228, 190, 146, 255);
    public static readonly Color BearBlack = new(88, 80, 92, 255);
    public static readonly Color WolfGrey = new(126, 136, 156, 255);
    public static readonly Color WolfBelly = new(216, 220, 228, 255);
    public static readonly Color BatPurple = new(118, 94, 140, 255);
    public static readonly Color BatWing = new(160, 126, 170, 255);
    public static readonly Color RatBlack = new(96, 92, 110, 255);
    public static readonly Color RatWhite = new(246, 242, 236, 255);
    public static readonly Color RatInfected = new(156, 180, 104, 255);
    public static readonly Color Possessed = new(168, 96, 220, 255);
    public static readonly Color PossessedGlow = new(236, 150, 255, 255);
    public static readonly Color EvilRed = new(255, 92, 72, 255);
    public static readonly Color WaspYellow = new(252, 200, 58, 255);
    public static readonly Color WaspBand = new(84, 62, 50, 255);
    public static readonly Color WingPane = new(222, 238, 248, 255);
    public static readonly Color CaterpillarGreen = new(140, 200, 82, 255);
    public static readonly Color CaveBlue = new(120, 124, 190, 255);
    public static readonly Color CaveGlow = new(130, 246, 232, 255);
    public static readonly Color CrawlerRust = new(186, 96, 60, 255);
    public static readonly Color LarvaCream = new(250, 236, 204, 255);
    public static readonly Color MeatRed = new(212, 96, 92, 255);
    public static readonly Color MeatFat = new(252, 224, 206, 255);
    public static readonly Color ScarabTeal = new(46, 150, 146, 255);
    public static readonly Color ScarabSheen = new(130, 226, 196, 255);
    public static readonly Color ScarabPurple = new(132, 82, 176, 255);
    public static readonly Color QueenViolet = new(150, 90, 190, 255);
    public static readonly Color FeatherWhite = new(252, 250, 242, 255);
    public static readonly Color Comb = new(232, 64, 54, 255);
    public static readonly Color Beak = new(248, 168, 50, 255);
    public static readonly Color DuckYellow = new(255, 216, 80, 255);
    public static readonly Color CowPatch = new(78, 66, 70, 255);
    public static readonly Color HedgehogBrown = new(170, 128, 96, 255);
    public static readonly Color Quill = new(112, 82, 64, 255);
    public static readonly Color Toffee = new(210, 142, 72, 255);
    public static readonly Color BunnyFur = new(236, 226, 218, 255);
    public static readonly Color Sickly = new(150, 210, 70, 255);

    // Things creatures wear.
    public static readonly Color HelmetYellow = new(250, 196, 58, 255);
    public static readonly Color LampGlow = new(255, 244, 176, 255);
    public static readonly Color Iron = new(96, 100, 112, 255);
    public static readonly Color CapeRed = new(186, 44, 70, 255);

    // Status marks.
    public static readonly Color Frost = new(150, 210, 255, 255);
    public static readonly Color Flame = new(255, 138, 40, 255);
    public static readonly Color Venom = new(132, 204, 70, 255);
    public static readonly Color Zap = new(255, 226, 60, 255);
    public static readonly Color Snail = new(196, 170, 220, 255);
    /// <summary>
    /// Has the same numbers as Sun (255, 214, 92) but is written out separately, so changing one
    /// leaves the other as it was.
    /// </summary>
    public static readonly Color Daze = new(255, 214, 92, 255);

    // Effects.
    public static readonly Color Spark = new(255, 236, 140, 255);
    /// <summary>
    /// Full red and blue with no green, the sole entry with an empty channel, so it's easy to spot
    /// among the farm colours.
    /// </summary>
    public static readonly Color Placeholder = new(255, 0, 255, 255);
}
