using System.Globalization;
using Game.Foundation.Tables;

namespace TestServer.State;

/// <summary>What a gift, a code or a reward grants: one kind of holding and an amount.</summary>
public sealed record Gift(GiftKind Kind, int Amount, int ItemId = 0)
{
    public static Gift Coins(int amount) => new(GiftKind.Coins, amount);
    public static Gift Gems(int amount) => new(GiftKind.Gems, amount);
    public static Gift ActionPoints(int amount) => new(GiftKind.ActionPoints, amount);
    public static Gift Item(int itemId, int count) => new(GiftKind.Item, count, itemId);

    /// <summary>Adds the gift to the account's holdings.</summary>
    public void Grant(AccountWorld account)
    {
        var user = account.User;
        switch (Kind)
        {
            case GiftKind.Coins:
                user.qian = (user.qian ?? 0) + Amount;
                break;
            case GiftKind.Gems:
                user.baoshi = (user.baoshi ?? 0) + Amount;
                break;
            case GiftKind.ActionPoints:
                user.xingdong = (user.xingdong ?? 0) + Amount;
                break;
            case GiftKind.Item:
                account.AddItem(ItemId, Amount);
                break;
        }
    }

    /// <summary>The gift as a player reads it, such as "宝石×100".</summary>
    public string Text
    {
        get
        {
            var name = Kind switch
            {
                GiftKind.Coins => "钱币",
                GiftKind.Gems => "宝石",
                GiftKind.ActionPoints => "行动力",
                _ => YunConfig.GetDefauleDaoJuList().Find(d => d.id == ItemId)?.name ?? "道具",
            };
            return name + "×" + Amount.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Several gifts as one text, "、"-separated.</summary>
    public static string TextOf(IEnumerable<Gift> gifts) => string.Join("、", gifts.Select(g => g.Text));
}

/// <summary>The holdings a gift adds to; the numbers are the gift codes' <c>leixing</c>.</summary>
public enum GiftKind
{
    Coins = 1,
    Gems = 2,
    Item = 3,
    ActionPoints = 4,
}
