using System.Globalization;
using Hedgerow.Engine;
using Hedgerow.Engine.Platform;

namespace Hedgerow.Persistence;

/// <summary>
/// The game's persistent values: one getter and one writer per saved key, read
/// from and written straight through to the save library of the running world.
/// Nothing is cached here, so a value written in one scene is what the next
/// scene reads. The selected hero and the run counter live only as long as the
/// process.
///
/// What the getters answer is held to its range, with one warning per key and
/// stored value: upgrade levels to 0..<see cref="MaxUpgradeLevel"/>, volumes to 0..1
/// (NaN reads the default), daisies never below 0. Daisy credits and the lifetime
/// counters stop at the largest whole number instead of wrapping round.
/// </summary>
public static class SaveHandler
{
    // Key strings are stored data: never rename them.
    public const string GoldKey = "gold";
    public const string HealthLevelKey = "playerLevel_health";
    public const string DamageLevelKey = "playerLevel_damage";
    public const string AttackSpeedLevelKey = "playerLevel_attackSpeed";
    public const string LaneGoalsShootingLevelKey = "playerLevel_laneGoalsShooting";
    public const string DaisyIncreaseLevelKey = "playerLevel_daisyIncrease";
    public const string MaxSkillsUnlockablePerRunLevelKey = "playerLevel_maxSkillsUnlockablePerRun";
    public const string SkillBombLevelKey = "playerLevel_skill_bomb";
    public const string SkillLaneStompLevelKey = "playerLevel_skill_laneStomp";
    public const string SkillColumnDamageLevelKey = "playerLevel_skill_columnDamage";
    public const string SkillFrequencyBoostLevelKey = "playerLevel_skill_frequencyBoost";
    public const string SkillLightningStrikeLevelKey = "playerLevel_skill_lightningStrike";
    public const string SkillStatusDealerLevelKey = "playerLevel_skill_statusDealer";
    public const string DefeatedRatsKey = "defeated_rats";
    public const string DefeatedEnemiesKey = "defeated_enemies";
    public const string DefeatedBossesKey = "defeated_bosses";
    public const string LongestRunKey = "longest_run_in_seconds";
    public const string CurrentLanguageKey = "current_language";
    public const string MusicVolumeKey = "_music_volume";
    public const string SfxVolumeKey = "sfx_volume";
    public const string TutorialDoneKey = "tutorial_done";

    public const string DefaultLanguage = "en";
    public const float DefaultMusicVolume = 0.8f;
    public const float DefaultSfxVolume = 1.0f;
    public const string DefaultCharacterClass = "Kitty";

    /// <summary>The top level of every upgrade track (the shop sells five levels, one price each in PlayerConfig).</summary>
    public const int MaxUpgradeLevel = 5;

    private static string _selectedCharacterClass = DefaultCharacterClass;

    /// <summary>Runs written to the run log by this process.</summary>
    public static int currentRun;

    // Which out-of-range values have been warned about, per key, for the store they
    // came from (thread-static like the current world; tests run worlds side by side).
    [ThreadStatic]
    private static Dictionary<string, int>? warnedValues;

    [ThreadStatic]
    private static ISaveLibrary? warnedStore;

    /// <summary>The save library of the running world (one world runs at a time).</summary>
    private static ISaveLibrary Store =>
        World.Current?.Services.Save ?? throw new InvalidOperationException("The save store needs a running world.");

    // ---------------------------------------------------------------- typed access

    public static bool GetValue(string key, bool defaultValue) => Store.LoadBool(key, defaultValue);

    public static int GetValue(string key, int defaultValue) => Store.LoadInt(key, defaultValue);

    public static float GetValue(string key, float defaultValue) => Store.LoadFloat(key, defaultValue);

    public static string GetValue(string key, string defaultValue) => Store.LoadString(key, defaultValue);

    public static void SaveValue(string key, bool value) => Store.SaveBool(key, value);

    public static void SaveValue(string key, int value) => Store.SaveInt(key, value);

    public static void SaveValue(string key, float value) => Store.SaveFloat(key, value);

    public static void SaveValue(string key, string value) => Store.SaveString(key, value);

    // ---------------------------------------------------------------- daisies

    public static int GetGold() => HeldToRange(GoldKey, GetValue(GoldKey, 0), 0, int.MaxValue);

    public static void SaveGold(int gold) => SaveValue(GoldKey, gold);

    /// <summary>Adds to the saved total (a negative amount lowers it), which stays within 0 and the largest whole number.</summary>
    public static void AddToGold(int amount) => SaveValue(GoldKey, (int)Math.Clamp((long)GetGold() + amount, 0L, int.MaxValue));

    // ---------------------------------------------------------------- permanent upgrades

    public static int GetPlayerLevelHealth() => Level(HealthLevelKey);

    public static void SaveHealthLevel(int level) => SaveValue(HealthLevelKey, level);

    public static int GetPlayerLevelDamage() => Level(DamageLevelKey);

    public static void SaveDamageLevel(int level) => SaveValue(DamageLevelKey, level);

    public static int GetPlayerLevelAttackSpeed() => Level(AttackSpeedLevelKey);

    public static void SaveAttackSpeedLevel(int level) => SaveValue(AttackSpeedLevelKey, level);

    public static int GetPlayerLevelLaneGoalsShooting() => Level(LaneGoalsShootingLevelKey);

    public static void SaveLaneGoalsShootingLevel(int level) => SaveValue(LaneGoalsShootingLevelKey, level);

    public static int GetPlayerLevelDaisyIncrease() => Level(DaisyIncreaseLevelKey);

    public static void SaveDaisyIncreaseLevel(int level) => SaveValue(DaisyIncreaseLevelKey, level);

    public static int GetPlayerLevelMaxSkillsUnlockablePerRun() => Level(MaxSkillsUnlockablePerRunLevelKey);

    public static void SaveMaxSkillsUnlockablePerRunLevel(int level) => SaveValue(MaxSkillsUnlockablePerRunLevelKey, level);

    // ---------------------------------------------------------------- skill animals

    public static int GetPlayerLevelSkillBomb() => Level(SkillBombLevelKey);

    public static void SaveSkillBombLevel(int level) => SaveValue(SkillBombLevelKey, level);

    public static int GetPlayerLevelSkillLaneStomp() => Level(SkillLaneStompLevelKey);

    public static void SaveSkillLaneStompLevel(int level) => SaveValue(SkillLaneStompLevelKey, level);

    public static int GetPlayerLevelSkillColumnDamage() => Level(SkillColumnDamageLevelKey);

    public static void SaveSkillColumnDamageLevel(int level) => SaveValue(SkillColumnDamageLevelKey, level);

    public static int GetPlayerLevelSkillFrequencyBoost() => Level(SkillFrequencyBoostLevelKey);

    // Method name kept as callers know it; the key is spelled in full.
    public static void SaveSkillFrequencyBoosLevel(int level) => SaveValue(SkillFrequencyBoostLevelKey, level);

    public static int GetPlayerLevelSkillLightningStrike() => Level(SkillLightningStrikeLevelKey);

    public static void SaveSkillLightningStrikeLevel(int level) => SaveValue(SkillLightningStrikeLevelKey, level);

    public static int GetPlayerLevelSkillStatusDealer() => Level(SkillStatusDealerLevelKey);

    public static void SaveSkillStatusDealerLevel(int level) => SaveValue(SkillStatusDealerLevelKey, level);

    // ---------------------------------------------------------------- lifetime counters

    public static int GetDefeatedRats() => GetValue(DefeatedRatsKey, 0);

    public static void IncreaseDefeatedRats() => SaveValue(DefeatedRatsKey, PlusOne(GetDefeatedRats()));

    public static int GetDefeatedEnemies() => GetValue(DefeatedEnemiesKey, 0);

    public static void IncreaseDefeatedEnemies() => SaveValue(DefeatedEnemiesKey, PlusOne(GetDefeatedEnemies()));

    public static int GetDefeatedBosses() => GetValue(DefeatedBossesKey, 0);

    public static void IncreaseDefeatedBosses() => SaveValue(DefeatedBossesKey, PlusOne(GetDefeatedBosses()));

    public static int GetLongestRunInSeconds() => GetValue(LongestRunKey, 0);

    public static void SaveLongestRunInSeconds(int seconds) => SaveValue(LongestRunKey, seconds);

    // ---------------------------------------------------------------- settings

    public static string GetCurrentLanguage() => GetValue(CurrentLanguageKey, DefaultLanguage);

    public static void SetCurrentLanguage(string language) => SaveValue(CurrentLanguageKey, language);

    public static float GetMusicVolume() => Volume(MusicVolumeKey, DefaultMusicVolume);

    public static void SetMusicVolume(float volume) => SaveValue(MusicVolumeKey, volume);

    public static float GetSfxVolume() => Volume(SfxVolumeKey, DefaultSfxVolume);

    public static void SetSfxVolume(float volume) => SaveValue(SfxVolumeKey, volume);

    public static bool HasDoneTutorial() => GetValue(TutorialDoneKey, false);

    public static void TutorialDone() => SaveValue(TutorialDoneKey, true);

    // ---------------------------------------------------------------- process-wide

    public static string GetSelectedCharacterClass() => _selectedCharacterClass;

    public static string GetCharacterClass() => _selectedCharacterClass;

    /// <summary>Stores the hero for the next run; the caller has checked that it is unlocked.</summary>
    public static void SetSelectedCharacterClass(string name) => _selectedCharacterClass = name;

    // ---------------------------------------------------------------- ranges

    private static int Level(string key) => HeldToRange(key, GetValue(key, 0), 0, MaxUpgradeLevel);

    private static int PlusOne(int count) => count == int.MaxValue ? count : count + 1;

    private static int HeldToRange(string key, int value, int min, int max)
    {
        if (value >= min && value <= max)
        {
            return value;
        }

        var held = Math.Clamp(value, min, max);
        if (FirstWarning(key, value))
        {
            Warn(string.Create(CultureInfo.InvariantCulture, $"Saved value \"{key}\" is {value}, outside {min} to {max}; using {held}."));
        }

        return held;
    }

    private static float Volume(string key, float defaultValue)
    {
        var value = GetValue(key, defaultValue);
        if (value >= 0f && value <= 1f)
        {
            return value;
        }

        var held = float.IsNaN(value) ? defaultValue : Math.Clamp(value, 0f, 1f);
        if (FirstWarning(key, BitConverter.SingleToInt32Bits(value)))
        {
            Warn(string.Create(CultureInfo.InvariantCulture, $"Saved value \"{key}\" is {value}, not a volume from 0 to 1; using {held}."));
        }

        return held;
    }

    /// <summary>Whether a stored value out of range is read for the first time (some keys are read every frame).</summary>
    private static bool FirstWarning(string key, int valueBits)
    {
        var store = Store;
        warnedValues ??= new Dictionary<string, int>(StringComparer.Ordinal);
        if (!ReferenceEquals(store, warnedStore))
        {
            warnedValues.Clear();
            warnedStore = store;
        }

        if (warnedValues.TryGetValue(key, out var warned) && warned == valueBits)
        {
            return false;
        }

        warnedValues[key] = valueBits;
        return true;
    }

    private static void Warn(string message) => World.Current!.Services.Log.Warning(message);
}
