/*
 * Checks that tuning files are read into TuningData and that damaged input falls back to defaults
 * with a message. LoadShipped reads the assets next to the test binaries; LoadWith copies them to
 * a temporary folder, replaces or deletes one file and loads the copy, so the shipped files are
 * never altered. Tests then compare values in the returned data and the lines in the shared log.
 * The folder belongs to one test instance and is deleted on Dispose.
 */
using Hedgerow.Core.Configs;
using Hedgerow.Engine.Platform;

namespace Hedgerow.Tests.Core;

public sealed class TuningLoaderTests : IDisposable
{
    private static readonly string ShippedAssets = Path.Combine(AppContext.BaseDirectory, "assets");

    private readonly string folder = Directory.CreateTempSubdirectory("hedgerow-tuning-").FullName;
    private readonly CapturingLog log = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private TuningData LoadShipped() => TuningLoader.Load(new LocalFileService(folder, ShippedAssets), log);

    /// <summary>Loads a copy of the shipped files in which one file has been replaced or removed.</summary>
    private TuningData LoadWith(string relative, string? text)
    {
        var assets = Path.Combine(folder, "assets");
        // The relative path is kept, so subfolders such as enemies and bullets reappear under the
        // temporary assets folder.
        foreach (var file in Directory.GetFiles(Path.Combine(ShippedAssets, TuningLoader.FolderName), "*.json", SearchOption.AllDirectories))
        {
            var target = Path.Combine(assets, Path.GetRelativePath(ShippedAssets, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            // File.Copy throws if the target exists, so LoadWith can run only once per test
            // instance.
            File.Copy(file, target);
        }

        var path = Path.Combine(assets, TuningLoader.FolderName, relative);
        // Null stands for a missing file; any string, even broken JSON, is written as it is.
        if (text is null)
        {
            File.Delete(path);
        }
        else
        {
            File.WriteAllText(path, text);
        }

        return TuningLoader.Load(new LocalFileService(folder, assets), log);
    }

    [Fact]
    public void ShippedFilesLoadWithoutAWord()
    {
        var data = LoadShipped();

        Assert.Empty(log.Lines);
        Assert.Equal(350f, data.Enemy(EnemyType.BossRatKing).maxHealth);
        // The file gives only a kind name, which loading must resolve to the very same record, not
        // to an equal copy.
        Assert.Same(data.Enemy(EnemyType.Larva), data.Enemy(EnemyType.BoarMiner).smallEnemyToSpawn);
    }

    [Fact]
    public void ShippedRunHasEnemiesAtEveryLevelAndABossAtEveryTenth()
    {
        // This manager is in no scene; ApplyTo fills its records directly, which is enough for the
        // spawn queries.
        var manager = new ConfigManager();
        LoadShipped().ApplyTo(manager);

        // Checks every level from 1 to 200, so a gap between the spawn ranges of the shipped files
        // shows up as a failure at that level.
        for (var level = 1; level <= 200; level++)
        {
            Assert.Contains(manager.GetEnemyConfigsNonBossDefault(), e => e.SpawnsAtLevel(level));
            Assert.Contains(manager.GetEnemyConfigsNonBossTurnedLane(), e => e.SpawnsAtLevel(level));
            if (level % 10 == 0)
            {
                Assert.NotEmpty(manager.GetEnemyConfigsBoss(level));
            }
        }

        Assert.Contains(manager.GetEnemyConfigsBoss(10), b => b == manager.bossRatKing);
        Assert.All(manager.GetEnemyConfigsBoss(10), b => Assert.True(b.isBoss));
        Assert.All(manager.GetEnemyConfigsNonBossDefault(), e => Assert.False(e.isBoss));
    }

    [Fact]
    public void IllTypedAndMissingFieldsNameFileAndFieldAndKeepTheDefault()
    {
        // Each bad line is a different fault: text for a number, a fraction for a whole number,
        // attackDamage left out, 0 for a boolean, a range without maxLevel, a kind with no record
        // and an unknown field. The rest is valid and must still load.
        var data = LoadWith("enemies/Wolf.json", """
            {
              "enemyName": "Wolf",
              "maxHealth": "lots",
              "experiencePointsValue": 14.5,
              "daisyValue": 3,
              "attackInterval": 1.2,
              "movementSpeed": 1.9,
              "isSpawner": 0,
              "isTurret": false,
              "isBoss": false,
              "isBiggerSize": false,
              "spawnLevels": [ { "minLevel": 11 } ],
              "smallEnemyToSpawn": "Base",
              "bossRegularEnemiesSpawnInterval": -1,
              "speed": 3
            }
            """);

        var wolf = data.Enemy(EnemyType.Wolf);
        Assert.Equal(0f, wolf.maxHealth);
        // 14.5 is neither rounded nor truncated; the field keeps its default of 0.
        Assert.Equal(0, wolf.experiencePointsValue);
        Assert.Equal(5, wolf.attackDamage);
        Assert.False(wolf.isSpawner);
        Assert.Equal(3, wolf.daisyValue);
        Assert.Equal(1.9f, wolf.movementSpeed);
        // A range lacking maxLevel is kept with the minLevel it did give, not dropped.
        Assert.Equal(11, Assert.Single(wolf.spawnLevels).minLevel);
        Assert.Null(wolf.smallEnemyToSpawn);

        Assert.True(log.Contains(LogLevel.Error, "\"tuning/enemies/Wolf.json\": field \"maxHealth\" must be a number"));
        Assert.True(log.Contains(LogLevel.Error, "\"tuning/enemies/Wolf.json\": field \"experiencePointsValue\" must be a whole number"));
        Assert.True(log.Contains(LogLevel.Error, "\"tuning/enemies/Wolf.json\": field \"attackDamage\" is missing; using the default 5"));
        Assert.True(log.Contains(LogLevel.Error, "\"tuning/enemies/Wolf.json\": field \"isSpawner\" must be true or false"));
        Assert.True(log.Contains(LogLevel.Error, "\"tuning/enemies/Wolf.json\": field \"spawnLevels[0].maxLevel\" is missing"));
        Assert.True(log.Contains(LogLevel.Error, "\"tuning/enemies/Wolf.json\": field \"smallEnemyToSpawn\" names \"Base\""));
        Assert.True(log.Contains(LogLevel.Warning, "\"tuning/enemies/Wolf.json\": unknown field \"speed\""));
        // One error each for maxHealth, experiencePointsValue, attackDamage, isSpawner, maxLevel
        // and smallEnemyToSpawn; the unknown "speed" is only a warning.
        Assert.Equal(6, log.Count(LogLevel.Error));

        // The other files are untouched by one damaged file.
        Assert.Equal(90f, data.Enemy(EnemyType.Bear).maxHealth);
    }

    /// <summary>
    /// The three cases are cut-off JSON, valid JSON whose root is not an object, and no file at
    /// all.
    /// </summary>
    [Theory]
    [InlineData("bullets/Electro.json", "{ \"damage\": 9, ")]
    [InlineData("bullets/Electro.json", "[1, 2, 3]")]
    [InlineData("bullets/Electro.json", null)]
    public void BrokenOrMissingFileFallsBackToEveryDefault(string relative, string? text)
    {
        var data = LoadWith(relative, text);

        var electro = data.Bullet(BulletType.Electro);
        Assert.Equal(5f, electro.damage);
        Assert.Equal(20f, electro.speed);
        Assert.Equal(10f, electro.chanceToTriggerElementalEffect);
        // A file that cannot be used gives one error for the whole file, not one per field.
        Assert.Equal(1, log.Count(LogLevel.Error));
        Assert.True(log.Contains(LogLevel.Error, "Tuning file \"tuning/bullets/Electro.json\""));
        Assert.True(log.Contains(LogLevel.Error, "every field keeps its default"));
        Assert.Equal(10f, data.Bullet(BulletType.Default).damage);
    }

    [Fact]
    public void TemplatesAreNotTakenFromAFile()
    {
        var shipped = File.ReadAllText(Path.Combine(ShippedAssets, "tuning/skills/Bomb.json"));
        // Reopens the shipped object by cutting its closing brace and appends one more field. This
        // relies on the root brace not being directly preceded by another brace, as TrimEnd strips
        // all of them.
        var data = LoadWith("skills/Bomb.json", shipped.TrimEnd().TrimEnd('}') + ", \"skillTemplate\": \"Bomb\" }");

        Assert.Null(data.Skill(SkillType.Bomb).skillTemplate);
        // The refused field does not spoil the file: the damage still comes from it.
        Assert.Equal(40f, data.Skill(SkillType.Bomb).skillDamage);
        Assert.True(log.Contains(LogLevel.Warning, "field \"skillTemplate\" is set by the scene"));
        Assert.Equal(0, log.Count(LogLevel.Error));
    }
    /// <summary>
    /// Each row holds the file, the field, the refused value, the default expected instead and a
    /// function that reads the field back from the loaded data.
    /// </summary>
    public static TheoryData<string, string, string, float, Func<TuningData, float>> NonPositive => new()
    {
        { "bullets/Electro.json", "speed", "0", 20f, d => d.Bullet(BulletType.Electro).speed },
        { "enemies/Wolf.json", "attackInterval", "-1.5", 2f, d => d.Enemy(EnemyType.Wolf).attackInterval },
        { "GameplayConfig.json", "initialSpawnInterval", "0", 3f, d => d.GameplayConfig.initialSpawnInterval },
        { "PlayerConfig.json", "minimalBulletFrequency", "-0.3", 0.3f, d => d.PlayerConfig.minimalBulletFrequency },
        { "skills/FrequencyBoost.json", "boostInterval", "0", 0.1f, d => d.Skill(SkillType.FrequencyBoost).boostInterval },
    };

    [Theory]
    [MemberData(nameof(NonPositive))]
    public void AnIntervalSpeedOrDurationOfZeroOrBelowIsRefusedAndKeepsItsDefault(string relative, string field, string value, float fallback, Func<TuningData, float> read)
    {
        var shipped = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(ShippedAssets, TuningLoader.FolderName, relative)))!;
        // Parsing is culture-invariant so that "-1.5" works under any locale. Keeping the value a
        // float makes it serialise as -0.3; widened to double it would gain digits and no longer
        // match the expected message.
        shipped[field] = System.Text.Json.Nodes.JsonValue.Create(float.Parse(value, System.Globalization.CultureInfo.InvariantCulture));

        var data = LoadWith(relative, shipped.ToJsonString());

        Assert.Equal(fallback, read(data));
        // Only errors are counted, and there must be exactly one, so changing a single field may
        // not upset the others in the file.
        var error = Assert.Single(log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains($"Tuning file \"tuning/{relative}\": field \"{field}\" must be a number above 0 but is the number {value}", error.Message);
    }
}
