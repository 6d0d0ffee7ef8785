using Microsoft.Win32.SafeHandles;

namespace Hedgerow.Engine.Platform;

/// <summary>Replacing a file whole: never half-written, never through a link.</summary>
internal static class AtomicFile
{
    /// <summary>Writes a fresh temporary file, flushes it to disk and renames it over <paramref name="path"/>.</summary>
    public static void Replace(string path, string temp, ReadOnlySpan<byte> content)
    {
        try
        {
            using (var handle = CreateFresh(temp))
            {
                RandomAccess.Write(handle, content, 0);
                RandomAccess.FlushToDisk(handle);
            }

            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            // The old file is untouched; leave no half-written temporary behind.
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>
    /// Creates the temporary file new and exclusively: an entry already there (left
    /// by an interrupted save, or a link put in its place) is removed, never opened,
    /// so nothing is ever written through a link.
    /// </summary>
    private static SafeFileHandle CreateFresh(string temp)
    {
        try
        {
            return File.OpenHandle(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        }
        catch (IOException) when (IsFileOrLink(temp))
        {
            File.Delete(temp);
            return File.OpenHandle(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        }
    }

    private static bool IsFileOrLink(string path)
    {
        var info = new FileInfo(path);
        return info.LinkTarget is not null || info.Exists;
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (IsFileOrLink(path))
            {
                File.Delete(path);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
        }
    }
}
