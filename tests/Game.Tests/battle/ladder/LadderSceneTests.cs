/*
 * Checks what the ladder scene draws once the season and the replay list have arrived: titles, the
 * player's numbers, the daily reward button and the friendly and ranked replay tabs. Most tests
 * seed the server's account, season or replays through OnlineLadder before the scene opens,
 * because the scene is filled from the replies fetched on opening. Row texts are read with
 * OnlineLadder.Drawn, which turns coloured runs into "{RRGGBB:text}", so that colour and wording
 * are compared together. The remaining tests follow the ways out of the scene, to a replay and
 * back to the hub, and the replies it cannot use.
 */
using Engine;
using Engine.UI;
using Game.Battle.Ladder;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Tables;
using Game.Tests.Foundation.FrontDoor;
using Game.Tests.Hub;
using TestServer.Battle;

namespace Game.Tests.Battle.Ladder;

/// <summary>The ladder scene opened from the hub: the season, the player's numbers and the two replay tabs.</summary>
public sealed class LadderSceneTests
{
    /// <summary>
    /// The colours as Drawn prints them, six hex digits without a hash sign. They are constants so
    /// that they can be joined into attribute arguments.
    /// </summary>
    private const string Green = "008000";
    private const string Red = "FF0000";

    [Fact]
    public async Task The_hub_button_opens_the_season_beside_the_players_numbers_and_the_friendly_tab()
    {
        await using var ladder = await OnlineLadder.StartAsync();

        Assert.Equal(YSceneNames.Ladder, ladder.World.Scenes.ActiveScene);
        Assert.Equal(new[] { $"{ladder.Me}.GameCanvas" }, ladder.Sent("GetCurrentTianTiInfo"));
        Assert.Equal(new[] { $"{ladder.Me}.GameCanvas" }, ladder.Sent("GetLastLuXiangList"));
        Assert.Equal(("群英会 - 天梯争霸", "群英会 - 天梯争霸", "第4赛季"), (ladder.Text("TextTitle"), ladder.Text("TextZanZhuShang"), ladder.Text("TextSaiJi")));
        Assert.Equal(("3450", "120", "1260", "第57名"),
            (ladder.Text("TextZhanLi"), ladder.Text("TextXingDong"), ladder.Text("TextJiFen"), ladder.Text("TextPaiMing")));
        Assert.StartsWith("第1名：20000钱币", ladder.Text("TextSaiJiJiangLi"));
        Assert.True(ladder.Shown("BtnTianTiRiJiangLi"));
        // The chip is placed after the drawn title: its left edge must lie between the end of the
        // text and 40 units beyond it, so it follows the text's width and not the label's box.
        var title = ladder.Game.Host.Get<Label>("TextTitle").TextScreenBounds;
        Assert.InRange(ladder.Game.Host.Get<RectTransform>("ZhanLiChip").ScreenRect.X, title.X + title.Width, title.X + title.Width + 40f);

        Assert.Equal((YunConfig.CTabChoose, YunConfig.CTabNormal), (Tab(ladder, "BtnYouYi"), Tab(ladder, "BtnPaiWei")));
        // The friendly tab is the one chosen on opening, and it lists friendly replays only.
        Assert.Equal(new[] { "liubei", "孙仲谋" }, ladder.Rows.Select(r => OnlineLadder.Drawn(r, "TextLeft")));
        Assert.Equal(new[] { "曹孟德", "liubei" }, ladder.Rows.Select(r => OnlineLadder.Drawn(r, "TextRight")));
        Assert.False(ladder.Shown("NoItem"));
        // The row template stays hidden, or it would show as an empty replay.
        Assert.False(ladder.Scene.luxiangitem!.ActiveSelf);

        ladder.Press("BtnPaiWei");
        Assert.Equal((YunConfig.CTabNormal, YunConfig.CTabChoose), (Tab(ladder, "BtnYouYi"), Tab(ladder, "BtnPaiWei")));
        // Ranked names are followed by their point change, so each text is cut to the three
        // characters of the name.
        Assert.Equal(new[] { "赵子龙", "关云长", "张翼德" }, ladder.Rows.Select(r => OnlineLadder.Drawn(r, "TextRight")[..3]));
        Assert.Equal(2 + 1, ladder.Game.Played("button")); // the list's own choice of the friendly tab, then the click
    }

    private static Color Tab(OnlineLadder ladder, string name) => ladder.Game.Host.Get<Image>(name).Color;

    /// <summary>
    /// 1000 is the last place shown exactly. A player without a place gets the surrounding
    /// characters with nothing between them.
    /// </summary>
    [Theory]
    [InlineData(1000, "第1000名")]
    [InlineData(1001, "第1000+名")]
    [InlineData(null, "第名")]
    public async Task The_place_shows_up_to_1000_and_above_it_as_1000_plus(int? paiming, string shown)
    {
        await using var ladder = await OnlineLadder.StartAsync(l => l.Seed(a => a.User.tiantipaiming = paiming));
        Assert.Equal(shown, ladder.Text("TextPaiMing"));
    }

    /// <summary>
    /// The clock stands at noon of 1 May, and the calendar date decides. A claim at 23:59 the
    /// evening before leaves the reward open, one at 00:00 today already uses it up, and an account
    /// that has never claimed sees the button.
    /// </summary>
    [Theory]
    [InlineData("2024-04-30T23:59:00", true)]
    [InlineData("2024-05-01T00:00:00", false)]
    [InlineData("2024-05-01T11:00:00", false)]
    [InlineData(null, true)]
    public async Task The_daily_reward_shows_until_it_is_claimed_today(string? lastClaim, bool shown)
    {
        await using var ladder = await OnlineLadder.StartAsync(l => l.Seed(a =>
            a.User.tiantitime = lastClaim is null ? null : DateTime.Parse(lastClaim, System.Globalization.CultureInfo.InvariantCulture)));
        // The cases above hold only while the client's clock is at noon, so that assumption is
        // checked first.
        Assert.Equal(NetTestScopeNoon(), ladder.Clock.Now);
        Assert.Equal(shown, ladder.Shown("BtnTianTiRiJiangLi"));
    }

    private static DateTime NetTestScopeNoon() => Game.Tests.Foundation.Net.NetTestScope.Noon;

    /// <summary>
    /// The result text is split at the dot into the left and the right change. "-3.1" gives -3 in
    /// red and +1 in green; only a positive number gets a plus sign and green, so zero is red. One
    /// part, three parts, letters or an empty text leave the bare names. The last case has a valid
    /// text on a replay of kind 2, where it is ignored.
    /// </summary>
    [Theory]
    [InlineData(3, "15.-15", "liubei {008000:+15}", "曹孟德 {FF0000:-15}")]
    [InlineData(3, "0.0", "liubei {FF0000:0}", "曹孟德 {FF0000:0}")]
    [InlineData(3, "-3.1", "liubei {FF0000:-3}", "曹孟德 {008000:+1}")]
    [InlineData(3, "15", "liubei", "曹孟德")]
    [InlineData(3, "1.2.3", "liubei", "曹孟德")]
    [InlineData(3, "a.b", "liubei", "曹孟德")]
    [InlineData(3, "", "liubei", "曹孟德")]
    [InlineData(2, "15.-15", "liubei", "曹孟德")]
    public async Task Ranked_rows_follow_the_names_with_their_point_changes(int leixing, string jieguo, string left, string right)
    {
        await using var ladder = await OnlineLadder.StartAsync(l => l.SeedReplays(l.Replay(9001, leixing, l.Me, jieguo)));
        // Kind 3 is listed under the ranked tab, which must be chosen first. Kind 2 belongs to the
        // friendly tab, already open.
        if (leixing == 3)
            ladder.Press("BtnPaiWei");
        var row = Assert.Single(ladder.Rows);
        Assert.Equal((left, right), (OnlineLadder.Drawn(row, "TextLeft"), OnlineLadder.Drawn(row, "TextRight")));
    }

    /// <summary>
    /// The winner's id is compared with the player's own. 10002 is the id Replay gives to the right
    /// side, so the player has lost, and 0 names no winner.
    /// </summary>
    [Theory]
    [InlineData(10001, "{" + Green + ":胜}")]
    [InlineData(10002, "{" + Red + ":败}")]
    [InlineData(0, "平")]
    public async Task The_result_is_won_lost_or_a_draw_as_the_player_sees_it(int winid, string shown)
    {
        await using var ladder = await OnlineLadder.StartAsync(l => l.SeedReplays(l.Replay(9002, 2, winid, "")));
        Assert.Equal(shown, OnlineLadder.Drawn(Assert.Single(ladder.Rows), "TextRes"));
    }

    [Fact]
    public async Task A_tab_without_replays_shows_the_placeholder_and_no_row()
    {
        // The only replay is a ranked one, so the friendly tab opens empty and the placeholder
        // must go away again when the ranked tab is chosen.
        await using var ladder = await OnlineLadder.StartAsync(l => l.SeedReplays(l.Replay(9001, 3, l.Me, "15.-15")));
        Assert.Empty(ladder.Rows);
        Assert.True(ladder.Shown("NoItem"));
        Assert.False(ladder.Scene.luxiangitem!.ActiveSelf);

        ladder.Press("BtnPaiWei");
        Assert.Single(ladder.Rows);
        Assert.False(ladder.Shown("NoItem"));
    }

    [Fact]
    public async Task Names_and_texts_from_the_server_show_as_written()
    {
        await using var ladder = await OnlineLadder.StartAsync(l =>
        {
            // The left name opens a colour tag and the right one closes it. If names were joined
            // as markup, the tag would vanish and the text after it would change colour; only the
            // game's own point change may be coloured.
            l.SeedReplays(l.Replay(9001, 3, l.Me, "15.-15", left: "<color=red>x", right: "a</color><br>b"));
            var season = l.Server.State.Shared<TestServer.Ladder.LadderSeasons>().Current;
            (season.zanzhushang, season.zanzhudes, season.jiangli) = ("<color=blue>赞助", "<br>说明</color>", "<color=#FF0000>奖励");
        });
        ladder.Press("BtnPaiWei");
        var row = Assert.Single(ladder.Rows);
        Assert.Equal("<color=red>x {008000:+15}", OnlineLadder.Drawn(row, "TextLeft"));
        Assert.Equal("a</color><br>b {FF0000:-15}", OnlineLadder.Drawn(row, "TextRight"));
        Assert.Equal(new[] { "<color=blue>赞助 - 天梯争霸", "<color=blue>赞助 - 天梯争霸", "<br>说明</color>", "<color=#FF0000>奖励" },
            new[] { "TextTitle", "TextZanZhuShang", "TextZanZhuDes", "TextSaiJiJiangLi" }.Select(l => ladder.Game.Host.Get<Label>(l).ShownText));
    }

    /// <summary>
    /// The second name is far too long at the usual size, so its font must come down to 29 or less.
    /// The short one only has to stay within 30.
    /// </summary>
    [Theory]
    [InlineData("群英会", 30f)]
    [InlineData("天下第一大商号江东孙氏绸缎庄联合洛阳金玉满堂钱庄", 29f)]
    public async Task A_long_sponsors_title_shrinks_to_stay_clear_of_the_chips(string sponsor, float fontAtMost)
    {
        await using var ladder = await OnlineLadder.StartAsync(l =>
            l.Server.State.Shared<TestServer.Ladder.LadderSeasons>().Current.zanzhushang = sponsor);
        var title = ladder.Game.Host.Get<Label>("TextTitle");
        var chip = ladder.Game.Host.Get<RectTransform>("ZhanLiChip");

        Assert.Equal(sponsor + YTianTiSceneManager.TitleTail, title.ShownText);
        Assert.True(title.FontSize <= fontAtMost, $"font {title.FontSize}");
        // The text's drawn right edge is compared, since a smaller font alone would not prove that
        // the overlap is gone.
        Assert.True(title.TextScreenBounds.XMax <= chip.ScreenRect.X, $"title ends at {title.TextScreenBounds.XMax}, the chip starts at {chip.ScreenRect.X}");
    }

    [Fact]
    public async Task A_row_plays_its_replay_and_back_leads_to_the_hub()
    {
        await using var ladder = await OnlineLadder.StartAsync();
        ladder.Press("BtnPaiWei");
        // The second ranked row holds the drawn battle, so a wrong row index would bring up
        // another replay id.
        ladder.Game.ClickRow("LuXiangList", ladder.Rows[1].GetChild(0).Find("BtnLuXiang")!);
        Assert.Equal((YSceneNames.Battle, LuXiangFixtures.Draw), (ladder.World.Scenes.ActiveScene, YGlobalManager.instance.yLuXiangId));
        ladder.Settle();
        Assert.Equal(new[] { $"{LuXiangFixtures.Draw}" }, ladder.Sent("GetLuXiangById"));

        ladder.OpenLadder();
        ladder.Press("BtnBack");
        Assert.Equal(YSceneNames.Hub, ladder.World.Scenes.ActiveScene);
    }

    [Fact]
    public async Task A_refused_or_unreadable_season_shows_why_and_leaves_the_labels()
    {
        // The hub is reached without opening the ladder, because both replies must be scripted
        // before the scene asks for them.
        await using var ladder = await OnlineLadder.StartAsync(open: false);
        ladder.Server.Script("GetCurrentTianTiInfo", new TYResult { key = "error", res = "天梯赛季尚未开始！" });
        ladder.Server.Script("GetLastLuXiangList", new TYResult { key = "ok", res = "not json" });
        ladder.OpenLadder();

        // The two replies may be answered in either order. Sorting on a boolean puts false first,
        // so the season's message leads and the format tip comes last.
        Assert.Equal(new[] { "天梯赛季尚未开始！", "数据格式不正确！" }, ladder.Game.TipTexts().OrderBy(t => t == "数据格式不正确！").ToArray());
        Assert.Equal("", ladder.Text("TextSaiJi"));
        // Without a season the scene cannot offer the daily reward, even though this account could
        // claim it.
        Assert.False(ladder.Shown("BtnTianTiRiJiangLi"));
        Assert.Empty(ladder.Rows);
        Assert.Equal(1, ladder.Game.Played("alert")); // the unreadable reply's; a refusal is shown without it
    }
}
