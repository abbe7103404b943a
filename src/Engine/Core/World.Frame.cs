/*
 * Drives one frame of the world through a fixed order of phases, from posted work to deferred
 * destroys. Component updates run from two flat lists, which are rebuilt from the object tree only
 * when the structure flag is set, so an unchanged tree costs no walk. Exceptions from component
 * updates and systems are logged where they occur, and the frame goes on with the next one.
 */
namespace Engine;

/// <summary>The frame loop.</summary>
public sealed partial class World
{
    private readonly List<Component> _updaters = new();
    private readonly List<Component> _lateUpdaters = new();
    private bool _inStep;

    /// <summary>
    /// Runs one frame: posted work; pending Awake/Start; systems' EarlyUpdate; component Update;
    /// tasks and delayed calls; systems' Update; LateUpdate; systems' LateUpdate; deferred destroys.
    /// </summary>
    public void Step(float unscaledDelta)
    {
        // A nested call would run the phases again while the outer frame is still iterating its
        // lists.
        if (_inStep)
            throw new InvalidOperationException("World.Step was called from inside a frame.");
        _inStep = true;
        try
        {
            Time.Advance(unscaledDelta);
            float dt = Time.DeltaTime;
            Dispatcher.RunPending(this);
            RunPendingStarts();
            // Comes after posted work and pending starts so that objects they add are updated this
            // frame. Changes made by later phases wait for the next frame's rebuild.
            if (_structureChanged)
                RebuildRunLists();
            RunSystems(SystemPhase.Early);
            RunComponents(_updaters, dt, late: false);
            Tasks.Run();
            Calls.Run();
            RunSystems(SystemPhase.Normal);
            RunComponents(_lateUpdaters, dt, late: true);
            RunSystems(SystemPhase.Late);
            FlushDestroys();
        }
        finally
        {
            _inStep = false;
        }
    }

    /// <summary>Flattens the tree into the update lists (depth-first, add order); only after structure changes.</summary>
    private void RebuildRunLists()
    {
        _structureChanged = false;
        _updaters.Clear();
        _lateUpdaters.Clear();
        for (int i = 0; i < _roots.Count; i++)
            Collect(_roots[i]);
    }

    /// <summary>
    /// Parents come before their children. Inactive objects are collected too, since RunComponents
    /// checks each component's state when its turn comes.
    /// </summary>
    private void Collect(SceneObject obj)
    {
        var components = obj._components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c._info.HasUpdate)
                _updaters.Add(c);
            if (c._info.HasLateUpdate)
                _lateUpdaters.Add(c);
        }
        var children = obj._children;
        for (int i = 0; i < children.Count; i++)
            Collect(children[i]);
    }

    /// <summary>
    /// The try block surrounds the inner loop, so it is entered once and again only after a
    /// failure. With five entries and a throw at index 2, that one is logged, i becomes 3, and the
    /// outer loop resumes with 3 and 4.
    /// </summary>
    private void RunComponents(List<Component> list, float dt, bool late)
    {
        int count = list.Count;
        int i = 0;
        while (i < count)
        {
            try
            {
                for (; i < count; i++)
                {
                    var c = list[i];
                    // Checked just before the call because an earlier callback in the same pass
                    // may have disabled or destroyed this component.
                    if (c._enabledCalled && c._started && c._alive)
                    {
                        if (late)
                            c.RunLateUpdate(dt);
                        else
                            c.RunUpdate(dt);
                    }
                }
            }
            catch (Exception e)
            {
                LogCallbackError(list[i], late ? "LateUpdate" : "Update", e);
                i++;
            }
        }
    }

    private void RunSystems(SystemPhase phase)
    {
        var systems = _systems;
        // The count is read on each turn, so a system appended to this list during the phase still
        // gets its call in it.
        for (int i = 0; i < systems.Count; i++)
        {
            try
            {
                switch (phase)
                {
                    case SystemPhase.Early: systems[i].EarlyUpdate(this); break;
                    case SystemPhase.Normal: systems[i].Update(this); break;
                    default: systems[i].LateUpdate(this); break;
                }
            }
            catch (Exception e)
            {
                Log.Error($"{systems[i].GetType().Name} failed: {e}");
            }
        }
    }

    private enum SystemPhase
    {
        Early,
        Normal,
        Late,
    }
}
