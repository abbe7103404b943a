/*
 * Checks how completed achievements get from the server's reply into the panel's rows. The reply
 * is a string of ids joined by full stops, which ChengJiuMerge lays over the fixed table of 25;
 * the first test calls that merge directly, and the others open the panel in a running hub. The
 * panel first shows the table unmarked and rebuilds its rows when the reply comes, so several
 * tests look at it on both sides of that moment.
 */
using Engine;
using Game.Foundation.Net;
using Game.Foundation.Tables;
using Game.Hub;
using Game.Tests.Foundation;
using Game.Tests.Foundation.FrontDoor;
using TestServer.Hub;

namespace Game.Tests.Hub;

/// <summary>The achievements panel over the hub against the test server.</summary>
public sealed class AchievementsTests
{
    private static YChengJiuPanelManager Panel(OnlineHub hub) => hub.Game.World.FindObjectOfType<YChengJiuPanelManager>(false)!;

    /// <summary>
    /// Turns row positions into ids by adding 1, which holds only while the rows follow the table's
    /// order and its ids run from 1 without gaps. A row counts as completed when its "WanCheng"
    /// object is active.
    /// </summary>
    private static int[] Marked(YChengJiuPanelManager panel) =>
        panel.itemlist!.Rows.Select((row, i) => (row, id: i + 1)).Where(r => r.row.Find("WanCheng")!.ActiveSelf).Select(r => r.id).ToArray();

    /// <summary>
    /// The result follows the table's order, not the reply's, and a repeated id counts once:
    /// "25.3.3" gives 3 and 25. In the last case no piece is a plain id from 1 to 25: a leading
    /// zero, a trailing letter, 26, 0 and empty pieces are all passed over without an error.
    /// </summary>
    [Theory]
    [InlineData("3.10.25", new[] { 3, 10, 25 })]
    [InlineData("", new int[0])]
    [InlineData("25.3.3", new[] { 3, 25 })]
    [InlineData("03.3x.26.0..", new int[0])]
    public void Reported_ids_mark_the_table_once_and_anything_else_marks_nothing(string ids, int[] done)
    {
        var merged = ChengJiuMerge.Merge(ids);
        Assert.Equal(25, merged.Count);
        Assert.Equal(done, merged.Where(c => c.iswancheng).Select(c => c.id));
    }

    [Fact]
    public async Task Opening_shows_all_25_then_marks_the_completed_ones_the_server_reports()
    {
        await using var hub = await OnlineHub.StartAsync();
        hub.Game.Press("BtnChengJiu");
        // One frame builds the panel without waiting for the reply, so the unmarked state can be
        // seen before Settle brings the marks.
        hub.Game.Host.RunFrames(1);
        var panel = Panel(hub);
        Assert.Equal(25, panel.itemlist!.Rows.Count);
        Assert.Empty(Marked(panel));
        Assert.False(hub.Game.Shown("rightPanel"));

        hub.Settle();

        Assert.Equal(new[] { $"{hub.Me}" }, hub.Sent("GetSelfChengJiu"));
        Assert.Equal("YBase.aspx", hub.Server.Calls.Single(c => c.Method == "GetSelfChengJiu").Endpoint);
        Assert.Equal(AchievementPart.FixtureDone, Marked(panel));
        Assert.Equal(("25", "5"), (hub.Game.Text("textAllCount"), hub.Game.Text("textWanChengCount")));
    }

    [Fact]
    public async Task Choosing_a_badge_highlights_it_alone_and_shows_its_details()
    {
        await using var hub = await OnlineHub.StartAsync();
        hub.Open("BtnChengJiu");
        var panel = Panel(hub);

        // Clicks the fourth row and then the second, so the highlight (child 0 of a row) must
        // leave the first choice. The second achievement is not completed and hides the completed
        // label; the third is completed and shows it.
        hub.Game.ClickRow("ChengJiuGrid", panel.itemlist!.Rows[3]);
        hub.Game.ClickRow("ChengJiuGrid", panel.itemlist.Rows[1]);

        Assert.Equal(new[] { false, true, false, false }, panel.itemlist.Rows.Take(4).Select(r => r.GetChild(0).ActiveSelf));
        Assert.Equal("人才济济", hub.Game.Text("textName"));
        Assert.Equal("使用一次抽将钻卡，获得将领。", hub.Game.Text("textDes"));
        Assert.False(hub.Game.Shown("textIsWanCheng"));
        hub.Game.ClickRow("ChengJiuGrid", panel.itemlist.Rows[2]);
        Assert.True(hub.Game.Shown("textIsWanCheng"));
    }

    /// <summary>
    /// The click on the third row falls before the reply, so its detail says not completed. The
    /// reply marks that row but does not refresh the open detail, and the new rows start without a
    /// highlight.
    /// </summary>
    [Fact]
    public async Task A_detail_opened_before_the_reply_stays_as_it_was_and_the_rebuilt_rows_show_no_highlight()
    {
        await using var hub = await OnlineHub.StartAsync();
        var gate = hub.Server.Hold("GetSelfChengJiu");
        hub.Game.Press("BtnChengJiu");
        hub.Game.Host.RunFrames(1);
        var panel = Panel(hub);
        await gate.Arrived;

        hub.Game.ClickRow("ChengJiuGrid", panel.itemlist!.Rows[2]);
        gate.Release();
        hub.Settle();

        Assert.Equal("经商之才", hub.Game.Text("textName"));
        Assert.False(hub.Game.Shown("textIsWanCheng"));
        // Rows is read again from the panel here, because the row objects clicked before the reply
        // have been replaced.
        Assert.All(panel.itemlist.Rows, row => Assert.False(row.GetChild(0).ActiveSelf));
        Assert.Contains(3, Marked(panel));
    }

    /// <summary>
    /// An error reply must leave the panel usable: it stays open with its rows unmarked and a
    /// completed count of 0, and the refusal appears as a tip without the alert sound.
    /// </summary>
    [Fact]
    public async Task A_refusal_shows_the_server_text_in_red_without_the_alert_and_leaves_nothing_marked()
    {
        await using var hub = await OnlineHub.StartAsync();
        hub.Server.Script("GetSelfChengJiu", new TYResult { key = "error", res = "成就服务维护中" });

        hub.Open("BtnChengJiu");

        Assert.Equal(("提示", "成就服务维护中", YunConfig.Cred), (hub.Game.TipTitle(), hub.Game.TipText(), hub.Game.TipColor()));
        Assert.Equal(0, hub.Game.Played("alert"));
        Assert.Empty(Marked(Panel(hub)));
        Assert.Equal("0", hub.Game.Text("textWanChengCount"));
    }
}
