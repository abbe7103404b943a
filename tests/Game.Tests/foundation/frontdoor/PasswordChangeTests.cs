/*
 * Checks the change-password panel against a logged-in account. OpenPanel sets the account in
 * memory, the settings and the saved login before it adds the panel to a canvas, and Fill types
 * the three fields. A successful change must reach the server, gUser and the saved login; a
 * refused or abandoned one must leave the last two as they were. Tests with a reply use
 * OnlineFrontDoor, and the refused input cases use a plain host that must record no request.
 */
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.FrontDoor;
using Game.Foundation.Records;
using Game.Foundation.Storage;
using Game.Tests.Support;
using TestServer.Methods;

namespace Game.Tests.Foundation.FrontDoor;

public sealed class PasswordChangeTests
{
    /// <summary>A logged-in player with the change-password panel open over a screen, as the hub opens it.</summary>
    private static YTUser OpenPanel(GameHeadlessHost game, YTUser account)
    {
        YGlobalManager.instance.gUser = account;
        YGlobalManager.instance.settingData = new SettingData();
        // Gives each test a saved login to compare with later: rewritten after a change, untouched
        // after a refusal or an early close.
        DataManager.SaveLoginData(account.zhanghao, account.mima);
        var canvas = game.OpenCanvas();
        Assert.NotNull(YCommManager.AddPrefabForUI(YXiuGaiMiMaPanelManager.TemplatePath, canvas));
        game.Host.RunFrames(1);
        return account;
    }

    /// <summary>
    /// An empty string is allowed: TypeInto then only clears the field.
    /// </summary>
    private static void Fill(GameHeadlessHost game, string old, string mima1, string mima2)
    {
        game.TypeInto("textoldmima", old);
        game.TypeInto("textzhucemima1", mima1);
        game.TypeInto("textzhucemima2", mima2);
    }

    [Fact]
    public async Task Change_replaces_the_account_rewrites_the_saved_login_and_the_login_form_shows_it()
    {
        await using var online = await OnlineFrontDoor.StartAsync();
        var game = online.Game;
        // The account is added on the server first, so its id and password are ones the server
        // knows.
        var user = OpenPanel(game, online.Server.State.AddAccount("黄忠", "hz1234")!);

        Fill(game, "hz1234", "newpw99", "newpw99");
        game.Press("BtnXiuGai");
        online.StepUntil(() => game.TipCount() > 0);

        // The data text is id, current password and new password joined by dots. The repeated
        // password is only compared in the panel and is not sent.
        Assert.Equal(user.id + ".hz1234.newpw99", Assert.Single(online.Server.Calls).Data);
        Assert.Equal(("提示", "密码修改完成！"), (game.TipTitle(), game.TipText()));
        Assert.Equal(0, game.Played("alert"));
        Assert.Equal("newpw99", YGlobalManager.instance.gUser!.mima);
        Assert.Equal(("黄忠", "newpw99"), (DataManager.GetLoginData()!.user, DataManager.GetLoginData()!.key));
        Assert.True(game.Shown("YXiuGaiMiMaPanel")); // the panel stays open

        game.Host.LoadScene(YLoginSceneManager.SceneName);
        // Opening the login scene clears gUser, so the password shown here comes from the saved
        // login.
        Assert.Equal("newpw99", game.Host.Get<InputField>("textloginmima").Text);
    }

    [Fact]
    public async Task A_saved_login_the_disk_refuses_is_told_over_the_success()
    {
        await using var online = await OnlineFrontDoor.StartAsync();
        var game = online.Game;
        OpenPanel(game, online.Server.State.AddAccount("黄忠", "hz1234")!);
        // Frozen after OpenPanel, which has to save the old login itself. It is also disposed
        // before the online game, so the folder can be written to again when it is deleted.
        using var frozen = game.FreezeDataFolder();
        if (frozen is null)
            return;

        Fill(game, "hz1234", "newpw99", "newpw99");
        game.Press("BtnXiuGai");
        // Waits for the second tip, since the success message alone would end a wait for any tip
        // too early.
        online.StepUntil(() => game.TipCount() > 1);

        Assert.Equal(new[] { "密码修改完成！", FrontDoorReplies.MsgLoginNotSaved }, game.TipTexts());
        // The server has already taken the new password, so memory must follow it even when the
        // disk does not.
        Assert.Equal("newpw99", YGlobalManager.instance.gUser!.mima);
    }

    [Fact]
    public async Task Empty_current_password_is_sent_as_an_empty_field_and_the_refusal_shows_under_the_panel()
    {
        await using var online = await OnlineFrontDoor.StartAsync();
        var game = online.Game;
        var user = OpenPanel(game, online.Server.State.AddAccount("黄忠", "hz1234")!);

        Fill(game, "", "newpw99", "newpw99");
        game.Press("BtnXiuGai");
        online.StepUntil(() => game.TipCount() > 0);

        // The empty field still keeps its place: an id of 10001 would give "10001..newpw99", three
        // fields with the middle one empty.
        Assert.Equal(user.id + "..newpw99", Assert.Single(online.Server.Calls).Data);
        Assert.Equal(("提示", AccountMethods.WrongOldPassword), (game.TipTitle(), game.TipText()));
        // The path proves the tip was added below the panel and not elsewhere on the canvas.
        Assert.NotNull(game.Host.Find("YXiuGaiMiMaPanel/GameTipPanel"));
        Assert.Equal(1, game.Played("alert"));
        Assert.Equal("hz1234", DataManager.GetLoginData()!.key);
    }

    /// <summary>
    /// "abc" and "abd" are too short as well as different, so the message shows which check runs
    /// first. "abcdefghijklm" has 13 characters, one over the limit. In the last case the new
    /// password is fine and only the current one holds a dot.
    /// </summary>
    [Theory]
    [InlineData("hz1234", "abc", "abd", "两次密码输入的不一致！")] // the mismatch comes before the length
    [InlineData("hz1234", "abcdefghijklm", "abcdefghijklm", "密码不能高于12位!")]
    [InlineData("hz1234", "new.pw9", "new.pw9", "密码不能包含.!")]
    [InlineData("hz.234", "newpw99", "newpw99", "密码不能包含.!")] // the current one would split the data text
    public void Refused_input_shows_a_tip_under_the_panel_and_sends_nothing(string old, string mima1, string mima2, string message)
    {
        using var game = new GameHeadlessHost();
        OpenPanel(game, new YTUser { id = 10001, zhanghao = "黄忠", mima = "hz1234" });

        Fill(game, old, mima1, mima2);
        game.Press("BtnXiuGai");
        game.Host.RunFrames(1);

        Assert.Equal(("游戏提示", message), (game.TipTitle(), game.TipText()));
        Assert.NotNull(game.Host.Find("YXiuGaiMiMaPanel/GameTipPanel"));
        Assert.Equal(1, game.Played("alert"));
        Assert.Empty(game.Host.Http.Requests);
        // The typed text stays in the form, so the player can correct it without starting again.
        Assert.Equal(mima1, game.Host.Get<InputField>("textzhucemima1").Text);
    }

    [Fact]
    public async Task Closing_before_the_reply_abandons_the_change()
    {
        await using var online = await OnlineFrontDoor.StartAsync();
        var game = online.Game;
        OpenPanel(game, online.Server.State.AddAccount("黄忠", "hz1234")!);
        // Must be set before the button is pressed, so the reply cannot come back before the panel
        // is closed.
        var gate = online.Server.Hold("XiuGaiMiMa");

        Fill(game, "hz1234", "newpw99", "newpw99");
        game.Press("BtnXiuGai");
        await gate.Arrived.WaitAsync(TimeSpan.FromSeconds(20));
        // The wait panel covers the panel while the change runs; the hub closing it abandons the change.
        Assert.False(game.Input.Click("BtnClose"));
        // Calls the handler directly, because the click just tried does not reach the button.
        game.World.FindObjectOfType<YXiuGaiMiMaPanelManager>(includeInactive: false)!.BtnClose();
        gate.Release();
        // Lets the released reply arrive and runs five frames, enough for a late handler to show a
        // tip or save the login if the change had not been abandoned.
        online.Settle();

        Assert.False(game.Shown("YXiuGaiMiMaPanel"));

        Assert.Equal(0, game.TipCount());
        Assert.Equal("hz1234", DataManager.GetLoginData()!.key);
        Assert.Equal("hz1234", YGlobalManager.instance.gUser!.mima);
    }
}
