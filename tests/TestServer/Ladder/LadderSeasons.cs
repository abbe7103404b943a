using Game.Battle.Ladder;
using Game.Foundation.Net;
using TestServer.State;

namespace TestServer.Ladder;

/// <summary>
/// The ladder's server-wide world: the current season, the past seasons with their top lists, and
/// the rival accounts at the top of the standings (real accounts, so that a friendly match can
/// name them).
/// </summary>
public sealed class LadderSeasons : SharedPart
{
    /// <summary>The rivals' names, points, places and combat power, best first.</summary>
    public static readonly (string Name, int JiFen, int PaiMing, int ZhanLi)[] RivalTable =
    [
        ("曹孟德", 2460, 1, 9800), ("孙仲谋", 2210, 2, 9100), ("赵子龙", 1980, 3, 8700), ("关云长", 1730, 4, 7600), ("张翼德", 1500, 5, 6900),
    ];

    /// <summary>The season now running.</summary>
    public YTTianTi Current { get; } = new()
    {
        id = 4, saiji = 4, zanzhushang = "群英会", zanzhudes = "群英会赞助第四赛季天梯争霸，天下英雄，一较高下！", zhuangtai = "进行中",
        qianshi = "", jiangli = "第1名：20000钱币、200宝石；第2至10名：10000钱币；第11至100名：3000钱币。",
    };

    /// <summary>The past seasons, latest first; the first season kept no top list.</summary>
    public List<YTTianTi> Past { get; } = new();

    /// <summary>The rivals' account ids, best first.</summary>
    public List<int> Rivals { get; } = new();

    protected internal override void Seed(ServerState server)
    {
        var now = DateTime.Now;
        foreach (var (name, jifen, paiming, zhanli) in RivalTable)
        {
            var account = server.WorldOf(name) ?? server.CreateAccount(name, "rival123", "rival", 0, now)!;
            account.User.tiantijifen = jifen;
            account.User.tiantipaiming = paiming;
            account.User.zhanli = zhanli;
            Rivals.Add(account.User.id);
        }
        Past.Add(Season(3, "铜雀台", Top(("曹孟德", 2580, 9500), ("赵子龙", 2400, 8600), ("孙仲谋", 2290, 8900), ("liubei", 2100, 3300), ("关云长", 1950, 7400))));
        Past.Add(Season(2, "铜雀台", Top(("孙仲谋", 2300, 8200), ("曹孟德", 2250, 8800), ("张翼德", 2010, 6100))));
        Past.Add(Season(1, "群英会", ""));
    }

    private static YTTianTi Season(int saiji, string zanzhushang, string qianshi) => new()
    {
        id = saiji, saiji = saiji, zanzhushang = zanzhushang, zanzhudes = "", zhuangtai = "已结束", qianshi = qianshi, jiangli = "",
    };

    private static string Top(params (string Name, int JiFen, int ZhanLi)[] rows) =>
        YJson.ToJson(rows.Select((r, i) => new YTTianTiTop { userid = 0, name = r.Name, paiming = i + 1, jifen = r.JiFen, zhanli = r.ZhanLi }).ToList());
}
