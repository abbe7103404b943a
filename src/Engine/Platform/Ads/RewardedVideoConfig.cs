namespace Engine.Platform;

/// <summary>Start-up settings of the rewarded-video service.</summary>
public sealed record RewardedVideoConfig
{
    public string AppId { get; init; } = "";
    public string AppName { get; init; } = "";
    /// <summary>Load through the mediation layer.</summary>
    public bool UseMediation { get; init; }
    public bool Debug { get; init; }
    /// <summary>An opaque configuration text for the mediation layer, passed on unchanged.</summary>
    public string CustomConfig { get; init; } = "";
    public RewardedVideoUserSegment UserSegment { get; init; } = new();
    public RewardedVideoPrivacy Privacy { get; init; } = new();
    public int AgeGroup { get; init; }
    public bool Paid { get; init; }
    public int TitleBarTheme { get; init; }
    public string Keywords { get; init; } = "";
}
