using System.Collections;
using Hedgerow.Core;
using Hedgerow.Core.Configs;
using Hedgerow.Engine;

namespace Hedgerow.Enemies;

/// <summary>
/// Counts the enemies on the field and, every 30 to 45 seconds, looks at the highest
/// count since its last look: few enemies speed spawning up and make new enemies
/// tougher, many slow spawning down and make them weaker, in steps that depend on the
/// run level. Every enemy counts itself when it is created and uncounts itself once when
/// it dies, so the count is the number actually on the field.
/// </summary>
public sealed class DynamicDifficultyController : Behaviour
{
    // Peaks that count as few and as many enemies.
    private const int FewEnemies = 10;
    private const int ManyEnemies = 20;

    // Lets a window of n frames of 1/n s end on its last frame despite rounding.
    private const double TimeTolerance = 1e-6;

    public float minCheckInterval = 30f;
    public float maxCheckInterval = 45f;

    private CoreController? _coreController;
    private GameplayConfig? _gameplayConfig;
    private int _activeEnemies;
    private int _maxEnemiesPresent;
    private float _currentInterval;

    internal int ActiveEnemies => _activeEnemies;

    internal int MaxEnemiesPresent => _maxEnemiesPresent;

    /// <summary>One more enemy on the field, or one fewer (never below none); the window's peak follows.</summary>
    public void UpdateActiveEnemies(bool isAdded)
    {
        _activeEnemies = isAdded ? _activeEnemies + 1 : Math.Max(0, _activeEnemies - 1);
        if (_activeEnemies > _maxEnemiesPresent)
        {
            _maxEnemiesPresent = _activeEnemies;
        }
    }

    protected override void Awake()
    {
        _coreController = CoreController.Find(World);
        _gameplayConfig = ConfigManager.Instance?.gameplayConfig;
    }

    protected override void Start() => StartCoroutine(DifficultyAdjustRoutine());

    private IEnumerator DifficultyAdjustRoutine()
    {
        // One wait for every window (a new wait of seconds each window would allocate).
        var windowEnd = 0.0;
        var windowOver = new WaitUntil(() => Time.TimeExact + TimeTolerance >= windowEnd);
        while (true)
        {
            _currentInterval = Services.Random.Range(minCheckInterval, maxCheckInterval);
            windowEnd = Time.TimeExact + _currentInterval;
            yield return windowOver;
            AdjustDifficulty();
        }
    }

    /// <summary>Health, then spawn rate; the next window's peak starts at 0, not at the current count.</summary>
    private void AdjustDifficulty()
    {
        AdjustDynamicHealth();
        AdjustDynamicSpawnRate();
        _maxEnemiesPresent = 0;
    }

    private void AdjustDynamicHealth()
    {
        var runValues = _coreController?.currentRunValuesHolder;
        if (runValues is null || _gameplayConfig is null)
        {
            return;
        }

        var level = Level;
        var peak = _maxEnemiesPresent;
        var factor = _gameplayConfig.dynamicHealthFactor;
        if (level < 5)
        {
            return;
        }

        if (peak >= ManyEnemies)
        {
            runValues.healthMultiplierAdditionByDynamicallyAdjustment -= factor;
        }
        else if (peak <= FewEnemies && level >= 11 && level <= 19)
        {
            runValues.healthMultiplierAdditionByDynamicallyAdjustment += factor;
        }
        else if (peak <= FewEnemies && level >= 21)
        {
            runValues.healthMultiplierAdditionByDynamicallyAdjustment += 2f * factor;
        }
    }

    private void AdjustDynamicSpawnRate()
    {
        var generator = _coreController?.enemyGenerator;
        if (generator is null || _gameplayConfig is null)
        {
            return;
        }

        var level = Level;
        var peak = _maxEnemiesPresent;
        var rate = _gameplayConfig.dynamicSpawnRateFactor;
        if (level <= 4 && peak <= FewEnemies)
        {
            generator.IncreaseSpawnInterval(rate);
        }
        else if (level <= 9 && peak <= FewEnemies)
        {
            generator.IncreaseSpawnInterval(1.5f * rate);
        }
        else if (level >= 11 && peak <= FewEnemies)
        {
            generator.IncreaseSpawnInterval(2f * rate);
        }
        else if (peak >= ManyEnemies)
        {
            generator.DecreaseSpawnInterval(rate);
        }
    }

    private int Level => _coreController?.playerExperienceController?.GetCurrentLevel() ?? 1;
}
