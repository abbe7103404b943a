using Game.Foundation.Records;

namespace TestServer.GreatWar;

/// <summary>
/// What a season's situation panel reads: the factions' standings and the players grouped by
/// faction. The players are the entered accounts and a fixed roster of rivals per faction, so that
/// every layout has rankings before anyone has played.
/// </summary>
public static class DaZhanStandings
{
    /// <summary>Rival names, dealt round the factions.</summary>
    private static readonly string[] Names =
        ["赵云子龙", "马超孟起", "黄忠汉升", "张飞翼德", "许褚仲康", "典韦", "甘宁兴霸", "太史慈", "周泰幼平", "徐晃公明", "庞德令明", "魏延文长"];

    /// <summary>Three rivals for each faction but the last, which has none yet; their numbers fall with their rank.</summary>
    public static List<YTDZUser> Rivals(List<YTShiLi> factions, int seasonId)
    {
        var owners = factions.Where(f => f.id != 0).ToList();
        var rivals = new List<YTDZUser>();
        int n = 0;
        for (int f = 0; f < owners.Count - 1; f++)
        {
            for (int r = 0; r < 3; r++, n++)
            {
                rivals.Add(new YTDZUser
                {
                    id = 60001 + seasonId * 100 + n,
                    userid = -(seasonId * 100 + n) - 1,
                    zhanghao = Names[n % Names.Length],
                    shiliid = owners[f].id,
                    zhanli = 1800 - 300 * r + 50 * f,
                    liangcao = 4000 + 1000 * r,
                    bingli = 1500,
                    killbing = 900 - 250 * r + 10 * f,
                    jitanbing = 300 - 100 * r,
                    chengjian = 12 - 3 * r,
                    gongxian = 2400 - 600 * r + 20 * f,
                });
            }
        }
        return rivals;
    }

    /// <summary>Every player of the season: the entered accounts, then the rivals.</summary>
    public static IEnumerable<YTDZUser> AllPlayers(DaZhanSeason season) => season.Players.Values.Concat(season.Rivals);

    /// <summary>One row per faction, most cities first: cities, generals, troops, the players' grain and the capitals held.</summary>
    public static List<YGaiKuang> Overview(DaZhanSeason season)
    {
        var rows = season.Factions.Where(f => f.id != 0).Select(f =>
        {
            var held = season.Cities.Where(c => c.shiliid == f.id).ToList();
            var capitals = held.Where(c => c.isducheng == 1).Select(c => c.cname).ToList();
            return new YGaiKuang
            {
                shiliid = f.id,
                city = held.Count,
                jl = held.Sum(c => c.jianglingcount),
                bing = held.Sum(c => c.allbingli),
                liang = AllPlayers(season).Where(p => p.shiliid == f.id).Sum(p => p.liangcao),
                ducheng = capitals.Count == 0 ? "无" : string.Join("、", capitals),
            };
        }).OrderByDescending(r => r.city).ThenBy(r => r.shiliid).ToList();
        for (int i = 0; i < rows.Count; i++)
            rows[i].paixu = i + 1;
        return rows;
    }

    /// <summary>The players of each faction (in id order), best first by contribution ("gongxian") or combat power.</summary>
    public static List<YPaiHang> Ranking(DaZhanSeason season, string kind)
    {
        Func<YTDZUser, int> by = kind == "zhanli" ? p => p.zhanli : p => p.gongxian;
        return season.Factions.Where(f => f.id != 0).Select(f => new YPaiHang
        {
            shilid = f.id,
            userlist = AllPlayers(season).Where(p => p.shiliid == f.id).OrderByDescending(by).ThenBy(p => p.id).ToList(),
        }).ToList();
    }
}
