/*
 * Verifies the built-in city, faction and road tables of three maps against a hand-written set of
 * expected facts. Most tests run once per map code, take that map's entry from Maps and compare it
 * with the lists that YDaZhanConfig returns. Cities are checked first for ids, owners, positions
 * and mutual links; roads are then checked against those links and positions, since each road must
 * join a linked pair and start and end on its cities. The last tests cover fresh copies on each
 * call and the answers for unknown codes and ids. Describe turns tables into text so that separate
 * instances can be compared by content.
 */
using System.Numerics;
using Engine;
using Game.Foundation.Records;
using Game.Foundation.Tables;
using Game.GreatWar;

namespace Game.Tests.GreatWar;

/// <summary>The three world maps' city, faction and road tables, and the lookups by map code.</summary>
public class YDaZhanConfigTests
{
    /// <summary>
    /// Spacing that a map's coordinates must keep; OnGrid holds the rule for each value.
    /// </summary>
    private enum Grid { OddQuarter, Whole, FourUnits }

    /// <summary>
    /// A rectangle whose edges count as inside. Being a record it compares by value, so the map
    /// bounds can be checked with a single exact equality.
    /// </summary>
    private sealed record Box(float MinX, float MaxX, float MinY, float MaxY);

    /// <summary>
    /// Expected facts for one map. The Telling members are samples checked exactly, while the
    /// counts cover the whole table. An empty FactionAreas means no area is checked, and a null
    /// LongerAxisFirst skips that count. Dictionaries keyed by faction use the faction id, and
    /// RoadsByWayPoints maps a path length to the number of roads that have it.
    /// </summary>
    private sealed record MapFacts(
        int Cities,
        (int Id, string Name, Color Color, string Yanse)[] Factions,
        Dictionary<int, int> CitiesPerFaction,
        Dictionary<int, (int City, string? Name)> Capitals,
        Box Bounds,
        Grid Grid,
        Dictionary<int, (float X, float Y)> TellingPositions,
        Dictionary<int, Box> FactionAreas,
        int Roads,
        int WayPoints,
        Dictionary<int, int> RoadsByWayPoints,
        int SameLineRoads,
        int ZeroLengthRoads,
        int? LongerAxisFirst,
        (int Start, int End, (float X, float Y)[] Points)[] TellingRoads);

    /// <summary>
    /// The numbers within an entry depend on each other, so a table change usually touches several
    /// of them. For SanGuo, 24 + 26 + 24 gives the 74 cities, 88 + 26 + 4 + 2 gives the 120 roads,
    /// and 88*3 + 26*4 + 4*5 + 2*6 gives the 400 way points. ZeroLengthRoads is at least
    /// SameLineRoads, because a same-line road repeats its end; SiGuo has 39 against 36, the extra
    /// three being 8-11, 38-41 and 38-42, which bend and still repeat their last point.
    /// </summary>
    private static readonly Dictionary<string, MapFacts> Maps = new()
    {
        ["SanGuo"] = new MapFacts(
            Cities: 74,
            Factions: new[]
            {
                (0, "无人", YunConfig.Cgrey, "Grey"), (1, "蜀汉", YunConfig.Cgreen, "Green"),
                (2, "魏国", YunConfig.Cblue, "Blue"), (3, "东吴", YunConfig.Cred, "Red"),
            },
            CitiesPerFaction: new() { [1] = 24, [2] = 26, [3] = 24 },
            Capitals: new() { [1] = (48, "成都"), [2] = (13, "邺城"), [3] = (42, "建业") },
            Bounds: new Box(-43.25f, 33.75f, -30.25f, 35.75f),
            Grid: Grid.OddQuarter,
            TellingPositions: new()
            {
                [1] = (0.75f, 9.75f), [13] = (9.25f, 16.25f), [42] = (24.75f, 0.25f), [48] = (-30.25f, -5.25f),
                [61] = (-43.25f, 18.75f), [74] = (33.75f, -25.75f), [69] = (28.25f, 35.75f), [70] = (-19.75f, -30.25f),
            },
            FactionAreas: new(),
            Roads: 120,
            WayPoints: 400,
            RoadsByWayPoints: new() { [3] = 88, [4] = 26, [5] = 4, [6] = 2 },
            SameLineRoads: 6,
            ZeroLengthRoads: 7,
            LongerAxisFirst: null,
            TellingRoads: new[]
            {
                (1, 2, new[] { (0.75f, 9.75f), (4.75f, 9.75f), (4.75f, 11.75f) }),
                (2, 13, new[] { (4.75f, 11.75f), (4.75f, 16.25f), (9.25f, 16.25f) }),
                (1, 33, new[] { (0.75f, 9.75f), (0.75f, 8.25f), (1.75f, 8.25f), (1.75f, 3.75f) }),
                (4, 5, new[] { (-4.75f, 8.25f), (-12.25f, 8.25f), (-12.25f, 8.25f) }),
                (44, 74, new[] { (31.25f, -7.75f), (31.25f, -16.25f), (23.25f, -16.25f), (23.25f, -24.75f), (33.75f, -24.75f), (33.75f, -25.75f) }),
                (47, 74, new[] { (15.75f, -16.25f), (23.25f, -16.25f), (23.25f, -16.25f), (23.25f, -24.75f), (33.75f, -24.75f), (33.75f, -25.75f) }),
            }),
        ["SiGuo"] = new MapFacts(
            Cities: 64,
            Factions: new[]
            {
                (0, "无人", YunConfig.Cgrey, "Grey"), (1, "秦", YunConfig.Cgreen, "Green"), (2, "唐", YunConfig.Cred, "Red"),
                (3, "宋", YunConfig.Cchengse, "Cheng"), (4, "汉", YunConfig.Cblue, "Blue"),
            },
            CitiesPerFaction: new() { [1] = 16, [2] = 16, [3] = 16, [4] = 16 },
            Capitals: new() { [1] = (19, "敦煌郡"), [2] = (34, "辽东郡"), [3] = (49, "庐江郡"), [4] = (64, "日南郡") },
            Bounds: new Box(-39, 39, -18, 18),
            Grid: Grid.Whole,
            TellingPositions: new()
            {
                [19] = (-39, 18), [34] = (39, 18), [49] = (39, -18), [64] = (-39, -18),
                [1] = (4, 0), [2] = (0, 2), [3] = (0, -2), [4] = (-4, 0),
            },
            FactionAreas: new()
            {
                [1] = new Box(-39, -4, 0, 18), [2] = new Box(0, 39, 2, 18),
                [3] = new Box(4, 39, -18, 0), [4] = new Box(-39, 0, -18, -2),
            },
            Roads: 120,
            WayPoints: 375,
            RoadsByWayPoints: new() { [3] = 108, [4] = 9, [5] = 3 },
            SameLineRoads: 36,
            ZeroLengthRoads: 39,
            LongerAxisFirst: 90,
            TellingRoads: new[]
            {
                (1, 2, new[] { (4f, 0f), (4f, 2f), (0f, 2f) }),
                (5, 7, new[] { (-8f, 4f), (-13f, 4f), (-13f, 4f) }),
                (2, 5, new[] { (0f, 2f), (-4f, 2f), (-4f, 4f), (-8f, 4f) }),
                (2, 20, new[] { (0f, 2f), (4f, 2f), (4f, 4f), (8f, 4f) }),
                (3, 35, new[] { (0f, -2f), (4f, -2f), (4f, -4f), (8f, -4f) }),
                (3, 50, new[] { (0f, -2f), (-4f, -2f), (-4f, -4f), (-8f, -4f) }),
                (8, 11, new[] { (-10f, 9f), (-10f, 12f), (-13f, 12f), (-13f, 14f), (-13f, 14f) }),
                (8, 12, new[] { (-10f, 9f), (-13f, 9f), (-13f, 6f), (-18f, 6f) }),
                (23, 26, new[] { (10f, 9f), (10f, 12f), (13f, 12f), (13f, 14f) }),
                (23, 27, new[] { (10f, 9f), (13f, 9f), (13f, 6f), (18f, 6f) }),
                (38, 41, new[] { (10f, -9f), (10f, -11f), (13f, -11f), (13f, -14f), (13f, -14f) }),
                (38, 42, new[] { (10f, -9f), (13f, -9f), (13f, -6f), (18f, -6f), (18f, -6f) }),
                (53, 56, new[] { (-10f, -9f), (-10f, -11f), (-13f, -11f), (-13f, -14f) }),
                (53, 57, new[] { (-10f, -9f), (-13f, -9f), (-13f, -6f), (-18f, -6f) }),
            }),
        ["WuGuo"] = new MapFacts(
            Cities: 53,
            Factions: new[]
            {
                (0, "无人", YunConfig.Cgrey, "Grey"), (1, "水", YunConfig.Cblue, "Blue"), (2, "火", YunConfig.Cred, "Red"),
                (3, "金", YunConfig.Cgold, "Gold"), (4, "木", YunConfig.Cgreen, "Green"), (5, "土", YunConfig.Cyellow, "Yellow"),
            },
            CitiesPerFaction: new() { [1] = 9, [2] = 9, [3] = 9, [4] = 9, [5] = 17 },
            Capitals: new() { [1] = (26, "水都城"), [2] = (35, "火都城"), [3] = (44, "金都城"), [4] = (53, "木都城"), [5] = (1, "土都城") },
            Bounds: new Box(-36, 36, -32, 32),
            Grid: Grid.FourUnits,
            TellingPositions: new()
            {
                [1] = (0, 0), [14] = (12, 0), [15] = (-12, 0), [16] = (0, 12), [17] = (0, -12),
                [26] = (0, 32), [35] = (0, -32), [44] = (-36, 0), [53] = (36, 0),
            },
            FactionAreas: new()
            {
                [5] = new Box(-12, 12, -12, 12),
                [1] = new Box(-36, 36, 16, 32), [2] = new Box(-36, 36, -32, -16),
                [3] = new Box(-36, -20, -32, 32), [4] = new Box(20, 36, -32, 32),
            },
            Roads: 84,
            WayPoints: 252,
            RoadsByWayPoints: new() { [3] = 84 },
            SameLineRoads: 44,
            ZeroLengthRoads: 44,
            LongerAxisFirst: 76,
            TellingRoads: new[]
            {
                (1, 2, new[] { (0f, 0f), (4f, 0f), (4f, 0f) }),
                (1, 4, new[] { (0f, 0f), (0f, 4f), (0f, 4f) }),
                (18, 19, new[] { (0f, 16f), (4f, 16f), (4f, 20f) }),
            }),
    };

    /// <summary>
    /// Gives city positions the same type as way points, so the two can be compared exactly.
    /// </summary>
    private static Vector2 Pos(YTCity c) => new(c.x, c.y);

    /// <summary>
    /// Fetches a new city list and indexes it by id. ToDictionary throws on a repeated id, so the
    /// tests that use it also fail if ids collide.
    /// </summary>
    private static Dictionary<int, YTCity> CityById(string code) =>
        YDaZhanConfig.GetCityListByCodeName(code).ToDictionary(c => c.id);

    /// <summary>
    /// Multiples of 0.25 and whole numbers are exact in a float, so plain equality is enough here.
    /// OddQuarter accepts values ending in .25 or .75: 0.75 * 4 is 3, which is odd, while 0.5 * 4
    /// is 2 and is rejected. The remainder is compared with 0 rather than 1 because it is -1 for
    /// negative odd numbers, as with -43.25 * 4 = -173. The default arm serves FourUnits, where -36
    /// / 4 = -9 passes.
    /// </summary>
    private static bool OnGrid(Grid grid, float v) => grid switch
    {
        Grid.OddQuarter => v * 4 == MathF.Round(v * 4) && (int)(v * 4) % 2 != 0,
        Grid.Whole => v == MathF.Round(v),
        _ => v / 4 == MathF.Round(v / 4),
    };

    /// <summary>
    /// Edges are inclusive because cities lie on them, such as SiGuo's city 19 at the corner (-39,
    /// 18) of its faction's area.
    /// </summary>
    private static bool Inside(Box b, float x, float y) => x >= b.MinX && x <= b.MaxX && y >= b.MinY && y <= b.MaxY;

    // --- cities and factions ---

    [Theory]
    [InlineData("SanGuo")]
    [InlineData("SiGuo")]
    [InlineData("WuGuo")]
    public void CityTableHasItsCountIdsOwnersAndCapitals(string code)
    {
        var facts = Maps[code];
        var cities = YDaZhanConfig.GetCityListByCodeName(code);

        Assert.Equal(facts.Cities, cities.Count);
        // The sequence must match in order, so ids run from 1 without gaps and the city at index i
        // has id i + 1.
        Assert.Equal(Enumerable.Range(1, facts.Cities), cities.Select(c => c.id));
        Assert.All(cities, c =>
        {
            Assert.Equal(1, c.level);
            Assert.Equal(0, c.chengfang + c.bingli + c.shangye + c.nongye + c.maxjiangling);
            Assert.False(string.IsNullOrEmpty(c.name));
            Assert.InRange(c.isducheng, 0, 1);
        });
        // Faction 0 has no entry in the expected counts, so a single city starting without an
        // owner would add a key and fail the comparison.
        Assert.Equal(facts.CitiesPerFaction, cities.GroupBy(c => c.shili).ToDictionary(g => g.Key, g => g.Count()));

        // Keyed by owner, so two capitals in one faction throw here. The count check that follows
        // catches a faction with none, or a capital in a faction that should not have one.
        var capitals = cities.Where(c => c.isducheng == 1).ToDictionary(c => c.shili, c => (c.id, c.name));
        Assert.Equal(facts.Capitals.Count, capitals.Count);
        foreach (var (shili, (id, name)) in facts.Capitals)
            Assert.Equal((id, name), capitals[shili]);
    }

    [Theory]
    [InlineData("SanGuo")]
    [InlineData("SiGuo")]
    [InlineData("WuGuo")]
    public void FactionTableStartsWithNobodyAndCarriesPaletteColours(string code)
    {
        var shili = YDaZhanConfig.GetShiLiListByCodeName(code);

        // Order matters: the unowned row comes first, and the rows then follow their ids, so the
        // list index equals the faction id.
        Assert.Equal(Maps[code].Factions, shili.Select(s => (s.id, s.name, s.color, s.yanse)).ToArray());
        // Each row stores its colour twice, as a value and as a palette name, and the two have to
        // agree when the name is looked up.
        Assert.All(shili, s => Assert.Equal(s.color, YunConfig.GetColorByString(s.yanse)));
    }

    [Theory]
    [InlineData("SanGuo")]
    [InlineData("SiGuo")]
    [InlineData("WuGuo")]
    public void PositionsAreDistinctOnTheGridAndSpanTheMapBounds(string code)
    {
        var facts = Maps[code];
        var cities = YDaZhanConfig.GetCityListByCodeName(code);

        // Two cities on one point would collapse in Distinct and lower the count.
        Assert.Equal(cities.Count, cities.Select(Pos).Distinct().Count());
        Assert.All(cities, c => Assert.True(OnGrid(facts.Grid, c.x) && OnGrid(facts.Grid, c.y), $"city {c.id} at ({c.x}, {c.y})"));
        // Exact equality means some city must touch each of the four sides; a box that merely
        // contains the cities is not enough.
        Assert.Equal(facts.Bounds, new Box(cities.Min(c => c.x), cities.Max(c => c.x), cities.Min(c => c.y), cities.Max(c => c.y)));

        var byId = cities.ToDictionary(c => c.id);
        foreach (var (id, (x, y)) in facts.TellingPositions)
            Assert.Equal(new Vector2(x, y), Pos(byId[id]));
        // Factions without a listed area are passed over, so this loop checks nothing for SanGuo,
        // whose dictionary is empty.
        foreach (var c in cities.Where(c => facts.FactionAreas.ContainsKey(c.shili)))
            Assert.True(Inside(facts.FactionAreas[c.shili], c.x, c.y), $"city {c.id} of faction {c.shili} at ({c.x}, {c.y})");
    }

    [Fact]
    public void SanGuoOutermostCitiesAreAloneOnTheirEdges()
    {
        var cities = YDaZhanConfig.GetCityListByCodeName("SanGuo");

        // Assert.Single returns the one match and fails if a second city shares the extreme
        // coordinate, so each edge is held by exactly one city.
        Assert.Equal(61, Assert.Single(cities, c => c.x == cities.Min(m => m.x)).id);
        Assert.Equal(74, Assert.Single(cities, c => c.x == cities.Max(m => m.x)).id);
        Assert.Equal(70, Assert.Single(cities, c => c.y == cities.Min(m => m.y)).id);
        Assert.Equal(69, Assert.Single(cities, c => c.y == cities.Max(m => m.y)).id);
    }

    [Theory]
    [InlineData("SanGuo")]
    [InlineData("SiGuo")]
    [InlineData("WuGuo")]
    public void LinksAreMutualAndResolveWithinTheMap(string code)
    {
        var byId = CityById(code);

        foreach (var c in byId.Values)
        {
            // A link listed twice would disappear in the road test, which removes duplicate pairs,
            // so it has to be caught here.
            Assert.Equal(c.linkList.Count, c.linkList.Distinct().Count());
            Assert.DoesNotContain(c.id, c.linkList);
            foreach (var other in c.linkList)
            {
                // Checked before the indexer on the next line, so a dangling id gives a readable
                // message instead of a KeyNotFoundException.
                Assert.True(byId.ContainsKey(other), $"city {c.id} links to missing {other}");
                // The link must also be listed from the other side. If city 1 lists 2, city 2 has
                // to list 1.
                Assert.Contains(c.id, byId[other].linkList);
            }
        }
    }

    [Fact]
    public void SiGuoRepeatsFourNamesAndOnlyTheSecondDunhuangIsACapital()
    {
        var byId = CityById("SiGuo");

        // Names are not unique on this map, so a city has to be found by id. Cities 15 and 19
        // share a name, and only 19 carries the capital flag.
        foreach (var (first, second) in new[] { (12, 16), (13, 17), (14, 18), (15, 19) })
            Assert.Equal(byId[first].name, byId[second].name);
        Assert.Equal("敦煌郡", byId[15].name);
        Assert.Equal(0, byId[15].isducheng);
        Assert.Equal(1, byId[19].isducheng);
    }

    // --- roads ---

    [Theory]
    [InlineData("SanGuo")]
    [InlineData("SiGuo")]
    [InlineData("WuGuo")]
    public void OneRoadPerLinkedPairStoredLowerIdFirstInOrder(string code)
    {
        var roads = YDaZhanConfig.GetRoadListByCodeName(code);
        // Derives the expected roads from the links alone. Each link becomes a (lower, higher)
        // pair, so city 1 listing 2 and city 2 listing 1 both give (1, 2), and Distinct keeps one.
        // Order sorts tuples by the first id and then the second, which is the order the road list
        // must have.
        var pairs = YDaZhanConfig.GetCityListByCodeName(code)
            .SelectMany(c => c.linkList.Select(l => (Math.Min(c.id, l), Math.Max(c.id, l))))
            .Distinct().Order().ToList();

        Assert.Equal(Maps[code].Roads, roads.Count);
        Assert.All(roads, r => Assert.True(r.startcityid < r.endcityid, $"road {r.startcityid}-{r.endcityid}"));
        // Compares sequences, so a missing road, an extra one or one out of place all fail.
        Assert.Equal(pairs, roads.Select(r => (r.startcityid, r.endcityid)).ToList());
    }

    [Theory]
    [InlineData("SanGuo")]
    [InlineData("SiGuo")]
    [InlineData("WuGuo")]
    public void RoadsRunAlongTheGridFromCityToCity(string code)
    {
        var facts = Maps[code];
        var byId = CityById(code);

        foreach (var r in YDaZhanConfig.GetRoadListByCodeName(code))
        {
            var p = r.pathList;
            var name = $"road {r.startcityid}-{r.endcityid}";
            // Even a straight road has three points, since it repeats its end.
            Assert.True(p.Count >= 3, name);
            // The path must begin exactly on the lower-id city and finish on the higher-id one, so
            // moving a city means updating the paths of its roads too.
            Assert.Equal(Pos(byId[r.startcityid]), p[0]);
            Assert.Equal(Pos(byId[r.endcityid]), p[^1]);
            Assert.All(p, w => Assert.True(OnGrid(facts.Grid, w.X) && OnGrid(facts.Grid, w.Y), $"{name} at {w}"));
            // A segment may change X or Y but not both. A zero-length segment passes, because both
            // coordinates are equal.
            for (var i = 1; i < p.Count; i++)
                Assert.True(p[i].X == p[i - 1].X || p[i].Y == p[i - 1].Y, $"{name} segment {i} is not axis-aligned");
        }
    }

    [Theory]
    [InlineData("SanGuo")]
    [InlineData("SiGuo")]
    [InlineData("WuGuo")]
    public void WayPointAndZeroLengthCountsMatchTheMap(string code)
    {
        var facts = Maps[code];
        var roads = YDaZhanConfig.GetRoadListByCodeName(code);

        Assert.Equal(facts.WayPoints, roads.Sum(r => r.pathList.Count));
        Assert.Equal(facts.RoadsByWayPoints, roads.GroupBy(r => r.pathList.Count).ToDictionary(g => g.Key, g => g.Count()));
        // Pairing the path with itself shifted by one yields its segments, and a segment with
        // equal ends has no length. Any makes this a count of roads, not of segments. SanGuo's
        // road 47-74 counts although its cities share no line, because it repeats (23.25, -16.25)
        // in the middle.
        Assert.Equal(facts.ZeroLengthRoads, roads.Count(r => r.pathList.Zip(r.pathList.Skip(1)).Any(s => s.First == s.Second)));
    }

    [Theory]
    [InlineData("SanGuo")]
    [InlineData("SiGuo")]
    [InlineData("WuGuo")]
    public void ThreePointRoadsAreLsAndSameLineRoadsRepeatTheirEnd(string code)
    {
        var facts = Maps[code];
        var byId = CityById(code);
        var roads = YDaZhanConfig.GetRoadListByCodeName(code);

        // Roads whose two cities share an X or a Y, so no bend is needed to join them.
        var sameLine = roads.Where(r =>
        {
            var a = byId[r.startcityid];
            var b = byId[r.endcityid];
            return a.x == b.x || a.y == b.y;
        }).ToList();
        Assert.Equal(facts.SameLineRoads, sameLine.Count);
        // After the start, exactly two copies of the end must remain, which also fixes the length
        // at three. WuGuo's road 1-2 is (0, 0), (4, 0), (4, 0).
        Assert.All(sameLine, r => Assert.Equal(new[] { r.pathList[^1], r.pathList[^1] }, r.pathList.Skip(1)));

        // Only real bends are left here. Select is lazy, so the assertion inside it runs when
        // ToList enumerates the roads.
        var corners = roads.Where(r => r.pathList.Count == 3).Except(sameLine).Select(r =>
        {
            var (a, c, b) = (r.pathList[0], r.pathList[1], r.pathList[2]);
            // The corner of an L takes one coordinate from each end. SanGuo's road 1-2 goes from
            // (0.75, 9.75) to (4.75, 11.75) through (4.75, 9.75), which is (b.X, a.Y), so it runs
            // horizontally first; road 2-13 turns at (a.X, b.Y) and runs vertically first.
            Assert.True(c == new Vector2(b.X, a.Y) || c == new Vector2(a.X, b.Y), $"road {r.startcityid}-{r.endcityid}");
            var horizontalFirst = c.Y == a.Y;
            return (horizontalFirst, longerFirst: horizontalFirst == Math.Abs(b.X - a.X) > Math.Abs(b.Y - a.Y));
        }).ToList();
        // Both bend directions must occur on each map, so code that reads the paths cannot assume
        // one of them.
        Assert.Contains(corners, t => t.horizontalFirst);
        Assert.Contains(corners, t => !t.horizontalFirst);
        // Maps with null here have no expected number, and the count is skipped.
        if (facts.LongerAxisFirst is { } longer)
        {
            // Unlike corners, this keeps the same-line roads, so the expected number is out of 108
            // roads for SiGuo and 84 for WuGuo.
            var threePoint = roads.Where(r => r.pathList.Count == 3).ToList();
            Assert.Equal(longer, threePoint.Count(r =>
            {
                var (a, c) = (r.pathList[0], r.pathList[1]);
                var b = r.pathList[2];
                // The comparison binds tighter than ==, so this asks whether going horizontally
                // first agrees with X being the longer axis. SiGuo's road 1-2 leaves (4, 0)
                // vertically although it spans 4 in X and 2 in Y, so it is not counted. With equal
                // spans the right side is false and only a vertical start counts, which leaves out
                // WuGuo's road 18-19. The c != a test keeps an empty first step from passing as
                // horizontal.
                return (c.Y == a.Y && c != a) == Math.Abs(b.X - a.X) > Math.Abs(b.Y - a.Y);
            }));
        }
    }

    [Theory]
    [InlineData("SanGuo")]
    [InlineData("SiGuo")]
    [InlineData("WuGuo")]
    public void NoRoadPassesOverACityItDoesNotJoin(string code)
    {
        var cities = YDaZhanConfig.GetCityListByCodeName(code);

        foreach (var r in YDaZhanConfig.GetRoadListByCodeName(code))
        {
            for (var i = 1; i < r.pathList.Count; i++)
            {
                var (p, q) = (r.pathList[i - 1], r.pathList[i]);
                // Segments are axis-aligned, which RoadsRunAlongTheGridFromCityToCity checks, so
                // the min and max box of two points is the segment itself and the test is exact,
                // ends included. The road's own two cities are left out because the path has to
                // touch them.
                var over = cities.Where(c => c.id != r.startcityid && c.id != r.endcityid
                    && c.x >= MathF.Min(p.X, q.X) && c.x <= MathF.Max(p.X, q.X)
                    && c.y >= MathF.Min(p.Y, q.Y) && c.y <= MathF.Max(p.Y, q.Y));
                // Turning the hits into text makes a failure name the road and the city it
                // crosses.
                Assert.Empty(over.Select(c => $"road {r.startcityid}-{r.endcityid} over city {c.id}"));
            }
        }
    }

    [Theory]
    [InlineData("SanGuo")]
    [InlineData("SiGuo")]
    [InlineData("WuGuo")]
    public void TellingRoadsHaveTheirWayPoints(string code)
    {
        var list = YDaZhanConfig.GetRoadListByCodeName(code);
        // Throws if a pair of cities has more than one road.
        var roads = list.ToDictionary(r => (r.startcityid, r.endcityid));

        Assert.Equal((1, 2), (list[0].startcityid, list[0].endcityid));
        // The whole path is compared in order, repeated points included, so dropping a zero-length
        // step from a table would fail here.
        foreach (var (start, end, points) in Maps[code].TellingRoads)
            Assert.Equal(points.Select(p => new Vector2(p.X, p.Y)), roads[(start, end)].pathList);
    }

    [Fact]
    public void SiGuoRoadOneToTwoIsStoredOnlyFromTheLowerId()
    {
        // Calls the map's own getter directly; PerMapGettersGiveTheSameTablesAsTheLookupsByCode
        // ties it to the lookup by code.
        var roads = YDaZhanConfig.SiGuoGetRoadList();

        Assert.Single(roads, r => r.startcityid == 1 && r.endcityid == 2);
        Assert.DoesNotContain(roads, r => r.startcityid == 2 && r.endcityid == 1);
    }

    // --- fresh results ---

    [Theory]
    [InlineData("SanGuo")]
    [InlineData("SiGuo")]
    [InlineData("WuGuo")]
    public void EveryCallBuildsNewListsAndRecords(string code)
    {
        var cities = YDaZhanConfig.GetCityListByCodeName(code);
        var shili = YDaZhanConfig.GetShiLiListByCodeName(code);
        var roads = YDaZhanConfig.GetRoadListByCodeName(code);
        // The text has to be taken before the edits below, because the lists themselves are about
        // to be changed.
        var before = (Describe(cities), Describe(shili), Describe(roads));

        // The edits reach every level: fields of a record, the nested link and path lists, and the
        // outer lists. If any of these were shared between calls, the next fetch would show the
        // change.
        cities[0].shili = 99;
        cities[0].x = 1000;
        cities[0].linkList.Add(99);
        cities.RemoveAt(cities.Count - 1);
        shili[1].name = "x";
        shili[1].color = Color.Black;
        roads[0].pathList[0] = new Vector2(1000, 1000);
        roads[0].pathList.Add(Vector2.Zero);
        roads[1].endcityid = 99;
        // Comes last because the edits above still index into the list.
        roads.Clear();

        var again = (YDaZhanConfig.GetCityListByCodeName(code), YDaZhanConfig.GetShiLiListByCodeName(code), YDaZhanConfig.GetRoadListByCodeName(code));
        Assert.Equal(before, (Describe(again.Item1), Describe(again.Item2), Describe(again.Item3)));
        Assert.NotSame(cities, again.Item1);
        // Two later, untouched fetches are compared as well, so the inner lists must be new for
        // each call and not merely equal.
        Assert.NotSame(again.Item1[1].linkList, YDaZhanConfig.GetCityListByCodeName(code)[1].linkList);
        Assert.NotSame(again.Item3[1].pathList, YDaZhanConfig.GetRoadListByCodeName(code)[1].pathList);
    }

    [Fact]
    public void PerMapGettersGiveTheSameTablesAsTheLookupsByCode()
    {
        // Each call returns new objects, so the tables are compared through their text rather than
        // by reference.
        Assert.Equal(Describe(YDaZhanConfig.SanGuoGetCityList()), Describe(YDaZhanConfig.GetCityListByCodeName("SanGuo")));
        Assert.Equal(Describe(YDaZhanConfig.SiGuoGetCityList()), Describe(YDaZhanConfig.GetCityListByCodeName("SiGuo")));
        Assert.Equal(Describe(YDaZhanConfig.WuGuoGetCityList()), Describe(YDaZhanConfig.GetCityListByCodeName("WuGuo")));
        Assert.Equal(Describe(YDaZhanConfig.SanGuoGetShiLiList()), Describe(YDaZhanConfig.GetShiLiListByCodeName("SanGuo")));
        Assert.Equal(Describe(YDaZhanConfig.SiGuoGetShiLiList()), Describe(YDaZhanConfig.GetShiLiListByCodeName("SiGuo")));
        Assert.Equal(Describe(YDaZhanConfig.WuGuoGetShiLiList()), Describe(YDaZhanConfig.GetShiLiListByCodeName("WuGuo")));
        Assert.Equal(Describe(YDaZhanConfig.SanGuoGetRoadList()), Describe(YDaZhanConfig.GetRoadListByCodeName("SanGuo")));
        Assert.Equal(Describe(YDaZhanConfig.SiGuoGetRoadList()), Describe(YDaZhanConfig.GetRoadListByCodeName("SiGuo")));
        Assert.Equal(Describe(YDaZhanConfig.WuGuoGetRoadList()), Describe(YDaZhanConfig.GetRoadListByCodeName("WuGuo")));
    }

    // --- lookups ---

    [Theory]
    [InlineData("sanguo")]
    [InlineData("Sanguo")]
    [InlineData("SanGuo ")]
    [InlineData("")]
    [InlineData(null)]
    public void AnUnknownMapCodeGivesEmptyLists(string? code)
    {
        // Codes match exactly: other casing, a trailing space, an empty string and null all give
        // empty lists, not an exception.
        Assert.Empty(YDaZhanConfig.GetCityListByCodeName(code));
        Assert.Empty(YDaZhanConfig.GetShiLiListByCodeName(code));
        Assert.Empty(YDaZhanConfig.GetRoadListByCodeName(code));
        // City 1 and faction 0 exist on all three maps, so a null here comes from the unknown code
        // and not from the id.
        Assert.Null(YDaZhanConfig.GetCityByCodeNameAndCityId(code, 1));
        Assert.Null(YDaZhanConfig.GetShiLiByCodeNameAndShiLiId(code, 0));
    }

    [Fact]
    public void KnownCodesGiveTheirFirstRows()
    {
        Assert.Equal("洛阳", YDaZhanConfig.GetCityListByCodeName("SanGuo")[0].name);
        var wu = YDaZhanConfig.GetShiLiListByCodeName("WuGuo");
        // Five factions plus the unowned row at index 0, which is why index 3 below is the faction
        // with id 3.
        Assert.Equal(6, wu.Count);
        Assert.Equal(("金", YunConfig.Cgold, "Gold"), (wu[3].name, wu[3].color, wu[3].yanse));
    }

    [Theory]
    [InlineData("SiGuo", 19, "敦煌郡")]
    [InlineData("SiGuo", 64, "日南郡")]
    [InlineData("SanGuo", 74, "夷洲")]
    [InlineData("WuGuo", 1, "土都城")]
    [InlineData("SiGuo", 0, null)]
    [InlineData("SiGuo", 65, null)]
    [InlineData("WuGuo", 54, null)]
    [InlineData("SanGuo", -1, null)]
    public void CityLookupFindsTheCityOrNull(string code, int id, string? name)
    {
        // The ids without a name sit just outside the valid range, such as 0 and 65 for the 64
        // cities of SiGuo.
        var city = YDaZhanConfig.GetCityByCodeNameAndCityId(code, id);

        Assert.Equal(name, city?.name);
        if (city is null)
            return;
        Assert.Equal(id, city.id);
        city.shili = 0;
        // Shows that the edit above did not reach the stored data. Resetting the owner to 0 works
        // as a probe because no city starts with owner 0.
        Assert.NotEqual(0, YDaZhanConfig.GetCityByCodeNameAndCityId(code, id)!.shili);
    }

    [Theory]
    [InlineData("SanGuo", 0, "无人")]
    [InlineData("SanGuo", 3, "东吴")]
    [InlineData("SiGuo", 4, "汉")]
    [InlineData("WuGuo", 5, "土")]
    [InlineData("SanGuo", 4, null)]
    [InlineData("SiGuo", 5, null)]
    [InlineData("WuGuo", 6, null)]
    [InlineData("WuGuo", -1, null)]
    public void FactionLookupFindsTheFactionOrNull(string code, int id, string? name)
    {
        // Id 0 is a real row here, unlike in the city lookup; the first missing id is one past the
        // last faction, for example 4 on SanGuo.
        var shili = YDaZhanConfig.GetShiLiByCodeNameAndShiLiId(code, id);

        Assert.Equal(name, shili?.name);
        if (shili is not null)
            Assert.Equal(id, shili.id);
    }

    /// <summary>
    /// One line per city, with the link list written out so that changes inside it show up.
    /// Invariant formatting keeps the decimal point the same on any machine. A new city field has
    /// to be added here before the comparisons can notice it.
    /// </summary>
    private static string Describe(IEnumerable<YTCity> cities) => string.Join("\n", cities.Select(c =>
        FormattableString.Invariant($"{c.id} {c.name} {c.level} [{string.Join(",", c.linkList)}] {c.x} {c.y} {c.shangye} {c.nongye} {c.chengfang} {c.bingli} {c.maxjiangling} {c.shili} {c.isducheng}")));

    private static string Describe(IEnumerable<YTShiLi> shili) => string.Join("\n", shili.Select(s => $"{s.id} {s.name} {s.color} {s.yanse}"));

    /// <summary>
    /// Way points are formatted invariantly on their own, since the outer call receives them
    /// already joined into a string.
    /// </summary>
    private static string Describe(IEnumerable<YTRoadPathModel> roads) => string.Join("\n", roads.Select(r =>
        FormattableString.Invariant($"{r.startcityid}-{r.endcityid} {string.Join(" ", r.pathList.Select(p => FormattableString.Invariant($"({p.X},{p.Y})")))}")));
}
