/*
 * Tests the weapon tab of a general's detail panel from button press to server record. A test
 * opens the tab for a named general, picks a weapon from a slot or from the picker of free
 * weapons, and presses equip or unequip. After Settle it compares the request data, the tip, the
 * slot icons, the bonus labels and, where it matters, the wearer stored on the server. The slots,
 * bonuses and picker depend on the client's weapon list, so one test holds back that reply to
 * check the drawing when it comes late.
 */
using Engine.UI;
using Game.Foundation.Records;
using Game.Hub.Generals;
using Game.Tests.Foundation.FrontDoor;

namespace Game.Tests.Hub.Generals;

/// <summary>The WuQi tab: the bonus labels, the four slots, the weapon detail, equipping and unequipping against the server.</summary>
public sealed class WeaponSlotTests
{
    /// <summary>
    /// Path prefix of the picker's entries; the name of an item in itemlist is appended to press
    /// it.
    /// </summary>
    private const string Picker = "WuQiListPanel/WuQiList/Viewport/Content/";

    /// <summary>
    /// Joins the six bonus labels in a fixed order, with command, speed and martial first and
    /// defence last. "+2 +0 +2 +0 +0 +2" thus reads command +2, martial +2, defence +2.
    /// </summary>
    private static string Adds(OnlineGenerals online) => string.Join(" ",
        new[] { "TextAddTS", "TextAddSD", "TextAddWL", "TextAddZL", "TextAddTL", "TextAddFY" }.Select(online.Game.Text));

    /// <summary>
    /// A slot counts as filled when its icon object is itself active.
    /// </summary>
    private static bool SlotShown(YRenCaiDetailPanelManager detail, Image? icon) => icon!.Object.ActiveSelf;

    [Fact]
    public async Task A_general_without_weapons_shows_plus_0_everywhere_and_empty_slots_that_do_nothing()
    {
        await using var online = await OnlineGenerals.StartAsync();
        var detail = online.OpenTab("张飞", "WuQi");

        Assert.Equal("+0 +0 +0 +0 +0 +0", Adds(online));
        Assert.All(new[] { detail.wuqiHead, detail.wuqiCenter, detail.wuqiLeft, detail.wuqiRight }, i => Assert.False(SlotShown(detail, i)));
        online.Game.Press("SlotHead");
        // With no weapon in the slot there is nothing to show, so the detail panel must stay
        // closed.
        Assert.False(detail.WuQiUsePanel!.ActiveSelf);
    }

    [Fact]
    public async Task A_worn_weapon_opens_for_unequipping_and_a_free_one_for_equipping_with_its_bonus_rows()
    {
        await using var online = await OnlineGenerals.StartAsync();
        var detail = online.OpenTab("关羽", "WuQi");
        // The iron helmet gives command +2 and defence +2, the golden sword martial +2.
        Assert.Equal("+2 +0 +2 +0 +0 +2", Adds(online));

        online.Game.Press("SlotRight");
        Assert.Equal("<color=#3E99E5>C</color> - 金剑 / Lv 1", detail.textwuqiuserName!.Text);
        // The pair is (equip, unequip): a worn weapon offers only the second button, a free one
        // only the first.
        Assert.Equal((false, true), (detail.btnWuQiAnZhuang!.Object.ActiveSelf, detail.btnWuQiXieZai!.Object.ActiveSelf));
        // Bonuses of zero get no row, so the sword has a single one.
        Assert.Equal(new[] { ("武力", "+2") }, Rows(detail));

        online.Game.Press(Picker + detail.objWuQiList!.itemlist[0].Name); // the S helmet: command +5, speed +1, defence +1
        Assert.Equal((true, false), (detail.btnWuQiAnZhuang.Object.ActiveSelf, detail.btnWuQiXieZai.Object.ActiveSelf));
        // The sword's row must be gone: choosing another weapon replaces the rows and does not add
        // to them.
        Assert.Equal(new[] { ("统帅", "+5"), ("速度", "+1"), ("防御", "+1") }, Rows(detail));
    }

    [Fact]
    public async Task Equipping_a_free_weapon_puts_it_in_its_slot_and_takes_it_out_of_the_picker_and_unequipping_brings_it_back()
    {
        await using var online = await OnlineGenerals.StartAsync();
        var detail = online.OpenTab("张飞", "WuQi");
        var jl = detail.jiangling!;
        // The sword is taken by name now, because it leaves the picker's list once it is equipped.
        var sword = detail.objWuQiList!.wuqiList.Single(w => w.name == "青钢剑");
        online.Game.Press(Picker + detail.objWuQiList.itemlist[1].Name);
        // Ties the entry pressed by index 1 to the sword found by name; if the picker's order
        // changes, the test stops here and not at a puzzling later line.
        Assert.Same(sword, detail.objWuQiList.chooseWuQi);

        online.Game.Press("BtnWuQiAnZhuang");
        online.Settle();

        // The request data is player id, weapon id and general id joined by dots; unequipping
        // sends the same three.
        Assert.Equal($"{online.Me}.{sword.id}.{jl.id}", Assert.Single(online.DataOf(GeneralCalls.AnZhuangWuQi)));
        Assert.Equal(("提示", "装备完成！"), (online.Game.TipTitle(), online.Game.TipText()));
        Assert.True(SlotShown(detail, detail.wuqiRight));
        Assert.DoesNotContain(detail.objWuQiList.wuqiList, w => w.id == sword.id);
        Assert.False(detail.WuQiUsePanel!.ActiveSelf);
        // The general wore nothing before, so the whole martial +4 comes from this sword.
        Assert.Equal("+0 +0 +4 +0 +0 +0", Adds(online));
        Assert.Equal(jl.id, online.Read(a => a.Weapons.Single(w => w.id == sword.id).jianglingid));
        // The tip is closed before going on, so that the tip read after unequipping is a new one.
        online.Game.CloseTips();

        online.Game.Press("SlotRight");
        online.Game.Press("BtnWuQiXieZai");
        online.Settle();

        Assert.Equal($"{online.Me}.{sword.id}.{jl.id}", Assert.Single(online.DataOf(GeneralCalls.XieZaiWuQi)));
        Assert.Equal("卸载完成！", online.Game.TipText());
        Assert.False(SlotShown(detail, detail.wuqiRight));
        Assert.Contains(detail.objWuQiList.wuqiList, w => w.id == sword.id);
        // A wearer id of 0 marks a weapon as free on the server.
        Assert.Equal(0, online.Read(a => a.Weapons.Single(w => w.id == sword.id).jianglingid));
    }

    [Fact]
    public async Task Of_two_worn_weapons_of_one_slot_the_first_shows_and_after_unequipping_it_the_second()
    {
        await using var online = await OnlineGenerals.StartAsync();
        int guanyu = online.ServerGeneral("关羽").id;
        online.Change(a => a.Weapons.Single(w => w.laiyuan == 5).jianglingid = guanyu); // a second helmet, listed after the first
        var detail = online.OpenTab("关羽", "WuQi");
        // Both helmets count although the slot shows just one: command 2 + 5 = 7, speed 0 + 1 = 1,
        // defence 2 + 1 = 3, and martial +2 from the sword.
        Assert.Equal("+7 +1 +2 +0 +0 +3", Adds(online));
        // Picks the expected weapon by the client list's order, the same order that decides which
        // helmet the slot shows.
        var first = OnlineGenerals.Global.yWuQiList!.First(w => w.jianglingid == guanyu && w.leixing == 1);

        online.Game.Press("SlotHead");
        Assert.Contains("铁盔", detail.textwuqiuserName!.Text);
        online.Game.Press("BtnWuQiXieZai");
        online.Settle();

        Assert.Equal($"{online.Me}.{first.id}.{guanyu}", Assert.Single(online.DataOf(GeneralCalls.XieZaiWuQi)));
        online.Game.CloseTips();
        online.Game.Press("SlotHead");
        Assert.Contains("陨星之盔", detail.textwuqiuserName.Text);
        // Taking off the iron helmet removes its own share only: command 7 - 2 = 5 and defence 3 -
        // 2 = 1.
        Assert.Equal("+5 +1 +2 +0 +0 +1", Adds(online));
    }

    [Fact]
    public async Task A_refused_equip_shows_the_servers_text_and_keeps_the_tab()
    {
        await using var online = await OnlineGenerals.StartAsync();
        var detail = online.OpenTab("张飞", "WuQi");
        // The refusal is scripted before the press, so the equip request meets it and the server's
        // own text reaches the tip.
        online.Server.Script(GeneralCalls.AnZhuangWuQi, new TYResult { key = "error", res = "武器不存在！" });
        online.Game.Press(Picker + detail.objWuQiList!.itemlist[0].Name);

        online.Game.Press("BtnWuQiAnZhuang");
        online.Settle();

        Assert.Equal(("提示", "武器不存在！"), (online.Game.TipTitle(), online.Game.TipText()));
        Assert.True(detail.WuQiUsePanel!.ActiveSelf);
        // The picker still holds its six free weapons, so the client did not move the weapon ahead
        // of the server's answer.
        Assert.Equal(6, detail.objWuQiList.itemlist.Count);
    }

    [Fact]
    public async Task A_weapon_list_that_arrives_after_a_tab_switch_draws_the_slots_and_bonuses()
    {
        await using var online = await OnlineGenerals.StartAsync();
        var roster = online.OpenRoster();
        // The hold must be in place before the detail button is pressed, or the weapon list could
        // arrive before the tab switch.
        var gate = online.Server.Hold(GeneralCalls.GetWuQiList);
        online.Game.Press(OnlineGenerals.RowPath(roster, "关羽") + "/Info/BtnDetail"); // the Base tab's bars ask for the weapons
        online.Game.Host.RunFrames(1);
        online.Game.Press("TabPanel/WuQi"); // the bars' request is abandoned; the picker asks again
        // Without a weapon list the bonuses read +0 even for a general who wears weapons.
        Assert.Equal("+0 +0 +0 +0 +0 +0", Adds(online));
        // Waiting for the request to reach the server before releasing it makes the order certain:
        // the tab is already open when the reply comes.
        await gate.Arrived;
        gate.Release();
        online.Settle();

        var detail = online.Game.World.FindObjectOfType<YRenCaiDetailPanelManager>(false)!;
        Assert.Equal("+2 +0 +2 +0 +0 +2", Adds(online));
        Assert.True(SlotShown(detail, detail.wuqiHead));
        Assert.Equal(6, detail.objWuQiList!.itemlist.Count);
    }

    /// <summary>
    /// Reads each bonus row as a (name, value) pair in display order, so the comparisons also check
    /// the order of the rows.
    /// </summary>
    private static IEnumerable<(string, string)> Rows(YRenCaiDetailPanelManager detail) => detail.wuqiadditemlist.Select(r =>
        (r.Find("TextTip")!.GetComponent<Label>()!.Text, r.Find("TextValue")!.GetComponent<Label>()!.Text));
}
