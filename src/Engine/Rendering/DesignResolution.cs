using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// The screen every scene is laid out and drawn for: 1280x720 pixels, origin top-left, y down.
/// Hosts scale (letterbox) it to the real window; pointer positions arrive in these pixels.
/// </summary>
public static class DesignResolution
{
    public const int Width = 1280;
    public const int Height = 720;

    /// <summary>The whole design screen.</summary>
    public static RectF Rect => new(0f, 0f, Width, Height);

    public static Vector2 Size => new(Width, Height);

    /// <summary>The centre of the design screen.</summary>
    public static Vector2 Center => new(Width / 2f, Height / 2f);
}
