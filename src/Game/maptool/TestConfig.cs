/*
 * Supplies the built-in cities that the map tool starts from. City turns each table row into a
 * YTCity holding its level, its map position and the ids it links to. AddCity in
 * ToolCreateMapManager keeps one result as its working list, and BtnLink then adds links to those
 * records. Road generation and the link test call the getter again, so links made in the scene do
 * not reach them.
 */
using Game.Foundation.Records;

namespace Game.MapTool;

/// <summary>
/// The map authoring scene's built-in test map: 41 cities with mutual links and one road per linked
/// pair. Each getter builds new records on every call, so a caller may change what it gets.
/// </summary>
public static partial class TestConfig
{
    /// <summary>The 41 test cities, ids 1 to 41 in order; link lists ascending.</summary>
    public static List<YTCity> GetDefaultCityList() => new(41)
    {
        // id, name, level, x, y, links
        City(1, "蜀", 2, -56.5f, -24.5f, 2, 3),
        City(2, "巴", 1, -34.5f, -26.5f, 1, 4, 36),
        City(3, "南郑", 2, -43.5f, -12.5f, 1, 4, 5, 6),
        City(4, "西城", 2, -25.5f, -12.5f, 2, 3, 36, 37, 38),
        City(5, "咸阳", 3, -35.5f, -1.5f, 3, 6, 7, 8),
        City(6, "雍城", 2, -48.5f, 0.5f, 3, 5, 7),
        City(7, "义渠", 2, -39.5f, 9.5f, 5, 6, 8, 9),
        City(8, "栎阳", 2, -27.5f, 1.5f, 5, 7, 38),
        City(9, "上党", 2, -23.5f, 13.5f, 7, 10, 11, 13),
        City(10, "晋阳", 2, -17.5f, 23.5f, 9, 13),
        City(11, "安邑", 2, -13.5f, 7.5f, 9, 13, 38, 39),
        City(12, "邺城", 2, 3.5f, 12.5f, 13, 39, 41),
        City(13, "邯郸", 3, -0.5f, 19.5f, 9, 10, 11, 12, 14, 19),
        City(14, "灵寿", 2, 5.5f, 22.5f, 13, 15, 19),
        City(15, "代", 2, 5.5f, 31.5f, 14, 16),
        City(16, "蓟", 2, 24.5f, 33.5f, 15, 17, 18),
        City(17, "辽东", 1, 43.5f, 36.5f, 16),
        City(18, "武阳", 2, 24.5f, 22.5f, 16, 19, 20),
        City(19, "庆都", 2, 15.5f, 19.5f, 13, 14, 18),
        City(20, "平原", 2, 27.5f, 15.5f, 18, 21),
        City(21, "临淄", 3, 37.5f, 11.5f, 20, 22, 23),
        City(22, "即墨", 2, 49.5f, 15.5f, 21),
        City(23, "莒", 2, 33.5f, 6.5f, 21, 24, 25, 26),
        City(24, "濮阳", 2, 18.5f, 7.5f, 23, 27, 41),
        City(25, "曲阜", 2, 30.5f, -1.5f, 23, 26, 27, 29),
        City(26, "徐州", 2, 41.5f, -1.5f, 23, 25, 30),
        City(27, "定陶", 2, 18.5f, 1.5f, 24, 25, 28, 41),
        City(28, "睢阳", 2, 18.5f, -7.5f, 27, 35),
        City(29, "寿春", 2, 30.5f, -12.5f, 25, 30, 33),
        City(30, "广陵", 2, 45.5f, -12.5f, 26, 29, 31),
        City(31, "吴", 2, 49.5f, -21.5f, 30, 32),
        City(32, "会稽", 2, 49.5f, -31.5f, 31, 33),
        City(33, "居巢", 1, 26.5f, -23.5f, 29, 32, 34),
        City(34, "安陆", 2, 11.5f, -26.5f, 33, 35),
        City(35, "安陵", 1, 8.5f, -15.5f, 28, 34, 36),
        City(36, "郢都", 3, -15.5f, -21.5f, 2, 4, 35),
        City(37, "新城", 2, -9.5f, -8.5f, 4, 38, 40),
        City(38, "宜阳", 2, -16.5f, -1.5f, 4, 8, 11, 37, 39),
        City(39, "洛阳", 3, -5.5f, 0.5f, 11, 12, 38, 40, 41),
        City(40, "新郑", 2, 0.5f, -3.5f, 37, 39, 41),
        City(41, "大梁", 3, 8.5f, 3.5f, 12, 24, 27, 39, 40),
    };

    /// <summary>
    /// The ids after y are gathered by params into a new array. In the row of city 1 the 2 after
    /// the name is the level, while the closing 2 and 3 are links to cities 2 and 3. A link added
    /// to one row needs its counterpart in the other city's row, or the links stop being mutual.
    /// </summary>
    private static YTCity City(int id, string name, int level, float x, float y, params int[] links)
    {
        var city = YTCity.Of(id, name, level, x, y, links);
        // Gives every city the same 15, whatever its level, since the rows carry no value for it.
        city.bingli = 15;
        return city;
    }
}
