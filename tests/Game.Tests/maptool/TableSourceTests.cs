/*
 * Pins the exact text TableSource writes for cities, hand-placed markers and roads, because that
 * text is itself C# source. The tests feed it the built-in test map or small hand-made lists,
 * split the result at the line breaks and compare chosen rows. They also pin what an export does
 * to its input: the city export sorts a link list in place, while the road export leaves the
 * caller's order alone.
 */
using System.Numerics;
using Game.Foundation.Records;
using Game.MapTool;

namespace Game.Tests.MapTool;

/// <summary>The three exports print rows of C# table source in a fixed form.</summary>
public sealed class TableSourceTests
{
    /// <summary>
    /// The fields from shangye to maxjiangling are constants of the export: the test city itself
    /// holds bingli 15 and maxjiangling 0, yet the row prints 0 and 12.
    /// </summary>
    private const string CityOne =
        "new YTCity(){id=1, name=\"蜀\",linkList=new List<int>(){2,3},x=-56.5,y=-24.5, shangye=100, nongye=100, chengfang=0, bingli=0, maxjiangling=12, level=2},\r\n";

    private const string RoadOneThree =
        "new YTRoadPathModel(){startcityid=1,endcityid=3,pathList = new List<Vector2>() {new Vector2(-56.5f, -24.5f),new Vector2(-56.5f, -12.5f),new Vector2(-43.5f, -12.5f)}},\r\n";

    /// <summary>
    /// Plain notation holds from 0.0001 up to below 10000000 and the exponent form takes over
    /// outside it. An eighth digit is rounded away, so 12345678 becomes 1.234568E+07.
    /// </summary>
    [Theory]
    [InlineData(-56.5f, "-56.5")]
    [InlineData(3f, "3")]
    [InlineData(1f / 3f, "0.3333333")]
    [InlineData(0.0001f, "0.0001")]
    [InlineData(0.00001f, "1E-05")]
    [InlineData(9999999f, "9999999")]
    [InlineData(10000000f, "1E+07")]
    [InlineData(12345678f, "1.234568E+07")]
    public void CoordinatesPrintInTheGeneralFormOfSevenDigits(float value, string text) =>
        Assert.Equal(text, TableSource.Number(value));

    [Fact]
    public void TheCityExportNumbersRowsAndPrintsFixedFields()
    {
        var cities = TestConfig.GetDefaultCityList();
        // Unsorted links, an empty list and a wrong id: row 3 must still print id=3, since ids
        // come from the row's position.
        cities[1].linkList = new List<int> { 36, 1, 4 };
        cities[2].linkList = new List<int>();
        cities[2].id = 99;

        var text = TableSource.Cities(cities);

        var rows = text.Split("\r\n");
        // The 41 rows each end in a line break, so the split yields one more, empty piece.
        Assert.Equal(42, rows.Length);
        Assert.Equal("", rows[^1]);
        Assert.StartsWith(CityOne, text, StringComparison.Ordinal);
        Assert.Contains("{id=2, name=\"巴\",linkList=new List<int>(){1,4,36},", rows[1], StringComparison.Ordinal);
        Assert.Contains("{id=3, name=\"南郑\",linkList=new List<int>(){},x=-43.5,y=-12.5,", rows[2], StringComparison.Ordinal);
        // The list was set to 36, 1, 4, so the export has sorted the caller's own list.
        Assert.Equal(new[] { 1, 4, 36 }, cities[1].linkList);
    }

    [Fact]
    public void TheMarkerExportPrintsOffsetsWithTheFloatSuffix() =>
        Assert.Equal(
            "new YTCity(){id=1, name=\"北平\",linkList=new List<int>(){},x=10f,y=-4f, shangye=100, nongye=100, chengfang=0, bingli=0, maxjiangling=12, level=3},\r\n"
            + "new YTCity(){id=2, name=\"乐浪\",linkList=new List<int>(){},x=0.5f,y=0f, shangye=100, nongye=100, chengfang=0, bingli=0, maxjiangling=12, level=3},\r\n",
            TableSource.Markers(new[] { ("北平", 10.25f - 0.25f, -3f - 1f), ("乐浪", 0.5f, 0f) }));

    [Fact]
    public void TheRoadExportSortsACopyByStartAndEnd()
    {
        var roads = new RoadGenerator().GenerateRoadPaths(TestConfig.GetDefaultCityList());
        // A second road 1-2 without points joins the 65 generated ones. It must print after the
        // generated 1-2, so equal keys keep their input order, and 66 rows split into 67 pieces.
        roads.Add(new YTRoadPathModel { startcityid = 1, endcityid = 2 });
        var order = roads.Select(r => (r.startcityid, r.endcityid)).ToList();

        var rows = TableSource.Roads(roads).Split("\r\n");

        Assert.Equal(67, rows.Length);
        Assert.StartsWith("new YTRoadPathModel(){startcityid=1,endcityid=2,pathList = new List<Vector2>() {new Vector2(-56.5f, -24.5f),", rows[0], StringComparison.Ordinal);
        Assert.Equal("new YTRoadPathModel(){startcityid=1,endcityid=2,pathList = new List<Vector2>() {}},", rows[1]);
        Assert.Equal("new YTRoadPathModel(){startcityid=1,endcityid=3,pathList = new List<Vector2>() {new Vector2(-56.5f, -24.5f),new Vector2(-43.5f, -24.5f),new Vector2(-43.5f, -12.5f)}},", rows[2]);
        Assert.StartsWith("new YTRoadPathModel(){startcityid=40,endcityid=41,", rows[^2], StringComparison.Ordinal);
        Assert.Equal(order, roads.Select(r => (r.startcityid, r.endcityid)));
    }

    [Fact]
    public void TheTestRoadOneThreePrintsAsOneRow() =>
        Assert.Equal(RoadOneThree, TableSource.Roads(TestConfig.GetDefaultRoadList().Where(r => r.endcityid == 3 && r.startcityid == 1).ToList()));

    [Fact]
    public void EmptyListsPrintNothing()
    {
        Assert.Equal("", TableSource.Cities(new List<YTCity>()));
        Assert.Equal("", TableSource.Markers(Array.Empty<(string, float, float)>()));
        Assert.Equal("", TableSource.Roads(new List<YTRoadPathModel>()));
    }
}
