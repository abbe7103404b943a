/*
 * Checks the login scene's two forms, login and registration, from typed text to the request, the
 * account in memory and the login saved on disk. Tests that need an answer run against
 * OnlineFrontDoor's test server and step frames until the hub is asked for or a tip opens. Tests
 * of refused input, tab switching and saved text use a plain headless host without a server. A
 * login that succeeds must show up in both YGlobalManager.instance.gUser and DataManager's saved
 * login, while a refused one must change neither.
 */
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.FrontDoor;
using Game.Foundation.Records;
using Game.Foundation.Storage;
using Game.Foundation.Tables;
using Game.Tests.Support;
using TestServer.Methods;

namespace Game.Tests.Foundation.FrontDoor;

public sealed class LoginSceneTests
{
    private static void OpenLogin(GameHeadlessHost game) => game.Host.LoadScene(YLoginSceneManager.SceneName);

    [Fact]
    public async Task Registration_stores_the_account_asks_for_the_hub_and_the_next_start_prefills_the_login()
    {
        await using var online = await OnlineFrontDoor.StartAsync();
        var game = online.Game;
        OpenLogin(game);

        game.Press("TabZhuCe");
        game.TypeInto("textzhucename", "赵云");
        game.TypeInto("textzhucemima1", "zy1234");
        game.TypeInto("textzhucemima2", "zy1234");
        game.Press("BtnZhuCe");
        // The reply comes over real HTTP, so the test steps frames until the hub is asked for;
        // everything checked below is in place by then.
        online.StepUntil(() => game.LoadAsked("YIndexScene"));

        // Without an inviter the data text ends with ".".
        Assert.Equal("赵云.zy1234." + game.Host.Device.DeviceId + ".", Assert.Single(online.Server.Calls).Data);
        var user = YGlobalManager.instance.gUser!;
        Assert.Equal(("赵云", "zy1234"), (user.zhanghao, user.mima));
        // The id was given out by the server, so equality shows that the account in memory came
        // from the reply and not from the typed fields.
        Assert.Equal(online.Server.State.FindByName("赵云")!.id, user.id);
        Assert.Equal(("赵云", "zy1234"), (DataManager.GetLoginData()!.user, DataManager.GetLoginData()!.key));
        Assert.Equal(0, game.TipCount());

        online.Restart();
        // Restart disposes the old host and opens another, so the local variable must be fetched
        // again. Only the data folder is carried over, which makes it the source of the prefilled
        // fields.
        game = online.Game;
        OpenLogin(game);

        Assert.Equal("赵云", game.Host.Get<InputField>("textloginname").Text);
        Assert.Equal("zy1234", game.Host.Get<InputField>("textloginmima").Text);
        // The field keeps the real text while its Text child shows one asterisk per character, six
        // for "zy1234".
        Assert.Equal("******", game.Text("textloginmima/Text")); // masked on screen
    }

    [Fact]
    public async Task Login_replaces_the_account_saves_the_login_and_asks_for_the_hub_with_a_click()
    {
        await using var online = await OnlineFrontDoor.StartAsync();
        var game = online.Game;
        var account = online.Server.State.AddAccount("张飞", "zf1234")!;
        // Plants leftovers of an earlier session before the scene opens, so the null checks below
        // prove that opening it clears them.
        YGlobalManager.instance.gUser = new YTUser { id = 1, zhanghao = "old" };
        YGlobalManager.instance.yWuQiList = new List<YTWuQi>();
        OpenLogin(game);
        Assert.Null(YGlobalManager.instance.gUser); // entering logs out of the online game
        Assert.Null(YGlobalManager.instance.yWuQiList);
        // The click sound depends on the effects setting, and this test does not open the entry
        // scene that loads it, so a default record is set by hand before counting.
        YGlobalManager.instance.settingData = new SettingData();
        int clicks = game.Played("button");

        // Two spaces before the name and one after it must be gone from the data text, which joins
        // name and password with a dot.
        game.TypeInto("textloginname", "  张飞 ");
        game.TypeInto("textloginmima", "zf1234");
        game.Press("BtnLogin");
        online.StepUntil(() => game.LoadAsked("YIndexScene"));

        Assert.Equal("张飞.zf1234", Assert.Single(online.Server.Calls).Data); // trimmed
        Assert.Equal(account.id, YGlobalManager.instance.gUser!.id);
        Assert.Equal("zf1234", DataManager.GetLoginData()!.key);
        Assert.Equal(clicks + 1, game.Played("button"));
    }

    [Fact]
    public async Task Server_refusal_shows_its_text_with_the_alert_and_keeps_the_fields()
    {
        await using var online = await OnlineFrontDoor.StartAsync();
        var game = online.Game;
        online.Server.State.AddAccount("张飞", "zf1234");
        OpenLogin(game);
        YGlobalManager.instance.settingData = new SettingData();

        game.TypeInto("textloginname", "张飞");
        // Seven characters without a dot get past the form's own checks, so the refusal has to
        // come from the server.
        game.TypeInto("textloginmima", "wrong12");
        game.Press("BtnLogin");
        online.StepUntil(() => game.TipCount() > 0);

        // Server replies carry the title "提示"; the form's own checks use "游戏提示", as the refused
        // input test shows.
        Assert.Equal(("提示", AccountMethods.WrongLogin), (game.TipTitle(), game.TipText()));
        Assert.Equal(1, game.Played("alert"));
        Assert.Equal("wrong12", game.Host.Get<InputField>("textloginmima").Text);
        Assert.Null(YGlobalManager.instance.gUser);
        // A refused login must not be saved, or the next start would prefill a password that does
        // not work.
        Assert.Equal("", DataManager.GetDataByKey(DataManager.LoginKey));
        Assert.Equal(YLoginSceneManager.SceneName, game.World.Scenes.ActiveScene);
    }

    /// <summary>
    /// The first name has 7 characters against a limit of 6, and the inviter has 8 against a limit
    /// of 7. "zy.234" is long enough at 6, so only its dot is refused; the dot separates the fields
    /// of the data text. Outer spaces are trimmed, but the one inside "赵 云" is not and fails the
    /// name check. On the login tab mima2 and inviter are not used.
    /// </summary>
    [Theory]
    [InlineData("TabLogin", "常山赵子龙将军", "zy1234", "", "", "名称不能超过6个字!")] // the name is checked before the password
    [InlineData("TabLogin", "赵云", "zy.234", "", "", "密码不能包含.!")]
    [InlineData("TabLogin", "赵云", "", "", "", "密码不能低于6位!")]
    [InlineData("TabZhuCe", "赵云", "abc", "abd", "", "两次密码输入的不一致！")] // the mismatch comes before the length
    [InlineData("TabZhuCe", "赵云", "zy1234", "zy1234", "常山赵子龙大将军", "邀请人名称不能超过7个字!")]
    [InlineData("TabZhuCe", "赵云", "zy12.4", "zy12.4", "", "密码不能包含.!")]
    [InlineData("TabZhuCe", "赵 云", "zy1234", "zy1234", "", "名称只能是中文数字字母的组合!")]
    public void Refused_input_shows_a_red_tip_with_the_alert_and_sends_nothing(
        string tab, string name, string mima1, string mima2, string inviter, string message)
    {
        using var game = new GameHeadlessHost();
        OpenLogin(game);
        YGlobalManager.instance.settingData = new SettingData();
        bool zhuCe = tab == "TabZhuCe";
        if (zhuCe)
            game.Press(tab);

        game.TypeInto(zhuCe ? "textzhucename" : "textloginname", name);
        game.TypeInto(zhuCe ? "textzhucemima1" : "textloginmima", mima1);
        if (zhuCe)
        {
            game.TypeInto("textzhucemima2", mima2);
            game.TypeInto("textyaoqingren", inviter);
        }
        game.Press(zhuCe ? "BtnZhuCe" : "BtnLogin");
        game.Host.RunFrames(1);

        Assert.Equal(("游戏提示", message), (game.TipTitle(), game.TipText()));
        Assert.Equal(YunConfig.Cred, game.Host.Get<YGameTipManager>("GameTipPanel").TextDialogContent!.Color);
        Assert.Equal(1, game.Played("alert"));
        // No server runs here; the host's own HTTP records requests, and an empty list shows the
        // input was stopped before sending.
        Assert.Empty(game.Host.Http.Requests);
    }

    [Fact]
    public void Switching_tabs_tints_the_chosen_tab_shows_its_page_and_empties_both_forms_but_not_the_inviter()
    {
        using var game = new GameHeadlessHost();
        OpenLogin(game);
        game.TypeInto("textloginname", "张飞");
        // The first of two switches: the login name typed above has to be emptied although its
        // page is hidden from here until the way back.
        game.Press("TabZhuCe");
        game.TypeInto("textzhucename", "关羽");
        game.TypeInto("textzhucemima1", "gy1234");
        game.TypeInto("textyaoqingren", "刘备");

        game.Press("TabLogin");

        Assert.True(game.Shown("TabLoginPanel") && !game.Shown("TabZhuCePanel"));
        Assert.Equal(YunConfig.CTabChoose, game.Host.Get<Image>("TabLogin").Color);
        Assert.Equal(YunConfig.CTabNormal, game.Host.Get<Image>("TabZhuCe").Color);
        foreach (var field in new[] { "textloginname", "textloginmima", "textzhucename", "textzhucemima1", "textzhucemima2" })
            Assert.Equal("", game.Host.Get<InputField>(field).Text);
        // The inviter is the exception: it must outlast a tab switch that empties the other
        // fields.
        Assert.Equal("刘备", game.Host.Get<InputField>("textyaoqingren").Text);
    }

    [Fact]
    public void Saved_login_that_is_not_a_login_record_leaves_the_form_empty_and_back_returns_to_the_entry()
    {
        using var game = new GameHeadlessHost();
        // Written before the scene opens, because the form is filled from the saved login at that
        // moment.
        DataManager.UpdateDataForString("not json at all", DataManager.LoginKey);
        OpenLogin(game);

        Assert.Equal("", game.Host.Get<InputField>("textloginname").Text);
        Assert.Equal("", game.Host.Get<InputField>("textloginmima").Text);

        game.Press("BtnBack");
        game.Host.RunFrames(1);
        Assert.Equal(YRuKouSceneManager.SceneName, game.World.Scenes.ActiveScene);
    }
}
