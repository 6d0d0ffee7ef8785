using System.Numerics;
using Hedgerow.Battlefield.Effects;
using Hedgerow.Core;
using Hedgerow.Engine;
using Hedgerow.Engine.Rendering;
using Hedgerow.Platform;

namespace Hedgerow.Battlefield;

/// <summary>
/// The field itself: the physics layers, the camera, the meadow and the lane
/// controller with its five lanes, each a row of tiles ending in its lane goal.
/// Measures come from <see cref="FieldLayout"/>, drawings from <see cref="ArtKeys"/>.
/// </summary>
public static class FieldBuilder
{
    private static readonly Color MeadowColor = Color.FromBytes(124, 180, 70);
    // Wide and tall enough to fill any window shape round the field.
    private static readonly Vector2 MeadowSize = new(120f, 68f);

    // Every other lane a shade darker, so the five lanes part at a glance.
    private static readonly Color OddLaneTint = new(0.9f, 0.9f, 0.9f);

    private static readonly Color Wood = Color.FromBytes(176, 116, 68);
    private static readonly BurstLook HitSplinters = new(ArtKeys.ParticleSplinter, Wood, Count: 6, Speed: 2.6f, Size: 0.22f, Gravity: 6f);
    private static readonly BurstLook FallDust = new(ArtKeys.ParticleDust, Color.FromBytes(222, 206, 180), Count: 14, Speed: 2f, Size: 0.55f, Gravity: -0.5f);
    private static readonly BurstLook FallPlanks = new(ArtKeys.ParticleSplinter, Wood, Count: 10, Speed: 4f, Size: 0.35f, Gravity: 8f);

    // The lane goal's health bar under its stump.
    private static readonly WorldPlace GoalBar = new(new Vector3(0.12f, -0.72f, -0.2f), new Vector2(110f, 18f), FieldOrder.Effect);
    private static readonly Color GoalBarColor = Color.FromBytes(122, 192, 78);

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
            BackgroundColor = MeadowColor,
        });

        if (hub.deviceConfiguration is { } device)
        {
            device.mainCamera = obj.Transform;
        }
    }

    /// <summary>The meadow, the lane controller and its five lanes.</summary>
    public static LaneController BuildLanes(World world, CoreController hub)
    {
        var meadow = new GameObject(world, "Meadow");
        meadow.Transform.Position = new Vector3(FieldLayout.CameraPosition.X, 0f, 1f);
        meadow.AddComponent(new SpriteRenderer { SpriteKey = ArtKeys.Meadow, Size = MeadowSize, SortingOrder = FieldOrder.Ground, IsStatic = true });

        var controllerObj = new GameObject(world, "LaneController");
        var controller = controllerObj.AddComponent(new LaneController());
        var lanes = new Lane[FieldLayout.LaneCount];
        for (var n = 0; n < lanes.Length; n++)
        {
            lanes[n] = BuildLane(world, controllerObj, n);
        }

        controller.lanes = lanes;
        hub.SetLaneController(controller);
        return controller;
    }

    private static Lane BuildLane(World world, GameObject parent, int n)
    {
        var y = FieldLayout.LaneY(n);
        var laneObj = new GameObject(world, "Lane " + n, parent);
        laneObj.Transform.Position = new Vector3(FieldLayout.LaneCenter(n).X, y, 0f);
        var lane = laneObj.AddComponent(new Lane
        {
            LaneNumber = n,
            StartPoint = FieldLayout.LaneStart(n),
            EndPoint = FieldLayout.LaneEnd(n),
        });
        lane.laneCenter = FieldLayout.LaneCenter(n);

        var tiles = new GameObject[FieldLayout.TilesPerLane];
        for (var c = 0; c < tiles.Length; c++)
        {
            tiles[c] = BuildTile(world, laneObj, n, c);
        }

        lane.tiles = tiles;
        lane.enemyEnd = tiles[FieldLayout.EnemyEndIndex].GetComponent<Tile>();
        lane.turretEnd = tiles[FieldLayout.TurretEndIndex].GetComponent<Tile>();
        lane.laneGoal = BuildLaneGoal(world, laneObj, lane, n);
        return lane;
    }

    private static GameObject BuildTile(World world, GameObject lane, int n, int column)
    {
        var obj = new GameObject(world, "Tile " + column, lane);
        obj.Transform.Position = FieldLayout.TilePosition(n, column);

        // The face sits on the tile's centre so that the turn flips it in place.
        var face = new GameObject(world, "Face", obj);
        face.Transform.LocalPosition = new Vector3(FieldLayout.TileSize * 0.5f, 0f, 0f);
        // A lane is one tilled strip from the post to the spawn end; the hero's path crosses all lanes.
        var key = column switch
        {
            FieldLayout.MoveTileIndex => ArtKeys.TilePath,
            FieldLayout.SpawnTileIndex => ArtKeys.TileSpawn,
            _ => ArtKeys.TileSoil,
        };
        var tint = column != FieldLayout.MoveTileIndex && n % 2 == 1 ? OddLaneTint : Color.White;
        face.AddComponent(new SpriteRenderer { SpriteKey = key, Color = tint, Size = new Vector2(FieldLayout.TileSize, FieldLayout.TileSize), SortingOrder = FieldOrder.Tile, IsStatic = true });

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
        obj.AddComponent(new SpriteRenderer { SpriteKey = ArtKeys.LaneGoalStump, Size = new Vector2(1.3f, 0.7f), SortingOrder = FieldOrder.Goal, IsStatic = true });
        obj.AddComponent(new BoxCollider { Size = new Vector3(1.2f, 1.6f, 2f), Center = new Vector3(0f, 0.3f, 0f) });

        // The post and its element flag stand on the stump; both go when the goal falls.
        var top = new GameObject(world, "Post", obj);
        top.Transform.LocalPosition = new Vector3(0f, 0.32f, 0f);
        top.AddComponent(new SpriteRenderer { SpriteKey = ArtKeys.LaneGoalPost, Size = new Vector2(1.8f, 1.5f), SortingOrder = FieldOrder.Goal + 1, IsStatic = true });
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
        var hitParticles = hits.AddComponent(Bursts.Particles(HitSplinters));
        hitParticles.PlayOnAwake = false;

        var fall = new GameObject(world, "Fall", obj);
        fall.Transform.LocalPosition = new Vector3(0f, 0.1f, -0.2f);
        fall.AddComponent(new SpriteRenderer { SpriteKey = ArtKeys.LaneGoalRubble, Size = new Vector2(1.6f, 0.8f), SortingOrder = FieldOrder.Goal + 2, IsStatic = true });
        new GameObject(world, "Dust", fall).AddComponent(Bursts.Particles(FallDust));
        new GameObject(world, "Planks", fall).AddComponent(Bursts.Particles(FallPlanks));
        fall.SetActive(false);

        var bar = Screens.WorldBar(obj, "HealthBar", GoalBar, new BarStyle { FillColor = GoalBarColor, IconKey = ArtKeys.BarSignDefence });

        var goal = obj.AddComponent(new LaneGoal
        {
            lane = lane,
            HealthSliderObject = bar.GameObject,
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
        icon.AddComponent(new SpriteRenderer { SpriteKey = key, Size = new Vector2(0.6f, 0.6f), SortingOrder = FieldOrder.Goal + 3 });
        icon.SetActive(false);
        return icon;
    }
}
