using Hedgerow.Core;
using Hedgerow.Core.Configs;
using Hedgerow.Engine;

namespace Hedgerow.Enemies;

/// <summary>
/// Brings a boss when the spawner finds a tenth level: the boss walks the boss lane,
/// the fight runs until it dies, and meanwhile regular enemies come at the fight's
/// interval. At the boss's death the interval from before the fight returns and the
/// spawn loop starts again at once, so a boss killed before the level moves on is
/// followed by the next. Sits on the spawner's object.
/// </summary>
public sealed class EnemyBossController : Behaviour
{
    public bool isBossFightRunning;

    private CoreController? _coreController;
    private float _currentSpawnIntervalSave;

    /// <summary>A boss for the run level on the boss lane; no lane, record or template: no boss and no fight.</summary>
    public void ShowBoss(float currentSpawnInterval)
    {
        var generator = _coreController?.enemyGenerator;
        var lane = _coreController?.GetLaneController()?.GetBossLane();
        if (generator is null || lane is null || generator.GetRandomBossTemplate() is not { } boss)
        {
            return;
        }

        // Its health is its record's times the level's factor, as for every enemy.
        if (generator.CreateEnemy(boss.enemyTemplate, lane.GetStart(), lane) is null)
        {
            return;
        }

        isBossFightRunning = true;
        _currentSpawnIntervalSave = currentSpawnInterval;
        var fightInterval = boss.bossRegularEnemiesSpawnInterval >= 0f
            ? boss.bossRegularEnemiesSpawnInterval
            : ConfigManager.Instance?.gameplayConfig.bossOtherEnemiesSpawnInterval ?? currentSpawnInterval;
        generator.SetSpawnInterval(fightInterval);
    }

    /// <summary>The boss has died: the fight ends and spawning restarts at the interval from before it.</summary>
    public void Die()
    {
        isBossFightRunning = false;
        _coreController?.enemyGenerator?.RestartSpawning(_currentSpawnIntervalSave);
    }

    protected override void Awake() => _coreController = CoreController.Find(World);
}
