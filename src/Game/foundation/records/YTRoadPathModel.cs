using System.Numerics;

namespace Game.Foundation.Records;

/// <summary>A road between two cities as a polyline in map coordinates, start to end.</summary>
public sealed class YTRoadPathModel
{
    public int startcityid;
    public int endcityid;
    public List<Vector2> pathList = new();

    public YTRoadPathModel Copy()
    {
        var r = (YTRoadPathModel)MemberwiseClone();
        r.pathList = new List<Vector2>(pathList);
        return r;
    }
}
