/*
 * Builds the weapon table in code, one WuQi call per row, with the bonuses of each weapon written
 * out as plain numbers. Each call of GetDefaultWuQiList makes the list and its records anew, so
 * what one caller changes is not seen by the next. The ids have gaps, so a list position stands
 * for an id only in the first thirty rows, where it is id - 1: id 30 is at index 29, but id 101 is
 * at index 30 and id 201 at index 32. Find later weapons by their id field.
 */
using Game.Foundation.Records;

namespace Game.Foundation.Tables;

/// <summary>
/// The 38 built-in weapons: six families of five steps (ids 1 to 30), the two artefacts of the boss
/// raids (101, 102) and six weapons named after persons (201 to 206).
/// </summary>
public static partial class YunConfig
{
    /// <summary>A new list of the 38 built-in weapons.</summary>
    public static List<YTWuQi> GetDefaultWuQiList() => new()
    {
        // id, name, picture, slot, quality, command, force, intelligence, stamina, defence, speed
        WuQi(1, "皮帽", "wq1", WQHead, "", 1, 0, 0, 0, 1, 0),
        WuQi(2, "铁盔", "wq2", WQHead, "", 2, 0, 0, 0, 2, 0),
        WuQi(3, "金盔", "wq3", WQHead, "", 3, 0, 0, 0, 1, 0),
        WuQi(4, "狰面盔", "wq4", WQHead, "", 4, 0, 0, 0, 1, 0),
        WuQi(5, "陨星之盔", "wq5", WQHead, "", 5, 0, 0, 0, 1, 1),
        WuQi(6, "木冠", "wq6", WQHead, "", 1, 0, 1, 0, 0, 0),
        WuQi(7, "金冠", "wq7", WQHead, "", 2, 0, 1, 0, 0, 0),
        WuQi(8, "墨玉冠", "wq8", WQHead, "", 3, 0, 1, 0, 0, 0),
        WuQi(9, "凌云冠", "wq9", WQHead, "", 4, 0, 1, 0, 0, 0),
        WuQi(10, "王者之冠", "wq10", WQHead, "", 5, 0, 1, 0, 0, 1),
        WuQi(11, "铁剑", "wq11", WQRight, "", 0, 1, 0, 0, 0, 0),
        WuQi(12, "金剑", "wq12", WQRight, "", 0, 2, 0, 0, 0, 0),
        WuQi(13, "七星剑", "wq13", WQRight, "", 0, 3, 0, 0, 0, 0),
        WuQi(14, "青钢剑", "wq14", WQRight, "", 0, 4, 0, 0, 0, 0),
        WuQi(15, "倚天神剑", "wq15", WQRight, "", 0, 5, 0, 0, 0, 1),
        WuQi(16, "道德经", "wq16", WQRight, "", 0, 0, 1, 0, 0, 0),
        WuQi(17, "孙子兵法", "wq17", WQRight, "", 0, 0, 2, 0, 0, 0),
        WuQi(18, "孟德新书", "wq18", WQRight, "", 0, 0, 3, 0, 0, 0),
        WuQi(19, "太平要术", "wq19", WQRight, "", 0, 0, 4, 0, 0, 0),
        WuQi(20, "混沌天书", "wq20", WQRight, "", 0, 0, 5, 0, 0, 1),
        WuQi(21, "木盾", "wq21", WQLeft, "", 0, 0, 0, 0, 1, 0),
        WuQi(22, "铁盾", "wq22", WQLeft, "", 0, 0, 0, 0, 2, 0),
        WuQi(23, "河图盾", "wq23", WQLeft, "", 0, 0, 0, 0, 3, 0),
        WuQi(24, "镇岳盾", "wq24", WQLeft, "", 0, 0, 0, 0, 4, 0),
        WuQi(25, "龙鳞之盾", "wq25", WQLeft, "", 0, 0, 0, 0, 5, 1),
        WuQi(26, "皮甲", "wq26", WQCenter, "", 0, 0, 0, 10, 1, 0),
        WuQi(27, "鳞甲", "wq27", WQCenter, "", 0, 0, 0, 20, 1, 0),
        WuQi(28, "玄龟甲", "wq28", WQCenter, "", 0, 0, 0, 30, 1, 0),
        WuQi(29, "山岳甲", "wq29", WQCenter, "", 0, 0, 0, 40, 1, 0),
        WuQi(30, "天劫甲胄", "wq30", WQCenter, "", 0, 0, 0, 50, 1, 1),
        WuQi(101, "猫咪之剑", "wq101", WQRight, "S", 0, 120, 10, 200, 20, 5),
        WuQi(102, "蛮王大斧", "wq102", WQRight, "S", 0, 120, 0, 300, 5, 0),
        WuQi(201, "霸王战盔", "wq201", WQHead, "", 13, 1, 1, 0, 1, 1),
        WuQi(202, "魏王冕冠", "wq202", WQHead, "", 10, 1, 5, 0, 1, 1),
        WuQi(203, "干将神剑", "wq203", WQRight, "", 1, 15, 1, 0, 0, 1),
        WuQi(204, "鬼谷兵书", "wq204", WQRight, "", 1, 0, 15, 0, 0, 1),
        WuQi(205, "子龙银盾", "wq205", WQLeft, "", 1, 0, 1, 0, 10, 1),
        // Weapon 206 shares the picture of weapon 205.
        WuQi(206, "温侯宝甲", "wq205", WQCenter, "", 1, 0, 1, 200, 1, 1),
    };

    /// <summary>
    /// Copies its arguments into one record without checking them. The last six are all ints
    /// matched by position, so two swapped numbers in a row still compile and simply give the
    /// weapon other bonuses. For example, the tail 0, 120, 10, 200, 20, 5 of id 101 sets tongshuai
    /// 0, wuli 120, zhili 10, tili 200, fangyu 20 and sudu 5. A new column has to be added here and
    /// in every row.
    /// </summary>
    private static YTWuQi WuQi(int id, string name, string img, int leixing, string pinzhi,
        int tongshuai, int wuli, int zhili, int tili, int fangyu, int sudu) => new()
    {
        id = id,
        name = name,
        img = img,
        leixing = leixing,
        pinzhi = pinzhi,
        tongshuai = tongshuai,
        wuli = wuli,
        zhili = zhili,
        tili = tili,
        fangyu = fangyu,
        sudu = sudu,
    };
}
