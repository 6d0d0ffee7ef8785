/*
 * Checks which level CardSaveHandler reports for each skill. The constructor builds a one-object
 * scene whose handler carries preset levels, loads it and keeps the handler; xUnit creates the
 * class anew for every case, so host, handler and log start fresh each time. The tests then ask
 * for a damage or cooldown level and look at both the returned number and the log. A skill without
 * a level must give -1 and one log line, while a skill with a level must log nothing.
 */
using Hedgerow.Core;
using Hedgerow.Core.Configs;
using Hedgerow.Engine;
using Hedgerow.Engine.Hosting;
using Hedgerow.Engine.Platform;

namespace Hedgerow.Tests.Core;

public sealed class CardSaveHandlerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly CardSaveHandler cards;

    public CardSaveHandlerTests()
    {
        CardSaveHandler? handler = null;
        // The builder runs while the scene loads, so the captured variable is still null until
        // LoadSceneNow below. The levels run from 2 to 11 without repeats, so a lookup that reads
        // a neighbouring field returns a visibly wrong number.
        host.World.RegisterScene("Cards", w => handler = new GameObject(w, "RunState").AddComponent(new CardSaveHandler
        {
            currentRunBomDamageLevel = 2,
            currentRunLightningStrikeDamageLevel = 3,
            currentRunLaneStompDamageLevel = 4,
            currentRunColumDamageLevel = 5,
            currentRunBombCooldownReductionLevel = 6,
            currentRunLightningStrikeCooldownReductionLevel = 7,
            currentRunLaneStompCooldownReductionLevel = 8,
            currentRunColumnDamageCooldownReductionLevel = 9,
            currentRunFrequencyBoostCooldownReductionLevel = 10,
            currentRunStatusDealerCooldownReductionLevel = 11,
        }));
        host.World.LoadSceneNow("Cards");
        cards = handler!;
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(SkillType.Bomb, 2)]
    [InlineData(SkillType.LightningStrike, 3)]
    [InlineData(SkillType.LaneStomp, 4)]
    [InlineData(SkillType.ColumnDamage, 5)]
    public void DamageLevelOfASkillWithOne(SkillType skill, int expected)
    {
        Assert.Equal(expected, cards.GetCurrentDamageLevelForSkillType(skill));
        Assert.Empty(host.Log.Lines);
    }

    /// <summary>
    /// The cast 42 has no enum name, so it formats as its number and the expected line ends in
    /// "42".
    /// </summary>
    [Theory]
    [InlineData(SkillType.FrequencyBoost, "NO DAMAGE LEVEL FOR SKILL FrequencyBoost")]
    [InlineData(SkillType.StatusDealer, "NO DAMAGE LEVEL FOR SKILL StatusDealer")]
    [InlineData(SkillType.None, "NO DAMAGE LEVEL FOR SKILL None")]
    [InlineData((SkillType)42, "NO DAMAGE LEVEL FOR SKILL 42")]
    public void DamageLevelOfASkillWithoutOneIsMinusOneWithALine(SkillType skill, string line)
    {
        Assert.Equal(-1, cards.GetCurrentDamageLevelForSkillType(skill));
        // Assert.Single fails on zero or several lines and returns the one it finds, so count,
        // level and text are checked together.
        Assert.Equal((LogLevel.Information, line), Assert.Single(host.Log.Lines));
    }

    [Theory]
    [InlineData(SkillType.Bomb, 6)]
    [InlineData(SkillType.LightningStrike, 7)]
    [InlineData(SkillType.LaneStomp, 8)]
    [InlineData(SkillType.ColumnDamage, 9)]
    [InlineData(SkillType.FrequencyBoost, 10)]
    [InlineData(SkillType.StatusDealer, 11)]
    public void CooldownLevelOfASkillWithOne(SkillType skill, int expected)
    {
        Assert.Equal(expected, cards.GetCurrentCooldownReductionLevelForSkillType(skill));
        Assert.Empty(host.Log.Lines);
    }

    [Theory]
    [InlineData(SkillType.None, "NO COOLDOWN REDUCTION LEVEL FOR None")]
    [InlineData(SkillType.ChainLightning, "NO COOLDOWN REDUCTION LEVEL FOR ChainLightning")]
    [InlineData(SkillType.TileRemove, "NO COOLDOWN REDUCTION LEVEL FOR TileRemove")]
    public void CooldownLevelOfASkillWithoutOneIsMinusOneWithALine(SkillType skill, string line)
    {
        Assert.Equal(-1, cards.GetCurrentCooldownReductionLevelForSkillType(skill));
        Assert.Equal((LogLevel.Information, line), Assert.Single(host.Log.Lines));
    }
}
