using System.Globalization;
using Game.Foundation.Net;
using TestServer.Methods;
using TestServer.Protocol;

namespace TestServer.Cup;

/// <summary>The cup panels' methods: "GetBeiSaiBaoMingInfo", "BaoMingBeiSai" and "GetBeiSaiLiShi".</summary>
public sealed class BeiSaiBaoMingMethods : ICloudMethodGroup
{
    public const int MaxFee = 10000;
    public const int MinZhanLi = 3000;
    public const string NoCoins = "钱币不足！";
    public const string FeeTooHigh = "报名费用不能超过10000！";
    public const string LowPower = "战力低于3000，不能参赛！";
    public const string AlreadySignedUp = "您已经报名本届杯赛！";

    public void Register(CloudMethodTable table)
    {
        table.Add(Endpoints.BeiSai, "GetBeiSaiBaoMingInfo", GetBeiSaiBaoMingInfo);
        table.Add(Endpoints.BeiSai, "BaoMingBeiSai", BaoMingBeiSai);
        table.Add(Endpoints.BeiSai, "GetBeiSaiLiShi", GetBeiSaiLiShi);
    }

    /// <summary>"GetBeiSaiBaoMingInfo": account id; the season open for sign-up with its sign-ups in <c>res</c>.</summary>
    private static ServerReply GetBeiSaiBaoMingInfo(CloudCall call)
    {
        var part = call.State.Shared<BeiSaiPart>();
        return call.OnAccount(1, (account, _) => ServerReply.Ok(account, YJson.ToJson(part.OpenAsSent())));
    }

    /// <summary>"BaoMingBeiSai": account id.fee; the fee is taken from the coins and the sign-up added; the season after it in <c>res</c>.</summary>
    private static ServerReply BaoMingBeiSai(CloudCall call)
    {
        var part = call.State.Shared<BeiSaiPart>();
        return call.OnAccount(2, (account, fields) =>
        {
            if (!CloudCall.TryInt(fields[1], out var fee))
                return ServerReply.BadData;
            var user = account.User;
            string me = user.id.ToString(CultureInfo.InvariantCulture);
            if (part.SignUps.Any(s => s.Split('.')[0] == me))
                return ServerReply.Error(AlreadySignedUp);
            if (fee > MaxFee)
                return ServerReply.Error(FeeTooHigh);
            if ((user.qian ?? 0) < fee)
                return ServerReply.Error(NoCoins);
            if ((user.zhanli ?? 0) < MinZhanLi)
                return ServerReply.Error(LowPower);
            user.qian = (user.qian ?? 0) - fee;
            part.SignUps.Add(me + "." + fee.ToString(CultureInfo.InvariantCulture) + "." + user.zhanghao);
            return ServerReply.Ok(account, YJson.ToJson(part.OpenAsSent()));
        });
    }

    /// <summary>"GetBeiSaiLiShi": account id; the past seasons, newest first, in <c>res</c>.</summary>
    private static ServerReply GetBeiSaiLiShi(CloudCall call)
    {
        var part = call.State.Shared<BeiSaiPart>();
        return call.OnAccount(1, (account, _) => ServerReply.Ok(account, YJson.ToJson(part.History)));
    }
}
