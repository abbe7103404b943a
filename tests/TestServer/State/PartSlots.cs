namespace TestServer.State;

/// <summary>One part per type, made and seeded on first use: the store behind account parts and shared parts.</summary>
internal sealed class PartSlots<TBase> where TBase : class
{
    private readonly Dictionary<Type, TBase> _parts = new();

    public T Get<T>(Action<T> seed) where T : TBase, new()
    {
        if (_parts.TryGetValue(typeof(T), out var part))
            return (T)part;
        var made = new T();
        _parts.Add(typeof(T), made);
        seed(made);
        return made;
    }
}
