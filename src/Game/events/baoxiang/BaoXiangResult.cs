using System.Globalization;
using Game.Foundation.Records;
using Game.Foundation.Tables;

namespace Game.Events;

/// <summary>An opened chest's result: the quality letter and the built-in weapon won.</summary>
public sealed record BaoXiangResult(string PinZhi, YTWuQi WuQi)
{
    /// <summary>
    /// Reads a result text "letter.id". Null when the text holds no "." followed by the decimal id
    /// of a built-in weapon; the result panel then keeps what it showed.
    /// </summary>
    public static BaoXiangResult? Read(string? wuqistr)
    {
        if (string.IsNullOrEmpty(wuqistr))
            return null;
        var parts = wuqistr.Split('.');
        if (parts.Length < 2 || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var id))
            return null;
        var wuqi = YunConfig.GetDefaultWuQiList().FirstOrDefault(w => w.id == id);
        return wuqi is null ? null : new BaoXiangResult(parts[0], wuqi);
    }

    /// <summary>The six bonus rows of the weapon won, in their order.</summary>
    public IReadOnlyList<(string name, int add)> JiaCheng() => JiaChengOf(WuQi);

    /// <summary>The six bonus rows of a weapon, in their order.</summary>
    public static IReadOnlyList<(string name, int add)> JiaChengOf(YTWuQi wuqi) => new[]
    {
        ("统帅", wuqi.tongshuai),
        ("速度", wuqi.sudu),
        ("武力", wuqi.wuli),
        ("智力", wuqi.zhili),
        ("体力", wuqi.tili),
        ("防御", wuqi.fangyu),
    };
}
