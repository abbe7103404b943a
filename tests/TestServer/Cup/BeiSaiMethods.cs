using Game.Foundation.Net;
using TestServer.Methods;
using TestServer.Protocol;

namespace TestServer.Cup;

/// <summary>The cup scene's methods: "GetCurrentBeiSaiInfo" and "GetBeiSaiLunCiInfo".</summary>
public sealed class BeiSaiMethods : ICloudMethodGroup
{
    public void Register(CloudMethodTable table)
    {
        table.Add(Endpoints.BeiSai, "GetCurrentBeiSaiInfo", GetCurrentBeiSaiInfo);
        table.Add(Endpoints.BeiSai, "GetBeiSaiLunCiInfo", GetBeiSaiLunCiInfo);
    }

    /// <summary>"GetCurrentBeiSaiInfo": account id; the season under way in <c>res</c>, or "" when there is none.</summary>
    private static ServerReply GetCurrentBeiSaiInfo(CloudCall call)
    {
        var part = call.State.Shared<BeiSaiPart>();
        return call.OnAccount(1, (account, _) =>
            ServerReply.Ok(account, part.CurrentAsSent() is { } season ? YJson.ToJson(season) : ""));
    }

    /// <summary>"GetBeiSaiLunCiInfo": account id; every match of the season under way in <c>res</c>.</summary>
    private static ServerReply GetBeiSaiLunCiInfo(CloudCall call)
    {
        var part = call.State.Shared<BeiSaiPart>();
        return call.OnAccount(1, (account, _) => ServerReply.Ok(account, YJson.ToJson(part.Matches)));
    }
}
