namespace Engine.Platform;

/// <summary>
/// Device facts. The device id is a GUID (32 hex digits) made on first use and kept in the data
/// folder's "device-id" file; a missing or damaged file gets a new one. The backend sets the screen
/// size whenever the window changes.
/// </summary>
public sealed class DeviceInfo : IDeviceInfo
{
    public const string DeviceIdFileName = "device-id";

    private readonly object _gate = new();
    private int _screenWidth;
    private int _screenHeight;

    public DeviceInfo(string dataDirectory, string productName, string version, int screenWidth = 1280, int screenHeight = 720)
    {
        ProductName = productName;
        Version = version;
        SetScreenSize(screenWidth, screenHeight);
        DeviceId = LoadOrCreateId(Path.Combine(dataDirectory, DeviceIdFileName));
    }

    public DeviceInfo(AppPaths paths, string version)
        : this(paths.PersistentDataPath, paths.ProductName, version)
    {
    }

    public string DeviceId { get; }
    public string ProductName { get; }
    public string Version { get; }

    public int ScreenWidth
    {
        get { lock (_gate) return _screenWidth; }
    }

    public int ScreenHeight
    {
        get { lock (_gate) return _screenHeight; }
    }

    public void SetScreenSize(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), "the screen size must be positive");
        lock (_gate)
        {
            _screenWidth = width;
            _screenHeight = height;
        }
    }

    private static string LoadOrCreateId(string path)
    {
        try
        {
            if (File.Exists(path) && Guid.TryParseExact(File.ReadAllText(path).Trim(), "N", out var existing))
                return existing.ToString("N");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        var id = Guid.NewGuid().ToString("N");
        try
        {
            AtomicFile.WriteAllText(path, id);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without a writable data folder the id lasts for this run only.
        }
        return id;
    }
}
