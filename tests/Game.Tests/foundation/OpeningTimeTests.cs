/*
 * Tests when an event entry counts as open. The table cases pass the time to IsInTimeKaiFang
 * directly, while the last test uses the overload that takes its time from the static
 * YCommMethod.Clock. At builds dates in one fixed June week, so the day number alone decides the
 * weekday.
 */
using Engine.Platform;
using Game.Foundation.Framework;
using Game.Foundation.Records;
using Game.Foundation.Tables;

namespace Game.Tests.Foundation;

public class OpeningTimeTests
{
    // 2024-06-03 is a Monday; 2024-06-07 a Friday; 2024-06-09 a Sunday.
    private static DateTime At(int day, int hour, int minute = 0) => new(2024, 6, day, hour, minute, 0);

    private static YTHuoDong Entry(int week, int week2, int start, int end) =>
        new() { week = week, week2 = week2, starhour = start, endthour = end };

    /// <summary>
    /// An entry is open when the day matches and the hour is at least the start and below the end.
    /// An end of 24 thus lasts until midnight, and 15 to 19 is open at 18:59 but closed at 19:00. A
    /// week of 0 matches every day, whatever week2 holds.
    /// </summary>
    public static TheoryData<YTHuoDong, DateTime, bool> Cases => new()
    {
        // Mondays and Fridays from 14:00 to midnight.
        { Entry(1, 5, 14, 24), At(3, 14), true },
        { Entry(1, 5, 14, 24), At(3, 23, 59), true },
        { Entry(1, 5, 14, 24), At(7, 14), true },
        { Entry(1, 5, 14, 24), At(7, 13, 59), false },
        { Entry(1, 5, 14, 24), At(4, 15), false },
        // Every day from 9:00; a week2 of 9 has no effect.
        { Entry(0, 9, 9, 24), At(4, 9), true },
        { Entry(0, 9, 9, 24), At(9, 20), true },
        { Entry(0, 9, 9, 24), At(9, 8, 59), false },
        // Days that match no day never open.
        { Entry(8, 8, 0, 24), At(3, 12), false },
        { Entry(8, 8, 0, 24), At(9, 12), false },
        // With week not 0, a week2 of 0 means Sunday.
        { Entry(2, 0, 0, 24), At(9, 10), true },
        { Entry(2, 0, 0, 24), At(3, 10), false },
        // The end hour itself is closed.
        { Entry(0, 0, 15, 19), At(5, 18, 59), true },
        { Entry(0, 0, 15, 19), At(5, 19), false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Entry_is_open_on_its_days_from_the_start_hour_until_the_end_hour(YTHuoDong entry, DateTime now, bool open) =>
        Assert.Equal(open, YCommController.IsInTimeKaiFang(entry, now));

    [Fact]
    public void Opening_check_reads_the_game_clock()
    {
        // The clock is shared static state, so it is kept here and put back in the finally block.
        var saved = YCommMethod.Clock;
        try
        {
            var clock = new FixedClock(At(4, 20, 30)); // Tuesday evening
            YCommMethod.Clock = clock;
            var events = YHuoDongConfig.GetDefauleHuoDongList();
            // Ids are expected in list order, not sorted.
            Assert.Equal(new[] { 3, 1 }, events.Where(YCommController.IsInTimeKaiFang).Select(e => e.id));
            // The installed clock object is changed in place. Half an hour later on the same
            // Tuesday, entry 4 joins at 21:00.
            clock.Now = At(4, 21);
            Assert.Equal(new[] { 3, 4, 1 }, events.Where(YCommController.IsInTimeKaiFang).Select(e => e.id));
            clock.Now = At(7, 16); // Friday afternoon
            Assert.Equal(new[] { 5, 2, 1 }, events.Where(YCommController.IsInTimeKaiFang).Select(e => e.id));
        }
        finally
        {
            YCommMethod.Clock = saved;
        }
    }
}
