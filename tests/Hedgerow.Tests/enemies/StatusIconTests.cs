/*
 * Checks the row of status icons above an enemy through the enemy's own status controller. Row
 * loads a scene with one sturdy rat and hands back its icon layout, and the tests climb from there
 * to the parent controller to apply and remove statuses. Shown then flattens the visible icons
 * into one string of names and x positions, so a single comparison covers which icons show, their
 * order and their spacing. The caller owns the scene and must dispose it.
 */
using Hedgerow.Core.Configs;
using Hedgerow.Enemies;
using Hedgerow.Tests.Battlefield;

namespace Hedgerow.Tests.Enemies;

public sealed class StatusIconTests
{
    private static (FieldScene Scene, StatusIconLayout Row) Row()
    {
        // A tough rat, so that burning, poison and electrocution do not end it.
        var scene = FieldScene.Load(heroShoots: false, beforeStart: s =>
        {
            // A negative chance keeps a random draw from ending a status in the middle of a test.
            s.Config.gameplayConfig.enemyChanceToRemoveStatus = -1f;
            s.Record(EnemyType.RatBlack).maxHealth = 1000f;
        });
        var rat = scene.Spawn(EnemyType.RatBlack, 1);
        return (scene, rat.Statuses().statusIconLayout!);
    }

    private static string Shown(StatusIconLayout row) => string.Join(" ",
        row.statusIcons.Where(i => i.GameObject.ActiveSelf).Select(i => $"{i.GameObject.Name}@{i.LocalPosition.X}"));

    /// <summary>
    /// Positions are centred on zero in steps of 50: two icons stand at -25 and 25, three at -50, 0
    /// and 50. The order of application does not matter, and Default adds no icon.
    /// </summary>
    [Theory]
    [InlineData("Frozen,Slow", "Slow@-25 Frozen@25")]
    [InlineData("Burning", "Burning@0")]
    [InlineData("Electrocuted,Burning,Frozen", "Frozen@-50 Burning@0 Electrocuted@50")]
    [InlineData("Stunned,Fast,Bleeding,Default", "Bleeding@-50 Fast@0 Stunned@50")]
    [InlineData("Default", "")]
    public void ShownIconsStandFiftyApartCentredInIconOrder(string statuses, string row)
    {
        var (scene, icons) = Row();
        using var _ = scene;
        var enemy = icons.GetComponentInParent<EnemyStatusController>()!;

        foreach (var status in statuses.Split(','))
        {
            enemy.ApplyStatus(Enum.Parse<EnemyStatus>(status));
        }

        Assert.Equal(row, Shown(icons));
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void HidingAnIconClosesTheRowAndOutOfRangeRequestsDoNothing()
    {
        var (scene, icons) = Row();
        using var _ = scene;
        var enemy = icons.GetComponentInParent<EnemyStatusController>()!;
        enemy.ApplyStatus(EnemyStatus.Slow);
        enemy.ApplyStatus(EnemyStatus.Poisoned);
        enemy.ApplyStatus(EnemyStatus.Stunned);

        enemy.RemoveStatus(EnemyStatus.Poisoned);
        // Neither an index nor an enum value beyond the icons may throw or alter the row, which
        // closed up to two icons when Poisoned left.
        icons.EnableIcon(11);
        icons.EnableIcon(-1);
        icons.EnableIcon((EnemyStatus)42);
        icons.DisableIconForStatus(EnemyStatus.Default);
        Assert.Equal("Slow@-25 Stunned@25", Shown(icons));

        enemy.Reset();
        Assert.Equal("", Shown(icons));
        scene.AssertNoErrorLine();
    }

    [Fact]
    public void IconPulsesWithoutEndAlsoAfterItWasHiddenAndShownAgainAndStandsStillAtTimeScaleZero()
    {
        var (scene, icons) = Row();
        using var _ = scene;
        var enemy = icons.GetComponentInParent<EnemyStatusController>()!;
        // Index 1 holds the icon that Frozen shows.
        var icon = icons.statusIcons[1];
        var full = icon.LocalScale.X;

        List<float> Watch(float seconds)
        {
            var widths = new List<float>();
            // Counts 60 steps to a second, so 0.5 seconds samples 30 widths.
            for (var i = 0; i < (int)(seconds * 60f); i++)
            {
                scene.Host.Step();
                widths.Add(icon.LocalScale.X);
            }

            return widths;
        }

        enemy.ApplyStatus(EnemyStatus.Frozen);
        var first = Watch(2f);
        Assert.Equal(full * 0.8f, first.Min(), 5);
        Assert.Equal(full, first.Max(), 5);
        Assert.Equal(full, icon.LocalScale.Z);

        enemy.RemoveStatus(EnemyStatus.Frozen);
        // The pause while hidden must not leave the pulse stopped or its range shifted.
        scene.Host.StepSeconds(1.3f);
        enemy.ApplyStatus(EnemyStatus.Frozen);
        var again = Watch(1.1f);
        Assert.Equal(full * 0.8f, again.Min(), 5);
        Assert.Equal(full, again.Max(), 5);

        scene.World.Time.TimeScale = 0f;
        var held = icon.LocalScale;
        Watch(0.5f);
        Assert.Equal(held, icon.LocalScale);
        scene.AssertNoErrorLine();
    }
}
