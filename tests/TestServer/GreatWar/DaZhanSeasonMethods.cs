using Game.Foundation.Net;
using TestServer.Methods;
using TestServer.Protocol;

namespace TestServer.GreatWar;

/// <summary>The season entry and the event feed: "GetDaZhanSaiJiInfo", "JinRuDaZhan" and "GetLastTenShiJi".</summary>
public sealed class DaZhanSeasonMethods : ICloudMethodGroup
{
    /// <summary>The most events one poll returns.</summary>
    public const int PollSize = 10;

    public void Register(CloudMethodTable table)
    {
        table.Add(Endpoints.DaZhan, "GetDaZhanSaiJiInfo", GetDaZhanSaiJiInfo);
        table.Add(Endpoints.DaZhan, "JinRuDaZhan", JinRuDaZhan);
        table.Add(Endpoints.DaZhan, "GetLastTenShiJi", GetLastTenShiJi);
    }

    /// <summary>"GetDaZhanSaiJiInfo": account id; the current season in <c>res</c>.</summary>
    private static ServerReply GetDaZhanSaiJiInfo(CloudCall call)
    {
        var part = call.State.Shared<DaZhanPart>();
        return call.OnAccount(1, (account, _) => ServerReply.Ok(account, YJson.ToJson(part.Season.SaiJi)));
    }

    /// <summary>"JinRuDaZhan": account id; the war record (made on the first entry), the account, the season and the live cities in <c>res</c>.</summary>
    private static ServerReply JinRuDaZhan(CloudCall call)
    {
        var part = call.State.Shared<DaZhanPart>();
        return call.OnAccount(1, (account, _) =>
        {
            var season = part.Season;
            var player = season.Enter(account.User, call.Now);
            return ServerReply.Ok(account, YJson.ToJson(season.Cities), r =>
            {
                r.dzuser = YJson.ToJson(player);
                r.dzsaiji = YJson.ToJson(season.SaiJi);
            });
        });
    }

    /// <summary>"GetLastTenShiJi": war id.last event id; the newest events after that id (at most ten, newest first) in <c>res</c>.</summary>
    private static ServerReply GetLastTenShiJi(CloudCall call) => DaZhanCall.On(call, 2, c =>
    {
        if (!CloudCall.TryInt(c.Fields[1], out var last))
            return ServerReply.BadData;
        var events = c.Season.ShiJi.Where(s => s.id > last).OrderByDescending(s => s.id).Take(PollSize).ToList();
        return c.Ok(YJson.ToJson(events));
    });
}
