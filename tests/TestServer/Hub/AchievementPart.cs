using TestServer.State;

namespace TestServer.Hub;

/// <summary>The achievements an account has completed.</summary>
public sealed class AchievementPart : AccountPart
{
    /// <summary>What the fixture account has done: first silver draw, a trade, court attendance and work, 20 stages.</summary>
    public static readonly int[] FixtureDone = { 1, 3, 4, 6, 10 };

    /// <summary>Completed achievement ids.</summary>
    public SortedSet<int> Done { get; } = new();

    protected internal override void Seed(AccountWorld account)
    {
        if (account.IsFixture)
            Done.UnionWith(FixtureDone);
    }
}
