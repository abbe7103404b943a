/*
 * Answers the altar calls of the great war: reading both altars, reinforcing one for a price and
 * attacking one. Register binds the handlers to their method names. The two that act on an altar
 * go through OnAltar, which turns the kind field into an Altar, a view over the season's one altar
 * record, so a handler's writes land in that shared record. Each success replies with the whole
 * record, both altars included.
 */
using System.Globalization;
using Game.Foundation.Net;
using Game.GreatWar;
using TestServer.Methods;
using TestServer.Protocol;

namespace TestServer.GreatWar;

/// <summary>
/// The altar's methods. The altar kind is the last data field: "gong" the attack altar, "fang" the
/// defence altar (the texts the client's buttons pass).
/// </summary>
public sealed class DaZhanJiTanMethods : ICloudMethodGroup
{
    public const string NoSuchAltar = "祭坛不存在！";
    public const string NotOwnAltar = "只能为己方势力的祭坛增兵！";
    public const string OwnAltar = "不能攻击己方势力的祭坛！";

    public const int JuanBingPrice = 1000;
    public const int JuanBingCount = 100;

    public void Register(CloudMethodTable table)
    {
        table.Add(Endpoints.DaZhan, "GetJiTanInfo", GetJiTanInfo);
        table.Add(Endpoints.DaZhan, "JiTanJuanBing", JiTanJuanBing);
        table.Add(Endpoints.DaZhan, "JiTanAttack", JiTanAttack);
    }

    private static ServerReply GetJiTanInfo(CloudCall call) => DaZhanCall.On(call, 1, c => c.Ok(YJson.ToJson(c.Season.JiTan)));

    private static ServerReply JiTanJuanBing(CloudCall call) => OnAltar(call, (c, altar) =>
    {
        if (altar.Holder != c.Player.shiliid)
            return ServerReply.Error(NotOwnAltar);
        // The holder check runs first, so a player of another faction is refused before payment is
        // tried, and the troops are added only once Pay has succeeded.
        if (!c.Pay(JuanBingPrice))
            return ServerReply.Error(DaZhanCall.NoQian);
        altar.BingLi += JuanBingCount;
        c.Player.jitanbing += JuanBingCount;
        c.Player.gongxian += 50;
        c.Log("2", "为" + altar.Name + "增兵" + JuanBingCount.ToString(CultureInfo.InvariantCulture) + "名。");
        return c.Ok(YJson.ToJson(c.Season.JiTan));
    });

    private static ServerReply JiTanAttack(CloudCall call) => OnAltar(call, (c, altar) =>
    {
        if (altar.Holder == c.Player.shiliid)
            return ServerReply.Error(OwnAltar);
        if (c.Player.bingli <= 0)
            return ServerReply.Error(DaZhanCityMethods.NoBingLi);
        string bak;
        // The attacker needs strictly more troops; a tie counts as a defeat. 3500 against 3000
        // takes the altar with 500 left in it, while 1000 against 3000 leaves 2500, the defender
        // losing half the attacker's number.
        if (c.Player.bingli > altar.BingLi)
        {
            altar.Take(c.Player, c.Player.bingli - altar.BingLi);
            bak = "攻占" + altar.Name + "成功！";
            c.Log("5", bak);
        }
        else
        {
            altar.BingLi -= c.Player.bingli / 2;
            bak = "进攻" + altar.Name + "失利，全军覆没。";
        }
        // Either outcome spends the whole army. It is cleared last because both branches still
        // compute from it.
        c.Player.bingli = 0;
        return c.Ok(YJson.ToJson(c.Season.JiTan), more: r => r.bak = bak);
    });

    private static ServerReply OnAltar(CloudCall call, Func<DaZhanCall, Altar, ServerReply> body) => DaZhanCall.On(call, 2, c =>
        c.Fields[1] switch
        {
            YDZJiTanPanelManager.Gong => body(c, new Altar(c.Season.JiTan, gong: true)),
            YDZJiTanPanelManager.Fang => body(c, new Altar(c.Season.JiTan, gong: false)),
            _ => ServerReply.Error(NoSuchAltar),
        });

    /// <summary>One of the two altars of the record, by kind.</summary>
    private sealed class Altar(YTDZJiTan jitan, bool gong)
    {
        public string Name => gong ? "攻击祭坛" : "防御祭坛";

        public int Holder => gong ? jitan.gongshili : jitan.shoushili;

        public int BingLi
        {
            get => gong ? jitan.gongbingli : jitan.shoubingli;
            set
            {
                if (gong)
                    jitan.gongbingli = Math.Max(0, value);
                else
                    jitan.shoubingli = Math.Max(0, value);
            }
        }

        public void Take(Game.Foundation.Records.YTDZUser player, int left)
        {
            // Name and combat power are copied in as they stand at the capture, so later changes
            // to the player do not show on the altar.
            if (gong)
                (jitan.gongshili, jitan.gongshoujiangname, jitan.gongshoujiangzhanli) = (player.shiliid, player.zhanghao, player.zhanli);
            else
                (jitan.shoushili, jitan.fangshoujiangname, jitan.fangshoujiangzhanli) = (player.shiliid, player.zhanghao, player.zhanli);
            BingLi = left;
        }
    }
}
