using System.Numerics;

namespace Game.MapTool;

/// <summary>Whether a point lies on a polyline drawn with a given width.</summary>
public static class LineHitTest
{
    /// <summary>
    /// True when <paramref name="point"/> lies within half of <paramref name="lineWidth"/> of one of
    /// the segments (exactly half counts); an absent list or one of fewer than two points is never hit.
    /// </summary>
    public static bool IsPointOnPolyline(Vector2 point, IReadOnlyList<Vector2>? points, float lineWidth)
    {
        if (points is null || points.Count < 2)
            return false;
        float half = lineWidth * 0.5f;
        float r2 = half * half;
        for (int i = 0; i < points.Count - 1; i++)
        {
            if (IsPointNearLineSegment(point, points[i], points[i + 1], r2))
                return true;
        }
        return false;
    }

    /// <summary>
    /// True when the squared distance from <paramref name="p"/> to the segment a-b is at most
    /// <paramref name="r2"/>; a segment shorter than 0.01 counts as the point a.
    /// </summary>
    public static bool IsPointNearLineSegment(Vector2 p, Vector2 a, Vector2 b, float r2)
    {
        var d = b - a;
        float length2 = d.X * d.X + d.Y * d.Y;
        Vector2 closest;
        if (length2 < 0.0001f)
        {
            closest = a;
        }
        else
        {
            float t = Math.Clamp(((p.X - a.X) * d.X + (p.Y - a.Y) * d.Y) / length2, 0f, 1f);
            closest = a + t * d;
        }
        var off = p - closest;
        return off.X * off.X + off.Y * off.Y <= r2;
    }
}
