namespace Engine.Platform;

/// <summary>
/// The end of one HTTP request. <see cref="Success"/>: a complete reply with a status below 400.
/// <see cref="StatusCode"/>: the reply's status, 0 when no reply came. <see cref="Text"/>: the reply
/// body as UTF-8 text ("" when none; also filled for an error status). <see cref="Error"/>: why it
/// failed ("" on success). <see cref="Cancelled"/>: the caller's token stopped it.
/// <see cref="Oversized"/>: the reply body was larger than the transport accepts and was not read.
/// </summary>
public sealed record HttpResult(bool Success, int StatusCode, string Text, string Error, bool Cancelled = false, bool Oversized = false)
{
    /// <summary>A reply whose body exceeds the transport's limit: not read, not a success.</summary>
    public static HttpResult TooLarge(int statusCode, long limit) =>
        new(false, statusCode, "", $"the reply is larger than {limit} bytes", Oversized: true);

    /// <summary>A reply with a status below 400 succeeds; any other status fails with "HTTP &lt;status&gt;".</summary>
    public static HttpResult FromStatus(int statusCode, string text, string? reason = null)
    {
        if (statusCode is >= 100 and < 400)
            return new HttpResult(true, statusCode, text, "");
        var error = string.IsNullOrEmpty(reason) ? $"HTTP {statusCode}" : $"HTTP {statusCode} {reason}";
        return new HttpResult(false, statusCode, text, error);
    }

    public static HttpResult Ok(string text) => FromStatus(200, text);

    /// <summary>No reply: no connection, TLS failure, time-out, broken transfer.</summary>
    public static HttpResult TransportFailure(string error) => new(false, 0, "", error);

    public static HttpResult CancelledResult() => new(false, 0, "", "cancelled", Cancelled: true);
}
