/*
 * Pins the scenario tables that LGameConfig builds: the list of eight maps and, for a scenario
 * code, its cities and factions. The Scenarios rows feed two theories, one checking the structural
 * rules that the tables keep and one checking that repeated calls share no records. The remaining
 * tests pin single facts, such as lookup by id, unknown codes, the relation between maps 002 and
 * 003, and the upgrade prices. When a table is changed on purpose, its Scenarios row and the
 * matching single-fact test have to change with it.
 */
using Game.Campaign;
using Game.Foundation.Records;
using Game.Foundation.Tables;

namespace Game.Tests.Campaign;

public class LGameConfigTests
{
    /// <summary>
    /// Ids and colours are space-separated strings, so one comparison covers both content and
    /// order. The order is that of the table and need not ascend: in 002, faction 33 stands between
    /// 25 and 27.
    /// </summary>
    public static TheoryData<string, int, string, string> Scenarios => new()
    {
        // code, city rows, faction ids and colour names in list order (neutral row first)
        { "001", 12, "0 1 2 3", "Grey Blue Red Green" },
        { "002", 46, "0 1 3 8 9 11 12 14 15 16 17 19 21 24 25 33 27 28 29 30",
            "Grey Green Blue Red Cheng Yellow Qing Zi Mi ShenLv Gold Taohong ShenLan Lanzi DaHong Fen He CuiLv DanZi ShanHu" },
        { "003", 46, "0 1 3 6 14 15 38 20 25", "Grey Green Blue Red Zi Mi Cheng Yellow DaHong" },
        { "004", 12, "0 1 2", "Grey Blue Red" },
        { "005", 28, "0 1 2 3 4", "Grey Green Red Cheng Blue" },
        { "006", 13, "0 1 2 3", "Grey Blue Red Green" },
        { "007", 41, "0 1 2 3 4 5 6 7 8 9 10 11 12 13 14 15 16",
            "Grey Green Blue Red Cheng Yellow Qing Zi Mi ShenLv Gold Taohong ShenLan Lanlv Lanzi DaHong Fen" },
        { "008", 21, "0 1 2 3 4 5", "Grey Blue Red Cheng Green Yellow" },
    };

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void ScenarioTablesHoldTheirRowsAndKeepTheirRules(string code, int cityRows, string factionIds, string colourNames)
    {
        // Scenarios are picked by code because the map id is 1 in all of them and cannot tell them
        // apart.
        var map = LGameConfig.GetJuBenMapList().Single(m => m.code == code);
        Assert.Equal(1, map.id);
        Assert.Equal("", map.type);
        Assert.Equal(-map.maxX, map.minX);
        Assert.Equal(-map.maxY, map.minY);
        var factionRows = factionIds.Split(' ').Length;
        // The neutral row is in the faction list but not in shilicount: 001 has four rows and a
        // count of 3.
        Assert.Equal(factionRows - 1, map.shilicount);

        var cities = LGameConfig.GetCityListByJuBenCode(code);
        var factions = LGameConfig.GetShiLiListByJuBenCode(code);
        Assert.Equal(cityRows, cities.Count);
        Assert.Equal(factionRows, factions.Count);

        // Faction rows: the neutral row first, unique ids, each colour named by its palette name.
        Assert.Equal((0, "无人", YunConfig.Cgrey, YunConfig.grey),
            (factions[0].id, factions[0].name, factions[0].color, factions[0].yanse));
        Assert.Equal(factionIds, string.Join(" ", factions.Select(s => s.id)));
        Assert.Equal(colourNames, string.Join(" ", factions.Select(s => s.yanse)));
        Assert.Equal(factions.Count, factions.Select(s => s.id).Distinct().Count());
        Assert.All(factions, s =>
        {
            Assert.False(string.IsNullOrEmpty(s.name));
            // The colour value and the colour name are stored side by side, so a row edited in
            // only one of them fails here.
            Assert.Equal(s.color, YunConfig.GetColorByString(s.yanse));
        });

        // City rows: ascending unique ids, links ascending, resolving, never to the city itself.
        var ids = cities.Select(c => c.id).ToList();
        // Sorting and removing duplicates must give back the same sequence, which checks order and
        // uniqueness at once: 1, 3, 2 fails on order and 1, 1, 2 on the duplicate.
        Assert.Equal(ids.OrderBy(i => i).Distinct(), ids);
        // ToDictionary throws on a repeated key, so the uniqueness check has to come first.
        var byId = cities.ToDictionary(c => c.id);
        var owners = factions.Select(s => s.id).ToHashSet();
        foreach (var c in cities)
        {
            Assert.InRange(c.level, 1, 3);
            Assert.Contains(c.shili, owners);
            Assert.NotEmpty(c.linkList);
            Assert.Equal(c.linkList.OrderBy(i => i).Distinct(), c.linkList);
            Assert.DoesNotContain(c.id, c.linkList);
            // Links are resolved here before the search for one-way links below, which indexes
            // byId directly and would throw on a missing city.
            Assert.All(c.linkList, l => Assert.True(byId.ContainsKey(l), $"{code}: city {c.id} links missing city {l}"));
            Assert.Equal((0, 0, 0, 0), (c.chengfang, c.shangye, c.nongye, c.isducheng));
            // Only 004 carries troop caps in its table, by level: 60, 80 and 100. The other tables
            // leave 0, and the cap is filled in when a simulation starts.
            var cap = code == "004" ? c.level switch { 1 => 60, 2 => 80, _ => 100 } : 0;
            Assert.Equal(cap, c.maxjiangling);
            Assert.True(c.bingli > 0);
        }

        // Links are mutual, except 007's city 11 listing city 13 alone.
        var oneWay = cities.SelectMany(c => c.linkList.Where(l => !byId[l].linkList.Contains(c.id)).Select(l => (c.id, l)))
            .ToList();
        // A pair (c, l) is kept when c lists l but l does not list c. In 007, city 11 lists 13
        // while 13 lists 9, 10, 12, 14 and 19, which gives the single pair (11, 13).
        Assert.Equal(code == "007" ? new[] { (11, 13) } : Array.Empty<(int, int)>(), oneWay);

        // Every playable faction starts with at least one city.
        Assert.All(factions.Skip(1), s => Assert.Contains(cities, c => c.shili == s.id));
    }

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void EveryCallBuildsFreshRecords(string code, int cityRows, string factionIds, string colourNames)
    {
        var first = LGameConfig.GetCityListByJuBenCode(code);
        var firstFactions = LGameConfig.GetShiLiListByJuBenCode(code);
        // The tuple copies plain numbers, so the changes below cannot alter the values compared
        // later.
        var original = (first[0].bingli, first[0].shili, first[0].linkList.Count);
        // The changes reach three depths: fields of a record, the link list inside it, and the
        // returned list itself through RemoveAt. A cached table at any of these depths would show
        // up in the second call. Games change owners and troops in place, so shared records would
        // carry one game into the next.
        first[0].bingli = 999;
        first[0].shili = 77;
        first[0].linkList.Add(999);
        firstFactions[1].name = "changed";
        first.RemoveAt(1);

        var second = LGameConfig.GetCityListByJuBenCode(code);
        var secondFactions = LGameConfig.GetShiLiListByJuBenCode(code);
        Assert.Equal(cityRows, second.Count);
        Assert.Equal(factionIds.Split(' ').Length, secondFactions.Count);
        Assert.Equal(colourNames, string.Join(" ", secondFactions.Select(s => s.yanse)));
        Assert.NotSame(first[0], second[0]);
        Assert.NotSame(first[0].linkList, second[0].linkList);
        Assert.Equal(original, (second[0].bingli, second[0].shili, second[0].linkList.Count));
        Assert.NotEqual("changed", secondFactions[1].name);

        var maps = LGameConfig.GetJuBenMapList();
        maps[0].name = "changed";
        Assert.NotEqual("changed", LGameConfig.GetJuBenMapList()[0].name);
    }

    [Fact]
    public void ScenarioListRunsInOrderWithItsDisplayCounts()
    {
        var maps = LGameConfig.GetJuBenMapList();
        Assert.Equal(Enumerable.Range(1, 8), maps.Select(m => m.paixu));
        Assert.Equal(new[] { "001", "002", "003", "004", "005", "006", "007", "008" }, maps.Select(m => m.code));
        // These are display figures, not row counts: 002 and 003 show 47 while their tables hold
        // 46 cities. Code that needs the real number has to count the city list.
        Assert.Equal(new[] { 12, 47, 47, 12, 28, 13, 41, 21 }, maps.Select(m => m.citycount));
        Assert.Equal(new[] { 6f, 20, 20, 6, 11, 10, 16, 12 }, maps.Select(m => m.zoom));
        Assert.Equal((45, 50), (maps[1].maxX, maps[1].maxY));
        Assert.Equal((30, 35), (maps[2].maxX, maps[2].maxY));
        Assert.Equal("剑锋之战", maps[0].name);
        Assert.Contains("刘备", maps[2].description);
        Assert.Equal("刘备", LGameConfig.GetShiLiListFor003().Single(s => s.id == 1).name);
    }

    [Fact]
    public void LookupByIdFindsTheFirstScenarioOnly()
    {
        // All eight maps have id 1, so the lookup returns the first in list order, and any other
        // id gives null.
        Assert.Equal("001", LGameConfig.GetJuBenMapByMapId(1)?.code);
        Assert.Null(LGameConfig.GetJuBenMapByMapId(2));
        Assert.Null(LGameConfig.GetJuBenMapByMapId(0));
    }

    /// <summary>
    /// Codes are matched literally: "1" is not padded to "001". Assert.Throws accepts only the
    /// exact exception type, so a subclass of ArgumentException would fail too.
    /// </summary>
    [Theory]
    [InlineData("009")]
    [InlineData("")]
    [InlineData("1")]
    public void AnUnknownCodeIsAnError(string code)
    {
        Assert.Throws<ArgumentException>(() => LGameConfig.GetCityListByJuBenCode(code));
        Assert.Throws<ArgumentException>(() => LGameConfig.GetShiLiListByJuBenCode(code));
    }

    [Fact]
    public void TheHanMapsShareTheirCitiesAndDifferInOwners()
    {
        var han = LGameConfig.GetCityListFor002();
        var chibi = LGameConfig.GetCityListFor003();
        Assert.DoesNotContain(han, c => c.id == 37);
        Assert.DoesNotContain(han, c => c.linkList.Contains(37));
        // A road is listed by both of its cities, so the entries are halved: 156 entries make 78
        // roads.
        Assert.Equal(78, han.Sum(c => c.linkList.Count) / 2);
        Assert.All(han, c => Assert.InRange(c.linkList.Count, 1, 5));
        Assert.All(han, c => Assert.Equal(15, c.bingli));
        Assert.Equal(51.8f, han.Max(c => c.x));
        Assert.Equal(43.7f, han.Max(c => c.y));
        // Rows are compared by index, so the two tables must also keep the same order. Owners are
        // left out because they are meant to differ.
        for (var i = 0; i < han.Count; i++)
        {
            var (a, b) = (han[i], chibi[i]);
            Assert.Equal((a.id, a.name, a.x, a.y, a.bingli), (b.id, b.name, b.x, b.y, b.bingli));
            Assert.Equal(a.linkList, b.linkList);
            // City 20 is the one level that differs: 3 in map 003 and 1 in map 002.
            Assert.Equal(a.id == 20 ? 3 : a.level, b.level);
        }
        Assert.Equal(1, han.Single(c => c.id == 20).level);
        Assert.Equal(18, chibi.Count(c => c.shili == 3));

        // Shared factions keep their names and colours.
        var hanFactions = LGameConfig.GetShiLiListFor002().ToDictionary(s => s.id);
        // The filter names the playable factions found in both tables. Ids 6, 20 and 38 exist only
        // in 003 and would throw in the dictionary lookup.
        foreach (var s in LGameConfig.GetShiLiListFor003().Where(s => s.id is 1 or 3 or 14 or 15 or 25))
            Assert.Equal((hanFactions[s.id].name, hanFactions[s.id].color), (s.name, s.color));
        // List order is the table's, not ascending.
        Assert.Equal(new[] { 0, 1, 3, 6, 14, 15, 38, 20, 25 }, LGameConfig.GetShiLiListFor003().Select(s => s.id));
    }

    [Fact]
    public void TheWarringStatesMapIsTheScaledTestMap()
    {
        var cities = LGameConfig.GetCityListFor007();
        Assert.Equal((-49.2f, -21.3f), (cities[0].x, cities[0].y));
        Assert.Equal((-49.2f, 43.1f), (cities.Min(c => c.x), cities.Max(c => c.x)));
        Assert.Equal((-27.4f, 31.8f), (cities.Min(c => c.y), cities.Max(c => c.y)));
        // This list lacks 11 although city 11 lists 13 in the next assertion. That is the one-way
        // link the structural test allows, so adding the missing side would break both tests.
        Assert.Equal(new[] { 9, 10, 12, 14, 19 }, cities.Single(c => c.id == 13).linkList);
        Assert.Equal(new[] { 9, 13, 38, 39 }, cities.Single(c => c.id == 11).linkList);
        // Six cities of level 3 and four of level 1 leave 31 of the 41 at level 2.
        Assert.Equal(new[] { 5, 13, 21, 36, 39, 41 }, cities.Where(c => c.level == 3).Select(c => c.id));
        Assert.Equal(new[] { 2, 17, 33, 35 }, cities.Where(c => c.level == 1).Select(c => c.id));
    }

    [Fact]
    public void FourEmpiresHaveSevenCitiesEachAndNoNeutral()
    {
        var cities = LGameConfig.GetCityListFor005();
        Assert.DoesNotContain(cities, c => c.shili == 0);
        // 4 x 7 = 28 is the scenario's full row count, so no city can belong to anyone else.
        Assert.All(Enumerable.Range(1, 4), f => Assert.Equal(7, cities.Count(c => c.shili == f)));
    }

    [Fact]
    public void UpgradePricesAndCaps()
    {
        // In order: the price and top level of arrow speed, the price of arrow count, and the
        // price and maximum of the wall. The shop charges these amounts.
        Assert.Equal((20, 10, 10, 5, 50),
            (LGameConfig.GongSuQian, LGameConfig.MaxGongSu, LGameConfig.GongCountQian, LGameConfig.ChengFang, LGameConfig.MaxChengFang));
    }
}
