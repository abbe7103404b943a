namespace TestServer.State;

/// <summary>
/// State of one cloud-method group that belongs to the whole server rather than to one account (a
/// task table, a season, a prize pool). A group derives one class (public, parameterless
/// constructor) and reaches it with <c>call.State.Shared&lt;TheGroupsPart&gt;()</c>; it is made on
/// first use and seeded once through <see cref="Seed"/>.
/// </summary>
public abstract class SharedPart
{
    /// <summary>Fills the part; runs once, right after the part is made.</summary>
    protected internal virtual void Seed(ServerState server)
    {
    }
}
