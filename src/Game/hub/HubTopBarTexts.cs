using System.Globalization;
using Game.Foundation.Records;
using Game.Foundation.Tables;

namespace Game.Hub;

/// <summary>
/// The four texts of the hub's top bar for an account: the name with its office title in brackets,
/// then action points, coins and gems in decimal (empty where the record holds no value).
/// </summary>
public readonly record struct HubTopBarTexts(string Name, string XingDong, string QianBi, string BaoShi)
{
    /// <summary>
    /// The texts for <paramref name="user"/>. A rank the office table does not hold (absent or out
    /// of range) leaves the title out: the name alone, without brackets.
    /// </summary>
    public static HubTopBarTexts Of(YTUser user)
    {
        ArgumentNullException.ThrowIfNull(user);
        var name = user.zhanghao ?? "";
        if (YunConfig.GuanZhiName(user.guanzhi) is { } title)
            name += "[" + title + "]";
        return new HubTopBarTexts(name, Count(user.xingdong), Count(user.qian), Count(user.baoshi));
    }

    private static string Count(int? value) => value?.ToString(CultureInfo.InvariantCulture) ?? "";
}
