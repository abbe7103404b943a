using Engine.Platform;

namespace Engine.Tests.Platform;

public class ScriptableRewardedVideoServiceTests
{
    private static readonly RewardedVideoSlot Slot = new() { SlotId = "slot", RewardName = "点数", RewardAmount = 1 };

    /// <summary>
    /// The expected strings fix the order as well as the set of reports. A manual video stops after
    /// "shown", because the test has to drive the rest.
    /// </summary>
    [Theory]
    [InlineData(ScriptedVideoOutcome.WatchedToEnd, "shown completed reward:True closed")]
    [InlineData(ScriptedVideoOutcome.Skipped, "shown skipped closed")]
    [InlineData(ScriptedVideoOutcome.Failed, "shown error closed")]
    [InlineData(ScriptedVideoOutcome.Manual, "shown")]
    public void AShownVideoReportsItsOutcome(ScriptedVideoOutcome outcome, string expected)
    {
        var ads = new ScriptableRewardedVideoService { ShowOutcome = outcome };
        var load = new LoadListener();
        // Loads are not held here, so the listener already has its video when this call returns.
        ads.LoadRewardedVideo(Slot, load);
        var show = new ShowListener();

        load.Video!.Show(show);

        Assert.Equal(expected, string.Join(" ", show.Events));
        Assert.Equal("loaded cached cached-video", string.Join(" ", load.Events));
    }

    [Fact]
    public void HeldStartUpsAndLoadsWaitForTheTest()
    {
        // With both holds set, nothing is reported until the test releases it:
        // CompleteInitialization for the start-up, DeliverLoad for the load.
        var ads = new ScriptableRewardedVideoService { HoldInitialization = true, HoldLoads = true, InitMessage = "ok" };
        var ready = new List<(bool, string)>();
        ads.Initialize(new RewardedVideoConfig { AppName = "墨川行记" }, (ok, message) => ready.Add((ok, message)));
        Assert.Empty(ready);
        Assert.False(ads.IsReady);

        ads.CompleteInitialization();
        var load = new LoadListener();
        ads.LoadRewardedVideo(Slot, load);
        Assert.Null(load.Video);
        var video = ads.DeliverLoad();

        Assert.Equal(new[] { (true, "ok") }, ready);
        Assert.True(ads.IsReady);
        // DeliverLoad returns the same object the listener received, so a test can drive the video
        // without going through the listener.
        Assert.Same(video, load.Video);
        Assert.Equal("slot", ads.Loads.Single().SlotId);
    }

    [Fact]
    public void FailuresAreReported()
    {
        var ads = new ScriptableRewardedVideoService { InitSucceeds = false, InitMessage = "no network" };
        var ready = new List<(bool, string)>();
        ads.Initialize(new RewardedVideoConfig(), (ok, message) => ready.Add((ok, message)));
        // The failure is scripted before the load, since the load reports it during the call. The
        // failed start-up does not stop this load from being answered.
        ads.ScriptLoadFailure(40001, "no fill");
        var load = new LoadListener();
        ads.LoadRewardedVideo(Slot, load);

        Assert.Equal(new[] { (false, "no network") }, ready);
        Assert.False(ads.IsReady);
        Assert.Equal("error 40001 no fill", string.Join(" ", load.Events));
    }

    [Fact]
    public void ManualVideosAreDrivenFromAWorkerThread()
    {
        var ads = new ScriptableRewardedVideoService { ShowOutcome = ScriptedVideoOutcome.Manual, CallbackOnWorkerThread = true };
        var load = new LoadListener();
        ads.LoadRewardedVideo(Slot, load);
        var show = new ShowListener();
        // Show reports only "shown" in manual mode; the reward and the close come from the calls
        // that follow.
        load.Video!.Show(show);

        ((ScriptableRewardedVideo)load.Video).ArriveReward(false, 2, "extra");
        ((ScriptableRewardedVideo)load.Video).Close();
        load.Video.Dispose();

        // The events are read straight after the calls with no waiting, so this relies on each
        // worker callback having finished before its call returns.
        Assert.Equal("shown reward:False closed", string.Join(" ", show.Events));
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, show.Threads);
        Assert.True(ads.Videos.Single().IsDisposed);
    }

    [Fact]
    public void BehindTheMainThreadWrapperEveryReportRunsOnTheNextFrameOnTheFrameThreadInOrder()
    {
        using var host = new Engine.Testing.HeadlessHost();
        var inner = new ScriptableRewardedVideoService { ShowOutcome = ScriptedVideoOutcome.Manual, CallbackOnWorkerThread = true };
        // The wrapper passes reports through the dispatcher of the host's world, which is emptied
        // when a frame runs.
        var ads = new MainThreadRewardedVideoService(inner, host.World.Dispatcher);
        var ready = new List<int>();
        ads.Initialize(new RewardedVideoConfig(), (_, _) => ready.Add(Environment.CurrentManagedThreadId));
        var load = new LoadListener();
        ads.LoadRewardedVideo(Slot, load);
        // The inner service has already called back on its worker thread, so empty lists here show
        // that the reports are queued and not passed straight on.
        Assert.Empty(ready);
        Assert.Empty(load.Events);
        // The frame runs on the test's own thread, which is why the recorded thread ids must equal
        // the current one.
        host.RunFrames(1);
        Assert.Equal(new[] { Environment.CurrentManagedThreadId }, ready);

        var show = new ShowListener();
        load.Video!.Show(show);
        // The inner video is driven directly, so its reports start on a worker thread and have to
        // cross the wrapper.
        var video = inner.Videos.Single();
        video.Complete();
        video.Close();
        Assert.Empty(show.Events);
        host.RunFrames(1);

        // Three reports queued before a single frame must come out in that one frame and in the
        // order they were raised.
        Assert.Equal("shown completed closed", string.Join(" ", show.Events));
        Assert.All(show.Threads, t => Assert.Equal(Environment.CurrentManagedThreadId, t));
    }

    private sealed class LoadListener : IRewardedVideoLoadListener
    {
        public List<string> Events { get; } = new();
        public IRewardedVideo? Video { get; private set; }

        public void OnError(int code, string message) => Events.Add($"error {code} {message}");

        public void OnVideoLoaded(IRewardedVideo video)
        {
            Video = video;
            Events.Add("loaded");
        }

        public void OnVideoCached() => Events.Add("cached");

        /// <summary>
        /// Records a different word from the overload without a video, so a test sees that both
        /// were called and in which order.
        /// </summary>
        public void OnVideoCached(IRewardedVideo video) => Events.Add("cached-video");
    }

    private sealed class ShowListener : IRewardedVideoShowListener
    {
        public List<string> Events { get; } = new();
        public List<int> Threads { get; } = new();

        public void OnShown() => Add("shown");
        public void OnBarClicked() => Add("bar");
        public void OnSkipped() => Add("skipped");
        public void OnVideoError() => Add("error");
        public void OnCompleted() => Add("completed");
        /// <summary>
        /// Keeps only the validity flag, written as True or False; the reward type and extra text
        /// are not recorded.
        /// </summary>
        public void OnRewardArrived(bool isValid, int rewardType, string extraInfo) => Add("reward:" + isValid);
        public void OnClosed() => Add("closed");

        /// <summary>
        /// Adds to both lists together, so an event and its thread share an index. There is no
        /// lock, so callbacks must not overlap.
        /// </summary>
        private void Add(string e)
        {
            Events.Add(e);
            Threads.Add(Environment.CurrentManagedThreadId);
        }
    }
}
