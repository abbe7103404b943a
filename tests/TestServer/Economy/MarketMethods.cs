/*
 * Answers four market calls by registering a handler for each in the method table. Listing the
 * goods reads the shared MarketGoods and needs no account, while the other three run through
 * OnAccount and reply with the account's holdings. Buying and selling check every condition before
 * changing anything, so a refused call leaves coins and holdings as they were. Prices come from
 * the shared goods at the time of the call, and a holding is tied to its good by spid.
 */
using Game.Foundation.Net;
using Game.Hub.Economy;
using TestServer.Methods;
using TestServer.Protocol;
using TestServer.State;

namespace TestServer.Economy;

/// <summary>
/// The market on the base endpoint: the goods, the warehouse, buying and selling. A purchase costs
/// the price times the units, rounded half to even; a sale yields 99 % of that, rounded the same
/// way; the average price of a holding is the weighted mean of its purchases, kept to two places.
/// </summary>
public sealed class MarketMethods : ICloudMethodGroup
{
    public const string NoSuchGood = "商品不存在！";
    public const string NoSuchHolding = "库存不存在！";
    public const string BadUnits = "数量不正确！";
    public const string NoCoins = "钱币不足！";
    public const string OverLimit = "每种商品购买库存最多为1000！";

    public void Register(CloudMethodTable table)
    {
        table.Add(Endpoints.Base, "GetShiChangShangPinList", GetShiChangShangPinList);
        table.Add(Endpoints.Base, "GetCangKuShangPinList", GetCangKuShangPinList);
        table.Add(Endpoints.Base, "BuyShangPin", BuyShangPin);
        table.Add(Endpoints.Base, "SellShangPin", SellShangPin);
    }

    private static ServerReply GetShiChangShangPinList(CloudCall call)
    {
        // This handler does not go through OnAccount, so it takes the state's lock itself and
        // holds it until the shared list is turned into JSON.
        lock (call.State.SyncRoot)
            return ServerReply.Of(new TYResult { key = "ok", res = YJson.ToJson(call.State.Shared<MarketGoods>().Goods) });
    }

    private static ServerReply GetCangKuShangPinList(CloudCall call) => call.OnAccount(1, (account, _) => Warehouse(account));

    /// <summary>"BuyShangPin": id.good id.units.</summary>
    private static ServerReply BuyShangPin(CloudCall call) => call.OnAccount(3, (account, f) =>
    {
        if (!CloudCall.TryInt(f[1], out var spid) || call.State.Shared<MarketGoods>().Goods.Find(g => g.id == spid) is not { } good)
            return ServerReply.Error(NoSuchGood);
        if (!CloudCall.TryInt(f[2], out var units) || units <= 0)
            return ServerReply.Error(BadUnits);
        var cost = MarketNumbers.Cost(units, good.currjiage);
        // Comparing before the cast below means the cost is at most the account's int coin count,
        // so narrowing it cannot overflow.
        if (cost > (account.User.qian ?? 0))
            return ServerReply.Error(NoCoins);
        var warehouse = account.Part<WarehousePart>();
        var held = warehouse.Holdings.Find(h => h.spid == spid);
        // The limit applies to the units held plus those bought, and a total equal to it is still
        // allowed.
        if ((held?.count ?? 0) + units > MarketNumbers.HoldingLimit)
            return ServerReply.Error(OverLimit);
        account.User.qian -= (int)cost;
        if (held is null)
            warehouse.Add(account, spid, good.currjiage, units);
        else
        {
            // Must run before the count is raised, since the old count weighs the old average.
            // Holding 10 at 10.00 and buying 5 at 10.50 gives 152.5 / 15, kept as 10.17.
            held.junjia = Math.Round((held.junjia * held.count + good.currjiage * units) / (held.count + units), 2, MidpointRounding.AwayFromZero);
            held.count += units;
        }
        return Warehouse(account);
    });

    /// <summary>"SellShangPin": id.holding id.units.</summary>
    private static ServerReply SellShangPin(CloudCall call) => call.OnAccount(3, (account, f) =>
    {
        var warehouse = account.Part<WarehousePart>();
        if (!CloudCall.TryInt(f[1], out var holdingId) || warehouse.Holdings.Find(h => h.id == holdingId) is not { } held)
            return ServerReply.Error(NoSuchHolding);
        if (!CloudCall.TryInt(f[2], out var units) || units <= 0 || units > held.count)
            return ServerReply.Error(BadUnits);
        // Looks the good up by the holding's spid, not by the holding id the caller sent. A good
        // no longer listed counts as price 0.
        var price = call.State.Shared<MarketGoods>().Goods.Find(g => g.id == held.spid)?.currjiage ?? 0m;
        account.User.qian = (account.User.qian ?? 0) + (int)MarketNumbers.Proceeds(units, price);
        held.count -= units;
        // An emptied holding is dropped, so a later purchase of that good starts a new one with
        // its own average.
        if (held.count == 0)
            warehouse.Holdings.Remove(held);
        return Warehouse(account);
    });

    private static ServerReply Warehouse(AccountWorld account) =>
        ServerReply.Ok(account, YJson.ToJson(account.Part<WarehousePart>().Holdings));
}
