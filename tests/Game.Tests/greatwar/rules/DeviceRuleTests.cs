/*
 * Pins the limits of the great war rules: coin refusals of city actions, the share and refusals of
 * a harvest, and the grain needed for conscription. Most cases sit on both sides of a limit, so a
 * changed comparison shows at once. Where a rule makes several checks, some inputs would fail more
 * than one of them, which fixes the order in which they are made. Time is passed in as a fixed
 * value, so results do not depend on the clock.
 */
using Game.Foundation.Records;
using Game.GreatWar;

namespace Game.Tests.GreatWar.Rules;

/// <summary>The device's checks of the great war: coin thresholds of the city actions, the harvest and conscription.</summary>
public sealed class DeviceRuleTests
{
    /// <summary>
    /// The threshold itself is still accepted: 10 coins pass for MoveToCity and 9 are refused. A
    /// null amount is not refused, and JianSheChengFang has no limit, so even -5 passes.
    /// </summary>
    public static TheoryData<string, int?, bool> CoinCases() => new()
    {
        { "MoveToCity", 10, false }, { "MoveToCity", 9, true },
        { "ZhenChaCity", 20, false }, { "ZhenChaCity", 19, true },
        { "AttackCity", 20, false }, { "AttackCity", 19, true },
        { "PoHuaiChengFang", 100, false }, { "PoHuaiChengFang", 99, true },
        { "HuoShaoZhiJi", 300, false }, { "HuoShaoZhiJi", 299, true },
        { "MoveToCity", null, false }, { "HuoShaoZhiJi", null, false },
        { "JianSheChengFang", 0, false }, { "JianSheChengFang", -5, false },
    };

    [Theory]
    [MemberData(nameof(CoinCases))]
    public void City_actions_refuse_only_coins_with_a_value_below_their_threshold(string method, int? qian, bool refused) =>
        Assert.Equal(refused, YDZCityAction.All.Single(a => a.MethodType == method).RefusesCoins(qian));

    /// <summary>
    /// The last two actions also refuse low coins, but without the alert. Single fails if an action
    /// is missing or listed twice.
    /// </summary>
    [Theory]
    [InlineData("MoveToCity", true)]
    [InlineData("ZhenChaCity", true)]
    [InlineData("PoHuaiChengFang", true)]
    [InlineData("HuoShaoZhiJi", false)]
    [InlineData("AttackCity", false)]
    public void Move_scout_and_sabotage_sound_the_alert_when_refused(string method, bool alert) =>
        Assert.Equal(alert, YDZCityAction.All.Single(a => a.MethodType == method).AlertOnRefusal);

    /// <summary>
    /// The fraction is dropped, not rounded: 25 of 74 cities gives 844.59 and so 844, and 1 of 3
    /// gives 833.
    /// </summary>
    [Theory]
    [InlineData(25, 74, 844)]
    [InlineData(74, 74, 2500)]
    [InlineData(0, 74, 0)]
    [InlineData(1, 3, 833)]
    public void Harvest_share_is_own_over_all_times_2500_truncated(int own, int all, int share)
    {
        // The first own cities go to faction 2, whose share is measured, and the rest to faction
        // 1.
        var cities = Enumerable.Range(1, all).Select(i => new YTDZCity { cityid = i, shiliid = i <= own ? 2 : 1 }).ToList();
        Assert.Equal(share, YDZShouGeRules.ShiLiShouYi(cities, 2));
    }

    [Fact]
    public void Harvest_share_of_an_empty_or_missing_city_list_is_0()
    {
        Assert.Equal(0, YDZShouGeRules.ShiLiShouYi(new List<YTDZCity>(), 1));
        Assert.Equal(0, YDZShouGeRules.ShiLiShouYi(null, 1));
    }

    /// <summary>
    /// Noon leaves room for the longest wait used, 600 minutes, to stay within the same day, so the
    /// daily count is not reset.
    /// </summary>
    private static readonly DateTime Now = new(2024, 5, 1, 12, 0, 0);

    public static TheoryData<int, int, string, int, string?> HarvestCases() => new()
    {
        // count, minutes since the last harvest, isad, ad points, refusal
        { 5, 1, "putong", 3, YDZShouGeRules.MsgTooMany },
        { 4, 59, "putong", 3, YDZShouGeRules.MsgTooSoon },
        { 4, 60, "putong", 3, null },
        { 0, 600, "ad", 0, YDZShouGeRules.MsgNoAdPoint },
        { 0, 600, "ad", -1, YDZShouGeRules.MsgNoAdPoint },
        { 0, 600, "putong", 0, null },
        { 0, 600, "ad", 1, null },
    };

    [Theory]
    [MemberData(nameof(HarvestCases))]
    public void Harvest_checks_count_then_hour_then_ad_point(int count, int minutes, string isad, int points, string? refusal)
    {
        var user = new YTDZUser { liangcount = count, liangcaotime = Now.AddMinutes(-minutes) };
        Assert.Equal(refusal, YDZShouGeRules.Refusal(user, isad, Now, () => points));
    }

    [Fact]
    public void Plain_harvest_never_reads_the_ad_point_file()
    {
        var user = new YTDZUser { liangcaotime = Now.AddDays(-1) };
        // The callback throws when called, so a null result proves the points were not asked for.
        Assert.Null(YDZShouGeRules.Refusal(user, YDZShouGeRules.Plain, Now, () => throw new InvalidOperationException()));
    }

    [Fact]
    public void A_new_day_resets_the_count()
    {
        // One minute before midnight is already another day, so the count falls to 0; one minute
        // after it, the stored 5 stands.
        var user = new YTDZUser { liangcount = 5, liangcaotime = new DateTime(2024, 4, 30, 23, 59, 0) };
        Assert.Equal(0, YDZShouGeRules.CountToday(user, Now));
        user.liangcaotime = new DateTime(2024, 5, 1, 0, 1, 0);
        Assert.Equal(5, YDZShouGeRules.CountToday(user, Now));
    }

    /// <summary>
    /// Integer division drops the remainder: 9 gives 1, and -3 gives 0.
    /// </summary>
    [Theory]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(9, 1)]
    [InlineData(12, 2)]
    [InlineData(-3, 0)]
    public void Conscription_maximum_is_grain_over_5(int grain, int max) => Assert.Equal(max, YDZZhengBingRules.MaxBingLi(grain));

    /// <summary>
    /// Each soldier costs 5 grain, so 3 need 15 and 14 is refused. Counts run from 1 to 1,000,000,
    /// and a count outside that is refused however much grain there is.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, YDZZhengBingRules.MsgBadCount)]
    [InlineData(1_000_001, int.MaxValue, YDZZhengBingRules.MsgBadCount)]
    [InlineData(3, 14, YDZZhengBingRules.MsgNoGrain)]
    [InlineData(3, 15, null)]
    [InlineData(1_000_000, 5_000_000, null)]
    public void Conscription_checks_the_count_then_the_grain(int count, int grain, string? refusal) =>
        Assert.Equal(refusal, YDZZhengBingRules.Refusal(count, grain));

    [Fact]
    public void Count_text_joins_soldiers_and_grain() => Assert.Equal("3 / 15", YDZZhengBingRules.CountText(3));
}
