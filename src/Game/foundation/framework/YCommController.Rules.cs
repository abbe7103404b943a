using System.Globalization;

namespace Game.Foundation.Framework;

/// <summary>
/// Input rules for account names, referrer names and passwords (each gives the empty text when the
/// input is acceptable, else the message to show), and chapter titles.
/// </summary>
public static partial class YCommController
{
    /// <summary>The rule for account names: 2 to 6 allowed characters, no forbidden word.</summary>
    public static string CheckName(string? name)
    {
        name ??= "";
        if (name.Length < 2)
            return "名称长度不能低于2个字!";
        if (name.Length > 6)
            return "名称不能超过6个字!";
        if (!YCommMethod.ValidateInputName(name))
            return "名称只能是中文数字字母的组合!";
        if (YCommMethod.ValidateInputJingYong(name))
            return "该名称禁用!";
        return "";
    }

    /// <summary>The rule for a referrer name: at most 7 allowed characters, no forbidden word.</summary>
    public static string CheckYaoQingRenName(string? name)
    {
        name ??= "";
        if (name.Length > 7)
            return "邀请人名称不能超过7个字!";
        if (!YCommMethod.ValidateInputName(name))
            return "邀请人名称只能是中文数字字母的组合!";
        if (YCommMethod.ValidateInputJingYong(name))
            return "邀请人名称禁用!";
        return "";
    }

    /// <summary>The rule for passwords: 6 to 12 characters, no full stop (it separates data fields).</summary>
    public static string CheckMiMa(string? mima)
    {
        mima ??= "";
        if (mima.Length < 6)
            return "密码不能低于6位!";
        if (mima.Length > 12)
            return "密码不能高于12位!";
        if (mima.Contains('.'))
            return "密码不能包含.!";
        return "";
    }

    private static readonly string[] ChineseDigits = { "", "一", "二", "三", "四", "五", "六", "七", "八", "九" };

    /// <summary>
    /// A chapter title in Chinese numerals ("第十二章"); a number below 1 gives its decimal text, and
    /// chapters from 100 on are written with Arabic digits ("第100章").
    /// </summary>
    public static string ConvertToChineseChapter(int number)
    {
        if (number < 1)
            return number.ToString(CultureInfo.InvariantCulture);
        if (number >= 100)
            return "第" + number.ToString(CultureInfo.InvariantCulture) + "章";
        if (number < 10)
            return "第" + ChineseDigits[number] + "章";
        var tens = number / 10;
        var units = number % 10;
        return "第" + (tens == 1 ? "" : ChineseDigits[tens]) + "十" + ChineseDigits[units] + "章";
    }
}
