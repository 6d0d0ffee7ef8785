/*
 * Checks that only one holder at a time can lock a data folder, and that a refusal gives the right
 * reason. The tests try it inside one process, against a separate process started through RunTool,
 * and on a path that cannot hold a lock. FactWhenInstalledAttribute skips the test that needs an
 * outside tool where that tool is missing.
 */
using System.Diagnostics;
using Hedgerow.Engine.Platform;

namespace Hedgerow.Engine.Tests.Platform;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void SecondCopyOnTheSameFolderIsRefusedUntilTheFirstLetsGo()
    {
        var first = DataFolderLock.TryAcquire(folder.Path, out var firstReason);
        Assert.NotNull(first);
        Assert.Null(firstReason);

        // The first lock is still held, and it refuses a second one even within the same process.
        // The extra out value tells this case from a folder that cannot be locked.
        Assert.Null(DataFolderLock.TryAcquire(folder.Path, out var heldElsewhere, out var reason));
        Assert.True(heldElsewhere);
        Assert.Equal($"Hedgerow is already running on the data folder {folder.Path}.", reason);

        // Another folder is free, and so is this one once the first copy ends.
        using var other = new TempFolder();
        using (var elsewhere = DataFolderLock.TryAcquire(other.Path, out _))
        {
            Assert.NotNull(elsewhere);
        }

        first.Dispose();
        using var again = DataFolderLock.TryAcquire(folder.Path, out _);
        Assert.NotNull(again);
    }

    private const string LockTool = "/usr/bin/flock";

    // The lock tool of util-linux stands in for a second copy of the game.
    [FactWhenInstalled(LockTool)]
    public void LockHeldHereIsSeenByAnotherProcess()
    {
        using var held = DataFolderLock.TryAcquire(folder.Path, out _);
        Assert.NotNull(held);
        // With -n the tool gives up at once with code 1 if the lock is taken. Otherwise it runs
        // the given command, "true", and passes on its code 0.
        Assert.Equal(1, RunTool(LockTool, "-n", held.FilePath, "true"));

        held.Dispose();
        Assert.Equal(0, RunTool(LockTool, "-n", Path.Combine(folder.Path, DataFolderLock.FileName), "true"));
    }

    [Fact]
    public void FolderThatCannotHoldALockSaysWhyWithoutClaimingAnotherCopy()
    {
        // A plain file where the folder should be: no lock file can be made inside it, yet nobody
        // else holds it.
        var file = folder.File("not-a-folder");
        File.WriteAllText(file, "x");

        Assert.Null(DataFolderLock.TryAcquire(file, out var heldElsewhere, out var reason));
        Assert.False(heldElsewhere);
        Assert.StartsWith($"The data folder {file} could not be locked", reason, StringComparison.Ordinal);
    }

    private static int RunTool(string tool, params string[] arguments)
    {
        using var process = Process.Start(tool, arguments);
        process.WaitForExit();
        return process.ExitCode;
    }
}

/// <summary>A fact that is skipped, saying why, where a tool it needs is not installed.</summary>
public sealed class FactWhenInstalledAttribute : FactAttribute
{
    public FactWhenInstalledAttribute(string path)
    {
        // Runs when the attribute is created. Leaving Skip unset lets the test run; any text there
        // makes xUnit skip it and show that text.
        if (!File.Exists(path))
        {
            Skip = $"{path} is not installed.";
        }
    }
}
