/*
 * Exercises the arrow towers of cities in LConquestSimulation: when they fire, at whom, and what
 * an arrow does to its troop. Towered builds a three-city map with the tower at the origin, and
 * March sends a troop between two of its cities. Tests then often preset the tower's timer
 * gongjiancdjishitime just short of or beyond its cooldown, advance with StepFrame or Step, and
 * read the arrows in flight from gongjianList and the remaining stock from nongye. Timers live on
 * the entries of sim.cities, while level and stock live on the city records in sim.cityList.
 */
using Game.Campaign.Rules;
using static Game.Tests.Campaign.TestMaps;

namespace Game.Tests.Campaign;

public class LTowerTests
{
    /// <summary>The player's tower city 1 at the origin; enemy city 2 seven units east; city 3 west.</summary>
    private static LConquestSimulation Towered(int level, int arrows, int owner = 1)
    {
        var sim = Sim(new()
        {
            City(1, 0, 0, owner, 60, 2, 3),
            City(2, 7, 0, 2, 60, 1),
            City(3, -7, 0, 3, 60, 1),
        });
        // The tower reads shangye as its level, which sets the cooldown, and nongye as its stock
        // of arrows.
        sim.cityList[0].shangye = level;
        sim.cityList[0].nongye = arrows;
        return sim;
    }

    /// <summary>
    /// Ids serve as positions, id 1 being index 0, so maps used here must list their cities in id
    /// order from 1.
    /// </summary>
    private static LBuDui March(LConquestSimulation sim, int from, int to, int bingli) =>
        sim.AddBuDui(sim.cityList[from - 1], bingli, sim.cityList[to - 1]);

    [Fact]
    public void OneVolleySendsOneArrowAtEachTargetWhileArrowsLast()
    {
        // Two arrows for three troops, so the third target must go without.
        var sim = Towered(10, 2);
        var t1 = March(sim, 2, 1, 5);
        var t2 = March(sim, 2, 1, 5);
        var t3 = March(sim, 2, 1, 5);
        var tower = sim.cities[0];
        // Level 10 gives a cooldown of 1 - 0.05 * 10 = 0.5, so 0.6 makes the very next frame fire.
        tower.gongjiancdjishitime = 0.6f;

        sim.StepFrame();
        Assert.Equal(new[] { t1, t2 }, sim.gongjianList.Select(a => a.buduiObj));
        Assert.Equal(0, sim.cityList[0].nongye);
        Assert.Equal(0f, tower.gongjiancdjishitime);
        // Both counters rise at launch, before an arrow has landed.
        Assert.Equal((2, 2), (sim.killenemy, sim.fashegongjian));

        sim.Step(60);
        Assert.Empty(sim.gongjianList);
        Assert.Equal((4, 4, 5), (t1.bingli, t2.bingli, t3.bingli));
        // With the stock at zero the timer stays at 0 instead of charging for a next volley.
        Assert.Equal(0f, tower.gongjiancdjishitime);
    }

    /// <summary>
    /// The frame's own 1/60 s is added before the comparison. Level 1 has a cooldown of 0.95: 0.93
    /// grows to about 0.947 and waits, 0.94 to about 0.957 and fires. Level 10 has 0.5: 0.48 gives
    /// 0.497, 0.49 gives 0.507.
    /// </summary>
    [Theory]
    [InlineData(1, 0.93f, false)]
    [InlineData(1, 0.94f, true)]
    [InlineData(10, 0.48f, false)]
    [InlineData(10, 0.49f, true)]
    public void TheTowerFiresOnceItsTimerPassesItsCooldown(int level, float timer, bool fires)
    {
        var sim = Towered(level, 10);
        March(sim, 2, 1, 5);
        sim.cities[0].gongjiancdjishitime = timer;
        sim.StepFrame();
        Assert.Equal(1f - 0.05f * level, sim.cities[0].gongjiancdtime);
        Assert.Equal(fires ? 1 : 0, sim.gongjianList.Count);
    }

    [Fact]
    public void AChargedTowerFiresAsSoonAsATargetComesInRange()
    {
        var sim = Sim(new()
        {
            City(1, 0, 0, 1, 60, 2),
            City(2, 10, 0, 2, 60, 1),
        });
        sim.cityList[0].shangye = 1;
        sim.cityList[0].nongye = 10;
        var troop = sim.AddBuDui(sim.cityList[1], 5, sim.cityList[0]);
        // Out of range for the first two seconds: the timer keeps growing.
        var frames = 0;
        while (sim.gongjianList.Count == 0)
        {
            sim.StepFrame();
            frames++;
        }
        Assert.True(troop.x < 8f);
        // Covering the two units from x = 10 to 8 takes about 120 frames. Were the 0.95 s cooldown
        // to start only on entry, the shot would come some 57 frames later.
        Assert.InRange(frames, 119, 122);
        Assert.Equal(9, sim.cityList[0].nongye);
    }

    [Theory]
    [InlineData(0, 10, false)]
    [InlineData(3, 0, false)]
    [InlineData(3, 10, true)]
    public void NoLevelNoArrowsOrAPauseKeepTheTowerIdle(int level, int arrows, bool pause)
    {
        var sim = Towered(level, arrows);
        March(sim, 2, 1, 5);
        if (pause)
            sim.SetPause();
        sim.Step(120);
        Assert.Empty(sim.gongjianList);
        // An idle tower stores no charge, unlike one that merely lacks a target.
        Assert.Equal(0f, sim.cities[0].gongjiancdjishitime);
    }

    [Fact]
    public void TroopsMarchingElsewhereOrOfTheOwnerAreNeverShot()
    {
        var sim = Towered(10, 10);
        var passing = March(sim, 2, 3, 5);   // enemy passing through on the way to city 3
        sim.cityList[2].shili = 1;            // city 3 turned the player's: its troop is now "own"
        var ownTroop = sim.AddBuDui(sim.cityList[2], 5, sim.cityList[0]);
        // Long enough for several cooldowns of 0.5 s, so the empty list comes from the choice of
        // targets and not from the timer.
        sim.Step(300);
        Assert.Empty(sim.gongjianList);
        Assert.Equal(10, sim.cityList[0].nongye);
        Assert.Equal(5, passing.bingli);
        Assert.Equal(5, ownTroop.bingli);
    }

    [Fact]
    public void AComputerTowerCountsNothingForThePlayer()
    {
        var sim = Towered(10, 10, owner: 3);
        March(sim, 2, 1, 5);
        sim.Step(60);
        // Proves that the tower did fire; without it the zero counters below would also pass for
        // an idle tower.
        Assert.True(sim.cityList[0].nongye < 10);
        Assert.Equal((0, 0), (sim.killenemy, sim.fashegongjian));
    }

    [Fact]
    public void ArrowsFlyOnWhilePausedAndTakeTheirSoldier()
    {
        var sim = Towered(10, 10);
        // A single soldier, so one hit wipes out the troop.
        var troop = March(sim, 2, 1, 1);
        sim.cities[0].gongjiancdjishitime = 0.6f;
        sim.StepFrame();
        var arrow = Assert.Single(sim.gongjianList);
        sim.SetPause();
        sim.Step(40);
        Assert.False(arrow.IsAlive);
        Assert.Same(troop, arrow.buduimanager);
        Assert.False(troop.IsAlive);
        Assert.Empty(sim.buduiList);
        // The troop is due east of the tower, level with it, hence an angle of 0.
        Assert.Equal(0f, arrow.rotation, 3);
    }

    [Fact]
    public void AnArrowWhoseTroopIsGoneDoesNothing()
    {
        // Gone before the arrow takes aim.
        var sim = Towered(10, 10);
        var troop = March(sim, 2, 1, 5);
        sim.cities[0].gongjiancdjishitime = 0.6f;
        sim.StepFrame();
        var arrow = Assert.Single(sim.gongjianList);
        sim.DeleteBuDui(troop);
        sim.StepFrame();
        Assert.False(arrow.IsAlive);
        Assert.Equal(5, troop.bingli);

        // Gone while the arrow flies.
        sim = Towered(10, 2);
        troop = March(sim, 2, 1, 5);
        var other = March(sim, 2, 1, 5);
        sim.cities[0].gongjiancdjishitime = 0.6f;
        sim.StepFrame();
        // The second frame lets the arrows take aim, so the deletion falls into their flight.
        sim.StepFrame();
        sim.DeleteBuDui(troop);
        sim.Step(60);
        Assert.Equal(5, troop.bingli);
        Assert.Equal(4, other.bingli);
    }
}
