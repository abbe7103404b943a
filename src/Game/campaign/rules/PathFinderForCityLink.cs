using Game.Foundation.Records;

namespace Game.Campaign.Rules;

/// <summary>Breadth-first search over city links for the nearest city of another owner.</summary>
public sealed class PathFinderForCityLink
{
    private readonly Dictionary<int, YTCity> _cities = new();

    public PathFinderForCityLink(List<YTCity> cities)
    {
        foreach (var c in cities)
            _cities.TryAdd(c.id, c);
    }

    /// <summary>
    /// The shortest path over links, start and end included, from the start city to the nearest city
    /// whose owner differs from the start's (nobody counts as different); null when none is reachable.
    /// </summary>
    /// <exception cref="ArgumentNullException">No start city is given.</exception>
    public List<YTCity>? FindNearestDifferentColorCity(YTCity startCity)
    {
        ArgumentNullException.ThrowIfNull(startCity);
        var queue = new Queue<(YTCity City, List<YTCity> Path)>();
        var visited = new HashSet<int> { startCity.id };
        queue.Enqueue((startCity, new List<YTCity> { startCity }));
        while (queue.Count > 0)
        {
            var (c, p) = queue.Dequeue();
            if (!ReferenceEquals(c, startCity) && c.shili != startCity.shili)
                return p;
            foreach (var id in c.linkList)
            {
                if (visited.Contains(id) || !_cities.TryGetValue(id, out var next))
                    continue;
                visited.Add(id);
                queue.Enqueue((next, new List<YTCity>(p) { next }));
            }
        }
        return null;
    }
}
