using Engine.Input;
using Point = Microsoft.Xna.Framework.Point;

namespace Engine.MonoGame;

/// <summary>A pointer move, or a press or release of a mouse button, as the window received it, in window pixels.</summary>
internal readonly record struct PointerEvent(PointerButton? Button, bool Down, Point Position)
{
    public static PointerEvent Move(Point to) => new(null, false, to);
    public static PointerEvent Press(PointerButton button, Point at) => new(button, true, at);
    public static PointerEvent Release(PointerButton button, Point at) => new(button, false, at);
}

/// <summary>What one frame hands the engine of the mouse: the buttons' states and where the pointer stands.</summary>
internal readonly record struct PointerFrame(ButtonState Primary, ButtonState Secondary, Point Position);

/// <summary>
/// The pointer's moves and the mouse buttons' presses and releases in the order the window received
/// them, handed out frame by frame so that none is lost, not even a click that starts and ends
/// between two frames. A frame takes the moves up to the next button change, then every change at
/// that same point, at most a press and a release of each button (what one <see cref="ButtonState"/>
/// can say); what follows waits for the next frames. A release away from where the pointer stood in
/// the last frame waits one frame, so what is held sees the pointer arrive before the button comes
/// up. Without any event the pointer is where the device says; a button the device has shown up for
/// a few frames without its release arriving is released then.
/// </summary>
internal sealed class PointerEventQueue
{
    /// <summary>Frames a held button may read as up on the device, with no release queued, before it is released.</summary>
    public const int StaleFrames = 3;

    private readonly object _gate = new();
    private readonly Queue<PointerEvent> _pending = new();
    private readonly bool[] _down = new bool[2];
    private readonly int[] _stale = new int[2];
    private Point? _pointer;
    private Point? _last;

    /// <summary>Queues an event; may be called from the thread that pumps the window's events.</summary>
    public void Add(PointerEvent e)
    {
        lock (_gate)
            _pending.Enqueue(e);
    }

    /// <summary>
    /// This frame's pointer and buttons. <paramref name="device"/> and the held flags are what the
    /// device reads now; the device's pointer counts only until the first event has said where it is.
    /// </summary>
    public PointerFrame Take(Point device, bool primaryHeld, bool secondaryHeld)
    {
        Span<bool> pressed = stackalloc bool[2];
        Span<bool> released = stackalloc bool[2];
        Span<int> changes = stackalloc int[2];
        bool changed = false;
        Point position;
        lock (_gate)
        {
            position = _pointer ?? device;
            while (_pending.TryPeek(out var next))
            {
                if (next.Button is not { } button)
                {
                    // A move after a change of this frame waits: the change happened where the pointer stood.
                    if (changed && next.Position != position)
                        break;
                    position = next.Position;
                    _pointer = position;
                    _pending.Dequeue();
                    continue;
                }
                int b = (int)button;
                if (next.Down == _down[b])
                {
                    // A press of a held button or a release of a free one (its partner went to the fallback).
                    _pending.Dequeue();
                    continue;
                }
                if (changed ? next.Position != position || changes[b] == 2
                        : !next.Down && _last is { } last && last != next.Position)
                {
                    if (!changed)
                        _pointer = position = next.Position;
                    break;
                }
                _pending.Dequeue();
                changed = true;
                _pointer = position = next.Position;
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
        _last = position;
        return new PointerFrame(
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
