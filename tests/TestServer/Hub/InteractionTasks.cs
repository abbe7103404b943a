/*
 * Holds the fixed table of interaction tasks that InteractionPart walks to build each account's
 * progress records on demand. A row's Task.id keys that progress and, added to the account id
 * times 100, forms the progress id (account 7, task 3: 703). Ids must therefore be unique, and
 * below 100 to keep accounts' progress ids apart.
 */
using Game.Hub.Records;
using TestServer.State;

namespace TestServer.Hub;

/// <summary>The interaction tasks every account sees, with their rewards, and what the fixture account has done of them.</summary>
public static class InteractionTasks
{
    /// <summary>One task and the reward it grants when claimed.</summary>
    public sealed record Row(YTHuDong Task, Gift[] Reward, string FixtureState);

    public static readonly IReadOnlyList<Row> All = new[]
    {
        Make(1, "YAOQING", "好友邀请礼", "注册时填写了邀请人的主公，可直接领取新人助力奖励。", "1", "", "1",
            Gift.Coins(2000), Gift.Item(14, 1)),
        Make(2, "SHEQU", "社区分享", "前往玩家社区https://bbs.example.com/sanguo发帖分享你的战报，截图后点击提交审核。", "2", "Red", "1",
            Gift.Gems(100)),
        Make(3, "FENXIANG", "每日分享", "把游戏分享给好友，官网https://www.example.com，截图提交审核，通过后领取奖励。", "2", "Blue", "3",
            Gift.Coins(5000), Gift.Item(9, 2)),
        Make(4, "PINGJIA", "游戏评价", "在应用商店为我们写下好评，审核通过后即可领取奖励。", "2", "Green", "4",
            Gift.Gems(50)),
        Make(5, "JIAQUN", "加入玩家群", "加入玩家群并提交入群截图，群号见https://qun.example.com/join。", "2", "Cheng", "2",
            Gift.ActionPoints(30)),
        Make(6, "GUANZHU", "关注公众号", "关注官方公众号即可领取行动力奖励。", "1", "", "1",
            Gift.ActionPoints(20)),
    };

    /// <summary>
    /// Gives null for an id outside the table, so callers must check.
    /// </summary>
    public static Row? Find(int id) => All.FirstOrDefault(r => r.Task.id == id);

    /// <summary>
    /// The id doubles as the sort value paixu; fixtureState goes into the row only, while the
    /// task's own zhuangtai is "1" for each row.
    /// </summary>
    private static Row Make(int id, string code, string title, string neirong, string shenhe, string yanse, string fixtureState,
        params Gift[] reward) =>
        new(new YTHuDong
        {
            id = id, paixu = id, code = code, title = title, neirong = neirong, zhuangtai = "1", shenhe = shenhe, yanse = yanse,
        }, reward, fixtureState);
}
