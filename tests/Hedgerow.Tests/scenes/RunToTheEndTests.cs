using Hedgerow.Battlefield;
using Hedgerow.Enemies;
using Hedgerow.Persistence;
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
        using var scene = FieldScene.Load(enemiesSpawn: true, frameSeconds: 1f / 30f);
        var xp = scene.Hub.playerExperienceController!;
        var bossSeen = false;
        var levelPaidFor = 1;

        for (var frame = 0; frame < 60 * 60 * 30 && !scene.Farm.isDead; frame++)
        {
            if (frame % FramesBetweenLooks == 0)
            {
                Defend(scene);
            }

            for (; levelPaidFor < xp.GetCurrentLevel(); levelPaidFor++)
            {
                TakeACard(scene, levelPaidFor);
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

    /// <summary>What a player picks at a level-up until the card deal exists: stronger and faster throws by turns.</summary>
    private static void TakeACard(FieldScene scene, int level)
    {
        if (level % 2 == 0)
        {
            scene.Shooting.IncreaseFrequency();
        }
        else
        {
            scene.Hub.cardSaveHandler!.currentRunBulletDamageLevel++;
        }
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
