/*
 * Checks the life of an enemy from creation to removal: health at creation, damage from hits and
 * projectiles, the rounded damage tally, the health bar, and what a death pays and when. Most
 * tests use StandingRats, so that positions stay put while shots fly and hits can be dealt by
 * hand. A death runs in three steps that the tests time apart: daisies and counters at once,
 * experience after half a second, removal of the body after three. Saved upgrades must be written
 * in beforeLoad, while tuning records are changed in beforeStart.
 */
using System.Numerics;
using Hedgerow.Battlefield;
using Hedgerow.Core.Configs;
using Hedgerow.Engine;
using Hedgerow.Engine.Rendering;
using Hedgerow.Engine.UI;
using Hedgerow.Enemies;
using Hedgerow.Persistence;
using Hedgerow.Tests.Battlefield;

namespace Hedgerow.Tests.Enemies;

public sealed class EnemyHealthTests
{
    private const string RatDies = "event:/Enemies/Rat/Die";
    private const string Disappears = "event:/Enemies/Disappear";

    /// <summary>A hero projectile of the kind flying right from the point; outside a pool it is destroyed once spent.</summary>
    private static Bullet Shoot(FieldScene scene, BulletType kind, Vector3 at)
    {
        var handler = scene.Hub.selectedClassHandler!;
        // The default projectile comes from the handler's arrow field, the other kinds from its
        // lookup by type.
        var template = kind == BulletType.Default ? handler.arrow! : handler.GetBulletTemplateBaseOnBulletType(kind)!;
        return scene.World.Instantiate(template, at, Quaternion.Identity).GetComponent<Bullet>()!;
    }

    /// <summary>
    /// Gives the point where an ordinary enemy stands on that tile, so a rat spawned there lies in
    /// the path of shots along the lane.
    /// </summary>
    private static Vector3 OnTile(FieldScene scene, int lane, int column) =>
        scene.Lane(lane).tiles[column].GetComponent<Tile>()!.GetEnemyPlacement();

    /// <summary>Rats that stand still and take several hits.</summary>
    private static FieldScene StandingRats(Action? beforeLoad = null, float health = 100f) =>
        FieldScene.Load(beforeLoad: beforeLoad, heroShoots: false, beforeStart: s =>
        {
            s.Record(EnemyType.RatBlack).movementSpeed = 0f;
            s.Record(EnemyType.RatBlack).maxHealth = health;
        });

    /// <summary>
    /// Damage grows by half a point per saved level from 10, so level 3 gives 11.5. The last row
    /// allows five hits with three rats present, which leaves the shot unspent.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, 10f)]
    [InlineData(0, 2, 2, 10f)]
    [InlineData(2, 3, 3, 11f)]
    [InlineData(3, 5, 3, 11.5f)]
    public void ProjectileDamagesAsManyEnemiesAsThePierceCountWithTheSavedDamageUpgrade(int damageLevel, int pierce, int hit, float damage)
    {
        using var scene = StandingRats(() => SaveHandler.SaveDamageLevel(damageLevel));
        scene.Hub.cardSaveHandler!.enemiesHitByBullet = pierce;
        // Columns rise in the direction of flight, so the rats are hit in list order.
        var rats = new[] { 3, 5, 7 }.Select(column => scene.Spawn(EnemyType.RatBlack, 2, OnTile(scene, 2, column))).ToList();

        // Past the third rat, short of the field's edge.
        var shot = Shoot(scene, BulletType.Default, scene.Lane(2).GetEnd() + new Vector3(0f, 0.1f, 0.2f));
        scene.Host.StepSeconds(0.8f);

        // The first rats in the row lose the damage and the rest keep 100: with a pierce count of
        // 2 that reads 90, 90, 100.
        Assert.Equal(Enumerable.Repeat(100f - damage, hit).Concat(Enumerable.Repeat(100f, 3 - hit)), rats.Select(r => r.CurrentHealth));
        // The shot is gone once its last allowed hit is used up. With a count of 5 and three hits
        // it is still flying.
        Assert.Equal(hit == pierce, shot.IsGone);
        // Each hit is rounded before it is added: 11.5 becomes 12, so three hits tally 36 and not
        // the 34 or 35 that rounding the sum of 34.5 would give.
        Assert.Equal(RuntimeRound(damage) * hit, scene.Hub.currentRunValuesHolder!.damageDealt);
        scene.AssertNoErrorLine();
    }

    /// <summary>
    /// Halves go to the even neighbour: 11.5 gives 12, and 10.5 would give 10.
    /// </summary>
    private static int RuntimeRound(float v) => (int)MathF.Round(v, MidpointRounding.ToEven);

    [Fact]
    public void SpentProjectileHitsNoFurtherEnemyInTheSameStep()
    {
        using var scene = StandingRats();
        var spot = OnTile(scene, 1, 5);
        // Both rats share one spot, so the shot touches them in the same physics step, before a
        // spent projectile has left the scene.
        var rats = new[] { scene.Spawn(EnemyType.RatBlack, 1, spot), scene.Spawn(EnemyType.RatBlack, 1, spot) };

        Shoot(scene, BulletType.Default, spot);
        scene.Host.StepFrames(2);

        // Which of the two is struck does not matter, so the test counts the hurt ones.
        Assert.Equal(1, rats.Count(r => r.CurrentHealth < 100f));
        scene.AssertNoErrorLine();
    }

    [Theory]
    [InlineData(7.5f, 8)]
    [InlineData(6.5f, 6)]
    [InlineData(2.5f, 2)]
    [InlineData(0.4f, 0)]
    public void DamageTallyAddsEachHitRoundedHalfToEven(float damage, int tally)
    {
        using var scene = StandingRats();
        var rat = scene.Spawn(EnemyType.RatBlack, 0);

        rat.ReduceHealth(damage, BulletType.Default);

        Assert.Equal(tally, scene.Hub.currentRunValuesHolder!.damageDealt);
        // Rounding touches the tally alone. Health keeps the fraction, so a hit of 7.5 leaves the
        // bar at 0.925 while the tally shows 8.
        Assert.Equal((100f - damage) / 100f, rat.healthSliderObject!.GetComponent<Slider>()!.Value, 5);
        Assert.Equal(1, scene.CountSounds("event:/Enemies/HitDefault"));
        scene.AssertNoErrorLine();
    }

    /// <summary>
    /// The daisies are the kind's own amount plus 2 from the saved upgrade. The rat king counts as
    /// a rat, as an enemy and as a boss all at once.
    /// </summary>
    [Theory]
    [InlineData(EnemyType.RatBlack, 1, 0, 1 + 2, 5)]
    [InlineData(EnemyType.Wolf, 0, 0, 3 + 2, 14)]
    [InlineData(EnemyType.BossRatKing, 1, 1, 25 + 2, 120)]
    public void KillPaysDaisiesAndCountersAtOnceExperienceAfterHalfASecondAndTheBodyGoesAfterThree(EnemyType kind, int rats, int bosses, int daisies, int experience)
    {
        // The boss's experience gains levels: no card deal pauses the clock meanwhile.
        using var scene = FieldScene.Load(beforeLoad: () => SaveHandler.SaveDaisyIncreaseLevel(2), heroShoots: false,
            beforeStart: s => s.Hub.devConfig!.disableLevelUp = true);
        var enemy = scene.Spawn(kind, 2);
        var figure = enemy.monster!;
        var xp = scene.Hub.playerExperienceController!;

        // A hit for exactly the full health, the smallest that kills outright.
        enemy.ReduceHealth(scene.Record(kind).maxHealth, BulletType.Default);

        Assert.True(enemy.IsDead());
        Assert.True(figure.IsDead);
        Assert.False(enemy.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(enemy.healthSliderObject!.ActiveSelf);
        Assert.Equal(daisies, SaveHandler.GetGold());
        Assert.Equal(daisies, scene.Hub.currentRunValuesHolder!.gold);
        Assert.Equal((rats, 1, bosses), (SaveHandler.GetDefeatedRats(), SaveHandler.GetDefeatedEnemies(), SaveHandler.GetDefeatedBosses()));
        // The killing hit plays no hit sound.
        Assert.Equal(0, scene.CountSounds("event:/Enemies/HitDefault"));

        // Samples at 0.45 and 0.55 seconds enclose the half-second delay of the experience.
        scene.Host.StepSeconds(0.45f);
        Assert.Equal((1, 0), (xp.GetCurrentLevel(), xp.ExperiencePoints));
        scene.Host.StepSeconds(0.1f);
        // Reaching level 3 uses up 102 points, so the boss's 120 leave 18 towards the next level.
        // The smaller amounts stay within level 1.
        var (level, points) = experience >= 102 ? (3, experience - 102) : (1, experience);
        Assert.Equal((level, points), (xp.GetCurrentLevel(), xp.ExperiencePoints));

        // The clock now stands at 2.9 seconds after the death, so the body must still be there;
        // the next step reaches 3.
        scene.Host.StepSeconds(2.35f);
        Assert.False(enemy.IsGone);
        Assert.Equal(0, scene.CountSounds(Disappears));
        scene.Host.StepSeconds(0.1f);
        Assert.True(enemy.IsGone);
        Assert.Equal(1, scene.CountSounds(Disappears));
        Assert.Contains(scene.World.Objects.ToList(), o => o.Name == "EnemyPuff");
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void EnemyDiesOnceHoweverOftenItIsKilled()
    {
        using var scene = StandingRats(health: 10f);
        scene.Hub.devConfig!.singleEnemyKill = true;
        var rat = scene.Spawn(EnemyType.RatBlack, 4);

        // The rat is hit, killed directly, killed through its lane and hit again after death.
        // Whichever of these kills it, the rest must add nothing.
        rat.ReduceHealth(1f, BulletType.Default);
        rat.Die();
        scene.Lane(4).KillAllEnemiesOnLane();
        rat.ReduceHealth(50f, BulletType.Default);
        // Runs past the half-second delay, so that experience credited twice would show as 10
        // instead of 5.
        scene.Host.StepSeconds(1f);

        Assert.Equal(1, SaveHandler.GetGold());
        Assert.Equal((1, 1), (SaveHandler.GetDefeatedRats(), SaveHandler.GetDefeatedEnemies()));
        Assert.Equal(5, scene.Hub.playerExperienceController!.ExperiencePoints);
        Assert.Equal(1, scene.CountSounds(RatDies));
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void HitToExactlyNoHealthKillsAndTheKillingHitStartsNoStatus()
    {
        using var scene = StandingRats(health: 16f);
        // Takes chance out of the status effect, so a missing Frozen after the second hit can be
        // put down to the death.
        scene.Hub.devConfig!.triggerStatusEffectsAlways = true;
        var rat = scene.Spawn(EnemyType.RatBlack, 3, OnTile(scene, 3, 6));
        // One unit to the left of the rat, since projectiles fly right.
        var at = rat.Transform.Position - new Vector3(1f, 0f, 0f);

        Shoot(scene, BulletType.Ice, at);
        scene.Host.StepSeconds(0.2f);
        Assert.Equal(8f, rat.CurrentHealth);
        Assert.True(rat.Statuses().HasStatus(EnemyStatus.Frozen));

        // Without this the status from the first hit would still be there and hide whether the
        // killing hit starts one.
        rat.Statuses().RemoveStatus(EnemyStatus.Frozen);
        Shoot(scene, BulletType.Ice, at);
        scene.Host.StepSeconds(0.2f);
        Assert.Equal(0f, rat.CurrentHealth);
        Assert.True(rat.IsDead());
        Assert.False(rat.Statuses().HasStatus(EnemyStatus.Frozen));
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void EnemyIsWholeFromItsCreationSoWhatReachesItBeforeItsFirstFrameCounts()
    {
        using var scene = StandingRats(health: 30f);

        var hit = scene.Spawn(EnemyType.RatBlack, 0);
        hit.ReduceHealth(12f, BulletType.Default);
        var frozen = scene.Spawn(EnemyType.RatBlack, 1);
        // Runs before the third rat exists, so it reaches the two already on the field.
        scene.Lanes.DoStatusToAllEnemies(EnemyStatus.Frozen);
        var killed = scene.Spawn(EnemyType.RatBlack, 2);
        scene.Lane(2).KillAllEnemiesOnLane();
        // The frames come after the hits on purpose: a set-up that ran in the first frame would
        // put the health back to 30 or clear the status.
        scene.Host.StepFrames(3);

        Assert.Equal(18f, hit.CurrentHealth);
        Assert.True(frozen.Statuses().HasStatus(EnemyStatus.Frozen));
        Assert.True(frozen.Statuses().statusIconLayout!.statusIcons[1].GameObject.ActiveSelf);
        Assert.True(killed.IsDead());
        Assert.Equal(1, SaveHandler.GetDefeatedEnemies());
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void EnemyDeactivatedWithinHalfASecondOfItsDeathCreditsNoExperienceAndStays()
    {
        using var scene = StandingRats(health: 10f);
        var rat = scene.Spawn(EnemyType.RatBlack, 0);

        rat.Die();
        scene.Host.StepSeconds(0.3f);
        // At 0.3 seconds neither the experience nor the removal has happened. The 5 seconds that
        // follow go well past both, so a step still pending would show.
        rat.GameObject.SetActive(false);
        scene.Host.StepSeconds(5f);

        Assert.Equal(0, scene.Hub.playerExperienceController!.ExperiencePoints);
        Assert.False(rat.IsGone);
        scene.AssertNoErrorLine();
    }

    /// <summary>
    /// With an addend of −0.5, health is 10 × (1 − 0.5) = 5. An addend of −5 would make it
    /// negative, and it is held at 1. A record of 0 health gives 0.
    /// </summary>
    [Theory]
    [InlineData(-5f, 10f, 1f)]
    [InlineData(-0.5f, 10f, 5f)]
    [InlineData(0f, 0f, 0f)]
    public void HealthStaysAboveNoneAtCreationHoweverLowTheAddendAndNoBarDividesByZero(float addend, float recordHealth, float health)
    {
        using var scene = FieldScene.Load(heroShoots: false, beforeStart: s => s.Record(EnemyType.RatBlack).maxHealth = recordHealth);
        // Must be set before the spawn, because health is worked out when the enemy is created.
        scene.Hub.currentRunValuesHolder!.healthMultiplierAdditionByDynamicallyAdjustment = addend;

        var rat = scene.Spawn(EnemyType.RatBlack, 0);
        Assert.Equal(health, rat.CurrentHealth, 5);
        rat.ReduceHealth(health / 2f, BulletType.Default);

        var bar = rat.healthSliderObject!.GetComponent<Slider>()!.Value;
        // Half the health leaves the bar at 0.5. With a maximum of 0 the bar must read 0, where a
        // plain division would give no number.
        Assert.Equal(recordHealth > 0f ? 0.5f : 0f, bar, 5);
        scene.AssertNoErrorLine();
    }
}
