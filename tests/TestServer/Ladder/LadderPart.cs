using Game.Battle.Rules;
using Game.Foundation.Records;
using TestServer.Battle;
using TestServer.State;

namespace TestServer.Ladder;

/// <summary>
/// One account's ladder replays, latest first, each pointing at a replay fixture so that it plays;
/// the fixture account starts with a few of both kinds.
/// </summary>
public sealed class LadderPart : AccountPart
{
    private bool _seeded;

    public List<YTLuXiang> LuXiang { get; } = new();

    /// <summary>Ranked matches played, which turns the opponent and the outcome.</summary>
    public int Matches { get; set; }

    /// <summary>Fills the fixture account's replays against the rivals, once.</summary>
    public void SeedOnce(AccountWorld account, IReadOnlyList<YTUser> rivals)
    {
        if (_seeded)
            return;
        _seeded = true;
        if (!account.IsFixture || rivals.Count < 5)
            return;
        var me = account.User;
        LuXiang.Add(Record(LuXiangFixtures.MixedTick, 2, me, rivals[0], me.id, ""));
        LuXiang.Add(Record(LuXiangFixtures.AllSkills, 3, me, rivals[2], me.id, "15.-15"));
        LuXiang.Add(Record(LuXiangFixtures.Empty, 2, rivals[1], me, rivals[1].id, ""));
        LuXiang.Add(Record(LuXiangFixtures.Draw, 3, me, rivals[3], 0, "0.0"));
        LuXiang.Add(Record(LuXiangFixtures.SkillOnLastTick, 3, me, rivals[4], rivals[4].id, "-12.12"));
    }

    /// <summary>Replaces the replays with these (the fixture's are not added any more).</summary>
    public void Use(IEnumerable<YTLuXiang> replays)
    {
        _seeded = true;
        LuXiang.Clear();
        LuXiang.AddRange(replays);
    }

    /// <summary>A replay of the list: who fought whom, who won and the point changes.</summary>
    public static YTLuXiang Record(int id, int leixing, YTUser left, YTUser right, int winid, string jieguo) => new()
    {
        id = id, leixing = leixing, leftid = left.id, rightid = right.id, winid = winid,
        leftname = left.zhanghao, rightname = right.zhanghao, jieguo = jieguo, shijian = DateTime.Now,
    };
}
