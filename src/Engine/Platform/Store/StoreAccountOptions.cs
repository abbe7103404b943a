namespace Engine.Platform;

/// <summary>
/// Start-up settings of the store service: the game's client id and token at the store, and two
/// compliance options (offer "switch account" on the compliance screens; use age ranges).
/// </summary>
public sealed record StoreAccountOptions(string ClientId, string ClientToken, bool ShowSwitchAccount = true, bool UseAgeRange = true)
{
    // Keeps the token out of logs that print the record.
    public override string ToString() => $"StoreAccountOptions {{ ClientId = {ClientId}, ShowSwitchAccount = {ShowSwitchAccount}, UseAgeRange = {UseAgeRange} }}";
}
