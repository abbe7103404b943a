using System.Globalization;

namespace Game.Hub.Economy;

/// <summary>
/// The market's figures, all in decimals: money shown with two places rounds half away from zero;
/// the coins a purchase costs round half to even; texts use the invariant culture.
/// </summary>
public static class MarketNumbers
{
    /// <summary>The most units of one good a holding may reach.</summary>
    public const int HoldingLimit = 1000;

    /// <summary>The share of a good's price a sale is expected to yield.</summary>
    public const decimal SaleFactor = 0.99m;

    /// <summary>The text shown for a figure that cannot be worked out (a good missing from the market, an average price of 0).</summary>
    public const string Unknown = "--";

    /// <summary><paramref name="value"/> with exactly two decimals, half away from zero.</summary>
    public static string TwoPlaces(decimal value) =>
        Math.Round(value, 2, MidpointRounding.AwayFromZero).ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>A sum of money rounded to two places (half away from zero), without trailing zeros: 8.1, 30, 100.5.</summary>
    public static string Money(decimal value) =>
        Math.Round(value, 2, MidpointRounding.AwayFromZero).ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>A price as the server sent it, with its own scale.</summary>
    public static string Plain(decimal value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A fraction shown as a per cent with two decimals, e.g. 0.05 as "5.00%".</summary>
    public static string Percent(decimal fraction) => TwoPlaces(fraction * 100m) + "%";

    /// <summary>The gain of a holding as a fraction of what it cost, or null when its average price is 0.</summary>
    public static decimal? Gain(decimal price, decimal average) =>
        average == 0m ? null : (price - average) / average;

    /// <summary>What <paramref name="units"/> of a good cost: the price times the units.</summary>
    public static decimal Total(int units, decimal price) => units * price;

    /// <summary>The coins a purchase takes: the total rounded to a whole number, half to even.</summary>
    public static decimal Cost(int units, decimal price) => Math.Round(Total(units, price), 0, MidpointRounding.ToEven);

    /// <summary>What selling <paramref name="units"/> is expected to yield, in whole coins (half to even).</summary>
    public static decimal Proceeds(int units, decimal price) => Math.Round(units * price * SaleFactor, 0, MidpointRounding.ToEven);

    /// <summary>Whether a total is beyond the coins held; an account without a coin figure can pay anything.</summary>
    public static bool Exceeds(decimal total, int? coins) => coins is { } c && total > c;

    /// <summary>The preview of a trade: units, " / " and the amount.</summary>
    public static string Preview(int units, string amount) => units.ToString(CultureInfo.InvariantCulture) + " / " + amount;
}
