/*
 * Fires each skill through the dispatcher on a field of motionless rats and checks whom it hits,
 * how often and when. Field loads the scene, makes the rats tough and hands over a DrawScript,
 * whose queued picks decide the tile, lane, column or status a skill would otherwise draw at
 * random. RatOn places targets, and Hits turns their lost health into a number of hits. Tests
 * change a skill's record or the run's cards before firing, then step the clock. With no pick
 * queued, the first choice is taken.
 */
using System.Numerics;
using Hedgerow.Battlefield;
using Hedgerow.Core.Configs;
using Hedgerow.Enemies;
using Hedgerow.Engine;
using Hedgerow.Engine.Platform;
using Hedgerow.Persistence;
using Hedgerow.Skills;
using Hedgerow.Tests.Battlefield;
using Hedgerow.Tests.Enemies;
using Hedgerow.Tests.Progression;

namespace Hedgerow.Tests.Skills;

public sealed class SkillActionTests
{
    /// <summary>
    /// High enough for a rat to outlive the hits of a test, since Hits needs its remaining health.
    /// </summary>
    private const float RatHealth = 1000f;

    /// <summary>The run's field with rats that stand where they are put and take many hits; the draws after loading are scripted.</summary>
    private static FieldScene Field(DrawScript draws)
    {
        var scene = FieldScene.Load(heroShoots: false, random: draws, beforeStart: s =>
        {
            // A new PlayerConfig replaces the scene's own, so shot intervals and card steps start
            // from the class defaults.
            s.Config.playerConfig = new PlayerConfig();
            var rat = s.Record(EnemyType.RatBlack);
            rat.movementSpeed = 0f;
            rat.maxHealth = RatHealth;
        });
        // Drops what loading left in the script, so queued picks and journal entries belong to the
        // test's own draws.
        draws.Clear();
        return scene;
    }

    /// <summary>
    /// Uses the tile's enemy placement point, which is where stomps and sweeps are expected to find
    /// a rat, and not the tile's centre.
    /// </summary>
    private static EnemyHealth RatOn(FieldScene scene, int lane, int column) =>
        scene.Spawn(EnemyType.RatBlack, lane, scene.TileAt(lane, column).GetEnemyPlacement());

    /// <summary>
    /// Lost health in units of one hit: with a damage of 20, a rat down from 1000 to 960 gives 2.
    /// This holds only if the hits counted share the damage passed in; a wrong amount shows up as a
    /// fraction.
    /// </summary>
    private static float Hits(EnemyHealth enemy, float damage) => (RatHealth - enemy.CurrentHealth) / damage;

    private static int Count<T>(FieldScene scene) where T : class => scene.Live<T>().Count;

    [Fact]
    public void ABombLiesOnAFreeTileUntilAnEnemyStepsOnItThenExplodesOnceAndFreesTheTile()
    {
        var draws = new DrawScript();
        using var scene = Field(draws);
        var damage = scene.Dispatcher().CalculateSkillDamage(SkillType.Bomb);

        // The first free tile of the field: lane 0's first tile past its goal.
        scene.Dispatcher().DoSkill(SkillType.Bomb);
        scene.Host.Step();
        var bomb = Assert.Single(scene.Live<Bomb>());
        // Columns 0 and 1 are the hero's and the goal's tiles, so free tiles start at column 2.
        var tile = scene.TileAt(0, 2);
        Assert.True(tile.hasBomb);
        Assert.Equal(tile.GetTileCenter(), bomb.Transform.Position);

        // The rat stands 0.3 off the centre in X and 0.8 in Z, so touching the bomb does not take
        // an exact match of positions. The bystander has the same column one lane further on.
        var rat = scene.Spawn(EnemyType.RatBlack, 0, tile.GetTileCenter() + new Vector3(0.3f, 0f, -0.8f));
        var bystander = RatOn(scene, 1, 2);
        scene.Host.StepFrames(2);

        Assert.Equal(1f, Hits(rat, damage), 3);
        Assert.Equal(0f, Hits(bystander, damage), 3);
        Assert.False(tile.hasBomb);
        // The tile's flag and the bomb object are checked separately, because a flag left set
        // would keep later bombs off a free tile.
        Assert.Empty(scene.Live<Bomb>());
        Assert.Equal(1, scene.CountSounds("event:/Skills/Chicky/Hit"));
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void WhenEveryFreeTileHoldsABombNoBombIsLaidButALightningStrikeStillFalls()
    {
        var draws = new DrawScript();
        using var scene = Field(draws);
        // Flags the hero and goal tiles as well, which is harmless here because they are not
        // candidates anyway.
        foreach (var lane in scene.Lanes.lanes)
        {
            foreach (var tile in lane.tiles)
            {
                tile.GetComponent<Tile>()!.hasBomb = true;
            }
        }

        scene.Dispatcher().DoSkill(SkillType.Bomb);
        scene.Dispatcher().DoSkill(SkillType.LightningStrike);
        scene.Host.Step();

        Assert.Empty(scene.Live<Bomb>());
        // The strike picks its tile without regard to hasBomb; the warning below therefore belongs
        // to the bomb. AssertNoErrorLine accepts warnings.
        Assert.Single(scene.Live<LightningStrike>());
        Assert.Contains(scene.Host.Log.Lines, l => l.Level == LogLevel.Warning && l.Message == "No valid tiles found!");
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void ALightningStrikeHitsRoundTheTilesCentreNotRoundItsPictureAndIsGoneASecondLater()
    {
        var draws = new DrawScript();
        using var scene = Field(draws);
        var damage = scene.Dispatcher().CalculateSkillDamage(SkillType.LightningStrike);

        // The 23rd free tile (lanes of seven free tiles): lane 3, column 4.
        draws.Picks.Enqueue(23);
        scene.Dispatcher().DoSkill(SkillType.LightningStrike);
        // The pick counts from zero: 23 = 3 × 7 + 2 gives lane 3 and its third free tile, which is
        // column 4 because free tiles start at column 2.
        var target = RatOn(scene, 3, 4);
        var strike = Assert.Single(scene.Live<LightningStrike>());
        // The strike object's own position is that of its picture, away from the tile it hits. A
        // rat put there would be hit if the damage were measured from the object.
        var atPicture = scene.Spawn(EnemyType.RatBlack, 0, strike.Transform.Position);
        scene.Host.Step();

        Assert.Equal(1f, Hits(target, damage), 3);
        Assert.Equal(0f, Hits(atPicture, damage), 3);
        Assert.Equal(1, scene.CountSounds("event:/Skills/Electro/Hit"));
        // The strike is still there after 0.95 seconds and gone 0.1 later, which brackets its life
        // of one second.
        scene.Host.StepSeconds(0.95f);
        Assert.Single(scene.Live<LightningStrike>());
        scene.Host.StepSeconds(0.1f);
        Assert.Empty(scene.Live<LightningStrike>());
        scene.AssertNoErrorLine();
    }

    /// <summary>
    /// Hero and goal tiles are passed over without a wait, so the tile after the goal is hit one
    /// step after the firing and each further tile one step later, the spawn tile included. Every
    /// rat standing at its tile's placement point is hit on its own tile only: once by the stomp,
    /// and once more by the stomp's object on that tile when its fuse runs out.
    /// </summary>
    [Fact]
    public void ALaneStompHitsItsLaneTileByTileAndEachStandingEnemyOnItsOwnTileOnly()
    {
        var draws = new DrawScript();
        using var scene = Field(draws);
        var record = scene.SkillRecord(SkillType.LaneStomp);
        var step = record.timeBetweenNewTileEffect;

        // A fuse longer than the whole stomp: the objects' hits come after the stomp's own.
        record.tickingDuration = 10f * step;
        var damage = scene.Dispatcher().CalculateSkillDamage(SkillType.LaneStomp);
        // Eight columns from 2 on, so 2 to 9, the last being the spawn tile.
        var rats = Enumerable.Range(2, 8).Select(column => RatOn(scene, 2, column)).ToList();
        var otherLane = RatOn(scene, 1, 4);

        // Picks lane 2, the lane of the rats; the rat on lane 1 must stay unhurt.
        draws.Picks.Enqueue(2);
        scene.Dispatcher().DoSkill(SkillType.LaneStomp);

        // Ends 0.03 seconds before the first hit. Each whole step in the loop then ends just as
        // far before the next one: after the first pass the time is 2 × step - 0.03, when tile one
        // has been hit and tile two has not.
        scene.Host.StepSeconds(step - 0.03f);
        Assert.All(rats, r => Assert.Equal(0f, Hits(r, damage), 3));
        for (var i = 0; i < rats.Count; i++)
        {
            scene.Host.StepSeconds(step);
            Assert.Equal(1f, Hits(rats[i], damage), 3);
            Assert.All(rats.Skip(i + 1), r => Assert.Equal(0f, Hits(r, damage), 3));
        }

        // The loop ends just before 9 steps. The last object was laid at 8 steps and burns for 10,
        // so waiting one more fuse and 0.1 seconds passes its end at 18 steps.
        scene.Host.StepSeconds(record.tickingDuration + 0.1f);
        Assert.All(rats, r => Assert.Equal(2f, Hits(r, damage), 3));
        Assert.Equal(0f, Hits(otherLane, damage), 3);
        // Eight sounds for sixteen hits: one for each tile, not one for each time a rat is hurt.
        Assert.Equal(8, scene.CountSounds("event:/Skills/Stompy/Hit"));
        Assert.Equal(0, Count<LaneStomp>(scene));
        // The cracks outlast the stomps, so they get two more seconds to disappear.
        scene.Host.StepSeconds(2f);
        Assert.DoesNotContain(scene.World.Objects.ToList(), o => o.Name == "StompCracks" && !o.IsGone);
        scene.AssertNoErrorLine();
    }

    [Theory]
    [InlineData(SkillType.LaneStomp, true, false, true)]
    [InlineData(SkillType.LaneStomp, false, true, false)]
    [InlineData(SkillType.ColumnDamage, false, true, true)]
    [InlineData(SkillType.ColumnDamage, true, false, false)]
    public void EachTileSkillStunsOnlyWithItsOwnStunCard(SkillType skill, bool laneStompStun, bool columnStun, bool stunned)
    {
        var draws = new DrawScript();
        using var scene = Field(draws);
        var cards = scene.Hub.cardSaveHandler!;
        // The rows set one card at a time, the skill's own or the other tile skill's, so a stun
        // caused by the wrong card is caught.
        cards.currentRunLaneStompStunUnlocked = laneStompStun;
        cards.currentRunColumnDamageStunUnlocked = columnStun;

        // Lane 0 for the stomp; column 2, whose first tile is lane 0's, for the sweep.
        var rat = RatOn(scene, 0, 2);
        scene.Dispatcher().DoSkill(skill);
        // One tile interval and a little more: enough for the first tile after the goal to be hit.
        scene.Host.StepSeconds(scene.SkillRecord(skill).timeBetweenNewTileEffect + 0.05f);

        // Proves that the rat was hit, so a missing stun cannot be explained by a miss.
        Assert.True(rat.CurrentHealth < RatHealth);
        Assert.Equal(stunned, rat.Statuses().HasStatus(EnemyStatus.Stunned));
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void AColumnSweepHitsOneColumnDownTheLanesWhileItsAnimalRunsFromAboveTheFieldToBelowIt()
    {
        var draws = new DrawScript();
        using var scene = Field(draws);
        var record = scene.SkillRecord(SkillType.ColumnDamage);
        var damage = scene.Dispatcher().CalculateSkillDamage(SkillType.ColumnDamage);
        var inColumn = RatOn(scene, 3, 5);
        var beside = RatOn(scene, 3, 6);

        // Columns are drawn from column 2 on, so pick 3 means column 5.
        draws.Picks.Enqueue(3);
        scene.Dispatcher().DoSkill(SkillType.ColumnDamage);
        scene.Host.Step();
        var runner = scene.World.Objects.ToList().Single(o => o.Name == "ColumnRunner" && !o.IsGone);
        var top = scene.TileAt(0, 5).GetTileCenter();
        // Y falls from lane 0 to lane 4, so the runner starts well above the top lane.
        Assert.True(runner.Transform.Position.Y > top.Y + 5f);

        var stops = new List<float>();
        // The height is noted frame by frame until the runner is gone. NaN marks the frame in
        // which it vanished, and the cap of 10,000 ends the loop if it never does.
        while (!runner.IsGone && stops.Count < 10_000)
        {
            scene.Host.Step();
            stops.Add(runner.IsGone ? float.NaN : runner.Transform.Position.Y);
        }

        Assert.True(runner.IsGone);
        for (var lane = 0; lane < 5; lane++)
        {
            // The runner must come within 0.001 of a point 0.6 below each tile's centre; merely
            // running past at speed would be unlikely to land a frame that close.
            var stop = scene.TileAt(lane, 5).GetTileCenter().Y - 0.6f;
            Assert.Contains(stops, y => MathF.Abs(y - stop) < 0.001f);
        }

        // NaN is filtered out first, because Min would return NaN if one were present and the
        // comparison would then be false.
        Assert.True(stops.Where(y => !float.IsNaN(y)).Min() < scene.TileAt(4, 5).GetTileCenter().Y - 5f);
        // Two hits in total by the time the runner is gone, and none on the neighbouring column.
        Assert.Equal(2f, Hits(inColumn, damage), 3);
        Assert.Equal(0f, Hits(beside, damage), 3);
        Assert.True(record.showImageOnTile);
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void AColumnSweepWithNoLaneLongEnoughOnlyWaits()
    {
        var draws = new DrawScript();
        using var scene = Field(draws);
        foreach (var lane in scene.Lanes.lanes)
        {
            // Keeps only the hero and goal tiles, so no column is left to sweep.
            lane.tiles = lane.tiles.Take(2).ToArray();
        }

        scene.Dispatcher().DoSkill(SkillType.ColumnDamage);
        scene.Host.StepSeconds(1f);

        Assert.DoesNotContain(scene.World.Objects.ToList(), o => o.Name == "ColumnRunner");
        // The trigger sound still plays: the skill does fire, but finds nothing to run down.
        Assert.Equal(1, scene.CountSounds(Skills.Trigger));
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void ABoostLastsItsDurationAtTheSavedLevelThenTheIntervalComesBack()
    {
        var draws = new DrawScript();
        using var scene = Field(draws);
        var record = scene.SkillRecord(SkillType.FrequencyBoost);
        record.boostDuration = 1f;
        // Saved after the scene has loaded, so the boost must read the level when it fires.
        SaveHandler.SaveSkillFrequencyBoosLevel(5);
        var before = scene.Shooting.GetShotInterval();

        scene.Dispatcher().DoSkill(SkillType.FrequencyBoost);
        // The shorter interval applies at once, before a step has been taken.
        Assert.Equal(record.boostInterval, scene.Shooting.GetShotInterval());
        Assert.True(scene.Shooting.boostEffect!.ActiveSelf);

        // 1 second and 0.3 more for each of the five saved levels.
        scene.Host.StepSeconds(2.45f);
        Assert.Equal(record.boostInterval, scene.Shooting.GetShotInterval());
        // The boost lasts 1 + 5 × 0.3 = 2.5 seconds; the checks fall at 2.45 and 2.55.
        scene.Host.StepSeconds(0.1f);
        Assert.Equal(before, scene.Shooting.GetShotInterval());
        Assert.False(scene.Shooting.boostEffect.ActiveSelf);
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void OverlappingBoostsKeepTheBoostUntilTheLastEndsAndThenRestoreTheIntervalWithoutBoostsCardsIncluded()
    {
        var draws = new DrawScript();
        using var scene = Field(draws);
        var record = scene.SkillRecord(SkillType.FrequencyBoost);
        // The boosts run from 0 to 2 and from 1 to 3 seconds. The card is taken at 1.5, while both
        // are running, and the checks fall at 2.5 and 3.1.
        record.boostDuration = 2f;
        var before = scene.Shooting.GetShotInterval();
        var step = scene.Config.playerConfig.bulletFrequencyIncreasePerLevel;

        scene.Dispatcher().DoSkill(SkillType.FrequencyBoost);
        scene.Host.StepSeconds(1f);
        scene.Dispatcher().DoSkill(SkillType.FrequencyBoost);
        scene.Host.StepSeconds(0.5f);
        scene.Take(Hedgerow.Progression.CardType.IncreaseBulletFrequency);

        // The first boost has ended; the second still runs.
        scene.Host.StepSeconds(1f);
        Assert.True(scene.Shooting.boostEffect!.ActiveSelf);
        // Still below even the interval the card alone would give, so the boost itself must be in
        // force.
        Assert.True(scene.Shooting.GetShotInterval() < before - step);

        scene.Host.StepSeconds(0.6f);
        Assert.False(scene.Shooting.boostEffect.ActiveSelf);
        // The interval without boosts has to include the card taken meanwhile. Putting back a
        // value remembered when a boost began would lose the card, or for the second boost keep
        // the boosted interval.
        Assert.Equal(before - step, scene.Shooting.GetShotInterval(), 5);
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void TheStatusDealerGivesOneStatusToLiveEnemiesOnlyAndItsAnimalShowsIt()
    {
        var draws = new DrawScript();
        using var scene = Field(draws);
        // The dead rats were placed before the live one, so a dealer that failed to leave them out
        // would hit them with its default first pick.
        var dead = new[] { RatOn(scene, 0, 4), RatOn(scene, 1, 4) };
        var live = RatOn(scene, 2, 4);
        foreach (var rat in dead)
        {
            rat.Die();
        }

        // Asks for three enemies although only one is alive.
        scene.Hub.cardSaveHandler!.currentRunStatusDealerEnemiesToDoStatusTo = 3;
        var visuals = scene.Animal(SkillType.StatusDealer).skillAnimalEffectProvider!;

        // The template's statuses are burning, poisoned, slow and electrocuted: the third is dealt.
        draws.Picks.Enqueue(2);
        scene.Dispatcher().DoSkill(SkillType.StatusDealer);

        Assert.True(live.Statuses().HasStatus(EnemyStatus.Slow));
        Assert.All(dead, r => Assert.Empty(r.Statuses().activeStatuses));
        // The upper bound is exclusive: one draw among four statuses, then three among a single
        // live enemy. The enemy stays in the draw after being picked, so the count is used up
        // without running out of targets.
        Assert.Equal(new[] { "pick 0..4", "pick 0..1", "pick 0..1", "pick 0..1" }, draws.Journal);
        Assert.True(visuals.slow!.ActiveSelf);
        Assert.False(visuals.burning!.ActiveSelf || visuals.poisoned!.ActiveSelf || visuals.electrocuted!.ActiveSelf);
        scene.AssertNoErrorLine();
    }

    [Theory]
    [InlineData(false, "No enemies found!")]
    [InlineData(true, "No alive enemies found!")]
    public void WithoutALiveEnemyTheStatusDealerWarnsAndItsAnimalStillShowsTheStatus(bool deadOnField, string warning)
    {
        var draws = new DrawScript();
        using var scene = Field(draws);
        if (deadOnField)
        {
            // A dead rat still counts as an enemy on the field, which is why this case gets a
            // different warning from the empty field.
            RatOn(scene, 0, 4).Die();
        }

        scene.Dispatcher().DoSkill(SkillType.StatusDealer);

        Assert.Contains(scene.Host.Log.Lines, l => l.Level == LogLevel.Warning && l.Message == warning);
        // Burning is first in the list and no pick is queued. The animal shows the drawn status
        // even though nobody receives it.
        Assert.True(scene.Animal(SkillType.StatusDealer).skillAnimalEffectProvider!.burning!.ActiveSelf);
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void AStatusDealerWithAnEmptyListWarnsAndDoesNothing()
    {
        var draws = new DrawScript();
        using var scene = Field(draws);
        var rat = RatOn(scene, 2, 4);
        // The list lives on the template's component, so it is emptied there before the skill
        // fires.
        scene.SkillRecord(SkillType.StatusDealer).skillTemplate!.GetComponent<ElementalStrike>(scene.World)!.statusToAdd.Clear();

        scene.Dispatcher().DoSkill(SkillType.StatusDealer);

        Assert.Empty(rat.Statuses().activeStatuses);
        // The empty list is noticed before a draw is made, so there is no pick from an empty
        // range.
        Assert.Empty(draws.Journal);
        Assert.Contains(scene.Host.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("status"));
        scene.AssertNoErrorLine();
    }

    // A triangle wave on the game clock: 0.9 at whole multiples of 0.8 seconds, 1.1 at 0.4 seconds past them.
    [Theory]
    [InlineData(0f, 0.9f)]
    [InlineData(0.2f, 1.0f)]
    [InlineData(0.4f, 1.1f)]
    [InlineData(0.6f, 1.0f)]
    [InlineData(0.8f, 0.9f)]
    [InlineData(10f, 1.1f)]
    public void TheStompPulsesBetweenNineAndElevenTenthsOfItsSize(float clock, float factor) =>
        Assert.Equal(factor, LaneStomp.PulseFactor(clock), 3);

    [Fact]
    public void AStompWithoutAFuseExplodesInItsFirstActivation()
    {
        var draws = new DrawScript();
        using var scene = Field(draws);
        var record = scene.SkillRecord(SkillType.LaneStomp);
        record.tickingDuration = 0f;
        var rat = RatOn(scene, 2, 4);

        // Created straight from the template, without the dispatcher, so the single stomp is the
        // only source of damage.
        var stomp = scene.World.Instantiate(record.skillTemplate!, scene.TileAt(2, 4).GetTileCenter());
        // Read before the step, because the stomp is gone after it. The size must still be one,
        // with no pulse applied yet.
        var scale = stomp.Transform.LocalScale;
        scene.Host.Step();

        Assert.True(stomp.IsGone);
        Assert.Equal(Vector3.One, scale);
        Assert.Equal(1f, Hits(rat, scene.Dispatcher().CalculateSkillDamage(SkillType.LaneStomp)), 3);
        scene.AssertNoErrorLine();
    }

    // Scene data a skill needs but lacks: a warning, nothing done, nothing thrown (a throw inside a deal would leave the run paused).
    [Theory]
    [InlineData("unlock without its animal")]
    [InlineData("bomb without its template")]
    [InlineData("status dealer without its template")]
    [InlineData("column without its runner")]
    public void MissingSceneDataWarnsAndDoesNothing(string missing)
    {
        var draws = new DrawScript();
        using var scene = Field(draws);
        // The last name in the list is handled by default, so a new case needs its own branch or
        // it will quietly test the missing runner.
        switch (missing)
        {
            case "unlock without its animal":
                scene.Hub.skillAnimalsController!.skillAnimals.Remove(scene.Animal(SkillType.Bomb));
                // Brings up the deal from which the card is taken. A time scale of 1 afterwards
                // shows that the run goes on despite the missing animal.
                scene.Hub.playerExperienceController!.AddExperience(50);
                scene.Take(Hedgerow.Progression.CardType.BombUnlock);
                Assert.Equal(1f, scene.World.Time.TimeScale);
                break;
            case "bomb without its template":
                scene.SkillRecord(SkillType.Bomb).skillTemplate = null;
                scene.Dispatcher().DoSkill(SkillType.Bomb);
                Assert.Empty(scene.Live<Bomb>());
                break;
            case "status dealer without its template":
                scene.SkillRecord(SkillType.StatusDealer).skillTemplate = null;
                scene.Dispatcher().DoSkill(SkillType.StatusDealer);
                break;
            default:
                scene.SkillRecord(SkillType.ColumnDamage).animalToMove = null;
                scene.Dispatcher().DoSkill(SkillType.ColumnDamage);
                break;
        }

        // A second of play gives work that a skill put off to later frames the chance to fail.
        scene.Host.StepSeconds(1f);
        Assert.Contains(scene.Host.Log.Lines, l => l.Level == LogLevel.Warning);
        scene.AssertNoErrorLine();
    }
}
