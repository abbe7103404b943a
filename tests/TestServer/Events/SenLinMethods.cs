using System.Globalization;
using TestServer.Methods;
using TestServer.Protocol;
using TestServer.State;

namespace TestServer.Events;

/// <summary>
/// The lightning forest: an entry costs one gem (or one ad point, which the device keeps), counts
/// one of the week's 20 entries and yields coins, a few gems and action points.
/// </summary>
public sealed class SenLinMethods : ICloudMethodGroup
{
    public const int WeeklyEntries = 20;
    public const string NoGems = "宝石不足，每次进入秘境消耗1个宝石！";
    public const string NoEntries = "本周进入秘境的次数已经用完！";

    public void Register(CloudMethodTable table) =>
        table.Add(Endpoints.MiJing, "JinRuShanDianSenLin", JinRuShanDianSenLin);

    /// <summary>"JinRuShanDianSenLin": id.isad (1 with an ad point, 0 plain).</summary>
    private static ServerReply JinRuShanDianSenLin(CloudCall call) => call.OnAccount(2, (account, f) =>
    {
        if (f[1] is not ("0" or "1"))
            return ServerReply.BadData;
        var user = account.User;
        if ((user.mijingcishu ?? 0) >= WeeklyEntries)
            return ServerReply.Error(NoEntries);
        if (f[1] == "0" && !EventCoins.TrySpendGems(account, 1))
            return ServerReply.Error(NoGems);
        var part = account.Part<SenLinPart>();
        var coins = part.Random.Next(100, 301);
        var gems = part.Random.Next(0, 3);
        var actions = part.Random.Next(1, 6);
        user.mijingcishu = (user.mijingcishu ?? 0) + 1;
        user.qian = (user.qian ?? 0) + coins;
        user.baoshi = (user.baoshi ?? 0) + gems;
        user.xingdong = (user.xingdong ?? 0) + actions;
        return ServerReply.Ok(account, string.Join('.', new[] { coins, gems, actions }.Select(n => n.ToString(CultureInfo.InvariantCulture))));
    });
}

/// <summary>An account's draws in the forest.</summary>
public sealed class SenLinPart : AccountPart
{
    public Random Random { get; } = new(11);
}
