namespace Hedgerow.Engine.Platform;

/// <summary>
/// One writer per data folder: "hedgerow.lock" in the folder, held open with
/// exclusive sharing (an advisory whole-file lock on Linux) for as long as the game
/// runs. A second copy of the game on the same folder cannot take it and must not
/// touch the save. The lock ends with <see cref="Dispose"/> or with the process,
/// however it ends; the file itself stays (removing it would race a newcomer).
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "hedgerow.lock";

    private FileStream? stream;

    private DataFolderLock(string filePath, FileStream stream)
    {
        FilePath = filePath;
        this.stream = stream;
    }

    public string FilePath { get; }

    /// <summary>Takes the folder's lock, or answers null with a one-line reason.</summary>
    public static DataFolderLock? TryAcquire(string folder, out string? reason) =>
        TryAcquire(folder, out _, out reason);

    /// <summary>
    /// Takes the folder's lock, or answers null with a one-line reason;
    /// <paramref name="heldElsewhere"/> tells a running copy of the game (the lock is
    /// taken) from a folder where no lock can be made at all (missing, read-only, a file).
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder, out bool heldElsewhere, out string? reason)
    {
        heldElsewhere = false;
        var path = Path.Combine(folder, FileName);
        try
        {
            var lockStream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            reason = null;
            return new DataFolderLock(path, lockStream);
        }
        catch (IOException ex) when (IsTaken(ex))
        {
            heldElsewhere = true;
            reason = $"Hedgerow is already running on the data folder {folder}.";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            reason = $"The data folder {folder} could not be locked ({ex.Message}).";
        }

        return null;
    }

    public void Dispose()
    {
        stream?.Dispose();
        stream = null;
    }

    // Unix: the lock call's "would block" (EWOULDBLOCK on Linux, then BSD and macOS);
    // Windows: a sharing or lock violation.
    private static bool IsTaken(IOException ex) =>
        ex.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);
}
