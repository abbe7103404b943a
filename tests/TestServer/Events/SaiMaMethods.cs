using TestServer.Methods;
using TestServer.Protocol;

namespace TestServer.Events;

/// <summary>
/// The horse race on the timed-events endpoint: the stake and the reward. The race itself runs on
/// the device, so the server takes the client's word that the pick came first.
/// </summary>
public sealed class SaiMaMethods : ICloudMethodGroup
{
    public const int Stake = 100;
    public const int Reward = 500;
    public const string NoCoins = "钱币不足，每次开赛需要100钱币！";

    public void Register(CloudMethodTable table)
    {
        table.Add(Endpoints.HuoDong, "SaiMaKaiShi", SaiMaKaiShi);
        table.Add(Endpoints.HuoDong, "SaiMaWin", SaiMaWin);
    }

    /// <summary>"SaiMaKaiShi": id; takes the stake.</summary>
    private static ServerReply SaiMaKaiShi(CloudCall call) => call.OnAccount(1, (account, _) =>
    {
        if (!EventCoins.TrySpend(account, Stake))
            return ServerReply.Error(NoCoins);
        return ServerReply.Ok(account);
    });

    /// <summary>"SaiMaWin": id; pays the reward.</summary>
    private static ServerReply SaiMaWin(CloudCall call) => call.OnAccount(1, (account, _) =>
    {
        account.User.qian = (account.User.qian ?? 0) + Reward;
        return ServerReply.Ok(account);
    });
}
