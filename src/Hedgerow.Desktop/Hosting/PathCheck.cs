namespace Hedgerow.Desktop.Hosting;

/// <summary>Checks, before the run starts, that the folders and files the game will write can be written.</summary>
public static class PathCheck
{
    /// <summary>
    /// Null when <paramref name="folder"/> is a folder (created when missing) in which a new file
    /// can be made; else a short reason, such as "a file stands in its place".
    /// </summary>
    public static string? FolderProblem(string folder)
    {
        try
        {
            var full = Path.GetFullPath(folder);
            if (File.Exists(full))
            {
                return "a file stands in its place";
            }

            Directory.CreateDirectory(full);

            // Created exclusively, so never through a link left in its place; gone when closed.
            var probe = Path.Combine(full, $".hedgerow-write-test-{Environment.ProcessId}");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }

            return null;
        }
        catch (PathTooLongException)
        {
            return "the path is too long";
        }
        catch (UnauthorizedAccessException)
        {
            return "it cannot be written (permission denied)";
        }
        catch (Exception ex) when (ex is DirectoryNotFoundException or FileNotFoundException)
        {
            return "it cannot be made there";
        }
        catch (Exception ex) when (ex is IOException or ArgumentException or NotSupportedException)
        {
            return ex.Message.TrimEnd('.');
        }
    }

    /// <summary>Null when the game can save the player's data in the folder; else the line that says why not.</summary>
    public static string? DataFolderProblem(string folder) =>
        FolderProblem(folder) is { } reason
            ? $"Hedgerow cannot keep its saves in {folder}: {reason}. " +
              $"Make that a folder it can write, or set HEDGEROW_DATA_DIR (or XDG_DATA_HOME) to one."
            : null;

    /// <summary>Null when a screenshot can be saved at <paramref name="path"/>; else the line that says why not.</summary>
    public static string? ScreenshotProblem(string path)
    {
        if (!Screenshot.IsSupported(path))
        {
            return $"Hedgerow cannot save the screenshot {path}: the file name must end in .ppm or .png.";
        }

        try
        {
            var full = Path.GetFullPath(path);
            if (Directory.Exists(full))
            {
                return $"Hedgerow cannot save the screenshot {path}: it is a folder.";
            }

            var folder = Path.GetDirectoryName(full) ?? full;
            return FolderProblem(folder) is { } reason
                ? $"Hedgerow cannot save the screenshot {path}: its folder {folder}: {reason}."
                : null;
        }
        catch (Exception ex) when (ex is IOException or ArgumentException or NotSupportedException)
        {
            return $"Hedgerow cannot save the screenshot {path}: {ex.Message.TrimEnd('.')}.";
        }
    }
}
