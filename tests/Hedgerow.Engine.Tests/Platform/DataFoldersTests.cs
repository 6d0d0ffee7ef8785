/*
 * Checks where the game's data, state and asset folders lie, and how the file service behaves in
 * them. The two theories share the table in Cases: each row sets three environment variables below
 * a temporary folder and names the folder that must win. Absolute turns a row's short names into
 * full paths.
 */
using Hedgerow.Engine.Platform;

namespace Hedgerow.Engine.Tests.Platform;

public sealed class DataFoldersTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly EnvironmentScope environment = new();

    public void Dispose()
    {
        environment.Dispose();
        folder.Dispose();
    }

    /// <summary>Override, XDG value and home (relative to the temp folder; "-" for unset) and the expected folder.</summary>
    public static TheoryData<string, string, string, string> Cases => new()
    {
        { "override", "xdg", "home", "override" },
        { "-", "xdg", "home", "xdg/hedgerow" },
        { "-", "-", "home", "home/{0}/hedgerow" },
        { "-", "relative/xdg", "home", "home/{0}/hedgerow" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void PersistentDataFollowsOverrideThenXdgThenHome(string overrideDir, string xdg, string home, string expected)
    {
        // A "-" becomes null, which stands for an unset variable. A relative XDG value is passed
        // on unchanged, because a path that is not absolute has to be ignored in favour of the
        // home folder.
        environment
            .Set("HEDGEROW_DATA_DIR", Absolute(overrideDir))
            .Set("XDG_DATA_HOME", xdg.StartsWith("relative", StringComparison.Ordinal) ? xdg : Absolute(xdg))
            .Set("HOME", Absolute(home));

        var path = DataFolders.PersistentData();

        // Only the home rows contain {0}, so "home/{0}/hedgerow" becomes
        // "home/.local/share/hedgerow" here and the other rows stay as they are.
        Assert.Equal(Absolute(string.Format(expected, ".local/share")), path);
        // Asking for the path also creates the folder.
        Assert.True(Directory.Exists(path));
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void StateFollowsOverrideThenXdgThenHome(string overrideDir, string xdg, string home, string expected)
    {
        environment
            .Set("HEDGEROW_STATE_DIR", Absolute(overrideDir))
            .Set("XDG_STATE_HOME", xdg.StartsWith("relative", StringComparison.Ordinal) ? xdg : Absolute(xdg))
            .Set("HOME", Absolute(home));

        var path = DataFolders.State();

        // The same rows as for the data folder, but the home fallback is ".local/state".
        Assert.Equal(Absolute(string.Format(expected, ".local/state")), path);
        Assert.True(Directory.Exists(path));
    }

    [Fact]
    public void AssetsLieBesideTheExecutable() =>
        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "assets"), DataFolders.Assets());

    [Fact]
    public void FileServiceCreatesItsFolderAndLetsIoErrorsThrough()
    {
        var data = folder.File("data");
        var files = new LocalFileService(data, folder.File("assets"));
        var runLog = Path.Combine(files.PersistentDataPath, "RunData.csv");

        Assert.True(Directory.Exists(data));
        Assert.False(files.Exists(runLog));
        // The first append creates the file and the second adds to its end.
        files.AppendAllText(runLog, "a\n");
        files.AppendAllText(runLog, "b\n");
        Assert.True(files.Exists(runLog));
        Assert.Equal("a\nb\n", files.ReadAllText(runLog));

        Assert.Throws<FileNotFoundException>(() => files.ReadAllText(Path.Combine(data, "missing.json")));
        // A missing file is created by an append, but a missing folder is not.
        Assert.Throws<DirectoryNotFoundException>(() => files.AppendAllText(Path.Combine(data, "no-folder", "x.csv"), "x"));
    }

    /// <summary>
    /// Normalises the path, so the comparison does not depend on how its parts were joined.
    /// </summary>
    private string? Absolute(string relative) => relative == "-" ? null : Path.GetFullPath(Path.Combine(folder.Path, relative));
}
