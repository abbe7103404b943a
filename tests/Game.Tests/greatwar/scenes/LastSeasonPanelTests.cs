/*
 * Plays the last-season results panel in a headless game connected to the test server and compares
 * the drawn rows with the server's own figures or with a scripted reply. A test starts OnlineWar
 * on one layout, Open brings the panel up through the entry panel and lets the reply arrive, and
 * the tabs are then pressed by button name. Rows and cards are read through the helpers of
 * SituationPanelTests, so those depend on the same child layout here. A scripted reply has to be
 * set before Open runs.
 */
using Engine;
using Engine.UI;
using Game.Foundation.Records;
using Game.Foundation.Tables;
using Game.GreatWar;
using Game.Tests.Foundation.FrontDoor;
using TestServer.GreatWar;

namespace Game.Tests.GreatWar.Scenes;

/// <summary>Last season's results, opened from the season entry panel: standings and best players drawn on that season's own map.</summary>
public sealed class LastSeasonPanelTests
{
    /// <summary>
    /// The extra frame brings the panel to life after the press, and Settle lets its request be
    /// answered, so callers see the panel with its reply already applied.
    /// </summary>
    private static YDZShangJiPanelManager Open(OnlineWar war)
    {
        war.OpenEntryPanel();
        war.Game.Press("btnShangJiHuiGu");
        war.Game.Host.RunFrames(1);
        war.Settle();
        return war.Game.World.FindObjectOfType<YDZShangJiPanelManager>(false)!;
    }

    [Fact]
    public async Task The_standings_use_the_factions_of_last_seasons_map_and_change_nothing_in_the_global_state()
    {
        await using var war = await OnlineWar.StartAsync("SanGuo");
        var panel = Open(war);

        // Single also proves that opening the panel sends one request and no repeat.
        Assert.Equal("", Assert.Single(war.DataOf("GetShangJiJieGuo")));
        Assert.True(panel.tabpanel!.ActiveSelf);
        // The war was started on SanGuo, so SiGuo here can only come from the season in the reply.
        Assert.Equal("SiGuo", panel.gsaiji!.mapcode);
        // StartAsync sets only gUser, so a war record appearing here would mean that looking at
        // old results had entered the player into the war.
        Assert.Null(OnlineWar.Global.gDZUser);
        var standings = war.Game.World.FindObjectOfType<YShangJiJieGuoPanelManager>(false)!;
        var expected = war.Server.State.Shared<DaZhanPart>().SeasonOf("SiGuo");
        var rows = standings.itemlist;
        var want = DaZhanStandings.Overview(expected);
        Assert.Equal(want.Select(r => YDaZhanConfig.GetShiLiByCodeNameAndShiLiId("SiGuo", r.shiliid)!.name),
            rows.Select(r => SituationPanelTests.CellText(r, "TextShiLiName")));
        Assert.Equal(new[] { "1", "2", "3", "4" }, rows.Select(r => SituationPanelTests.CellText(r, "TextPaiMing")));
        Assert.Equal(want.Select(r => r.ducheng), rows.Select(r => SituationPanelTests.CellText(r, "TextDuCheng")));
        // The same faction id names someone else on the current map, so a lookup through SanGuo
        // instead of the season's mapcode fails here.
        Assert.NotEqual(YDaZhanConfig.GetShiLiByCodeNameAndShiLiId("SanGuo", want[0].shiliid)?.name,
            SituationPanelTests.CellText(rows[0], "TextShiLiName"));
    }

    [Fact]
    public async Task The_best_players_tab_marks_only_each_factions_first_and_switching_tabs_asks_nothing()
    {
        await using var war = await OnlineWar.StartAsync("SanGuo");
        var panel = Open(war);
        war.Game.Press("BtnMvp");
        war.Game.Host.RunFrames(1);

        var mvp = war.Game.World.FindObjectOfType<YShangJiMvpPanelManager>(false)!;
        // Changing tabs replaces the content, so the standings must be gone rather than lie under
        // the new tab.
        Assert.Null(war.Game.World.FindObjectOfType<YShangJiJieGuoPanelManager>(false));
        var cards = SituationPanelTests.Clones(mvp.shiliItem);
        Assert.Equal(4, cards.Count);
        Assert.Equal(YDaZhanConfig.GetShiLiByCodeNameAndShiLiId("SiGuo", 1)!.color, cards[0].GetChild(2).GetComponent<Image>()!.Color);
        // The last card is left out because its faction has no players; it is checked for
        // emptiness after the loop.
        foreach (var card in cards.SkipLast(1))
        {
            var rows = SituationPanelTests.Rows(card);
            Assert.Equal(DaZhanShangJiMethods.MvpCount, rows.Count);
            // The three literals tie this check to an MvpCount of 3, with the mark on the first
            // row alone.
            Assert.Equal(new[] { true, false, false }, rows.Select(r => SituationPanelTests.Cell(r, "Mvp").ActiveSelf));
        }
        Assert.Empty(SituationPanelTests.Rows(cards[^1]));
        for (int i = 0; i < panel.tabpanel!.ChildCount; i++)
        {
            var tab = panel.tabpanel.GetChild(i);
            Assert.Equal(tab.Name == "BtnMvp" ? YunConfig.CTabChoose : YunConfig.CTabNormal, tab.GetComponent<Image>()!.Color);
        }

        war.Game.Press("BtnGaiKuang");
        war.Game.Host.RunFrames(1);
        Assert.Equal(4, war.Game.World.FindObjectOfType<YShangJiJieGuoPanelManager>(false)!.itemlist.Count);
        // Still one request after going to the best players and back, so both tabs are drawn from
        // the single reply.
        Assert.Single(war.DataOf("GetShangJiJieGuo"));
    }

    [Fact]
    public async Task A_refusal_leaves_the_tabs_hidden()
    {
        await using var war = await OnlineWar.StartAsync("SiGuo");
        war.Server.Script("GetShangJiJieGuo", new TYResult { key = "error", res = DaZhanShangJiMethods.NoShangJi });
        var panel = Open(war);
        Assert.Equal(DaZhanShangJiMethods.NoShangJi, war.Game.TipText());
        // The refusal text is shown as a tip, and with no season to draw neither the tabs nor any
        // content may appear.
        Assert.False(panel.tabpanel!.ActiveSelf);
        Assert.Equal(0, panel.contentpanel!.ChildCount);
    }

    [Fact]
    public async Task Unreadable_standings_and_a_faction_the_map_lacks_show_what_can_be_shown()
    {
        await using var war = await OnlineWar.StartAsync("SanGuo");
        // The season itself parses but its standings text does not. Faction 99 is missing from
        // WuGuo and has one player, while faction 5 exists and is given no user list.
        var saiji = new YTDZSaiJi
        {
            saiji = 2, mapcode = "WuGuo", jieguo = "{not a list",
            mvp = YJson.ToJson(new List<YPaiHang> { new() { shilid = 99, userlist = [new YTDZUser { zhanghao = "无名" }] }, new() { shilid = 5 } }),
        };
        war.Server.Script("GetShangJiJieGuo", new TYResult { key = "ok", res = YJson.ToJson(saiji) });
        Open(war);
        Assert.Empty(war.Game.World.FindObjectOfType<YShangJiJieGuoPanelManager>(false)!.itemlist);

        war.Game.Press("BtnMvp");
        war.Game.Host.RunFrames(1);
        var cards = SituationPanelTests.Clones(war.Game.World.FindObjectOfType<YShangJiMvpPanelManager>(false)!.shiliItem);
        // The unknown faction gets an empty title, yet its player row is still drawn below it.
        Assert.Equal("", cards[0].GetChild(2).GetChild(0).GetComponent<Label>()!.Text);
        Assert.Equal("无名", SituationPanelTests.CellText(SituationPanelTests.Rows(cards[0])[0], "TextName"));
        Assert.Equal(YDaZhanConfig.GetShiLiByCodeNameAndShiLiId("WuGuo", 5)!.name, cards[1].GetChild(2).GetChild(0).GetComponent<Label>()!.Text);
        Assert.Empty(SituationPanelTests.Rows(cards[1]));
    }
}
