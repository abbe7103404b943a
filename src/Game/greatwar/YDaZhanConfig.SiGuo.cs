using Game.Foundation.Records;
using Game.Foundation.Tables;

namespace Game.GreatWar;

public static partial class YDaZhanConfig
{
    /// <summary>The 64 cities of the four-faction map "SiGuo", one quadrant per faction, in id order; a new list of new records on every call.</summary>
    public static List<YTCity> SiGuoGetCityList() => new(64)
    {
        // id, name, owner faction, capital, x, y, linked cities
        City(1, "内史", 3, 0, 4f, 0f, 2, 3, 20, 35),
        City(2, "河东郡", 2, 0, 0f, 2f, 1, 4, 5, 20),
        City(3, "汉中郡", 4, 0, 0f, -2f, 1, 4, 35, 50),
        City(4, "陇西郡", 1, 0, -4f, 0f, 2, 3, 5, 50),
        City(5, "北地郡", 1, 0, -8f, 4f, 2, 4, 6, 7, 8),
        City(6, "上郡", 1, 0, -4f, 9f, 5, 8, 9, 21),
        City(7, "九原郡", 1, 0, -13f, 4f, 5, 8, 12, 52),
        City(8, "云中郡", 1, 0, -10f, 9f, 5, 6, 7, 11, 12),
        City(9, "雁门郡", 1, 0, -4f, 14f, 6, 10, 11, 24),
        City(10, "代郡", 1, 0, -8f, 18f, 9, 11),
        City(11, "上谷郡", 1, 0, -13f, 14f, 8, 9, 10, 13),
        City(12, "武威郡", 1, 0, -18f, 6f, 7, 8, 13, 14),
        City(13, "张掖郡", 1, 0, -21f, 13f, 11, 12, 17),
        City(14, "酒泉郡", 1, 0, -27f, 4f, 12, 16, 17, 59),
        City(15, "敦煌郡", 1, 0, -33f, 13f, 16, 17, 18, 19),
        City(16, "武威郡", 1, 0, -33f, 6f, 14, 15, 17, 18),
        City(17, "张掖郡", 1, 0, -27f, 11f, 13, 14, 15, 16),
        City(18, "酒泉郡", 1, 0, -39f, 10f, 15, 16, 19),
        City(19, "敦煌郡", 1, 1, -39f, 18f, 15, 18),
        City(20, "三川郡", 2, 0, 8f, 4f, 1, 2, 21, 22, 23),
        City(21, "颍川郡", 2, 0, 4f, 9f, 6, 20, 23, 24),
        City(22, "南阳郡", 2, 0, 13f, 4f, 20, 23, 27, 37),
        City(23, "陈郡", 2, 0, 10f, 9f, 20, 21, 22, 26, 27),
        City(24, "泗水郡", 2, 0, 4f, 14f, 9, 21, 25, 26),
        City(25, "东海郡", 2, 0, 8f, 18f, 24, 26),
        City(26, "薛郡", 2, 0, 13f, 14f, 23, 24, 25, 28),
        City(27, "齐郡", 2, 0, 18f, 6f, 22, 23, 28, 29),
        City(28, "琅琊郡", 2, 0, 21f, 13f, 26, 27, 32),
        City(29, "胶东郡", 2, 0, 27f, 4f, 27, 31, 32, 44),
        City(30, "济北郡", 2, 0, 33f, 13f, 31, 32, 33, 34),
        City(31, "东郡", 2, 0, 33f, 6f, 29, 30, 32, 33),
        City(32, "砀郡", 2, 0, 27f, 11f, 28, 29, 30, 31),
        City(33, "辽西郡", 2, 0, 39f, 10f, 30, 31, 34),
        City(34, "辽东郡", 2, 1, 39f, 18f, 30, 33),
        City(35, "河南郡", 3, 0, 8f, -4f, 1, 3, 36, 37, 38),
        City(36, "河内郡", 3, 0, 4f, -9f, 35, 38, 39, 51),
        City(37, "弘农郡", 3, 0, 13f, -4f, 22, 35, 38, 42),
        City(38, "京兆郡", 3, 0, 10f, -9f, 35, 36, 37, 41, 42),
        City(39, "扶风郡", 3, 0, 4f, -14f, 36, 40, 41, 54),
        City(40, "冯翊郡", 3, 0, 8f, -18f, 39, 41),
        City(41, "洞庭郡", 3, 0, 13f, -14f, 38, 39, 40, 43),
        City(42, "衡山郡", 3, 0, 18f, -6f, 37, 38, 43, 44),
        City(43, "豫章郡", 3, 0, 21f, -13f, 41, 42, 47),
        City(44, "南郡", 3, 0, 27f, -4f, 29, 42, 46, 47),
        City(45, "九江郡", 3, 0, 33f, -13f, 46, 47, 48, 49),
        City(46, "鄣郡", 3, 0, 33f, -6f, 44, 45, 47, 48),
        City(47, "会稽郡", 3, 0, 27f, -11f, 43, 44, 45, 46),
        City(48, "闽中郡", 3, 0, 39f, -10f, 45, 46, 49),
        City(49, "庐江郡", 3, 1, 39f, -18f, 45, 48),
        City(50, "巴郡", 4, 0, -8f, -4f, 3, 4, 51, 52, 53),
        City(51, "蜀郡", 4, 0, -4f, -9f, 36, 50, 53, 54),
        City(52, "犍为郡", 4, 0, -13f, -4f, 7, 50, 53, 57),
        City(53, "越巂郡", 4, 0, -10f, -9f, 50, 51, 52, 57, 56),
        City(54, "益州郡", 4, 0, -4f, -14f, 39, 51, 55, 56),
        City(55, "牂柯郡", 4, 0, -8f, -18f, 54, 56),
        City(56, "黔中郡", 4, 0, -13f, -14f, 54, 55, 53, 58),
        City(57, "长沙郡", 4, 0, -18f, -6f, 52, 53, 58, 59),
        City(58, "南海郡", 4, 0, -21f, -13f, 56, 57, 62),
        City(59, "桂林郡", 4, 0, -27f, -4f, 14, 57, 61, 62),
        City(60, "象郡", 4, 0, -33f, -13f, 61, 62, 63, 64),
        City(61, "合浦郡", 4, 0, -33f, -6f, 59, 60, 62, 63),
        City(62, "交趾郡", 4, 0, -27f, -11f, 58, 59, 60, 61),
        City(63, "九真郡", 4, 0, -39f, -10f, 60, 61, 64),
        City(64, "日南郡", 4, 1, -39f, -18f, 60, 63),
    };

    /// <summary>The factions of "SiGuo", nobody (0) first; a new list of new records on every call.</summary>
    public static List<YTShiLi> SiGuoGetShiLiList() => new(5)
    {
        ShiLi(0, "无人", YunConfig.Cgrey, YunConfig.grey),
        ShiLi(1, "秦", YunConfig.Cgreen, YunConfig.green),
        ShiLi(2, "唐", YunConfig.Cred, YunConfig.red),
        ShiLi(3, "宋", YunConfig.Cchengse, YunConfig.chengse),
        ShiLi(4, "汉", YunConfig.Cblue, YunConfig.blue),
    };
}
