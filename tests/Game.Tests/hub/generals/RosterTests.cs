/*
 * Drives the roster panel against a test server and checks the order RosterSort gives to
 * hand-built records. The online tests each start their own session, open the roster, act on it,
 * and read the result back from scene labels, row names or the requests the server received.
 * Weapon boosts come from the client-wide list OnlineGenerals.Global.yWuQiList, which is still
 * null after the roster opens, so a test that wants boosts fills it and redraws. After an action
 * that waits on the server, Settle must run before anything is asserted.
 */
using Engine.UI;
using Game.Foundation.Tables;
using Game.Hub.Generals;
using Game.Tests.Foundation;
using Game.Tests.Foundation.FrontDoor;
using TestServer.Generals;

namespace Game.Tests.Hub.Generals;

/// <summary>The roster opened from its building: the rows, the count, the weapon-boosted columns and the sorts.</summary>
public sealed class RosterTests
{
    [Fact]
    public async Task The_building_opens_the_roster_with_every_general_boosted_by_the_weapons_worn()
    {
        await using var online = await OnlineGenerals.StartAsync();
        var roster = online.OpenRoster();

        // Assert.Single also proves that opening the panel asks for the list once, with the
        // player's id as the request data.
        Assert.Equal(online.Me.ToString(), Assert.Single(online.DataOf(GeneralCalls.GetJiangLingList)));
        Assert.Equal("12 / 21", online.Game.Text("TextJiangLingCount"));
        // With no header pressed, the rows stand in the order of the fixture roster.
        Assert.Equal(GeneralPool.FixtureRoster, OnlineGenerals.RowNames(roster));
        var guanyu = online.Game.Host.Get(OnlineGenerals.RowPath(roster, "关羽"));
        Assert.Equal("<color=purple>S</color> - 关羽", Label(guanyu, "Info/TextName").Text);
        Assert.Equal("1", guanyu.Find("Level")!.Children[0].GetComponent<Label>()!.Text);
        Assert.Equal("骑兵", Label(guanyu, "Info/TextBingZhong").Text);
        Assert.Equal("<color=#7DB738>画戟一击</color>", Label(guanyu, "Info/TextJiNeng").Text);
    }

    [Fact]
    public async Task Boosted_columns_are_green_the_overall_value_is_not_and_before_any_weapon_list_nothing_is()
    {
        await using var online = await OnlineGenerals.StartAsync();
        var roster = online.OpenRoster();
        var row = online.Game.Host.Get(OnlineGenerals.RowPath(roster, "关羽"));
        // Without a weapon list the generals' own values show.
        Assert.Null(OnlineGenerals.Global.yWuQiList);
        // 95 is the general's own command value, the base for the +2 checked further down.
        Assert.Equal("95", Label(row, "Info/TextTS").Text);
        Assert.NotEqual(YunConfig.Cgreen, Label(row, "Info/TextTS").Color);

        // The iron helmet (+2 command, +2 defence) and the golden sword (+2 martial) once the list is loaded.
        OnlineGenerals.Global.yWuQiList = online.Read(a => a.Weapons.Select(w => Copy(w)).ToList());
        // Filling the list does not by itself go through the rows, so they are built again from
        // the same generals. The row is then looked up anew, because the object found earlier may
        // no longer be the one on screen.
        roster.InitViewList(roster.jianglinglist);
        online.Game.Host.RunFrames(1);
        row = online.Game.Host.Get(OnlineGenerals.RowPath(roster, "关羽"));

        // Command 95 + 2 = 97, martial 97 + 2 = 99 and defence 30 + 2 = 32 are boosted. Speed
        // stays at 78 since neither weapon adds to it, which is why it must not be green.
        Assert.Equal(("97", "99", "32", "78"), (Label(row, "Info/TextTS").Text, Label(row, "Info/TextWuLi").Text,
            Label(row, "Info/TextFangYu").Text, Label(row, "Info/TextSuDu").Text));
        Assert.Equal(YunConfig.Cgreen, Label(row, "Info/TextTS").Color);
        Assert.NotEqual(YunConfig.Cgreen, Label(row, "Info/TextSuDu").Color);
        // The total uses the boosted values but leaves out defence; without weapons it would be 95
        // + 78 + 97 + 75 = 345. It keeps its colour even though two of its parts grew.
        Assert.Equal("349", Label(row, "Info/TextZongHe").Text); // 97 + 78 + 99 + 75
        Assert.NotEqual(YunConfig.Cgreen, Label(row, "Info/TextZongHe").Color);
    }

    [Fact]
    public async Task The_same_header_sorts_descending_ascending_descending_and_another_header_starts_descending()
    {
        await using var online = await OnlineGenerals.StartAsync();
        var roster = online.OpenRoster();
        // The expected order is worked out from the fixture's speeds, apart from the panel's own
        // sort.
        var bySpeed = GeneralPool.FixtureRoster.Select(GeneralPool.Named).OrderByDescending(e => e.SuDu).Select(e => e.Name).ToList();

        online.Game.Press("Header/TextSuDu");
        Assert.Equal(bySpeed, OnlineGenerals.RowNames(roster));
        online.Game.Press("Header/TextSuDu");
        // An exact reversal needs all fixture speeds to differ. Equal keys keep their order in
        // both directions, so a tie would not come out reversed.
        Assert.Equal(Enumerable.Reverse(bySpeed), OnlineGenerals.RowNames(roster));
        online.Game.Press("Header/TextSuDu");
        Assert.Equal(bySpeed, OnlineGenerals.RowNames(roster));
        // Order 0 is descending and 1 ascending; the third press has come back to 0.
        Assert.Equal(("TextSuDu", 0), (roster.paixuTitle, roster.order));

        online.Game.Press("Header/TextTS");
        // The order was already 0 before this press, so a plain toggle would give 1 here. A new
        // header sets the direction back to 0 instead.
        Assert.Equal(("TextTS", 0), (roster.paixuTitle, roster.order));
        Assert.Equal("诸葛亮", OnlineGenerals.RowNames(roster)[0]);
    }

    [Fact]
    public async Task Equal_keys_keep_their_order_and_the_troop_type_header_only_changes_the_direction()
    {
        await using var online = await OnlineGenerals.StartAsync();
        var roster = online.OpenRoster();

        // Quality: the S generals first in the server's order, then A, B and C, each group in the server's order.
        online.Game.Press("Header/TextName");
        // This is also a check of stability: within one quality the generals must follow each
        // other as the server listed them.
        Assert.Equal(new[] { "关羽", "赵云", "诸葛亮", "周瑜", "张飞", "马超", "黄忠", "庞统", "吕蒙", "甘宁", "太史慈", "徐晃" },
            OnlineGenerals.RowNames(roster));
        var before = OnlineGenerals.RowNames(roster);

        online.Game.Press("Header/TextBingZhong");
        Assert.Equal(before, OnlineGenerals.RowNames(roster));
        online.Game.Press("Header/TextBingZhong");
        Assert.Equal(before, OnlineGenerals.RowNames(roster));
        // The first press on this header set order 0 and the second set 1, so the state moves on
        // while the rows stay put.
        Assert.Equal(("TextBingZhong", 1), (roster.paixuTitle, roster.order));
        Assert.Equal(4, online.Game.Played("button")); // the building, then three headers
    }

    [Fact]
    public void Sorting_ignores_weapons_an_unknown_quality_sorts_last_and_equal_keys_keep_their_order()
    {
        // The overall values are 100 for A, 120 for B and 100 for C, so A and C tie. B's quality
        // "?" is not a known one, while D is.
        var a = new Game.Foundation.Records.YTJiangLing { id = 1, name = "A", pinzhi = "S", tongshuai = 25, sudu = 25, wuli = 25, zhili = 25 };
        var b = new Game.Foundation.Records.YTJiangLing { id = 2, name = "B", pinzhi = "?", tongshuai = 30, sudu = 30, wuli = 30, zhili = 30 };
        var c = new Game.Foundation.Records.YTJiangLing { id = 3, name = "C", pinzhi = "D", tongshuai = 25, sudu = 25, wuli = 25, zhili = 25 };
        var list = new List<Game.Foundation.Records.YTJiangLing> { a, b, c };

        Assert.Equal("BAC", Names(RosterSort.Sort(list, "TextZongHe", 0)));
        // Ascending puts the tied pair before B, still as A then C. Reversing the descending
        // result would give CAB and fail.
        Assert.Equal("ACB", Names(RosterSort.Sort(list, "TextZongHe", 1)));
        // By quality S comes first, then D, and the unknown "?" falls behind both despite B's
        // higher values.
        Assert.Equal("ACB", Names(RosterSort.Sort(list, "TextName", 0)));
        // A header without a sort key, or no header at all, hands back the very list passed in, so
        // the caller then holds the same object and not a copy.
        Assert.Same(list, RosterSort.Sort(list, "TextBingZhong", 0));
        Assert.Same(list, RosterSort.Sort(list, null, 0));
    }

    [Fact]
    public async Task An_empty_roster_reads_0_of_21_and_a_refusal_keeps_the_rows()
    {
        await using var online = await OnlineGenerals.StartAsync();
        // The generals are removed on the server before the panel opens, so its first reply is
        // already an empty list.
        online.Change(a => a.Part<GeneralPart>().Generals.Clear());
        var roster = online.OpenRoster();

        Assert.Equal("0 / 21", online.Game.Text("TextJiangLingCount"));
        Assert.Empty(roster.itemlist);

        // The scripted refusal answers the next list request, which is made by calling the panel
        // directly because the roster is already open.
        online.Server.Script(GeneralCalls.GetJiangLingList, new TYResult { key = "error", res = "服务器维护中！" });
        roster.GetjianglingList();
        online.Settle();
        Assert.Equal(("提示", "服务器维护中！"), (online.Game.TipTitle(), online.Game.TipText()));
        // The refusal shows its tip without the alert sound.
        Assert.Equal(0, online.Game.Played("alert"));
        Assert.Equal("0 / 21", online.Game.Text("TextJiangLingCount"));
    }

    [Fact]
    public async Task A_second_roster_that_comes_alive_removes_itself_and_the_first_stays()
    {
        await using var online = await OnlineGenerals.StartAsync();
        var first = online.OpenRoster();

        // The spawn goes round the building's button and puts a second panel under the same canvas
        // while the first is alive.
        online.Game.World.Templates.Spawn(YLiCaoPanelManager.TemplatePath, online.Game.World.FindRoot("GameCanvas")!);
        online.Settle();

        Assert.Same(first, YLiCaoPanelManager.instance);
        Assert.Single(online.Game.World.FindObjectsOfType<YLiCaoPanelManager>(false));
        // Still one request in total: the second panel went away without asking for the list.
        Assert.Single(online.DataOf(GeneralCalls.GetJiangLingList));

        online.Game.Press("YLiCaoPanel/Card/BtnClose");
        online.Settle();
        // Closing must clear the static instance; if it stayed set, a roster opened later would
        // take itself for the duplicate.
        Assert.Null(YLiCaoPanelManager.instance);
    }

    /// <summary>
    /// A wrong path throws here, and a missing label throws when the caller reads it, so a changed
    /// row layout fails the test loudly.
    /// </summary>
    private static Label Label(Engine.SceneObject row, string path) => row.Find(path)!.GetComponent<Label>()!;

    private static string Names(IEnumerable<Game.Foundation.Records.YTJiangLing> list) => string.Concat(list.Select(g => g.name));

    /// <summary>
    /// A round trip through JSON builds a new record with the serialized values, so changing one
    /// side's weapon leaves the other's alone.
    /// </summary>
    private static Game.Foundation.Records.YTWuQi Copy(Game.Foundation.Records.YTWuQi w) =>
        YJson.ParseOrNull<Game.Foundation.Records.YTWuQi>(YJson.ToJson(w))!;
}
