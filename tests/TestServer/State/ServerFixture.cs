using Game.Foundation.Records;

namespace TestServer.State;

/// <summary>
/// The account every server starts with, to log in with by hand or in tests: a mid-ranked player
/// with coins, gems, action points, a few items and weapons. Each method group's part seeds the
/// rest of the fixture (achievements, gift codes, interaction progress, ...) for this account.
/// </summary>
public static class ServerFixture
{
    /// <summary>The fixture account's name (letters only, so that it is easy to type anywhere).</summary>
    public const string Name = "liubei";

    /// <summary>The fixture account's password.</summary>
    public const string Password = "sanguo123";

    /// <summary>The fixture account's values; the id is the server's first.</summary>
    internal static void SeedAccount(AccountWorld account, DateTime now)
    {
        var user = account.User;
        user.devid = "fixture";
        user.tjid = 0;
        user.qian = 88888;
        user.liang = 20000;
        user.baoshi = 666;
        user.xingdong = 120;
        user.guanzhi = 3;
        user.tiantijifen = 1260;
        user.tiantipaiming = 57;
        user.guanqia = 12;
        user.zhanli = 3450;
        user.mijingcishu = 3;
        user.zhucetime = now.AddDays(-30);

        foreach (var (id, count) in FixtureItems)
            account.AddItem(id, count);
        foreach (var weapon in FixtureWeapons)
            account.AddWeapon(weapon);
    }

    /// <summary>Item id and count: troop tokens, experience books, law items and general cards.</summary>
    private static readonly (int Id, int Count)[] FixtureItems = { (1, 2), (4, 1), (9, 5), (11, 1), (14, 3) };

    /// <summary>Built-in weapons the fixture account holds.</summary>
    private static readonly int[] FixtureWeapons = { 2, 12, 21 };

    internal static YTUser NewUser(int id, string name, string password, string devid, int tjid, DateTime now) => new()
    {
        id = id,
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
}
