using System.Text;
using Hedgerow.Engine.Platform;

namespace Hedgerow.Engine.Tests.Platform;

public sealed class JsonSaveLibraryTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly CapturingLog log = new();

    public JsonSaveLibraryTests() => SavePath = folder.File("save.json");

    private string SavePath { get; }

    public void Dispose() => folder.Dispose();

    public static TheoryData<string, object> Values => new()
    {
        { "tutorial_done", true },
        { "flag", false },
        { "gold", 125 },
        { "negative", -1 },
        { "min", int.MinValue },
        { "max", int.MaxValue },
        { "_music_volume", 0.8f },
        { "tenth", 0.1f },
        { "smallest", float.Epsilon },
        { "negative zero", -0f },
        { "subnormal edge", 1e-38f },
        { "largest", float.MaxValue },
        { "third", 1f / 3f },
        { "nan", float.NaN },
        { "infinity", float.PositiveInfinity },
        { "minus infinity", float.NegativeInfinity },
        { "current_language", "en" },
        { "empty", string.Empty },
        { "text \"with\" \\ quotes\n\t\u0001 and ünïcødé 🌼", "value \"with\" \\ quotes\n\u0000 and ünïcødé 🌼" },
        { "", "an empty key" },
    };

    [Fact]
    public void MissingFileReadsDefaultsAndCreatesNothing()
    {
        var save = new JsonSaveLibrary(SavePath, log);

        Assert.True(save.LoadBool("tutorial_done", true));
        Assert.Equal(7, save.LoadInt("gold", 7));
        Assert.Equal(0.8f, save.LoadFloat("_music_volume", 0.8f));
        Assert.Equal("en", save.LoadString("current_language", "en"));
        Assert.False(File.Exists(SavePath));
        Assert.Empty(log.Lines);
    }

    [Theory]
    [MemberData(nameof(Values))]
    public void ValueRoundTripsExactlyInSessionAndAfterRestart(string key, object value)
    {
        var save = new JsonSaveLibrary(SavePath, log);
        SaveAny(save, key, value);
        AssertSame(value, LoadAny(save, key, value));

        var restarted = new JsonSaveLibrary(SavePath, log);
        AssertSame(value, LoadAny(restarted, key, value));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void AllKeysSurviveARestartTogether()
    {
        var save = new JsonSaveLibrary(SavePath, log);
        foreach (var row in Values)
        {
            SaveAny(save, (string)row[0], row[1]);
        }

        save.SaveInt("gold", 126);

        var restarted = new JsonSaveLibrary(SavePath, log);
        foreach (var row in Values)
        {
            var key = (string)row[0];
            AssertSame(key == "gold" ? 126 : row[1], LoadAny(restarted, key, row[1]));
        }

        Assert.False(File.Exists(restarted.TempFilePath));
    }

    [Fact]
    public void FileWithByteOrderMarkIsRead()
    {
        File.WriteAllText(SavePath, "{\"gold\": {\"t\": \"int\", \"v\": 42}}", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        Assert.Equal(42, new JsonSaveLibrary(SavePath, log).LoadInt("gold", 0));
        Assert.Empty(log.Lines);
    }

    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "garbage bytes", [0xFF, 0xFE, 0x00, 0x9C, 0x7B, 0x13] },
        { "empty file", [] },
        { "not json", "gold=5"u8.ToArray() },
        { "truncated", "{\"gold\": {\"t\": \"int\", \"v\": 5"u8.ToArray() },
        { "array at the top", "[1, 2]"u8.ToArray() },
        { "untyped value", "{\"gold\": 5}"u8.ToArray() },
        { "unknown type", "{\"gold\": {\"t\": \"double\", \"v\": 5}}"u8.ToArray() },
        { "value of the wrong kind", "{\"gold\": {\"t\": \"int\", \"v\": \"5\"}}"u8.ToArray() },
        { "int out of range", "{\"gold\": {\"t\": \"int\", \"v\": 1e10}}"u8.ToArray() },
        { "bad float text", "{\"v\": {\"t\": \"float\", \"v\": \"loud\"}}"u8.ToArray() },
        { "one bad entry among good ones", "{\"a\": {\"t\": \"bool\", \"v\": true}, \"gold\": {\"t\": \"string\"}}"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void DamagedFileIsMovedAsideIntactAndTheNextSaveWritesAFreshFile(string name, byte[] content)
    {
        File.WriteAllBytes(SavePath, content);
        var save = new JsonSaveLibrary(SavePath, log);

        Assert.Equal(-1, save.LoadInt("gold", -1));
        Assert.True(save.LoadBool("a", true));

        var aside = Assert.Single(Directory.GetFiles(folder.Path, "save.json.damaged-*"));
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.False(File.Exists(SavePath), name);
        var error = Assert.Single(log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains(SavePath, error.Message, StringComparison.Ordinal);
        Assert.Contains(aside, error.Message, StringComparison.Ordinal);

        save.SaveInt("gold", 3);
        Assert.Equal(3, new JsonSaveLibrary(SavePath, log).LoadInt("gold", 0));
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.Single(log.Lines);
    }

    [Fact]
    public void ADamagedFileNeverOverwritesOneMovedAsideBefore()
    {
        File.WriteAllText(SavePath, "first damage");
        new JsonSaveLibrary(SavePath, log).LoadInt("gold", 0);
        File.WriteAllText(SavePath, "second damage");
        new JsonSaveLibrary(SavePath, log).LoadInt("gold", 0);

        var contents = Directory.GetFiles(folder.Path, "save.json.damaged-*").Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(["first damage", "second damage"], contents);
    }

    [Fact]
    public void SaveThatFailsBeforeTheRenameLeavesTheOldFileIntact()
    {
        var save = new JsonSaveLibrary(SavePath, log);
        save.SaveInt("gold", 100);
        var before = File.ReadAllBytes(SavePath);

        // A folder where the temporary file goes makes writing it fail.
        Directory.CreateDirectory(save.TempFilePath);
        save.SaveInt("gold", 125);
        save.SaveString("current_language", "de");

        Assert.Equal(before, File.ReadAllBytes(SavePath));
        Assert.Equal(2, log.Count(LogLevel.Error));
        Assert.True(log.Contains(LogLevel.Error, SavePath));
        Assert.Equal(125, save.LoadInt("gold", 0));
        Assert.Equal(100, new JsonSaveLibrary(SavePath, log).LoadInt("gold", 0));

        // Once saving works again, the values held in memory all go out.
        Directory.Delete(save.TempFilePath);
        save.SaveBool("tutorial_done", true);
        var restarted = new JsonSaveLibrary(SavePath, log);
        Assert.Equal(125, restarted.LoadInt("gold", 0));
        Assert.Equal("de", restarted.LoadString("current_language", "en"));
        Assert.True(restarted.LoadBool("tutorial_done", false));
    }

    [Fact]
    public void StrayTemporaryFileFromAnInterruptedSaveIsIgnoredAndReplaced()
    {
        new JsonSaveLibrary(SavePath, log).SaveInt("gold", 100);
        File.WriteAllText(SavePath + ".tmp", "{\"gold\": {\"t\": \"int\", \"v\"");

        var save = new JsonSaveLibrary(SavePath, log);
        Assert.Equal(100, save.LoadInt("gold", 0));
        save.SaveInt("gold", 101);

        Assert.False(File.Exists(save.TempFilePath));
        Assert.Equal(101, new JsonSaveLibrary(SavePath, log).LoadInt("gold", 0));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void ValueOfAnotherTypeAnswersTheDefaultWithOneWarning()
    {
        var save = new JsonSaveLibrary(SavePath, log);
        save.SaveInt("gold", 5);

        Assert.Equal(0.5f, save.LoadFloat("gold", 0.5f));
        Assert.Equal(0.5f, save.LoadFloat("gold", 0.5f));
        Assert.Equal("x", new JsonSaveLibrary(SavePath, log).LoadString("gold", "x"));
        Assert.Equal(5, save.LoadInt("gold", 0));
        Assert.Equal(2, log.Count(LogLevel.Warning));
        Assert.True(log.Contains(LogLevel.Warning, "\"gold\""));

        // A save under the new type replaces the old value.
        save.SaveFloat("gold", 2.5f);
        Assert.Equal(2.5f, new JsonSaveLibrary(SavePath, log).LoadFloat("gold", 0f));
        Assert.Equal(0, save.LoadInt("gold", 0));
    }

    [Fact]
    public void DeleteDefaultFileResetsEveryKey()
    {
        var save = new JsonSaveLibrary(SavePath, log);
        save.SaveInt("gold", 100);
        save.SaveBool("tutorial_done", true);

        save.DeleteDefaultFile();

        Assert.False(File.Exists(SavePath));
        Assert.Equal(0, save.LoadInt("gold", 0));
        Assert.False(save.LoadBool("tutorial_done", false));
        Assert.Equal(0, new JsonSaveLibrary(SavePath, log).LoadInt("gold", 0));

        save.SaveInt("defeated_enemies", 1);
        var restarted = new JsonSaveLibrary(SavePath, log);
        Assert.Equal(1, restarted.LoadInt("defeated_enemies", 0));
        Assert.Equal(0, restarted.LoadInt("gold", 0));

        new JsonSaveLibrary(folder.File("never-written.json"), log).DeleteDefaultFile();
        Assert.Empty(log.Lines);
    }

    private static void SaveAny(JsonSaveLibrary save, string key, object value)
    {
        switch (value)
        {
            case bool b:
                save.SaveBool(key, b);
                break;
            case int i:
                save.SaveInt(key, i);
                break;
            case float f:
                save.SaveFloat(key, f);
                break;
            default:
                save.SaveString(key, (string)value);
                break;
        }
    }

    /// <summary>Loads with a default of the value's type that differs from the value.</summary>
    private static object LoadAny(JsonSaveLibrary save, string key, object like) => like switch
    {
        bool b => save.LoadBool(key, !b),
        int i => save.LoadInt(key, i == 12345 ? 54321 : 12345),
        float f => save.LoadFloat(key, f == 123.5f ? 321.5f : 123.5f),
        _ => save.LoadString(key, "default-" + like),
    };

    private static void AssertSame(object expected, object actual)
    {
        if (expected is float f)
        {
            // Same 32 bits: tells -0 from 0, and NaN equals NaN.
            Assert.Equal(BitConverter.SingleToInt32Bits(f), BitConverter.SingleToInt32Bits((float)actual));
        }
        else
        {
            Assert.Equal(expected, actual);
        }
    }
}
