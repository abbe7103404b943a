/*
 * Exercises the three-digit number guess panel, which is opened over the hub at a chosen time.
 * From 09:00 the panel asks the server for the player's own guess and then shows either the guess
 * view or the result view. The tests set digits and stake through the buttons, confirm the dialog
 * and check the text sent, which is account id, stake and digits joined by dots. Later states are
 * reached by moving the shared clock or by writing straight into the server's state.
 */
using Game.Events;
using Game.Foundation.Framework;
using Game.Tests.Foundation;
using TestServer.Events;

namespace Game.Tests.Events.Scenes;

public sealed class NumberGuessPanelTests
{
    // 2024-06-05 is a Wednesday; the guess is open every day from 09:00.
    private static DateTime At(int hour, int minute = 0) => new(2024, 6, 5, hour, minute, 0);

    /// <summary>
    /// Settling lets the panel's question about an existing guess be answered, since the reply
    /// decides which view is shown.
    /// </summary>
    private static async Task<OnlineEvents> Open(DateTime now)
    {
        var game = await OnlineEvents.StartAsync(now);
        game.OpenOverHub(YHDCaiShuZiPanelManager.TemplatePath);
        game.Settle();
        return game;
    }

    /// <summary>
    /// Each dial starts at 0 and moves one step per press. The third is turned downwards, so 0, 4
    /// and 3 presses give 0, 4 and 7, the guess 047.
    /// </summary>
    private static void SetDigits(OnlineEvents game, int up1, int up2, int down3)
    {
        for (var i = 0; i < up1; i++)
            game.Press("BtnUp1");
        for (var i = 0; i < up2; i++)
            game.Press("BtnUp2");
        for (var i = 0; i < down3; i++)
            game.Press("BtnDown3");
    }

    [Fact]
    public async Task Before_nine_the_panel_shows_only_its_text_and_the_closed_tip()
    {
        await using var game = await Open(At(8, 59));
        Assert.Equal(YHDText.NotOpen, game.TipText());
        Assert.False(game.Shown("CaiCePanel"));
        Assert.False(game.Shown("JieGuoPanel"));
        // While closed, the panel does not even ask the server for a guess.
        Assert.Empty(game.Sent("GetSelfCaiShuZi"));
        Assert.StartsWith("猜数字(每天早上9点后开放)", game.Text("TextJieShao"));
    }

    /// <summary>
    /// From 17:00 on the guess view still opens, but without its button.
    /// </summary>
    [Theory]
    [InlineData(9, true)]
    [InlineData(16, true)]
    [InlineData(17, false)]
    public async Task Without_a_guess_the_guess_view_shows_its_button_until_five(int hour, bool button)
    {
        await using var game = await Open(At(hour));
        Assert.Equal(new[] { game.Me.ToString() }, game.Sent("GetSelfCaiShuZi"));
        Assert.True(game.Shown("CaiCePanel"));
        Assert.False(game.Shown("JieGuoPanel"));
        Assert.Equal(button, game.Shown("BtnCaiCe"));
    }

    [Fact]
    public async Task Digits_step_round_the_dial_each_by_itself()
    {
        await using var game = await Open(At(10));
        SetDigits(game, up1: 0, up2: 4, down3: 3);
        Assert.Equal(("0", "4", "7"), (game.Text("Text1"), game.Text("Text2"), game.Text("Text3")));
        // Down from 0 wraps round to 9 and leaves the other dials as they are.
        game.Press("BtnDown1");
        Assert.Equal("9", game.Text("Text1"));
    }

    [Fact]
    public async Task A_confirmed_guess_is_sent_and_turns_into_the_result_view()
    {
        await using var game = await Open(At(10));
        SetDigits(game, up1: 0, up2: 4, down3: 3);
        // Each press adds 100 to the stake, so three make 300.
        for (var i = 0; i < 3; i++)
            game.Press("BtnSliderRight");
        Assert.Equal("300", game.Text("TextSlider"));
        game.Press("BtnCaiCe");
        // The confirmation dialog itself sounds the alert, so one alert here does not mean a
        // refusal.
        Assert.Equal(1, game.Played("alert"));
        Assert.Equal("是否确定要猜测数字为：047, 购买300钱币？", game.Host.Get<YConfirmDialogManager>("ConfirmDialogPanel").TextDialogContent!.Text);
        game.Press("BtnYes");
        game.Settle();
        // The guess travels as text, which keeps the leading zero of 047.
        Assert.Equal(new[] { game.Me + ".300.047" }, game.Sent("CaiShuZi"));
        Assert.True(game.Shown("JieGuoPanel"));
        Assert.False(game.Shown("CaiCePanel"));
        Assert.Equal("你猜测的数字：047", game.Text("TextYouNumber"));
        Assert.Equal("你购买的金额为：300", game.Text("TextJine"));
        Assert.Equal("尚未开奖，请等待结果！", game.Text("TextJieGuoNumber"));
        // 88888 less the stake of 300, read from the hub's top bar.
        Assert.Equal("88588", game.HubCoins);
    }

    /// <summary>
    /// Columns are presses on the first and second dial, stake steps, coins and the tip. Each row
    /// breaks one rule: 040 with no stake, 000 with a stake of 500, and 140 with a stake of 500 but
    /// only 499 coins.
    /// </summary>
    public static TheoryData<int, int, int, int?, string> RefusalCases => new()
    {
        { 0, 4, 0, 88888, "最少购买100，或者最多购买500，方可猜测！" },
        { 0, 0, 5, 88888, "请选择三位数字，不能是000！" },
        { 1, 4, 5, 499, "钱币不足！" },
    };

    [Theory]
    [MemberData(nameof(RefusalCases))]
    public async Task Refused_guesses_sound_the_alert_and_send_nothing(int up1, int up2, int steps, int? coins, string tip)
    {
        await using var game = await Open(At(10));
        game.SetCoins(coins);
        SetDigits(game, up1, up2, 0);
        for (var i = 0; i < steps; i++)
            game.Press("BtnSliderRight");
        game.Press("BtnCaiCe");
        Assert.Equal(tip, game.TipText());
        Assert.Equal(1, game.Played("alert"));
        // Refusal comes before the confirmation, so no dialog may appear.
        Assert.Null(game.Host.Find("ConfirmDialogPanel"));
        Assert.Empty(game.Sent("CaiShuZi"));
    }

    [Fact]
    public async Task No_in_the_confirmation_sends_nothing()
    {
        await using var game = await Open(At(10));
        SetDigits(game, 1, 0, 0);
        game.Press("BtnSliderRight");
        game.Press("BtnCaiCe");
        game.Press("BtnNo");
        game.Settle();
        Assert.Empty(game.Sent("CaiShuZi"));
        Assert.True(game.Shown("CaiCePanel"));
    }

    /// <summary>
    /// The guess is 047 in both cases. The drawn 047 wins, with 30000 for a stake of 300, while 740
    /// has the same digits in another order and loses, so position counts.
    /// </summary>
    [Theory]
    [InlineData("047", "<color=orange>恭喜你，成功猜对了数字！你真是个天才！<br>你获得30000的奖励金额，已经放入你的钱币中。</color>")]
    [InlineData("740", "<color=red>很遗憾，你没能猜中数字，请再接再厉，以小博大哦！</color>")]
    public async Task After_the_draw_the_result_view_tells_a_win_or_a_loss(string drawn, string verdict)
    {
        await using var game = await Open(At(10));
        SetDigits(game, 0, 4, 3);
        for (var i = 0; i < 3; i++)
            game.Press("BtnSliderRight");
        game.Press("BtnCaiCe");
        game.Press("BtnYes");
        game.Settle();
        // Plants the day's draw directly on the server. Moving the clock to 19:00 and opening the
        // panel anew makes it ask again and find the result.
        game.Server.State.Shared<CaiShuZiDraw>().Numbers[DateOnly.FromDateTime(At(10))] = drawn;
        game.Clock.Now = At(19);
        game.Press("BtnClose");
        game.OpenOverHub(YHDCaiShuZiPanelManager.TemplatePath);
        game.Settle();
        Assert.True(game.Shown("JieGuoPanel"));
        Assert.Equal("摇出的结果数字：" + drawn, game.Text("TextJieGuoNumber"));
        Assert.Equal(verdict, game.Text("TextZhongJiangDes"));
    }

    [Fact]
    public async Task A_second_guess_of_the_day_is_refused_by_the_server_with_the_alert()
    {
        await using var game = await Open(At(10));
        // Written after the panel has opened, so the client still believes there is no guess and
        // offers the button. Only the server can refuse this one.
        game.Server.State.Change(game.Me, a => a.Part<CaiShuZiPart>().Guesses[DateOnly.FromDateTime(At(10))] =
            new YTCaiShuZi { shuzi = "123", jine = 100, jieguo = "" });
        SetDigits(game, 1, 0, 0);
        game.Press("BtnSliderRight");
        game.Press("BtnCaiCe");
        game.Press("BtnYes");
        game.Settle();
        Assert.Equal(CaiShuZiMethods.AlreadyGuessed, game.TipText());
        // One alert for the confirmation dialog and one for the server's refusal.
        Assert.Equal(2, game.Played("alert"));
        Assert.True(game.Shown("CaiCePanel"));
    }
}
