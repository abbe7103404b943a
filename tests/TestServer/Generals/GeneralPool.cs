using Game.Foundation.Records;

namespace TestServer.Generals;

/// <summary>The generals the server hands out: the starting three, the fixture's roster and what the draw cards give, by name.</summary>
public static class GeneralPool
{
    /// <summary>One general of the pool: quality, kind, portrait, the six attributes, skill and troop type.</summary>
    public sealed record Entry(string Name, string Pinzhi, string Leixing, string Touxiang, int TongShuai, int SuDu, int WuLi,
        int ZhiLi, int TiLi, int FangYu, int JiNeng, int BingZhong)
    {
        public YTJiangLing Make(int userId, int id) => new()
        {
            id = id,
            userid = userId,
            jianglingid = Touxiang,
            name = Name,
            pinzhi = Pinzhi,
            leixing = Leixing,
            touxiang = Touxiang,
            dengji = 1,
            jingyan = 0,
            tongshuai = TongShuai,
            sudu = SuDu,
            wuli = WuLi,
            zhili = ZhiLi,
            tili = TiLi,
            fangyu = FangYu,
            bingli = TiLi,
            maxbingli = TiLi,
            jineng = JiNeng,
            bingzhong = BingZhong,
            allbingzhong = "[" + BingZhong + "]",
            fazecoun = 0,
            bzw = "",
        };
    }

    public static readonly IReadOnlyList<Entry> All = new Entry[]
    {
        new("关羽", "S", "Wu", "Ywu1", 95, 78, 97, 75, 2600, 30, 4, 7),
        new("张飞", "A", "Wu", "Ywu2", 85, 70, 98, 30, 2700, 28, 5, 2),
        new("赵云", "S", "Wu", "Ywu3", 91, 90, 96, 76, 2500, 32, 9, 7),
        new("诸葛亮", "S", "Wen", "Ywen1", 98, 80, 38, 100, 1600, 20, 16, 4),
        new("马超", "A", "Wu", "Ywu4", 88, 92, 95, 44, 2400, 26, 3, 7),
        new("黄忠", "A", "Wu", "Ywu5", 86, 66, 93, 60, 2300, 25, 7, 4),
        new("庞统", "A", "Wen", "Ywen2", 85, 72, 34, 97, 1500, 18, 17, 5),
        new("周瑜", "S", "WW", "Ywen3", 96, 82, 71, 96, 2000, 24, 15, 5),
        new("吕蒙", "B", "WW", "Ywu6", 84, 74, 81, 89, 2100, 22, 11, 3),
        new("甘宁", "B", "Wu", "Ywu7", 80, 88, 92, 45, 2200, 24, 8, 1),
        new("太史慈", "B", "Wu", "Ywu8", 79, 81, 93, 62, 2250, 26, 6, 4),
        new("徐晃", "C", "Wu", "Ywu9", 82, 64, 90, 54, 2350, 30, 0, 3),
        new("廖化", "C", "WW", "Ywen4", 70, 68, 72, 66, 1800, 20, 0, 1),
        new("王平", "D", "Wu", "Ywu10", 72, 62, 74, 58, 1900, 22, 0, 2),
        new("马谡", "D", "Wen", "Ywen5", 60, 64, 45, 84, 1400, 16, 12, 4),
        new("姜维", "A", "WW", "Ywu11", 90, 84, 89, 90, 2300, 26, 20, 7),
        new("吕布", "S", "Wu", "Ywu12", 92, 95, 100, 26, 3000, 30, 19, 7),
    };

    /// <summary>Every new account's generals.</summary>
    public static readonly string[] Starters = { "廖化", "王平", "马谡" };

    /// <summary>The fixture account's twelve generals, in the order the server lists them.</summary>
    public static readonly string[] FixtureRoster =
        { "关羽", "张飞", "赵云", "诸葛亮", "马超", "黄忠", "庞统", "周瑜", "吕蒙", "甘宁", "太史慈", "徐晃" };

    /// <summary>What the draw cards give, in turn: the silver card (14), the gold card (15) and the diamond card (16).</summary>
    public static readonly IReadOnlyDictionary<int, string[]> Draws = new Dictionary<int, string[]>
    {
        [14] = new[] { "廖化", "王平", "马谡" },
        [15] = new[] { "太史慈", "甘宁", "吕蒙" },
        [16] = new[] { "姜维", "马超", "黄忠" },
    };

    /// <summary>The S general five fragments make.</summary>
    public const string FragmentGeneral = "吕布";

    /// <summary>The A general the twelve-card draw guarantees.</summary>
    public const string TwelveDrawGeneral = "姜维";

    public static Entry Named(string name) => All.First(e => e.Name == name);
}
