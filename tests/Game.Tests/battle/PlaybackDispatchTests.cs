/*
 * Pins what the playback does with each event as the clock reaches its tick, seen through the log
 * of a recording view. Plain attacks change troops at once, while skills are handed to the view as
 * effects and hold the clock until ResumePlay. RunToTick throws if the clock is held before its
 * target, so tests with skills resume by hand or use RunToEnd, which resumes for them. The replay
 * ends at its largest tick, which is why several tests add a late attack just to keep it running.
 */
using Game.Battle.Rules;
using TestServer.Battle;

namespace Game.Tests.Battle;

public sealed class PlaybackDispatchTests
{
    /// <summary>
    /// Left has general 3 with 1000 troops and general 4 with 500; right has general 8 with 1000.
    /// </summary>
    private static LuXiangBuilder Duel() =>
        new LuXiangBuilder(1).Left(3, 1, 1000, "甲", "a").Left(4, 2, 500, "丙", "c").Right(8, 1, 1000, "乙", "b");

    [Fact]
    public void TwoAttacksOnOneTickPlayInListOrderAndTheSecondFellsItsTarget()
    {
        var model = new BattleModel(Duel().Event(150, 0, 3, 8, 120, 880).Event(150, 95, 8, 3, 1000, 0).Attack(300, 0, 4, 8, 1));
        model.RunToTick(150);

        // Each attack logs attacker, troops, hit and side total in that order, with a death last.
        // The left total of 500 is general 4 alone, as general 3 is at 0. Clock lines are filtered
        // out because tick 100 has logged a second.
        Assert.Equal(new[]
        {
            "attack 3", "troops 8 880", "hit 8 0 120", "total right 880",
            "attack 8", "troops 3 0", "hit 3 95 1000", "total left 500", "dead 3",
        }, model.View.Log.Where(l => !l.StartsWith("clock", StringComparison.Ordinal)));
        Assert.True(model.Unit(3).isDead);
    }

    [Fact]
    public void AFallenGeneralStillTakesTheEventsThatNameIt()
    {
        // General 8 falls at tick 10, yet attacks at 20 and is set to 20 troops at 30 by an event
        // without an attacker. Its death is logged only once.
        var model = new BattleModel(Duel().Event(10, 0, 3, 8, 1000, 0).Event(20, 0, 8, 3, 5, 995).Event(30, 99, 0, 8, 0, 20));
        model.RunToEnd();
        Assert.Equal(new[] { "dead 8" }, model.View.Of("dead"));
        Assert.Contains("attack 8", model.View.Log);
        Assert.Equal(20, model.Unit(8).shengyubingli);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(99)]
    [InlineData(1)]
    public void MinusNineNineNineFellsWithoutATroopNumber(int leixing)
    {
        var model = new BattleModel(Duel().Event(10, 0, 3, 8, 100, 900).Event(20, leixing, 3, 8, 300, -999));
        model.RunToTick(10);
        // Drops the troop and total lines of the hit at tick 10, so that the checks below see only
        // the -999 event.
        model.View.Log.Clear();
        model.RunToTick(20);
        // Kind 1 is a skill, so its event doesn't strike at its tick. The scene would apply it
        // when the effect lands; the test does that by hand.
        if (leixing == 1)
            model.Play.BeSkillAtttack(model.Unit(8), model.View.Skills.Single().Event.enemyshengyuhp);

        // The 900 left by the first hit stays, since -999 marks a death and isn't stored as a
        // troop number.
        Assert.Equal(900, model.Unit(8).shengyubingli);
        Assert.True(model.Unit(8).isDead);
        Assert.Empty(model.View.Of("troops"));
        Assert.Empty(model.View.Of("total"));
        Assert.Single(model.View.Of("dead"));
    }

    [Fact]
    public void AMixedTickPlaysEveryEventAndHoldsTheClockForTheEffects()
    {
        var model = new BattleModel(LuXiangFixtures.MixedTickBattle());
        model.RunToTick(60);

        Assert.False(model.Play.isstartplay);
        // The log of earlier ticks is cut away up to the first tip.
        var tick = model.View.Log.SkipWhile(l => !l.StartsWith("tip", StringComparison.Ordinal)).ToList();
        Assert.Equal(new[]
        {
            "tip 3 left", "skill 3 by 101 x1",
            "attack 202", "troops 102 1410", "hit 102 0 90", "total left 2910",
            "tip 3 right", "skill 3 by 201 x1",
            // One chain for the caster's two events, and one tip.
            "tip 9 left", "skill 9 by 102 x2",
            "tip 12 right", "skill 12 by 202 x1",
        }, tick);
        // The chain keeps its two targets in list order.
        Assert.Equal(new[] { 201, 202 }, model.View.Skills[2].Cast.Select(e => e.enemyid));

        // The first effect to finish lets the clock run again.
        model.Play.ResumePlay();
        // Four effects started, yet one ResumePlay was enough to reach the next tick.
        model.RunToTick(61);
        Assert.Equal(61, model.Play.battlejishi);
    }

    [Fact]
    public void ChainsAndStunsStartOneEffectPerTickAndCasterSharingOnePair()
    {
        // The two skill 6 events of general 3 make one effect with a cast of 2. General 4 is
        // another caster on the same tick and gets its own effect, and at tick 20 the two skill 13
        // events are again joined into one.
        var model = new BattleModel(Duel()
            .SkillHit(10, 6, 3, 8, 10).SkillHit(10, 6, 3, 8, 10)
            .Event(10, 13, 3, 8, 0, 100)
            .SkillHit(10, 9, 4, 8, 10)
            .Event(20, 13, 3, 8, 0, 100).Event(20, 13, 3, 8, 0, 100));
        model.RunToEnd();

        // Skill 13 at tick 10 has the same tick and caster as the chain before it: nothing starts.
        Assert.Equal(new[] { "skill 6 by 3 x2", "skill 9 by 4 x1", "skill 13 by 3 x2" }, model.View.Of("skill"));
        Assert.Equal(new[] { "tip 6 left", "tip 9 left", "tip 13 left" }, model.View.Of("tip"));
    }

    [Fact]
    public void ASkillTwentyCastStartsAtItsOpeningEvent()
    {
        // The opening event is the second listed, against general 4 with 0 as both value and
        // troops. The effect starts from it, though its cast holds all three events of the tick.
        var model = new BattleModel(Duel()
            .SkillHit(10, 20, 8, 3, 100).Event(10, 20, 8, 4, 0, 0).Event(10, 20, 8, 3, 0, 150)
            // A cast without its opening event starts at its first event all the same.
            .SkillHit(20, 20, 8, 4, 50).SkillHit(20, 20, 8, 3, 60));
        model.RunToEnd();

        Assert.Equal(2, model.View.Skills.Count);
        Assert.Equal((4, 3), (model.View.Skills[0].Event.enemyid, model.View.Skills[0].Cast.Count));
        Assert.True(YBattlePlayback.IsOpening(model.View.Skills[0].Event));
        Assert.Equal((20, 4), (model.View.Skills[1].Event.shijian, model.View.Skills[1].Event.enemyid));
    }

    [Fact]
    public void TheAmbushTroopHoldsNoPauseAndItsEventsReachTheScene()
    {
        // Kind 19 brings in troop 900, 202 is its attack and 201 its removal. The attack at tick
        // 40 keeps the replay from ending at 30.
        var model = new BattleModel(Duel().Event(10, 19, 8, 900, 0, 0).Attack(20, 202, 900, 3, 100).Event(30, 201, 900, 0, 0, 0)
            .Attack(40, 0, 3, 8, 1));
        model.RunToTick(10);
        Assert.True(model.Play.isstartplay);
        model.RunToTick(30);
        Assert.Equal(new[] { "ambush attack 900", "ambush remove 900" }, model.View.Of("ambush"));
        // The ambush attack also strikes its target as an ordinary hit does.
        Assert.Contains("hit 3 202 100", model.View.Log);
    }

    [Fact]
    public void AnEffectThatCannotStartHoldsNoPause()
    {
        var model = new BattleModel(Duel().SkillHit(10, 3, 3, 8, 100).Attack(20, 0, 3, 8, 1));
        // Makes the view refuse the effect. Nothing would then call ResumePlay, so a held clock
        // would stay stopped for good; reaching tick 20 shows that it wasn't held.
        model.View.CanStartSkills = false;
        model.RunToTick(20);
        Assert.Equal(20, model.Play.battlejishi);
    }

    [Fact]
    public void EventsAtTickZeroOrBelowNeverPlay()
    {
        // The first tick played is 1, so the events at 0 and -4 are passed over and only the hit
        // of 1 at tick 5 lands.
        var model = new BattleModel(Duel().Event(0, 0, 3, 8, 10, 990).Event(-4, 0, 3, 8, 10, 980).Attack(5, 0, 3, 8, 1));
        model.RunToEnd();
        Assert.Equal(new[] { "hit 8 0 1" }, model.View.Of("hit"));
    }

    [Fact]
    public void AReplayWithoutEventsEndsAtTickOne()
    {
        var model = new BattleModel(LuXiangFixtures.Record(LuXiangFixtures.Empty)!);
        // The end tick of an empty replay is 0, so the very first tick is already past it and
        // opens the panel.
        model.Play.Advance(BattleModel.Frame);
        Assert.Equal((1, true, false), (model.Play.battlejishi, model.Play.isend, model.Play.isstartplay));
        Assert.Equal(1, model.View.EndPanels);
    }

    [Fact]
    public void ASkillOnTheLastTickOpensThePanelOverTheEffectAndOnlyOnce()
    {
        var model = new BattleModel(LuXiangFixtures.LastTickBattle());
        // Tick 60 both starts the effect and ends the replay: the panel opens without waiting for
        // the effect.
        model.RunToTick(60);
        Assert.Equal(1, model.View.EndPanels);
        Assert.False(model.Play.isstartplay);

        // The effect resumes the clock: one more tick passes and the clock stops again.
        model.Play.ResumePlay();
        model.Play.Advance(BattleModel.Frame);
        Assert.Equal((61, false, 1), (model.Play.battlejishi, model.Play.isstartplay, model.View.EndPanels));
    }

    [Fact]
    public void SkippingDuringAnEffectShowsTheEndTroopsAndTheRestPlaysOnUnderThePanel()
    {
        var builder = Duel().Attack(10, 0, 3, 8, 100).SkillHit(20, 3, 3, 8, 100).Attack(30, 0, 8, 4, 500).Attack(40, 0, 3, 8, 50);
        var model = new BattleModel(builder);
        model.RunToTick(20);
        model.View.Log.Clear();
        model.Play.BtnGetJieGuo();

        // Generals are settled in list order, 3, 4, then 8. General 4 loses all 500, and general 8
        // ends at 1000 - 100 - 100 - 50 = 750, counting hits that haven't played yet.
        Assert.Equal(new[] { "troops 3 1000", "dead 4", "troops 4 0", "troops 8 750", "end" }, model.View.Log);
        Assert.Equal(750, model.Unit(8).shengyubingli);
        // The side totals are not recomputed by the skip.
        Assert.Empty(model.View.Of("total"));

        // The remaining events still play. The hit on general 4 at tick 30 leaves it at 0, and
        // reaching the end tick opens no second panel.
        model.Play.ResumePlay();
        model.RunToTick(40);
        Assert.Equal(1, model.View.EndPanels);
        Assert.Equal(0, model.Unit(4).shengyubingli);
    }

    [Fact]
    public void SkippingAfterTheEndShowsTheEndTroopsWithoutASecondPanel()
    {
        var model = new BattleModel(Duel().Attack(10, 0, 3, 8, 100));
        model.RunToEnd();
        model.Play.BtnGetJieGuo();
        Assert.Equal(1, model.View.EndPanels);
        Assert.Equal(900, model.Unit(8).shengyubingli);
    }

    [Fact]
    public void TintsShareOneTimerOfTwoHundredTicksAndAnAttackWhitensWithoutStoppingIt()
    {
        // The attack at 1350 tests the whitening; the one at 1600 keeps the clock running past the
        // last check at 1500.
        var model = new BattleModel(Duel().Attack(1350, 0, 3, 8, 1).Attack(1600, 0, 8, 3, 1));
        model.RunToTick(1000);
        model.Play.BeBingDong(model.Unit(8));
        model.RunToTick(1100);
        // Confusion replaces the frozen tint but doesn't restart the timer, which still ends at
        // 1000 + 200 = 1300.
        model.Play.BeMiHuo(model.Unit(8));
        Assert.Equal(YBattleTint.MiHuo, model.Unit(8).tint);
        model.RunToTick(1299);
        Assert.True(model.Unit(8).isBingDong);
        model.RunToTick(1300);
        Assert.False(model.Unit(8).isBingDong);
        Assert.Equal("tint 8 None", model.View.Of("tint")[^1]);

        model.Play.BeBingDong(model.Unit(3));
        model.RunToTick(1350);
        Assert.Contains("attack 3 white", model.View.Log);
        Assert.Equal(YBattleTint.None, model.Unit(3).tint);
        // The attack clears only the tint. The state itself lasts its full 200 ticks, from 1300 to
        // 1500.
        Assert.True(model.Unit(3).isBingDong);
        model.RunToTick(1500);
        Assert.False(model.Unit(3).isBingDong);
    }

    [Fact]
    public void AConfusedGeneralShowsWhiteAgainWhenItAttacks()
    {
        var model = new BattleModel(Duel().Attack(50, 0, 8, 3, 1).Attack(300, 0, 3, 8, 1));
        model.RunToTick(10);
        model.Play.BeMiHuo(model.Unit(8));
        model.RunToTick(50);
        Assert.Contains("attack 8 white", model.View.Log);
        // isBingDong covers confusion too, and at tick 50 the timer begun at 10 is still running.
        Assert.True(model.Unit(8).isBingDong);
    }

    [Fact]
    public void SideTotalsSumTheCurrentTroopsOfTheSide()
    {
        var model = new BattleModel(Duel().Attack(10, 0, 8, 3, 300).Attack(20, 0, 8, 4, 200));
        model.RunToEnd();
        // 1000 - 300 = 700 and 500 - 200 = 300 make 1000, while the maximum below stays at the
        // starting 1500.
        Assert.Equal(1000, model.View.Totals["left"]);
        Assert.Equal((1500, 1000), (model.Play.leftmaxbingli, model.Play.rightmaxbingli));
        // Cell 1 is nearest the middle and cell 2 lies 3 units further out; the right side mirrors
        // the left in x.
        Assert.Equal(new[] { new System.Numerics.Vector2(-4, 2), new System.Numerics.Vector2(-7, 2), new System.Numerics.Vector2(4, 2) },
            model.Play.jianglingobjlist.Select(u => u.position));
    }
}
