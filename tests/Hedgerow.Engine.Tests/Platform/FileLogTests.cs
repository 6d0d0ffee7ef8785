/*
 * Checks the log that writes to a file and to the console: its line format, where each level goes,
 * how it shares and rotates its file, and what it does when the file cannot be opened. Console
 * output is caught in two string writers or dropped through TextWriter.Null. Parse checks the full
 * format of a line and reduces it to level and message, so the tests can compare lines without
 * their times.
 */
using System.Text.RegularExpressions;
using Hedgerow.Engine.Platform;

namespace Hedgerow.Engine.Tests.Platform;

public sealed class FileLogTests : IDisposable
{
    /// <summary>
    /// A UTC time with milliseconds, a level padded to five characters, then the message. The two
    /// groups are the parts that Parse keeps.
    /// </summary>
    private static readonly Regex Line = new(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z (INFO |WARN |ERROR) (.*)$");

    private readonly TempFolder folder = new();
    private readonly StringWriter output = new();
    private readonly StringWriter errors = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void LinesGoToTheFileAndTheConsoleWithTimeAndLevel()
    {
        var logFolder = folder.File("state");
        using (var log = new FileLog(logFolder, output, errors))
        {
            log.Info("started");
            log.Warning("key missing");
            log.Error("language file unreadable");
        }

        // A second log on the same folder must append, so all four lines end up in one file.
        using (var again = new FileLog(logFolder, output, errors))
        {
            again.Info("second launch");
        }

        var lines = File.ReadAllLines(Path.Combine(logFolder, "hedgerow.log"));
        Assert.Equal(
            ["INFO |started", "WARN |key missing", "ERROR|language file unreadable", "INFO |second launch"],
            lines.Select(Parse));
        // Information goes to the output writer, warnings and errors to the error writer. Both
        // logs share these writers.
        Assert.Equal(["INFO |started", "INFO |second launch"], Lines(output).Select(Parse));
        Assert.Equal(["WARN |key missing", "ERROR|language file unreadable"], Lines(errors).Select(Parse));
    }

    [Fact]
    public void UnopenableFileLeavesTheConsoleAndSaysSoOnce()
    {
        // A file where the log folder should be.
        var blocked = folder.File("state");
        File.WriteAllText(blocked, "not a folder");

        // The constructor must not throw here. The notice about the file takes the first error
        // line, and "two" takes the second.
        using var log = new FileLog(blocked, output, errors);
        log.Info("one");
        log.Error("two");

        Assert.False(log.WritesFile);
        Assert.Equal(["INFO |one"], Lines(output).Select(Parse));
        var errorLines = Lines(errors);
        Assert.Equal(2, errorLines.Length);
        Assert.Contains("could not be opened", errorLines[0], StringComparison.Ordinal);
        Assert.Equal("ERROR|two", Parse(errorLines[1]));
    }

    [Fact]
    public void SeveralWritersOnOneFileNeverOverwriteOrSplitEachOthersLines()
    {
        // Two logs on one folder open the file separately, as two processes do.
        var logFolder = folder.File("state");
        using var first = new FileLog(logFolder, TextWriter.Null, TextWriter.Null);
        using var second = new FileLog(logFolder, TextWriter.Null, TextWriter.Null);
        const int perWriter = 400;
        // Returns only when both writers are done, so the file is complete when it is read below.
        Parallel.For(0, 2, w =>
        {
            var log = w == 0 ? first : second;
            for (var i = 0; i < perWriter; i++)
            {
                // The number and the fixed tail make a lost, cut or mixed line differ from the
                // expected text.
                log.Info($"writer {w} line {i:D4} " + new string('x', 60));
            }
        });

        var lines = File.ReadAllLines(first.FilePath).Select(Parse).ToArray();
        Assert.Equal(2 * perWriter, lines.Length);
        for (var w = 0; w < 2; w++)
        {
            var own = lines.Where(l => l.StartsWith($"INFO |writer {w} ", StringComparison.Ordinal)).ToArray();
            // Each writer's own lines must keep their order; how the two writers interleave is
            // left open.
            Assert.Equal(Enumerable.Range(0, perWriter).Select(i => $"INFO |writer {w} line {i:D4} " + new string('x', 60)), own);
        }
    }

    [Fact]
    public void FullLogBecomesTheOlderFileAndOnlyOneOlderFileIsKept()
    {
        var logFolder = folder.File("state");
        using var log = new FileLog(logFolder, TextWriter.Null, TextWriter.Null, rotateBytes: 1000);
        for (var i = 0; i < 60; i++)
        {
            log.Info($"line {i:D2} " + new string('y', 40));
        }

        // Every line is whole, in order, and the two files hold the newest of them.
        var older = File.ReadAllLines(log.RotatedFilePath).Select(Parse).ToArray();
        var current = File.ReadAllLines(log.FilePath).Select(Parse).ToArray();
        var numbers = older.Concat(current).Select(l => int.Parse(l[11..13], System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        // The numbers must run on without a gap from the older file into the current one, so no
        // line is lost at a rotation.
        Assert.Equal(Enumerable.Range(numbers[0], numbers.Length), numbers);
        Assert.Equal(59, numbers[^1]);
        Assert.True(numbers[0] > 0, "the oldest lines are gone with the second rotation");
        Assert.InRange(new FileInfo(log.RotatedFilePath).Length, 1000, 1100);
        Assert.InRange(new FileInfo(log.FilePath).Length, 1, 999);
        Assert.Equal(2, Directory.GetFiles(logFolder).Length);
    }

    [Fact]
    public void SessionOpensWithAStartLineAndClosesWithAnExitLine()
    {
        var logFolder = folder.File("state");
        using (var log = new FileLog(logFolder, output, errors))
        {
            log.WriteStartLine("1.2.0", "Debian 13", "OpenGL 3.3 Mesa", 1280, 720);
            log.Warning("something in between");
            log.WriteExitLine(0);
        }

        var lines = File.ReadAllLines(Path.Combine(logFolder, "hedgerow.log")).Select(Parse).ToArray();
        // The log runs inside the test process, so both lines must carry this process's number.
        var pid = Environment.ProcessId;
        Assert.Equal(
            [
                $"INFO |Hedgerow 1.2.0 started (process {pid}) on Debian 13; renderer OpenGL 3.3 Mesa; window 1280x720.",
                "WARN |something in between",
                $"INFO |Hedgerow exited with code 0 (process {pid}).",
            ],
            lines);
    }

    private static string[] Lines(StringWriter writer) =>
        writer.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Also asserts the format, so every line that passes through here is checked. The padding
    /// stays, as in "WARN |key missing".
    /// </summary>
    private static string Parse(string line)
    {
        var m = Line.Match(line);
        Assert.True(m.Success, line);
        return m.Groups[1].Value + "|" + m.Groups[2].Value;
    }
}
