/*
 * Checks the rules of the number guess as pure functions: turning a digit, refusing a guess,
 * building the texts and telling the result. The moment is passed in, so the cases need no clock.
 * A stake is a step from 1 to 5, each worth 100 coins, and digits stay text so that a leading zero
 * survives.
 */
using Game.Events;

namespace Game.Tests.Events;

public class NumberGuessRuleTests
{
    private static readonly DateTime Morning = new(2024, 6, 5, 10, 0, 0);

    /// <summary>
    /// The dial wraps at both ends, 9 up to 0 and 0 down to 9, and blanks around the digit are
    /// ignored.
    /// </summary>
    [Theory]
    [InlineData("0", "1", "9")]
    [InlineData("8", "9", "7")]
    [InlineData("9", "0", "8")]
    [InlineData(" 4 ", "5", "3")]
    public void Digits_step_round_the_dial(string text, string up, string down)
    {
        Assert.Equal(up, CaiShuZiRules.DigitUp(text));
        Assert.Equal(down, CaiShuZiRules.DigitDown(text));
    }

    /// <summary>
    /// Rows that break several rules fix the order: hour, stake, coins, then zeros. So "000" with
    /// no coins gives NoCoins, not NoZeros. Step 5 costs 500, which 499 coins miss by one. An
    /// unknown coin count (null) skips the coin check.
    /// </summary>
    public static TheoryData<DateTime, int, int?, string, string?> RefusalCases => new()
    {
        // The hour limit comes before everything else.
        { new DateTime(2024, 6, 5, 17, 0, 0), 0, 0, "000", CaiShuZiRules.TooLate },
        { new DateTime(2024, 6, 5, 16, 59, 59), 3, 1000, "123", null },
        { Morning, 0, 1000, "123", CaiShuZiRules.BadStake },
        { Morning, 6, 1000, "123", CaiShuZiRules.BadStake },
        { Morning, 5, 499, "123", CaiShuZiRules.NoCoins },
        { Morning, 5, 500, "123", null },
        { Morning, 5, null, "123", null },
        { Morning, 1, 1000, "000", CaiShuZiRules.NoZeros },
        { Morning, 1, 0, "000", CaiShuZiRules.NoCoins },
        { Morning, 1, 1000, "047", null },
    };

    [Theory]
    [MemberData(nameof(RefusalCases))]
    public void Guess_refusals_come_in_their_order(DateTime now, int step, int? qian, string digits, string? refusal) =>
        Assert.Equal(refusal, CaiShuZiRules.Refusal(now, step, qian, digits));

    [Fact]
    public void The_confirmation_and_the_data_text_name_the_digits_and_the_stake()
    {
        Assert.Equal("是否确定要猜测数字为：047, 购买500钱币？", CaiShuZiRules.ConfirmText("047", 5));
        Assert.Equal("10001.300.047", CaiShuZiRules.DataText(10001, 3, CaiShuZiRules.Digits(" 0", "4 ", "7")));
        // The step is made whole and kept within 0 to 5 before it is multiplied: 3.4 gives 300 and
        // 9 gives 500.
        Assert.Equal("300", CaiShuZiRules.StakeText(3.4f));
        Assert.Equal("500", CaiShuZiRules.StakeText(9f));
        Assert.Equal("0", CaiShuZiRules.StakeText(-1f));
    }

    [Fact]
    public void The_result_view_waits_for_the_draw_then_tells_a_win_or_a_loss()
    {
        var waiting = CaiShuZiRules.JieGuo(new YTCaiShuZi { shuzi = "047", jine = 300, jieguo = "" });
        Assert.Equal(("你猜测的数字：047", "你购买的金额为：300", "尚未开奖，请等待结果！", "尚未开奖，请等待结果！"), waiting);
        var win = CaiShuZiRules.JieGuo(new YTCaiShuZi { shuzi = "047", jine = 300, jieguo = "047" });
        Assert.Equal("摇出的结果数字：047", win.jieguonumber);
        // A win pays a hundred times the stake: 300 gives 30000.
        Assert.Equal("<color=orange>恭喜你，成功猜对了数字！你真是个天才！<br>你获得30000的奖励金额，已经放入你的钱币中。</color>", win.zhongjiangdes);
        // The same digits in another order lose, because the whole text has to match.
        var loss = CaiShuZiRules.JieGuo(new YTCaiShuZi { shuzi = "047", jine = 300, jieguo = "740" });
        Assert.Equal("<color=red>很遗憾，你没能猜中数字，请再接再厉，以小博大哦！</color>", loss.zhongjiangdes);
        Assert.Equal("尚未开奖，请等待结果！", CaiShuZiRules.JieGuo(new YTCaiShuZi { shuzi = "1", jieguo = null }).jieguonumber);
    }
}
