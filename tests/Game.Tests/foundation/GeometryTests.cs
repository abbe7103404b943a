/*
 * Fixes the numeric behaviour of the 2D geometry helpers: distances, angles, hit areas, draw
 * order, curves, segment crossings and nearest points. The helpers are called as pure functions
 * with hand-checkable numbers, so no world is set up. Much of the value lies in the edges:
 * borders, truncation, NaN, overflow, ties, and empty or null input.
 */
using System.Numerics;
using Game.Foundation.Framework;

namespace Game.Tests.Foundation;

public class GeometryTests
{
    [Fact]
    public void Distances_ignore_z_and_are_computed_in_single_precision()
    {
        // A 3-4-5 triangle: the z difference of 100 would change the result if it were counted.
        Assert.Equal(5.0, YCommMethod.GetDisByTwoVector3(new Vector3(0, 0, 0), new Vector3(3, 4, 100)));
        Assert.Equal(5.0, YCommMethod.GetDisByTwoVector2(new Vector2(1, 1), new Vector2(4, 5)));
        Assert.Equal(5.0, YCommMethod.GetDisByTwoPosition(0, 0, -3, -4));
        var d = YCommMethod.GetDisByTwoVector2(Vector2.Zero, new Vector2(0.1f, 0.2f));
        // The root is taken in float and only then widened. Computing in double would differ in
        // the last digits and fail this exact comparison.
        Assert.Equal((double)MathF.Sqrt(0.1f * 0.1f + 0.2f * 0.2f), d);
    }

    /// <summary>
    /// The last argument is half the side, so a point up to 2 away on each axis is inside, corners
    /// included.
    /// </summary>
    [Theory]
    [InlineData(2f, 2f, true)]
    [InlineData(-2f, -2f, true)]
    [InlineData(2f, -2f, true)]
    [InlineData(0f, 0f, true)]
    [InlineData(2.0001f, 0f, false)]
    [InlineData(0f, -2.0001f, false)]
    public void Hit_square_includes_its_borders(float dx, float dy, bool inside)
    {
        var centre = new Vector2(10, 20);
        Assert.Equal(inside, YCommMethod.IsInRect(centre + new Vector2(dx, dy), centre, 2f));
    }

    [Theory]
    [InlineData(0f, 1f, 90f)]
    [InlineData(-1f, 0f, 180f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, -1f, -90f)]
    [InlineData(1f, 1f, 45f)]
    public void Angles_are_counter_clockwise_degrees_from_the_x_axis(float x, float y, float degrees)
    {
        // The angle points from the second argument to the first. Shifting both by (5, 5) must not
        // change it.
        Assert.Equal(degrees, YCommMethod.RotateAngle(new Vector2(x, y), Vector2.Zero), 4);
        Assert.Equal(degrees, YCommMethod.RotateAngle(new Vector2(x + 5, y + 5), new Vector2(5, 5)), 4);
        // Here the order is reversed: the angle points from the first position to the second, and
        // z plays no part.
        Assert.Equal(degrees, YCommMethod.GetRoationByTwoPosition(new Vector3(1, 1, 9), new Vector3(x + 1, y + 1, -9)), 4);
    }

    [Fact]
    public void Rotate_angle_uses_the_single_precision_pi()
    {
        // The exact comparison, without the four decimals of tolerance used above, ties the result
        // to float arithmetic; the angle itself is about 135 degrees.
        var expected = MathF.Atan2(1f, -1f) * 180f / 3.1415927f;
        Assert.Equal(expected, YCommMethod.RotateAngle(new Vector2(-1, 1), Vector2.Zero));
    }

    /// <summary>
    /// The order is y times -1000 cut toward zero, so lower things draw in front: -2.9999 gives
    /// 2999, not 3000. NaN and infinity give 0, and a finite value too large for an int gives
    /// int.MinValue.
    /// </summary>
    [Theory]
    [InlineData(1.5f, -1500)]
    [InlineData(-0.0015f, 1)]
    [InlineData(0f, 0)]
    [InlineData(-2.9999f, 2999)]
    [InlineData(float.NaN, 0)]
    [InlineData(float.PositiveInfinity, 0)]
    [InlineData(1e12f, int.MinValue)]
    public void Layer_order_from_y(float y, int expected) =>
        Assert.Equal(expected, YCommMethod.GetLayerOrder(y));

    /// <summary>
    /// Flying adds 9990 to the usual order: -1500 + 9990 = 8490.
    /// </summary>
    [Fact]
    public void Flying_units_draw_above_the_rest() =>
        Assert.Equal(8490, YCommMethod.GetLayerOrder(1.5f, true));

    [Fact]
    public void Bezier_path_leaves_out_the_start_and_ends_at_the_end()
    {
        // Four points mean t = 0.25, 0.5, 0.75 and 1. The control point is the middle raised by
        // the height, (2, 2), so at t = 0.5 the curve reaches half that height: (2, 1).
        var path = YCommMethod.GetBezierPath(Vector3.Zero, new Vector3(4, 0, 0), 4, 2f);
        Assert.Equal(4, path.Length);
        Assert.Equal(new Vector3(4, 0, 0), path[3]);
        Assert.Equal(new Vector3(2, 1, 0), path[1]);
        Assert.Empty(YCommMethod.GetBezierPath(Vector3.Zero, Vector3.One, 0, 2f));

        var path2 = YCommMethod.GetBezierPath2D(Vector2.Zero, new Vector2(4, 0), 4, 2f);
        Assert.Equal(new Vector2(2, 1), path2[1]);
        Assert.Equal(new Vector2(4, 0), path2[3]);
    }

    [Fact]
    public void Bezier_point_at_the_ends_and_the_middle()
    {
        var s = new Vector3(0, 0, 0);
        var c = new Vector3(2, 4, 0);
        var e = new Vector3(4, 0, 0);
        Assert.Equal(s, YCommMethod.GetBezierPoint(0, s, c, e));
        Assert.Equal(e, YCommMethod.GetBezierPoint(1, s, c, e));
        // At t = 0.5 the weights are 1/4, 1/2 and 1/4: x = 0.5 * 2 + 0.25 * 4 = 2 and y = 0.5 * 4
        // = 2.
        Assert.Equal(new Vector3(2, 2, 0), YCommMethod.GetBezierPoint(0.5f, s, c, e));
    }

    [Fact]
    public void Small_helpers()
    {
        // Only x and y are averaged; z is taken from the first point.
        Assert.Equal(new Vector3(2, 3, 7), YCommMethod.GetCenterPointByTwoPoint(new Vector3(0, 0, 7), new Vector3(4, 6, 1)));
        Assert.Equal(0.25f, YCommMethod.GetBiliByTwoNumber(1, 4));
        // The middle of 2 and 9 is 5.5, which is cut to 5.
        Assert.Equal(5, YCommMethod.GetHalfChaByTwoNumber(2, 9));
        Assert.Equal(2.5, YCommMethod.CalculateAveragePrice(2, 1, 3, 1));
        // Two points split the segment into three equal parts, the ends are left out, and z
        // becomes 0 even though both ends have z = 5.
        Assert.Equal(new[] { new Vector3(1, 2, 0), new Vector3(2, 4, 0) },
            YCommMethod.GetDengFenPoint(2, new Vector3(0, 0, 5), new Vector3(3, 6, 5)));
        Assert.Empty(YCommMethod.GetDengFenPoint(0, Vector3.Zero, Vector3.One));
        Assert.True(YCommMethod.IsInLineBy3Position(new Vector3(4, 0, 0), new Vector3(4, 2, 0), new Vector3(0, 0, 0)));
        Assert.False(YCommMethod.IsInLineBy3Position(new Vector3(4.1f, 0, 0), new Vector3(4, 2, 0), new Vector3(0, 0, 0)));
    }

    /// <summary>
    /// The rows are, in order: a crossing at (2, 2), a shared end point, parallel lines, separate
    /// pieces of one line, and overlapping pieces of one line. Touching and overlapping both count
    /// as meeting.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 4, 4, 0, 4, 4, 0, true)]
    [InlineData(0, 0, 4, 0, 4, 0, 4, 4, true)]
    [InlineData(0, 0, 4, 0, 0, 1, 4, 1, false)]
    [InlineData(0, 0, 4, 0, 5, 0, 6, 0, false)]
    [InlineData(0, 0, 4, 0, 2, 0, 6, 0, true)]
    public void Plane_segments_meet(float ax, float ay, float bx, float by, float cx, float cy, float dx, float dy, bool meet) =>
        Assert.Equal(meet, YCommMethod.IsLineIntersect2D(new(ax, ay), new(bx, by), new(cx, cy), new(dx, dy)));

    [Fact]
    public void Space_segments_meet_only_when_they_touch()
    {
        Assert.True(YCommMethod.IsLineIntersect3D(new(0, 0, 0), new(4, 4, 0), new(0, 4, 0), new(4, 0, 0)));
        // Seen from above these are the same crossing segments, but one lies at z = 1, so they
        // never touch.
        Assert.False(YCommMethod.IsLineIntersect3D(new(0, 0, 0), new(4, 4, 0), new(0, 4, 1), new(4, 0, 1)));
    }

    [Fact]
    public void Nearest_point_of_a_list()
    {
        // (1, 1) and (1, -1) are equally far from the origin, so the first in the list wins. An
        // empty or null list gives null, not a zero point.
        var points = new List<Vector2> { new(5, 5), new(1, 1), new(1, -1) };
        Assert.Equal(new Vector2(1, 1), YCommMethod.GetNearestPointByList(Vector2.Zero, points));
        Assert.Null(YCommMethod.GetNearestPointByList(Vector2.Zero, new List<Vector2>()));
        Assert.Null(YCommMethod.GetNearestPointByList(Vector2.Zero, null));
    }
}
