using System.Globalization;
using Game.Battle.Cup;
using Game.Foundation.Net;
using TestServer.Battle;
using TestServer.State;

namespace TestServer.Cup;

/// <summary>
/// The cup tournament on the server: the current season with its 32 entrants and its matches (the
/// bracket in round 3: rounds 1 and 2 decided, two of the four quarter-finals played), the next
/// season open for sign-up with its sign-ups and their fees, and three past seasons. Which view the
/// current season is in is <see cref="View"/> (the bracket unless set); tests change any of it
/// through <see cref="Change"/>.
/// </summary>
public sealed class BeiSaiPart : SharedPart
{
    /// <summary>Entrants who are no accounts of this server get ids from here.</summary>
    public const int FirstRivalId = 20001;

    /// <summary>The replays the matches point to, in turn: ranked-match fixtures, so their end panel leads to the hub.</summary>
    public static readonly int[] ReplayIds =
        [LuXiangFixtures.MixedTick, LuXiangFixtures.SkillOnLastTick, LuXiangFixtures.Draw, LuXiangFixtures.AllSkills, LuXiangFixtures.Empty];

    private static readonly string[] RivalNames =
    [
        "曹操", "孙权", "关羽", "张飞", "赵云", "诸葛亮", "周瑜", "吕布", "司马懿", "貂蝉", "马超", "黄忠", "典韦", "许褚", "夏侯惇",
        "张辽", "甘宁", "太史慈", "陆逊", "郭嘉", "荀彧", "庞统", "姜维", "魏延", "孙策", "大乔", "小乔", "袁绍", "董卓", "华雄", "颜良",
    ];

    public BeiSaiView View { get; set; } = BeiSaiView.DuiZhen;

    /// <summary>The season under way; its <c>zhuangtai</c> follows <see cref="View"/> when sent.</summary>
    public YTBSSaiJi Current { get; private set; } = new();

    /// <summary>Every match of the current season, in the order the server sends them.</summary>
    public List<YTBSLunCi> Matches { get; } = new();

    /// <summary>The season open for sign-up.</summary>
    public YTBSSaiJi Open { get; private set; } = new();

    /// <summary>The sign-ups of the open season, each "account id.fee.account name".</summary>
    public List<string> SignUps { get; } = new();

    /// <summary>The past seasons, newest first.</summary>
    public List<YTBSSaiJi> History { get; } = new();

    /// <summary>Changes the cup's state under the server's lock.</summary>
    public static void Change(ServerState state, Action<BeiSaiPart> change)
    {
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(change);
        var part = state.Shared<BeiSaiPart>();
        lock (state.SyncRoot)
            change(part);
    }

    /// <summary>The current season as sent, or null while <see cref="View"/> says none is under way.</summary>
    public YTBSSaiJi? CurrentAsSent()
    {
        if (View == BeiSaiView.BaoMing)
            return null;
        Current.zhuangtai = View == BeiSaiView.CanSai ? 1 : 2;
        return Current;
    }

    /// <summary>The open season as sent: its sign-ups in <c>baoming</c>.</summary>
    public YTBSSaiJi OpenAsSent()
    {
        Open.baoming = YJson.ToJson(SignUps);
        return Open;
    }

    protected internal override void Seed(ServerState server)
    {
        var fixture = server.WorldOf(server.FixtureId)!.User;
        var entrants = new List<(int Id, string Name, int ZhanLi)> { (fixture.id, fixture.zhanghao ?? "", fixture.zhanli ?? 3000) };
        for (int i = 0; i < RivalNames.Length; i++)
            entrants.Add((FirstRivalId + i, RivalNames[i], 3000 + (i * 379 % 2500)));
        Current = new YTBSSaiJi
        {
            id = 5,
            saiji = 5,
            zanzhushang = "群英会",
            zanzhudes = "群英会祝各位主公旗开得胜！",
            lunci = 3,
            cansai = YJson.ToJson(entrants.Select(e => e.Name + "." + Int(e.ZhanLi)).ToList()),
            baoming = YJson.ToJson(entrants.Select(e => Int(e.Id) + ".500." + e.Name).ToList()),
        };
        SeedMatches(entrants);
        Open = new YTBSSaiJi { id = 6, saiji = 6, zanzhushang = "群英会", lunci = 1 };
        for (int i = 0; i < 4; i++)
            SignUps.Add(Int(FirstRivalId + i) + "." + Int(200 * (i + 1)) + "." + RivalNames[i]);
        History.Add(Past(4, "1-5200-吕布,2-4980-赵云,3-4700-关羽,4-4500-马超", "小乔"));
        History.Add(Past(3, "1-5000-赵云,2-4800-吕布,3-4650-典韦", fixture.zhanghao ?? ""));
        History.Add(Past(2, "1-4600-关羽,2-4400-张飞", ""));
    }

    /// <summary>Round 1 pairs the entrants in order; the stronger of each match goes on. Rounds 1 and 2 are decided, round 3 half.</summary>
    private void SeedMatches(List<(int Id, string Name, int ZhanLi)> players)
    {
        int serial = 1;
        for (int round = 1; round <= 3; round++)
        {
            var next = new List<(int Id, string Name, int ZhanLi)>();
            for (int i = 0; i + 1 < players.Count; i += 2)
            {
                var (left, right) = (players[i], players[i + 1]);
                var winner = left.ZhanLi >= right.ZhanLi ? left : right;
                bool decided = round < 3 || i < players.Count / 2;
                Matches.Add(new YTBSLunCi
                {
                    id = serial,
                    lunci = round,
                    leftid = left.Id, leftname = left.Name, leftzhanli = left.ZhanLi, leftxuhao = i + 1,
                    rightid = right.Id, rightname = right.Name, rightzhanli = right.ZhanLi, rightxuhao = i + 2,
                    winid = decided ? winner.Id : 0,
                    lxid = decided ? ReplayIds[(serial - 1) % ReplayIds.Length] : 0,
                });
                serial++;
                next.Add(winner);
            }
            players = next;
        }
    }

    private static YTBSSaiJi Past(int saiji, string guanjun, string xingyun) =>
        new() { id = saiji, saiji = saiji, zanzhushang = "群英会", zhuangtai = 9, lunci = 5, guanjun = guanjun, xingyun = xingyun };

    private static string Int(int value) => value.ToString(CultureInfo.InvariantCulture);
}
