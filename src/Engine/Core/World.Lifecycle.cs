/*
 * Drives each component from Awake through OnEnable, Start and OnDisable to OnDestroy, following
 * its object's active state, its own enabled flag and its destruction. Activation is two-phase:
 * the flags of a subtree are recomputed first, then each component is compared with them and
 * called. Start and teardown are deferred through two queues, which RunPendingStarts and
 * FlushDestroys drain. Callbacks may re-enter this code, so the per-component flags are set before
 * each call, and the loops index against the current Count instead of enumerating.
 */
namespace Engine;

/// <summary>Object creation, activation, destruction and the lifecycle callbacks they cause.</summary>
public sealed partial class World
{
    private readonly List<Component> _pendingStarts = new();
    /// <summary>
    /// Holds both SceneObject and Component entries, because a single list keeps the order in which
    /// they were destroyed.
    /// </summary>
    private readonly List<object> _destroyQueue = new();
    private readonly List<SceneObject> _sceneBuildRoots = new();
    /// <summary>
    /// A counter, not a flag, so that the end of a nested build does not end the outer one.
    /// </summary>
    private int _sceneBuildDepth;
    private bool _structureChanged = true;

    internal void MarkStructureChanged() => _structureChanged = true;

    /// <summary>Creates an object; a suspended one stays inactive (no Awake) until <see cref="Resume"/>.</summary>
    internal SceneObject CreateObjectCore(string name, SceneObject? parent, bool suspended)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (parent != null)
        {
            if (parent.World != this)
                throw new ArgumentException("The parent belongs to another world.", nameof(parent));
            // MarkDead has already walked a dead parent, so a child added now would stay alive
            // under it.
            if (!parent._alive)
                throw new ArgumentException($"Parent \"{parent.Name}\" has been destroyed.", nameof(parent));
        }
        var obj = new SceneObject(this, name) { _parent = parent };
        if (suspended)
            obj._suspend++;
        if (parent == null && _sceneBuildDepth > 0)
        {
            // This suspension adds to the caller's own. A root created with suspended true during
            // a build starts at 2; the end of the build lowers it to 1, and it stays inactive
            // until its creator calls Resume.
            obj._suspend++;
            _sceneBuildRoots.Add(obj);
        }
        // The flag can be set directly, without RefreshActivation, because the new object has no
        // children whose flags depend on it.
        obj._activeInHierarchy = obj._suspend == 0 && (parent == null || parent._activeInHierarchy);
        obj.Siblings().Add(obj);
        MarkStructureChanged();
        return obj;
    }

    /// <summary>Lifts one suspension; the last one brings the subtree alive (Awake, OnEnable).</summary>
    internal void Resume(SceneObject obj)
    {
        if (obj._suspend > 0 && --obj._suspend == 0)
            RefreshActivation(obj);
    }

    /// <summary>Runs a scene build: roots created meanwhile come alive together when it ends.</summary>
    internal void BuildScene(Action<World> build, string name)
    {
        _sceneBuildDepth++;
        // A nested build resumes and removes just the roots from this index on, leaving earlier
        // ones to the outer build.
        int first = _sceneBuildRoots.Count;
        try
        {
            build(this);
        }
        catch (Exception e)
        {
            // The exception goes no further, so roots created before the failure are still resumed
            // below.
            Log.Error($"Building scene \"{name}\" failed: {e}");
        }
        finally
        {
            _sceneBuildDepth--;
        }
        for (int i = first; i < _sceneBuildRoots.Count; i++)
            Resume(_sceneBuildRoots[i]);
        _sceneBuildRoots.RemoveRange(first, _sceneBuildRoots.Count - first);
    }

    /// <summary>Recomputes the effective active flags below <paramref name="obj"/> and runs the callbacks.</summary>
    internal void RefreshActivation(SceneObject obj)
    {
        bool parentActive = obj._parent == null || obj._parent._activeInHierarchy;
        // Flags are settled for the whole subtree before the first callback, so an Awake sees its
        // descendants' final state.
        if (UpdateActiveFlags(obj, parentActive))
            SyncSubtree(obj);
    }

    /// <summary>Brings a component's lifecycle in line with its object's active state.</summary>
    internal void SyncComponent(Component c)
    {
        if (!c._alive)
            return;
        bool active = c._object._activeInHierarchy && c._object._alive;
        if (active == c._inActiveHierarchy)
            return;
        c._inActiveHierarchy = active;
        if (active)
        {
            if (!c._awoken)
            {
                c._awoken = true;
                Call(c, CallbackKind.Awake);
                // Awake may have destroyed the component or deactivated its object; in the latter
                // case a nested call has already handled the deactivation.
                if (!c._alive || !c._inActiveHierarchy)
                    return;
            }
            // If Awake toggled the enabled state, OnEnabledChanged may already have run OnEnable,
            // which _enabledCalled reveals.
            if (c._enabled && !c._enabledCalled)
            {
                c._enabledCalled = true;
                Call(c, CallbackKind.OnEnable);
            }
            QueueStart(c);
        }
        else
        {
            if (c._enabledCalled)
            {
                c._enabledCalled = false;
                Call(c, CallbackKind.OnDisable);
            }
            c.EndLifetime();
        }
    }

    internal void OnEnabledChanged(Component c)
    {
        // Nothing is lost by returning: SyncComponent reads _enabled when the object becomes
        // active.
        if (!c._inActiveHierarchy)
            return;
        if (c._enabled && !c._enabledCalled)
        {
            c._enabledCalled = true;
            Call(c, CallbackKind.OnEnable);
            QueueStart(c);
        }
        else if (!c._enabled && c._enabledCalled)
        {
            c._enabledCalled = false;
            Call(c, CallbackKind.OnDisable);
        }
    }

    internal void DestroyObject(SceneObject obj)
    {
        if (!obj._alive)
            return;
        obj.Siblings().Remove(obj);
        // The subtree is dead at once, but only its top is queued, since TearDown descends by
        // itself. A child destroyed earlier has left the child list and has its own entry.
        MarkDead(obj);
        _destroyQueue.Add(obj);
        MarkStructureChanged();
    }

    internal void DestroyComponent(Component c)
    {
        if (!c._alive)
            return;
        c._alive = false;
        c._object._components.Remove(c);
        c.EndLifetime();
        _destroyQueue.Add(c);
        MarkStructureChanged();
    }

    /// <summary>Runs OnDisable/OnDestroy of everything destroyed, in the order it was destroyed.</summary>
    private void FlushDestroys()
    {
        // Objects destroyed by these callbacks are appended and torn down in this same pass.
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            if (_destroyQueue[i] is SceneObject obj)
                TearDown(obj);
            else
                TearDown((Component)_destroyQueue[i]);
        }
        _destroyQueue.Clear();
    }

    private void RunPendingStarts()
    {
        for (int i = 0; i < _pendingStarts.Count; i++)
        {
            var c = _pendingStarts[i];
            // Cleared before the check so that a component skipped for being disabled can queue
            // again. Disabled and re-enabled before this pass, it still holds its one entry.
            c._startQueued = false;
            if (!c._alive || !c._enabledCalled || c._started)
                continue;
            c._started = true;
            Call(c, CallbackKind.Start);
        }
        _pendingStarts.Clear();
    }

    private void QueueStart(Component c)
    {
        if (c._started || c._startQueued || !c._enabledCalled)
            return;
        c._startQueued = true;
        _pendingStarts.Add(c);
    }

    private static bool UpdateActiveFlags(SceneObject obj, bool parentActive)
    {
        bool active = parentActive && obj._activeSelf && obj._suspend == 0 && obj._alive;
        // A descendant's flag depends on this object only through this value, so an unchanged flag
        // means the subtree below needs no visit.
        if (active == obj._activeInHierarchy)
            return false;
        obj._activeInHierarchy = active;
        var children = obj._children;
        for (int i = 0; i < children.Count; i++)
            UpdateActiveFlags(children[i], active);
        return true;
    }

    private void SyncSubtree(SceneObject obj)
    {
        var components = obj._components;
        for (int i = 0; i < components.Count; i++)
            SyncComponent(components[i]);
        var children = obj._children;
        for (int i = 0; i < children.Count; i++)
            SyncSubtree(children[i]);
    }

    private static void MarkDead(SceneObject obj)
    {
        obj._alive = false;
        var components = obj._components;
        for (int i = 0; i < components.Count; i++)
        {
            components[i]._alive = false;
            components[i].EndLifetime();
        }
        var children = obj._children;
        for (int i = 0; i < children.Count; i++)
            MarkDead(children[i]);
    }

    private void TearDown(SceneObject obj)
    {
        if (obj._tornDown)
            return;
        obj._tornDown = true;
        var components = obj._components;
        for (int i = 0; i < components.Count; i++)
            TearDown(components[i]);
        var children = obj._children;
        for (int i = 0; i < children.Count; i++)
            TearDown(children[i]);
    }

    private void TearDown(Component c)
    {
        if (c._tornDown)
            return;
        c._tornDown = true;
        c._startQueued = false;
        if (c._enabledCalled)
        {
            c._enabledCalled = false;
            Call(c, CallbackKind.OnDisable);
        }
        // A component that was never active gets no OnDestroy, matching the Awake it never had.
        if (c._awoken)
            Call(c, CallbackKind.OnDestroy);
    }

    /// <summary>
    /// Catches whatever a callback throws, so one failing component cannot stop the loop over the
    /// others. The callers have already updated their flags, so a failed callback is not retried.
    /// </summary>
    private void Call(Component c, CallbackKind kind)
    {
        try
        {
            switch (kind)
            {
                case CallbackKind.Awake: c.RunAwake(); break;
                case CallbackKind.Start: c.RunStart(); break;
                case CallbackKind.OnEnable: c.RunOnEnable(); break;
                case CallbackKind.OnDisable: c.RunOnDisable(); break;
                case CallbackKind.OnDestroy: c.RunOnDestroy(); break;
            }
        }
        catch (Exception e)
        {
            LogCallbackError(c, kind.ToString(), e);
        }
    }

    internal void LogCallbackError(Component c, string callback, Exception e) =>
        Log.Error($"{c.GetType().Name}.{callback} on \"{c._object.Name}\" failed: {e}");

    private enum CallbackKind
    {
        Awake,
        Start,
        OnEnable,
        OnDisable,
        OnDestroy,
    }
}
