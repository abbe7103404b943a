/*
 * Tags each recorded draw, which decides the DrawCommand fields that matter.
 */
namespace Engine.Rendering;

public enum DrawCommandKind
{
    Sprite,
    NineSlice,
    Rect,
    Line,
    Text,
    PushClip,
    PopClip,
}
