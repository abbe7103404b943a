/*
 * Builds the technology table in code: each call of GetDefauleKeJiList runs the KeJi helper once
 * per row and returns a new list of new records, so a change one caller makes to its list does not
 * show in another's.
 */
using Game.Foundation.Records;

namespace Game.Foundation.Tables;

/// <summary>The twelve technologies.</summary>
public static partial class YunConfig
{
    /// <summary>A new list of the 12 technologies, each at level 0.</summary>
    public static List<TYKeJi> GetDefauleKeJiList() => new()
    {
        KeJi(1, "近战攻击", 10, 5000, "提高近战兵种的攻击，每级+0.05比例"),
        KeJi(2, "弓射攻击", 8, 6000, "提高弓箭兵种的攻击，每级+0.05比例"),
        KeJi(3, "全军防御", 5, 7000, "提高全部兵种的防御，每级+0.05比例"),
        KeJi(4, "剑士突袭", 1, 30000, "升级后，剑士攻击不受射程限制，随机攻击目标。"),
        KeJi(5, "藤甲强化", 5, 5000, "提高藤甲兵种的防御，每级+0.2比例"),
        KeJi(6, "盾牌格挡", 3, 20000, "升级后，盾牌兵种增加格挡技能，每级增加10%格挡几率。"),
        KeJi(7, "重甲反伤", 3, 20000, "升级后，重甲兵种对普通攻击增加反伤攻击技能，每级增加3%反伤伤害。"),
        KeJi(8, "火雷爆裂", 1, 40000, "升级后火雷兵种的攻击，可以造成竖排上下附加100%的伤害，且克制盾牌格挡。"),
        KeJi(9, "弓箭射程", 1, 50000, "弓箭兵种的射程加1格，可以隔2排攻击"),
        KeJi(10, "烈弓火箭", 1, 35000, "弓箭兵种的弓箭升级为火箭，提升50%的攻击，且为火焰伤害。"),
        KeJi(11, "爆裂投石", 1, 50000, "升级后投石车兵种的攻击，可以造成前后左右附加50%的二次爆炸伤害，且优先攻击同一行的剑士。"),
        KeJi(12, "骑兵神速", 3, 35000, "提高骑兵兵种的速度，每级+0.05"),
    };

    /// <summary>
    /// Takes only the columns that differ between rows; parentid, level and baoshi are 0 in each
    /// record, so a row needing another value there needs a new parameter.
    /// </summary>
    private static TYKeJi KeJi(int id, string name, int maxlevel, int qian, string des) => new()
    {
        id = id,
        name = name,
        parentid = 0,
        level = 0,
        maxlevel = maxlevel,
        qian = qian,
        baoshi = 0,
        des = des,
    };
}
