using System.Runtime.InteropServices;

namespace Hedgerow.Engine.Platform;

/// <summary>
/// The few POSIX file calls .NET does not offer: syncing a folder after a rename,
/// and appending with O_APPEND so that several processes can share one file
/// without writing over each other. Only used on 64-bit Linux (the flag values
/// below are Linux's); elsewhere <see cref="Supported"/> is false and callers
/// fall back to what .NET offers.
/// </summary>
internal static class UnixFiles
{
    private const int ReadOnly = 0x0;
    private const int WriteOnly = 0x1;
    private const int Create = 0x40;
    private const int Append = 0x400;
    private const int CloseOnExec = 0x80000;
    private const int CreateMode = 0x1B6; // 0666, narrowed by the umask
    private const int SeekEnd = 2;
    private const int LockExclusive = 2;
    private const int Interrupted = 4;

    public static bool Supported { get; } = OperatingSystem.IsLinux() && Environment.Is64BitProcess;

    /// <summary>Flushes a folder's entries (a rename in it) to disk; does nothing where that is not possible.</summary>
    public static void TryFlushFolder(string folder)
    {
        if (!Supported)
        {
            return;
        }

        try
        {
            var fd = open(folder, ReadOnly | CloseOnExec, 0);
            if (fd < 0)
            {
                return;
            }

            fsync(fd);
            close(fd);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    /// <summary>
    /// Appends <paramref name="bytes"/> to the file in one write at its end (creating
    /// it when missing) and returns the file's size afterwards. When that size has
    /// reached <paramref name="rotateAt"/>, the file is renamed to <paramref name="rotatedPath"/>
    /// (replacing it) under an exclusive lock, so that of several processes only one rotates.
    /// </summary>
    /// <exception cref="IOException">The file could not be opened or written.</exception>
    public static long AppendAndRotate(string path, ReadOnlySpan<byte> bytes, long rotateAt, string rotatedPath)
    {
        var fd = open(path, WriteOnly | Create | Append | CloseOnExec, CreateMode);
        if (fd < 0)
        {
            throw Failure("could not be opened");
        }

        try
        {
            while (!bytes.IsEmpty)
            {
                var written = write(fd, ref MemoryMarshal.GetReference(bytes), (nuint)bytes.Length);
                if (written < 0)
                {
                    if (Marshal.GetLastPInvokeError() == Interrupted)
                    {
                        continue;
                    }

                    throw Failure("could not be written");
                }

                bytes = bytes[(int)written..];
            }

            var size = lseek(fd, 0, SeekEnd);
            if (size >= rotateAt && flock(fd, LockExclusive) == 0)
            {
                // Another process may have rotated while we waited for the lock: then
                // the path names a new, short file and there is nothing to do.
                var info = new FileInfo(path);
                if (info.Exists && info.Length >= rotateAt)
                {
                    TryMove(path, rotatedPath);
                }
            }

            return size;
        }
        finally
        {
            close(fd);
        }
    }

    /// <summary>Renames a file over another; a failed rotation leaves the file growing and is tried again later.</summary>
    internal static void TryMove(string from, string to)
    {
        try
        {
            File.Move(from, to, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
        }
    }

    private static IOException Failure(string what) =>
        new($"{what}: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern nint write(int fd, ref byte buffer, nuint count);

    [DllImport("libc", SetLastError = true)]
    private static extern long lseek(int fd, long offset, int whence);

    [DllImport("libc", SetLastError = true)]
    private static extern int flock(int fd, int operation);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}
