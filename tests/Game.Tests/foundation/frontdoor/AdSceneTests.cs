/*
 * Plays the rewarded-video scene from start-up to payout against a scripted video service that
 * each test can make fail, delay or report from a worker thread. The usual path is to load the
 * scene, press the start-up button, press the watch button, let frames run until a look finds the
 * loaded video, and have it close. Service reports take effect in the scene on the next frame, so
 * tests step a frame before reading labels or points. Points live in a file read through
 * DataManager, so the tests check the stored count as well as the label.
 */
using Engine;
using Engine.Platform;
using Game.Foundation.FrontDoor;
using Game.Foundation.Storage;
using Game.Foundation.Tables;
using Game.Tests.Support;

namespace Game.Tests.Foundation.FrontDoor;

public sealed class AdSceneTests
{
    private const int FramesPerSecond = 60;

    /// <summary>
    /// Two tests damage this file by hand and a third checks that a refused write leaves it
    /// unchanged.
    /// </summary>
    private static string AdFile => DataManager.GetFilePath(DataManager.adlibaosettingdataname);

    /// <summary>
    /// Reads the stored count rather than the label, so a point that was displayed but not saved
    /// would be noticed.
    /// </summary>
    private static int FilePoints() => DataManager.GetAdLiBaoSettingData()!.adlibaomodel.adcount;

    private static Example Bridge(GameHeadlessHost game) => game.Host.Get<Example>("GameCanvas");

    /// <summary>The ad scene with the service started and the advice tip closed.</summary>
    private static GameHeadlessHost ReadyScene(Action<ScriptableRewardedVideoService>? setUp = null)
    {
        var game = new GameHeadlessHost();
        // The service is scripted before the scene loads and starts it, so the settings already
        // hold for the first load and show.
        setUp?.Invoke(game.Host.RewardedVideos);
        game.Host.LoadScene(YAdSceneManager.SceneName);
        game.Press("BtnChuShiHua");
        // The start-up report reaches the scene on this frame; before it the watch button is still
        // hidden.
        game.Host.RunFrames(1);
        Assert.True(game.Shown("btnAdOn"));
        // Start-up leaves its advice tip open. Closing it here means a tip seen later comes from
        // the video.
        game.CloseTips();
        return game;
    }

    /// <summary>Closes the tips, starts the service and watches one video to its end.</summary>
    private static void StartUpAndWatchOne(GameHeadlessHost game)
    {
        // Tips are closed twice: first those from loading the scene, such as a damaged-file
        // message, then the start-up advice. A tip still open at the end therefore belongs to the
        // video.
        game.CloseTips();
        game.Press("BtnChuShiHua");
        game.Host.RunFrames(1);
        game.CloseTips();
        game.Press("btnAdOn");
        game.Host.RunFrames(FramesPerSecond);
    }

    [Fact]
    public void Start_up_reported_on_a_worker_thread_shows_the_watch_button_one_frame_later_with_the_advice()
    {
        using var game = new GameHeadlessHost();
        // The scene may not be touched from the worker thread, so the report has to wait for a
        // frame. That is why the button is checked as hidden before RunFrames and as shown after
        // it.
        game.Host.RewardedVideos.CallbackOnWorkerThread = true;
        game.Host.RewardedVideos.InitMessage = "ok";
        game.Host.LoadScene(YAdSceneManager.SceneName);
        Assert.Equal("0", game.Text("textGuangGaoDian"));
        Assert.True(game.Shown("btnAdOff") && !game.Shown("btnAdOn"));

        game.Press("BtnChuShiHua");

        Assert.Equal("正在广告初始化中  请稍后...", game.Text("textBtnAd"));
        Assert.False(game.Shown("btnAdOn"));
        game.Host.RunFrames(1);

        Assert.Equal("点击播放广告", game.Text("textBtnAd"));
        Assert.True(game.Shown("btnAdOn") && !game.Shown("btnAdOff"));
        Assert.True(game.Host.Get<YAdSceneManager>("GameCanvas").isAdInitOk);
        Assert.Equal("初始化结束：success: True, message: ok", game.Text("information"));
        Assert.Equal(("游戏提示", YAdSceneManager.ReadyAdvice), (game.TipTitle(), game.TipText()));
        Assert.Equal(Color.Red, game.Host.Get<Game.Foundation.Framework.YGameTipManager>("GameTipPanel").TextDialogContent!.Color);
        var config = Assert.Single(game.Host.RewardedVideos.Initializations);
        Assert.Equal(("墨川行记", true, true), (config.AppName, config.UseMediation, config.Debug));
    }

    [Fact]
    public void Start_up_failure_leaves_the_watch_button_hidden_and_shows_the_message()
    {
        using var game = new GameHeadlessHost();
        game.Host.RewardedVideos.InitSucceeds = false;
        game.Host.RewardedVideos.InitMessage = "网络不可用";
        game.Host.LoadScene(YAdSceneManager.SceneName);

        game.Press("BtnChuShiHua");
        game.Host.RunFrames(1);

        // After a failed start-up the message goes to the status line alone: no tip opens and the
        // watch button stays hidden.
        Assert.False(game.Shown("btnAdOn"));
        Assert.Equal("初始化结束：success: False, message: 网络不可用", game.Text("information"));
        Assert.Equal(0, game.TipCount());
    }

    [Theory]
    [InlineData(ScriptedVideoOutcome.WatchedToEnd, 1)]
    [InlineData(ScriptedVideoOutcome.Skipped, 0)]
    [InlineData(ScriptedVideoOutcome.Failed, 0)]
    public void Only_a_video_watched_to_its_end_pays_one_point(ScriptedVideoOutcome outcome, int points)
    {
        // Skipped and failed videos run the same path to the close as a watched one, so the points
        // and the tip are what tells the outcomes apart.
        using var game = ReadyScene(videos => videos.ShowOutcome = outcome);

        game.Press("btnAdOn");
        game.Host.RunFrames(FramesPerSecond); // the first look, after half a second, finds the video

        var video = Assert.Single(game.Host.RewardedVideos.Videos);
        Assert.Equal(1, video.ShowCount);
        // Whatever the outcome, the video is disposed and the bridge lets go of it, which leaves
        // nothing stale for the next watch.
        Assert.True(video.IsDisposed);
        Assert.Null(Bridge(game).rewardAd);
        Assert.Equal(points, FilePoints());
        Assert.Equal(points.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Text("textGuangGaoDian"));
        Assert.Equal(points == 1 ? "广告点数 +1" : null, game.TipText());
        Assert.Equal("rewardVideoAd close", game.Text("information"));
    }

    [Fact]
    public void Reward_that_arrives_then_a_close_pays_exactly_one_point_and_the_next_watch_loads_anew()
    {
        using var game = ReadyScene(videos => videos.ShowOutcome = ScriptedVideoOutcome.Manual);
        game.Press("btnAdOn");
        game.Host.RunFrames(FramesPerSecond);
        var video = Assert.Single(game.Host.RewardedVideos.Videos);

        video.Complete();
        // The reward is reported as not valid, yet the point is still paid: completing the video
        // earns it, and the reward report adds or removes nothing.
        video.ArriveReward(isValid: false, rewardType: 2, extraInfo: "x");
        game.Host.RunFrames(1); // the service's reports reach the scene on the next frame
        Assert.Equal("OnRewardArrived verify:False rewardType:2 extraInfo: x", game.Text("information"));
        video.Close();
        game.Host.RunFrames(1);

        Assert.Equal(1, FilePoints());
        game.CloseTips();
        game.Press("btnAdOn");
        game.Host.RunFrames(FramesPerSecond);
        // Two loads for two watches show that a closed video is not used again.
        Assert.Equal(2, game.Host.RewardedVideos.Loads.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Completed_and_closed_reported_on_a_worker_thread_pay_one_point_on_the_next_frame(bool rewardToo)
    {
        using var game = ReadyScene(videos => videos.ShowOutcome = ScriptedVideoOutcome.Manual);
        game.Press("btnAdOn");
        game.Host.RunFrames(FramesPerSecond);
        var video = Assert.Single(game.Host.RewardedVideos.Videos);
        // Switched on after the video is showing, so that the completion, reward and close reports
        // are what come from the worker thread.
        game.Host.RewardedVideos.CallbackOnWorkerThread = true;

        video.Complete();
        // With or without this extra report the result is one point and one tip, so completion and
        // reward are not paid separately.
        if (rewardToo)
            video.ArriveReward(isValid: true, rewardType: 1, extraInfo: "");
        video.Close();
        Assert.Equal(0, FilePoints()); // nothing touched the game off the main thread
        game.Host.RunFrames(1);

        Assert.Equal(1, FilePoints());
        Assert.Equal("rewardVideoAd close", game.Text("information"));
        Assert.Equal(1, game.TipCount());
    }

    [Fact]
    public void Video_that_loads_within_1_2_s_is_shown_at_the_1_5_s_look()
    {
        using var game = ReadyScene(videos => videos.HoldLoads = true);

        game.Press("btnAdOn");
        // 72 frames are 1.2 s, so the look at half a second has already found nothing. After 13
        // more frames (85, about 1.42 s) the video is loaded but not shown, and 6 more (91, about
        // 1.52 s) pass the look at 1.5 s.
        game.Host.RunFrames(72);
        var video = game.Host.RewardedVideos.DeliverLoad()!;
        game.Host.RunFrames(13); // 1.42 s after the press
        Assert.Equal(0, video.ShowCount);
        game.Host.RunFrames(6); // 1.52 s

        Assert.Equal(1, video.ShowCount);
        Assert.Equal(1, FilePoints());
    }

    [Fact]
    public void Without_a_video_after_3_s_the_status_line_asks_to_load_and_a_later_press_shows_it_at_once()
    {
        using var game = ReadyScene(videos => videos.HoldLoads = true);

        game.Press("btnAdOn");
        // 186 frames are 3.1 s, just past the point where the scene stops looking for the video.
        game.Host.RunFrames(3 * FramesPerSecond + 6);
        Assert.Equal("请先加载广告", game.Text("information"));

        // The load that came too late is kept. The second press shows it without a frame being
        // run, and the count of loads stays at one.
        var video = game.Host.RewardedVideos.DeliverLoad()!;
        game.Press("btnAdOn");
        Assert.Equal(1, video.ShowCount);
        Assert.Single(game.Host.RewardedVideos.Loads);
    }

    [Fact]
    public void Watch_before_start_up_asks_to_wait_and_loads_nothing()
    {
        using var game = new GameHeadlessHost();
        game.Host.LoadScene(YAdSceneManager.SceneName);

        // The bridge is called directly because the watch button is hidden until start-up has
        // succeeded.
        Bridge(game).GNAdDian();
        game.Host.RunFrames(1);

        Assert.Equal("请等待广告初始化完成后，再加载广告！", game.TipText());
        Assert.Empty(game.Host.RewardedVideos.Loads);
    }

    [Fact]
    public void Damaged_ad_point_file_shows_its_message_and_a_finished_video_pays_nothing()
    {
        using var game = new GameHeadlessHost();
        // Reading the settings once creates the file, so there is something to damage.
        DataManager.GetAdLiBaoSettingData();
        // One extra character goes into the key and the rest of the text stays whole. The scene
        // then reports tampering and leaves the file as it is, whereas a cut-off file is replaced.
        var damaged = File.ReadAllText(AdFile).Replace("\"key\":\"", "\"key\":\"0", StringComparison.Ordinal);
        File.WriteAllText(AdFile, damaged);

        game.Host.LoadScene(YAdSceneManager.SceneName);
        Assert.Equal("篡改游戏数据，导致游戏错乱！", game.TipText());
        Assert.Equal(YunConfig.Cchengse, game.Host.Get<Game.Foundation.Framework.YGameTipManager>("GameTipPanel").TextDialogContent!.Color);
        Assert.Equal("", game.Text("textGuangGaoDian"));

        StartUpAndWatchOne(game);

        Assert.Equal("可能存在篡改游戏数据，导致游戏错乱！", game.TipText());
        Assert.Equal(damaged, File.ReadAllText(AdFile));
    }

    [Fact]
    public void Damaged_ad_point_file_starts_again_from_0_with_one_tip_and_play_goes_on()
    {
        using var game = new GameHeadlessHost();
        DataManager.GetAdLiBaoSettingData();
        // Keeping 20 characters leaves text that cannot be read as settings. The scene sets the
        // damaged text aside under DamagedSuffix and begins again at 0, so the next video pays as
        // usual.
        var damaged = File.ReadAllText(AdFile)[..20];
        File.WriteAllText(AdFile, damaged);

        game.Host.LoadScene(YAdSceneManager.SceneName);
        Assert.Equal(new[] { YAdSceneManager.MsgStartedAgain }, game.TipTexts());
        Assert.Equal("0", game.Text("textGuangGaoDian"));
        Assert.Equal(damaged, File.ReadAllText(AdFile + DataManager.DamagedSuffix));

        StartUpAndWatchOne(game);

        Assert.Equal(new[] { "广告点数 +1" }, game.TipTexts());
        Assert.Equal("1", game.Text("textGuangGaoDian"));
        Assert.Equal(1, FilePoints());
    }

    [Fact]
    public void A_point_the_disk_refuses_shows_a_failure_tip_and_the_count_still_stored()
    {
        using var game = ReadyScene();
        Assert.Equal("0", game.Text("textGuangGaoDian"));
        var stored = File.ReadAllText(AdFile);
        // Declared after the host, so it is disposed first and the folder is released before the
        // host goes. A null result ends the test before the checks on a refused write.
        using var frozen = game.FreezeDataFolder();
        if (frozen is null)
            return;

        game.Press("btnAdOn");
        game.Host.RunFrames(FramesPerSecond);

        Assert.Equal(new[] { YAdSceneManager.MsgSaveFailed }, game.TipTexts());
        Assert.Equal(Color.Red, game.Host.Get<Game.Foundation.Framework.YGameTipManager>("GameTipPanel").TextDialogContent!.Color);
        // Label and file must agree: a point that could not be saved is not displayed either.
        Assert.Equal("0", game.Text("textGuangGaoDian"));
        Assert.Equal(stored, File.ReadAllText(AdFile));
        Assert.Equal(0, FilePoints());
    }

    [Fact]
    public void Back_returns_to_the_entry_scene_and_releases_the_video_held()
    {
        using var game = ReadyScene(videos => videos.ShowOutcome = ScriptedVideoOutcome.Manual);
        game.Press("btnAdOn");
        // 10 frames are about 0.17 s, before the first look at half a second, so the video is held
        // but has not been shown when the player leaves.
        game.Host.RunFrames(10);
        var video = Assert.Single(game.Host.RewardedVideos.Videos);

        game.Press("BtnBack");
        game.Host.RunFrames(1);

        Assert.Equal(YRuKouSceneManager.SceneName, game.World.Scenes.ActiveScene);
        Assert.True(video.IsDisposed);
    }
}
