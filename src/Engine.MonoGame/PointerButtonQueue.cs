using Engine.Input;
using Point = Microsoft.Xna.Framework.Point;

namespace Engine.MonoGame;

/// <summary>One press or release of a mouse button as the window received it, in window pixels.</summary>
internal readonly record struct PointerButtonEvent(PointerButton Button, bool Down, Point Position);

/// <summary>What one frame hands the engine of the mouse buttons: their states and where the pointer stood.</summary>
internal readonly record struct PointerButtonFrame(ButtonState Primary, ButtonState Secondary, Point Position);

/// <summary>
/// The mouse buttons' presses and releases in the order the window received them, handed out frame
/// by frame so that none is lost, not even a click that starts and ends between two frames. A
/// frame takes every queued change at one pointer position, at most a press and a release of each
/// button (what one <see cref="ButtonState"/> can say); the rest waits for the next frames. A
/// release away from where the pointer last stood is preceded by a frame that only moves the
/// pointer there, so what was pressed sees the pointer arrive before the button comes up.
/// While nothing is queued the pointer is where the device says; a button the device has shown
/// up for a few frames without its release arriving is released then.
/// </summary>
internal sealed class PointerButtonQueue
{
    /// <summary>Frames a held button may read as up on the device, with no release queued, before it is released.</summary>
    public const int StaleFrames = 3;

    private readonly object _gate = new();
    private readonly Queue<PointerButtonEvent> _pending = new();
    private readonly bool[] _down = new bool[2];
    private readonly int[] _stale = new int[2];
    private Point? _last;

    /// <summary>Queues a change; may be called from the thread that pumps the window's events.</summary>
    public void Add(PointerButtonEvent change)
    {
        lock (_gate)
            _pending.Enqueue(change);
    }

    /// <summary>The changes of this frame; <paramref name="pointer"/> and the held flags are what the device reads now.</summary>
    public PointerButtonFrame Take(Point pointer, bool primaryHeld, bool secondaryHeld)
    {
        Span<bool> pressed = stackalloc bool[2];
        Span<bool> released = stackalloc bool[2];
        Span<int> changes = stackalloc int[2];
        Point? at = null;
        lock (_gate)
        {
            while (_pending.Count > 0)
            {
                var next = _pending.Peek();
                int b = (int)next.Button;
                if (next.Down == _down[b])
                {
                    // A press of a held button or a release of a free one (its partner went to the fallback).
                    _pending.Dequeue();
                    continue;
                }
                if (at is null)
                {
                    at = next.Position;
                    if (!next.Down && _last is { } last && last != next.Position)
                        break;
                }
                else if (next.Position != at.Value || changes[b] == 2)
                {
                    break;
                }
                _pending.Dequeue();
                _down[b] = next.Down;
                changes[b]++;
                if (next.Down)
                    pressed[b] = true;
                else
                    released[b] = true;
            }
            if (_pending.Count == 0)
                ReleaseStale(primaryHeld, secondaryHeld, changes, released);
        }
        var position = at ?? pointer;
        _last = position;
        return new PointerButtonFrame(
            new ButtonState(_down[0], pressed[0], released[0]),
            new ButtonState(_down[1], pressed[1], released[1]),
            position);
    }

    private void ReleaseStale(bool primaryHeld, bool secondaryHeld, Span<int> changes, Span<bool> released)
    {
        for (int b = 0; b < 2; b++)
        {
            bool held = b == 0 ? primaryHeld : secondaryHeld;
            if (!_down[b] || held || changes[b] > 0)
            {
                _stale[b] = 0;
                continue;
            }
            if (++_stale[b] < StaleFrames)
                continue;
            _stale[b] = 0;
            _down[b] = false;
            released[b] = true;
        }
    }
}
