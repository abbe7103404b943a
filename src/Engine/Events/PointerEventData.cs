using System.Numerics;

namespace Engine.Events;

/// <summary>
/// What a pointer handler is told: where the pointer is (design pixels), where it went down,
/// how far it moved this frame, the wheel, and which objects were hit. One instance is reused
/// for every event, so read it during the call and keep no reference.
/// </summary>
public sealed class PointerEventData
{
    internal PointerEventData(EventSystem eventSystem) => EventSystem = eventSystem;

    public EventSystem EventSystem { get; }

    /// <summary>Pointer position now.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Pointer position when the button went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Pointer movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Wheel notches this frame, positive when rolled away from the player.</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The object hit when the button went down (the topmost hit, not necessarily the handler's).</summary>
    public SceneObject? PressedObject { get; internal set; }

    /// <summary>The object hit at the current position.</summary>
    public SceneObject? CurrentObject { get; internal set; }

    /// <summary>True between begin-drag and end-drag.</summary>
    public bool IsDragging { get; internal set; }

    /// <summary>
    /// Whether a drag waits until the pointer has moved past the event system's threshold; a
    /// potential-drag handler (a slider) may turn it off when the button goes down.
    /// </summary>
    public bool UseDragThreshold { get; set; } = true;
}
