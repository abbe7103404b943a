/*
 * Opens the ranking and the season history from the ladder scene and compares their rows, tabs and
 * own-place label with what the test server holds. Data is seeded through OnlineLadder before the
 * ladder opens, then a button press opens the panel, and the small helpers here read its cells as
 * drawn. Ranking and History look the panel up among active objects on each call, so a closed
 * panel is no longer found. The expected names, places and points come from the server's fixture
 * standings and seasons unless a test changes them.
 */
using Engine;
using Engine.UI;
using Game.Battle.Ladder;
using Game.Foundation.Net;
using Game.Foundation.Tables;
using Game.Tests.Foundation.FrontDoor;
using Game.Tests.Hub;
using TestServer.Ladder;

namespace Game.Tests.Battle.Ladder;

/// <summary>The ranking and the history panels opened over the ladder scene.</summary>
public sealed class LadderPanelTests
{
    private static YTianTiPaiHangPanelManager Ranking(OnlineLadder ladder) => ladder.World.FindObjectOfType<YTianTiPaiHangPanelManager>(false)!;

    private static YTianTiLishiPanelManager History(OnlineLadder ladder) => ladder.World.FindObjectOfType<YTianTiLishiPanelManager>(false)!;

    /// <summary>
    /// Reads the cells in the order place, name, points, power. Both panels use the same cell
    /// names, so the expected arrays of the ranking and of the history have the same layout.
    /// </summary>
    private static string[] Row(SceneObject row) =>
        new[] { "TextMingCi", "TextName", "TextJiFen", "TextZhanLi" }.Select(c => OnlineLadder.Drawn(row, c)).ToArray();

    private static string OwnPlace(OnlineLadder ladder) => Ranking(ladder).textpaiming!.Text;

    private static string TabText(SceneObject tab) => tab.Find("Text")!.GetComponent<Label>()!.Text;

    private static Color TabColour(SceneObject tab) => tab.GetComponent<Image>()!.Color;

    [Fact]
    public async Task The_ranking_lists_the_standings_as_sent_under_the_players_own_place()
    {
        // A rival without points must still be listed, with an empty cell instead of a zero.
        await using var ladder = await OnlineLadder.StartAsync(l => l.SeedRival("孙仲谋", u => u.tiantijifen = null));
        ladder.Press("BtnPaiHang");

        Assert.Equal(new[] { $"{ladder.Me}.YTianTiPaiHangPanel" }, ladder.Sent("GetTianTiPaiMingList"));
        Assert.Equal("57", OwnPlace(ladder));
        var rows = Ranking(ladder).itemlist!.Rows;
        // Five standings plus the player's own row, which comes last because place 57 lies far
        // below them.
        Assert.Equal(6, rows.Count);
        Assert.Equal(new[] { "1", "曹孟德", "2460", "9800" }, Row(rows[0]));
        Assert.Equal(new[] { "2", "孙仲谋", "", "9100" }, Row(rows[1]));
        Assert.Equal(new[] { "57", "liubei", "1260", "3450" }, Row(rows[5]));
        // The template from which the rows are made must not itself be visible as an extra row.
        Assert.False(Ranking(ladder).item!.ActiveSelf);

        ladder.Press("BtnClose");
        Assert.Null(ladder.World.FindObjectOfType<YTianTiPaiHangPanelManager>(false));
        Assert.Equal("第57名", ladder.Text("TextPaiMing"));
    }

    /// <summary>
    /// The cap applies to the label only: at 1001 it reads "1000+" while the player's row still
    /// says "1001". Without a place the label is empty and the player has no row, so the last row
    /// is the fifth of the standings.
    /// </summary>
    [Theory]
    [InlineData(1000, "1000", "1000")]
    [InlineData(1001, "1000+", "1001")]
    [InlineData(null, "", null)]
    public async Task The_players_own_place_shows_1000_plus_above_1000_while_the_rows_keep_the_place_sent(int? paiming, string own, string? row)
    {
        await using var ladder = await OnlineLadder.StartAsync(l => l.Seed(a => a.User.tiantipaiming = paiming));
        ladder.Press("BtnPaiHang");

        Assert.Equal(own, OwnPlace(ladder));
        var last = Ranking(ladder).itemlist!.Rows[^1];
        // A null expectation means that no row of the player's own follows, which leaves place 5
        // at the end.
        Assert.Equal(row ?? "5", Row(last)[0]);
    }

    [Fact]
    public async Task A_refused_ranking_shows_why_and_stays_open_and_empty()
    {
        await using var ladder = await OnlineLadder.StartAsync();
        ladder.Server.Script("GetTianTiPaiMingList", new TYResult { key = "error", res = "排行榜正在统计中！" });
        ladder.Press("BtnPaiHang");

        Assert.Equal(("提示", "排行榜正在统计中！", YunConfig.Cred), (ladder.Game.TipTitle(), ladder.Game.TipText(), ladder.Game.TipColor()));
        // Ranking would find nothing had the panel closed, so this line also proves that it is
        // still open.
        Assert.Empty(Ranking(ladder).itemlist!.Rows);
    }

    [Fact]
    public async Task The_history_shows_a_tab_per_past_season_and_the_first_seasons_top_list_at_once()
    {
        await using var ladder = await OnlineLadder.StartAsync();
        ladder.Press("BtnLiShi");

        Assert.Equal(new[] { $"{ladder.Me}" }, ladder.Sent("GetTianTiLiShiList"));
        var history = History(ladder);
        // The seasons run from newest to oldest, and the first tab is chosen without a click,
        // which is why its list is already filled.
        Assert.Equal(new[] { "第3赛季", "第2赛季", "第1赛季" }, history.saijiitemlist.Select(TabText));
        Assert.Equal(new[] { YunConfig.CTabChoose, YunConfig.CTabNormalShen, YunConfig.CTabNormalShen }, history.saijiitemlist.Select(TabColour));
        Assert.False(history.saijiitem!.ActiveSelf);
        var rows = history.qianshiitemlist!.Rows;
        Assert.Equal(5, rows.Count);
        Assert.Equal(new[] { "1", "曹孟德", "2580", "9500" }, Row(rows[0]));
        // The player took part in that season too and is listed at the place reached then, not at
        // the present one.
        Assert.Equal(new[] { "4", "liubei", "2100", "3300" }, Row(rows[3]));
    }

    [Fact]
    public async Task Choosing_a_season_shows_its_top_list_and_one_without_a_list_keeps_the_rows()
    {
        await using var ladder = await OnlineLadder.StartAsync();
        ladder.Press("BtnLiShi");
        var history = History(ladder);

        // The second tab is season 2, whose top list has three names in place of the five shown
        // before.
        ladder.Game.ClickRow("SaiJiList", history.saijiitemlist[1]);
        Assert.Equal(new[] { YunConfig.CTabNormalShen, YunConfig.CTabChoose, YunConfig.CTabNormalShen }, history.saijiitemlist.Select(TabColour));
        Assert.Equal(new[] { "孙仲谋", "曹孟德", "张翼德" }, history.qianshiitemlist!.Rows.Select(r => Row(r)[1]));

        // Season 1 has no top list. The highlight still moves to its tab, but the three rows of
        // season 2 remain, so the tab and the rows no longer belong together.
        ladder.Game.ClickRow("SaiJiList", history.saijiitemlist[2]);
        Assert.Equal(new[] { YunConfig.CTabNormalShen, YunConfig.CTabNormalShen, YunConfig.CTabChoose }, history.saijiitemlist.Select(TabColour));
        Assert.Equal(new[] { "孙仲谋", "曹孟德", "张翼德" }, history.qianshiitemlist!.Rows.Select(r => Row(r)[1]));
    }

    [Fact]
    public async Task Names_in_the_standings_and_the_past_top_lists_show_as_written()
    {
        await using var ladder = await OnlineLadder.StartAsync(l =>
        {
            // The tags sit in the account name, which the ranking takes from the live account,
            // whereas a past top list is stored as JSON text in the season. Both sources are
            // therefore seeded separately.
            l.SeedRival("孙仲谋", u => u.zhanghao = "<color=red>孙</color>");
            var past = l.Server.State.Shared<LadderSeasons>().Past;
            past[0].qianshi = "[{\"name\":\"<b>曹</b><br>x\",\"paiming\":1,\"jifen\":9,\"zhanli\":8}]";
        });
        ladder.Press("BtnPaiHang");
        Assert.Equal("<color=red>孙</color>", Row(Ranking(ladder).itemlist!.Rows[1])[1]);
        ladder.Press("BtnClose");

        ladder.Press("BtnLiShi");
        // The seeded list holds one entry, so Single also shows that it replaced the five fixture
        // rows completely.
        Assert.Equal(new[] { "1", "<b>曹</b><br>x", "9", "8" }, Row(Assert.Single(History(ladder).qianshiitemlist!.Rows)));
    }

    [Fact]
    public async Task No_past_seasons_show_no_tabs_and_no_rows()
    {
        // The seasons are cleared before the ladder opens. With no first season to choose, the
        // panel must open empty and still close normally.
        await using var ladder = await OnlineLadder.StartAsync(l => l.Server.State.Shared<LadderSeasons>().Past.Clear());
        ladder.Press("BtnLiShi");

        Assert.Empty(History(ladder).saijiitemlist);
        Assert.Empty(History(ladder).qianshiitemlist!.Rows);
        ladder.Press("BtnClose");
        Assert.Null(ladder.World.FindObjectOfType<YTianTiLishiPanelManager>(false));
    }
}
