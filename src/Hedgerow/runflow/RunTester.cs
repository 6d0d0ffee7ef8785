using System.Collections;
using Hedgerow.Battlefield;
using Hedgerow.Core;
using Hedgerow.Core.Configs;
using Hedgerow.Engine;
using Hedgerow.Engine.Platform;
using Hedgerow.Menu;
using Hedgerow.Persistence;

namespace Hedgerow.RunFlow;

/// <summary>
/// The playtest driver and the between-runs purchase rule. With <see cref="enablePlaytest"/>
/// set (from the "playtest" run option, so it holds across the reloads that start each run)
/// all sound is muted and the hero follows the busiest lane once a second; the card deal,
/// the card log and the death screen read the same switch. Whatever the switch, the death
/// screen's new game spends saved daisies through <see cref="CheckAndUnlockUpgrades"/>:
/// at most one level of each permanent upgrade, then of each skill animal.
/// </summary>
public sealed class RunTester : Behaviour
{
    private const float LaneLookInterval = 1f;
    private const int NoPurchase = -1;

    /// <summary>Scene data: the playtest switch.</summary>
    public bool enablePlaytest;

    private CoreController? _coreController;
    private PlayerMovementController? _movement;
    private PlayerConfig? _playerConfig;

    private readonly WaitForSeconds laneLookWait = new(LaneLookInterval);

    /// <summary>Buys at most one level of each permanent upgrade, then of each skill animal, with the saved daisies.</summary>
    public void CheckAndUnlockUpgrades()
    {
        var gold = SaveHandler.GetGold();
        for (var type = UpgradeType.Health; type <= UpgradeType.MaxSkillsUsablePerRun; type++)
        {
            var level = GetLevelForUpgradeType(type);
            var cost = GetCostForLevel(level + 1);
            if (cost == NoPurchase || gold < cost)
            {
                continue;
            }

            gold -= cost;
            SaveHandler.SaveGold(gold);
            IncreaseLevelForUpgradeType(type, level + 1);
        }

        TryToUpgradeSkillAnimalUpgrades();
    }

    protected override void Awake()
    {
        _coreController = CoreController.Find(World);
        _movement = _coreController?.playerMovementController;
    }

    protected override void Start()
    {
        _playerConfig = ConfigManager.Instance?.playerConfig;
        if (enablePlaytest)
        {
            Services.Audio.SetMuteAll(true);
            StartCoroutine(PlaytestRoutine());
        }
    }

    private IEnumerator PlaytestRoutine()
    {
        while (enablePlaytest)
        {
            var target = _coreController?.GetLaneController()?.GetLaneWithMostEnemies();
            if (target is not null && _movement is not null && target != _movement.GetCurrentLane())
            {
                _movement.MoveToLane(target);
            }

            yield return laneLookWait;
        }
    }

    private static int GetLevelForUpgradeType(UpgradeType type) => type switch
    {
        UpgradeType.Health => SaveHandler.GetPlayerLevelHealth(),
        UpgradeType.Damage => SaveHandler.GetPlayerLevelDamage(),
        UpgradeType.AttackSpeed => SaveHandler.GetPlayerLevelAttackSpeed(),
        UpgradeType.LaneGoalsShooting => SaveHandler.GetPlayerLevelLaneGoalsShooting(),
        UpgradeType.DaisyIncrease => SaveHandler.GetPlayerLevelDaisyIncrease(),
        UpgradeType.MaxSkillsUsablePerRun => SaveHandler.GetPlayerLevelMaxSkillsUnlockablePerRun(),
        _ => 0,
    };

    private int GetCostForLevel(int level)
    {
        var config = Config();
        return level switch
        {
            1 => config.costLevelOne,
            2 => config.costLevelTwo,
            3 => config.costLevelThree,
            4 => config.costLevelFour,
            5 => config.costLevelFive,
            _ => NoPurchase,
        };
    }

    private void IncreaseLevelForUpgradeType(UpgradeType type, int newLevel)
    {
        switch (type)
        {
            case UpgradeType.Health:
                SaveHandler.SaveHealthLevel(newLevel);
                break;
            case UpgradeType.Damage:
                SaveHandler.SaveDamageLevel(newLevel);
                break;
            case UpgradeType.AttackSpeed:
                SaveHandler.SaveAttackSpeedLevel(newLevel);
                break;
            case UpgradeType.LaneGoalsShooting:
                SaveHandler.SaveLaneGoalsShootingLevel(newLevel);
                break;
            case UpgradeType.DaisyIncrease:
                SaveHandler.SaveDaisyIncreaseLevel(newLevel);
                break;
            case UpgradeType.MaxSkillsUsablePerRun:
                SaveHandler.SaveMaxSkillsUnlockablePerRunLevel(newLevel);
                break;
        }

        Log.Info("Upgradeded between runs: " + type);
    }

    private void TryToUpgradeSkillAnimalUpgrades()
    {
        UpgradeBomb();
        UpgradeLaneStomp();
        UpgradeColumnDamage();
        UpgradeFrequencyBoost();
        UpgradeLightningStrike();
        UpgradeStatusDealer();
    }

    private void UpgradeBomb()
    {
        var level = SaveHandler.GetPlayerLevelSkillBomb();
        if (UpgradeSkill(level))
        {
            SaveHandler.SaveSkillBombLevel(level + 1);
        }
    }

    private void UpgradeLaneStomp()
    {
        var level = SaveHandler.GetPlayerLevelSkillLaneStomp();
        if (UpgradeSkill(level))
        {
            SaveHandler.SaveSkillLaneStompLevel(level + 1);
        }
    }

    private void UpgradeColumnDamage()
    {
        var level = SaveHandler.GetPlayerLevelSkillColumnDamage();
        if (UpgradeSkill(level))
        {
            SaveHandler.SaveSkillColumnDamageLevel(level + 1);
        }
    }

    private void UpgradeFrequencyBoost()
    {
        var level = SaveHandler.GetPlayerLevelSkillFrequencyBoost();
        if (UpgradeSkill(level))
        {
            SaveHandler.SaveSkillFrequencyBoosLevel(level + 1);
        }
    }

    private void UpgradeLightningStrike()
    {
        var level = SaveHandler.GetPlayerLevelSkillLightningStrike();
        if (UpgradeSkill(level))
        {
            SaveHandler.SaveSkillLightningStrikeLevel(level + 1);
        }
    }

    private void UpgradeStatusDealer()
    {
        var level = SaveHandler.GetPlayerLevelSkillStatusDealer();
        if (UpgradeSkill(level))
        {
            SaveHandler.SaveSkillStatusDealerLevel(level + 1);
        }
    }

    /// <summary>
    /// Pays for one skill-animal level above <paramref name="currentLevel"/>. A level with no
    /// price (negative, or already at the top) buys nothing, like the permanent upgrades.
    /// </summary>
    internal bool UpgradeSkill(int currentLevel)
    {
        if (currentLevel > SaveHandler.MaxUpgradeLevel - 1)
        {
            return false;
        }

        var cost = GetSkillAnimalCostForLevel(currentLevel + 1);
        var gold = SaveHandler.GetGold();
        if (cost == NoPurchase || gold < cost)
        {
            return false;
        }

        SaveHandler.SaveGold(gold - cost);
        return true;
    }

    private int GetSkillAnimalCostForLevel(int level)
    {
        var config = Config();
        return level switch
        {
            1 => config.costSkillAnimalLevelOne,
            2 => config.costSkillAnimalLevelTwo,
            3 => config.costSkillAnimalLevelThree,
            4 => config.costSkillAnimalLevelFour,
            5 => config.costSkillAnimalLevelFive,
            _ => NoPurchase,
        };
    }

    /// <summary>The costs: taken on first activation; a driver never activated reads the registered holder's.</summary>
    private PlayerConfig Config() => _playerConfig ??= ConfigManager.Instance?.playerConfig ?? new PlayerConfig();
}
