using System.Runtime.InteropServices;
using System.Text;
using Engine.MonoGame;

namespace Game.WindowTests;

/// <summary>
/// Puts input into the window's SDL event queue as the desktop would: key presses, text an input
/// method committed, wheel turns, and pointer moves. MonoGame reads them on its next frame.
/// </summary>
internal sealed class SdlEvents
{
    public const int KeyCtrl = 0x400000E0;
    public const int KeyV = 'v';
    public const int KeyReturn = '\r';

    private const int EventSize = 56;
    private const uint QuitEvent = 0x100;
    private const uint KeyDownEvent = 0x300;
    private const uint KeyUpEvent = 0x301;
    private const uint TextInputEvent = 0x303;
    private const uint MouseWheelEvent = 0x403;

    private readonly MonoGameHost _host;
    private readonly GetWindowId _getId;
    private readonly PushEvent _push;
    private readonly WarpMouse _warp;
    private readonly SetWindowSize _resize;

    public SdlEvents(MonoGameHost host)
    {
        _host = host;
        _push = SdlLibrary.Function<PushEvent>("SDL_PushEvent") ?? throw new InvalidOperationException("SDL_PushEvent missing");
        _warp = SdlLibrary.Function<WarpMouse>("SDL_WarpMouseInWindow") ?? throw new InvalidOperationException("SDL_WarpMouseInWindow missing");
        _resize = SdlLibrary.Function<SetWindowSize>("SDL_SetWindowSize") ?? throw new InvalidOperationException("SDL_SetWindowSize missing");
        _getId = SdlLibrary.Function<GetWindowId>("SDL_GetWindowID") ?? throw new InvalidOperationException("SDL_GetWindowID missing");
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int PushEvent(byte[] sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void WarpMouse(IntPtr window, int x, int y);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate uint GetWindowId(IntPtr window);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void SetWindowSize(IntPtr window, int width, int height);

    // MonoGame makes its real window when the run starts, so the handle is looked up at each use.
    private IntPtr Window => _host.Window.Handle;

    /// <summary>Moves the pointer to a point of the window's client area, in window pixels.</summary>
    public void MovePointer(int x, int y) => _warp(Window, x, y);

    /// <summary>Resizes the window as the player dragging its border would.</summary>
    public void ResizeWindow(int width, int height) => _resize(Window, width, height);

    /// <summary>Text committed by the keyboard or an input method (UTF-8, at most 31 bytes).</summary>
    public void CommitText(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        if (bytes.Length > 31)
            throw new ArgumentException("SDL carries at most 31 bytes of text per event", nameof(text));
        var e = NewEvent(TextInputEvent);
        bytes.CopyTo(e, 12);
        Push(e);
    }

    /// <summary>What SDL reports when the player closes the (last) window.</summary>
    public void CloseWindow() => Push(NewEvent(QuitEvent));

    public void KeyDown(int keycode) => Push(KeyEvent(KeyDownEvent, keycode, pressed: true));

    public void KeyUp(int keycode) => Push(KeyEvent(KeyUpEvent, keycode, pressed: false));

    /// <summary>Turns the wheel by whole notches, positive away from the player.</summary>
    public void Wheel(int notches)
    {
        var e = NewEvent(MouseWheelEvent);
        BitConverter.TryWriteBytes(e.AsSpan(20), notches);
        BitConverter.TryWriteBytes(e.AsSpan(32), (float)notches);
        Push(e);
    }

    private byte[] KeyEvent(uint type, int keycode, bool pressed)
    {
        var e = NewEvent(type);
        e[12] = pressed ? (byte)1 : (byte)0;
        BitConverter.TryWriteBytes(e.AsSpan(20), keycode);
        return e;
    }

    private byte[] NewEvent(uint type)
    {
        var e = new byte[EventSize];
        BitConverter.TryWriteBytes(e.AsSpan(0), type);
        BitConverter.TryWriteBytes(e.AsSpan(8), _getId(Window));
        return e;
    }

    private void Push(byte[] e)
    {
        if (_push(e) < 0)
            throw new InvalidOperationException("SDL refused an event");
    }
}
