/*
 * Runs the gem grab panel and its list of grabbers against a test server whose clock the tests
 * set. The day has two stages: the buy-in from 14:00 to 20:30 and the grab from 21:00, on Mondays
 * and Fridays. The panel asks the server for the player's record on opening and picks its face
 * from that record and the time. Join writes participants straight into the server's pool for the
 * day, so the later stages can be tested without a buy-in.
 */
using Game.Events;
using Game.Foundation.Framework;
using Game.Tests.Foundation;
using TestServer.Events;

namespace Game.Tests.Events.Scenes;

public sealed class GemGrabPanelTests
{
    // 2024-06-03 is a Monday, 06-04 a Tuesday, 06-07 a Friday.
    private static DateTime At(int day, int hour, int minute = 0, int second = 0) => new(2024, 6, day, hour, minute, second);

    private static async Task<OnlineEvents> Open(DateTime now)
    {
        var game = await OnlineEvents.StartAsync(now);
        game.OpenOverHub(YHDKuaiLeBaoShiPanelManager.TemplatePath);
        game.Settle();
        return game;
    }

    /// <summary>
    /// The pool is chosen by the game clock's date, so the clock must be set before this is called.
    /// Zero gems mean that the participant has not grabbed yet.
    /// </summary>
    private static void Join(OnlineEvents game, int userId, string name, int gems = 0) =>
        game.Server.State.Shared<KuaiLeBaoShiPools>().Of(DateOnly.FromDateTime(game.Clock.Now)).Participants
            .Add(new YTHDBaoShi { userid = userId, zhanghao = name, lingqujine = gems });

    /// <summary>
    /// The minute is 59 throughout: Tuesday 15:59 has a fitting hour on the wrong day, and 13:59 on
    /// Monday and Friday is one minute early.
    /// </summary>
    [Theory]
    [InlineData(4, 15)]
    [InlineData(3, 13)]
    [InlineData(7, 13)]
    public async Task Outside_its_days_and_hours_the_panel_keeps_its_text_and_sends_nothing(int day, int hour)
    {
        await using var game = await Open(At(day, hour, 59));
        Assert.Equal(YHDText.NotOpen, game.TipText());
        Assert.Empty(game.Server.Calls);
        Assert.False(game.Shown("BtnDuiHuan"));
        Assert.False(game.Shown("RightPanel"));
        Assert.StartsWith("快乐宝石", game.Text("TextJieShao"));
    }

    [Fact]
    public async Task A_buy_in_on_a_monday_afternoon_charges_and_shows_the_waiting_face()
    {
        await using var game = await Open(At(3, 14));
        Assert.Equal(new[] { game.Me.ToString() }, game.Sent("GetKuaiLeBaoShiSelf"));
        Assert.True(game.Shown("BtnDuiHuan"));
        Assert.False(game.Shown("TextYiDuiHuan"));
        // Holding the reply keeps the wait panel up long enough to read its text; it has to vanish
        // once the reply is through.
        var gate = game.Server.Hold("DuiHuanKuaiLeBaoShi");
        game.Press("BtnDuiHuan");
        game.Host.RunFrames(2);
        Assert.Equal("数据传输中", game.Text("YNetWaitPanel/Card/TextDes"));
        gate.Release();
        game.StepUntil(() => game.Host.Find("YNetWaitPanel") is null);
        game.Settle();
        Assert.Equal(new[] { game.Me.ToString() }, game.Sent("DuiHuanKuaiLeBaoShi"));
        Assert.Equal("已经兑换", game.Text("TextYiDuiHuan"));
        Assert.Equal("等待开始领取", game.Text("TextValue"));
        Assert.False(game.Shown("BtnDuiHuan"));
        // The buy-in costs 100 coins: 88888 - 100 = 88788.
        Assert.Equal("88788", game.HubCoins);
    }

    /// <summary>
    /// One second decides: at 20:29:59 the button is shown, at 20:30:00 the text with the hours
    /// takes its place.
    /// </summary>
    [Theory]
    [InlineData(20, 29, 59, true)]
    [InlineData(20, 30, 0, false)]
    public async Task On_a_friday_the_buy_in_closes_at_half_past_eight(int hour, int minute, int second, bool open)
    {
        await using var game = await Open(At(7, hour, minute, second));
        Assert.Equal(open, game.Shown("BtnDuiHuan"));
        Assert.Equal(!open, game.Shown("TextYiDuiHuan"));
        if (!open)
            Assert.Equal("兑换宝石时间为14:00-20:30", game.Text("TextYiDuiHuan"));
    }

    [Fact]
    public async Task From_nine_a_participant_grabs_once_and_sees_the_amount()
    {
        await using var game = await OnlineEvents.StartAsync(At(3, 20, 59));
        // Both join before the panel opens, because it reads the player's record at that point.
        Join(game, game.Me, "zhugong");
        Join(game, 777, "张飞");
        game.OpenOverHub(YHDKuaiLeBaoShiPanelManager.TemplatePath);
        game.Settle();
        Assert.Equal("等待开始领取", game.Text("TextValue"));
        Assert.False(game.Shown("BtnLingQu"));
        game.Press("BtnClose");
        // The clock moves while the panel is closed, so the second opening picks its face by the
        // new hour.
        game.Clock.Now = At(3, 21);
        game.OpenOverHub(YHDKuaiLeBaoShiPanelManager.TemplatePath);
        game.Settle();
        Assert.True(game.Shown("BtnLingQu"));
        Assert.False(game.Shown("TextValue"));
        game.Press("BtnLingQu");
        game.StepUntil(() => game.Shown("TextValue"));
        // The server sets the amount, so it is read from the pool and checked for its range; the
        // label and the new total, 666 plus the gems, must then agree with it.
        var gems = game.Server.State.Shared<KuaiLeBaoShiPools>().Of(DateOnly.FromDateTime(game.Clock.Now)).Find(game.Me)!.lingqujine;
        Assert.InRange(gems, 1, 19);
        Assert.Equal("已领取：" + gems, game.Text("TextValue"));
        Assert.False(game.Shown("BtnLingQu"));
        Assert.Equal((666 + gems).ToString(), game.Text("TextBaoShi"));
    }

    [Fact]
    public async Task A_failed_buy_in_leaves_no_wait_panel()
    {
        await using var game = await Open(At(3, 15));
        game.Server.FailNext(TestServer.Protocol.ReplyFault.Http500);
        game.Press("BtnDuiHuan");
        game.Settle(3);
        Assert.Null(game.Host.Find("YNetWaitPanel"));
        // The failed call leaves the face as it was, so the player can press again.
        Assert.True(game.Shown("BtnDuiHuan"));
        Assert.Equal("服务器出错！(HTTP 500)", game.TipText());
    }

    [Fact]
    public async Task The_list_names_the_grabbers_in_order_or_shows_its_empty_marker()
    {
        await using var game = await Open(At(3, 22));
        game.Press("BtnLingQuXiangQing");
        game.Settle();
        Assert.True(game.Shown("ItemNo"));
        Assert.Equal("本期共0人参与，奖池0宝石，已有0人领取", game.Text("TextTongJi"));
        // The request carries the user id and the list panel's object name, including the
        // "(Clone)" that comes with an instance.
        Assert.Equal(new[] { game.Me + ".YHDKuaiLeBaoShiLingQuPanel(Clone)" }, game.Sent("GetKuaiLeBaoShiLingQuList"));
        // The full path is needed, since the gem panel underneath has a BtnClose as well.
        game.Press("YHDKuaiLeBaoShiLingQuPanel/Card/BtnClose");
        // These join after the first look, so they appear only if the reopened list asks the
        // server again. The amounts 12, 3 and 15 are unsorted on purpose: the rows must keep the
        // order of the pool, not that of the gems.
        Join(game, 1, "关羽", 12);
        Join(game, 2, "张飞", 3);
        Join(game, 3, "赵云", 15);
        game.Press("BtnLingQuXiangQing");
        game.Settle();
        var panel = game.World.FindObjectOfType<YHDKuaiLeBaoShiLingQuPanelManager>(false)!;
        Assert.False(game.Shown("ItemNo"));
        Assert.Equal(new[] { "关羽", "张飞", "赵云" }, panel.itemlist.Select(r => r.Find("Body/TextName")!.GetComponent<Engine.UI.Label>()!.Text));
        Assert.Equal(new[] { "12", "3", "15" }, panel.itemlist.Select(r => r.Find("Body/TextBaoShi")!.GetComponent<Engine.UI.Label>()!.Text));
    }
}
