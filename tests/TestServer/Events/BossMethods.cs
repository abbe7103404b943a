using Game.Events;
using Game.Foundation.Net;
using TestServer.Methods;
using TestServer.Protocol;
using TestServer.State;

namespace TestServer.Events;

/// <summary>
/// The two boss raids: one shared boss record; each attack costs 50 coins, deals damage (twice as
/// much for a critical one), drops coins and may land the final blow. A slain boss answers "over".
/// </summary>
public sealed class BossMethods : ICloudMethodGroup
{
    public const int MaoMiHp = 100000;
    public const int ManZuHp = 300000;

    public void Register(CloudMethodTable table)
    {
        table.Add(Endpoints.HuoDong, "GetXieEMaoMi", Query);
        table.Add(Endpoints.HuoDong, "GetManZuRuQing", Query);
        table.Add(Endpoints.HuoDong, "XieEMaoMiAttack", call => Attack(call, maomi: true));
        table.Add(Endpoints.HuoDong, "ManZuRuQingAttack", call => Attack(call, maomi: false));
    }

    /// <summary>The query: id; the boss record.</summary>
    private static ServerReply Query(CloudCall call) => call.OnAccount(1, (account, _) =>
        ServerReply.Ok(account, YJson.ToJson(call.State.Shared<BossPart>().Boss)));

    /// <summary>The attack: id.ishuixin (1 critical, 0 normal).</summary>
    private static ServerReply Attack(CloudCall call, bool maomi) => call.OnAccount(2, (account, f) =>
    {
        if (f[1] is not ("0" or "1"))
            return ServerReply.BadData;
        var part = call.State.Shared<BossPart>();
        var boss = part.Boss;
        var left = maomi ? boss.micurrhp : boss.mancurrhp;
        if (left <= 0)
            return ServerReply.Of(new TYResult { key = "over", res = YJson.ToJson(boss) });
        if (!EventCoins.TrySpend(account, YHDBossTwin.AttackPrice))
            return ServerReply.Error(YHDBossTwin.NoCoins);
        var damage = Math.Min(left, part.Random.Next(800, 1600) * (f[1] == "1" ? 2 : 1));
        var coins = damage / 40;
        account.User.qian = (account.User.qian ?? 0) + coins;
        left -= damage;
        if (maomi)
        {
            boss.micurrhp = left;
            if (left <= 0)
                (boss.miuserid, boss.miuname) = (account.User.id, account.User.zhanghao);
        }
        else
        {
            boss.mancurrhp = left;
            if (left <= 0)
                (boss.manuserid, boss.manuname) = (account.User.id, account.User.zhanghao);
        }
        return ServerReply.Ok(account, YJson.ToJson(boss), r =>
        {
            r.bak = damage.ToString(System.Globalization.CultureInfo.InvariantCulture);
            r.daojulist = coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        });
    });
}

/// <summary>The bosses' shared record; tests may set its hit points.</summary>
public sealed class BossPart : SharedPart
{
    public Random Random { get; } = new(2024);

    public YTHDBoss Boss { get; } = new()
    {
        id = 1,
        mimaxhp = BossMethods.MaoMiHp,
        micurrhp = BossMethods.MaoMiHp,
        miuname = "",
        manmaxhp = BossMethods.ManZuHp,
        mancurrhp = BossMethods.ManZuHp,
        manuname = "",
    };
}
