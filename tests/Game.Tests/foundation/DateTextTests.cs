/*
 * Checks the helpers that read and reckon with "year.month" texts, where a minus sign marks years
 * before the common era. Text that does not parse gives (0, 0) or an empty string instead of an
 * exception.
 */
using Game.Foundation.Framework;

namespace Game.Tests.Foundation;

public class DateTextTests
{
    [Theory]
    [InlineData("184.3", 184, 3)]
    [InlineData("-200.12", -200, 12)]
    [InlineData("abc", 0, 0)]
    [InlineData("184", 0, 0)]
    [InlineData("184.x", 0, 0)]
    [InlineData(null, 0, 0)]
    public void Year_and_month_of_a_text(string? riqi, int year, int month) =>
        Assert.Equal((year, month), YCommMethod.GetNianYue(riqi));

    /// <summary>
    /// Months are counted as year * 12 + month and the order of the texts does not matter. Year 0
    /// counts as a year: -1.12 is 0 and 1.1 is 13, so they lie 13 apart.
    /// </summary>
    [Theory]
    [InlineData("184.3", "185.1", 10)]
    [InlineData("185.1", "184.3", 10)]
    [InlineData("200.5", "200.5", 0)]
    [InlineData("-1.12", "1.1", 13)]
    public void Months_between_two_texts_are_never_negative(string start, string end, int months) =>
        Assert.Equal(months, YCommMethod.YueFenCha(start, end));

    /// <summary>
    /// Months carry into the year both ways: 184.3 less 27 months passes 182.1 and lands on 181.12.
    /// </summary>
    [Theory]
    [InlineData(184, 3, 10, "185.1")]
    [InlineData(184, 12, 1, "185.1")]
    [InlineData(184, 1, -1, "183.12")]
    [InlineData(184, 3, -27, "181.12")]
    [InlineData(184, 3, 0, "184.3")]
    [InlineData(1, 1, -1, "0.12")]
    public void Month_x_months_on(int year, int month, int x, string expected) =>
        Assert.Equal(expected, YCommMethod.CalculateDate(year, month, x));

    [Theory]
    [InlineData("184.3", "公元184年3月")]
    [InlineData("-200.12", "公元前200年12月")]
    [InlineData("bad", "")]
    [InlineData("", "")]
    public void Chinese_year_and_month(string riqi, string expected) =>
        Assert.Equal(expected, YCommMethod.GetNianYueCN(riqi));
}
