/*
 * Carries player details inside RewardedVideoConfig. Unset texts are empty, not null; CustomInfo
 * compares by reference, so two default instances are unequal despite being records.
 */
namespace Engine.Platform;

/// <summary>The user-information segment handed to the mediation layer.</summary>
public sealed record RewardedVideoUserSegment
{
    public int Age { get; init; }
    public string Gender { get; init; } = "";
    public string Channel { get; init; } = "";
    public string SubChannel { get; init; } = "";
    public string UserId { get; init; } = "";
    public string UserValueGroup { get; init; } = "";
    public IReadOnlyDictionary<string, string> CustomInfo { get; init; } = new Dictionary<string, string>();
}
