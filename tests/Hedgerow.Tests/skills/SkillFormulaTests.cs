/*
 * Pins the skill arithmetic by calling the scene's skill controller directly, without stepping any
 * frames. Each test loads a host, swaps in a fresh player record so that the code defaults apply,
 * sets saved levels or run cards, and compares the results with hand-worked numbers. The log is
 * checked too, since types without a skill are reported there and not by an exception.
 */
using Hedgerow.Core;
using Hedgerow.Core.Configs;
using Hedgerow.Engine.Platform;
using Hedgerow.Persistence;
using Hedgerow.Scenes;
using Hedgerow.Skills;
using Hedgerow.Tests.Scenes;

namespace Hedgerow.Tests.Skills;

public sealed class SkillFormulaTests
{
    /// <summary>
    /// Pairs each skill with the call that saves its own level, so a formula that reads another
    /// skill's level fails on that row.
    /// </summary>
    public static TheoryData<SkillType, Action<int>> SavedLevels => new()
    {
        { SkillType.Bomb, SaveHandler.SaveSkillBombLevel },
        { SkillType.LightningStrike, SaveHandler.SaveSkillLightningStrikeLevel },
        { SkillType.LaneStomp, SaveHandler.SaveSkillLaneStompLevel },
        { SkillType.ColumnDamage, SaveHandler.SaveSkillColumnDamageLevel },
        { SkillType.FrequencyBoost, SaveHandler.SaveSkillFrequencyBoosLevel },
        { SkillType.StatusDealer, SaveHandler.SaveSkillStatusDealerLevel },
    };

    // The code defaults of the player record: 0.5 damage, 0.4 seconds of cooldown and 0.3 seconds of boost per saved level.
    [Theory]
    [MemberData(nameof(SavedLevels))]
    public void BaseFormulasFollowTheSkillsOwnSavedLevelAndAreTheSameInMenuAndRun(SkillType skill, Action<int> saveLevel)
    {
        // The second pass expects unraised values again before it saves, so it relies on a newly
        // loaded host not keeping the level 5 of the first.
        foreach (var scene in new[] { GameScenes.Menu, GameScenes.Gameplay })
        {
            using var host = GameHost.Load(scene);
            var controller = CoreController.Find(host.World)!.skillController!;
            ConfigManager.Instance!.playerConfig = new PlayerConfig();
            Assert.Equal((5f, 5f, 1f), (controller.CalculateSkillBaseDamage(5f, skill), controller.CalculateSkillBaseCooldown(5f, skill), controller.CalculateSkillBaseDuration(1f, skill)));

            saveLevel(5);

            // Five levels give 5 + 5 × 0.5 = 7.5 damage, 5 - 5 × 0.4 = 3 seconds of cooldown and 1
            // + 5 × 0.3 = 2.5 seconds of duration. The controller was fetched before the save, so
            // it must pick up the new level without a reload.
            Assert.Equal(7.5f, controller.CalculateSkillBaseDamage(5f, skill));
            Assert.Equal(3f, controller.CalculateSkillBaseCooldown(5f, skill), 5);
            Assert.Equal(2.5f, controller.CalculateSkillBaseDuration(1f, skill), 5);
            Assert.Equal(0, host.Log.Count(LogLevel.Error));
        }
    }

    [Theory]
    [InlineData(10f, 0, 0, 10f)]
    [InlineData(10f, 2, 0, 11f)]
    [InlineData(10f, 2, 2, 13.2f)]
    [InlineData(0f, 4, 3, 2.6f)]
    public void HitDamageMultipliesTheWholeBaseByTheRunsDamageCards(float skillDamage, int savedLevel, int cards, float expected)
    {
        using var host = GameHost.Load(GameScenes.Gameplay);
        var hub = CoreController.Find(host.World)!;
        ConfigManager.Instance!.playerConfig = new PlayerConfig();
        var record = ConfigManager.Instance!.GetSkillConfig(SkillType.LaneStomp)!;
        record.skillDamage = skillDamage;
        record.damageIncreasePercentagePerLevel = 10f;
        SaveHandler.SaveSkillLaneStompLevel(savedLevel);
        hub.cardSaveHandler!.currentRunLaneStompDamageLevel = cards;

        // Saved levels are added first, then the cards' percentages are summed and applied once:
        // (10 + 2 × 0.5) × (1 + 2 × 0.1) = 13.2, where compounding would give 13.31. The row with
        // no skill damage still yields (0 + 4 × 0.5) × 1.3 = 2.6, so the cards also raise the part
        // that comes from levels.
        Assert.Equal(expected, hub.skillController!.CalculateSkillDamage(SkillType.LaneStomp), 5);
        Assert.Equal(0, host.Log.Count(LogLevel.Error));
    }

    [Fact]
    public void TypesWithoutASkillHaveNoLevelAndNoDamage()
    {
        using var host = GameHost.Load(GameScenes.Gameplay);
        var controller = CoreController.Find(host.World)!.skillController!;
        ConfigManager.Instance!.playerConfig = new PlayerConfig();

        // The result is one step above the base: 5 - (-1) × 0.4 = 5.4, so a type without a skill
        // counts as level -1 here, not 0.
        Assert.Equal(5.4f, controller.CalculateSkillBaseCooldown(5f, SkillType.ChainLightning));
        Assert.Equal(5.4f, controller.CalculateSkillBaseCooldown(5f, SkillType.TileRemove));
        Assert.Equal(0f, controller.CalculateSkillDamage(SkillType.None));
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Information && l.Message == "IMPLEMENT ME");
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("None"));
    }
}
