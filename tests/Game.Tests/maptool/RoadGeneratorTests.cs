/*
 * Checks how RoadGenerator turns the cities' link lists into roads: which pairs get one, which
 * city starts it, where the corner lies and how the roads are sorted. Small hand-built cities
 * cover the single rules, and the default test map covers them together. The roads are compared as
 * "start-end" text, so one string checks both the direction and the order.
 */
using System.Numerics;
using Game.Foundation.Records;
using Game.MapTool;

namespace Game.Tests.MapTool;

/// <summary>Roads from link lists: one per linked pair, longest first, each an L of three points.</summary>
public sealed class RoadGeneratorTests
{
    private static YTCity City(int id, float x, float y, params int[] links) =>
        new() { id = id, x = x, y = y, linkList = new List<int>(links) };

    private static string Pairs(IEnumerable<YTRoadPathModel> roads) =>
        string.Join(" ", roads.Select(r => r.startcityid + "-" + r.endcityid));

    /// <summary>
    /// The start is the city whose list is met first: in the one-way case only city 2 has a link,
    /// so the road is 2-1. The link back in a mutual pair adds no second road. In the last case 1-3
    /// has length 7 and 1-2 length 1, so the order of the links is turned round.
    /// </summary>
    public static TheoryData<string, YTCity[], string> LinkCases() => new()
    {
        { "mutual link, first listed starts", new[] { City(2, 0, 0, 1), City(1, 5, 0, 2) }, "2-1" },
        { "one-way link", new[] { City(1, 0, 0), City(2, 5, 0, 1) }, "2-1" },
        { "link to no city", new[] { City(1, 0, 0, 9), City(2, 5, 0) }, "" },
        { "own id", new[] { City(4, 3, 3, 4) }, "4-4" },
        { "longest first", new[] { City(1, 0, 0, 2, 3), City(2, 1, 0, 1), City(3, 0, 7, 1) }, "1-3 1-2" },
    };

    [Theory]
    [MemberData(nameof(LinkCases))]
    public void EachLinkedPairGivesOneRoad(string _, YTCity[] cities, string expected)
    {
        var roads = new RoadGenerator().GenerateRoadPaths(cities.ToList());

        Assert.Equal(expected, Pairs(roads));
        // This holds for the city linked to itself too: its road still has three points.
        Assert.All(roads, r => Assert.Equal(3, r.pathList.Count));
    }

    /// <summary>
    /// The corner is (start x, end y) when |dx| &lt;= |dy|, otherwise (end x, start y). From (0, 0)
    /// to (3, -4) the vertical leg is longer, which gives (0, -4).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 3f, 3f, 0f, 3f)] // |dx| = |dy|: vertical leg first
    [InlineData(0f, 0f, 4f, 3f, 4f, 0f)] // |dx| > |dy|: horizontal leg first
    [InlineData(0f, 0f, 3f, -4f, 0f, -4f)]
    [InlineData(2f, 5f, 2f, -1f, 2f, -1f)] // shared x: the corner is the end
    [InlineData(2f, 5f, -6f, 5f, -6f, 5f)] // shared y: the corner is the end
    public void TheCornerTakesTheLongerLegFirst(float sx, float sy, float ex, float ey, float cx, float cy)
    {
        var path = new RoadGenerator().GenerateBasicPath(new Vector2(sx, sy), new Vector2(ex, ey));

        Assert.Equal(new[] { new Vector2(sx, sy), new Vector2(cx, cy), new Vector2(ex, ey) }, path);
    }

    [Fact]
    public void PairsOfEqualLengthKeepTheOrderTheyWereFound()
    {
        // Twelve neighbours at distance 5 and eight at distance 13, linked in a mixed order: enough
        // pairs for an unstable sort to shuffle the ties.
        var near = new (float X, float Y)[] { (5, 0), (0, 5), (-5, 0), (0, -5), (3, 4), (4, 3), (-3, 4), (-4, 3), (3, -4), (4, -3), (-3, -4), (-4, -3) };
        var far = new (float X, float Y)[] { (5, 12), (12, 5), (-5, 12), (-12, 5), (5, -12), (12, -5), (-5, -12), (-12, -5) };
        var cities = new List<YTCity> { City(1, 0, 0) };
        // Ids follow the position in the list, so the near cities get 2 to 13 and the far ones 14
        // to 21. Only city 1 has links, so each road starts there.
        foreach (var (x, y) in near.Concat(far))
            cities.Add(City(cities.Count + 1, x, y));
        // 7 and 20 share no factor, so the steps reach each id from 2 to 21 exactly once: 2, 9,
        // 16, 3, 10, 17 and so on.
        var links = Enumerable.Range(0, 20).Select(i => i * 7 % 20 + 2).ToList();
        cities[0].linkList = links;
        bool IsFar(int id) => id >= 2 + near.Length;

        var roads = new RoadGenerator().GenerateRoadPaths(cities);

        // Far ids come first, then near ones, each group in link order, so the text begins "1-16
        // 1-17 1-18". Where keeps the order of its source, which makes this the result of a stable
        // sort.
        var expected = links.Where(IsFar).Concat(links.Where(id => !IsFar(id))).Select(id => "1-" + id);
        Assert.Equal(string.Join(" ", expected), Pairs(roads));
    }

    [Fact]
    public void TheTestMapGivesItsSixtyFiveRoadsLongestFirst()
    {
        var cities = TestConfig.GetDefaultCityList();
        // A snapshot of the link lists, compared again at the end, because generating roads must
        // leave the cities' links as they were.
        var before = string.Join(";", cities.Select(c => string.Join(",", c.linkList)));

        var roads = new RoadGenerator().GenerateRoadPaths(cities);

        Assert.Equal(65, roads.Count);
        Assert.Equal("35-36 32-33 9-13 1-2 2-36", Pairs(roads.Take(5)));
        // The strict comparison also rules out a road from a city to itself on this map.
        Assert.All(roads, r => Assert.True(r.startcityid < r.endcityid));
        Assert.Equal(before, string.Join(";", cities.Select(c => string.Join(",", c.linkList))));
    }
}
