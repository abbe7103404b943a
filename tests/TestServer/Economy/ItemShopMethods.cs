using Game.Foundation.Tables;
using TestServer.Methods;
using TestServer.Protocol;
using TestServer.State;

namespace TestServer.Economy;

/// <summary>
/// The item shop on the base endpoint: one unit bought at the built-in table's coin and gem prices
/// (both at once where both are set), one unit sold back for 10 coins. Replies carry the item
/// counts in <c>res</c> and the account in <c>user</c>.
/// </summary>
public sealed class ItemShopMethods : ICloudMethodGroup
{
    public const string NoSuchItem = "道具不存在！";
    public const string NotForSale = "该道具为非卖品！";
    public const string NoCoins = "钱币不足！";
    public const string NoGems = "宝石不足！";
    public const string NoneHeld = "道具数量不足！";
    public const int SaleCoins = 10;

    public void Register(CloudMethodTable table)
    {
        table.Add(Endpoints.Base, "BuyDaoJu", BuyDaoJu);
        table.Add(Endpoints.Base, "SellDaoJu", SellDaoJu);
    }

    /// <summary>"BuyDaoJu": id.item id.</summary>
    private static ServerReply BuyDaoJu(CloudCall call) => call.OnAccount(2, (account, f) =>
    {
        if (!CloudCall.TryInt(f[1], out var itemId) || YunConfig.GetDefauleDaoJuList().Find(d => d.id == itemId) is not { } item)
            return ServerReply.Error(NoSuchItem);
        if (item.qian == 0 && item.baoshi == 0)
            return ServerReply.Error(NotForSale);
        var user = account.User;
        if ((user.qian ?? 0) < item.qian)
            return ServerReply.Error(NoCoins);
        if ((user.baoshi ?? 0) < item.baoshi)
            return ServerReply.Error(NoGems);
        user.qian = (user.qian ?? 0) - item.qian;
        user.baoshi = (user.baoshi ?? 0) - item.baoshi;
        account.AddItem(itemId, 1);
        return ServerReply.Ok(account, account.ItemsJson());
    });

    /// <summary>"SellDaoJu": id.item id.</summary>
    private static ServerReply SellDaoJu(CloudCall call) => call.OnAccount(2, (account, f) =>
    {
        if (!CloudCall.TryInt(f[1], out var itemId) || account.Items.GetValueOrDefault(itemId) <= 0)
            return ServerReply.Error(NoneHeld);
        account.AddItem(itemId, -1);
        account.User.qian = (account.User.qian ?? 0) + SaleCoins;
        return ServerReply.Ok(account, account.ItemsJson());
    });
}
