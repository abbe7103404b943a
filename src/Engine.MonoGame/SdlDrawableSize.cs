using System.Runtime.InteropServices;
using Point = Microsoft.Xna.Framework.Point;

namespace Engine.MonoGame;

/// <summary>
/// The size in pixels of what the window really shows (its GL drawable), straight from SDL. It
/// changes as soon as the window does, while the back buffer's recorded size follows only when
/// the window's resize event has been handled, a frame or more later (and the first frame of a
/// new window would be laid out for the size it was made with).
/// </summary>
internal sealed class SdlDrawableSize
{
    private readonly GetDrawableSize _get;

    private SdlDrawableSize(GetDrawableSize get) => _get = get;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void GetDrawableSize(IntPtr window, out int width, out int height);

    /// <summary>The reader, or null when SDL cannot be reached.</summary>
    public static SdlDrawableSize? TryCreate()
    {
        try
        {
            return SdlLibrary.Function<GetDrawableSize>("SDL_GL_GetDrawableSize") is { } get ? new SdlDrawableSize(get) : null;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return null;
        }
    }

    /// <summary>The window's drawable size, or null for no window or an empty one (minimised).</summary>
    public Point? Read(IntPtr window)
    {
        if (window == IntPtr.Zero)
            return null;
        _get(window, out int width, out int height);
        return width > 0 && height > 0 ? new Point(width, height) : null;
    }
}
