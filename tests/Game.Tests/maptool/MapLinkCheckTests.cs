using Game.Foundation.Records;
using Game.MapTool;

namespace Game.Tests.MapTool;

/// <summary>The link test reports the last broken link, city by city.</summary>
public sealed class MapLinkCheckTests
{
    [Fact]
    public void TheTestMapPasses() =>
        Assert.Equal("ok", MapLinkCheck.Check(TestConfig.GetDefaultCityList(), TestConfig.GetDefaultRoadList()));

    [Fact]
    public void WithoutRoadOneTwoTheLaterCitysFailureWins()
    {
        var roads = TestConfig.GetDefaultRoadList();
        roads.RemoveAll(r => r.startcityid == 1 && r.endcityid == 2);

        Assert.Equal("2-1-路径不存在", MapLinkCheck.Check(TestConfig.GetDefaultCityList(), roads));
    }

    [Fact]
    public void ARoadStoredEitherWayJoinsThePair()
    {
        var roads = TestConfig.GetDefaultRoadList();
        var road = roads.Single(r => r.startcityid == 1 && r.endcityid == 2);
        (road.startcityid, road.endcityid) = (2, 1);

        Assert.Equal("ok", MapLinkCheck.Check(TestConfig.GetDefaultCityList(), roads));
    }

    public static TheoryData<string, int, int[], string> BrokenLinks() => new()
    {
        // city 40 links a city that does not exist, then one that is fine
        { "no such city", 40, new[] { 37, 39, 41, 77 }, "40-77-不存在" },
        // city 41 lists 1, which does not list it back; the check of 41 stops there
        { "one-way link", 41, new[] { 1, 12, 24, 27, 39, 40, 99 }, "41-1-不包含" },
        // 17 links 22: mutual only from one side, so 17 fails first; nothing later fails
        { "a later city is clean", 17, new[] { 16, 22 }, "17-22-不包含" },
    };

    [Theory]
    [MemberData(nameof(BrokenLinks))]
    public void ABrokenLinkIsNamed(string _, int cityId, int[] links, string expected)
    {
        var cities = TestConfig.GetDefaultCityList();
        cities.Single(c => c.id == cityId).linkList = new List<int>(links);

        Assert.Equal(expected, MapLinkCheck.Check(cities, TestConfig.GetDefaultRoadList()));
    }
}
