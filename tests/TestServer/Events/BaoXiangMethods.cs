using Game.Foundation.Net;
using Game.Foundation.Tables;
using Game.Events;
using TestServer.Methods;
using TestServer.Protocol;
using TestServer.State;

namespace TestServer.Events;

/// <summary>
/// The treasure-chest square: one set of three chests a day. A chest costs its price and gives a
/// built-in weapon, of a higher quality for the dearer chests.
/// </summary>
public sealed class BaoXiangMethods : ICloudMethodGroup
{
    public const string AlreadyOpen = "该宝箱今天已经开过了！";

    public void Register(CloudMethodTable table)
    {
        table.Add(Endpoints.MiJing, "GetBaoXiangMiJing", GetBaoXiangMiJing);
        table.Add(Endpoints.MiJing, "KaiMJBaoXiang", KaiMJBaoXiang);
    }

    /// <summary>"GetBaoXiangMiJing": id; today's chest record, or "" before the first chest of the day.</summary>
    private static ServerReply GetBaoXiangMiJing(CloudCall call) => call.OnAccount(1, (account, _) =>
        ServerReply.Ok(account, account.Part<BaoXiangPart>().Days.TryGetValue(DateOnly.FromDateTime(call.Now), out var bx) ? YJson.ToJson(bx) : ""));

    /// <summary>"KaiMJBaoXiang": id.kind (1 to 3).</summary>
    private static ServerReply KaiMJBaoXiang(CloudCall call) => call.OnAccount(2, (account, f) =>
    {
        if (!CloudCall.TryInt(f[1], out var kind) || kind is < 1 or > 3)
            return ServerReply.BadData;
        var part = account.Part<BaoXiangPart>();
        var today = DateOnly.FromDateTime(call.Now);
        if (!part.Days.TryGetValue(today, out var bx))
            part.Days[today] = bx = new YTMJBaoXiang { id = part.Days.Count + 1, userid = account.User.id, bx1 = "", bx2 = "", bx3 = "" };
        if (!BaoXiangKind.IsClosed(BaoXiangKind.Result(bx, kind)))
            return ServerReply.Error(AlreadyOpen);
        if (!EventCoins.TrySpend(account, BaoXiangKind.Price(kind)))
            return ServerReply.Error("钱币不足！");
        var (quality, weaponId) = part.Draw(kind);
        account.AddWeapon(weaponId);
        var result = quality + "." + weaponId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        switch (kind)
        {
            case 1: bx.bx1 = result; break;
            case 2: bx.bx2 = result; break;
            default: bx.bx3 = result; break;
        }
        return ServerReply.Ok(account, YJson.ToJson(bx), r => r.wuqilist = account.WeaponsJson());
    });
}

/// <summary>An account's chest records by day, and its draws.</summary>
public sealed class BaoXiangPart : AccountPart
{
    private static readonly string[][] Qualities = { new[] { "D", "C", "B" }, new[] { "C", "B", "A" }, new[] { "B", "A", "S" } };
    private readonly Random _random = new(7);

    public Dictionary<DateOnly, YTMJBaoXiang> Days { get; } = new();

    /// <summary>A quality fitting the chest and a weapon of the six families (ids 1 to 30).</summary>
    public (string quality, int weaponId) Draw(int kind)
    {
        var qualities = Qualities[kind - 1];
        var quality = qualities[_random.Next(qualities.Length)];
        var step = Math.Clamp(kind + _random.Next(0, 3), 1, 5);
        var weaponId = _random.Next(0, 6) * 5 + step;
        return (quality, YunConfig.GetDefaultWuQiList().Any(w => w.id == weaponId) ? weaponId : 1);
    }
}
