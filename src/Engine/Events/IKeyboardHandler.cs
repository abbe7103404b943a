using Engine.Input;

namespace Engine.Events;

/// <summary>
/// A component that takes keyboard focus when the button goes down on it (an input field). The
/// focused handler gets each frame's input; a press anywhere else takes the focus away.
/// </summary>
public interface IKeyboardHandler
{
    /// <summary>False while the handler refuses focus (not interactable).</summary>
    bool CanFocus { get; }

    void OnFocusGained();

    void OnFocusLost();

    /// <summary>This frame's keys, typed text and pasted text.</summary>
    void OnKeyboardInput(InputSnapshot input);
}
