namespace Hedgerow.Engine.Platform;

/// <summary>
/// Where the game keeps its files, following the XDG base directories:
/// saved data in $XDG_DATA_HOME/hedgerow (default ~/.local/share/hedgerow),
/// logs in $XDG_STATE_HOME/hedgerow (default ~/.local/state/hedgerow) and the
/// shipped, read-only assets in "assets" beside the executable.
/// HEDGEROW_DATA_DIR and HEDGEROW_STATE_DIR override the first two.
/// </summary>
public static class DataFolders
{
    public const string AppFolderName = "hedgerow";

    /// <summary>The persistent data folder, created when missing unless <paramref name="create"/> is false.</summary>
    public static string PersistentData(bool create = true) =>
        Resolve("HEDGEROW_DATA_DIR", "XDG_DATA_HOME", Path.Combine(".local", "share"), create);

    /// <summary>The folder for the log, created when missing unless <paramref name="create"/> is false.</summary>
    public static string State(bool create = true) =>
        Resolve("HEDGEROW_STATE_DIR", "XDG_STATE_HOME", Path.Combine(".local", "state"), create);

    /// <summary>The read-only asset folder beside the executable (not created).</summary>
    public static string Assets() => Path.Combine(AppContext.BaseDirectory, "assets");

    private static string Resolve(string overrideVariable, string xdgVariable, string homeRelativeDefault, bool create)
    {
        var folder = Environment.GetEnvironmentVariable(overrideVariable);
        if (string.IsNullOrEmpty(folder))
        {
            // The XDG rules say a relative value is to be ignored.
            var xdg = Environment.GetEnvironmentVariable(xdgVariable);
            var baseFolder = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify), homeRelativeDefault);
            folder = Path.Combine(baseFolder, AppFolderName);
        }

        folder = Path.GetFullPath(folder);
        if (create)
        {
            Directory.CreateDirectory(folder);
        }

        return folder;
    }
}
