using Engine.Audio;
using Engine.Events;
using Engine.Input;
using Engine.Platform;
using Engine.Resources;
using Engine.Text;

namespace Engine.Hosting;

/// <summary>
/// The one place where a host's pieces become a world's services, so the window host and the
/// headless host are wired alike. Each service is registered under its interface type (and the
/// font library and resource store under their own types as well).
/// </summary>
public static class EngineServices
{
    /// <summary>Registers every backend under its service type.</summary>
    public static void Register(ServiceRegistry services, EngineBackends backends)
    {
        ArgumentNullException.ThrowIfNull(services);
        ArgumentNullException.ThrowIfNull(backends);
        services.Set<ILog>(backends.Log);
        services.Set(backends.Paths);
        services.Set<IKeyValueStore>(backends.Preferences);
        services.Set<ISecretStore>(backends.Secrets);
        services.Set<IClock>(backends.Clock);
        services.Set<IRandom>(backends.Random);
        services.Set<IAudioBackend>(backends.Audio);
        services.Set<IClipboard>(backends.Clipboard);
        services.Set<IDeviceInfo>(backends.Device);
        services.Set<IApplication>(backends.Application);
        services.Set<IHttpTransport>(backends.Http);
        services.Set(backends.Fonts);
        services.Set<ITextMeasurer>(backends.TextMeasurer ?? new FontStashTextMeasurer(backends.Fonts));
        services.Set(backends.Resources);
        services.Set<IResourceCache>(backends.Resources);
        services.Set<IInputSource>(backends.Input);
        if (backends.StoreAccounts != null)
            services.Set<IStoreAccountService>(backends.StoreAccounts);
        if (backends.RewardedVideos != null)
            services.Set<IRewardedVideoService>(backends.RewardedVideos);
    }

    /// <summary>A world with the backends registered and its event system in place.</summary>
    public static World CreateWorld(EngineBackends backends)
    {
        var services = new ServiceRegistry();
        Register(services, backends);
        var world = new World(services);
        EventSystem.Of(world);
        return world;
    }

    /// <summary>
    /// The backends of a desktop run (the data folder first cleared of unfinished writes):
    /// preferences and secrets in the data folder, the system
    /// clock, unseeded random numbers, HTTP over HttpClient, the shipped fonts and the assets
    /// folder (found next to the application or above it), with the window's own input, audio
    /// and clipboard.
    /// </summary>
    public static EngineBackends CreateDesktopBackends(
        AppPaths paths, string version, IInputSource input, IAudioBackend audio, IClipboard clipboard,
        ILog? log = null, string? assetsRoot = null)
    {
        ArgumentNullException.ThrowIfNull(paths);
        log ??= new ConsoleLog();
        RemoveWriteLeftovers(paths, log);
        var fonts = assetsRoot != null ? FontLibrary.LoadDefault(Path.Combine(assetsRoot, "fonts")) : FontLibrary.LoadDefault();
        return new EngineBackends
        {
            Log = log,
            Paths = paths,
            Preferences = new FileKeyValueStore(paths, log.Warn),
            Secrets = new ProtectedSecretStore(paths, log.Warn),
            Clock = new SystemClock(),
            Random = new SeededRandom(),
            Audio = audio,
            Clipboard = clipboard,
            Device = new DeviceInfo(paths, version),
            Application = new ApplicationLifetime(),
            Http = new HttpClientTransport(),
            Fonts = fonts,
            Resources = new ResourceStore(assetsRoot ?? FindAssetsRoot(), log.Warn),
            Input = input,
        };
    }

    /// <summary>
    /// Clears the data folder of what writes cut short by a crash or a kill left behind; called at
    /// start, before any store reads or writes there.
    /// </summary>
    public static void RemoveWriteLeftovers(AppPaths paths, ILog log)
    {
        ArgumentNullException.ThrowIfNull(paths);
        ArgumentNullException.ThrowIfNull(log);
        int removed = AtomicFile.RemoveLeftovers(paths.PersistentDataPath);
        if (removed > 0)
            log.Info($"Removed {removed} unfinished temporary file(s) from the data folder.");
    }

    /// <summary>The shipped "assets" folder next to the application or in a parent folder, or null.</summary>
    public static string? FindAssetsRoot()
    {
        var fonts = FontLibrary.FindFontsFolder();
        return fonts == null ? null : Path.GetDirectoryName(fonts);
    }
}
