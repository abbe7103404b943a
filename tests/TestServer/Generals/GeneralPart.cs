using Game.Foundation.Records;
using Game.Foundation.Tables;
using TestServer.State;

namespace TestServer.Generals;

/// <summary>
/// An account's generals. Every account starts with three; the fixture account holds twelve, and
/// its weapons get qualities, a few more pieces and wearers, so that the roster shows bonuses and
/// the pickers have something to sort.
/// </summary>
public sealed class GeneralPart : AccountPart
{
    private int _nextId;

    /// <summary>The generals in the order the server lists them.</summary>
    public List<YTJiangLing> Generals { get; } = new();

    /// <summary>The general with record id <paramref name="id"/>, or null.</summary>
    public YTJiangLing? Find(int id) => Generals.Find(g => g.id == id);

    /// <summary>Adds a general of the pool (by name) with a fresh record id; returns it.</summary>
    public YTJiangLing Add(AccountWorld account, GeneralPool.Entry entry)
    {
        var general = entry.Make(account.User.id, account.User.id * 100 + ++_nextId);
        Generals.Add(general);
        return general;
    }

    protected internal override void Seed(AccountWorld account)
    {
        if (!account.IsFixture)
        {
            foreach (var name in GeneralPool.Starters)
                Add(account, GeneralPool.Named(name));
            return;
        }
        foreach (var name in GeneralPool.FixtureRoster)
            Add(account, GeneralPool.Named(name));
        foreach (var id in ExtraFixtureWeapons)
            account.AddWeapon(id);
        foreach (var weapon in account.Weapons)
            weapon.pinzhi = QualityOf(weapon.laiyuan);
        // 关羽 wears the iron helmet and the golden sword; 赵云 the shield of the river chart.
        Wear(account, 2, Generals[0]);
        Wear(account, 12, Generals[0]);
        Wear(account, 23, Generals[2]);
    }

    /// <summary>Built-in weapons the fixture account holds besides the starting three.</summary>
    private static readonly int[] ExtraFixtureWeapons = { 5, 14, 23, 27, 13, 17 };

    /// <summary>A weapon family's five steps run from "D" to "S"; named weapons keep their own quality or count as "A".</summary>
    public static string QualityOf(int builtInId)
    {
        if (builtInId is >= 1 and <= 30)
            return ((builtInId - 1) % 5) switch { 0 => "D", 1 => "C", 2 => "B", 3 => "A", _ => "S" };
        var own = YunConfig.GetDefaultWuQiList().Find(w => w.id == builtInId)?.pinzhi;
        return string.IsNullOrEmpty(own) ? "A" : own;
    }

    private static void Wear(AccountWorld account, int builtInId, YTJiangLing general)
    {
        if (account.Weapons.Find(w => w.laiyuan == builtInId && w.jianglingid == 0) is { } weapon)
            weapon.jianglingid = general.id;
    }
}
