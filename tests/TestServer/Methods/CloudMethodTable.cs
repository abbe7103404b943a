using TestServer.Protocol;

namespace TestServer.Methods;

/// <summary>The cloud methods the server answers from its state, by endpoint and method name.</summary>
public sealed class CloudMethodTable
{
    private readonly Dictionary<(string endpoint, string method), Func<CloudCall, ServerReply>> _handlers = new();

    public void Add(string endpoint, string method, Func<CloudCall, ServerReply> handler) =>
        _handlers.Add((endpoint, method), handler);

    public bool TryGet(string endpoint, string method, out Func<CloudCall, ServerReply> handler) =>
        _handlers.TryGetValue((endpoint, method), out handler!);

    /// <summary>The table of every method family the server knows.</summary>
    public static CloudMethodTable CreateDefault()
    {
        var table = new CloudMethodTable();
        AccountMethods.Register(table);
        return table;
    }
}
