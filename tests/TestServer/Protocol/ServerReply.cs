using Game.Foundation.Net;
using TestServer.State;

namespace TestServer.Protocol;

/// <summary>The answer of a cloud method before it is signed: reply JSON, or a bare status code.</summary>
public sealed record ServerReply
{
    private ServerReply(string? json, string? statusCode)
    {
        Json = json;
        StatusCode = statusCode;
    }

    /// <summary>The reply JSON to sign and scramble; null for a status code.</summary>
    public string? Json { get; }

    /// <summary>"100", "999", "998" or "800"; null for a JSON reply.</summary>
    public string? StatusCode { get; }

    public static ServerReply OfJson(string json) => new(json, null);

    public static ServerReply Of(TYResult result) => new(YJson.ToJson(result), null);

    public static ServerReply Code(string statusCode) => new(null, statusCode);

    /// <summary>A refusal: <c>key</c> "error" with <paramref name="message"/> in <c>res</c>.</summary>
    public static ServerReply Error(string message) => Of(new TYResult { key = "error", res = message });

    /// <summary>
    /// A success carrying the account record of <paramref name="account"/> in <c>user</c> and
    /// <paramref name="res"/>; <paramref name="more"/> fills further fields of the envelope.
    /// </summary>
    public static ServerReply Ok(AccountWorld account, string res = "", Action<TYResult>? more = null)
    {
        ArgumentNullException.ThrowIfNull(account);
        var result = new TYResult { key = "ok", user = YJson.ToJson(account.User), res = res };
        more?.Invoke(result);
        return Of(result);
    }

    /// <summary>The status code "999": the data text does not hold the method's fields.</summary>
    public static ServerReply BadData { get; } = Code("999");

    /// <summary>The status code "998": no such cloud method.</summary>
    public static ServerReply NoSuchMethod { get; } = Code("998");
}
