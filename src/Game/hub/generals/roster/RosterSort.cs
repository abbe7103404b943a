using Game.Foundation.Framework;
using Game.Foundation.Records;

namespace Game.Hub.Generals;

/// <summary>
/// The roster's sort keys by column header name. Every key is a value of the general's own record:
/// the columns show weapon-boosted values, but sorting ignores the weapons.
/// </summary>
public static class RosterSort
{
    private static readonly Dictionary<string, Func<YTJiangLing, int>> Keys = new(StringComparer.Ordinal)
    {
        ["TextName"] = jl => YCommController.GetPinzhiValue(jl.pinzhi),
        ["TextZongHe"] = GeneralText.ZongHe,
        ["TextTS"] = jl => jl.tongshuai,
        ["TextSuDu"] = jl => jl.sudu,
        ["TextWuLi"] = jl => jl.wuli,
        ["TextTiLi"] = jl => jl.tili,
        ["TextZhiLi"] = jl => jl.zhili,
        ["TextFangYu"] = jl => jl.fangyu,
        ["TextJiNeng"] = jl => jl.jineng,
    };

    /// <summary>The header names that sort.</summary>
    public static IEnumerable<string> Columns => Keys.Keys;

    /// <summary>
    /// The list ordered by the column (descending when <paramref name="order"/> is 0, else ascending),
    /// generals with equal keys in their current order; a column without a key keeps the order.
    /// </summary>
    public static List<YTJiangLing> Sort(List<YTJiangLing> list, string? column, int order)
    {
        if (column is null || !Keys.TryGetValue(column, out var key))
            return list;
        var sorted = order == 0 ? list.OrderByDescending(key) : list.OrderBy(key);
        return sorted.ToList();
    }
}
