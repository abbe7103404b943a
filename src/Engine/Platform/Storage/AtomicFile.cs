using System.Text;

namespace Engine.Platform;

/// <summary>
/// Replaces files whole: the new content goes to a temporary file in the same folder
/// (".&lt;name&gt;.&lt;32 hex digits&gt;.tmp"), is flushed to disk, and is then renamed over the target;
/// the folder is flushed after the rename where the platform allows it. A failure or crash mid-write
/// leaves the old file as it was; what a crash leaves of the temporary file,
/// <see cref="RemoveLeftovers"/> clears at the next start.
/// </summary>
public static class AtomicFile
{
    private const string TempSuffix = ".tmp";
    private const int GuidDigits = 32;

    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Writes <paramref name="text"/> as UTF-8 without a byte-order mark.</summary>
    public static void WriteAllText(string path, string text, UnixFileMode? unixMode = null) =>
        WriteAllBytes(path, Utf8NoBom.GetBytes(text), unixMode);

    /// <summary>
    /// Writes <paramref name="bytes"/>. On Unix, <paramref name="unixMode"/> (for example 0600) is
    /// applied when the file is created, so the content is never readable under wider permissions.
    /// </summary>
    public static void WriteAllBytes(string path, byte[] bytes, UnixFileMode? unixMode = null) =>
        Write(path, stream => stream.Write(bytes, 0, bytes.Length), unixMode);

    internal static void Write(string path, Action<Stream> write, UnixFileMode? unixMode = null)
    {
        var fullPath = Path.GetFullPath(path);
        var directory = Path.GetDirectoryName(fullPath) ?? throw new ArgumentException("no folder", nameof(path));
        Directory.CreateDirectory(directory);
        var temp = Path.Combine(directory, "." + Path.GetFileName(fullPath) + "." + Guid.NewGuid().ToString("N") + TempSuffix);
        var options = new FileStreamOptions
        {
            Mode = FileMode.CreateNew,
            Access = FileAccess.Write,
            Share = FileShare.None,
        };
        if (unixMode is { } mode && !OperatingSystem.IsWindows())
            options.UnixCreateMode = mode;
        try
        {
            using (var stream = new FileStream(temp, options))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, fullPath, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        DirectorySync.TryFlush(directory);
    }

    /// <summary>
    /// Deletes the temporary files that writes cut short by a crash or a kill left in
    /// <paramref name="directory"/> (not in its subfolders). Call it at start, before anything
    /// writes there. Gives how many were deleted; files that cannot be deleted stay.
    /// </summary>
    public static int RemoveLeftovers(string directory)
    {
        string[] candidates;
        try
        {
            candidates = Directory.GetFiles(directory, "." + "*" + TempSuffix);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
        int removed = 0;
        foreach (var path in candidates)
        {
            if (IsLeftoverName(Path.GetFileName(path)) && TryDelete(path))
                removed++;
        }
        return removed;
    }

    /// <summary>".&lt;name&gt;.&lt;32 hex digits&gt;.tmp", as <see cref="Write"/> names its temporary files.</summary>
    internal static bool IsLeftoverName(string fileName)
    {
        int guidStart = fileName.Length - TempSuffix.Length - GuidDigits;
        if (fileName.Length < 1 + 1 + 1 + GuidDigits + TempSuffix.Length || fileName[0] != '.'
            || !fileName.EndsWith(TempSuffix, StringComparison.Ordinal) || fileName[guidStart - 1] != '.')
            return false;
        foreach (char c in fileName.AsSpan(guidStart, GuidDigits))
        {
            if (!char.IsAsciiHexDigitLower(c))
                return false;
        }
        return true;
    }

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
