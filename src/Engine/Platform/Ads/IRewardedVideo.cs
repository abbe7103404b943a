namespace Engine.Platform;

/// <summary>A loaded rewarded video. Dispose releases it; that may be done from any thread, more than once.</summary>
public interface IRewardedVideo : IDisposable
{
    /// <summary>Which network and placement the mediation layer chose, as a line of text for the debug log.</summary>
    string MediationInfo { get; }

    /// <summary>Shows the video; what happens is reported to <paramref name="listener"/>.</summary>
    void Show(IRewardedVideoShowListener listener);
}
