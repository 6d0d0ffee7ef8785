/*
 * Checks what a picked card does to the run and how a card looks for its kind and for the selected
 * hero. The effect theory names an entry of Measures, reads it before and after the pick and
 * compares the difference, so one test body serves every kind. HurtField supplies the settings
 * that make those differences round numbers. The remaining tests initialise a card directly to
 * read its frame, colours, texts and picture, or check the time scale, the playtest log and the
 * table of kinds.
 */
using Hedgerow.Core.Configs;
using Hedgerow.Engine.Platform;
using Hedgerow.Engine.Rendering;
using Hedgerow.Engine.UI;
using Hedgerow.Enemies;
using Hedgerow.Persistence;
using Hedgerow.Progression;
using Hedgerow.Skills;
using Hedgerow.Tests.Battlefield;
using Hedgerow.Tests.Enemies;
using Hedgerow.Tests.Skills;

namespace Hedgerow.Tests.Progression;

public sealed class CardTests
{
    private const string PickSound = "event:/UI/SelectCard";

    /// <summary>What the effect tests read off the run, by name.</summary>
    private static readonly Dictionary<string, Func<FieldScene, float>> Measures = new()
    {
        ["nothing"] = Everything,
        ["bullet damage"] = s => s.Hub.cardSaveHandler!.currentRunBulletDamageLevel,
        ["frequency cards"] = s => s.Hub.cardSaveHandler!.currentRunBulletFrequencyLevel,
        ["shot interval"] = s => s.Shooting.GetShotInterval(),
        ["pierce"] = s => s.Hub.cardSaveHandler!.enemiesHitByBullet,
        ["bomb taken"] = s => Taken(s, SkillType.Bomb, s.Hub.cardSaveHandler!.isBombUnlocked),
        ["lightning taken"] = s => Taken(s, SkillType.LightningStrike, s.Hub.cardSaveHandler!.isLightningStrikeUnlocked),
        ["lane stomp taken"] = s => Taken(s, SkillType.LaneStomp, s.Hub.cardSaveHandler!.isLaneStompUnlocked),
        ["column taken"] = s => Taken(s, SkillType.ColumnDamage, s.Hub.cardSaveHandler!.isColumnDamageUnlocked),
        ["boost taken"] = s => Taken(s, SkillType.FrequencyBoost, s.Hub.cardSaveHandler!.isFrequencyBoostUnlocked),
        ["dealer taken"] = s => Taken(s, SkillType.StatusDealer, s.Hub.cardSaveHandler!.isStatusDealerUnlocked),
        ["bomb damage"] = s => s.Hub.cardSaveHandler!.currentRunBomDamageLevel,
        ["bomb cooldown"] = s => s.Hub.cardSaveHandler!.currentRunBombCooldownReductionLevel,
        ["lightning damage"] = s => s.Hub.cardSaveHandler!.currentRunLightningStrikeDamageLevel,
        ["lightning cooldown"] = s => s.Hub.cardSaveHandler!.currentRunLightningStrikeCooldownReductionLevel,
        ["lane stomp damage"] = s => s.Hub.cardSaveHandler!.currentRunLaneStompDamageLevel,
        ["lane stomp cooldown"] = s => s.Hub.cardSaveHandler!.currentRunLaneStompCooldownReductionLevel,
        ["lane stomp stun"] = s => s.Hub.cardSaveHandler!.currentRunLaneStompStunUnlocked ? 1f : 0f,
        ["column damage"] = s => s.Hub.cardSaveHandler!.currentRunColumDamageLevel,
        ["column cooldown"] = s => s.Hub.cardSaveHandler!.currentRunColumnDamageCooldownReductionLevel,
        ["column stun"] = s => s.Hub.cardSaveHandler!.currentRunColumnDamageStunUnlocked ? 1f : 0f,
        ["boost cooldown"] = s => s.Hub.cardSaveHandler!.currentRunFrequencyBoostCooldownReductionLevel,
        ["dealer cooldown"] = s => s.Hub.cardSaveHandler!.currentRunStatusDealerCooldownReductionLevel,
        ["dealer enemies"] = s => s.Hub.cardSaveHandler!.currentRunStatusDealerEnemiesToDoStatusTo,
        ["lane 0 goal"] = s => s.Lane(0).laneGoal!.currentHealth,
        ["lane 1 goal"] = s => s.Lane(1).laneGoal!.currentHealth,
        ["stunned"] = s => With(s, EnemyStatus.Stunned),
        ["frozen"] = s => With(s, EnemyStatus.Frozen),
        ["slowed"] = s => With(s, EnemyStatus.Slow),
        ["daisies"] = s => SaveHandler.GetGold() + (1000f * s.Hub.currentRunValuesHolder!.gold),
        ["farm"] = s => s.Farm.GetComponent<Slider>()!.Value,
    };

    /// <summary>
    /// Adds one for the saved flag and one for the skill's animal standing active in the scene. An
    /// unlock must therefore change it by 2; a change of 1 means that only half of the unlock
    /// happened.
    /// </summary>
    private static float Taken(FieldScene s, SkillType skill, bool flag) => (flag ? 1f : 0f) + (s.Animal(skill).GameObject.ActiveSelf ? 1f : 0f);

    /// <summary>
    /// Counts living enemies only, so with the two rats of the effect test a card that reaches all
    /// of them gives 2.
    /// </summary>
    private static float With(FieldScene s, EnemyStatus status) => s.LivingEnemies().Count(e => e.Statuses().HasStatus(status));

    /// <summary>A sum over the whole run state that cards change: whatever a card changes shows here.</summary>
    private static float Everything(FieldScene s)
    {
        var cards = s.Hub.cardSaveHandler!;
        var sum = 0f;
        // Walks the public fields by reflection, so a new int or bool in the handler is covered
        // without a change here. Fields of other types add 0 and need a line of their own to be
        // noticed.
        foreach (var field in typeof(Hedgerow.Core.CardSaveHandler).GetFields())
        {
            sum += field.GetValue(cards) switch { int i => i, bool b => b ? 1 : 0, _ => 0 };
        }

        // Adds the state kept outside the handler: shot interval, goals, farm, daisies and enemy
        // statuses. Measures is looked up only when a test calls this, by which time the
        // dictionary that holds this method is complete.
        return sum + s.Shooting.GetShotInterval() + Measures["lane 0 goal"](s) + Measures["lane 1 goal"](s) + Measures["farm"](s)
            + Measures["daisies"](s) + With(s, EnemyStatus.Stunned) + With(s, EnemyStatus.Frozen) + With(s, EnemyStatus.Slow);
    }

    /// <summary>
    /// Two lane goals and the farm hurt, two rats standing on the field. Goals hold 100 and the
    /// first damaged one is lane 0's, at 50; lane 1's is at 30. The farm is at half.
    /// </summary>
    private static FieldScene HurtField() => FieldScene.Load(heroShoots: false, beforeStart: s =>
    {
        // Only settings are changed here, before the start. The goals, the farm and the rats are
        // brought into the described state by the test itself, once the scene is loaded.
        s.Config.gameplayConfig.laneGoalHealth = 100;
        s.Config.gameplayConfig.laneGoalHealPercentage = 25f;
        s.Config.playerConfig.bulletFrequencyIncreasePerLevel = 0.1f;
        // Keeps the rats where they are put, so that they neither reach a goal nor leave the field
        // and alter a measure.
        s.Record(EnemyType.RatBlack).movementSpeed = 0f;
    });

    /// <summary>
    /// The last number is the expected difference. A heal of 25 percent adds 25 of 100; a full heal
    /// adds what is missing, 50 in lane 0 and 70 in lane 1. HealOne leaves lane 1 alone, as lane 0
    /// is the first damaged goal. Daisies weigh the run's gold by 1000 and add the saved gold, so 5
    /// in both places gives 5 + 5000 = 5005. The farm's slider starts at 0.5, so the high heal can
    /// add no more than 0.5.
    /// </summary>
    [Theory]
    [InlineData(CardType.None, "nothing", 0f)]
    [InlineData(CardType.IncreaseBulletDamage, "bullet damage", 1f)]
    [InlineData(CardType.IncreaseBulletSpeed_UNUSED, "nothing", 0f)]
    [InlineData(CardType.IncreaseBulletFrequency, "frequency cards", 1f)]
    [InlineData(CardType.IncreaseBulletFrequency, "shot interval", -0.1f)]
    [InlineData(CardType.BombUnlock, "bomb taken", 2f)]
    [InlineData(CardType.BombIncreaseRange_UNUSED, "nothing", 0f)]
    [InlineData(CardType.BombDecreaseCooldown, "bomb cooldown", 1f)]
    [InlineData(CardType.BombIncreaseDamage, "bomb damage", 1f)]
    [InlineData(CardType.LightningStrikeUnlock, "lightning taken", 2f)]
    [InlineData(CardType.LaneStompUnlock, "lane stomp taken", 2f)]
    [InlineData(CardType.ColumnDamageUnlock, "column taken", 2f)]
    [InlineData(CardType.FrequencyBoostUnlock, "boost taken", 2f)]
    [InlineData(CardType.StatusDealerUnlock, "dealer taken", 2f)]
    [InlineData(CardType.ColumnDamageIncreaseDamage, "column damage", 1f)]
    [InlineData(CardType.ColumnDamageDecreaseCooldown, "column cooldown", 1f)]
    [InlineData(CardType.LightningStrikeIncreaseDamage, "lightning damage", 1f)]
    [InlineData(CardType.LightningStrikeDecreaseCooldown, "lightning cooldown", 1f)]
    [InlineData(CardType.LaneStompIncreaseDamage, "lane stomp damage", 1f)]
    [InlineData(CardType.LaneStompDecreaseCooldown, "lane stomp cooldown", 1f)]
    [InlineData(CardType.FrequencyBoostDecreaseCooldown, "boost cooldown", 1f)]
    [InlineData(CardType.StatusDealerDecreaseCooldown, "dealer cooldown", 1f)]
    [InlineData(CardType.LaneStompStunEnemies, "lane stomp stun", 1f)]
    [InlineData(CardType.ColumnDamageStunEnemies, "column stun", 1f)]
    [InlineData(CardType.StatusDealerIncreaseEnemiesToDoStatusTo, "dealer enemies", 1f)]
    [InlineData(CardType.HealOne, "lane 0 goal", 25f)]
    [InlineData(CardType.HealOne, "lane 1 goal", 0f)]
    [InlineData(CardType.HealAll, "lane 0 goal", 25f)]
    [InlineData(CardType.HealAll, "lane 1 goal", 25f)]
    [InlineData(CardType.HealOneFull, "lane 0 goal", 50f)]
    [InlineData(CardType.HealOneFull, "lane 1 goal", 0f)]
    [InlineData(CardType.HealAllFull, "lane 0 goal", 50f)]
    [InlineData(CardType.HealAllFull, "lane 1 goal", 70f)]
    [InlineData(CardType.IncreaseEnemiesHitByBullet, "pierce", 1f)]
    [InlineData(CardType.StunAllEnemies, "stunned", 2f)]
    [InlineData(CardType.FreezeAllEnemies, "frozen", 2f)]
    [InlineData(CardType.SlowDownAllEnemies, "slowed", 2f)]
    [InlineData(CardType.GetDaisyOne, "daisies", 5005f)]
    [InlineData(CardType.GetDaisyTwo, "daisies", 10010f)]
    [InlineData(CardType.GetDaisyThree, "daisies", 15015f)]
    [InlineData(CardType.GetDaisyFive, "daisies", 20020f)]
    [InlineData(CardType.HealFarmLow, "farm", 0.2f)]
    [InlineData(CardType.HealFarmMedium, "farm", 0.4f)]
    [InlineData(CardType.HealFarmHigh, "farm", 0.5f)]
    public void PickingACardResumesTheGameClosesTheScreenAppliesItsEffectSoundsAndBringsTheWheatUp(CardType type, string measure, float change)
    {
        using var scene = HurtField();
        // Set after loading, so that the start of the scene cannot put the goals back to full
        // health.
        scene.Lane(0).laneGoal!.currentHealth = 50;
        scene.Lane(1).laneGoal!.currentHealth = 30;
        scene.Farm.ReduceHealth(scene.Config.playerConfig.farmHealth * 0.5f, BulletType.Default);
        scene.Spawn(EnemyType.RatBlack, 2, scene.TileAt(2, 5).GetEnemyPlacement());
        scene.Spawn(EnemyType.RatBlack, 4, scene.TileAt(4, 6).GetEnemyPlacement());
        // One step with the clock still running, because the level-up below stops game time.
        scene.Host.Step();
        scene.Hub.playerExperienceController!.AddExperience(50);
        Assert.Equal(0f, scene.World.Time.TimeScale);
        // Read after the level-up and just before the pick, so the difference holds the card's own
        // effect and nothing that the level itself changed.
        var before = Measures[measure](scene);

        scene.Take(type);

        // Compared to three decimals, since the interval and the farm's slider are fractions whose
        // difference carries rounding.
        Assert.Equal(change, Measures[measure](scene) - before, 3);
        Assert.Equal(1f, scene.World.Time.TimeScale);
        Assert.False(scene.Hub.GetCardSelectorUIHandler()!.isVisible);
        Assert.Equal(1, scene.CountSounds(PickSound));
        // Two stalks stand for level 2, which the 50 points reached; they must be up once the card
        // is picked.
        Assert.Equal(2, scene.Hub.levelCounterFieldHandler!.wheat.Count(w => w.ActiveSelf));
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void AnEpicCardShowsItsFrameItsColoursTheHerosNameItsTextAndTheHerosPicture()
    {
        using var scene = FieldScene.Load(heroShoots: false);
        var card = scene.AnyCard();

        card.Initialise(CardType.IncreaseEnemiesHitByBullet);

        // All four frames are compared at once, in the order common, rare, epic, legendary, so a
        // second frame left on fails as well.
        Assert.Equal((false, false, true, false), (card.frameCommon!.ActiveSelf, card.frameRare!.ActiveSelf, card.frameEpic!.ActiveSelf, card.frameLegendary!.ActiveSelf));
        var colors = card.button!.Colors;
        Assert.Equal(Color.FromBytes(89, 0, 179), colors.NormalColor);
        Assert.Equal(Color.FromBytes(166, 77, 255), colors.SelectedColor);
        // The kind sets the normal and the selected colour; the highlighted one must keep the
        // default of the colour block.
        Assert.Equal(ColorBlock.Default.HighlightedColor, colors.HighlightedColor);
        Assert.Equal("Kitty", card.cardName!.Value);
        // The description is found by its object's name among all the card's texts. Single throws
        // if there is no such text or more than one.
        Assert.Equal("+1 Enemy hit per shot", card.GameObject.GetComponentsInChildren<Text>(includeInactive: true).Single(t => t.GameObject.Name == "Description").Value);
        var pictures = card.cardImageProvider!;
        Assert.True(pictures.imagePlayerDefault!.ActiveSelf);
        Assert.Single(Pictures(pictures), p => p.ActiveSelf);
        scene.AssertNoErrorLine();
    }

    /// <summary>
    /// The last row shows the fallback: a saved name that matches no hero gives Kitty's picture.
    /// </summary>
    [Theory]
    [InlineData("Kitty", "Kitty")]
    [InlineData("Porky", "Porky")]
    [InlineData("Wolfy", "Wolfy")]
    [InlineData("Foxy", "Foxy")]
    [InlineData("Fluffy", "Fluffy")]
    [InlineData("Nobody", "Kitty")]
    public void TheHerosCardsShowTheSelectedHerosPictureAndTheOthersTheirOwn(string hero, string picture)
    {
        // The hero is written to the save before the scene loads, so that everything reading the
        // selection during loading already finds it.
        using var scene = FieldScene.Load(heroShoots: false, beforeLoad: () => SaveHandler.SetSelectedCharacterClass(hero));
        var card = scene.AnyCard();
        var pictures = card.cardImageProvider!;

        // The same card is initialised again and again, so each round also proves that the picture
        // of the round before was switched off.
        foreach (var type in new[] { CardType.IncreaseBulletDamage, CardType.IncreaseBulletFrequency, CardType.IncreaseEnemiesHitByBullet, CardType.StunAllEnemies, CardType.FreezeAllEnemies, CardType.SlowDownAllEnemies })
        {
            card.Initialise(type);
            // Exactly one picture may be active, and Assert.Single returns it, so its object name
            // can be compared with the hero's.
            Assert.Equal(picture, Assert.Single(Pictures(pictures), p => p.ActiveSelf).Name);
        }

        card.Initialise(CardType.HealFarmLow);
        Assert.Same(pictures.imageFarm, Assert.Single(Pictures(pictures), p => p.ActiveSelf));
        // This kind has no picture at all, so the farm's from the line before must go out, and the
        // card shows its placeholder texts.
        card.Initialise(CardType.None);
        Assert.DoesNotContain(Pictures(pictures), p => p.ActiveSelf);
        Assert.Equal(("TODO", "Nothing"), (card.cardName!.Value, card.GameObject.GetComponentsInChildren<Text>(includeInactive: true).Single(t => t.GameObject.Name == "Description").Value));
        scene.AssertNoErrorLine();
    }

    /// <summary>
    /// The speed of 5 is set in both rows, so the first one proves that the switch decides and not
    /// the number: with it off, a pick returns to 1.
    /// </summary>
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 5f)]
    public void APickRestoresTheTimeScaleToTheDeveloperSpeedWhenThatSwitchIsOn(bool increaseSpeed, float timeScale)
    {
        using var scene = FieldScene.Load(heroShoots: false, beforeStart: s =>
        {
            s.Hub.devConfig!.increaseSpeed = increaseSpeed;
            s.Hub.devConfig.speed = 5f;
        });
        scene.Hub.playerExperienceController!.AddExperience(50);
        Assert.Equal(0f, scene.World.Time.TimeScale);

        scene.Take(CardType.GetDaisyOne);

        Assert.Equal(timeScale, scene.World.Time.TimeScale);
        scene.AssertNoErrorLine();
    }

    /// <summary>
    /// No experience is added here. The run starts at level 4 and the log names that current level,
    /// followed by the enum name of the card.
    /// </summary>
    [Fact]
    public void UnderThePlaytestAPickIsLoggedWithTheLevelAndTheKindsName()
    {
        using var scene = FieldScene.Load(heroShoots: false, options: o => o.Set("playtest", "true"), beforeStart: s => s.AtLevel(4));

        scene.Take(CardType.BombUnlock);

        Assert.Contains(scene.Host.Log.Lines, l => l.Level == LogLevel.Information && l.Message == "Level Up. New Level 4  CARD: BombUnlock");
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void EveryKindHasItsRowInNumberOrder()
    {
        var kinds = Enum.GetValues<CardType>();
        // A new kind needs this count raised and a row of its own in CardKinds.All. GetValues
        // returns the kinds sorted by number, so the row has to stand at its number's place and
        // not simply at the end.
        Assert.Equal(39, kinds.Length);
        Assert.Equal(kinds, CardKinds.All.Select(k => k.Type));
    }

    /// <summary>
    /// The tests see only the pictures listed here, so a picture added to the provider belongs in
    /// this list too. Without it, one wrongly left on would go unnoticed.
    /// </summary>
    private static IEnumerable<Hedgerow.Engine.GameObject> Pictures(CardImageProvider p) =>
    [
        p.imageBomb!, p.imageLightning!, p.imageLaneStomp!, p.imageColumnDamage!, p.imageFrequencyBoost!, p.imageStatusDealer!,
        p.imagePlayerDefault!, p.imagePlayerIce!, p.imagePlayerFire!, p.imagePlayerPoison!, p.imagePlayerElectro!,
        p.imageLaneGoal!, p.imageFarm!, p.imageDaisy!,
    ];
}
