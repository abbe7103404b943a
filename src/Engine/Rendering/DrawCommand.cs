using System.Numerics;
using Engine.Resources;
using Engine.Text;

namespace Engine.Rendering;

/// <summary>
/// One recorded draw. Which fields matter depends on <see cref="Kind"/>:
/// Sprite: Sprite, Transform, Color, FlipX, FlipY. NineSlice: Sprite, Rect, Color.
/// Rect: Rect, Color, Filled, Width (outline thickness). Line: points (see
/// <see cref="DrawList.GetPoints"/>), Width, Color. Text: Text, Position, Color (tint).
/// PushClip: Rect as asked, Clip the clip now in force. PopClip: Clip the clip restored.
/// <see cref="Clip"/> is the clip in force for every command, null when nothing clips.
/// </summary>
public readonly struct DrawCommand
{
    internal DrawCommand(DrawCommandKind kind, RectF? clip)
    {
        Kind = kind;
        Clip = clip;
        Transform = Matrix3x2.Identity;
        Color = Color.White;
    }

    public DrawCommandKind Kind { get; }
    public RectF? Clip { get; }
    public Sprite? Sprite { get; init; }
    public Matrix3x2 Transform { get; init; }
    public RectF Rect { get; init; }
    public Color Color { get; init; }
    public bool FlipX { get; init; }
    public bool FlipY { get; init; }
    public bool Filled { get; init; }
    public float Width { get; init; }
    public TextLayoutResult? Text { get; init; }
    public Vector2 Position { get; init; }
    internal int PointStart { get; init; }
    public int PointCount { get; init; }
}
