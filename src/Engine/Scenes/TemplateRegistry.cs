using System.Numerics;
using System.Text;

namespace Engine;

/// <summary>
/// Templates by resource path ("Y/Prefabs/UI/Comm/GameTipPanel"). Each spawn builds a fresh,
/// independent tree named after the template's root with "(Clone)" appended; it awakes inside the
/// spawn call (after the builder ran and the tree was placed) and starts before its first update.
/// </summary>
public sealed class TemplateRegistry
{
    private readonly World _world;
    private readonly Dictionary<string, Action<SceneObject>> _templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Action<SceneObject, string>> _families = new(StringComparer.Ordinal);
    private readonly List<string> _paths = new();

    internal TemplateRegistry(World world) => _world = world;

    /// <summary>Registered exact paths in registration order.</summary>
    public IReadOnlyList<string> Paths => _paths;

    /// <summary>Registered family prefixes (each ends with "/").</summary>
    public IReadOnlyCollection<string> FamilyPrefixes => _families.Keys;

    /// <summary>Registers the builder of a path; it fills a fresh root named after the path's last segment.</summary>
    public void Register(string path, Action<SceneObject> build)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(build);
        if (!_templates.ContainsKey(path))
            _paths.Add(path);
        _templates[path] = build;
    }

    /// <summary>Registers the fallback builder of every path "prefix/segment" with no exact template.</summary>
    public void RegisterFamily(string prefix, Action<SceneObject, string> build)
    {
        ArgumentNullException.ThrowIfNull(prefix);
        ArgumentNullException.ThrowIfNull(build);
        _families[prefix.EndsWith('/') ? prefix : prefix + "/"] = build;
    }

    /// <summary>True when the path has a template or belongs to a registered family.</summary>
    public bool Exists(string path) => Resolve(path, out _, out _, out _);

    /// <summary>Spawns under <paramref name="parent"/> at local (0, 0, 1); without a parent, at the template's own placement.</summary>
    public SceneObject? Spawn(string path, SceneObject? parent)
    {
        var root = Build(path, parent);
        if (root == null)
            return null;
        if (parent != null)
            root.LocalPosition = new Vector3(0f, 0f, 1f);
        return Finish(root);
    }

    /// <summary>Spawns at a world position, under <paramref name="parent"/> when given.</summary>
    public SceneObject? SpawnAt(string path, Vector3 worldPosition, SceneObject? parent)
    {
        var root = Build(path, parent);
        if (root == null)
            return null;
        root.Position = worldPosition;
        return Finish(root);
    }

    /// <summary>Spawns under <paramref name="parent"/> keeping the template's local placement.</summary>
    public SceneObject? SpawnKeepPlacement(string path, SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var root = Build(path, parent);
        return root == null ? null : Finish(root);
    }

    /// <summary>
    /// Makes a text from outside safe as one path segment: drops separators and control
    /// characters, collapses runs of dots and refuses a lone ".".
    /// </summary>
    public static string SanitizeSegment(string? segment)
    {
        if (string.IsNullOrEmpty(segment))
            return "";
        var sb = new StringBuilder(segment.Length);
        foreach (char ch in segment)
        {
            if (ch == '/' || ch == '\\' || char.IsControl(ch))
                continue;
            if (ch == '.' && sb.Length > 0 && sb[^1] == '.')
                continue;
            sb.Append(ch);
        }
        var result = sb.ToString().Trim();
        return result == "." ? "" : result;
    }

    private SceneObject? Build(string path, SceneObject? parent)
    {
        if (!Resolve(path, out var build, out var family, out var segment))
        {
            _world.Log.Warn($"No template at \"{path}\".");
            return null;
        }
        if (parent != null && !parent.IsAlive)
        {
            _world.Log.Warn($"Template \"{path}\" not spawned: parent \"{parent.Name}\" has been destroyed.");
            return null;
        }
        var root = _world.CreateObjectCore(LastSegment(path), parent, suspended: true);
        try
        {
            if (build != null)
                build(root);
            else
                family!(root, segment);
        }
        catch (Exception e)
        {
            _world.Log.Error($"Building template \"{path}\" failed: {e}");
            _world.DestroyObject(root);
            return null;
        }
        root.Name += "(Clone)";
        return root;
    }

    private SceneObject Finish(SceneObject root)
    {
        _world.Resume(root);
        return root;
    }

    private bool Resolve(string path, out Action<SceneObject>? build, out Action<SceneObject, string>? family, out string segment)
    {
        build = null;
        family = null;
        segment = "";
        if (!IsSafePath(path))
            return false;
        if (_templates.TryGetValue(path, out build))
            return true;
        int slash = path.LastIndexOf('/');
        if (slash < 0 || slash == path.Length - 1)
            return false;
        segment = path[(slash + 1)..];
        return _families.TryGetValue(path[..(slash + 1)], out family);
    }

    private static string LastSegment(string path)
    {
        int slash = path.LastIndexOf('/');
        return slash < 0 ? path : path[(slash + 1)..];
    }

    private static bool IsSafePath(string? path)
    {
        if (string.IsNullOrEmpty(path))
            return false;
        foreach (char ch in path)
        {
            if (ch == '\\' || char.IsControl(ch))
                return false;
        }
        foreach (var part in path.Split('/'))
        {
            if (part == ".." || part == ".")
                return false;
        }
        return true;
    }
}
