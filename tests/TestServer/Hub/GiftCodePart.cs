using Game.Hub.Records;
using TestServer.State;

namespace TestServer.Hub;

/// <summary>An account's gift codes and the welfare codes it has redeemed.</summary>
public sealed class GiftCodePart : AccountPart
{
    /// <summary>The codes held, in the order the server lists them; a used code leaves the list.</summary>
    public List<YTLiBao> Codes { get; } = new();

    /// <summary>The welfare codes redeemed, in upper case.</summary>
    public HashSet<string> Redeemed { get; } = new(StringComparer.Ordinal);

    /// <summary>Every account starts with the beginner's pack; the fixture account holds two more.</summary>
    protected internal override void Seed(AccountWorld account)
    {
        Add(account, "XINSHOU", "新手礼包", "钱币×5000，助主公起步", Gift.Coins(5000));
        if (!account.IsFixture)
            return;
        Add(account, "YUEKA01", "月卡礼包", "宝石×100", Gift.Gems(100));
        Add(account, "BINGFU7", "骑兵礼包", "骑兵兵符×2", Gift.Item(7, 2));
    }

    private void Add(AccountWorld account, string code, string name, string description, Gift gift) => Codes.Add(new YTLiBao
    {
        id = account.User.id * 100 + Codes.Count + 1,
        userid = account.User.id,
        libaoma = code,
        zhuangtai = 0,
        leixing = (int)gift.Kind,
        daojuid = gift.ItemId,
        shuliang = gift.Amount,
        mingcheng = name,
        miaoshu = description,
    });

    /// <summary>What a listed code grants.</summary>
    public static Gift GiftOf(YTLiBao code) => new((GiftKind)code.leixing, code.shuliang, code.daojuid);
}
