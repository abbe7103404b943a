/*
 * Checks two map lookups in YCommController: the cities linked to a city, and the points of the
 * road between two cities. Cities and Roads build new lists on each call, with duplicates and
 * dangling ids placed to expose which record wins. Both lookups hand out the caller's own objects
 * on a hit and something empty when the source list is null.
 */
using System.Numerics;
using Game.Foundation.Framework;
using Game.Foundation.Records;

namespace Game.Tests.Foundation;

public class MapLookupTests
{
    /// <summary>
    /// Id 3 occurs twice and link 9 has no city. City 1 therefore yields 许昌 and 长安: link order 3,
    /// 2, the first record for id 3, and 9 skipped.
    /// </summary>
    private static List<YTCity> Cities() => new()
    {
        new YTCity { id = 1, name = "洛阳", linkList = new List<int> { 3, 2, 9 } },
        new YTCity { id = 2, name = "长安", linkList = new List<int> { 1 } },
        new YTCity { id = 3, name = "许昌", linkList = new List<int> { 1 } },
        new YTCity { id = 3, name = "许昌二", linkList = new List<int>() },
        new YTCity { id = 4, name = "孤城", linkList = new List<int>() },
    };

    [Theory]
    [InlineData(0, new[] { "许昌", "长安" })]
    [InlineData(1, new[] { "洛阳" })]
    [InlineData(4, new string[0])]
    public void Linked_cities_follow_the_link_list_and_skip_ids_without_a_city(int index, string[] expected)
    {
        var cities = Cities();
        Assert.Equal(expected, YCommController.GetLinkCityListByCityAndList(cities[index], cities).Select(c => c.name));
    }

    [Fact]
    public void Linked_cities_are_the_list_own_records()
    {
        var cities = Cities();
        // The result holds the same instances, so changing a returned city changes the map's city.
        Assert.Same(cities[2], YCommController.GetLinkCityListByCityAndList(cities[0], cities)[0]);
        Assert.Empty(YCommController.GetLinkCityListByCityAndList(cities[0], null));
    }

    /// <summary>
    /// The second road repeats the pair 1 to 2, and the third repeats its last point, which must
    /// still be counted.
    /// </summary>
    private static List<YTRoadPathModel> Roads() => new()
    {
        new YTRoadPathModel { startcityid = 1, endcityid = 2, pathList = new List<Vector2> { new(0, 0), new(0, 4), new(4, 4) } },
        new YTRoadPathModel { startcityid = 1, endcityid = 2, pathList = new List<Vector2> { new(9, 9) } },
        new YTRoadPathModel { startcityid = 1, endcityid = 3, pathList = new List<Vector2> { new(0, 0), new(2, 0), new(2, 0) } },
    };

    /// <summary>
    /// Roads are not reversed: 1 to 2 has three points, while 2 to 1 has none.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3)]
    [InlineData(1, 3, 3)]
    [InlineData(2, 1, 0)]
    [InlineData(3, 1, 0)]
    [InlineData(2, 3, 0)]
    public void Road_lookup_counts_only_the_stored_direction(int from, int to, int points)
    {
        var path = YCommController.GetCityRoadPathByTwoCityOnlyShunXu(new YTCity { id = from }, new YTCity { id = to }, Roads());
        Assert.Equal(points, path.Count);
    }

    [Fact]
    public void Road_lookup_gives_the_first_road_own_point_list_or_a_new_empty_one()
    {
        var roads = Roads();
        // A hit is the stored list itself, so editing it would alter the road.
        Assert.Same(roads[0].pathList,
            YCommController.GetCityRoadPathByTwoCityOnlyShunXu(new YTCity { id = 1 }, new YTCity { id = 2 }, roads));
        var miss1 = YCommController.GetCityRoadPathByTwoCityOnlyShunXu(new YTCity { id = 2 }, new YTCity { id = 1 }, roads);
        var miss2 = YCommController.GetCityRoadPathByTwoCityOnlyShunXu(new YTCity { id = 2 }, new YTCity { id = 1 }, roads);
        // Misses must not share one empty list, or points added by one caller would appear for
        // another.
        Assert.NotSame(miss1, miss2);
        Assert.Empty(YCommController.GetCityRoadPathByTwoCityOnlyShunXu(new YTCity { id = 1 }, new YTCity { id = 2 }, null));
    }
}
