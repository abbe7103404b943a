/*
 * Drives a routine from one wait to the next. Advance steps the top of a stack of enumerators
 * until one yields something to wait for, which SetWait records; Poll checks that wait in later
 * frames and calls Advance again once it is met. Failure, Stop, a dead owner or a changed owner
 * epoch all make IsRunning false, and the routine is not stepped after that.
 */
using System.Collections;

namespace Engine;

/// <summary>A running resumable task; yield it from another task to wait until it has finished.</summary>
public sealed class TaskHandle
{
    private const double Epsilon = 1e-5;
    private readonly List<IEnumerator> _stack = new(2);
    private readonly int _epoch;
    private bool _finished;
    private WaitKind _wait;
    private double _resumeAt;
    private Func<bool>? _condition;
    private Task? _task;
    private TaskHandle? _awaited;
    private int _yieldFrame;

    internal TaskHandle(Component? owner, IEnumerator? routine)
    {
        Owner = owner;
        // A handle without owner or routine is born finished. TaskRunner returns one when it
        // refuses a start, so its callers still get a handle they can query or yield.
        if (owner == null || routine == null)
        {
            _finished = true;
            return;
        }
        _epoch = owner._taskEpoch;
        _stack.Add(routine);
    }

    /// <summary>True until the task has finished, was stopped, or its owner was destroyed or deactivated.</summary>
    public bool IsRunning => !_finished && Owner != null && Owner._alive && Owner._taskEpoch == _epoch;

    internal Component? Owner { get; }

    internal void Stop() => _finished = true;

    /// <summary>Resumes the task when what it waits for has happened.</summary>
    internal void Poll(World world)
    {
        // The earliest resume is the frame after the yield, even if the wait is already met.
        if (!IsRunning || world.Time.FrameCount <= _yieldFrame)
            return;
        bool ready;
        switch (_wait)
        {
            case WaitKind.Seconds:
                ready = world.Time.TimePrecise >= _resumeAt - Epsilon;
                break;
            case WaitKind.Realtime:
                ready = world.Time.UnscaledTimePrecise >= _resumeAt - Epsilon;
                break;
            case WaitKind.Until:
                try
                {
                    ready = _condition!();
                }
                catch (Exception e)
                {
                    Fail(world, e);
                    return;
                }
                break;
            case WaitKind.Task:
                ready = _task!.IsCompleted;
                break;
            case WaitKind.Handle:
                // A task that was stopped or failed releases its waiters too, since only IsRunning
                // is asked.
                ready = !_awaited!.IsRunning;
                break;
            default:
                ready = true;
                break;
        }
        if (ready)
            Advance(world);
    }

    /// <summary>Steps the routine (and sub-routines) until it yields a wait or ends.</summary>
    internal void Advance(World world)
    {
        _condition = null;
        _task = null;
        _awaited = null;
        while (IsRunning)
        {
            var top = _stack[^1];
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Fail(world, e);
                return;
            }
            // The step may itself have stopped the task or ended its owner; the yielded value is
            // then ignored.
            if (!IsRunning)
                return;
            if (!moved)
            {
                // A finished sub-routine hands back to its caller within the same frame; only an
                // empty stack ends the task.
                _stack.RemoveAt(_stack.Count - 1);
                if (_stack.Count == 0)
                    _finished = true;
                continue;
            }
            var yielded = top.Current;
            if (yielded is IEnumerator sub)
            {
                // The loop steps the sub-routine at once, so nesting costs no extra frame.
                _stack.Add(sub);
                continue;
            }
            _yieldFrame = world.Time.FrameCount;
            SetWait(world, yielded);
            return;
        }
    }

    private void SetWait(World world, object? yielded)
    {
        switch (yielded)
        {
            case Wait w:
                _wait = w.Kind;
                // A wait of 1.5 seconds begun at 10.0 resumes at 11.5, less Epsilon to absorb
                // rounding.
                if (w.Kind == WaitKind.Seconds)
                    _resumeAt = world.Time.TimePrecise + w.SecondsToWait;
                else if (w.Kind == WaitKind.Realtime)
                    _resumeAt = world.Time.UnscaledTimePrecise + w.SecondsToWait;
                _condition = w.Condition;
                _task = w.Task;
                break;
            // A task yielding its own handle would wait for itself forever, so it falls to the
            // default and resumes next frame, as do null and unknown objects.
            case TaskHandle h when h != this:
                _wait = WaitKind.Handle;
                _awaited = h;
                break;
            default:
                _wait = WaitKind.NextFrame;
                break;
        }
    }

    private void Fail(World world, Exception e)
    {
        _finished = true;
        var owner = Owner!;
        world.Log.Error($"Task of {owner.GetType().Name} on \"{owner.Object.Name}\" failed: {e}");
    }
}
