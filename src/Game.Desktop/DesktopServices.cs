using System.Reflection;
using Engine;
using Engine.Audio;
using Engine.MonoGame;
using Engine.Platform;
using Engine.Resources;
using Engine.Text;

namespace Game.Desktop;

/// <summary>The real platform services of the desktop build, and what must be disposed at the end.</summary>
public sealed class DesktopServices : IDisposable
{
    public const string ProductName = "SanGuoClient";

    private readonly List<IDisposable> _owned = new();

    /// <summary>
    /// Registers the data folder (per user, or "GAME_DATA_DIR"), preferences, protected secrets,
    /// clock, random numbers, device facts, HTTP, fonts and the text measurer, the resources in the
    /// "assets" folder beside the executable, sound, the quit flag and the console log. The window
    /// adds input and the clipboard when it is made.
    /// </summary>
    public DesktopServices(ILog? log = null)
    {
        Log = log ?? new ConsoleLog();
        var services = new ServiceRegistry();
        services.Set(Log);
        try
        {
            var paths = new AppPaths(ProductName);
            services.Set(paths);
            services.Set<IKeyValueStore>(new FileKeyValueStore(paths, Log.Warn));
            services.Set<ISecretStore>(new ProtectedSecretStore(paths, Log.Warn));
            services.Set<IClock>(new SystemClock());
            services.Set<IRandom>(new SeededRandom());
            services.Set<IDeviceInfo>(new DeviceInfo(paths, Version));
            services.Set<IHttpTransport>(Own(new HttpClientTransport()));

            var fonts = Own(FontLibrary.LoadDefault(AppContext.BaseDirectory));
            services.Set(fonts);
            services.Set<ITextMeasurer>(new FontStashTextMeasurer(fonts));

            var resources = new ResourceStore(Path.Combine(AppContext.BaseDirectory, "assets"), Log.Warn);
            services.Set(resources);
            services.Set<IResourceCache>(resources);

            services.Set<IAudioBackend>(Own(new MonoGameAudioBackend(Log)));
            services.Set<IApplication>(new ApplicationLifetime());
        }
        catch
        {
            Dispose();
            throw;
        }
        Services = services;
    }

    /// <summary>This build's version, "major.minor.patch".</summary>
    public static string Version =>
        typeof(DesktopServices).Assembly.GetName().Version is { } v
            ? string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{v.Major}.{v.Minor}.{Math.Max(0, v.Build)}")
            : "1.0.0";

    public ILog Log { get; }

    public ServiceRegistry Services { get; }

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
