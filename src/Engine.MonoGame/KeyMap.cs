using Engine.Input;
using XnaKeys = Microsoft.Xna.Framework.Input.Keys;

namespace Engine.MonoGame;

/// <summary>The keyboard keys the engine knows, and the MonoGame keys that stand for each.</summary>
internal static class KeyMap
{
    /// <summary>Every mapped pair; both sides' modifier keys map to the one engine key.</summary>
    public static readonly IReadOnlyList<(XnaKeys Xna, Key Key)> Pairs = Build();

    /// <summary>The engine key for a MonoGame key, or <see cref="Key.None"/>.</summary>
    public static Key ToKey(XnaKeys key)
    {
        if (key >= XnaKeys.A && key <= XnaKeys.Z)
            return Key.A + (key - XnaKeys.A);
        if (key >= XnaKeys.D0 && key <= XnaKeys.D9)
            return Key.D0 + (key - XnaKeys.D0);
        return key switch
        {
            XnaKeys.Enter => Key.Enter,
            XnaKeys.Escape => Key.Escape,
            XnaKeys.Back => Key.Backspace,
            XnaKeys.Delete => Key.Delete,
            XnaKeys.Tab => Key.Tab,
            XnaKeys.Space => Key.Space,
            XnaKeys.Left => Key.Left,
            XnaKeys.Right => Key.Right,
            XnaKeys.Up => Key.Up,
            XnaKeys.Down => Key.Down,
            XnaKeys.Home => Key.Home,
            XnaKeys.End => Key.End,
            XnaKeys.PageUp => Key.PageUp,
            XnaKeys.PageDown => Key.PageDown,
            XnaKeys.Insert => Key.Insert,
            XnaKeys.LeftControl or XnaKeys.RightControl => Key.Ctrl,
            XnaKeys.LeftShift or XnaKeys.RightShift => Key.Shift,
            XnaKeys.LeftAlt or XnaKeys.RightAlt => Key.Alt,
            _ => Key.None,
        };
    }

    private static (XnaKeys, Key)[] Build() =>
        Enum.GetValues<XnaKeys>()
            .Distinct()
            .Select(k => (k, ToKey(k)))
            .Where(p => p.Item2 != Key.None)
            .ToArray();
}
