using System.Numerics;

namespace Engine.Input;

/// <summary>
/// What the player did during one frame. The pointer is in design-resolution pixels (1280x720,
/// origin top-left, y down). Wheel is in notches, positive when rolled away from the player.
/// Keys pressed include the host's key repeats. Typed text is already composed (an input method's
/// Chinese arrives here) and holds printable characters only: Enter, Backspace and the like come
/// as keys. Pasted text is what the player pasted this frame.
/// </summary>
public sealed class InputSnapshot
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] _down = new bool[KeyCount];
    private readonly bool[] _pressed = new bool[KeyCount];

    public Vector2 PointerPosition { get; set; }
    public ButtonState Primary { get; set; }
    public ButtonState Secondary { get; set; }
    public float WheelDelta { get; set; }
    public string TypedText { get; set; } = "";
    public string PastedText { get; set; } = "";

    public ButtonState this[PointerButton button] => button == PointerButton.Secondary ? Secondary : Primary;

    public bool IsKeyDown(Key key) => IsValid(key) && _down[(int)key];

    public bool IsKeyPressed(Key key) => IsValid(key) && _pressed[(int)key];

    public bool Ctrl => IsKeyDown(Key.Ctrl);
    public bool Shift => IsKeyDown(Key.Shift);

    /// <summary>Sets one key's state for this frame.</summary>
    public void SetKey(Key key, bool down, bool pressed)
    {
        if (!IsValid(key))
            return;
        _down[(int)key] = down;
        _pressed[(int)key] = pressed;
    }

    /// <summary>Every key currently down, in enum order.</summary>
    public IEnumerable<Key> KeysDown => Enumerable.Range(0, KeyCount).Where(i => _down[i]).Select(i => (Key)i);

    /// <summary>Every key pressed this frame, in enum order.</summary>
    public IEnumerable<Key> KeysPressed => Enumerable.Range(0, KeyCount).Where(i => _pressed[i]).Select(i => (Key)i);

    /// <summary>Clears what only lasts a frame (presses, releases, wheel, text), keeping what is held and the pointer.</summary>
    public void BeginFrame()
    {
        Primary = Primary with { Pressed = false, Released = false };
        Secondary = Secondary with { Pressed = false, Released = false };
        WheelDelta = 0f;
        TypedText = "";
        PastedText = "";
        Array.Clear(_pressed);
    }

    /// <summary>Back to nothing held, nothing happened.</summary>
    public void Reset()
    {
        BeginFrame();
        Primary = default;
        Secondary = default;
        Array.Clear(_down);
    }

    public void CopyFrom(InputSnapshot other)
    {
        ArgumentNullException.ThrowIfNull(other);
        PointerPosition = other.PointerPosition;
        Primary = other.Primary;
        Secondary = other.Secondary;
        WheelDelta = other.WheelDelta;
        TypedText = other.TypedText;
        PastedText = other.PastedText;
        other._down.CopyTo(_down, 0);
        other._pressed.CopyTo(_pressed, 0);
    }

    private static bool IsValid(Key key) => key > Key.None && (int)key < KeyCount;
}
