using System.Collections;

namespace Engine;

/// <summary>
/// Base of every scene component. Lifecycle: Awake when it comes alive, OnEnable, Start before its
/// first Update, Update and LateUpdate each frame, OnDisable on deactivation, OnDestroy once.
/// </summary>
public abstract class Component
{
    internal SceneObject _object = null!;
    internal ComponentTypeInfo _info = null!;
    internal bool _alive;
    internal bool _awoken;
    internal bool _started;
    internal bool _startQueued;
    internal bool _inActiveHierarchy;
    internal bool _enabledCalled;
    internal bool _tornDown;
    internal bool _enabled = true;
    internal int _taskEpoch;
    internal int _invokeEpoch;
    private CancellationTokenSource? _lifetime;

    /// <summary>The object this component is on.</summary>
    public SceneObject Object => _object;

    /// <summary>The world of the object.</summary>
    public World World => _object.World;

    /// <summary>Whether the component receives updates (when its object is active too).</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            if (_alive)
                World.OnEnabledChanged(this);
        }
    }

    /// <summary>False once the component or its object has been destroyed.</summary>
    public bool IsAlive => _alive;

    /// <summary>
    /// Cancelled when the component is destroyed or its object deactivated; a fresh token after
    /// reactivation. Already cancelled while the component is not alive and active.
    /// </summary>
    public CancellationToken Lifetime
    {
        get
        {
            if (!_alive || !_inActiveHierarchy)
                return new CancellationToken(true);
            _lifetime ??= new CancellationTokenSource();
            return _lifetime.Token;
        }
    }

    /// <summary>Runs once when the component comes alive (its object active).</summary>
    protected virtual void Awake() { }

    /// <summary>Runs once, after the spawning code returned and before the first Update.</summary>
    protected virtual void Start() { }

    /// <summary>Runs every frame while enabled and active, with the scaled frame time.</summary>
    protected virtual void Update(float dt) { }

    /// <summary>Runs every frame after all updates, tasks and animation.</summary>
    protected virtual void LateUpdate(float dt) { }

    /// <summary>Runs when the component becomes enabled and active.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Runs when the component stops being enabled and active.</summary>
    protected virtual void OnDisable() { }

    /// <summary>Runs once when a component that had awoken is destroyed (at the end of the frame).</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Destroys this component alone, at the end of the frame; absent at once.</summary>
    public void Destroy() => World.DestroyComponent(this);

    /// <summary>Starts a resumable task; it runs at once up to its first wait.</summary>
    public TaskHandle StartTask(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return World.Tasks.Start(this, routine);
    }

    /// <summary>Stops a task this component started; it gets no further steps.</summary>
    public void StopTask(TaskHandle? handle)
    {
        if (handle != null && handle.Owner == this)
            handle.Stop();
    }

    /// <summary>Stops every task this component started.</summary>
    public void StopAllTasks() => _taskEpoch++;

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> scaled seconds.</summary>
    public void Invoke(Action action, float delay)
    {
        ArgumentNullException.ThrowIfNull(action);
        World.Calls.Schedule(this, action, delay, 0f, false);
    }

    /// <summary>
    /// Calls this component's parameterless method <paramref name="methodName"/> after
    /// <paramref name="delay"/> scaled seconds; throws naming the method if it does not exist.
    /// </summary>
    public void Invoke(string methodName, float delay) =>
        World.Calls.Schedule(this, BindMethod(methodName), delay, 0f, false);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/>, then every <paramref name="interval"/> scaled seconds.</summary>
    public void InvokeRepeating(Action action, float delay, float interval)
    {
        ArgumentNullException.ThrowIfNull(action);
        World.Calls.Schedule(this, action, delay, interval, true);
    }

    /// <summary>Like <see cref="InvokeRepeating(Action, float, float)"/> with a method of this component by name.</summary>
    public void InvokeRepeating(string methodName, float delay, float interval) =>
        World.Calls.Schedule(this, BindMethod(methodName), delay, interval, true);

    /// <summary>Cancels every pending delayed and repeating call of this component.</summary>
    public void CancelInvoke() => _invokeEpoch++;

    /// <summary>True while this component has a pending delayed or repeating call.</summary>
    public bool IsInvoking() => World.Calls.HasPending(this);

    /// <summary>Called on the copy after cloning, once every copied component has its fields.</summary>
    internal virtual void AfterCloned(Component original) { }

    internal void EndLifetime()
    {
        _taskEpoch++;
        var cts = _lifetime;
        if (cts == null)
            return;
        _lifetime = null;
        try
        {
            cts.Cancel();
        }
        catch (AggregateException e)
        {
            World.Log.Error("Cancellation callback failed: " + e);
        }
        cts.Dispose();
    }

    internal void RunAwake() => Awake();

    internal void RunStart() => Start();

    internal void RunUpdate(float dt) => Update(dt);

    internal void RunLateUpdate(float dt) => LateUpdate(dt);

    internal void RunOnEnable() => OnEnable();

    internal void RunOnDisable() => OnDisable();

    internal void RunOnDestroy() => OnDestroy();

    private Action BindMethod(string methodName)
    {
        ArgumentNullException.ThrowIfNull(methodName);
        var method = World.Types.FindParameterless(GetType(), methodName)
            ?? throw new MissingMethodException(
                $"{GetType().Name} on \"{_object.Name}\" has no parameterless method \"{methodName}\" to invoke.");
        return (Action)Delegate.CreateDelegate(typeof(Action), this, method);
    }
}
