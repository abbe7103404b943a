using System.Numerics;

namespace Game.Foundation.Records;

/// <summary>A road between two cities as a polyline in map coordinates, start to end.</summary>
public sealed class YTRoadPathModel
{
    public int startcityid;
    public int endcityid;
    public List<Vector2> pathList = new();

    /// <summary>A new road from <paramref name="startcityid"/> to <paramref name="endcityid"/> through the given points (a new list).</summary>
    public static YTRoadPathModel Of(int startcityid, int endcityid, params (float X, float Y)[] points)
    {
        var path = new List<Vector2>(points.Length);
        foreach (var (x, y) in points)
            path.Add(new Vector2(x, y));
        return new YTRoadPathModel { startcityid = startcityid, endcityid = endcityid, pathList = path };
    }

    public YTRoadPathModel Copy()
    {
        var r = (YTRoadPathModel)MemberwiseClone();
        r.pathList = new List<Vector2>(pathList);
        return r;
    }
}
