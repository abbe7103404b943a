using TestServer.State;

namespace TestServer.Economy;

/// <summary>An account's technology levels by technology id; a technology not listed is at level 0.</summary>
public sealed class TechnologyPart : AccountPart
{
    public SortedDictionary<int, int> Levels { get; } = new();

    /// <summary>The fixture account has melee attack at level 2 and the archers' range at its maximum.</summary>
    protected internal override void Seed(AccountWorld account)
    {
        if (!account.IsFixture)
            return;
        Levels[1] = 2;
        Levels[9] = 1;
    }
}
