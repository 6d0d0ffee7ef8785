using Hedgerow.Core.Configs;
using Hedgerow.Engine;
using Hedgerow.Engine.Platform;

namespace Hedgerow.Enemies;

/// <summary>
/// Scene data for the tuning records: hands each enemy kind's template (and a turret's
/// shot) to its record when the scene is created, right after the tuning holder has
/// registered, then names what is missing. Templates belong to the scene, the numbers
/// to the tuning files.
/// </summary>
[ExecutionOrder(-900)]
public sealed class EnemyRecordTemplates : Behaviour
{
    /// <summary>Each row of the enemy table with the template built from it.</summary>
    public List<(EnemyKind Kind, Template Template)> kinds = new();

    /// <summary>What turrets shoot.</summary>
    public Template? shotTemplate;

    protected override void Awake()
    {
        if (ConfigManager.Instance is not { } config)
        {
            Log.Warning("The enemy templates found no tuning records to go to: no enemy can appear.");
            return;
        }

        var rows = new List<EnemyKind>(kinds.Count);
        foreach (var (kind, template) in kinds)
        {
            var record = config.GetEnemyConfig(kind.Type);
            var first = !rows.Exists(r => r.Type == kind.Type);
            rows.Add(kind);
            if (record is null || !first)
            {
                continue;
            }

            record.enemyTemplate = template;
            record.bulletTemplate = kind.Has(EnemyParts.Turret) ? shotTemplate : null;
        }

        EnemyKinds.Check(rows, config, Log);
    }
}
