using System.Reflection;

namespace Engine;

/// <summary>What the frame loop needs to know about a component type, worked out once per type.</summary>
internal sealed class ComponentTypeInfo
{
    public ComponentTypeInfo(bool hasUpdate, bool hasLateUpdate)
    {
        HasUpdate = hasUpdate;
        HasLateUpdate = hasLateUpdate;
    }

    /// <summary>The type overrides Update.</summary>
    public bool HasUpdate { get; }

    /// <summary>The type overrides LateUpdate.</summary>
    public bool HasLateUpdate { get; }

    /// <summary>Field copy plan for cloning; built on first clone.</summary>
    public ClonedField[]? CloneFields { get; set; }
}

/// <summary>How one field is treated when a component is cloned.</summary>
internal enum CloneMode
{
    /// <summary>Copied as is (value types and strings).</summary>
    Copy,
    /// <summary>Copied with references into the cloned subtree remapped.</summary>
    Remap,
    /// <summary>Set to null (delegates: run-time listeners are not copied).</summary>
    Clear,
}

/// <summary>A field of a component type and how cloning treats it.</summary>
internal readonly record struct ClonedField(FieldInfo Field, CloneMode Mode);

/// <summary>Per-world reflection caches (component types, clone plans, methods by name).</summary>
internal sealed class TypeCache
{
    private const BindingFlags InstanceMembers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly Dictionary<Type, ComponentTypeInfo> _components = new();
    private readonly Dictionary<(Type, string), MethodInfo[]> _methods = new();

    public ComponentTypeInfo GetInfo(Type type)
    {
        if (_components.TryGetValue(type, out var info))
            return info;
        info = new ComponentTypeInfo(Overrides(type, "Update"), Overrides(type, "LateUpdate"));
        _components[type] = info;
        return info;
    }

    public ClonedField[] GetCloneFields(ComponentTypeInfo info, Type type)
    {
        if (info.CloneFields != null)
            return info.CloneFields;
        var fields = new List<ClonedField>();
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(InstanceMembers))
            {
                if (f.IsDefined(typeof(NonClonedAttribute), false))
                    continue;
                var ft = f.FieldType;
                var mode = typeof(Delegate).IsAssignableFrom(ft) ? CloneMode.Clear
                    : ft.IsValueType || ft == typeof(string) ? CloneMode.Copy
                    : CloneMode.Remap;
                fields.Add(new ClonedField(f, mode));
            }
        }
        info.CloneFields = fields.ToArray();
        return info.CloneFields;
    }

    /// <summary>Instance methods called <paramref name="name"/> on the type or its bases, most derived first.</summary>
    public MethodInfo[] FindMethods(Type type, string name)
    {
        if (_methods.TryGetValue((type, name), out var found))
            return found;
        var list = new List<MethodInfo>();
        var signatures = new HashSet<string>(StringComparer.Ordinal);
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(InstanceMembers))
            {
                if (m.Name != name || m.IsGenericMethodDefinition)
                    continue;
                var signature = string.Join(",", m.GetParameters().Select(p => p.ParameterType.FullName));
                if (signatures.Add(signature))
                    list.Add(m);
            }
        }
        found = list.ToArray();
        _methods[(type, name)] = found;
        return found;
    }

    /// <summary>A parameterless instance method called <paramref name="name"/>, or null.</summary>
    public MethodInfo? FindParameterless(Type type, string name)
    {
        foreach (var m in FindMethods(type, name))
        {
            if (m.GetParameters().Length == 0)
                return m;
        }
        return null;
    }

    private static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
            null, new[] { typeof(float) }, null);
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }
}
