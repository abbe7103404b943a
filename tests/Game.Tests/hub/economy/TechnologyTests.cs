/*
 * Drives the technology panel through the hub client and a test server, comparing the labels, tips
 * and sounds on screen with the calls the server received. Each test starts its own hub, opens the
 * panel by its building, chooses a row and presses the upgrade button; a row has to be chosen
 * first, since price and level are shown for the chosen one. Refusals are tested on both sides: by
 * the client from its own coin figure, before a call is sent, and by the server from the account
 * it holds.
 */
using Game.Foundation.Framework;
using Game.Foundation.Tables;
using Game.Hub.Economy;
using Game.Tests.Foundation;
using Game.Tests.Foundation.FrontDoor;
using TestServer.Economy;

namespace Game.Tests.Hub.Economy;

/// <summary>The technology workshop opened from its building, against the test server.</summary>
public sealed class TechnologyTests
{
    /// <summary>
    /// Looks the panel up again on each call, so after closing and reopening the tests read the
    /// present panel and not a reference kept from before.
    /// </summary>
    private static YShangFangPanelManager Workshop(OnlineHub hub) => hub.Game.World.FindObjectOfType<YShangFangPanelManager>(false)!;

    private static void Open(OnlineHub hub)
    {
        Assert.True(hub.Game.Input.Click("Buildings/YShangFangPanel"));
        hub.Settle();
    }

    /// <summary>
    /// Ids start at 1 and the row list at 0, so id 9 is itemlist[8]; this holds only while the rows
    /// stand in id order without gaps.
    /// </summary>
    private static void Choose(OnlineHub hub, int id) => hub.Game.ClickRow("KeJiList", Workshop(hub).itemlist[id - 1]);

    private static string LevelShown(OnlineHub hub, int id) => Workshop(hub).itemlist[id - 1].Find("Level")!.Children[0].GetComponent<Engine.UI.Label>()!.Text;

    [Fact]
    public async Task The_levels_are_loaded_once_per_login_and_an_upgrade_keeps_the_choice()
    {
        await using var hub = await OnlineHub.StartAsync();
        Open(hub);
        Assert.Equal(new[] { $"{hub.Me}" }, hub.Sent("GetKeJiList"));
        Assert.Equal(("2", "0"), (LevelShown(hub, 1), LevelShown(hub, 2)));

        Choose(hub, 1);
        Assert.Equal(("近战攻击", "Lv2 / 10", "5000", "0"),
            (hub.Game.Text("textName"), hub.Game.Text("textLevel"), hub.Game.Text("textQian"), hub.Game.Text("textBaoShi")));
        hub.Press("btnShengJi");

        Assert.Equal(new[] { $"{hub.Me}.1" }, hub.Sent("ShengJiKeJi"));
        Assert.Equal(("提示", "升级成功！", YunConfig.Cgreen), (hub.Game.TipTitle(), hub.Game.TipText(), hub.Game.TipColor()));
        Assert.Equal(("Lv3 / 10", "3"), (hub.Game.Text("textLevel"), LevelShown(hub, 1)));
        Assert.Equal(1, Workshop(hub).chooseKeJi!.id);
        // 88888 coins at the start less the price of 5000.
        Assert.Equal("83888", hub.Game.TopBar().QianBi);

        hub.Game.CloseTips();
        hub.Press("BtnClose");
        Open(hub);
        // Still one load after the second opening, so the 3 checked next comes from levels the
        // client kept and raised itself after the upgrade.
        Assert.Single(hub.Sent("GetKeJiList"));
        Assert.Equal("3", LevelShown(hub, 1));
    }

    [Fact]
    public async Task A_technology_at_its_maximum_shows_no_upgrade_button()
    {
        await using var hub = await OnlineHub.StartAsync();
        Open(hub);

        Choose(hub, 9);
        Assert.Equal("Lv1 / 1", hub.Game.Text("textLevel"));
        Assert.False(hub.Game.Shown("btnShengJi"));
        // Choosing an upgradable row after the maxed one shows that the button comes back and does
        // not stay hidden.
        Choose(hub, 4);
        Assert.True(hub.Game.Shown("btnShengJi"));
    }

    [Theory]
    [InlineData(4999, YTaiChangPanelManager.NoCoinsText)]
    [InlineData(5000, null)]
    [InlineData(null, null)]
    public async Task Coins_equal_to_the_price_pass_and_an_absent_figure_is_not_tested(int? coins, string? refusal)
    {
        await using var hub = await OnlineHub.StartAsync();
        Open(hub);
        Choose(hub, 1);
        // Sets the client's copy only; the server's account keeps its own coins. So 4999 is
        // refused without a call, 5000 equals the price and passes, and null skips the client's
        // check and leaves the decision to the server.
        YGlobalManager.instance.gUser!.qian = coins;
        YGlobalManager.instance.gUser!.baoshi = 0; // no technology costs gems
        int alerts = hub.Game.Played("alert");

        hub.Press("btnShengJi");

        Assert.Equal(refusal is null ? 1 : 0, hub.Sent("ShengJiKeJi").Length);
        if (refusal is not null)
        {
            Assert.Equal(("游戏提示", refusal, YunConfig.Cred), (hub.Game.TipTitle(), hub.Game.TipText(), hub.Game.TipColor()));
            Assert.Equal(alerts + 1, hub.Game.Played("alert"));
        }
    }

    [Fact]
    public async Task A_refused_upgrade_plays_the_alert_and_keeps_levels_and_account()
    {
        await using var hub = await OnlineHub.StartAsync();
        Open(hub);
        Choose(hub, 1);
        // The reverse of the coin test: the server now holds 10 coins while the client still
        // believes in 88888, so the press gets past the client and the refusal comes from the
        // server.
        hub.Seed(a => a.User.qian = 10);
        // Counted before the press, so that only sounds caused by the refusal make the difference.
        int alerts = hub.Game.Played("alert");

        hub.Press("btnShengJi");

        Assert.Equal(("提示", TechnologyMethods.NoCoins, YunConfig.Cred), (hub.Game.TipTitle(), hub.Game.TipText(), hub.Game.TipColor()));
        Assert.Equal(alerts + 1, hub.Game.Played("alert"));
        Assert.Equal(("Lv2 / 10", "88888"), (hub.Game.Text("textLevel"), hub.Game.TopBar().QianBi));
    }
}
