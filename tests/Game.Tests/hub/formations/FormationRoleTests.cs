/*
 * Chooses generals by cell or strip card, gives them the main-general role "Z" or the adviser role
 * "C", and follows the result into the saved text and the server's account. A role button acts on
 * the general chosen last, so a press on a cell or card has to come first. Each marker sits on one
 * cell at most, and the cell decides what is shown and saved, even where a general's record still
 * holds an older role. Saving and making the formation the main one are separate calls, each
 * blocked against a second press while its reply is pending.
 */
using Game.Foundation.Records;
using Game.Hub.Formations;
using Game.Tests.Foundation.FrontDoor;

namespace Game.Tests.Hub.Formations;

/// <summary>Choosing generals, giving the two roles, saving and making a formation the main one.</summary>
public sealed class FormationRoleTests
{
    [Fact]
    public async Task Clicking_a_cell_shows_its_general_and_the_role_buttons_move_the_markers()
    {
        await using var f = await OnlineFormations.StartAsync();
        f.Seed(OnlineFormations.Formation(f.Entry(1, "关羽"), f.Entry(2, "张飞")));
        f.Open(1);

        f.Game.Press(OnlineFormations.Cell(1));
        Assert.True(f.Game.Shown("JLDetailPanel"));
        Assert.Equal("<color=purple>S</color> - 关羽", f.Game.Text("JLBaseUnitPanel/TextName"));
        // The first child, of the cell as of the strip card, is the selection mark; choosing on
        // the cell lights both.
        Assert.True(f.CellObject(1).Children[0].ActiveSelf);
        Assert.True(f.Face("关羽").Parent!.Children[0].ActiveSelf);
        f.Game.Press("BtnSetZhuJiang");
        Assert.Equal(new[] { "1:关羽Z", "2:张飞" }, f.Cells());

        // A second main general takes the marker; the first keeps "Z" on record and can become the adviser.
        f.Game.Press(OnlineFormations.Cell(2));
        // Only one general is chosen at a time, so cell 1 loses its mark as soon as cell 2 is
        // pressed.
        Assert.False(f.CellObject(1).Children[0].ActiveSelf);
        f.Game.Press("BtnSetZhuJiang");
        Assert.Equal(new[] { "1:关羽", "2:张飞Z" }, f.Cells());
        // The record lags behind the cell here: cell 1 shows no role, yet the general still says
        // "Z". Reading roles from the records would give two main generals.
        Assert.Equal("Z", General(f, "关羽").bzw);
        f.Game.Press(OnlineFormations.Cell(1));
        f.Game.Press("BtnSetCanMou");
        Assert.Equal(new[] { "1:关羽C", "2:张飞Z" }, f.Cells());
        // The main general made adviser shows only the adviser marker.
        f.Game.Press(OnlineFormations.Cell(2));
        // "C" moves here from 关羽, and 张飞 gives up "Z" for it, so the formation is left with an
        // adviser and no main general.
        f.Game.Press("BtnSetCanMou");
        Assert.Equal(new[] { "1:关羽", "2:张飞C" }, f.Cells());
    }

    [Fact]
    public async Task A_role_for_a_general_off_the_formation_is_refused()
    {
        await using var f = await OnlineFormations.StartAsync();
        f.Open(1);

        // A card can be chosen without its general being placed, so the detail panel opens and the
        // refusal comes only when a role is given.
        f.Game.Press("JiangLingStrip/Viewport/Content/JiangLing" + f.Id("赵云"));
        Assert.True(f.Game.Shown("JLDetailPanel"));
        f.Game.Press("BtnSetZhuJiang");

        Assert.Equal(("游戏提示", "将领不在阵型之上！"), (f.Game.TipTitle(), f.Game.TipText()));
        Assert.Empty(f.Cells());
        Assert.Equal(0, f.Game.Played("alert"));
    }

    [Fact]
    public async Task A_role_moved_by_a_drag_and_then_given_again_is_saved_once()
    {
        await using var f = await OnlineFormations.StartAsync();
        f.Open(1);
        f.DragCardToCell("关羽", 1);
        f.DragCardToCell("张飞", 2);
        f.Game.Press(OnlineFormations.Cell(1));
        f.Game.Press("BtnSetZhuJiang");

        // 赵云 takes cell 1 and its marker; then 张飞 is made main general: cell 1 must not keep showing "Z".
        f.DragCardToCell("赵云", 1);
        Assert.Equal(new[] { "1:赵云Z", "2:张飞" }, f.Cells());
        f.Game.Press(OnlineFormations.Cell(2));
        f.Game.Press("BtnSetZhuJiang");
        Assert.Equal(new[] { "1:赵云", "2:张飞Z" }, f.Cells());

        f.Save();
        // 张飞 comes first because 赵云 was placed after him. "Z" appears once, although it passed
        // from 关羽 to 赵云 and then to 张飞.
        Assert.Equal(f.Me + ".1." + OnlineFormations.Formation(f.Entry(2, "张飞", "Z"), f.Entry(1, "赵云")),
            f.DataOf(ZhenXingCalls.SaveZhenXing).Single());
    }

    [Fact]
    public async Task An_empty_formation_is_not_saved_and_a_saved_one_is_there_when_reopened()
    {
        await using var f = await OnlineFormations.StartAsync();
        f.Open(1);
        f.Save();
        Assert.Equal(("提示", "阵型上没有将领，不能保存！"), (f.Game.TipTitle(), f.Game.TipText()));
        // The empty formation is turned away by the client; no call reaches the server.
        Assert.Empty(f.DataOf(ZhenXingCalls.SaveZhenXing));
        f.Game.CloseTips();

        f.DragCardToCell("诸葛亮", 5);
        f.Game.Press(OnlineFormations.Cell(5));
        f.Game.Press("BtnSetCanMou");
        f.Save();
        f.Game.CloseTips();
        f.Game.Press("YZhenXingPanel/Card/BtnClose");
        // Closing needs to settle before the instance is gone; the next Open then builds a new
        // editor that has to load its generals from the server.
        f.Online.Settle();
        Assert.Null(YZhenXingPanelManager.instance);

        f.Open(1);
        Assert.Equal(new[] { "5:诸葛亮C" }, f.Cells());
        Assert.Equal(OnlineFormations.Formation(f.Entry(5, "诸葛亮", "C")), f.Stored());
    }

    [Fact]
    public async Task Save_and_set_main_each_send_once_while_pending_and_set_main_makes_the_formation_the_main_one()
    {
        await using var f = await OnlineFormations.StartAsync();
        f.Open(2);
        f.DragCardToCell("马超", 3);
        var clicks = f.Game.Played("button");
        // Both replies are held back before the first press, so the second presses surely fall
        // into the waiting time; with quick replies they could count as new requests.
        var save = f.Online.Server.Hold(ZhenXingCalls.SaveZhenXing);
        var main = f.Online.Server.Hold(ZhenXingCalls.SheWeiZhuZhen);

        f.Game.Press("BtnSave");
        f.Game.Press("BtnSave");
        // Pressed while the save is still waiting: a pending save does not block this button.
        f.Game.Press("BtnSheWeiZhuZhen");
        f.Game.Press("BtnSheWeiZhuZhen");
        save.Release();
        main.Release();
        f.Online.Settle();

        Assert.Single(f.DataOf(ZhenXingCalls.SaveZhenXing));
        Assert.Equal(new[] { f.Me + ".2" }, f.DataOf(ZhenXingCalls.SheWeiZhuZhen));
        Assert.Equal(2, f.Online.Read(a => a.User.zhuzhen));
        // The new main formation must reach the client's copy of the account as well as the
        // server's.
        Assert.Equal(2, Game.Foundation.Framework.YGlobalManager.instance.gUser!.zhuzhen);
        Assert.Contains("主用阵型设置完成！", f.Game.TipTexts());
        // The title stays as it was on opening; "[主阵]" is not added while the editor is open.
        Assert.Equal("阵型设置二", f.Text("TextTitle"));
        // None of the four presses played the ordinary button sound.
        Assert.Equal(clicks, f.Game.Played("button"));
    }

    [Fact]
    public async Task A_refused_save_shows_the_server_s_words_and_keeps_the_formation()
    {
        await using var f = await OnlineFormations.StartAsync();
        f.Open(1);
        f.DragCardToCell("马超", 3);
        // The scripted answer stands in for the server's own handling, so nothing is stored and
        // the text remains "[]", an empty list.
        f.Online.Server.Script(ZhenXingCalls.SaveZhenXing, new TYResult { key = "error", res = "阵型数据不正确！" });

        f.Save();

        Assert.Equal(("提示", "阵型数据不正确！"), (f.Game.TipTitle(), f.Game.TipText()));
        Assert.Equal(new[] { "3:马超" }, f.Cells());
        Assert.Equal("[]", f.Stored());
    }

    /// <summary>
    /// Single throws if no general or more than one has the name, so a test cannot go on with the
    /// wrong record.
    /// </summary>
    private static YTJiangLing General(OnlineFormations f, string name) => f.Panel.jianglinglist.Single(g => g.name == name);
}
