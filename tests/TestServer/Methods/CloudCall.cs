using System.Globalization;
using TestServer.Protocol;
using TestServer.State;

namespace TestServer.Methods;

/// <summary>One cloud method as a handler sees it: where it came, its data text, the state and the server's time.</summary>
public sealed record CloudCall(string Endpoint, string Method, string Data, ServerState State, DateTime Now)
{
    /// <summary>The refusal for a data text whose first field names no account.</summary>
    public const string NoSuchAccount = "账号不存在！";

    /// <summary>
    /// The data text's fields split at ".", when there are exactly <paramref name="count"/> of them.
    /// </summary>
    public bool TryFields(int count, out string[] fields)
    {
        fields = Data.Split('.');
        return fields.Length == count;
    }

    /// <summary>
    /// Runs <paramref name="body"/> with the world of the account whose id is the first of exactly
    /// <paramref name="fieldCount"/> data fields, and the fields, holding the state's lock. A data
    /// text of another shape or whose first field is not a decimal id gives the status code "999";
    /// an id of no account gives <see cref="NoSuchAccount"/>.
    /// </summary>
    public ServerReply OnAccount(int fieldCount, Func<AccountWorld, string[], ServerReply> body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (!TryFields(fieldCount, out var fields) || !TryInt(fields[0], out var id))
            return ServerReply.BadData;
        lock (State.SyncRoot)
        {
            if (State.WorldOf(id) is not { } account)
                return ServerReply.Error(NoSuchAccount);
            return body(account, fields);
        }
    }

    /// <summary>A field in plain decimal digits as a number.</summary>
    public static bool TryInt(string field, out int value) =>
        int.TryParse(field, NumberStyles.None, CultureInfo.InvariantCulture, out value);
}
