using Engine.Events;

namespace Engine.UI;

/// <summary>
/// An on/off switch: a click flips <see cref="IsOn"/> (in a group, turns it on and the group's
/// others off). <see cref="Graphic"/>, the check mark, is shown while on.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;

    /// <summary>Listeners told the new state when it changes; a cloned toggle starts with none.</summary>
    [field: NonCloned]
    public UIEvent<bool> OnValueChanged { get; } = new();

    /// <summary>The check mark, shown while on.</summary>
    public Graphic? Graphic { get; set; }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>The group whose toggles exclude each other, or null.</summary>
    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value)
                return;
            _group?.Unregister(this);
            _group = value;
            if (IsAlive && Object.ActiveInHierarchy)
                _group?.Register(this);
            if (_isOn)
                _group?.TurnOthersOff(this);
        }
    }

    /// <summary>Changes the state without telling the listeners.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractive)
            return;
        if (_isOn && _group != null && !_group.AllowSwitchOff)
            return;
        IsOn = !_isOn;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        _group?.Register(this);
        ShowGraphic();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        base.OnDisable();
        _group?.Unregister(this);
    }

    internal void Set(bool value, bool notify)
    {
        if (_isOn == value)
        {
            ShowGraphic();
            return;
        }
        _isOn = value;
        ShowGraphic();
        if (value)
            _group?.TurnOthersOff(this);
        if (notify && IsAlive)
            OnValueChanged.InvokeLogged(this, value);
    }

    private void ShowGraphic()
    {
        if (Graphic != null)
            Graphic.Enabled = _isOn;
    }
}
