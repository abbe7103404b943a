namespace Engine.UI;

/// <summary>Listeners of a widget event with a value (a toggle's new state, a slider's new value).</summary>
public sealed class UIEvent<T>
{
    private Action<T>[] _listeners = Array.Empty<Action<T>>();

    public int ListenerCount => _listeners.Length;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var next = new Action<T>[_listeners.Length + 1];
        _listeners.CopyTo(next, 0);
        next[^1] = listener;
        _listeners = next;
    }

    /// <summary>Removes the last added occurrence of the listener.</summary>
    public void RemoveListener(Action<T> listener)
    {
        int index = Array.LastIndexOf(_listeners, listener);
        if (index < 0)
            return;
        var next = new Action<T>[_listeners.Length - 1];
        Array.Copy(_listeners, 0, next, 0, index);
        Array.Copy(_listeners, index + 1, next, index, next.Length - index);
        _listeners = next;
    }

    public void RemoveAllListeners() => _listeners = Array.Empty<Action<T>>();

    /// <summary>Calls every listener in the order added; an exception stops the rest and propagates.</summary>
    public void Invoke(T value)
    {
        var listeners = _listeners;
        for (int i = 0; i < listeners.Length; i++)
            listeners[i](value);
    }

    /// <summary>Calls every listener; one that throws is logged and the others still run.</summary>
    internal void InvokeLogged(Component owner, T value)
    {
        var listeners = _listeners;
        for (int i = 0; i < listeners.Length; i++)
        {
            try
            {
                listeners[i](value);
            }
            catch (Exception e)
            {
                owner.World.Log.Error($"{owner.GetType().Name} listener on \"{owner.Object.Name}\" failed: {e}");
            }
        }
    }
}
