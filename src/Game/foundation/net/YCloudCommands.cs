using Engine;

namespace Game.Foundation.Net;

/// <summary>
/// The cloud methods of one screen object that are waiting for their replies, with the wait panels
/// opened for them. Added to the owner's object by <see cref="YCloudCall"/> on its first send. When
/// the object is hidden or destroyed its requests are abandoned, so their wait panels close and
/// the commands can be sent again.
/// </summary>
public sealed class YCloudCommands : Component
{
    [NonCloned]
    private readonly Dictionary<string, (TaskHandle Task, SceneObject? WaitPanel)> _pending = new(StringComparer.Ordinal);

    /// <summary>The commands of <paramref name="owner"/>'s object, added when it has none.</summary>
    public static YCloudCommands Of(Component owner) =>
        owner.Object.GetComponent<YCloudCommands>() ?? owner.Object.AddComponent<YCloudCommands>();

    /// <summary>Whether <paramref name="method"/> waits for its reply.</summary>
    public bool IsPending(string method)
    {
        if (!_pending.TryGetValue(method, out var entry))
            return false;
        if (entry.Task.IsRunning)
            return true;
        End(method);
        return false;
    }

    internal void Begin(string method, TaskHandle task, SceneObject? waitPanel)
    {
        // A reply that came inside the send (never with a real transport) has already ended the call.
        if (!task.IsRunning)
        {
            Close(waitPanel);
            return;
        }
        _pending[method] = (task, waitPanel);
    }

    internal void End(string method)
    {
        if (_pending.Remove(method, out var entry))
            Close(entry.WaitPanel);
    }

    protected override void OnDisable() => EndAll();

    protected override void OnDestroy() => EndAll();

    private void EndAll()
    {
        foreach (var method in _pending.Keys.ToList())
            End(method);
    }

    private static void Close(SceneObject? waitPanel)
    {
        if (waitPanel is { IsAlive: true })
            waitPanel.Destroy();
    }
}
