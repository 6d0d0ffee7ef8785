/*
 * Builds the run's battlefield in code: camera, ground, lanes, farm, hero, touch buttons and
 * scenery. The public methods pass their results on through the hub, so their order matters:
 * BuildField returns the lane controller that BuildHero needs, and BuildTouchButtons binds the
 * movement controller that BuildHero puts on the hub. The private helpers below assemble the
 * repeated pieces, such as tiles, lane goals, bars and props. Projectiles and one-shot bursts are
 * not placed in the scene but described as templates, whose factory builds the objects in the
 * world it is given.
 */
using System.Numerics;
using Hedgerow.Battlefield;
using Hedgerow.Battlefield.Effects;
using Hedgerow.Battlefield.Pooling;
using Hedgerow.Core;
using Hedgerow.Core.Configs;
using Hedgerow.Engine;
using Hedgerow.Engine.Rendering;
using Hedgerow.Engine.UI;
using Hedgerow.Platform;

namespace Hedgerow.Scenes;

/// <summary>
/// The run's field: the camera and the meadow with its scenery, the five lanes
/// with their tiles and lane goals, the farm, the hero with its projectiles, and
/// the on-screen buttons. Measures come from <see cref="FieldLayout"/>, drawings
/// from <see cref="ArtKeys"/>.
/// </summary>
public static class GameplayField
{
    // Drawing order of the field's layers (higher on top).
    private const int GroundOrder = -100;
    private const int TileOrder = -50;
    /// <summary>
    /// The gaps between the layers leave room for offsets: the trees behind the top fence use -21
    /// and the bushes before it -19.
    /// </summary>
    private const int SceneryBackOrder = -20;
    /// <summary>
    /// A lane goal fills the orders 0 to 3: stump, post, rubble, element icon. Keep such offsets
    /// below HeroOrder, or the goal covers the hero.
    /// </summary>
    private const int GoalOrder = 0;
    private const int HeroOrder = 10;
    private const int ProjectileOrder = 20;
    private const int EffectOrder = 30;
    /// <summary>
    /// Above the hero, the projectiles and the effects, so the lower fence and its plants cover
    /// whatever passes behind them.
    /// </summary>
    private const int SceneryFrontOrder = 40;

    // World-space bars: canvas pixels per world unit.
    private const float BarPixelsPerUnit = 100f;

    /// <summary>Projectiles pass through each other.</summary>
    public static void BuildPhysicsLayers(World world) =>
        world.Physics.IgnoreLayerCollision(PhysicsLayers.Projectiles, PhysicsLayers.Projectiles);

    /// <summary>The orthographic camera framing the field, the barn and a margin of meadow.</summary>
    public static void BuildCamera(World world, CoreController hub)
    {
        var obj = new GameObject(world, "Main Camera");
        obj.Transform.Position = FieldLayout.CameraPosition;
        obj.AddComponent(new Camera
        {
            OrthographicSize = FieldLayout.CameraHalfHeight,
            BackgroundColor = Color.FromBytes(124, 180, 70),
        });

        // The device configuration is optional; without one the camera is still built and only
        // this hand-over is skipped.
        if (hub.deviceConfiguration is { } device)
        {
            device.mainCamera = obj.Transform;
        }
    }

    /// <summary>The lane controller and its five lanes, each a row of tiles with its lane goal.</summary>
    public static LaneController BuildField(World world, CoreController hub)
    {
        var meadow = new GameObject(world, "Meadow");
        // Centred on the camera across but on world height 0, so a camera moved up or down does
        // not take the meadow with it. Its z of 1 lies behind the tiles and the scenery.
        meadow.Transform.Position = new Vector3(FieldLayout.CameraPosition.X, 0f, 1f);
        meadow.AddComponent(new SpriteRenderer { SpriteKey = ArtKeys.Meadow, Size = new Vector2(32f, 16f), SortingOrder = GroundOrder });

        var controllerObj = new GameObject(world, "LaneController");
        var controller = controllerObj.AddComponent(new LaneController());
        var lanes = new Lane[FieldLayout.LaneCount];
        for (var n = 0; n < lanes.Length; n++)
        {
            lanes[n] = BuildLane(world, controllerObj, n);
        }

        // Handed over complete and in order: index n holds the lane with LaneNumber n, which
        // BuildHero relies on when it picks the starting lane by index.
        controller.lanes = lanes;
        hub.SetLaneController(controller);
        return controller;
    }

    /// <summary>The barn behind the hero's column, its health bar and the points where its damage shows.</summary>
    public static void BuildFarm(World world, CoreController hub)
    {
        var farm = new GameObject(world, "Farm");
        farm.Transform.Position = FieldLayout.BarnPosition;
        farm.AddComponent(new SpriteRenderer { SpriteKey = ArtKeys.Barn, Size = new Vector2(4.4f, 5.2f), SortingOrder = GoalOrder });

        // The barn is 5.2 high, so its top lies 2.6 above its centre and the bar's middle 0.45
        // above that.
        var bar = CreateBar(world, farm, "FarmHealthBar", new Vector3(0f, 3.05f, 0f), new Vector2(300f, 30f), Color.FromBytes(228, 74, 60));
        // The health controller sits on the bar's object, beside the slider, and not on the farm;
        // the hub's reference leads there too.
        var health = bar.AddComponent(new FarmHealthController());
        foreach (var offset in new[] { new Vector3(-1.1f, 0.9f, -0.5f), new Vector3(0.9f, -0.4f, -0.5f), new Vector3(0.2f, 1.6f, -0.5f), new Vector3(-0.6f, -1.4f, -0.5f) })
        {
            var point = new GameObject(world, "DamagePoint", farm);
            // Relative to the barn's centre. With at most 1.1 across and 1.6 up or down, the
            // points stay inside the drawing of 4.4 by 5.2; the negative z brings them in front of
            // it.
            point.Transform.LocalPosition = offset;
            health.damagePositions.Add(point.Transform);
        }

        // Both effects are templates, so nothing bursts while the scene is built. Straw gets less
        // speed and under half the gravity of the splinters, so it drops more slowly.
        health.damageEffects.Add(BurstEffect("FarmSplinters", ArtKeys.ParticleSplinter, Color.FromBytes(176, 116, 68), count: 10, speed: 3.5f, size: 0.35f, gravity: 7f));
        health.damageEffects.Add(BurstEffect("FarmStraw", ArtKeys.ParticleStraw, Color.FromBytes(242, 204, 98), count: 12, speed: 2.5f, size: 0.3f, gravity: 3f));
        hub.farmHealthController = health;
    }

    /// <summary>
    /// The hero on its starting lane: the five heroes stand ready and the chosen one
    /// stays; its projectiles come from a pool.
    /// </summary>
    public static void BuildHero(World world, CoreController hub, LaneController lanes)
    {
        // The lanes must already be filled in, and the index must lie below LaneCount, or this
        // lookup throws.
        var startLane = lanes.lanes[FieldLayout.HeroStartLane];
        var hero = new GameObject(world, "Hero");
        hero.Transform.Position = startLane.GetEnd();

        var pool = new GameObject(world, "HeroProjectilePool").AddComponent(new ObjectPool { initialPoolSize = 10 });
        // One muzzle template is shared by the six projectile templates below.
        var turretShot = MuzzleEffect();

        // The figures are real children of the hero, built at once, while the projectiles are only
        // templates. Field and object names do not match throughout: the figure named "Kitty" goes
        // into catniss, and the Default projectile into arrow.
        var handler = hero.AddComponent(new SelectedClassHandler
        {
            catniss = HeroFigure(world, hero, "Kitty", ArtKeys.HeroKitty),
            wolfy = HeroFigure(world, hero, "Wolfy", ArtKeys.HeroWolfy),
            foxy = HeroFigure(world, hero, "Foxy", ArtKeys.HeroFoxy),
            porky = HeroFigure(world, hero, "Porky", ArtKeys.HeroPorky),
            fluffy = HeroFigure(world, hero, "Fluffy", ArtKeys.HeroFluffy),
            arrow = Projectile("PlainProjectile", BulletType.Default, ArtKeys.ProjectilePlain, turretShot),
            ice = Projectile("IceProjectile", BulletType.Ice, ArtKeys.ProjectileIce, turretShot),
            fire = Projectile("FireProjectile", BulletType.Fire, ArtKeys.ProjectileFire, turretShot),
            poison = Projectile("PoisonProjectile", BulletType.Poison, ArtKeys.ProjectilePoison, turretShot),
            electro = Projectile("ElectroProjectile", BulletType.Electro, ArtKeys.ProjectileElectro, turretShot),
            slow = Projectile("SlowProjectile", BulletType.Slow, ArtKeys.ProjectileSlow, turretShot),
        });

        var boost = new GameObject(world, "BoostEffect", hero);
        boost.Transform.LocalPosition = new Vector3(0f, -0.2f, -0.1f);
        // At 18 particles a second, living 0.6 seconds, about 11 are alive at a time, well under
        // the limit of 40. A longer life or a higher rate should keep that product below
        // MaxParticles.
        boost.AddComponent(new ParticleSystem
        {
            Looping = true,
            Duration = 1f,
            RateOverTime = 18f,
            StartLifetime = 0.6f,
            StartSpeedMin = 0.8f,
            StartSpeedMax = 1.6f,
            StartSize = 0.22f,
            StartColor = Color.FromBytes(255, 236, 140),
            ShapeRadius = 0.6f,
            EmitAngle = 90f,
            SpreadAngle = 60f,
            SpriteKey = ArtKeys.ParticleSpark,
            SortingOrder = EffectOrder,
            MaxParticles = 40,
        });
        // The effect loops, so it is kept inactive here and handed to the shooting controller
        // below.
        boost.SetActive(false);

        hub.selectedClassHandler = handler;
        // BuildTouchButtons reads this field to bind its clicks, so the hero has to be built
        // before the buttons.
        hub.playerMovementController = hero.AddComponent(new PlayerMovementController { StartingLane = startLane });
        hub.playerShootingController = hero.AddComponent(new PlayerShootingController { bulletPool = pool, boostEffect = boost });
    }

    /// <summary>The up and down buttons at the left edge, shown from the start.</summary>
    public static void BuildTouchButtons(World world, CoreController hub)
    {
        var canvas = SceneParts.CreateCanvas(world, "TouchCanvas", sortOrder: 1);
        var touch = canvas.AddComponent(new TouchHandler());
        // Read once. If the hero has not been built yet, both buttons appear but get no click
        // handler, and setting the movement controller later does not add one.
        var movement = hub.playerMovementController;
        // The anchor is a corner of the screen with y counted downwards: (0, 0) is the top left
        // and (0, 1) the bottom left. The offsets of 36 and -36 therefore both push the button
        // inwards from its edge.
        touch.touchUpwards = TouchButton(world, canvas, "TouchUp", ArtKeys.TouchUp, new Vector2(0f, 0f), new Vector2(36f, 36f), movement is null ? null : movement.MoveUpwards);
        touch.touchDownwards = TouchButton(world, canvas, "TouchDown", ArtKeys.TouchDown, new Vector2(0f, 1f), new Vector2(36f, -36f), movement is null ? null : movement.MoveDownwards);
        // The pause screen copies the two buttons from this handler when it is built, so the
        // handler has to be on the hub by then.
        hub.touchHandler = touch;
    }

    /// <summary>Trees, bushes, hay bales and fences around the field; trees and bushes sway.</summary>
    public static void BuildScenery(World world)
    {
        var root = new GameObject(world, "Scenery");
        // Lane heights are the middles of the rows, so half a tile more gives the outer edge of
        // the top lane, and half a tile less that of the bottom one. World y counts upwards,
        // unlike on the canvases.
        var top = FieldLayout.TopLaneY + (FieldLayout.TileSize * 0.5f);
        var bottom = FieldLayout.LaneY(FieldLayout.LaneCount - 1) - (FieldLayout.TileSize * 0.5f);
        var left = FieldLayout.FirstTileX;
        var right = FieldLayout.ProjectileSpentX;

        // Fences along the field's long sides.
        for (var x = left + 1f; x < right; x += 2f)
        {
            // The pieces are 2 wide and centred at left + 1, left + 3 and so on, so they join edge
            // to edge from the field's left edge. The last centre lies before the right limit, so
            // the fence overshoots it by less than 1.
            Prop(world, root, ArtKeys.Fence, new Vector3(x, top + 0.3f, 0.5f), new Vector2(2f, 0.8f), SceneryBackOrder);
            Prop(world, root, ArtKeys.Fence, new Vector3(x, bottom - 0.3f, -3f), new Vector2(2f, 0.8f), SceneryFrontOrder);
        }

        // Trees behind the top fence and in front of the bottom one.
        float[] topTrees = [-9.2f, -3.4f, 3.1f, 8.6f, 13.8f];
        for (var i = 0; i < topTrees.Length; i++)
        {
            // Half the height of 3.2 equals the offset of 1.6, so the foot stands exactly on the
            // field's top edge. The index changes the sway speed (0.7, 0.83, 0.96 and so on), so
            // that the trees do not swing in step.
            SwayingProp(world, root, ArtKeys.Tree, new Vector3(topTrees[i], top + 1.6f, 0.6f), new Vector2(2.6f, 3.2f), SceneryBackOrder - 1, 1.8f, 0.7f + (0.13f * i));
        }

        float[] bottomTrees = [-8.4f, 11.5f];
        for (var i = 0; i < bottomTrees.Length; i++)
        {
            // With a height of 2.8 the crown ends 0.2 above the field's lower edge. The order of
            // 41 puts these trees before the lower fence, so a taller one would cover more of the
            // bottom lane.
            SwayingProp(world, root, ArtKeys.Tree, new Vector3(bottomTrees[i], bottom - 1.2f, -3.2f), new Vector2(2.2f, 2.8f), SceneryFrontOrder + 1, 1.6f, 0.9f + (0.11f * i));
        }

        float[] bushes = [-6.2f, 0.4f, 6.0f, 11.0f];
        for (var i = 0; i < bushes.Length; i++)
        {
            // One order above the top fence and two above its trees, so the bushes stand in front
            // of both.
            SwayingProp(world, root, ArtKeys.Bush, new Vector3(bushes[i], top + 0.75f, 0.4f), new Vector2(1.6f, 1.1f), SceneryBackOrder + 1, 2.4f, 1.3f + (0.17f * i));
        }

        float[] lowBushes = [-4.6f, 4.2f, 14.6f];
        for (var i = 0; i < lowBushes.Length; i++)
        {
            SwayingProp(world, root, ArtKeys.Bush, new Vector3(lowBushes[i], bottom - 0.95f, -3.1f), new Vector2(1.5f, 1.0f), SceneryFrontOrder + 1, 2.2f, 1.1f + (0.19f * i));
        }

        // Hay bales by the barn and along the bottom edge.
        Prop(world, root, ArtKeys.HayBale, new Vector3(-9.4f, -3.9f, -0.5f), new Vector2(1.5f, 1.2f), GoalOrder + 1);
        // These two bales have fixed world positions, so they do not follow a change of the lane
        // layout. Their order of 1 lies above the barn and below the hero.
        Prop(world, root, ArtKeys.HayBale, new Vector3(-6.3f, -4.1f, -0.5f), new Vector2(1.3f, 1.05f), GoalOrder + 1);
        // Placed from the field's lower edge, these two follow the lanes and share the order of
        // the lower fence.
        Prop(world, root, ArtKeys.HayBale, new Vector3(1.6f, bottom - 1.05f, -3.1f), new Vector2(1.4f, 1.1f), SceneryFrontOrder);
        Prop(world, root, ArtKeys.HayBale, new Vector3(8.8f, bottom - 1.1f, -3.1f), new Vector2(1.4f, 1.1f), SceneryFrontOrder);
    }

    // ---------------------------------------------------------------- lanes

    private static Lane BuildLane(World world, GameObject parent, int n)
    {
        var y = FieldLayout.LaneY(n);
        var laneObj = new GameObject(world, "Lane " + n, parent);
        // The lane's children are placed by world position, so this offset is not added to theirs.
        laneObj.Transform.Position = new Vector3(FieldLayout.LaneCenter(n).X, y, 0f);
        var lane = laneObj.AddComponent(new Lane
        {
            LaneNumber = n,
            StartPoint = FieldLayout.LaneStart(n),
            EndPoint = FieldLayout.LaneEnd(n),
        });
        lane.laneCenter = FieldLayout.LaneCenter(n);

        // The tiles come before the two end lookups below, which index into this array; both end
        // indices must lie below TilesPerLane.
        var tiles = new GameObject[FieldLayout.TilesPerLane];
        for (var c = 0; c < tiles.Length; c++)
        {
            tiles[c] = BuildTile(world, laneObj, n, c);
        }

        lane.tiles = tiles;
        // Works because the Tile component sits on the tile's root object and not on its face.
        lane.enemyEnd = tiles[FieldLayout.EnemyEndIndex].GetComponent<Tile>();
        lane.turretEnd = tiles[FieldLayout.TurretEndIndex].GetComponent<Tile>();
        // The goal is given the lane and the lane keeps the goal, so each can reach the other.
        lane.laneGoal = BuildLaneGoal(world, laneObj, lane, n);
        return lane;
    }

    private static GameObject BuildTile(World world, GameObject lane, int n, int column)
    {
        var obj = new GameObject(world, "Tile " + column, lane);
        // The tile's origin is the middle of its left edge, since the face is set half a tile to
        // the right of it.
        obj.Transform.Position = FieldLayout.TilePosition(n, column);

        // The face sits on the tile's centre so that the turn flips it in place.
        var face = new GameObject(world, "Face", obj);
        face.Transform.LocalPosition = new Vector3(FieldLayout.TileSize * 0.5f, 0f, 0f);
        // The path and spawn columns come first; the others form a checkerboard from the parity of
        // lane plus column. Lane 1, column 2 adds up to 3 and would be grass, while column 3 adds
        // up to 4 and would be soil. The goal column has no drawing of its own here, only its flag
        // below.
        var key = column switch
        {
            FieldLayout.MoveTileIndex => ArtKeys.TilePath,
            FieldLayout.SpawnTileIndex => ArtKeys.TileSpawn,
            _ => (n + column) % 2 == 0 ? ArtKeys.TileSoil : ArtKeys.TileGrass,
        };
        face.AddComponent(new SpriteRenderer { SpriteKey = key, Size = new Vector2(FieldLayout.TileSize, FieldLayout.TileSize), SortingOrder = TileOrder });

        // Only the face is given as the part to rotate, so the tile's own position stays put while
        // it turns.
        obj.AddComponent(new Tile
        {
            isPlayerMoveTile = column == FieldLayout.MoveTileIndex,
            isGoalTile = column == FieldLayout.GoalTileIndex,
            isEnemySpawnTile = column == FieldLayout.SpawnTileIndex,
            rotationTransform = face.Transform,
        });
        return obj;
    }

    private static LaneGoal BuildLaneGoal(World world, GameObject laneObj, Lane lane, int n)
    {
        var obj = new GameObject(world, "LaneGoal " + n, laneObj) { Tag = LaneGoal.ColliderTag, Layer = PhysicsLayers.LaneGoals };
        obj.Transform.Position = FieldLayout.GoalPosition(n);
        obj.AddComponent(new SpriteRenderer { SpriteKey = ArtKeys.LaneGoalStump, Size = new Vector2(1.3f, 0.7f), SortingOrder = GoalOrder });
        // Raised by 0.3, the box reaches from 0.5 below the goal's origin to 1.1 above it and so
        // takes in stump and post. Its depth of 2, like that of the projectiles, lets the two meet
        // despite small differences in z.
        obj.AddComponent(new BoxCollider { Size = new Vector3(1.2f, 1.6f, 2f), Center = new Vector3(0f, 0.3f, 0f) });

        // The post and its element flag stand on the stump; both go when the goal falls.
        var top = new GameObject(world, "Post", obj);
        top.Transform.LocalPosition = new Vector3(0f, 0.32f, 0f);
        top.AddComponent(new SpriteRenderer { SpriteKey = ArtKeys.LaneGoalPost, Size = new Vector2(1.15f, 1.3f), SortingOrder = GoalOrder + 1 });
        // The element icons are children of the post, so hiding the post hides whichever icon is
        // showing.
        var icons = top.AddComponent(new LaneGoalIconHandler
        {
            slow = ElementIcon(world, top, ArtKeys.IconSlow),
            fire = ElementIcon(world, top, ArtKeys.IconFire),
            ice = ElementIcon(world, top, ArtKeys.IconIce),
            poison = ElementIcon(world, top, ArtKeys.IconPoison),
            electro = ElementIcon(world, top, ArtKeys.IconElectro),
        });

        var hits = new GameObject(world, "HitSplinters", obj);
        hits.Transform.LocalPosition = new Vector3(0.3f, 0.4f, -0.2f);
        var hitParticles = hits.AddComponent(BurstParticles(ArtKeys.ParticleSplinter, Color.FromBytes(176, 116, 68), count: 6, speed: 2.6f, size: 0.22f, gravity: 6f));
        // This burst stays on the goal and is handed to it as the damage effect; without this line
        // it would go off as soon as the goal appears.
        hitParticles.PlayOnAwake = false;

        var fall = new GameObject(world, "Fall", obj);
        fall.Transform.LocalPosition = new Vector3(0f, 0.1f, -0.2f);
        fall.AddComponent(new SpriteRenderer { SpriteKey = ArtKeys.LaneGoalRubble, Size = new Vector2(1.6f, 0.8f), SortingOrder = GoalOrder + 2 });
        var dust = new GameObject(world, "Dust", fall);
        // The negative gravity lets the dust drift upwards, while the planks below drop quickly
        // with 8.
        dust.AddComponent(BurstParticles(ArtKeys.ParticleDust, Color.FromBytes(222, 206, 180), count: 14, speed: 2f, size: 0.55f, gravity: -0.5f));
        var planks = new GameObject(world, "Planks", fall);
        planks.AddComponent(BurstParticles(ArtKeys.ParticleSplinter, Color.FromBytes(176, 116, 68), count: 10, speed: 4f, size: 0.35f, gravity: 8f));
        // Rubble, dust and planks are children of this one object, so activating it brings in the
        // whole collapse together.
        fall.SetActive(false);

        var bar = CreateBar(world, obj, "HealthBar", new Vector3(0f, -0.78f, -0.2f), new Vector2(120f, 16f), Color.FromBytes(122, 192, 78));

        // Added last, because it takes the finished parts. Its icon field holds the whole post,
        // not just the element flag, and destroyParticle holds the collapse object with its
        // rubble.
        var goal = obj.AddComponent(new LaneGoal
        {
            lane = lane,
            HealthSliderObject = bar,
            icon = top,
            destroyParticle = fall,
            takeDamageParticle = hitParticles,
            laneGoalIconHandler = icons,
        });
        obj.AddComponent(new LaneShootingController());
        return goal;
    }

    private static GameObject ElementIcon(World world, GameObject parent, string key)
    {
        var icon = new GameObject(world, key, parent);
        // On the post's round board, a fifth of the post's height above its middle.
        icon.Transform.LocalPosition = new Vector3(0f, 0.26f, -0.1f);
        icon.AddComponent(new SpriteRenderer { SpriteKey = key, Size = new Vector2(0.6f, 0.6f), SortingOrder = GoalOrder + 3 });
        // All five icons share one spot on the post, so they start hidden and a new post shows no
        // element.
        icon.SetActive(false);
        return icon;
    }

    /// <summary>A health bar on a world-space canvas, full at the start: a slider with a back and a fill.</summary>
    private static GameObject CreateBar(World world, GameObject parent, string name, Vector3 localPosition, Vector2 pixels, Color fillColor)
    {
        var bar = new GameObject(world, name, parent);
        bar.Transform.LocalPosition = localPosition;
        // The size is in canvas pixels, and back and fill stretch to it, so it alone sets the
        // bar's measures.
        bar.AddComponent(new RectTransform { SizeDelta = pixels });
        // At 100 pixels a unit the farm's bar of 300 by 30 becomes 3 by 0.3 units, and a lane
        // goal's of 120 by 16 becomes 1.2 by 0.16.
        bar.AddComponent(new Canvas { RenderMode = CanvasRenderMode.WorldSpace, PixelsPerUnit = BarPixelsPerUnit, SortOrder = EffectOrder });

        var back = new GameObject(world, "Back", bar);
        back.AddComponent(new RectTransform()).StretchToParent();
        back.AddComponent(new Image { SpriteKey = ArtKeys.BarBack, RaycastTarget = false });

        // Created after the back, so that it is drawn over it.
        var fill = new GameObject(world, "Fill", bar);
        var fillRect = fill.AddComponent(new RectTransform());
        fillRect.StretchToParent();
        fill.AddComponent(new Image { SpriteKey = ArtKeys.BarFill, Color = fillColor, RaycastTarget = false });

        // The slider only displays: it takes no input, and whoever sets its value changes the
        // extent of the fill rectangle.
        bar.AddComponent(new Slider { Interactable = false, FillRect = fillRect, Value = 1f });
        return bar;
    }

    // ---------------------------------------------------------------- hero

    private static GameObject HeroFigure(World world, GameObject hero, string name, string key)
    {
        var obj = new GameObject(world, name, hero);
        // The five figures stand on the same spot, so they overlap until one has been chosen. The
        // shift of 0.35 lets a figure of 1.9 reach from 0.6 below the hero's origin to 1.3 above
        // it.
        obj.Transform.LocalPosition = new Vector3(0f, 0.35f, 0f);
        obj.AddComponent(new CreatureFigure { FigureKey = key, Size = new Vector2(1.9f, 1.9f), SortingOrder = HeroOrder, AttackDuration = 0.35f, DeathDuration = 0.9f });
        return obj;
    }

    /// <summary>A projectile template of a kind: tagged "Bullet", a trigger on the projectile layer, and its drawing as the visual child.</summary>
    private static Template Projectile(string name, BulletType kind, string key, Template turretShot) => new(name, w =>
    {
        // Built in the world passed to the factory; from the outer call it keeps only the name,
        // kind, drawing and muzzle template.
        var root = new GameObject(w, name) { Tag = Bullet.BulletTag, Layer = PhysicsLayers.Projectiles };
        // As a trigger it reports contact without pushing what it hits. It is smaller than the
        // drawing, 0.6 against 0.9, so the picture overlaps a target slightly before the hit
        // counts.
        root.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(0.6f, 0.6f, 2f) });
        // Kinematic, so forces and gravity do not move the projectile; its path is left to code.
        root.AddComponent(new Rigidbody { IsKinematic = true });
        // A child of its own, so the drawing can be switched or turned without touching the
        // collider on the root.
        var visuals = new GameObject(w, "Visuals", root);
        visuals.AddComponent(new SpriteRenderer { SpriteKey = key, Size = new Vector2(0.9f, 0.9f), SortingOrder = ProjectileOrder });
        root.AddComponent(new Bullet { bulletType = kind, visuals = visuals, laneGoalStartEffect = turretShot });
        return root;
    });

    /// <summary>The turret's muzzle puff: a burst of sparks that removes itself.</summary>
    private static Template MuzzleEffect() =>
        BurstEffect("TurretMuzzle", ArtKeys.ParticleSpark, Color.FromBytes(255, 236, 140), count: 7, speed: 2.2f, size: 0.25f, gravity: 0f);

    // ---------------------------------------------------------------- effects and props

    /// <summary>A one-shot burst effect that destroys itself once its particles have ended.</summary>
    private static Template BurstEffect(string name, string key, Color color, int count, float speed, float size, float gravity) => new(name, w =>
    {
        var root = new GameObject(w, name);
        // The particle system is created inside the factory, so every burst gets one of its own.
        root.AddComponent(BurstParticles(key, color, count, speed, size, gravity));
        root.AddComponent(new DestroyAfterEffect());
        return root;
    });

    private static ParticleSystem BurstParticles(string key, Color color, int count, float speed, float size, float gravity)
    {
        // With a rate of 0 the single burst at time 0 is the only emission, and MaxParticles
        // equals its count, so the whole burst fits. Speeds run from half to full: a speed of 4
        // gives 2 to 4. The particles live 0.6 seconds, which sets how long the effect lasts,
        // rather than the Duration of 0.1.
        var particles = new ParticleSystem
        {
            Looping = false,
            Duration = 0.1f,
            RateOverTime = 0f,
            StartLifetime = 0.6f,
            StartSpeedMin = speed * 0.5f,
            StartSpeedMax = speed,
            StartSize = size,
            StartColor = color,
            Gravity = gravity,
            ShapeRadius = 0.2f,
            EmitAngle = 90f,
            SpreadAngle = 300f,
            SpriteKey = key,
            SortingOrder = EffectOrder,
            MaxParticles = count,
        };
        particles.Bursts.Add(new ParticleBurst(0f, count));
        return particles;
    }

    private static GameObject Prop(World world, GameObject parent, string key, Vector3 position, Vector2 size, int order)
    {
        var obj = new GameObject(world, key, parent);
        // A world position, whatever the parent; SwayingProp afterwards replaces it with a local
        // one.
        obj.Transform.Position = position;
        obj.AddComponent(new SpriteRenderer { SpriteKey = key, Size = size, SortingOrder = order });
        return obj;
    }

    /// <summary>A prop that sways about its foot: the sway turns a pivot at the foot, the drawing stands on it.</summary>
    private static void SwayingProp(World world, GameObject parent, string key, Vector3 position, Vector2 size, int order, float amount, float speed)
    {
        var pivot = new GameObject(world, key + " Pivot", parent);
        // Half the height below the drawing's centre: a tree 3.2 high gets its pivot 1.6 lower.
        pivot.Transform.Position = position - new Vector3(0f, size.Y * 0.5f, 0f);
        var drawing = Prop(world, pivot, key, position, size, order);
        // Lifts the drawing by the same half height, so its centre is back at the requested
        // position while the pivot stays at the foot.
        drawing.Transform.LocalPosition = new Vector3(0f, size.Y * 0.5f, 0f);
        // The pivot is what sways; passing the drawing instead would turn it about its middle and
        // swing its foot off the ground.
        pivot.AddComponent(new PropWIndMovement { propTransform = pivot.Transform, swayAmount = amount, swaySpeed = speed });
    }

    private static GameObject TouchButton(World world, GameObject canvas, string name, string key, Vector2 anchor, Vector2 position, Action? onClick)
    {
        var obj = new GameObject(world, name, canvas);
        // One point serves as both anchors and as the pivot, so the button keeps its size of 150
        // on any screen, and its offset runs from the corner of the screen to the same corner of
        // the button.
        obj.AddComponent(new RectTransform
        {
            AnchorMin = anchor,
            AnchorMax = anchor,
            Pivot = anchor,
            AnchoredPosition = position,
            SizeDelta = new Vector2(150f, 150f),
        });
        obj.AddComponent(new Image { SpriteKey = key });
        var button = obj.AddComponent(new Button());
        if (onClick is not null)
        {
            // Without an action the button is still built and shown, but a click does nothing.
            button.OnClick.AddListener(onClick);
        }

        return obj;
    }
}
