using System.Text.RegularExpressions;
using Hedgerow.Engine.Platform;

namespace Hedgerow.Engine.Tests.Platform;

public sealed class FileLogTests : IDisposable
{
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

        using (var again = new FileLog(logFolder, output, errors))
        {
            again.Info("second launch");
        }

        var lines = File.ReadAllLines(Path.Combine(logFolder, "hedgerow.log"));
        Assert.Equal(
            ["INFO |started", "WARN |key missing", "ERROR|language file unreadable", "INFO |second launch"],
            lines.Select(Parse));
        Assert.Equal(["INFO |started", "INFO |second launch"], Lines(output).Select(Parse));
        Assert.Equal(["WARN |key missing", "ERROR|language file unreadable"], Lines(errors).Select(Parse));
    }

    [Fact]
    public void UnopenableFileLeavesTheConsoleAndSaysSoOnce()
    {
        // A file where the log folder should be.
        var blocked = folder.File("state");
        File.WriteAllText(blocked, "not a folder");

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

    private static string[] Lines(StringWriter writer) =>
        writer.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);

    private static string Parse(string line)
    {
        var m = Line.Match(line);
        Assert.True(m.Success, line);
        return m.Groups[1].Value + "|" + m.Groups[2].Value;
    }
}
