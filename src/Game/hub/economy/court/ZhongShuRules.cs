using System.Globalization;
using Game.Foundation.Records;
using Game.Foundation.Tables;

namespace Game.Hub.Economy;

/// <summary>
/// The court's daily and hourly rules on the account's time stamps, compared with a clock in local
/// time: the day begins at 00:00:00; a work shift may follow the last one after an hour, five a day.
/// An absent time stamp counts as the earliest date-time.
/// </summary>
public static class ZhongShuRules
{
    public const int MaxShifts = 5;
    public const string TooSoonText = "尚未到打工时间!";
    public const string TooManyText = "每天最多打工5次!";

    /// <summary>Whether <paramref name="stamp"/> lies after the start of <paramref name="now"/>'s day.</summary>
    public static bool IsToday(DateTime? stamp, DateTime now) => (stamp ?? DateTime.MinValue) > now.Date;

    /// <summary>The earliest moment of the next work shift: an hour after the last one.</summary>
    public static DateTime NextShift(DateTime? adtime)
    {
        var last = adtime ?? DateTime.MinValue;
        return last > DateTime.MaxValue.AddHours(-1) ? DateTime.MaxValue : last.AddHours(1);
    }

    /// <summary>Why a work shift may not start at <paramref name="now"/>, or null when it may.</summary>
    public static string? ShiftRefusal(YTUser user, DateTime now)
    {
        ArgumentNullException.ThrowIfNull(user);
        if (NextShift(user.adtime) > now)
            return TooSoonText;
        if (user.adcount is >= MaxShifts)
            return TooManyText;
        return null;
    }

    /// <summary>The salary of an office rank: 100 coins, and 100 more per rank.</summary>
    public static long SalaryOf(int guanzhi) => guanzhi * 100L + 100L;

    /// <summary>The salary's text; empty without a rank.</summary>
    public static string Salary(int? guanzhi) =>
        guanzhi is { } rank ? SalaryOf(rank).ToString(CultureInfo.InvariantCulture) : "";

    /// <summary>The title of an office rank; empty for a rank the table does not hold.</summary>
    public static string Title(int? guanzhi) =>
        YunConfig.GuanZhiName(guanzhi) ?? "";
}
