using Engine.Platform;

namespace Game.Foundation.Storage;

/// <summary>Paths and whole-file reads and writes in the persistent data folder.</summary>
public static partial class DataManager
{
    private enum FileRead
    {
        Missing,
        Read,
        Failed,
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

    private static FileRead ReadFile(string dbname, out string text)
    {
        text = "";
        var path = GetFilePath(dbname);
        try
        {
            if (!File.Exists(path))
                return FileRead.Missing;
            text = File.ReadAllText(path);
            return FileRead.Read;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log?.Warn($"Data file \"{dbname}\" could not be read ({e.GetType().Name}).");
            return FileRead.Failed;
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
