namespace Hedgerow.Engine.Platform;

/// <summary>Files on the local disk: a persistent data folder and a read-only asset folder.</summary>
public sealed class LocalFileService : IFileService
{
    public LocalFileService(string persistentDataPath, string assetPath)
    {
        PersistentDataPath = persistentDataPath;
        AssetPath = assetPath;
        Directory.CreateDirectory(persistentDataPath);
    }

    public string PersistentDataPath { get; }

    public string AssetPath { get; }

    /// <summary>The player's folders (see <see cref="DataFolders"/>).</summary>
    public static LocalFileService ForCurrentUser() => new(DataFolders.PersistentData(), DataFolders.Assets());

    public bool Exists(string path) => File.Exists(path);

    public string ReadAllText(string path) => File.ReadAllText(path);

    public void AppendAllText(string path, string text) => File.AppendAllText(path, text);
}
