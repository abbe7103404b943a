/*
 * Runs the desktop versions of the store account and rewarded video services, first alone and then
 * inside the game's scenes. Logging in opens a window whose buttons complete or fail the pending
 * task, and the account is kept in a file that a later service instance reads. The video service
 * shows a panel with a countdown and reports to the scene a frame later. Tests replace the host's
 * service before loading the scene, so that the scene finds the desktop one.
 */
using Engine.Platform;
using Engine.UI;
using Game.Foundation.FrontDoor;
using Game.Foundation.Storage;
using Game.Tests.Support;

namespace Game.Tests.Foundation.FrontDoor;

public sealed class DesktopServicesTests
{
    private static readonly StoreAccountOptions Options = new("plchldclient000000", "token");

    private static DesktopStoreAccountService DesktopStore(GameHeadlessHost game)
    {
        // The account file lies in this host's own folder, and another instance given the same
        // path shares the account.
        var store = new DesktopStoreAccountService(game.World, game.Host.Paths.GetFilePath(DesktopStoreAccountService.AccountFileName));
        game.World.Services.Set<IStoreAccountService>(store);
        return store;
    }

    [Fact]
    public void Registration_gives_a_world_without_store_and_video_services_the_desktop_ones()
    {
        // A bare world is used because GameHeadlessHost already brings a scripted video service,
        // which would leave that one not missing.
        var world = new Engine.World();
        DesktopPlatformServices.InstallMissing(world);

        Assert.IsType<DesktopStoreAccountService>(world.Services.Get<IStoreAccountService>());
        Assert.IsType<DesktopRewardedVideoService>(world.Services.Get<IRewardedVideoService>());
    }

    [Fact]
    public async Task Login_window_signs_in_and_the_account_is_remembered_by_the_next_run_until_logout()
    {
        using var game = new GameHeadlessHost();
        game.OpenCanvas();
        var store = DesktopStore(game);
        store.Initialize(Options);

        // The task must not be awaited yet: it completes when the window is confirmed, and the
        // window needs frames and input from this same test.
        var login = store.LoginAsync(new[] { "public_profile" });
        game.Host.RunFrames(1);
        game.TypeInto("StoreAccountName", "孙仲谋");
        game.Press("BtnStoreConfirm");
        var account = await login.WaitAsync(TimeSpan.FromSeconds(20));

        Assert.Equal("孙仲谋", account.Name);
        Assert.Null(game.Host.Find(DesktopStoreLoginWindow.ObjectName));
        // A second instance on the same path plays the part of the next run. It has nothing in
        // memory, so the account it returns must come from the file.
        var nextRun = new DesktopStoreAccountService(game.World, game.Host.Paths.GetFilePath(DesktopStoreAccountService.AccountFileName));
        nextRun.Initialize(Options);
        Assert.Equal(account, await nextRun.GetCurrentAccountAsync().WaitAsync(TimeSpan.FromSeconds(20)));

        nextRun.Logout();
        // The first instance logged in but sees the logout done by the second, so it does not go
        // on answering from memory.
        Assert.Null(await store.GetCurrentAccountAsync().WaitAsync(TimeSpan.FromSeconds(20)));
    }

    [Fact]
    public async Task Cancel_fails_the_login_and_an_empty_name_is_refused_in_the_window()
    {
        using var game = new GameHeadlessHost();
        var store = DesktopStore(game);
        store.Initialize(Options);

        var login = store.LoginAsync(new[] { "public_profile" });
        game.Host.RunFrames(1);
        // An empty name is refused inside the window: the message appears and the login stays
        // pending, so the player can still correct the name or cancel.
        game.TypeInto("StoreAccountName", "");
        game.Press("BtnStoreConfirm");
        Assert.Equal("请输入账号昵称", game.Text("StoreLoginMessage"));
        Assert.False(login.IsCompleted);
        game.Press("BtnStoreCancel");

        // Cancelling surfaces as a StoreAccountException with a fixed message, not as a cancelled
        // task, and no account is stored.
        var error = await Assert.ThrowsAsync<StoreAccountException>(() => login.WaitAsync(TimeSpan.FromSeconds(20)));
        Assert.Equal(DesktopStoreAccountService.CancelledMessage, error.Message);
        Assert.Null(await store.GetCurrentAccountAsync().WaitAsync(TimeSpan.FromSeconds(20)));
    }

    [Fact]
    public async Task Damaged_account_file_counts_as_no_account()
    {
        using var game = new GameHeadlessHost();
        var store = DesktopStore(game);
        store.Initialize(Options);
        File.WriteAllText(game.Host.Paths.GetFilePath(DesktopStoreAccountService.AccountFileName), "{ not json");

        // An unreadable file gives null instead of an exception, so the player is treated as not
        // logged in.
        Assert.Null(await store.GetCurrentAccountAsync().WaitAsync(TimeSpan.FromSeconds(20)));
    }

    [Fact]
    public void Compliance_passes_and_is_reported_from_a_worker_thread()
    {
        using var game = new GameHeadlessHost();
        var store = DesktopStore(game);
        using var reported = new ManualResetEventSlim();
        (int Code, int Thread) result = default;
        store.RegisterComplianceCallback((code, _) =>
        {
            // The result is written before the event is set and read after the wait, so the test
            // thread sees the finished value.
            result = (code, Environment.CurrentManagedThreadId);
            reported.Set();
        });

        store.StartCompliance("union-1");

        Assert.True(reported.Wait(TimeSpan.FromSeconds(20)));
        Assert.Equal(StoreComplianceCode.Passed, result.Code);
        Assert.NotEqual(Environment.CurrentManagedThreadId, result.Thread);
    }

    [Fact]
    public void First_scene_with_the_desktop_store_signs_in_through_its_window_and_opens_the_entry_scene()
    {
        using var game = new GameHeadlessHost();
        DesktopStore(game);
        game.Host.LoadScene(FrontDoorRegistration.FirstScene);
        game.Host.RunFrames(3);

        game.Press("BtnStoreLogin");
        // The login passes through worker threads, so the test steps until the window is there
        // instead of counting frames.
        game.StepUntilWorkerDone(() => game.Shown("BtnStoreConfirm"));
        // No name is typed here. The window must already offer one, because an empty name would be
        // refused and the entry scene would not open.
        game.Press("BtnStoreConfirm");
        game.StepUntilWorkerDone(() => game.World.Scenes.ActiveScene == "YRuKouScene");

        Assert.Equal("Login", game.Host.Preferences.GetString(DataManager.ShiMingKey));
    }

    [Fact]
    public void Desktop_video_plays_with_a_countdown_and_pays_one_point_when_closed_after_its_end()
    {
        using var game = new GameHeadlessHost();
        // Set before the scene loads, in place of the scripted service of the host.
        game.World.Services.Set<IRewardedVideoService>(new DesktopRewardedVideoService(game.World));
        game.Host.LoadScene(YAdSceneManager.SceneName);
        game.Press("BtnChuShiHua");
        game.StepUntilWorkerDone(() => game.Shown("btnAdOn"));
        game.CloseTips();

        game.Press("btnAdOn");
        // Up to 120 frames are allowed, as the panel opens once the scene's look, half a second
        // after the press, finds the video.
        game.Host.RunUntil(() => game.Shown(DesktopVideoPanel.ObjectName), 120);
        game.Host.RunFrames(1); // the service's report of the show reaches the scene on the next frame
        Assert.Equal("广告剩余 5 秒", game.Text("VideoCountdownText"));
        Assert.Equal("rewardVideoAd show", game.Text("information"));
        // 2 s take the countdown from 5 to 3. The 3 s and 2 frames that follow bring it past its
        // end, where the skip button goes away and the text says the reward was given.
        game.Host.RunFrames(2 * 60);
        Assert.Equal("广告剩余 3 秒", game.Text("VideoCountdownText"));
        game.Host.RunFrames(3 * 60 + 2);
        Assert.Equal("奖励已发放，可以关闭", game.Text("VideoCountdownText"));
        Assert.Equal(DesktopVideoPanel.EndedTitle, game.Text("VideoTitle"));
        Assert.False(game.Shown("BtnVideoSkip"));

        game.Press("BtnVideoClose");
        game.Host.RunFrames(1);

        Assert.Null(game.Host.Find(DesktopVideoPanel.ObjectName));
        // The point is checked after closing, once the close report has had its frame to reach the
        // scene.
        Assert.Equal(1, DataManager.GetAdLiBaoSettingData()!.adlibaomodel.adcount);
        Assert.Equal("广告点数 +1", game.TipText());
    }

    [Fact]
    public void Skipped_desktop_video_says_it_earns_nothing_stops_and_pays_nothing_when_closed()
    {
        using var game = new GameHeadlessHost();
        game.World.Services.Set<IRewardedVideoService>(new DesktopRewardedVideoService(game.World));
        game.Host.LoadScene(YAdSceneManager.SceneName);
        game.Press("BtnChuShiHua");
        game.StepUntilWorkerDone(() => game.Shown("btnAdOn"));
        game.CloseTips();
        game.Press("btnAdOn");
        game.Host.RunUntil(() => game.Shown(DesktopVideoPanel.ObjectName), 120);
        // One second of play puts the skip in the middle of the countdown.
        game.Host.RunFrames(60);

        game.Press("BtnVideoSkip");
        game.Host.RunFrames(1);
        Assert.Equal("rewardVideoAd skip", game.Text("information"));
        Assert.Equal(DesktopVideoPanel.SkippedTitle, game.Text("VideoTitle"));
        Assert.Equal(DesktopVideoPanel.SkippedLine, game.Text("VideoCountdownText"));
        Assert.False(game.Shown("BtnVideoSkip"));
        // Stopped: the rest of its time passes without a reward.
        game.Host.RunFrames(6 * 60);
        // 6 s are longer than the whole 5 s video. A countdown still running would have replaced
        // this line with the reward text by now.
        Assert.Equal(DesktopVideoPanel.SkippedLine, game.Text("VideoCountdownText"));

        game.Press("BtnVideoClose");
        game.Host.RunFrames(1);

        Assert.Null(game.Host.Find(DesktopVideoPanel.ObjectName));
        Assert.Equal("rewardVideoAd close", game.Text("information"));
        // No point and no tip: closing a skipped video ends it silently, and the status line is
        // the sole trace.
        Assert.Equal(0, DataManager.GetAdLiBaoSettingData()!.adlibaomodel.adcount);
        Assert.Equal(0, game.TipCount());
    }
}
