using System.Numerics;
using Game.Foundation.Records;

namespace Game.Campaign.Rules;

/// <summary>Rule operations the conquest's cities, troops and panels share.</summary>
public static class LGameController
{
    /// <summary>
    /// The city under a map point: the last city of the list whose square of side 2 around its
    /// coordinates (edges included) holds the point, or null.
    /// </summary>
    public static YTCity? GetClickPositionByCityList(List<YTCity> list, Vector2 clickV)
    {
        YTCity? found = null;
        foreach (var c in list)
        {
            if (c.x - 1 <= clickV.X && clickV.X <= c.x + 1 && c.y - 1 <= clickV.Y && clickV.Y <= c.y + 1)
                found = c;
        }
        return found;
    }

    /// <summary>The difficulty's name as rich text, or the empty text for an unknown code.</summary>
    public static string GetNanDuNameByCode(int nandu) => nandu switch
    {
        1 => "<color=green>简单</color>",
        2 => "<color=black>中等</color>",
        3 => "<color=red>困难</color>",
        _ => "",
    };

    /// <summary>The troop cap of a city level: 60, 80, 100 for levels 1 to 3, 60 for any other.</summary>
    public static int GetMaxBingLiByCityLevel(int level) => level switch
    {
        2 => 80,
        3 => 100,
        _ => 60,
    };

    /// <summary>A new list: for each linked id in order, the first city of the list with it; unknown ids give nothing.</summary>
    public static List<YTCity> GetLinkCityListByCityAndList(YTCity m, List<YTCity> list)
    {
        var result = new List<YTCity>();
        foreach (var id in m.linkList)
        {
            var c = list.Find(x => x.id == id);
            if (c is not null)
                result.Add(c);
        }
        return result;
    }

    /// <summary>The live troops, in order, of a faction other than <paramref name="shiliid"/> heading for the city.</summary>
    public static List<LBuDui> GetBuDuiListByNotYanSeAndToCity(IEnumerable<LBuDui> buduiList, int shiliid, int tocityid) =>
        buduiList.Where(b => b.IsAlive && b.shili.id != shiliid && b.tocityid == tocityid).ToList();
}
