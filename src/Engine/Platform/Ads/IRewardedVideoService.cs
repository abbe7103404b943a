namespace Engine.Platform;

/// <summary>
/// The rewarded-video service. Every callback (ready, load and show listeners) may arrive on any
/// thread; <see cref="MainThreadRewardedVideoService"/> hands them all to the main thread.
/// </summary>
public interface IRewardedVideoService
{
    /// <summary>True once a start-up has reported success.</summary>
    bool IsReady { get; }

    /// <summary>Starts the service; <paramref name="onReady"/> runs once with a success flag and a message.</summary>
    void Initialize(RewardedVideoConfig config, Action<bool, string> onReady);

    /// <summary>Loads a rewarded video for <paramref name="slot"/>; the outcome goes to <paramref name="listener"/>.</summary>
    void LoadRewardedVideo(RewardedVideoSlot slot, IRewardedVideoLoadListener listener);
}
