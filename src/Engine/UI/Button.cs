using Engine.Events;

namespace Engine.UI;

/// <summary>
/// A button: a click (press and release on it without dragging) calls the
/// <see cref="OnClick"/> listeners while it is interactable. The event system's
/// <see cref="EventSystem.SelectedObject"/> is the button's object during the call.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>Click listeners; a cloned button starts with none.</summary>
    [field: NonCloned]
    public UIEvent OnClick { get; } = new();

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractive)
            OnClick.InvokeLogged(this);
    }
}
