namespace Engine.Input;

/// <summary>
/// A button in one frame: held at the frame's end, went down during it, came up during it.
/// A quick click inside one frame is pressed and released with Down false.
/// </summary>
public readonly record struct ButtonState(bool Down, bool Pressed, bool Released);
