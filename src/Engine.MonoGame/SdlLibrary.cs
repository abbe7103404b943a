using System.Reflection;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace Engine.MonoGame;

/// <summary>Finds functions of the SDL library MonoGame's desktop platform runs on.</summary>
internal static class SdlLibrary
{
    private static readonly string[] Names = { "libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.so" };

    /// <summary>The handle MonoGame loaded SDL with, or the same library loaded by name; zero when absent.</summary>
    public static IntPtr Find()
    {
        var field = typeof(Game).Assembly.GetType("Sdl")?.GetField("NativeLibrary", BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static);
        if (field?.GetValue(null) is IntPtr handle && handle != IntPtr.Zero)
            return handle;
        foreach (var name in Names)
        {
            if (NativeLibrary.TryLoad(name, typeof(Game).Assembly, null, out handle))
                return handle;
        }
        return IntPtr.Zero;
    }

    /// <summary>An SDL function as a delegate, or null when the library or the function is missing.</summary>
    public static T? Function<T>(string name) where T : Delegate
    {
        var library = Find();
        return library != IntPtr.Zero && NativeLibrary.TryGetExport(library, name, out var address)
            ? Marshal.GetDelegateForFunctionPointer<T>(address)
            : null;
    }
}
