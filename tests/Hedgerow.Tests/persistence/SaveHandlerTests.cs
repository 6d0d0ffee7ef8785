using Hedgerow.Engine.Hosting;
using Hedgerow.Engine.Platform;
using Hedgerow.Persistence;

namespace Hedgerow.Tests.Persistence;

public sealed class SaveHandlerTests : IDisposable
{
    private static readonly Dictionary<string, (Func<int> Get, Action<int> Save)> IntKeys = new()
    {
        ["gold"] = (SaveHandler.GetGold, SaveHandler.SaveGold),
        ["playerLevel_health"] = (SaveHandler.GetPlayerLevelHealth, SaveHandler.SaveHealthLevel),
        ["playerLevel_damage"] = (SaveHandler.GetPlayerLevelDamage, SaveHandler.SaveDamageLevel),
        ["playerLevel_attackSpeed"] = (SaveHandler.GetPlayerLevelAttackSpeed, SaveHandler.SaveAttackSpeedLevel),
        ["playerLevel_laneGoalsShooting"] = (SaveHandler.GetPlayerLevelLaneGoalsShooting, SaveHandler.SaveLaneGoalsShootingLevel),
        ["playerLevel_daisyIncrease"] = (SaveHandler.GetPlayerLevelDaisyIncrease, SaveHandler.SaveDaisyIncreaseLevel),
        ["playerLevel_maxSkillsUnlockablePerRun"] = (SaveHandler.GetPlayerLevelMaxSkillsUnlockablePerRun, SaveHandler.SaveMaxSkillsUnlockablePerRunLevel),
        ["playerLevel_skill_bomb"] = (SaveHandler.GetPlayerLevelSkillBomb, SaveHandler.SaveSkillBombLevel),
        ["playerLevel_skill_laneStomp"] = (SaveHandler.GetPlayerLevelSkillLaneStomp, SaveHandler.SaveSkillLaneStompLevel),
        ["playerLevel_skill_columnDamage"] = (SaveHandler.GetPlayerLevelSkillColumnDamage, SaveHandler.SaveSkillColumnDamageLevel),
        ["playerLevel_skill_frequencyBoost"] = (SaveHandler.GetPlayerLevelSkillFrequencyBoost, SaveHandler.SaveSkillFrequencyBoosLevel),
        ["playerLevel_skill_lightningStrike"] = (SaveHandler.GetPlayerLevelSkillLightningStrike, SaveHandler.SaveSkillLightningStrikeLevel),
        ["playerLevel_skill_statusDealer"] = (SaveHandler.GetPlayerLevelSkillStatusDealer, SaveHandler.SaveSkillStatusDealerLevel),
        ["longest_run_in_seconds"] = (SaveHandler.GetLongestRunInSeconds, SaveHandler.SaveLongestRunInSeconds),
    };

    private static readonly Dictionary<string, (Func<int> Get, Action Increase)> Counters = new()
    {
        ["defeated_rats"] = (SaveHandler.GetDefeatedRats, SaveHandler.IncreaseDefeatedRats),
        ["defeated_enemies"] = (SaveHandler.GetDefeatedEnemies, SaveHandler.IncreaseDefeatedEnemies),
        ["defeated_bosses"] = (SaveHandler.GetDefeatedBosses, SaveHandler.IncreaseDefeatedBosses),
    };

    private readonly HeadlessHost host = new();

    public void Dispose()
    {
        SaveHandler.SetSelectedCharacterClass("Kitty");
        SaveHandler.currentRun = 0;
        host.Dispose();
    }

    public static TheoryData<string> IntKeyNames => new(IntKeys.Keys);

    public static TheoryData<string> CounterNames => new(Counters.Keys);

    [Fact]
    public void FreshStoreReadsEveryDefault()
    {
        foreach (var (_, (get, _)) in IntKeys)
        {
            Assert.Equal(0, get());
        }

        foreach (var (_, (get, _)) in Counters)
        {
            Assert.Equal(0, get());
        }

        Assert.Equal("en", SaveHandler.GetCurrentLanguage());
        Assert.Equal(0.8f, SaveHandler.GetMusicVolume());
        Assert.Equal(1.0f, SaveHandler.GetSfxVolume());
        Assert.False(SaveHandler.HasDoneTutorial());
    }

    [Theory]
    [MemberData(nameof(IntKeyNames))]
    public void WholeNumberWriterStoresUnderItsKey(string key)
    {
        var (get, save) = IntKeys[key];
        save(3);

        Assert.Equal(3, get());
        Assert.Equal(3, host.Save.LoadInt(key, -1));
    }

    [Theory]
    [MemberData(nameof(CounterNames))]
    public void CounterAddsOneUnderItsKey(string key)
    {
        var (get, increase) = Counters[key];
        increase();
        Assert.Equal(1, host.Save.LoadInt(key, -1));

        increase();
        Assert.Equal(2, get());
    }

    [Fact]
    public void SettingsAndTutorialStoreUnderTheirKeys()
    {
        SaveHandler.SetCurrentLanguage("de");
        SaveHandler.SetMusicVolume(0.35f);
        SaveHandler.SetSfxVolume(0.1f);
        SaveHandler.TutorialDone();

        Assert.Equal("de", host.Save.LoadString("current_language", ""));
        Assert.Equal(0.35f, host.Save.LoadFloat("_music_volume", -1f));
        Assert.Equal(0.1f, host.Save.LoadFloat("sfx_volume", -1f));
        Assert.True(host.Save.LoadBool("tutorial_done", false));
        Assert.Equal("de", SaveHandler.GetCurrentLanguage());
        Assert.Equal(0.35f, SaveHandler.GetMusicVolume());
        Assert.Equal(0.1f, SaveHandler.GetSfxVolume());
        Assert.True(SaveHandler.HasDoneTutorial());
    }

    [Theory]
    [InlineData(0, 25, 25)]
    [InlineData(100, 25, 125)]
    [InlineData(100, -30, 70)]
    public void AddToGoldAddsToTheSavedTotal(int saved, int amount, int expected)
    {
        if (saved != 0)
        {
            SaveHandler.SaveGold(saved);
        }

        SaveHandler.AddToGold(amount);

        Assert.Equal(expected, host.Save.LoadInt("gold", -1));
    }

    [Fact]
    public void DeletingTheSaveFileResetsKeysButNotTheProcessValues()
    {
        SaveHandler.SaveGold(500);
        SaveHandler.IncreaseDefeatedBosses();
        SaveHandler.SetCurrentLanguage("fr");
        SaveHandler.SetMusicVolume(0.2f);
        SaveHandler.TutorialDone();
        SaveHandler.SetSelectedCharacterClass("Foxy");
        SaveHandler.currentRun = 4;

        host.Save.DeleteDefaultFile();

        Assert.Equal(0, SaveHandler.GetGold());
        Assert.Equal(0, SaveHandler.GetDefeatedBosses());
        Assert.Equal("en", SaveHandler.GetCurrentLanguage());
        Assert.Equal(0.8f, SaveHandler.GetMusicVolume());
        Assert.False(SaveHandler.HasDoneTutorial());
        Assert.Equal("Foxy", SaveHandler.GetSelectedCharacterClass());
        Assert.Equal("Foxy", SaveHandler.GetCharacterClass());
        Assert.Equal(4, SaveHandler.currentRun);
    }

    [Fact]
    public void SelectedHeroStartsAsTheDefaultHero()
    {
        Assert.Equal("Kitty", SaveHandler.GetSelectedCharacterClass());
        Assert.Equal("Kitty", SaveHandler.GetCharacterClass());
    }

    [Fact]
    public void ValuesSurviveARestartOfTheApp()
    {
        var folder = Directory.CreateTempSubdirectory("hedgerow-restart-").FullName;
        try
        {
            using (new HeadlessHost(dataFolder: folder))
            {
                SaveHandler.SaveGold(1234);
                SaveHandler.SaveSkillFrequencyBoosLevel(3);
                SaveHandler.IncreaseDefeatedRats();
                SaveHandler.SaveLongestRunInSeconds(601);
                SaveHandler.SetCurrentLanguage("es_spain");
                SaveHandler.SetMusicVolume(0.8000001f);
                SaveHandler.SetSfxVolume(0f);
                SaveHandler.TutorialDone();
            }

            using var restarted = new HeadlessHost(dataFolder: folder);
            Assert.Equal(1234, SaveHandler.GetGold());
            Assert.Equal(3, SaveHandler.GetPlayerLevelSkillFrequencyBoost());
            Assert.Equal(1, SaveHandler.GetDefeatedRats());
            Assert.Equal(601, SaveHandler.GetLongestRunInSeconds());
            Assert.Equal("es_spain", SaveHandler.GetCurrentLanguage());
            Assert.Equal(0.8000001f, SaveHandler.GetMusicVolume());
            Assert.Equal(0f, SaveHandler.GetSfxVolume());
            Assert.True(SaveHandler.HasDoneTutorial());
            Assert.Equal(0, restarted.Log.Count(LogLevel.Error));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
