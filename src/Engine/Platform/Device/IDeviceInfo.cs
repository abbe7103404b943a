namespace Engine.Platform;

/// <summary>Facts about this device and this build.</summary>
public interface IDeviceInfo
{
    /// <summary>An identifier made once per install and kept across runs.</summary>
    string DeviceId { get; }

    string ProductName { get; }

    string Version { get; }

    /// <summary>The size of the window's drawing area in device pixels.</summary>
    int ScreenWidth { get; }

    int ScreenHeight { get; }
}
