using System.Globalization;
using System.Text;

namespace Hedgerow.Engine.Platform;

/// <summary>
/// The desktop log: every line goes to the console (information to standard
/// output, warnings and errors to standard error) and to "hedgerow.log" in the
/// given folder, with a UTC timestamp and the level.
///
/// Several copies of the game may share the file: each line is appended in one
/// write at the end of the file as it stands (the file is opened for each line),
/// so lines of different processes follow each other whole. When the file has
/// grown to <see cref="DefaultRotateBytes"/> it becomes "hedgerow.log.1" (one older
/// file is kept) and a new one begins. When the file cannot be opened or written,
/// the log says so once and carries on with the console.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    public const string FileName = "hedgerow.log";

    /// <summary>Size at which the log is rotated.</summary>
    public const long DefaultRotateBytes = 1024 * 1024;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly object gate = new();
    private readonly TextWriter output;
    private readonly TextWriter errorOutput;
    private readonly long rotateBytes;
    private bool writesFile;

    /// <param name="folder">Folder of the log file (created when missing).</param>
    /// <param name="output">Console output for information lines (standard output when null).</param>
    /// <param name="errorOutput">Console output for warnings and errors (standard error when null).</param>
    /// <param name="rotateBytes">Size at which the file is rotated.</param>
    public FileLog(string folder, TextWriter? output = null, TextWriter? errorOutput = null, long rotateBytes = DefaultRotateBytes)
    {
        this.output = output ?? Console.Out;
        this.errorOutput = errorOutput ?? Console.Error;
        this.rotateBytes = rotateBytes;
        FilePath = Path.Combine(folder, FileName);
        RotatedFilePath = FilePath + ".1";
        try
        {
            Directory.CreateDirectory(folder);
            AppendToFile([]);
            writesFile = true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            this.errorOutput.WriteLine(Format(LogLevel.Warning, $"Log file {FilePath} could not be opened ({ex.Message}); logging to the console only."));
        }
    }

    public string FilePath { get; }

    /// <summary>The older log, kept once the current one has been rotated.</summary>
    public string RotatedFilePath { get; }

    /// <summary>Whether lines still reach the log file.</summary>
    public bool WritesFile
    {
        get
        {
            lock (gate)
            {
                return writesFile;
            }
        }
    }

    /// <summary>The log of the player's state folder (see <see cref="DataFolders"/>).</summary>
    public static FileLog ForCurrentUser() => new(DataFolders.State(create: false));

    /// <summary>The first line of a session: what runs, where and how.</summary>
    public void WriteStartLine(string version, string os, string renderer, int windowWidth, int windowHeight) =>
        this.Info(StartLine(version, os, renderer, windowWidth, windowHeight));

    /// <summary>The last line of a session.</summary>
    public void WriteExitLine(int exitCode) => this.Info(ExitLine(exitCode));

    /// <summary>The text of the start line, for hosts that write it through another log.</summary>
    public static string StartLine(string version, string os, string renderer, int windowWidth, int windowHeight) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"Hedgerow {version} started (process {Environment.ProcessId}) on {os}; renderer {renderer}; window {windowWidth}x{windowHeight}.");

    /// <summary>The text of the exit line; <paramref name="detail"/> (frames, seconds) is added when given.</summary>
    public static string ExitLine(int exitCode, string? detail = null) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"Hedgerow exited with code {exitCode} (process {Environment.ProcessId}){(detail is null ? string.Empty : ", " + detail)}.");

    public void Write(LogLevel level, string message)
    {
        var line = Format(level, message);
        lock (gate)
        {
            (level == LogLevel.Information ? output : errorOutput).WriteLine(line);
            if (!writesFile)
            {
                return;
            }

            try
            {
                AppendToFile(Utf8.GetBytes(line + "\n"));
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                writesFile = false;
                errorOutput.WriteLine(Format(LogLevel.Warning, $"Log file {FilePath} could not be written ({ex.Message}); logging to the console only."));
            }
        }
    }

    /// <summary>Stops writing the file; later lines reach the console only.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            writesFile = false;
        }
    }

    private void AppendToFile(byte[] bytes)
    {
        if (UnixFiles.Supported)
        {
            UnixFiles.AppendAndRotate(FilePath, bytes, rotateBytes, RotatedFilePath);
            return;
        }

        long size;
        using (var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete))
        {
            stream.Write(bytes);
            size = stream.Length;
        }

        if (size >= rotateBytes)
        {
            UnixFiles.TryMove(FilePath, RotatedFilePath);
        }
    }

    private static string Format(LogLevel level, string message)
    {
        var name = level switch
        {
            LogLevel.Warning => "WARN ",
            LogLevel.Error => "ERROR",
            _ => "INFO ",
        };
        return DateTime.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture) + " " + name + " " + message;
    }
}
