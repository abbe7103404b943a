using Engine;
using Engine.Platform;
using Game.Foundation.Settings;

namespace Game.Foundation.State;

/// <summary>
/// The game's state in one world: the build settings (endpoint host, protocol keys, the ad-point
/// key), the one clock and the one random source, and a slot per subsystem for state of its own.
/// The online account and the player's lists live on the world's one <see cref="YGlobalManager"/>. The statics the game keeps by name
/// (<c>YGlobalManager.instance</c>, <c>HttpController</c>'s settings, <c>YunConfig.ServerHost</c>,
/// <c>DataManager.adlibaoXORKey</c>, <c>YCommMethod.Clock</c> and <c>Random</c>, ...) are facades
/// over the state of the current world (<see cref="YGameContext.State"/>), so two worlds, such as
/// two tests running side by side, never share any of it.
/// </summary>
/// <example>
/// A subsystem keeps per-world state of its own in a slot instead of a static:
/// <code>
/// public sealed class LShiYiDrawn { public List&lt;Vector2[]&gt; Bars { get; } = new(); }
///
/// public static List&lt;Vector2[]&gt; hasdrawlist =&gt; YGameContext.State.Slot(() =&gt; new LShiYiDrawn()).Bars;
/// </code>
/// </example>
public sealed class YGameState
{
    private readonly object _gate = new();
    private readonly Dictionary<Type, object> _slots = new();
    private GameBuildSettings _settings = GameBuildSettings.Defaults;
    /// <summary>The placeholder key of the ad-point counter until the build's settings give the real one.</summary>
    public const string DefaultAdLiBaoXorKey = "DemoKey000000";

    private string _serverHost = GameBuildSettings.DefaultServerHost;
    private string _adLiBaoXorKey = DefaultAdLiBaoXorKey;
    private IClock _clock = new SystemClock();
    private IRandom _random = new SeededRandom();

    /// <summary>A state of its own, for code that runs without a world (pure rule tests).</summary>
    public YGameState()
    {
    }

    private YGameState(World world) => World = world;

    /// <summary>The world this state belongs to; null for a state of its own.</summary>
    public World? World { get; }

    /// <summary>The state of <paramref name="world"/>, made and registered as its service on first use.</summary>
    public static YGameState Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        lock (world.Services)
        {
            if (world.Services.TryGet<YGameState>(out var state))
                return state;
            state = new YGameState(world);
            world.Services.Set(state);
            return state;
        }
    }

    /// <summary>Whether the clock or the random source was set on this state (a test's choice a new world takes over).</summary>
    public bool HasOwnClock { get; private set; }

    /// <summary>See <see cref="HasOwnClock"/>.</summary>
    public bool HasOwnRandom { get; private set; }

    /// <summary>The build settings the cloud-method client works with.</summary>
    public GameBuildSettings Settings
    {
        get => _settings;
        set => _settings = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The server host of every endpoint, scheme included, without a trailing "/"; blank gives the placeholder.</summary>
    public string ServerHost
    {
        get => _serverHost;
        set => _serverHost = string.IsNullOrWhiteSpace(value) ? GameBuildSettings.DefaultServerHost : value.Trim().TrimEnd('/');
    }

    /// <summary>The key that scrambles the ad-point counter; empty keeps the placeholder (never scramble with no key).</summary>
    public string AdLiBaoXorKey
    {
        get => _adLiBaoXorKey;
        set => _adLiBaoXorKey = string.IsNullOrEmpty(value) ? DefaultAdLiBaoXorKey : value;
    }

    /// <summary>
    /// The device's local clock: the world's clock service (the host's, a fixed one in tests), so
    /// request signing, the daily rules and the engine read one and the same clock.
    /// </summary>
    public IClock Clock
    {
        get => World is { } world && world.Services.TryGet<IClock>(out var clock) ? clock : _clock;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            HasOwnClock = true;
            if (World is { } world)
                world.Services.Set(value);
            else
                _clock = value;
        }
    }

    /// <summary>The one random source of the game: the world's random service.</summary>
    public IRandom Random
    {
        get => World is { } world && world.Services.TryGet<IRandom>(out var random) ? random : _random;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            HasOwnRandom = true;
            if (World is { } world)
                world.Services.Set(value);
            else
                _random = value;
        }
    }

    /// <summary>
    /// Takes over what a test set up before it had a world: the settings, the server host, the
    /// ad-point key, and the clock and random source when they were set explicitly.
    /// </summary>
    public void TakeOver(YGameState earlier)
    {
        ArgumentNullException.ThrowIfNull(earlier);
        Settings = earlier.Settings;
        ServerHost = earlier.ServerHost;
        AdLiBaoXorKey = earlier.AdLiBaoXorKey;
        if (earlier.HasOwnClock)
            Clock = earlier.Clock;
        if (earlier.HasOwnRandom)
            Random = earlier.Random;
    }

    /// <summary>The state of a subsystem in this world, made by <paramref name="create"/> on first use (also when two threads ask at once).</summary>
    public T Slot<T>(Func<T> create) where T : class
    {
        ArgumentNullException.ThrowIfNull(create);
        lock (_gate)
        {
            if (_slots.TryGetValue(typeof(T), out var held))
                return (T)held;
            var made = create();
            _slots[typeof(T)] = made;
            return made;
        }
    }
}
