using Engine;
using Engine.Platform;

namespace Game.Foundation.FrontDoor;

/// <summary>
/// The desktop's own rewarded-video service. Start-up reports ready from a worker thread, as a
/// phone SDK may; a load delivers a video after <see cref="LoadDelaySeconds"/> of game time (on the
/// main thread, timed by the engine's frame loop, so it stops with the scene that asked); a shown
/// video is a full-window panel that plays for a few seconds (<see cref="DesktopRewardedVideo"/>).
/// </summary>
public sealed class DesktopRewardedVideoService : IRewardedVideoService
{
    /// <summary>Scaled seconds from a load request to the loaded video.</summary>
    public const float LoadDelaySeconds = 1.2f;

    public const string ReadyMessage = "桌面广告服务已就绪";

    private readonly World _world;
    private volatile bool _ready;

    public DesktopRewardedVideoService(World world) => _world = world ?? throw new ArgumentNullException(nameof(world));

    public bool IsReady => _ready;

    /// <summary>Seconds a video plays before its reward (real frame time).</summary>
    public float VideoSeconds { get; init; } = DesktopRewardedVideo.DefaultSeconds;

    public void Initialize(RewardedVideoConfig config, Action<bool, string> onReady)
    {
        ArgumentNullException.ThrowIfNull(config);
        ArgumentNullException.ThrowIfNull(onReady);
        Task.Run(() =>
        {
            _ready = true;
            onReady(true, ReadyMessage);
        });
    }

    /// <summary>Delivers a video for <paramref name="slot"/> after the load delay, loaded then cached; an error when not started.</summary>
    public void LoadRewardedVideo(RewardedVideoSlot slot, IRewardedVideoLoadListener listener)
    {
        ArgumentNullException.ThrowIfNull(slot);
        ArgumentNullException.ThrowIfNull(listener);
        _world.Dispatcher.Post(() =>
        {
            if (!_ready)
            {
                listener.OnError(40000, "广告服务尚未初始化");
                return;
            }
            var timer = _world.CreateObject("DesktopVideoLoad").AddComponent<DesktopSdkTimer>();
            timer.Invoke(() =>
            {
                timer.Object.Destroy();
                var video = new DesktopRewardedVideo(_world, slot, VideoSeconds);
                listener.OnVideoLoaded(video);
                listener.OnVideoCached();
                listener.OnVideoCached(video);
            }, LoadDelaySeconds);
        });
    }
}
