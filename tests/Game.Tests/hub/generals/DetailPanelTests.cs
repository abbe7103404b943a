/*
 * Exercises the general detail panel in a headless game that talks to the test server. A test
 * starts OnlineGenerals, opens a general through the roster row, presses controls by their object
 * paths and then compares what the panel holds, what the labels read and what the server received
 * or stores. Settle is the dividing point: assertions placed before it see only the local effect
 * of a press, those after it also see the reply. The client's state is reached through static
 * instances, so the roster and the global lists must be read while that test's game is running.
 */
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Tables;
using Game.Hub.Generals;
using Game.Tests.Foundation.FrontDoor;
using TestServer.Generals;

namespace Game.Tests.Hub.Generals;

/// <summary>The general detail panel: its tabs, the Base tab's texts, the troop tokens and the dismissal.</summary>
public sealed class DetailPanelTests
{
    [Fact]
    public async Task The_panel_opens_on_the_base_tab_with_the_record_of_the_row_and_its_descriptions()
    {
        await using var online = await OnlineGenerals.StartAsync();
        var detail = online.OpenGeneral("关羽");

        // Same, not Equal: the panel works on the very record object in the roster's list, so a
        // change made in the panel is also a change to the roster's entry.
        Assert.Same(YLiCaoPanelManager.instance!.jianglinglist[0], detail.jiangling);
        Assert.True(detail.MoRenPanel!.ActiveInHierarchy);
        Assert.Equal("画戟一击：向目标奋力挥出戟法之光，对击中敌人的上下相邻军团，造成集体伤害。", online.Game.Text("TextJiNengJieShao"));
        // The description comes from the table at index 6 because the general's troop type is 7
        // and the list is zero-based; the factors before it are spelled out to pin their format.
        Assert.Equal("骑兵：基础射程：1 / 基础冷却比例：0.9 / 基础攻击系数：1.4 / 基础防御比例：1 / 基础兵力比例：1<br>"
                     + YunConfig.GetDefauleBingZhongList()[6].des, online.Game.Text("TextBingZhongJieShao"));
        // The bars asked for the weapons and show the helmet's and the sword's bonuses.
        Assert.Equal(online.Me.ToString(), Assert.Single(online.DataOf(GeneralCalls.GetWuQiList)));
        // The first number is growth by level, +0 for a level 1 general; the second is the bonus
        // of the weapons worn, which can only be right once the weapon list has arrived.
        Assert.Equal("(<color=#3E99E5>+0</color> / +2)", detail.JLShuXing!.objWuLi!.Find("TextAddValue")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public async Task A_general_without_a_skill_keeps_the_templates_text_and_a_factor_reads_in_its_shortest_form()
    {
        await using var online = await OnlineGenerals.StartAsync();
        online.OpenGeneral("徐晃");

        Assert.Equal("", online.Game.Text("TextJiNengJieShao"));
        // The separators around the factor matter: they fail the check if a trailing zero is
        // written, as in 1.50.
        Assert.Contains(" / 基础冷却比例：1.5 / ", online.Game.Text("TextBingZhongJieShao"));
        Assert.Contains(" / 基础防御比例：0.7 / ", YRenCaiDetailPanelManager.BingZhongText(YunConfig.GetDefauleBingZhongList()[0]));
    }

    [Fact]
    public async Task Tabs_colour_their_button_show_their_content_and_close_the_other_tabs_detail()
    {
        await using var online = await OnlineGenerals.StartAsync();
        var detail = online.OpenTab("关羽", "DaoJu");
        // Row 8 is the item with id 9. The row's own object name completes the path, and the press
        // opens the use panel that the next tab change has to close.
        online.Game.Press("DaoJuListPanel/DaoJuList/Viewport/Content/" + detail.objDaoJuList!.itemlist[8].Name);
        Assert.True(detail.DaoJuUsePanel!.ActiveSelf);

        online.Game.Press("TabPanel/WuQi");
        Assert.False(detail.DaoJuUsePanel.ActiveSelf);
        // The tuple follows Base, WuQi, DaoJu, so only the middle flag may be set after the weapon
        // tab is pressed.
        Assert.Equal((false, true, false), (detail.MoRenPanel!.ActiveSelf, detail.WuQiPanel!.ActiveSelf, detail.DaoJuPanel!.ActiveSelf));
        Assert.Equal(YunConfig.CTabChoose, online.Game.Host.Get<Image>("TabPanel/WuQi").Color);
        Assert.Equal(YunConfig.CTabNormal, online.Game.Host.Get<Image>("TabPanel/Base").Color);
        // Opens the weapon detail so that the return to the item tab has something to close;
        // without it the last assertion would prove nothing.
        online.Game.Press("SlotHead");
        Assert.True(detail.WuQiUsePanel!.ActiveSelf);

        online.Game.Press("TabPanel/DaoJu");
        Assert.False(detail.WuQiUsePanel.ActiveSelf);
    }

    [Fact]
    public async Task A_chosen_token_changes_the_general_at_once_and_saving_sends_it()
    {
        await using var online = await OnlineGenerals.StartAsync();
        var guanyu = online.ServerGeneral("关羽");
        // Set on the server before the roster is opened, so the record the screens load already
        // owns types 7 and 4. The tokens follow that order, and the first starts chosen because
        // the general's current type is 7.
        online.Change(a => a.Part<GeneralPart>().Find(guanyu.id)!.allbingzhong = "[7,4]");
        var detail = online.OpenTab("关羽", "DaoJu");
        Assert.Equal(new[] { true, false }, detail.bingfuitemlist.Select(t => t.Find("ChoosePanel")!.ActiveSelf));
        Assert.Equal(new[] { "骑兵", "弓箭" }, detail.bingfuitemlist.Select(t => t.Find("Text")!.GetComponent<Label>()!.Text));

        online.Game.Press("BingFuList/" + detail.bingfuitemlist[1].Name);
        // There is no Settle after the press, so this is the local record changing at once; the
        // server still answers 7 until the save button is pressed.
        Assert.Equal(4, detail.jiangling!.bingzhong);
        Assert.Equal(new[] { false, true }, detail.bingfuitemlist.Select(t => t.Find("ChoosePanel")!.ActiveSelf));
        Assert.Equal(7, online.ServerGeneral("关羽").bingzhong);

        online.Game.Press("BtnSaveBingFu");
        online.Settle();
        // The data text is account id, general id and troop type joined by dots, with 4 as the
        // type of the second token.
        Assert.Equal($"{online.Me}.{guanyu.id}.4", Assert.Single(online.DataOf(GeneralCalls.SaveJiangLingBingFu)));
        Assert.Equal(("提示", "设置完成！"), (online.Game.TipTitle(), online.Game.TipText()));
        Assert.Equal(4, online.ServerGeneral("关羽").bingzhong);
    }

    [Fact]
    public async Task A_general_without_owned_types_shows_no_tokens()
    {
        await using var online = await OnlineGenerals.StartAsync();
        online.Change(a => a.Part<GeneralPart>().Generals[1].allbingzhong = "");
        var detail = online.OpenTab("张飞", "DaoJu");

        Assert.Empty(detail.bingfuitemlist);
    }

    [Fact]
    public async Task Dismissal_after_the_confirmation_takes_the_general_from_the_roster_and_closes_the_panel()
    {
        await using var online = await OnlineGenerals.StartAsync();
        var guanyu = online.ServerGeneral("关羽");
        online.OpenGeneral("关羽");
        OnlineGenerals.Global.gUser!.qian = 1; // the top bar is not redrawn by the dismissal
        // Read after the local account was set to 1 but before the dismissal. A redraw of the top
        // bar would replace the shown amount with 1, and the last assertion would notice.
        int coinsShown = int.Parse(online.Game.Text("TextQianBi"));

        online.Game.Press("BtnDeleteJiangLing");
        Assert.Equal("是否确定要解雇将领关羽？解雇后将永远消失！", online.Game.Host.Get<Label>("ConfirmDialogPanel/Card/ContentText").Text);
        online.Game.Press("BtnYes");
        online.Settle();

        Assert.Equal($"{online.Me}.{guanyu.id}", Assert.Single(online.DataOf(GeneralCalls.DeleteJiangLing)));
        Assert.Null(online.Game.World.FindObjectOfType<YRenCaiDetailPanelManager>(false));
        // The fixture account starts with 12 generals, so one dismissal leaves 11 of the 21 places
        // taken.
        Assert.Equal("11 / 21", online.Game.Text("TextJiangLingCount"));
        Assert.DoesNotContain(YLiCaoPanelManager.instance!.jianglinglist, g => g.id == guanyu.id);
        // The client's weapon list must be updated too: an entry still pointing at the dismissed
        // general would count as worn and stay out of the weapon picker.
        Assert.DoesNotContain(OnlineGenerals.Global.yWuQiList!, w => w.jianglingid == guanyu.id);
        Assert.Equal(coinsShown, int.Parse(online.Game.Text("TextQianBi")));
    }

    [Fact]
    public async Task Answering_no_sends_nothing_and_a_dismissal_with_the_roster_closed_only_closes_the_panel()
    {
        await using var online = await OnlineGenerals.StartAsync();
        var detail = online.OpenGeneral("张飞");

        online.Game.Press("BtnDeleteJiangLing");
        online.Game.Press("BtnNo");
        online.Settle();
        Assert.Empty(online.DataOf(GeneralCalls.DeleteJiangLing));
        Assert.NotNull(online.Game.World.FindObjectOfType<YRenCaiDetailPanelManager>(false));

        // Closing the roster clears its static instance while the detail panel stays open, so the
        // reply to the dismissal finds no roster to update.
        YLiCaoPanelManager.instance!.BtnClose();
        online.Settle();
        detail.DeleteJiangLing();
        online.Game.Press("BtnYes");
        online.Settle();
        // Counts both halves of the test: the answer no sent nothing, and the answer yes sent the
        // single request.
        Assert.Single(online.DataOf(GeneralCalls.DeleteJiangLing));
        Assert.Null(online.Game.World.FindObjectOfType<YRenCaiDetailPanelManager>(false));
        Assert.Null(YLiCaoPanelManager.instance);
    }
}
