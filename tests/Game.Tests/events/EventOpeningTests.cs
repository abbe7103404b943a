/*
 * Checks when events and realms are open, and the static tables of realms and enemy names.
 * IsInTimeKaiFang takes the event or realm together with the moment, so each case brings its own
 * date in June 2024 and no clock has to be set. The realm table is also checked for being built
 * afresh, since callers may change the list they get.
 */
using Game.Events;
using Game.Foundation.Framework;

namespace Game.Tests.Events;

public class EventOpeningTests
{
    // 2024-06-03 is a Monday, 06-04 a Tuesday, 06-07 a Friday.
    private static DateTime At(int day, int hour, int minute = 0, int second = 0) => new(2024, 6, day, hour, minute, second);

    /// <summary>
    /// Each row is event id, moment and expected answer. The start minute is inside and the end
    /// minute outside: event 2 is open at 15:00 and 18:59 but not at 19:00. Event 5 is still open
    /// on Friday at 20:30, although its buy-in has ended by then.
    /// </summary>
    public static TheoryData<int, DateTime, bool> EventCases => new()
    {
        // The horse race, every day from 15:00 to before 19:00.
        { 2, At(5, 14, 59), false },
        { 2, At(5, 15), true },
        { 2, At(5, 18, 59), true },
        { 2, At(5, 19), false },
        // The number guess, every day from 09:00.
        { 1, At(5, 8, 59), false },
        { 1, At(5, 9), true },
        { 1, At(5, 23, 59), true },
        // The cat from 20:00 and the barbarian king from 21:00, on Tuesdays.
        { 3, At(4, 20, 30), true },
        { 4, At(4, 20, 30), false },
        { 4, At(4, 21), true },
        { 3, At(3, 20, 30), false },
        // The gem grab on Mondays and Fridays from 14:00.
        { 5, At(3, 13, 59), false },
        { 5, At(3, 14), true },
        { 5, At(7, 20, 30), true },
        { 5, At(4, 15), false },
    };

    [Theory]
    [MemberData(nameof(EventCases))]
    public void Each_event_opens_at_its_own_hours(int id, DateTime now, bool open) =>
        Assert.Equal(open, YCommController.IsInTimeKaiFang(YHDText.Event(id), now));

    [Theory]
    [InlineData(3, 0)]
    [InlineData(3, 23)]
    [InlineData(0, 12)]
    public void Both_realms_are_open_at_every_hour(int day, int hour)
    {
        var realms = YMiJingConfig.GetDefauleMiJingList();
        // Adding 3 turns days 0 and 3 into 3 and 6 June, a Monday and a Thursday.
        Assert.All(realms, r => Assert.True(YCommController.IsInTimeKaiFang(r, At(day + 3, hour))));
    }

    [Fact]
    public void Realm_table_is_new_on_each_call_and_names_the_scenes()
    {
        var first = YMiJingConfig.GetDefauleMiJingList();
        // A list or item shared between calls would carry this rename or the removal into the
        // second result.
        first[0].name = "changed";
        first.RemoveAt(1);
        var second = YMiJingConfig.GetDefauleMiJingList();
        Assert.Equal(new[] { "闪电森林", "宝箱广场" }, second.Select(r => r.name));
        Assert.Equal(new[] { "YMJSenLinScene", "YMJBaoXiangScene" }, second.Select(r => r.url));
        Assert.All(second, r => Assert.Equal("S", r.fangshi));
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "土匪")]
    [InlineData(3, "蛮兵")]
    [InlineData(5, "强盗")]
    [InlineData(6, "")]
    public void Enemy_kinds_have_names(int kind, string name) =>
        Assert.Equal(name, YMiJingConfig.GetSenLinEnemyNameById(kind));
}
