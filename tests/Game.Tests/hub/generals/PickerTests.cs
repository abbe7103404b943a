/*
 * Tests the item picker and the weapon picker by adding them straight to the game canvas, outside
 * the detail panel, with a small Host component that records each choice reported to it. A picker
 * fetches its list by itself when it comes alive, so tests settle once before they swap the global
 * list or count further requests. After that they call the fetch or InitView directly, or press
 * rows and tabs. Rows, marks, reports and the server's call log together show whether a list was
 * reused, fetched or redrawn.
 */
using Engine;
using Game.Foundation.Framework;
using Game.Foundation.Records;
using Game.Hub.Generals;
using Game.Tests.Foundation.FrontDoor;

namespace Game.Tests.Hub.Generals;

/// <summary>The item and weapon pickers on a bare host against the test server: when they fetch, what they list, choosing.</summary>
public sealed class PickerTests
{
    /// <summary>A host panel that notes what its picker reports.</summary>
    private sealed class Host : Component, YIParentHandlerDaoJu, YIParentHandlerWuQi
    {
        /// <summary>
        /// Names in the order they were reported, so the last entry is the latest choice and the
        /// count shows whether a redraw reported again.
        /// </summary>
        public readonly List<string> Reported = new();
        public void HandleDaoJuChooseAction(TYDaoJu daoJu) => Reported.Add(daoJu.name);
        public void HandleWuQiChooseAction(YTWuQi daoJu) => Reported.Add(daoJu.name!);
    }

    /// <summary>
    /// The host is created and returned even when it is not connected; a test can then show that
    /// nothing reached it.
    /// </summary>
    private static (YDaoJuListPanelManager Picker, Host Host) ItemPicker(OnlineGenerals online, bool withHost = true)
    {
        var host = online.Game.World.FindRoot("GameCanvas")!.AddComponent<Host>();
        var picker = GeneralPickers.ItemPicker(online.Game.World.FindRoot("GameCanvas")!, "DaoJuListPanel", 100f, 100f, 592f, 292f);
        if (withHost)
            picker.parentHandler = host;
        return (picker, host);
    }

    private static (YWuQiListPanelManager Picker, Host Host) WeaponPicker(OnlineGenerals online)
    {
        var host = online.Game.World.FindRoot("GameCanvas")!.AddComponent<Host>();
        var picker = GeneralPickers.WeaponPicker(online.Game.World.FindRoot("GameCanvas")!, "WuQiListPanel", 100f, 100f, 666f, 300f);
        picker.parentHandler = host;
        return (picker, host);
    }

    private static List<int> Counts(YDaoJuListPanelManager picker) =>
        picker.itemlist.Select(r => int.Parse(r.Find("Number")!.Children[0].GetComponent<Engine.UI.Label>()!.Text)).ToList();

    /// <summary>
    /// The first child of a row is its choice marker, so its active flag tells whether the row is
    /// chosen.
    /// </summary>
    private static bool Marked(SceneObject row) => row.Children[0].ActiveSelf;

    [Fact]
    public async Task With_no_list_the_item_picker_fetches_and_lists_all_18_items_with_the_players_counts()
    {
        await using var online = await OnlineGenerals.StartAsync();
        var (picker, _) = ItemPicker(online);
        online.Settle();

        // No test code asked for this list: the picker sent the one request itself when it came
        // alive.
        Assert.Equal(online.Me.ToString(), Assert.Single(online.DataOf(GeneralCalls.GetDaoJuList)));
        // Position is item id minus one: 2 of item 1, 1 of item 4, 5 of item 9, 1 of item 11 and 3
        // of item 14. Items the player lacks are still listed, with 0.
        Assert.Equal(new[] { 2, 0, 0, 1, 0, 0, 0, 0, 5, 0, 1, 0, 0, 3, 0, 0, 0, 0 }, Counts(picker));
        // The picker and the global state share one list object, so a count changed through one is
        // seen through the other.
        Assert.Same(OnlineGenerals.Global.yDaoJuList, picker.daojuList);
        // The template row that the others are made from must stay hidden, or it would look like
        // an extra item.
        Assert.False(picker.item!.ActiveSelf);
    }

    [Theory]
    [InlineData("loaded", false, 0)]
    [InlineData("loaded", true, 1)]
    [InlineData("empty", false, 1)]
    [InlineData("null", false, 1)]
    public async Task The_item_picker_fetches_when_forced_or_its_list_is_missing_or_empty(string list, bool forced, int requests)
    {
        await using var online = await OnlineGenerals.StartAsync();
        var held = YCommController.GetDaoJuListByJsonList("[{\"id\":3,\"count\":9}]");
        var (picker, _) = ItemPicker(online);
        online.Settle();
        // Swapped in only after the picker's own first fetch has settled; done earlier, that reply
        // could overwrite the list under test.
        OnlineGenerals.Global.yDaoJuList = list switch { "loaded" => held, "empty" => new List<TYDaoJu>(), _ => null };
        // The opening fetch is already in the log, so the test compares the difference and not the
        // total.
        int before = online.DataOf(GeneralCalls.GetDaoJuList).Count;

        picker.GetDaoJuList(forced);
        online.Settle();

        Assert.Equal(requests, online.DataOf(GeneralCalls.GetDaoJuList).Count - before);
        Assert.Equal(18, picker.itemlist.Count);
        if (requests == 0)
            Assert.Same(held, picker.daojuList);
    }

    [Fact]
    public async Task Choosing_an_item_marks_only_its_row_and_a_redraw_chooses_the_hosts_item_again()
    {
        await using var online = await OnlineGenerals.StartAsync();
        var (picker, host) = ItemPicker(online);
        online.Settle();

        online.Game.Press(picker.itemlist[8].Name);
        online.Game.Press(picker.itemlist[0].Name);
        Assert.Equal(new[] { "经验书", "剑士兵符" }, host.Reported);
        // Reads as two checks in one: exactly one row is marked, and it is row 0. The mark on row
        // 8 from the first press must be gone.
        Assert.Equal(new[] { true }, picker.itemlist.Where(Marked).Select(r => r == picker.itemlist[0]));

        int clicks = online.Game.Played("button");
        // The host's item is named by id, and the redraw finds its row and chooses it as a press
        // would: it reports the item and plays the button sound once more.
        picker.choosedaojuid = 9;
        picker.InitView();
        Assert.Equal("经验书", host.Reported[^1]);
        Assert.True(Marked(picker.itemlist[8]));
        Assert.Single(picker.itemlist, Marked);
        Assert.Equal(clicks + 1, online.Game.Played("button"));

        // Item ids start at 1, so 0 matches no row: the redraw clears the marks and reports
        // nothing, leaving the two presses and the one redraw.
        picker.choosedaojuid = 0;
        picker.InitView();
        Assert.Equal(3, host.Reported.Count);
        Assert.DoesNotContain(picker.itemlist, Marked);
    }

    [Fact]
    public async Task A_picker_without_a_host_still_marks_the_row()
    {
        await using var online = await OnlineGenerals.StartAsync();
        var (picker, host) = ItemPicker(online, withHost: false);
        online.Settle();

        online.Game.Press(picker.itemlist[3].Name);

        Assert.True(Marked(picker.itemlist[3]));
        // The picker keeps its own choice, so a missing host costs only the report.
        Assert.Equal("弓箭兵符", picker.chooseDaoJu!.name);
        Assert.Empty(host.Reported);
    }

    [Fact]
    public async Task The_weapon_picker_lists_the_free_weapons_best_first_and_keeps_the_servers_order_among_equals()
    {
        await using var online = await OnlineGenerals.StartAsync();
        var (picker, _) = WeaponPicker(online);
        online.Settle();

        // Worn: the iron helmet and the golden sword (关羽), the river-chart shield (赵云).
        Assert.Equal(online.Me.ToString(), Assert.Single(online.DataOf(GeneralCalls.GetWuQiList)));
        Assert.Equal(new[] { "陨星之盔", "青钢剑", "七星剑", "鳞甲", "孙子兵法", "木盾" }, Shown(picker));
        // A jianglingid of 0 means that nobody wears the weapon; the worn ones are left out of the
        // picker's list.
        Assert.All(picker.wuqiList, w => Assert.Equal(0, w.jianglingid));

        online.Game.Press("WuQiListPanel/TabPanel/3");
        Assert.Equal(3, picker.fenleiName);
        Assert.Equal(new[] { "青钢剑", "七星剑", "孙子兵法" }, Shown(picker));
        Assert.Equal(Game.Foundation.Tables.YunConfig.CTabChoose, online.Game.Host.Get<Engine.UI.Image>("WuQiListPanel/TabPanel/3").Color);
        Assert.Equal(Game.Foundation.Tables.YunConfig.CTabNormal, online.Game.Host.Get<Engine.UI.Image>("WuQiListPanel/TabPanel/0").Color);

        online.Game.Press("WuQiListPanel/TabPanel/1");
        Assert.Equal(new[] { "陨星之盔" }, Shown(picker));
        // The first entry is the opening fetch. Nothing after it means that the tabs filter the
        // loaded list and do not ask again.
        Assert.Empty(online.DataOf(GeneralCalls.GetWuQiList).Skip(1));
    }

    [Fact]
    public void Weapons_of_equal_quality_keep_their_order_on_every_tab()
    {
        // The ids run against the quality on purpose. The ranks are S, A, B and then the unknown
        // mark, so d and b lead, a, c and e keep their order among the three Bs, and f comes last.
        var list = new List<YTWuQi>
        {
            new() { id = 1, name = "a", pinzhi = "B", leixing = 1 }, new() { id = 2, name = "b", pinzhi = "A", leixing = 2 },
            new() { id = 3, name = "c", pinzhi = "B", leixing = 2 }, new() { id = 4, name = "d", pinzhi = "S", leixing = 1 },
            new() { id = 5, name = "e", pinzhi = "B", leixing = 1 }, new() { id = 6, name = "f", pinzhi = "?", leixing = 1 },
        };

        Assert.Equal("dbacef", string.Concat(YWuQiListPanelManager.Shown(list, 0).Select(w => w.name)));
        // Tab 1 keeps only kind 1, which removes b and c and leaves the order of the rest
        // unchanged.
        Assert.Equal("daef", string.Concat(YWuQiListPanelManager.Shown(list, 1).Select(w => w.name)));
        Assert.Empty(YWuQiListPanelManager.Shown(list, 4));
    }

    [Theory]
    [InlineData("empty", false, 0)]
    [InlineData("empty", true, 1)]
    [InlineData("null", false, 1)]
    public async Task The_weapon_picker_fetches_only_when_forced_or_its_list_is_missing(string list, bool forced, int requests)
    {
        await using var online = await OnlineGenerals.StartAsync();
        // Set before the picker exists and again after it has settled: in the null case the
        // picker's own fetch fills the list, and the second assignment restores the state to be
        // tested.
        OnlineGenerals.Global.yWuQiList = list == "empty" ? new List<YTWuQi>() : null;
        var (picker, _) = WeaponPicker(online);
        online.Settle();
        int before = online.DataOf(GeneralCalls.GetWuQiList).Count;
        OnlineGenerals.Global.yWuQiList = list == "empty" ? new List<YTWuQi>() : null;

        picker.GetWuDiList(forced);
        online.Settle();

        Assert.Equal(requests, online.DataOf(GeneralCalls.GetWuQiList).Count - before);
        // Without a request the empty list is drawn as it is, with no rows; a fetch brings the 6
        // free weapons. Unlike the item picker, this one accepts an empty list as loaded.
        Assert.Equal(requests == 0 ? 0 : 6, picker.itemlist.Count);
    }

    [Fact]
    public async Task The_hosts_weapon_is_chosen_again_on_every_tab_that_shows_it_and_an_odd_tab_name_is_tab_0()
    {
        await using var online = await OnlineGenerals.StartAsync();
        var (picker, host) = WeaponPicker(online);
        online.Settle();
        var sword = picker.wuqiList.Single(w => w.name == "青钢剑");
        // Assigned after the first drawing, so nothing has been reported yet; the next redraw,
        // caused by a tab press, is the first to look for this weapon.
        picker.choosewudiid = sword.id;

        online.Game.Press("WuQiListPanel/TabPanel/3");
        Assert.Equal("青钢剑", host.Reported[^1]);
        Assert.Single(picker.itemlist, Marked);
        online.Game.Press("WuQiListPanel/TabPanel/1");
        // The sword is not on this tab, so no row is marked, but its id is kept and it is chosen
        // again once a tab shows it.
        Assert.DoesNotContain(picker.itemlist, Marked);

        // The tab's number is taken from the name of its object. A name that is not a number must
        // fall back to 0, the tab with all the weapons.
        online.Game.World.FindRoot("GameCanvas")!.Find("WuQiListPanel/TabPanel/1")!.Name = "头部";
        online.Game.Press("WuQiListPanel/TabPanel/头部");
        Assert.Equal(0, picker.fenleiName);
        Assert.Equal(6, picker.itemlist.Count);
        // Once from tab 3 and once from the renamed tab; tab 1 in between added no report.
        Assert.Equal(2, host.Reported.Count(n => n == "青钢剑"));
    }

    /// <summary>The names of the weapons whose rows are shown, in row order.</summary>
    private static List<string> Shown(YWuQiListPanelManager picker)
    {
        // Runs the picker's own filter on its current list and tab, then checks that as many rows
        // were built. The names come from that list, not from the rows' labels.
        var shown = YWuQiListPanelManager.Shown(picker.wuqiList, picker.fenleiName);
        Assert.Equal(shown.Count, picker.itemlist.Count);
        return shown.Select(w => w.name!).ToList();
    }
}
