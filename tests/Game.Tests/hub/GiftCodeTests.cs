/*
 * Checks both ways to redeem a gift in the hub's welfare panel: using a code from the player's own
 * list and typing one in. Opening the panel asks the server for the list, and a redeemed code is
 * sent as the player id and the code joined by a full stop. Tests compare the requests the server
 * received with the tip, the rows and the gem count held by the client. Hold and Release keep a
 * reply back where a second press or a closed panel has to meet an unfinished request.
 */
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Tables;
using Game.Hub;
using Game.Tests.Foundation;
using Game.Tests.Foundation.FrontDoor;
using TestServer.Hub;

namespace Game.Tests.Hub;

/// <summary>The gift-code panel over the hub against the test server.</summary>
public sealed class GiftCodeTests
{
    private static YLiBaoPanelManager Panel(OnlineHub hub) => hub.Game.World.FindObjectOfType<YLiBaoPanelManager>(false)!;

    /// <summary>
    /// The labels sit under a row's first child, not the row itself. Panel(hub) is looked up on
    /// each call, so this needs an open panel and reflects its present rows.
    /// </summary>
    private static string[] Names(OnlineHub hub) =>
        Panel(hub).itemlist!.Rows.Select(r => r.GetChild(0).Find("TextMingCheng")!.GetComponent<Label>()!.Text).ToArray();

    [Fact]
    public async Task The_list_shows_the_codes_the_server_holds()
    {
        await using var hub = await OnlineHub.StartAsync();

        hub.Open("BtnFuLi");

        Assert.Equal(new[] { $"{hub.Me}" }, hub.Sent("GetSelfLiBaoMa"));
        Assert.Equal("YHuDong.aspx", hub.Server.Calls.Single().Endpoint);
        Assert.Equal(new[] { "新手礼包", "月卡礼包", "骑兵礼包" }, Names(hub));
        Assert.Equal("宝石×100", Panel(hub).itemlist!.Rows[1].GetChild(0).Find("TextMiaoShu")!.GetComponent<Label>()!.Text);
        Assert.False(hub.Game.Shown("itemNo"));
        Assert.Equal(0, hub.Game.TipCount());
    }

    [Fact]
    public async Task A_player_without_codes_sees_the_notice_and_no_rows()
    {
        await using var hub = await OnlineHub.StartAsync();
        // The codes are removed before the panel opens, because opening is what requests the list.
        hub.Seed(a => a.Part<GiftCodePart>().Codes.Clear());

        hub.Open("BtnFuLi");

        Assert.True(hub.Game.Shown("itemNo"));
        Assert.Empty(Panel(hub).itemlist!.Rows);
    }

    [Fact]
    public async Task Using_a_code_shows_the_blue_tip_and_the_new_list_and_leaves_the_top_bar()
    {
        await using var hub = await OnlineHub.StartAsync();
        hub.Open("BtnFuLi");
        // The id is read before the code is used, since a used code leaves the list and index 1
        // would then be another gift.
        var code = hub.Server.State.Read(hub.Me, a => a.Part<GiftCodePart>().Codes[1].id);

        hub.Game.ClickRow("LiBaoList", Panel(hub).itemlist!.Rows[1].Find("Content/BtnDuiHuan")!);
        hub.Settle();

        Assert.Equal(new[] { $"{hub.Me}.{code}" }, hub.Sent("ShiYongLiBaoMa"));
        Assert.Equal(("提示", "使用成功！", YunConfig.Cblue), (hub.Game.TipTitle(), hub.Game.TipText(), hub.Game.TipColor()));
        Assert.Equal(new[] { "新手礼包", "骑兵礼包" }, Names(hub));
        // The second gift is worth 100 gems: the stored count goes from 666 to 766. The top bar is
        // not redrawn by this panel and still shows 666.
        Assert.Equal(766, YGlobalManager.instance.gUser!.baoshi);
        Assert.Equal("666", hub.Game.TopBar().BaoShi);
    }

    /// <summary>
    /// Spaces alone count as empty. A full stop is refused because it separates the fields of the
    /// request: "SAN.GUO" after the player id would read as one field too many.
    /// </summary>
    [Theory]
    [InlineData("", YLiBaoPanelManager.EmptyCodeText)]
    [InlineData("    ", YLiBaoPanelManager.EmptyCodeText)]
    [InlineData("SAN.GUO", YLiBaoPanelManager.FullStopText)]
    public async Task A_typed_code_that_is_blank_or_holds_a_full_stop_is_refused_on_the_device(string typed, string message)
    {
        await using var hub = await OnlineHub.StartAsync();
        hub.Open("BtnFuLi");

        hub.Game.TypeInto("textfulima", typed);
        hub.Press("BtnFuLiMa");

        Assert.Equal(("提示", message, YunConfig.Cred), (hub.Game.TipTitle(), hub.Game.TipText(), hub.Game.TipColor()));
        Assert.Empty(hub.Sent("DuiHuanLiBaoMa"));
    }

    /// <summary>
    /// Trimming affects the request but not the box, so the untouched text can be sent again by a
    /// second press. The first press adds 200 gems (666 to 866) and the second is answered as
    /// already redeemed. The three listed codes are unaffected by a typed one.
    /// </summary>
    [Fact]
    public async Task A_typed_welfare_code_is_sent_trimmed_once_and_the_box_keeps_its_text()
    {
        await using var hub = await OnlineHub.StartAsync();
        hub.Open("BtnFuLi");
        hub.Game.TypeInto("textfulima", "  sanguo2024 ");

        hub.Press("BtnFuLiMa");

        Assert.Equal(new[] { $"{hub.Me}.sanguo2024" }, hub.Sent("DuiHuanLiBaoMa"));
        Assert.Equal(("提示", "兑换成功！", YunConfig.Cblue), (hub.Game.TipTitle(), hub.Game.TipText(), hub.Game.TipColor()));
        Assert.Equal("  sanguo2024 ", hub.Game.Host.Get<InputField>("textfulima").Text);
        Assert.Equal(866, YGlobalManager.instance.gUser!.baoshi);

        hub.Game.CloseTips();
        hub.Press("BtnFuLiMa");

        Assert.Equal(("提示", GiftCodeMethods.AlreadyRedeemed, YunConfig.Cred), (hub.Game.TipTitle(), hub.Game.TipText(), hub.Game.TipColor()));
        Assert.Equal(0, hub.Game.Played("alert"));
        Assert.Equal(3, Names(hub).Length);
    }

    [Fact]
    public async Task A_second_press_while_the_request_is_pending_sends_nothing()
    {
        await using var hub = await OnlineHub.StartAsync();
        hub.Open("BtnFuLi");
        var gate = hub.Server.Hold("ShiYongLiBaoMa");
        // Kept in a variable so that both clicks hit the same button. Waiting for the gate ensures
        // the first request is already at the server when the second click comes; one request and
        // two of three rows left show that it did nothing.
        var use = Panel(hub).itemlist!.Rows[0].Find("Content/BtnDuiHuan")!;

        hub.Game.ClickRow("LiBaoList", use);
        await gate.Arrived;
        hub.Game.ClickRow("LiBaoList", use);
        gate.Release();
        hub.Settle();

        Assert.Single(hub.Sent("ShiYongLiBaoMa"));
        Assert.Equal(2, Names(hub).Length);
    }

    /// <summary>
    /// Holds the list request itself, so the panel is closed before it has received any rows. The
    /// late reply must then bring back no panel, raise no tip and leave the hub as the active
    /// scene.
    /// </summary>
    [Fact]
    public async Task Closing_the_panel_while_its_request_is_under_way_abandons_the_request()
    {
        await using var hub = await OnlineHub.StartAsync();
        var gate = hub.Server.Hold("GetSelfLiBaoMa");
        // Presses and runs a single frame, without settling, because the reply is being held at
        // this point.
        hub.Game.Press("BtnFuLi");
        hub.Game.Host.RunFrames(1);
        await gate.Arrived;

        hub.Press("BtnClose");
        gate.Release();
        hub.Settle();

        Assert.Null(hub.Game.World.FindObjectOfType<YLiBaoPanelManager>(false));
        Assert.Equal(0, hub.Game.TipCount());
        Assert.Equal(YIndexSceneManager.SceneName, hub.Game.World.Scenes.ActiveScene);
    }
}
