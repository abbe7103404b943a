using System.Numerics;
using Engine.Events;
using Engine.Input;
using Engine.Platform;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A one-line text field. Pressing on it gives it keyboard focus (pressing elsewhere, Enter or
/// Escape ends the edit, calling <see cref="OnEndEdit"/>; Tab, or Shift+Tab, moves the focus to
/// the next, or the previous, field of the same panel). While focused it takes typed text
/// (an input method's Chinese included), pasted text (the snapshot's, or the clipboard's on
/// Ctrl+V), Backspace, Delete, Left, Right, Home and End, and shows a blinking caret.
/// <see cref="CharacterLimit"/> counts characters (not UTF-16 units); a password field shows
/// one '*' per character. <see cref="Placeholder"/> shows while the text is empty.
/// </summary>
public sealed class InputField : Selectable, IKeyboardHandler, IUIOverlay
{
    /// <summary>The character a password field shows for each character of its text.</summary>
    public const char PasswordChar = '*';

    private string _text = "";
    private int _caret;
    private bool _focused;
    private float _blinkStart;
    private int _characterLimit;
    private InputContentType _contentType;

    /// <summary>Listeners told the text after each change; a cloned field starts with none.</summary>
    [field: NonCloned]
    public UIEvent<string> OnValueChanged { get; } = new();

    /// <summary>Listeners told the text when an edit ends; a cloned field starts with none.</summary>
    [field: NonCloned]
    public UIEvent<string> OnEndEdit { get; } = new();

    /// <summary>The label that shows the text.</summary>
    public Label? TextComponent { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>Caret colour; the text's colour when null.</summary>
    public Color? CaretColor { get; set; }

    /// <summary>The text; setting it applies the character limit and tells the listeners when it changed.</summary>
    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            SetText(_text, notify: true);
        }
    }

    public InputContentType ContentType
    {
        get => _contentType;
        set
        {
            _contentType = value;
            Refresh();
        }
    }

    /// <summary>True while the field has keyboard focus.</summary>
    public bool IsFocused => _focused;

    /// <summary>Caret index into <see cref="Text"/> (UTF-16, always on a character boundary).</summary>
    public int CaretPosition
    {
        get => _caret;
        set => _caret = TextEditing.Snap(_text, value);
    }

    /// <inheritdoc />
    public bool CanFocus => IsInteractive;

    /// <summary>Changes the text without telling the listeners.</summary>
    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Gives this field keyboard focus.</summary>
    public void Focus()
    {
        if (CanFocus)
            EventSystem.Of(World).SetFocus(this);
    }

    /// <inheritdoc />
    public void OnFocusGained()
    {
        _focused = true;
        _caret = _text.Length;
        RestartBlink();
    }

    /// <inheritdoc />
    public void OnFocusLost()
    {
        if (!_focused)
            return;
        _focused = false;
        if (IsAlive)
            OnEndEdit.InvokeLogged(this, _text);
    }

    /// <inheritdoc />
    public void OnKeyboardInput(InputSnapshot input)
    {
        if (!IsInteractive)
        {
            EventSystem.Of(World).SetFocus(null);
            return;
        }
        if (input.TypedText.Length > 0)
            Insert(input.TypedText);
        if (input.PastedText.Length > 0)
            Insert(input.PastedText);
        else if (input.Ctrl && input.IsKeyPressed(Key.V) && World.Services.TryGet<IClipboard>(out var clipboard))
            Insert(clipboard.GetText() ?? "");

        if (input.IsKeyPressed(Key.Backspace) && _caret > 0)
        {
            int from = TextEditing.Previous(_text, _caret);
            Edit(_text.Remove(from, _caret - from), from);
        }
        if (input.IsKeyPressed(Key.Delete) && _caret < _text.Length)
            Edit(_text.Remove(_caret, TextEditing.Next(_text, _caret) - _caret), _caret);
        if (input.IsKeyPressed(Key.Left))
            MoveCaret(TextEditing.Previous(_text, _caret));
        if (input.IsKeyPressed(Key.Right))
            MoveCaret(TextEditing.Next(_text, _caret));
        if (input.IsKeyPressed(Key.Home))
            MoveCaret(0);
        if (input.IsKeyPressed(Key.End))
            MoveCaret(_text.Length);
        if (input.IsKeyPressed(Key.Enter) || input.IsKeyPressed(Key.Escape))
            EventSystem.Of(World).SetFocus(null);
        else if (input.IsKeyPressed(Key.Tab))
            FocusNeighbour(backwards: input.Shift);
    }

    /// <summary>
    /// The field after (or before) this one, in the order the panel holds them, among the shown and
    /// usable fields of the panel: the nearest parent holding another such field, at most the
    /// object that sits right under the canvas (a scene's layer or a panel), so the focus never
    /// jumps into another panel. After the last field comes the first.
    /// </summary>
    private void FocusNeighbour(bool backwards)
    {
        var fields = new List<InputField>();
        for (var panel = Object.Parent; panel != null && panel.Parent != null; panel = panel.Parent)
        {
            fields.Clear();
            CollectFields(panel, fields);
            if (fields.Count < 2)
                continue;
            int at = fields.IndexOf(this);
            if (at < 0)
                return;
            int next = (at + (backwards ? fields.Count - 1 : 1)) % fields.Count;
            EventSystem.Of(World).SetFocus(fields[next]);
            return;
        }
    }

    private static void CollectFields(SceneObject obj, List<InputField> fields)
    {
        if (!UITree.IsShown(obj))
            return;
        foreach (var component in obj._components)
        {
            if (component is InputField { CanFocus: true, Enabled: true } field)
                fields.Add(field);
        }
        foreach (var child in obj._children)
            CollectFields(child, fields);
    }

    /// <inheritdoc />
    protected override void Start() => Refresh();

    /// <inheritdoc />
    protected override void OnDisable()
    {
        base.OnDisable();
        if (_focused && World.GetSystem<EventSystem>() is { } events && ReferenceEquals(events.Focused, this))
            events.SetFocus(null);
    }

    void IUIOverlay.DrawOverlay(IDrawList drawList, in UIFrame frame)
    {
        var label = TextComponent;
        if (!_focused || label == null || !label.IsAlive || !label.Object.ActiveInHierarchy)
            return;
        if ((World.Time.UnscaledTime - _blinkStart) % 1f >= 0.5f)
            return;
        int shownIndex = _contentType == InputContentType.Password
            ? TextEditing.CountCharacters(_text.AsSpan(0, _caret))
            : _caret;
        if (label.TryGetCaret(shownIndex, out var top, out float height))
        {
            var color = CaretColor ?? label.Color;
            drawList.DrawRect(new RectF(top.X, top.Y, 2f, height), color);
        }
    }

    private void Insert(string typed)
    {
        var clean = TextEditing.Clean(typed);
        if (clean.Length == 0)
            return;
        if (_characterLimit > 0)
        {
            int room = _characterLimit - TextEditing.CountCharacters(_text);
            if (room <= 0)
                return;
            clean = clean[..TextEditing.LengthOfCharacters(clean, room)];
        }
        Edit(_text.Insert(_caret, clean), _caret + clean.Length);
    }

    private void Edit(string text, int caret)
    {
        _text = text;
        _caret = TextEditing.Snap(_text, caret);
        RestartBlink();
        Refresh();
        OnValueChanged.InvokeLogged(this, _text);
    }

    private void MoveCaret(int index)
    {
        _caret = TextEditing.Snap(_text, index);
        RestartBlink();
    }

    private void SetText(string? value, bool notify)
    {
        var text = value ?? "";
        if (_characterLimit > 0 && TextEditing.CountCharacters(text) > _characterLimit)
            text = text[..TextEditing.LengthOfCharacters(text, _characterLimit)];
        if (text == _text)
        {
            Refresh();
            return;
        }
        _text = text;
        _caret = _focused ? TextEditing.Snap(_text, _caret) : _text.Length;
        Refresh();
        if (notify && IsAlive)
            OnValueChanged.InvokeLogged(this, _text);
    }

    private void RestartBlink()
    {
        if (IsAlive)
            _blinkStart = World.Time.UnscaledTime;
    }

    private void Refresh()
    {
        if (TextComponent != null)
        {
            TextComponent.RichText = false;
            TextComponent.Wrap = false;
            TextComponent.Text = _contentType == InputContentType.Password
                ? new string(PasswordChar, TextEditing.CountCharacters(_text))
                : _text;
        }
        if (Placeholder != null)
            Placeholder.Enabled = _text.Length == 0;
    }
}
