/*
 * Checks the built-in test map against itself, against scenario 007 and against RoadGenerator. The
 * city tests establish ids, sorted mutual links and half-unit coordinates; the road tests then
 * rely on those to look up end points and to expect one road per linked pair. Cities and Roads are
 * built once and shared, so a test that changes records must ask TestConfig for new ones.
 */
using System.Numerics;
using Game.Campaign;
using Game.Foundation.Records;
using Game.MapTool;

namespace Game.Tests.MapTool;

/// <summary>The built-in test map: its cities, links and roads hold together as the tool expects.</summary>
public sealed class TestConfigTests
{
    private static readonly List<YTCity> Cities = TestConfig.GetDefaultCityList();
    private static readonly List<YTRoadPathModel> Roads = TestConfig.GetDefaultRoadList();

    /// <summary>
    /// Puts the smaller id first, so a link or road gets the same key from either end: Key(13, 11)
    /// and Key(11, 13) both give "11-13".
    /// </summary>
    private static string Key(int a, int b) => Math.Min(a, b) + "-" + Math.Max(a, b);

    /// <summary>
    /// Throws when the id is missing or occurs twice, so a broken table fails here and not with a
    /// wrong city.
    /// </summary>
    private static YTCity CityOf(int id) => Cities.Single(c => c.id == id);

    [Fact]
    public void FortyOneCitiesWithSortedMutualLinks()
    {
        Assert.Equal(Enumerable.Range(1, 41), Cities.Select(c => c.id));
        Assert.All(Cities, c =>
        {
            Assert.Equal(c.linkList.Order(), c.linkList);
            // A link must be listed by both cities, which is why the scene can draw it from both
            // ends.
            Assert.All(c.linkList, id => Assert.Contains(c.id, CityOf(id).linkList));
            Assert.Equal((0, 15, 0, 0, 0, 0, 0), (c.chengfang, c.bingli, c.shangye, c.nongye, c.maxjiangling, c.shili, c.isducheng));
            // The remainder keeps the sign of the coordinate, -56.5 % 1 being -0.5, so the
            // absolute value is compared.
            Assert.Equal(0.5f, MathF.Abs(c.x % 1f));
            Assert.Equal(0.5f, MathF.Abs(c.y % 1f));
        });
        Assert.Equal((-56.5f, 49.5f), (Cities.Min(c => c.x), Cities.Max(c => c.x)));
        Assert.Equal((-31.5f, 36.5f), (Cities.Min(c => c.y), Cities.Max(c => c.y)));
        Assert.Equal(("洛阳", 3, "11,12,38,40,41"), (CityOf(39).name, CityOf(39).level, string.Join(",", CityOf(39).linkList)));
    }

    [Fact]
    public void TheCitiesAreThoseOfScenario007ButCity13AlsoLinks11()
    {
        var scenario = LGameConfig.GetCityListFor007();

        // Zip stops at the shorter list, so without this check missing cities would go unnoticed.
        Assert.Equal(scenario.Count, Cities.Count);
        foreach (var (ours, theirs) in Cities.Zip(scenario))
        {
            Assert.Equal((theirs.id, theirs.name, theirs.level), (ours.id, ours.name, ours.level));
            // City 11 already links 13 in the scenario, but 13 does not link back; the added 11
            // makes the pair mutual.
            var expectedLinks = ours.id == 13 ? theirs.linkList.Append(11).Order() : theirs.linkList.Order();
            Assert.Equal(expectedLinks, ours.linkList);
            // Scenario positions are the test map's scaled by 0.87: x = -56.5 gives -49.155, and
            // the scenario's x must lie within about 0.05 of that.
            Assert.InRange(ours.x * 0.87f - theirs.x, -0.0501f, 0.0501f);
            Assert.InRange(ours.y * 0.87f - theirs.y, -0.0501f, 0.0501f);
        }
    }

    [Fact]
    public void OneRoadPerLinkedPairInTableOrderWithStraightLegs()
    {
        // Each pair turns up once from either city; Distinct folds the 130 links into 65 keys.
        // Both sides of the comparison below are sorted as text, so 10-13 standing before 2-4 does
        // no harm.
        var linked = Cities.SelectMany(c => c.linkList.Select(id => Key(c.id, id))).Distinct().Order().ToList();

        Assert.Equal(65, Roads.Count);
        Assert.Equal(214, Roads.Sum(r => r.pathList.Count));
        Assert.Equal(linked, Roads.Select(r => Key(r.startcityid, r.endcityid)).Order());
        Assert.Equal(Roads.OrderBy(r => r.startcityid).ThenBy(r => r.endcityid), Roads);
        Assert.All(Roads, r =>
        {
            Assert.True(r.startcityid < r.endcityid);
            Assert.InRange(r.pathList.Count, 3, 5);
            Assert.Equal(new Vector2(CityOf(r.startcityid).x, CityOf(r.startcityid).y), r.pathList[0]);
            Assert.Equal(new Vector2(CityOf(r.endcityid).x, CityOf(r.endcityid).y), r.pathList[^1]);
            // Neighbouring points must share exactly one unchanged coordinate value, X or Y, so a
            // diagonal leg fails with the road and leg named.
            for (int i = 0; i + 1 < r.pathList.Count; i++)
                Assert.True(r.pathList[i].X == r.pathList[i + 1].X || r.pathList[i].Y == r.pathList[i + 1].Y, $"road {r.startcityid}-{r.endcityid} leg {i}");
        });
        Assert.Equal(new Vector2[] { new(-13.5f, 7.5f), new(-13.5f, 13.5f), new(-8.5f, 13.5f), new(-8.5f, 19.5f), new(-0.5f, 19.5f) },
            Roads.Single(r => r.startcityid == 11 && r.endcityid == 13).pathList);
    }

    [Fact]
    public void ThreePointRoadsTurnAsListedAndTwentyEightMatchTheGenerator()
    {
        // Roads listed here leave the start city horizontally, so their corner is (end X, start
        // Y). The other three-point roads leave vertically and turn at (start X, end Y).
        const string horizontalFirst = "3-4 4-38 5-6 9-11 10-13 12-13 13-14 13-19 18-19 20-21 25-26 26-30 29-30 32-33 34-35 37-38 37-40 40-41";
        var threePoint = Roads.Where(r => r.pathList.Count == 3).ToList();
        var generated = new RoadGenerator().GenerateRoadPaths(TestConfig.GetDefaultCityList())
            .ToDictionary(r => Key(r.startcityid, r.endcityid), r => r.pathList);

        Assert.Equal(47, threePoint.Count);
        foreach (var road in threePoint)
        {
            var (s, corner, e) = (road.pathList[0], road.pathList[1], road.pathList[2]);
            var key = Key(road.startcityid, road.endcityid);
            var expected = horizontalFirst.Split(' ').Contains(key) ? new Vector2(e.X, s.Y) : new Vector2(s.X, e.Y);
            Assert.True(expected == corner, $"road {key}: corner {corner}");
        }
        // A match needs the same points in the same direction; the keys alone ignore direction.
        // The other 19 of the 47 differ from the generator, as road 1-3 does by turning the other
        // way.
        Assert.Equal(28, threePoint.Count(r => generated[Key(r.startcityid, r.endcityid)].SequenceEqual(r.pathList)));
    }

    [Fact]
    public void EveryCallBuildsNewRecords()
    {
        var cities = TestConfig.GetDefaultCityList();
        var roads = TestConfig.GetDefaultRoadList();
        // Changes a nested link list, a field and a nested path, so that records or inner lists
        // shared between calls would show up below.
        cities[0].linkList.Add(41);
        cities[1].name = "changed";
        roads[0].pathList.Clear();

        Assert.Equal(new[] { 2, 3 }, TestConfig.GetDefaultCityList()[0].linkList);
        Assert.Equal("巴", TestConfig.GetDefaultCityList()[1].name);
        Assert.Equal(4, TestConfig.GetDefaultRoadList()[0].pathList.Count);
    }
}
