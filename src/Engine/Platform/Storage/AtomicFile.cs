using System.Text;

namespace Engine.Platform;

/// <summary>
/// Replaces files whole: the new content goes to a temporary file in the same folder, is flushed to
/// disk, and is then renamed over the target. A failure or crash mid-write leaves the old file as it was.
/// </summary>
public static class AtomicFile
{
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
        var temp = Path.Combine(directory, "." + Path.GetFileName(fullPath) + "." + Guid.NewGuid().ToString("N") + ".tmp");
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
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
