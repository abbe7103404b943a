using Engine.Platform;

namespace Game.Foundation.Storage;

/// <summary>Paths and whole-file reads and writes in the persistent data folder.</summary>
public static partial class DataManager
{
    /// <summary>Suffix of the copy kept of a damaged settings or ad-point file.</summary>
    public const string DamagedSuffix = ".damaged";

    /// <summary>A settings or ad-point file larger than this is not one this client wrote (each is a few hundred bytes).</summary>
    internal const int MaxSmallFileBytes = 64 * 1024;

    private enum FileRead
    {
        Missing,
        Read,
        Failed,
        /// <summary>Larger than the caller's limit: not read, and not a file this client wrote.</summary>
        TooLarge,
    }

    /// <summary>
    /// The path of the file named <paramref name="dbname"/>: the persistent data folder, "/t", the name
    /// and ".kx". The name must be a plain file name (no folder separators or control characters).
    /// </summary>
    public static string GetFilePath(string dbname)
    {
        if (!IsPlainName(dbname))
            throw new ArgumentException("a file name without folders is needed", nameof(dbname));
        return Paths.PersistentDataPath + "/t" + dbname + ".kx";
    }

    /// <summary>Deletes the file named <paramref name="dbname"/>; a missing file is no error.</summary>
    public static void DeleteFilePath(string dbname)
    {
        if (!IsPlainName(dbname))
        {
            Log?.Warn("A file name with folders or control characters was refused.");
            return;
        }
        try
        {
            File.Delete(GetFilePath(dbname));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log?.Warn($"Data file \"{dbname}\" could not be deleted ({e.GetType().Name}).");
        }
    }

    /// <summary>A name that stays a single file inside the data folder.</summary>
    internal static bool IsPlainName(string? name) =>
        !string.IsNullOrEmpty(name)
        && name.IndexOfAny(['/', '\\']) < 0
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
        && !name.Any(char.IsControl);

    private static FileRead ReadFile(string dbname, out string text, long maxBytes = long.MaxValue)
    {
        text = "";
        var path = GetFilePath(dbname);
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists)
                return FileRead.Missing;
            if (file.Length > maxBytes)
                return FileRead.TooLarge;
            text = File.ReadAllText(path);
            return FileRead.Read;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log?.Warn($"Data file \"{dbname}\" could not be read ({e.GetType().Name}).");
            return FileRead.Failed;
        }
    }

    /// <summary>Keeps a copy of a damaged file beside it ("&lt;file&gt;.damaged", replacing an older copy) before it is written anew.</summary>
    private static void KeepDamagedCopy(string dbname)
    {
        var path = GetFilePath(dbname);
        try
        {
            File.Copy(path, path + DamagedSuffix, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log?.Warn($"No copy of the damaged data file \"{dbname}\" could be kept ({e.GetType().Name}).");
        }
    }

    /// <summary>Replaces the file whole; false (one logged line, the old file kept) when the disk refuses.</summary>
    private static bool WriteFile(string dbname, string text)
    {
        try
        {
            AtomicFile.WriteAllText(GetFilePath(dbname), text);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log?.Warn($"Data file \"{dbname}\" could not be written ({e.GetType().Name}).");
            return false;
        }
    }
}
