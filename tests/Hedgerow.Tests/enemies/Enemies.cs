using System.Numerics;
using Hedgerow.Battlefield;
using Hedgerow.Core.Configs;
using Hedgerow.Enemies;
using Hedgerow.Tests.Battlefield;

namespace Hedgerow.Tests.Enemies;

/// <summary>Enemies on the run's field, for the scene-level tests.</summary>
internal static class Enemies
{
    /// <summary>The run starts at this level (the developer switch, set before the first frame).</summary>
    public static void AtLevel(this FieldScene scene, int level)
    {
        scene.Hub.devConfig!.setStartingLevel = true;
        scene.Hub.devConfig.startingLevel = level;
    }

    public static EnemyConfig Record(this FieldScene scene, EnemyType kind) => scene.Config.GetEnemyConfig(kind)!;

    /// <summary>An enemy of the kind from the scene's template, created as the spawner creates one: at the lane's start unless told where.</summary>
    public static EnemyHealth Spawn(this FieldScene scene, EnemyType kind, int lane, Vector3? at = null)
    {
        var onLane = scene.Lane(lane);
        var enemy = scene.Hub.enemyGenerator!.CreateEnemy(scene.Record(kind).enemyTemplate, at ?? onLane.GetStart(), onLane)!;
        return enemy.GetComponent<EnemyHealth>()!;
    }

    /// <summary>The enemies on the field, dead ones included until they are removed.</summary>
    public static List<EnemyHealth> AllEnemies(this FieldScene scene) => scene.Live<EnemyHealth>();

    public static List<EnemyHealth> LivingEnemies(this FieldScene scene) => scene.Live<EnemyHealth>().Where(e => !e.IsDead()).ToList();

    public static EnemyType Kind(this EnemyHealth enemy) => enemy.GetComponent<BaseStats>()!.enemyType;

    public static EnemyStatusController Statuses(this EnemyHealth enemy) => enemy.GetComponent<EnemyStatusController>()!;

    public static EnemyMovementController Movement(this EnemyHealth enemy) => enemy.GetComponent<EnemyMovementController>()!;

    public static int LaneOf(this EnemyHealth enemy) => (int)MathF.Round((FieldLayout.TopLaneY - enemy.Transform.Position.Y) / FieldLayout.TileSize);
}
