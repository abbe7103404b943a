using System.Runtime.InteropServices;

namespace Engine.Platform;

/// <summary>
/// Flushes a folder's entries to disk, so that a rename inside it survives a power cut. POSIX
/// systems only (Linux, macOS); elsewhere, and on file systems that refuse it, nothing happens.
/// </summary>
internal static class DirectorySync
{
    private const int ReadOnly = 0;

    /// <summary>True when the folder's entries were flushed.</summary>
    public static bool TryFlush(string directory)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return false;
        try
        {
            int fd = Open(directory, ReadOnly);
            if (fd < 0)
                return false;
            try
            {
                return FSync(fd) == 0;
            }
            finally
            {
                _ = Close(fd);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int FSync(int fd);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int fd);
}
