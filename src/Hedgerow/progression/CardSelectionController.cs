using Hedgerow.Core;
using Hedgerow.Core.Configs;
using Hedgerow.Engine;
using Hedgerow.Persistence;
using Hedgerow.Skills;

namespace Hedgerow.Progression;

/// <summary>
/// The card rules: at every deal, which kinds may be dealt, built anew from the run's state.
/// Projectile upgrades until their limits; a skill's unlock from its minimum level while the
/// run may take another skill; its upgrades once unlocked and its cooldown cards until the
/// floor; heals where something is damaged; daisies always. Rarer kinds enter only on a
/// chance roll of their own, drawn in the order of the build and only when the conditions
/// before it hold.
/// </summary>
public sealed class CardSelectionController : Behaviour
{
    private const float RollMaximum = 100f;

    private CoreController? _coreController;

    /// <summary>A new list of the kinds that may be dealt now, in the rules' order; each at most once.</summary>
    public List<CardType> GetValidCardTypes()
    {
        var cards = Cards;
        var result = new List<CardType> { CardType.IncreaseBulletDamage };
        AddIf(result, CardType.StunAllEnemies, DoAddLegendaryCard());
        AddIf(result, CardType.FreezeAllEnemies, DoAddLegendaryCard());
        AddIf(result, CardType.SlowDownAllEnemies, DoAddLegendaryCard());
        AddIf(result, CardType.IncreaseEnemiesHitByBullet, DoEpicCard() && !EnemiesHitByBulletMaxReached());
        AddIf(result, CardType.IncreaseBulletFrequency, !HasMinimalBulletFrequency());

        AddUnlock(result, CardType.BombUnlock, cards.isBombUnlocked, SkillType.Bomb);
        AddUnlock(result, CardType.LightningStrikeUnlock, cards.isLightningStrikeUnlocked, SkillType.LightningStrike);
        AddUnlock(result, CardType.LaneStompUnlock, cards.isLaneStompUnlocked, SkillType.LaneStomp);
        AddUnlock(result, CardType.ColumnDamageUnlock, cards.isColumnDamageUnlocked, SkillType.ColumnDamage);
        AddUnlock(result, CardType.FrequencyBoostUnlock, cards.isFrequencyBoostUnlocked, SkillType.FrequencyBoost);
        AddUnlock(result, CardType.StatusDealerUnlock, cards.isStatusDealerUnlocked, SkillType.StatusDealer);

        if (cards.isBombUnlocked)
        {
            result.Add(CardType.BombIncreaseDamage);
            AddIf(result, CardType.BombDecreaseCooldown, !HasMinimalCooldown(SkillType.Bomb));
        }

        if (cards.isLightningStrikeUnlocked)
        {
            result.Add(CardType.LightningStrikeIncreaseDamage);
            AddIf(result, CardType.LightningStrikeDecreaseCooldown, !HasMinimalCooldown(SkillType.LightningStrike));
        }

        if (cards.isLaneStompUnlocked)
        {
            result.Add(CardType.LaneStompIncreaseDamage);
            AddIf(result, CardType.LaneStompDecreaseCooldown, !HasMinimalCooldown(SkillType.LaneStomp));
            AddIf(result, CardType.LaneStompStunEnemies, !cards.currentRunLaneStompStunUnlocked && DoEpicCard());
        }

        if (cards.isColumnDamageUnlocked)
        {
            result.Add(CardType.ColumnDamageIncreaseDamage);
            AddIf(result, CardType.ColumnDamageDecreaseCooldown, !HasMinimalCooldown(SkillType.ColumnDamage));
            AddIf(result, CardType.ColumnDamageStunEnemies, !cards.currentRunColumnDamageStunUnlocked && DoEpicCard());
        }

        AddIf(result, CardType.FrequencyBoostDecreaseCooldown, cards.isFrequencyBoostUnlocked && !HasMinimalCooldown(SkillType.FrequencyBoost));

        if (cards.isStatusDealerUnlocked)
        {
            AddIf(result, CardType.StatusDealerDecreaseCooldown, !HasMinimalCooldown(SkillType.StatusDealer));
            AddIf(result, CardType.StatusDealerIncreaseEnemiesToDoStatusTo, !StatusDealerHasMaxEnemiesToDoStatusTo() && DoEpicCard());
        }

        if (_coreController?.GetLaneController()?.HasLaneWithDamage() == true)
        {
            AddIf(result, CardType.HealOne, DoAddRareCard());
            AddIf(result, CardType.HealAll, DoEpicCard());
            AddIf(result, CardType.HealOneFull, DoEpicCard());
            AddIf(result, CardType.HealAllFull, DoAddLegendaryCard());
        }

        if (_coreController?.farmHealthController?.HasDamage() == true)
        {
            AddIf(result, CardType.HealFarmLow, DoAddRareCard());
            AddIf(result, CardType.HealFarmMedium, DoEpicCard());
            AddIf(result, CardType.HealFarmHigh, DoAddLegendaryCard());
        }

        result.Add(CardType.GetDaisyOne);
        AddIf(result, CardType.GetDaisyTwo, DoAddRareCard());
        AddIf(result, CardType.GetDaisyThree, DoEpicCard());
        AddIf(result, CardType.GetDaisyFive, DoAddLegendaryCard());
        return result;
    }

    /// <summary>
    /// Whether the run has taken as many skills as it may: one without the permanent upgrade,
    /// and one more per level of it.
    /// </summary>
    public bool HasMaxSkillsUnlocked()
    {
        var cards = Cards;
        var unlocked = Count(cards.isBombUnlocked) + Count(cards.isLightningStrikeUnlocked) + Count(cards.isLaneStompUnlocked)
            + Count(cards.isColumnDamageUnlocked) + Count(cards.isFrequencyBoostUnlocked) + Count(cards.isStatusDealerUnlocked);
        return unlocked >= SaveHandler.GetPlayerLevelMaxSkillsUnlockablePerRun() + 1;
    }

    /// <summary>Whether the skill's cooldown, as its HUD slot computes it, is at or below its floor (true without a slot or record).</summary>
    public bool HasMinimalCooldown(SkillType skillType)
    {
        var slot = _coreController?.skillUIHandler?.GetSkillForSkillType(skillType);
        var record = ConfigManager.Instance?.GetSkillConfig(skillType);
        if (slot is null || record is null)
        {
            return true;
        }

        return slot.CalculateCooldown() <= record.minimalCooldownDuration;
    }

    protected override void Awake() => _coreController = CoreController.Find(World);

    private CardSaveHandler Cards => _coreController?.cardSaveHandler ?? EmptyRun;

    private static readonly CardSaveHandler EmptyRun = new();

    private GameplayConfig Gameplay => ConfigManager.Instance?.gameplayConfig ?? DefaultGameplay;

    private static readonly GameplayConfig DefaultGameplay = new();

    private PlayerConfig Player => ConfigManager.Instance?.playerConfig ?? DefaultPlayer;

    private static readonly PlayerConfig DefaultPlayer = new();

    private bool DoAddRareCard() => Roll() <= Gameplay.chanceToAddRareCardToDeck;

    private bool DoEpicCard() => Roll() <= Gameplay.chanceToAddEpicCardToDeck;

    private bool DoAddLegendaryCard() => Roll() <= Gameplay.chanceToAddLegendaryCardToDeck;

    private float Roll() => Services.Random.Range(0f, RollMaximum);

    private bool EnemiesHitByBulletMaxReached() => Cards.enemiesHitByBullet >= Player.maxEnemiesHitByBullet;

    private bool HasMinimalBulletFrequency()
    {
        var shooting = _coreController?.playerShootingController;
        return shooting is not null && shooting.GetShotInterval() <= Player.minimalBulletFrequency;
    }

    private int GetMinLevelOfSkill(SkillType skillType)
    {
        if (_coreController?.devConfig is { makeAllSkillsAvailable: true })
        {
            return 1;
        }

        return ConfigManager.Instance?.GetSkillConfig(skillType)?.minLevel ?? int.MaxValue;
    }

    private bool HasPlayerMinSkillLevel(SkillType skillType) =>
        (_coreController?.playerExperienceController?.GetCurrentLevel() ?? 1) >= GetMinLevelOfSkill(skillType);

    private bool StatusDealerHasMaxEnemiesToDoStatusTo() =>
        Cards.currentRunStatusDealerEnemiesToDoStatusTo >= Gameplay.maxEnemiesStatusDealerCanDealStatusTo;

    private void AddUnlock(List<CardType> result, CardType card, bool isUnlocked, SkillType skill) =>
        AddIf(result, card, !isUnlocked && HasPlayerMinSkillLevel(skill) && !HasMaxSkillsUnlocked());

    private static void AddIf(List<CardType> result, CardType card, bool condition)
    {
        if (condition)
        {
            result.Add(card);
        }
    }

    private static int Count(bool flag) => flag ? 1 : 0;
}
