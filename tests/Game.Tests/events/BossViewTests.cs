/*
 * Checks how a boss record becomes display values for two bosses that share one YTHDBoss.
 * YHDBossTwin.MaoMi reads the fields starting with mi and ManZu those starting with man, and each
 * View call turns hit points, damage text and coins into a finished view.
 */
using Game.Events;

namespace Game.Tests.Events;

public class BossViewTests
{
    /// <summary>
    /// One boss lives and the other is at 0, so a twin reading the wrong fields would report the
    /// wrong state.
    /// </summary>
    private static readonly YTHDBoss Boss = new()
    {
        mimaxhp = 100000, micurrhp = 64000, miuname = "猫王",
        manmaxhp = 300000, mancurrhp = 0, manuname = "张飞",
    };

    [Fact]
    public void A_living_boss_shows_its_hit_points_and_the_last_attack()
    {
        var view = YHDBossTwin.MaoMi.View(Boss, "1200", 35);
        Assert.Equal(new YHDBossView(100000, 64000, null, "你向邪恶猫咪发动攻击，敌人减少1200生命，并获得掉落钱币：35！", "64000 / 100000"), view);
        Assert.False(view.Slain);
        // Empty damage text means there was no attack to report, so the line is empty. The text
        // "0" still gives a full sentence, as the slain case shows.
        Assert.Equal("", YHDBossTwin.MaoMi.View(Boss, "", 0).AttackLine);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-50)]
    public void A_slain_boss_shows_zero_and_its_final_striker(int left)
    {
        // Hit points of -50 are shown as 0, and both 0 and -50 count as slain.
        var boss = new YTHDBoss { manmaxhp = 300000, mancurrhp = left, manuname = "张飞" };
        var view = YHDBossTwin.ManZu.View(boss, "0", 0);
        Assert.True(view.Slain);
        Assert.Equal(0, view.ShownHp);
        Assert.Equal("0 / 300000", view.HpText);
        Assert.Equal("蛮族大王已经被张飞最终一击，获得神器蛮王大斧！", view.FinalBlow);
        Assert.Equal("你向蛮族大王发动攻击，敌人减少0生命，并获得掉落钱币：0！", view.AttackLine);
    }

    [Fact]
    public void Each_twin_reads_only_its_own_boss()
    {
        Assert.Equal(64000, YHDBossTwin.MaoMi.View(Boss, "", 0).ShownHp);
        Assert.True(YHDBossTwin.ManZu.View(Boss, "", 0).Slain);
        Assert.Equal((3, "GetXieEMaoMi", "XieEMaoMiAttack"), (YHDBossTwin.MaoMi.EventId, YHDBossTwin.MaoMi.QueryMethod, YHDBossTwin.MaoMi.AttackMethod));
        Assert.Equal((4, "GetManZuRuQing", "ManZuRuQingAttack"), (YHDBossTwin.ManZu.EventId, YHDBossTwin.ManZu.QueryMethod, YHDBossTwin.ManZu.AttackMethod));
    }

    /// <summary>
    /// "35.0" is not accepted as a whole number and gives 0, just like null, empty text and
    /// letters.
    /// </summary>
    [Theory]
    [InlineData("35", 35)]
    [InlineData("35.0", 0)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    [InlineData("abc", 0)]
    public void Dropped_coins_are_read_as_a_whole_number_or_zero(string? daojulist, int coins) =>
        Assert.Equal(coins, YHDText.IntOrZero(daojulist));
}
