namespace Engine.Platform;

/// <summary>What happens while a rewarded video is shown. <see cref="OnClosed"/> always comes last.</summary>
public interface IRewardedVideoShowListener
{
    void OnShown();

    void OnBarClicked();

    void OnSkipped();

    void OnVideoError();

    /// <summary>The video was watched to its end.</summary>
    void OnCompleted();

    void OnRewardArrived(bool isValid, int rewardType, string extraInfo);

    void OnClosed();
}
