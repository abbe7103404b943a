using Engine.UI;

namespace Engine.Testing;

/// <summary>
/// Finds objects the way a test names them: a path "A/B/C" from a root (or, failing that, from
/// any object named A), or a single name anywhere in the scene. A segment also matches a name
/// with "(Clone)" appended, so spawned templates are found by their template name. Shown
/// objects win over hidden ones.
/// </summary>
public static class SceneSearch
{
    private const string CloneSuffix = "(Clone)";

    /// <summary>The object, or null when nothing matches.</summary>
    public static SceneObject? Find(World world, string nameOrPath)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(nameOrPath);
        var segments = nameOrPath.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (segments.Length == 0)
            return null;
        SceneObject? hidden = null;
        foreach (var root in world.Roots)
        {
            if (Matches(root, segments[0]) && Resolve(root, segments, 1) is { } found)
            {
                if (found.ActiveInHierarchy)
                    return found;
                hidden ??= found;
            }
        }
        foreach (var root in world.Roots)
        {
            var found = Search(root, segments, ref hidden);
            if (found != null)
                return found;
        }
        return hidden;
    }

    /// <summary>The first shown, enabled label whose text (with or without tags) contains the fragment, or null.</summary>
    public static Label? FindText(World world, string fragment)
    {
        ArgumentNullException.ThrowIfNull(fragment);
        foreach (var label in world.FindObjectsOfType<Label>(includeInactive: false))
        {
            if (!label.Enabled || label.Color.A <= 0f || label.Object.GetComponentInParent<Canvas>() == null)
                continue;
            if (label.Text.Contains(fragment, StringComparison.Ordinal) || label.ShownText.Contains(fragment, StringComparison.Ordinal))
                return label;
        }
        return null;
    }

    /// <summary>"Root/Child/Leaf" of an object.</summary>
    public static string PathOf(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var parts = new List<string>();
        for (var o = obj; o != null; o = o.Parent)
            parts.Add(o.Name);
        parts.Reverse();
        return string.Join("/", parts);
    }

    private static SceneObject? Search(SceneObject obj, string[] segments, ref SceneObject? hidden)
    {
        if (Matches(obj, segments[0]) && Resolve(obj, segments, 1) is { } found)
        {
            if (found.ActiveInHierarchy)
                return found;
            hidden ??= found;
        }
        for (int i = 0; i < obj.ChildCount; i++)
        {
            var inner = Search(obj.GetChild(i), segments, ref hidden);
            if (inner != null)
                return inner;
        }
        return null;
    }

    private static SceneObject? Resolve(SceneObject from, string[] segments, int index)
    {
        if (index == segments.Length)
            return from;
        SceneObject? hidden = null;
        for (int i = 0; i < from.ChildCount; i++)
        {
            var child = from.GetChild(i);
            if (!Matches(child, segments[index]))
                continue;
            var found = Resolve(child, segments, index + 1);
            if (found == null)
                continue;
            if (found.ActiveInHierarchy)
                return found;
            hidden ??= found;
        }
        return hidden;
    }

    private static bool Matches(SceneObject obj, string segment) =>
        obj.Name == segment || (obj.Name.Length == segment.Length + CloneSuffix.Length
            && obj.Name.StartsWith(segment, StringComparison.Ordinal) && obj.Name.EndsWith(CloneSuffix, StringComparison.Ordinal));
}
