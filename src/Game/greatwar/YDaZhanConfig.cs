using Engine;
using Game.Foundation.Records;

namespace Game.GreatWar;

/// <summary>
/// The built-in geography of the great war's three world maps ("SanGuo", "SiGuo", "WuGuo"):
/// cities, factions and roads, chosen by the season's map code. Holds no state: every getter
/// builds a new list of new records on each call, so callers may change what they get.
/// </summary>
public static partial class YDaZhanConfig
{
    private const string SanGuo = "SanGuo";
    private const string SiGuo = "SiGuo";
    private const string WuGuo = "WuGuo";

    /// <summary>The city table of the map named by <paramref name="code"/> (exact, case-sensitive); an empty list for any other code.</summary>
    public static List<YTCity> GetCityListByCodeName(string? code)
    {
        var list = new List<YTCity>();
        if (code == SanGuo)
            list = SanGuoGetCityList();
        else if (code == SiGuo)
            list = SiGuoGetCityList();
        else if (code == WuGuo)
            list = WuGuoGetCityList();
        return list;
    }

    /// <summary>The faction table of the map named by <paramref name="code"/>, nobody (0) first; an empty list for any other code.</summary>
    public static List<YTShiLi> GetShiLiListByCodeName(string? code)
    {
        var list = new List<YTShiLi>();
        if (code == SanGuo)
            list = SanGuoGetShiLiList();
        else if (code == SiGuo)
            list = SiGuoGetShiLiList();
        else if (code == WuGuo)
            list = WuGuoGetShiLiList();
        return list;
    }

    /// <summary>The road table of the map named by <paramref name="code"/>; an empty list for any other code.</summary>
    public static List<YTRoadPathModel> GetRoadListByCodeName(string? code)
    {
        var list = new List<YTRoadPathModel>();
        if (code == SanGuo)
            list = SanGuoGetRoadList();
        else if (code == SiGuo)
            list = SiGuoGetRoadList();
        else if (code == WuGuo)
            list = WuGuoGetRoadList();
        return list;
    }

    /// <summary>A new copy of the city <paramref name="cityid"/> of the map, or null when the map has no such city.</summary>
    public static YTCity? GetCityByCodeNameAndCityId(string? code, int cityid)
    {
        foreach (var city in GetCityListByCodeName(code))
        {
            if (city.id == cityid)
                return city;
        }
        return null;
    }

    /// <summary>A new copy of the faction <paramref name="shiliid"/> of the map (0 is the row for unowned cities), or null when the map has none.</summary>
    public static YTShiLi? GetShiLiByCodeNameAndShiLiId(string? code, int shiliid)
    {
        foreach (var shili in GetShiLiListByCodeName(code))
        {
            if (shili.id == shiliid)
                return shili;
        }
        return null;
    }

    private static YTCity City(int id, string name, int shili, int isducheng, float x, float y, params int[] links) => new()
    {
        id = id,
        name = name,
        level = 1,
        linkList = new List<int>(links),
        x = x,
        y = y,
        shili = shili,
        isducheng = isducheng,
    };

    private static YTShiLi ShiLi(int id, string name, Color color, string yanse) => new()
    {
        id = id,
        name = name,
        color = color,
        yanse = yanse,
    };

    private static YTRoadPathModel Road(int startcityid, int endcityid, params (float X, float Y)[] points) =>
        YTRoadPathModel.Of(startcityid, endcityid, points);
}
