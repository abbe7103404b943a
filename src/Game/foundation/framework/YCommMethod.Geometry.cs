using System.Numerics;

namespace Game.Foundation.Framework;

/// <summary>Plane geometry: distances, hit squares, angles and draw order. z is ignored throughout.</summary>
public static partial class YCommMethod
{
    private const float PiF = 3.1415927f;

    /// <summary>Distance of two points, computed in single precision.</summary>
    public static double GetDisByTwoVector2(Vector2 a, Vector2 b)
    {
        var dx = a.X - b.X;
        var dy = a.Y - b.Y;
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    /// <summary>Distance of two points in x and y only, computed in single precision.</summary>
    public static double GetDisByTwoVector3(Vector3 a, Vector3 b) =>
        GetDisByTwoVector2(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));

    /// <summary>Distance of two points given by their coordinates.</summary>
    public static double GetDisByTwoPosition(float x1, float y1, float x2, float y2) =>
        GetDisByTwoVector2(new Vector2(x1, y1), new Vector2(x2, y2));

    /// <summary>
    /// True when the click point lies in the square of half-side <paramref name="dis"/> around the
    /// centre, borders included.
    /// </summary>
    public static bool IsInRect(Vector2 click, Vector2 centre, float dis) =>
        centre.X - dis <= click.X && click.X <= centre.X + dis &&
        centre.Y - dis <= click.Y && click.Y <= centre.Y + dis;

    /// <summary>The direction from <paramref name="origin"/> to <paramref name="target"/> in degrees, single precision.</summary>
    public static float RotateAngle(Vector2 target, Vector2 origin) =>
        MathF.Atan2(target.Y - origin.Y, target.X - origin.X) * 180f / PiF;

    /// <summary>The angle in degrees of the vector from <paramref name="p1"/> to <paramref name="p2"/> in the x-y plane.</summary>
    public static float GetRoationByTwoPosition(Vector3 p1, Vector3 p2) =>
        (float)(Math.Atan2((double)p2.Y - p1.Y, (double)p2.X - p1.X) * 180.0 / Math.PI);

    /// <summary>The midpoint of two points in x and y, keeping the first point's z.</summary>
    public static Vector3 GetCenterPointByTwoPoint(Vector3 first, Vector3 second) =>
        new((first.X + second.X) / 2f, (first.Y + second.Y) / 2f, first.Z);

    /// <summary><paramref name="a"/> / <paramref name="b"/>.</summary>
    public static float GetBiliByTwoNumber(float a, float b) => a / b;

    /// <summary>min + (max - min) / 2 in integer arithmetic.</summary>
    public static int GetHalfChaByTwoNumber(int min, int max) => min + (max - min) / 2;

    /// <summary>The count-weighted mean of two prices.</summary>
    public static double CalculateAveragePrice(double p1, int c1, double p2, int c2) =>
        (c1 * p1 + c2 * p2) / (c1 + c2);

    /// <summary>
    /// <paramref name="count"/> points (z 0) dividing the segment from p1 to p2 into count + 1 equal
    /// parts, nearest to p1 first.
    /// </summary>
    public static List<Vector3> GetDengFenPoint(int count, Vector3 p1, Vector3 p2)
    {
        var points = new List<Vector3>(Math.Max(count, 0));
        for (var i = 1; i <= count; i++)
        {
            var t = (float)i / (count + 1);
            points.Add(new Vector3(p1.X + (p2.X - p1.X) * t, p1.Y + (p2.Y - p1.Y) * t, 0f));
        }
        return points;
    }

    /// <summary>Whether <paramref name="centerV"/> lies in the box spanned by the two ends, borders included.</summary>
    public static bool IsInLineBy3Position(Vector3 centerV, Vector3 startV, Vector3 endV) =>
        MathF.Min(startV.X, endV.X) <= centerV.X && centerV.X <= MathF.Max(startV.X, endV.X) &&
        MathF.Min(startV.Y, endV.Y) <= centerV.Y && centerV.Y <= MathF.Max(startV.Y, endV.Y);

    /// <summary>
    /// The sprite sorting order of a y coordinate: -1000 × y truncated toward zero, so that lower
    /// objects draw in front; 0 for an invalid y.
    /// </summary>
    public static int GetLayerOrder(float y)
    {
        var order = -1000f * y;
        if (!float.IsFinite(order))
            return 0;
        if (order >= int.MaxValue)
            return int.MaxValue;
        if (order <= int.MinValue)
            return int.MinValue;
        return (int)order;
    }

    /// <summary><see cref="GetLayerOrder(float)"/> plus 9990 for a flying unit.</summary>
    public static int GetLayerOrder(float y, bool iskongjun) => GetLayerOrder(y) + (iskongjun ? 9990 : 0);

    /// <summary>Whether the segments a1-a2 and b1-b2 of the plane meet (touching counts).</summary>
    public static bool IsLineIntersect2D(Vector2 a1, Vector2 a2, Vector2 b1, Vector2 b2)
    {
        var d1 = Cross(b1, b2, a1);
        var d2 = Cross(b1, b2, a2);
        var d3 = Cross(a1, a2, b1);
        var d4 = Cross(a1, a2, b2);
        if (((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0)))
            return true;
        return (d1 == 0 && OnSegment(b1, b2, a1)) || (d2 == 0 && OnSegment(b1, b2, a2)) ||
               (d3 == 0 && OnSegment(a1, a2, b1)) || (d4 == 0 && OnSegment(a1, a2, b2));
    }

    /// <summary>
    /// Whether the segments a1-a2 and b1-b2 of space meet, within <paramref name="tolerance"/>
    /// world units of each other.
    /// </summary>
    public static bool IsLineIntersect3D(Vector3 a1, Vector3 a2, Vector3 b1, Vector3 b2, float tolerance = 1e-4f)
    {
        var (pa, pb) = ClosestPointsOnSegments(a1, a2, b1, b2);
        return Vector3.Distance(pa, pb) <= tolerance;
    }

    /// <summary>The point of the list nearest to <paramref name="point"/>, or null for an absent or empty list.</summary>
    public static Vector2? GetNearestPointByList(Vector2 point, IReadOnlyList<Vector2>? list)
    {
        if (list is null || list.Count == 0)
            return null;
        var best = list[0];
        var bestDis = Vector2.DistanceSquared(point, best);
        for (var i = 1; i < list.Count; i++)
        {
            var dis = Vector2.DistanceSquared(point, list[i]);
            if (dis < bestDis)
            {
                best = list[i];
                bestDis = dis;
            }
        }
        return best;
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) =>
        (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);

    private static bool OnSegment(Vector2 s, Vector2 e, Vector2 p) =>
        MathF.Min(s.X, e.X) <= p.X && p.X <= MathF.Max(s.X, e.X) &&
        MathF.Min(s.Y, e.Y) <= p.Y && p.Y <= MathF.Max(s.Y, e.Y);

    private static (Vector3, Vector3) ClosestPointsOnSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = Vector3.Dot(d1, d1);
        var e = Vector3.Dot(d2, d2);
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= float.Epsilon && e <= float.Epsilon)
            return (p1, p2);
        if (a <= float.Epsilon)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= float.Epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denom = a * e - b * b;
                s = denom != 0f ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        return (p1 + d1 * s, p2 + d2 * t);
    }
}
