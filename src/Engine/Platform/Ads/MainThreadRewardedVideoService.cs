namespace Engine.Platform;

/// <summary>
/// A rewarded-video service whose every callback (ready, load and show listeners) runs on the
/// world's main thread: each report of the wrapped service, on whatever thread it comes, is posted
/// to the dispatcher and runs at the start of the next frame, in the order the reports came. The
/// game installs it once, at the service boundary, so no listener checks its thread.
/// </summary>
/// <example>
/// <code>
/// if (world.Services.TryGet&lt;IRewardedVideoService&gt;(out var sdk) &amp;&amp; sdk is not MainThreadRewardedVideoService)
///     world.Services.Set&lt;IRewardedVideoService&gt;(new MainThreadRewardedVideoService(sdk, world.Dispatcher));
/// </code>
/// </example>
public sealed class MainThreadRewardedVideoService : IRewardedVideoService
{
    private readonly IRewardedVideoService _inner;
    private readonly MainThreadDispatcher _dispatcher;

    public MainThreadRewardedVideoService(IRewardedVideoService inner, MainThreadDispatcher dispatcher)
    {
        _inner = inner ?? throw new ArgumentNullException(nameof(inner));
        _dispatcher = dispatcher ?? throw new ArgumentNullException(nameof(dispatcher));
    }

    /// <summary>The wrapped service.</summary>
    public IRewardedVideoService Inner => _inner;

    public bool IsReady => _inner.IsReady;

    public void Initialize(RewardedVideoConfig config, Action<bool, string> onReady)
    {
        ArgumentNullException.ThrowIfNull(onReady);
        _inner.Initialize(config, (success, message) => _dispatcher.Post(() => onReady(success, message)));
    }

    public void LoadRewardedVideo(RewardedVideoSlot slot, IRewardedVideoLoadListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _inner.LoadRewardedVideo(slot, new LoadListener(listener, _dispatcher));
    }

    private sealed class LoadListener : IRewardedVideoLoadListener
    {
        private readonly IRewardedVideoLoadListener _target;
        private readonly MainThreadDispatcher _dispatcher;

        public LoadListener(IRewardedVideoLoadListener target, MainThreadDispatcher dispatcher) => (_target, _dispatcher) = (target, dispatcher);

        public void OnError(int code, string message) => _dispatcher.Post(() => _target.OnError(code, message));
        public void OnVideoLoaded(IRewardedVideo video) => _dispatcher.Post(() => _target.OnVideoLoaded(new Video(video, _dispatcher)));
        public void OnVideoCached() => _dispatcher.Post(_target.OnVideoCached);
        public void OnVideoCached(IRewardedVideo video) => _dispatcher.Post(() => _target.OnVideoCached(new Video(video, _dispatcher)));
    }

    private sealed class Video : IRewardedVideo
    {
        private readonly IRewardedVideo _inner;
        private readonly MainThreadDispatcher _dispatcher;

        public Video(IRewardedVideo inner, MainThreadDispatcher dispatcher) => (_inner, _dispatcher) = (inner, dispatcher);

        public string MediationInfo => _inner.MediationInfo;

        public void Show(IRewardedVideoShowListener listener)
        {
            ArgumentNullException.ThrowIfNull(listener);
            _inner.Show(new ShowListener(listener, _dispatcher));
        }

        public void Dispose() => _inner.Dispose();
    }

    private sealed class ShowListener : IRewardedVideoShowListener
    {
        private readonly IRewardedVideoShowListener _target;
        private readonly MainThreadDispatcher _dispatcher;

        public ShowListener(IRewardedVideoShowListener target, MainThreadDispatcher dispatcher) => (_target, _dispatcher) = (target, dispatcher);

        public void OnShown() => _dispatcher.Post(_target.OnShown);
        public void OnBarClicked() => _dispatcher.Post(_target.OnBarClicked);
        public void OnSkipped() => _dispatcher.Post(_target.OnSkipped);
        public void OnVideoError() => _dispatcher.Post(_target.OnVideoError);
        public void OnCompleted() => _dispatcher.Post(_target.OnCompleted);
        public void OnRewardArrived(bool isValid, int rewardType, string extraInfo) =>
            _dispatcher.Post(() => _target.OnRewardArrived(isValid, rewardType, extraInfo));
        public void OnClosed() => _dispatcher.Post(_target.OnClosed);
    }
}
