using System.Collections;
using System.Numerics;
using Hedgerow.Battlefield;
using Hedgerow.Core;
using Hedgerow.Core.Configs;
using Hedgerow.Engine;

namespace Hedgerow.Enemies;

/// <summary>
/// The run's spawner. Once per spawn interval it picks a random lane, gathers the
/// kinds that may appear at the run level on that kind of lane (turned lanes have their
/// insects), lets a boss come at every tenth level and creates one enemy at the lane's
/// start. It owns the spawn interval and every change of it, and places a spawner's
/// minions. Its enemies join the enemy side, the generator's parent object.
/// </summary>
public sealed class EnemyGenerator : Behaviour
{
    private LaneController? _laneController;
    private CoreController? _coreController;
    private EnemyBossController? _enemyBossController;
    private GameplayConfig? _gameplayConfig;
    private float _currentSpawnInterval;
    private Coroutine? _spawnRoutine;
    private List<Template> _enemyTemplatesForCurrentSpawn = new();
    private bool _isSpawning = true;

    private WaitForSeconds? _spawnWait;

    internal float CurrentSpawnInterval => _currentSpawnInterval;

    private int Level => _coreController?.playerExperienceController?.GetCurrentLevel() ?? 1;

    private DevConfigController? Dev => _coreController?.devConfig;

    private bool IsBossFightRunning => _enemyBossController is { isBossFightRunning: true };

    /// <summary>No further spawn: the tick now waiting is the last.</summary>
    public void StopSpawning() => _isSpawning = false;

    /// <summary>
    /// Despite its name, sets the interval from the run level and the rate, shorter at
    /// higher levels: initial × (1 − rate)^level, not below the minimum. It does not build
    /// on the current interval, so losses do not compound. Nothing during a boss fight or
    /// with the fixed-interval switch.
    /// </summary>
    public void IncreaseSpawnInterval(float decreaseRate)
    {
        if (IsBossFightRunning || Dev is { isFixedEnemySpawnInterval: true } || _gameplayConfig is not { } config)
        {
            return;
        }

        _currentSpawnInterval = MathF.Max(config.minSpwanInterval, config.initialSpawnInterval * MathF.Pow(1f - decreaseRate, Level));
    }

    public void IncreaseSpawnInterval() => IncreaseSpawnInterval(_gameplayConfig?.spawnIntervalDecreaseRate ?? 0f);

    /// <summary>Enemies come less often: the current interval ÷ (1 − rate)^level, between the minimum and the initial interval.</summary>
    public void DecreaseSpawnInterval(float decreaseRate)
    {
        if (IsBossFightRunning || Dev is { isFixedEnemySpawnInterval: true } || _gameplayConfig is not { } config)
        {
            return;
        }

        var longer = MathF.Max(config.minSpwanInterval, _currentSpawnInterval / MathF.Pow(1f - decreaseRate, Level));
        _currentSpawnInterval = MathF.Min(config.initialSpawnInterval, longer);
    }

    public void SetSpawnInterval(float newInterval) => _currentSpawnInterval = newInterval;

    /// <summary>A new spawn loop at the interval; its first tick, boss check included, runs at once.</summary>
    public void RestartSpawning(float newInterval)
    {
        _currentSpawnInterval = newInterval;
        StopCoroutine(_spawnRoutine);
        _spawnRoutine = StartCoroutine(SpawnEnemies());
    }

    /// <summary>The record of a boss for the run level, or null.</summary>
    public EnemyConfig? GetRandomBossTemplate()
    {
        var bosses = ConfigManager.Instance?.GetEnemyConfigsBoss(Level);
        return bosses is null || bosses.Count == 0 ? null : bosses[Services.Random.Range(0, bosses.Count)];
    }

    /// <summary>A spawner's minion: on a random open tile of a random lane, from where it walks to that lane's end.</summary>
    public void SpawnEnemyOnRandomTile(EnemyConfig enemyConfig)
    {
        var lane = _laneController?.GetRandomLane();
        var tile = lane?.GetRandomTile();
        if (lane is null || tile is null)
        {
            return;
        }

        CreateEnemy(enemyConfig.enemyTemplate, tile.GetEnemyPlacement(), lane);
    }

    /// <summary>Creates an enemy on the enemy side and sends it down its lane; nothing without a template.</summary>
    internal GameObject? CreateEnemy(Template? template, Vector3 position, Lane lane)
    {
        if (template is null)
        {
            return null;
        }

        var enemy = World.Instantiate(template, position, Quaternion.Identity, Transform.Parent);
        enemy.GetComponent<EnemyMovementController>()?.SetCurrentLane(lane);
        return enemy;
    }

    protected override void Awake()
    {
        _coreController = CoreController.Find(World);
        _laneController = _coreController?.GetLaneController();
        _enemyBossController = GetComponent<EnemyBossController>();
    }

    protected override void Start()
    {
        _gameplayConfig = ConfigManager.Instance?.gameplayConfig;
        _currentSpawnInterval = Dev is { isFixedEnemySpawnInterval: true } dev ? dev.fixedSpawnInterval : _gameplayConfig?.initialSpawnInterval ?? 0f;
        _enemyTemplatesForCurrentSpawn.Clear();
        _spawnRoutine = StartCoroutine(SpawnEnemies());
    }

    private IEnumerator SpawnEnemies()
    {
        while (_isSpawning)
        {
            var level = Level;
            var lane = _laneController?.GetRandomLane();
            if (lane is not null)
            {
                if (lane.isTurned)
                {
                    DoTurnedLaneEnemies(level);
                }
                else
                {
                    DoDefaultLaneEnemies(level);
                }

                if (_enemyTemplatesForCurrentSpawn.Count > 0)
                {
                    var template = _enemyTemplatesForCurrentSpawn[Services.Random.Range(0, _enemyTemplatesForCurrentSpawn.Count)];
                    CreateEnemy(template, lane.GetStart(), lane);
                }
            }

            // Read now: a boss that came in this tick has set the fight's interval.
            if (_spawnWait is null || _spawnWait.Seconds != _currentSpawnInterval)
            {
                _spawnWait = new WaitForSeconds(_currentSpawnInterval);
            }

            yield return _spawnWait;
        }
    }

    private void DoDefaultLaneEnemies(int playerLevel)
    {
        InitialiseEnemiesForCurrentSpawnList(playerLevel, ConfigManager.Instance?.GetEnemyConfigsNonBossDefault());
        CheckForBossSpawn(playerLevel);
    }

    private void DoTurnedLaneEnemies(int playerLevel)
    {
        InitialiseEnemiesForCurrentSpawnList(playerLevel, ConfigManager.Instance?.GetEnemyConfigsNonBossTurnedLane());
        CheckForBossSpawn(playerLevel);
    }

    /// <summary>
    /// The templates of the records with a spawn range that holds the level (the developer
    /// starting level, when set), each once, in list order. A record without a template is
    /// left out (the scene data's check has named it).
    /// </summary>
    private void InitialiseEnemiesForCurrentSpawnList(int playerLevel, List<EnemyConfig>? enemyConfigs)
    {
        _enemyTemplatesForCurrentSpawn.Clear();
        if (Dev is { setStartingLevel: true } dev)
        {
            playerLevel = dev.startingLevel;
        }

        if (enemyConfigs is null)
        {
            return;
        }

        foreach (var config in enemyConfigs)
        {
            if (config.enemyTemplate is not null && config.SpawnsAtLevel(playerLevel))
            {
                _enemyTemplatesForCurrentSpawn.Add(config.enemyTemplate);
            }
        }
    }

    /// <summary>At every tenth level, unless a fight runs or bosses are switched off, a boss comes.</summary>
    private void CheckForBossSpawn(int playerLevel)
    {
        if (playerLevel % 10 == 0 && Dev is not { disableBoss: true } && !IsBossFightRunning)
        {
            ShowBoss();
        }
    }

    private void ShowBoss() => _enemyBossController?.ShowBoss(_currentSpawnInterval);
}
