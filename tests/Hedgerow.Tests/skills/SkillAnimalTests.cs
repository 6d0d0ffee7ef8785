/*
 * Checks what an unlock card sets going in the run's scene: the skill's animal walks to its place,
 * and its arrival activates the skill's slot. Each test prepares the walk or the saved limit
 * first, then takes cards through the scene helpers and steps the host, because the results appear
 * only as frames pass. The hero is kept from shooting throughout.
 */
using System.Numerics;
using Hedgerow.Core.Configs;
using Hedgerow.Engine.Rendering;
using Hedgerow.Persistence;
using Hedgerow.Progression;
using Hedgerow.Tests.Battlefield;

namespace Hedgerow.Tests.Skills;

public sealed class SkillAnimalTests
{
    [Fact]
    public void AnUnlockedAnimalSoundsWalksToItsPlaceStandsIdleAndBringsItsSlot()
    {
        using var scene = FieldScene.Load(heroShoots: false);
        var animal = scene.Animal(SkillType.LaneStomp);
        animal.walkSpeed = 2f;
        // The walk is laid out before the card is taken, along one axis so that its length is
        // exactly 10.
        animal.startPosition = animal.endPosition + new Vector3(10f, 0f, 0f);

        scene.Take(CardType.LaneStompUnlock);
        scene.Host.Step();
        Assert.Equal(1, scene.CountSounds(Skills.Appear));
        Assert.Equal(CreatureState.Walk, animal.monster!.State);

        // (10 - 0.1) / 2 = 4.95 seconds of walking, and it stops where it is then.
        scene.Host.StepSeconds(4.9f);
        Assert.True(animal.isWalking);
        Assert.False(scene.Slot(SkillType.LaneStomp).GameObject.ActiveSelf);
        scene.Host.StepSeconds(0.1f);
        Assert.False(animal.isWalking);
        Assert.Equal(CreatureState.Idle, animal.monster.State);
        Assert.True(scene.Slot(SkillType.LaneStomp).GameObject.ActiveSelf);
        // Arrival means coming within 0.1 of the end position, so an exact match is not required.
        Assert.InRange(Vector3.Distance(animal.Transform.Position, animal.endPosition), 0f, 0.1f);
        Assert.Equal(1, scene.CountSounds(Skills.Appear));
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void AnAnimalThatCannotWalkNeverBringsItsSlot()
    {
        using var scene = FieldScene.Load(heroShoots: false);
        var animal = scene.Animal(SkillType.Bomb);
        // With no speed the distance never shrinks, so the slot, which waits for arrival, must
        // stay inactive.
        animal.walkSpeed = 0f;

        scene.Take(CardType.BombUnlock);
        scene.Host.StepSeconds(3f);

        Assert.True(animal.isWalking);
        Assert.False(scene.Slot(SkillType.Bomb).GameObject.ActiveSelf);
        Assert.Equal(0, scene.CountSounds(Skills.Trigger));
        scene.AssertNoErrorLine();
    }

    // The run may take one skill more than the saved limit's level; once it has, the animals still waiting get their marker.
    [Theory]
    [InlineData(0, 1, 5)]
    [InlineData(1, 1, 0)]
    [InlineData(1, 2, 4)]
    public void OnceTheSkillLimitIsReachedTheBasesOfTheAnimalsStillWaitingAreMarked(int limitLevel, int unlocked, int marked)
    {
        // The limit level is saved before the scene loads, so the run starts with it.
        using var scene = FieldScene.Load(heroShoots: false, beforeLoad: () => SaveHandler.SaveMaxSkillsUnlockablePerRunLevel(limitLevel));
        var skills = new[] { SkillType.Bomb, SkillType.LightningStrike };
        foreach (var skill in skills.Take(unlocked))
        {
            scene.UnlockStanding(skill);
        }

        scene.Host.Step();

        var animals = scene.Hub.skillAnimalsController!.skillAnimals;
        var markers = animals.Where(a => a.animalBase!.disabledObjectToShow!.ActiveSelf).ToList();
        // With six animals, level 0 allows one skill and leaves 5 marked; level 1 allows two, so
        // one unlock marks none and two leave 4.
        Assert.Equal(marked, markers.Count);
        // The marker shows while its animal's own object is still inactive, so its visibility must
        // not depend on the animal's.
        Assert.All(markers, a => Assert.False(a.GameObject.ActiveSelf));
        scene.AssertNoErrorLine();
    }
}
