namespace Engine.Platform;

public enum VideoOrientation
{
    Vertical,
    Horizontal,
}

/// <summary>The ad slot a rewarded video is loaded for, with its reward and mediation extras.</summary>
public sealed record RewardedVideoSlot
{
    public string SlotId { get; init; } = "";
    public string UserId { get; init; } = "";
    public VideoOrientation Orientation { get; init; } = VideoOrientation.Vertical;
    public string RewardName { get; init; } = "";
    public int RewardAmount { get; init; }
    public string MediaExtra { get; init; } = "";
    /// <summary>Extra entries for the mediation layer.</summary>
    public IReadOnlyDictionary<string, string> MediationExtras { get; init; } = new Dictionary<string, string>();
    public string ScenarioId { get; init; } = "";
    /// <summary>A description of a two-stage reward, passed on unchanged.</summary>
    public string TwoStageInfo { get; init; } = "";
    public bool BidNotify { get; init; }
    public bool UseSurfaceView { get; init; }
}
