namespace Engine.Platform;

/// <summary>
/// Where the app keeps its files. The persistent data folder is, in order of precedence: the folder
/// given to the constructor; the environment variable "GAME_DATA_DIR"; the user's data folder
/// (Linux: $XDG_DATA_HOME/&lt;product&gt; or ~/.local/share/&lt;product&gt;; Windows: %APPDATA%\&lt;product&gt;;
/// macOS: ~/Library/Application Support/&lt;product&gt;). The folder is created when missing
/// and possible; a folder that cannot be made or written is left to the stores, which then keep
/// their data for the run only.
/// </summary>
public sealed class AppPaths
{
    public const string DataDirectoryVariable = "GAME_DATA_DIR";

    /// <param name="productName">Names the per-user folder.</param>
    /// <param name="dataDirectory">An explicit data folder (tests pass a temporary one).</param>
    /// <param name="environment">Reads environment variables; the process environment when absent.</param>
    public AppPaths(string productName, string? dataDirectory = null, Func<string, string?>? environment = null)
    {
        if (string.IsNullOrWhiteSpace(productName))
            throw new ArgumentException("a product name is needed", nameof(productName));
        ProductName = productName;
        environment ??= Environment.GetEnvironmentVariable;
        var chosen = !string.IsNullOrWhiteSpace(dataDirectory) ? dataDirectory
            : environment(DataDirectoryVariable) is { Length: > 0 } fromEnvironment ? fromEnvironment
            : DefaultDataDirectory(SafeFolderName(productName), environment);
        PersistentDataPath = Path.GetFullPath(chosen);
        try
        {
            Directory.CreateDirectory(PersistentDataPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Each store reports for itself that it cannot write; the game still starts.
        }
    }

    public string ProductName { get; }

    /// <summary>The absolute path of the persistent data folder, without a trailing separator.</summary>
    public string PersistentDataPath { get; }

    /// <summary>The path of a file directly in the data folder.</summary>
    public string GetFilePath(string fileName) => Path.Combine(PersistentDataPath, fileName);

    private static string DefaultDataDirectory(string product, Func<string, string?> environment)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), product);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", product);
        var xdg = environment("XDG_DATA_HOME");
        // The XDG rules ignore a relative value.
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, product);
        return Path.Combine(home, ".local", "share", product);
    }

    private static string SafeFolderName(string name)
    {
        var invalid = Path.GetInvalidFileNameChars();
        var chars = name.Trim().Select(c => invalid.Contains(c) || c == '/' || c == '\\' ? '_' : c).ToArray();
        var result = new string(chars);
        return result is "." or ".." ? "_" : result;
    }
}
