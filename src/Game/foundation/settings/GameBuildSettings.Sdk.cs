namespace Game.Foundation.Settings;

/// <summary>
/// The identifiers the store's account service and the rewarded-video service know the game by.
/// The repository's values are placeholders; the store's client token and the ad service's custom
/// configuration are never shown by <see cref="ToString"/>.
/// </summary>
public sealed partial record GameBuildSettings
{
    /// <summary>The game's client id at the store (18 lowercase letters and digits).</summary>
    public string StoreClientId { get; init; } = "plchldclient000000";

    /// <summary>The game's client token at the store (40 ASCII letters and digits); a secret.</summary>
    public string StoreClientToken { get; init; } = "PlaceholderStoreClientToken0000000000000";

    /// <summary>The game's app id at the ad network.</summary>
    public string AdAppId { get; init; } = "5000000";

    /// <summary>The rewarded-video slot id.</summary>
    public string AdRewardSlotId { get; init; } = "900000000";

    /// <summary>The user id handed with the slot and the user segment.</summary>
    public string AdUserId { get; init; } = "user123";

    /// <summary>The mediation layer's opaque custom configuration, handed on unchanged.</summary>
    public string AdCustomConfig { get; init; } = "";

    /// <summary>The two-stage reward description of the slot, handed on unchanged.</summary>
    public string AdTwoStageInfo { get; init; } = "";

    /// <summary>User segment: gender.</summary>
    public string AdGender { get; init; } = "male";

    /// <summary>User segment: channel.</summary>
    public string AdChannel { get; init; } = "channel01";

    /// <summary>User segment: sub-channel.</summary>
    public string AdSubChannel { get; init; } = "subchannel01";

    /// <summary>User segment: user value group.</summary>
    public string AdUserValueGroup { get; init; } = "group01";

    /// <summary>User segment: the key of the one custom entry.</summary>
    public string AdCustomInfoKey { get; init; } = "key01";

    /// <summary>User segment: the value of the one custom entry.</summary>
    public string AdCustomInfoValue { get; init; } = "value01";
}
