using Engine.Events;

namespace Engine.UI;

/// <summary>
/// Base of the widgets the player works (buttons, toggles, sliders, input fields): an
/// interactable flag, and a target graphic tinted while pressed or not interactable.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    private bool _interactable = true;
    private bool _pressed;

    /// <summary>Whether the widget reacts to the player; a widget that does not still catches the pointer.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value)
                _pressed = false;
            RefreshTint();
        }
    }

    /// <summary>The graphic that shows the state (by default the widget object's own graphic).</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>Tint of the target graphic while pressed.</summary>
    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);

    /// <summary>Tint of the target graphic while not interactable.</summary>
    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.7f);

    /// <summary>True when interactable and shown.</summary>
    protected bool IsInteractive => _interactable && IsAlive && Enabled && Object.ActiveInHierarchy;

    /// <inheritdoc />
    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractive)
            return;
        _pressed = true;
        RefreshTint();
    }

    /// <inheritdoc />
    public virtual void OnPointerUp(PointerEventData eventData)
    {
        _pressed = false;
        RefreshTint();
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        TargetGraphic ??= Object.GetComponent<Graphic>();
        RefreshTint();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        _pressed = false;
        RefreshTint();
    }

    private void RefreshTint()
    {
        var target = TargetGraphic;
        if (target == null)
            return;
        target.StateTint = !_interactable ? DisabledTint : _pressed ? PressedTint : Color.White;
    }
}
