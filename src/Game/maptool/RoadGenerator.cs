using System.Globalization;
using System.Numerics;
using Game.Foundation.Framework;
using Game.Foundation.Records;

namespace Game.MapTool;

/// <summary>
/// Makes one L-shaped road of three points for every linked pair of cities, longest pair first.
/// It keeps nothing between runs; the cities are read, never changed.
/// </summary>
public sealed class RoadGenerator
{
    /// <summary>
    /// One road per unordered linked pair (a link to an id that names no city gives none), the pair's
    /// start being the city that listed the other first; ordered by the distance between the two
    /// cities, longest first, pairs of equal distance in the order they were found.
    /// </summary>
    public List<YTRoadPathModel> GenerateRoadPaths(List<YTCity> cities)
    {
        ArgumentNullException.ThrowIfNull(cities);
        var keys = new HashSet<string>(StringComparer.Ordinal);
        var pairs = new List<CityConnection>();
        foreach (var c1 in cities)
        {
            foreach (var id in c1.linkList)
            {
                var key = PairKey(c1.id, id);
                if (keys.Contains(key))
                    continue;
                var c2 = cities.Find(c => c.id == id);
                if (c2 is null)
                    continue;
                pairs.Add(new CityConnection(c1, c2));
                keys.Add(key);
            }
        }

        // OrderByDescending is a stable sort: equal distances keep the order of discovery.
        var roads = new List<YTRoadPathModel>(pairs.Count);
        foreach (var pair in pairs.OrderByDescending(Length))
        {
            roads.Add(new YTRoadPathModel
            {
                startcityid = pair.city1.id,
                endcityid = pair.city2.id,
                pathList = FindOptimalPath(pair.city1, pair.city2),
            });
        }
        return roads;
    }

    /// <summary>The path of one pair: the basic L from the start city's position to the end city's.</summary>
    public List<Vector2> FindOptimalPath(YTCity start, YTCity end) =>
        GenerateBasicPath(new Vector2(start.x, start.y), new Vector2(end.x, end.y));

    /// <summary>
    /// Start, corner, end: the corner takes the longer leg first, horizontal when |dx| &gt; |dy|,
    /// otherwise (also when they are equal) vertical.
    /// </summary>
    public List<Vector2> GenerateBasicPath(Vector2 start, Vector2 end)
    {
        var corner = MathF.Abs(end.X - start.X) > MathF.Abs(end.Y - start.Y)
            ? new Vector2(end.X, start.Y)
            : new Vector2(start.X, end.Y);
        return new List<Vector2>(3) { start, corner, end };
    }

    /// <summary>"smaller,larger": the same key whichever of the two cities lists the other.</summary>
    private static string PairKey(int a, int b) =>
        string.Create(CultureInfo.InvariantCulture, $"{Math.Min(a, b)},{Math.Max(a, b)}");

    private static double Length(CityConnection pair) =>
        YCommMethod.GetDisByTwoPosition(pair.city1.x, pair.city1.y, pair.city2.x, pair.city2.y);
}
