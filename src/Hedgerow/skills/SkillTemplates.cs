using System.Numerics;
using Hedgerow.Battlefield;
using Hedgerow.Battlefield.Effects;
using Hedgerow.Core.Configs;
using Hedgerow.Engine;
using Hedgerow.Engine.Rendering;
using Hedgerow.Platform;

namespace Hedgerow.Skills;

/// <summary>
/// The templates the skills' tuning records name: the bomb, the lightning strike, the
/// per-tile stomp of the lane stomp and of the column sweep (each a <see cref="LaneStomp"/>
/// of its own skill type, which pulses on its short fuse and explodes once on its tile),
/// their marks left on the tiles, the column's running animal, and the status dealer's
/// list of statuses. Each object removes itself when it is done.
/// </summary>
public static class SkillTemplates
{
    // Drawing order: the bomb lies on the ground under the walkers, marks lie on the tile,
    // stomps and strikes are effects, the runner runs in front of the enemies.
    private const int BombOrder = FieldOrder.Goal + 4;
    private const int MarkOrder = FieldOrder.Tile + 2;
    private const int StompOrder = FieldOrder.Effect - 2;
    private const int StrikeOrder = FieldOrder.Effect + 2;
    private const int RunnerOrder = FieldOrder.Enemy + 2;

    private static readonly Vector2 BombSize = new(0.95f, 0.95f);

    // The bomb's trigger reaches the enemies' depth on its tile.
    private static readonly Vector3 BombTrigger = new(0.8f, 0.8f, 2f);

    // The bolt's foot lies on the struck tile's centre: it is twice as tall as the picture stands above it.
    private static readonly Vector2 StrikeSize = new(1.9f, Skills.LightningStrike.PictureOffset.Y * 2f);
    private static readonly Vector2 StompSize = new(1.9f, 1.3f);
    private static readonly Vector2 SweepSize = new(1.8f, 1.5f);
    private static readonly Vector2 MarkSize = new(1.9f, 1.9f);
    private const float MarkSeconds = 1.2f;

    private static readonly Vector2 RunnerSize = new(1.3f, 1.3f);

    // The runner's point is its feet: the figure stands on it.
    private const float RunnerFeetBelowCentre = 0.5f;

    /// <summary>The statuses the dealer can give, each of which its animal can show.</summary>
    private static readonly EnemyStatus[] DealtStatuses = [EnemyStatus.Burning, EnemyStatus.Poisoned, EnemyStatus.Slow, EnemyStatus.Electrocuted];

    private static readonly BurstLook BombBlastLook = new(ArtKeys.ParticleSpark, Color.FromBytes(255, 170, 60), Count: 18, Speed: 4.5f, Size: 0.42f, Gravity: 3f);
    private static readonly BurstLook StompDustLook = new(ArtKeys.ParticleDust, Color.FromBytes(214, 178, 128), Count: 12, Speed: 2.4f, Size: 0.5f, Gravity: 1.5f);
    private static readonly BurstLook SweepLeavesLook = new(ArtKeys.ParticleStraw, Color.FromBytes(178, 214, 96), Count: 10, Speed: 3f, Size: 0.32f, Gravity: 4f);

    /// <summary>The bomb: tagged "Bomb" with a trigger that an enemy's touch sets off.</summary>
    public static Template Bomb()
    {
        var blast = Bursts.Effect("BombBlast", BombBlastLook);
        return new Template("Bomb", w =>
        {
            var root = new GameObject(w, "Bomb") { Tag = Skills.Bomb.BombTag };
            root.AddComponent(new BoxCollider { IsTrigger = true, Size = BombTrigger });
            root.AddComponent(new SpriteRenderer { SpriteKey = ArtKeys.SkillBomb, Size = BombSize, SortingOrder = BombOrder });
            root.AddComponent(new Bomb { skillType = SkillType.Bomb, explosionVFX = blast });
            return root;
        });
    }

    /// <summary>The strike, standing above the tile it hits.</summary>
    public static Template LightningStrike() => new("LightningStrike", w =>
    {
        var root = new GameObject(w, "LightningStrike");
        root.AddComponent(new SpriteRenderer { SpriteKey = ArtKeys.SkillLightning, Size = StrikeSize, SortingOrder = StrikeOrder });
        root.AddComponent(new LightningStrike { skillType = SkillType.LightningStrike });
        return root;
    });

    /// <summary>The lane stomp's object on one tile.</summary>
    public static Template LaneStompTile() => TileStomp("LaneStompTile", SkillType.LaneStomp, ArtKeys.SkillStomp, StompSize, Bursts.Effect("StompDust", StompDustLook));

    /// <summary>The column sweep's object on one tile.</summary>
    public static Template ColumnSweepTile() => TileStomp("ColumnSweepTile", SkillType.ColumnDamage, ArtKeys.SkillSweep, SweepSize, Bursts.Effect("SweepLeaves", SweepLeavesLook));

    /// <summary>The cracks a lane stomp leaves on a tile for a moment.</summary>
    public static Template StompCracks() => TileMark("StompCracks", ArtKeys.SkillStompCracks);

    /// <summary>The scratches a column sweep leaves on a tile for a moment.</summary>
    public static Template SweepScratches() => TileMark("SweepScratches", ArtKeys.SkillSweepScratches);

    /// <summary>The animal that runs down the column, on its feet.</summary>
    public static Template ColumnRunner(string figureKey) => new("ColumnRunner", w =>
    {
        var root = new GameObject(w, "ColumnRunner");
        var figure = new GameObject(w, "Figure", root);
        figure.Transform.LocalPosition = new Vector3(0f, RunnerFeetBelowCentre, 0f);
        figure.AddComponent(new CreatureFigure { FigureKey = figureKey, Size = RunnerSize, SortingOrder = RunnerOrder, AttackDuration = 0.3f });
        return root;
    });

    /// <summary>Never created: the status dealer reads its list of statuses.</summary>
    public static Template StatusDealer() => new("StatusDealer", w =>
    {
        var root = new GameObject(w, "StatusDealer");
        var strike = root.AddComponent(new ElementalStrike { skillType = SkillType.StatusDealer });
        strike.statusToAdd.AddRange(DealtStatuses);
        return root;
    });

    private static Template TileStomp(string name, SkillType skill, string key, Vector2 size, Template blast) => new(name, w =>
    {
        var root = new GameObject(w, name);
        root.AddComponent(new SpriteRenderer { SpriteKey = key, Size = size, SortingOrder = StompOrder });
        root.AddComponent(new LaneStomp { skillType = skill, explosionVFX = blast });
        return root;
    });

    private static Template TileMark(string name, string key) => new(name, w =>
    {
        var root = new GameObject(w, name);
        root.AddComponent(new SpriteRenderer { SpriteKey = key, Size = MarkSize, SortingOrder = MarkOrder });
        root.AddComponent(new DestroyAfterSeconds { SecondsBeforeDestroy = MarkSeconds });
        return root;
    });
}
