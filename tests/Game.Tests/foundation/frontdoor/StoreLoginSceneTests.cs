/*
 * Checks the store login scene, which stands before the entry scene, against the headless host's
 * scripted store accounts. A test first scripts what the store will answer, then loads the scene
 * or presses the login button, and steps frames until the answer has taken effect. A remembered
 * account starts the compliance check by itself; without one the button signs in first. Only a
 * passed check opens the entry scene and writes the TShiMing preference, and other results leave
 * the player where a new login can be tried.
 */
using Engine.Platform;
using Game.Foundation.FrontDoor;
using Game.Foundation.Storage;
using Game.Tests.Support;

namespace Game.Tests.Foundation.FrontDoor;

public sealed class StoreLoginSceneTests
{
    private static readonly StoreAccount Player = new("union-0042", "曹丞相");

    [Fact]
    public void Remembered_account_passes_the_check_on_a_worker_thread_and_the_entry_scene_opens()
    {
        using var game = new GameHeadlessHost();
        var store = game.Host.StoreAccounts;
        // Makes the store answer from a worker thread, so the test covers the hand-over to the
        // main thread.
        store.CallbackOnWorkerThread = true;
        store.RememberedAccount = Player;
        // Scripted before the scene loads, because a remembered account starts the check without
        // any click.
        store.ScriptCompliance(StoreComplianceCode.Passed);

        game.Host.LoadScene(FrontDoorRegistration.FirstScene);
        game.Host.RunUntil(() => store.ComplianceUsers.Count > 0, 30);

        // The result has come on a worker thread; it waits for the next frame on the main thread.
        Assert.Equal(StoreLoginSceneManager.SceneName, game.World.Scenes.ActiveScene);
        // Checked before the next frame: if the result were handled on the worker thread, the
        // preference could already be written here.
        Assert.Equal("", game.Host.Preferences.GetString("TShiMing"));
        game.Host.RunFrames(1);

        Assert.Equal("YRuKouScene", game.World.Scenes.ActiveScene);
        // Key and value are spelled out instead of taken from DataManager, so changing the stored
        // text makes this test fail.
        Assert.Equal("Login", game.Host.Preferences.GetString("TShiMing"));
        Assert.True(GameSDKManager.Instance.hasCheckedCompliance);
        Assert.Equal(new[] { Player.UnionId }, store.ComplianceUsers);
        Assert.Empty(store.LoginScopes); // no click was needed
    }

    [Fact]
    public void Without_a_remembered_account_the_login_button_signs_in_and_starts_the_check()
    {
        using var game = new GameHeadlessHost();
        var store = game.Host.StoreAccounts;
        game.Host.LoadScene(StoreLoginSceneManager.SceneName);
        game.Host.RunFrames(5);
        // Five frames without a check show that the scene waits for the button when no account is
        // remembered.
        Assert.Empty(store.ComplianceUsers);

        store.ScriptLogin(Player);
        store.ScriptCompliance(StoreComplianceCode.Passed);
        game.Press("BtnStoreLogin");
        game.Host.RunUntil(() => game.World.Scenes.ActiveScene == "YRuKouScene", 30);

        Assert.Equal(new[] { "public_profile" }, Assert.Single(store.LoginScopes));
        Assert.Equal(new[] { Player.UnionId }, store.ComplianceUsers);
        Assert.Equal(DataManager.ShiMingPassed, game.Host.Preferences.GetString(DataManager.ShiMingKey));
    }

    [Fact]
    public void Cancelled_login_is_logged_and_the_scene_waits_without_a_tip()
    {
        using var game = new GameHeadlessHost();
        game.Host.StoreAccounts.CallbackOnWorkerThread = true;
        game.Host.LoadScene(StoreLoginSceneManager.SceneName);

        game.Host.StoreAccounts.ScriptLoginFailure("player closed the window");
        game.Press("BtnStoreLogin");
        game.Host.RunFrames(5);

        Assert.True(game.Logged("用户登录取消或错误"));
        Assert.Equal(0, game.TipCount());
        // A cancelled login yields no account, so there must be no user to check.
        Assert.Empty(game.Host.StoreAccounts.ComplianceUsers);
        Assert.Equal(StoreLoginSceneManager.SceneName, game.World.Scenes.ActiveScene);
    }

    /// <summary>
    /// The second value is the number of sign-outs expected: 1 for the first three results, 0 for
    /// the two time limits. 4242 stands for any code the game does not know, which is logged and
    /// changes nothing else.
    /// </summary>
    [Theory]
    [InlineData(StoreComplianceCode.SwitchAccount, 1, null)]
    [InlineData(StoreComplianceCode.Exited, 1, null)]
    [InlineData(StoreComplianceCode.Interrupted, 1, null)]
    [InlineData(StoreComplianceCode.TimeLimit, 0, null)]
    [InlineData(StoreComplianceCode.PeriodRestricted, 0, null)]
    [InlineData(4242, 0, "其他可选回调")]
    public void Other_results_keep_the_scene_and_some_sign_the_player_out(int code, int logouts, string? logLine)
    {
        using var game = new GameHeadlessHost();
        var store = game.Host.StoreAccounts;
        store.CallbackOnWorkerThread = true;
        store.RememberedAccount = Player;
        store.ScriptCompliance(code);

        game.Host.LoadScene(StoreLoginSceneManager.SceneName);
        game.Host.RunFrames(6);

        Assert.Equal(StoreLoginSceneManager.SceneName, game.World.Scenes.ActiveScene);
        Assert.Equal(logouts, store.LogoutCount);
        Assert.False(GameSDKManager.Instance.hasCheckedCompliance);
        // The preference must stay unwritten, since it records a passed check.
        Assert.Equal("", game.Host.Preferences.GetString("TShiMing"));
        if (logLine is not null)
            Assert.True(game.Logged(logLine));

        // The player can press login again; this time the check passes.
        store.ScriptLogin(Player);
        store.ScriptCompliance(StoreComplianceCode.Passed);
        game.Press("BtnStoreLogin");
        game.Host.RunUntil(() => game.World.Scenes.ActiveScene == "YRuKouScene", 30);
        // One check came from the remembered account when the scene opened, the other from the
        // login button, so a failed result does not block a second try.
        Assert.Equal(2, store.ComplianceUsers.Count);
    }

    [Fact]
    public void Store_that_cannot_tell_its_account_is_logged_and_treated_as_none()
    {
        using var game = new GameHeadlessHost();
        game.Host.StoreAccounts.CurrentAccountError = "store offline";
        // An account is remembered as well, so an empty list of checked users shows that the error
        // outweighs it.
        game.Host.StoreAccounts.RememberedAccount = Player;

        game.Host.LoadScene(StoreLoginSceneManager.SceneName);
        game.Host.RunFrames(5);

        // The store's error text follows the message with nothing in between.
        Assert.True(game.Logged("本地无有效用户信息store offline"));
        Assert.Empty(game.Host.StoreAccounts.ComplianceUsers);
        Assert.Equal(0, game.TipCount());
    }

    [Fact]
    public void The_service_is_started_once_per_run_with_the_build_s_client_id()
    {
        using var game = new GameHeadlessHost();
        game.Host.LoadScene(StoreLoginSceneManager.SceneName);
        // The second load within the same run must not start the service again, which
        // Assert.Single checks below.
        game.Host.LoadScene(StoreLoginSceneManager.SceneName);

        var options = Assert.Single(game.Host.StoreAccounts.Initializations);
        Assert.Equal(Game.Foundation.Net.HttpController.Settings.StoreClientId, options.ClientId);
        Assert.True(options.ShowSwitchAccount && options.UseAgeRange);
        Assert.True(game.Host.StoreAccounts.HasComplianceCallback);
    }

    [Fact]
    public void Quit_button_ends_the_program()
    {
        using var game = new GameHeadlessHost();
        game.Host.LoadScene(StoreLoginSceneManager.SceneName);

        game.Press("BtnQuitGame");

        // The quit is a request that the host records, so the test can read it right after the
        // click without running a frame.
        Assert.True(game.Host.Application.QuitRequested);
    }
}
