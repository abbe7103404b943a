using Game.Foundation.Net;
using Game.Hub.Records;
using TestServer.Methods;
using TestServer.Protocol;
using TestServer.State;

namespace TestServer.Hub;

/// <summary>The gift-code panel's methods on the interaction endpoint: list, use a listed code, redeem a typed welfare code.</summary>
public sealed class GiftCodeMethods : ICloudMethodGroup
{
    public const string NoSuchCode = "礼包不存在！";
    public const string NoSuchWelfareCode = "福利兑换码不存在！";
    public const string AlreadyRedeemed = "该福利兑换码已兑换过！";

    /// <summary>The welfare codes every account may redeem once (letter case does not matter).</summary>
    public static readonly IReadOnlyDictionary<string, Gift> WelfareCodes = new Dictionary<string, Gift>(StringComparer.Ordinal)
    {
        ["SANGUO2024"] = Gift.Gems(200),
        ["ZHUGONG666"] = Gift.Coins(6666),
        ["BINGFU"] = Gift.Item(4, 3),
    };

    public void Register(CloudMethodTable table)
    {
        table.Add(Endpoints.HuDong, "GetSelfLiBaoMa", GetSelfLiBaoMa);
        table.Add(Endpoints.HuDong, "ShiYongLiBaoMa", ShiYongLiBaoMa);
        table.Add(Endpoints.HuDong, "DuiHuanLiBaoMa", DuiHuanLiBaoMa);
    }

    /// <summary>"GetSelfLiBaoMa": id.</summary>
    private static ServerReply GetSelfLiBaoMa(CloudCall call) => call.OnAccount(1, (account, _) => CodesReply(account));

    /// <summary>"ShiYongLiBaoMa": id.code record id; grants the code and drops it from the list.</summary>
    private static ServerReply ShiYongLiBaoMa(CloudCall call) => call.OnAccount(2, (account, f) =>
    {
        var codes = account.Part<GiftCodePart>().Codes;
        if (!CloudCall.TryInt(f[1], out var codeId) || codes.Find(c => c.id == codeId) is not { } code)
            return ServerReply.Error(NoSuchCode);
        GiftCodePart.GiftOf(code).Grant(account);
        codes.Remove(code);
        return CodesReply(account);
    });

    /// <summary>"DuiHuanLiBaoMa": id.typed code; grants a welfare code once per account.</summary>
    private static ServerReply DuiHuanLiBaoMa(CloudCall call) => call.OnAccount(2, (account, f) =>
    {
        var code = f[1].ToUpperInvariant();
        if (!WelfareCodes.TryGetValue(code, out var gift))
            return ServerReply.Error(NoSuchWelfareCode);
        var part = account.Part<GiftCodePart>();
        if (!part.Redeemed.Add(code))
            return ServerReply.Error(AlreadyRedeemed);
        gift.Grant(account);
        return CodesReply(account);
    });

    private static ServerReply CodesReply(AccountWorld account) =>
        ServerReply.Ok(account, YJson.ToJson(account.Part<GiftCodePart>().Codes));
}
