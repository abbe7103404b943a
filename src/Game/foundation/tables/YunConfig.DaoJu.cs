/*
 * Lists the items as literal rows, each turned into a record by one factory method that starts the
 * count at zero. The list is a catalogue, not a player's holdings, and each call returns separate
 * records that a caller can fill with counts. Troop tokens 1 to 8 use the same ids and tupian
 * names as the troop types in the other part of this class, so a change to one table has to be
 * matched in the other.
 */
using Game.Foundation.Records;

namespace Game.Foundation.Tables;

/// <summary>The eighteen items: troop tokens 1 to 8, law items 11 to 13, general cards 14 to 17.</summary>
public static partial class YunConfig
{
    /// <summary>A new list of the 18 items, each with a count of 0.</summary>
    public static List<TYDaoJu> GetDefauleDaoJuList() => new()
    {
        DaoJu(1, "剑士兵符", "1jianshi", 500, 0, "使用后，将领获得轻剑士兵符,在将领详情中可以替换兵符。"),
        DaoJu(2, "盾牌兵符", "2dunpai", 500, 0, "使用后，将领获得盾牌兵符,在将领详情中可以替换兵符。"),
        DaoJu(3, "重甲兵符", "3zhongjia", 500, 0, "使用后，将领获得重甲兵符,在将领详情中可以替换兵符。"),
        DaoJu(4, "弓箭兵符", "4gongjian", 600, 0, "使用后，将领获得弓箭兵符,在将领详情中可以替换兵符。"),
        DaoJu(5, "火雷兵符", "5huolei", 600, 0, "使用后，将领获得火雷兵符,在将领详情中可以替换兵符。"),
        DaoJu(6, "藤甲兵符", "6tengjia", 600, 0, "使用后，将领获得藤甲兵符,在将领详情中可以替换兵符。"),
        DaoJu(7, "骑兵兵符", "7qibing", 700, 0, "使用后，将领获得骑兵兵符,在将领详情中可以替换兵符。"),
        DaoJu(8, "投石车兵符", "8toushiche", 700, 0, "使用后，将领获得投石车兵符,在将领详情中可以替换兵符。"),
        DaoJu(9, "经验书", "9jingyanshu", 1000, 0, "使用后，将领获得200点经验。"),
        DaoJu(10, "盲盒卡", "10manghe", 700, 0, "使用后，随机获得事件，包括钱、宝石、道具、武器等。"),
        DaoJu(11, "智慧法则", "11zhihui", 2000, 5, "使用后，将领智力永久增加1点。每位将领使用总计最多10张法则。"),
        DaoJu(12, "武韵法则", "12wuyun", 2000, 5, "使用后，将领武力永久增加1点。每位将领使用总计最多10张法则。"),
        DaoJu(13, "炼体法则", "13lianti", 2000, 5, "使用后，将领体力永久增加10点。每位将领使用总计最多10张法则。"),
        DaoJu(14, "抽将银卡", "14choujiang", 500, 0, "使用后，获得一名将领，高级品质的将领几率极小。"),
        DaoJu(15, "抽将金卡", "15choujiang", 1000, 0, "使用后，获得一名将领，高级品质的将领几率小。"),
        DaoJu(16, "抽将钻卡", "16choujiang", 1500, 1, "使用后，获得一名将领，最高获得S品质的将领碎片，12合可以保底出一名A级将领。"),
        DaoJu(17, "S将碎片", "17suipian", 0, 0, "集齐5个碎片，可以获得一名S级将领"),
        DaoJu(18, "会心卡", "18huixin", 350, 0, "在挑战Boss的时候使用，使用会心卡可以大大提高攻击，为击杀Boss争取机会。"),
    };

    /// <summary>
    /// The two ints after tupian are qian and then baoshi; swapping them compiles but exchanges the
    /// amounts. Item 11 passes 2000 and 5, giving qian 2000 and baoshi 5, while item 17 has 0 for
    /// both.
    /// </summary>
    private static TYDaoJu DaoJu(int id, string name, string tupian, int qian, int baoshi, string des) => new()
    {
        id = id,
        name = name,
        tupian = tupian,
        count = 0,
        qian = qian,
        baoshi = baoshi,
        des = des,
    };
}
