using System.Globalization;
using Game.Foundation.Records;

namespace Game.MapTool;

/// <summary>
/// The map tool's link test: every link of every city must name a city that links back, and a road
/// must join the two in one direction or the other.
/// </summary>
public static class MapLinkCheck
{
    public const string Ok = "ok";

    /// <summary>
    /// "ok" when every link passes; otherwise the last failure found, in city order, as
    /// "city-link-不存在" (no such city), "city-link-不包含" (the link is one-way) or
    /// "city-link-路径不存在" (no road). A city's check ends at its first failure.
    /// </summary>
    public static string Check(List<YTCity> cities, List<YTRoadPathModel> roads)
    {
        ArgumentNullException.ThrowIfNull(cities);
        ArgumentNullException.ThrowIfNull(roads);
        string result = Ok;
        foreach (var city in cities)
        {
            foreach (var id in city.linkList)
            {
                var failure = Failure(city, id, cities, roads);
                if (failure is null)
                    continue;
                result = Int(city.id) + "-" + Int(id) + "-" + failure;
                break;
            }
        }
        return result;
    }

    private static string? Failure(YTCity city, int id, List<YTCity> cities, List<YTRoadPathModel> roads)
    {
        var linked = cities.Find(c => c.id == id);
        if (linked is null)
            return "不存在";
        if (!linked.linkList.Contains(city.id))
            return "不包含";
        bool joined = roads.Exists(r =>
            (r.startcityid == city.id && r.endcityid == id) || (r.startcityid == id && r.endcityid == city.id));
        return joined ? null : "路径不存在";
    }

    private static string Int(int value) => value.ToString(CultureInfo.InvariantCulture);
}
