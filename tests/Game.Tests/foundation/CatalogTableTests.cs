/*
 * Pins down the built-in tables for troops, items, ranks, technologies, weapons, skills,
 * achievements and events: their sizes, keys, chosen values and lookups. The tests call the static
 * getters directly and need no running game. Many assertions address rows by index, which relies
 * on the key order tested here: where ids start at 1, index 0 is id 1. Each getter must also hand
 * out new records, since callers may change what they receive.
 */
using Game.Foundation.Tables;

namespace Game.Tests.Foundation;

public class CatalogTableTests
{
    [Fact]
    public void Tables_hold_their_row_counts()
    {
        Assert.Equal(8, YunConfig.GetDefauleBingZhongList().Count);
        Assert.Equal(18, YunConfig.GetDefauleDaoJuList().Count);
        Assert.Equal(33, YunConfig.GetGuanZhiList().Count);
        Assert.Equal(12, YunConfig.GetDefauleKeJiList().Count);
        Assert.Equal(38, YunConfig.GetDefaultWuQiList().Count);
        Assert.Equal(3, YunConfig.GetWaveJiangLiJiangLingList().Count);
        Assert.Equal(25, YunConfig.GetDefaultChengJiuList().Count);
        Assert.Equal(20, YSkillConfig.GetDefaultSkillList().Count);
        Assert.Equal(6, YHuoDongConfig.GetDefauleHuoDongList().Count);
    }

    [Fact]
    public void Row_keys_run_in_table_order()
    {
        Assert.Equal(Enumerable.Range(1, 8), YunConfig.GetDefauleBingZhongList().Select(r => r.id));
        Assert.Equal(Enumerable.Range(1, 18), YunConfig.GetDefauleDaoJuList().Select(r => r.id));
        // Ranks are numbered from 0, so here the key equals the index, unlike the tables that
        // start at 1.
        Assert.Equal(Enumerable.Range(0, 33), YunConfig.GetGuanZhiList().Select(r => r.xuhao));
        Assert.Equal(Enumerable.Range(1, 12), YunConfig.GetDefauleKeJiList().Select(r => r.id));
        // Weapon ids come in three blocks, 1 to 30, 101 to 102 and 201 to 206, which make up the
        // 38 rows. Because of the gaps, an id above 30 cannot be turned into an index by
        // subtracting one.
        Assert.Equal(Enumerable.Range(1, 30).Concat(new[] { 101, 102 }).Concat(Enumerable.Range(201, 6)),
            YunConfig.GetDefaultWuQiList().Select(r => r.id));
        Assert.Equal(Enumerable.Range(1, 25), YunConfig.GetDefaultChengJiuList().Select(r => r.id));
        Assert.Equal(Enumerable.Range(1, 20), YSkillConfig.GetDefaultSkillList().Select(r => r.id));
    }

    /// <summary>
    /// Changes the first row from each getter, then fetches it again. A table kept and shared
    /// between calls would show the changed value in the second half.
    /// </summary>
    [Fact]
    public void Every_getter_returns_new_records_each_call()
    {
        YunConfig.GetDefauleDaoJuList()[0].count = 7;
        YunConfig.GetDefauleKeJiList()[0].level = 3;
        YunConfig.GetDefaultChengJiuList()[0].iswancheng = true;
        YunConfig.GetDefaultWuQiList()[0].jianglingid = 9;
        YunConfig.GetWaveJiangLiJiangLingList()[0].dengji = 5;
        YunConfig.GetDefauleBingZhongList()[0].shecheng = 9;
        YunConfig.GetGuanZhiList()[0].mingcheng = "x";
        YSkillConfig.GetDefaultSkillList()[0].hurt = 1;
        YHuoDongConfig.GetDefauleHuoDongList()[0].week = 0;

        Assert.Equal(0, YunConfig.GetDefauleDaoJuList()[0].count);
        Assert.Equal(0, YunConfig.GetDefauleKeJiList()[0].level);
        Assert.False(YunConfig.GetDefaultChengJiuList()[0].iswancheng);
        Assert.Equal(0, YunConfig.GetDefaultWuQiList()[0].jianglingid);
        Assert.Equal(0, YunConfig.GetWaveJiangLiJiangLingList()[0].dengji);
        Assert.Equal(1, YunConfig.GetDefauleBingZhongList()[0].shecheng);
        Assert.Equal("新兵", YunConfig.GetGuanZhiList()[0].mingcheng);
        // Read through the lookup by id, so a skill changed in a list must not show up there
        // either.
        Assert.Equal(450, YSkillConfig.GetSkillById(1)!.hurt);
        Assert.Equal(1, YHuoDongConfig.GetDefauleHuoDongList()[0].week);
        Assert.NotSame(YunConfig.GetDefaultWuQiList(), YunConfig.GetDefaultWuQiList());
    }

    /// <summary>
    /// Valid ids are 1 to 8. The neighbours 0 and 9 as well as -1 give empty strings, not null or
    /// an exception.
    /// </summary>
    [Theory]
    [InlineData(0, "", "")]
    [InlineData(1, "剑士", "jianshi")]
    [InlineData(8, "投石车", "toushiche")]
    [InlineData(9, "", "")]
    [InlineData(-1, "", "")]
    public void Troop_type_name_and_soldier_template(int id, string name, string prefab)
    {
        Assert.Equal(name, YunConfig.GetBingZhongNameById(id));
        Assert.Equal(prefab, YunConfig.GetBingZhongPrefabsNameById(id));
    }

    /// <summary>
    /// Names and templates are looked up apart from the table, so this keeps the two in step when a
    /// troop is added or renamed.
    /// </summary>
    [Fact]
    public void Troop_names_and_templates_match_the_troop_table()
    {
        foreach (var bz in YunConfig.GetDefauleBingZhongList())
        {
            Assert.Equal(bz.name, YunConfig.GetBingZhongNameById(bz.id));
            // A picture name is the template name with digits in front. TrimStart removes leading
            // digits only, so for id 8 what remains has to be toushiche.
            Assert.Equal(bz.tupian.TrimStart('0', '1', '2', '3', '4', '5', '6', '7', '8', '9'),
                YunConfig.GetBingZhongPrefabsNameById(bz.id));
        }
    }

    /// <summary>
    /// Only 0 is turned into 1000+. Other places are printed as they are, including 1000 itself and
    /// negative numbers.
    /// </summary>
    [Theory]
    [InlineData(0, "1000+")]
    [InlineData(1000, "1000")]
    [InlineData(1, "1")]
    [InlineData(-5, "-5")]
    public void Ladder_place_text(int place, string expected) =>
        Assert.Equal(expected, YunConfig.GetTiantiPaiming(place));

    [Fact]
    public void Weapon_rows_keep_their_pictures_slots_and_bonuses()
    {
        var list = YunConfig.GetDefaultWuQiList();
        var w206 = list.Single(w => w.id == 206);
        // Weapon 206 shares the picture of 205; every other weapon's picture is named after its
        // own id, which is why 206 is left out of the check below.
        Assert.Equal("wq205", w206.img);
        Assert.Equal((YunConfig.WQCenter, 200), (w206.leixing, w206.tili));
        Assert.All(list.Where(w => w.id != 206), w => Assert.Equal("wq" + w.id, w.img));
        // Owner, general, level and origin are all 0 in the table, as these rows describe weapons
        // nobody holds yet.
        Assert.All(list, w => Assert.Equal((0, 0, 0, 0), (w.userid, w.jianglingid, w.dengji, w.laiyuan)));
        Assert.All(list, w => Assert.False(string.IsNullOrEmpty(w.name)));
        Assert.Equal(new[] { 101, 102 }, list.Where(w => w.pinzhi == "S").Select(w => w.id));
        // Ordinary weapons carry an empty quality text, never null.
        Assert.All(list.Where(w => w.pinzhi != "S"), w => Assert.Equal("", w.pinzhi));

        var w101 = list.Single(w => w.id == 101);
        Assert.Equal((0, 120, 10, 200, 20, 5), (w101.tongshuai, w101.wuli, w101.zhili, w101.tili, w101.fangyu, w101.sudu));
        var w2 = list.Single(w => w.id == 2);
        Assert.Equal((YunConfig.WQHead, 2, 2), (w2.leixing, w2.tongshuai, w2.fangyu));
        // The fifth step of every family adds one speed.
        Assert.Equal(new[] { 5, 10, 15, 20, 25, 30, 101 }, list.Where(w => w.sudu > 0 && w.id < 200).Select(w => w.id));
    }

    /// <summary>
    /// 31 falls into the gap after the first weapon block, and 26 is one past the last achievement.
    /// </summary>
    [Fact]
    public void Searches_for_ids_outside_the_tables_find_nothing()
    {
        Assert.DoesNotContain(YunConfig.GetDefaultWuQiList(), w => w.id == 31);
        Assert.DoesNotContain(YunConfig.GetDefaultChengJiuList(), c => c.id == 26);
    }

    [Fact]
    public void Item_rows_keep_their_texts_and_prices()
    {
        var items = YunConfig.GetDefauleDaoJuList();
        Assert.Equal("剑士兵符", items[0].name);
        Assert.Contains("轻剑士兵符,在将领详情中", items[0].des);
        Assert.All(items.Take(8), i => Assert.Contains(",在将领详情中", i.des));
        // The first eight items belong to the eight troop types and use their pictures in the same
        // order, so reordering either table breaks the match.
        Assert.Equal(YunConfig.GetDefauleBingZhongList().Select(b => b.tupian), items.Take(8).Select(i => i.tupian));
        // Index 15 is item 16, which costs coins and a gem together and therefore also appears in
        // the list of gem-priced ids below.
        Assert.Equal((1500, 1), (items[15].qian, items[15].baoshi));
        Assert.Equal(new[] { 11, 12, 13, 16 }, items.Where(i => i.baoshi > 0).Select(i => i.id));
        Assert.All(items, i => Assert.Equal(0, i.count));
    }

    [Fact]
    public void Office_ranks_technologies_generals_and_achievements()
    {
        var ranks = YunConfig.GetGuanZhiList();
        // The last index, 32, matches 33 ranks counted from 0.
        Assert.Equal(("新兵", "中郎将", "大将军"), (ranks[0].mingcheng, ranks[10].mingcheng, ranks[32].mingcheng));

        var keji = YunConfig.GetDefauleKeJiList();
        Assert.Equal(("近战攻击", 10, 5000), (keji[0].name, keji[0].maxlevel, keji[0].qian));
        Assert.Equal(("骑兵神速", 3, 35000), (keji[11].name, keji[11].maxlevel, keji[11].qian));
        Assert.All(keji, k => Assert.Equal((0, 0, 0), (k.parentid, k.level, k.baoshi)));

        var generals = YunConfig.GetWaveJiangLiJiangLingList();
        // These three assertions read the generals by column. The second general, for example, has
        // portrait Ywen48, skill 12 and troop type 4.
        Assert.Equal(new[] { "Ywen1", "Ywen48", "Ywu68" }, generals.Select(g => g.touxiang));
        Assert.Equal(new[] { 0, 12, 1 }, generals.Select(g => g.jineng));
        Assert.Equal(new[] { 1, 4, 3 }, generals.Select(g => g.bingzhong));
        Assert.All(generals, g => Assert.Equal((0, 0), (g.dengji, g.fangyu)));

        var chengjiu = YunConfig.GetDefaultChengJiuList();
        Assert.Equal(("招贤纳士", "chengjiu1"), (chengjiu[0].name, chengjiu[0].img));
        Assert.Equal(("锻造大师", "chengjiu25", "成功锻造任意武器到Lv10。"), (chengjiu[24].name, chengjiu[24].img, chengjiu[24].des));
    }

    /// <summary>
    /// The comparison is exact. If a factor became a double, the expected 1.3f would be widened and
    /// no longer equal 1.3. Index 7 is troop 8 and index 3 is troop 4.
    /// </summary>
    [Fact]
    public void Troop_factors_are_stored_as_floats()
    {
        var bz = YunConfig.GetDefauleBingZhongList();
        Assert.Equal((5, 1.3f, 1f, 1f, 0.8f), (bz[7].shecheng, bz[7].attackcdbili, bz[7].attackbili, bz[7].fangyubili, bz[7].tilibili));
        Assert.Equal((2, 1.2f, 1.1f, 0.7f, 0.65f), (bz[3].shecheng, bz[3].attackcdbili, bz[3].attackbili, bz[3].fangyubili, bz[3].tilibili));
    }
}
