using Game.Foundation.Records;
using Game.Foundation.Tables;

namespace Game.Foundation.Framework;

/// <summary>The colours and order of qualities and the texts of weapons and weapon slots.</summary>
public static partial class YCommController
{
    /// <summary>The quality letter in its rich-text colour tag; "&lt;color=white&gt;W&lt;/color&gt;" for any other text.</summary>
    public static string GetPinZhiFontByPinZhi(string? pinzhi) => pinzhi switch
    {
        "S" => "<color=purple>S</color>",
        "A" => "<color=orange>A</color>",
        "B" => "<color=green>B</color>",
        "C" => "<color=#3E99E5>C</color>",
        "D" => "<color=white>D</color>",
        _ => "<color=white>W</color>",
    };

    /// <summary>The weapon's quality, "-" and name, in the quality's colour tag; untagged for other qualities.</summary>
    public static string GetWuQiTextByWuQiPinZhi(YTWuQi wuqi)
    {
        var text = wuqi.pinzhi + "-" + wuqi.name;
        var tag = wuqi.pinzhi switch
        {
            "S" => "<color=purple>",
            "A" => "<color=orange>",
            "B" => "<color=green>",
            "C" => "<color=#3E99E5>",
            "D" => "<color=black>",
            _ => null,
        };
        return tag is null ? text : tag + text + "</color>";
    }

    /// <summary>The sort value of a quality: "S" 5 down to "D" 1, anything else 0.</summary>
    public static int GetPinzhiValue(string? pinzhi) => pinzhi switch
    {
        "S" => 5,
        "A" => 4,
        "B" => 3,
        "C" => 2,
        "D" => 1,
        _ => 0,
    };

    /// <summary>The caption of a weapon slot type; the empty text for any other value.</summary>
    public static string GetWuQiLeiXingByLeiXing(int leixing) => leixing switch
    {
        YunConfig.WQHead => "头部装备",
        YunConfig.WQLeft => "左手持装备",
        YunConfig.WQRight => "右手持装备",
        YunConfig.WQCenter => "盔甲身体装备",
        _ => "",
    };
}
