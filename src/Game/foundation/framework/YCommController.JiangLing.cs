using Game.Foundation.Records;
using Game.Foundation.Tables;

namespace Game.Foundation.Framework;

/// <summary>Weapons worn by a general, attribute sums, experience caps and attribute growth.</summary>
public static partial class YCommController
{
    /// <summary>
    /// The weapons of the list worn by general <paramref name="jlid"/> of account
    /// <paramref name="userid"/>, in list order; general 0 (nobody) matches nothing.
    /// </summary>
    public static List<YTWuQi> GetWuQiListByJiangLingId(List<YTWuQi>? wuqilist, int jlid, int userid)
    {
        var worn = new List<YTWuQi>();
        if (wuqilist is null || jlid == 0)
            return worn;
        foreach (var wuqi in wuqilist)
        {
            if (wuqi is not null && wuqi.jianglingid == jlid && wuqi.userid == userid)
                worn.Add(wuqi);
        }
        return worn;
    }

    /// <summary>
    /// A new general with the id, name, portrait, troop type, troops and skill of
    /// <paramref name="jl"/> and its six attributes plus the bonuses of the weapons it wears; every
    /// other field empty or 0. <paramref name="jl"/> is not changed.
    /// </summary>
    public static YTJiangLing GetWuQiAddJiangLingById(List<YTWuQi>? wuqilist, YTJiangLing jl, int userid)
    {
        var sum = new YTJiangLing
        {
            id = jl.id,
            name = jl.name,
            touxiang = jl.touxiang,
            bingzhong = jl.bingzhong,
            bingli = jl.bingli,
            jineng = jl.jineng,
            jianglingid = "",
            pinzhi = "",
            leixing = "",
            allbingzhong = "",
            bzw = "",
            tongshuai = jl.tongshuai,
            sudu = jl.sudu,
            wuli = jl.wuli,
            zhili = jl.zhili,
            tili = jl.tili,
            fangyu = jl.fangyu,
        };
        foreach (var wuqi in GetWuQiListByJiangLingId(wuqilist, jl.id, userid))
        {
            sum.tongshuai += wuqi.tongshuai;
            sum.sudu += wuqi.sudu;
            sum.wuli += wuqi.wuli;
            sum.zhili += wuqi.zhili;
            sum.tili += wuqi.tili;
            sum.fangyu += wuqi.fangyu;
        }
        return sum;
    }

    /// <summary>
    /// The experience a general needs at a level: 200 × level below 2, else 200 × 1.35^level
    /// truncated; 9999999 at the highest level.
    /// </summary>
    public static int GetJingYanShangXianByLevel(int level)
    {
        if (level == YunConfig.MaxJiangLingLevel)
            return 9999999;
        if (level < 2)
            return 200 * level;
        var cap = 200.0 * Math.Pow(1.35, level);
        return cap >= int.MaxValue ? int.MaxValue : (int)cap;
    }

    /// <summary>The growth of one attribute per level for a quality and a kind of general.</summary>
    public static int GetLevelAddValueByPinZhiAndShuXing(string? pinzhi, string? shuxing, string? leixing)
    {
        var q = pinzhi switch
        {
            "S" => 4,
            "A" => 3,
            "B" => 2,
            _ => 1,
        };
        return leixing switch
        {
            "Wen" => shuxing switch
            {
                YunConfig.FZhiLi => q,
                YunConfig.FTiLi => 30,
                _ => 1,
            },
            "Wu" => shuxing switch
            {
                YunConfig.FWuLi => q,
                YunConfig.FTiLi => 30 * q,
                _ => 1,
            },
            "WW" => shuxing switch
            {
                YunConfig.FWuLi or YunConfig.FZhiLi => Math.Max(q - 1, 1),
                YunConfig.FTiLi => Math.Max(30 * (q - 1), 30),
                _ => 1,
            },
            _ => 1,
        };
    }

    /// <summary>The growth of one attribute from level 1 to <paramref name="level"/>.</summary>
    public static int GetAddValueByLevelPinZhiAndShuXing(string? pinzhi, string? shuxing, string? leixing, int level) =>
        GetLevelAddValueByPinZhiAndShuXing(pinzhi, shuxing, leixing) * (level - 1);
}
