using Game.Foundation.Records;

namespace Game.Foundation.Tables;

/// <summary>The eight troop types and their names and soldier templates.</summary>
public static partial class YunConfig
{
    /// <summary>A new list of the 8 troop types, ids 1 to 8.</summary>
    public static List<TYBingZhong> GetDefauleBingZhongList() => new()
    {
        BingZhong(1, "剑士", "1jianshi", 1, 1f, 1f, 0.7f, 0.5f,
            "剑士兵种突出攻击，但防御和兵量较低，升级剑士突袭可以优先攻击敌方后排军团。"),
        BingZhong(2, "盾牌", "2dunpai", 1, 1.15f, 1f, 1f, 1f,
            "盾牌兵种相对平均，升级盾牌格挡科技后，有一定概率可以格挡敌人攻击。"),
        BingZhong(3, "重甲", "3zhongjia", 1, 1.5f, 1f, 1.2f, 1.25f,
            "重甲兵种侧重防御，但速度慢。升级重甲反伤科技后，可以对敌人造成反伤。"),
        BingZhong(4, "弓箭", "4gongjian", 2, 1.2f, 1.1f, 0.7f, 0.65f,
            "弓箭兵种优势在于可以远程攻击，并且升级弓箭射程科技后，可以隔2个格子发动攻击。"),
        BingZhong(5, "火雷", "5huolei", 2, 1.1f, 0.9f, 0.8f, 0.8f,
            "火雷兵种是集中短距离攻击和爆炸攻击单位，升级火雷爆裂后，可以对一排敌人造成附带爆炸伤害。"),
        BingZhong(6, "藤甲", "6tengjia", 1, 1f, 1.2f, 2f, 1f,
            "藤甲兵种在于极高的防御能力，升级藤甲强化后可以更大程度提高防御，但是非常害怕火攻。"),
        BingZhong(7, "骑兵", "7qibing", 1, 0.9f, 1.4f, 1f, 1f,
            "骑兵在各方面都比较强劲，尤其升级骑兵神速后，可以更大提高攻击速度。"),
        BingZhong(8, "投石车", "8toushiche", 5, 1.3f, 1f, 1f, 0.8f,
            "投石车虽然行动缓慢，但是攻击射程覆盖全场，并且升级爆裂投石后，可以对四周敌人都造成额外伤害。"),
    };

    /// <summary>The name of troop type 1 to 8; the empty text for any other id.</summary>
    public static string GetBingZhongNameById(int bingzhongId) => bingzhongId switch
    {
        1 => "剑士",
        2 => "盾牌",
        3 => "重甲",
        4 => "弓箭",
        5 => "火雷",
        6 => "藤甲",
        7 => "骑兵",
        8 => "投石车",
        _ => "",
    };

    /// <summary>
    /// The soldier template name of troop type 1 to 8 (loaded under "Y/Prefabs/ShiBing/"); the empty
    /// text for any other id.
    /// </summary>
    public static string GetBingZhongPrefabsNameById(int bingzhongId) => bingzhongId switch
    {
        1 => "jianshi",
        2 => "dunpai",
        3 => "zhongjia",
        4 => "gongjian",
        5 => "huolei",
        6 => "tengjia",
        7 => "qibing",
        8 => "toushiche",
        _ => "",
    };

    private static TYBingZhong BingZhong(int id, string name, string tupian, int shecheng,
        float attackcdbili, float attackbili, float fangyubili, float tilibili, string des) => new()
    {
        id = id,
        name = name,
        tupian = tupian,
        shecheng = shecheng,
        attackcdbili = attackcdbili,
        attackbili = attackbili,
        fangyubili = fangyubili,
        tilibili = tilibili,
        des = des,
    };
}
