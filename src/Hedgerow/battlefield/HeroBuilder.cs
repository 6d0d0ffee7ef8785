/*
 * Assembles the hero as a single object with five child figures, a boost glow and the components
 * that choose, move and shoot, then hands those components to the hub. Build is the only entry
 * point and runs top to bottom: lane, hero object, pool and muzzle effect, then the handler with
 * its figures and projectile templates, then the two controllers. The lanes must already be filled
 * in when it is called, because the hero's position and starting lane are read from them.
 */
using System.Numerics;
using Hedgerow.Battlefield.Effects;
using Hedgerow.Battlefield.Pooling;
using Hedgerow.Core;
using Hedgerow.Core.Configs;
using Hedgerow.Engine;
using Hedgerow.Engine.Rendering;
using Hedgerow.Platform;

namespace Hedgerow.Battlefield;

/// <summary>
/// The hero on its starting lane: the five heroes stand ready and the chosen one
/// stays; its projectiles come from a pool that the hero's shooting fills with the
/// chosen hero's throwable.
/// </summary>
public static class HeroBuilder
{
    private const int ProjectilePoolSize = 10;

    private static readonly Vector3 FigureOffset = new(0f, 0.35f, 0f);
    private static readonly Vector2 FigureSize = new(1.9f, 1.9f);
    private static readonly Vector2 ProjectileSize = new(0.9f, 0.9f);
    /// <summary>
    /// The depth of 2 equals the enemy collider's, so a throw and an enemy can overlap although
    /// throws start from the hero's depth of -2 and enemies stand at -1.8.
    /// </summary>
    private static readonly Vector3 ProjectileHitBox = new(0.6f, 0.6f, 2f);

    private static readonly Color Spark = Color.FromBytes(255, 236, 140);

    // The boost's glow behind the hero's figure.
    private static readonly Vector3 AuraOffset = new(0f, 0.55f, 0f);
    private static readonly Vector2 AuraSize = new(2.2f, 2.2f);
    private static readonly BurstLook Muzzle = new(ArtKeys.ParticleSpark, Spark, Count: 7, Speed: 2.2f, Size: 0.25f, Gravity: 0f);

    public static void Build(World world, CoreController hub, LaneController lanes)
    {
        // This is an index into the array, not a lookup by lane number, so it relies on scene
        // order and on at least three lanes being present.
        var startLane = lanes.lanes[FieldLayout.HeroStartLane];
        var hero = new GameObject(world, "Hero");
        hero.Transform.Position = startLane.GetEnd();

        var pool = Pools.Build(world, "HeroProjectilePool", ProjectilePoolSize);
        // One muzzle effect is shared by all six projectile templates.
        var turretShot = Bursts.Effect("TurretMuzzle", Muzzle);

        var handler = hero.AddComponent(new SelectedClassHandler
        {
            catniss = Figure(world, hero, "Kitty", ArtKeys.HeroKitty),
            wolfy = Figure(world, hero, "Wolfy", ArtKeys.HeroWolfy),
            foxy = Figure(world, hero, "Foxy", ArtKeys.HeroFoxy),
            porky = Figure(world, hero, "Porky", ArtKeys.HeroPorky),
            fluffy = Figure(world, hero, "Fluffy", ArtKeys.HeroFluffy),
            arrow = Projectile("PlainProjectile", BulletType.Default, ArtKeys.ProjectilePlain, turretShot),
            ice = Projectile("IceProjectile", BulletType.Ice, ArtKeys.ProjectileIce, turretShot),
            fire = Projectile("FireProjectile", BulletType.Fire, ArtKeys.ProjectileFire, turretShot),
            poison = Projectile("PoisonProjectile", BulletType.Poison, ArtKeys.ProjectilePoison, turretShot),
            electro = Projectile("ElectroProjectile", BulletType.Electro, ArtKeys.ProjectileElectro, turretShot),
            slow = Projectile("SlowProjectile", BulletType.Slow, ArtKeys.ProjectileSlow, turretShot),
        });

        var boost = BoostEffect(world, hero);

        hub.selectedClassHandler = handler;
        // The same lane gives the hero's position above and the controller's start, so the two
        // agree from the first move.
        hub.playerMovementController = hero.AddComponent(new PlayerMovementController { StartingLane = startLane });
        hub.playerShootingController = hero.AddComponent(new PlayerShootingController { bulletPool = pool, boostEffect = boost });
    }

    /// <summary>
    /// The figure is a child of the hero, so it moves between lanes with it.
    /// </summary>
    private static GameObject Figure(World world, GameObject hero, string name, string key)
    {
        var obj = new GameObject(world, name, hero);
        obj.Transform.LocalPosition = FigureOffset;
        obj.AddComponent(new CreatureFigure { FigureKey = key, Size = FigureSize, SortingOrder = FieldOrder.Hero, AttackDuration = 0.35f, DeathDuration = 0.9f });
        return obj;
    }

    /// <summary>A projectile template of a kind: tagged "Bullet", a trigger on the projectile layer, and its drawing as the visual child.</summary>
    private static Template Projectile(string name, BulletType kind, string key, Template turretShot) => new(name, w =>
    {
        var root = new GameObject(w, name) { Tag = Bullet.BulletTag, Layer = PhysicsLayers.Projectiles };
        root.AddComponent(new BoxCollider { IsTrigger = true, Size = ProjectileHitBox });
        root.AddComponent(new Rigidbody { IsKinematic = true });
        var visuals = new GameObject(w, "Visuals", root);
        visuals.AddComponent(new SpriteRenderer { SpriteKey = key, Size = ProjectileSize, SortingOrder = FieldOrder.Projectile });
        // Added last because it needs the visual child, which must exist by then.
        root.AddComponent(new Bullet { bulletType = kind, visuals = visuals, laneGoalStartEffect = turretShot });
        return root;
    });

    /// <summary>The glow and the sparks round the hero while its fire rate is boosted; off until then.</summary>
    private static GameObject BoostEffect(World world, GameObject hero)
    {
        var boost = new GameObject(world, "BoostEffect", hero);
        boost.Transform.LocalPosition = new Vector3(0f, -0.2f, -0.1f);
        var aura = new GameObject(world, "Aura", boost);
        // The offsets cancel to the figure's own height: -0.2 from the parent plus 0.55 here gives
        // 0.35, so glow and figure share a centre.
        aura.Transform.LocalPosition = AuraOffset;
        // One below the hero's order, 9 against 10, draws the glow behind the figure but still
        // over the lane goals at 0.
        aura.AddComponent(new SpriteRenderer { SpriteKey = ArtKeys.SkillBoostAura, Size = AuraSize, SortingOrder = FieldOrder.Hero - 1 });
        // At 18 sparks a second living 0.6 seconds, about 11 are alive at once, well under the
        // limit of 40.
        boost.AddComponent(new ParticleSystem
        {
            Looping = true,
            Duration = 1f,
            RateOverTime = 18f,
            StartLifetime = 0.6f,
            StartSpeedMin = 0.8f,
            StartSpeedMax = 1.6f,
            StartSize = 0.22f,
            StartColor = Spark,
            ShapeRadius = 0.6f,
            EmitAngle = 90f,
            SpreadAngle = 60f,
            SpriteKey = ArtKeys.ParticleSpark,
            SortingOrder = FieldOrder.Effect,
            MaxParticles = 40,
        });
        // Switching off the parent hides the glow and the sparks together, so one SetActive call
        // is enough to show both.
        boost.SetActive(false);
        return boost;
    }
}
