using System.Numerics;
using Game.Foundation.Records;

namespace Game.Foundation.Framework;

/// <summary>Lookups of linked cities and of roads between two cities.</summary>
public static partial class YCommController
{
    /// <summary>
    /// The cities linked to <paramref name="m"/>: for each id of its link list, in order, the first
    /// city of <paramref name="list"/> with that id. An id that names no city of the list is skipped,
    /// so every entry is a city.
    /// </summary>
    public static List<YTCity> GetLinkCityListByCityAndList(YTCity m, List<YTCity>? list)
    {
        var linked = new List<YTCity>();
        if (list is null || m.linkList is null)
            return linked;
        foreach (var id in m.linkList)
        {
            var city = list.Find(c => c is not null && c.id == id);
            if (city is not null)
                linked.Add(city);
        }
        return linked;
    }

    /// <summary>
    /// The way-points (the road's own list) of the first road stored from <paramref name="fromcity"/>
    /// to <paramref name="tocity"/>; a road stored the other way does not count. A new empty list when
    /// there is none.
    /// </summary>
    public static List<Vector2> GetCityRoadPathByTwoCityOnlyShunXu(YTCity fromcity, YTCity tocity,
        List<YTRoadPathModel>? pathList)
    {
        var road = pathList?.Find(r => r is not null && r.startcityid == fromcity.id && r.endcityid == tocity.id);
        return road?.pathList ?? new List<Vector2>();
    }
}
