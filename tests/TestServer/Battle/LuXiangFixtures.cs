using Game.Battle.Rules;
using Game.Foundation.Net;

namespace TestServer.Battle;

/// <summary>
/// The crafted replays the server hands out by id ("GetLuXiangById"), for the tests and for trying
/// the replay player by hand. Each id names one case; any other id holds no record.
/// </summary>
public static class LuXiangFixtures
{
    /// <summary>Six generals a side, every skill cast at least once, attacks of every kind and an ambush troop.</summary>
    public const int AllSkills = 9001;
    /// <summary>One tick with skill casts of several generals and an attack between them.</summary>
    public const int MixedTick = 9002;
    /// <summary>A skill cast on the last tick.</summary>
    public const int SkillOnLastTick = 9003;
    /// <summary>No events at all: the end panel opens at tick 1.</summary>
    public const int Empty = 9004;
    /// <summary>An event text out of form: the replay cannot be played.</summary>
    public const int MalformedEvent = 9005;
    /// <summary>JSON nulls in the events, the result and one side's generals.</summary>
    public const int Nulls = 9006;
    /// <summary>A chapter-wave replay won by the left side, with coins, experience and an item.</summary>
    public const int Wave = 9007;
    /// <summary>A ranked match that ends in a draw.</summary>
    public const int Draw = 9008;
    /// <summary>An id the server refuses with a message of its own.</summary>
    public const int Refused = 9099;

    /// <summary>The refusal's message.</summary>
    public const string RefusedMessage = "录像已过期，无法观看！";

    /// <summary>Ids of every replay that holds a record, in order.</summary>
    public static IReadOnlyList<int> PlayableIds { get; } = [AllSkills, MixedTick, SkillOnLastTick, Empty, Nulls, Wave, Draw];

    private static readonly Dictionary<int, Func<string>> Table = new()
    {
        [AllSkills] = () => AllSkillsBattle().ToJson(),
        [MixedTick] = () => MixedTickBattle().ToJson(),
        [SkillOnLastTick] = () => LastTickBattle().ToJson(),
        [Empty] = () => new LuXiangBuilder(Empty).Left(101, 1, 1000, "关羽", "guanyu").Right(201, 1, 1000, "张辽", "zhangliao").ToJson(),
        [MalformedEvent] = () => Duel(MalformedEvent).Attack(30, 0, 101, 201, 100).Text("60!0!101.201.abc.700").ToJson(),
        [Nulls] = NullsRecord,
        [Wave] = () => Duel(Wave, YTLuXiang.LeiXingWave).Attack(30, 0, 101, 201, 400).Attack(60, 98, 101, 201, 600)
            .JieGuo("300.80.5.0.0").ToJson(),
        [Draw] = () => Duel(Draw).Attack(30, 0, 101, 201, 100).Attack(60, 0, 201, 101, 100).Winner(0).ToJson(),
    };

    /// <summary>The record JSON of a replay id, or null when the id holds none.</summary>
    public static string? RecordJson(int id) => Table.TryGetValue(id, out var make) ? make() : null;

    /// <summary>The record of a replay id, read back as the client reads it, or null.</summary>
    public static YTLuXiang? Record(int id) => YJson.ParseOrNull<YTLuXiang>(RecordJson(id));

    /// <summary>
    /// The big battle: left 101 to 106 against right 201 to 206. Events are 30 ticks apart; the
    /// casts named in the comments carry every skill once and skill 20's lock markers.
    /// </summary>
    public static LuXiangBuilder AllSkillsBattle()
    {
        var b = new LuXiangBuilder(AllSkills)
            .Left(101, 1, 3000, "关羽", "guanyu", 7, 1).Left(102, 2, 2800, "张飞", "zhangfei", 2, 2)
            .Left(103, 5, 2600, "赵云", "zhaoyun", 7, 4).Left(104, 6, 2400, "诸葛亮", "zhugeliang", 4, 6)
            .Left(105, 9, 2200, "黄忠", "huangzhong", 4, 8).Left(106, 10, 2000, "庞统", "pangtong", 5, 11)
            .Right(201, 1, 3000, "张辽", "zhangliao", 3, 3).Right(202, 2, 2800, "许褚", "xuchu", 2, 5)
            .Right(203, 5, 2600, "夏侯渊", "xiahouyuan", 4, 7).Right(204, 6, 2400, "司马懿", "simayi", 8, 9)
            .Right(205, 9, 2200, "曹仁", "caoren", 6, 10).Right(206, 10, 2000, "郭嘉", "guojia", 1, 12);
        var t = 0;
        int Next() => t += 30;
        b.Attack(Next(), 0, 101, 201, 180).Attack(t, 0, 201, 101, 160);
        b.Attack(Next(), 95, 102, 202, 150).Attack(Next(), 96, 202, 102, 140);
        b.Attack(Next(), 97, 103, 203, 130).Attack(Next(), 98, 203, 103, 170);
        b.Attack(Next(), 99, 0, 204, 90);
        b.SkillHit(Next(), 1, 101, 201, 320);                                  // ice arrow
        b.Event(Next(), 2, 102, 0, 0, 300);                                    // golden field for 300 ticks
        b.SkillHit(Next(), 3, 201, 101, 280);                                  // fire sword
        var t4 = Next();
        b.SkillHit(t4, 4, 103, 202, 210).SkillHit(t4, 4, 103, 201, 190).SkillHit(t4, 4, 103, 203, 180);
        b.SkillHit(Next(), 5, 202, 102, 260);                                  // stun strike
        var t6 = Next();
        b.SkillHit(t6, 6, 104, 201, 150).SkillHit(t6, 6, 104, 203, 140).SkillHit(t6, 6, 104, 205, 130);
        b.SkillHit(Next(), 7, 203, 103, 240);                                  // moon arrow
        b.SkillHit(Next(), 8, 105, 204, 270);                                  // ice spikes
        var t9 = Next();
        b.SkillHit(t9, 9, 204, 101, 160).SkillHit(t9, 9, 204, 102, 150);
        b.Event(Next(), 10, 205, 0, 0, 250);                                   // shield for 250 ticks
        b.Event(Next(), 11, 106, 205, 0, 0);                                   // confusion
        b.Attack(Next(), 0, 205, 206, 60);                                     // the confused general strikes its own side
        b.Heal(Next(), 12, 206, 205, 200);
        var t13 = Next();
        b.Event(t13, 13, 101, 201, 0, 150).Event(t13, 13, 101, 202, 0, 150).Event(t13, 13, 101, 204, 0, 120);
        b.Heal(Next(), 14, 102, 101, 300);
        b.SkillHit(Next(), 15, 201, 104, 230);                                 // arrow volley
        b.SkillHit(Next(), 16, 103, 206, 250);                                 // flood
        b.SkillHit(Next(), 17, 202, 105, 290);                                 // meteor
        b.SkillHit(Next(), 18, 104, 206, 400);                                 // thunder
        b.Event(Next(), 19, 203, 900, 0, 0);                                   // ambush troop 900 joins the right side
        b.Attack(Next(), 202, 900, 101, 120).Attack(Next(), 202, 900, 102, 110);
        b.Event(Next(), 201, 900, 0, 0, 0);
        var t20 = Next();
        b.Event(t20, 20, 206, 101, 0, 0).SkillHit(t20, 20, 206, 102, 210).Event(t20, 20, 206, 103, 0, 200)
            .SkillHit(t20, 20, 206, 104, 190);
        b.Attack(Next(), 0, 101, 206, 2000);                                   // 206 falls
        b.Attack(Next(), 0, 106, 205, 180).Attack(t, 95, 205, 106, 170);
        return b.Winner(10001);
    }

    /// <summary>Tick 60 holds an attack between two casts of skill 3, a chain of skill 9 and a heal.</summary>
    public static LuXiangBuilder MixedTickBattle()
    {
        var b = new LuXiangBuilder(MixedTick)
            .Left(101, 1, 1500, "关羽", "guanyu", 7, 3).Left(102, 5, 1500, "张飞", "zhangfei", 2, 9)
            .Right(201, 1, 1500, "张辽", "zhangliao", 3, 3).Right(202, 5, 1500, "郭嘉", "guojia", 1, 12);
        b.Attack(30, 0, 101, 201, 100);
        b.SkillHit(60, 3, 101, 201, 220).Attack(60, 0, 202, 102, 90).SkillHit(60, 3, 201, 101, 210)
            .SkillHit(60, 9, 102, 201, 120).SkillHit(60, 9, 102, 202, 110).Heal(60, 12, 202, 201, 150);
        b.Attack(90, 95, 102, 202, 100);
        return b;
    }

    /// <summary>The replay ends on a tick that holds a thunder skill.</summary>
    public static LuXiangBuilder LastTickBattle() =>
        Duel(SkillOnLastTick).Attack(30, 0, 101, 201, 200).SkillHit(60, 18, 101, 201, 500);

    private static LuXiangBuilder Duel(int id, int leixing = 3) =>
        new LuXiangBuilder(id, leixing)
            .Left(101, 1, 1000, "关羽", "guanyu", 7, 18).Right(201, 1, 1000, "张辽", "zhangliao", 3, 3);

    /// <summary>The server writes absent texts as JSON nulls, in the record and as the text "null".</summary>
    private static string NullsRecord() =>
        Duel(Nulls, YTLuXiang.LeiXingWave).With(r =>
        {
            r.json = null;
            r.jieguo = null;
            r.rightjiangling = "null";
        }).ToJson();
}
