using Engine;
using Game.Battle;
using TestServer.Battle;

namespace Game.Tests.Battle.Scene;

/// <summary>Play never stops for good: an effect that cannot finish lets play go on and goes, within a bound.</summary>
public sealed class StuckEffectTests
{
    /// <summary>The longest an effect may hold play when it cannot finish: its bound and a little slack.</summary>
    private const int Bound = (int)((YSkillEffect.DefaultMaxLife + YSkillEffect.FlightSlack) * 60f) + 30;

    private static LuXiangBuilder Field() =>
        new LuXiangBuilder(1).Left(101, 1, 1000, "关羽", "guanyu").Right(201, 1, 1000, "张辽", "zhangliao");

    public static TheoryData<int> AllSkills() => new() { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20 };

    [Theory]
    [MemberData(nameof(AllSkills))]
    public void ACastNamingGeneralsThatAreNotOnTheFieldLetsPlayGoOn(int skill)
    {
        using var game = new BattleGame();
        // Caster 901 and target 902 are on neither side; skill 20's cast still has its opening event.
        var builder = Field().Event(10, skill, 901, 902, skill == 20 ? 0 : 50, skill is 2 or 10 or 13 or 20 ? 0 : 500);
        game.Open(builder.Attack(400, 0, 101, 201, 1));
        game.RunToTick(10);

        game.Host.RunUntil(() => game.Play.isstartplay && game.HeldBy().Length == 0, Bound);

        Assert.Equal(1000, game.General(201).shengyubingli);
        Assert.Empty(game.Problems);
        game.RunToEnd();
        Assert.Equal(999, game.General(201).shengyubingli);
    }

    public static TheoryData<int> AnimatedSkills() => new() { 3, 4, 5, 8, 11, 12, 13, 14, 16, 18, 20 };

    [Theory]
    [MemberData(nameof(AnimatedSkills))]
    public void AnEffectWhoseClipNeverRaisesItsEventLetsPlayGoOnAndGoes(int skill)
    {
        using var game = new BattleGame();
        BreakClip(game.World, YSkillSpawner.TemplateOf(skill));
        var builder = skill == 20
            ? Field().Event(10, 20, 101, 201, 0, 0)
            : Field().Event(10, skill, 101, 201, 100, skill is 13 ? 50 : 900);
        game.Open(builder.Attack(400, 0, 101, 201, 1));
        game.RunToTick(10);
        Assert.False(game.Play.isstartplay);

        var frames = game.Host.RunUntil(() => game.Play.isstartplay && game.HeldBy().Length == 0, Bound);

        Assert.InRange(frames, (int)(YSkillEffect.DefaultMaxLife * 60f) - 2, Bound);
        Assert.Empty(game.Problems);
    }

    [Fact]
    public void ASkillTwentyCastWithoutItsOpeningEventLetsPlayGoOnAtOnce()
    {
        using var game = new BattleGame();
        game.Open(Field().SkillHit(10, 20, 101, 201, 120).Event(10, 20, 101, 201, 0, 100).Attack(400, 0, 101, 201, 1));
        game.RunToTick(10);
        game.Host.RunUntil(() => game.Play.isstartplay, 3);
        Assert.Empty(game.All<YSkill020Manager>());
        Assert.Empty(game.All<YSkill0201Manager>());
    }

    [Fact]
    public void AChainWhoseNextTargetIsGoneEndsAfterItsLastStrike()
    {
        using var game = new BattleGame();
        game.Open(Field().SkillHit(10, 9, 101, 201, 120).Event(10, 9, 101, 950, 80, 10).Attack(400, 0, 101, 201, 1));
        game.RunToTick(10);
        var (_, marks) = SkillEffectTests.RunCollectingMarks(game);
        Assert.Equal(880, game.General(201).shengyubingli);
        Assert.Empty(game.All<YSkill009Manager>());
        // The struck target's mark is not the chain's last, so the chain itself let play go on.
        Assert.False(Assert.Single(marks).iszanting);
    }

    [Fact]
    public void AMarkWhoseClipNeverEndsStillLetsPlayGoOn()
    {
        using var game = new BattleGame();
        BreakClip(game.World, YBattleTemplates.ShouJi2);
        game.Open(Field().SkillHit(10, 3, 101, 201, 120).Attack(400, 0, 101, 201, 1));
        game.RunToTick(10);
        game.Host.RunUntil(() => game.Play.isstartplay, (int)(YShouJiManager.MaxLife * 60f) + 90);
        Assert.Equal(880, game.General(201).shengyubingli);
    }

    /// <summary>Replaces a template with one that builds as before but whose clip has no events.</summary>
    private static void BreakClip(World world, string path)
    {
        var probe = world.CreateObject("Probe");
        var built = world.Templates.Spawn(path, probe)!;
        var types = built.Components.Where(c => c is not Engine.Animation.Animator).Select(c => c.GetType()).ToArray();
        probe.Destroy();
        world.Templates.Register(path, root =>
        {
            foreach (var type in types)
                root.AddComponent(type);
        });
    }
}
