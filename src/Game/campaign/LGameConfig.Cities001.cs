using Game.Foundation.Records;

namespace Game.Campaign;

public static partial class LGameConfig
{
    /// <summary>12 cities.</summary>
    public static List<YTCity> GetCityListFor001() => new()
    {
        C(1, "寒戍", 1, -21, -9, 10, 0, 2, 5),
        C(2, "黑寨", 2, -9, -9, 12, 1, 1, 6),
        C(3, "青寨", 2, 9, -9, 12, 2, 4, 8),
        C(4, "炎戍", 1, 21, -9, 10, 0, 3, 9),
        C(5, "风关", 1, -21, 0, 12, 1, 1, 6),
        C(6, "玄庄", 3, -9, 0, 12, 1, 2, 5, 7),
        C(7, "驿亭", 1, 0, 0, 10, 0, 6, 8, 11),
        C(8, "翠庄", 3, 9, 0, 12, 2, 3, 7, 9),
        C(9, "雷关", 1, 21, 0, 12, 2, 4, 8),
        C(10, "云阁", 3, -9, 9, 15, 3, 11),
        C(11, "凌霄", 3, 0, 9, 20, 3, 7, 10, 12),
        C(12, "月阁", 3, 9, 9, 5, 3, 11),
    };
}
