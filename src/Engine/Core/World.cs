namespace Engine;

/// <summary>
/// One game (or one test): the object tree, time, services, scenes, templates and the frame loop.
/// Everything here runs on the main thread; other threads post through <see cref="Dispatcher"/>.
/// </summary>
public sealed partial class World
{
    internal readonly List<SceneObject> _roots = new();
    private readonly List<IWorldSystem> _systems = new();
    private readonly ILog _fallbackLog = new ConsoleLog();

    /// <summary>A world with the given services; a console log is registered when none is.</summary>
    public World(ServiceRegistry? services = null)
    {
        Services = services ?? new ServiceRegistry();
        if (!Services.TryGet<ILog>(out _))
            Services.Set<ILog>(new ConsoleLog());
        Scenes = new SceneManager(this);
        Templates = new TemplateRegistry(this);
        Tasks = new TaskRunner(this);
        Calls = new DelayedCalls(this);
    }

    /// <summary>Platform services of this world.</summary>
    public ServiceRegistry Services { get; }

    /// <summary>Frame time and the global time scale.</summary>
    public GameTime Time { get; } = new();

    /// <summary>Scene registry and loads.</summary>
    public SceneManager Scenes { get; }

    /// <summary>Templates by resource path.</summary>
    public TemplateRegistry Templates { get; }

    /// <summary>Work posted from other threads, run at the start of the next frame.</summary>
    public MainThreadDispatcher Dispatcher { get; } = new();

    /// <summary>The single live instance of each singleton component type in this world.</summary>
    public SceneSingletons Singletons { get; } = new();

    /// <summary>Live root objects in creation (sibling) order.</summary>
    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>Raised after a scene has been built, with its name.</summary>
    public event Action<string>? SceneLoaded;

    internal ILog Log => Services.TryGet<ILog>(out var log) ? log : _fallbackLog;

    internal TypeCache Types { get; } = new();

    internal TaskRunner Tasks { get; }

    internal DelayedCalls Calls { get; }


    /// <summary>Adds a system stepped every frame, after those added before it.</summary>
    public void AddSystem(IWorldSystem system)
    {
        ArgumentNullException.ThrowIfNull(system);
        if (!_systems.Contains(system))
            _systems.Add(system);
    }

    /// <summary>The first added system that is a <typeparamref name="T"/>, or null.</summary>
    public T? GetSystem<T>() where T : class
    {
        for (int i = 0; i < _systems.Count; i++)
        {
            if (_systems[i] is T found)
                return found;
        }
        return null;
    }

    /// <summary>Creates an empty active object under <paramref name="parent"/> (null: a new root).</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null) => CreateObjectCore(name, parent, suspended: false);

    /// <summary>
    /// Clones <paramref name="original"/> with its subtree, components and field values, named with
    /// "(Clone)" appended. References inside the subtree point to the copies, outside ones are kept,
    /// run-time listeners are dropped. Under a parent the clone keeps the original's local placement;
    /// without one it takes the original's world placement.
    /// </summary>
    public SceneObject Instantiate(SceneObject original, SceneObject? parent = null) =>
        ObjectCloner.Clone(this, original, parent);

    /// <summary>Destroys an object and its subtree at the end of the frame (between frames: of the next one); absent at once.</summary>
    public void Destroy(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        DestroyObject(obj);
    }

    /// <summary>The first live root object with exactly this name (hidden ones included), or null.</summary>
    public SceneObject? FindRoot(string name)
    {
        for (int i = 0; i < _roots.Count; i++)
        {
            if (_roots[i].Name == name)
                return _roots[i];
        }
        return null;
    }

    /// <summary>The first <typeparamref name="T"/> in the scene, depth-first from the roots.</summary>
    public T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        for (int i = 0; i < _roots.Count; i++)
        {
            var found = _roots[i].GetComponentInChildren<T>(includeInactive);
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>Every <typeparamref name="T"/> in the scene, depth-first from the roots.</summary>
    public T[] FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var result = new List<T>();
        for (int i = 0; i < _roots.Count; i++)
            _roots[i].CollectInChildren(result, includeInactive);
        return result.ToArray();
    }

    /// <summary>Visits every active object depth-first in draw order (parent before children, sibling order).</summary>
    public void Walk(Action<SceneObject> visit)
    {
        ArgumentNullException.ThrowIfNull(visit);
        for (int i = 0; i < _roots.Count; i++)
            WalkNode(_roots[i], visit);
    }

    /// <summary>Visits every active object depth-first with enter and exit calls; do not change the tree meanwhile.</summary>
    public void Walk(ISceneVisitor visitor)
    {
        ArgumentNullException.ThrowIfNull(visitor);
        for (int i = 0; i < _roots.Count; i++)
            WalkNode(_roots[i], visitor);
    }

    internal void RaiseSceneLoaded(string name)
    {
        try
        {
            SceneLoaded?.Invoke(name);
        }
        catch (Exception e)
        {
            Log.Error($"SceneLoaded handler failed for \"{name}\": {e}");
        }
    }

    private static void WalkNode(SceneObject obj, Action<SceneObject> visit)
    {
        if (!obj._activeInHierarchy || !obj._alive)
            return;
        visit(obj);
        var children = obj._children;
        for (int i = 0; i < children.Count; i++)
            WalkNode(children[i], visit);
    }

    private static void WalkNode(SceneObject obj, ISceneVisitor visitor)
    {
        if (!obj._activeInHierarchy || !obj._alive || !visitor.Enter(obj))
            return;
        var children = obj._children;
        for (int i = 0; i < children.Count; i++)
            WalkNode(children[i], visitor);
        visitor.Exit(obj);
    }
}
