using System.Globalization;

namespace Game.Foundation.Framework;

/// <summary>Year-and-month texts made of a year, "." and a month, such as "184.3" or "-200.12".</summary>
public static partial class YCommMethod
{
    /// <summary>The year and month of such a text; (0, 0) when it cannot be read.</summary>
    public static (int year, int month) GetNianYue(string? riqi) =>
        TryGetNianYue(riqi, out var year, out var month) ? (year, month) : (0, 0);

    /// <summary>The number of months between two such texts, never negative.</summary>
    public static int YueFenCha(string? start, string? end)
    {
        var (y1, m1) = GetNianYue(start);
        var (y2, m2) = GetNianYue(end);
        return (int)Math.Abs((long)y2 * 12 + m2 - ((long)y1 * 12 + m1));
    }

    /// <summary>The month <paramref name="x"/> months after (before, when negative) the given one, as "{year}.{month}".</summary>
    public static string CalculateDate(int year, int month, int x)
    {
        var total = (long)year * 12 + (month - 1) + x;
        var newYear = (long)Math.Floor(total / 12.0);
        var newMonth = total - newYear * 12 + 1;
        return string.Format(CultureInfo.InvariantCulture, "{0}.{1}", newYear, newMonth);
    }

    /// <summary>
    /// "公元" (or "公元前" for a negative year), the year without its sign, "年", the month and "月";
    /// the empty text when the text cannot be read.
    /// </summary>
    public static string GetNianYueCN(string? riqi)
    {
        if (!TryGetNianYue(riqi, out var year, out var month))
            return "";
        var era = year < 0 ? "公元前" : "公元";
        var absYear = Math.Abs((long)year).ToString(CultureInfo.InvariantCulture);
        return era + absYear + "年" + month.ToString(CultureInfo.InvariantCulture) + "月";
    }

    private static bool TryGetNianYue(string? riqi, out int year, out int month)
    {
        year = 0;
        month = 0;
        if (string.IsNullOrWhiteSpace(riqi))
            return false;
        var dot = riqi.IndexOf('.');
        if (dot <= 0)
            return false;
        return int.TryParse(riqi.AsSpan(0, dot), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out year)
            && int.TryParse(riqi.AsSpan(dot + 1), NumberStyles.None, CultureInfo.InvariantCulture, out month);
    }
}
