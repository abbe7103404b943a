using Engine;
using Engine.Audio;
using Engine.Platform;
using Engine.Resources;
using Game.Foundation.Framework;
using Game.Tests.Support;

namespace Game.Tests.Foundation;

/// <summary>
/// A headless world with the game's platform services over a fresh temporary data folder, set as
/// the game's world for the test. Dispose puts back the game's earlier state and deletes the folder.
/// </summary>
internal sealed class GameTestWorld : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly GameContextScope _context;

    public GameTestWorld()
    {
        DataFolder = Path.Combine(Path.GetTempPath(), "game-tests-" + Guid.NewGuid().ToString("N"));
        Paths = new AppPaths("Game", dataDirectory: DataFolder);
        Audio = new RecordingAudioBackend(() => World!.Time.UnscaledTime);
        var services = new ServiceRegistry();
        services.Set<ILog>(Log);
        services.Set(Paths);
        services.Set<IClock>(Clock);
        services.Set<IAudioBackend>(Audio);
        services.Set(Resources);
        services.Set<IResourceCache>(Resources);
        World = new World(services);
        OpenStores();
        _context = new GameContextScope(World);
    }

    public World World { get; }
    public string DataFolder { get; }
    public AppPaths Paths { get; }
    public CapturingLog Log { get; } = new();
    public FixedClock Clock { get; } = new(new DateTime(2024, 5, 1, 10, 0, 0));
    public RecordingAudioBackend Audio { get; }
    public ResourceStore Resources { get; } = new(null);

    /// <summary>The path of a data file named as the game names it.</summary>
    public string DataFile(string name) => Path.Combine(DataFolder, "t" + name + ".kx");

    /// <summary>Opens the key-value and secret stores afresh over the same folder, as a new run of the program would.</summary>
    public void OpenStores()
    {
        World.Services.Set<IKeyValueStore>(new FileKeyValueStore(Paths));
        World.Services.Set<ISecretStore>(new ProtectedSecretStore(Paths));
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            World.Step(Frame);
    }

    /// <summary>The text of every file under the data folder.</summary>
    public IEnumerable<(string Path, string Text)> AllFiles() =>
        Directory.EnumerateFiles(DataFolder, "*", SearchOption.AllDirectories)
            .Select(p => (p, System.Text.Encoding.UTF8.GetString(File.ReadAllBytes(p))));

    /// <summary>Says that this test expects an error in the log; without it the test fails when one was logged.</summary>
    public void ExpectErrors() => _errorsExpected = true;

    private bool _errorsExpected;

    public void Dispose()
    {
        var errors = _errorsExpected ? Array.Empty<string>() : GameHeadlessHost.LoggedErrors(Log);
        _context.Dispose();
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
        if (errors.Length > 0)
            throw new Xunit.Sdk.XunitException("Errors were logged (call ExpectErrors() when the test provokes them):\n" + string.Join("\n", errors));
    }
}
