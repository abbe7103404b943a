/*
 * Checks the chronicle tab of the situation panel: how pages are asked for, how the total becomes
 * a page count, and how events become coloured lines. Open leads to the tab and returns its
 * manager, Page presses a paging button and waits for the reply, and Lines reads what is visible.
 * Some tests use events the server really holds, others script the GetShiJiByPage reply to get
 * empty, unsorted or unreadable data; such a script has to be set before the request it should
 * answer.
 */
using Engine.UI;
using Game.Foundation.Records;
using Game.Foundation.Tables;
using Game.GreatWar;
using Game.Tests.Foundation.FrontDoor;

namespace Game.Tests.GreatWar.Scenes;

/// <summary>The situation panel's chronicle: its pages, its labels and its lines.</summary>
public sealed class ChroniclePanelTests
{
    /// <summary>
    /// The chronicle is a tab, so the situation panel has to be opened first. Switching to the tab
    /// sends the request for page 1.
    /// </summary>
    private static YDZShiJiPanelManager Open(OnlineWar war)
    {
        war.OpenJuShi();
        war.Tab("BtnShiJi");
        return war.Game.World.FindObjectOfType<YDZShiJiPanelManager>(false)!;
    }

    /// <summary>
    /// Destroyed and inactive entries are left out, so that the count is what a player would see.
    /// </summary>
    private static List<string> Lines(YDZShiJiPanelManager panel) =>
        panel.itemshijilist.Where(l => l.IsAlive && l.ActiveSelf).Select(l => l.GetComponent<Label>()!.Text).ToList();

    private static void Page(OnlineWar war, string button)
    {
        war.Game.Press(button);
        war.Settle();
    }

    [Fact]
    public async Task Pages_of_twenty_go_first_previous_next_and_last_and_the_labels_follow()
    {
        await using var war = await OnlineWar.StartAsync();
        war.EnterWar();
        var me = OnlineWar.Global.gDZUser!;
        // These 45 events join the one that entering the war made, which gives 46: pages of 20, 20
        // and 6.
        war.Change(s =>
        {
            for (int i = 0; i < 45; i++)
                s.AddShiJi("2", me, "第" + i + "件事", new DateTime(2026, 12, 18, 15, 7, 0));
        });
        var panel = Open(war);
        string id = me.id.ToString();

        Assert.Equal("总计：46条", panel.textzongji!.Text);
        Assert.Equal("页码：1 / 3", panel.textyema!.Text);
        var lines = Lines(panel);
        Assert.Equal(20, lines.Count);
        // The newest twenty are numbers 25 to 44, so 25 leads the page. The hour is on a
        // twelve-hour clock: 15:07 prints as 03:07.
        Assert.Equal("[12-18 03:07]" + me.zhanghao + "：第25件事", lines[0]); // the newest twenty, oldest first

        Page(war, "BtnNextPage");
        Page(war, "BtnEndPage");
        Assert.Equal(6, Lines(panel).Count);
        Assert.Equal("页码：3 / 3", panel.textyema.Text);
        Page(war, "BtnNextPage");
        Page(war, "BtnPreviousPage");
        Page(war, "BtnFirstPage");
        Page(war, "BtnFirstPage");
        Page(war, "BtnPreviousPage");
        // Opening asks for page 1, then come 2 and 3. Next on the last page asks for 3 again, and
        // then 2 and 1 follow. The two presses made while already on page 1 add just one more
        // request between them.
        Assert.Equal(new[] { "1", "2", "3", "3", "2", "1", "1" }.Select(p => id + "." + p), war.DataOf("GetShiJiByPage"));
        Assert.Equal("页码：1 / 3", panel.textyema.Text);
    }

    [Fact]
    public async Task A_season_without_events_shows_0_pages_and_the_last_page_button_asks_for_page_0()
    {
        await using var war = await OnlineWar.StartAsync();
        war.EnterWar();
        // The last argument is the total that the page count comes from. A total of 0 gives 0
        // pages, while the current page is still the 1 that was asked for.
        war.ScriptOk("GetShiJiByPage", "[]", "0");
        var panel = Open(war);
        string id = OnlineWar.Global.gDZUser!.id.ToString();

        Assert.Equal("总计：0条", panel.textzongji!.Text);
        Assert.Equal("页码：1 / 0", panel.textyema!.Text);
        Assert.Empty(Lines(panel));
        Page(war, "BtnEndPage");
        Assert.Equal("页码：0 / 0", panel.textyema.Text);
        Page(war, "BtnNextPage");
        Page(war, "BtnPreviousPage");
        // After the opening request, the last page is page 0, next stays at 0, and previous goes
        // up to 1, the lowest page it asks for.
        Assert.Equal(new[] { "1", "0", "0", "1" }.Select(p => id + "." + p), war.DataOf("GetShiJiByPage"));
        Assert.False(panel.itemshiji!.ActiveSelf);
    }

    [Fact]
    public async Task Lines_come_in_id_order_coloured_by_kind_without_line_breaks()
    {
        await using var war = await OnlineWar.StartAsync();
        war.EnterWar();
        var at = new DateTime(2026, 3, 5, 9, 30, 0);
        // Ids fall from 10 to 5 while times rise by 5 hours each, so id order and time order are
        // opposite. The line with id 5 must come first although it is the latest, at 25 hours
        // after the start: 03-06 10:30.
        var events = new[] { "6", "5", "4", "3", "2", "1" }.Select((kind, i) => new YTDZShiJi
        {
            id = 10 - i, leixing = kind, username = "曹操", neirong = "攻<br>下了<b>许昌</b>", shijian = at.AddHours(i * 5),
        }).ToList();
        war.ScriptOk("GetShiJiByPage", YJson.ToJson(events), "6");
        var panel = Open(war);

        var lines = panel.itemshijilist.Select(l => l.GetComponent<Label>()!).ToList();
        Assert.Equal("[03-06 10:30]曹操：攻下了<b>许昌</b>", lines[0].Text); // id 5, kind "1", 34:30 later
        Assert.Equal("[03-05 09:30]曹操：攻下了<b>许昌</b>", lines[5].Text);
        var template = Game.Foundation.Ui.YUiTheme.Text;
        // Kinds "1" to "6" from top to bottom; kind "6" has no colour of its own and keeps the
        // template's.
        Assert.Equal(new[] { YunConfig.Cred, YunConfig.Cgreen, YunConfig.Cchengse, YunConfig.Cchengse, YunConfig.Cgreen, template },
            lines.Select(l => l.Color));
    }

    /// <summary>
    /// An unreadable total still lets the line be drawn, with 0 pages and no tip. An unreadable
    /// page gives a tip and no lines, but its total counts: (3 + 19) / 20 rounds 3 events up to 1
    /// page.
    /// </summary>
    [Theory]
    [InlineData("很多", "[{\"id\":1,\"leixing\":\"1\",\"username\":\"甲\",\"neirong\":\"乙\"}]", 1, false)]
    [InlineData("3", "{oops", 0, true)]
    public async Task A_total_or_page_that_does_not_read_shows_what_can_be_shown(string bak, string res, int lines, bool tip)
    {
        await using var war = await OnlineWar.StartAsync();
        war.EnterWar();
        war.ScriptOk("GetShiJiByPage", res, bak);
        var panel = Open(war);
        Assert.Equal(lines, Lines(panel).Count);
        Assert.Equal(tip, war.Game.TipText() is not null);
        Assert.Equal("页码：1 / " + (int.TryParse(bak, out var n) ? (n + 19) / 20 : 0), panel.textyema!.Text);
    }

    [Fact]
    public async Task A_refusal_is_a_red_tip_and_the_lines_stay()
    {
        await using var war = await OnlineWar.StartAsync();
        war.EnterWar();
        var panel = Open(war);
        int shown = Lines(panel).Count;
        Assert.True(shown > 0);
        // Scripted only after the first page is drawn, so that there are lines which the refusal
        // could wrongly clear.
        war.Server.Script("GetShiJiByPage", new TYResult { key = "error", res = "大事记暂不可用！" });
        Page(war, "BtnNextPage");
        Assert.Equal("大事记暂不可用！", war.Game.TipText());
        Assert.Equal(shown, Lines(panel).Count);
    }
}
