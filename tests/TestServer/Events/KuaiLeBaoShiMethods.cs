using Game.Events;
using Game.Foundation.Net;
using TestServer.Methods;
using TestServer.Protocol;
using TestServer.State;

namespace TestServer.Events;

/// <summary>
/// The gem grab on Mondays and Fridays: a buy-in of 100 coins from 14:00 to 20:30, then from
/// 21:00 each participant grabs one share of a pool of ten gems per participant, cut into
/// shares of random size on the first grab.
/// </summary>
public sealed class KuaiLeBaoShiMethods : ICloudMethodGroup
{
    public const int Price = 100;
    public const int GemsPerParticipant = 10;
    public const string ListPanelName = "YHDKuaiLeBaoShiLingQuPanel(Clone)";
    public const string AlreadyIn = "你已经兑换过宝石了！";
    public const string NotIn = "你没有兑换宝石，不能参与抢宝石！";
    public const string NotYet = "抢宝石时间为21:00以后！";
    public const string AlreadyGrabbed = "你已经领取过宝石了！";

    public void Register(CloudMethodTable table)
    {
        table.Add(Endpoints.HuoDong, "GetKuaiLeBaoShiSelf", GetSelf);
        table.Add(Endpoints.HuoDong, "DuiHuanKuaiLeBaoShi", DuiHuan);
        table.Add(Endpoints.HuoDong, "LingQuKuaiLeBaoShi", LingQu);
        table.Add(Endpoints.HuoDong, "GetKuaiLeBaoShiLingQuList", LingQuList);
    }

    /// <summary>"GetKuaiLeBaoShiSelf": id; the player's record of today or "".</summary>
    private static ServerReply GetSelf(CloudCall call) => call.OnAccount(1, (account, _) =>
        ServerReply.Ok(account, Pool(call).Find(account.User.id) is { } mine ? YJson.ToJson(mine) : ""));

    /// <summary>"DuiHuanKuaiLeBaoShi": id; the buy-in.</summary>
    private static ServerReply DuiHuan(CloudCall call) => call.OnAccount(1, (account, _) =>
    {
        var pool = Pool(call);
        if (pool.Find(account.User.id) is not null)
            return ServerReply.Error(AlreadyIn);
        if (KuaiLeBaoShiFace.Of(null, call.Now).btnDuiHuan is false)
            return ServerReply.Error(KuaiLeBaoShiFace.DuiHuanShiJian);
        if (!EventCoins.TrySpend(account, Price))
            return ServerReply.Error(CaiShuZiRules.NoCoins);
        return ServerReply.Ok(account, YJson.ToJson(pool.Join(account)));
    });

    /// <summary>"LingQuKuaiLeBaoShi": id; the grab.</summary>
    private static ServerReply LingQu(CloudCall call) => call.OnAccount(1, (account, _) =>
    {
        var pool = Pool(call);
        if (pool.Find(account.User.id) is not { } mine)
            return ServerReply.Error(NotIn);
        if (KuaiLeBaoShiFace.Of(mine, call.Now).btnLingQu is false && mine.lingqujine <= 0)
            return ServerReply.Error(NotYet);
        if (mine.lingqujine > 0)
            return ServerReply.Error(AlreadyGrabbed);
        mine.lingqujine = pool.TakeShare();
        account.User.baoshi = (account.User.baoshi ?? 0) + mine.lingqujine;
        return ServerReply.Ok(account, YJson.ToJson(mine));
    });

    /// <summary>"GetKuaiLeBaoShiLingQuList": id.the list panel's object name; who grabbed how many, and a summary.</summary>
    private static ServerReply LingQuList(CloudCall call) => call.OnAccount(2, (account, f) =>
    {
        if (f[1] != ListPanelName)
            return ServerReply.BadData;
        var pool = Pool(call);
        var grabbed = pool.Participants.Where(p => p.lingqujine > 0).ToList();
        var bak = "本期共" + pool.Participants.Count + "人参与，奖池" + pool.Participants.Count * GemsPerParticipant
                  + "宝石，已有" + grabbed.Count + "人领取";
        return ServerReply.Ok(account, YJson.ToJson(grabbed), r => r.bak = bak);
    });

    private static KuaiLeBaoShiDay Pool(CloudCall call) => call.State.Shared<KuaiLeBaoShiPools>().Of(DateOnly.FromDateTime(call.Now));
}

/// <summary>The gem pools by event day.</summary>
public sealed class KuaiLeBaoShiPools : SharedPart
{
    private readonly Dictionary<DateOnly, KuaiLeBaoShiDay> _days = new();

    public KuaiLeBaoShiDay Of(DateOnly day)
    {
        if (!_days.TryGetValue(day, out var pool))
            _days[day] = pool = new KuaiLeBaoShiDay(day.DayNumber);
        return pool;
    }
}

/// <summary>One event day's participants and the shares not yet grabbed.</summary>
public sealed class KuaiLeBaoShiDay(int seed)
{
    private readonly Random _random = new(seed);
    private readonly Queue<int> _shares = new();

    public List<YTHDBaoShi> Participants { get; } = new();

    public YTHDBaoShi? Find(int userId) => Participants.Find(p => p.userid == userId);

    public YTHDBaoShi Join(AccountWorld account)
    {
        var record = new YTHDBaoShi { id = Participants.Count + 1, userid = account.User.id, zhanghao = account.User.zhanghao, lingqujine = 0 };
        Participants.Add(record);
        return record;
    }

    /// <summary>The next share; the pool is cut on the first grab into one share (at least 1 gem) per participant.</summary>
    public int TakeShare()
    {
        if (_shares.Count == 0 && Participants.All(p => p.lingqujine <= 0))
        {
            var n = Participants.Count;
            var left = n * KuaiLeBaoShiMethods.GemsPerParticipant;
            for (var i = 0; i < n - 1; i++)
            {
                var share = _random.Next(1, left - (n - 1 - i) + 1);
                share = Math.Min(share, 2 * KuaiLeBaoShiMethods.GemsPerParticipant * 2);
                _shares.Enqueue(share);
                left -= share;
            }
            _shares.Enqueue(left);
        }
        return _shares.Count > 0 ? _shares.Dequeue() : 1;
    }
}
