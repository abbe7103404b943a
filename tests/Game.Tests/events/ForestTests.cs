/*
 * Checks the walk of a forest enemy and the reading of forest winnings. A walk is driven by
 * calling Step with the frame time: at the end of each period it draws a step of -1, 0 or +1,
 * moves its target along the row and returns a state name, and in other frames it returns null.
 * Seeded sources serve the long run, scripted ones the exact traces.
 */
using Engine.Platform;
using Game.Events;

namespace Game.Tests.Events;

public class ForestTests
{
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData(-5, 1)]
    [InlineData(0, 2)]
    [InlineData(3, 3)]
    public void An_enemy_stays_on_its_row_inside_its_band_over_ten_thousand_frames(int row, int seed)
    {
        var walk = new SenLinEnemyWalk(row, new SeededRandom(seed));
        var seen = new HashSet<string>();
        for (var i = 0; i < 10_000; i++)
        {
            if (walk.Step(Frame) is { } state)
                seen.Add(state);
            Assert.InRange(walk.Position.X, -14f, -3f);
            Assert.Equal(row, walk.Position.Y);
            Assert.InRange(walk.nextPosition.X, -14f, -3f);
        }
        // Idle states may be in the set too; the two moving states have to be.
        Assert.Superset(new HashSet<string> { "moveleft", "moveright" }, seen);
    }

    [Fact]
    public void The_first_decision_comes_on_the_first_frame_and_moving_right_plays_moveleft()
    {
        // Period 1 + 2 × 0.5 = 2 s; steps +1, then -1, then 0 with an idle draw of 50 and 51.
        var walk = new SenLinEnemyWalk(1, new ScriptedRandom(ints: new[] { 1, -1, -1, 0, 50, 0, 51 }, doubles: new[] { 0.5 }));
        Assert.Equal(2f, walk.suijishijian);
        Assert.Equal((-9f, 1f), (walk.Position.X, walk.Position.Y));
        Assert.Equal("moveleft", walk.Step(Frame));
        Assert.Equal(-8f, walk.nextPosition.X);
        Assert.Null(walk.Step(Frame));
        var states = new List<string>();
        // Four periods of 2 s take 480 frames; two spare frames per period cover float sums that
        // pass the limit late. The target goes from -8 to -9 and -10, then the two zeros leave it
        // there.
        for (var i = 0; i < 4 * 122; i++)
        {
            if (walk.Step(Frame) is { } state)
                states.Add(state);
        }
        Assert.Equal(new[] { "moveright", "moveright", "idleright", "idleleft" }, states);
        Assert.Equal(-10f, walk.nextPosition.X);
    }

    [Fact]
    public void At_the_right_bound_a_step_right_keeps_the_target_and_idles()
    {
        // A fraction of 0 makes the period 1 s. Six steps of +1 lead from -9 to -3; the seventh
        // would give -2, so the target stays and an idle state is returned.
        var rd = new ScriptedRandom(ints: Enumerable.Repeat(1, 8).Concat(new[] { 1, 20 }), doubles: new[] { 0.0 });
        var walk = new SenLinEnemyWalk(0, rd);
        var states = new List<string>();
        for (var i = 0; i < 450; i++)
        {
            if (walk.Step(Frame) is { } state)
                states.Add(state);
        }
        Assert.Equal(-3f, walk.nextPosition.X);
        Assert.Equal(Enumerable.Repeat("moveleft", 6), states.Take(6));
        Assert.Equal("idleright", states[6]);
    }

    /// <summary>
    /// An empty middle part, as in "1..3", reads as 0 and does not shift the parts after it.
    /// </summary>
    [Theory]
    [InlineData("150.2.3", "150", "2", "3")]
    [InlineData("150", "150", "0", "0")]
    [InlineData("", "0", "0", "0")]
    [InlineData(null, "0", "0", "0")]
    [InlineData("1..3", "1", "0", "3")]
    public void The_winnings_are_read_part_by_part(string? res, string qian, string baoshi, string xingdong) =>
        Assert.Equal(new SenLinResult(qian, baoshi, xingdong), SenLinResult.Read(res));
}
