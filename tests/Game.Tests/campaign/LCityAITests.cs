using Game.Campaign.Rules;
using Game.Foundation.Records;
using static Game.Tests.Campaign.TestMaps;

namespace Game.Tests.Campaign;

public class LCityAITests
{
    [Theory]
    [InlineData(1, 2.0f, 25, 13.5f, 17.75f)]
    [InlineData(2, 1.55f, 65, 7.25f, 16f)]
    [InlineData(3, 1.45f, 90, 3.75f, 14.5f)]
    [InlineData(0, 1.5f, 0, 10f, 0f)]
    public void TheDifficultySetsEveryCitysPeriodsAndAggression(int nandu, float grow, int aggression, float ai, float up)
    {
        var sim = Sim(new() { City(1, 0, 0, 2, 10), City(2, 5, 0, 1, 10), City(3, 9, 0, 0, 10) },
            nandu, new ScriptedRandom { Double = 0.5 });
        foreach (var c in new[] { sim.cities[0], sim.cities[2] })
            Assert.Equal((grow, aggression, ai, up), (c.addbingtime, c.aifazhi, c.aicdtime, c.shengjicdtime));
        // The player's starting cities grow every 1.5 s.
        Assert.Equal(1.5f, sim.cities[1].addbingtime);
        Assert.Equal((1f, 0f, 0f), (sim.cities[0].gongjiancdtime, sim.cities[0].addbingjishi, sim.cities[0].aicdjishitime));
    }

    [Fact]
    public void TheDrawsRoundToTwoDecimalsWithinTheirBounds()
    {
        var low = Sim(new() { City(1, 0, 0, 2, 10) }, 3, new ScriptedRandom { Double = 0 }).cities[0];
        var high = Sim(new() { City(1, 0, 0, 2, 10) }, 3, new ScriptedRandom { Double = 0.9999 }).cities[0];
        Assert.Equal((1.4f, 3.5f, 14f), (low.addbingtime, low.aicdtime, low.shengjicdtime));
        Assert.Equal((1.5f, 4f, 15f), (high.addbingtime, high.aicdtime, high.shengjicdtime));
    }

    [Fact]
    public void CitiesGrowToTheirCapAndNeutralCitiesDoNot()
    {
        var sim = Sim(new() { City(1, 0, 0, 1, 58), City(2, 5, 0, 0, 10), City(3, 9, 0, 2, 65) });
        var views = new List<int>();
        sim.CityViewChanged += c => views.Add(c.cityModel.id);
        sim.Step(91);
        Assert.Equal(new[] { 59, 10, 60 }, sim.cityList.Select(c => c.bingli));
        Assert.Equal(new[] { 1, 3 }, views);
        Assert.Equal("[城1]59", sim.cities[0].NameText);
        Assert.Equal("甲方", sim.cities[2].Owner?.name);
        sim.Step(180);
        Assert.Equal(new[] { 60, 10, 60 }, sim.cityList.Select(c => c.bingli));
    }

    [Fact]
    public void DecisionTimersRunOnlyForComputerFactionsAndKeepTheirValue()
    {
        var sim = Sim(new() { City(1, 0, 0, 2, 5), City(2, 5, 0, 1, 5), City(3, 9, 0, 0, 5) });
        sim.Step(60);
        Assert.InRange(sim.cities[0].aicdjishitime, 0.99f, 1.01f);
        Assert.Equal(0f, sim.cities[1].aicdjishitime);
        Assert.Equal(0f, sim.cities[2].aicdjishitime);

        sim.cityList[0].shili = 1;   // taken by the player: the timer holds
        sim.Step(60);
        Assert.InRange(sim.cities[0].aicdjishitime, 0.99f, 1.01f);
        sim.cityList[0].shili = 3;   // taken by a computer: it runs on from there
        sim.Step(60);
        Assert.InRange(sim.cities[0].aicdjishitime, 1.98f, 2.02f);
    }

    [Fact]
    public void ACityWithFiveTroopsMakesNoDispatchButItsTimerRestarts()
    {
        var sim = Sim(new() { City(1, 0, 0, 2, 5, 2), City(2, 5, 0, 0, 0, 1) }, 3, new ScriptedRandom());
        var city = sim.cities[0];
        city.addbingtime = 100;
        city.aicdjishitime = city.aicdtime - 0.001f;
        sim.StepFrame();
        Assert.Equal(0f, city.aicdjishitime);
        Assert.Empty(sim.buduiList);
    }

    [Theory]
    // r, r2, walls, level -> level, arrows, walls
    [InlineData(64, 50, 0, 0, 1, 5, 0)]
    [InlineData(64, 51, 0, 0, 1, 0, 5)]
    [InlineData(0, 99, 45, 3, 4, 0, 50)]
    [InlineData(10, 99, 50, 3, 4, 5, 50)]   // walls full: arrows instead
    [InlineData(10, 0, 0, 10, 10, 5, 0)]    // the speed level stays at 10
    [InlineData(65, 0, 0, 0, 0, 0, 0)]      // the draw must be below the aggression
    public void TheUpgradeDecision(int r, int r2, int walls, int level, int newLevel, int arrows, int newWalls)
    {
        var sim = Sim(new() { City(1, 0, 0, 2, 5) }, 2);
        var city = sim.cities[0];
        city.cityModel.chengfang = walls;
        city.cityModel.shangye = level;
        city.random = new ScriptedRandom(r, r2);
        city.CityShengJiAI();
        Assert.Equal((newLevel, arrows, newWalls), (city.cityModel.shangye, city.cityModel.nongye, city.cityModel.chengfang));
    }

    [Fact]
    public void TheUpgradeTimerDrawsFromTheCitysOwnGenerator()
    {
        var sim = Sim(new() { City(1, 0, 0, 2, 5) }, 3);
        var city = sim.cities[0];
        var own = new ScriptedRandom(0, 0);
        city.random = own;
        city.shengjicdjishitime = city.shengjicdtime - 0.001f;
        sim.StepFrame();
        Assert.Equal(2, own.Taken);
        Assert.Equal((1, 5), (city.cityModel.shangye, city.cityModel.nongye));
    }

    /// <summary>
    /// Rear city 1 (40 troops) links its own cities 2 (the step toward enemy city 4) and 3;
    /// every city holds at most 60.
    /// </summary>
    private static LConquestSimulation Rear(int step, int other) => Sim(new()
    {
        City(1, 0, 0, 2, 40, 2, 3),
        City(2, 5, 0, 2, step, 1, 4),
        City(3, 0, 5, 2, other, 1),
        City(4, 10, 0, 3, 30, 2),
    }, 2);

    [Theory]
    [InlineData(50, 30, 2, 10)]    // the step city has room: fill it
    [InlineData(56, 20, 3, 10)]    // it is nearly full: even out with the weakest own neighbour
    [InlineData(56, 30, 0, 0)]     // a difference of 10 is too small
    [InlineData(10, 0, 2, 40)]     // room for more than the city has: all of it
    public void ARearCityReinforcesTowardTheFront(int step, int other, int target, int sent)
    {
        var sim = Rear(step, other);
        sim.cities[0].CityAI();
        if (sent == 0)
        {
            Assert.Empty(sim.buduiList);
            return;
        }
        var troop = Assert.Single(sim.buduiList);
        Assert.Equal((2, 1, target, sent), (troop.shili.id, troop.fromcityid, troop.tocityid, troop.bingli));
        Assert.Equal(40 - sent, sim.cityList[0].bingli);
    }

    [Fact]
    public void ACityWithNoOtherOwnerInReachDoesNothing()
    {
        var sim = Sim(new() { City(1, 0, 0, 2, 40, 2), City(2, 5, 0, 2, 10, 1), City(3, 50, 0, 3, 10) }, 3);
        sim.cities[0].CityAI();
        Assert.Empty(sim.buduiList);
    }

    /// <summary>Computer city 1 (aggression 65) with its linked cities of other owners.</summary>
    private static (LConquestSimulation Sim, ScriptedRandom Draws) Front(int own, params int[] enemies)
    {
        var draws = new ScriptedRandom();
        var cities = new List<YTCity> { City(1, 0, 0, 2, own, Enumerable.Range(2, enemies.Length).ToArray()) };
        for (var i = 0; i < enemies.Length; i++)
            cities.Add(City(i + 2, 5, i * 3, i == 0 ? 0 : 3, enemies[i], 1));
        return (Sim(cities, 2, draws), draws);
    }

    private static IEnumerable<(int To, int Bingli)> Sent(LConquestSimulation sim) =>
        sim.buduiList.Select(b => (b.tocityid, b.bingli));

    [Theory]
    [InlineData(20, 7, new int[0])]              // 1.5 x 7 = 10.5, rounded to 10: not above 10
    [InlineData(20, 9, new[] { 14 })]            // 13.5 rounds to 14
    [InlineData(14, 9, new int[0])]              // 14 must be below the city's own troops
    [InlineData(20, 0, new[] { 20 })]            // an empty neighbour: everything goes
    public void TheFirstStrikeHitsTheWeakestNeighbour(int own, int weakest, int[] sent)
    {
        var (sim, draws) = Front(own, weakest, 40);
        draws.Push(65);   // the attack goes ahead when the draw is at most the aggression
        sim.cities[0].CityAI();
        Assert.Equal(sent.Select(n => (2, n)), Sent(sim));
    }

    [Fact]
    public void NoAttackWhenTheDrawIsAboveTheAggression()
    {
        var (sim, draws) = Front(20, 0);
        draws.Push(66);
        sim.cities[0].CityAI();
        Assert.Empty(sim.buduiList);
    }

    [Fact]
    public void EnemyTroopsOnTheWayHoldTheFirstStrikeBack()
    {
        var (sim, draws) = Front(20, 9, 40);
        sim.AddBuDui(sim.cityList[2], 12, sim.cityList[0]);   // 12 of faction 3 marching on city 1
        draws.Push(0);
        sim.cities[0].CityAI();
        Assert.DoesNotContain(sim.buduiList, b => b.fromcityid == 1);
        Assert.Equal(20, sim.cityList[0].bingli);
    }

    [Theory]
    // own troops (at the cap of 60), the randomly drawn neighbour's troops, the draw b -> sent
    [InlineData(10, 0, 60)]      // 1.5 x 10 = 15, at most 20: everything goes
    [InlineData(20, 0, 30)]      // 30 go
    [InlineData(0, 0, 60)]       // an empty neighbour: everything goes
    [InlineData(39, 0, 58)]      // 58.5 rounds to 58, more than 20 and fewer than 60: 58 go
    [InlineData(70, 64, 60)]     // not stronger: all-out when the draw is below the aggression
    [InlineData(70, 65, 0)]
    public void TheSecondStrikeAtTheCap(int drawn, int b, int sent)
    {
        // Neighbour 2 holds 7 (no first strike: 10 is not above 10); neighbour 3 is the drawn one.
        var (sim, draws) = Front(60, 7, drawn);
        draws.Push(0, 1, b);
        sim.cities[0].CityAI();
        Assert.Equal(sent == 0 ? Array.Empty<(int, int)>() : new[] { (3, sent) }, Sent(sim));
        Assert.Equal(60 - sent, sim.cityList[0].bingli);
    }
}
