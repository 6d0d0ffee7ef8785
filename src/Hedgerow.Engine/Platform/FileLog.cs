using System.Globalization;
using System.Text;

namespace Hedgerow.Engine.Platform;

/// <summary>
/// The desktop log: every line goes to the console (information to standard
/// output, warnings and errors to standard error) and to "hedgerow.log" in the
/// given folder, with a UTC timestamp and the level. When the file cannot be
/// opened or written, the log says so once and carries on with the console.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    public const string FileName = "hedgerow.log";

    private readonly object gate = new();
    private readonly TextWriter output;
    private readonly TextWriter errorOutput;
    private StreamWriter? file;

    /// <param name="folder">Folder of the log file (created when missing).</param>
    /// <param name="output">Console output for information lines (standard output when null).</param>
    /// <param name="errorOutput">Console output for warnings and errors (standard error when null).</param>
    public FileLog(string folder, TextWriter? output = null, TextWriter? errorOutput = null)
    {
        this.output = output ?? Console.Out;
        this.errorOutput = errorOutput ?? Console.Error;
        FilePath = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            file = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            this.errorOutput.WriteLine(Format(LogLevel.Warning, $"Log file {FilePath} could not be opened ({ex.Message}); logging to the console only."));
        }
    }

    public string FilePath { get; }

    /// <summary>Whether lines still reach the log file.</summary>
    public bool WritesFile
    {
        get
        {
            lock (gate)
            {
                return file is not null;
            }
        }
    }

    /// <summary>The log of the player's state folder (see <see cref="DataFolders"/>).</summary>
    public static FileLog ForCurrentUser() => new(DataFolders.State(create: false));

    public void Write(LogLevel level, string message)
    {
        var line = Format(level, message);
        lock (gate)
        {
            (level == LogLevel.Information ? output : errorOutput).WriteLine(line);
            if (file is null)
            {
                return;
            }

            try
            {
                file.WriteLine(line);
            }
            catch (Exception ex) when (ex is IOException or ObjectDisposedException)
            {
                CloseFile();
                errorOutput.WriteLine(Format(LogLevel.Warning, $"Log file {FilePath} could not be written ({ex.Message}); logging to the console only."));
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            CloseFile();
        }
    }

    private void CloseFile()
    {
        try
        {
            file?.Dispose();
        }
        catch (IOException)
        {
        }

        file = null;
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
