using System.Numerics;
using Hedgerow.Core.Configs;
using Hedgerow.Engine.Platform;
using Hedgerow.Platform;

namespace Hedgerow.Enemies;

/// <summary>What an enemy kind has besides walking and attacking, which every kind does.</summary>
[Flags]
public enum EnemyParts
{
    None = 0,

    /// <summary>Shoots cannonballs at the lane goals from mid-lane.</summary>
    Turret = 1,

    /// <summary>Calls in minions from mid-lane.</summary>
    Spawner = 2,

    /// <summary>Comes at every tenth level, one at a time.</summary>
    Boss = 4,
}

/// <summary>
/// One enemy kind as the scene builds it: its drawing, its figure's height in world units, how high
/// the drawing reaches as it walks and attacks (a share of that height, measured from the drawing and
/// rounded up; above 1 for flyers, which hover over their box), its hit box and its parts.
/// </summary>
public readonly record struct EnemyKind(EnemyType Type, string FigureKey, float FigureSize, float FigureTop, Vector2 HitBox, EnemyParts Parts)
{
    public bool Has(EnemyParts part) => (Parts & part) == part;
}

/// <summary>
/// The enemy kinds, one row each: the twelve of the default lanes, the six insects of
/// the turned lanes, the larva that spawners call in and the four bosses. One builder
/// (<see cref="EnemyTemplates"/>) makes every template from its row; the tuning record
/// of the kind gives the numbers. Adding a kind touches its row, its tuning file and
/// its drawing.
/// </summary>
public static class EnemyKinds
{
    public static readonly IReadOnlyList<EnemyKind> All =
    [
        new(EnemyType.RatBlack, ArtKeys.EnemyRatBlack, 1.1f, 0.7f, new(0.8f, 0.7f), EnemyParts.None),
        new(EnemyType.RatWhite, ArtKeys.EnemyRatWhite, 1.1f, 0.7f, new(0.8f, 0.7f), EnemyParts.None),
        new(EnemyType.RatInfected, ArtKeys.EnemyRatInfected, 1.15f, 0.75f, new(0.8f, 0.75f), EnemyParts.None),
        new(EnemyType.RatPossessed, ArtKeys.EnemyRatPossessed, 1.2f, 0.7f, new(0.85f, 0.8f), EnemyParts.None),
        new(EnemyType.Bat, ArtKeys.EnemyBat, 1.1f, 1.25f, new(0.8f, 0.8f), EnemyParts.None),
        new(EnemyType.Boar, ArtKeys.EnemyBoar, 1.5f, 0.8f, new(1.1f, 1f), EnemyParts.None),
        new(EnemyType.BoarMiner, ArtKeys.EnemyBoarMiner, 1.6f, 0.8f, new(1.1f, 1.1f), EnemyParts.Spawner),
        new(EnemyType.BoarPirate, ArtKeys.EnemyBoarPirate, 1.6f, 0.85f, new(1.1f, 1.1f), EnemyParts.Turret),
        new(EnemyType.Bear, ArtKeys.EnemyBear, 1.8f, 0.85f, new(1.2f, 1.4f), EnemyParts.None),
        new(EnemyType.BearBlack, ArtKeys.EnemyBearBlack, 2f, 0.85f, new(1.3f, 1.6f), EnemyParts.None),
        new(EnemyType.Wolf, ArtKeys.EnemyWolf, 1.5f, 0.8f, new(1.1f, 1f), EnemyParts.None),
        new(EnemyType.Wasp, ArtKeys.EnemyWasp, 1.1f, 1.1f, new(0.8f, 0.8f), EnemyParts.None),
        new(EnemyType.CaterPillar, ArtKeys.EnemyCaterPillar, 1.2f, 0.9f, new(1f, 0.7f), EnemyParts.None),
        new(EnemyType.CaterPillarCave, ArtKeys.EnemyCaterPillarCave, 1.4f, 0.85f, new(1.1f, 0.8f), EnemyParts.None),
        new(EnemyType.Crawler, ArtKeys.EnemyCrawler, 1.1f, 0.85f, new(0.9f, 0.7f), EnemyParts.None),
        new(EnemyType.MeatBug, ArtKeys.EnemyMeatBug, 1.3f, 0.7f, new(1f, 0.8f), EnemyParts.None),
        new(EnemyType.Scarab, ArtKeys.EnemyScarab, 1.3f, 0.65f, new(1f, 0.8f), EnemyParts.None),
        new(EnemyType.ScarabPurple, ArtKeys.EnemyScarabPurple, 1.4f, 0.65f, new(1.05f, 0.85f), EnemyParts.None),
        new(EnemyType.Larva, ArtKeys.EnemyLarva, 0.8f, 0.65f, new(0.6f, 0.5f), EnemyParts.None),
        new(EnemyType.BossRatKing, ArtKeys.EnemyBossRatKing, 2.3f, 0.8f, new(1.4f, 1.6f), EnemyParts.Boss),
        new(EnemyType.BossBoarPossessed, ArtKeys.EnemyBossBoarPossessed, 2.4f, 0.8f, new(1.6f, 1.6f), EnemyParts.Boss),
        new(EnemyType.BossBearPossessed, ArtKeys.EnemyBossBearPossessed, 2.6f, 0.85f, new(1.6f, 1.8f), EnemyParts.Boss),
        new(EnemyType.BossBugQueen, ArtKeys.EnemyBossBugQueen, 2.5f, 1.15f, new(1.6f, 1.6f), EnemyParts.Boss | EnemyParts.Spawner),
    ];

    /// <summary>
    /// Names as warnings what the rows and the tuning records lack or disagree on, once
    /// the templates are handed to the records: a kind without a row (it never appears), a
    /// row without a record, a row and a record that disagree on a part, a turret without a
    /// shot and a spawner without a minion to call in.
    /// </summary>
    public static void Check(IReadOnlyList<EnemyKind> rows, ConfigManager config, ILog log)
    {
        foreach (var kind in TuningData.EnemyKinds)
        {
            var count = 0;
            foreach (var row in rows)
            {
                count += row.Type == kind ? 1 : 0;
            }

            if (count == 0)
            {
                log.Warning($"Enemy kind {kind} has no row in the enemy table: it has no template and never appears.");
            }
            else if (count > 1)
            {
                log.Warning($"Enemy kind {kind} has {count} rows in the enemy table; the first is used.");
            }
        }

        foreach (var row in rows)
        {
            if (config.GetEnemyConfig(row.Type) is not { } record)
            {
                log.Warning($"Enemy row {row.Type} has no tuning record: it is left out.");
                continue;
            }

            CheckPart(log, row, EnemyParts.Turret, record.isTurret, "isTurret");
            CheckPart(log, row, EnemyParts.Spawner, record.isSpawner, "isSpawner");
            CheckPart(log, row, EnemyParts.Boss, record.isBoss, "isBoss");
            if (record.enemyTemplate is null)
            {
                log.Warning($"Enemy kind {row.Type} has no template: it never appears.");
            }

            if (record.isTurret && record.bulletTemplate is null)
            {
                log.Warning($"Enemy kind {row.Type} is a turret without a shot template: it shoots nothing.");
            }

            if (record.isSpawner && record.smallEnemyToSpawn?.enemyTemplate is null)
            {
                log.Warning($"Enemy kind {row.Type} is a spawner without a minion with a template (smallEnemyToSpawn): it calls in nothing.");
            }
        }
    }

    private static void CheckPart(ILog log, EnemyKind row, EnemyParts part, bool inRecord, string field)
    {
        if (row.Has(part) != inRecord)
        {
            log.Warning($"Enemy kind {row.Type}: its row {(inRecord ? "lacks" : "has")} the part {part} but its record's {field} is {(inRecord ? "true" : "false")}.");
        }
    }
}
