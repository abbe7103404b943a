using System.Numerics;

namespace Game.Foundation.Framework;

/// <summary>Quadratic Bezier points and arcs, used to fly effects from one point to another.</summary>
public static partial class YCommMethod
{
    /// <summary>(1 - t)² · start + 2t(1 - t) · center + t² · end.</summary>
    public static Vector3 GetBezierPoint(float t, Vector3 start, Vector3 center, Vector3 end)
    {
        var u = 1f - t;
        return u * u * start + 2f * t * u * center + t * t * end;
    }

    /// <summary>The 2D form of <see cref="GetBezierPoint(float, Vector3, Vector3, Vector3)"/>.</summary>
    public static Vector2 GetBezierPoint2D(float t, Vector2 start, Vector2 center, Vector2 end)
    {
        var u = 1f - t;
        return u * u * start + 2f * t * u * center + t * t * end;
    }

    /// <summary>
    /// <paramref name="pointCount"/> points of the arc from start to end whose control point is the
    /// midpoint raised by <paramref name="height"/> along y; point i is at t = (i + 1) / count, so the
    /// start is left out and the last point is the end. Empty when the count is below 1.
    /// </summary>
    public static Vector3[] GetBezierPath(Vector3 startPoint, Vector3 endPoint, int pointCount, float height)
    {
        if (pointCount < 1)
            return Array.Empty<Vector3>();
        var control = (startPoint + endPoint) / 2f + new Vector3(0f, height, 0f);
        var path = new Vector3[pointCount];
        for (var i = 0; i < pointCount; i++)
            path[i] = GetBezierPoint((float)(i + 1) / pointCount, startPoint, control, endPoint);
        return path;
    }

    /// <summary>The 2D form of <see cref="GetBezierPath"/>.</summary>
    public static Vector2[] GetBezierPath2D(Vector2 startPoint, Vector2 endPoint, int pointCount, float height)
    {
        if (pointCount < 1)
            return Array.Empty<Vector2>();
        var control = (startPoint + endPoint) / 2f + new Vector2(0f, height);
        var path = new Vector2[pointCount];
        for (var i = 0; i < pointCount; i++)
            path[i] = GetBezierPoint2D((float)(i + 1) / pointCount, startPoint, control, endPoint);
        return path;
    }
}
