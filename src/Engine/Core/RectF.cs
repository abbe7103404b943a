/*
 * Derives edges, point tests and intersections from a stored corner and size, which are not
 * validated.
 */
using System.Numerics;

namespace Engine;

/// <summary>An axis-aligned rectangle: X, Y is the minimum corner.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);
    public Vector2 Min => new(X, Y);
    public Vector2 Size => new(Width, Height);

    /// <summary>
    /// Edges are inclusive, so a zero-size rectangle still contains its corner.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;

    /// <summary>
    /// Strict comparisons: rectangles sharing only an edge do not overlap.
    /// </summary>
    public bool Overlaps(RectF o) => o.X < XMax && o.XMax > X && o.Y < YMax && o.YMax > Y;

    public RectF Intersect(RectF o)
    {
        float x0 = MathF.Max(X, o.X), y0 = MathF.Max(Y, o.Y);
        float x1 = MathF.Min(XMax, o.XMax), y1 = MathF.Min(YMax, o.YMax);
        // X spans 0 to 2 and 5 to 9 give x0 = 5, x1 = 2, so both sizes become 0 instead of
        // negative.
        return x1 <= x0 || y1 <= y0 ? new RectF(x0, y0, 0, 0) : new RectF(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>
    /// Corners are not reordered; swapped ones yield negative sizes.
    /// </summary>
    public static RectF FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);
}
