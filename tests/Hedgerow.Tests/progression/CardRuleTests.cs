/*
 * Checks which card kinds are valid for a given state of the run, in which order they are listed
 * and how many random rolls the listing draws. The main theory joins two tables by name: RunStates
 * gives the rolls and the expected result, Setups puts the field into that state. Field loads the
 * scene, applies the setup and clears the draws, the test queues its rolls, and Build asks the
 * controller for the list. Two smaller theories cover an unlock's minimum level and the limit at
 * which a rarity roll succeeds.
 */
using Hedgerow.Core.Configs;
using Hedgerow.Persistence;
using Hedgerow.Progression;
using Hedgerow.Tests.Battlefield;
using Hedgerow.Tests.Enemies;
using Hedgerow.Tests.Skills;
using static Hedgerow.Progression.CardType;

namespace Hedgerow.Tests.Progression;

public sealed class CardRuleTests
{
    /// <summary>Rolls 0 (every chance succeeds) this many times.</summary>
    private static float[] Succeed(int rolls) => Enumerable.Repeat(0f, rolls).ToArray();

    /// <summary>
    /// The run's field with every skill open from level 1 (the records' own default); the
    /// draws after loading are scripted, so each roll can be made to succeed or fail.
    /// </summary>
    private static FieldScene Field(DrawScript draws, Action<FieldScene>? setup = null)
    {
        var scene = FieldScene.Load(heroShoots: false, random: draws, beforeStart: s =>
        {
            // A new config puts the player's figures at their class defaults, so the expected
            // lists do not hang on whatever the loaded scene carries.
            s.Config.playerConfig = new PlayerConfig();
            foreach (var skill in TuningData.SkillKinds)
            {
                s.SkillRecord(skill).minLevel = 1;
            }
        });
        // Runs on the loaded scene, after its start, so a setup may change live objects and start
        // coroutines. The clear comes last so that draws made by the loading or the setup are not
        // counted.
        setup?.Invoke(scene);
        draws.Clear();
        return scene;
    }

    /// <summary>
    /// Asks for the valid kinds without dealing any, so the journal gets rolls but no picks.
    /// </summary>
    private static List<CardType> Build(FieldScene scene) => scene.Hub.GetCardSelectionController()!.GetValidCardTypes();

    /// <summary>
    /// Holds the shot interval at the given value for 100 seconds. No step follows before the list
    /// is built, so the tests count on the boost taking hold as soon as the coroutine starts.
    /// </summary>
    private static void Boost(FieldScene scene, float interval) =>
        scene.Dispatcher().StartCoroutine(scene.Shooting.DoBoost(100f, interval));

    /// <summary>
    /// Keyed by the same text as the rows of RunStates. A row whose name has no entry here fails
    /// with a missing key, so rename both together.
    /// </summary>
    private static readonly Dictionary<string, Action<FieldScene>> Setups = new()
    {
        ["a fresh run, every roll failing"] = _ => { },
        ["a fresh run, every roll succeeding"] = _ => { },
        ["one skill taken without the permanent upgrade: no more unlocks"] = s => s.Hub.cardSaveHandler!.isBombUnlocked = true,
        ["two skills taken with two levels of the upgrade: a third may come"] = s =>
        {
            // Without the upgrade one skill fills the run, as the case above shows. With two
            // levels of it, two taken skills still leave room for the other four unlocks.
            SaveHandler.SaveMaxSkillsUnlockablePerRunLevel(2);
            s.Hub.cardSaveHandler!.isBombUnlocked = true;
            s.Hub.cardSaveHandler.isLightningStrikeUnlocked = true;
        },
        ["the pierce count at its limit: its roll is still drawn"] = s => s.Hub.cardSaveHandler!.enemiesHitByBullet = 10,
        ["a boost holding the shot interval at the floor"] = s => Boost(s, 0.3f),
        ["a boost holding the shot interval just above the floor"] = s => Boost(s, 0.31f),
        ["the lane stomp's cooldown at its floor: its damage card stays, its stun rolls"] = s =>
        {
            var record = s.SkillRecord(SkillType.LaneStomp);
            (record.coolDown, record.cooldownDecreasePercentagePerLevel, record.minimalCooldownDuration) = (5f, 10f, 2f);
            // With six reductions of 10 percent of 5 seconds, 3 seconds come off and 2 remain,
            // which is exactly the floor. The cooldown card must then be missing, while the damage
            // card stays.
            s.Hub.cardSaveHandler!.isLaneStompUnlocked = true;
            s.Hub.cardSaveHandler.currentRunLaneStompCooldownReductionLevel = 6;
        },
        ["the lane stomp's stun taken: no roll for it again"] = s =>
        {
            s.Hub.cardSaveHandler!.isLaneStompUnlocked = true;
            s.Hub.cardSaveHandler.currentRunLaneStompStunUnlocked = true;
        },
        ["the status dealer at its enemy limit"] = s =>
        {
            s.Hub.cardSaveHandler!.isStatusDealerUnlocked = true;
            // At 10 enemies the card for more enemies drops out, and of the dealer's cards only
            // the cooldown one is left.
            s.Hub.cardSaveHandler.currentRunStatusDealerEnemiesToDoStatusTo = 10;
        },
        ["a damaged lane goal, the farm whole, every roll succeeding"] = s => s.Lane(3).laneGoal!.currentHealth = 40,
        ["a damaged farm, its rare heal alone succeeding"] = s => s.Farm.ReduceHealth(10f, BulletType.Default),
    };

    /// <summary>
    /// Each row holds the state's name, the rolls to queue, the expected kinds in order and the
    /// number of rolls drawn. Seven rolls come in every state: stun, freeze, slow and pierce, then
    /// daisies two, three and five. A damaged lane goal adds four heal rolls (11), a damaged farm
    /// three (10), and an untaken lane stomp stun one (8). The heal rolls fall between pierce and
    /// the daisies, so the farm's first heal takes the fifth. Rolls beyond the queued ones fail,
    /// which is why an empty array means that every roll fails.
    /// </summary>
    public static TheoryData<string, float[], CardType[], int> RunStates => new()
    {
        {
            "a fresh run, every roll failing", [],
            [IncreaseBulletDamage, IncreaseBulletFrequency, BombUnlock, LightningStrikeUnlock, LaneStompUnlock, ColumnDamageUnlock, FrequencyBoostUnlock, StatusDealerUnlock, GetDaisyOne], 7
        },
        {
            "a fresh run, every roll succeeding", Succeed(7),
            [IncreaseBulletDamage, StunAllEnemies, FreezeAllEnemies, SlowDownAllEnemies, IncreaseEnemiesHitByBullet, IncreaseBulletFrequency,
                BombUnlock, LightningStrikeUnlock, LaneStompUnlock, ColumnDamageUnlock, FrequencyBoostUnlock, StatusDealerUnlock,
                GetDaisyOne, GetDaisyTwo, GetDaisyThree, GetDaisyFive], 7
        },
        {
            "one skill taken without the permanent upgrade: no more unlocks", [],
            [IncreaseBulletDamage, IncreaseBulletFrequency, BombIncreaseDamage, BombDecreaseCooldown, GetDaisyOne], 7
        },
        {
            "two skills taken with two levels of the upgrade: a third may come", [],
            [IncreaseBulletDamage, IncreaseBulletFrequency, LaneStompUnlock, ColumnDamageUnlock, FrequencyBoostUnlock, StatusDealerUnlock,
                BombIncreaseDamage, BombDecreaseCooldown, LightningStrikeIncreaseDamage, LightningStrikeDecreaseCooldown, GetDaisyOne], 7
        },
        // Were the pierce roll not drawn, the daisy roll after it would take its success.
        {
            "the pierce count at its limit: its roll is still drawn", [100f, 100f, 100f, 0f],
            [IncreaseBulletDamage, IncreaseBulletFrequency, BombUnlock, LightningStrikeUnlock, LaneStompUnlock, ColumnDamageUnlock, FrequencyBoostUnlock, StatusDealerUnlock, GetDaisyOne], 7
        },
        {
            "a boost holding the shot interval at the floor", [],
            [IncreaseBulletDamage, BombUnlock, LightningStrikeUnlock, LaneStompUnlock, ColumnDamageUnlock, FrequencyBoostUnlock, StatusDealerUnlock, GetDaisyOne], 7
        },
        {
            "a boost holding the shot interval just above the floor", [],
            [IncreaseBulletDamage, IncreaseBulletFrequency, BombUnlock, LightningStrikeUnlock, LaneStompUnlock, ColumnDamageUnlock, FrequencyBoostUnlock, StatusDealerUnlock, GetDaisyOne], 7
        },
        {
            "the lane stomp's cooldown at its floor: its damage card stays, its stun rolls", [],
            [IncreaseBulletDamage, IncreaseBulletFrequency, LaneStompIncreaseDamage, GetDaisyOne], 8
        },
        {
            "the lane stomp's stun taken: no roll for it again", Succeed(7),
            [IncreaseBulletDamage, StunAllEnemies, FreezeAllEnemies, SlowDownAllEnemies, IncreaseEnemiesHitByBullet, IncreaseBulletFrequency,
                LaneStompIncreaseDamage, LaneStompDecreaseCooldown, GetDaisyOne, GetDaisyTwo, GetDaisyThree, GetDaisyFive], 7
        },
        {
            "the status dealer at its enemy limit", [],
            [IncreaseBulletDamage, IncreaseBulletFrequency, StatusDealerDecreaseCooldown, GetDaisyOne], 7
        },
        {
            "a damaged lane goal, the farm whole, every roll succeeding", Succeed(11),
            [IncreaseBulletDamage, StunAllEnemies, FreezeAllEnemies, SlowDownAllEnemies, IncreaseEnemiesHitByBullet, IncreaseBulletFrequency,
                BombUnlock, LightningStrikeUnlock, LaneStompUnlock, ColumnDamageUnlock, FrequencyBoostUnlock, StatusDealerUnlock,
                HealOne, HealAll, HealOneFull, HealAllFull, GetDaisyOne, GetDaisyTwo, GetDaisyThree, GetDaisyFive], 11
        },
        {
            "a damaged farm, its rare heal alone succeeding", [100f, 100f, 100f, 100f, 0f],
            [IncreaseBulletDamage, IncreaseBulletFrequency, BombUnlock, LightningStrikeUnlock, LaneStompUnlock, ColumnDamageUnlock, FrequencyBoostUnlock, StatusDealerUnlock,
                HealFarmLow, GetDaisyOne], 10
        },
    };

    [Theory]
    [MemberData(nameof(RunStates))]
    public void TheValidKindsFollowTheRunsStateInTheirOrderWithARollOnlyWhereTheRulesDrawOne(string state, float[] rolls, CardType[] expected, int rollCount)
    {
        var draws = new DrawScript();
        using var scene = Field(draws, Setups[state]);
        foreach (var roll in rolls)
        {
            // Queued once the field is ready, in the order in which the rules will draw them.
            draws.Rolls.Enqueue(roll);
        }

        var list = Build(scene);

        // The comparison alone would only report false, so the message names the state and the
        // kinds actually listed.
        Assert.True(expected.SequenceEqual(list), state + ": " + string.Join(", ", list));
        Assert.Equal(rollCount, draws.RollCount);
        // The journal records every draw, so equal counts prove that building the list draws rolls
        // and nothing else.
        Assert.Equal(rollCount, draws.Journal.Count);
        scene.AssertNoErrorLine();
    }

    /// <summary>
    /// With a minimum of 5, level 4 is too low and level 5 is enough. The developer switch lists
    /// the card even at level 1.
    /// </summary>
    [Theory]
    [InlineData(4, false, false)]
    [InlineData(5, false, true)]
    [InlineData(1, true, true)]
    public void AnUnlockCardWaitsForItsSkillsMinimumLevelUnlessEverySkillIsMadeAvailable(int level, bool allAvailable, bool listed)
    {
        var draws = new DrawScript();
        // Field is not used here: it sets every minimum level to 1 and applies its setup after
        // loading, while the level and the switch are to be in place before the start.
        using var scene = FieldScene.Load(heroShoots: false, random: draws, beforeStart: s =>
        {
            s.AtLevel(level);
            s.SkillRecord(SkillType.LightningStrike).minLevel = 5;
            s.Hub.devConfig!.makeAllSkillsAvailable = allAvailable;
        });

        Assert.Equal(listed, Build(scene).Contains(LightningStrikeUnlock));
        scene.AssertNoErrorLine();
    }

    // A chance succeeds when a draw from 0 to 100, both ends included, does not exceed it.
    [Theory]
    [InlineData(12.5f, 12.5f, true)]
    [InlineData(12.5f, 12.500006f, false)]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, 0.000006f, false)]
    [InlineData(100f, 100f, true)]
    public void ARarityRollSucceedsUpToAndIncludingItsChance(float chance, float roll, bool succeeds)
    {
        var draws = new DrawScript();
        using var scene = Field(draws);
        scene.Config.gameplayConfig.chanceToAddRareCardToDeck = chance;

        // The rare daisy's roll comes fifth when nothing is damaged.
        foreach (var r in new[] { 100f, 100f, 100f, 100f, roll })
        {
            // The four rolls of 100 are used up by stun, freeze, slow and pierce. It does not
            // matter whether those cards get in, since only the rare daisy is looked for. A chance
            // of 0 still lets it in on a roll of exactly 0.
            draws.Rolls.Enqueue(r);
        }

        Assert.Equal(succeeds, Build(scene).Contains(GetDaisyTwo));
        scene.AssertNoErrorLine();
    }
}
