/*
 * Tests the farm's health: its maximum, damage, healing, its fall, and the sounds and effects of a
 * hit. Each test loads the real gameplay scene with a farm of 200 health and a hero that does not
 * shoot, then calls the farm directly. Results are read from the health bar, the flags and the
 * recorded sounds.
 */
using Hedgerow.Battlefield.Effects;
using Hedgerow.Core.Configs;
using Hedgerow.Engine.UI;
using Hedgerow.Persistence;

namespace Hedgerow.Tests.Battlefield;

public sealed class FarmHealthTests
{
    private const string Hit = "event:/Barn/Hit";
    private const string Fall = "event:/Barn/Destroy";

    /// <summary>
    /// The bar holds health as a fraction of the maximum, so 115 of 230 reads 0.5.
    /// </summary>
    private static float Bar(FieldScene scene) => scene.Farm.GetComponent<Slider>()!.Value;

    /// <summary>
    /// The level is saved before the scene loads, and the tuning values are set after it is built
    /// but before its first frame. The maximum is then 200 plus 5 % per level, for example 230 at
    /// level 3.
    /// </summary>
    private static FieldScene Farm(int healthLevel = 0) => FieldScene.Load(
        beforeLoad: () => SaveHandler.SaveHealthLevel(healthLevel),
        beforeStart: s =>
        {
            s.Config.playerConfig.farmHealth = 200f;
            s.Config.playerConfig.healthPercentagePerPlayerUpgradeLevel = 5;
        },
        heroShoots: false);

    /// <summary>
    /// The second number is half the expected maximum: level 5 gives 200 + 25 % = 250, so a hit of
    /// 125 must leave the bar at one half.
    /// </summary>
    [Theory]
    [InlineData(0, 100f)]
    [InlineData(3, 115f)]
    [InlineData(5, 125f)]
    public void HealthUpgradeRaisesTheMaximumAndTheFarmStartsFull(int level, float half)
    {
        using var scene = Farm(level);
        Assert.False(scene.Farm.HasDamage());
        Assert.Equal(1f, Bar(scene));

        scene.Farm.ReduceHealth(half, BulletType.Default);
        Assert.Equal(0.5f, Bar(scene), 5);
        Assert.True(scene.Farm.HasDamage());
    }

    [Fact]
    public void HitsOnTheFarmLeaveTheRunsDamageTallyToThePlayersSide()
    {
        using var scene = Farm();
        // A tally that is not zero reveals a reset as well as an addition.
        scene.Hub.currentRunValuesHolder!.damageDealt = 10;

        scene.Farm.ReduceHealth(7.5f, BulletType.Fire);

        Assert.Equal(10, scene.Hub.currentRunValuesHolder.damageDealt);
        Assert.Equal(1, scene.CountSounds(Hit));
        Assert.True(scene.Farm.HasDamage());
    }

    [Fact]
    public void FarmFallsOnceAtZeroAndLaterHitsStillCount()
    {
        using var scene = Farm();
        // This leaves 10 health, so the next hit lands exactly on zero, which already counts as
        // dead.
        scene.Farm.ReduceHealth(190f, BulletType.Default);
        Assert.False(scene.Farm.isDead);

        scene.Farm.ReduceHealth(10f, BulletType.Default);
        Assert.True(scene.Farm.isDead);
        Assert.Equal(0f, Bar(scene));
        Assert.Equal(1, scene.CountSounds(Fall));

        scene.Farm.ReduceHealth(5f, BulletType.Default);
        Assert.True(scene.Farm.isDead);
        Assert.Equal(1, scene.CountSounds(Fall));
        // Three hits give two hit sounds and one fall sound in all.
        Assert.Equal(2, scene.CountSounds(Hit));
        Assert.All(scene.Host.Audio.OneShots, s => Assert.Equal(System.Numerics.Vector3.Zero, s.Position));

        // The health went on to -5: a heal of 5 (2.5 %) brings it back only to 0.
        scene.Farm.Heal(2.5f);
        Assert.Equal(0f, Bar(scene));
        scene.Farm.Heal(2.5f);
        // The second heal of 5 lifts the health from 0 to 5, and 5 / 200 is 0.025.
        Assert.Equal(0.025f, Bar(scene), 5);
    }

    /// <summary>
    /// The maximum is 230. In the first case 100 is left and 20 % adds 46, giving 146; in the
    /// second, 200 + 138 is cut to 230; the third heals a farm that is already full.
    /// </summary>
    [Theory]
    [InlineData(130f, 20f, 146f)]
    [InlineData(30f, 60f, 230f)]
    [InlineData(0f, 100f, 230f)]
    public void HealAddsAShareOfTheMaximumUpToTheMaximum(float damage, float percentage, float health)
    {
        using var scene = Farm(healthLevel: 3);
        scene.Farm.ReduceHealth(damage, BulletType.Default);

        scene.Farm.Heal(percentage);

        Assert.Equal(health / 230f, Bar(scene), 5);
        Assert.Equal(health < 230f, scene.Farm.HasDamage());
    }

    [Fact]
    public void QuickDeathSwitchFellsTheFarmWithAnyHitOfOne()
    {
        using var scene = Farm();
        // Set after the scene has started, so the switch must be read when the hit arrives.
        // Without it, 199 health would remain.
        scene.Hub.devConfig!.quickDeath = true;

        scene.Farm.ReduceHealth(1f, BulletType.Default);

        Assert.True(scene.Farm.isDead);
        Assert.Equal(1, scene.CountSounds(Fall));
    }

    [Fact]
    public void HitShowsOneDamageEffectAtOneOfTheFarmsPoints()
    {
        using var scene = Farm();
        var points = scene.Farm.damagePositions.Select(p => p.Position).ToList();

        scene.Farm.ReduceHealth(3f, BulletType.Default);

        var effect = Assert.Single(scene.Live<DestroyAfterEffect>());
        Assert.Contains(effect.Transform.Position, points);
        // 300 frames are 5 s at the scene's default frame length.
        Assert.True(scene.Host.StepUntil(() => effect.IsGone, 300));
    }

    /// <summary>
    /// Points and effects are emptied one at a time, so each has to be handled alone. The hit sound
    /// must still play in both cases.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void HitWithoutDamagePointsOrEffectsShowsNothing(bool clearPoints, bool clearEffects)
    {
        using var scene = Farm();
        if (clearPoints)
        {
            scene.Farm.damagePositions.Clear();
        }

        if (clearEffects)
        {
            scene.Farm.damageEffects.Clear();
        }

        scene.Farm.ReduceHealth(3f, BulletType.Default);

        Assert.Empty(scene.Live<DestroyAfterEffect>());
        Assert.Equal(1, scene.CountSounds(Hit));
    }
}
