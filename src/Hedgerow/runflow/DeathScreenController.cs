using System.Collections;
using System.Globalization;
using System.Text;
using Hedgerow.Core;
using Hedgerow.Engine;
using Hedgerow.Engine.Platform;
using Hedgerow.Engine.Rendering;
using Hedgerow.Engine.UI;
using Hedgerow.Persistence;
using Hedgerow.Scenes;

namespace Hedgerow.RunFlow;

/// <summary>
/// Ends a run. When the farm falls, <see cref="Show"/> stops the run, fills in the
/// statistics, lets the hero die and records the longest run; in a playtest it starts
/// the next run at once, otherwise 3 real seconds of slow motion and a 1.5 s transition
/// lead to the screen, shown at time scale 0. From there the player goes back to the
/// menu, or starts a new run: <see cref="NewGame"/> spends daisies by the playtest
/// driver's purchase rule, appends one row to the run log "RunData.csv" in the data
/// folder and reloads the run's scene.
/// </summary>
public sealed class DeathScreenController : Behaviour
{
    public const string RunLogFileName = "RunData.csv";

    public const string RunLogHeader =
        "Run, All_Daisies, Damage, Level, Skills, SkillAnimals, Runtime, All_RatsKilled, All_EnemiesKilled, All_BossesKilled";

    private const float SlowMotionScale = 0.5f;
    private const float DefaultFixedStep = 0.02f;
    private const float SlowMotionRealSeconds = 3f;
    private const float TransitionSeconds = 1.5f;
    private const string TransitionTrigger = "Start";

    // The death sweep's tags: enemies, the hero's projectiles and the enemies' shots.
    private static readonly string[] SweptTags = ["Enemy", "Bullet", "EnemyBullet"];

    /// <summary>Scene data: hidden when the screen is shown.</summary>
    public GameObject[] objectsToHide = [];

    /// <summary>Scene data: the screen's widgets, hidden until the screen is shown.</summary>
    public GameObject[] entries = [];

    /// <summary>Scene data: the run level's label.</summary>
    public Text? level;

    /// <summary>Scene data: the run's damage label.</summary>
    public Text? damageDealt;

    /// <summary>Scene data: the label of the daisies collected in the run.</summary>
    public Text? goldCollected;

    /// <summary>Scene data: the run time's label.</summary>
    public Text? runTime;

    /// <summary>Scene data: the farm's health bar, hidden at the farm's fall.</summary>
    public GameObject? farmHealth;

    /// <summary>Scene data: the back-to-menu button, focused on devices that are not mobile.</summary>
    public GameObject? backButton;

    /// <summary>Scene data: the effect created at the farm's fall.</summary>
    public Template? deathParticleEffect;

    /// <summary>Scene data: where that effect appears.</summary>
    public Transform? deathParticleEffectPosition;

    /// <summary>Scene data: the screen's transition, played by its trigger "Start".</summary>
    public Animator? transition;

    private CoreController? _coreController;

    private Phase _phase;

    // The run's damage as it stood at the farm's fall: the screen and the run log show the same.
    private int? _damageAtFall;
    private bool _newGameStarted;

    private readonly List<GameObject> _sweepScratch = new();
    private readonly List<ParticleSystem> _particleScratch = new();

    /// <summary>Where the death sequence stands; each phase holds its own time scale.</summary>
    private enum Phase
    {
        Hidden,
        Falling,
        Transition,
        Shown,
    }

    /// <summary>The farm has fallen: ends the run.</summary>
    public void Show()
    {
        var hub = GetCoreController();
        farmHealth.SetActiveIfAlive(false);
        hub?.touchHandler?.DeactivatePlayerMovementByTouch();
        hub?.runTimer?.StopTimer();
        hub?.enemyGenerator?.StopSpawning();

        var runValues = hub?.currentRunValuesHolder;
        _damageAtFall = runValues?.damageDealt ?? 0;
        SetNumber(level, hub?.playerExperienceController?.GetCurrentLevel() ?? 0);
        SetNumber(damageDealt, _damageAtFall.Value);
        SetNumber(goldCollected, runValues?.gold ?? 0);
        if (runTime is not null)
        {
            runTime.Value = hub?.runTimer?.GetFormattedElapsedTime() ?? string.Empty;
        }

        hub?.playerShootingController?.Die();
        CheckForUpdateLongestRunTime();

        if (hub?.runTester is { IsGone: false, enablePlaytest: true })
        {
            NewGame();
            return;
        }

        hub?.musicPlayer?.PlayMusicGameOver();
        StartCoroutine(SlowMotionEffect());
    }

    /// <summary>Saves the run's clock as the longest run when it beats the saved one.</summary>
    public void CheckForUpdateLongestRunTime()
    {
        var t = GetCoreController()?.runTimer?.GetTimeInSeconds() ?? 0;
        var longest = SaveHandler.GetLongestRunInSeconds();
        if (t > longest)
        {
            SaveHandler.SaveLongestRunInSeconds(t);
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"New longest run time: {t} seconds"));
        }
        else
        {
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"Current run time {t} seconds did not exceed longest run time {longest} seconds."));
        }
    }

    /// <summary>
    /// Purchases, one run-log row, then the run's scene again. Runs once: a second press
    /// before the reload does nothing. A run log that cannot be written is logged as an
    /// error and the new run starts all the same.
    /// </summary>
    public void NewGame()
    {
        if (_newGameStarted)
        {
            return;
        }

        _newGameStarted = true;

        // Without a driver in the scene nothing is bought; a driver never activated still buys at the tuning's prices.
        var runTester = _coreController?.runTester;
        if (runTester.IsAlive())
        {
            runTester!.CheckAndUnlockUpgrades();
        }

        var run = SaveHandler.currentRun + 1;
        var path = Path.Combine(Services.Files.PersistentDataPath, RunLogFileName);
        try
        {
            var text = new StringBuilder();
            if (!Services.Files.Exists(path))
            {
                text.Append(RunLogHeader).Append('\n');
            }

            text.Append(RunLogRow(run)).Append('\n');
            Services.Files.AppendAllText(path, text.ToString());
            Log.Info("SAVED CSV to " + path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException)
        {
            Log.Error($"The run log {path} could not be written ({ex.Message}); the run is not in it.");
        }

        SaveHandler.currentRun = run;
        _phase = Phase.Hidden;
        Time.TimeScale = 1f;
        _coreController?.musicPlayer?.EndMusic();
        DestroyHub();
        World.LoadScene(GameScenes.Gameplay);
    }

    /// <summary>Leaves the run for the menu; writes no run-log row and buys nothing.</summary>
    public void GoBackToMainMenu()
    {
        _phase = Phase.Hidden;
        Time.TimeScale = 1f;
        _coreController?.musicPlayer?.EndMusic();
        DestroyHub();
        World.LoadScene(GameScenes.Menu);
    }

    /// <summary>Destroys the object of every particle effect on an active object.</summary>
    public void DestroyAllParticleSystems()
    {
        World.FindObjectsOfType(_particleScratch);
        foreach (var effect in _particleScratch)
        {
            World.Destroy(effect.GameObject);
        }

        _particleScratch.Clear();
    }

    protected override void Awake() => _coreController = CoreController.Find(World);

    protected override void Start() => Hide();

    protected override void Update()
    {
        // A card pick or level-up that lands during the sequence must not change its time scale.
        var scale = _phase switch
        {
            Phase.Falling => SlowMotionScale,
            Phase.Transition => 1f,
            Phase.Shown => 0f,
            _ => Time.TimeScale,
        };
        if (Time.TimeScale != scale)
        {
            Time.TimeScale = scale;
        }
    }

    private void Hide() => SetAllActive(entries, false);

    private IEnumerator SlowMotionEffect()
    {
        _phase = Phase.Falling;
        Time.TimeScale = SlowMotionScale;
        Time.FixedDeltaTime = Time.TimeScale * DefaultFixedStep;
        if (deathParticleEffect is not null && deathParticleEffectPosition is { GameObject.IsGone: false })
        {
            World.Instantiate(deathParticleEffect, deathParticleEffectPosition!.Position);
        }

        yield return new WaitForSecondsRealtime(SlowMotionRealSeconds);

        _phase = Phase.Transition;
        Time.TimeScale = 1f;
        Time.FixedDeltaTime = DefaultFixedStep;
        transition?.SetTrigger(TransitionTrigger);
        yield return new WaitForSeconds(TransitionSeconds);

        ExecuteShowLogic();
    }

    private void ExecuteShowLogic()
    {
        SetAllActive(entries, true);
        SetAllActive(objectsToHide, false);

        DeactivateAllEnemiesAndBullets();
        DestroyAllParticleSystems();
        _phase = Phase.Shown;
        Time.TimeScale = 0f;
        if (_coreController?.currentRunValuesHolder is { } runValues)
        {
            runValues.gold = 0;
            runValues.damageDealt = 0;
        }

        if (_coreController?.deviceConfiguration?.IsMobile() != true)
        {
            World.Ui.SetFocused(backButton);
        }
    }

    private void DeactivateAllEnemiesAndBullets()
    {
        foreach (var tag in SweptTags)
        {
            World.FindGameObjectsWithTag(tag, _sweepScratch);
            foreach (var obj in _sweepScratch)
            {
                obj.SetActive(false);
            }
        }

        _sweepScratch.Clear();
    }

    /// <summary>One row of the run log, without its line feed.</summary>
    private string RunLogRow(int run)
    {
        var damage = _damageAtFall ?? _coreController?.currentRunValuesHolder?.damageDealt ?? 0;
        var runLevel = _coreController?.playerExperienceController?.GetCurrentLevel() ?? 0;
        var time = _coreController?.runTimer?.GetFormattedElapsedTime() ?? string.Empty;
        var skills = string.Join("|", GetUnlockedSkills());
        var animals = string.Join("|", GetUnlockedSkillAnimalsLevels());
        var gold = SaveHandler.GetGold();
        return string.Create(CultureInfo.InvariantCulture, $"{run}, {gold}, {damage}, {runLevel}, {skills}, ")
            + animals + ", " + time + ","
            + string.Create(CultureInfo.InvariantCulture, $"{SaveHandler.GetDefeatedRats()}, {SaveHandler.GetDefeatedEnemies()}, {SaveHandler.GetDefeatedBosses()}");
    }

    private static List<string> GetUnlockedSkills() => Labels(
    [
        ("Health Level {0}", SaveHandler.GetPlayerLevelHealth()),
        ("Damage Level {0}", SaveHandler.GetPlayerLevelDamage()),
        ("Attack Speed Level {0}", SaveHandler.GetPlayerLevelAttackSpeed()),
        ("Lane Goals Shooting Level {0}", SaveHandler.GetPlayerLevelLaneGoalsShooting()),
        ("Daisy Increase Level {0}", SaveHandler.GetPlayerLevelDaisyIncrease()),
        ("Max Skills Unlockable Level {0}", SaveHandler.GetPlayerLevelMaxSkillsUnlockablePerRun()),
    ]);

    private static List<string> GetUnlockedSkillAnimalsLevels() => Labels(
    [
        ("Bomb Level {0}", SaveHandler.GetPlayerLevelSkillBomb()),
        ("ColumnDamage Level {0}", SaveHandler.GetPlayerLevelSkillColumnDamage()),
        ("FrequencyBoost Level {0}", SaveHandler.GetPlayerLevelSkillFrequencyBoost()),
        ("LaneStomp Level {0}", SaveHandler.GetPlayerLevelSkillLaneStomp()),
        ("LightningStrike Level {0}", SaveHandler.GetPlayerLevelSkillLightningStrike()),
        ("StatusDealer Level {0}", SaveHandler.GetPlayerLevelSkillStatusDealer()),
    ]);

    /// <summary>The labels of the rows whose level is above 0, with the level filled in, in row order.</summary>
    private static List<string> Labels((string Format, int Level)[] rows)
    {
        var labels = new List<string>(rows.Length);
        foreach (var (format, rowLevel) in rows)
        {
            if (rowLevel > 0)
            {
                labels.Add(string.Format(CultureInfo.InvariantCulture, format, rowLevel));
            }
        }

        return labels;
    }

    private static void SetAllActive(GameObject[] objects, bool active)
    {
        foreach (var obj in objects)
        {
            obj.SetActiveIfAlive(active);
        }
    }

    private static void SetNumber(Text? label, int value)
    {
        if (label is not null)
        {
            label.Value = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The hub, looked up again when the reference is empty or its object is gone.</summary>
    private CoreController? GetCoreController()
    {
        if (!_coreController.IsAlive())
        {
            _coreController = CoreController.Find(World);
        }

        return _coreController;
    }

    private void DestroyHub()
    {
        if (_coreController.IsAlive())
        {
            World.DestroyImmediate(_coreController!.GameObject);
        }
    }
}
