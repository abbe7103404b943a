/*
 * Holds the city table of scenario "004", reached through the CityBuilders lookup, and the row
 * helper that adds a troop cap to what C builds.
 */
using Game.Foundation.Records;

namespace Game.Campaign;

public static partial class LGameConfig
{
    /// <summary>Two sides; these rows carry their troop caps.</summary>
    public static List<YTCity> GetCityListFor004() => new()
    {
        C4(1, "风南", 2, -5, 0, 20, 1, 80, 2, 3, 4, 5),
        C4(2, "羽东", 2, 5, 0, 20, 2, 80, 1, 3, 4, 9),
        C4(3, "风中", 2, 0, 5, 20, 0, 80, 1, 2),
        C4(4, "羽中", 2, 0, -5, 20, 0, 80, 1, 2),
        C4(5, "风寄", 1, -10, 0, 10, 1, 60, 1, 6, 7, 8),
        C4(6, "风云", 3, -15, 0, 10, 1, 100, 5),
        C4(7, "风念", 1, -15, 5, 10, 1, 60, 5),
        C4(8, "风铃", 1, -15, -5, 10, 1, 60, 5),
        C4(9, "羽飞", 1, 10, 0, 10, 2, 60, 2, 10, 11, 12),
        C4(10, "羽空", 3, 15, 0, 10, 2, 100, 9),
        C4(11, "羽思", 1, 15, 5, 10, 2, 60, 9),
        C4(12, "羽亮", 1, 15, -5, 10, 2, 60, 9),
    };

    /// <summary>
    /// The cap stands between owner and links, all ints, so a row without it still compiles and its
    /// first link id becomes the cap.
    /// </summary>
    private static YTCity C4(int id, string name, int level, float x, float y, int bingli, int shili,
        int maxjiangling, params int[] links)
    {
        var city = C(id, name, level, x, y, bingli, shili, links);
        city.maxjiangling = maxjiangling;
        return city;
    }
}
