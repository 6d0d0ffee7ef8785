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
    public static readonly Color Shadow = new(40, 28, 20, 255);

    // Light: the pale sky seen in window glass, and sunshine yellow.
    public static readonly Color SkyHorizon = new(222, 240, 226, 255);
    public static readonly Color Sun = new(255, 214, 92, 255);

    // Field.
    public static readonly Color GrassLight = new(150, 200, 86, 255);
    public static readonly Color Grass = new(124, 180, 70, 255);
    public static readonly Color GrassDark = new(92, 148, 58, 255);
    public static readonly Color Hedge = new(70, 128, 62, 255);
    public static readonly Color HedgeDark = new(48, 98, 50, 255);
    public static readonly Color Soil = new(176, 124, 78, 255);
    public static readonly Color SoilDark = new(138, 92, 58, 255);

    // Farm things.
    public static readonly Color Wheat = new(242, 204, 98, 255);
    public static readonly Color Hay = new(226, 180, 78, 255);
    public static readonly Color Wood = new(176, 116, 68, 255);
    public static readonly Color WoodDark = new(128, 80, 48, 255);
    public static readonly Color BarnRed = new(200, 66, 52, 255);
    public static readonly Color Roof = new(122, 62, 52, 255);
    public static readonly Color Stone = new(170, 164, 156, 255);
    public static readonly Color Cream = new(255, 244, 222, 255);
    public static readonly Color Paper = new(250, 234, 200, 255);
    public static readonly Color DaisyPetal = new(255, 255, 250, 255);
    public static readonly Color DaisyHeart = new(250, 190, 40, 255);
    public static readonly Color Flower = new(236, 110, 130, 255);

    // Interface.
    public static readonly Color Panel = new(252, 238, 208, 255);
    public static readonly Color PanelEdge = new(214, 172, 116, 255);
    public static readonly Color ButtonGreen = new(122, 192, 78, 255);
    public static readonly Color ButtonOrange = new(246, 156, 62, 255);
    public static readonly Color ButtonBlue = new(92, 164, 228, 255);
    public static readonly Color Health = new(228, 74, 60, 255);
    public static readonly Color Experience = new(88, 170, 236, 255);
    public static readonly Color Gold = new(255, 198, 56, 255);
    public static readonly Color TextLight = new(255, 250, 238, 255);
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
    public static readonly Color EyeWhite = new(255, 255, 255, 255);
    public static readonly Color Blush = new(246, 120, 120, 255);

    // Effects.
    public static readonly Color Spark = new(255, 236, 140, 255);
    public static readonly Color Placeholder = new(255, 0, 255, 255);
}
