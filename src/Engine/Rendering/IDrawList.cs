using System.Numerics;
using Engine.Resources;
using Engine.Text;

namespace Engine.Rendering;

/// <summary>
/// Where objects put what they draw this frame, in order (later draws on top). All coordinates
/// are design-resolution screen pixels: 1280x720, origin top-left, y down.
/// </summary>
public interface IDrawList
{
    /// <summary>
    /// A sprite. <paramref name="transform"/> maps the sprite's own pixel rectangle — (0, 0) its
    /// top-left, (Width, Height) its bottom-right — onto the screen. Flips mirror the picture
    /// inside that rectangle.
    /// </summary>
    void DrawSprite(Sprite sprite, Matrix3x2 transform, Color tint, bool flipX = false, bool flipY = false);

    /// <summary>A sprite stretched into a screen rectangle keeping its borders (<see cref="Sprite.Border"/>) unscaled.</summary>
    void DrawNineSlice(Sprite sprite, RectF rect, Color tint);

    /// <summary>A rectangle, filled or as an outline <paramref name="thickness"/> pixels wide inside the rectangle.</summary>
    void DrawRect(RectF rect, Color color, bool filled = true, float thickness = 1f);

    /// <summary>A polyline through the points (copied), <paramref name="width"/> pixels wide.</summary>
    void DrawLine(ReadOnlySpan<Vector2> points, float width, Color color);

    /// <summary>A laid-out text with its box's top-left at <paramref name="position"/>; the tint multiplies every run's colour.</summary>
    void DrawText(TextLayoutResult layout, Vector2 position, Color tint);

    /// <summary>Clips what follows to the rectangle, intersected with the clip already in force.</summary>
    void PushClip(RectF rect);

    /// <summary>Restores the clip in force before the matching <see cref="PushClip"/>; ignored when none is open.</summary>
    void PopClip();

    /// <summary>Forgets every command and clip, keeping the storage for the next frame.</summary>
    void Clear();
}
