namespace Engine;

/// <summary>
/// The single live instance of each singleton component type of one world: the first one that
/// comes alive wins, a second one destroys its own object, and a destroyed one counts as absent
/// (the next one to come alive takes its place). Each <see cref="World"/> keeps its own set, so two
/// worlds (two tests, say) never see each other's instances.
/// </summary>
/// <example>
/// A screen that must exist once per world claims its place when it comes alive and exposes the
/// live one through a static accessor over the game's current world:
/// <code>
/// public sealed class YIndexSceneManager : Component
/// {
///     public static YIndexSceneManager? instance =&gt; YGameContext.World?.Singletons.Get&lt;YIndexSceneManager&gt;();
///
///     protected override void Awake()
///     {
///         if (!World.Singletons.Claim(this))
///             return; // a second copy: its object is already being destroyed
///         // ... the first live one sets itself up here
///     }
/// }
/// </code>
/// </example>
public sealed class SceneSingletons
{
    private readonly Dictionary<Type, Component> _live = new();

    /// <summary>
    /// Makes <paramref name="component"/> the instance of its type when no live one is held (or it
    /// is the held one) and returns true. Otherwise destroys the component's whole object and
    /// returns false; the caller's awake should then return at once.
    /// </summary>
    public bool Claim<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (Get<T>() is { } held && !ReferenceEquals(held, component))
        {
            component.Object.Destroy();
            return false;
        }
        _live[typeof(T)] = component;
        return true;
    }

    /// <summary>The live instance of <typeparamref name="T"/>, or null when none is held or it has been destroyed.</summary>
    public T? Get<T>() where T : Component
    {
        if (!_live.TryGetValue(typeof(T), out var held))
            return null;
        if (held.IsAlive && held.Object.IsAlive)
            return (T)held;
        _live.Remove(typeof(T));
        return null;
    }

    /// <summary>Whether <paramref name="component"/> is the live instance of its type.</summary>
    public bool IsInstance<T>(T component) where T : Component => ReferenceEquals(Get<T>(), component);
}
