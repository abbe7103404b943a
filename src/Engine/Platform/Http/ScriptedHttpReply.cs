namespace Engine.Platform;

/// <summary>
/// A reply that a test completes when it chooses, so that a request can be seen in flight and
/// cancelled. <see cref="Request"/> is set once a request has taken this reply.
/// </summary>
public sealed class ScriptedHttpReply
{
    private readonly TaskCompletionSource<HttpResult> _completion = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private CancellationTokenRegistration _cancellation;

    internal ScriptedHttpReply()
    {
    }

    public HttpRequestRecord? Request { get; internal set; }

    public bool IsCompleted => _completion.Task.IsCompleted;

    /// <summary>True when the request's token cancelled it before it was completed.</summary>
    public bool WasCancelled { get; private set; }

    internal Task<HttpResult> Task => _completion.Task;

    /// <summary>Ends the request with <paramref name="result"/>; false when it had already ended (completed or cancelled).</summary>
    public bool Complete(HttpResult result)
    {
        if (!_completion.TrySetResult(result))
            return false;
        _cancellation.Dispose();
        return true;
    }

    internal void WatchCancellation(CancellationToken ct)
    {
        if (ct.CanBeCanceled && !IsCompleted)
            _cancellation = ct.Register(Cancel);
    }

    private void Cancel()
    {
        if (_completion.TrySetResult(HttpResult.CancelledResult()))
        {
            WasCancelled = true;
            _cancellation.Dispose();
        }
    }
}
