/*
 * Covers the rules for quality grades, weapons and generals in YCommController: display text,
 * experience caps, growth per level, and the bonuses a general gets from worn weapons. The first
 * groups map plain values to results. The weapon tests share the Weapons list, from which
 * GetWuQiListByJiangLingId picks a general's items and GetWuQiAddJiangLingById adds their bonuses
 * to a new general.
 */
using Game.Foundation.Framework;
using Game.Foundation.Records;
using Game.Foundation.Tables;

namespace Game.Tests.Foundation;

public class QualityAndGeneralRuleTests
{
    /// <summary>
    /// The sort value falls from 5 for S to 1 for D. Anything else, including lower-case "s" and
    /// null, is shown as a white W with value 0, so grades are case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("S", "<color=purple>S</color>", 5)]
    [InlineData("A", "<color=orange>A</color>", 4)]
    [InlineData("B", "<color=green>B</color>", 3)]
    [InlineData("C", "<color=#3E99E5>C</color>", 2)]
    [InlineData("D", "<color=white>D</color>", 1)]
    [InlineData("E", "<color=white>W</color>", 0)]
    [InlineData("s", "<color=white>W</color>", 0)]
    [InlineData("", "<color=white>W</color>", 0)]
    [InlineData(null, "<color=white>W</color>", 0)]
    public void Quality_tag_and_sort_value(string? pinzhi, string tag, int value)
    {
        Assert.Equal(tag, YCommController.GetPinZhiFontByPinZhi(pinzhi));
        Assert.Equal(value, YCommController.GetPinzhiValue(pinzhi));
    }

    /// <summary>
    /// Weapon text differs from the plain tag: D is black here, not white, and an unknown grade
    /// keeps its own letter with no colour tag.
    /// </summary>
    [Theory]
    [InlineData("S", "<color=purple>S-猫咪之剑</color>")]
    [InlineData("C", "<color=#3E99E5>C-猫咪之剑</color>")]
    [InlineData("D", "<color=black>D-猫咪之剑</color>")]
    [InlineData("", "-猫咪之剑")]
    [InlineData("X", "X-猫咪之剑")]
    public void Weapon_text_by_quality(string pinzhi, string expected) =>
        Assert.Equal(expected, YCommController.GetWuQiTextByWuQiPinZhi(new YTWuQi { pinzhi = pinzhi, name = "猫咪之剑" }));

    [Theory]
    [InlineData(1, "头部装备")]
    [InlineData(2, "左手持装备")]
    [InlineData(3, "右手持装备")]
    [InlineData(4, "盔甲身体装备")]
    [InlineData(0, "")]
    [InlineData(5, "")]
    public void Weapon_slot_captions(int leixing, string expected) =>
        Assert.Equal(expected, YCommController.GetWuQiLeiXingByLeiXing(leixing));

    /// <summary>
    /// Level 15 stands outside the curve: 14 needs 13356 and 16 needs 24342, but 15 gives 9999999.
    /// Level 100 yields int.MaxValue instead of a wrapped negative number, and negative levels are
    /// not rejected.
    /// </summary>
    [Theory]
    [InlineData(-1, -200)]
    [InlineData(0, 0)]
    [InlineData(1, 200)]
    [InlineData(2, 364)]
    [InlineData(3, 492)]
    [InlineData(10, 4021)]
    [InlineData(14, 13356)]
    [InlineData(15, 9999999)]
    [InlineData(16, 24342)]
    [InlineData(100, int.MaxValue)]
    public void Experience_cap_by_level(int level, int expected) =>
        Assert.Equal(expected, YCommController.GetJingYanShangXianByLevel(level));

    /// <summary>
    /// Grades S and A give 3, B 2 and C 1 to the attributes a type favours: WuLi for Wu, ZhiLi for
    /// Wen, both for WW. TiLi grows by 30 times that step for Wu and WW, but by a flat 30 for Wen
    /// even at S. Other pairs get 1. The method takes the attribute before the type, the reverse of
    /// the order in these rows.
    /// </summary>
    [Theory]
    [InlineData("S", "WW", "WuLi", 3)]
    [InlineData("S", "WW", "ZhiLi", 3)]
    [InlineData("S", "WW", "TiLi", 90)]
    [InlineData("C", "WW", "WuLi", 1)]
    [InlineData("C", "WW", "TiLi", 30)]
    [InlineData("C", "Wu", "WuLi", 1)]
    [InlineData("C", "Wu", "TiLi", 30)]
    [InlineData("A", "Wu", "WuLi", 3)]
    [InlineData("A", "Wu", "TiLi", 90)]
    [InlineData("A", "Wu", "ZhiLi", 1)]
    [InlineData("B", "Wen", "ZhiLi", 2)]
    [InlineData("S", "Wen", "TiLi", 30)]
    [InlineData("S", "Wen", "WuLi", 1)]
    [InlineData("S", "Wen", "TongShuai", 1)]
    [InlineData("S", "Wu", "SuDu", 1)]
    [InlineData("S", "Wu", "FangYu", 1)]
    [InlineData("S", "Other", "TiLi", 1)]
    public void Attribute_growth_per_level(string pinzhi, string leixing, string shuxing, int expected) =>
        Assert.Equal(expected, YCommController.GetLevelAddValueByPinZhiAndShuXing(pinzhi, shuxing, leixing));

    /// <summary>
    /// Growth starts after level 1, so level 5 counts four steps: 4 times 90 is 360.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(5, 360)]
    public void Attribute_growth_up_to_a_level(int level, int expected) =>
        Assert.Equal(expected, YCommController.GetAddValueByLevelPinZhiAndShuXing("S", "TiLi", "WW", level));

    /// <summary>
    /// General 3 of account 7 wears items 1 and 5. The others each miss on one point: another
    /// general, another account, or worn by nobody (jianglingid 0). Their 100 wuli would show at
    /// once in a wrong sum.
    /// </summary>
    private static List<YTWuQi> Weapons() => new()
    {
        new YTWuQi { id = 1, userid = 7, jianglingid = 3, tongshuai = 1, sudu = 2, wuli = 3, zhili = 4, tili = 10, fangyu = 5 },
        new YTWuQi { id = 2, userid = 7, jianglingid = 4, wuli = 100 },
        new YTWuQi { id = 3, userid = 8, jianglingid = 3, wuli = 100 },
        new YTWuQi { id = 4, userid = 7, jianglingid = 0, wuli = 100 },
        new YTWuQi { id = 5, userid = 7, jianglingid = 3, tongshuai = 10, sudu = 20, wuli = 30, zhili = 40, tili = 100, fangyu = 50 },
    };

    /// <summary>
    /// Both ids must match. General 0 gets nothing although item 4 carries jianglingid 0, because 0
    /// marks an unworn item.
    /// </summary>
    [Theory]
    [InlineData(3, 7, new[] { 1, 5 })]
    [InlineData(4, 7, new[] { 2 })]
    [InlineData(3, 8, new[] { 3 })]
    [InlineData(0, 7, new int[0])]
    [InlineData(9, 7, new int[0])]
    public void Weapons_worn_by_a_general_of_one_account(int jlid, int userid, int[] expected) =>
        Assert.Equal(expected, YCommController.GetWuQiListByJiangLingId(Weapons(), jlid, userid).Select(w => w.id));

    [Fact]
    public void Absent_weapon_list_gives_a_new_empty_list() =>
        Assert.Empty(YCommController.GetWuQiListByJiangLingId(null, 3, 7));

    [Fact]
    public void General_with_weapons_sums_the_bonuses_and_leaves_the_general_unchanged()
    {
        var jl = new YTJiangLing
        {
            id = 3, name = "张辽", touxiang = "Ywu68", bingzhong = 3, bingli = 900, jineng = 1, pinzhi = "A",
            leixing = "Wu", dengji = 5, tongshuai = 85, sudu = 80, wuli = 90, zhili = 35, tili = 2300, fangyu = 7,
        };
        var sum = YCommController.GetWuQiAddJiangLingById(Weapons(), jl, 7);

        Assert.NotSame(jl, sum);
        Assert.Equal((3, "张辽", "Ywu68", 3, 900, 1), (sum.id, sum.name, sum.touxiang, sum.bingzhong, sum.bingli, sum.jineng));
        // Each value is the general's own plus items 1 and 5: wuli 90 + 3 + 30 = 123, tili 2300 +
        // 10 + 100 = 2410.
        Assert.Equal((96, 102, 123, 79, 2410, 62), (sum.tongshuai, sum.sudu, sum.wuli, sum.zhili, sum.tili, sum.fangyu));
        // Quality, type and level are not carried over, so the sum cannot stand in for the general
        // where those are needed.
        Assert.Equal(("", "", 0), (sum.pinzhi, sum.leixing, sum.dengji));
        // The bonuses must not be written back, or they would be added again at the next call.
        Assert.Equal((85, 90, 2300), (jl.tongshuai, jl.wuli, jl.tili));
    }

    [Fact]
    public void General_zero_gets_no_weapon_even_those_nobody_wears()
    {
        // Were the unworn item 4 counted, wuli would be 101 instead of 1.
        var sum = YCommController.GetWuQiAddJiangLingById(Weapons(), new YTJiangLing { id = 0, wuli = 1 }, 7);
        Assert.Equal(1, sum.wuli);
    }

    /// <summary>
    /// Ties the special cap to the constant: raising the highest level without moving the special
    /// case fails here.
    /// </summary>
    [Fact]
    public void Highest_general_level_constant_drives_the_cap() =>
        Assert.Equal(9999999, YCommController.GetJingYanShangXianByLevel(YunConfig.MaxJiangLingLevel));
}
