using Game.Foundation.Net;
using Game.Foundation.Records;
using Game.Foundation.Tables;

namespace TestServer.State;

/// <summary>
/// One account's small world on the server: its account record, the holdings several method groups
/// share (items and weapons), and one typed part per method group for everything else
/// (<see cref="Part{T}"/>). Handlers change it while holding <see cref="ServerState.SyncRoot"/>.
/// </summary>
public sealed class AccountWorld
{
    private readonly PartSlots<AccountPart> _parts = new();
    private int _weaponSerial;

    internal AccountWorld(YTUser user, bool isFixture)
    {
        User = user;
        IsFixture = isFixture;
    }

    /// <summary>The account record, changed in place; replies send a copy.</summary>
    public YTUser User { get; }

    /// <summary>Whether this is the seeded fixture account, whose parts get the fixture's content.</summary>
    public bool IsFixture { get; }

    /// <summary>Item holdings: item id to count; ids without an entry are held 0 times.</summary>
    public SortedDictionary<int, int> Items { get; } = new();

    /// <summary>The player's weapons, each with its own record id.</summary>
    public List<YTWuQi> Weapons { get; } = new();

    /// <summary>The part of method group <typeparamref name="T"/>, made and seeded on first use.</summary>
    public T Part<T>() where T : AccountPart, new() => _parts.Get<T>(part => part.Seed(this));

    /// <summary>Adds <paramref name="count"/> of item <paramref name="id"/> (never below 0).</summary>
    public void AddItem(int id, int count) => Items[id] = Math.Max(0, Items.GetValueOrDefault(id) + count);

    /// <summary>Adds a copy of built-in weapon <paramref name="builtInId"/> with a fresh record id (never one given before) and its built-in id in <c>laiyuan</c>; false when there is no such weapon.</summary>
    public bool AddWeapon(int builtInId)
    {
        if (YunConfig.GetDefaultWuQiList().Find(w => w.id == builtInId) is not { } weapon)
            return false;
        weapon.userid = User.id;
        weapon.laiyuan = builtInId;
        // A serial of its own, so that a weapon sold or lost never frees its id for the next one.
        weapon.id = User.id * 1000 + ++_weaponSerial;
        weapon.dengji = 1;
        Weapons.Add(weapon);
        return true;
    }

    /// <summary>The item holdings as a reply's <c>daojulist</c>: a JSON array of {id, count}.</summary>
    public string ItemsJson() =>
        YJson.ToJson(Items.Select(i => new TYDaoJuJson { id = i.Key, count = i.Value }).ToList());

    /// <summary>The weapons as a reply's <c>wuqilist</c>: a JSON array of weapon records.</summary>
    public string WeaponsJson() => YJson.ToJson(Weapons);

    /// <summary>A detached copy of the account record, as sent on the wire.</summary>
    public YTUser UserCopy() => ServerState.Copy(User);
}
