/*
 * Replays one recorded cast at tick 10 through a BattleGame and checks what the scene shows
 * afterwards. Cast adds a skill's records to the common Field, ExpectedMarks gives the number
 * texts those records should raise, and RunCollectingMarks steps frames until the effect lets play
 * go on. Order matters in the main theory: the game is opened and run to tick 10, where play is
 * held, then marks are gathered, and only then are troops, tints and markers read. Skills 2 and 10
 * do not hold play, so a theory of their own checks when their effect goes.
 */
using System.Numerics;
using Engine;
using Engine.WorldObjects;
using Game.Battle;
using Game.Battle.Rules;
using Game.Foundation.Tables;
using TestServer.Battle;

namespace Game.Tests.Battle.Scene;

/// <summary>One cast of each skill on a small field: the troops, markers, tints and marks it leaves, and that play goes on.</summary>
public sealed class SkillEffectTests
{
    /// <summary>Frames within which every effect of these casts has let play go on (5 s of play).</summary>
    private const int Bound = 300;

    /// <summary>Left 101 and 102 against right 201, 202 and 203, every one 1000 strong; 102 and 203 start hurt.</summary>
    private static LuXiangBuilder Field() =>
        new LuXiangBuilder(1)
            .Left(101, 1, 1000, "关羽", "guanyu", 7).Left(102, 5, 1000, "张飞", "zhangfei", 2)
            .Right(201, 1, 1000, "张辽", "zhangliao", 3).Right(202, 5, 1000, "许褚", "xuchu", 2).Right(203, 9, 1000, "郭嘉", "guojia", 1)
            .Attack(2, 0, 201, 102, 400).Attack(3, 0, 101, 203, 300);

    /// <summary>
    /// Skills 2 and 10 are absent because play goes on one frame after them, which the "frames &gt;
    /// 1" check below would reject.
    /// </summary>
    public static TheoryData<int> Skills() => new() { 1, 3, 4, 5, 6, 7, 8, 9, 11, 12, 13, 14, 15, 16, 17, 18, 20 };

    /// <summary>
    /// The amounts recorded here reappear as texts in ExpectedMarks, so the two must change
    /// together. The builder calls change b itself, which is why their results can be dropped.
    /// </summary>
    private static LuXiangBuilder Cast(int skill)
    {
        var b = Field();
        switch (skill)
        {
            case 4:
                b.SkillHit(10, 4, 101, 201, 210).SkillHit(10, 4, 101, 202, 190).SkillHit(10, 4, 101, 203, 180);
                break;
            case 6 or 9:
                b.SkillHit(10, skill, 101, 201, 150).SkillHit(10, skill, 101, 202, 140).SkillHit(10, skill, 101, 203, 130);
                break;
            case 11:
                b.Event(10, 11, 101, 201, 0, 0);
                break;
            case 12 or 14:
                b.Heal(10, skill, 101, 102, 250);
                break;
            case 13:
                // 202 is named twice on purpose: each event must leave its own marker, with 80 and
                // 60 ticks, rather than one replacing the other.
                b.Event(10, 13, 101, 201, 0, 120).Event(10, 13, 101, 202, 0, 80).Event(10, 13, 101, 202, 0, 60);
                break;
            case 20:
                // The first event opens the cast, the hit costs 202 its 220 troops, and the last
                // event locks 203 for 150 ticks. Only the hit raises a number.
                b.Event(10, 20, 101, 201, 0, 0).SkillHit(10, 20, 101, 202, 220).Event(10, 20, 101, 203, 0, 150);
                break;
            default:
                b.SkillHit(10, skill, 101, 201, 260);
                break;
        }
        return b;
    }

    private static readonly int[] Ids = { 101, 102, 201, 202, 203 };

    [Theory]
    [MemberData(nameof(Skills))]
    public void ACastShowsWhatItsEventsStateAndPlayGoesOn(int skill)
    {
        using var game = new BattleGame();
        var builder = Cast(skill);
        // Taken before the attack at tick 1000 is added below, because that attack changes the
        // same builder and would make 201's expected troops one too low at the time they are
        // compared.
        var troops = Ids.ToDictionary(id => id, builder.TroopsOf);
        game.Open(builder.Attack(1000, 0, 101, 201, 1));
        game.RunToTick(10);
        Assert.False(game.Play.isstartplay);
        var (frames, marks) = RunCollectingMarks(game);
        Assert.Equal(ExpectedMarks(skill), marks.Select(m => m.textJianShao!.Text));
        if (marks.Count > 0)
        {
            // Only the last mark of a chain holds play; every other effect's mark does.
            Assert.Equal(marks.Select((_, i) => skill is not (6 or 9) || i == marks.Count - 1), marks.Select(m => m.iszanting));
            // Skill 17 is left out of the tint check; its mark is told apart by its object name
            // further down.
            var tint = skill switch { 3 or 4 or 5 => YunConfig.Cred, 6 => YunConfig.Cgreen, 15 => YunConfig.Cchengse, _ => Untinted };
            if (skill != 17)
                Assert.All(marks, m => Assert.Equal(tint, m.sprite!.Color));
        }

        // Every target shows the troops its last event left, and its side's total follows.
        foreach (var id in Ids)
            Assert.Equal(troops[id], game.General(id).shengyubingli);
        // For skill 4 the right side holds 790 + 810 + 520 = 2120, the last figure being 203's
        // 1000 less the opening 300 and the cast's 180.
        Assert.Equal(game.Play.jianglingobjlist.Where(u => u.zhenying == "right").Sum(u => u.shengyubingli).ToString(),
            game.Player.textrightallbingli!.Text);
        // A count of 1 would mean that play resumed on the very first frame stepped.
        Assert.True(frames > 1, "play went on before the effect had played");
        switch (skill)
        {
            case 1:
                Assert.Equal(YBattleTint.BingDong, game.General(201).unit!.tint);
                Assert.Equal(YunConfig.Cbingdong, game.General(201).body!.Color);
                break;
            case 5:
                Assert.Equal(200f, Assert.Single(game.All<YYunXuanManager>()).chixushijian);
                break;
            case 11:
                Assert.Equal(YBattleTint.MiHuo, game.General(201).unit!.tint);
                Assert.Equal(YunConfig.Cchengse, game.General(201).body!.Color);
                break;
            case 12 or 14:
                Assert.Equal("+250", game.All<YSkill012Manager>().Single().textAddHp!.Text);
                // 102 lost 400 at tick 2 and is healed by 250, so 1000 - 400 + 250 = 850.
                Assert.Equal("850", game.General(102).textHp!.Text);
                break;
            case 13:
                // Two markers on 202: one per event, each with its own ticks.
                Assert.Equal(new[] { 120f, 80f, 60f }, game.All<YYunXuanManager>().Select(m => m.chixushijian));
                // Index 2 is the marker with 60 ticks, the second one on 202, so both markers of
                // one target are known to sit on it.
                Assert.Equal(game.General(202).Object.Position, game.All<YYunXuanManager>()[2].Object.Position);
                break;
            case 17:
                Assert.Equal("BaoZha3(Clone)", marks[0].Object.Name);
                break;
            case 18:
                // X and Y are compared one by one so that a different depth does not fail the
                // test.
                Assert.Equal(game.General(201).Object.Position.X, marks[0].Object.Position.X);
                Assert.Equal(game.General(201).Object.Position.Y, marks[0].Object.Position.Y);
                break;
            case 20:
                var locks = game.All<YSkill0201Manager>();
                Assert.Equal(150f, Assert.Single(locks).chixushijian);
                Assert.Equal(game.General(203).Object.Position, locks[0].Object.Position);
                break;
        }
        if (skill is 12 or 14)
        {
            // The heal's number stays until the effect's clip has ended.
            game.Host.RunUntil(() => game.All<YSkill012Manager>().Length == 0, 120);
        }
        game.RunToEnd();
        Assert.Empty(game.Problems);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(10)]
    public void FieldsAndShieldsLetPlayGoOnAtOnceAndLastTheirTicks(int skill)
    {
        using var game = new BattleGame();
        // The event names target 0, as the effect belongs to a place on the field rather than to a
        // general.
        game.Open(Field().Event(10, skill, 101, 0, 0, 50).Attack(1000, 0, 101, 201, 1));
        game.RunToTick(10);
        game.Host.RunFrames(1);
        Assert.True(game.Play.isstartplay);
        var effect = Assert.Single(game.All<YTimedEffect>());
        Assert.Equal(skill == 2 ? new Vector2(-8.5f, -2f) : new Vector2(-4f, 2f),
            new Vector2(effect.Object.Position.X, effect.Object.Position.Y));
        // An event at tick 10 lasting 50 ticks ends at 60. The checks at 59 and 61 stand on either
        // side and leave tick 60 itself open.
        game.RunToTick(59);
        Assert.Single(game.All<YTimedEffect>());
        game.RunToTick(61);
        Assert.Empty(game.All<YTimedEffect>());
    }

    /// <summary>The skill mark's own colour, which an untinted mark keeps.</summary>
    private static readonly Color Untinted = Color.FromBytes(255, 236, 170, 235);

    /// <summary>
    /// Texts in the order the hits were recorded. Skills 11 to 14 record no hit in Cast and so
    /// expect no mark.
    /// </summary>
    private static string[] ExpectedMarks(int skill) => skill switch
    {
        4 => new[] { "-210", "-190", "-180" },
        6 or 9 => new[] { "-150", "-140", "-130" },
        11 or 12 or 13 or 14 => Array.Empty<string>(),
        20 => new[] { "-220" },
        _ => new[] { "-260" },
    };

    /// <summary>Steps frames until play goes on (bounded), keeping every hit mark that appeared meanwhile, in order.</summary>
    internal static (int frames, List<YShouJiManager> marks) RunCollectingMarks(BattleGame game, int bound = Bound)
    {
        // Marks already in the scene are remembered so that they are not counted as the cast's
        // own.
        var before = game.All<YShouJiManager>();
        var marks = new List<YShouJiManager>();
        for (var frame = 1; frame <= bound; frame++)
        {
            game.Host.RunFrames(1);
            // Looked up on every frame, since a mark may be gone again before play goes on; the
            // list keeps it for the caller either way.
            foreach (var mark in game.All<YShouJiManager>())
            {
                if (!marks.Contains(mark) && !before.Contains(mark))
                    marks.Add(mark);
            }
            if (game.Play.isstartplay)
            {
                // Marks made in this frame show their numbers from the next.
                game.Host.RunFrames(1);
                // The extra frame above is not counted, so the caller gets the frame on which play
                // resumed.
                return (frame, marks);
            }
        }
        throw new TimeoutException($"play did not go on within {bound} frames");
    }
}
