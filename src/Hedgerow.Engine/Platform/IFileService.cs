namespace Hedgerow.Engine.Platform;

/// <summary>Files: the persistent data folder, the read-only asset folder and plain text I/O.</summary>
public interface IFileService
{
    /// <summary>Writable per-user folder (created when missing).</summary>
    string PersistentDataPath { get; }

    /// <summary>Read-only folder of the shipped assets.</summary>
    string AssetPath { get; }

    bool Exists(string path);

    /// <summary>Reads a whole text file. I/O errors reach the caller.</summary>
    string ReadAllText(string path);

    /// <summary>Appends text, creating the file when missing. I/O errors reach the caller.</summary>
    void AppendAllText(string path, string text);
}
