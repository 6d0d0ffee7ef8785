namespace Hedgerow.Desktop.Art;

/// <summary>
/// The creatures drawn so far, each a <see cref="CreatureDrawing"/> by parameters.
/// Add more here (or in a topic file of their own) with a key per creature.
/// </summary>
public static class CreatureDrawings
{
    /// <summary>The default hero, an orange tabby standing on two legs.</summary>
    public static readonly CreatureDrawing Kitty = new()
    {
        Stance = CreatureStance.Upright,
        Fur = Palette.CatOrange,
        Belly = Palette.CatBelly,
        Accent = Palette.CatStripe,
        Nose = Palette.Pink,
        Ears = EarShape.Pointy,
        Tail = TailShape.Long,
        Snout = SnoutShape.Short,
        Pattern = CoatPattern.Stripes,
        Whiskers = true,
        Blush = true,
        BodyWidth = 0.42f,
        BodyHeight = 0.36f,
        HeadSize = 0.5f,
        StepRate = 1.6f,
    };

    /// <summary>The commonest vermin: a grey rat with round pink ears and a long bare tail.</summary>
    public static readonly CreatureDrawing Rat = new()
    {
        Stance = CreatureStance.FourLegged,
        Fur = Palette.RatGrey,
        Belly = Palette.RatBelly,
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

    /// <summary>A heavy boar with bristles, a snout disc and tusks.</summary>
    public static readonly CreatureDrawing Boar = new()
    {
        Stance = CreatureStance.FourLegged,
        Fur = Palette.BoarBrown,
        Belly = Paint.Lighten(Palette.BoarBrown, 0.25f),
        Accent = Palette.BoarBristle,
        Nose = Paint.Lighten(Palette.Pink, 0.1f),
        Ears = EarShape.Pointy,
        Tail = TailShape.Curly,
        Snout = SnoutShape.Tusked,
        Pattern = CoatPattern.Mane,
        Cross = true,
        BodyWidth = 0.62f,
        BodyHeight = 0.44f,
        HeadSize = 0.36f,
        LegLength = 0.13f,
        StepRate = 1.5f,
    };

    public static void Register(DrawingRegistry r)
    {
        r.Add("Kitty", Kitty);
        r.Add("Rat", Rat);
        r.Add("Boar", Boar);
    }
}
