using Hedgerow.Platform;
using Raylib_cs;

namespace Hedgerow.Desktop.Showcase;

/// <summary>What a bestiary card shows.</summary>
public enum BestiaryKind
{
    Enemy,
    Boss,
    Hero,
    Animal,

    /// <summary>A status badge, beside an enemy wearing the status's tint.</summary>
    Status,
}

/// <summary>One card: the key it shows, its caption, and where its card and figure box lie in reference pixels (1920x1080, y down).</summary>
public sealed record BestiaryEntry(string Key, string Caption, BestiaryKind Kind, Rectangle Card, Rectangle Figure)
{
    /// <summary>Enemies walk left, towards the barn; heroes and animals face the field.</summary>
    public bool FacesLeft => Kind is BestiaryKind.Enemy or BestiaryKind.Boss or BestiaryKind.Status;
}

/// <summary>
/// The bestiary's grid: the beasts of the open lanes, the creepers, the bosses in big
/// cards, the heroes and animals, and the status badges each with a tinted enemy.
/// </summary>
public static class BestiaryLayout
{
    public const float Margin = 30f;
    public const float Gap = 10f;
    public const float CardWidth = 160f;
    public const float CardHeight = 172f;
    public const float CaptionHeight = 30f;
    public const float TitleHeight = 74f;
    public const float BossHeight = 250f;
    public const float StatusHeight = 96f;

    /// <summary>The tinted enemy beside each status badge, and the tint game code may give that status.</summary>
    public static readonly (string Status, string Caption, string Wearer, Color Tint)[] Statuses =
    [
        (ArtKeys.StatusFrozen, "Frozen", ArtKeys.EnemyBearBlack, new Color(150, 205, 255, 255)),
        (ArtKeys.StatusBurning, "Burning", ArtKeys.EnemyRatBlack, new Color(255, 150, 110, 255)),
        (ArtKeys.StatusPoisoned, "Poisoned", ArtKeys.EnemyScarab, new Color(165, 235, 120, 255)),
        (ArtKeys.StatusElectrocuted, "Zapped", ArtKeys.EnemyWolf, new Color(255, 246, 140, 255)),
        (ArtKeys.StatusSlowed, "Slowed", ArtKeys.EnemyBat, new Color(205, 185, 240, 255)),
        (ArtKeys.StatusStunned, "Stunned", ArtKeys.EnemyBoar, new Color(255, 232, 170, 255)),
    ];

    private static readonly (string Key, string Caption)[] Beasts =
    [
        (ArtKeys.EnemyBat, "Bat"),
        (ArtKeys.EnemyBear, "Bear"),
        (ArtKeys.EnemyBearBlack, "Black bear"),
        (ArtKeys.EnemyBoar, "Boar"),
        (ArtKeys.EnemyBoarMiner, "Miner boar"),
        (ArtKeys.EnemyBoarPirate, "Pirate boar"),
        (ArtKeys.EnemyRatBlack, "Black rat"),
        (ArtKeys.EnemyRatInfected, "Sick rat"),
        (ArtKeys.EnemyRatPossessed, "Haunted rat"),
        (ArtKeys.EnemyRatWhite, "White rat"),
        (ArtKeys.EnemyWolf, "Wolf"),
    ];

    private static readonly (string Key, string Caption)[] Creepers =
    [
        (ArtKeys.EnemyWasp, "Wasp"),
        (ArtKeys.EnemyCaterPillar, "Caterpillar"),
        (ArtKeys.EnemyCaterPillarCave, "Glow worm"),
        (ArtKeys.EnemyCrawler, "Crawler"),
        (ArtKeys.EnemyLarva, "Larva"),
        (ArtKeys.EnemyMeatBug, "Meat bug"),
        (ArtKeys.EnemyScarab, "Scarab"),
        (ArtKeys.EnemyScarabPurple, "Royal scarab"),
    ];

    private static readonly (string Key, string Caption)[] Bosses =
    [
        (ArtKeys.EnemyBossBearPossessed, "Haunted bear"),
        (ArtKeys.EnemyBossBoarPossessed, "Haunted boar"),
        (ArtKeys.EnemyBossRatKing, "Rat king"),
        (ArtKeys.EnemyBossBugQueen, "Bug queen"),
    ];

    private static readonly (string Key, string Caption, BestiaryKind Kind)[] Friends =
    [
        (ArtKeys.HeroKitty, "Kitty", BestiaryKind.Hero),
        (ArtKeys.HeroWolfy, "Wolfy", BestiaryKind.Hero),
        (ArtKeys.HeroFoxy, "Foxy", BestiaryKind.Hero),
        (ArtKeys.HeroPorky, "Porky", BestiaryKind.Hero),
        (ArtKeys.HeroFluffy, "Fluffy", BestiaryKind.Hero),
        (ArtKeys.AnimalChicky, "Chicky", BestiaryKind.Animal),
        (ArtKeys.AnimalZappy, "Zappy", BestiaryKind.Animal),
        (ArtKeys.AnimalStompy, "Stompy", BestiaryKind.Animal),
        (ArtKeys.AnimalToffy, "Toffy", BestiaryKind.Animal),
        (ArtKeys.AnimalFloppy, "Floppy", BestiaryKind.Animal),
        (ArtKeys.AnimalDucky, "Ducky", BestiaryKind.Animal),
    ];

    /// <summary>Every card, row by row.</summary>
    public static readonly IReadOnlyList<BestiaryEntry> Entries = Build();

    private static List<BestiaryEntry> Build()
    {
        var entries = new List<BestiaryEntry>();
        var y = TitleHeight + 12f;
        Row(entries, Beasts, BestiaryKind.Enemy, y);
        y += CardHeight + Gap;
        Row(entries, Creepers, BestiaryKind.Enemy, y);
        y += CardHeight + Gap;

        var bossWidth = CardWidth * 2f + Gap;
        var x = Centred(Bosses.Length, bossWidth);
        foreach (var (key, caption) in Bosses)
        {
            entries.Add(Entry(key, caption, BestiaryKind.Boss, new Rectangle(x, y, bossWidth, BossHeight), 0.78f));
            x += bossWidth + Gap;
        }

        y += BossHeight + Gap;
        x = Centred(Friends.Length, CardWidth);
        foreach (var (key, caption, kind) in Friends)
        {
            entries.Add(Entry(key, caption, kind, new Rectangle(x, y, CardWidth, CardHeight), 0.8f));
            x += CardWidth + Gap;
        }

        y += CardHeight + Gap;
        var statusWidth = (1920f - Margin * 2f - Gap * (Statuses.Length - 1)) / Statuses.Length;
        x = Margin;
        foreach (var (status, caption, _, _) in Statuses)
        {
            var card = new Rectangle(x, y, statusWidth, StatusHeight);
            var icon = new Rectangle(x + 12f, y + 16f, 64f, 64f);
            entries.Add(new BestiaryEntry(status, caption, BestiaryKind.Status, card, icon));
            x += statusWidth + Gap;
        }

        return entries;
    }

    /// <summary>The tinted wearer's box inside a status card.</summary>
    public static Rectangle WearerBox(Rectangle card) =>
        new(card.X + card.Width - 126f, card.Y + 8f, 116f, card.Height * BestiaryGround - 8f);

    /// <summary>Where figures stand in a card: the top of its strip of grass.</summary>
    private const float BestiaryGround = Art.BestiaryDrawings.GroundV + 0.04f;

    private static void Row(List<BestiaryEntry> entries, (string Key, string Caption)[] row, BestiaryKind kind, float y)
    {
        var x = Centred(row.Length, CardWidth);
        foreach (var (key, caption) in row)
        {
            entries.Add(Entry(key, caption, kind, new Rectangle(x, y, CardWidth, CardHeight), 0.8f));
            x += CardWidth + Gap;
        }
    }

    private static float Centred(int count, float width) => (1920f - (count * width + (count - 1) * Gap)) * 0.5f;

    /// <summary>A card with its figure box under the caption, standing on the card's grass.</summary>
    private static BestiaryEntry Entry(string key, string caption, BestiaryKind kind, Rectangle card, float widthShare)
    {
        var ground = card.Y + card.Height * BestiaryGround;
        var top = card.Y + CaptionHeight;
        var height = ground - top;
        var width = MathF.Min(card.Width * widthShare, height * 1.3f);
        return new BestiaryEntry(key, caption, kind, card, new Rectangle(card.X + (card.Width - width) * 0.5f, top, width, height));
    }
}
