using Game.Foundation.Records;

namespace Game.Foundation.Tables;

/// <summary>The three generals that chapter waves give as rewards.</summary>
public static partial class YunConfig
{
    /// <summary>A new list of the 3 reward generals, ids 1 to 3.</summary>
    public static List<YTJiangLing> GetWaveJiangLiJiangLingList() => new()
    {
        new YTJiangLing
        {
            id = 1, name = "廖化", touxiang = "Ywen1", pinzhi = "B", leixing = "WW",
            tongshuai = 75, sudu = 75, wuli = 75, zhili = 75, tili = 1700, jineng = 0, bingzhong = 1,
        },
        new YTJiangLing
        {
            id = 2, name = "徐庶", touxiang = "Ywen48", pinzhi = "A", leixing = "Wen",
            tongshuai = 85, sudu = 80, wuli = 35, zhili = 90, tili = 1500, jineng = 12, bingzhong = 4,
        },
        new YTJiangLing
        {
            id = 3, name = "张辽", touxiang = "Ywu68", pinzhi = "A", leixing = "Wu",
            tongshuai = 85, sudu = 80, wuli = 90, zhili = 35, tili = 2300, jineng = 1, bingzhong = 3,
        },
    };
}
