using Game.Foundation.Records;
using TestServer.State;

namespace TestServer.Economy;

/// <summary>The goods of the market, the same for every account; their prices stay as seeded unless a test moves them.</summary>
public sealed class MarketGoods : SharedPart
{
    public List<YTShangPin> Goods { get; } = new();

    protected internal override void Seed(ServerState server)
    {
        Add(1, "粮草", "liangcao", 10m, 10.5m, 0.05m);
        Add(2, "丝绸", "sichou", 80m, 76.00m, -0.05m);
        Add(3, "铁矿", "tiekuang", 8m, 8.10m, 0.0125m);
        Add(4, "战马", "zhanma", 500m, 500m, 0m);
        Add(5, "美酒", "meijiu", 20m, 19.333m, -0.03335m);
    }

    private void Add(int id, string name, string picture, decimal basePrice, decimal price, decimal change) => Goods.Add(new YTShangPin
    {
        id = id,
        mingcheng = name,
        tupian = picture,
        jiage = basePrice,
        currjiage = price,
        zhenfu = 10,
        baifenbi = change,
    });
}
