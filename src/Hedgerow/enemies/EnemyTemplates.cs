using System.Numerics;
using Hedgerow.Battlefield;
using Hedgerow.Battlefield.Effects;
using Hedgerow.Battlefield.Pooling;
using Hedgerow.Core.Configs;
using Hedgerow.Engine;
using Hedgerow.Engine.Rendering;
using Hedgerow.Platform;

namespace Hedgerow.Enemies;

/// <summary>
/// The one builder of enemy templates: from its row an enemy gets its figure, its
/// trigger box (strictly inside its lane's band), its health bar and its row of status
/// icons; a turret also gets the pool of its cannonballs. Also the cannonball, its burst
/// and the puff an enemy leaves when it is removed.
/// </summary>
public static class EnemyTemplates
{
    // The figure stands with its feet this far below the enemy's point (which is a little above the lane's line).
    private const float FeetBelowPoint = 0.7f;

    // The health bar hangs this far above the top of the figure's drawing, the icon row this far above the bar.
    private const float BarAboveHead = 0.15f;
    private const float IconsAboveBar = 0.3f;
    private static readonly Vector2 BarPixels = new(80f, 11f);
    private static readonly Vector2 BossBarPixels = new(160f, 16f);
    private static readonly Color BarColor = Color.FromBytes(228, 74, 60);

    // The icon row is drawn in hundredths of a world unit, so that its spacing of 50 is half a unit.
    private const float IconRowScale = 0.01f;
    private static readonly Vector2 IconSize = new(40f, 40f);

    private const float FigureAttackSeconds = 0.35f;
    private const float FigureDeathSeconds = 0.8f;

    private static readonly Vector3 CannonballHitBox = new(0.5f, 0.5f, 2f);
    private static readonly Vector2 CannonballSize = new(0.55f, 0.55f);

    private static readonly BurstLook RemovalPuff = new(ArtKeys.ParticleDust, Color.FromBytes(222, 206, 180), Count: 12, Speed: 1.8f, Size: 0.5f, Gravity: -0.6f);
    private static readonly BurstLook CannonballBurstLook = new(ArtKeys.ParticleSpark, Color.FromBytes(255, 186, 90), Count: 10, Speed: 3f, Size: 0.3f, Gravity: 2f);

    /// <summary>
    /// The icon of each status in icon-index order (Slow first, Electrocuted last). The five
    /// statuses that only show an icon (bleeding to fast) have no drawing yet and nothing
    /// gives them yet: their places in the row stay blank.
    /// </summary>
    private static readonly (string Name, string Key)[] StatusIcons =
    [
        ("Slow", ArtKeys.StatusSlowed), ("Frozen", ArtKeys.StatusFrozen), ("Burning", ArtKeys.StatusBurning), ("Poisoned", ArtKeys.StatusPoisoned),
        ("Bleeding", string.Empty), ("Cursed", string.Empty), ("Healing", string.Empty), ("Sleeping", string.Empty),
        ("Fast", string.Empty), ("Stunned", ArtKeys.StatusStunned), ("Electrocuted", ArtKeys.StatusElectrocuted),
    ];

    /// <summary>The template of an enemy kind from its row.</summary>
    public static Template Enemy(EnemyKind kind, ObjectPool? cannonballs, Template? deathEffect)
    {
        var name = "Enemy " + kind.Type;
        return new Template(name, w =>
        {
            var root = new GameObject(w, name) { Tag = Lane.EnemyTag, Layer = PhysicsLayers.Enemies };
            var (center, size) = FieldLayout.EnemyCollider(kind.HitBox.X, kind.HitBox.Y);
            root.AddComponent(new BoxCollider { IsTrigger = true, Center = center, Size = size });
            root.AddComponent(new Rigidbody { IsKinematic = true });

            var figureObj = new GameObject(w, "Figure", root);
            figureObj.Transform.LocalPosition = new Vector3(0f, (kind.FigureSize * 0.5f) - FeetBelowPoint, 0f);
            var figure = figureObj.AddComponent(new CreatureFigure
            {
                FigureKey = kind.FigureKey,
                Size = new Vector2(kind.FigureSize, kind.FigureSize),
                SortingOrder = FieldOrder.Enemy,
                FlipX = true,
                AttackDuration = FigureAttackSeconds,
                DeathDuration = FigureDeathSeconds,
            });

            var barHeight = (kind.FigureSize * kind.FigureTop) - FeetBelowPoint + BarAboveHead;
            var bar = Screens.WorldBar(root, "HealthBar",
                new WorldPlace(new Vector3(0f, barHeight, -0.1f), kind.Has(EnemyParts.Boss) ? BossBarPixels : BarPixels, FieldOrder.Effect),
                new BarStyle { FillColor = BarColor });
            var icons = IconRow(w, root, barHeight + IconsAboveBar);

            root.AddComponent(new BaseStats { enemyType = kind.Type });
            root.AddComponent(new EnemyHealth { monster = figure, healthSliderObject = bar.GameObject, deathEffect = deathEffect });
            root.AddComponent(new EnemyMovementController { monster = figure });
            root.AddComponent(new EnemyAttackController { bulletPool = kind.Has(EnemyParts.Turret) ? cannonballs : null });
            root.AddComponent(new EnemyStatusController { statusIconLayout = icons });
            root.AddComponent(new FlashOnHitHandler { spriteRenderersParentObject = figureObj });
            return root;
        });
    }

    /// <summary>A turret's cannonball: tagged and layered as an enemy shot, bursting from its pool where it hits.</summary>
    public static Template Cannonball(ObjectPool bursts) => new("EnemyCannonball", w =>
    {
        var root = new GameObject(w, "EnemyCannonball") { Tag = EnemyBullet.EnemyBulletTag, Layer = PhysicsLayers.EnemyShots };
        root.AddComponent(new BoxCollider { IsTrigger = true, Size = CannonballHitBox });
        root.AddComponent(new Rigidbody { IsKinematic = true });
        var visuals = new GameObject(w, "Visuals", root);
        visuals.AddComponent(new SpriteRenderer { SpriteKey = ArtKeys.ProjectileCannonball, Size = CannonballSize, SortingOrder = FieldOrder.Projectile });
        root.AddComponent(new EnemyBullet { bulletType = BulletType.EnemyCannon, visuals = visuals, explosionParticleEffect = bursts });
        return root;
    });

    /// <summary>The burst where a cannonball hits; it goes back to its pool once its sparks are gone.</summary>
    public static Template CannonballBurst() => new("CannonballBurst", w =>
    {
        var root = new GameObject(w, "CannonballBurst");
        root.AddComponent(Bursts.Particles(CannonballBurstLook));
        root.AddComponent(new DisableAfterEffect());
        return root;
    });

    /// <summary>The puff left where a dead enemy is removed.</summary>
    public static Template RemovalEffect() => Bursts.Effect("EnemyPuff", RemovalPuff);

    /// <summary>The row of eleven status icons, all hidden, each pulsing while it shows.</summary>
    private static StatusIconLayout IconRow(World w, GameObject root, float height)
    {
        var row = new GameObject(w, "StatusIcons", root);
        row.Transform.LocalPosition = new Vector3(0f, height, -0.2f);
        row.Transform.LocalScale = new Vector3(IconRowScale, IconRowScale, 1f);
        var layout = row.AddComponent(new StatusIconLayout());
        foreach (var (name, key) in StatusIcons)
        {
            var icon = new GameObject(w, name, row);
            icon.AddComponent(new SpriteRenderer { SpriteKey = key, Size = IconSize, SortingOrder = FieldOrder.Effect });
            icon.AddComponent(new StatusEffectIconTransformer { statusIconTransform = icon.Transform });
            icon.SetActive(false);
            layout.statusIcons.Add(icon.Transform);
        }

        return layout;
    }
}
