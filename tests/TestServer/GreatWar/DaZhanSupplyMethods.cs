/*
 * Lets a player gain grain by harvesting and turn grain into troops. Both handlers get the player
 * from DaZhanCall.On, put the request to the shared rule classes, and make their changes to the
 * war record only after the last check has passed.
 */
using System.Globalization;
using Game.GreatWar;
using TestServer.Methods;
using TestServer.Protocol;

namespace TestServer.GreatWar;

/// <summary>
/// Grain and troops: "ShouGeLiangCao" (war id.isad: "ad" a harvest paid with an ad point, which
/// yields double; "putong" a plain one) and "ZhengBing" (war id.soldiers, 5 grain each).
/// </summary>
public sealed class DaZhanSupplyMethods : ICloudMethodGroup
{
    public const int BaseYield = 1800;

    public void Register(CloudMethodTable table)
    {
        table.Add(Endpoints.DaZhan, "ShouGeLiangCao", ShouGeLiangCao);
        table.Add(Endpoints.DaZhan, "ZhengBing", ZhengBing);
    }

    private static ServerReply ShouGeLiangCao(CloudCall call) => DaZhanCall.On(call, 2, c =>
    {
        var player = c.Player;
        int count = YDZShouGeRules.CountToday(player, c.Now);
        if (count >= YDZShouGeRules.MaxPerDay)
            return ServerReply.Error(YDZShouGeRules.MsgTooMany);
        // An hour must have passed since the last harvest; exactly one hour is enough.
        if (player.liangcaotime > c.Now.AddHours(-1))
            return ServerReply.Error(YDZShouGeRules.MsgTooSoon);
        int share = YDZShouGeRules.ShiLiShouYi(c.Season.Cities, player.shiliid);
        // The faction's share is added before doubling: a share of 200 gives 2000 plain and 4000
        // with an ad.
        int grain = (BaseYield + share) * (c.Fields[1] == YDZShouGeRules.Ad ? 2 : 1);
        player.liangcao += grain;
        player.liangcount = count + 1;
        player.liangcaotime = c.Now;
        return c.Ok("收割成功，获得粮草" + grain.ToString(CultureInfo.InvariantCulture) + "！");
    });

    private static ServerReply ZhengBing(CloudCall call) => DaZhanCall.On(call, 2, c =>
    {
        if (!CloudCall.TryInt(c.Fields[1], out var n))
            return ServerReply.Error(YDZZhengBingRules.MsgBadCount);
        // Refusal gives the text to show, or null when the draft may go ahead.
        if (YDZZhengBingRules.Refusal(n, c.Player.liangcao) is { } refusal)
            return ServerReply.Error(refusal);
        c.Player.liangcao -= n * Game.Foundation.Tables.YunConfig.ZhengBingJiaGe;
        c.Player.bingli += n;
        c.Log("1", "征兵" + n.ToString(CultureInfo.InvariantCulture) + "名。");
        return c.Ok("征兵成功，兵力+" + n.ToString(CultureInfo.InvariantCulture) + "！");
    });
}
