using Game.Hub.Economy;
using TestServer.State;

namespace TestServer.Economy;

/// <summary>An account's warehouse: its holdings of market goods, in the order they were first bought.</summary>
public sealed class WarehousePart : AccountPart
{
    private int _nextId;

    public List<YTCangKu> Holdings { get; } = new();

    /// <summary>The fixture account holds 20 units of grain bought at 8.</summary>
    protected internal override void Seed(AccountWorld account)
    {
        _nextId = account.User.id * 100;
        if (account.IsFixture)
            Add(account, spid: 1, junjia: 8m, count: 20);
    }

    public YTCangKu Add(AccountWorld account, int spid, decimal junjia, int count)
    {
        var holding = new YTCangKu { id = ++_nextId, userid = account.User.id, spid = spid, junjia = junjia, count = count };
        Holdings.Add(holding);
        return holding;
    }
}
