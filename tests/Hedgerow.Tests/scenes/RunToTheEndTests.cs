using Hedgerow.Battlefield;
using Hedgerow.Enemies;
using Hedgerow.Persistence;
using Hedgerow.Progression;
using Hedgerow.Tests.Battlefield;
using Hedgerow.Tests.Enemies;

namespace Hedgerow.Tests.Scenes;

public sealed class RunToTheEndTests
{
    // How often the stand-in player looks for the lane to defend.
    private const int FramesBetweenLooks = 15;

    [Fact]
    public void DefendedRunLastsMinutesThroughBossesAndLostLanesAndEndsAtTheFarmsFallWithNoErrorLine()
    {
        // A returning player: a few permanent upgrades bought, one card picked at every deal.
        using var scene = FieldScene.Load(enemiesSpawn: true, frameSeconds: 1f / 30f, beforeLoad: () =>
        {
            SaveHandler.SaveDamageLevel(2);
            SaveHandler.SaveAttackSpeedLevel(2);
            SaveHandler.SaveHealthLevel(2);
        });
        var xp = scene.Hub.playerExperienceController!;
        var bossSeen = false;
        var cards = scene.Hub.GetCardSelectorUIHandler()!;

        for (var frame = 0; frame < 60 * 60 * 30 && !scene.Farm.isDead; frame++)
        {
            if (frame % FramesBetweenLooks == 0)
            {
                Defend(scene);
            }

            if (cards.isVisible)
            {
                TakeACard(scene);
            }

            scene.Host.Step();
            bossSeen |= scene.Hub.enemyBossController!.isBossFightRunning;
        }

        Assert.True(scene.Farm.isDead);
        Assert.InRange(scene.World.Time.Time / 60f, 3f, 60f);
        Assert.Contains(scene.Lanes.lanes, l => l.isTurned);
        Assert.True(bossSeen);
        Assert.True(xp.GetCurrentLevel() > 10);
        Assert.True(SaveHandler.GetDefeatedEnemies() > 50);
        scene.AssertNoErrorLine();
    }

    // What the stand-in player prefers among the cards dealt: a skill, then stronger and faster throws, then heals.
    private static readonly CardType[] Preferred =
    [
        CardType.BombUnlock, CardType.LightningStrikeUnlock, CardType.LaneStompUnlock, CardType.ColumnDamageUnlock,
        CardType.FrequencyBoostUnlock, CardType.StatusDealerUnlock,
        CardType.IncreaseBulletFrequency, CardType.IncreaseBulletDamage, CardType.IncreaseEnemiesHitByBullet,
        CardType.HealAllFull, CardType.HealFarmHigh, CardType.HealAll, CardType.HealOneFull, CardType.HealFarmMedium,
    ];

    /// <summary>Picks the most preferred of the cards shown, or the first one shown.</summary>
    private static void TakeACard(FieldScene scene)
    {
        var shown = scene.Live<Card>().Where(c => c.IsActiveAndEnabled).ToList();
        Assert.NotEmpty(shown);
        var pick = shown.OrderBy(c => Array.IndexOf(Preferred, c.CardType) is var i && i >= 0 ? i : Preferred.Length).First();
        pick.SelectCard();
    }

    /// <summary>A stand-in player: the hero moves to the standing lane whose nearest enemy is closest to its goal.</summary>
    private static void Defend(FieldScene scene)
    {
        Lane? target = null;
        var nearest = float.MaxValue;
        foreach (var enemy in scene.LivingEnemies())
        {
            var lane = scene.Lane(enemy.LaneOf());
            if (!lane.isTurned && enemy.Transform.Position.X < nearest)
            {
                nearest = enemy.Transform.Position.X;
                target = lane;
            }
        }

        if (target is not null && !scene.Movement.isMoving)
        {
            scene.Movement.MoveToLane(target);
        }
    }
}
