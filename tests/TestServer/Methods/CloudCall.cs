using TestServer.State;

namespace TestServer.Methods;

/// <summary>One cloud method as a handler sees it: where it came, its data text, the state and the server's time.</summary>
public sealed record CloudCall(string Endpoint, string Method, string Data, ServerState State, DateTime Now)
{
    /// <summary>
    /// The data text's fields split at ".", when there are exactly <paramref name="count"/> of them.
    /// </summary>
    public bool TryFields(int count, out string[] fields)
    {
        fields = Data.Split('.');
        return fields.Length == count;
    }
}
