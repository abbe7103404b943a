using Game.Battle.Ladder;
using Game.Foundation.Net;
using Game.Foundation.Records;
using TestServer.Methods;
using TestServer.Protocol;
using TestServer.State;

namespace TestServer.Ladder;

/// <summary>What the ladder screens read: the season, the replays, the standings and the past seasons.</summary>
public sealed class LadderInfoMethods : ICloudMethodGroup
{
    public void Register(CloudMethodTable table)
    {
        table.Add(Endpoints.Base, YTianTiSceneManager.GetCurrentTianTiInfoMethod, GetCurrentTianTiInfo);
        table.Add(Endpoints.Base, YTianTiSceneManager.GetLastLuXiangListMethod, GetLastLuXiangList);
        table.Add(Endpoints.Base, YTianTiPaiHangPanelManager.Method, GetTianTiPaiMingList);
        table.Add(Endpoints.Base, YTianTiLishiPanelManager.Method, GetTianTiLiShiList);
    }

    /// <summary>"GetCurrentTianTiInfo": id.the scene's object name; the account and the season.</summary>
    private static ServerReply GetCurrentTianTiInfo(CloudCall call) => call.OnAccount(2, (account, f) =>
        f[1] != YTianTiSceneManager.ObjectName ? ServerReply.BadData : ServerReply.Ok(account, YJson.ToJson(Seasons(call).Current)));

    /// <summary>"GetLastLuXiangList": id.the scene's object name; the account's replays, latest first.</summary>
    private static ServerReply GetLastLuXiangList(CloudCall call) => call.OnAccount(2, (account, f) =>
        f[1] != YTianTiSceneManager.ObjectName ? ServerReply.BadData : ServerReply.Ok(account, YJson.ToJson(Replays(call, account).LuXiang)));

    /// <summary>"GetTianTiPaiMingList": id.the panel's object name; every placed account, by place.</summary>
    private static ServerReply GetTianTiPaiMingList(CloudCall call) => call.OnAccount(2, (account, f) =>
    {
        if (f[1] != YTianTiPaiHangPanelManager.ObjectName)
            return ServerReply.BadData;
        var standings = Rivals(call).Append(account.UserCopy()).Where(u => u.tiantipaiming > 0).DistinctBy(u => u.id)
            .OrderBy(u => u.tiantipaiming).ToList();
        return ServerReply.Ok(account, YJson.ToJson(standings));
    });

    /// <summary>"GetTianTiLiShiList": id; the past seasons, latest first.</summary>
    private static ServerReply GetTianTiLiShiList(CloudCall call) => call.OnAccount(1, (account, _) =>
        ServerReply.Ok(account, YJson.ToJson(Seasons(call).Past)));

    internal static LadderSeasons Seasons(CloudCall call) => call.State.Shared<LadderSeasons>();

    /// <summary>Copies of the rival accounts, best first.</summary>
    internal static List<YTUser> Rivals(CloudCall call) =>
        Seasons(call).Rivals.Select(id => call.State.WorldOf(id)?.UserCopy()).OfType<YTUser>().ToList();

    /// <summary>The account's ladder part, with the fixture's replays filled on first use.</summary>
    internal static LadderPart Replays(CloudCall call, AccountWorld account)
    {
        var part = account.Part<LadderPart>();
        part.SeedOnce(account, Rivals(call));
        return part;
    }
}
