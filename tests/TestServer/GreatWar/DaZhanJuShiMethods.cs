using Game.Foundation.Net;
using TestServer.Methods;
using TestServer.Protocol;

namespace TestServer.GreatWar;

/// <summary>
/// The situation panel: "GetDaZhanTongJi" (war id; the factions' standings in <c>res</c>) and
/// "GetDaZhanUserPaiHang" (war id.ranking, "gongxian" or "zhanli"; the players grouped by faction).
/// </summary>
public sealed class DaZhanJuShiMethods : ICloudMethodGroup
{
    public const string BadRanking = "排行类型不正确！";

    public void Register(CloudMethodTable table)
    {
        table.Add(Endpoints.DaZhan, "GetDaZhanTongJi", GetDaZhanTongJi);
        table.Add(Endpoints.DaZhan, "GetDaZhanUserPaiHang", GetDaZhanUserPaiHang);
    }

    private static ServerReply GetDaZhanTongJi(CloudCall call) =>
        DaZhanCall.On(call, 1, c => c.Ok(YJson.ToJson(DaZhanStandings.Overview(c.Season))));

    private static ServerReply GetDaZhanUserPaiHang(CloudCall call) => DaZhanCall.On(call, 2, c =>
        c.Fields[1] is "gongxian" or "zhanli"
            ? c.Ok(YJson.ToJson(DaZhanStandings.Ranking(c.Season, c.Fields[1])))
            : ServerReply.Error(BadRanking));
}
