namespace TestServer.State;

/// <summary>
/// The per-account state of one cloud-method group, kept in the account's <see cref="AccountWorld"/>
/// beside the account record. A group derives one class (public, with a parameterless constructor)
/// and reaches it with <c>account.Part&lt;TheGroupsPart&gt;()</c>; it is made on first use and seeded
/// once through <see cref="Seed"/>, where the fixture account (<see cref="AccountWorld.IsFixture"/>)
/// gets the group's fixture content and every other account its starting content.
/// </summary>
public abstract class AccountPart
{
    /// <summary>Fills the part for <paramref name="account"/>; runs once, right after the part is made.</summary>
    protected internal virtual void Seed(AccountWorld account)
    {
    }
}
