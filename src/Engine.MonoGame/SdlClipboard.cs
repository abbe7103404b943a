using System.Runtime.InteropServices;
using Engine.Platform;

namespace Engine.MonoGame;

/// <summary>
/// The desktop clipboard through the SDL library MonoGame runs on. <see cref="Create"/> falls
/// back to a clipboard in memory when SDL's clipboard functions cannot be reached.
/// </summary>
public sealed class SdlClipboard : IClipboard
{
    private readonly GetClipboardText _get;
    private readonly SetClipboardText _set;
    private readonly Free _free;
    private readonly ILog _log;
    private bool _setFailureLogged;

    private SdlClipboard(GetClipboardText get, SetClipboardText set, Free free, ILog log)
    {
        _get = get;
        _set = set;
        _free = free;
        _log = log;
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetClipboardText();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetClipboardText([MarshalAs(UnmanagedType.LPUTF8Str)] string text);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void Free(IntPtr memory);

    /// <summary>The SDL clipboard when reachable (a MonoGame window must exist), else a <see cref="MemoryClipboard"/>.</summary>
    public static IClipboard Create(ILog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        try
        {
            var get = SdlLibrary.Function<GetClipboardText>("SDL_GetClipboardText");
            var set = SdlLibrary.Function<SetClipboardText>("SDL_SetClipboardText");
            var free = SdlLibrary.Function<Free>("SDL_free");
            if (get != null && set != null && free != null)
                return new SdlClipboard(get, set, free, log);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            log.Warn($"The desktop clipboard is not reachable ({e.Message}); copy and paste stay inside the game.");
            return new MemoryClipboard();
        }
        log.Warn("The desktop clipboard is not reachable; copy and paste stay inside the game.");
        return new MemoryClipboard();
    }

    public string GetText()
    {
        var text = _get();
        if (text == IntPtr.Zero)
            return "";
        try
        {
            return Marshal.PtrToStringUTF8(text) ?? "";
        }
        finally
        {
            _free(text);
        }
    }

    public void SetText(string text)
    {
        // SDL's text ends at the first NUL.
        var clean = (text ?? "").Replace("\0", "", StringComparison.Ordinal);
        if (_set(clean) != 0 && !_setFailureLogged)
        {
            _setFailureLogged = true;
            _log.Warn("The desktop clipboard refused a text.");
        }
    }
}
