using System.Collections;
using System.Numerics;
using Hedgerow.Battlefield;
using Hedgerow.Core;
using Hedgerow.Core.Configs;
using Hedgerow.Enemies;
using Hedgerow.Engine;
using Hedgerow.Engine.Platform;
using Hedgerow.Engine.Rendering;
using Hedgerow.Persistence;

namespace Hedgerow.Skills;

/// <summary>
/// The skill dispatcher, one per scene on the hub's <c>skillController</c>. In a run a
/// skill slot (<see cref="Skill"/>) asks it to fire its skill; it also owns the skill
/// formulas: the damage of one hit and the base damage, cooldown and duration at the
/// saved skill-animal level. The base formulas read only the tuning records and the saved
/// levels, so the main menu's upgrade shop shows the same values with its own dispatcher.
/// Every formula reads its inputs anew at each call.
///
/// A firing: the skill's animal attacks, the trigger sounds, and the skill's action runs
/// (a bomb on a free tile, a strike on a tile, a stomp along a lane, a sweep down a column
/// with a running animal, a boost of the hero's fire rate, or one status for random live
/// enemies). The actions' timed routines run on the dispatcher's object, on game time.
/// </summary>
public sealed class SkillController : Behaviour
{
    /// <summary>Hits of a lane stomp and a column sweep sound as a stomp.</summary>
    private const SkillType TileHitSound = SkillType.LaneStomp;

    private const float RunnerPauseAtTile = 0.5f;

    // The column's runner comes in above the column's first (top) tile, stops a little in front
    // of each tile's centre and leaves below the last one: steps in depth drawn as height on the
    // side-on field, with the nearer side lower on the screen.
    private static readonly Vector3 RunnerEntryOffset = new(0f, 6f, 0f);
    private static readonly Vector3 RunnerStopOffset = new(0f, -0.6f, 0f);
    private static readonly Vector3 RunnerExitOffset = new(0f, -6f, 0f);

    private CoreController? _coreController;

    private readonly List<GameObject> _enemies = new();
    private readonly List<GameObject> _liveEnemies = new();
    private readonly WaitForSeconds _runnerPause = new(RunnerPauseAtTile);

    /// <summary>Fires the skill once: the animal's attack and the trigger sound come first, also when the action then finds nothing to do.</summary>
    public void DoSkill(SkillType skillType)
    {
        var hub = GetCoreController();
        if (hub?.skillAnimalsController?.GetSkillAnimalForSkillType(skillType) is { monster: { IsGone: false } figure })
        {
            figure.Attack();
        }

        hub?.soundPlayer?.PlaySkillTrigger(skillType, Transform.Position);
        switch (skillType)
        {
            case SkillType.Bomb:
                DoBomb();
                break;
            case SkillType.LightningStrike:
                DoLightningStrike();
                break;
            case SkillType.LaneStomp:
                DoLaneStomp();
                break;
            case SkillType.ColumnDamage:
                DoColumnDamage();
                break;
            case SkillType.FrequencyBoost:
                DoFrequencyBoost();
                break;
            case SkillType.StatusDealer:
                DoStatusDealer();
                break;
            default:
                Log.Info("IMPLEMENT DoSkill() FOR " + skillType);
                break;
        }
    }

    /// <summary>
    /// The damage of one hit of the skill: the base damage at the saved level, raised by
    /// the run's damage cards (each adds the same share of that base). 0 with a warning
    /// for a skill without a tuning record.
    /// </summary>
    public float CalculateSkillDamage(SkillType skillType)
    {
        var record = ConfigManager.Instance?.GetSkillConfig(skillType);
        if (record is null)
        {
            Log.Warning("No tuning record for the skill " + skillType + ": its hit does no damage.");
            return 0f;
        }

        var runLevel = GetCoreController()?.cardSaveHandler?.GetCurrentDamageLevelForSkillType(skillType) ?? 0;
        var baseDamage = CalculateSkillBaseDamage(record.skillDamage, skillType);
        return baseDamage * (((record.damageIncreasePercentagePerLevel * runLevel) / 100f) + 1f);
    }

    /// <summary>The damage plus the saved level's bonus.</summary>
    public float CalculateSkillBaseDamage(float baseDamage, SkillType skillType) =>
        baseDamage + (PlayerConfig.damageIncreasePerSkillUpgradeLevel * (float)GetLevel(skillType));

    /// <summary>The cooldown less the saved level's reduction.</summary>
    public float CalculateSkillBaseCooldown(float baseCooldown, SkillType skillType) =>
        baseCooldown - (PlayerConfig.cooldownDecreasePerSkillUpgradeLevel * (float)GetLevel(skillType));

    /// <summary>The boost's duration plus the saved level's lengthening.</summary>
    public float CalculateSkillBaseDuration(float baseDuration, SkillType skillType) =>
        baseDuration + (PlayerConfig.durationIncreasePerSkillUpgradeLevel * (float)GetLevel(skillType));

    protected override void Awake() => _coreController = CoreController.Find(World);

    // ---------------------------------------------------------------- actions

    /// <summary>A bomb on a random tile that is no spawn, hero or goal tile and holds no bomb yet.</summary>
    private void DoBomb()
    {
        if (Template(SkillType.Bomb) is not { } template)
        {
            return;
        }

        var tile = GetCoreController()?.GetLaneController()?.GetRandomTile(false, false, false, false);
        if (tile is null)
        {
            return;
        }

        var bomb = World.Instantiate(template, tile.GetTileCenter(), Quaternion.Identity);
        tile.hasBomb = true;
        if (bomb.GetComponent<Bomb>() is { } placed)
        {
            placed.tile = tile;
        }
    }

    /// <summary>A strike on a random tile as for the bomb, but a tile with a bomb may be struck.</summary>
    private void DoLightningStrike()
    {
        if (Template(SkillType.LightningStrike) is not { } template)
        {
            return;
        }

        var tile = GetCoreController()?.GetLaneController()?.GetRandomTile(false, false, false, true);
        if (tile is not null)
        {
            World.Instantiate(template, tile.GetTileCenter() + LightningStrike.PictureOffset, Quaternion.Identity);
        }
    }

    /// <summary>Tile by tile along a random lane, left to right.</summary>
    private void DoLaneStomp()
    {
        var lane = GetCoreController()?.GetLaneController()?.GetRandomLane();
        if (lane is null)
        {
            return;
        }

        var tiles = new List<Tile>(lane.tiles.Length);
        foreach (var obj in lane.tiles)
        {
            if (obj.IsAlive() && obj.GetComponent<Tile>() is { } tile)
            {
                tiles.Add(tile);
            }
        }

        StartCoroutine(ApplyTileDamageSequentially(tiles, SkillType.LaneStomp));
    }

    /// <summary>Tile by tile down a random column, with an animal running down it; an empty column only waits.</summary>
    private void DoColumnDamage()
    {
        var tiles = GetCoreController()?.GetLaneController()?.GetRandomColumn() ?? new List<Tile>();
        StartCoroutine(ApplyTileDamageSequentially(tiles, SkillType.ColumnDamage));
        if (tiles.Count == 0)
        {
            return;
        }

        var record = ConfigManager.Instance?.columnDamage;
        if (record?.animalToMove is not { } runnerTemplate)
        {
            Log.Warning("The column sweep has no running animal in its tuning record.");
            return;
        }

        var runner = World.Instantiate(runnerTemplate, tiles[0].GetTileCenter() + RunnerEntryOffset, runnerTemplate.Prototype(World).Transform.Rotation);
        runner.GetComponentInChildren<CreatureFigure>()?.SetState(CreatureState.Run);
        var endPosition = tiles[^1].GetTileCenter() + RunnerExitOffset;
        StartCoroutine(MoveAnimalAlongColumn(runner, tiles, 0.5f * record.timeBetweenNewTileEffect, endPosition));
    }

    /// <summary>The hero shoots at the boosted interval for the boost's duration, lengthened by the saved level only.</summary>
    private void DoFrequencyBoost()
    {
        var record = ConfigManager.Instance?.frequencyBoost;
        var shooting = GetCoreController()?.playerShootingController;
        if (record is null || shooting is null || shooting.IsGone)
        {
            Log.Warning("The fire-rate boost has no tuning record or no hero to boost.");
            return;
        }

        var duration = CalculateSkillBaseDuration(record.boostDuration, SkillType.FrequencyBoost);
        StartCoroutine(shooting.DoBoost(duration, record.boostInterval));
    }

    /// <summary>One random status of the template's list for as many random live enemies as the cards allow; the animal shows it.</summary>
    private void DoStatusDealer()
    {
        var strike = Template(SkillType.StatusDealer)?.GetComponent<ElementalStrike>(World);
        if (strike is null || strike.statusToAdd.Count == 0)
        {
            Log.Warning("The status dealer's template has no statuses to deal.");
            return;
        }

        var hub = GetCoreController();
        var status = strike.GetRandomStatus();
        for (var i = 0; i < (hub?.cardSaveHandler?.currentRunStatusDealerEnemiesToDoStatusTo ?? 1); i++)
        {
            GetRandomEnemy()?.GetComponent<EnemyStatusController>()?.ApplyStatus(status);
        }

        var provider = hub?.skillAnimalsController?.GetSkillAnimalForSkillType(SkillType.StatusDealer)?.skillAnimalEffectProvider;
        if (provider is null || provider.IsGone)
        {
            Log.Warning("The status dealer's animal has no visuals to show its status.");
            return;
        }

        provider.EnableStatus(status);
    }

    /// <summary>
    /// A random live enemy, or null with a warning. The draw is among the live ones only, so a
    /// live enemy is found whenever there is one; the same enemy may be drawn again.
    /// </summary>
    private GameObject? GetRandomEnemy()
    {
        World.FindGameObjectsWithTag(Lane.EnemyTag, _enemies);
        if (_enemies.Count == 0)
        {
            Log.Warning("No enemies found!");
            return null;
        }

        _liveEnemies.Clear();
        foreach (var enemy in _enemies)
        {
            if (enemy.GetComponent<EnemyHealth>() is { } health && !health.IsDead())
            {
                _liveEnemies.Add(enemy);
            }
        }

        _enemies.Clear();
        if (_liveEnemies.Count == 0)
        {
            Log.Warning("No alive enemies found!");
            return null;
        }

        var picked = _liveEnemies[Services.Random.Range(0, _liveEnemies.Count)];
        _liveEnemies.Clear();
        return picked;
    }

    /// <summary>
    /// After one wait, each tile in turn that is no goal or hero tile: the skill's per-tile object
    /// and its tile image, one hit (and the stun its card unlocks) for every enemy on the tile,
    /// the hit sound, and the wait before the next tile. Goal and hero tiles are passed over at once.
    /// </summary>
    private IEnumerator ApplyTileDamageSequentially(List<Tile> tiles, SkillType skillType)
    {
        var record = ConfigManager.Instance?.GetSkillConfig(skillType);
        if (record is null)
        {
            yield break;
        }

        var wait = new WaitForSeconds(record.timeBetweenNewTileEffect);
        yield return wait;
        foreach (var tile in tiles)
        {
            if (tile.IsGone || tile.isGoalTile || tile.isPlayerMoveTile)
            {
                continue;
            }

            var center = tile.GetTileCenter();
            if (record.skillTemplate is { } template)
            {
                World.Instantiate(template, center, Quaternion.Identity);
            }

            if (record.showImageOnTile && record.imageToShowOnTile is { } image)
            {
                World.Instantiate(image, center, image.Prototype(World).Transform.Rotation);
            }

            foreach (var enemy in tile.GetAllEnemiesOnTile())
            {
                if (enemy.IsGone || enemy.GetComponent<EnemyHealth>() is not { } health)
                {
                    continue;
                }

                health.ReduceHealth(CalculateSkillDamage(skillType), BulletType.Default);
                if (!health.IsDead() && Stuns(skillType))
                {
                    enemy.GetComponent<EnemyStatusController>()?.ApplyStatus(EnemyStatus.Stunned);
                }
            }

            GetCoreController()?.soundPlayer?.PlaySKillHit(TileHitSound, tile.Transform.Position);
            yield return wait;
        }
    }

    /// <summary>The runner goes from tile to tile (every tile, none passed over), attacks at each, then leaves and is gone.</summary>
    private IEnumerator MoveAnimalAlongColumn(GameObject animal, List<Tile> columnTiles, float delayBetweenTiles, Vector3 endPosition)
    {
        var figure = animal.GetComponentInChildren<CreatureFigure>();
        foreach (var tile in columnTiles)
        {
            if (animal.IsGone)
            {
                yield break;
            }

            if (!tile.IsGone)
            {
                yield return MoveTo(animal.Transform, tile.GetTileCenter() + RunnerStopOffset, delayBetweenTiles);
            }

            figure?.Attack();
            yield return _runnerPause;
        }

        yield return MoveTo(animal.Transform, endPosition, delayBetweenTiles);
        World.Destroy(animal);
    }

    private IEnumerator MoveTo(Transform mover, Vector3 target, float duration)
    {
        var start = mover.Position;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            mover.Position = start + ((target - start) * Math.Clamp(elapsed / duration, 0f, 1f));
            elapsed += Time.DeltaTime;
            yield return null;
        }

        mover.Position = target;
    }

    private bool Stuns(SkillType skillType)
    {
        var cards = GetCoreController()?.cardSaveHandler;
        return cards is not null
            && ((skillType == SkillType.LaneStomp && cards.currentRunLaneStompStunUnlocked)
                || (skillType == SkillType.ColumnDamage && cards.currentRunColumnDamageStunUnlocked));
    }

    /// <summary>The skill's template from its tuning record, or null with a warning.</summary>
    private Template? Template(SkillType skillType)
    {
        var template = ConfigManager.Instance?.GetSkillConfig(skillType)?.skillTemplate;
        if (template is null)
        {
            Log.Warning("The skill " + skillType + " has no template in its tuning record.");
        }

        return template;
    }

    private PlayerConfig PlayerConfig => ConfigManager.Instance?.playerConfig ?? DefaultPlayerConfig;

    private static readonly PlayerConfig DefaultPlayerConfig = new();

    private CoreController? GetCoreController() => _coreController = CoreController.FindIfEmpty(World, _coreController);

    /// <summary>The saved skill-animal level of the skill; -1 for the skills that have none.</summary>
    private int GetLevel(SkillType skillType)
    {
        switch (skillType)
        {
            case SkillType.Bomb: return SaveHandler.GetPlayerLevelSkillBomb();
            case SkillType.LightningStrike: return SaveHandler.GetPlayerLevelSkillLightningStrike();
            case SkillType.ChainLightning: return -1;
            case SkillType.LaneStomp: return SaveHandler.GetPlayerLevelSkillLaneStomp();
            case SkillType.ColumnDamage: return SaveHandler.GetPlayerLevelSkillColumnDamage();
            case SkillType.FrequencyBoost: return SaveHandler.GetPlayerLevelSkillFrequencyBoost();
            case SkillType.StatusDealer: return SaveHandler.GetPlayerLevelSkillStatusDealer();
            default:
                Log.Info("IMPLEMENT ME");
                return -1;
        }
    }
}
