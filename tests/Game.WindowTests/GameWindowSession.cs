using Engine;
using Engine.Audio;
using Engine.Hosting;
using Engine.Input;
using Engine.MonoGame;
using Engine.Platform;
using Engine.Rendering;
using Engine.Testing;
using Game.Foundation.Settings;

namespace Game.WindowTests;

/// <summary>
/// One real window with the game in it: the engine's desktop services over a data folder of the
/// session's own, silent sound, every game template and scene and the engine's demo scene, drawn
/// by the scene renderer.
/// </summary>
internal sealed class GameWindowSession : IDisposable
{
    private readonly string _dataFolder =
        Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "game-window-" + Guid.NewGuid().ToString("N"))).FullName;
    private readonly EngineBackends _backends;

    /// <param name="frameLimit">Frames the window draws at most (tests driven by real input wait longer).</param>
    /// <param name="settings">The build settings (the repository's defaults when absent), say to reach a test server.</param>
    /// <param name="paced">True: 60 frames per second of wall time, as the game runs; else as fast as it goes.</param>
    public GameWindowSession(int frameLimit = WindowSession.SafetyFrameLimit, GameBuildSettings? settings = null, bool paced = false)
    {
        _backends = EngineServices.CreateDesktopBackends(
            new AppPaths("SanGuoClientTests", _dataFolder), "1.0.0", new ManualInputSource(),
            new SilentAudioBackend(), new MemoryClipboard(), Log);
        World = EngineServices.CreateWorld(_backends);
        MonoGameThread.AdoptCurrent();
        Host = new MonoGameHost(World, new HostOptions
        {
            Title = "game window test",
            FixedTimeStep = paced,
            VSync = false,
            FrameLimit = frameLimit,
        });
        var renderer = new SceneRenderer();
        Host.Render = renderer.Render;
        FirstScene = GameStartup.Configure(World, settings ?? GameBuildSettings.Defaults);
        DemoScene.Register(World);
    }

    public CapturingLog Log { get; } = new();
    public World World { get; }
    public MonoGameHost Host { get; }
    public string FirstScene { get; }

    /// <summary>Runs <paramref name="frames"/> frames, saves the last as screenshots/&lt;name&gt;.png and reads it back.</summary>
    public ScreenImage RunAndCapture(string name, int frames) => WindowSession.RunAndCapture(Host, name, frames);

    /// <summary>Runs until a drawn frame meets <paramref name="ready"/> and captures that frame.</summary>
    public ScreenImage RunAndCaptureWhen(string name, Func<MonoGameHost, bool> ready) =>
        WindowSession.RunAndCaptureWhen(Host, name, ready);

    /// <summary>The errors the run logged.</summary>
    public IReadOnlyList<string> Errors =>
        Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToArray();

    public void Dispose()
    {
        Host.Dispose();
        (_backends.Http as IDisposable)?.Dispose();
        _backends.Fonts.Dispose();
        Directory.Delete(_dataFolder, recursive: true);
    }
}
