using Hedgerow.Battlefield;
using Hedgerow.Battlefield.Pooling;
using Hedgerow.Core;
using Hedgerow.Engine;

namespace Hedgerow.Enemies;

/// <summary>
/// The enemy side of the run's scene, under one parent object: the spawner with its
/// boss controller, the dynamic difficulty and, as they come, the enemies themselves.
/// Beside it the pools of the turrets' cannonballs and their bursts, and the templates
/// of every enemy kind handed to their tuning records.
/// </summary>
public static class EnemySideBuilder
{
    // Turrets come late in a run: their pools grow from empty as they shoot.
    private const int CannonballPoolSize = 0;

    /// <summary>Builds the enemy side and returns its parent object, "Enemies".</summary>
    public static GameObject Build(World world, CoreController hub)
    {
        BuildPhysicsLayers(world);

        var bursts = Pools.Build(world, "CannonballBurstPool", CannonballPoolSize, EnemyTemplates.CannonballBurst());
        var cannonballs = Pools.Build(world, "CannonballPool", CannonballPoolSize, EnemyTemplates.Cannonball(bursts));
        var removal = EnemyTemplates.RemovalEffect();

        var side = new GameObject(world, "Enemies");
        var templates = side.AddComponent(new EnemyRecordTemplates { shotTemplate = cannonballs.objectTemplate });
        foreach (var kind in EnemyKinds.All)
        {
            templates.kinds.Add((kind, EnemyTemplates.Enemy(kind, cannonballs, removal)));
        }

        var spawner = new GameObject(world, "EnemyGenerator", side);
        hub.enemyGenerator = spawner.AddComponent(new EnemyGenerator());
        hub.enemyBossController = spawner.AddComponent(new EnemyBossController());

        var difficulty = new GameObject(world, "DynamicDifficulty", side);
        hub.dynamicDifficultyController = difficulty.AddComponent(new DynamicDifficultyController());
        return side;
    }

    /// <summary>Enemies make no contacts with each other; cannonballs meet lane goals only.</summary>
    private static void BuildPhysicsLayers(World world)
    {
        world.Physics.IgnoreLayerCollision(PhysicsLayers.Enemies, PhysicsLayers.Enemies);
        for (var layer = 0; layer < 32; layer++)
        {
            world.Physics.IgnoreLayerCollision(PhysicsLayers.EnemyShots, layer, ignore: layer != PhysicsLayers.LaneGoals);
        }
    }
}
