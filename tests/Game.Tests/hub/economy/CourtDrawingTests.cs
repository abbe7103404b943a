/*
 * Checks how the court panel turns an account and the device's clock into labels, buttons and
 * marks, without a test server. Each test builds a player with HubPlay.Player, sets the fields of
 * interest, and hands the player and a fixed time to OpenCourt, which logs in, opens the hub and
 * clicks the building. The panel is then read as first drawn. The account and the clock must
 * therefore be ready before OpenCourt is called. The host it returns belongs to the caller, who
 * disposes it.
 */
using System.Globalization;
using Engine.Platform;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Records;
using Game.Foundation.Tables;
using Game.Hub.Economy;
using Game.Tests.Foundation.FrontDoor;
using Game.Tests.Support;

namespace Game.Tests.Hub.Economy;

/// <summary>The court as drawn on opening from its building, for an account and the device clock.</summary>
public sealed class CourtDrawingTests
{
    /// <summary>
    /// The format is exact and culture-free, so a mistyped time in a data row throws instead of
    /// being read as another date.
    /// </summary>
    private static DateTime At(string text) => DateTime.ParseExact(text, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    private static DateTime? MaybeAt(string? text) => text is null ? null : At(text);

    /// <summary>Logs <paramref name="user"/> in at <paramref name="now"/>, opens the hub and the court from its building.</summary>
    private static GameHeadlessHost OpenCourt(YTUser? user, string now)
    {
        var game = new GameHeadlessHost();
        // The clock is a static member, so it is replaced before the hub opens; what is drawn from
        // then on sees the given time and not the machine's.
        YCommMethod.Clock = new FixedClock(At(now));
        game.OpenHub(user);
        Assert.True(game.Input.Click("Buildings/YZhongShuPanel"));
        // The click alone is not relied on: a frame is run before the panel is looked for.
        game.Host.RunFrames(1);
        Assert.NotNull(game.World.FindObjectOfType<YZhongShuPanelManager>(false));
        return game;
    }

    /// <summary>
    /// The comparison is strict: with a last shift at 10:00:00 the button is still hidden at
    /// 11:00:00 and appears at 11:00:01. A missing time counts as the earliest DateTime, so one
    /// hour later reads 0001-01-01 01:00:00 and is long past. The last row carries the hour over
    /// midnight.
    /// </summary>
    [Theory]
    [InlineData(null, "2024-05-01 10:59:00", "0001-01-01 01:00:00", true)] // never worked
    [InlineData("2024-05-01 10:00:00", "2024-05-01 10:59:00", "2024-05-01 11:00:00", false)]
    [InlineData("2024-05-01 10:00:00", "2024-05-01 11:00:00", "2024-05-01 11:00:00", false)]
    [InlineData("2024-05-01 10:00:00", "2024-05-01 11:00:01", "2024-05-01 11:00:00", true)]
    [InlineData("2024-04-30 23:30:00", "2024-05-01 00:10:00", "2024-05-01 00:30:00", false)]
    public void The_next_shift_is_an_hour_after_the_last_and_the_work_button_shows_once_it_has_passed(
        string? adtime, string now, string shown, bool due)
    {
        var user = HubPlay.Player();
        user.adtime = MaybeAt(adtime);
        using var game = OpenCourt(user, now);

        Assert.Equal(shown, game.Text("textnextdagongshijian"));
        Assert.Equal(due, game.Shown("btnDaGong"));
        // Green has to coincide with the button: when the shift is not due, the label may have any
        // colour but green.
        Assert.Equal(due, game.Host.Get<Label>("textnextdagongshijian").Color == YunConfig.Cgreen);
    }

    /// <summary>
    /// Midnight itself does not count as today, one second later does. An absent stamp means not
    /// done.
    /// </summary>
    [Theory]
    [InlineData("2024-04-30 23:59:59", false)]
    [InlineData("2024-05-01 00:00:00", false)]
    [InlineData("2024-05-01 00:00:01", true)]
    [InlineData("2024-05-01 09:00:00", true)]
    [InlineData(null, false)]
    public void Attendance_and_salary_show_their_mark_only_when_done_after_the_start_of_today(string? stamp, bool doneToday)
    {
        var user = HubPlay.Player();
        // Both stamps get the same value here, so one set of rows covers attendance and salary;
        // that they are independent is checked separately.
        user.shangchaotime = MaybeAt(stamp);
        user.fenglutime = MaybeAt(stamp);
        using var game = OpenCourt(user, "2024-05-01 12:00:00");

        Assert.Equal((!doneToday, doneToday), (game.Shown("btnShangChao"), game.Shown("objYiShangChao")));
        Assert.Equal((!doneToday, doneToday), (game.Shown("btnLingQuFengLu"), game.Shown("objYiLingQu")));
    }

    [Fact]
    public void Attendance_and_salary_are_told_apart()
    {
        var user = HubPlay.Player();
        // One stamp lies today and the other yesterday, so a panel that read the wrong field for
        // either pair of objects would fail.
        user.shangchaotime = At("2024-05-01 08:00:00");
        user.fenglutime = At("2024-04-30 08:00:00");
        using var game = OpenCourt(user, "2024-05-01 12:00:00");

        Assert.Equal((false, true), (game.Shown("btnShangChao"), game.Shown("objYiShangChao")));
        Assert.Equal((true, false), (game.Shown("btnLingQuFengLu"), game.Shown("objYiLingQu")));
    }

    /// <summary>
    /// The salary is one hundred times the rank plus one: rank 3 gives 400, rank 32 gives 3300.
    /// Rank 40 has no title but still gets 4100, while a missing rank leaves both labels empty.
    /// </summary>
    [Theory]
    [InlineData(3, "城门校尉", "400")]
    [InlineData(0, "新兵", "100")]
    [InlineData(32, "大将军", "3300")]
    [InlineData(40, "", "4100")]
    [InlineData(null, "", "")]
    public void The_office_title_and_its_salary_follow_the_rank(int? rank, string title, string salary)
    {
        var user = HubPlay.Player();
        user.guanzhi = rank;
        using var game = OpenCourt(user, "2024-05-01 12:00:00");

        Assert.Equal((title, salary), (game.Text("textguanzhi"), game.Text("textfenglu")));
    }

    /// <summary>
    /// A ladder place of 0 or none is shown as 1000+, while a real zero for combat power stays 0.
    /// The other absent figures become empty text, which leaves " / 5" for the shifts.
    /// </summary>
    [Theory]
    [InlineData(57, 3450, 12, 2, "57", "3450", "12", "2 / 5")]
    [InlineData(0, 0, 1, 5, "1000+", "0", "1", "5 / 5")]
    [InlineData(null, null, null, null, "1000+", "", "", " / 5")]
    public void Ladder_place_combat_power_stage_and_shifts_are_shown(
        int? place, int? power, int? stage, int? shifts, string placeText, string powerText, string stageText, string shiftText)
    {
        var user = HubPlay.Player();
        (user.tiantipaiming, user.zhanli, user.guanqia, user.adcount) = (place, power, stage, shifts);
        using var game = OpenCourt(user, "2024-05-01 12:00:00");

        // Caption and figure share one label with a line break tag between them, so the caption is
        // part of the expected text.
        Assert.Equal("天梯排位排名<br>" + placeText, game.Text("texttiantipaiming"));
        Assert.Equal("当前主阵战力<br>" + powerText, game.Text("textzhanli"));
        Assert.Equal("关卡挑战<br>" + stageText, game.Text("textguanqia"));
        Assert.Equal(shiftText, game.Text("textdagongcount"));
    }

    [Fact]
    public void Without_an_account_attendance_and_salary_send_nothing_and_open_no_wait_panel()
    {
        // A null user opens the court with nobody logged in; the opening itself must already work
        // without an account.
        using var game = OpenCourt(null, "2024-05-01 12:00:00");

        foreach (var button in new[] { "btnShangChao", "btnLingQuFengLu" })
        {
            game.Press(button);
            game.Host.RunFrames(1);
            // With an account, a press on attendance puts up the wait panel while the reply is
            // pending, so its absence after a frame shows that the press led nowhere.
            Assert.Null(game.World.FindObjectOfType<YNetWaitPanelManager>(false));
        }
    }
}
