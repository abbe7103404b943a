namespace Engine.Platform;

/// <summary>
/// A transport for tests: every request is recorded, then answered by the next scripted step
/// (a canned result, a function of the request, or a reply the test completes later). With nothing
/// scripted, <see cref="Fallback"/> answers, or else the request fails as if no server answered.
/// Cancellation follows <see cref="IHttpTransport"/>: the result comes back marked cancelled.
/// Safe to use from several threads.
/// </summary>
public sealed class ScriptedHttpTransport : IHttpTransport
{
    private readonly object _gate = new();
    private readonly Queue<Func<HttpRequestRecord, ScriptedHttpReply>> _steps = new();
    private readonly List<HttpRequestRecord> _requests = new();

    /// <summary>Answers requests when nothing is queued.</summary>
    public Func<HttpRequestRecord, HttpResult>? Fallback { get; set; }

    /// <summary>Every request so far, in the order sent.</summary>
    public IReadOnlyList<HttpRequestRecord> Requests
    {
        get { lock (_gate) return _requests.ToArray(); }
    }

    /// <summary>Scripted steps not yet taken by a request.</summary>
    public int QueuedCount
    {
        get { lock (_gate) return _steps.Count; }
    }

    public void Enqueue(HttpResult result) => Enqueue(_ => result);

    public void Enqueue(Func<HttpRequestRecord, HttpResult> respond)
    {
        lock (_gate)
        {
            _steps.Enqueue(request =>
            {
                var reply = new ScriptedHttpReply();
                reply.Complete(respond(request));
                return reply;
            });
        }
    }

    /// <summary>Queues a reply that stays in flight until the test calls <see cref="ScriptedHttpReply.Complete"/>.</summary>
    public ScriptedHttpReply EnqueuePending()
    {
        var reply = new ScriptedHttpReply();
        lock (_gate)
            _steps.Enqueue(_ => reply);
        return reply;
    }

    public Task<HttpResult> PostAsync(string url, IReadOnlyList<KeyValuePair<string, string>> headers, string body, CancellationToken ct) =>
        Send(new HttpRequestRecord("POST", url, headers.ToArray(), body ?? ""), ct);

    public Task<HttpResult> GetAsync(string url, CancellationToken ct) =>
        Send(new HttpRequestRecord("GET", url, Array.Empty<KeyValuePair<string, string>>(), ""), ct);

    private Task<HttpResult> Send(HttpRequestRecord request, CancellationToken ct)
    {
        Func<HttpRequestRecord, ScriptedHttpReply>? step = null;
        Func<HttpRequestRecord, HttpResult>? fallback;
        lock (_gate)
        {
            _requests.Add(request);
            if (ct.IsCancellationRequested)
                return Task.FromResult(HttpResult.CancelledResult());
            if (_steps.Count > 0)
                step = _steps.Dequeue();
            fallback = Fallback;
        }

        if (step is null)
        {
            var result = fallback?.Invoke(request) ?? HttpResult.TransportFailure("no scripted reply for " + request.Url);
            return Task.FromResult(result);
        }

        var reply = step(request);
        reply.Request = request;
        reply.WatchCancellation(ct);
        return reply.Task;
    }
}
