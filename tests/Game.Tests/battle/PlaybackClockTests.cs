/*
 * Pins how frame time turns into battle ticks and what a running clock costs. Advance gathers the
 * time it is given and passes at most one tick a call, once 0.01 s is reached; a skill effect
 * stops the clock until ResumePlay. The second class measures that frames without events allocate
 * no memory.
 */
using Game.Battle.Rules;
using TestServer.Battle;

namespace Game.Tests.Battle;

public sealed class PlaybackClockTests
{
    /// <summary>
    /// The only event is at tick 1000, so the replay can't end within these tests.
    /// </summary>
    private static BattleModel Long() =>
        new(new LuXiangBuilder(1).Left(101, 1, 1000, "甲", "a").Right(201, 1, 1000, "乙", "b").Attack(1000, 0, 101, 201, 1));

    public static TheoryData<string, float[], int> Frames() => new()
    {
        // At 60 frames a second every frame carries more than 0.01 s: one tick a frame, at x1 as at x5.
        { "1/60 s at x1", Enumerable.Repeat(1f / 60f, 10).ToArray(), 10 },
        { "1/60 s at x5", Enumerable.Repeat(5f / 60f, 10).ToArray(), 10 },
        // At 200 frames a second a tick passes every second frame.
        { "0.005 s", Enumerable.Repeat(0.005f, 10).ToArray(), 5 },
        // The remainder of 0.011 s is dropped: the next 0.009 s is not enough.
        { "0.009 then 0.002", new[] { 0.009f, 0.002f, 0.009f, 0.002f }, 2 },
        { "a long stall gives one tick", new[] { 2f }, 1 },
        { "no time", new[] { 0f, 0f, float.NaN }, 0 },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void ATickPassesOncePerFrameWithAHundredthOfASecondGathered(string why, float[] frames, int ticks)
    {
        var model = Long();
        foreach (var dt in frames)
            model.Play.Advance(dt);
        Assert.True(ticks == model.Play.battlejishi, why);
    }

    [Fact]
    public void APausedClockKeepsWhatItGathered()
    {
        // The skill at tick 1 holds the clock, so the full second passed in next leaves it at 1.
        // After resuming, two frames of 0.006 s make 0.012 s and give one tick more.
        var model = new BattleModel(new LuXiangBuilder(1).Left(101, 1, 1000, "甲", "a").Right(201, 1, 1000, "乙", "b")
            .SkillHit(1, 3, 101, 201, 10).Attack(1000, 0, 101, 201, 1));
        model.Play.Advance(0.01f);
        Assert.False(model.Play.isstartplay);
        model.Play.Advance(1f);
        Assert.Equal(1, model.Play.battlejishi);

        model.Play.ResumePlay();
        model.Play.Advance(0.006f);
        model.Play.Advance(0.006f);
        Assert.Equal(2, model.Play.battlejishi);
    }

    [Fact]
    public void TheClockShowsWholeSecondsAtEveryHundredthTick()
    {
        var model = Long();
        // Ticks 100, 200 and 300 each report a second; the start and the last 50 ticks report
        // none.
        model.RunToTick(350);
        Assert.Equal(new[] { "clock 1", "clock 2", "clock 3" }, model.View.Of("clock"));
    }

    [Fact]
    public void TheSpeedButtonGoesRoundFromOneToFive()
    {
        var model = Long();
        // Each press returns the new speed, and the sixth shows that the round goes on after
        // falling back to 1.
        var speeds = Enumerable.Range(0, 6).Select(_ => model.Play.BtnBeiShu()).ToArray();
        Assert.Equal(new[] { 2, 3, 4, 5, 1, 2 }, speeds);
    }
}

public sealed class PlaybackAllocationTests
{
    /// <summary>
    /// Does nothing on every call, because a view that records a log would allocate and spoil the
    /// measurement.
    /// </summary>
    private sealed class SilentView : IYBattleView
    {
        public void Attack(YBattleUnit unit, bool whitened) { }
        public void BeAtttack(YBattleUnit unit, int leixing, int value) { }
        public void TroopsChanged(YBattleUnit unit) { }
        public void Dead(YBattleUnit unit) { }
        public void TintChanged(YBattleUnit unit) { }
        public void SideTotalChanged(string zhenying, int total) { }
        public void ShowJiShi(int seconds) { }
        public bool AddSkill(YTBattleForLuXiang m, IReadOnlyList<YTBattleForLuXiang> cast, YBattleUnit? caster) => true;
        public void ShowSkillName(int skillid, string zhenying) { }
        public void AmbushAttack(int id) { }
        public void AmbushRemove(int id) { }
        public void OpenEndPanel() { }
    }

    [Fact]
    public void SteadyFramesOfTheBigBattleAllocateNothing()
    {
        var content = YLuXiangReader.Read(LuXiangFixtures.Record(LuXiangFixtures.AllSkills))!;
        var play = new YBattlePlayback(content, new SilentView());
        play.StartPlay();
        // Frozen and confused generals keep their timers running through the measured frames.
        play.BeBingDong(play.jianglingobjlist[0]);
        play.BeMiHuo(play.jianglingobjlist[7]);
        // One frame before measuring takes the clock to tick 1 and keeps first-call costs out of
        // the count.
        play.Advance(BattleModel.Frame);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Ticks 2 to 28 hold no event.
        for (int i = 0; i < 27; i++)
            play.Advance(BattleModel.Frame);
        // Read before the assertions, which may allocate themselves. The counter covers this
        // thread only.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // 1 + 27 = 28 proves that the clock ran in every measured frame, so the zero doesn't come
        // from a stopped one.
        Assert.Equal(28, play.battlejishi);
        Assert.Equal(0, allocated);
    }
}
