/*
 * Keys the enemy records; a new kind also needs a ConfigManager field, a GetEnemyConfig case and
 * an ApplyTo line.
 */
namespace Hedgerow.Core.Configs;

/// <summary>Enemy kinds; every kind but <see cref="Base"/> has an <see cref="EnemyConfig"/>.</summary>
public enum EnemyType
{
    Bat = 0,
    Bear = 1,
    BearBlack = 2,
    Boar = 3,
    BoarMiner = 4,
    BoarPirate = 5,
    RatBlack = 6,
    RatInfected = 7,
    RatPossessed = 8,
    RatWhite = 9,
    BossBearPossessed = 10,
    BossBoarPossessed = 11,
    BossRatKing = 12,
    /// <summary>
    /// GetEnemyConfig returns null for it, while TuningData.Enemy throws.
    /// </summary>
    Base = 13,
    Wolf = 14,
    CaterPillar = 15,
    CaterPillarCave = 16,
    Crawler = 17,
    Larva = 18,
    MeatBug = 19,
    Scarab = 20,
    ScarabPurple = 21,
    Wasp = 22,
    BossBugQueen = 23,
}
