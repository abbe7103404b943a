using System.Globalization;
using Game.Battle.Ladder;
using TestServer.Battle;
using TestServer.Methods;
using TestServer.Protocol;
using TestServer.State;

namespace TestServer.Ladder;

/// <summary>
/// The ladder's commands: a friendly match against a named account, a ranked match against the
/// rivals in turn (won, lost, drawn in turn, moving both sides' points), and the daily reward,
/// paid once a day by place. Each match adds its replay to the front of the list.
/// </summary>
public sealed class LadderMatchMethods : ICloudMethodGroup
{
    public const string NoSuchName = "该账号不存在！";
    public const string Self = "不能和自己战斗！";
    public const string AlreadyClaimed = "今天已经领取过天梯排名日奖励了！";

    /// <summary>Each ranked match in turn: the replay played, whether the player wins (null: a draw), and the change of points.</summary>
    private static readonly (int LuXiang, bool? Win, int Change)[] Outcomes =
    [
        (LuXiangFixtures.AllSkills, true, 15), (LuXiangFixtures.SkillOnLastTick, false, 12), (LuXiangFixtures.Draw, null, 0),
    ];

    public void Register(CloudMethodTable table)
    {
        table.Add(Endpoints.Base, YTianTiSceneManager.YouYiSaiMethod, YouYiSai);
        table.Add(Endpoints.Base, YTianTiSceneManager.TianTiPiPeiMethod, TianTiPiPei);
        table.Add(Endpoints.Base, YTianTiSceneManager.TianTiRiJiangLiMethod, TianTiRiJiangLi);
    }

    /// <summary>"YouYiSai": id.name; the stronger side wins, no points move.</summary>
    private static ServerReply YouYiSai(CloudCall call) => call.OnAccount(2, (account, f) =>
    {
        var part = LadderInfoMethods.Replays(call, account);
        if (call.State.WorldOf(f[1]) is not { } friend)
            return ServerReply.Error(NoSuchName);
        if (friend == account)
            return ServerReply.Error(Self);
        var me = account.User;
        int winid = (me.zhanli ?? 0) >= (friend.User.zhanli ?? 0) ? me.id : friend.User.id;
        part.LuXiang.Insert(0, LadderPart.Record(LuXiangFixtures.MixedTick, TianTiText.LeiXingYouYi, me, friend.User, winid, ""));
        return ServerReply.Ok(account, Int(LuXiangFixtures.MixedTick));
    });

    /// <summary>"TianTiPiPei": id; the next rival and the next outcome.</summary>
    private static ServerReply TianTiPiPei(CloudCall call) => call.OnAccount(1, (account, _) =>
    {
        var part = LadderInfoMethods.Replays(call, account);
        var rivals = LadderInfoMethods.Seasons(call).Rivals;
        if (rivals.Count == 0 || call.State.WorldOf(rivals[part.Matches % rivals.Count]) is not { } rival)
            return ServerReply.Error("暂时没有可匹配的对手！");
        var (luxiang, win, change) = Outcomes[part.Matches % Outcomes.Length];
        part.Matches++;
        var me = account.User;
        int mine = win == false ? -change : change;
        me.tiantijifen = (me.tiantijifen ?? 0) + mine;
        rival.User.tiantijifen = (rival.User.tiantijifen ?? 0) - mine;
        int winid = win switch { true => me.id, false => rival.User.id, null => 0 };
        part.LuXiang.Insert(0, LadderPart.Record(luxiang, TianTiText.LeiXingPaiWei, me, rival.User, winid, Int(mine) + "." + Int(-mine)));
        return ServerReply.Ok(account, Int(luxiang));
    });

    /// <summary>"TianTiRiJiangLi": id; coins by place, once a day.</summary>
    private static ServerReply TianTiRiJiangLi(CloudCall call) => call.OnAccount(1, (account, _) =>
    {
        var me = account.User;
        if (me.tiantitime is { } last && last.Date == call.Now.Date)
            return ServerReply.Error(AlreadyClaimed);
        int amount = Reward(me.tiantipaiming);
        me.qian = (me.qian ?? 0) + amount;
        me.tiantitime = call.Now;
        return ServerReply.Ok(account, Int(amount));
    });

    /// <summary>The daily reward of a place: the best ten get most, unplaced accounts least.</summary>
    public static int Reward(int? paiming) => paiming switch
    {
        null or <= 0 => 200,
        <= 10 => 2000,
        <= 100 => 1000,
        _ => 500,
    };

    private static string Int(int value) => value.ToString(CultureInfo.InvariantCulture);
}
