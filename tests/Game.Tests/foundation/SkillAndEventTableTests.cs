/*
 * Checks the built-in skill and event tables against known rows. YSkillConfig is read by id and as
 * a whole list, YHuoDongConfig as a whole list whose order matters. The expected values are
 * written out here, so a change to a tested row has to be made in both places.
 */
using Game.Foundation.Tables;

namespace Game.Tests.Foundation;

public class SkillAndEventTableTests
{
    /// <summary>
    /// The ids run from 1 to 20, so 0 and 21 are the nearest ones outside.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(21)]
    [InlineData(-1)]
    public void Unknown_skill_reads_as_no_skill(int id)
    {
        Assert.Equal("暂无技能", YSkillConfig.GetSkillFontById(id));
        Assert.Null(YSkillConfig.GetSkillById(id));
    }

    /// <summary>
    /// One row for each colour: skill 1 is Green, 2 is Blue and 15 is Red, and the tag carries the
    /// hex value of that colour.
    /// </summary>
    [Theory]
    [InlineData(1, "<color=#7DB738>冰箭锁敌</color>")]
    [InlineData(2, "<color=#3E99E5>金光甲阵</color>")]
    [InlineData(15, "<color=#D7573A>蔽日箭阵</color>")]
    public void Skill_name_is_tagged_with_its_colour(int id, string expected) =>
        Assert.Equal(expected, YSkillConfig.GetSkillFontById(id));

    [Fact]
    public void Skill_twenty_is_the_last_row()
    {
        var skill = YSkillConfig.GetSkillById(20)!;
        Assert.Equal(("奇门遁甲", 1400f, 300, 900, "020", "Red"), (skill.name, skill.cd, skill.hurt, skill.addfen, skill.skillcode, skill.color));
        Assert.Contains("(奇门遁甲除外)", skill.des);
    }

    [Fact]
    public void Skill_colours_split_eight_seven_five()
    {
        var skills = YSkillConfig.GetDefaultSkillList();
        // Sequences are compared in order, so this also holds the rows to rising ids within a
        // colour.
        Assert.Equal(new[] { 1, 3, 4, 5, 7, 8, 9, 18 }, skills.Where(s => s.color == "Green").Select(s => s.id));
        Assert.Equal(new[] { 2, 6, 10, 11, 12, 13, 14 }, skills.Where(s => s.color == "Blue").Select(s => s.id));
        Assert.Equal(new[] { 15, 16, 17, 19, 20 }, skills.Where(s => s.color == "Red").Select(s => s.id));
        // The code is the id filled up to three digits, so 5 gives 005.
        Assert.All(skills, s => Assert.Equal(s.id.ToString("D3", System.Globalization.CultureInfo.InvariantCulture), s.skillcode));
    }

    [Fact]
    public void Skill_record_changes_do_not_reach_the_next_lookup()
    {
        // Writes to the record that the lookup returned. A lookup that handed out the table's own
        // record would give the changed name next time.
        YSkillConfig.GetSkillById(5)!.name = "changed";
        Assert.Equal("喝断当阳", YSkillConfig.GetSkillById(5)!.name);
    }

    [Fact]
    public void Events_keep_their_list_order_and_openings()
    {
        var list = YHuoDongConfig.GetDefauleHuoDongList();
        // The list is not sorted by id, so the indexes below differ from the ids: list[1] is event
        // 2 and list[4] is event 1.
        Assert.Equal(new[] { 5, 2, 3, 4, 1, 6 }, list.Select(e => e.id));
        var six = list.Single(e => e.id == 6);
        Assert.Equal(("", 8, 8), (six.url, six.week, six.week2));
        Assert.Equal(new[] { 2 }, list.Where(e => e.fangshi == "S").Select(e => e.id));
        Assert.All(list.Where(e => e.id != 2), e => Assert.Equal("D", e.fangshi));
        Assert.Equal(("YHDPaoMaScene", 15, 19), (list[1].url, list[1].starhour, list[1].endthour));
        Assert.Equal(("YHDCaiShuZiPanel", 0, 9, 9, 24), (list[4].url, list[4].week, list[4].week2, list[4].starhour, list[4].endthour));
    }

    [Fact]
    public void Event_texts_are_kept_as_written()
    {
        var list = YHuoDongConfig.GetDefauleHuoDongList();
        // The texts are matched character for character, including the full-width colon here and
        // the doubled word below, so tidying them in the table fails the test.
        Assert.Contains("20：30", list[0].des);
        Assert.Contains("获得获得", list[5].des);
        Assert.Contains("神器-蛮族大斧。<br>", list[3].des);
        Assert.Equal("(宝石红包，每周一/周五下午2:00后开放)", list[0].namedes);
    }
}
