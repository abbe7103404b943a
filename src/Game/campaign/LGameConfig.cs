using Game.Foundation.Records;

namespace Game.Campaign;

/// <summary>
/// The local campaign's built-in tables: the scenario list, each scenario's faction and city table,
/// and the prices and caps of the city upgrades. Every getter builds new records and a new list.
/// </summary>
public static partial class LGameConfig
{
    /// <summary>Coins for one arrow-speed level of a city.</summary>
    public const int GongSuQian = 20;
    /// <summary>Highest arrow-speed level.</summary>
    public const int MaxGongSu = 10;
    /// <summary>Coins for one purchase of five arrows.</summary>
    public const int GongCountQian = 10;
    /// <summary>Coins for one wall point.</summary>
    public const int ChengFang = 5;
    /// <summary>Most wall points of a city.</summary>
    public const int MaxChengFang = 50;

    private static readonly IReadOnlyDictionary<string, Func<List<YTCity>>> CityBuilders =
        new Dictionary<string, Func<List<YTCity>>>(StringComparer.Ordinal)
        {
            [nameof(GetCityListFor001)] = GetCityListFor001,
            [nameof(GetCityListFor002)] = GetCityListFor002,
            [nameof(GetCityListFor003)] = GetCityListFor003,
            [nameof(GetCityListFor004)] = GetCityListFor004,
            [nameof(GetCityListFor005)] = GetCityListFor005,
            [nameof(GetCityListFor006)] = GetCityListFor006,
            [nameof(GetCityListFor007)] = GetCityListFor007,
            [nameof(GetCityListFor008)] = GetCityListFor008,
        };

    private static readonly IReadOnlyDictionary<string, Func<List<YTShiLi>>> ShiLiBuilders =
        new Dictionary<string, Func<List<YTShiLi>>>(StringComparer.Ordinal)
        {
            [nameof(GetShiLiListFor001)] = GetShiLiListFor001,
            [nameof(GetShiLiListFor002)] = GetShiLiListFor002,
            [nameof(GetShiLiListFor003)] = GetShiLiListFor003,
            [nameof(GetShiLiListFor004)] = GetShiLiListFor004,
            [nameof(GetShiLiListFor005)] = GetShiLiListFor005,
            [nameof(GetShiLiListFor006)] = GetShiLiListFor006,
            [nameof(GetShiLiListFor007)] = GetShiLiListFor007,
            [nameof(GetShiLiListFor008)] = GetShiLiListFor008,
        };

    /// <summary>A new list of the eight scenarios in order.</summary>
    public static List<TJuBenMap> GetJuBenMapList() => new()
    {
        M(1, "001", "剑锋之战", "左右对称的小型地图，三方势力的战斗地图。", 12, 3, 6, 30, 35),
        M(2, "002", "东汉割据", "东汉末年，群雄割据，天下众多军阀纷争的局势示意背景。", 47, 19, 20, 45, 50),
        M(3, "003", "三国赤壁", "赤壁之战后，刘备据有荆州，与曹操、孙权及各方势力割据天下的局势示意背景。", 47, 8, 20, 30, 35),
        M(4, "004", "风中的翅膀", "对称的小型地图，只有两方进行对决的地图。", 12, 2, 6, 30, 35),
        M(5, "005", "四皇争霸", "对称中等大小的地图，虚构时空四方进行战斗的地图。", 28, 4, 11, 30, 35),
        M(6, "006", "方寸逐鹿", "对称的小型地图，三方势力的战斗地图。", 13, 3, 10, 30, 35),
        M(7, "007", "战国七雄", "战国时期七雄争霸，各方势力雄踞一方的示意背景。", 41, 16, 16, 35, 40),
        M(8, "008", "五色纷争", "非对称的中小型地图，五方势力缠斗的地图。", 21, 5, 12, 30, 35),
    };

    /// <summary>The first record of a new scenario list with that id, or null.</summary>
    public static TJuBenMap? GetJuBenMapByMapId(int id)
    {
        foreach (var m in GetJuBenMapList())
        {
            if (m.id == id)
                return m;
        }
        return null;
    }

    /// <summary>A new list of the city rows of the scenario with that code.</summary>
    /// <exception cref="ArgumentException">No scenario has that code.</exception>
    public static List<YTCity> GetCityListByJuBenCode(string jubencode) =>
        Lookup(CityBuilders, "GetCityListFor", jubencode);

    /// <summary>A new list of the faction rows of the scenario with that code, neutral row first.</summary>
    /// <exception cref="ArgumentException">No scenario has that code.</exception>
    public static List<YTShiLi> GetShiLiListByJuBenCode(string jubencode) =>
        Lookup(ShiLiBuilders, "GetShiLiListFor", jubencode);

    private static List<T> Lookup<T>(IReadOnlyDictionary<string, Func<List<T>>> builders, string prefix, string code)
    {
        if (code is not null && builders.TryGetValue(prefix + code, out var build))
            return build();
        throw new ArgumentException("No built-in scenario table has the code \"" + code + "\".", nameof(code));
    }

    private static TJuBenMap M(int paixu, string code, string name, string description, int citycount,
        int shilicount, float zoom, int maxX, int maxY) => new()
        {
            id = 1,
            paixu = paixu,
            type = "",
            name = name,
            code = code,
            description = description,
            citycount = citycount,
            shilicount = shilicount,
            zoom = zoom,
            maxX = maxX,
            maxY = maxY,
            minX = -maxX,
            minY = -maxY,
        };

    /// <summary>One city row; the link list is a new list of the given ids.</summary>
    private static YTCity C(int id, string name, int level, float x, float y, int bingli, int shili,
        params int[] links)
    {
        var city = YTCity.Of(id, name, level, x, y, links);
        city.bingli = bingli;
        city.shili = shili;
        return city;
    }
}
