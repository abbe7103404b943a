/*
 * Copies an object subtree in two passes, because references can only be remapped once every copy
 * exists. The first pass walks the tree, creates objects and components, and records each original
 * with its copy in a map; the second fills the component fields, swapping references found in that
 * map. The AfterCloned hooks then run, and the suspended root is resumed last. Objects and
 * components outside the subtree stay shared with the original.
 */
using System.Collections;

namespace Engine;

/// <summary>Deep copies of object subtrees with their components, remapping inner references.</summary>
internal static class ObjectCloner
{
    public static SceneObject Clone(World world, SceneObject original, SceneObject? parent)
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.World != world)
            throw new ArgumentException("The original belongs to another world.", nameof(original));
        if (!original._alive)
            throw new ArgumentException($"Object \"{original.Name}\" has been destroyed.", nameof(original));

        // Reference comparison keeps two distinct instances apart even if a component type
        // overrides Equals.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Original, Component Copy)>();
        var root = world.CreateObjectCore(original.Name + "(Clone)", parent, suspended: true);
        CopyNode(world, original, root, map, pairs);
        // CopyNode gave the root the original's local placement, but a copy without a parent needs
        // the world placement. An original at local x 1 under an unrotated, unscaled parent at x 5
        // yields a root at x 6.
        if (parent == null)
        {
            root.LocalPosition = original.Position;
            root.LocalRotation = original.Rotation;
            root.LocalScale = original.LossyScale;
        }
        foreach (var (from, to) in pairs)
            CopyFields(world, from, to, map);
        // Hooks wait until the fields of the whole subtree are filled, so one may look at other
        // copies. A throwing hook is logged and the rest still run.
        foreach (var (from, to) in pairs)
        {
            try
            {
                to.AfterCloned(from);
            }
            catch (Exception e)
            {
                world.LogCallbackError(to, "clone", e);
            }
        }
        world.Resume(root);
        return root;
    }

    private static void CopyNode(World world, SceneObject from, SceneObject to, Dictionary<object, object> map,
        List<(Component, Component)> pairs)
    {
        map[from] = to;
        to._activeSelf = from._activeSelf;
        to.LocalPosition = from.LocalPosition;
        to.LocalRotation = from.LocalRotation;
        to.LocalScale = from.LocalScale;
        var components = from._components;
        for (int i = 0; i < components.Count; i++)
        {
            var source = components[i];
            var copy = to.AddComponent(source.GetType());
            // Set by hand because the clone plan stops short of the fields Component itself
            // declares.
            copy._enabled = source._enabled;
            map[source] = copy;
            pairs.Add((source, copy));
        }
        var children = from._children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = world.CreateObjectCore(children[i].Name, to, suspended: false);
            CopyNode(world, children[i], child, map, pairs);
        }
    }

    private static void CopyFields(World world, Component from, Component to, Dictionary<object, object> map)
    {
        // Fields marked NonCloned are absent from the plan and keep what the constructor, run by
        // AddComponent, gave them.
        foreach (var field in world.Types.GetCloneFields(from._info, from.GetType()))
        {
            switch (field.Mode)
            {
                case CloneMode.Clear:
                    field.Field.SetValue(to, null);
                    break;
                case CloneMode.Copy:
                    field.Field.SetValue(to, field.Field.GetValue(from));
                    break;
                default:
                    field.Field.SetValue(to, Remap(field.Field.GetValue(from), map));
                    break;
            }
        }
    }

    /// <summary>Objects and components of the subtree become their copies; lists and arrays are copied.</summary>
    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case SceneObject or Component:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Delegate:
                return null;
            // Arrays of higher rank match no case and reach the default, which shares the
            // instance, as it does for other plain objects.
            case Array array when array.Rank == 1:
                return CopyArray(array, map);
            case IList list when IsGenericList(value.GetType()):
                return CopyList(list, map);
            default:
                return value;
        }
    }

    private static Array CopyArray(Array array, Dictionary<object, object> map)
    {
        var elementType = array.GetType().GetElementType()!;
        if (typeof(Delegate).IsAssignableFrom(elementType))
            return Array.CreateInstance(elementType, 0);
        // Value elements are copied whole, so references held inside a struct are not remapped.
        if (elementType.IsValueType)
            return (Array)array.Clone();
        var copy = Array.CreateInstance(elementType, array.Length);
        for (int i = 0; i < array.Length; i++)
            copy.SetValue(Remap(array.GetValue(i), map), i);
        return copy;
    }

    private static IList CopyList(IList list, Dictionary<object, object> map)
    {
        var type = list.GetType();
        var copy = (IList)Activator.CreateInstance(type)!;
        var elementType = type.GetGenericArguments()[0];
        if (typeof(Delegate).IsAssignableFrom(elementType))
            return copy;
        // In a list of references, an outside object is kept and a null stays null, so count and
        // order match the source.
        bool plain = elementType.IsValueType;
        foreach (var item in list)
            copy.Add(plain ? item : Remap(item, map));
        return copy;
    }

    /// <summary>
    /// Only List itself matches, not a class derived from it; CopyList relies on this for the
    /// parameterless constructor and the single type argument.
    /// </summary>
    private static bool IsGenericList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);
}
