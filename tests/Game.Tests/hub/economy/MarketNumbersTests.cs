/*
 * Pins down the market's arithmetic by calling MarketNumbers directly, with no game or server
 * running. Figures in the data rows are written as text and parsed to decimal, because an
 * attribute cannot hold a decimal. Most rows sit on or near a rounding midpoint or a limit, where
 * a different rounding mode or comparison would change the answer.
 */
using Game.Hub.Economy;

namespace Game.Tests.Hub.Economy;

/// <summary>The market's figures: two-place money rounds half away from zero, the coins of a purchase half to even.</summary>
public sealed class MarketNumbersTests
{
    /// <summary>
    /// 0.125 lies exactly between two results and moves away from zero on both sides. Whole numbers
    /// are padded to two places. The last row has more digits than a double can keep, so a detour
    /// through double would fail it.
    /// </summary>
    [Theory]
    [InlineData("0.125", "0.13")]
    [InlineData("-0.125", "-0.13")]
    [InlineData("8", "8.00")]
    [InlineData("8.10", "8.10")]
    [InlineData("8.105", "8.11")]
    [InlineData("12345678901234567890.005", "12345678901234567890.01")]
    public void Two_places_round_half_away_from_zero(string value, string shown) =>
        Assert.Equal(shown, MarketNumbers.TwoPlaces(decimal.Parse(value, System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>
    /// The fraction is multiplied by one hundred before rounding: -0.00125 becomes -0.125 and then
    /// -0.13%.
    /// </summary>
    [Theory]
    [InlineData("0.05", "5.00%")]
    [InlineData("-0.05", "-5.00%")]
    [InlineData("0", "0.00%")]
    [InlineData("0.0012345", "0.12%")]
    [InlineData("-0.00125", "-0.13%")]
    public void Changes_show_as_per_cents(string fraction, string shown) =>
        Assert.Equal(shown, MarketNumbers.Percent(decimal.Parse(fraction, System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>
    /// The total is rounded, not the unit price: 3 times 33.5 is 100.5, which goes to the even 100,
    /// while rounding each unit first would give 102.
    /// </summary>
    [Theory]
    [InlineData(1, "100.5", "100")]
    [InlineData(1, "101.5", "102")]
    [InlineData(3, "33.5", "100")]
    [InlineData(1000, "8.10", "8100")]
    [InlineData(0, "99", "0")]
    public void A_purchase_costs_the_total_rounded_half_to_even(int units, string price, string cost) =>
        Assert.Equal(decimal.Parse(cost), MarketNumbers.Cost(units, decimal.Parse(price, System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>
    /// The hundredth is taken off before rounding: 7 times 8.10 is 56.7, of which 99 per cent is
    /// 56.133, so 56. Without the deduction it would be 57.
    /// </summary>
    [Theory]
    [InlineData(3, "10", "30")]
    [InlineData(1, "10.5", "10")]
    [InlineData(7, "8.10", "56")]
    public void A_sale_is_expected_to_yield_ninety_nine_in_a_hundred(int units, string price, string proceeds) =>
        Assert.Equal(decimal.Parse(proceeds), MarketNumbers.Proceeds(units, decimal.Parse(price, System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>
    /// Calculated as the price less the average, divided by the average: (10 - 8) / 8 is 0.25. An
    /// average of zero gives null instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData("10", "8", "0.25")]
    [InlineData("8", "10", "-0.2")]
    [InlineData("8", "0", null)]
    public void The_gain_is_relative_to_the_average_price_and_absent_at_an_average_of_zero(string price, string average, string? gain) =>
        Assert.Equal(gain is null ? null : decimal.Parse(gain, System.Globalization.CultureInfo.InvariantCulture),
            MarketNumbers.Gain(decimal.Parse(price), decimal.Parse(average)));

    /// <summary>
    /// The comparison is strict, so a total equal to the coins does not exceed them. With no coin
    /// figure even a million passes.
    /// </summary>
    [Theory]
    [InlineData("100.4", 100, true)]
    [InlineData("100", 100, false)]
    [InlineData("1000000", null, false)]
    public void A_total_exceeds_the_coins_held_only_when_the_account_has_a_coin_figure(string total, int? coins, bool exceeds) =>
        Assert.Equal(exceeds, MarketNumbers.Exceeds(decimal.Parse(total, System.Globalization.CultureInfo.InvariantCulture), coins));
}
