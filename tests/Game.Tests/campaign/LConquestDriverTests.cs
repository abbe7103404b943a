/*
 * Exercises the conquest simulation's clock, its win and loss rules and the player's troop
 * dispatch on hand-built maps of two to four cities. Tests build a simulation through Sim, then
 * drive it by frame steps, by real time or by picker calls, and read its public state and events.
 * City takes id, x, y, owner, troops and then the linked city ids; owner 1 is the player and owner
 * 0 is neutral. A frame is 1/60 second and a month 15 seconds, so 900 frames make one month, and a
 * game opens in month 1 with 30 coins.
 */
using Game.Campaign.Rules;
using static Game.Tests.Campaign.TestMaps;

namespace Game.Tests.Campaign;

public class LConquestDriverTests
{
    /// <summary>
    /// Cities 1 and 2 are the player's, so a month pays 2 x 10 = 20 coins. City 3 stays with
    /// faction 2, which keeps the game undecided while time passes and gives a test a city to hand
    /// over.
    /// </summary>
    private static LConquestSimulation TwoPlayerCities() => Sim(new()
    {
        City(1, -10, 0, 1, 10, 2),
        City(2, 0, 0, 1, 10, 1, 3),
        City(3, 10, 0, 2, 10, 2),
    });

    [Fact]
    public void AGameMonthOf15SecondsPaysTenCoinsPerCityOfThePlayer()
    {
        var sim = TwoPlayerCities();
        var topViews = 0;
        sim.TopViewChanged += () => topViews++;
        Assert.Equal((30, 1), (sim.qian, sim.suiyue));

        // 899 frames stop one short of the month. The next step goes to 901 rather than 900, so
        // the test does not depend on how 900 float additions of 1/60 round against 15.
        sim.Step(899);
        Assert.Equal((30, 1), (sim.qian, sim.suiyue));
        sim.Step(2);
        Assert.Equal((50, 2), (sim.qian, sim.suiyue));
        Assert.Equal(1, topViews);
        // The timer starts over at the tick, so at most a frame or two (about 0.03 seconds) may be
        // on it here.
        Assert.True(sim.yuejishi < 0.05f);
    }

    [Fact]
    public void IncomeCountsTheCitiesOwnedAtTheTick()
    {
        var sim = TwoPlayerCities();
        sim.Step(600);
        // The owner changes after two thirds of the month. Income is not spread over time: at the
        // tick three cities count in full, so 30 + 3 x 10 = 60.
        sim.cityList[2].shili = 1;
        sim.Step(301);
        Assert.Equal(60, sim.qian);
    }

    [Fact]
    public void PausedTimeDoesNotCountAndTheMonthCarriesOver()
    {
        var sim = TwoPlayerCities();
        var labels = new List<bool>();
        sim.PauseLabelChanged += labels.Add;
        sim.Step(600);
        // The timer and the troop counts are captured before the pause, because the assertions
        // after it compare for exact equality: a paused frame must change neither.
        var before = sim.yuejishi;
        var troops = sim.cityList.Select(c => c.bingli).ToList();

        sim.SetPause();
        // 2000 frames would be more than two months if they counted.
        sim.Step(2000);
        Assert.Equal((1, before), (sim.suiyue, sim.yuejishi));
        Assert.Equal(troops, sim.cityList.Select(c => c.bingli));

        Assert.True(sim.HuiFuPause());
        // The 600 frames from before the pause still count: 600 + 299 = 899 stays in month 1, and
        // two more frames cross into month 2.
        sim.Step(299);
        Assert.Equal(1, sim.suiyue);
        sim.Step(2);
        Assert.Equal(2, sim.suiyue);
        Assert.Equal(new[] { true, false }, labels);
    }

    [Fact]
    public void AdvanceRunsWholeFixedFramesAndDropsALongStall()
    {
        var sim = TwoPlayerCities();
        for (var i = 0; i < 60; i++)
            sim.Advance(1f / 60f);
        Assert.Equal(60, sim.frameCount);

        // Half a frame of time runs nothing but is kept, so the second half completes frame 61.
        sim.Advance(1f / 120f);
        Assert.Equal(60, sim.frameCount);
        sim.Advance(1f / 120f);
        Assert.Equal(61, sim.frameCount);

        // 40 seconds would be 2400 frames and more than two months. Only MaxFramesPerAdvance of
        // them run, which leaves the month at 1.
        sim.Advance(40f);
        Assert.Equal(61 + LConquestSimulation.MaxFramesPerAdvance, sim.frameCount);
        Assert.Equal(1, sim.suiyue);
        // One frame's worth of time yields exactly one frame, which shows the rest of the stall
        // was discarded and not queued for later calls.
        sim.Advance(1f / 60f);
        Assert.Equal(62 + LConquestSimulation.MaxFramesPerAdvance, sim.frameCount);
    }

    [Fact]
    public void TakingTheLastNeutralCityWinsAndNothingResumesTheGame()
    {
        // The player holds everything but one neutral city.
        var sim = Sim(new()
        {
            City(1, 0, 0, 1, 20, 2),
            City(2, 0.5f, 0, 0, 3, 1),
        });
        var ends = new List<LGameEnd>();
        sim.GameEnded += ends.Add;
        Assert.Equal(LGameEnd.None, sim.IsGameEnd());

        // AddBuDui gets the troop count as its own argument, so the test takes the ten out of the
        // city itself to keep the total right.
        sim.cityList[0].bingli -= 10;
        var troop = sim.AddBuDui(sim.cityList[0], 10, sim.cityList[1]);
        sim.StepUntilGone(troop);

        Assert.Equal(new[] { LGameEnd.Won }, ends);
        Assert.Equal(LGameEnd.Won, sim.gameEnd);
        Assert.True(sim.isPause);
        // Ten attackers against three defenders leave seven, who become the garrison under the new
        // owner.
        Assert.Equal((1, 7), (sim.cityList[1].shili, sim.cityList[1].bingli));

        // Neither the pause button nor closing a panel resumes an ended game, and no second panel opens.
        Assert.False(sim.HuiFuPause());
        // Closing the picker normally lifts the pause, so this call is the one that could wrongly
        // restart a finished game.
        sim.CancelChuZheng();
        Assert.True(sim.isPause);
        sim.Step(100);
        Assert.Equal(LGameEnd.Won, sim.IsGameEnd());
        Assert.Equal(new[] { LGameEnd.Won }, ends);
    }

    [Fact]
    public void ANeutralCityLeftStandsInTheWayOfVictory()
    {
        // Taking city 2 removes the last rival faction, yet city 3 is still neutral. Victory needs
        // the player to own the whole map, not just to have no opponents left.
        var sim = Sim(new()
        {
            City(1, 0, 0, 1, 20, 2, 3),
            City(2, 0.5f, 0, 2, 3, 1),
            City(3, -5, 0, 0, 3, 1),
        });
        sim.cityList[0].bingli -= 10;
        sim.StepUntilGone(sim.AddBuDui(sim.cityList[0], 10, sim.cityList[1]));
        Assert.Equal(1, sim.cityList[1].shili);
        Assert.Equal(LGameEnd.None, sim.gameEnd);
        Assert.False(sim.isPause);
    }

    [Fact]
    public void LosingTheLastCityIsDefeatWhateverOthersHold()
    {
        // The player's only city has 3 troops and falls to faction 2's ten. Faction 3 and a
        // neutral city remain, so defeat depends on the player's city count alone and not on a
        // single faction having won.
        var sim = Sim(new()
        {
            City(1, 0, 0, 2, 30, 2),
            City(2, 0.5f, 0, 1, 3, 1, 3),
            City(3, 5, 0, 3, 30, 2),
            City(4, 9, 0, 0, 30),
        });
        var ends = new List<LGameEnd>();
        sim.GameEnded += ends.Add;
        sim.cityList[0].bingli -= 10;
        sim.StepUntilGone(sim.AddBuDui(sim.cityList[0], 10, sim.cityList[1]));
        Assert.Equal(new[] { LGameEnd.Lost }, ends);
        Assert.True(sim.isPause);
        Assert.False(sim.HuiFuPause());
    }

    [Fact]
    public void APlayerDispatchIsCheckedWhenThePickerIsClicked()
    {
        var sim = Sim(new()
        {
            City(1, 0, 0, 1, 25, 2),
            City(2, 3, 0, 2, 5, 1, 3),
            City(3, 6, 0, 2, 5, 2),
        });
        var from = sim.cityList[0];
        // A zero amount is refused before the picker opens, so the game keeps running.
        Assert.Equal("出征兵力不能为0！", sim.BtnChuZheng(from, 0));
        Assert.False(sim.isPause);

        Assert.Equal("", sim.BtnChuZheng(from, 10));
        Assert.True(sim.isPause && sim.isChooseCityForChuZheng);

        // The next three clicks are all refused, and a refusal leaves the picker open and the game
        // paused so the player can choose again. City 3 links only to city 2, so it cannot be
        // reached from city 1.
        Assert.Equal(new LChooseCityResult(LChooseCityOutcome.NoCity, null, 0), sim.ChooseCity(from, 10, null));
        var same = sim.ChooseCity(from, 10, from);
        Assert.Equal((LChooseCityOutcome.SameCity, "出发城池不能和目标城池相同"), (same.outcome, same.textResult));
        var far = sim.ChooseCity(from, 10, sim.cityList[2]);
        Assert.Equal((LChooseCityOutcome.NotLinked, "城3和城1不邻接，无法抵达！"), (far.outcome, far.textResult));
        Assert.True(sim.isPause && sim.isChooseCityForChuZheng);
        Assert.Empty(sim.buduiList);

        // Troops leave the city only on this successful click: 25 - 10 = 15. The same call closes
        // the picker and lifts the pause.
        var go = sim.ChooseCity(from, 10, sim.cityList[1]);
        Assert.Equal(new LChooseCityResult(LChooseCityOutcome.Launched, "城2", 10), go);
        Assert.Equal(15, from.bingli);
        var troop = Assert.Single(sim.buduiList);
        Assert.Equal((1, 10, 1, 2), (troop.shili.id, troop.bingli, troop.fromcityid, troop.tocityid));
        Assert.False(sim.isPause || sim.isChooseCityForChuZheng);
    }

    /// <summary>
    /// The columns are the city's owner and troops at the moment of the click, the amount chosen
    /// earlier, then the expected outcome, troops sent and troops left. What is sent is the smaller
    /// of chosen and held: min(10, 4) = 4 leaves 0.
    /// </summary>
    [Theory]
    [InlineData(2, 25, 10, LChooseCityOutcome.Dropped, 0, 25)]   // the city fell while the picker was open
    [InlineData(1, 4, 10, LChooseCityOutcome.Launched, 4, 0)]    // fewer troops left: only what it holds
    [InlineData(1, 0, 10, LChooseCityOutcome.Dropped, 0, 0)]     // nothing left to send
    public void ALaunchNeverSendsTroopsTheCityNoLongerHas(int owner, int held, int chosen,
        LChooseCityOutcome outcome, int sent, int left)
    {
        var sim = Sim(new()
        {
            City(1, 0, 0, 1, 25, 2),
            City(2, 3, 0, 2, 5, 1),
        });
        var from = sim.cityList[0];
        sim.BtnChuZheng(from, chosen);
        // The city is altered after the picker opened with valid values, so ChooseCity has to
        // check owner and troops again instead of relying on the earlier check.
        from.shili = owner;
        from.bingli = held;

        var result = sim.ChooseCity(from, chosen, sim.cityList[1]);
        Assert.Equal(outcome, result.outcome);
        // A dropped launch closes the picker just as a successful one does, unlike a click on a
        // wrong city, so the game resumes in all three cases.
        Assert.True(result.closes);
        Assert.Equal(sent, result.bingli);
        Assert.Equal(left, from.bingli);
        Assert.Equal(sent, sim.buduiList.Sum(b => b.bingli));
        Assert.False(sim.isPause || sim.isChooseCityForChuZheng);
    }

    [Fact]
    public void ClosingThePickerSendsNothingAndResumes()
    {
        var sim = Sim(new() { City(1, 0, 0, 1, 25, 2), City(2, 3, 0, 2, 5, 1) });
        sim.BtnChuZheng(sim.cityList[0], 10);
        sim.CancelChuZheng();
        Assert.Empty(sim.buduiList);
        Assert.Equal(25, sim.cityList[0].bingli);
        Assert.False(sim.isPause || sim.isChooseCityForChuZheng);
    }

    [Fact]
    public void StartUpSetsCoinsMonthAndTroopCapsByLevel()
    {
        var cities = new List<Game.Foundation.Records.YTCity>
        {
            City(1, 0, 0, 1, 5), City(2, 0, 0, 1, 5), City(3, 0, 0, 1, 5), City(4, 0, 0, 1, 5),
        };
        // The first city keeps its default level. Level 4 lies outside the known levels and falls
        // back to the lowest cap, 60.
        cities[1].level = 2;
        cities[2].level = 3;
        cities[3].level = 4;
        var sim = Sim(cities);
        Assert.Equal((30, 1, 15f, 0), (sim.qian, sim.suiyue, sim.yuetime, sim.killenemy));
        // The caps are read from the records passed in: starting the simulation writes
        // maxjiangling into them.
        Assert.Equal(new[] { 60, 80, 100, 60 }, cities.Select(c => c.maxjiangling));
        Assert.Equal(cities, sim.cities.Select(c => c.cityModel));
    }
}
