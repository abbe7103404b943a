namespace Engine.Platform;

/// <summary>
/// Sends HTTP requests. The returned task never faults and never throws
/// <see cref="OperationCanceledException"/>: every outcome, a cancellation by
/// <paramref name="ct"/> included, is an <see cref="HttpResult"/> (cancelled ones have
/// <see cref="HttpResult.Cancelled"/> set). The task may complete on any thread.
/// </summary>
public interface IHttpTransport
{
    /// <summary>
    /// POSTs <paramref name="body"/> as UTF-8 bytes, sent raw. Headers are set in the given order;
    /// content headers such as "Content-Type" are sent with exactly the value given.
    /// </summary>
    Task<HttpResult> PostAsync(string url, IReadOnlyList<KeyValuePair<string, string>> headers, string body, CancellationToken ct);

    /// <summary>A plain GET.</summary>
    Task<HttpResult> GetAsync(string url, CancellationToken ct);
}
