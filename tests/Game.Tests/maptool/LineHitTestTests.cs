/*
 * Checks LineHitTest with a table of points and polylines, one row per case. The expected hits
 * follow from the distance between the point and the nearest part of a segment, ends included,
 * with half the width as an inclusive limit.
 */
using System.Numerics;
using Game.MapTool;

namespace Game.Tests.MapTool;

/// <summary>A click counts as on a line within half the line's width of one of its segments.</summary>
public sealed class LineHitTestTests
{
    private static readonly Vector2[] Bar = { new(-1f, 0f), new(1f, 0f) };
    private static readonly Vector2[] Elbow = { new(0f, 0f), new(0f, 10f), new(10f, 10f) };
    /// <summary>
    /// Two equal points make a segment of length zero, where projecting onto the line would divide
    /// by zero; the distance to the point itself must be used.
    /// </summary>
    private static readonly Vector2[] Dot = { new(2f, 2f), new(2f, 2f) };

    /// <summary>
    /// With width 1 the limit is 0.5. Past the bar's end, (1.5, 0) is 0.5 from (1, 0) and hits,
    /// while (1.6, 0) is 0.6 away and misses. (5, 10.4) lies 0.4 above the elbow's second leg, but
    /// (5, 5) is 5 from both legs. Fewer than two points form no segment, so nothing can be hit.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2[]?, float, bool> Cases() => new()
    {
        { "exactly half the width above", new Vector2(0f, 0.5f), Bar, 1f, true },
        { "just beyond half the width", new Vector2(0f, 0.5001f), Bar, 1f, false },
        { "half the width past the end", new Vector2(1.5f, 0f), Bar, 1f, true },
        { "beyond the end", new Vector2(1.6f, 0f), Bar, 1f, false },
        { "on the second segment", new Vector2(5f, 10.4f), Elbow, 1f, true },
        { "inside the elbow, off both legs", new Vector2(5f, 5f), Elbow, 1f, false },
        { "a wider line", new Vector2(0f, 1.5f), Bar, 3f, true },
        { "two equal points, within half the width", new Vector2(2.5f, 2f), Dot, 1f, true },
        { "two equal points, beyond", new Vector2(2.6f, 2f), Dot, 1f, false },
        { "a single point is never hit", new Vector2(2f, 2f), new[] { new Vector2(2f, 2f) }, 1f, false },
        { "no points", new Vector2(0f, 0f), Array.Empty<Vector2>(), 1f, false },
        { "absent list", new Vector2(0f, 0f), null, 1f, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void PointOnPolyline(string _, Vector2 point, Vector2[]? points, float width, bool hit) =>
        Assert.Equal(hit, LineHitTest.IsPointOnPolyline(point, points, width));
}
