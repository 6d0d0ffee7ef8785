/*
 * Checks how experience points turn into levels, fill the bar and show as wheat stalks on the
 * field. Each test loads a real field scene with the hero's shooting off, so that points come from
 * the explicit AddExperience calls. It then reads the level, leftover points, bar and time scale
 * back from the scene's hub. The tests end by asserting that no error line was logged.
 */
using Hedgerow.Core.Configs;
using Hedgerow.Progression;
using Hedgerow.Tests.Battlefield;
using Hedgerow.Tests.Enemies;

namespace Hedgerow.Tests.Progression;

public sealed class ExperienceTests
{
    /// <summary>
    /// A null level leaves the scene's own start, which the cases below expect to be level 1. A
    /// given level is set before the scene starts.
    /// </summary>
    private static FieldScene Field(int? level = null) =>
        FieldScene.Load(heroShoots: false, beforeStart: s =>
        {
            if (level is { } l)
            {
                s.AtLevel(l);
            }
        });

    private static float Bar(FieldScene scene) => scene.Hub.GetPlayerExperienceSlider()!.Value;

    [Theory]
    [InlineData(1, 50)]
    [InlineData(2, 52)]
    [InlineData(3, 55)]
    [InlineData(4, 57)]
    [InlineData(5, 60)]
    [InlineData(10, 77)]
    [InlineData(20, 126)]
    [InlineData(100, 6261)]
    [InlineData(103, 7248)]
    public void LevelNeedsTheCurvesPointsInSinglePrecisionRoundedDown(int level, int need)
    {
        using var scene = Field(level);
        var xp = scene.Hub.playerExperienceController!;

        // Stops one point short, then adds the last one, which pins the threshold from both sides.
        // At level 2, 51 points leave the level alone and the 52nd raises it with nothing left
        // over.
        xp.AddExperience(need - 1);
        Assert.Equal(level, xp.GetCurrentLevel());
        xp.AddExperience(1);
        Assert.Equal(level + 1, xp.GetCurrentLevel());
        Assert.Equal(0, xp.ExperiencePoints);
        scene.AssertNoErrorLine();
    }

    /// <summary>
    /// One gain can cross several levels: 102 pays 50 for level 1 and 52 for level 2, landing on
    /// level 3 with 0 left. A gain of 60 leaves 10 of the 52 needed next.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 0f)]
    [InlineData(49, 1, 49, 0.98f)]
    [InlineData(50, 2, 0, 0f)]
    [InlineData(60, 2, 10, 10f / 52f)]
    [InlineData(102, 3, 0, 0f)]
    public void SurplusCarriesOverTheBarShowsThePointsTowardsTheNextLevelAndAGainedLevelPausesForADeal(int gain, int level, int points, float bar)
    {
        using var scene = Field();
        var xp = scene.Hub.playerExperienceController!;

        xp.AddExperience(gain);

        Assert.Equal((level, points), (xp.GetCurrentLevel(), xp.ExperiencePoints));
        Assert.Equal(bar, Bar(scene), 5);
        var levelledUp = level > 1;
        Assert.Equal(levelledUp ? 0f : 1f, scene.World.Time.TimeScale);
        Assert.Equal(levelledUp, scene.Hub.GetCardSelectorUIHandler()!.isVisible);
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void AfterTheFarmsFallPointsNoLongerCountAndWithLevelUpsOffLevelsStillRise()
    {
        using var scene = Field();
        var xp = scene.Hub.playerExperienceController!;
        scene.Hub.devConfig!.disableLevelUp = true;
        // 70 points pay the 50 of level 1 and leave 20, the remainder that the 500 points after
        // the fall must not change.
        xp.AddExperience(70);
        Assert.Equal(2, xp.GetCurrentLevel());

        scene.Farm.ReduceHealth(10_000f, BulletType.Default);
        xp.AddExperience(500);

        Assert.Equal((2, 20), (xp.GetCurrentLevel(), xp.ExperiencePoints));
        Assert.Equal(20f / 52f, Bar(scene), 5);
        scene.AssertNoErrorLine();
    }

    [Theory]
    [InlineData(null, 0, 1)]
    [InlineData(5, 0, 5)]
    [InlineData(null, 102, 3)]
    [InlineData(40, 0, 32)]
    public void WheatShowsAStalkPerLevelAfterEachPickUpToTheStalksThereAre(int? startingLevel, int gain, int stalks)
    {
        using var scene = Field(startingLevel);
        var counter = scene.Hub.levelCounterFieldHandler!;

        scene.Hub.playerExperienceController!.AddExperience(gain);
        // A single call has to catch up with the level, not add one stalk: 102 points give three
        // stalks at once. Level 40 stops at the 32 stalks there are.
        counter.EnableNextOne();

        Assert.Equal(stalks, counter.wheat.Count(w => w.ActiveSelf));
        Assert.All(counter.wheat.Take(stalks), w => Assert.True(w.ActiveSelf));
        scene.AssertNoErrorLine();
    }
}
