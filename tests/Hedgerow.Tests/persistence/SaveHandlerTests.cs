/*
 * Checks the static SaveHandler against the save store of a headless host: keys, defaults, allowed
 * ranges, damaged files and restarts. Tests write through one side and read through the other, so
 * a getter and a setter that agree on a wrong key are still caught. The tables IntKeys and
 * Counters pair each key with its accessors and feed the theories. SaveHandler works on the host
 * started last, so a test that needs a data folder of its own starts a further host and from then
 * on reads that one.
 */
using Hedgerow.Engine.Hosting;
using Hedgerow.Engine.Platform;
using Hedgerow.Persistence;

namespace Hedgerow.Tests.Persistence;

public sealed class SaveHandlerTests : IDisposable
{
    /// <summary>
    /// Maps the key as it stands in the save file to its getter and writer. The key texts are
    /// written out on purpose: renaming one in SaveHandler would lose players' saved values, and
    /// these tests then fail.
    /// </summary>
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

    /// <summary>
    /// The test framework creates a new instance of the class for each test case, so each case gets
    /// its own host and store.
    /// </summary>
    private readonly HeadlessHost host = new();

    /// <summary>
    /// The selected hero and currentRun are held by the process and not by the store, so a new host
    /// does not reset them. Without these two lines the values set by one test would reach the
    /// next, such as the one that expects Kitty at the start.
    /// </summary>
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

    /// <summary>
    /// The value 3 lies within the 0 to 5 that levels are held to, so it comes back unchanged. The
    /// fallback of -1 makes a value stored under another key show up as -1.
    /// </summary>
    [Theory]
    [MemberData(nameof(IntKeyNames))]
    public void WholeNumberWriterStoresUnderItsKey(string key)
    {
        var (get, save) = IntKeys[key];
        save(3);

        Assert.Equal(3, get());
        Assert.Equal(3, host.Save.LoadInt(key, -1));
    }

    /// <summary>
    /// The first increase works on a missing key, which counts as 0 and must leave 1 in the store.
    /// </summary>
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

    /// <summary>
    /// Each fallback passed to the store differs from the value written, so a setting saved under
    /// the wrong key cannot pass by chance.
    /// </summary>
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

    /// <summary>
    /// A saved amount of 0 means that nothing is written beforehand, so the first case adds to a
    /// missing key.
    /// </summary>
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

    /// <summary>
    /// Values kept in the store return to their defaults once the file is deleted, while the
    /// selected hero and currentRun keep what was set, here Foxy and 4.
    /// </summary>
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

    public static TheoryData<string, object, object, bool> StoredValuesAndWhatIsRead => new()
    {
        // key, stored, read, warned
        { "playerLevel_damage", 5, 5, false },
        { "playerLevel_damage", 6, 5, true },
        { "playerLevel_skill_bomb", -1, 0, true },
        { "playerLevel_maxSkillsUnlockablePerRun", int.MaxValue, 5, true },
        { "gold", int.MaxValue, int.MaxValue, false },
        { "gold", -10, 0, true },
        { "_music_volume", 0f, 0f, false },
        { "_music_volume", float.NaN, 0.8f, true },
        { "sfx_volume", float.NaN, 1f, true },
        { "sfx_volume", 1.5f, 1f, true },
        { "_music_volume", -0.25f, 0f, true },
        { "sfx_volume", float.PositiveInfinity, 1f, true },
        { "_music_volume", float.NegativeInfinity, 0f, true },
    };

    /// <summary>
    /// A value outside its range is moved to the nearest bound: a damage level of 6 reads as 5,
    /// gold of -10 as 0, a volume of 1.5 as 1. Infinities go to the bound on their side. NaN has no
    /// nearest bound, so it gives the setting's default, 0.8 for music and 1 for effects. Gold has
    /// no upper limit below int.MaxValue, which therefore reads back without a warning.
    /// </summary>
    [Theory]
    [MemberData(nameof(StoredValuesAndWhatIsRead))]
    public void ValuesReadAreHeldToTheirRangesWithOneWarning(string key, object stored, object expected, bool warned)
    {
        // The last arm reads the effects volume for whatever key is not listed, so a new key in
        // the table needs an arm of its own.
        Func<object> read = key switch
        {
            "playerLevel_damage" => () => SaveHandler.GetPlayerLevelDamage(),
            "playerLevel_skill_bomb" => () => SaveHandler.GetPlayerLevelSkillBomb(),
            "playerLevel_maxSkillsUnlockablePerRun" => () => SaveHandler.GetPlayerLevelMaxSkillsUnlockablePerRun(),
            "gold" => () => SaveHandler.GetGold(),
            "_music_volume" => () => SaveHandler.GetMusicVolume(),
            _ => () => SaveHandler.GetSfxVolume(),
        };
        // Writes to the store directly, with the type that the key is read as, so that the bad
        // value reaches the getter untouched.
        if (stored is int i)
        {
            host.Save.SaveInt(key, i);
        }
        else
        {
            host.Save.SaveFloat(key, (float)stored);
        }

        // Read as every frame would: the warning comes once, naming the key.
        Assert.Equal(expected, read());
        Assert.Equal(expected, read());
        Assert.Equal(warned ? 1 : 0, host.Log.Count(LogLevel.Warning));
        Assert.Equal(warned, host.Log.Contains(LogLevel.Warning, $"\"{key}\""));
        Assert.Equal(0, host.Log.Count(LogLevel.Error));
    }

    /// <summary>
    /// Plain int addition would turn int.MaxValue + 1 into int.MinValue and cost the player the
    /// whole total. The sum must stop at int.MaxValue instead, and a debit larger than the total
    /// stops at 0: 10 - 30 gives 0, not -20.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(int.MaxValue - 2, 5, int.MaxValue)]
    [InlineData(10, -30, 0)]
    [InlineData(5, int.MinValue, 0)]
    [InlineData(int.MaxValue, int.MinValue, 0)]
    public void DaisyCreditsSaturateInsteadOfWrapping(int saved, int amount, int expected)
    {
        SaveHandler.SaveGold(saved);
        SaveHandler.AddToGold(amount);

        Assert.Equal(expected, host.Save.LoadInt("gold", -1));
    }

    /// <summary>
    /// Sets the limit directly in the store, as the counters offer no writer but the increase. One
    /// more must leave int.MaxValue and not wrap to a negative count.
    /// </summary>
    [Theory]
    [MemberData(nameof(CounterNames))]
    public void CounterAtTheLargestWholeNumberStaysThere(string key)
    {
        var (get, increase) = Counters[key];
        host.Save.SaveInt(key, int.MaxValue);
        increase();

        Assert.Equal(int.MaxValue, get());
    }

    /// <summary>
    /// Three entries cannot be read as their type: gold is a number in quotes, the damage level of
    /// 1e40 does not fit an int, and the music volume is the text NaN. Each falls back to its
    /// default and is named in a warning, while the four good entries keep their values.
    /// </summary>
    [Fact]
    public void DamagedSaveCostsOnlyItsBadValues()
    {
        var folder = Directory.CreateTempSubdirectory("hedgerow-damaged-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "save.json"), """
                {
                  "gold": { "t": "int", "v": "125" },
                  "playerLevel_damage": { "t": "int", "v": 1e40 },
                  "playerLevel_health": { "t": "int", "v": 3 },
                  "_music_volume": { "t": "float", "v": "NaN" },
                  "sfx_volume": { "t": "float", "v": 0.5 },
                  "current_language": { "t": "string", "v": "de" },
                  "tutorial_done": { "t": "bool", "v": true }
                }
                """);
            // Starting this host points SaveHandler at the damaged file. Being declared inside the
            // try block, it is disposed before the finally block deletes its folder.
            using var damaged = new HeadlessHost(dataFolder: folder);

            Assert.Equal(0, SaveHandler.GetGold());
            Assert.Equal(0, SaveHandler.GetPlayerLevelDamage());
            Assert.Equal(0.8f, SaveHandler.GetMusicVolume());
            Assert.Equal(3, SaveHandler.GetPlayerLevelHealth());
            Assert.Equal(0.5f, SaveHandler.GetSfxVolume());
            Assert.Equal("de", SaveHandler.GetCurrentLanguage());
            Assert.True(SaveHandler.HasDoneTutorial());
            foreach (var key in (string[])["gold", "playerLevel_damage", "_music_volume"])
            {
                Assert.True(damaged.Log.Contains(LogLevel.Warning, $"\"{key}\""), key);
            }

            Assert.Equal(0, damaged.Log.Count(LogLevel.Error));
            // Exactly one copy of the damaged file is expected beside the save, however many of
            // its values were bad.
            Assert.Single(Directory.GetFiles(folder, "save.json.damaged-*"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void SelectedHeroStartsAsTheDefaultHero()
    {
        Assert.Equal("Kitty", SaveHandler.GetSelectedCharacterClass());
        Assert.Equal("Kitty", SaveHandler.GetCharacterClass());
    }

    /// <summary>
    /// The inner using block disposes the first host before the second starts on the same folder,
    /// so what is read afterwards can have come only from disk.
    /// </summary>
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
                // The value 0.8000001 differs from the default of 0.8 only in its seventh digit,
                // so a save that wrote fewer digits would fail. The effects volume of 0 shows that
                // a stored zero is not taken for a missing value, which would read as 1.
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
