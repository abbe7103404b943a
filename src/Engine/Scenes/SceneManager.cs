namespace Engine;

/// <summary>Scenes registered by name; loading one replaces every object not marked to survive.</summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly Dictionary<string, Action<World>> _scenes = new(StringComparer.Ordinal);
    private readonly List<string> _names = new();
    private int _loadCount;

    internal SceneManager(World world) => _world = world;

    /// <summary>Name of the scene loaded last ("" before the first load).</summary>
    public string ActiveScene { get; private set; } = "";

    /// <summary>Registered scene names in registration order.</summary>
    public IReadOnlyList<string> Names => _names;

    /// <summary>Registers (or replaces) the builder of a scene.</summary>
    public void Register(string name, Action<World> build)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(build);
        if (!_scenes.ContainsKey(name))
            _names.Add(name);
        _scenes[name] = build;
    }

    /// <summary>
    /// Loads a scene now: destroys every object not marked to survive, builds the scene (its objects
    /// awake together once it is built), then raises <see cref="World.SceneLoaded"/>. An unknown name
    /// is logged and changes nothing.
    /// </summary>
    public void Load(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!_scenes.TryGetValue(name, out var build))
        {
            _world.Log.Error($"Scene \"{name}\" is not registered.");
            return;
        }
        _loadCount++;
        var roots = _world._roots;
        int i = 0;
        while (i < roots.Count)
        {
            if (roots[i]._dontDestroyOnLoad)
                i++;
            else
                _world.DestroyObject(roots[i]);
        }
        ActiveScene = name;
        _world.BuildScene(build, name);
        _world.RaiseSceneLoaded(name);
    }

    /// <summary>Loads a scene after <paramref name="seconds"/> of scaled time, unless another load happens first.</summary>
    public void LoadDelayed(string name, float seconds)
    {
        ArgumentNullException.ThrowIfNull(name);
        int loadsSoFar = _loadCount;
        _world.Calls.Schedule(null, () => Load(name), seconds, 0f, false, () => _loadCount == loadsSoFar);
    }

    /// <summary>Drops cached resources that no live object uses (through the registered <see cref="IResourceCache"/>).</summary>
    public void ReleaseUnusedResources()
    {
        if (_world.Services.TryGet<IResourceCache>(out var cache))
            cache.ReleaseUnused();
    }
}
