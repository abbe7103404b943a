namespace Engine.Platform;

/// <summary>The outcome of loading a rewarded video: an error, or loaded then cached.</summary>
public interface IRewardedVideoLoadListener
{
    void OnError(int code, string message);

    void OnVideoLoaded(IRewardedVideo video);

    /// <summary>The loaded video's media is ready to play.</summary>
    void OnVideoCached();

    void OnVideoCached(IRewardedVideo video);
}
