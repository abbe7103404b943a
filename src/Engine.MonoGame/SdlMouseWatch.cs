using System.Runtime.InteropServices;
using Engine.Input;
using Point = Microsoft.Xna.Framework.Point;

namespace Engine.MonoGame;

/// <summary>
/// Hears every pointer move and mouse button press and release as SDL receives it (an event
/// watch), so that a click shorter than a frame is not lost between two reads of the buttons, and
/// the pointer is followed while a button holds it captured (the desktop's pointer position is not
/// updated then). <see cref="TryStart"/> gives null when SDL's functions cannot be reached.
/// </summary>
internal sealed class SdlMouseWatch : IDisposable
{
    private const uint MouseMotion = 0x400;
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const byte LeftButton = 1;
    private const byte RightButton = 3;

    private readonly EventFilter _filter;
    private readonly DelEventWatch _remove;
    private readonly GetMouseState _state;
    private readonly Action<PointerEvent> _sink;
    private bool _disposed;

    private SdlMouseWatch(AddEventWatch add, DelEventWatch remove, GetMouseState state, Action<PointerEvent> sink)
    {
        _remove = remove;
        _state = state;
        _sink = sink;
        // The delegate is kept in a field: SDL holds only its function pointer.
        _filter = OnEvent;
        add(_filter, IntPtr.Zero);
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userdata, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void AddEventWatch(EventFilter filter, IntPtr userdata);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void DelEventWatch(EventFilter filter, IntPtr userdata);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate uint GetMouseState(IntPtr x, IntPtr y);

    /// <summary>Starts hearing pointer events into <paramref name="sink"/>, or null when SDL cannot be reached.</summary>
    public static SdlMouseWatch? TryStart(Action<PointerEvent> sink, ILog log)
    {
        try
        {
            var add = SdlLibrary.Function<AddEventWatch>("SDL_AddEventWatch");
            var remove = SdlLibrary.Function<DelEventWatch>("SDL_DelEventWatch");
            var state = SdlLibrary.Function<GetMouseState>("SDL_GetMouseState");
            if (add != null && remove != null && state != null)
                return new SdlMouseWatch(add, remove, state, sink);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            log.Warn($"Mouse button events are not reachable ({e.Message}); buttons are read once per frame.");
            return null;
        }
        log.Warn("Mouse button events are not reachable; buttons are read once per frame.");
        return null;
    }

    /// <summary>The buttons held as far as the events heard so far tell (left, right).</summary>
    public (bool Primary, bool Secondary) HeldButtons()
    {
        uint mask = _state(IntPtr.Zero, IntPtr.Zero);
        return ((mask & 1u) != 0, (mask & 4u) != 0);
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _remove(_filter, IntPtr.Zero);
    }

    private int OnEvent(IntPtr userdata, IntPtr sdlEvent)
    {
        // SDL_MouseMotionEvent and SDL_MouseButtonEvent: type, timestamp, windowID, which (4 bytes
        // each), then 4 bytes (the motion's button mask; the button, state, clicks and a padding
        // byte), then x and y (4 bytes each).
        var type = (uint)Marshal.ReadInt32(sdlEvent, 0);
        if (type is not (MouseMotion or MouseButtonDown or MouseButtonUp))
            return 1;
        var at = new Point(Marshal.ReadInt32(sdlEvent, 20), Marshal.ReadInt32(sdlEvent, 24));
        PointerEvent heard;
        if (type == MouseMotion)
        {
            heard = PointerEvent.Move(at);
        }
        else
        {
            var button = Marshal.ReadByte(sdlEvent, 16) switch
            {
                LeftButton => PointerButton.Primary,
                RightButton => PointerButton.Secondary,
                _ => (PointerButton?)null,
            };
            if (button is not { } b)
                return 1;
            heard = new PointerEvent(b, type == MouseButtonDown, at);
        }
        try
        {
            _sink(heard);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Nothing may unwind into SDL; the frame's fallback still sees the button's state.
        }
        return 1;
    }
}
