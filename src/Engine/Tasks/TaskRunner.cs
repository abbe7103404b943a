using System.Collections;

namespace Engine;

/// <summary>Steps the resumable tasks of a world, in the order they were started.</summary>
internal sealed class TaskRunner
{
    private readonly World _world;
    private readonly List<TaskHandle> _tasks = new();

    public TaskRunner(World world) => _world = world;

    public TaskHandle Start(Component owner, IEnumerator routine)
    {
        if (!owner._alive || !owner._inActiveHierarchy)
        {
            _world.Log.Warn($"Task of {owner.GetType().Name} on \"{owner.Object.Name}\" not started: the object is inactive or destroyed.");
            return new TaskHandle(null, null);
        }
        var handle = new TaskHandle(owner, routine);
        _tasks.Add(handle);
        handle.Advance(_world);
        return handle;
    }

    /// <summary>Polls the tasks that existed when the phase began, then drops finished ones.</summary>
    public void Run()
    {
        var tasks = _tasks;
        int count = tasks.Count;
        for (int i = 0; i < count; i++)
            tasks[i].Poll(_world);
        int kept = 0;
        for (int i = 0; i < tasks.Count; i++)
        {
            if (tasks[i].IsRunning)
                tasks[kept++] = tasks[i];
        }
        if (kept < tasks.Count)
            tasks.RemoveRange(kept, tasks.Count - kept);
    }
}
