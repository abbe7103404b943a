/*
 * Keeps delayed and repeating calls in one list and fires those that are due when Run is called.
 * Schedule stamps an entry with its due time, the current frame and the owner's epoch; Run checks
 * these against the world clock, fires through Fire and then compacts the list. An entry also dies
 * when its owner is no longer alive or the owner's epoch has moved on, so cancelling by owner
 * needs no search.
 */
namespace Engine;

/// <summary>Delayed and repeating calls on scaled time, owned by a component (or by the world).</summary>
internal sealed class DelayedCalls
{
    private const double Epsilon = 1e-5;
    private const int MaxRepeatsPerFrame = 10000;
    private readonly World _world;
    private readonly List<Entry> _entries = new();

    public DelayedCalls(World world) => _world = world;

    /// <summary>Schedules a call; a world-owned call (no owner) is only cancelled through <paramref name="stillWanted"/>.</summary>
    public void Schedule(Component? owner, Action action, float delay, float interval, bool repeat, Func<bool>? stillWanted = null)
    {
        if (owner != null && !owner._alive)
            return;
        _entries.Add(new Entry
        {
            Owner = owner,
            Epoch = owner?._invokeEpoch ?? 0,
            Action = action,
            Due = _world.Time.TimePrecise + Safe(delay),
            Interval = Safe(interval),
            Repeat = repeat,
            Frame = _world.Time.FrameCount,
            StillWanted = stillWanted,
        });
    }

    public bool HasPending(Component owner)
    {
        foreach (var e in _entries)
        {
            if (e.Owner == owner && e.IsValid)
                return true;
        }
        return false;
    }

    public void Run()
    {
        double now = _world.Time.TimePrecise;
        int frame = _world.Time.FrameCount;
        // Actions may schedule more calls while this loop runs; those land past count and wait for
        // a later Run.
        int count = _entries.Count;
        for (int i = 0; i < count; i++)
        {
            var e = _entries[i];
            if (!e.IsValid || e.Frame >= frame || now < e.Due - Epsilon)
                continue;
            if (e.StillWanted != null && !e.StillWanted())
            {
                e.Done = true;
                continue;
            }
            if (!e.Repeat)
            {
                // Marked before firing, so HasPending no longer counts this call while its own
                // action runs.
                e.Done = true;
                Fire(e);
                continue;
            }
            if (e.Interval <= 0)
            {
                // Without an interval there is no due time to advance, so the frame stamp limits
                // the call to once per frame.
                e.Frame = frame;
                Fire(e);
                continue;
            }
            // Catches up on missed repeats: with Due 1.0, Interval 0.5 and now 2.1 it fires three
            // times and leaves Due at 2.5. IsValid is tested again each round because the action
            // may end its owner.
            for (int n = 0; n < MaxRepeatsPerFrame && e.IsValid && now >= e.Due - Epsilon; n++)
            {
                e.Due += e.Interval;
                Fire(e);
            }
            // If the cap was hit, the remaining backlog is dropped and counting restarts from now.
            if (now >= e.Due)
                e.Due = now + e.Interval;
        }
        int kept = 0;
        for (int i = 0; i < _entries.Count; i++)
        {
            if (_entries[i].IsValid)
                _entries[kept++] = _entries[i];
        }
        if (kept < _entries.Count)
            _entries.RemoveRange(kept, _entries.Count - kept);
    }

    private void Fire(Entry e)
    {
        try
        {
            e.Action();
        }
        catch (Exception ex)
        {
            var where = e.Owner == null ? "world" : $"{e.Owner.GetType().Name} on \"{e.Owner.Object.Name}\"";
            _world.Log.Error($"Delayed call of {where} failed: {ex}");
        }
    }

    /// <summary>
    /// NaN, infinity and negative values become 0: due without delay, or repeating every frame.
    /// </summary>
    private static double Safe(float seconds) => float.IsFinite(seconds) && seconds > 0f ? seconds : 0d;

    private sealed class Entry
    {
        public Component? Owner;
        public int Epoch;
        public Action Action = null!;
        public double Due;
        public double Interval;
        public bool Repeat;
        public int Frame;
        public bool Done;
        public Func<bool>? StillWanted;

        public bool IsValid => !Done && (Owner == null || (Owner._alive && Owner._invokeEpoch == Epoch));
    }
}
