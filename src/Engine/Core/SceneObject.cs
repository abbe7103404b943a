using System.Numerics;

namespace Engine;

/// <summary>
/// An object of the scene tree: a name, a parent, ordered children, own and effective active
/// flags, a transform and a list of components.
/// </summary>
public sealed partial class SceneObject
{
    internal readonly List<SceneObject> _children = new();
    internal readonly List<Component> _components = new();
    internal SceneObject? _parent;
    internal bool _alive = true;
    internal bool _activeSelf = true;
    internal bool _activeInHierarchy;
    internal int _suspend;
    internal bool _dontDestroyOnLoad;
    internal bool _tornDown;

    internal SceneObject(World world, string name)
    {
        World = world;
        Name = name;
    }

    /// <summary>The object's name (exact names are used by lookups).</summary>
    public string Name { get; set; }

    /// <summary>The world the object lives in.</summary>
    public World World { get; }

    /// <summary>The parent object, or null for a root.</summary>
    public SceneObject? Parent => _parent;

    /// <summary>Live children in sibling order; a destroyed child leaves at once, so destroy over a copy or backwards.</summary>
    public IReadOnlyList<SceneObject> Children => _children;

    /// <summary>Number of live children.</summary>
    public int ChildCount => _children.Count;

    /// <summary>The child at <paramref name="index"/> in sibling order.</summary>
    public SceneObject GetChild(int index) => _children[index];

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when the object and all its ancestors are active.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy && _alive;

    /// <summary>False at once after the object (or an ancestor) was destroyed.</summary>
    public bool IsAlive => _alive;

    /// <summary>Components on the object in add order.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Position among the siblings (or among the roots); setting it moves the object.</summary>
    public int SiblingIndex
    {
        get => Siblings().IndexOf(this);
        set
        {
            var list = Siblings();
            int from = list.IndexOf(this);
            if (from < 0)
                return;
            int to = Math.Clamp(value, 0, list.Count - 1);
            if (from == to)
                return;
            list.RemoveAt(from);
            list.Insert(to, this);
            World.MarkStructureChanged();
        }
    }

    /// <summary>Shows or hides the object (and so its subtree).</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || !_alive)
        {
            _activeSelf = active;
            return;
        }
        _activeSelf = active;
        World.RefreshActivation(this);
    }

    /// <summary>Keeps this object's root (and so its tree) alive across scene loads.</summary>
    public void DontDestroyOnLoad()
    {
        var root = this;
        while (root._parent != null)
            root = root._parent;
        root._dontDestroyOnLoad = true;
    }

    /// <summary>Moves the object under <paramref name="parent"/> (null: to the roots) as its last child.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPosition = false)
    {
        if (!_alive)
            throw new InvalidOperationException($"Object \"{Name}\" has been destroyed.");
        if (parent == _parent)
            return;
        if (parent != null)
        {
            if (parent.World != World)
                throw new ArgumentException("The parent belongs to another world.", nameof(parent));
            if (!parent._alive)
                throw new ArgumentException($"Parent \"{parent.Name}\" has been destroyed.", nameof(parent));
            for (var p = parent; p != null; p = p._parent)
            {
                if (p == this)
                    throw new ArgumentException($"\"{parent.Name}\" is \"{Name}\" or inside it.", nameof(parent));
            }
        }

        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        Siblings().Remove(this);
        _parent = parent;
        Siblings().Add(this);
        InvalidateWorld(force: true);
        if (keepWorldPosition)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
        }
        World.MarkStructureChanged();
        World.RefreshActivation(this);
    }

    /// <summary>
    /// The descendant at a path of exact child names ("A/B/C"), hidden children included; null when
    /// any step is missing.
    /// </summary>
    public SceneObject? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (path.Length == 0)
            return null;
        var current = this;
        var rest = path.AsSpan();
        while (current != null)
        {
            int slash = rest.IndexOf('/');
            var segment = slash < 0 ? rest : rest[..slash];
            current = current.FindChild(segment);
            if (slash < 0)
                return current;
            rest = rest[(slash + 1)..];
        }
        return null;
    }

    /// <summary>Adds a component of type <typeparamref name="T"/>; it awakes at once when the object is active.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    /// <summary>Adds a component of the given type (a concrete component with a parameterless constructor).</summary>
    public Component AddComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || type.GetConstructor(Type.EmptyTypes) == null)
            throw new ArgumentException($"{type.FullName} is not a concrete component with a parameterless constructor.", nameof(type));
        return Attach((Component)Activator.CreateInstance(type)!);
    }

    /// <summary>The first live component that is a <typeparamref name="T"/> (T may be an interface), or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        var list = _components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is T found)
                return found;
        }
        return null;
    }

    /// <summary>All live components that are a <typeparamref name="T"/>, in add order.</summary>
    public T[] GetComponents<T>() where T : class
    {
        var result = new List<T>();
        CollectOwn(result);
        return result.ToArray();
    }

    /// <summary>The first <typeparamref name="T"/> on this object or its descendants, depth-first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own != null)
            return own;
        for (int i = 0; i < _children.Count; i++)
        {
            var found = _children[i].GetComponentInChildren<T>(includeInactive);
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>Every <typeparamref name="T"/> on this object and its descendants, depth-first.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectInChildren(result, includeInactive);
        return result.ToArray();
    }

    /// <summary>The first <typeparamref name="T"/> on this object or its ancestors, nearest first.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o._parent)
        {
            var found = o.GetComponent<T>();
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>Destroys the object and its subtree at the end of the frame (between frames: of the next one); absent at once.</summary>
    public void Destroy() => World.Destroy(this);

    /// <inheritdoc />
    public override string ToString() => Name;

    internal List<SceneObject> Siblings() => _parent?._children ?? World._roots;

    internal SceneObject? FindChild(ReadOnlySpan<char> name)
    {
        var list = _children;
        for (int i = 0; i < list.Count; i++)
        {
            if (name.SequenceEqual(list[i].Name))
                return list[i];
        }
        return null;
    }

    internal void CollectInChildren<T>(List<T> result, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        CollectOwn(result);
        for (int i = 0; i < _children.Count; i++)
            _children[i].CollectInChildren(result, includeInactive);
    }

    private void CollectOwn<T>(List<T> result) where T : class
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T found)
                result.Add(found);
        }
    }

    private Component Attach(Component component)
    {
        if (!_alive)
            throw new InvalidOperationException($"Cannot add {component.GetType().Name}: object \"{Name}\" has been destroyed.");
        component._object = this;
        component._info = World.Types.GetInfo(component.GetType());
        component._alive = true;
        _components.Add(component);
        World.MarkStructureChanged();
        World.SyncComponent(component);
        return component;
    }

    private static float Divide(float a, float b) => b == 0f ? a : a / b;
}
