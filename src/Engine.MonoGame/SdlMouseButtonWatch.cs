using System.Runtime.InteropServices;
using Engine.Input;
using Point = Microsoft.Xna.Framework.Point;

namespace Engine.MonoGame;

/// <summary>
/// Hears every mouse button press and release as SDL receives it (an event watch), so that a click
/// shorter than a frame is not lost between two reads of the button states. <see cref="TryStart"/>
/// gives null when SDL's event watch functions cannot be reached.
/// </summary>
internal sealed class SdlMouseButtonWatch : IDisposable
{
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const byte LeftButton = 1;
    private const byte RightButton = 3;

    private readonly EventFilter _filter;
    private readonly DelEventWatch _remove;
    private readonly Action<PointerButtonEvent> _sink;
    private bool _disposed;

    private SdlMouseButtonWatch(AddEventWatch add, DelEventWatch remove, Action<PointerButtonEvent> sink)
    {
        _remove = remove;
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

    /// <summary>Starts hearing button events into <paramref name="sink"/>, or null when SDL cannot be reached.</summary>
    public static SdlMouseButtonWatch? TryStart(Action<PointerButtonEvent> sink, ILog log)
    {
        try
        {
            var add = SdlLibrary.Function<AddEventWatch>("SDL_AddEventWatch");
            var remove = SdlLibrary.Function<DelEventWatch>("SDL_DelEventWatch");
            if (add != null && remove != null)
                return new SdlMouseButtonWatch(add, remove, sink);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            log.Warn($"Mouse button events are not reachable ({e.Message}); buttons are read once per frame.");
            return null;
        }
        log.Warn("Mouse button events are not reachable; buttons are read once per frame.");
        return null;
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
        // SDL_MouseButtonEvent: type, timestamp, windowID, which (4 bytes each), button, state,
        // clicks, padding (1 byte each), then x and y (4 bytes each).
        var type = (uint)Marshal.ReadInt32(sdlEvent, 0);
        if (type is not (MouseButtonDown or MouseButtonUp))
            return 1;
        var button = Marshal.ReadByte(sdlEvent, 16) switch
        {
            LeftButton => PointerButton.Primary,
            RightButton => PointerButton.Secondary,
            _ => (PointerButton?)null,
        };
        if (button is not { } b)
            return 1;
        var at = new Point(Marshal.ReadInt32(sdlEvent, 20), Marshal.ReadInt32(sdlEvent, 24));
        try
        {
            _sink(new PointerButtonEvent(b, type == MouseButtonDown, at));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Nothing may unwind into SDL; the frame's fallback still sees the button's state.
        }
        return 1;
    }
}
