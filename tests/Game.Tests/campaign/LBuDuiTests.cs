/*
 * Checks the life of a marching troop: leaving a city, walking, fighting enemies met on the same
 * road, and attacking or reinforcing the city it reaches. Each test builds a tiny map with Sim,
 * dispatches with AddBuDui and steps frames until the outcome. Distances and frame counts belong
 * together: a troop covers one unit in about 60 frames, so a change of speed would upset the fixed
 * step counts.
 */
using Game.Campaign.Rules;
using static Game.Tests.Campaign.TestMaps;

namespace Game.Tests.Campaign;

public class LBuDuiTests
{
    /// <summary>
    /// Defenders fall first, one for one, and what remains of the troop meets the walls. For 10
    /// against walls 3 and 4 troops, 6 survive the defenders, 3 are spent on the walls and 3 occupy
    /// the city. For 10 against 6 and 4, nothing is left over, so the owner stays.
    /// </summary>
    [Theory]
    // troop, target owner, walls, troops -> owner, walls, troops, kills
    [InlineData(10, 2, 3, 4, 1, 3, 3, 4)]      // captured; the walls serve the new owner
    [InlineData(10, 2, 8, 4, 2, 2, 0, 4)]      // the walls take the rest
    [InlineData(10, 2, 6, 4, 2, 0, 0, 4)]      // capture needs more than walls plus troops
    [InlineData(5, 0, 0, 5, 0, 0, 0, 5)]       // defenders hold, to the last man
    [InlineData(1, 0, 0, 0, 1, 0, 1, 0)]       // an empty neutral city falls to one soldier
    [InlineData(3, 2, 0, 9, 2, 0, 6, 3)]       // defenders hold
    public void AnArrivalAttacksACityOfAnotherOwner(int troop, int owner, int walls, int defenders,
        int newOwner, int newWalls, int newTroops, int kills)
    {
        // City 3 belongs to a third faction far away, so another owner remains on the map even
        // after the target is captured.
        var sim = Sim(new()
        {
            City(1, 0, 0, 1, 50, 2, 3),
            City(2, 0.5f, 0, owner, defenders, 1),
            City(3, -30, 0, 3, 5, 1),
        });
        var target = sim.cityList[1];
        target.chengfang = walls;
        sim.StepUntilGone(sim.AddBuDui(sim.cityList[0], troop, target));
        Assert.Equal((newOwner, newWalls, newTroops), (target.shili, target.chengfang, target.bingli));
        Assert.Equal(kills, sim.killenemy);
    }

    [Fact]
    public void DefendingThePlayersCityCountsTheAttackersLosses()
    {
        var sim = Sim(new()
        {
            City(1, 0, 0, 2, 50, 2),
            City(2, 0.5f, 0, 1, 4, 1),
        });
        var target = sim.cityList[1];
        target.chengfang = 8;
        sim.StepUntilGone(sim.AddBuDui(sim.cityList[0], 10, target));
        // Four attackers fall to the defenders and six to the walls, leaving 8 - 6 = 2. All ten
        // count as kills, because here the player is the defender.
        Assert.Equal((1, 2, 0, 10), (target.shili, target.chengfang, target.bingli, sim.killenemy));
    }

    [Theory]
    [InlineData(30, 60, 0)]   // over the cap: the surplus is lost and so are the arrows
    [InlineData(10, 60, 12)]  // exactly the cap: arrows kept
    [InlineData(5, 55, 12)]
    public void AnArrivalReinforcesAnOwnCity(int troop, int troops, int arrows)
    {
        // The half unit takes about 30 frames, well before a player's city grows at 1.5 seconds,
        // so the expected 55 and 60 come from the arrival alone.
        var sim = Sim(new()
        {
            City(1, 0, 0, 1, 50, 2),
            City(2, 0.5f, 0, 1, 50, 1),
        });
        var target = sim.cityList[1];
        target.nongye = 12;
        var troopObj = sim.AddBuDui(sim.cityList[0], troop, target);
        sim.StepUntilGone(troopObj);
        Assert.Equal((troops, arrows), (target.bingli, target.nongye));
        // Both cities are the player's and no rival holds one, so the game counts as won.
        Assert.Equal(LGameEnd.Won, sim.gameEnd);
    }

    [Fact]
    public void ATroopReachesThePointInOneFrameAndArrivesInTheNext()
    {
        var sim = Sim(new()
        {
            City(1, 0, 0, 1, 50, 2),
            City(2, 0, 1, 2, 5, 1),
            City(3, 9, 9, 3, 5),
        });
        var troop = sim.AddBuDui(sim.cityList[0], 10, sim.cityList[1]);
        Assert.Equal((0f, 0f), (troop.x, troop.y));
        Assert.Equal("moveleft", troop.moveState);
        var frames = 0;
        // The exact comparison works only because the march ends precisely on the city's position
        // instead of stepping past it.
        while (troop.y != 1f)
        {
            sim.StepFrame();
            frames++;
        }
        Assert.InRange(frames, 59, 61);
        Assert.True(troop.IsAlive);
        // Standing on the city is not yet an attack: the owner changes only in the following
        // frame, when 10 - 5 = 5 troops move in.
        Assert.Equal(2, sim.cityList[1].shili);
        sim.StepFrame();
        Assert.False(troop.IsAlive);
        Assert.Empty(sim.buduiList);
        Assert.Equal((1, 5), (sim.cityList[1].shili, sim.cityList[1].bingli));
    }

    /// <summary>
    /// The horizontal direction alone decides. The last case marches straight up with equal x, and
    /// that counts as left.
    /// </summary>
    [Theory]
    [InlineData(5, 0, "moveright")]
    [InlineData(-5, 0, "moveleft")]
    [InlineData(0, 5, "moveleft")]
    public void TheMarchAnimationFollowsTheDirection(float fromX, float toX, string state)
    {
        var sim = Sim(new() { City(1, fromX, 0, 1, 50, 2), City(2, toX, 3, 2, 5, 1) });
        Assert.Equal(state, sim.AddBuDui(sim.cityList[0], 1, sim.cityList[1]).moveState);
    }

    private static LConquestSimulation Road() => Sim(new()
    {
        City(1, 0, 0, 1, 60, 2),
        City(2, 4, 0, 2, 60, 1),
    });

    [Theory]
    [InlineData(12, 12, 0, 0, 12)]
    [InlineData(20, 7, 13, 0, 7)]
    [InlineData(7, 20, 0, 13, 7)]
    public void TroopsMeetingOnOneRoadFight(int mine, int theirs, int mineLeft, int theirsLeft, int kills)
    {
        var sim = Road();
        // AddBuDui does not take the troops out of the city, which is why both cities still hold
        // 60 at the end.
        var a = sim.AddBuDui(sim.cityList[0], mine, sim.cityList[1]);
        var b = sim.AddBuDui(sim.cityList[1], theirs, sim.cityList[0]);
        // Closing a gap of 4 from both ends takes about 120 frames and reaching a city about 240,
        // so 150 frames cover the fight but no arrival.
        sim.Step(150);
        // Both sides lose the smaller number: 20 against 7 leaves 13 and 0, with 7 kills. A fallen
        // troop is counted as zero whatever its bingli holds.
        Assert.Equal(mineLeft, a.IsAlive ? a.bingli : 0);
        Assert.Equal(theirsLeft, b.IsAlive ? b.bingli : 0);
        Assert.Equal(kills, sim.killenemy);
        // The two met near the middle of the road, long before either city.
        Assert.Equal((60, 60), (sim.cityList[0].bingli, sim.cityList[1].bingli));
        Assert.Equal(sim.buduiList.Count, (a.IsAlive ? 1 : 0) + (b.IsAlive ? 1 : 0));
    }

    [Fact]
    public void AScanningTroopFightsEveryTroopItMeetsUntilItFalls()
    {
        var sim = Road();
        var big = sim.AddBuDui(sim.cityList[0], 20, sim.cityList[1]);
        var u1 = sim.AddBuDui(sim.cityList[1], 5, sim.cityList[0]);
        var u2 = sim.AddBuDui(sim.cityList[1], 5, sim.cityList[0]);
        sim.Step(150);
        Assert.True(big.IsAlive);
        // 20 - 5 - 5 = 10; the label has to follow the losses.
        Assert.Equal("[我方]10", big.NameText);
        Assert.False(u1.IsAlive || u2.IsAlive);

        sim = Road();
        var small = sim.AddBuDui(sim.cityList[0], 4, sim.cityList[1]);
        var v1 = sim.AddBuDui(sim.cityList[1], 9, sim.cityList[0]);
        var v2 = sim.AddBuDui(sim.cityList[1], 9, sim.cityList[0]);
        sim.Step(150);
        Assert.False(small.IsAlive);
        // The 4 fall against the first 9 and leave it 5. The second troop keeps all 9, because a
        // fallen troop must stop fighting at once.
        Assert.Equal((5, 9), (v1.bingli, v2.bingli));
    }

    [Fact]
    public void TroopsOfOneFactionOrOnOtherRoadsDoNotFight()
    {
        var sim = Sim(new()
        {
            City(1, 0, 0, 2, 50, 2, 3),
            City(2, 4, 0, 2, 50, 1),
            City(3, 4, 0.1f, 3, 50, 1),
        });
        // Same faction, opposite ways on one road.
        var a = sim.AddBuDui(sim.cityList[0], 5, sim.cityList[1]);
        var b = sim.AddBuDui(sim.cityList[1], 5, sim.cityList[0]);
        // An enemy marching on city 1 from city 3: it did not set out from a's target.
        var c = sim.AddBuDui(sim.cityList[2], 5, sim.cityList[0]);
        // A march of 4 units takes about 240 frames, so no troop can have arrived and left the
        // list for that reason.
        sim.Step(100);
        Assert.True(a.IsAlive && b.IsAlive && c.IsAlive);
        Assert.Equal(15, a.bingli + b.bingli + c.bingli);
    }

    [Fact]
    public void AnArrivingTroopDoesNotFightOneLeavingItsTargetThatFrame()
    {
        var sim = Sim(new()
        {
            City(1, 0, 0, 1, 50, 2),
            City(2, 0.5f, 0, 2, 3, 1),
        });
        var a = sim.AddBuDui(sim.cityList[0], 10, sim.cityList[1]);
        // Walks until the troop stands on its target but has not yet attacked, the one frame this
        // test is about.
        while (a.x != 0.5f)
            sim.StepFrame();
        var leaving = sim.AddBuDui(sim.cityList[1], 3, sim.cityList[0]);
        // The dispatch left the city's count untouched, so it is emptied by hand. The attacker
        // then loses nobody to defenders.
        sim.cityList[1].bingli = 0;
        sim.StepFrame();
        Assert.False(a.IsAlive);
        Assert.True(leaving.IsAlive);
        Assert.Equal(3, leaving.bingli);
        // All 10 move in. A fight with the leaving 3 would have left only 7.
        Assert.Equal((1, 10), (sim.cityList[1].shili, sim.cityList[1].bingli));
    }
}
