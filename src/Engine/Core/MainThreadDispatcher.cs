using System.Collections.Concurrent;

namespace Engine;

/// <summary>Runs work posted from any thread on the main thread at the start of the next frame.</summary>
public sealed class MainThreadDispatcher
{
    private readonly ConcurrentQueue<Action> _queue = new();

    /// <summary>Queues an action; safe to call from any thread.</summary>
    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _queue.Enqueue(action);
    }

    /// <summary>Runs what was queued before this call; work posted meanwhile waits for the next frame.</summary>
    internal void RunPending(World world)
    {
        int count = _queue.Count;
        for (int i = 0; i < count && _queue.TryDequeue(out var action); i++)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                world.Log.Error("Posted action failed: " + e);
            }
        }
    }
}
