/*
 * Holds the skill table as literal rows and answers lookups by scanning a freshly built copy. Rows
 * pass through one factory method, which also derives the three-digit code from the id. The
 * rich-text name builds on the id lookup, so both agree on which ids exist. As nothing is shared
 * between calls, changing a returned skill has no effect on later lookups.
 */
using System.Globalization;
using Game.Foundation.Records;

namespace Game.Foundation.Tables;

/// <summary>The twenty generals' skills and their lookups; every call builds the table anew.</summary>
public static class YSkillConfig
{
    /// <summary>A new list of the 20 skills, ids 1 to 20.</summary>
    public static List<TYSkill> GetDefaultSkillList() => new()
    {
        Skill(1, "Green", "冰箭锁敌", 600, 450, 500, "向目标释放冰箭，对敌人造成伤害，并产生冰冻效果，使敌军暂时无法攻击。"),
        Skill(2, "Blue", "金光甲阵", 900, 15, 650, "释放大型防御护盾，持续数秒。防御护盾内将士防御大幅增加，可叠加释放。"),
        Skill(3, "Green", "烈火剑气", 600, 600, 500, "向目标挥出火焰剑气，对击中的单体敌军造成伤害。"),
        Skill(4, "Green", "画戟一击", 650, 500, 700, "向目标奋力挥出戟法之光，对击中敌人的上下相邻军团，造成集体伤害。"),
        Skill(5, "Green", "喝断当阳", 700, 400, 700, "爆发强大力量，对击中的敌人造成伤害，并对其竖排敌军集体短暂晕眩。"),
        Skill(6, "Blue", "剑韵灵动", 750, 350, 600, "释放一道剑韵攻击目标敌人，并且对后排敌人连锁攻击，后排无人则中断，且无视金光甲阵和万法不侵。"),
        Skill(7, "Green", "落月箭法", 600, 700, 650, "释放落月箭，对击中的单体敌军造成伤害，优先攻击敌方的剑士部队。"),
        Skill(8, "Green", "冰刺突袭", 650, 550, 600, "召唤冰锥，从地面刺出，随机对两个敌军部队攻击。"),
        Skill(9, "Green", "寒芒枪法", 750, 500, 700, "向目标发出一道寒芒枪光，对击中敌人所在横排造成集体伤害。"),
        Skill(10, "Blue", "万法不侵", 600, 0, 550, "释放防御护盾，免疫一切法术计谋伤害，持续数秒后消失。"),
        Skill(11, "Blue", "惑心乱志", 450, 0, 500, "对单体目标释放扰乱心智的计谋，中计的将领下一轮攻击自己。"),
        Skill(12, "Blue", "小励军令", 750, 0, 500, "对我方士兵比例最少的部队恢复一定百分比数量。"),
        Skill(13, "Blue", "国色天香", 800, 0, 650, "对敌方全体将士魅惑，50%成功率，受到魅惑的将士晕眩数秒。"),
        Skill(14, "Blue", "大励军令", 1050, 0, 750, "对全体将士恢复一定比例的生命，但自己除外。释放将领的智力越高，则加血越多。"),
        Skill(15, "Red", "蔽日箭阵", 1200, 500, 800, "释放大量飞箭，对全体敌人造成攻击伤害。"),
        Skill(16, "Red", "悬河泻水", 1000, 600, 800, "召唤大水计谋，对目标敌军的前后左右十字贯穿造成伤害。"),
        Skill(17, "Red", "陨石天命", 1050, 400, 800, "召唤数枚火焰陨石，对全体敌人造成攻击伤害。"),
        Skill(18, "Green", "天雷怒劫", 1150, 1500, 800, "召唤一道壮烈雷光，对目标敌军造成高额伤害。"),
        Skill(19, "Red", "十面埋伏", 1450, 180, 800, "召唤一只弓箭部队加入战场，可攻击敌人，持续数秒后消失，不可被击中。"),
        Skill(20, "Red", "奇门遁甲", 1400, 300, 900, "对全体敌方将领释放，成功后锁定敌将技能数秒(奇门遁甲除外)，并造成攻击伤害。"),
    };

    /// <summary>The skill with that id from a new table, or null (0 is a general without a skill).</summary>
    public static TYSkill? GetSkillById(int id)
    {
        // Each lookup creates all 20 records before scanning, so code that needs many skills does
        // better to fetch the list once.
        foreach (var skill in GetDefaultSkillList())
        {
            if (skill.id == id)
                return skill;
        }
        // Reached for 0, negative ids and anything above 20; callers must handle the null.
        return null;
    }

    /// <summary>The skill's name in a rich-text colour tag of its colour, or "暂无技能".</summary>
    public static string GetSkillFontById(int id)
    {
        var skill = GetSkillById(id);
        // An id outside the table gives this plain text with no colour tag around it.
        if (skill is null)
            return "暂无技能";
        // The match is case-sensitive and covers the three colours the rows use. A row with any
        // other colour would get an empty code, and so the tag "<color=>", until an arm is added
        // here.
        var code = skill.color switch
        {
            "Green" => "#7DB738",
            "Blue" => "#3E99E5",
            "Red" => "#D7573A",
            _ => "",
        };
        // Id 1 is Green, for example, and gives "<color=#7DB738>冰箭锁敌</color>".
        return "<color=" + code + ">" + skill.name + "</color>";
    }

    /// <summary>
    /// Pads the id with zeros to three digits for skillcode: 7 becomes "007" and 20 becomes "020".
    /// Colour and name are neighbouring strings, as hurt and addfen are neighbouring ints, so
    /// swapped arguments still compile.
    /// </summary>
    private static TYSkill Skill(int id, string color, string name, float cd, int hurt, int addfen, string des) => new()
    {
        id = id,
        skillcode = id.ToString("D3", CultureInfo.InvariantCulture),
        color = color,
        name = name,
        des = des,
        cd = cd,
        hurt = hurt,
        addfen = addfen,
    };
}
