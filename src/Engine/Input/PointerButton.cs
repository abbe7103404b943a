/*
 * Numbers the pointer buttons 0 and 1, which ManualInputSource uses as array indexes.
 */
namespace Engine.Input;

public enum PointerButton
{
    Primary,
    Secondary,
}
