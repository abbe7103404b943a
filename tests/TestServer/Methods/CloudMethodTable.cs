using TestServer.Protocol;

namespace TestServer.Methods;

/// <summary>The cloud methods the server answers from its state, by endpoint and method name.</summary>
public sealed class CloudMethodTable
{
    private readonly Dictionary<(string endpoint, string method), Func<CloudCall, ServerReply>> _handlers = new();

    /// <summary>Adds one method; throws when the endpoint already has a method of that name.</summary>
    public void Add(string endpoint, string method, Func<CloudCall, ServerReply> handler)
    {
        if (!_handlers.TryAdd((endpoint, method), handler))
            throw new InvalidOperationException($"The cloud method {endpoint} {method} is registered twice.");
    }

    public bool TryGet(string endpoint, string method, out Func<CloudCall, ServerReply> handler) =>
        _handlers.TryGetValue((endpoint, method), out handler!);

    /// <summary>The names of the registered methods, as "endpoint method".</summary>
    public IReadOnlyList<string> Names => _handlers.Keys.Select(k => k.endpoint + " " + k.method).Order(StringComparer.Ordinal).ToArray();

    /// <summary>The table of every method group of this assembly (each <see cref="ICloudMethodGroup"/>, in name order).</summary>
    public static CloudMethodTable CreateDefault()
    {
        var table = new CloudMethodTable();
        foreach (var group in Groups)
            ((ICloudMethodGroup)Activator.CreateInstance(group)!).Register(table);
        return table;
    }

    /// <summary>Every method group class of this assembly.</summary>
    public static IReadOnlyList<Type> Groups { get; } = typeof(CloudMethodTable).Assembly.GetTypes()
        .Where(t => t is { IsClass: true, IsAbstract: false } && typeof(ICloudMethodGroup).IsAssignableFrom(t))
        .OrderBy(t => t.FullName, StringComparer.Ordinal)
        .ToArray();
}
