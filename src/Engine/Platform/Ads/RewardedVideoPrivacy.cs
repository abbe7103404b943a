namespace Engine.Platform;

/// <summary>What the service may read about the device and the player.</summary>
public sealed record RewardedVideoPrivacy
{
    public bool CanUsePhoneState { get; init; }
    public bool CanUseLocation { get; init; }
    /// <summary>The location reported instead when <see cref="CanUseLocation"/> is false.</summary>
    public double Latitude { get; init; }
    public double Longitude { get; init; }
    public bool CanUseMessages { get; init; }
    /// <summary>Named privacy entries, values as texts ("0", "1").</summary>
    public IReadOnlyDictionary<string, string> UserPrivacy { get; init; } = new Dictionary<string, string>();
    public bool ProgrammaticRecommendation { get; init; }
    public bool CanUseOaid { get; init; }
    public bool LimitPersonalAds { get; init; }
}
