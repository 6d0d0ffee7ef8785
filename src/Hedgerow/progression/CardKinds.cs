/*
 * Holds the table that decides what each card of the deal screen shows and what picking it does.
 * Card looks a kind up through CardKinds.Of, shows its rarity and resolved texts, and invokes its
 * Effect with the run's CoreController when the card is picked; CardImageProvider walks
 * CardKinds.All to map kinds to pictures. Effects keep no state here: they write levels and flags
 * to the hub's CardSaveHandler or call its lane, gold, farm, shooting and animal controllers, and
 * skip the step when that part is null. Texts are stored as CardText recipes and put together at
 * each Resolve, so they follow the hero and language of that moment.
 */
using Hedgerow.Core;
using Hedgerow.Core.Configs;
using Hedgerow.Engine.Platform;
using Hedgerow.I18n;
using Hedgerow.Persistence;
using Hedgerow.Skills;

namespace Hedgerow.Progression;

/// <summary>What a card's picture shows: a skill's animal, the selected hero, a lane goal, the farm or daisies.</summary>
public enum CardPicture
{
    /// <summary>
    /// CardImageProvider leaves kinds with this value out of its map, so after it hides its
    /// pictures none comes back.
    /// </summary>
    None,
    Bomb,
    Lightning,
    LaneStomp,
    ColumnDamage,
    FrequencyBoost,
    StatusDealer,
    /// <summary>
    /// Stands for one of five pictures. CardImageProvider chooses it when it builds its map at the
    /// first card shown, while the name from HeroName is read again at each Resolve.
    /// </summary>
    Hero,
    LaneGoal,
    Farm,
    /// <summary>
    /// A member added to this enum also needs an arm in CardImageProvider's switch; without one it
    /// falls to the default arm, maps to null and shows no picture.
    /// </summary>
    Daisy,
}

/// <summary>
/// A line of a card: a fixed prefix, then the localised text of a key (when there is one),
/// then a fixed suffix; or the selected hero's name.
/// </summary>
public readonly record struct CardText(string Prefix, string? Key = null, string Suffix = "")
{
    /// <summary>The name of the hero chosen in the menu, as stored ("Kitty").</summary>
    public static CardText HeroName => new(string.Empty) { OfHero = true };

    /// <summary>
    /// The private init keeps HeroName the only source of a hero line. The flag takes part in the
    /// record's equality, so a hero line never equals a fixed text with the same prefix.
    /// </summary>
    public bool OfHero { get; private init; }

    /// <summary>
    /// Resolve adds no spaces between the parts, so a suffix brings its own, as in " 25%".
    /// </summary>
    public static CardText OfKey(string key, string suffix = "") => new(string.Empty, key, suffix);

    /// <summary>
    /// Tries the hero's name, then a fixed text, then a localised one, and caches nothing.
    /// MoreDamage, for example, gives "+ " followed by the current text of upgrade_damage.
    /// </summary>
    public string Resolve()
    {
        if (OfHero)
        {
            return SaveHandler.GetSelectedCharacterClass();
        }

        // Without a key the prefix is the whole line and a suffix would be dropped. The
        // placeholders, "Farm" and the animals' names take this path, so they read the same in
        // every language.
        if (Key is null)
        {
            return Prefix;
        }

        // With no manager, or a null result from it, the key itself stands in: the HealOne
        // description would then read "card_heal_one_for 25%".
        var text = LocalizationManager.Instance?.GetLocalizedValue(Key) ?? Key;
        return Prefix + text + Suffix;
    }
}

/// <summary>One card kind: its rarity, picture, name, description and what picking it does to the run.</summary>
public sealed record CardKind(CardType Type, CardRarity Rarity, CardPicture Picture, CardText Name, CardText Description, Action<CoreController>? Effect);

/// <summary>
/// The card kinds, one row each in number order; <see cref="Card"/> shows and applies them.
/// Kinds 0, 2 and 5 are placeholders: "TODO", "Nothing", no picture and no effect.
/// </summary>
public static class CardKinds
{
    /// <summary>
    /// Static fields are initialised from top to bottom, so these shared texts must stay above
    /// Rows; a text declared below it would be copied into the rows as a default CardText with a
    /// null Prefix.
    /// </summary>
    private static readonly CardText Placeholder = new("TODO");
    private static readonly CardText Nothing = new("Nothing");
    private static readonly CardText Farm = new("Farm");
    private static readonly CardText Daisy = CardText.OfKey("card_daisy");
    private static readonly CardText MoreDamage = new("+ ", "upgrade_damage");
    private static readonly CardText LessCooldown = new("- ", "card_cooldown");
    private static readonly CardText NewSkill = CardText.OfKey("card_unlock_new_skill");
    private static readonly CardText StunEnemies = CardText.OfKey("card_stun_enemies");

    // The skill animals' names.
    private static readonly CardText Chicky = new(SkillKinds.Of(SkillType.Bomb).Animal);
    private static readonly CardText Zappy = new(SkillKinds.Of(SkillType.LightningStrike).Animal);
    private static readonly CardText Stompy = new(SkillKinds.Of(SkillType.LaneStomp).Animal);
    private static readonly CardText Toffy = new(SkillKinds.Of(SkillType.ColumnDamage).Animal);
    private static readonly CardText Floppy = new(SkillKinds.Of(SkillType.FrequencyBoost).Animal);
    private static readonly CardText Ducky = new(SkillKinds.Of(SkillType.StatusDealer).Animal);

    /// <summary>
    /// A row's position must equal the number of its CardType, because Of indexes by that number
    /// and does not compare Type: inserting or moving a row shifts the kinds after it. Amounts in
    /// descriptions are written apart from those in the effects, so "+5 " and AddGold(5), or " 20%"
    /// and Heal(20f), have to be changed together. Effects receive the hub as an argument and run
    /// only at the pick, so building the table touches no run.
    /// </summary>
    private static readonly CardKind[] Rows =
    [
        new(CardType.None, CardRarity.Common, CardPicture.None, Placeholder, Nothing, null),
        new(CardType.IncreaseBulletDamage, CardRarity.Common, CardPicture.Hero, CardText.HeroName, MoreDamage, h => Change(h, c => c.currentRunBulletDamageLevel++)),
        new(CardType.IncreaseBulletSpeed_UNUSED, CardRarity.Common, CardPicture.None, Placeholder, Nothing, null),
        new(CardType.IncreaseBulletFrequency, CardRarity.Common, CardPicture.Hero, CardText.HeroName, new("+ ", "card_frequency"), IncreaseFrequency),
        new(CardType.BombUnlock, CardRarity.Common, CardPicture.Bomb, Chicky, NewSkill, h => Unlock(h, SkillType.Bomb, c => c.isBombUnlocked = true)),
        new(CardType.BombIncreaseRange_UNUSED, CardRarity.Common, CardPicture.None, Placeholder, Nothing, null),
        new(CardType.BombDecreaseCooldown, CardRarity.Common, CardPicture.Bomb, Chicky, LessCooldown, h => Change(h, c => c.currentRunBombCooldownReductionLevel++)),
        new(CardType.BombIncreaseDamage, CardRarity.Common, CardPicture.Bomb, Chicky, MoreDamage, h => Change(h, c => c.currentRunBomDamageLevel++)),
        new(CardType.LightningStrikeUnlock, CardRarity.Common, CardPicture.Lightning, Zappy, NewSkill, h => Unlock(h, SkillType.LightningStrike, c => c.isLightningStrikeUnlocked = true)),
        new(CardType.LaneStompUnlock, CardRarity.Common, CardPicture.LaneStomp, Stompy, NewSkill, h => Unlock(h, SkillType.LaneStomp, c => c.isLaneStompUnlocked = true)),
        new(CardType.ColumnDamageUnlock, CardRarity.Common, CardPicture.ColumnDamage, Toffy, NewSkill, h => Unlock(h, SkillType.ColumnDamage, c => c.isColumnDamageUnlocked = true)),
        new(CardType.FrequencyBoostUnlock, CardRarity.Common, CardPicture.FrequencyBoost, Floppy, NewSkill, h => Unlock(h, SkillType.FrequencyBoost, c => c.isFrequencyBoostUnlocked = true)),
        new(CardType.StatusDealerUnlock, CardRarity.Common, CardPicture.StatusDealer, Ducky, NewSkill, h => Unlock(h, SkillType.StatusDealer, c => c.isStatusDealerUnlocked = true)),
        new(CardType.ColumnDamageIncreaseDamage, CardRarity.Common, CardPicture.ColumnDamage, Toffy, MoreDamage, h => Change(h, c => c.currentRunColumDamageLevel++)),
        new(CardType.ColumnDamageDecreaseCooldown, CardRarity.Common, CardPicture.ColumnDamage, Toffy, LessCooldown, h => Change(h, c => c.currentRunColumnDamageCooldownReductionLevel++)),
        new(CardType.LightningStrikeIncreaseDamage, CardRarity.Common, CardPicture.Lightning, Zappy, MoreDamage, h => Change(h, c => c.currentRunLightningStrikeDamageLevel++)),
        new(CardType.LightningStrikeDecreaseCooldown, CardRarity.Common, CardPicture.Lightning, Zappy, LessCooldown, h => Change(h, c => c.currentRunLightningStrikeCooldownReductionLevel++)),
        new(CardType.LaneStompIncreaseDamage, CardRarity.Common, CardPicture.LaneStomp, Stompy, MoreDamage, h => Change(h, c => c.currentRunLaneStompDamageLevel++)),
        new(CardType.LaneStompDecreaseCooldown, CardRarity.Common, CardPicture.LaneStomp, Stompy, LessCooldown, h => Change(h, c => c.currentRunLaneStompCooldownReductionLevel++)),
        new(CardType.FrequencyBoostDecreaseCooldown, CardRarity.Common, CardPicture.FrequencyBoost, Floppy, LessCooldown, h => Change(h, c => c.currentRunFrequencyBoostCooldownReductionLevel++)),
        new(CardType.StatusDealerDecreaseCooldown, CardRarity.Common, CardPicture.StatusDealer, Ducky, LessCooldown, h => Change(h, c => c.currentRunStatusDealerCooldownReductionLevel++)),
        new(CardType.LaneStompStunEnemies, CardRarity.Epic, CardPicture.LaneStomp, Stompy, StunEnemies, h => Change(h, c => c.currentRunLaneStompStunUnlocked = true)),
        new(CardType.ColumnDamageStunEnemies, CardRarity.Epic, CardPicture.ColumnDamage, Toffy, StunEnemies, h => Change(h, c => c.currentRunColumnDamageStunUnlocked = true)),
        new(CardType.StatusDealerIncreaseEnemiesToDoStatusTo, CardRarity.Epic, CardPicture.StatusDealer, Ducky, new("+1 ", "card_enemy"), h => Change(h, c => c.currentRunStatusDealerEnemiesToDoStatusTo++)),
        new(CardType.HealOne, CardRarity.Rare, CardPicture.LaneGoal, Farm, CardText.OfKey("card_heal_one_for", " 25%"), h => HealOneLane(h, LaneGoalHealPercentage())),
        new(CardType.HealAll, CardRarity.Epic, CardPicture.LaneGoal, Farm, CardText.OfKey("card_heal_all_for", " 25%"), h => h.GetLaneController()?.HealAllLanes(LaneGoalHealPercentage())),
        new(CardType.HealOneFull, CardRarity.Epic, CardPicture.LaneGoal, Farm, CardText.OfKey("card_heal_one_for", " 100%"), h => HealOneLane(h, 100f)),
        new(CardType.HealAllFull, CardRarity.Legendary, CardPicture.LaneGoal, Farm, CardText.OfKey("card_heal_all_for", " 100%"), h => h.GetLaneController()?.HealAllLanes(100f)),
        new(CardType.IncreaseEnemiesHitByBullet, CardRarity.Epic, CardPicture.Hero, CardText.HeroName, new("+1 ", "card_enemy_hit"), h => Change(h, c => c.enemiesHitByBullet++)),
        new(CardType.StunAllEnemies, CardRarity.Legendary, CardPicture.Hero, CardText.HeroName, CardText.OfKey("card_stun_all_enemies"), h => h.GetLaneController()?.DoStatusToAllEnemies(EnemyStatus.Stunned)),
        new(CardType.FreezeAllEnemies, CardRarity.Legendary, CardPicture.Hero, CardText.HeroName, CardText.OfKey("card_freeze_all_enemies"), h => h.GetLaneController()?.DoStatusToAllEnemies(EnemyStatus.Frozen)),
        new(CardType.SlowDownAllEnemies, CardRarity.Legendary, CardPicture.Hero, CardText.HeroName, CardText.OfKey("card_slow_down_all_enemies"), h => h.GetLaneController()?.DoStatusToAllEnemies(EnemyStatus.Slow)),
        new(CardType.GetDaisyOne, CardRarity.Common, CardPicture.Daisy, Daisy, new("+5 ", "card_daisies"), h => h.goldController?.AddGold(5)),
        new(CardType.GetDaisyTwo, CardRarity.Rare, CardPicture.Daisy, Daisy, new("+10 ", "card_daisies"), h => h.goldController?.AddGold(10)),
        new(CardType.GetDaisyThree, CardRarity.Epic, CardPicture.Daisy, Daisy, new("+15 ", "card_daisies"), h => h.goldController?.AddGold(15)),
        new(CardType.GetDaisyFive, CardRarity.Legendary, CardPicture.Daisy, Daisy, new("+20 ", "card_daisies"), h => h.goldController?.AddGold(20)),
        new(CardType.HealFarmLow, CardRarity.Rare, CardPicture.Farm, Farm, CardText.OfKey("card_heal_for", " 20%"), h => h.farmHealthController?.Heal(20f)),
        new(CardType.HealFarmMedium, CardRarity.Epic, CardPicture.Farm, Farm, CardText.OfKey("card_heal_for", " 40%"), h => h.farmHealthController?.Heal(40f)),
        new(CardType.HealFarmHigh, CardRarity.Legendary, CardPicture.Farm, Farm, CardText.OfKey("card_heal_for", " 60%"), h => h.farmHealthController?.Heal(60f)),
    ];

    /// <summary>Every row, in number order.</summary>
    public static IReadOnlyList<CardKind> All => Rows;

    /// <summary>The row of a kind; the placeholder row for a number without a kind.</summary>
    public static CardKind Of(CardType type)
    {
        // The 39 rows cover 0 to 38. Type 4 gives the BombUnlock row, while -1 or 39 gives row 0,
        // whose null Effect makes a pick change nothing.
        var index = (int)type;
        return index >= 0 && index < Rows.Length ? Rows[index] : Rows[0];
    }

    /// <summary>
    /// Common path for effects that raise a level or set a flag in the run's card state. When the
    /// handler is null or gone the change is dropped silently and the caller carries on.
    /// </summary>
    private static void Change(CoreController hub, Action<CardSaveHandler> change)
    {
        if (hub.cardSaveHandler is { IsGone: false } cards)
        {
            change(cards);
        }
    }

    private static void IncreaseFrequency(CoreController hub)
    {
        // The level goes up before the shooting controller is called, so the controller already
        // finds the new value. The call is made even when Change had no handler to write to.
        Change(hub, c => c.currentRunBulletFrequencyLevel++);
        hub.playerShootingController?.IncreaseFrequency();
    }

    /// <summary>The skill counts as taken, and its animal walks onto the field.</summary>
    private static void Unlock(CoreController hub, SkillType skill, Action<CardSaveHandler> flag)
    {
        // The flag is set before the animal is looked up, so the skill counts as taken even if no
        // animal can be brought out.
        Change(hub, flag);
        var animal = hub.skillAnimalsController?.GetSkillAnimalForSkillType(skill);
        // Null covers both a hub without an animals controller and a controller with no animal for
        // this skill; the warning is the same for both.
        if (animal is null)
        {
            hub.Log.Warning("No skill animal carries " + skill + ": the card brings none onto the field.");
            return;
        }

        // The animal is looked up, not created: it already exists in the scene, and activating it
        // is what brings it out.
        animal.GameObject.SetActive(true);
    }

    /// <summary>
    /// Percentages run to 100, not 1: HealOneFull passes 100f and HealOne the configured value.
    /// </summary>
    private static void HealOneLane(CoreController hub, float percentage)
    {
        var lanes = hub.GetLaneController();
        // The lane controller chooses the lane, and its answer goes to HealLane unchecked, also
        // when no lane is damaged. Without a controller neither call is made.
        lanes?.HealLane(lanes.GetOneLaneWithDamage(), percentage);
    }

    /// <summary>
    /// Called inside the HealOne and HealAll effects, so the value is read at the pick and not when
    /// the table is built. Without a ConfigManager the default of a fresh GameplayConfig applies.
    /// The " 25%" in those rows is fixed text and does not follow this value.
    /// </summary>
    private static float LaneGoalHealPercentage() => ConfigManager.Instance?.gameplayConfig.laneGoalHealPercentage ?? new GameplayConfig().laneGoalHealPercentage;
}
