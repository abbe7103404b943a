using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Where a UI object sits on screen: its rectangle in its own units, relative to its pivot, and
/// how those units map to screen pixels (screen = Origin + local * Scale).
/// </summary>
internal readonly struct UIFrame
{
    public UIFrame(RectF rect, Vector2 scale, Vector2 origin)
    {
        Rect = rect;
        Scale = scale;
        Origin = origin;
    }

    /// <summary>The frame of a root canvas: the whole design screen, one unit a pixel.</summary>
    public static UIFrame Screen => new(DesignResolution.Rect, Vector2.One, Vector2.Zero);

    /// <summary>The rectangle in the object's own units, relative to its pivot.</summary>
    public RectF Rect { get; }

    public Vector2 Scale { get; }

    /// <summary>Screen position of the pivot.</summary>
    public Vector2 Origin { get; }

    public RectF ScreenRect
    {
        get
        {
            var a = Origin + Rect.Min * Scale;
            var b = Origin + new Vector2(Rect.XMax, Rect.YMax) * Scale;
            return RectF.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
        }
    }

    public Vector2 ToScreen(Vector2 local) => Origin + local * Scale;

    public Vector2 ToLocal(Vector2 screen) =>
        new(Divide(screen.X - Origin.X, Scale.X), Divide(screen.Y - Origin.Y, Scale.Y));

    /// <summary>A screen distance in this frame's units.</summary>
    public Vector2 ToLocalDelta(Vector2 screenDelta) =>
        new(Divide(screenDelta.X, Scale.X), Divide(screenDelta.Y, Scale.Y));

    private static float Divide(float a, float b) => b == 0f ? 0f : a / b;
}
