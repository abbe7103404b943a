using Game.Foundation.Records;
using Game.Foundation.Tables;

namespace Game.GreatWar;

public static partial class YDaZhanConfig
{
    /// <summary>The 53 cities of the five-faction map "WuGuo", a cross of a centre square and four arms, in id order; a new list of new records on every call.</summary>
    public static List<YTCity> WuGuoGetCityList() => new(53)
    {
        // id, name, owner faction, capital, x, y, linked cities
        City(1, "土都城", 5, 1, 0f, 0f, 2, 3, 4, 7),
        City(2, "右御城", 5, 0, 4f, 0f, 1, 5, 8, 14),
        City(3, "左御城", 5, 0, -4f, 0f, 1, 6, 9, 15),
        City(4, "上御城", 5, 0, 0f, 4f, 1, 5, 6, 16),
        City(5, "上右城", 5, 0, 4f, 4f, 2, 4, 10),
        City(6, "上左城", 5, 0, -4f, 4f, 4, 3, 11),
        City(7, "下御城", 5, 0, 0f, -4f, 1, 8, 9, 17),
        City(8, "下右城", 5, 0, 4f, -4f, 2, 7, 13),
        City(9, "下左城", 5, 0, -4f, -4f, 3, 7, 12),
        City(10, "东隅城", 5, 0, 8f, 8f, 5, 14, 16),
        City(11, "北隅城", 5, 0, -8f, 8f, 6, 15, 16),
        City(12, "西隅城", 5, 0, -8f, -8f, 9, 15, 17),
        City(13, "南隅城", 5, 0, 8f, -8f, 8, 14, 17),
        City(14, "土东城", 5, 0, 12f, 0f, 2, 10, 13, 45),
        City(15, "土西城", 5, 0, -12f, 0f, 3, 11, 12, 36),
        City(16, "土北城", 5, 0, 0f, 12f, 4, 10, 11, 18),
        City(17, "土南城", 5, 0, 0f, -12f, 7, 12, 13, 27),
        City(18, "水景城", 1, 0, 0f, 16f, 16, 19, 20),
        City(19, "水杜城", 1, 0, 4f, 20f, 18, 20, 21, 22),
        City(20, "水死城", 1, 0, -4f, 20f, 18, 19, 21, 23),
        City(21, "水休城", 1, 0, 0f, 24f, 19, 20, 22, 23, 26),
        City(22, "水生城", 1, 0, 8f, 24f, 19, 21, 24),
        City(23, "水开城", 1, 0, -8f, 24f, 20, 21, 25),
        City(24, "水伤城", 1, 0, 16f, 24f, 22, 51),
        City(25, "水惊城", 1, 0, -16f, 24f, 23, 42),
        City(26, "水都城", 1, 1, 0f, 32f, 21),
        City(27, "火景城", 2, 0, 0f, -16f, 17, 28, 29),
        City(28, "火杜城", 2, 0, 4f, -20f, 27, 29, 30, 31),
        City(29, "火死城", 2, 0, -4f, -20f, 27, 28, 30, 32),
        City(30, "火休城", 2, 0, 0f, -24f, 28, 29, 31, 32, 35),
        City(31, "火生城", 2, 0, 8f, -24f, 28, 30, 33),
        City(32, "火开城", 2, 0, -8f, -24f, 29, 30, 34),
        City(33, "火伤城", 2, 0, 16f, -24f, 31, 52),
        City(34, "火惊城", 2, 0, -16f, -24f, 32, 43),
        City(35, "火都城", 2, 1, 0f, -32f, 30),
        City(36, "金景城", 3, 0, -20f, 0f, 15, 37, 38),
        City(37, "金杜城", 3, 0, -24f, 4f, 36, 38, 39, 40),
        City(38, "金死城", 3, 0, -24f, -4f, 36, 37, 40, 41),
        City(39, "金休城", 3, 0, -28f, 8f, 37, 40, 42),
        City(40, "金生城", 3, 0, -28f, 0f, 37, 38, 39, 41, 44),
        City(41, "金开城", 3, 0, -28f, -8f, 38, 40, 43),
        City(42, "金伤城", 3, 0, -28f, 16f, 25, 39),
        City(43, "金惊城", 3, 0, -28f, -16f, 34, 41),
        City(44, "金都城", 3, 1, -36f, 0f, 40),
        City(45, "木景城", 4, 0, 20f, 0f, 14, 46, 47),
        City(46, "木杜城", 4, 0, 24f, 4f, 45, 47, 48, 49),
        City(47, "木死城", 4, 0, 24f, -4f, 45, 46, 49, 50),
        City(48, "木休城", 4, 0, 28f, 8f, 46, 49, 51),
        City(49, "木生城", 4, 0, 28f, 0f, 46, 47, 48, 50, 53),
        City(50, "木开城", 4, 0, 28f, -8f, 47, 49, 52),
        City(51, "木伤城", 4, 0, 28f, 16f, 24, 48),
        City(52, "木惊城", 4, 0, 28f, -16f, 33, 50),
        City(53, "木都城", 4, 1, 36f, 0f, 49),
    };

    /// <summary>The factions of "WuGuo", nobody (0) first; a new list of new records on every call.</summary>
    public static List<YTShiLi> WuGuoGetShiLiList() => new(6)
    {
        ShiLi(0, "无人", YunConfig.Cgrey, YunConfig.grey),
        ShiLi(1, "水", YunConfig.Cblue, YunConfig.blue),
        ShiLi(2, "火", YunConfig.Cred, YunConfig.red),
        ShiLi(3, "金", YunConfig.Cgold, YunConfig.gold),
        ShiLi(4, "木", YunConfig.Cgreen, YunConfig.green),
        ShiLi(5, "土", YunConfig.Cyellow, YunConfig.yellow),
    };
}
