using System.Numerics;
using System.Text;

namespace Engine.Input;

/// <summary>
/// Input scripted by a test: move the pointer, press and release buttons and keys, roll the
/// wheel, type and paste; the next <see cref="Fill"/> hands it all over as one frame. Pressing and
/// releasing before a frame gives that frame a click (pressed and released, not held).
/// </summary>
public sealed class ManualInputSource : IInputSource
{
    private readonly HashSet<Key> _down = new();
    private readonly HashSet<Key> _pressed = new();
    private readonly StringBuilder _typed = new();
    private readonly StringBuilder _pasted = new();
    private readonly Key[] _keys = Enum.GetValues<Key>();
    private readonly bool[] _buttonDown = new bool[2];
    private readonly bool[] _buttonPressed = new bool[2];
    private readonly bool[] _buttonReleased = new bool[2];
    private float _wheel;

    public Vector2 PointerPosition { get; set; }

    public void MovePointer(Vector2 position) => PointerPosition = position;

    public void Press(PointerButton button = PointerButton.Primary)
    {
        int b = (int)button;
        if (_buttonDown[b])
            return;
        _buttonDown[b] = true;
        _buttonPressed[b] = true;
    }

    public void Release(PointerButton button = PointerButton.Primary)
    {
        int b = (int)button;
        if (!_buttonDown[b])
            return;
        _buttonDown[b] = false;
        _buttonReleased[b] = true;
    }

    public bool IsDown(PointerButton button = PointerButton.Primary) => _buttonDown[(int)button];

    public void Scroll(float notches) => _wheel += notches;

    public void PressKey(Key key)
    {
        _down.Add(key);
        _pressed.Add(key);
    }

    public void ReleaseKey(Key key) => _down.Remove(key);

    /// <summary>Press and release before the next frame: pressed in it, not held.</summary>
    public void TapKey(Key key)
    {
        PressKey(key);
        ReleaseKey(key);
    }

    public void TypeText(string text) => _typed.Append(text);

    public void Paste(string text) => _pasted.Append(text);

    public void Fill(InputSnapshot snapshot)
    {
        ArgumentNullException.ThrowIfNull(snapshot);
        snapshot.Reset();
        snapshot.PointerPosition = PointerPosition;
        snapshot.Primary = TakeButton(PointerButton.Primary);
        snapshot.Secondary = TakeButton(PointerButton.Secondary);
        snapshot.WheelDelta = _wheel;
        snapshot.TypedText = _typed.ToString();
        snapshot.PastedText = _pasted.ToString();
        _wheel = 0f;
        _typed.Clear();
        _pasted.Clear();
        if (_down.Count == 0 && _pressed.Count == 0)
            return;
        foreach (var key in _keys)
        {
            if (_down.Contains(key) || _pressed.Contains(key))
                snapshot.SetKey(key, _down.Contains(key), _pressed.Contains(key));
        }
        _pressed.Clear();
    }

    private ButtonState TakeButton(PointerButton button)
    {
        int b = (int)button;
        var state = new ButtonState(_buttonDown[b], _buttonPressed[b], _buttonReleased[b]);
        _buttonPressed[b] = false;
        _buttonReleased[b] = false;
        return state;
    }
}
