using Engine;
using Engine.Audio;
using Engine.Hosting;
using Engine.Input;
using Engine.MonoGame;
using Engine.Platform;
using Engine.Rendering;
using Game;
using Game.Foundation.Settings;

namespace Bench;

/// <summary>
/// What the benchmarks of the game in a real window share: the display check, a data folder of the
/// run's own, the game's window over the desktop services, and the median of the frame times.
/// </summary>
internal sealed class GameWindowBench : IDisposable
{
    private readonly EngineBackends _backends;
    private readonly string _dataFolder;

    private GameWindowBench(string title, int frameLimit, GameBuildSettings settings, HostOptions? options)
    {
        _dataFolder = Directory.CreateTempSubdirectory("bench-window-").FullName;
        _backends = EngineServices.CreateDesktopBackends(new AppPaths("SanGuoBench", _dataFolder), "1.0.0",
            new ManualInputSource(), new SilentAudioBackend(), new MemoryClipboard(), new ConsoleLog());
        World = EngineServices.CreateWorld(_backends);
        Host = new MonoGameHost(World, (options ?? new HostOptions { FixedTimeStep = false, VSync = false }) with
        {
            Title = title, FrameLimit = frameLimit,
        });
        var renderer = new SceneRenderer();
        Host.Render = renderer.Render;
        GameStartup.Configure(World, settings);
    }

    public World World { get; }
    public MonoGameHost Host { get; }

    /// <summary>
    /// The game in a window with the build settings (the repository's defaults when absent), or null
    /// (with a line saying why) when there is no display. Without <paramref name="options"/> the loop
    /// runs as fast as it goes, without waiting for the display.
    /// </summary>
    public static GameWindowBench? Open(string name, string title, int frameLimit, GameBuildSettings? settings = null,
        HostOptions? options = null)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && OperatingSystem.IsLinux())
        {
            Console.WriteLine(name + ": no display; run under xvfb-run -a");
            return null;
        }
        return new GameWindowBench(title, frameLimit, settings ?? GameBuildSettings.Defaults, options);
    }

    /// <summary>"CPU" when the host measures the main thread's CPU time, else "wall".</summary>
    public static string Clock => MonoGameHost.MeasuresCpuTime ? "CPU" : "wall";

    public static double Median(List<double> values)
    {
        if (values.Count == 0)
            return 0;
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }

    public void Dispose()
    {
        Host.Dispose();
        (_backends.Http as IDisposable)?.Dispose();
        _backends.Fonts.Dispose();
        Directory.Delete(_dataFolder, recursive: true);
    }
}
