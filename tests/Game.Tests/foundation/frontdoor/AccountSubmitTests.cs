using Game.Foundation.Framework;
using Game.Foundation.FrontDoor;
using Game.Foundation.Storage;
using Game.Tests.Support;

namespace Game.Tests.Foundation.FrontDoor;

/// <summary>
/// The three account screens send one request per submit, however often the player presses, show
/// the wait panel while it runs and give up after 30 s with the usual failure tip.
/// </summary>
public sealed class AccountSubmitTests
{
    public enum Screen { Login, Registration, PasswordChange }

    private static bool WaitPanelShown(GameHeadlessHost game) =>
        game.World.FindObjectOfType<YNetWaitPanelManager>(includeInactive: false) is not null;

    /// <summary>Opens the screen with a valid form and gives the submit as a press of its button.</summary>
    private static (string Method, Action Submit) Open(OnlineFrontDoor online, Screen screen)
    {
        var game = online.Game;
        switch (screen)
        {
            case Screen.Login:
                online.Server.State.AddAccount("张飞", "zf1234");
                game.Host.LoadScene(YLoginSceneManager.SceneName);
                game.TypeInto("textloginname", "张飞");
                game.TypeInto("textloginmima", "zf1234");
                return ("Login", () => game.Input.Click("BtnLogin"));
            case Screen.Registration:
                game.Host.LoadScene(YLoginSceneManager.SceneName);
                game.Press("TabZhuCe");
                game.TypeInto("textzhucename", "赵云");
                game.TypeInto("textzhucemima1", "zy1234");
                game.TypeInto("textzhucemima2", "zy1234");
                return ("ZhuCe", () => game.Input.Click("BtnZhuCe"));
            default:
                var account = online.Server.State.AddAccount("黄忠", "hz1234")!;
                YGlobalManager.instance.gUser = account;
                DataManager.SaveLoginData(account.zhanghao, account.mima);
                Assert.NotNull(YCommManager.AddPrefabForUI(YXiuGaiMiMaPanelManager.TemplatePath, game.OpenCanvas()));
                game.Host.RunFrames(1);
                game.TypeInto("textoldmima", "hz1234");
                game.TypeInto("textzhucemima1", "newpw99");
                game.TypeInto("textzhucemima2", "newpw99");
                return ("XiuGaiMiMa", () => game.Input.Click("BtnXiuGai"));
        }
    }

    /// <summary>What the submit button does when it is pressed again in the same frame (a key and a click together).</summary>
    private static void SubmitAgainInTheSameFrame(GameHeadlessHost game, Screen screen)
    {
        if (screen == Screen.PasswordChange)
            game.World.FindObjectOfType<YXiuGaiMiMaPanelManager>(false)!.BtnXiuGai();
        else if (screen == Screen.Login)
            game.World.FindObjectOfType<YLoginSceneManager>(false)!.BtnLogin();
        else
            game.World.FindObjectOfType<YLoginSceneManager>(false)!.BtnZhuCe();
    }

    [Theory]
    [InlineData(Screen.Login)]
    [InlineData(Screen.Registration)]
    [InlineData(Screen.PasswordChange)]
    public async Task Pressing_again_while_the_request_runs_sends_nothing_and_the_wait_panel_covers_the_screen(Screen screen)
    {
        await using var online = await OnlineFrontDoor.StartAsync();
        var game = online.Game;
        var (method, submit) = Open(online, screen);
        var gate = online.Server.Hold(method);

        submit();
        SubmitAgainInTheSameFrame(game, screen);
        await gate.Arrived.WaitAsync(TimeSpan.FromSeconds(20));
        game.Host.RunFrames(2);
        Assert.True(WaitPanelShown(game));
        submit(); // caught by the wait panel
        game.Host.RunFrames(2);

        gate.Release();
        online.StepUntil(() => !WaitPanelShown(game));
        online.Settle();

        Assert.Single(online.Server.Calls, c => c.Method == method);
        // The one reply is the account's: no "taken" or "wrong password" after a success.
        Assert.True(game.TipCount() == 0 || game.TipText() == "密码修改完成！");
    }

    [Theory]
    [InlineData(Screen.Login)]
    [InlineData(Screen.Registration)]
    [InlineData(Screen.PasswordChange)]
    public async Task A_server_that_never_answers_ends_after_thirty_seconds_with_the_connection_tip(Screen screen)
    {
        await using var online = await OnlineFrontDoor.StartAsync();
        var game = online.Game;
        var (method, submit) = Open(online, screen);
        var gate = online.Server.Hold(method);

        submit();
        await gate.Arrived.WaitAsync(TimeSpan.FromSeconds(20));
        game.Host.RunFrames(60 * 29);
        Assert.True(WaitPanelShown(game));
        Assert.Equal(0, game.TipCount());

        game.Host.RunFrames(60 + 2);

        Assert.False(WaitPanelShown(game));
        Assert.Equal(("游戏提示", "无法连接！"), (game.TipTitle(), game.TipText()));
        gate.Release();
    }
}
