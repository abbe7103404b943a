/*
 * Checks the horse race without a scene, by calling Step with a fixed frame time. KaiSai sets up
 * six horses and a three-second countdown; after it the horses run, each changing speed from its
 * own random source, and report their lane on finishing through SetPaiMing, which builds the
 * ranking. Finished is raised when the race is over, and Clear empties it again.
 */
using Engine.Platform;
using Game.Events;

namespace Game.Tests.Events;

public class SaiMaRaceTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// One seed feeds a source that hands a further seed to each horse, so the horses differ but
    /// the same seed repeats the whole race.
    /// </summary>
    private static SaiMaRace NewRace(int seed = 7)
    {
        var seeds = new SeededRandom(seed);
        return new SaiMaRace(() => new SeededRandom(seeds.Next(0, int.MaxValue)));
    }

    [Fact]
    public void Horses_stand_on_their_lanes_through_the_countdown_and_move_right_after_it()
    {
        var race = NewRace();
        race.KaiSai();
        var shown = new List<float> { race.daojishi };
        var frames = 0;
        while (race.candaojishi)
        {
            race.Step(Frame);
            frames++;
            if (race.daojishi != shown[^1])
                shown.Add(race.daojishi);
            Assert.All(race.Horses, h => Assert.Equal(SaiMaLanes.StartX, h.Position.X));
        }
        Assert.Equal(new[] { 3f, 2f, 1f, 0f }, shown);
        // Three seconds are 180 frames; up to three more are allowed because the float sum of 1/60
        // can reach a full second a frame late.
        Assert.InRange(frames, 180, 183);
        Assert.False(race.ispause);
        race.Step(Frame);
        Assert.All(race.Horses, h => Assert.Equal(SaiMaLanes.StartX + SaiMaHorse.StartSpeed * Frame, h.Position.X, 4));
        Assert.Equal(new[] { 4.5f, 2.5f, 0.5f, -1.5f, -3.5f, -5.5f }, race.Horses.Select(h => h.Position.Y));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(99)]
    public void A_race_places_every_lane_once_and_finishes_once(int seed)
    {
        var race = NewRace(seed);
        var finished = 0;
        race.Finished += () => finished++;
        race.KaiSai();
        // The cap of 3600 frames, one minute of race, makes a race that never ends fail the
        // asserts below instead of hanging the run.
        for (var i = 0; i < 60 * 60 && !race.IsFinished; i++)
            race.Step(Frame);
        // Ten more seconds after the end would expose a second Finished call or a lane ranked
        // twice.
        for (var i = 0; i < 600; i++)
            race.Step(Frame);
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6 }, race.paiminglist.OrderBy(l => l));
        Assert.Equal(1, finished);
        Assert.True(race.ispause);
        Assert.All(race.Horses, h => Assert.True(h.dida));
    }

    [Fact]
    public void Each_horse_draws_from_its_own_source_whole_hundredths_from_1_to_3_49_after_its_first_second()
    {
        var sources = new List<ScriptedRandom>();
        var race = new SaiMaRace(() =>
        {
            // A draw is divided by 100 to give the speed: 100 to 105 become 1.00 to 1.05 by lane,
            // and the second draw of 349 becomes 3.49.
            var r = new ScriptedRandom(ints: new[] { 100 + sources.Count, 349 });
            sources.Add(r);
            return r;
        });
        race.KaiSai();
        // Lifting the pause by hand lets the horses run at once, without the countdown frames.
        race.ispause = false;
        Assert.Equal(6, sources.Distinct().Count());
        for (var i = 0; i < 59; i++)
            race.Step(Frame);
        // Up to a full second every horse runs at 2.
        Assert.All(race.Horses, h => Assert.Equal(SaiMaHorse.StartSpeed, h.moveSpeed));
        // These reach frame 62, safely past the first second, so each horse has drawn exactly
        // once. The upper bound 350 is exclusive, which makes 3.49 the highest speed.
        for (var i = 0; i < 3; i++)
            race.Step(Frame);
        Assert.Equal(new[] { 1.00f, 1.01f, 1.02f, 1.03f, 1.04f, 1.05f }, race.Horses.Select(h => h.moveSpeed));
        Assert.All(sources, s => Assert.Equal((100, 350), s.Asked.Single()));
        for (var i = 0; i < 62; i++)
            race.Step(Frame);
        Assert.All(race.Horses, h => Assert.Equal(3.49f, h.moveSpeed));
    }

    [Fact]
    public void A_horse_that_reaches_the_finish_is_placed_in_the_next_frame()
    {
        var horse = new SaiMaHorse(4, new ScriptedRandom());
        var placed = new List<int>();
        // With an empty script each draw falls back to 100, so the horse runs at 2 for a second
        // and then at 1, about 16 units in 899 frames. That is still short of the finish, and the
        // one-second step below takes it there.
        for (var i = 0; i < 899; i++)
            horse.MoveTo(Frame, placed.Add);
        Assert.Empty(placed);
        horse.MoveTo(1f, placed.Add);
        Assert.Equal(SaiMaLanes.EndX, horse.Position.X);
        Assert.Empty(placed);
        horse.MoveTo(Frame, placed.Add);
        // A further step must not place the horse again.
        horse.MoveTo(Frame, placed.Add);
        Assert.Equal(new[] { 4 }, placed);
    }

    [Theory]
    [InlineData(3, new[] { 3, 1, 2, 4, 5, 6 }, true)]
    [InlineData(3, new[] { 1, 3, 2, 4, 5, 6 }, false)]
    [InlineData(6, new[] { 1, 2, 3, 4, 5, 6 }, false)]
    public void The_pick_wins_only_when_it_came_first(int pick, int[] order, bool win)
    {
        var race = NewRace();
        race.yanzhusaidao = pick;
        race.KaiSai();
        foreach (var lane in order)
            race.SetPaiMing(lane);
        // A lane that is already ranked is ignored, so the list keeps six entries.
        race.SetPaiMing(order[0]);
        Assert.Equal(order, race.paiminglist);
        Assert.Equal(win, race.IsWin);
    }

    [Fact]
    public void Clear_removes_the_horses_and_the_pick()
    {
        var race = NewRace();
        race.yanzhusaidao = 2;
        race.KaiSai();
        race.Clear();
        Assert.Empty(race.Horses);
        Assert.Empty(race.paiminglist);
        Assert.Equal(0, race.yanzhusaidao);
    }
}
