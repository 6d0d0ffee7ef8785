namespace Hedgerow.Platform;

/// <summary>Figures of the enemies and the skill animals, and the enemies' status icons.</summary>
public static partial class ArtKeys
{
    // Enemies of the default list.
    public const string EnemyBat = "Enemy/Bat";
    public const string EnemyBear = "Enemy/Bear";
    public const string EnemyBearBlack = "Enemy/BearBlack";
    public const string EnemyBoar = "Enemy/Boar";
    public const string EnemyBoarMiner = "Enemy/BoarMiner";
    public const string EnemyBoarPirate = "Enemy/BoarPirate";
    public const string EnemyRatBlack = "Enemy/RatBlack";
    public const string EnemyRatInfected = "Enemy/RatInfected";
    public const string EnemyRatPossessed = "Enemy/RatPossessed";
    public const string EnemyRatWhite = "Enemy/RatWhite";
    public const string EnemyWolf = "Enemy/Wolf";

    // Insects of the turned lanes, and the larva that spawners call.
    public const string EnemyCaterPillar = "Enemy/CaterPillar";
    public const string EnemyCaterPillarCave = "Enemy/CaterPillarCave";
    public const string EnemyCrawler = "Enemy/Crawler";
    public const string EnemyLarva = "Enemy/Larva";
    public const string EnemyMeatBug = "Enemy/MeatBug";
    public const string EnemyScarab = "Enemy/Scarab";
    public const string EnemyScarabPurple = "Enemy/ScarabPurple";
    public const string EnemyWasp = "Enemy/Wasp";

    // Bosses.
    public const string EnemyBossBearPossessed = "Enemy/BossBearPossessed";
    public const string EnemyBossBoarPossessed = "Enemy/BossBoarPossessed";
    public const string EnemyBossRatKing = "Enemy/BossRatKing";
    public const string EnemyBossBugQueen = "Enemy/BossBugQueen";

    // Skill animals, by the skill each carries.
    public const string AnimalChicky = "Animal/Chicky";   // bomb
    public const string AnimalZappy = "Animal/Zappy";     // lightning strike
    public const string AnimalStompy = "Animal/Stompy";   // lane stomp
    public const string AnimalToffy = "Animal/Toffy";     // column sweep
    public const string AnimalFloppy = "Animal/Floppy";   // fire-rate boost
    public const string AnimalDucky = "Animal/Ducky";     // status dealer

    // Status icons over an enemy (each readable by its shape, not only its colour).
    public const string StatusFrozen = "Status/Frozen";
    public const string StatusBurning = "Status/Burning";
    public const string StatusPoisoned = "Status/Poisoned";
    public const string StatusElectrocuted = "Status/Electrocuted";
    public const string StatusSlowed = "Status/Slowed";
    public const string StatusStunned = "Status/Stunned";
}
