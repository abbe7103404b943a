using Game.Foundation.Tables;

namespace Game.GreatWar;

/// <summary>Conscription's rules on the device: how many soldiers the grain pays for and the checks before a request.</summary>
public static class YDZZhengBingRules
{
    public const int MaxCount = 1_000_000;

    public const string MsgBadCount = "征兵数量不正确！";
    public const string MsgNoGrain = "粮草不足！";

    /// <summary>The most soldiers <paramref name="liangcao"/> grain pays for (the remainder dropped; none for negative grain).</summary>
    public static int MaxBingLi(int liangcao) => Math.Max(liangcao, 0) / YunConfig.ZhengBingJiaGe;

    /// <summary>The count text: the soldiers, " / " and their grain cost.</summary>
    public static string CountText(int count) =>
        count.ToString(System.Globalization.CultureInfo.InvariantCulture) + " / "
        + ((long)count * YunConfig.ZhengBingJiaGe).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The device's refusal of conscripting <paramref name="count"/> soldiers with that grain, or null to send it.</summary>
    public static string? Refusal(int count, int liangcao)
    {
        if (count < 1 || count > MaxCount)
            return MsgBadCount;
        return liangcao >= (long)count * YunConfig.ZhengBingJiaGe ? null : MsgNoGrain;
    }
}
