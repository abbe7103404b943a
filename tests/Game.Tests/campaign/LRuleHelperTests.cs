/*
 * Covers the small rule helpers around the simulation: path search over city links, map clicks,
 * lookup tables, the city shop and the scenario selection screen. The tests call them directly on
 * tiny maps or real scenario tables, without advancing time. The selection tests follow the order
 * the screen imposes, map first, then faction and difficulty, and end with BtnStart copying the
 * choice into the campaign state. User-facing calls return a message on refusal and an empty
 * string on success.
 */
using System.Numerics;
using Game.Campaign;
using Game.Campaign.Rules;
using static Game.Tests.Campaign.TestMaps;

namespace Game.Tests.Campaign;

public class LRuleHelperTests
{
    [Fact]
    public void ThePathFinderReturnsTheShortestPathFoundFirst()
    {
        // 1 - 2 - 4(enemy) and 1 - 3 - 5(enemy): equally short, link order decides.
        var cities = new List<Game.Foundation.Records.YTCity>
        {
            City(1, 0, 0, 2, 0, 3, 2),
            City(2, 0, 0, 2, 0, 1, 4),
            City(3, 0, 0, 2, 0, 1, 5, 99),
            City(4, 0, 0, 3, 0, 2),
            City(5, 0, 0, 0, 0, 3),
        };
        var finder = new PathFinderForCityLink(cities);
        // City 1 lists 3 before 2, so the path through 3 wins the tie. The link to 99, which is
        // not in the list, is skipped, and neutral city 5 counts as a different owner.
        Assert.Equal(new[] { 1, 3, 5 }, finder.FindNearestDifferentColorCity(cities[0])!.Select(c => c.id));
        Assert.Equal(new[] { 2, 4 }, finder.FindNearestDifferentColorCity(cities[1])!.Select(c => c.id));
        Assert.Equal(new[] { 4 }, finder.FindNearestDifferentColorCity(cities[3])!.Select(c => c.id).Take(1));

        // With cities 4 and 5 also owned by faction 2, no differing city can be reached and the
        // result is null rather than an empty path.
        cities[3].shili = 2;
        cities[4].shili = 2;
        Assert.Null(new PathFinderForCityLink(cities).FindNearestDifferentColorCity(cities[0]));
        var error = Assert.Throws<ArgumentNullException>(() => finder.FindNearestDifferentColorCity(null!));
        Assert.Equal("startCity", error.ParamName);
    }

    /// <summary>
    /// A city covers a square reaching 1 unit from its centre on each side, edges included. City 1
    /// spans x from -1 to 1 and city 2 from 1 to 3, so x = 1 lies in both and the later list entry
    /// is returned.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 2)]      // the shared edge of two squares: the later city
    [InlineData(-1f, -1f, 1)]    // a corner, edges included
    [InlineData(3f, 1f, 2)]      // x + 1 exactly
    [InlineData(3.01f, 0f, 0)]   // beyond every square
    public void TheCityUnderAPointIsTheLastMatch(float x, float y, int id)
    {
        var list = new List<Game.Foundation.Records.YTCity> { City(1, 0, 0, 1, 0), City(2, 2, 0, 1, 0) };
        Assert.Equal(id, LGameController.GetClickPositionByCityList(list, new Vector2(x, y))?.id ?? 0);
    }

    [Fact]
    public void ControllerLookups()
    {
        Assert.Equal(new[] { "", "<color=green>简单</color>", "<color=black>中等</color>", "<color=red>困难</color>", "" },
            new[] { 0, 1, 2, 3, 4 }.Select(LGameController.GetNanDuNameByCode));
        // Levels outside 1 to 3 get the lowest cap instead of an error.
        Assert.Equal(new[] { 60, 60, 80, 100, 60 }, new[] { 0, 1, 2, 3, 4 }.Select(LGameController.GetMaxBingLiByCityLevel));

        var list = new List<Game.Foundation.Records.YTCity> { City(1, 0, 0, 1, 0, 3, 42, 2), City(2, 0, 0, 1, 0), City(3, 0, 0, 1, 0) };
        // The result keeps link order, not list order, and drops the unknown id 42.
        Assert.Equal(new[] { 3, 2 }, LGameController.GetLinkCityListByCityAndList(list[0], list).Select(c => c.id));

        // Months wrap every twelve, so 13 counts as month 1 and 15 as month 3. Months 3 to 5 give
        // season 1, 6 to 8 give 2, 9 to 11 give 3, and 12, 1 and 2 give 4.
        Assert.Equal(new[] { 4, 4, 4, 1, 1, 2, 2, 3, 3, 4, 4, 1 },
            new[] { 0, 1, 2, 3, 5, 6, 8, 9, 11, 12, 13, 15 }.Select(LConquestSimulation.GetSeason));
    }

    [Fact]
    public void PurchasesTakeCoinsOrExplainTheRefusal()
    {
        var sim = Sim(new() { City(1, 0, 0, 1, 10) });
        var city = sim.cityList[0];
        var topViews = 0;
        sim.TopViewChanged += () => topViews++;

        // The city starts without arrow speed. The 30 starting coins would cover the price of 10,
        // so the refusal comes from the missing speed level and not from money.
        Assert.Equal("请先升级一级弓箭速度后，才能建造弓箭！", LCityShop.BuyGongCount(sim, city));
        sim.qian = 19;
        Assert.Equal("钱币不足！", LCityShop.BuyGongSu(sim, city));
        Assert.Equal(0, topViews);
        // Exactly the price is enough: 20 - 20 = 0. Only the successful purchase raises
        // TopViewChanged.
        sim.qian = 20;
        Assert.Equal("", LCityShop.BuyGongSu(sim, city));
        Assert.Equal((0, 1, 1), (sim.qian, city.shangye, topViews));
        Assert.Equal("钱币不足！", LCityShop.BuyGongCount(sim, city));

        sim.qian = 100;
        Assert.Equal("", LCityShop.BuyGongCount(sim, city));
        Assert.Equal("", LCityShop.BuyChengFang(sim, city));
        // The two purchases cost 10 + 5, which takes 100 down to 85.
        Assert.Equal((85, 5, 1), (sim.qian, city.nongye, city.chengfang));

        // Both values are set to their maximum. The 85 coins would cover either price, so the
        // refusals come from the limit, and the coins stay untouched.
        city.shangye = 10;
        city.chengfang = 50;
        Assert.Equal("弓箭速度等级已满！", LCityShop.BuyGongSu(sim, city));
        Assert.Equal("城防最大为50！", LCityShop.BuyChengFang(sim, city));
        Assert.Equal(85, sim.qian);
    }

    [Fact]
    public void TheStartButtonNamesTheFirstMissingChoice()
    {
        var select = new LSelectMapState();
        var state = new LCampaignState();
        Assert.Equal("请选择地图！", select.BtnStart(state));

        var maps = LGameConfig.GetJuBenMapList();
        var choice = select.ChoooseMap(maps[0]);
        Assert.Equal(0, choice.previewShiLiList[0].id);
        // The preview list keeps the neutral row while the button list leaves it out, so index 1
        // of the buttons is faction 2.
        Assert.Equal(new[] { 1, 2, 3 }, choice.buttonShiLiList.Select(s => s.id));
        Assert.Equal(12, choice.previewCityList.Count);
        Assert.Equal("请选择势力！", select.BtnStart(state));

        select.ChooseShiLi(choice.buttonShiLiList[1]);
        select.ChoooseMap(maps[3]);           // another scenario clears the faction
        Assert.Equal("请选择势力！", select.BtnStart(state));

        var second = select.ChoooseMap(maps[3]);
        select.ChooseShiLi(second.buttonShiLiList[1]);
        // Difficulty 0 counts as not chosen. With map and faction both set, it is the last check
        // BtnStart makes.
        select.BtnNanDuChange(0);
        Assert.Equal("请选择难度！", select.BtnStart(state));
        // None of the refused starts wrote anything into the campaign state.
        Assert.Null(state.currentMap);
    }

    [Fact]
    public void StartingFillsTheStateWithFreshTablesAtDifficultyOneByDefault()
    {
        var select = new LSelectMapState();
        var state = new LCampaignState();
        var map = LGameConfig.GetJuBenMapList()[4];
        var choice = select.ChoooseMap(map);
        // Changing the preview must not reach the game: BtnStart loads its own tables, so city 1
        // still belongs to faction 1 below.
        choice.previewCityList[0].shili = 99;
        select.ChooseShiLi(choice.buttonShiLiList[2]);

        Assert.Equal("", select.BtnStart(state));
        Assert.Equal((1, "005", 3), (state.currentNanDu, state.currentMap!.code, state.selfShiLi!.id));
        Assert.Equal(28, state.cityList.Count);
        Assert.Equal(1, state.cityList[0].shili);
        Assert.Equal(0, state.shiliList[0].id);

        // A second start replaces the lists: the game played on the first leaves no trace.
        state.cityList[0].shili = 4;
        // Map and faction stay selected after a start, so only the difficulty is changed before
        // starting again.
        select.BtnNanDuChange(3);
        select.BtnStart(state);
        Assert.Equal((3, 1), (state.currentNanDu, state.cityList[0].shili));
    }
}
