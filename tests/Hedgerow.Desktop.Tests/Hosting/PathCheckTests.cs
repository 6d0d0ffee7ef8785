/*
 * Checks the tests PathCheck makes on folders and screenshot paths before they are used. Null
 * means the path will do, and anything else is a message for the user. Every case works on real
 * files below a temporary folder.
 */
using Hedgerow.Desktop.Hosting;

namespace Hedgerow.Desktop.Tests.Hosting;

public sealed class PathCheckTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test and theory row, so each has its own folder and
    /// Dispose removes it afterwards.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("hedgerow-paths-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void A_missing_folder_is_made_and_passes_leaving_nothing_behind()
    {
        var folder = Path.Combine(root, "a", "b");

        Assert.Null(PathCheck.FolderProblem(folder));
        Assert.True(Directory.Exists(folder));
        // Whatever the check writes to try the folder must be gone again.
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
    }

    /// <summary>What is in the way, and what the data folder's line says.</summary>
    [Theory]
    [InlineData("file", "a file stands in its place")]
    [InlineData("file above", "")]
    [InlineData("too long", "the path is too long")]
    public void A_data_folder_that_cannot_be_used_is_one_clear_line(string obstacle, string fragment)
    {
        var folder = Path.Combine(root, "data");
        switch (obstacle)
        {
            case "file":
                File.WriteAllText(folder, "in the way");
                break;
            case "file above":
                File.WriteAllText(folder, "in the way");
                folder = Path.Combine(folder, "below");
                break;
            default:
                // Common file systems allow 255 bytes or characters for one name, so 300 is too
                // long wherever the temporary folder lies.
                folder = Path.Combine(root, new string('x', 300));
                break;
        }

        var line = PathCheck.DataFolderProblem(folder);

        Assert.NotNull(line);
        Assert.StartsWith($"Hedgerow cannot keep its saves in {folder}: ", line);
        // The empty fragment of the "file above" row matches any text, so that row rests on the
        // opening words alone.
        Assert.Contains(fragment, line);
        Assert.DoesNotContain('\n', line);
    }

    [Theory]
    [InlineData("shot.jpg", "must end in .ppm or .png")]
    [InlineData("folder.png", "it is a folder")]
    [InlineData("file/shot.png", "a file stands in its place")]
    [InlineData("new/shot.PNG", null)]
    [InlineData("shot.ppm", null)]
    public void A_screenshot_path_is_checked_before_the_run(string path, string? fragment)
    {
        Directory.CreateDirectory(Path.Combine(root, "folder.png"));
        File.WriteAllText(Path.Combine(root, "file"), "in the way");

        // The folder "new" does not exist and still passes, and the ending is matched without
        // regard to case.
        var line = PathCheck.ScreenshotProblem(Path.Combine(root, path));

        if (fragment is null)
        {
            Assert.Null(line);
        }
        else
        {
            Assert.Contains(fragment, line);
        }
    }
}
