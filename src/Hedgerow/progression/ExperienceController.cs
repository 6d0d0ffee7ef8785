using Hedgerow.Core;
using Hedgerow.Core.Configs;
using Hedgerow.Engine;
using Hedgerow.Engine.Platform;

namespace Hedgerow.Progression;

/// <summary>
/// The run's experience and level: kills bring points, and when the points reach the
/// current level's need (an exponential curve in the tuning data) the level rises and
/// the surplus carries over. Spawning, bosses, dynamic difficulty and enemy health read
/// the level. Its first activation runs ahead of the enemy side's, so that the first
/// spawn already sees a developer starting level.
/// </summary>
[ExecutionOrder(-100)]
public sealed class ExperienceController : Behaviour
{
    private CoreController? _coreController;
    private int _experiencePoints;
    private int _currentLevel = 1;
    private PlayerConfig? _playerConfig;

    internal int ExperiencePoints => _experiencePoints;

    /// <summary>Credits a kill's points; after the farm's fall points no longer count.</summary>
    public void AddExperience(int xp)
    {
        if (_coreController?.farmHealthController is { isDead: true })
        {
            return;
        }

        _experiencePoints += xp;
        var need = GetXPForNextLevel(_currentLevel);
        while (_experiencePoints >= need)
        {
            _experiencePoints -= need;
            _currentLevel++;
            need = GetXPForNextLevel(_currentLevel);
            LevelUp();
        }

        var bar = _coreController?.GetPlayerExperienceSlider();
        if (bar is not null && !bar.IsGone)
        {
            bar.Value = (float)_experiencePoints / need;
        }
    }

    public int GetCurrentLevel() => _currentLevel;

    /// <summary>One level gained: the game pauses and the card screen deals; with the switch <c>disableLevelUp</c> nothing more.</summary>
    public void LevelUp()
    {
        if (_coreController?.devConfig is { disableLevelUp: true })
        {
            return;
        }

        // A scene without a card screen has nothing that would end the pause.
        var cards = _coreController?.GetCardSelectorUIHandler();
        if (cards is null || cards.IsGone)
        {
            Log.Warning("Level up without a card screen: the game goes on without a deal.");
            return;
        }

        Time.TimeScale = 0f;
        cards.Show();
    }

    protected override void Awake() => _coreController = CoreController.Find(World);

    protected override void Start()
    {
        _playerConfig = ConfigManager.Instance?.playerConfig;
        if (_coreController?.devConfig is { setStartingLevel: true } dev)
        {
            _currentLevel = dev.startingLevel;
        }
    }

    /// <summary>
    /// Points from a level to the next: base × factor^(level − 1) in single precision,
    /// rounded down; at least 1, so that a zero curve in the tuning data cannot make a
    /// gain loop for ever.
    /// </summary>
    private int GetXPForNextLevel(int level)
    {
        var config = _playerConfig ?? ConfigManager.Instance?.playerConfig;
        var need = config is null ? 0f : MathF.Pow(config.increaseXpNeededEachLevelFactor, level - 1) * config.baseXpNeededForLevelUp;
        return Math.Max(1, (int)MathF.Floor(need));
    }
}
