using Game.Foundation.Records;

namespace Game.GreatWar;

/// <summary>The grain harvest's rules on the device: the day's reset, the faction's share and the checks before a request.</summary>
public static class YDZShouGeRules
{
    /// <summary>The <c>isad</c> text of a harvest paid with one ad point.</summary>
    public const string Ad = "ad";

    /// <summary>The <c>isad</c> text the plain harvest button sends.</summary>
    public const string Plain = "putong";

    /// <summary>The base yield shown.</summary>
    public const string JiChuShouYi = "1800";

    public const int MaxPerDay = 5;

    public const string MsgTooMany = "每天最多收割5次粮草！";
    public const string MsgTooSoon = "每次收割至少间隔一个小时！";
    public const string MsgNoAdPoint = "您的广告点数不足，请至广告礼包界面，通过播放广告获得广告点!";

    /// <summary>The day's count as of <paramref name="now"/>: 0 when the last harvest was on another calendar day.</summary>
    public static int CountToday(YTDZUser user, DateTime now) =>
        user.liangcaotime.Date == now.Date ? user.liangcount : 0;

    /// <summary>
    /// The faction's share: the cities <paramref name="shiliid"/> owns over all live cities, times
    /// 2500, in single precision, truncated; 0 for an empty list.
    /// </summary>
    public static int ShiLiShouYi(IReadOnlyList<YTDZCity>? cities, int shiliid)
    {
        if (cities is null || cities.Count == 0)
            return 0;
        int own = 0;
        foreach (var city in cities)
        {
            if (city is not null && city.shiliid == shiliid)
                own++;
        }
        return (int)((float)own / (float)cities.Count * 2500f);
    }

    /// <summary>
    /// The device's refusal of a harvest, or null to send it: five a day, one an hour (a harvest
    /// exactly an hour ago is allowed), and for a paid one at least one ad point.
    /// <paramref name="adCount"/> is read only for a paid harvest.
    /// </summary>
    public static string? Refusal(YTDZUser user, string? isad, DateTime now, Func<int> adCount)
    {
        if (user.liangcount >= MaxPerDay)
            return MsgTooMany;
        if (user.liangcaotime > now.AddHours(-1))
            return MsgTooSoon;
        if (isad == Ad && adCount() <= 0)
            return MsgNoAdPoint;
        return null;
    }
}
