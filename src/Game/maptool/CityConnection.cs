using Game.Foundation.Records;

namespace Game.MapTool;

/// <summary>
/// A linked pair of cities: <see cref="city1"/> is the city from whose link list the pair was first
/// found (the road's start), <see cref="city2"/> the linked city (its end). Both are the caller's
/// records, not copies.
/// </summary>
public sealed class CityConnection
{
    public readonly YTCity city1;
    public readonly YTCity city2;

    public CityConnection(YTCity city1, YTCity city2)
    {
        this.city1 = city1;
        this.city2 = city2;
    }
}
