namespace Engine.UI;

/// <summary>
/// Listeners of a widget event (a button's click). Listeners added or removed while it is raised
/// take effect from the next time. Widgets keep these out of clones: a copy starts with none.
/// </summary>
public sealed class UIEvent
{
    private Action[] _listeners = Array.Empty<Action>();

    public int ListenerCount => _listeners.Length;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var next = new Action[_listeners.Length + 1];
        _listeners.CopyTo(next, 0);
        next[^1] = listener;
        _listeners = next;
    }

    /// <summary>Removes the last added occurrence of the listener.</summary>
    public void RemoveListener(Action listener)
    {
        int index = Array.LastIndexOf(_listeners, listener);
        if (index < 0)
            return;
        var next = new Action[_listeners.Length - 1];
        Array.Copy(_listeners, 0, next, 0, index);
        Array.Copy(_listeners, index + 1, next, index, next.Length - index);
        _listeners = next;
    }

    public void RemoveAllListeners() => _listeners = Array.Empty<Action>();

    /// <summary>Calls every listener in the order added; an exception stops the rest and propagates.</summary>
    public void Invoke()
    {
        var listeners = _listeners;
        for (int i = 0; i < listeners.Length; i++)
            listeners[i]();
    }

    /// <summary>Calls every listener; one that throws is logged and the others still run.</summary>
    internal void InvokeLogged(Component owner)
    {
        var listeners = _listeners;
        for (int i = 0; i < listeners.Length; i++)
        {
            try
            {
                listeners[i]();
            }
            catch (Exception e)
            {
                owner.World.Log.Error($"{owner.GetType().Name} listener on \"{owner.Object.Name}\" failed: {e}");
            }
        }
    }
}
