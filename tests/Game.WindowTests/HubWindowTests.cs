/*
 * Captures the hub and four panels over it, each filled with the fixture account's data from the
 * test server. After the login, a callback on every update opens the wanted panel once and then
 * keeps trying to choose an entry in it. The capture polls Ready until the chosen detail is
 * showing, and the name, the Chinese text and the error log are checked last.
 */
using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Tables;
using Game.Hub;

namespace Game.WindowTests;

/// <summary>The hub and each of its panels over it in the window, against the test server: a screenshot each with the fixture's data.</summary>
public sealed class HubWindowTests : IClassFixture<DisplayReport>
{
    public static TheoryData<string> Screens() => new() { "hub", "events", "achievements", "giftcodes", "interaction" };

    [SkippableTheory]
    [MemberData(nameof(Screens))]
    public void ScreenShowsTheFixtureDataWithItsChineseText(string screen)
    {
        Display.Require();
        // Replies come over loopback while the window draws as fast as it can: allow it many frames.
        using var online = OnlineWindowSession.Start(frameLimit: 6000);
        var session = online.Window;
        online.OpenHubAsFixture();
        session.Host.AfterUpdate += host =>
        {
            var hub = YIndexSceneManager.instance;
            // Opening happens on one update only, while the choice below is tried on each, because
            // the list arrives at a moment that depends on the server's reply.
            if (host.UpdateCount == 3)
                Open(hub!, screen);
            Choose(session.World, screen);
        };

        // The plain hub counts as ready at once, so the frame minimum is what gives it time to be
        // drawn before the capture.
        var shot = session.RunAndCaptureWhen("hub-" + screen, host => Ready(session.World, screen) && host.FrameCount > 12);

        Assert.Equal("liubei[城门校尉]", YIndexSceneManager.instance!.textyonghuming!.Text);
        SceneWindowTests.AssertChineseTextRendered(session, shot, screen);
        Assert.Empty(session.Errors);
    }

    private static void Open(YIndexSceneManager hub, string screen)
    {
        // The plain hub has no case here, since it needs nothing opened over it.
        switch (screen)
        {
            case "events": hub.BtnHuoDong(); break;
            case "achievements": hub.BtnChengJiu(); break;
            case "giftcodes": hub.BtnFuLi(); break;
            case "interaction": hub.BtnHuDongYouLi(); break;
        }
    }

    /// <summary>Once a panel's list is up, picks the entry the screenshot shows in detail.</summary>
    private static void Choose(World world, string screen)
    {
        // Each guard requires the detail side to be still hidden, so a choice is not repeated once
        // it shows. Achievements also wait for the count to read 5, as the row and the merged
        // entry at index 2 must describe the same achievement.
        switch (screen)
        {
            case "events" when world.FindObjectOfType<YHuoDongPanelManager>(false) is { rightPanel.ActiveSelf: false } events:
                events.HuoDongChoose(YHuoDongConfig.GetDefauleHuoDongList()[1]);
                break;
            case "achievements" when world.FindObjectOfType<YChengJiuPanelManager>(false) is { } panel
                                     && panel.textWanChengCount?.Text == "5" && panel.rightPanel is { ActiveSelf: false }:
                panel.ItemChoose(panel.itemlist!.Rows[2], ChengJiuMerge.Merge("3")[2]);
                break;
            // The detail appears only after a further reply. Without the check for a pending call,
            // every update in between would press the row again.
            case "interaction" when world.FindObjectOfType<YHuDongYouLiPanelManager>(false) is { } tasks
                                    && tasks.itemlist!.Rows.Count > 0 && tasks.rightPanel is { ActiveSelf: false }
                                    && tasks.tiptext is { ActiveSelf: true } && !Asked(tasks):
                tasks.itemlist.Rows[1].GetComponent<Button>()!.OnClick.Invoke();
                break;
        }
    }

    /// <summary>
    /// True while this panel's request for the user's task info is still unanswered.
    /// </summary>
    private static bool Asked(YHuDongYouLiPanelManager tasks) =>
        Game.Foundation.Net.YCloudCall.IsPending(tasks, "GetHuDongUserInfo");

    /// <summary>
    /// Gift codes have no entry to choose, so three rows are enough; the other panels must show
    /// their detail side.
    /// </summary>
    private static bool Ready(World world, string screen) => screen switch
    {
        "events" => world.FindObjectOfType<YHuoDongPanelManager>(false) is { rightPanel.ActiveSelf: true },
        "achievements" => world.FindObjectOfType<YChengJiuPanelManager>(false) is { rightPanel.ActiveSelf: true },
        "giftcodes" => world.FindObjectOfType<YLiBaoPanelManager>(false) is { itemlist.Rows.Count: 3 },
        "interaction" => world.FindObjectOfType<YHuDongYouLiPanelManager>(false) is { rightPanel.ActiveSelf: true },
        _ => true,
    };
}
