/*
 * Checks how a level-up deals cards, shows them and takes the pick, from the random draws to the
 * time scale and the touch buttons. A test loads a field through Field, may queue picks in the
 * DrawScript, then calls LevelUp and reads the shown cards, the focus, the sounds and the draw
 * journal. The deal stops game time, and a pick starts it again. Picks are queued only after Field
 * returns, so that loading cannot use them up.
 */
using System.Numerics;
using Hedgerow.Core.Configs;
using Hedgerow.Engine.Platform;
using Hedgerow.Progression;
using Hedgerow.Tests.Battlefield;
using Hedgerow.Tests.Enemies;
using Hedgerow.Tests.Skills;

namespace Hedgerow.Tests.Progression;

public sealed class CardDealTests
{
    private const string SelectSound = "event:/UI/Select";

    // Where the cards stand on the reference canvas: side by side round its middle.
    private static readonly Vector2 LeftCard = new(480f, 560f);

    /// <summary>
    /// Every skill open from level 1 and every roll failing, so that a fresh run's deal draws
    /// from nine kinds: damage, fire rate, the six unlocks and five daisies, in that order.
    /// </summary>
    private static FieldScene Field(DrawScript draws, Action<FieldScene>? beforeStart = null, Action<Engine.RunOptions>? options = null)
    {
        var scene = FieldScene.Load(heroShoots: false, random: draws, options: options, beforeStart: s =>
        {
            foreach (var skill in TuningData.SkillKinds)
            {
                s.SkillRecord(skill).minLevel = 1;
            }

            // Runs after the loop, so a test can override the minimum level of 1, as the two-kinds
            // test does with 1000.
            beforeStart?.Invoke(s);
        });
        // Loading makes draws and sounds of its own. Both records are emptied here so that the
        // tests count only what the deal causes.
        draws.Clear();
        scene.Host.Audio.ClearRecord();
        return scene;
    }

    private static CardSelectorUIHandler Screen(FieldScene scene) => scene.Hub.GetCardSelectorUIHandler()!;

    /// <summary>
    /// Inactive cards are fetched too and then filtered by their own flag, so a hidden place is
    /// left out even though its object exists. Index 0 is the left card, 1 the middle and 2 the
    /// right.
    /// </summary>
    private static List<Card> Shown(FieldScene scene) =>
        Screen(scene).GameObject.GetComponentsInChildren<Card>(includeInactive: true).Where(c => c.GameObject.ActiveSelf).ToList();

    private static CardType[] Dealt(FieldScene scene) => Shown(scene).Select(c => c.CardType).ToArray();

    /// <summary>
    /// The default 50 points are enough for exactly one level on a fresh run, while 102 reach level
    /// 3.
    /// </summary>
    private static void LevelUp(FieldScene scene, int points = 50) => scene.Hub.playerExperienceController!.AddExperience(points);

    [Fact]
    public void ADealDrawsThreeDifferentKindsOutOfTheValidOnesAndFocusesTheMiddleCard()
    {
        var draws = new DrawScript();
        using var scene = Field(draws);
        foreach (var pick in new[] { 3, 0, 6 })
        {
            draws.Picks.Enqueue(pick);
        }

        LevelUp(scene);

        // The fourth of nine, then the first of the eight left, then the last of the seven left.
        Assert.Equal(new[] { CardType.LightningStrikeUnlock, CardType.IncreaseBulletDamage, CardType.GetDaisyOne }, Dealt(scene));
        // The upper end of a range is exclusive, and it shrinks by one as each drawn kind leaves
        // the list. Pick 3 takes the lightning strike from places 0 to 8; pick 6 is the last place
        // once seven kinds are left. The rarity rolls share the journal and are filtered out.
        Assert.Equal(new[] { "pick 0..9", "pick 0..8", "pick 0..7" }, draws.Journal.Where(d => d != "roll"));
        Assert.Same(Shown(scene)[1].GameObject, scene.World.Ui.Focused);
        Assert.Equal(1, scene.CountSounds(SelectSound));
        Assert.True(Screen(scene).isVisible);
        Assert.Equal(0f, scene.World.Time.TimeScale);
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void OnATouchDeviceNoCardTakesTheFocusAndNoSelectSoundPlays()
    {
        var draws = new DrawScript();
        using var scene = Field(draws, options: o => o.Set("touch", "true"));

        LevelUp(scene);

        Assert.Equal(3, Shown(scene).Count);
        Assert.Null(scene.World.Ui.Focused);
        Assert.Equal(0, scene.CountSounds(SelectSound));
        scene.AssertNoErrorLine();
    }

    [Theory]
    [InlineData("keys")]
    [InlineData("click")]
    public void TheKeysOrThePadOrThePointerPickACard(string how)
    {
        var draws = new DrawScript();
        using var scene = Field(draws);
        foreach (var pick in new[] { 3, 0, 6 })
        {
            draws.Picks.Enqueue(pick);
        }

        LevelUp(scene);
        // The middle card holds the focus after the deal, so one move to the right reaches the
        // third card, the daisies. The click needs no focus and goes by position alone.
        if (how == "keys")
        {
            // Right to the daisies, then confirm.
            scene.Host.Input.Navigate(NavigationDirection.Right);
            scene.Host.Step();
            scene.Host.Input.Submit();
        }
        else
        {
            // The lightning strike's animal, on the left.
            scene.Host.Input.Click(LeftCard);
        }

        scene.Host.Step();

        Assert.False(Screen(scene).isVisible);
        Assert.Equal(1f, scene.World.Time.TimeScale);
        // Each way of picking must apply its own card and not the other's: the keys bring 5 gold
        // and no lightning strike, the click the strike and no gold.
        Assert.Equal(how == "keys" ? 5 : 0, scene.Hub.currentRunValuesHolder!.gold);
        Assert.Equal(how == "click", scene.Hub.cardSaveHandler!.isLightningStrikeUnlocked);
        // The deal's first focus makes one sound and the move to the right a second. The click
        // adds none.
        Assert.Equal(how == "keys" ? 2 : 1, scene.CountSounds(SelectSound));
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void WithTwoValidKindsTheThirdPlaceStaysHiddenOutOfReachAndThePlaytestPicksAmongTheShownCards()
    {
        var draws = new DrawScript();
        using var scene = Field(draws, s =>
        {
            // An out-of-reach minimum level removes all six unlock cards from the nine kinds,
            // which leaves damage, fire rate and the daisies. The boost below then removes fire
            // rate, so two remain.
            foreach (var skill in TuningData.SkillKinds)
            {
                s.SkillRecord(skill).minLevel = 1000;
            }
        });

        // A boost at the interval's floor keeps the fire-rate card out.
        scene.Dispatcher().StartCoroutine(scene.Shooting.DoBoost(100f, scene.Config.playerConfig.minimalBulletFrequency));

        LevelUp(scene);
        Assert.Equal(2, Shown(scene).Count);
        Assert.DoesNotContain(CardType.None, Dealt(scene));
        var middle = scene.World.Ui.Focused;
        scene.Host.Input.Navigate(NavigationDirection.Right);
        scene.Host.Step();
        // The place to the right is hidden, so the move finds nothing to land on and the focus
        // stays where it was.
        Assert.Same(middle, scene.World.Ui.Focused);

        // The playtest's own pick draws one of the two shown cards.
        scene.Hub.runTester!.enablePlaytest = true;
        // Emptied so that the range checked below cannot come from the first deal's draws.
        draws.Clear();
        Screen(scene).Show();
        Assert.Contains("pick 0..2", draws.Journal);
        Assert.False(Screen(scene).isVisible);
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void SeveralLevelsAtOnceDealOncePerLevelAndOnePickCatchesTheWheatUp()
    {
        var draws = new DrawScript();
        using var scene = Field(draws);

        // 102 points: level 3 at once, two deals, the second over the first.
        LevelUp(scene, 102);
        // Only the first draw of a deal has all nine kinds before it, so counting that range
        // counts the deals.
        Assert.Equal(2, draws.Journal.Count(d => d == "pick 0..9"));
        Assert.Equal(3, Shown(scene).Count);
        Assert.Equal(1, scene.CountSounds(SelectSound));

        Shown(scene)[1].SelectCard();

        // The wheat follows the level reached, not the number of picks: three stalks for level 3
        // after a single card.
        Assert.Equal(3, scene.Hub.levelCounterFieldHandler!.wheat.Count(w => w.ActiveSelf));
        Assert.Equal(1f, scene.World.Time.TimeScale);
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void UnderThePlaytestEachLevelGetsItsOwnCardAndTheSpawningQuickens()
    {
        var draws = new DrawScript();
        using var scene = Field(draws, options: o => o.Set("playtest", "true"));
        var generator = scene.Hub.enemyGenerator!;
        // Read before the level-up, as the later check only asks that the interval has become
        // shorter.
        var interval = generator.CurrentSpawnInterval;

        LevelUp(scene, 102);

        Assert.False(Screen(scene).isVisible);
        Assert.Equal(1f, scene.World.Time.TimeScale);
        // Only the start of the line is compared, because the card that the playtest picks is left
        // to the draws.
        Assert.Contains(scene.Host.Log.Lines, l => l.Message.StartsWith("Level Up. New Level 2  CARD: ", StringComparison.Ordinal));
        Assert.Contains(scene.Host.Log.Lines, l => l.Message.StartsWith("Level Up. New Level 3  CARD: ", StringComparison.Ordinal));
        Assert.True(generator.CurrentSpawnInterval < interval);
        Assert.Equal(3, scene.Hub.levelCounterFieldHandler!.wheat.Count(w => w.ActiveSelf));
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void HalfASecondOfRealTimeAfterTheDealTheTouchButtonsHideAndAPickBringsThemBack()
    {
        var draws = new DrawScript();
        using var scene = Field(draws);
        var touch = scene.Hub.touchHandler!;
        var clock = scene.Hub.runTimer!.GetFormattedElapsedTime();

        LevelUp(scene);
        // The two steps straddle the half second: at 0.45 s the buttons are still shown, at 0.55 s
        // both are gone. Game time stands at 0 meanwhile, so the delay has to count real time.
        scene.Host.StepSeconds(0.45f);
        Assert.True(touch.touchUpwards!.ActiveSelf);
        scene.Host.StepSeconds(0.1f);
        Assert.False(touch.touchUpwards.ActiveSelf || touch.touchDownwards!.ActiveSelf);

        // The game has stood still behind the cards.
        scene.Host.StepSeconds(2f);
        Assert.Equal(clock, scene.Hub.runTimer.GetFormattedElapsedTime());

        Shown(scene)[0].SelectCard();
        Assert.True(touch.touchUpwards.ActiveSelf && touch.touchDownwards!.ActiveSelf);
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void APickBeforeTheHalfSecondLeavesTheTouchButtonsShown()
    {
        var draws = new DrawScript();
        using var scene = Field(draws);
        var touch = scene.Hub.touchHandler!;

        LevelUp(scene);
        scene.Host.StepSeconds(0.2f);
        Shown(scene)[1].SelectCard();
        // Takes the clock to 1.2 s after the deal, well past the half second, so a hide still
        // pending from the deal would show up here.
        scene.Host.StepSeconds(1f);

        Assert.True(touch.touchUpwards!.ActiveSelf && touch.touchDownwards!.ActiveSelf);
        scene.AssertNoErrorLine();
    }
}
