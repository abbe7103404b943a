/*
 * Turns a target screen rectangle into the scale and offset that the draw list's transform-based
 * sprite call takes.
 */
using System.Numerics;
using Engine.Resources;

namespace Engine.Rendering;

public static class DrawListExtensions
{
    /// <summary>A sprite stretched into a screen rectangle.</summary>
    public static void DrawSprite(this IDrawList list, Sprite sprite, RectF rect, Color tint, bool flipX = false, bool flipY = false)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        // A 64-pixel sprite in a 128-pixel-wide rectangle scales by 2; zero size scales by 0,
        // avoiding a division.
        float sx = sprite.Width > 0f ? rect.Width / sprite.Width : 0f;
        float sy = sprite.Height > 0f ? rect.Height / sprite.Height : 0f;
        list.DrawSprite(sprite, Matrix3x2.CreateScale(sx, sy) * Matrix3x2.CreateTranslation(rect.X, rect.Y), tint, flipX, flipY);
    }
}
