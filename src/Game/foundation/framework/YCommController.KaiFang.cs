using Game.Foundation.Records;

namespace Game.Foundation.Framework;

/// <summary>The opening days and hours of events and secret realms.</summary>
public static partial class YCommController
{
    /// <summary>Whether the entry is open now by the device's local clock (<see cref="YCommMethod.Clock"/>).</summary>
    public static bool IsInTimeKaiFang(YTHuoDong m) => IsInTimeKaiFang(m, YCommMethod.Clock.Now);

    /// <summary>
    /// Whether the entry is open at <paramref name="now"/>: <c>week</c> 0 passes every day, otherwise
    /// the day of the week (Sunday 0) must be <c>week</c> or <c>week2</c>; and
    /// <c>starhour</c> &lt;= hour &lt; <c>endthour</c>.
    /// </summary>
    public static bool IsInTimeKaiFang(YTHuoDong m, DateTime now)
    {
        var day = (int)now.DayOfWeek;
        var dayOpen = m.week == 0 || day == m.week || day == m.week2;
        var hourOpen = m.starhour <= now.Hour && now.Hour < m.endthour;
        return dayOpen && hourOpen;
    }
}
