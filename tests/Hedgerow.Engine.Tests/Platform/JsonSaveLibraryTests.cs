/*
 * Checks the save library that keeps typed values in memory and writes them to a JSON file with a
 * backup copy beside it. Saves change memory at once, EndFrame hands the changes to a background
 * writer, and Flush waits for it, so tests flush before they look at the disk. A new library on
 * the same path plays the part of a restarted game. The tests cover exact round trips, damaged or
 * unreadable files, failed writes, the grouping of writes, and deletion. Shared helpers save, load
 * and compare a value by its runtime type.
 */
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using System.Text;
using Hedgerow.Engine.Platform;

namespace Hedgerow.Engine.Tests.Platform;

public sealed class JsonSaveLibraryTests : IDisposable
{
    private readonly TempFolder folder = new();
    /// <summary>
    /// Shared by most libraries of a test, so its counts add up across the simulated restarts.
    /// </summary>
    private readonly CapturingLog log = new();

    public JsonSaveLibraryTests() => SavePath = folder.File("save.json");

    private string SavePath { get; }

    private string BackupPath => SavePath + ".bak";

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The type of each value picks the save method. The floats include NaN and the infinities,
    /// which JSON numbers cannot express, and negative zero, whose sign is easily lost. The texts
    /// need escaping, and one key is empty.
    /// </summary>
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
        // With no change pending, a flush must not create an empty save file.
        save.Flush();
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path));
        Assert.Empty(log.Lines);
    }

    [Theory]
    [MemberData(nameof(Values))]
    public void ValueRoundTripsExactlyInSessionAndAfterRestart(string key, object value)
    {
        var save = new JsonSaveLibrary(SavePath, log);
        SaveAny(save, key, value);
        // Answered from memory, before anything is flushed; the restarted library below has only
        // the file to go by.
        AssertSame(value, LoadAny(save, key, value));
        save.Flush();

        var restarted = new JsonSaveLibrary(SavePath, log);
        AssertSame(value, LoadAny(restarted, key, value));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void AllKeysSurviveARestartTogetherAndTheLastGoodCopyMatches()
    {
        var save = new JsonSaveLibrary(SavePath, log);
        foreach (var row in Values)
        {
            SaveAny(save, (string)row[0], row[1]);
        }

        // Overwrites the 125 from the table, so the file must hold the later of two saves to one
        // key.
        save.SaveInt("gold", 126);
        save.Flush();

        var restarted = new JsonSaveLibrary(SavePath, log);
        foreach (var row in Values)
        {
            var key = (string)row[0];
            AssertSame(key == "gold" ? 126 : row[1], LoadAny(restarted, key, row[1]));
        }

        // The copy is made from the new content, not from the version before it, so both files are
        // the same after a write.
        Assert.Equal(File.ReadAllBytes(SavePath), File.ReadAllBytes(BackupPath));
        // Nothing but the two files may remain, so the temporary ones have to be gone.
        Assert.Equal([SavePath, BackupPath], Directory.GetFileSystemEntries(folder.Path).Order());
    }

    [Fact]
    public void FileWithByteOrderMarkIsRead()
    {
        // This encoding puts the bytes EF BB BF in front of the opening brace.
        File.WriteAllText(SavePath, "{\"gold\": {\"t\": \"int\", \"v\": 42}}", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        Assert.Equal(42, new JsonSaveLibrary(SavePath, log).LoadInt("gold", 0));
        Assert.Empty(log.Lines);
    }

    // ---------------------------------------------------------------- damage

    public static TheoryData<string, string> BadEntries => new()
    {
        { "int out of range", "{\"t\": \"int\", \"v\": 1e40}" },
        { "number stored as text", "{\"t\": \"int\", \"v\": \"5\"}" },
        { "NaN for an int", "{\"t\": \"int\", \"v\": \"NaN\"}" },
        { "fraction for an int", "{\"t\": \"int\", \"v\": 2.5}" },
        { "float out of range", "{\"t\": \"float\", \"v\": 1e40}" },
        { "text for a float", "{\"t\": \"float\", \"v\": \"loud\"}" },
        { "untyped value", "5" },
        { "no value", "{\"t\": \"bool\"}" },
        { "unknown type", "{\"t\": \"double\", \"v\": 5}" },
    };

    /// <summary>
    /// The file is valid JSON in each of these rows; only the one entry does not fit its type or
    /// lacks a part. The rest of the file must therefore stay usable.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadEntries))]
    public void OneBadEntryCostsOnlyItsKeyAndTheFileIsCopiedAside(string name, string entry)
    {
        // The bad entry stands between two good ones, so the reader has to carry on after it.
        var content = Encoding.UTF8.GetBytes(
            "{\"gold\": {\"t\": \"int\", \"v\": 125}, \"playerLevel_damage\": " + entry + ", \"_music_volume\": {\"t\": \"float\", \"v\": 0.5}}");
        File.WriteAllBytes(SavePath, content);
        var save = new JsonSaveLibrary(SavePath, log);

        Assert.Equal(-1, save.LoadInt("playerLevel_damage", -1));
        Assert.Equal(125, save.LoadInt("gold", 0));
        Assert.Equal(0.5f, save.LoadFloat("_music_volume", 0f));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("\"playerLevel_damage\"", StringComparison.Ordinal));
        Assert.Equal(0, log.Count(LogLevel.Error));
        var copy = Assert.Single(Directory.GetFiles(folder.Path, "save.json.damaged-*"));
        // The copy keeps the exact bytes of the file, including the entry that could not be read.
        Assert.Equal(content, File.ReadAllBytes(copy));
        // The row's name serves as the failure message here, so a failing case can be told from
        // the others.
        Assert.True(log.Contains(LogLevel.Warning, copy), name);

        // The next write keeps every good value; the copy stays as it was.
        save.SaveInt("gold", 126);
        save.Flush();
        var restarted = new JsonSaveLibrary(SavePath, new CapturingLog());
        Assert.Equal(126, restarted.LoadInt("gold", 0));
        Assert.Equal(0.5f, restarted.LoadFloat("_music_volume", 0f));
        Assert.Equal(-1, restarted.LoadInt("playerLevel_damage", -1));
        Assert.Equal(content, File.ReadAllBytes(copy));
    }

    /// <summary>
    /// Here the content as a whole is unusable. JSON has no bare NaN, so that row spoils the file
    /// and not just its key; the array parses, but it is not an object of keys.
    /// </summary>
    public static TheoryData<string, byte[]> UnparseableFiles => new()
    {
        { "garbage bytes", [0xFF, 0xFE, 0x00, 0x9C, 0x7B, 0x13] },
        { "empty file", [] },
        { "not json", "gold=5"u8.ToArray() },
        { "truncated", "{\"gold\": {\"t\": \"int\", \"v\": 5"u8.ToArray() },
        { "bare NaN", "{\"gold\": {\"t\": \"float\", \"v\": NaN}}"u8.ToArray() },
        { "array at the top", "[1, 2]"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(UnparseableFiles))]
    public void UnparseableFileWithoutAGoodCopyIsMovedAsideAndTheGameStartsFromDefaults(string name, byte[] content)
    {
        File.WriteAllBytes(SavePath, content);
        var save = new JsonSaveLibrary(SavePath, log);

        Assert.Equal(-1, save.LoadInt("gold", -1));

        var aside = Assert.Single(Directory.GetFiles(folder.Path, "save.json.damaged-*"));
        Assert.Equal(content, File.ReadAllBytes(aside));
        // The damaged file is moved, not copied as with a single bad entry, so the way is clear
        // for a new save.
        Assert.False(File.Exists(SavePath), name);
        // One error line names both the save and the place it was moved to.
        var error = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains(SavePath, error.Message, StringComparison.Ordinal);
        Assert.Contains(aside, error.Message, StringComparison.Ordinal);

        save.SaveInt("gold", 3);
        save.Flush();
        Assert.Equal(3, new JsonSaveLibrary(SavePath, log).LoadInt("gold", 0));
        Assert.Equal(content, File.ReadAllBytes(aside));
        // The new save and the restart must add no message of their own.
        Assert.Single(log.Lines);
    }

    [Fact]
    public void UnparseableFileFallsBackToTheLastGoodCopy()
    {
        var first = new JsonSaveLibrary(SavePath, log);
        first.SaveInt("gold", 500);
        first.SaveString("current_language", "de");
        first.Flush();
        // Only the main file is cut short. The flush above has left an intact copy beside it.
        File.WriteAllText(SavePath, "{\"gold\": {\"t\": \"int\", \"v\"");

        var save = new JsonSaveLibrary(SavePath, log);
        Assert.Equal(500, save.LoadInt("gold", 0));
        Assert.Equal("de", save.LoadString("current_language", "en"));

        // No value is lost, so this is a warning and not an error.
        var warning = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(BackupPath, warning.Message, StringComparison.Ordinal);
        var aside = Assert.Single(Directory.GetFiles(folder.Path, "save.json.damaged-*"));
        Assert.Equal("{\"gold\": {\"t\": \"int\", \"v\"", File.ReadAllText(aside));

        // Only this key changes, yet the language must survive as well: the values taken from the
        // copy count as the current ones and go out with the next write.
        save.SaveInt("gold", 501);
        save.Flush();
        var restarted = new JsonSaveLibrary(SavePath, log);
        Assert.Equal(501, restarted.LoadInt("gold", 0));
        Assert.Equal("de", restarted.LoadString("current_language", "en"));
        Assert.Single(log.Lines);
    }

    [Fact]
    public void BothFilesUnparseableStartFromDefaultsAndKeepBoth()
    {
        File.WriteAllText(SavePath, "main damage");
        File.WriteAllText(BackupPath, "copy damage");

        Assert.Equal(0, new JsonSaveLibrary(SavePath, log).LoadInt("gold", 0));

        Assert.Equal(1, log.Count(LogLevel.Error));
        // Each damaged file is kept under its own name, so the main file and the copy can be told
        // apart.
        Assert.Equal("main damage", File.ReadAllText(Assert.Single(Directory.GetFiles(folder.Path, "save.json.damaged-*"))));
        Assert.Equal("copy damage", File.ReadAllText(Assert.Single(Directory.GetFiles(folder.Path, "save.json.bak.damaged-*"))));
    }

    [Fact]
    public void ADamagedFileNeverOverwritesOneMovedAsideBefore()
    {
        File.WriteAllText(SavePath, "first damage");
        new JsonSaveLibrary(SavePath, log).LoadInt("gold", 0);
        File.WriteAllText(SavePath, "second damage");
        // The second library runs right after the first and knows nothing of it, so it has to find
        // a name that is not yet taken in the folder.
        new JsonSaveLibrary(SavePath, log).LoadInt("gold", 0);

        var contents = Directory.GetFiles(folder.Path, "save.json.damaged-*").Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(["first damage", "second damage"], contents);
    }

    /// <summary>
    /// The save exists but cannot be opened, so its content may be perfectly good. That sets these
    /// cases apart from damage, where the file is moved aside.
    /// </summary>
    public static TheoryData<string> UnreadableCases => new() { "folder in its place", "no permission to read" };

    [Theory]
    [MemberData(nameof(UnreadableCases))]
    [SupportedOSPlatform("linux")]
    public void SaveThatCannotBeReadStaysWhereItIsAndNothingIsWrittenOverIt(string kind)
    {
        // Built before the obstacle is put in place: the file is read at the first load, not in
        // the constructor.
        var save = new JsonSaveLibrary(SavePath, log);
        byte[]? before = null;
        if (kind == "folder in its place")
        {
            Directory.CreateDirectory(SavePath);
            Assert.Equal(7, save.LoadInt("gold", 7));
        }
        else
        {
            before = "{\"gold\": {\"t\": \"int\", \"v\": 900}}"u8.ToArray();
            File.WriteAllBytes(SavePath, before);
            // Takes away the owner's rights too, which stops ordinary users but not root.
            File.SetUnixFileMode(SavePath, UnixFileMode.None);
            WithoutReadAccessForRoot(folder.Path, () => Assert.Equal(7, save.LoadInt("gold", 7)));
            // Makes the file readable again so that its bytes can be compared below. The library
            // has already failed to read it and must go on refusing to write.
            File.SetUnixFileMode(SavePath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }

        // Tries each way to the disk: the end of a frame, a flush and a deletion. None of them may
        // touch the file.
        save.SaveInt("gold", 10);
        save.EndFrame();
        save.SaveInt("gold", 11);
        save.Flush();
        save.DeleteDefaultFile();

        Assert.True(save.WritesRefused);
        Assert.Equal(0, save.WritesCompleted);
        // The failure is reported once, not again for each refused write.
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(SavePath, line.Message, StringComparison.Ordinal);
        // No temporary file, backup or copy set aside may appear either.
        Assert.Equal([SavePath], Directory.GetFileSystemEntries(folder.Path));
        if (before is null)
        {
            Assert.True(Directory.Exists(SavePath));
        }
        else
        {
            Assert.Equal(before, File.ReadAllBytes(SavePath));
        }
    }

    // ---------------------------------------------------------------- writing

    [Fact]
    public void SaveThatFailsBeforeTheRenameLeavesTheOldFileIntactAndGoesOutOnceItCan()
    {
        var save = new JsonSaveLibrary(SavePath, log);
        save.SaveInt("gold", 100);
        save.Flush();
        var before = File.ReadAllBytes(SavePath);

        // A folder where the temporary file goes makes writing it fail.
        Directory.CreateDirectory(save.TempFilePath);
        save.SaveInt("gold", 125);
        save.EndFrame();
        save.SaveString("current_language", "de");
        // The write is tried at the end of the frame and again here. Both tries fail, but only one
        // error is logged.
        save.Flush();

        Assert.Equal(before, File.ReadAllBytes(SavePath));
        var error = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains(SavePath, error.Message, StringComparison.Ordinal);
        // Memory keeps the new value while the file still holds the old 100.
        Assert.Equal(125, save.LoadInt("gold", 0));
        Assert.Equal(100, new JsonSaveLibrary(SavePath, log).LoadInt("gold", 0));

        // Once saving works again, the values held in memory all go out, even without a new change.
        Directory.Delete(save.TempFilePath);
        save.Flush();
        var restarted = new JsonSaveLibrary(SavePath, log);
        Assert.Equal(125, restarted.LoadInt("gold", 0));
        Assert.Equal("de", restarted.LoadString("current_language", "en"));
        Assert.True(log.Contains(LogLevel.Information, "written again"));
        Assert.Equal(1, log.Count(LogLevel.Error));
    }

    /// <summary>
    /// The main file and its copy each have a temporary file of their own, so both are tried.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StrayTemporaryFileIsReplaced(bool ofTheCopy)
    {
        var first = new JsonSaveLibrary(SavePath, log);
        first.SaveInt("gold", 100);
        first.Flush();
        var save = new JsonSaveLibrary(SavePath, log);
        var temp = ofTheCopy ? save.BackupTempFilePath : save.TempFilePath;
        // A half-written file, such as a crash in the middle of a write would leave.
        File.WriteAllText(temp, "{\"gold\": {\"t\": \"int\", \"v\"");

        // The leftover must not be taken for the save or for damage to it.
        Assert.Equal(100, save.LoadInt("gold", 0));
        save.SaveInt("gold", 101);
        save.Flush();

        Assert.False(File.Exists(temp));
        Assert.Equal(101, new JsonSaveLibrary(SavePath, log).LoadInt("gold", 0));
        Assert.Equal(File.ReadAllBytes(SavePath), File.ReadAllBytes(BackupPath));
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LinkAtTheTemporaryPathIsRemovedNeverWrittenThrough(bool ofTheCopy)
    {
        var target = folder.File("elsewhere.txt");
        File.WriteAllText(target, "untouched");
        var save = new JsonSaveLibrary(SavePath, log);
        var temp = ofTheCopy ? save.BackupTempFilePath : save.TempFilePath;
        // Opening this path for writing would follow the link and overwrite the target.
        File.CreateSymbolicLink(temp, target);

        save.SaveInt("gold", 5);
        save.Flush();

        Assert.Equal("untouched", File.ReadAllText(target));
        // File.Exists follows links and answers false for one whose target is gone, so the link
        // itself is checked as well.
        Assert.False(File.Exists(temp) || new FileInfo(temp).LinkTarget is not null);
        // Had the link been renamed into place, the save would now point at the other file.
        Assert.Null(new FileInfo(SavePath).LinkTarget);
        Assert.Null(new FileInfo(BackupPath).LinkTarget);
        Assert.Equal(5, new JsonSaveLibrary(SavePath, log).LoadInt("gold", 0));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void ChangesOfAFrameMakeOneWriteAfterTheFrame()
    {
        var save = new JsonSaveLibrary(SavePath, log);
        for (var i = 1; i <= 60; i++)
        {
            save.SaveInt("defeated_enemies", i);
            save.SaveInt("gold", i * 3);
        }

        // Set at once in memory, not yet on disk.
        Assert.Equal(60, save.LoadInt("defeated_enemies", 0));
        // The 120 saves above have not started a write; that waits for the end of the frame.
        Assert.False(File.Exists(SavePath));

        save.EndFrame();
        save.Flush();
        Assert.Equal(1, save.WritesCompleted);
        Assert.Equal(180, new JsonSaveLibrary(SavePath, log).LoadInt("gold", 0));

        // A frame without changes writes nothing.
        save.EndFrame();
        save.Flush();
        Assert.Equal(1, save.WritesCompleted);
    }

    [Fact]
    public void FramesThatEndWhileAWriteRunsShareTheNextWrite()
    {
        using var release = new ManualResetEventSlim();
        using var writing = new ManualResetEventSlim();
        var save = new JsonSaveLibrary(SavePath, log);
        // Runs on the writer's side after a write and holds it there until the test lets go. The
        // event stays set once released, so the second write passes straight through.
        save.WriteFinished = _ =>
        {
            writing.Set();
            release.Wait();
        };

        save.SaveInt("gold", 1);
        save.EndFrame();
        // Makes sure the first write is done before more changes come, or frame 1 could share a
        // write with them. The time limit turns a hang into a failure.
        Assert.True(writing.Wait(TimeSpan.FromSeconds(10)));

        // The writer is held: three more frames of changes pile up behind it.
        for (var frame = 2; frame <= 4; frame++)
        {
            save.SaveInt("gold", frame);
            save.EndFrame();
        }

        // Has to come before the flush, which waits for the writer and would otherwise never
        // return.
        release.Set();
        save.Flush();

        // One write for frame 1 and one for frames 2 to 4 together, which carries the last value,
        // 4.
        Assert.Equal(2, save.WritesCompleted);
        Assert.Equal(4, new JsonSaveLibrary(SavePath, log).LoadInt("gold", 0));
    }

    [Fact]
    public void ValueOfAnotherTypeAnswersTheDefaultWithOneWarning()
    {
        var save = new JsonSaveLibrary(SavePath, log);
        save.SaveInt("gold", 5);
        save.Flush();

        Assert.Equal(0.5f, save.LoadFloat("gold", 0.5f));
        Assert.Equal(0.5f, save.LoadFloat("gold", 0.5f));
        // A new library warns afresh, so the total is two: one for the two reads above and one for
        // this.
        Assert.Equal("x", new JsonSaveLibrary(SavePath, log).LoadString("gold", "x"));
        // Reading with the wrong type leaves the stored int as it was.
        Assert.Equal(5, save.LoadInt("gold", 0));
        Assert.Equal(2, log.Count(LogLevel.Warning));
        Assert.True(log.Contains(LogLevel.Warning, "\"gold\""));

        // A save under the new type replaces the old value.
        save.SaveFloat("gold", 2.5f);
        save.Flush();
        Assert.Equal(2.5f, new JsonSaveLibrary(SavePath, log).LoadFloat("gold", 0f));
        // The key is a float now, so the int read answers its default and not the earlier 5.
        Assert.Equal(0, save.LoadInt("gold", 0));
    }

    [Fact]
    public void DeleteDefaultFileResetsEveryKeyAndNoPendingWriteBringsItBack()
    {
        var save = new JsonSaveLibrary(SavePath, log);
        save.SaveInt("gold", 100);
        save.SaveBool("tutorial_done", true);
        save.Flush();
        save.SaveInt("gold", 200);
        // Hands over a change just before the deletion, so a write may be waiting or running when
        // the files are removed.
        save.EndFrame();

        save.DeleteDefaultFile();
        save.Flush();

        Assert.False(File.Exists(SavePath));
        // The copy has to go as well, since it would still hold the old values.
        Assert.False(File.Exists(BackupPath));
        Assert.Equal(0, save.LoadInt("gold", 0));
        Assert.False(save.LoadBool("tutorial_done", false));
        Assert.Equal(0, new JsonSaveLibrary(SavePath, log).LoadInt("gold", 0));

        // The same library stays usable after the deletion, and the next file holds only what was
        // saved since.
        save.SaveInt("defeated_enemies", 1);
        save.Flush();
        var restarted = new JsonSaveLibrary(SavePath, log);
        Assert.Equal(1, restarted.LoadInt("defeated_enemies", 0));
        Assert.Equal(0, restarted.LoadInt("gold", 0));

        // Deleting a save that was never written is no error and logs nothing.
        new JsonSaveLibrary(folder.File("never-written.json"), log).DeleteDefaultFile();
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Runs <paramref name="read"/> so that file permissions hold for it. Root reads
    /// every file, so as root it runs on a thread of its own whose file-system user is
    /// "nobody", which drops root's override for that thread alone.
    /// </summary>
    [SupportedOSPlatform("linux")]
    private static void WithoutReadAccessForRoot(string folderToOpen, Action read)
    {
        // For any other user the file's mode already blocks the read, so no detour is needed.
        if (geteuid() != 0)
        {
            read();
            return;
        }

        // "nobody" must still be able to look into the folder to find the file.
        File.SetUnixFileMode(folderToOpen, (UnixFileMode)0b111_101_101);
        // An exception that escaped the thread would end the whole test process, so it is carried
        // back to the caller.
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            setfsuid(65534);
            try
            {
                read();
            }
            catch (Exception ex)
            {
                failure = ex;
            }
            finally
            {
                setfsuid(0);
            }
        });
        thread.Start();
        // The caller restores the file's mode afterwards, so the read has to be over by then.
        thread.Join();
        if (failure is not null)
        {
            throw new Xunit.Sdk.XunitException("The read without root access failed: " + failure);
        }
    }

    [DllImport("libc")]
    private static extern uint geteuid();

    /// <summary>
    /// Returns the previous id whether or not the change worked, so the result says nothing about
    /// success.
    /// </summary>
    [DllImport("libc")]
    private static extern int setfsuid(uint fsuid);

    /// <summary>
    /// Picks the method by the boxed value's type, so 125 is stored as an int and 0.8f as a float.
    /// Anything that is not a bool, int or float must be a string, or the cast throws.
    /// </summary>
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
            // Boxed values are equal only if their types match too, so a value that came back
            // under another type fails.
            Assert.Equal(expected, actual);
        }
    }
}
