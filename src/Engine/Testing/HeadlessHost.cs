using System.Runtime.CompilerServices;
using Engine.Audio;
using Engine.Events;
using Engine.Hosting;
using Engine.Input;
using Engine.Platform;
using Engine.Rendering;
using Engine.Resources;
using Engine.Text;
using Engine.UI;

namespace Engine.Testing;

/// <summary>
/// A world with every service and no window, for tests: a temporary data folder, a fixed clock,
/// seeded random numbers, recorded audio, a memory clipboard, scripted HTTP, store and video
/// services, the shipped fonts' measurer, the resource store, manual input driven through
/// <see cref="Input"/>, and a capturing log. Frames are 1/60 s of manual time; nothing waits
/// on the wall clock.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>Length of one frame in seconds.</summary>
    public const float FrameTime = 1f / 60f;

    private readonly bool _ownsDataDirectory;
    private readonly bool _ownsFonts;

    public HeadlessHost(HeadlessHostOptions? options = null)
    {
        options ??= new HeadlessHostOptions();
        _ownsDataDirectory = options.DataDirectory == null;
        DataDirectory = options.DataDirectory
            ?? Path.Combine(Path.GetTempPath(), "engine-headless-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDirectory);
        _ownsFonts = options.Fonts == null;
        Fonts = options.Fonts ?? FontLibrary.LoadDefault();
        TextMeasurer = options.TextMeasurer ?? new FontStashTextMeasurer(Fonts);
        Paths = new AppPaths(options.ProductName, DataDirectory);
        EngineServices.RemoveWriteLeftovers(Paths, Log);
        Clock = new FixedClock(options.Now);
        Random = new SeededRandom(options.Seed);
        Audio = new RecordingAudioBackend(() => World?.Time.UnscaledTime ?? 0f);
        Preferences = new FileKeyValueStore(Path.Combine(DataDirectory, FileKeyValueStore.DefaultFileName), Log.Warn);
        Secrets = new ProtectedSecretStore(DataDirectory, Log.Warn);
        Device = new DeviceInfo(DataDirectory, options.ProductName, options.Version);
        Resources = new ResourceStore(options.AssetsRoot ?? EngineServices.FindAssetsRoot(), Log.Warn);

        World = EngineServices.CreateWorld(new EngineBackends
        {
            Log = Log,
            Paths = Paths,
            Preferences = Preferences,
            Secrets = Secrets,
            Clock = Clock,
            Random = Random,
            Audio = Audio,
            Clipboard = Clipboard,
            Device = Device,
            Application = Application,
            Http = Http,
            Fonts = Fonts,
            TextMeasurer = TextMeasurer,
            Resources = Resources,
            Input = InputSource,
            StoreAccounts = StoreAccounts,
            RewardedVideos = RewardedVideos,
        });
        Input = new TestInput(this);
    }

    public World World { get; }

    public ServiceRegistry Services => World.Services;

    /// <summary>The test input driver (clicks, typing, drags) working through the real input pipeline.</summary>
    public TestInput Input { get; }

    /// <summary>The input source the event system reads; <see cref="Input"/> drives it.</summary>
    public ManualInputSource InputSource { get; } = new();

    public EventSystem Events => EventSystem.Of(World);

    public CapturingLog Log { get; } = new();

    public string DataDirectory { get; }

    public AppPaths Paths { get; }

    public FixedClock Clock { get; }

    public SeededRandom Random { get; }

    public RecordingAudioBackend Audio { get; }

    public MemoryClipboard Clipboard { get; } = new();

    public ScriptedHttpTransport Http { get; } = new();

    public ScriptableStoreAccountService StoreAccounts { get; } = new();

    public ScriptableRewardedVideoService RewardedVideos { get; } = new();

    public FileKeyValueStore Preferences { get; }

    public ProtectedSecretStore Secrets { get; }

    public DeviceInfo Device { get; }

    public ApplicationLifetime Application { get; } = new();

    public ResourceStore Resources { get; }

    public FontLibrary Fonts { get; }

    public ITextMeasurer TextMeasurer { get; }

    public SceneRenderer Renderer { get; } = new();

    /// <summary>The draw list <see cref="Render"/> fills.</summary>
    public RecordingDrawList DrawList { get; } = new();

    /// <summary>Steps <paramref name="count"/> frames of <see cref="FrameTime"/>.</summary>
    public void RunFrames(int count = 1)
    {
        for (int i = 0; i < count; i++)
            World.Step(FrameTime);
    }

    /// <summary>Steps frames until the condition holds (checked before each frame); throws naming the condition when the budget runs out.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames = 600,
        [CallerArgumentExpression(nameof(condition))] string? description = null)
    {
        ArgumentNullException.ThrowIfNull(condition);
        for (int frames = 0; frames <= maxFrames; frames++)
        {
            if (condition())
                return frames;
            if (frames < maxFrames)
                World.Step(FrameTime);
        }
        throw new TimeoutException($"\"{description}\" did not become true within {maxFrames} frames.");
    }

    /// <summary>Loads a scene and steps one frame, so its objects have started and been laid out.</summary>
    public void LoadScene(string name)
    {
        World.Scenes.Load(name);
        RunFrames(1);
    }

    /// <summary>Draws the current frame into <see cref="DrawList"/> (cleared first) and returns it.</summary>
    public RecordingDrawList Render()
    {
        DrawList.Clear();
        Renderer.Render(World, DrawList);
        return DrawList;
    }

    /// <summary>The object at a path or with a name (see <see cref="SceneSearch"/>), or null.</summary>
    public SceneObject? Find(string nameOrPath) => SceneSearch.Find(World, nameOrPath);

    /// <summary>The object at a path or with a name; throws naming it when there is none.</summary>
    public SceneObject Get(string nameOrPath) =>
        Find(nameOrPath) ?? throw new InvalidOperationException($"No object \"{nameOrPath}\" in the scene.");

    /// <summary>The component of type T on the named object; throws naming what is missing.</summary>
    public T Get<T>(string nameOrPath) where T : class =>
        Get(nameOrPath).GetComponent<T>()
        ?? throw new InvalidOperationException($"\"{nameOrPath}\" has no {typeof(T).Name}.");

    /// <summary>The first shown label whose text contains the fragment, or null.</summary>
    public Label? FindText(string fragment) => SceneSearch.FindText(World, fragment);

    public void Dispose()
    {
        if (_ownsFonts)
            Fonts.Dispose();
        if (!_ownsDataDirectory)
            return;
        try
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover temporary folder harms nothing.
        }
    }
}
