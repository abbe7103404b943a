namespace TestServer.Protocol;

/// <summary>
/// Holds one reply until the test releases it: <see cref="Arrived"/> completes when the request
/// has been processed and its reply is waiting; <see cref="Release"/> lets the reply go.
/// </summary>
public sealed class ReplyGate
{
    private readonly TaskCompletionSource _arrived = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource _released = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Completes when a request is held at this gate.</summary>
    public Task Arrived => _arrived.Task;

    /// <summary>Lets the held reply go (also before it arrived: it then goes at once).</summary>
    public void Release() => _released.TrySetResult();

    internal void MarkArrived() => _arrived.TrySetResult();

    internal Task WaitReleased(CancellationToken cancel) => _released.Task.WaitAsync(cancel);

    /// <summary>Gives up the gate when the server stops, so that nothing waits for ever.</summary>
    internal void Abandon()
    {
        _arrived.TrySetCanceled();
        _released.TrySetCanceled();
    }
}
