/*
 * Runs the court panel against the test server and follows three stores at once: the server's
 * account, the game's copy of it, and the local file of ad points. Seeding the server alone
 * imitates play on another device, so the device lets a press through and the server refuses it;
 * Account changes both sides, so the device's own rules decide. Ad points are written before the
 * panel is used and read back afterwards to see whether a shift spent one. PressHeld keeps a reply
 * back so that the time between request and answer can be examined. Afterwards the gate is
 * released and the hub settled before results are read.
 */
using Game.Foundation.Framework;
using Game.Foundation.Records;
using Game.Foundation.Storage;
using Game.Foundation.Tables;
using Game.Hub.Economy;
using Game.Tests.Foundation.FrontDoor;
using Game.Tests.Foundation.Net;
using TestServer.Economy;
using TestServer.Protocol;

namespace Game.Tests.Hub.Economy;

/// <summary>The court opened from its building against the test server: attendance, salary and work shifts paid with ad points.</summary>
public sealed class CourtTests
{
    /// <summary>
    /// The time the shift tests count from. It is noon on 2024-05-01, as the next shift shown at
    /// 13:00:00 after a granted one bears out.
    /// </summary>
    private static readonly DateTime Noon = NetTestScope.Noon;

    private static void Open(OnlineHub hub)
    {
        Assert.True(hub.Game.Input.Click("Buildings/YZhongShuPanel"));
        hub.Settle();
        Assert.NotNull(hub.Game.World.FindObjectOfType<YZhongShuPanelManager>(false));
    }

    /// <summary>
    /// Closing and opening again makes the panel redraw from the current clock. Open tips are
    /// closed first, which also clears them for the next tip check.
    /// </summary>
    private static void Reopen(OnlineHub hub)
    {
        hub.Game.CloseTips();
        hub.Press("BtnClose");
        Open(hub);
    }

    /// <summary>Changes the account on the server and in the game alike, as after a fresh login.</summary>
    private static void Account(OnlineHub hub, Action<YTUser> change)
    {
        // The same change runs on two separate user objects, so it should assign fixed values and
        // have no effects beyond the object it is given.
        hub.Seed(a => change(a.User));
        change(YGlobalManager.instance.gUser!);
    }

    /// <summary>Presses <paramref name="button"/> with the reply of <paramref name="method"/> held back; gives the gate that lets it go.</summary>
    private static ReplyGate PressHeld(OnlineHub hub, string button, string method)
    {
        // The hold has to be in place before the press, otherwise the reply could come through at
        // once. The caller must release the gate for the reply to arrive.
        var reply = hub.Server.Hold(method);
        hub.Game.Press(button);
        hub.Game.Host.RunFrames(1);
        return reply;
    }

    /// <summary>
    /// Loads the stored data, changes just the count and saves through DataManager, so the file
    /// passes its digest check, unlike one edited by TamperAdFile.
    /// </summary>
    private static void SetAdPoints(int count)
    {
        var data = DataManager.GetAdLiBaoSettingData()!;
        data.adlibaomodel.adcount = count;
        Assert.True(DataManager.SaveAdLiBaoSettingData(data));
    }

    /// <summary>
    /// Gives null when the data cannot be loaded, which is how an edited file shows up in these
    /// tests.
    /// </summary>
    private static int? PointsHeld() => DataManager.GetAdLiBaoSettingData()?.adlibaomodel.adcount;

    private static string AdFile => DataManager.GetFilePath(DataManager.adlibaosettingdataname);

    /// <summary>Edits the ad-point file by hand: its digest no longer matches. Gives the edited text.</summary>
    private static string TamperAdFile()
    {
        // Puts one extra character at the start of the key's value. The text remains well-formed
        // JSON, so it is the digest and not the parsing that gives the edit away.
        var edited = File.ReadAllText(AdFile).Replace("\"key\":\"", "\"key\":\"0", StringComparison.Ordinal);
        File.WriteAllText(AdFile, edited);
        return edited;
    }

    /// <summary>
    /// In the court, refusals from the device and from the server carry the same title, so the
    /// request list and not the tip tells which side refused.
    /// </summary>
    private static void AssertTip(OnlineHub hub, string text, Engine.Color colour) =>
        Assert.Equal(("提示", text, colour), (hub.Game.TipTitle(), hub.Game.TipText(), hub.Game.TipColor()));

    [Fact]
    public async Task A_granted_shift_pays_spends_one_ad_point_and_the_next_waits_an_hour_and_a_point()
    {
        await using var hub = await OnlineHub.StartAsync();
        // Exactly one point is available, so the first shift uses it up and the second attempt
        // runs into an empty store.
        SetAdPoints(1);
        Open(hub);
        Assert.Equal(("0 / 5", true), (hub.Game.Text("textdagongcount"), hub.Game.Shown("btnDaGong")));

        hub.Press("btnDaGong");

        Assert.Equal(new[] { $"{hub.Me}" }, hub.Sent("AdDaGong"));
        Assert.Equal(0, PointsHeld());
        AssertTip(hub, CourtMethods.WorkedText, YunConfig.Cblue);
        // The shift pays 500 coins on top of the starting 88888.
        Assert.Equal("89388", hub.Game.TopBar().QianBi);
        Assert.Equal(("1 / 5", "2024-05-01 13:00:00", false),
            (hub.Game.Text("textdagongcount"), hub.Game.Text("textnextdagongshijian"), hub.Game.Shown("btnDaGong")));

        // At 61 minutes the hour has clearly passed and the button is back, so the missing point
        // is the one reason left for a refusal.
        hub.Clock.Advance(TimeSpan.FromMinutes(61));
        Reopen(hub);
        hub.Press("btnDaGong");

        AssertTip(hub, AdPoints.NotEnoughText, YunConfig.Cred);
        Assert.Single(hub.Sent("AdDaGong"));
        Assert.Equal(0, hub.Game.Played("alert"));
    }

    /// <summary>
    /// The first row is the fifth shift of the day and is allowed; with five already done the next
    /// is refused. The last row sets the clock back two minutes, which leaves 59 minutes since the
    /// last shift.
    /// </summary>
    [Theory]
    [InlineData(61, 0, 4, 1, null)]
    [InlineData(61, 0, 5, 1, ZhongShuRules.TooManyText)]
    [InlineData(61, 0, 0, 0, AdPoints.NotEnoughText)]
    [InlineData(61, 2, 0, 1, ZhongShuRules.TooSoonText)] // the device clock set back after the panel was drawn
    public async Task The_device_refuses_a_shift_before_the_hour_after_five_or_without_a_point_and_spends_nothing(
        int lastShiftMinutesAgo, int clockSetBackMinutes, int shiftsToday, int points, string? refusal)
    {
        await using var hub = await OnlineHub.StartAsync();
        Account(hub, u => (u.adtime, u.adcount) = (Noon.AddMinutes(-lastShiftMinutesAgo), shiftsToday));
        SetAdPoints(points);
        Open(hub);
        // The clock is changed only after the panel was drawn. The button was shown for noon and
        // can still be pressed, so the rule must be tested again at the press.
        hub.Clock.Now = Noon.AddMinutes(-clockSetBackMinutes);

        hub.Press("btnDaGong");

        if (refusal is null)
        {
            Assert.Single(hub.Sent("AdDaGong"));
            Assert.Equal(points - 1, PointsHeld());
            return;
        }
        AssertTip(hub, refusal, YunConfig.Cred);
        Assert.Empty(hub.Sent("AdDaGong"));
        // A refusal on the device must leave the point count as it was.
        Assert.Equal(points, PointsHeld());
        Assert.Equal(0, hub.Game.Played("alert"));
    }

    [Fact]
    public async Task An_edited_ad_point_file_refuses_the_shift_and_is_left_as_it_is()
    {
        await using var hub = await OnlineHub.StartAsync();
        SetAdPoints(3);
        // The edit comes after the points were saved; saving later would write a matching digest
        // again.
        var edited = TamperAdFile();
        Open(hub);

        hub.Press("btnDaGong");

        AssertTip(hub, AdPoints.TamperedText, YunConfig.Cred);
        Assert.Empty(hub.Sent("AdDaGong"));
        // Comparing the whole text shows that the refused shift neither repaired nor rewrote the
        // edited file.
        Assert.Equal(edited, File.ReadAllText(AdFile));
    }

    [Fact]
    public async Task A_shift_the_server_refuses_spends_no_point_and_keeps_the_account()
    {
        await using var hub = await OnlineHub.StartAsync();
        // The game's copy still has no recent shift, so the device sends the request and the
        // server's ten-minute-old shift refuses it.
        hub.Seed(a => (a.User.adtime, a.User.adcount) = (Noon.AddMinutes(-10), 1)); // worked on another device
        SetAdPoints(2);
        Open(hub);

        hub.Press("btnDaGong");

        Assert.Single(hub.Sent("AdDaGong"));
        AssertTip(hub, ZhongShuRules.TooSoonText, YunConfig.Cred);
        Assert.Equal(2, PointsHeld());
        // The display keeps the game's own figures, 0 / 5 and 88888, even though the server counts
        // one shift: a refusal does not bring the account along.
        Assert.Equal(("0 / 5", "88888"), (hub.Game.Text("textdagongcount"), hub.Game.TopBar().QianBi));
        Assert.Equal(0, hub.Game.Played("alert"));
    }

    [Fact]
    public async Task A_second_press_while_the_shift_is_asked_for_sends_nothing_and_one_point_is_spent()
    {
        await using var hub = await OnlineHub.StartAsync();
        SetAdPoints(2);
        Open(hub);
        var reply = PressHeld(hub, "btnDaGong", YZhongShuPanelManager.DaGongMethod);
        // The second press comes while the first reply is held. There are two points in store, so
        // a duplicate shift would not be stopped by a lack of them.
        hub.Game.Press("btnDaGong");
        hub.Game.Host.RunFrames(1);
        Assert.Equal((2, 0), (PointsHeld(), hub.Game.TipCount())); // nothing spent or said before the reply
        reply.Release();
        hub.Settle();

        Assert.Single(hub.Sent("AdDaGong"));
        Assert.Equal(1, PointsHeld());
        Assert.Equal(1, hub.Game.TipCount());
    }

    /// <summary>
    /// One point at the press and six at the reply leave five, so the file is read again when the
    /// reply comes; a count remembered from the press would have left zero. An edited file reads as
    /// null.
    /// </summary>
    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, null)]
    public async Task The_point_is_taken_from_the_file_as_it_is_when_the_reply_comes(bool editedMeanwhile, int? pointsAfter)
    {
        await using var hub = await OnlineHub.StartAsync();
        SetAdPoints(1);
        Open(hub);
        var reply = PressHeld(hub, "btnDaGong", YZhongShuPanelManager.DaGongMethod);

        SetAdPoints(6); // points earned while the shift was asked for
        var edited = editedMeanwhile ? TamperAdFile() : null;
        reply.Release();
        hub.Settle();

        // The shift counts even when no point could be taken, because the server has granted it
        // already.
        Assert.Equal("1 / 5", hub.Game.Text("textdagongcount"));
        Assert.Equal(pointsAfter, PointsHeld());
        if (edited is not null)
            Assert.Equal(edited, File.ReadAllText(AdFile));
    }

    [Fact]
    public async Task Attending_and_collecting_run_under_the_wait_panel_pay_coins_and_show_the_days_marks()
    {
        await using var hub = await OnlineHub.StartAsync();
        Open(hub);
        // Holding the reply is what makes the wait panel observable here, before the release takes
        // it away.
        var reply = PressHeld(hub, "btnShangChao", YZhongShuPanelManager.ShangChaoMethod);
        Assert.NotNull(hub.Game.World.FindObjectOfType<YNetWaitPanelManager>(false));
        reply.Release();
        hub.Settle();

        Assert.Null(hub.Game.World.FindObjectOfType<YNetWaitPanelManager>(false));
        Assert.Equal((false, true), (hub.Game.Shown("btnShangChao"), hub.Game.Shown("objYiShangChao")));
        // Attendance pays 200 coins: 88888 becomes 89088.
        Assert.Equal("89088", hub.Game.TopBar().QianBi);
        Assert.Equal(0, hub.Game.TipCount());

        hub.Press("btnLingQuFengLu");

        Assert.Equal((false, true), (hub.Game.Shown("btnLingQuFengLu"), hub.Game.Shown("objYiLingQu")));
        Assert.Equal("89488", hub.Game.TopBar().QianBi); // rank 3 earns 400
        Assert.Equal(new[] { $"{hub.Me}" }, hub.Sent("LingQuFengLu"));

        // The next day both buttons return, and a further attendance adds 200 to 89488.
        hub.Clock.Advance(TimeSpan.FromDays(1));
        Reopen(hub);
        Assert.Equal((true, true), (hub.Game.Shown("btnShangChao"), hub.Game.Shown("btnLingQuFengLu")));
        hub.Press("btnShangChao");
        Assert.Equal("89688", hub.Game.TopBar().QianBi);
    }

    [Theory]
    [InlineData("btnShangChao", CourtMethods.AttendedText)]
    [InlineData("btnLingQuFengLu", CourtMethods.CollectedText)]
    public async Task A_second_attendance_or_salary_of_the_day_is_refused_by_the_server_and_the_wait_panel_closes(string button, string refusal)
    {
        await using var hub = await OnlineHub.StartAsync();
        // Only the server knows about the earlier attendance and salary, so the panel still draws
        // both buttons and the press reaches the server.
        hub.Seed(a => (a.User.shangchaotime, a.User.fenglutime) = (Noon.AddHours(-1), Noon.AddHours(-1))); // done on another device
        Open(hub);

        hub.Press(button);

        AssertTip(hub, refusal, YunConfig.Cred);
        Assert.Null(hub.Game.World.FindObjectOfType<YNetWaitPanelManager>(false));
        // The button stays after the refusal, since the game's own stamps were not changed.
        Assert.True(hub.Game.Shown(button));
        Assert.Equal(("88888", 0), (hub.Game.TopBar().QianBi, hub.Game.Played("alert")));
    }
}
