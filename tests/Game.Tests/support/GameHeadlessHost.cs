using Engine;
using Engine.Testing;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Storage;

namespace Game.Tests.Support;

/// <summary>
/// The engine's headless host with every game template and scene registered and set as the game's
/// world for the test's flow (each test has its own slot, see <see cref="PinGameContextAttribute"/>,
/// so a host made inside an awaited helper stays current for the test). Dispose puts back the
/// game's earlier state.
/// </summary>
internal sealed class GameHeadlessHost : IDisposable
{
    private readonly GameContextScope _context;

    public GameHeadlessHost(HeadlessHostOptions? options = null)
    {
        Host = new HeadlessHost(options);
        GameRegistration.RegisterAll(Host.World);
        _context = new GameContextScope(Host.World);
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public TestInput Input => Host.Input;

    /// <summary>Makes this game's world current again, in a flow that began in a helper that made it.</summary>
    public void MakeCurrent() => _context.MakeCurrent();

    /// <summary>A bare scene with a UI root named "GameCanvas", for panels opened outside a game scene.</summary>
    public SceneObject OpenCanvas()
    {
        var canvas = UIFactory.CreateCanvas(World);
        Host.RunFrames(1);
        return canvas.Object;
    }

    /// <summary>Loads settings with effects and music on, as the entry scene does, so that sounds are heard.</summary>
    public YGlobalManager EnableSounds()
    {
        var global = YGlobalManager.instance;
        global.settingData = new SettingData { yinxiao = 1, bgm = 1 };
        return global;
    }

    /// <summary>How often the sound "Y/Music/" + <paramref name="name"/> has played.</summary>
    public int Played(string name) => Host.Audio.PlayedOf(YCommManager.MusicFolder + name).Count;

    /// <summary>
    /// Says that this test expects the engine or the game to log an error (a fault it provokes on
    /// purpose); without it the test fails when an error was logged.
    /// </summary>
    public void ExpectErrors() => _errorsExpected = true;

    private bool _errorsExpected;

    public void Dispose()
    {
        var errors = _errorsExpected ? Array.Empty<string>() : LoggedErrors(Host.Log);
        DisposeCore();
        if (errors.Length > 0)
            throw new Xunit.Sdk.XunitException("Errors were logged (call ExpectErrors() when the test provokes them):\n" + string.Join("\n", errors));
    }

    /// <summary>
    /// The error lines of a test's log, leaving out the loads of scenes the game names as not built
    /// yet (<see cref="YSceneNames.NotBuiltYet"/>), which are known and logged by design.
    /// </summary>
    internal static string[] LoggedErrors(CapturingLog log) =>
        log.Entries.Where(e => e.Level == LogLevel.Error && !IsLoadOfSceneNotBuiltYet(e.Message)).Select(e => e.Message).ToArray();

    private static bool IsLoadOfSceneNotBuiltYet(string line) =>
        YSceneNames.NotBuiltYet.Any(scene => line == $"Scene \"{scene}\" is not registered.");

    private void DisposeCore()
    {
        _context.Dispose();
        Host.Dispose();
    }
}
