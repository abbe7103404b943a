using Game.Foundation.Net;
using Game.Foundation.Records;

namespace TestServer.State;

/// <summary>
/// The server's in-memory world: one <see cref="AccountWorld"/> per account (the account record,
/// its items and weapons, and each method group's per-account <see cref="AccountPart"/>) and the
/// server-wide <see cref="SharedPart"/>s. It starts with the fixture account of
/// <see cref="ServerFixture"/>. Method handlers read and change it while holding
/// <see cref="SyncRoot"/>; tests seed and inspect it through the public operations, which take the
/// lock themselves.
/// </summary>
public sealed class ServerState
{
    /// <summary>The first account id given out: the fixture account's.</summary>
    public const int FirstAccountId = 10001;

    private readonly Dictionary<int, AccountWorld> _accounts = new();
    private readonly Dictionary<string, int> _idByName = new(StringComparer.Ordinal);
    private readonly PartSlots<SharedPart> _shared = new();
    private int _nextId = FirstAccountId;

    /// <summary>A state holding the fixture account, registered at <paramref name="now"/> (the machine's clock when absent).</summary>
    public ServerState(DateTime? now = null)
    {
        var time = now ?? DateTime.Now;
        var fixture = CreateAccount(ServerFixture.Name, ServerFixture.Password, "fixture", 0, time, isFixture: true)!;
        ServerFixture.SeedAccount(fixture, time);
    }

    /// <summary>The lock every handler holds while it reads or changes the state.</summary>
    public object SyncRoot { get; } = new();

    /// <summary>The fixture account's id.</summary>
    public int FixtureId => FirstAccountId;

    /// <summary>Registers an account with the starting values; null when the name is taken.</summary>
    public YTUser? AddAccount(string name, string password, string devid = "", int tjid = 0, DateTime? now = null)
    {
        lock (SyncRoot)
            return CreateAccount(name, password, devid, tjid, now ?? DateTime.Now) is { } account ? account.UserCopy() : null;
    }

    /// <summary>A copy of the account with this name, or null.</summary>
    public YTUser? FindByName(string name)
    {
        lock (SyncRoot)
            return AccountByName(name) is { } user ? Copy(user) : null;
    }

    /// <summary>A copy of the account with this id, or null.</summary>
    public YTUser? FindById(int id)
    {
        lock (SyncRoot)
            return AccountById(id) is { } user ? Copy(user) : null;
    }

    /// <summary>Changes the world of account <paramref name="id"/> under the lock (tests seed through it); false when there is none.</summary>
    public bool Change(int id, Action<AccountWorld> change)
    {
        ArgumentNullException.ThrowIfNull(change);
        lock (SyncRoot)
        {
            if (WorldOf(id) is not { } account)
                return false;
            change(account);
            return true;
        }
    }

    /// <summary>Reads from the world of account <paramref name="id"/> under the lock; return copies, not live parts.</summary>
    public T Read<T>(int id, Func<AccountWorld, T> read)
    {
        ArgumentNullException.ThrowIfNull(read);
        lock (SyncRoot)
            return read(WorldOf(id) ?? throw new KeyNotFoundException($"no account {id}"));
    }

    // Operations for handlers, which hold SyncRoot.

    /// <summary>The world of account <paramref name="id"/>, or null.</summary>
    public AccountWorld? WorldOf(int id) => _accounts.GetValueOrDefault(id);

    /// <summary>The world of the account named <paramref name="name"/>, or null.</summary>
    public AccountWorld? WorldOf(string name) => _idByName.TryGetValue(name, out var id) ? _accounts[id] : null;

    /// <summary>The server-wide part of method group <typeparamref name="T"/>, made and seeded on first use.</summary>
    public T Shared<T>() where T : SharedPart, new()
    {
        lock (SyncRoot)
            return _shared.Get<T>(part => part.Seed(this));
    }

    internal YTUser? AccountByName(string name) => WorldOf(name)?.User;

    internal YTUser? AccountById(int id) => WorldOf(id)?.User;

    internal AccountWorld? CreateAccount(string name, string password, string devid, int tjid, DateTime now, bool isFixture = false)
    {
        if (_idByName.ContainsKey(name))
            return null;
        var account = new AccountWorld(ServerFixture.NewUser(_nextId++, name, password, devid, tjid, now), isFixture);
        _accounts.Add(account.User.id, account);
        _idByName.Add(name, account.User.id);
        return account;
    }

    /// <summary>A detached copy of a record, as sent on the wire.</summary>
    internal static YTUser Copy(YTUser user) => YJson.ParseOrNull<YTUser>(YJson.ToJson(user))!;
}
