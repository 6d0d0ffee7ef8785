/*
 * Measures what a headless world step costs while moving trigger boxes keep meeting. Run registers
 * a scene that calls Spawn for each body, loads it, turns off same-layer contacts and hands
 * host.Step to FrameMeter. During those steps each body's Mover shifts it, and none are added or
 * removed, so the load stays even.
 */
using System.Numerics;
using Hedgerow.Engine;
using Hedgerow.Engine.Hosting;

namespace Hedgerow.Benchmarks;

/// <summary>
/// 1,000 enemies walking left and 2,000 projectiles flying right on five lanes,
/// all trigger colliders; projectiles wrap around so the field stays full.
/// </summary>
public static class PhysicsBenchmark
{
    public static BenchmarkResult Run()
    {
        using var host = new HeadlessHost(seed: 1);
        host.Audio.Recording = false;
        var world = host.World;
        world.RegisterScene("Bench", w =>
        {
            for (var i = 0; i < 1000; i++)
            {
                Spawn(w, "enemy", i, -1.5f, 0.8f, EnemyLayer);
            }

            for (var i = 0; i < 2000; i++)
            {
                Spawn(w, "bullet", i, 6f, 0.3f, BulletLayer);
            }
        });
        world.LoadSceneNow("Bench");

        // As in the game: enemies and projectiles meet each other, not their own kind.
        world.Physics.IgnoreLayerCollision(EnemyLayer, EnemyLayer);
        world.Physics.IgnoreLayerCollision(BulletLayer, BulletLayer);
        return FrameMeter.Measure("physics (3,000 moving triggers)", 600, 10_000, host.Step);
    }

    private const int EnemyLayer = 8;
    private const int BulletLayer = 9;

    private static void Spawn(World w, string name, int i, float speed, float size, int layer)
    {
        var go = new GameObject(w, name) { Layer = layer };
        // Lanes lie 2 units apart and the larger box is 0.8 high, so bodies touch only within
        // their lane. For i = 7: lane 2, y = 0, x = -12 + 51.17 % 24 = -8.83.
        var lane = i % 5;
        go.Transform.Position = new Vector3(-12f + (i * 7.31f) % 24f, lane * 2f - 4f, 0);
        go.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(size, size, 1f) });
        go.AddComponent(new Mover { Speed = speed });
    }

    private sealed class Mover : Behaviour
    {
        public float Speed { get; init; }

        public int Contacts { get; private set; }

        protected override void Update()
        {
            var p = Transform.LocalPosition;
            p.X += Speed * Time.DeltaTime;
            // Shifting by the full width of 24 keeps the overshoot, so spacing survives the wrap:
            // 12.05 becomes -11.95.
            if (p.X > 12f)
            {
                p.X -= 24f;
            }
            else if (p.X < -12f)
            {
                p.X += 24f;
            }

            Transform.LocalPosition = p;
        }

        protected override void OnTriggerEnter(Collider other) => Contacts++;
    }
}
