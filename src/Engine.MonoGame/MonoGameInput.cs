using System.Numerics;
using System.Text;
using Engine.Input;
using Engine.Platform;
using GameWindow = Microsoft.Xna.Framework.GameWindow;
using Point = Microsoft.Xna.Framework.Point;
using TextInputEventArgs = Microsoft.Xna.Framework.TextInputEventArgs;
using InputKeyEventArgs = Microsoft.Xna.Framework.InputKeyEventArgs;
using Microsoft.Xna.Framework.Input;
using XnaButtonState = Microsoft.Xna.Framework.Input.ButtonState;
using Key = Engine.Input.Key;

namespace Engine.MonoGame;

/// <summary>
/// The window's input as the engine reads it. Once per update the host polls the mouse and
/// keyboard and gathers the text, key and mouse button events that arrived since; every
/// <see cref="Fill"/> in that frame hands over the same snapshot. Button presses and releases come
/// from the window's events in order with the pointer's moves (<see cref="PointerEventQueue"/>), so
/// a click quicker than a frame still clicks and a drag is followed while the button is held. The pointer is mapped through the letterbox into design coordinates. Typed text comes from the window's text input (SDL), so an input method's
/// composed Chinese arrives as typed characters; Ctrl+V puts the clipboard's text into the
/// pasted text and types nothing.
/// </summary>
public sealed class MonoGameInput : IInputSource, IDisposable
{
    private const float WheelUnitsPerNotch = 120f;

    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly GameWindow _window;
    private readonly IClipboard _clipboard;
    private readonly InputSnapshot _frame = new();
    private readonly StringBuilder _typed = new();
    private readonly bool[] _pressedSinceLastPoll = new bool[KeyCount];
    private readonly bool[] _down = new bool[KeyCount];
    private readonly bool[] _wasDown = new bool[KeyCount];
    private readonly PointerEventQueue _pointer = new();
    private readonly SdlMouseWatch? _mouseEvents;
    private bool _primaryHeld, _secondaryHeld;
    private int _wheel;
    private bool _polled;

    internal MonoGameInput(GameWindow window, IClipboard clipboard, ILog log)
    {
        _window = window;
        _clipboard = clipboard;
        window.TextInput += OnTextInput;
        window.KeyDown += OnKeyDown;
        _mouseEvents = SdlMouseWatch.TryStart(_pointer.Add, log);
    }

    /// <summary>True when the pointer and the buttons come from the window's events (else from reading the mouse once a frame).</summary>
    public bool HearsMouseEvents => _mouseEvents != null;

    /// <summary>The snapshot of the current frame (what <see cref="Fill"/> copies).</summary>
    public InputSnapshot Current => _frame;

    public void Fill(InputSnapshot snapshot)
    {
        ArgumentNullException.ThrowIfNull(snapshot);
        snapshot.CopyFrom(_frame);
    }

    public void Dispose()
    {
        _window.TextInput -= OnTextInput;
        _window.KeyDown -= OnKeyDown;
        _mouseEvents?.Dispose();
    }

    /// <summary>Builds this frame's snapshot from the devices and the events since the last poll.</summary>
    internal void Poll(Letterbox box, Point bufferSize)
    {
        var mouse = Mouse.GetState(_window);
        var keyboard = Keyboard.GetState();
        var client = _window.ClientBounds;
        _frame.BeginFrame();

        bool primary = mouse.LeftButton == XnaButtonState.Pressed;
        bool secondary = mouse.RightButton == XnaButtonState.Pressed;
        var pointer = new Point(mouse.X, mouse.Y);
        if (_mouseEvents == null)
        {
            // Without the window's events, a change is seen when the mouse is read.
            _pointer.Add(PointerEvent.Move(pointer));
            QueueChange(PointerButton.Primary, ref _primaryHeld, primary, pointer);
            QueueChange(PointerButton.Secondary, ref _secondaryHeld, secondary, pointer);
        }
        else
        {
            (primary, secondary) = _mouseEvents.HeldButtons();
        }
        var buttons = _pointer.Take(pointer, primary, secondary);

        float sx = client.Width > 0 ? bufferSize.X / (float)client.Width : 1f;
        float sy = client.Height > 0 ? bufferSize.Y / (float)client.Height : 1f;
        _frame.PointerPosition = box.ToDesign(new Vector2(buttons.Position.X * sx, buttons.Position.Y * sy));
        _frame.Primary = buttons.Primary;
        _frame.Secondary = buttons.Secondary;
        if (_polled)
            _frame.WheelDelta = (mouse.ScrollWheelValue - _wheel) / WheelUnitsPerNotch;
        _wheel = mouse.ScrollWheelValue;

        Array.Copy(_down, _wasDown, KeyCount);
        Array.Clear(_down);
        foreach (var (xna, key) in KeyMap.Pairs)
        {
            if (keyboard.IsKeyDown(xna))
                _down[(int)key] = true;
        }
        for (int i = 1; i < KeyCount; i++)
        {
            // A key down now that was up at the last poll was pressed even if its event was missed.
            _pressedSinceLastPoll[i] |= _down[i] && !_wasDown[i];
            _frame.SetKey((Key)i, _down[i], _pressedSinceLastPoll[i]);
        }

        bool ctrl = _down[(int)Key.Ctrl] || _pressedSinceLastPoll[(int)Key.Ctrl];
        bool alt = _down[(int)Key.Alt];
        // Ctrl with a letter is a shortcut, not typing (Ctrl+Alt is AltGr on some layouts, which types).
        bool shortcut = ctrl && !alt;
        _frame.TypedText = shortcut ? "" : _typed.ToString();
        if (shortcut && _pressedSinceLastPoll[(int)Key.V])
            _frame.PastedText = _clipboard.GetText();

        _typed.Clear();
        Array.Clear(_pressedSinceLastPoll);
        _polled = true;
    }

    private void QueueChange(PointerButton button, ref bool wasHeld, bool held, Point at)
    {
        if (held != wasHeld)
            _pointer.Add(new PointerEvent(button, held, at));
        wasHeld = held;
    }

    private void OnTextInput(object? sender, TextInputEventArgs e)
    {
        // Enter, Backspace, Tab and the like arrive as keys; only printable text is typed.
        if (char.IsControl(e.Character) || char.IsSurrogate(e.Character))
            return;
        _typed.Append(e.Character);
    }

    private void OnKeyDown(object? sender, InputKeyEventArgs e)
    {
        var key = KeyMap.ToKey(e.Key);
        if (key != Key.None)
            _pressedSinceLastPoll[(int)key] = true;
    }
}
