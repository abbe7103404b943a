using Game.Foundation.Net;
using Game.Foundation.Records;
using Game.Foundation.Tables;

namespace Game.Hub.Generals;

/// <summary>The device-side checks before an item is used on a general; the first that matches refuses, with its message.</summary>
public static class DaoJuRefusal
{
    public const int LawLimit = 10;
    public const string NotEnough = "道具数量不足！";
    public const string NotHere = "此处不能使用！";
    public const string LawLimitText = "每个将领，最多只能使用10次法则之力！";

    /// <summary>The refusal of using <paramref name="daoju"/> on <paramref name="jl"/> with a roster of <paramref name="rosterCount"/>, or null to send.</summary>
    public static string? Use(TYDaoJu daoju, YTJiangLing jl, int rosterCount)
    {
        if (daoju.count <= 0)
            return NotEnough;
        if (daoju.id == 17 && daoju.count is >= 1 and <= 4)
            return daoju.name + "每次使用5张！";
        if (daoju.id == 18)
            return NotHere;
        if (daoju.id <= 8 && Owns(jl, daoju.id))
            return "将领已经拥有" + daoju.name + "，无需重复使用！";
        if (daoju.id is >= 14 and <= 17 && rosterCount >= YunConfig.MaxJiangLingCount)
            return "将领最大数量为" + GeneralText.Int(YunConfig.MaxJiangLingCount) + "，名额不足！";
        if (daoju.id is >= 11 and <= 13 && jl.fazecoun >= LawLimit)
            return LawLimitText;
        return null;
    }

    /// <summary>The refusal of the twelve-card draw, or null to send; the roster's room is not checked.</summary>
    public static string? Draw12(TYDaoJu daoju)
    {
        if (daoju.count < 12)
            return daoju.name + "每次使用12张，道具数量不足！";
        if (daoju.id == 18)
            return NotHere;
        return null;
    }

    /// <summary>Whether the general's owned troop types (a JSON integer array) hold <paramref name="bingzhong"/>.</summary>
    public static bool Owns(YTJiangLing jl, int bingzhong) =>
        YJson.TryParse<List<int>>(jl.allbingzhong, out var ids) && ids.Contains(bingzhong);
}
