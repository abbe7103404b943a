using Game.Foundation.Net;
using Game.Foundation.Records;

namespace TestServer.State;

/// <summary>
/// The server's in-memory world. Method handlers read and change it while holding
/// <see cref="SyncRoot"/>; tests seed and inspect it through the public operations, which take the
/// lock themselves and hand out copies.
/// </summary>
public sealed class ServerState
{
    /// <summary>The first account id given out.</summary>
    public const int FirstAccountId = 10001;

    private readonly Dictionary<int, YTUser> _accounts = new();
    private readonly Dictionary<string, int> _idByName = new(StringComparer.Ordinal);
    private int _nextId = FirstAccountId;

    /// <summary>The lock every handler holds while it reads or changes the state.</summary>
    public object SyncRoot { get; } = new();

    /// <summary>Registers an account with the starting values; null when the name is taken.</summary>
    public YTUser? AddAccount(string name, string password, string devid = "", int tjid = 0, DateTime? now = null)
    {
        lock (SyncRoot)
            return CreateAccount(name, password, devid, tjid, now ?? DateTime.Now) is { } user ? Copy(user) : null;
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

    // Operations for handlers, which hold SyncRoot.

    internal YTUser? AccountByName(string name) =>
        _idByName.TryGetValue(name, out var id) ? _accounts[id] : null;

    internal YTUser? AccountById(int id) => _accounts.GetValueOrDefault(id);

    internal YTUser? CreateAccount(string name, string password, string devid, int tjid, DateTime now)
    {
        if (_idByName.ContainsKey(name))
            return null;
        var user = new YTUser
        {
            id = _nextId++,
            devid = devid,
            zhanghao = name,
            tjid = tjid,
            mima = password,
            qian = 10000,
            liang = 5000,
            baoshi = 100,
            xingdong = 50,
            adcount = 0,
            guanzhi = 0,
            tiantijifen = 1000,
            tiantipaiming = 0,
            guanqia = 1,
            zhanli = 0,
            zhuzhen = 1,
            kacishu = 0,
            mijingcishu = 3,
            zhucetime = now,
            ybeizhu = "",
        };
        _accounts.Add(user.id, user);
        _idByName.Add(name, user.id);
        return user;
    }

    /// <summary>A detached copy of a record, as sent on the wire.</summary>
    internal static YTUser Copy(YTUser user) => YJson.ParseOrNull<YTUser>(YJson.ToJson(user))!;
}
