using System.Globalization;
using Engine;
using Engine.Hosting;
using Engine.Input;
using Engine.MonoGame;
using Engine.Platform;

namespace Game.Desktop;

/// <summary>The real platform services of the desktop build, and what must be disposed at the end.</summary>
public sealed class DesktopServices : IDisposable
{
    public const string ProductName = "SanGuoClient";

    private readonly List<IDisposable> _owned = new();

    /// <summary>
    /// The engine's desktop services (data folder per user or "GAME_DATA_DIR", preferences,
    /// protected secrets, clock, random numbers, device facts, HTTP, shipped fonts, the assets
    /// beside the executable) with MonoGame's sound. The window replaces input and the clipboard
    /// with its own when it is made.
    /// </summary>
    public DesktopServices(ILog? log = null)
    {
        Log = log ?? new ConsoleLog();
        try
        {
            var audio = Own(new MonoGameAudioBackend(Log));
            Backends = EngineServices.CreateDesktopBackends(
                new AppPaths(ProductName), Version, new ManualInputSource(), audio, new MemoryClipboard(), Log);
            if (Backends.Http is IDisposable http)
                Own(http);
            Own(Backends.Fonts);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>This build's version, "major.minor.patch".</summary>
    public static string Version =>
        typeof(DesktopServices).Assembly.GetName().Version is { } v
            ? string.Create(CultureInfo.InvariantCulture, $"{v.Major}.{v.Minor}.{Math.Max(0, v.Build)}")
            : "1.0.0";

    public ILog Log { get; }

    public EngineBackends Backends { get; }

    /// <summary>A world over these services, with its event system.</summary>
    public World CreateWorld() => EngineServices.CreateWorld(Backends);

    public void Dispose()
    {
        for (int i = _owned.Count - 1; i >= 0; i--)
            _owned[i].Dispose();
        _owned.Clear();
    }

    private T Own<T>(T item) where T : IDisposable
    {
        _owned.Add(item);
        return item;
    }
}
