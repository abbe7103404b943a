using System.Globalization;
using System.Numerics;
using System.Text;
using Game.Foundation.Records;

namespace Game.MapTool;

/// <summary>
/// The map tool's exports: cities and roads written as object-initializer rows of C# table source,
/// one row per record, each ending in CR LF. Numbers are invariant: integers in plain decimal,
/// coordinates in the general form of at most seven significant digits.
/// </summary>
public static class TableSource
{
    private const string RowEnd = "\r\n";
    private const string CityFixedFields = ", shangye=100, nongye=100, chengfang=0, bingli=0, maxjiangling=12, level=";

    /// <summary>A coordinate: at most 7 significant digits, no trailing zeros, exponent form below 0.0001 and from 10 000 000 up.</summary>
    public static string Number(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>
    /// One row per city, numbered from 1 in list order (the running number, not the city's id). Each
    /// city's link list is sorted ascending in place first.
    /// </summary>
    public static string Cities(List<YTCity> cities)
    {
        ArgumentNullException.ThrowIfNull(cities);
        var text = new StringBuilder();
        int n = 0;
        foreach (var city in cities)
        {
            n++;
            city.linkList.Sort();
            text.Append("new YTCity(){id=").Append(Int(n))
                .Append(", name=\"").Append(city.name).Append("\",linkList=new List<int>(){")
                .Append(string.Join(",", city.linkList.Select(Int)))
                .Append("},x=").Append(Number(city.x)).Append(",y=").Append(Number(city.y))
                .Append(CityFixedFields).Append(Int(city.level)).Append("},").Append(RowEnd);
        }
        return text.ToString();
    }

    /// <summary>One row per hand-placed marker: its name and its offset from the marker list's parent, without links, at level 3.</summary>
    public static string Markers(IEnumerable<(string Name, float X, float Y)> markers)
    {
        ArgumentNullException.ThrowIfNull(markers);
        var text = new StringBuilder();
        int n = 0;
        foreach (var (name, x, y) in markers)
        {
            n++;
            text.Append("new YTCity(){id=").Append(Int(n))
                .Append(", name=\"").Append(name).Append("\",linkList=new List<int>(){},x=")
                .Append(Number(x)).Append("f,y=").Append(Number(y)).Append('f')
                .Append(CityFixedFields).Append("3},").Append(RowEnd);
        }
        return text.ToString();
    }

    /// <summary>One row per road, ordered by start id and then end id (equal pairs keep their order); the list itself is not reordered.</summary>
    public static string Roads(List<YTRoadPathModel> roads)
    {
        ArgumentNullException.ThrowIfNull(roads);
        var text = new StringBuilder();
        foreach (var road in roads.OrderBy(r => r.startcityid).ThenBy(r => r.endcityid))
        {
            text.Append("new YTRoadPathModel(){startcityid=").Append(Int(road.startcityid))
                .Append(",endcityid=").Append(Int(road.endcityid))
                .Append(",pathList = new List<Vector2>() {")
                .Append(string.Join(",", road.pathList.Select(Point)))
                .Append("}},").Append(RowEnd);
        }
        return text.ToString();
    }

    private static string Point(Vector2 p) => "new Vector2(" + Number(p.X) + "f, " + Number(p.Y) + "f)";

    private static string Int(int value) => value.ToString(CultureInfo.InvariantCulture);
}
