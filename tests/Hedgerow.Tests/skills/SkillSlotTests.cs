/*
 * Checks a skill slot's timing: how long its cooldown is, when it fires and what holds it back.
 * Firing is observed by counting trigger sounds while the host is stepped, so the hero's shooting
 * is switched off. Most tests edit the skill's config record before the slot becomes active, then
 * bring the slot in through its unlock card or by activating it directly.
 */
using Hedgerow.Core.Configs;
using Hedgerow.Engine.Platform;
using Hedgerow.Persistence;
using Hedgerow.Tests.Battlefield;

namespace Hedgerow.Tests.Skills;

public sealed class SkillSlotTests
{
    /// <summary>
    /// The fresh player record is put in before the scene starts, so the per-level steps are the
    /// code defaults.
    /// </summary>
    private static FieldScene Field() => FieldScene.Load(heroShoots: false, beforeStart: s => s.Config.playerConfig = new PlayerConfig());

    // Saved level 5 takes 2 of the 5 seconds off; each card then takes the same tenth of what is left.
    [Theory]
    [InlineData(0, 3f)]
    [InlineData(1, 2.7f)]
    [InlineData(2, 2.4f)]
    [InlineData(3, 2.1f)]
    [InlineData(4, 1.8f)]
    [InlineData(10, 0f)]
    public void CooldownIsTheBaseLessAShareOfItPerCardAlsoOnASlotNeverActive(int cards, float seconds)
    {
        using var scene = Field();
        var record = scene.SkillRecord(SkillType.LaneStomp);
        record.coolDown = 5f;
        record.cooldownDecreasePercentagePerLevel = 10f;
        SaveHandler.SaveSkillLaneStompLevel(5);
        scene.Hub.cardSaveHandler!.currentRunLaneStompCooldownReductionLevel = cards;

        var slot = scene.Slot(SkillType.LaneStomp);
        Assert.False(slot.GameObject.ActiveSelf);
        // Card shares are summed, not compounded: two cards give 3 × (1 - 0.2) = 2.4, not 2.43,
        // and ten reach exactly 0. The slot is still inactive, so the calculation must not depend
        // on its having started.
        Assert.Equal(seconds, slot.CalculateCooldown(), 4);
        scene.AssertNoErrorLine();
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    public void SlotFiresWhenItsAnimalHasArrivedThenOnceEachCooldownAndNeverAtTimeScaleZero(float cooldown)
    {
        using var scene = Field();
        scene.SkillRecord(SkillType.FrequencyBoost).coolDown = cooldown;
        var animal = scene.Animal(SkillType.FrequencyBoost);
        var slot = scene.Slot(SkillType.FrequencyBoost);
        animal.walkSpeed = 4f;
        // Arrival counts from 0.1 away, so the walk covers 4 units at speed 4 and takes about one
        // second; the check at half a second falls midway.
        animal.startPosition = animal.endPosition + new System.Numerics.Vector3(4.1f, 0f, 0f);

        scene.Take(Hedgerow.Progression.CardType.FrequencyBoostUnlock);
        scene.Host.StepSeconds(0.5f);
        Assert.True(animal.isWalking);
        Assert.False(slot.GameObject.ActiveSelf);
        Assert.Equal(0, scene.CountSounds(Skills.Trigger));

        Assert.True(scene.Host.StepUntil(() => !animal.isWalking));
        // The slot gets one more frame after the arrival to become active and fire its first shot.
        scene.Host.Step();
        Assert.True(slot.GameObject.ActiveSelf);
        Assert.Equal(1, scene.CountSounds(Skills.Trigger));
        Assert.True(slot.IsCooldown);

        scene.Host.StepSeconds(cooldown - 0.05f);
        Assert.Equal(1, scene.CountSounds(Skills.Trigger));
        // This ends 0.12 seconds past the cooldown, leaving room for the slot's periodic check,
        // yet well short of a third shot even at 0.5 seconds.
        scene.Host.StepSeconds(0.17f);
        Assert.Equal(2, scene.CountSounds(Skills.Trigger));

        scene.World.Time.TimeScale = 0f;
        // Five seconds exceeds both cooldowns, so only the stopped game time can be holding the
        // slot back.
        scene.Host.StepSeconds(5f);
        Assert.Equal(2, scene.CountSounds(Skills.Trigger));
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void ACooldownOfZeroFiresAtEveryCheck()
    {
        using var scene = Field();
        scene.SkillRecord(SkillType.FrequencyBoost).coolDown = 0f;
        scene.UnlockStanding(SkillType.FrequencyBoost);

        scene.Host.StepSeconds(1f);

        // The slot checks about ten times a second, not every frame; the range allows for where
        // the first check falls.
        Assert.InRange(scene.CountSounds(Skills.Trigger), 10, 11);
        // With no cooldown to measure progress against, the slider must still read 1.
        Assert.Equal(1f, scene.Slot(SkillType.FrequencyBoost).GetComponentInChildren<Engine.UI.Slider>()!.Value);
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void ASlotWithoutItsAnimalWarnsAndNeverFires()
    {
        using var scene = Field();
        var animals = scene.Hub.skillAnimalsController!;
        // The animal is looked up before it leaves the list, since the lookup goes through the
        // same controller. The slot is then activated by hand, without a card, and must warn
        // instead of logging an error.
        animals.skillAnimals.Remove(scene.Animal(SkillType.Bomb));

        scene.Slot(SkillType.Bomb).GameObject.SetActive(true);
        scene.Host.StepSeconds(1f);

        Assert.Equal(0, scene.CountSounds(Skills.Trigger));
        Assert.Contains(scene.Host.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("Bomb"));
        scene.AssertNoErrorLine();
    }
}
