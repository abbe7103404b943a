using Engine.Platform;

namespace Game.Tests.Support;

/// <summary>
/// The real HTTP transport, which also keeps every request it sent, so that a test can wait for the
/// replies (bounded) before it steps the next frame instead of stepping frames against the network.
/// </summary>
internal sealed class TrackedHttpTransport : IHttpTransport, IDisposable
{
    public static readonly TimeSpan Bound = TimeSpan.FromSeconds(20);

    private readonly HttpClientTransport _inner = new();
    private readonly List<Task> _sent = new();

    public Task<HttpResult> PostAsync(string url, IReadOnlyList<KeyValuePair<string, string>> headers, string body, CancellationToken ct) =>
        Track(_inner.PostAsync(url, headers, body, ct));

    public Task<HttpResult> GetAsync(string url, CancellationToken ct) => Track(_inner.GetAsync(url, ct));

    /// <summary>Waits until every request sent so far has ended; throws when one takes longer than the bound.</summary>
    public void WaitForReplies()
    {
        Task[] sent;
        lock (_sent)
            sent = _sent.ToArray();
        if (sent.Length > 0 && !Task.WaitAll(sent, Bound))
            throw new TimeoutException("a reply of the test server did not come in time");
    }

    /// <summary>Waits until the request sent <paramref name="index"/>-th (from 0) has ended.</summary>
    public void WaitForReply(int index)
    {
        Task task;
        lock (_sent)
            task = _sent[index];
        if (!task.Wait(Bound))
            throw new TimeoutException("the request did not end in time");
    }

    public void Dispose() => _inner.Dispose();

    private Task<HttpResult> Track(Task<HttpResult> task)
    {
        lock (_sent)
            _sent.Add(task);
        return task;
    }
}
