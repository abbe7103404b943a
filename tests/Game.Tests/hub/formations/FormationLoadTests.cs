/*
 * Seeds a formation text on the server, opens the editor and checks which generals end up on which
 * cells, in the strip and in the counter. Opening asks for the roster and for the formation; each
 * entry, written as cell, general id and role, is then matched to a cell by name and to a general
 * by id. Entries that fail either match are skipped one by one, and a text that is no list of
 * entries leaves the formation empty. The text must be seeded before the editor is opened, because
 * it is read at that point.
 */
using Game.Hub.Formations;
using Game.Hub.Generals;
using Game.Tests.Foundation.FrontDoor;
using TestServer.Generals;

namespace Game.Tests.Hub.Formations;

/// <summary>Opening a formation: the roster strip, then the saved formation placed on the cells by their names.</summary>
public sealed class FormationLoadTests
{
    [Fact]
    public async Task Opening_the_main_formation_loads_the_roster_then_places_the_saved_generals_on_their_cells()
    {
        await using var f = await OnlineFormations.StartAsync();
        f.Seed(OnlineFormations.Formation(f.Entry(3, "关羽", "Z"), f.Entry(7, "诸葛亮", "C"), f.Entry(1, "张飞")));
        var panel = f.Open(1);

        // Only the latest roster call is looked at, so earlier ones do no harm; the formation,
        // checked next, must have been asked for exactly once.
        Assert.Equal(f.Me.ToString(), f.DataOf(GeneralCalls.GetJiangLingList).Last());
        Assert.Equal(new[] { f.Me + ".1" }, f.DataOf(ZhenXingCalls.GetZhenXingJson));
        Assert.Equal("阵型设置一[主阵]", f.Text("TextTitle"));
        Assert.Equal("3450", f.Text("TextZhanLi"));
        Assert.Equal("3 / 7 / 12", f.Text("TextJiangLingCount"));
        // Seeded in the order 3, 7, 1 but listed by cell number; the order of placing shows only
        // in the entries at the end of the test.
        Assert.Equal(new[] { "1:张飞", "3:关羽Z", "7:诸葛亮C" }, f.Cells());
        Assert.Equal("<color=purple>S</color> - 关羽", f.CellObject(3).Find("Name")!.GetComponent<Engine.UI.Label>()!.Text);
        // Loading writes the role onto the general's record as well as showing it on the cell.
        Assert.Equal(("Z", "C"), (panel.jianglinglist.Single(g => g.name == "关羽").bzw, panel.jianglinglist.Single(g => g.name == "诸葛亮").bzw));
        // The strip keeps all generals in roster order, placed or not; the general is found
        // through the card's second child.
        Assert.Equal(GeneralPool.FixtureRoster, panel.topjlitemlist.Select(c => ZhenXingGeZi.GeneralOf(c.Children[1])!.name));
        // Placed generals are dimmed in the strip, the others are not.
        Assert.Equal(0.3f, f.Face("关羽").GetComponent<Engine.UI.Image>()!.Color.A, 3);
        Assert.Equal(1f, f.Face("赵云").GetComponent<Engine.UI.Image>()!.Color.A, 3);
        // Loading places generals without choosing one, so the detail panel stays closed.
        Assert.False(f.Game.Shown("JLDetailPanel"));
        // Saving at once sends back what was loaded, in the order placed.
        Assert.Equal(new[] { "3-" + f.Id("关羽") + "-Z", "7-" + f.Id("诸葛亮") + "-C", "1-" + f.Id("张飞") + "-0" },
            panel.CurrentEntries().Select(e => e.ToString()));
    }

    [Fact]
    public async Task Entries_that_cannot_be_placed_are_passed_over_and_the_rest_still_load()
    {
        await using var f = await OnlineFormations.StartAsync();
        // Eight entries go in and two are placed. 张飞 appears twice and the earlier entry wins, so
        // he stands on cell 6 as "Z" and cell 8 stays empty.
        f.Seed(OnlineFormations.Formation(
            "0-0-0",                       // the empty entry
            "3-" + f.Id("关羽"),            // no role
            "4-abc-Z",                     // no general number
            "5-999999-0",                  // a general no longer on the roster
            "03-" + f.Id("赵云") + "-0",     // no cell is named with a leading zero
            f.Entry(6, "张飞", "Z"),
            f.Entry(8, "张飞", "C"),        // a general stands once
            f.Entry(2, "马超")));
        f.Open(1);

        Assert.Equal(new[] { "2:马超", "6:张飞Z" }, f.Cells());
        Assert.Equal("2 / 7 / 12", f.Text("TextJiangLingCount"));
    }

    /// <summary>
    /// Covers text that does not parse, JSON that is an object instead of a list, and a list
    /// holding numbers instead of entry texts.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("{\"a\":1}")]
    [InlineData("[1,2]")]
    public async Task A_formation_text_that_is_no_list_of_entries_places_nobody(string text)
    {
        await using var f = await OnlineFormations.StartAsync();
        f.Seed(text);
        f.Open(1);

        Assert.Empty(f.Cells());
        Assert.Equal("0 / 7 / 12", f.Text("TextJiangLingCount"));
    }

    [Fact]
    public async Task More_than_seven_saved_generals_all_load_and_the_second_formation_is_not_the_main_one()
    {
        await using var f = await OnlineFormations.StartAsync();
        // Nine is two above the limit of seven. The limit guards drops from the strip, not
        // loading, so the counter may read 9 / 7.
        var names = GeneralPool.FixtureRoster.Take(9).ToArray();
        f.Seed(OnlineFormations.Formation(names.Select((n, i) => f.Entry(i + 1, n)).ToArray()), zhenji: 2);
        f.Open(2);

        // The title lacks the "[主阵]" that the main formation carries.
        Assert.Equal("阵型设置二", f.Text("TextTitle"));
        Assert.Equal(new[] { f.Me + ".2" }, f.DataOf(ZhenXingCalls.GetZhenXingJson));
        Assert.Equal("9 / 7 / 12", f.Text("TextJiangLingCount"));
    }

    [Fact]
    public async Task An_editor_opened_without_a_formation_number_loads_nothing_and_a_second_one_removes_itself()
    {
        await using var f = await OnlineFormations.StartAsync();
        var roster = f.Online.OpenRoster();
        // Taken after the roster was opened, so its own loading is not counted against the editor.
        var before = f.DataOf(GeneralCalls.GetJiangLingList).Count;
        var canvas = f.Game.World.FindRoot("GameCanvas")!;
        // Spawned straight from the template instead of through Open, so no formation number is
        // ever given; the title then has no number and no roster call follows.
        var first = f.Game.World.Templates.Spawn(YZhenXingPanelManager.TemplatePath, canvas)!.GetComponent<YZhenXingPanelManager>()!;
        f.Online.Settle();

        Assert.Equal(before, f.DataOf(GeneralCalls.GetJiangLingList).Count);
        Assert.Equal("阵型设置", f.Text("TextTitle"));
        Assert.Equal(7, first.maxshangzheng);

        f.Game.World.Templates.Spawn(YZhenXingPanelManager.TemplatePath, canvas);
        f.Online.Settle();
        // The instance must still be the first editor: the second may neither take its place nor
        // clear it while removing itself.
        Assert.Same(first, YZhenXingPanelManager.instance);
        Assert.Single(f.Game.World.FindObjectsOfType<YZhenXingPanelManager>(false));
        Assert.NotNull(roster);
    }
}
