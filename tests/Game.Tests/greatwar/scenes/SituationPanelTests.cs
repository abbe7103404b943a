/*
 * Plays the situation panel from the map scene and checks its overview and its two rankings,
 * either against figures computed from the server's season or against a scripted reply with
 * awkward values. A test enters the war, scripts a reply if it needs one, then calls OpenJuShi,
 * whose first tab asks for the overview at once, and changes tabs with Tab. The static helpers
 * read rows by cell name and cards by child position. LastSeasonPanelTests uses them too, so
 * changing one affects both classes.
 */
using Engine;
using Engine.UI;
using Game.Foundation.Net;
using Game.Foundation.Records;
using Game.Foundation.Tables;
using Game.GreatWar;
using Game.Tests.Foundation.FrontDoor;
using TestServer.GreatWar;

namespace Game.Tests.GreatWar.Scenes;

/// <summary>The situation panel's tabs, its faction overview and the two rankings, played from the map scene.</summary>
public sealed class SituationPanelTests
{
    /// <summary>A cell of a row by name, searched among the row's descendants.</summary>
    internal static SceneObject Cell(SceneObject row, string name) => Find(row, name) ?? throw new Xunit.Sdk.XunitException($"no cell {name} in {row.Name}");

    /// <summary>
    /// A cell either carries the label itself or, like the place cell with its coloured image,
    /// holds it in its first child. A missing cell throws through Cell, so a wrong name fails the
    /// test with a message.
    /// </summary>
    internal static string CellText(SceneObject row, string name)
    {
        var cell = Cell(row, name);
        return (cell.GetComponent<Label>() ?? cell.GetChild(0).GetComponent<Label>()!).Text;
    }

    /// <summary>
    /// Depth first, first match wins: a child is tested before its own descendants, and those
    /// before the next sibling. It returns null when nothing matches, which lets a test assert that
    /// a cell is absent.
    /// </summary>
    private static SceneObject? Find(SceneObject obj, string name)
    {
        for (int i = 0; i < obj.ChildCount; i++)
        {
            var child = obj.GetChild(i);
            if (child.Name == name)
                return child;
            if (Find(child, name) is { } deeper)
                return deeper;
        }
        return null;
    }

    /// <summary>
    /// Drops destroyed and hidden entries, because a list of rows can hold objects the player does
    /// not see.
    /// </summary>
    private static List<SceneObject> Shown(IEnumerable<SceneObject> rows) => rows.Where(r => r.IsAlive && r.ActiveSelf).ToList();

    /// <summary>The visible children of a parent other than its template.</summary>
    internal static List<SceneObject> Clones(SceneObject? template) =>
        Enumerable.Range(0, template!.Parent!.ChildCount).Select(i => template.Parent.GetChild(i))
            .Where(c => c != template && c.ActiveSelf && c.IsAlive && c.Name.StartsWith(template.Name, StringComparison.Ordinal)).ToList();

    [Theory]
    [InlineData("SanGuo")]
    [InlineData("SiGuo")]
    [InlineData("WuGuo")]
    public async Task The_overview_shows_one_row_per_faction_with_its_place_name_colour_and_numbers(string map)
    {
        await using var war = await OnlineWar.StartAsync(map);
        war.EnterWar();
        war.OpenJuShi();

        var overview = war.Game.World.FindObjectOfType<YGaiKuangPanelManager>(false)!;
        // The overview is asked for once on opening, with the player's war id as the data.
        Assert.Equal(OnlineWar.Global.gDZUser!.id.ToString(), Assert.Single(war.DataOf("GetDaZhanTongJi")));
        // Computed under the server's lock from the same season the reply was built from, so the
        // order and the numbers should agree row by row.
        var expected = war.Read(DaZhanStandings.Overview);
        var rows = Shown(overview.itemlist);
        Assert.Equal(expected.Count, rows.Count);
        // One faction of each layout's table gets no row in the overview, hence the count less
        // one.
        Assert.Equal(YDaZhanConfig.GetShiLiListByCodeName(map).Count - 1, rows.Count);
        for (int i = 0; i < rows.Count; i++)
        {
            var faction = YDaZhanConfig.GetShiLiByCodeNameAndShiLiId(map, expected[i].shiliid)!;
            Assert.Equal((i + 1).ToString(), CellText(rows[i], "TextPaiMing"));
            // The faction's colour fills the background of the place cell but colours the text of
            // the name cell; the number cells keep the theme's text colour.
            Assert.Equal(faction.color, Cell(rows[i], "TextPaiMing").GetComponent<Image>()!.Color);
            Assert.Equal(faction.name, CellText(rows[i], "TextShiLiName"));
            Assert.Equal(faction.color, Cell(rows[i], "TextShiLiName").GetComponent<Label>()!.Color);
            Assert.Equal(expected[i].city.ToString(), CellText(rows[i], "TextCityCount"));
            Assert.Equal(expected[i].jl.ToString(), CellText(rows[i], "TextJiangLingCount"));
            Assert.Equal(expected[i].bing.ToString(), CellText(rows[i], "TextBingCount"));
            Assert.Equal(expected[i].liang.ToString(), CellText(rows[i], "TextLiangCount"));
            Assert.Equal(expected[i].ducheng, CellText(rows[i], "TextDuCheng"));
            Assert.Equal(Game.Foundation.Ui.YUiTheme.Text, Cell(rows[i], "TextCityCount").GetComponent<Label>()!.Color);
        }
        Assert.False(overview.item!.ActiveSelf);
    }

    [Fact]
    public async Task Places_follow_the_list_order_and_a_faction_the_map_lacks_shows_its_numbers_unnamed()
    {
        await using var war = await OnlineWar.StartAsync();
        war.EnterWar();
        // The list order and paixu disagree on purpose: the entry with paixu 3 comes first.
        // Faction 99 does not exist on SanGuo. The script has to be in place before OpenJuShi,
        // which sends the request.
        war.ScriptOk("GetDaZhanTongJi", YJson.ToJson(new List<YGaiKuang>
        {
            new() { paixu = 3, shiliid = 2, city = 9, jl = 4, bing = 700, liang = 50, ducheng = "建业" },
            new() { paixu = 1, shiliid = 99, city = 5, jl = 1, bing = 20, liang = 3, ducheng = "" },
        }));
        war.OpenJuShi();

        var overview = war.Game.World.FindObjectOfType<YGaiKuangPanelManager>(false)!;
        var rows = Shown(overview.itemlist);
        Assert.Equal(2, rows.Count);
        // The place is the position in the list, so the first row shows 1 although its paixu is 3.
        Assert.Equal("1", CellText(rows[0], "TextPaiMing"));
        Assert.Equal(YDaZhanConfig.GetShiLiByCodeNameAndShiLiId("SanGuo", 2)!.name, CellText(rows[0], "TextShiLiName"));
        Assert.Equal("2", CellText(rows[1], "TextPaiMing"));
        Assert.Equal("", CellText(rows[1], "TextShiLiName"));
        Assert.Equal("5", CellText(rows[1], "TextCityCount"));
        // An unknown faction is drawn without a name and is not reported to the player.
        Assert.Null(war.Game.TipText());
    }

    /// <summary>
    /// Three replies that give no usable row: an empty list, text that is not JSON, and a list
    /// holding a null. Only the text that cannot be parsed brings up a tip.
    /// </summary>
    [Theory]
    [InlineData("[]", false)]
    [InlineData("{not json", true)]
    [InlineData("[null]", false)]
    public async Task An_empty_or_unreadable_overview_shows_no_rows_and_a_hidden_template(string res, bool formatTip)
    {
        await using var war = await OnlineWar.StartAsync();
        war.EnterWar();
        war.ScriptOk("GetDaZhanTongJi", res);
        war.OpenJuShi();

        var overview = war.Game.World.FindObjectOfType<YGaiKuangPanelManager>(false)!;
        // Only visible rows are counted, so an entry left in the list but hidden would still pass.
        Assert.Empty(Shown(overview.itemlist));
        Assert.False(overview.item!.ActiveSelf);
        Assert.Equal(formatTip, war.Game.TipText() is not null);
    }

    [Fact]
    public async Task A_refused_overview_shows_the_servers_text_in_red_and_no_rows()
    {
        await using var war = await OnlineWar.StartAsync();
        war.EnterWar();
        war.Server.Script("GetDaZhanTongJi", new TYResult { key = "error", res = "统计尚未开始！" });
        war.OpenJuShi();
        Assert.Equal("统计尚未开始！", war.Game.TipText());
        Assert.Equal("提示", war.Game.TipTitle());
        // The list itself must be empty here, which is stricter than having no visible rows.
        Assert.Empty(war.Game.World.FindObjectOfType<YGaiKuangPanelManager>(false)!.itemlist);
    }

    [Fact]
    public async Task Tabs_colour_by_the_clicked_button_replace_the_content_and_a_reclick_asks_again()
    {
        await using var war = await OnlineWar.StartAsync();
        war.EnterWar();
        war.OpenJuShi();
        var panel = war.Game.World.FindObjectOfType<YDZJuShiPanelManager>(false)!;
        string id = OnlineWar.Global.gDZUser!.id.ToString();

        // The second press on the tab already open must ask again, as the two equal requests below
        // show. The data is the player's id, a dot and the name of the ranking.
        war.Tab("BtnGongXian");
        war.Tab("BtnGongXian");
        Assert.Equal(new[] { id + ".gongxian", id + ".gongxian" }, war.DataOf("GetDaZhanUserPaiHang"));
        // The reload replaces the earlier content, so one ranking panel exists and not two, and
        // the overview is gone.
        Assert.Single(war.Game.World.FindObjectsOfType<YGongXianPaiHangPanelManager>(false));
        Assert.Empty(war.Game.World.FindObjectsOfType<YGaiKuangPanelManager>(false));
        for (int i = 0; i < panel.tabpanel!.ChildCount; i++)
        {
            var tab = panel.tabpanel.GetChild(i);
            Assert.Equal(tab.Name == "BtnGongXian" ? YunConfig.CTabChoose : YunConfig.CTabNormal, tab.GetComponent<Image>()!.Color);
        }

        war.Tab("BtnZhanLi");
        Assert.Equal(id + ".zhanli", war.DataOf("GetDaZhanUserPaiHang").Last());
        // The same holds between the two rankings: the content parent has a single child, the
        // newly opened one.
        Assert.Equal(1, panel.contentpanel!.ChildCount);
        Assert.NotNull(panel.contentpanel.GetChild(0).GetComponent<YZhanLiPaiHangPanelManager>());

        war.Tab("BtnGaiKuang");
        // The first of the two requests was sent when the panel opened, the second by returning to
        // the tab.
        Assert.Equal(2, war.DataOf("GetDaZhanTongJi").Count);

        war.Game.Press("BtnClose");
        war.Game.Host.RunFrames(1);
        Assert.Null(war.Game.World.FindObjectOfType<YDZJuShiPanelManager>(false));
    }

    [Theory]
    [InlineData("SanGuo")]
    [InlineData("WuGuo")]
    public async Task The_contribution_ranking_shows_a_card_per_faction_places_from_1_and_the_mvp_on_each_first_row(string map)
    {
        await using var war = await OnlineWar.StartAsync(map);
        war.EnterWar();
        war.OpenJuShi();
        war.Tab("BtnGongXian");

        var panel = war.Game.World.FindObjectOfType<YGongXianPaiHangPanelManager>(false)!;
        var expected = war.Read(s => DaZhanStandings.Ranking(s, "gongxian"));
        // Clones leaves out the template, so the cards line up with the expected factions by
        // index.
        var cards = Clones(panel.shiliItem);
        Assert.Equal(expected.Count, cards.Count);
        for (int g = 0; g < cards.Count; g++)
        {
            var faction = YDaZhanConfig.GetShiLiByCodeNameAndShiLiId(map, expected[g].shilid)!;
            // The third child of a card is its title: the image carries the faction's colour and
            // the label below it the name.
            Assert.Equal(faction.name, cards[g].GetChild(2).GetChild(0).GetComponent<Label>()!.Text);
            Assert.Equal(faction.color, cards[g].GetChild(2).GetComponent<Image>()!.Color);
            var rows = Rows(cards[g]);
            Assert.Equal(expected[g].userlist.Count, rows.Count);
            for (int r = 0; r < rows.Count; r++)
            {
                var player = expected[g].userlist[r];
                // Places start again from 1 on each card, since they count within a faction.
                Assert.Equal((r + 1).ToString(), CellText(rows[r], "Count"));
                Assert.Equal(faction.color, Cell(rows[r], "Count").GetComponent<Image>()!.Color);
                // The mark depends on the row's position alone, so each card with players has one.
                Assert.Equal(r == 0, Cell(rows[r], "Mvp").ActiveSelf);
                Assert.Equal(player.zhanghao, CellText(rows[r], "TextName"));
                Assert.Equal(player.killbing.ToString(), CellText(rows[r], "TextKillBing"));
                Assert.Equal(player.jitanbing.ToString(), CellText(rows[r], "TextJuanBing"));
                Assert.Equal(player.chengjian.ToString(), CellText(rows[r], "TextChengJian"));
                Assert.Equal(player.gongxian.ToString(), CellText(rows[r], "TextGongXian"));
            }
        }
        Assert.Empty(Rows(cards[^1])); // the last faction has no players yet
        Assert.False(panel.shiliItem!.ActiveSelf);
        Assert.False(panel.hangItem!.ActiveSelf);
    }

    [Fact]
    public async Task The_combat_ranking_shows_power_and_contribution_in_the_order_received()
    {
        await using var war = await OnlineWar.StartAsync("SiGuo");
        war.EnterWar();
        // The first player has power 10 and the second 900, so a client that sorted by power would
        // swap them. The factions are likewise out of id order, and faction 1 has an empty list.
        war.ScriptOk("GetDaZhanUserPaiHang", YJson.ToJson(new List<YPaiHang>
        {
            new() { shilid = 3, userlist = [new YTDZUser { zhanghao = "乙", zhanli = 10, gongxian = 7 }, new YTDZUser { zhanghao = "甲", zhanli = 900, gongxian = 1 }] },
            new() { shilid = 1, userlist = [] },
        }));
        war.OpenJuShi();
        war.Tab("BtnZhanLi");

        var panel = war.Game.World.FindObjectOfType<YZhanLiPaiHangPanelManager>(false)!;
        var cards = Clones(panel.shiliItem);
        Assert.Equal(2, cards.Count);
        // Faction 3 stays first, so the cards also keep the order of the reply.
        Assert.Equal(YDaZhanConfig.GetShiLiByCodeNameAndShiLiId("SiGuo", 3)!.name, cards[0].GetChild(2).GetChild(0).GetComponent<Label>()!.Text);
        var rows = Rows(cards[0]);
        Assert.Equal(new[] { "乙", "甲" }, rows.Select(r => CellText(r, "TextName")));
        Assert.Equal(new[] { "10", "900" }, rows.Select(r => CellText(r, "TextZhanLi")));
        Assert.Equal(new[] { "1", "2" }, rows.Select(r => CellText(r, "Count")));
        // Find is used directly because Cell would throw for the missing mark; this ranking's rows
        // have no such cell at all.
        Assert.All(rows, r => Assert.Null(Find(r, "Mvp")));
        // A faction without players still gets its card, with no rows in it.
        Assert.Empty(Rows(cards[1]));
    }

    /// <summary>The player rows of a card, under its first child's first child.</summary>
    internal static List<SceneObject> Rows(SceneObject card)
    {
        // The path is fixed by position, so a change to the order of a card's children breaks the
        // tests that read rows. Hidden rows are not returned.
        var parent = card.GetChild(0).GetChild(0);
        return Enumerable.Range(0, parent.ChildCount).Select(parent.GetChild).Where(r => r.ActiveSelf).ToList();
    }
}
