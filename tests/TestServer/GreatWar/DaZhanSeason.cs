/*
 * Holds the state of one war season and builds its starting position. The constructor looks up the
 * layout, loads factions and cities from YDaZhanConfig, then derives the season record, live
 * cities, rivals and altars from them. Enter gives an account its war record on first use and
 * writes the arrival to the chronicle through AddShiJi. Map keeps the configured table while
 * Cities holds the season's own city records, and both are searched by the map's city id.
 */
using Game.Foundation.Records;
using Game.GreatWar;

namespace TestServer.GreatWar;

/// <summary>
/// One running season of one world-map layout: the season record, the live cities (from the map's
/// built-in table), the players' war records, the chronicle and the two altars.
/// </summary>
public sealed class DaZhanSeason
{
    /// <summary>War ids start here, so that they are never mistaken for account ids.</summary>
    public const int FirstWarId = 70001;

    private static readonly Dictionary<string, (int Number, string Name, string Sponsor)> Layouts = new(StringComparer.Ordinal)
    {
        ["SanGuo"] = (3, "三国鼎立", "群英会"),
        ["SiGuo"] = (2, "四国争霸", "天下会"),
        ["WuGuo"] = (1, "五国逐鹿", "逐鹿盟"),
    };

    private int _nextWarId = FirstWarId;
    private int _nextShiJiId = 1;

    public DaZhanSeason(string mapcode, int seasonId)
    {
        // A code missing from Layouts throws here, before anything is built.
        var (number, name, sponsor) = Layouts[mapcode];
        var cities = YDaZhanConfig.GetCityListByCodeName(mapcode);
        Factions = YDaZhanConfig.GetShiLiListByCodeName(mapcode);
        SaiJi = new YTDZSaiJi
        {
            id = seasonId,
            saiji = number,
            zanzhushang = sponsor,
            zanzhudes = sponsor + "祝各位主公旗开得胜，一统天下！",
            mapcode = mapcode,
            mapname = name,
            zhuangtai = "1",
            jiangli = "第一名势力：每人10000钱币；最佳主公：神兵一件",
            mvp = "[]",
            jieguo = "[]",
            shilicount = Factions.Count - 1,
            citycount = cities.Count,
        };
        // Record ids combine season and map id, so map city 12 in season 2 gets 2012; they stay
        // distinct between seasons while map ids are below 1000. Cities with shili 0 start with
        // 800 troops and no generals.
        Cities = cities.Select(c => new YTDZCity
        {
            id = seasonId * 1000 + c.id,
            cityid = c.id,
            isducheng = c.isducheng,
            shiliid = c.shili,
            cname = c.name,
            npcbingli = c.shili == 0 ? 800 : 500,
            allbingli = c.shili == 0 ? 800 : 1500,
            chengfang = c.isducheng == 1 ? 300 : 100,
            jianglingcount = c.shili == 0 ? 0 : 2,
            maxzhili = c.shili == 0 ? 0 : 70,
            maxzhanli = c.shili == 0 ? 0 : 900,
        }).ToList();
        Map = cities;
        Rivals = DaZhanStandings.Rivals(Factions, seasonId);
        // Altar owners are picked by position in the faction list, the second and third entries,
        // with 0 when the list is too short.
        var second = Factions.Count > 2 ? Factions[2].id : 0;
        JiTan = new YTDZJiTan
        {
            id = seasonId,
            gongshili = Factions.Count > 1 ? Factions[1].id : 0,
            gongshoujiangname = "关羽",
            gongshoujiangzhanli = 1200,
            gongbingli = 3000,
            shoushili = second,
            fangshoujiangname = "张辽",
            fangshoujiangzhanli = 1100,
            shoubingli = 2500,
            saijimapcode = mapcode,
        };
    }

    public YTDZSaiJi SaiJi { get; }
    public List<YTShiLi> Factions { get; }
    public List<YTCity> Map { get; }
    public List<YTDZCity> Cities { get; }
    public YTDZJiTan JiTan { get; }
    public List<YTDZShiJi> ShiJi { get; } = new();

    /// <summary>Players who are no accounts of this server, shown in the rankings and standings only.</summary>
    public List<YTDZUser> Rivals { get; }

    /// <summary>War records by war id.</summary>
    public Dictionary<int, YTDZUser> Players { get; } = new();

    public string MapCode => SaiJi.mapcode!;

    /// <summary>The war record of an account, made on entering: in the faction with the fewest players, at its capital.</summary>
    public YTDZUser Enter(YTUser user, DateTime now)
    {
        // Players is keyed by war id, so the account has to be searched for among the values.
        // Returning the known record keeps a repeated entry from making a second one.
        if (Players.Values.FirstOrDefault(p => p.userid == user.id) is { } known)
            return known;
        // Only entered players count, not rivals, and ties go to the lowest id: with factions 1, 2
        // and 3 holding 1, 0 and 0 players, the next one joins 2.
        var faction = Factions.Where(f => f.id != 0)
            .OrderBy(f => Players.Values.Count(p => p.shiliid == f.id)).ThenBy(f => f.id).First();
        var capital = Map.FirstOrDefault(c => c.shili == faction.id && c.isducheng == 1) ?? Map.First(c => c.shili == faction.id);
        // The harvest time is set a day back so that the one-hour wait between harvests does not
        // block a newcomer.
        var dzuser = new YTDZUser
        {
            id = _nextWarId++,
            userid = user.id,
            zhanghao = user.zhanghao,
            shiliid = faction.id,
            cityid = capital.id,
            zhanli = user.zhanli ?? 500,
            zhili = 60,
            liangcao = 5000,
            bingli = 1000,
            liangcaotime = now.AddDays(-1),
            zhucetime = now,
        };
        Players.Add(dzuser.id, dzuser);
        AddShiJi("1", dzuser, "加入了" + faction.name + "，驻守" + capital.name + "。", now);
        return dzuser;
    }

    /// <summary>Adds an event to the chronicle.</summary>
    public void AddShiJi(string leixing, YTDZUser who, string neirong, DateTime now) =>
        ShiJi.Add(new YTDZShiJi { id = _nextShiJiId++, leixing = leixing, userid = who.userid, username = who.zhanghao, neirong = neirong, shijian = now });

    /// <summary>
    /// Takes the map's city id, not the record id; null when there is no such city.
    /// </summary>
    public YTDZCity? City(int cityid) => Cities.Find(c => c.cityid == cityid);

    public YTCity? MapCity(int cityid) => Map.Find(c => c.id == cityid);

    public string ShiLiName(int id) => Factions.Find(f => f.id == id)?.name ?? "无人";
}
