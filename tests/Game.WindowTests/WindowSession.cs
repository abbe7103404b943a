using Engine;
using Engine.Audio;
using Engine.MonoGame;
using Engine.Platform;
using Engine.Resources;
using Engine.Text;

namespace Game.WindowTests;

/// <summary>
/// One real window for one test: a world with the services scenes need (fonts, a counting text
/// measurer, resources over the copied assets, silent sound, a captured log) and a host that
/// runs as fast as it can, never longer than a safety number of frames.
/// </summary>
internal sealed class WindowSession : IDisposable
{
    public const int SafetyFrameLimit = 600;

    private string? _dataFolder;

    public WindowSession(HostOptions? options = null)
    {
        Fonts = FontLibrary.LoadDefault(AppContext.BaseDirectory);
        Measurer = new CountingMeasurer(new FontStashTextMeasurer(Fonts));
        var services = new ServiceRegistry();
        services.Set<ILog>(Log);
        services.Set(Fonts);
        services.Set<ITextMeasurer>(Measurer);
        var resources = new ResourceStore(Path.Combine(AppContext.BaseDirectory, "assets"), Log.Warn);
        services.Set(resources);
        services.Set<IResourceCache>(resources);
        services.Set<IAudioBackend>(new SilentAudioBackend());
        services.Set<IApplication>(Application);
        World = new World(services);

        var chosen = options ?? new HostOptions();
        MonoGameThread.AdoptCurrent();
        Host = new MonoGameHost(World, chosen with
        {
            Title = "window test",
            FixedTimeStep = false,
            VSync = false,
            FrameLimit = chosen.FrameLimit > 0 ? Math.Min(chosen.FrameLimit, SafetyFrameLimit) : SafetyFrameLimit,
        });
    }

    public CapturingLog Log { get; } = new();

    /// <summary>A data folder of this session's own, removed at the end.</summary>
    public string DataFolder => _dataFolder ??= Directory.CreateDirectory(
        Path.Combine(Path.GetTempPath(), "window-tests-" + Guid.NewGuid().ToString("N"))).FullName;

    public ApplicationLifetime Application { get; } = new();

    public FontLibrary Fonts { get; }

    public CountingMeasurer Measurer { get; }

    public World World { get; }

    public MonoGameHost Host { get; }

    /// <summary>Where the screenshot <paramref name="name"/> is saved; its folder exists once this returns.</summary>
    public static string ScreenshotPath(string name)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "screenshots");
        Directory.CreateDirectory(folder);
        return Path.Combine(folder, name + ".png");
    }

    /// <summary>Runs until <paramref name="frames"/> frames are drawn, saves the last one as screenshots/&lt;name&gt;.png and reads it back.</summary>
    public ScreenImage RunAndCapture(string name, int frames) => RunAndCapture(Host, name, frames);

    /// <summary>Runs <paramref name="host"/> until <paramref name="frames"/> frames are drawn, saves the last one and reads it back.</summary>
    public static ScreenImage RunAndCapture(MonoGameHost host, string name, int frames) =>
        RunAndCaptureWhen(host, name, h => h.FrameCount == frames);

    /// <summary>Runs <paramref name="host"/> until a drawn frame meets <paramref name="ready"/>, saves that frame and reads it back.</summary>
    public static ScreenImage RunAndCaptureWhen(MonoGameHost host, string name, Func<MonoGameHost, bool> ready)
    {
        var path = ScreenshotPath(name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (File.Exists(path))
            File.Delete(path);
        bool taken = false;
        host.AfterDraw += h =>
        {
            if (!taken && ready(h))
            {
                taken = true;
                h.Screenshot(path);
                h.Exit();
            }
        };
        host.Run();
        Assert.True(File.Exists(path), $"no screenshot was saved at {path}");
        return ScreenImage.Load(path);
    }

    /// <summary>The problems the run logged (warnings and errors).</summary>
    public IReadOnlyList<string> Problems =>
        Log.Entries.Where(e => e.Level != LogLevel.Info).Select(e => e.Message).ToArray();

    public void Dispose()
    {
        Host.Dispose();
        Fonts.Dispose();
        if (_dataFolder != null)
            Directory.Delete(_dataFolder, recursive: true);
    }
}
