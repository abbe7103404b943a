using Game.Foundation.Net;
using Game.Foundation.Records;
using TestServer.Methods;
using TestServer.Protocol;
using TestServer.State;

namespace TestServer.GreatWar;

/// <summary>What a great-war handler works on: the current season, the caller's war record and account, and the data fields.</summary>
public sealed record DaZhanCall(CloudCall Call, DaZhanSeason Season, YTDZUser Player, AccountWorld Account, string[] Fields)
{
    public const string NoSuchPlayer = "您还没有进入本赛季大战！";
    public const string NoQian = "钱币不足！";

    public DateTime Now => Call.Now;

    /// <summary>
    /// Runs <paramref name="body"/> for a data text of exactly <paramref name="fieldCount"/> fields
    /// whose first is a war id of the current season, holding the state's lock.
    /// </summary>
    public static ServerReply On(CloudCall call, int fieldCount, Func<DaZhanCall, ServerReply> body)
    {
        if (!call.TryFields(fieldCount, out var fields) || !CloudCall.TryInt(fields[0], out var warId))
            return ServerReply.BadData;
        var part = call.State.Shared<DaZhanPart>();
        lock (call.State.SyncRoot)
        {
            var season = part.Season;
            if (!season.Players.TryGetValue(warId, out var player) || call.State.WorldOf(player.userid) is not { } account)
                return ServerReply.Error(NoSuchPlayer);
            return body(new DaZhanCall(call, season, player, account, fields));
        }
    }

    /// <summary>Takes <paramref name="price"/> coins; false when the account has fewer.</summary>
    public bool Pay(int price)
    {
        var qian = Account.User.qian ?? 0;
        if (qian < price)
            return false;
        Account.User.qian = qian - price;
        return true;
    }

    /// <summary>A success with the account, the war record, the live cities in <c>dzcitylist</c> and <paramref name="res"/>.</summary>
    public ServerReply Ok(string res, string key = "ok", Action<TYResult>? more = null) =>
        ServerReply.Ok(Account, res, r =>
        {
            r.key = key;
            r.dzuser = YJson.ToJson(Player);
            r.dzcitylist = CitiesJson();
            more?.Invoke(r);
        });

    /// <summary>A success whose <c>res</c> is the live city list (the city methods).</summary>
    public ServerReply OkWithCities(string key = "ok", Action<TYResult>? more = null) => Ok(CitiesJson(), key, more);

    public string CitiesJson() => YJson.ToJson(Season.Cities);

    /// <summary>The city named by the second data field, or null.</summary>
    public YTDZCity? TargetCity => CloudCall.TryInt(Fields[1], out var id) ? Season.City(id) : null;

    /// <summary>Adds an event of <paramref name="leixing"/> by the caller.</summary>
    public void Log(string leixing, string neirong) => Season.AddShiJi(leixing, Player, neirong, Now);
}
